using System.Numerics;
using TeamBench;

namespace Playthrough;

/// <summary>The player's hand: taps and drags queued as mouse frames, one frame fed before each game step.</summary>
public sealed class Pointer(ScriptedMouse mouse)
{
    readonly Queue<(Vector2 At, bool Down)> frames = new();

    public bool Busy => frames.Count > 0;

    /// <summary>Over the point, pressed for two frames, released where it was pressed.</summary>
    public void Tap(Vector2 at)
    {
        frames.Enqueue((at, false));
        frames.Enqueue((at, true));
        frames.Enqueue((at, true));
        frames.Enqueue((at, false));
    }

    /// <summary>Pressed at one point, moved in steps to the other, held there a moment, released.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 30)
    {
        frames.Enqueue((from, false));
        for (int i = 0; i < 6; i++) frames.Enqueue((from, true));
        for (int i = 1; i <= steps; i++) frames.Enqueue((Vector2.Lerp(from, to, i / (float)steps), true));
        for (int i = 0; i < 6; i++) frames.Enqueue((to, true));
        frames.Enqueue((to, false));
    }

    public void Feed()
    {
        if (frames.TryDequeue(out var f))
        {
            mouse.Position = f.At;
            mouse.Left = f.Down;
        }
        else mouse.Left = false;
    }
}

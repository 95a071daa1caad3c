/*
 * Walks a frame's draw commands once and gathers them by the graphic that issued them. A stack of
 * clip rectangles follows the pushes and pops, so each command is recorded with the clip in force
 * when it was drawn.
 */
using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>The UI graphics of one drawn frame, in the order they were drawn, each with its commands' rectangles.</summary>
public sealed class FrameScan
{
    readonly Dictionary<Graphic, DrawnGraphic> byGraphic = new();
    readonly List<DrawnGraphic> inOrder = new();

    FrameScan(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public RectF Screen => new(0, 0, Width, Height);
    public IReadOnlyList<DrawnGraphic> InOrder => inOrder;

    /// <summary>
    /// Null when the graphic issued no recorded command in this frame.
    /// </summary>
    public DrawnGraphic? Of(Graphic g) => byGraphic.GetValueOrDefault(g);

    public static FrameScan Of(DrawList frame)
    {
        var scan = new FrameScan(frame.ScreenWidth, frame.ScreenHeight);
        var clips = new Stack<RectF>();
        var commands = frame.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip: clips.Push(c.Rect); continue;
                // A pop with nothing pushed is ignored, where Stack.Pop would throw.
                case DrawKind.PopClip: if (clips.Count > 0) clips.Pop(); continue;
                case DrawKind.Rect or DrawKind.Sprite or DrawKind.Text or DrawKind.BeginView: break;
                default: continue;
            }
            if (c.Source is not Graphic g) continue;
            if (!scan.byGraphic.TryGetValue(g, out var drawn))
            {
                // The index counts every command, clips included: commands at 3 and 7 make one
                // entry with First 3, placed by its earliest.
                drawn = new DrawnGraphic(g, i);
                scan.byGraphic[g] = drawn;
                scan.inOrder.Add(drawn);
            }
            // Only the innermost clip is passed; null leaves the rectangle whole.
            drawn.Add(c, clips.Count > 0 ? clips.Peek() : null);
        }
        return scan;
    }
}

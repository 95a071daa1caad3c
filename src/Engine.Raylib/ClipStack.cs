using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>Nested clip rectangles: each push clips to the intersection with the one below, in whole pixels.</summary>
public sealed class ClipStack
{
    readonly List<(int X, int Y, int Width, int Height)> stack = new(16);

    public int Depth => stack.Count;

    /// <summary>The scissor now in force; only meaningful while <see cref="Depth"/> is above zero.</summary>
    public (int X, int Y, int Width, int Height) Current => stack[^1];

    public (int X, int Y, int Width, int Height) Push(RectF rect)
    {
        int x0 = (int)MathF.Floor(rect.X), y0 = (int)MathF.Floor(rect.Y);
        int x1 = (int)MathF.Ceiling(rect.XMax), y1 = (int)MathF.Ceiling(rect.YMax);
        if (stack.Count > 0)
        {
            var (px, py, pw, ph) = stack[^1];
            x0 = Math.Max(x0, px); y0 = Math.Max(y0, py);
            x1 = Math.Min(x1, px + pw); y1 = Math.Min(y1, py + ph);
        }
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        stack.Add(clip);
        return clip;
    }

    /// <summary>Drops the innermost clip; false when there was none (an unbalanced pop is ignored).</summary>
    public bool Pop()
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    public void Clear() => stack.Clear();
}

namespace Engine.RaylibBackend;

/// <summary>The largest portrait 9:16 viewport inside a window, centred, in whole pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9, AspectHeight = 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        // a minimised window reports zero: keep a one-pixel screen so layout never divides by zero
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        int vw = w, vh = (int)MathF.Round(w * AspectHeight / (float)AspectWidth);
        if (vh > h)
        {
            vh = h;
            vw = Math.Min(w, (int)MathF.Round(h * AspectWidth / (float)AspectHeight));
        }
        vw = Math.Max(1, vw);
        vh = Math.Max(1, vh);
        return new Letterbox((w - vw) / 2, (h - vh) / 2, vw, vh);
    }
}

using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the 3D world. A root canvas covers the screen (scaled by its
/// <see cref="CanvasScaler"/>, recomputed whenever the screen size changes); root canvases draw in order of
/// <see cref="SortingOrder"/>, then in the order they were enabled. A canvas inside another one draws with
/// it, unless <see cref="OverrideSorting"/> gives it its own place in that order.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>One engine's enabled canvases, in the order they were enabled.</summary>
    sealed class Registry
    {
        public readonly List<Canvas> Enabled = new();
        public long NextSequence;
    }

    static readonly Scoped<Registry> registry = new(static () => new Registry());

    int laidWidth = -1, laidHeight = -1;
    float laidScale = float.NaN;

    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }

    /// <summary>Position of this canvas in the last drawn frame (0 first); -1 when it was not drawn.</summary>
    public int RenderOrder { get; internal set; } = -1;

    internal long Sequence { get; private set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled) return false;
            return true;
        }
    }

    /// <summary>The top-most canvas this one belongs to (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled) root = c;
            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var scaler = root.GetComponent<CanvasScaler>();
            return scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(UiScreen.Width, UiScreen.Height) : 1f;
        }
    }

    internal static IReadOnlyList<Canvas> AllEnabled => registry.Get().Enabled;

    protected override void OnEnable()
    {
        var r = registry.Get();
        Sequence = r.NextSequence++;
        r.Enabled.Add(this);
        RefreshSize(force: true);
    }

    protected override void OnDisable()
    {
        registry.Get().Enabled.Remove(this);
        RenderOrder = -1;
    }

    /// <summary>
    /// Sizes a root canvas to the screen over its scale factor. A root canvas without a parent is also placed so
    /// that its world space is screen pixels with y up from the bottom left.
    /// </summary>
    internal void RefreshSize(bool force = false)
    {
        if (!IsAlive || RectTransform is not { } rt || !IsRootCanvas) return;
        int w = UiScreen.Width, h = UiScreen.Height;
        float s = ScaleFactor;
        if (!force && w == laidWidth && h == laidHeight && s == laidScale) return;
        laidWidth = w; laidHeight = h; laidScale = s;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w / s, h / s);
        if (rt.Parent == null)
        {
            rt.AnchoredPosition = new Vector2(w / 2f, h / 2f);
            rt.LocalScale = new Vector3(s, s, 1f);
            rt.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Matrix from this root canvas's local units to screen pixels (origin top left).</summary>
    internal Matrix4x4 RootToScreen()
    {
        float s = ScaleFactor;
        return Matrix4x4.CreateScale(s, -s, 1f) * Matrix4x4.CreateTranslation(UiScreen.Width / 2f, UiScreen.Height / 2f, 0f);
    }
}

using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Fonts;

namespace Engine.Tests.UI;

/// <summary>
/// A headless engine with the UI installed, one canvas, and helpers to build boxes and move the mouse. Made in a
/// test's own flow (<c>using var ui = new UiTestScene();</c>), its engine runs in a scope of its own, current until
/// the scene is disposed.
/// </summary>
public sealed class UiTestScene : IDisposable
{
    public readonly HeadlessPlatform Platform = new();
    public readonly EngineRuntime Runtime;
    public readonly Canvas Canvas;
    public static readonly FontFace Font = FontFace.CreateFallback();

    public UiTestScene()
    {
        Runtime = EngineRuntime.Start(Platform);
        UiSystem.Install(Runtime);
        Canvas = UiFactory.CreateCanvas("ui");
    }

    /// <summary>A box centred at (x, y) in canvas units from the centre, y up.</summary>
    public RectTransform Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var rt = UiFactory.Create(name, parent ?? Canvas.Transform);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public T Box<T>(string name, float x, float y, float w, float h, Transform? parent = null) where T : Component, new() =>
        Box(name, x, y, w, h, parent).GameObject.AddComponent<T>();

    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(dt);
    }

    public void MoveTo(Vector2 screen) { Platform.MoveMouse(screen); Step(); }
    public void MoveTo(RectTransform rt) => MoveTo(UiGeometry.ScreenCenter(rt));
    public void Press() { Platform.SetButton(PointerButton.Left, true); Step(); }
    public void Release() { Platform.SetButton(PointerButton.Left, false); Step(); }

    public void Click(RectTransform rt)
    {
        MoveTo(rt);
        Press();
        Release();
    }

    public IEnumerable<DrawCommand> Drawn(DrawKind kind) => Runtime.LastFrame.Commands.Where(c => c.Kind == kind);

    /// <summary>Stops the engine and ends its scope.</summary>
    public void Dispose() => Runtime.Shutdown();
}

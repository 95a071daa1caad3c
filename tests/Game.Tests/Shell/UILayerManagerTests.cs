/*
 * Checks how UILayerManager sets up its camera entries at wake, finds one by key and places
 * windows under its layers. The helpers build a small hierarchy by hand: Manager makes a canvas
 * and fills the camera list through Entry, and Window makes a window with a layout that placing it
 * should change. The engine from Start must be running before either is used, and errors logged
 * meanwhile collect in a list that the wake test compares.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;
using Game.Tests.Host;

namespace Game.Tests.Shell;

public sealed class UILayerManagerTests
{
    sealed class Win : UIWindowBase { }

    readonly List<string> errors = new();

    /// <summary>
    /// Keeps error-level messages only. xUnit makes a new instance of the class for each test case,
    /// so the list starts empty every time.
    /// </summary>
    EngineRuntime Start() => new HostBuilder().Log((level, m) => { if (level == LogLevel.Error) errors.Add(m); }).StartEngine();

    /// <summary>
    /// The root is a child of the canvas, and that canvas also supplies the camera field, so an
    /// entry is complete unless a test blanks parts of it.
    /// </summary>
    static UICameraData Entry(string key, Transform parentOfRoot)
    {
        var root = UiFactory.Create(key + "Root", parentOfRoot);
        Transform Layer(string n) { var l = UiFactory.Create(n, root); l.Stretch(); return l; }
        return new UICameraData
        {
            m_key = key, m_root = root.GameObject, m_camera = parentOfRoot.GameObject.GetComponent<Canvas>(),
            m_GameUILayerParent = Layer("GameUI"), m_FixedLayerParent = Layer("Fixed"), m_NormalLayerParent = Layer("Normal"),
            m_TopbarLayerParent = Layer("TopBar"), m_PopUpLayerParent = Layer("PopUp"),
        };
    }

    /// <summary>A layer manager that wakes with its list filled, as the template makes it.</summary>
    static UILayerManager Manager(params Func<Transform, UICameraData>[] entries)
    {
        var canvas = UiFactory.CreateCanvas("UIManager");
        // The canvas is inactive while the component is added, which holds back its wake until the
        // list is filled. Activating it afterwards runs the wake over all the entries.
        canvas.GameObject.SetActive(false);
        var layers = canvas.GameObject.AddComponent<UILayerManager>();
        foreach (var e in entries) layers.UICameraList.Add(e(canvas.Transform));
        canvas.GameObject.SetActive(true);
        return layers;
    }

    static Win Window(UIType type, string key = "")
    {
        var w = UiFactory.Create<Win>("Win");
        w.m_UIType = type;
        w.cameraKey = key;
        var rt = (RectTransform)w.Transform;
        // Centre anchors, a 100 x 50 size and an offset of (7, 9) all differ from a stretched
        // layout, so a test can tell which of them SetLayer reset.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(100, 50);
        rt.AnchoredPosition = new Vector2(7, 9);
        return w;
    }

    [Fact]
    public void Camera_roots_step_back_2000_each_and_missing_parts_are_logged_at_wake()
    {
        using var engine = Start();
        var layers = Manager(t => Entry("a", t), t => Entry("b", t), t => Entry("c", t) with { m_camera = null, m_PopUpLayerParent = null });
        // Z is index * -2000, and the incomplete third entry is moved like the others.
        Assert.Equal(new[] { 0f, -2000f, -4000f }, layers.UICameraList.Select(e => e.m_root!.Transform.LocalPosition.Z));
        // The whole list is compared, so the complete entries a and b must log nothing. The index
        // in the message counts from zero.
        Assert.Equal(new[]
        {
            "UILayerManager :Camera is null!  key : c index : 2",
            "UILayerManager :popUpLayerParent is null! key : c index : 2",
        }, errors);
    }

    /// <summary>
    /// expected is an index into the camera list, with -1 for a lookup that must throw.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("twin", 1)]    // two entries with one key: the first in the list
    [InlineData("Twin", -1)]   // keys match exactly
    public void Cameras_are_found_by_exact_key_or_the_first_by_default(string? key, int expected)
    {
        using var engine = Start();
        var layers = Manager(t => Entry("first", t), t => Entry("twin", t), t => Entry("twin", t));
        if (expected < 0)
        {
            var e = Assert.Throws<InvalidOperationException>(() => layers.GetUICameraDataByKey(key));
            Assert.Equal("Dont Find UILayerData by " + key, e.Message);
            return;
        }
        // The two twins share a key, so it is the root object that tells index 1 from index 2.
        Assert.Same(layers.UICameraList[expected].m_root, layers.GetUICameraDataByKey(key).m_root);
    }

    [Fact]
    public void An_empty_camera_list_cannot_place_a_window()
    {
        using var engine = Start();
        // Waking with no entries is allowed here; the exception is expected only once a window is
        // placed.
        var layers = Manager();
        var e = Assert.Throws<InvalidOperationException>(() => layers.SetLayer(Window(UIType.Normal)));
        Assert.Equal("UICameraList is null ! ", e.Message);
    }

    [Fact]
    public void Windows_go_under_their_layer_stretched_and_last_except_GameUI_which_keeps_its_place()
    {
        using var engine = Start();
        var layers = Manager(t => Entry("main", t), t => Entry("side", t));
        var normal1 = Window(UIType.Normal);
        var normal2 = Window(UIType.Normal);
        layers.SetLayer(normal1);
        layers.SetLayer(normal2);
        // Placing normal1 a second time moves it behind normal2, so the order goes from 1, 2 to 2,
        // 1.
        layers.SetLayer(normal1);
        var parent = layers.UICameraList[0].m_NormalLayerParent!;
        Assert.Equal(new Transform[] { normal2.Transform, normal1.Transform }, parent.Children);
        var rt = (RectTransform)normal1.Transform;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rt.AnchorMin, rt.AnchorMax, rt.SizeDelta, rt.AnchoredPosition));

        var side = Window(UIType.PopUp, "side");
        layers.SetLayer(side);
        Assert.Same(layers.UICameraList[1].m_PopUpLayerParent, side.Transform.Parent);

        var hud1 = Window(UIType.GameUI);
        var hud2 = Window(UIType.GameUI);
        layers.SetLayer(hud1);
        layers.SetLayer(hud2);
        // hud1 is placed again while hud2 follows it. A Normal window would move to the end, but
        // this one must stay at index 0.
        layers.SetLayer(hud1, "");
        var hudRt = (RectTransform)hud1.Transform;
        Assert.Equal(0, hud1.Transform.GetSiblingIndex());
        // The anchors are still the 0.5 set by Window while the size went from 100 x 50 to zero,
        // so GameUI windows are reset but not stretched.
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector2.Zero), (hudRt.AnchorMin, hudRt.SizeDelta));
        Assert.Equal(Vector3.One, hud1.Transform.LocalScale);
    }
}

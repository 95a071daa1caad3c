/*
 * Builds small object trees in code and fills in the fields that a layout would otherwise supply.
 * The builders share one order: the root is switched off, the component is added, and its fields
 * are set while it is inactive. Merge and Button then switch the root on, whereas Advance leaves
 * it off. Node supplies the plain parts, and templates build their tiles on demand.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;
using Game.Screens.Collection.Advance;
using Game.Screens.Collection.Merge;
using Game.Screens.Collection.Soldiers;

namespace Game.Tests.Collection;

/// <summary>Scene fixtures for the screens nothing in the game opens: a merge screen, the older level-up button, the advancement panel.</summary>
public static class PeripheryFixtures
{
    /// <summary>
    /// Without a parent the node stands at the top of the scene. The fixed size keeps its rectangle
    /// from being empty.
    /// </summary>
    static RectTransform Node(string name, Transform? parent = null)
    {
        var rt = UiFactory.Create(name, parent);
        rt.SizeDelta = new Vector2(100, 100);
        return rt;
    }

    /// <summary>
    /// The factory builds a new tile whenever it runs, so tiles made from one template share no
    /// objects.
    /// </summary>
    static Template Tile(string name) => new(name, () =>
    {
        var rt = Node(name);
        rt.GameObject.AddComponent<ButtonAnimation>();
        UiFactory.Create<Image>("Icon", rt);
        return rt.GameObject;
    });

    /// <summary>A merge screen wired as a layout would wire it, started.</summary>
    public static T Merge<T>(CollectionStage stage, int xiyou) where T : MergeScreen, new()
    {
        var root = Node(typeof(T).Name);
        // Switched off before the component is added, so that it does not wake up while its fields
        // are still null.
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<T>();
        screen.herTile = Tile("tile");
        screen.herResult = Tile("result");
        screen.mengBan = new Template("mask", () => { var m = Node("mengBan"); m.GameObject.AddComponent<ButtonAnimation>(); return m.GameObject; });
        screen.herHuise = Node("herHuise", root);
        screen.herHuise1 = Node("herHuise1", root);
        screen.herHuise2 = Node("herHuise2", root);
        // Takes the transform of an image, where the three fields before it get bare nodes.
        screen.herHuise3 = UiFactory.Create<Image>("herHuise3", root).Transform;
        screen.huaContent = Node("huaContent", root);
        screen.butHeCheng = Node("butHeCheng", root).GameObject.AddComponent<ButtonAnimation>();
        screen.heCheng1 = Node("heCheng1", root).GameObject;
        screen.chongNeng = Node("chongNeng", root).GameObject;
        screen.chongNeng.SetActive(false);
        screen.txt = UiFactory.Create<Text>("txt", root);
        screen.teXiao = Node("teXiao", root).GameObject;
        screen.LvBorder = Node("LvBorder", root);
        // Has to be set before the root is switched on, so that the value is there when the screen
        // starts.
        screen.xiyou = xiyou;
        root.GameObject.SetActive(true);
        // Frames for the screen's start to run before the caller uses it.
        stage.Step(2);
        return screen;
    }

    /// <summary>
    /// Takes no stage and runs no frame, so a caller that depends on a frame has to step one
    /// itself.
    /// </summary>
    public static SoldierBtn Button()
    {
        var root = Node("SoldierBtn");
        root.GameObject.SetActive(false);
        var btn = root.GameObject.AddComponent<SoldierBtn>();
        btn.icon = UiFactory.Create<Image>("icon", root);
        btn.soldierLevelText = UiFactory.Create<Text>("level", root);
        btn.soldierSwordText = UiFactory.Create<Text>("sword", root);
        btn.uplevelBtn = Node("uplevelBtn", root).GameObject;
        // Placed under its button, as the time text is under the video button, so hiding either
        // button hides its text too.
        btn.uplevelBtnText = UiFactory.Create<Text>("cost", btn.uplevelBtn.Transform);
        btn.videoBtn = Node("videoBtn", root).GameObject;
        btn.videoBtnText = UiFactory.Create<Text>("time", btn.videoBtn.Transform);
        btn.maxLevel = Node("maxLevel", root).GameObject;
        root.GameObject.SetActive(true);
        return btn;
    }

    public static AdvancedControllerWindow Advance(CollectionStage stage)
    {
        var root = Node("AdvancedControllerWindow");
        // Unlike in the other two builders, the root is not switched on again here, so a caller
        // must not count on the window being active.
        root.GameObject.SetActive(false);
        var w = root.GameObject.AddComponent<AdvancedControllerWindow>();
        w.Root = Node("Root", root);
        w.SoldierNameText = UiFactory.Create<Text>("name", root);
        w.CurAdvancedLvText = UiFactory.Create<Text>("cur", root);
        w.NextAdvancedLvText = UiFactory.Create<Text>("next", root);
        w.ProText = UiFactory.Create<Text>("pro", root);
        w.CurPro = UiFactory.Create<Image>("curPro", root);
        w.NextPro = UiFactory.Create<Image>("nextPro", root);
        w.AdvancedItemRoot = Node("items", root);
        // The item's fields are wired inside the factory, so each item gets an icon, background
        // and selection mark of its own.
        w.ItemTemplate = new Template("adItemTile", () =>
        {
            var rt = Node("adItem");
            var item = rt.GameObject.AddComponent<AdvancedExpItem>();
            item.Icon = UiFactory.Create<Image>("Icon", rt);
            item.IconBg = UiFactory.Create<Image>("IconBg", rt);
            item.Selected = Node("Selected", rt).GameObject;
            return rt.GameObject;
        });
        w.AllBtn = Node("all", root).GameObject;
        w.QuXiaoAllBtn = Node("none", root).GameObject;
        w.OkBtn = Node("ok", root).GameObject.AddComponent<ButtonAnimation>();
        w.BtnNormalRoot = Node("normal", root).GameObject;
        w.BtnAdRoot = Node("ad", root).GameObject;
        stage.Step();
        return w;
    }
}

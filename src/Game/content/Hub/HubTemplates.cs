/*
 * Supplies the prefab-like objects that Resources hands out by path for the hub: two flying
 * currency icons, the coin text and the new-map window. Register ties each path to a factory, so
 * it has to run before anything asks for those paths. Both icons share FlyIcon and differ in name,
 * sprite and sparkle colour, while the text and the window have their own builders.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Content.Units;
using Game.Core.Art;
using Game.Screens.Hub;

namespace Game.Content.Hub;

/// <summary>The hub's pooled fly-in icons and texts and its new-map window.</summary>
public static class HubTemplates
{
    public static void Register()
    {
        // The icon is read from ArtManager inside the lambda, so it is looked up when the factory
        // runs and not at registration.
        Resources.RegisterTemplate(ResourceUIManager.GoldPath, () => FlyIcon("Gold", ArtManager.Instance.GoldIcon, CanvasFxKit.Gold));
        Resources.RegisterTemplate(ResourceUIManager.DiamondPath, () => FlyIcon("Diamond", ArtManager.Instance.DiamondIcon, Diamond));
        Resources.RegisterTemplate(ResourceUIManager.CoinTextPath, BuildCoinText);
        // The path comes out as "UI/NewMapWindow/NewMapWindow"; because nameof builds it, renaming
        // the class changes the path too.
        Resources.RegisterTemplate("UI/" + nameof(NewMapWindow) + "/" + nameof(NewMapWindow), BuildNewMapWindow);
    }

    static readonly Color Diamond = new(0.6f, 0.85f, 1f);

    /// <summary>A coin or diamond flying to its counter, twinkles streaming behind it.</summary>
    static GameObject FlyIcon(string name, Sprite sprite, Color sparkle)
    {
        var image = UiFactory.Create<Image>(name);
        // Switched off while the sprite, size, trail and CoinCollection are put on, then on again
        // at the end, so the object is never active half built. BuildCoinText keeps the same
        // order.
        image.GameObject.SetActive(false);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        ((RectTransform)image.Transform).SizeDelta = new Vector2(46, 46);
        CanvasFxKit.Trail(image.Transform, sparkle, 0.12f, 26f, 0.35f);
        image.GameObject.AddComponent<CoinCollection>();
        image.GameObject.SetActive(true);
        return image.GameObject;
    }

    static GameObject BuildCoinText()
    {
        var text = UiFactory.Create<Text>("GetCoinText");
        text.GameObject.SetActive(false);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(300, 60);
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = UiKit.Gold;
        text.RaycastTarget = false;
        CanvasFxKit.Burst(text.Transform, CanvasFxKit.Gold, 12, 260f, 0.6f, 28f);
        text.GameObject.AddComponent<GetCoinText>();
        text.GameObject.SetActive(true);
        return text.GameObject;
    }

    static GameObject BuildNewMapWindow()
    {
        var w = UiKit.Window<NewMapWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(560, 560)).Transform;
        UiKit.Label(panel, "Title", "新地图已解锁", 40, new Vector2(500, 60), new Vector2(0, 220), UiKit.Gold);
        // The picture gets no sprite and the MapName label below it no text, since both depend on
        // the map being announced.
        UiKit.Box(panel, "MapIcon", new Vector2(240, 240), new Vector2(0, 40), Color.White, raycast: false);
        UiKit.Label(panel, "MapName", "", 36, new Vector2(500, 56), new Vector2(0, -130));
        UiKit.Button(panel, "CloseBtn", "确定", new Vector2(220, 84), new Vector2(0, -215), UiKit.ButtonGreen, w.OnClickClose);
        return UiKit.Finish(w);
    }
}

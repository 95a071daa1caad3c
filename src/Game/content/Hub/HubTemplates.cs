using System.Numerics;
using Engine.Framework;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Content.UI;
using Game.Core;
using Game.Core.Art;
using Game.Screens.Hub;

namespace Game.Content.Hub;

/// <summary>The hub's pooled templates (slots, squad containers, fly-in icons and texts) and its new-map window.</summary>
public static class HubTemplates
{
    public const int SquadLayer = 9;
    public const int SlotLayer = 11;

    /// <summary>The job marker's colours: tank, warrior, archer, mage, support.</summary>
    static readonly Color[] jobColors =
    {
        new(0.30f, 0.50f, 0.90f), new(0.85f, 0.30f, 0.25f), new(0.35f, 0.75f, 0.35f),
        new(0.65f, 0.40f, 0.90f), new(0.95f, 0.80f, 0.30f),
    };

    public static void Register()
    {
        Resources.RegisterTemplate(GameEntry.TeamBottomPath, BuildBottom);
        Resources.RegisterTemplate(MainScene.TeamContenterPath, BuildContenter);
        Resources.RegisterTemplate(TeamContenter.LanQuanPath, () => Disc("fx_lanquan", new Vector3(0.9f, 0.02f, 0.9f), new Color(0.3f, 0.6f, 1f, 0.8f)));
        Resources.RegisterTemplate(ResourceUIManager.GoldPath, () => FlyIcon("Gold", ArtManager.Instance.GoldIcon));
        Resources.RegisterTemplate(ResourceUIManager.DiamondPath, () => FlyIcon("Diamond", ArtManager.Instance.DiamondIcon));
        Resources.RegisterTemplate(ResourceUIManager.CoinTextPath, BuildCoinText);
        Resources.RegisterTemplate("UI/" + nameof(NewMapWindow) + "/" + nameof(NewMapWindow), BuildNewMapWindow);
    }

    static GameObject Disc(string name, Vector3 scale, Color color, Transform? parent = null, float height = 0.02f)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Cylinder;
        mesh.Color = color;
        return go;
    }

    /// <summary>A slot: a pale disc on the ground, its highlight above it, a box on the slot layer.</summary>
    static GameObject BuildBottom()
    {
        var go = new GameObject("TeamBottom") { Layer = SlotLayer };
        go.SetActive(false);
        var slot = go.AddComponent<TeamBottom>();
        slot.ImageRoot = Disc("ImageRoot", new Vector3(1.7f, 0.02f, 1.7f), new Color(0.92f, 0.88f, 0.72f, 0.35f), go.Transform);
        slot.SelectedRoot = Disc("SelectedRoot", new Vector3(1.9f, 0.03f, 1.9f), new Color(1f, 0.81f, 0.32f, 0.75f), go.Transform, 0.03f);
        slot.SelectedRoot.SetActive(false);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 0.02f, 2);
        go.SetActive(true);
        return go;
    }

    /// <summary>A squad container: job marker, selection ring and upgrade glow under its units, a pick box on the squad layer.</summary>
    static GameObject BuildContenter()
    {
        var go = new GameObject("TeamContenter") { Layer = SquadLayer };
        go.SetActive(false);
        var content = go.AddComponent<TeamContenter>();
        content.JobMats = jobColors;
        content.JobObj = Disc("JobObj", new Vector3(0.5f, 0.05f, 0.5f), jobColors[0], go.Transform, 0.05f).GetComponent<MeshRenderer>();
        content.JobObj!.Transform.LocalPosition = new Vector3(0, 0.05f, -1.05f);
        content.SelectedBottom = Disc("SelectedBottom", new Vector3(2.1f, 0.025f, 2.1f), new Color(1f, 1f, 1f, 0.5f), go.Transform, 0.025f);
        content.ShengJiEffect = Disc("ShengJiEffect", new Vector3(2f, 0.04f, 2f), new Color(1f, 0.85f, 0.3f, 0.45f), go.Transform, 0.04f);
        content.ShengJiEffect.SetActive(false);
        content.Collier = go.AddComponent<BoxCollider>();
        go.SetActive(true);
        return go;
    }

    static GameObject FlyIcon(string name, Sprite sprite)
    {
        var image = UiFactory.Create<Image>(name);
        image.GameObject.SetActive(false);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        ((RectTransform)image.Transform).SizeDelta = new Vector2(46, 46);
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
        w.MapIcon = UiKit.Box(panel, "MapIcon", new Vector2(240, 240), new Vector2(0, 40), Color.White, raycast: false);
        w.MapName = UiKit.Label(panel, "MapName", "", 36, new Vector2(500, 56), new Vector2(0, -130));
        UiKit.Button(panel, "CloseBtn", "确定", new Vector2(220, 84), new Vector2(0, -215), UiKit.ButtonGreen, w.OnClickClose);
        return UiKit.Finish(w);
    }
}

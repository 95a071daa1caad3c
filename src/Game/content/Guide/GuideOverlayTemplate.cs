using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config.Localisation;
using Game.Content.UI;
using Game.Guide;

namespace Game.Content.Guide;

/// <summary>
/// The guide's overlay: a canvas above the hub, the battle HUD and the result, under the window root, holding the hollow mask (with the guide on the same
/// object), the tip box with its continue hint, the whole-screen button under the tip box, and the drawn finger on top; and the ghost
/// units of the drag demonstrations under a world-space root.
/// </summary>
public static class GuideOverlayTemplate
{
    // under the window root: every target is on the hub or the HUD, and a window a step's own tap opens (the card
    // a reward grants, a newly unlocked card) must stay reachable, or its shade would fill the hole and nothing goes on
    public const int SortingOrder = 90;
    public const string ContinueKey = "Config568";
    static readonly Color FingerColor = new(1f, 0.88f, 0.62f);
    static readonly Color TipColor = new(0.10f, 0.12f, 0.20f, 0.95f);

    public static GameGuide Build()
    {
        var canvas = UiFactory.CreateCanvas("GuideCanvas", SortingOrder, matchWidthOrHeight: 0.5f);
        var root = UiFactory.Create("GameGuide", canvas.Transform);
        root.Stretch();
        root.GameObject.SetActive(false);
        var mask = root.GameObject.AddComponent<HollowOutMask>();
        var guide = root.GameObject.AddComponent<GameGuide>();
        guide._OutMask = mask;
        guide.UseCanvas = (RectTransform)canvas.Transform;

        var whole = UiKit.Box(root, "EndBtn", Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0.45f));
        ((RectTransform)whole.Transform).Stretch();
        whole.GameObject.AddComponent<Button>().OnClick.AddListener(guide.ClickEnd);
        whole.GameObject.SetActive(false);

        var tips = UiKit.Panel(root, "TipsBg", new Vector2(620, 150));
        tips.GameObject.AddComponent<Button>().OnClick.AddListener(guide.OnTipsClick);
        var text = UiKit.Label(tips.Transform, "TipsText", "", 30, new Vector2(590, 96), new Vector2(0, 12), alignment: TextAnchor.MiddleLeft);
        text.SupportRichText = true;
        var hint = UiKit.Label(tips.Transform, "ContinueText", "", 22, new Vector2(590, 28), new Vector2(0, -56), UiKit.Gold, TextAnchor.MiddleRight);
        hint.GameObject.AddComponent<LanguageText>().LanguageKey = ContinueKey;
        hint.GameObject.SetActive(false);

        DrawFinger(root);


        BuildShadows(guide);
        UiKit.Finish(guide);
        return guide;
    }

    /// <summary>A pointing finger drawn from boxes: its tip at the object's origin, pointing up and left.</summary>
    static void DrawFinger(Transform parent)
    {
        var rt = UiFactory.Create("Finger", parent);
        rt.GameObject.AddComponent<FingerController>();
        rt.SizeDelta = new Vector2(90, 120);
        UiKit.Box(rt, "Index", new Vector2(24, 64), new Vector2(-20, 6), FingerColor, raycast: false);
        UiKit.Box(rt, "Palm", new Vector2(64, 60), new Vector2(0, -48), FingerColor, raycast: false);
        UiKit.Box(rt, "Cuff", new Vector2(68, 16), new Vector2(0, -84), UiKit.ButtonBlue, raycast: false);
        rt.GameObject.SetActive(false);
    }

    /// <summary>Translucent stand-ins of the archer, the ZhaDan soldier, the light goblin and hero 7, hidden until a demonstration.</summary>
    static void BuildShadows(GameGuide guide)
    {
        var parent = new GameObject("GuideShadows");
        (string Name, MeshShape Shape, Color Color, float Height)[] shadows =
        {
            ("GongJianShadow", MeshShape.Capsule, new Color(0.45f, 0.85f, 0.45f, 0.5f), 1.2f),
            ("ZhaDanShadow", MeshShape.Cylinder, new Color(0.95f, 0.55f, 0.25f, 0.5f), 1.1f),
            ("GuangMingShadow", MeshShape.Sphere, new Color(1f, 0.95f, 0.55f, 0.5f), 0.9f),
            ("HeroShadow", MeshShape.Capsule, new Color(0.55f, 0.65f, 1f, 0.5f), 1.8f),
        };
        foreach (var (name, shape, color, height) in shadows)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent.Transform, false);
            var body = new GameObject("Body");
            body.Transform.SetParent(go.Transform, false);
            body.Transform.LocalPosition = new Vector3(0, height / 2f, 0);
            body.Transform.LocalScale = new Vector3(0.8f, height, 0.8f);
            var mesh = body.AddComponent<MeshRenderer>();
            mesh.Shape = shape;
            mesh.Color = color;
            go.SetActive(false);
            guide.Shadows[name] = go.Transform;
        }
    }
}

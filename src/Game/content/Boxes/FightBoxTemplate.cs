using System.Numerics;
using Engine.Runtime;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>
/// The looks of a fight-box slot on the main page: the empty place, the box with its idle glow and name, the
/// countdown strip with the video offer, the ready label, the saved-box badge and the arrival effect.
/// </summary>
public static class FightBoxTemplate
{
    static readonly Color HeroGlow = new(0.96f, 0.55f, 0.2f, 0.45f);
    static readonly Color SoldierGlow = new(0.7f, 0.35f, 0.9f, 0.45f);
    static readonly Color Strip = new(0.05f, 0.06f, 0.1f, 0.85f);

    // a box fills the same square as the empty place, its strips inside it, clear of the play button and the page bar
    const float Side = 120;

    /// <summary>Dresses a slot made by the main page and binds its parts; its button is "BoxBtn", where the box tutorial points.</summary>
    public static void Dress(FightBox slot)
    {
        var t = slot.Transform;
        var hit = UiKit.Box(t, "BoxBtn", new Vector2(Side, Side), Vector2.Zero, Color.Clear);
        hit.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(slot.Click);

        var empty = UiKit.Node(t, "NullRoot", new Vector2(130, 130), Vector2.Zero);
        // a dark plate, as under the hub's other labels, so the slot shows on the snow map as on the green one
        UiKit.Box(empty, "Frame", new Vector2(Side, Side), Vector2.Zero, new Color(0.05f, 0.06f, 0.1f, 0.45f), raycast: false);
        UiKit.Label(empty, "Text", "空", 30, new Vector2(120, 40), Vector2.Zero, CardKit.Soft);

        var box = UiKit.Node(t, "BoxRoot", new Vector2(130, 130), Vector2.Zero);
        var anim = UiKit.Node(box, "BoxAnimRoot", new Vector2(130, 130), Vector2.Zero);
        slot.OpenBoxs = new[]
        {
            UiKit.Box(anim, "HeroLook", new Vector2(Side, Side), Vector2.Zero, HeroGlow, raycast: false).GameObject,
            UiKit.Box(anim, "BoxLook", new Vector2(Side, Side), Vector2.Zero, SoldierGlow, raycast: false).GameObject,
        };
        // the slot shows its pictures at their native size, so their holders scale them to the slot
        CardKit.Picture(Holder(box, "BoxIconRoot", new Vector2(0, 22)), "BoxIcon", new Vector2(110, 110), Vector2.Zero);

        var effect = UiKit.Node(box, "BoxEffectRoot", new Vector2(130, 130), Vector2.Zero);
        UiKit.Box(effect, "Flash", new Vector2(Side + 40, Side + 40), Vector2.Zero, CardKit.Glow, raycast: false);
        var opened = effect.GameObject.AddComponent<AnimEvent>();
        var clip = effect.GameObject.AddComponent<TimedClip>();
        clip.Length = 1f;
        clip.FromScale = 2.2f;
        clip.Event = opened;
        CardKit.Picture(Holder(effect, "BoxEffectIconRoot", new Vector2(0, 22)), "BoxEffectIcon", new Vector2(110, 110), Vector2.Zero);
        effect.GameObject.SetActive(false);

        // the name on a plate, readable over the snow map as over the green one
        UiKit.Box(box, "BoxNameBg", new Vector2(Side, 28), new Vector2(0, Side / 2 + 16), Strip.WithAlpha(0.6f), raycast: false);
        UiKit.Label(box, "BoxNameText", "", 22, new Vector2(170, 30), new Vector2(0, Side / 2 + 16));
        var count = UiKit.Node(box, "CountDownRoot", new Vector2(Side, 46), new Vector2(0, -Side / 2 + 23));
        UiKit.Box(count, "Bg", new Vector2(Side, 46), Vector2.Zero, Strip, raycast: false);
        UiKit.Label(count, "CountDownText", "", 22, new Vector2(Side - 6, 26), new Vector2(0, 9), UiKit.Gold);
        UiKit.Label(count, "Video", "看视频加速", 15, new Vector2(Side, 20), new Vector2(0, -12), CardKit.Soft);
        var ready = UiKit.Node(box, "NormalRoot", new Vector2(Side, 34), new Vector2(0, -Side / 2 + 17));
        UiKit.Box(ready, "Bg", new Vector2(Side, 34), Vector2.Zero, UiKit.ButtonGreen, raycast: false);
        UiKit.Label(ready, "Text", "开启", 24, new Vector2(Side, 32), Vector2.Zero);

        var save = UiKit.Node(box, "SaveRoot", new Vector2(36, 36), new Vector2(Side / 2 - 4, Side / 2 - 4));
        UiKit.Box(save, "Dot", new Vector2(36, 36), Vector2.Zero, new Color(0.92f, 0.2f, 0.2f), raycast: false).Sprite = HubDot;
        UiKit.Label(save, "SaveNums", "0", 22, new Vector2(36, 34), Vector2.Zero);
        box.GameObject.SetActive(false);
        TemplateBinder.Bind(slot, t);
    }

    static readonly Sprite HubDot = new("Hub/RedDot", 64, 64) { PlaceholderColor = Color.White, Shape = PlaceholderShape.Circle };

    // the box picture fills the square above its strips
    static Transform Holder(Transform parent, string name, Vector2 at)
    {
        var holder = UiKit.Node(parent, name, new Vector2(110, 110), at);
        var icons = ArtManager.Instance.BoxIcons;
        float native = icons.Length > 0 ? Math.Max(1f, icons[0].NativeSize.X) : 110f;
        holder.LocalScale = new Vector3(70f / native, 70f / native, 1f);
        return holder;
    }
}

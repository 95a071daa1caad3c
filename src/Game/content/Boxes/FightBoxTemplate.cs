using System.Numerics;
using Engine.Runtime;
using Engine.UI;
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

    /// <summary>Dresses a slot made by the main page; its button is "BoxBtn", where the box tutorial points.</summary>
    public static void Dress(FightBox slot)
    {
        var t = slot.Transform;
        var hit = UiKit.Box(t, "BoxBtn", new Vector2(150, 170), new Vector2(0, -6), Color.Clear);
        hit.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(slot.Click);

        var empty = UiKit.Node(t, "NullRoot", new Vector2(130, 130), Vector2.Zero);
        UiKit.Box(empty, "Frame", new Vector2(120, 120), Vector2.Zero, new Color(1f, 1f, 1f, 0.12f), raycast: false);
        UiKit.Label(empty, "Text", "空", 30, new Vector2(120, 40), Vector2.Zero, CardKit.Soft);
        slot.NullRoot = empty.GameObject;

        var box = UiKit.Node(t, "BoxRoot", new Vector2(130, 130), Vector2.Zero);
        var anim = UiKit.Node(box, "BoxAnimRoot", new Vector2(130, 130), Vector2.Zero);
        slot.OpenBoxs = new[]
        {
            UiKit.Box(anim, "HeroLook", new Vector2(140, 140), Vector2.Zero, HeroGlow, raycast: false).GameObject,
            UiKit.Box(anim, "BoxLook", new Vector2(140, 140), Vector2.Zero, SoldierGlow, raycast: false).GameObject,
        };
        slot.BoxAnimRoot = anim.GameObject;
        // the slot shows its pictures at their native size, so their holders scale them to the slot
        slot.BoxIcon = CardKit.Picture(Holder(box, "BoxIconRoot"), "BoxIcon", new Vector2(110, 110), Vector2.Zero);

        var effect = UiKit.Node(box, "BoxEffectRoot", new Vector2(130, 130), Vector2.Zero);
        UiKit.Box(effect, "Flash", new Vector2(180, 180), Vector2.Zero, CardKit.Glow, raycast: false);
        slot._AnimEvent = effect.GameObject.AddComponent<AnimEvent>();
        var clip = effect.GameObject.AddComponent<TimedClip>();
        clip.Length = 1f;
        clip.FromScale = 2.2f;
        clip.Event = slot._AnimEvent;
        slot.BoxEffectIcon = CardKit.Picture(Holder(effect, "BoxEffectIconRoot"), "BoxEffectIcon", new Vector2(110, 110), Vector2.Zero);
        effect.GameObject.SetActive(false);
        slot.BoxEffectRoot = effect.GameObject;

        slot.BoxNameText = UiKit.Label(box, "BoxNameText", "", 22, new Vector2(170, 30), new Vector2(0, 78));
        var count = UiKit.Node(box, "CountDownRoot", new Vector2(150, 40), new Vector2(0, -72));
        UiKit.Box(count, "Bg", new Vector2(150, 40), Vector2.Zero, Strip, raycast: false);
        slot.CountDownText = UiKit.Label(count, "CountDownText", "", 24, new Vector2(140, 36), Vector2.Zero, UiKit.Gold);
        UiKit.Label(count, "Video", "看视频加速", 18, new Vector2(150, 24), new Vector2(0, -30), CardKit.Soft);
        slot.CountDownRoot = count.GameObject;
        var ready = UiKit.Node(box, "NormalRoot", new Vector2(150, 40), new Vector2(0, -72));
        UiKit.Box(ready, "Bg", new Vector2(130, 40), Vector2.Zero, UiKit.ButtonGreen, raycast: false);
        UiKit.Label(ready, "Text", "开启", 26, new Vector2(130, 36), Vector2.Zero);
        slot.NormalRoot = ready.GameObject;

        var save = UiKit.Node(box, "SaveRoot", new Vector2(40, 40), new Vector2(56, 56));
        UiKit.Box(save, "Dot", new Vector2(40, 40), Vector2.Zero, new Color(0.92f, 0.2f, 0.2f), raycast: false);
        slot.SaveNums = UiKit.Label(save, "SaveNums", "0", 24, new Vector2(40, 36), Vector2.Zero);
        slot.SaveRoot = save.GameObject;
        slot.BoxRoot = box.GameObject;
        box.GameObject.SetActive(false);
    }

    static Transform Holder(Transform parent, string name)
    {
        var holder = UiKit.Node(parent, name, new Vector2(110, 110), Vector2.Zero);
        var icons = ArtManager.Instance.BoxIcons;
        float native = icons.Length > 0 ? Math.Max(1f, icons[0].NativeSize.X) : 110f;
        holder.LocalScale = new Vector3(110f / native, 110f / native, 1f);
        return holder;
    }
}

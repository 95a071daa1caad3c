using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Rewards;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The developer screens' controls: labelled number fields, dropdowns and toggles in the game's palette.</summary>
public static class DevKit
{
    public static readonly Color LabelColor = new(0.85f, 0.88f, 0.95f);

    /// <summary>A label on the left and an input field beside it.</summary>
    public static InputField Field(Transform parent, string name, string label, Vector2 position, float width = 300, int labelWidth = 150)
    {
        UiKit.Label(parent, name + "Label", label, 26, new Vector2(labelWidth, 56), position + new Vector2(-width / 2 - labelWidth / 2 - 8, 0), LabelColor, TextAnchor.MiddleRight);
        var field = RewardKit.Input(parent, name, "", new Vector2(width, 56), position);
        field.TargetGraphic!.Color = GMWindow.FieldColor;
        return field;
    }

    public static Dropdown Dropdown(Transform parent, string name, Vector2 size, Vector2 position, float itemHeight = 40, int itemFont = 24)
    {
        var bg = UiKit.Box(parent, name, size, position, GMWindow.FieldColor);
        var drop = bg.GameObject.AddComponent<Dropdown>();
        drop.TargetGraphic = bg;
        drop.CaptionText = UiKit.Label(bg.Transform, "Label", "", 24, size - new Vector2(36, 0), new Vector2(-14, 0), Color.White, TextAnchor.MiddleLeft);
        var arrow = UiKit.Box(bg.Transform, "Arrow", new Vector2(18, 18), new Vector2(size.X / 2 - 20, 0), Color.White, raycast: false);
        arrow.Sprite = new Sprite("UI/Dev/DropArrow", 32, 32) { PlaceholderColor = UiKit.Gold, Shape = PlaceholderShape.Diamond };
        drop.ItemHeight = itemHeight;
        drop.ItemFontSize = itemFont;
        // the soldier list runs to 56 entries: ten at a time, the rest by scrolling
        drop.MaxVisibleItems = 10;
        return drop;
    }

    /// <summary>A box that shows a gold tick while on, and its label to the right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, Vector2 position, Action<bool>? changed = null)
    {
        var box = UiKit.Box(parent, name, new Vector2(48, 48), position, GMWindow.FieldColor);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = UiKit.Box(box.Transform, "Checkmark", new Vector2(30, 30), Vector2.Zero, UiKit.Gold, raycast: false);
        toggle.SetIsOnWithoutNotify(false);
        UiKit.Label(box.Transform, "Label", label, 24, new Vector2(150, 48), new Vector2(106, 0), LabelColor, TextAnchor.MiddleLeft);
        if (changed != null) toggle.OnValueChanged.AddListener(changed);
        return toggle;
    }
}

using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;

namespace Game.Content.Rewards;

/// <summary>Building blocks the reward windows share: the framed dialog, bars, input fields, icons and flat sprites.</summary>
public static class RewardKit
{
    public static readonly Color Track = new(0.07f, 0.08f, 0.12f);
    public static readonly Color GoldFill = new(1f, 0.75f, 0.2f);
    public static readonly Color SpeedFill = new(0.35f, 0.75f, 1f);
    public static readonly Color Soft = new(0.78f, 0.8f, 0.86f);
    public static readonly Color Card = new(0.2f, 0.24f, 0.34f);
    public static readonly Color CardToday = new(0.55f, 0.42f, 0.18f);

    /// <summary>The shade, a framed panel with its title and a close button at the top right; the panel is returned.</summary>
    public static Transform Dialog(Component window, string title, Vector2 size, Action close)
    {
        var t = window.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", size).Transform;
        UiKit.Label(panel, "Title", title, 40, new Vector2(size.X - 160, 60), new Vector2(0, size.Y / 2 - 50), UiKit.Gold);
        UiKit.Button(panel, "CloseBtn", "X", new Vector2(64, 64), new Vector2(size.X / 2 - 46, size.Y / 2 - 46), UiKit.ButtonGrey, close);
        return panel;
    }

    /// <summary>A dark track holding a filled bar; the fill image is returned.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill)
    {
        var track = UiKit.Box(parent, name + "Bg", size, position, Track, raycast: false);
        var bar = UiKit.Box(track.Transform, name, size - new Vector2(8, 8), Vector2.Zero, fill, raycast: false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        return bar;
    }

    /// <summary>A one-line input field with its placeholder; names and codes are typed as plain text.</summary>
    public static InputField Input(Transform parent, string name, string placeholder, Vector2 size, Vector2 position, int limit = 0)
    {
        var bg = UiKit.Box(parent, name, size, position, Track);
        var field = bg.GameObject.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.Placeholder = UiKit.Label(bg.Transform, "Placeholder", placeholder, 30, size - new Vector2(24, 0), Vector2.Zero, Soft.WithAlpha(0.5f), TextAnchor.MiddleLeft);
        var text = UiKit.Label(bg.Transform, "Text", "", 30, size - new Vector2(24, 0), Vector2.Zero, Color.White, TextAnchor.MiddleLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.TextComponent = text;
        field.CharacterLimit = limit;
        return field;
    }

    public static Image Icon(Transform parent, string name, string art, Vector2 size, Vector2 position)
    {
        var image = UiKit.Box(parent, name, size, position, Color.White, raycast: false);
        image.Sprite = ArtLibrary.LoadSingle(art);
        return image;
    }

    /// <summary>A round badge of one colour with a short label.</summary>
    public static Image Badge(Transform parent, string name, string label, Color color, Vector2 size, Vector2 position)
    {
        var image = UiKit.Box(parent, name, size, position, Color.White, raycast: false);
        image.Sprite = new Sprite("UI/Badge/" + name, 64, 64) { PlaceholderColor = color, PlaceholderLabel = label, Shape = PlaceholderShape.Circle };
        return image;
    }

    /// <summary>A flat rounded sprite of one colour, for backgrounds that switch with a state.</summary>
    public static Sprite Flat(string path, Color color) =>
        new(path, 64, 64) { PlaceholderColor = color, Shape = PlaceholderShape.RoundedRect };

    /// <summary>A button whose label is shown smaller, for longer Chinese texts.</summary>
    public static ButtonAnimation Button(Transform parent, string name, string label, Vector2 size, Vector2 position, Color color, Action onClick,
        int fontSize = 30)
    {
        var button = UiKit.Button(parent, name, label, size, position, color, onClick);
        if (button.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.FontSize = fontSize;
        return button;
    }
}

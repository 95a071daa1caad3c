using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>
/// Builds the layers of a <see cref="CardFace"/>: two glow rings behind, the frame and its rim, and the ground of
/// gradient bands with a sheen across its upper part, clipped to the ground. What a card shows goes on top.
/// </summary>
public static class CardFaceKit
{
    const int BandCount = 10;
    static readonly Sprite rounded = new("UI/CardFace/Rounded", 64, 64) { PlaceholderColor = Color.White, Shape = PlaceholderShape.RoundedRect };

    /// <summary>A face filling <paramref name="size"/> at the centre of <paramref name="parent"/>, painted as a Normal card.</summary>
    public static CardFace Build(Transform parent, Vector2 size, string name = "Face")
    {
        var root = UiKit.Node(parent, name, size, Vector2.Zero);
        var face = root.GameObject.AddComponent<CardFace>();
        float edge = Math.Clamp(Math.Min(size.X, size.Y) * 0.05f, 3f, 10f);
        face.Glow = new[]
        {
            Shape(root, "Glow1", size + new Vector2(edge * 5, edge * 5)),
            Shape(root, "Glow0", size + new Vector2(edge * 2.4f, edge * 2.4f)),
        };
        face.GlowAlpha = new[] { 0.18f, 0.42f };
        face.Frame = Shape(root, "Frame", size);
        face.Rim = Shape(root, "Rim", size - new Vector2(edge * 0.6f, edge * 0.6f));
        // the ground's square corners stay inside the frame's rounded ones
        var groundSize = size - new Vector2(edge * 2, edge * 2);
        var ground = UiKit.Box(root, "Ground", groundSize, Vector2.Zero, Color.Black, raycast: false);
        ground.GameObject.AddComponent<Mask>();
        face.Bands = new Image[BandCount];
        float band = groundSize.Y / BandCount;
        for (int i = 0; i < BandCount; i++)
            face.Bands[i] = UiKit.Box(ground.Transform, "Band" + i, new Vector2(groundSize.X, band + 1), new Vector2(0, groundSize.Y / 2 - band * (i + 0.5f)), Color.Black, raycast: false);
        var sheen = UiKit.Box(ground.Transform, "Sheen", new Vector2(groundSize.X * 0.28f, groundSize.Y * 1.6f), new Vector2(-groundSize.X * 0.18f, groundSize.Y * 0.1f), new Color(1f, 1f, 1f, 0.09f), raycast: false);
        sheen.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        face.Sheen = sheen;
        face.Show(0, false);
        return face;
    }

    /// <summary>
    /// Dresses a card widget's background with a face: the face goes under it as its first child, the background's own
    /// picture is no longer drawn (the widget may still set it), and <paramref name="portrait"/> is dimmed with the card.
    /// </summary>
    public static CardFace Dress(Image background, Image? portrait)
    {
        var size = ((RectTransform)background.Transform).SizeDelta;
        var face = Build(background.Transform, size);
        face.Transform.SetSiblingIndex(0);
        face.Background = background;
        face.BackgroundColor = background.Color;
        background.Color = Color.Clear;
        if (portrait != null)
        {
            face.Portrait = portrait;
            face.PortraitColor = portrait.Color;
        }
        return face;
    }

    /// <summary>A dark plate under a text of a card, so a rarity-coloured text reads on any rarity's ground.</summary>
    public static Image Plate(Text text, float padding = 10)
    {
        var rt = (RectTransform)text.Transform;
        var plate = UiKit.Box(rt.Parent!, text.GameObject.Name + "Plate", rt.SizeDelta + new Vector2(padding, 4), rt.AnchoredPosition, PlateColor, raycast: false);
        plate.Transform.SetSiblingIndex(text.Transform.GetSiblingIndex());
        return plate;
    }

    public static readonly Color PlateColor = new(0.03f, 0.04f, 0.07f, 0.78f);

    static Image Shape(Transform parent, string name, Vector2 size)
    {
        var image = UiKit.Box(parent, name, size, Vector2.Zero, Color.White, raycast: false);
        image.Sprite = rounded;
        return image;
    }
}

using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>Building blocks the box, shop and result templates share: pictures, bars, model panels.</summary>
public static class CardKit
{
    public static readonly Color Backdrop = new(0.09f, 0.11f, 0.17f, 0.92f);
    public static readonly Color Glow = new(1f, 0.86f, 0.45f, 0.45f);
    public static readonly Color Bar = new(0.2f, 0.22f, 0.28f);
    public static readonly Color Fill = new(0.36f, 0.78f, 0.36f);
    public static readonly Color Soft = new(0.78f, 0.8f, 0.86f);

    /// <summary>A picture that takes no clicks.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Vector2 position, Sprite? sprite = null)
    {
        var image = UiKit.Box(parent, name, size, position, Color.White, raycast: false);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The three faces of a reward at one place, of which the screen shows one: gold, diamonds, or a card dressed as
    /// the collection's with its portrait.
    /// </summary>
    public static void RewardFaces(Transform parent, Vector2 position, (string Gold, string Diamond, string Card, string Portrait) names,
        float coin, Vector2 card, float portrait)
    {
        Picture(parent, names.Gold, new Vector2(coin, coin), position, ArtManager.Instance.GoldIcon);
        Picture(parent, names.Diamond, new Vector2(coin, coin), position, ArtManager.Instance.DiamondIcon);
        var bg = Picture(parent, names.Card, card, position);
        bg.PreserveAspect = false;
        CardFaceKit.Dress(bg, null);
        Picture(bg.Transform, names.Portrait, new Vector2(portrait, portrait), Vector2.Zero);
    }

    /// <summary>The dark plate under a reward's amount: the grounds a reward stands on take every colour, gold's too.</summary>
    public static readonly Color AmountPlate = new(0.05f, 0.06f, 0.1f, 0.78f);

    /// <summary>A reward's amount in white on a dark plate of the same size; the text is returned.</summary>
    public static Text Amount(Transform parent, string name, Vector2 size, Vector2 position, int fontSize)
    {
        var plate = UiKit.Box(parent, name + "Plate", size, position, AmountPlate, raycast: false);
        return UiKit.Label(plate.Transform, name, "", fontSize, size, Vector2.Zero, Color.White);
    }

    /// <summary>A row that centres what it shows (an icon and its amount) under a centred title, whatever the amount's length.</summary>
    public static RectTransform CentredRow(Transform parent, string name, Vector2 size, Vector2 position, float spacing = 16f)
    {
        var row = UiKit.Node(parent, name, size, position);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = true;
        return row;
    }

    static readonly Sprite roundedGlow = new("UI/Glow/Rounded", 64, 64) { PlaceholderColor = Color.White, Shape = PlaceholderShape.RoundedRect };
    static readonly Sprite roundGlow = new("UI/Glow/Round", 64, 64) { PlaceholderColor = Color.White, Shape = PlaceholderShape.Circle };

    /// <summary>Light behind a card or a model, rounded (or round) so it reads as a glow around it, not a square patch.</summary>
    public static Image GlowBox(Transform parent, string name, Vector2 size, Vector2 position, Color color, bool round = false)
    {
        var image = UiKit.Box(parent, name, size, position, color, raycast: false);
        image.Sprite = round ? roundGlow : roundedGlow;
        return image;
    }

    /// <summary>A glow behind something, hidden until the screen switches it on.</summary>
    public static GameObject Flash(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var image = GlowBox(parent, name, size, position, Glow);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>A horizontal bar; the fill is the returned image.</summary>
    public static Image FillBar(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var back = UiKit.Box(parent, name, size, position, Bar, raycast: false);
        var fill = UiKit.Box(back.Transform, "Fill", size, Vector2.Zero, Fill, raycast: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A panel showing a card model through its own off-screen camera; the model root goes into the stage.</summary>
    public static (ModelStage Stage, Transform ModelRoot) ModelPanel(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var view = UiFactory.Create<RenderTextureView>(name, parent);
        UiKit.Place(view, size, position);
        view.RaycastTarget = false;
        var stage = view.GameObject.AddComponent<ModelStage>();
        stage.View = view;
        var root = new GameObject("ModelRoot").Transform;
        root.SetParent(stage.Content, worldPositionStays: false);
        return (stage, root);
    }
}

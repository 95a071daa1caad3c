using Engine.Runtime;
using Engine.UI;
using Game.Core.Art;

namespace Game.Core.UI;

/// <summary>
/// A card's face, painted by rarity: a metal frame with a lit rim around a ground that runs from light to dark, a
/// sheen from Rare on, a glow from Epic on that breathes from Legend on. A card the player does not own keeps its
/// rarity, dimmed, and its portrait greyed.
/// </summary>
public sealed class CardFace : Behaviour
{
    // greyed and a little faded, so a figure in the player's colours no longer reads as owned
    static readonly Color DimmedPortrait = new(1f, 1f, 1f, 0.7f);

    public Image[] Glow = Array.Empty<Image>();
    public float[] GlowAlpha = Array.Empty<float>();
    public Image Frame = null!;
    public Image Rim = null!;
    public Image[] Bands = Array.Empty<Image>();
    public Image? Sheen;
    [OptionalChild("set where the face dresses a card widget with a portrait; a bare face has none")]
    public Image? Portrait;
    public Color PortraitColor = Color.White;
    // the widget's own background the face was dressed onto, drawn again while the face is off
    [OptionalChild("set where the face dresses a card widget; a bare face has none")]
    public Image? Background;
    public Color BackgroundColor = Color.White;

    bool breathing;

    public int Rarity { get; private set; } = -1;
    public bool Dimmed { get; private set; }
    public bool Glowing => Glow.Length > 0 && Glow[0].GameObject.ActiveSelf;

    public void Show(int rarity, bool dimmed)
    {
        GameObject.SetActive(true);
        if (Background != null) Background.Color = Color.Clear;
        Rarity = rarity;
        Dimmed = dimmed;
        var c = CardPalette.Of(rarity);
        Color Tone(Color x) => dimmed ? CardPalette.Dim(x) : x;
        Frame.Color = Tone(c.Metal);
        Rim.Color = Tone(c.Rim);
        for (int i = 0; i < Bands.Length; i++)
            Bands[i].Color = Tone(Color.Lerp(c.Top, c.Bottom, Bands.Length == 1 ? 0f : i / (float)(Bands.Length - 1)));
        Sheen?.GameObject.SetActive(!dimmed && rarity >= CardPalette.FirstShining);
        bool glowing = !dimmed && rarity >= CardPalette.FirstGlowing;
        for (int i = 0; i < Glow.Length; i++)
        {
            Glow[i].GameObject.SetActive(glowing);
            Glow[i].Color = c.Glow.WithAlpha(GlowAlpha[i]);
        }
        breathing = glowing && rarity >= CardPalette.FirstBreathing;
        if (Portrait != null)
        {
            Portrait.Grey = dimmed;
            Portrait.Color = dimmed ? DimmedPortrait : PortraitColor;
        }
    }

    /// <summary>Takes the face off, for a widget that shows something other than a card (a coin): its own background shows.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        if (Background != null) Background.Color = BackgroundColor;
    }

    /// <summary>Paints the face a template dressed onto a widget's background; a background without one is left as it is.</summary>
    public static void Paint(Image background, int rarity, bool dimmed) => Of(background)?.Show(rarity, dimmed);

    /// <summary>The face dressed onto a widget's background, if any.</summary>
    public static CardFace? Of(Image background) => background.GameObject.GetComponentInChildren<CardFace>(true);

    protected override void Update()
    {
        if (!breathing) return;
        // a slow breath, the same on every card, so a row of legends pulses together
        float k = 0.7f + 0.3f * MathF.Sin(Time.UnscaledTime * 2.4f);
        for (int i = 0; i < Glow.Length; i++) Glow[i].Color = Glow[i].Color.WithAlpha(GlowAlpha[i] * k);
    }
}

using Engine.Runtime;

namespace Game.Core.Art;

/// <summary>
/// The colours of a card face by rarity (Normal 0 to Myth 5): the frame's metal and its lit rim, the ground from top
/// to bottom, and the glow the higher rarities wear. Epic and above glow; Legend and Myth breathe; Rare and above shine.
/// </summary>
public static class CardPalette
{
    public readonly record struct Colors(Color Metal, Color Rim, Color Top, Color Bottom, Color Glow);

    public const int Rarities = 6;
    public const int FirstGlowing = 3;
    public const int FirstBreathing = 4;
    public const int FirstShining = 2;

    static readonly Colors[] byRarity =
    {
        new(new(0.40f, 0.42f, 0.46f), new(0.70f, 0.72f, 0.76f), new(0.44f, 0.46f, 0.51f), new(0.15f, 0.16f, 0.19f), Color.Clear),
        new(new(0.20f, 0.42f, 0.24f), new(0.56f, 0.84f, 0.52f), new(0.26f, 0.56f, 0.32f), new(0.07f, 0.18f, 0.10f), Color.Clear),
        new(new(0.16f, 0.32f, 0.62f), new(0.60f, 0.80f, 1.00f), new(0.24f, 0.46f, 0.84f), new(0.05f, 0.11f, 0.28f), Color.Clear),
        new(new(0.38f, 0.17f, 0.58f), new(0.95f, 0.80f, 0.45f), new(0.52f, 0.28f, 0.78f), new(0.14f, 0.05f, 0.24f), new(0.78f, 0.48f, 1.00f)),
        new(new(0.62f, 0.38f, 0.08f), new(1.00f, 0.90f, 0.50f), new(0.90f, 0.55f, 0.16f), new(0.30f, 0.12f, 0.03f), new(1.00f, 0.78f, 0.30f)),
        new(new(0.58f, 0.10f, 0.12f), new(1.00f, 0.82f, 0.40f), new(0.88f, 0.22f, 0.22f), new(0.26f, 0.03f, 0.06f), new(1.00f, 0.38f, 0.30f)),
    };

    /// <summary>The colours of a rarity; one outside the table takes the nearest end.</summary>
    public static Colors Of(int rarity) => byRarity[Math.Clamp(rarity, 0, Rarities - 1)];

    /// <summary>What a locked card shows of a colour: the same hue, greyed half-way and darkened.</summary>
    public static Color Dim(Color c) => Color.Lerp(c, c.Greyed(), 0.5f) * new Color(0.55f, 0.55f, 0.55f, 1f);
}

using Engine.Runtime;
using Game.Data.Cards;

namespace Game.Content.Units;

/// <summary>
/// The colours of one model: its race's skin, cloth and metal (or the material it is made of), the trim of its
/// rarity and the glow of its magic. Glows go past 1, so they stay bright under the light.
/// </summary>
public readonly record struct UnitPalette(Color Skin, Color Cloth, Color Metal, Color Wood, Color Trim, Color Glow, Color Dark)
{
    /// <summary>Team parts are drawn grey until the unit's side colours them.</summary>
    public static readonly Color Unset = new(0.6f, 0.6f, 0.6f);

    public static UnitPalette For(SoldierRaceType race, UnitSkin skin, int rarity, Color? accent)
    {
        var (raceSkin, cloth, metal, wood) = race switch
        {
            SoldierRaceType.RenZu => (new Color(0.96f, 0.76f, 0.58f), new Color(0.42f, 0.33f, 0.26f), new Color(0.78f, 0.80f, 0.84f), new Color(0.55f, 0.36f, 0.2f)),
            SoldierRaceType.ZiRanXi => (new Color(0.55f, 0.82f, 0.42f), new Color(0.30f, 0.42f, 0.22f), new Color(0.72f, 0.58f, 0.32f), new Color(0.48f, 0.34f, 0.18f)),
            SoldierRaceType.EMo => (new Color(0.66f, 0.46f, 0.78f), new Color(0.22f, 0.16f, 0.26f), new Color(0.40f, 0.38f, 0.46f), new Color(0.30f, 0.20f, 0.22f)),
            SoldierRaceType.ManShouZu => (new Color(0.62f, 0.70f, 0.38f), new Color(0.45f, 0.30f, 0.18f), new Color(0.62f, 0.58f, 0.52f), new Color(0.58f, 0.40f, 0.22f)),
            _ => (new Color(0.70f, 0.72f, 0.76f), new Color(0.30f, 0.32f, 0.36f), new Color(0.86f, 0.86f, 0.88f), new Color(0.45f, 0.40f, 0.34f)),
        };
        var body = skin switch
        {
            UnitSkin.Bone => new Color(0.92f, 0.90f, 0.80f),
            UnitSkin.Stone => new Color(0.56f, 0.54f, 0.52f),
            UnitSkin.Bark => new Color(0.50f, 0.36f, 0.22f),
            UnitSkin.Ghost => new Color(0.78f, 0.95f, 0.92f),
            UnitSkin.Shadow => new Color(0.30f, 0.26f, 0.36f),
            UnitSkin.Ice => new Color(0.70f, 0.88f, 1f),
            UnitSkin.Gold => new Color(1f, 0.86f, 0.48f),
            _ => raceSkin,
        };
        var trim = TrimOf(rarity);
        var glow = accent ?? trim;
        return new UnitPalette(body, cloth, metal, wood, trim, Bright(glow), new Color(0.16f, 0.15f, 0.18f));
    }

    /// <summary>The trim of a rarity, from the commonest: bronze, silver, azure, violet, gold, crimson.</summary>
    public static Color TrimOf(int rarity) => rarity switch
    {
        <= 0 => new Color(0.72f, 0.50f, 0.30f),
        1 => new Color(0.86f, 0.88f, 0.92f),
        2 => new Color(0.35f, 0.70f, 1f),
        3 => new Color(0.74f, 0.42f, 1f),
        4 => new Color(1f, 0.80f, 0.25f),
        _ => new Color(1f, 0.32f, 0.22f),
    };

    static Color Bright(Color c) => new(c.R * 1.45f, c.G * 1.45f, c.B * 1.45f, c.A);
}

using System.Globalization;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Core.Art;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// The one place every card widget takes a unit's portrait from: the unit's model in the player's colours, as the
/// window renders it once per type. A tile too small for a figure to read (a portrait under about 70 reference units,
/// 52 px at 540 wide) takes the unit's emblem instead, white on clear so the face tints it; without the emblem's file
/// it is the unit's icon.
/// </summary>
public static class CardPortrait
{
    public static Sprite Soldier(SoldierType type) => UnitPortraits.Soldier(type);

    public static Sprite Hero(HeroType type) => UnitPortraits.Hero(type);

    /// <summary>A soldier's portrait, or a hero's when <paramref name="hero"/> is set.</summary>
    public static Sprite Of(int type, bool hero) => hero ? Hero((HeroType)type) : Soldier((SoldierType)type);

    public static Sprite SmallSoldier(SoldierType type) =>
        Emblem("Soldier", (int)type - 1) ?? SoldierResManager.Instance.GetSoldiersIcon(type, false);

    public static Sprite SmallHero(HeroType type) =>
        Emblem("Hero", (int)type - 1) ?? HeroResManager.Instance.GetHeroMiddleIcon(type);

    static Sprite? Emblem(string set, int index)
    {
        if (index < 0) return null;
        var sprite = Resources.LoadSprite(ArtLibrary.EmblemRoot + set + "/" + index.ToString(CultureInfo.InvariantCulture));
        return sprite.IsPlaceholder ? null : sprite;
    }
}

using System.Globalization;
using Engine.Runtime;
using Game.Core.Art;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// The one place every card widget takes a unit's portrait from. For now the portrait is the unit's emblem, white
/// on clear so the card face tints and greys it; without the emblem's file it is the unit's icon. It stands with the
/// screens, above the battle, so a portrait rendered from the unit's model can take the emblem's place here alone.
/// </summary>
public static class CardPortrait
{
    public static Sprite Soldier(SoldierType type) =>
        Emblem("Soldier", (int)type - 1) ?? SoldierResManager.Instance.GetSoldiersIcon(type, false);

    public static Sprite Hero(HeroType type) =>
        Emblem("Hero", (int)type - 1) ?? HeroResManager.Instance.GetHeroMiddleIcon(type);

    /// <summary>A soldier's portrait, or a hero's when <paramref name="hero"/> is set.</summary>
    public static Sprite Of(int type, bool hero) => hero ? Hero((HeroType)type) : Soldier((SoldierType)type);

    static Sprite? Emblem(string set, int index)
    {
        if (index < 0) return null;
        var sprite = Resources.LoadSprite(ArtLibrary.EmblemRoot + set + "/" + index.ToString(CultureInfo.InvariantCulture));
        return sprite.IsPlaceholder ? null : sprite;
    }
}

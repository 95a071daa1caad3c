using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// A card's unit model as a window shows it: facing the player, in the player's colours, as its card portrait and
/// the fight show it, so the unit does not change colour between the card and its window.
/// </summary>
public static class CardModel
{
    public static GameObject Make(int type, bool hero, Transform parent)
    {
        var template = hero ? HeroResManager.Instance.GetHeroMode((HeroType)type) : SoldierResManager.Instance.GetSoldierMode((SoldierType)type);
        var model = template.Instantiate(parent);
        string name = hero ? HeroProManager.Instance.GetEnName((HeroType)type) : SoldierProManager.Instance.GetEnName((SoldierType)type);
        UnitTint.Apply(model.Transform, name, 1);
        // a unit faces +Z, the way it marches at the enemy; a window's camera looks from -Z, so it turns round to
        // face the player (the window's own turn then shows it a little from the side)
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * model.Transform.LocalRotation;
        return model;
    }
}

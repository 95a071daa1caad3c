using Engine.Runtime;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>
/// What the fight flow asks of the two teams, in one place. Until the team classes land it binds the field's
/// units to their cards itself and builds no enemy waves; each call then forwards to its team.
/// </summary>
public static class BattleTeams
{
    public const float DefaultMaxColLenght = 5f;

    static Transform? playerRoot;
    static readonly List<SoldierObj> noEnemies = new();

    static BattleTeams() => EngineRuntime.RegisterStaticReset(() => playerRoot = null);

    /// <summary>Team 1's column length, the sideways swing of a leap.</summary>
    public static float MaxColLenght => DefaultMaxColLenght;

    public static void SetPlayerRoot(Transform root) => playerRoot = root;

    /// <summary>The race extra squad for these cards, or none.</summary>
    public static TeamData? GetExternTeamData(List<SoldierData> cards) => null;

    /// <summary>Every field unit takes its card's level, advancement and rarity, walks, and stands under the map's root.</summary>
    public static void InitPlayer(SoldierData? hero, List<SoldierData> cards, List<SoldierObj> units)
    {
        foreach (var unit in units)
        {
            if (!EngineObject.IsValid(unit)) continue;
            var card = unit.IsHero ? hero : cards.Find(c => c.ID == (int)unit.soldierType);
            if (card != null)
            {
                int rarity = unit.IsHero ? HeroProManager.Instance.GetRarity((HeroType)card.ID) : SoldierProManager.Instance.GetRarity((SoldierType)card.ID);
                unit.RefreshProperty(card.Level, card.AdvancedLev, rarity);
            }
            if (unit.m_Agent != null) unit.m_Agent.Enabled = true;
            if (EngineObject.IsValid(playerRoot)) unit.Transform.SetParent(playerRoot, true);
        }
    }

    public static SoldierObj? GetHeroObj(List<SoldierObj> units) => units.Find(u => EngineObject.IsValid(u) && u.IsHero);

    /// <summary>Builds the enemy waves (on the given map, or again on the current one): all units and per wave.</summary>
    public static (List<SoldierObj> All, List<SoldierObj>[] Waves) BuildEnemies(SceneContenter? map)
    {
        noEnemies.Clear();
        return (noEnemies, new[] { new List<SoldierObj>(), new List<SoldierObj>(), new List<SoldierObj>() });
    }

    public static void ShowSoldier(int wave, bool show) { }

    public static void CheckRefreshLife() { }

    /// <summary>Race buffs, team buffs and summons of both sides.</summary>
    public static void InitBuffAndSummon(List<SoldierObj> players, List<SoldierObj> enemies) { }

    /// <summary>A side's team buffs take their targets for a wave (side 1 the player, 2 the wave).</summary>
    public static void InitTeamBuff(int side, List<SoldierObj> targets) { }

    public static void EnableTeamBuffs(bool enable) { }
}

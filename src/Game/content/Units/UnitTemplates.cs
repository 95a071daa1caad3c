using System.Globalization;
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Cards;
using Game.Config.Tables;
using Game.Data.Stats;

namespace Game.Content.Units;

/// <summary>
/// The unit templates (a soldier and a hero, each with its agent, shoot and hit points and a collider tagged
/// "Soldier") and one generated model per soldier type and hero at the model paths of the card art.
/// </summary>
public static class UnitTemplates
{
    public const string UnitTag = "Soldier";

    public static void Register()
    {
        Resources.RegisterTemplate(UnitPaths.Soldier, () => BuildUnit<SoldierObj>("SoldierObj"));
        Resources.RegisterTemplate(UnitPaths.Hero, BuildHero);
        RegisterModels();
        EffectTemplates.Register();
        FeedbackTemplates.Register();
    }

    /// <summary>A unit object: agent, collider, shoot and hit points. The model comes at set-up; the HUD draws its bar.</summary>
    static GameObject BuildUnit<T>(string name) where T : SoldierObj, new()
    {
        var go = new GameObject(name) { Tag = UnitTag };
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Speed = 3.5f;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.6f, 0);
        box.Size = new Vector3(0.6f, 1.2f, 0.6f);
        var shoot = new GameObject("ShootPoint");
        shoot.Transform.SetParent(go.Transform, false);
        shoot.Transform.LocalPosition = new Vector3(0.2f, 0.8f, 0.45f);
        var hit = new GameObject("HitPoint");
        hit.Transform.SetParent(go.Transform, false);
        hit.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        go.AddComponent<UnitFlash>();
        var unit = go.AddComponent<T>();
        unit.m_Agent = agent;
        FxKit.MarchDust(go.Transform);
        return go;
    }

    static GameObject BuildHero()
    {
        var go = BuildUnit<HeroObj>("HeroObj");
        var root = new GameObject("SkillName");
        root.Transform.SetParent(go.Transform, false);
        root.Transform.LocalPosition = new Vector3(0, 2.4f, 0);
        root.AddComponent<SkillNameSign>();
        // a gold plaque the skill's name picture is shown on
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(root.Transform, false);
        plate.Transform.LocalScale = new Vector3(1.4f, 0.4f, 0.05f);
        var mesh = plate.AddComponent<MeshRenderer>();
        mesh.Shape = MeshShape.Cube;
        mesh.Color = new Color(1f, 0.81f, 0.32f);
        root.SetActive(false);
        return go;
    }

    static void RegisterModels()
    {
        var soldiers = SoldierProManager.Instance;
        for (int t = 1; t <= 55; t++)
        {
            var type = (SoldierType)t;
            UnitModelShape shape;
            try
            {
                var attack = soldiers.GetAttackEffectType(type);
                float delay = soldiers.GetCommonProperty(type, ConfigSoldiersType.AttackDelay);
                shape = new UnitModelShape(soldiers.GetEnName(type), t, false, soldiers.GetJob(type), soldiers.GetRace(type), soldiers.GetRarity(type),
                    UnitLooks.Soldier(t), StrikeTime(attack, delay, SoldierObj.WindUpOf(type)), soldiers.GetCommonProperty(type, ConfigSoldiersType.AttackAnimTime));
            }
            catch (Exception e) when (UnitTableFaults.IsTableFault(e))
            {
                Logger.Warning($"no model for soldier type {t}: {e.Message}");
                continue;
            }
            Resources.RegisterTemplate(ModelPath("Soldiers", t, shape.EnName), new UnitModelFactory(shape).Build);
        }
        var heroes = HeroProManager.Instance;
        for (int t = 1; t <= 10; t++)
        {
            var type = (HeroType)t;
            UnitModelShape shape;
            try
            {
                var attack = heroes.GetAttackEffectType(type);
                float delay = heroes.GetCommonProperty(type, ConfigHerosType.AttackDelay);
                shape = new UnitModelShape(heroes.GetEnName(type), t, true, heroes.GetJob(type), HeroRace(type), heroes.GetRarity(type),
                    UnitLooks.Hero(t), StrikeTime(attack, delay, HeroObj.WindUpOf(type)), heroes.GetCommonProperty(type, ConfigHerosType.AttackAnimTime));
            }
            catch (Exception e) when (UnitTableFaults.IsTableFault(e))
            {
                Logger.Warning($"no model for hero type {t}: {e.Message}");
                continue;
            }
            Resources.RegisterTemplate(ModelPath("Heros", t, shape.EnName), new UnitModelFactory(shape).Build);
        }
    }

    /// <summary>When an attack lands after it starts: a shot after its delay, a blow after the wind-up and the swing.</summary>
    static float StrikeTime(SoldierAttackType attack, float delay, float windUp) =>
        attack is SoldierAttackType.ShootAndHit or SoldierAttackType.Parabola ? delay : windUp + SoldierObj.MeleeDelay;

    // Heroes have no race column: each gets a figure's race so that no two heroes of one job look alike.
    static readonly SoldierRaceType[] heroRaces =
    {
        SoldierRaceType.RenZu, SoldierRaceType.ManShouZu, SoldierRaceType.ZiRanXi, SoldierRaceType.ManShouZu, SoldierRaceType.EMo,
        SoldierRaceType.ZiRanXi, SoldierRaceType.RenZu, SoldierRaceType.RenZu, SoldierRaceType.EMo, SoldierRaceType.RenZu,
    };

    static SoldierRaceType HeroRace(HeroType type) => heroRaces[((int)type - 1) % heroRaces.Length];

    public static string ModelPath(string folder, int type, string enName) =>
        folder + "/" + type.ToString(CultureInfo.InvariantCulture) + "/" + enName;
}

/*
 * Swaps a soldier's stats, model, tint and crit chance for those of one hero, looked up by
 * heroType. InitSoldier stores that key before the base set-up, because the overrides here read
 * it. Life and damage also depend on Level, Rarity and AdvancedLevel, while attack speed and
 * animation time depend on the hero alone. Each of these four starts with its live value equal to
 * its default.
 */
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Art;
using Game.Data.Heroes;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>A hero in battle: the hero tables instead of the soldier tables, a skill-name sign, last words.</summary>
public partial class HeroObj : SoldierObj
{
    /// <summary>
    /// Both fields bind to the same child: this one as the component that takes the material, the
    /// next as the object switched on and off.
    /// </summary>
    [Child("SkillName")]
    public SkillNameSign? _SkillNameRender;
    [Child("SkillName")]
    public GameObject? _SkillNameRoot;
    public HeroType heroType;

    public override float Myradius() => 0.05f;

    /// <summary>
    /// A reach above 3 stops at a fixed 5, anything else at the reach itself: 8 gives 5, 3 gives 3.
    /// </summary>
    public override float GetStopDistance() => attackRang > 3f ? 5f : attackRang;

    public override void InitDamage() =>
        Damage = DefaultMaxDamage = HeroProManager.Instance.GetDamage(heroType, Level, Rarity, AdvancedLevel);

    public override void Initlife() =>
        life = MaxLife = DefaultMaxLife = HeroProManager.Instance.GetLife(heroType, Level, Rarity, AdvancedLevel);

    public override void GetAttackSpeed() =>
        attackSpeed = DefaultAttackSpeed = HeroProManager.Instance.GetCommonProperty(heroType, ConfigHerosType.AttackSpeed);

    public override void GetAttackAnimTime() =>
        attackAnimTime = DefaultAttackAnimTime = HeroProManager.Instance.GetCommonProperty(heroType, ConfigHerosType.AttackAnimTime);

    public override float GetAttackBeforeTime() => WindUpOf(heroType);

    /// <summary>The wind-up of a hero's melee swing; its model's attack clip keeps it too.</summary>
    public static float WindUpOf(HeroType type) => type == HeroType.HuoDeEr ? 0.3f : 0f;

    public override void InitSoldier(int id, TeamType teamType, int level, int advancedlv, int rarity)
    {
        // Must come before the base call, or an override reached from there would look up the
        // wrong hero.
        heroType = (HeroType)id;
        base.InitSoldier(id, teamType, level, advancedlv, rarity);
        IsHero = true;
    }

    public override GameObject? InitModel() => InstantiateModel(() => HeroResManager.Instance.GetHeroMode(heroType), HeroResManager.FallbackModel);

    public override void InitProperty()
    {
        var pro = HeroProManager.Instance;
        float rang = pro.GetCommonProperty(heroType, ConfigHerosType.AttackRang);
        float delay = pro.GetCommonProperty(heroType, ConfigHerosType.AttackDelay);
        float range = pro.GetCommonProperty(heroType, ConfigHerosType.DamageRange);
        float speed = pro.GetCommonProperty(heroType, ConfigHerosType.Speed);
        string audio = pro.GetAttackAudioPath(heroType);
        var attackType = pro.GetAttackEffectType(heroType);
        string number = ((int)heroType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Effect paths are built from the hero's number, so hero 3 loads "FX/HeroAttack/3/dandao"
        // and "FX/HeroAttack/3/hit"; renumbering HeroType breaks them.
        SetAttack(rang, delay, range, speed, audio, attackType, "FX/HeroAttack/" + number + "/dandao", "FX/HeroAttack/" + number + "/hit");
        _Skill = null;
    }

    /// <summary>
    /// Uses the rarity HeroProManager holds for this hero type, not the Rarity field that scales
    /// life and damage. A tier outside 0 to 4 gives no crit.
    /// </summary>
    public override float GetCrit() => HeroProManager.Instance.GetRarity(heroType) switch
    {
        0 => 0.1f,
        1 => 0.3f,
        2 => 0.4f,
        3 => 0.5f,
        4 => 0.6f,
        _ => 0f,
    };

    public override void InitMesh() =>
        UnitTint.Apply(Transform, HeroProManager.Instance.GetEnName(heroType), teamType == TeamType.Team2 ? 2 : 1);

    /// <summary>Shows the sign with the picture of a skill's name; switching it off and on restarts its appearance.</summary>
    public void ShowSkillName(string Name)
    {
        // The sign is optional, and IsValid also guards against one already destroyed.
        if (!EngineObject.IsValid(_SkillNameRoot)) return;
        _SkillNameRoot!.SetActive(false);
        _SkillNameRoot.SetActive(true);
        if (_SkillNameRender != null) _SkillNameRender.material = ArtManager.Instance.GetSkillNameMat(Name);
    }
}

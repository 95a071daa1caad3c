using Engine.Runtime;
using Game.Abilities;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Config.Tables;

namespace Game.Battle;

public partial class SoldierObj
{
    const double TutorialLife = 1000000;
    const double WudiLife = 20000000000;

    public virtual void InitDamage() =>
        Damage = DefaultMaxDamage = SoldierProManager.Instance.GetDamage(soldierType, Level, Rarity, AdvancedLevel);

    public virtual void Initlife()
    {
        double value = SoldierProManager.Instance.GetLife(soldierType, Level, Rarity, AdvancedLevel);
        var user = UserData.Instance;
        if (teamType == TeamType.Team1 && !user.PassGuide())
        {
            int step = user.GetCurGuideStep();
            if (step is 1 or 9 or 15) value = TutorialLife;
        }
        if (user.Wudi && teamType == TeamType.Team1) value = WudiLife;
        if (user.YiJiBiSha && teamType == TeamType.Team2) value = 1;
        life = MaxLife = DefaultMaxLife = value;
    }

    public virtual void GetAttackSpeed() =>
        attackSpeed = DefaultAttackSpeed = SoldierProManager.Instance.GetCommonProperty(soldierType, ConfigSoldiersType.AttackSpeed);

    public virtual void GetAttackAnimTime() =>
        attackAnimTime = DefaultAttackAnimTime = SoldierProManager.Instance.GetCommonProperty(soldierType, ConfigSoldiersType.AttackAnimTime);

    /// <summary>The wind-up before a melee swing, in seconds; 0 for none.</summary>
    public virtual float GetAttackBeforeTime() => WindUpOf(soldierType);

    /// <summary>The wind-up of a soldier type's melee swing; its model's attack clip keeps it too.</summary>
    public static float WindUpOf(SoldierType type) => type switch
    {
        SoldierType.AnYeQiangShen or SoldierType.FengBaoJuJiaoQi => 0.3f,
        SoldierType.FengBaoJiQiRen => 0.4f,
        _ => 0f,
    };

    /// <summary>The type's model, instantiated under the unit; the fallback model when the type has no row.</summary>
    public virtual GameObject? InitModel() => InstantiateModel(() => SoldierResManager.Instance.GetSoldierMode(soldierType), SoldierResManager.FallbackModel);

    protected GameObject? InstantiateModel(Func<Template> lookUp, string fallbackPath)
    {
        Template template;
        try { template = lookUp(); }
        catch (Exception e) when (UnitTableFaults.IsTableFault(e))
        {
            UnitTableFaults.Report(this, e);
            template = Resources.LoadTemplate(fallbackPath) ?? new Template("empty", () => new GameObject("Model"));
        }
        ModelPath = template.Path;
        // the type's name ends the model's path; the model's team parts carry it
        int slash = ModelPath.LastIndexOf('/');
        TeamPartName = ModelPath[(slash + 1)..];
        return template.Instantiate(Transform);
    }

    public virtual void InitProperty()
    {
        var pro = SoldierProManager.Instance;
        // read every cell before assigning any, so a bad cell leaves all the defaults
        float rang = pro.GetCommonProperty(soldierType, ConfigSoldiersType.AttackRang);
        float delay = pro.GetCommonProperty(soldierType, ConfigSoldiersType.AttackDelay);
        float range = pro.GetCommonProperty(soldierType, ConfigSoldiersType.DamageRange);
        float speed = pro.GetCommonProperty(soldierType, ConfigSoldiersType.Speed);
        string audio = pro.GetAttackAudioPath(soldierType);
        var attackType = pro.GetAttackEffectType(soldierType);
        var res = SoldierResManager.Instance;
        var skill = pro.GetSkill(soldierType);
        SetAttack(rang, delay, range, speed, audio, attackType, res.GetShootFxPath(soldierType), res.GetHitFxPath(soldierType));
        _Skill = skill;
    }

    protected void SetAttack(float rang, float delay, float range, float speed, string audio, SoldierAttackType attackType, string shootFx, string hitFx)
    {
        attackRang = rang;
        AttackDelay = delay;
        DamgeRange = range;
        DefaultMoveSpeed = speed;
        AttackAudio = "Attack/" + audio;
        AttackType = attackType;
        ShootFxPath = shootFx;
        HitFxPath = hitFx;
    }

    public virtual float GetCrit() => SoldierProManager.Instance.GetRarity(soldierType) switch
    {
        0 => 0.1f,
        1 => 0.2f,
        2 => 0.3f,
        3 => 0.4f,
        4 => 0.5f,
        _ => 0f,
    };

    /// <summary>Tints the team parts of the model (parts named after the type) in the side's colour.</summary>
    public virtual void InitMesh() =>
        UnitTint.Apply(Transform, SoldierProManager.Instance.GetEnName(soldierType), teamType == TeamType.Team2 ? 2 : 1);

    /// <summary>
    /// Tutorial re-balance of an enemy at fight start: table life again, 45 for an enemy at guide steps 1 and 9.
    /// </summary>
    public void CheckReflashLife()
    {
        var user = UserData.Instance;
        if (user.PassGuide()) return;
        double value;
        try { value = SoldierProManager.Instance.GetLife(soldierType, Level, Rarity, AdvancedLevel); }
        catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { UnitTableFaults.Report(this, e); return; }
        int step = user.GetCurGuideStep();
        if (teamType == TeamType.Team2 && step is 1 or 9) value = 45;
        life = MaxLife = DefaultMaxLife = value;
    }

    /// <summary>Table damage again, with the tutorial's fixed values; nothing in the game calls it.</summary>
    public void CheckReflashDamage()
    {
        var user = UserData.Instance;
        if (user.PassGuide()) return;
        double value;
        try { value = SoldierProManager.Instance.GetDamage(soldierType, Level, Rarity, AdvancedLevel); }
        catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { UnitTableFaults.Report(this, e); return; }
        int step = user.GetCurGuideStep();
        if (teamType == TeamType.Team1 && step is 1 or 15) value = 10;
        if (teamType == TeamType.Team2 && step is 19 or 30) value = 10;
        Damage = DefaultMaxDamage = value;
    }

    /// <summary>Runs one table-reading step of the set-up; a missing row or a bad cell keeps the defaults.</summary>
    void TableStep(Action step)
    {
        try { step(); }
        catch (Exception e) when (UnitTableFaults.IsTableFault(e)) { UnitTableFaults.Report(this, e); }
    }
}

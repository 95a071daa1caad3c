using Game.Config;
using Game.Data.Stats;

namespace Game.Abilities;

/// <summary>
/// The skills a card brings to the fight, made new for each unit: the stat managers keep a card's numbers, the
/// abilities make its skills, reached as <c>SoldierProManager.Instance.GetSkill(type)</c> and the like.
/// </summary>
public static class CardSkills
{
    /// <summary>A new, not yet bound skill of the type's class; none for a type without a skill.</summary>
    public static BaseSkill? GetSkill(this SoldierProManager pro, SoldierType soldierType) => soldierType switch
    {
        SoldierType.MuShi => new CureSkill(),
        SoldierType.JiXieShi => new DieSpeedUpSkill(),
        SoldierType.AnYingCiKe => new BlinkWudiSkill(),
        SoldierType.XiaoEMo => new JumpAttackSkill(),
        SoldierType.YouLing => new BlinkFearSkill(),
        SoldierType.ELingDaoZei => new CreateGoldSkill(),
        SoldierType.CiLiXiYi => new DunSummonSkill(),
        SoldierType.ShengQuanChe => new AutoCureSkill(),
        SoldierType.ShiZhongJiQiRen => new StopMoveSkill(),
        SoldierType.JuLingYan => new JuLingYanSkill(),
        _ => null,
    };

    /// <summary>Heroes have no soldier skill.</summary>
    public static BaseSkill? GetSkill(this HeroProManager pro, SoldierType soldierType) => null;

    /// <summary>New skills of the hero type, each at the card's level and advancement level; empty for any other type.</summary>
    public static List<BaseHeroSkill> GetHeroSkill(this HeroProManager pro, HeroType Type, int lv, int adLv)
    {
        var skills = new List<BaseHeroSkill>(2);
        switch (Type)
        {
            case HeroType.Tier: skills.Add(new ZhanShenCiSkill()); break;
            case HeroType.KuaFu: skills.Add(new ZhongQuanChuji()); break;
            case HeroType.BoSaiDong: skills.Add(new DuanShuiZhanSkill()); break;
            case HeroType.QiTianDaSheng: skills.Add(new TongTianGunSkill()); skills.Add(new YuanWuGunSkill()); break;
            case HeroType.HaDiSi: skills.Add(new DiYuPoSkill()); break;
            case HeroType.MeiDuSha: skills.Add(new ShiHuaGuangXianSkill()); break;
            case HeroType.JiangZiYa: skills.Add(new FuChenGuangXianSkill()); break;
            case HeroType.BaDeEr: skills.Add(new GuangMingXianJinSkill()); break;
            case HeroType.HuoDeEr: skills.Add(new HeiAnGuangXianSkill()); break;
            case HeroType.NvWa: skills.Add(new JiuTianGuangXianSkill()); skills.Add(new YiMuTianXiaSkill()); break;
        }
        foreach (var skill in skills)
        {
            skill.SetLv(lv);
            skill.SetExLv(adLv);
        }
        return skills;
    }
}

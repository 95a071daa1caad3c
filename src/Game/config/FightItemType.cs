namespace Game.Config;

/// <summary>Fight items: 1 to 8 are fired from a button, 9 to 15 act at once as buffs. Names build language keys.</summary>
public enum FightItemType
{
    None = 0,
    ZhiYuShengCi = 1,
    YeHuoLiaoYuan = 2,
    YiXingHuanYing = 3,
    JingTangShengYu = 4,
    JingJiDiDai = 5,
    LeiTingWangJun = 6,
    KuangRe = 7,
    ShiXue = 8,
    AttackSpeed = 9,
    AttackDamage = 10,
    AttackCrit = 11,
    HpMaxUp = 12,
    HpResume = 13,
    SkillCDDown = 14,
    GoldBuff = 15,
}

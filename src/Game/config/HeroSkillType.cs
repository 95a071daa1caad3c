namespace Game.Config;

/// <summary>The hero skills, in the order the hero skill factory hands them out.</summary>
public enum HeroSkillType
{
    None = 0,
    ZhanShenCi = 1,
    ZhongQuanChuJi = 2,
    DuanShuiZhan = 3,
    TongTianGun = 4,
    YuanWuGun = 5,
    DiYuPo = 6,
    ShiHuaGuangXian = 7,
    FuChenGuangXian = 8,
    GuangMingXianJing = 9,
    HeiAnSheXian = 10,
    JiuTianGuangXian = 11,
    MuYiTianXia = 12,
}

namespace Game.Config;

/// <summary>Hero cards; the hero table's row "A" + n belongs to type n.</summary>
public enum HeroType
{
    None = 0,
    Tier = 1,
    KuaFu = 2,
    BoSaiDong = 3,
    QiTianDaSheng = 4,
    HaDiSi = 5,
    MeiDuSha = 6,
    JiangZiYa = 7,
    BaDeEr = 8,
    HuoDeEr = 9,
    NvWa = 10,
}

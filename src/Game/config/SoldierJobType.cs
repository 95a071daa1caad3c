namespace Game.Config;

/// <summary>The five jobs a soldier card fights in; the line-up holds two cards per job.</summary>
public enum SoldierJobType
{
    TanKe = 0,
    ZhanShi = 1,
    SheShou = 2,
    FaShi = 3,
    FuZhu = 4,
}

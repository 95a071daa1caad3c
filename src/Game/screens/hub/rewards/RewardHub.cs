using Game.Config;

namespace Game.Screens.Hub.Rewards;

/// <summary>What the reward windows take from the hub: the resource bar's fly-ins and the maps' names and order.</summary>
public static class RewardHub
{
    /// <summary>Gold flying into the resource bar; nothing while the bar is not there.</summary>
    public static void FlyGold(int amount) { }

    /// <summary>Diamonds flying into the resource bar; nothing while the bar is not there.</summary>
    public static void FlyDiamond(int amount) { }

    /// <summary>The map of a game level: 0 up to level 20, 1 up to 50, 2 up to 100, 3 up to 180, 4 above.</summary>
    public static int MapType(int gameLevel) => gameLevel switch
    {
        <= 20 => 0,
        <= 50 => 1,
        <= 100 => 2,
        <= 180 => 3,
        _ => 4,
    };

    public static string MapName(int mapType) => mapType switch
    {
        0 => Language.Instance.GetString("yuanshishenlin"),
        1 => Language.Instance.GetString("lvyexianzhong"),
        2 => Language.Instance.GetString("bingxueshijie"),
        3 => Language.Instance.GetString("maigushenyuan"),
        4 => Language.Instance.GetString("rongyanshandong"),
        5 => "机械迷城",
        _ => "",
    };
}

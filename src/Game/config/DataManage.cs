using Game.Config.Loaders;
using Game.Core;

namespace Game.Config;

/// <summary>Small global state; it owns the switch that chooses where the design tables come from.</summary>
public sealed class DataManage : Singleton<DataManage>
{
    public const int GribWidth = 9;
    public const int GribHeight = 9;
    public const int iSelectLevel = 1;

    public float fSpeed = 0.18f;
    public int iRanking = 1;
    public bool isGameOver;
    public bool changeLevelSceneAddGold;
    public double addGoldNum;
    public bool AddSoldier;
    public bool AddHero;
    public List<string> userName = new();

    /// <summary>Whether the tables come from loose files in "./GameData" (a desktop build with that folder) rather than the shipped ones.</summary>
    public static bool GetIsLocalData() => LocalTables.InUse;
}

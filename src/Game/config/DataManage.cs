using Engine.Runtime;
using Game.Config.Loaders;
using Game.Core;

namespace Game.Config;

/// <summary>Small global state; it owns the switch that chooses where the design tables come from.</summary>
public sealed class DataManage : Singleton<DataManage>
{
    sealed class State
    {
        public int GribWidth = 9;
        public int GribHeight = 9;
        public int iSelectLevel = 1;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static int GribWidth { get => state.Get().GribWidth; set => state.Get().GribWidth = value; }
    public static int GribHeight { get => state.Get().GribHeight; set => state.Get().GribHeight = value; }
    public static int iSelectLevel { get => state.Get().iSelectLevel; set => state.Get().iSelectLevel = value; }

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

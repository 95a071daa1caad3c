using Engine.Runtime;
using Game.Config;
using Game.Core;

namespace Game.Data.Stats;

/// <summary>
/// What the soldier and hero stat managers share: the advancement caps, read once from each one's advancement
/// table, and the rules and display values that do not depend on the card table.
/// </summary>
public abstract class CardProManager<T> : Singleton<T> where T : CardProManager<T>, new()
{
    readonly Dictionary<int, int> _AdvancedToMaxLvDic = new();
    readonly Dictionary<int, int> _MaxLvDicToAdvanced = new();
    readonly List<int> _AdvancedLvList = new();

    protected override void Init()
    {
        base.Init();
        InitDics();
    }

    /// <summary>Fills the advancement caps through <see cref="FillAdvancement"/>.</summary>
    protected abstract void InitDics();

    /// <summary>Reads rows "A1" to "A" + <paramref name="rows"/>: each row's class and its level cap.</summary>
    protected void FillAdvancement(int rows, Func<string, (string Class, string Level)> row) =>
        CardFormulas.FillAdvancement(rows, row, _AdvancedToMaxLvDic, _MaxLvDicToAdvanced, _AdvancedLvList);

    /// <summary>F(L) × baseValue.</summary>
    public double GetProperty(double baseValue, int Level) => CardFormulas.LevelFactor(Level) * baseValue;

    /// <summary>R(a) = 0.45·a + 0.05·a² + 1.</summary>
    public double GetAdvancedRatio(int advanceLevel) => CardFormulas.AdvancedRatio(advanceLevel);

    /// <summary>The level cap of an advancement class; -1 when the class is not in the table.</summary>
    public int GetMaxLv(int AdvancedLv) => CardFormulas.MaxLv(_AdvancedToMaxLvDic, AdvancedLv);

    /// <summary>The class of the first level cap above <paramref name="curLv"/> (the last class when none is above).</summary>
    public int GetNextAdvanced(int curLv) => CardFormulas.NextAdvanced(_AdvancedLvList, _MaxLvDicToAdvanced, curLv);

    /// <summary>Copies needed for the next advancement.</summary>
    public int GetAdvancedNum(SoldierRarityType rarity, int curAdDevel) => curAdDevel + 1;

    static readonly string[] rarityKeys = { "normal", "soso", "rare", "epic", "legend", "myth" };
    static readonly string[] jobNames = { "坦克", "战士", "射手", "法师", "辅助" };

    public string GetRarityName(SoldierRarityType rarityType) =>
        (uint)rarityType < (uint)rarityKeys.Length ? Language.Instance.GetString(rarityKeys[(int)rarityType]) : "";

    public string GetJobName(SoldierJobType soldierJobType) =>
        (uint)soldierJobType < (uint)jobNames.Length ? jobNames[(int)soldierJobType] : "";

    public Color GetRarityColor(SoldierRarityType rarityType) => rarityType switch
    {
        SoldierRarityType.Normal => Color.FromBytes(255, 255, 255),
        SoldierRarityType.Soso => Color.FromBytes(0, 255, 0),
        SoldierRarityType.Rare => Color.FromBytes(70, 214, 255),
        SoldierRarityType.Epic => Color.FromBytes(255, 114, 227),
        SoldierRarityType.Legend => Color.FromBytes(232, 166, 54),
        SoldierRarityType.Myth => Color.FromBytes(250, 39, 17),
        _ => Color.White,
    };
}

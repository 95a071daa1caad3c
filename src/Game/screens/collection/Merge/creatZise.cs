/*
 * Sets MergeScreen to turn three rarity 3 copies into one rarity 4 card, charging 80 diamonds. It
 * ends the chain, so a merge rebuilds only its own grid.
 */
using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Epic copies.</summary>
public sealed class creatZise : MergeScreen
{
    static readonly Scoped<creatZise> instance = new();

    public static creatZise? Instance { get => instance.Value; private set => instance.Value = value; }

    public override int TileRarity => 3;
    public override int Index => 3;
    /// <summary>
    /// The drawn icon appears only on the result tile; the slot's own image keeps its sprite.
    /// </summary>
    public override bool ResultOnSlot => false;

    protected override void LogGrid()
    {
        Logger.Info("稀有度个数" + string.Join(",", xiaBiao1));
        base.LogGrid();
    }

    protected override void LogPick(int slot)
    {
        foreach (var k in xiaBiao)
            if (k >= 0) Logger.Info("当前有下标" + N(k));
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

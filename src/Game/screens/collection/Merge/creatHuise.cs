/*
 * Sets MergeScreen to turn three rarity 0 copies into one rarity 1 card, with a charge of 20
 * diamonds; the rarity 1 screen, if present, is rebuilt after each merge.
 */
using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Normal copies.</summary>
public sealed class creatHuise : MergeScreen
{
    static readonly Scoped<creatHuise> instance = new();

    public static creatHuise? Instance { get => instance.Value; private set => instance.Value = value; }

    public override int TileRarity => 0;
    public override int Index => 0;
    public override bool WritesRecord => true;
    public override MergeScreen? NextScreen => CreatlLvse.Instance;

    /// <summary>
    /// Silences the tile count the base logs at each grid build.
    /// </summary>
    protected override void LogGrid() { }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

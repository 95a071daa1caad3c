/*
 * Sets MergeScreen to turn three rarity 1 copies into one rarity 2 card, at a charge of 20 + 20 *
 * 1 = 40 diamonds.
 */
using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Soso copies.</summary>
public sealed class CreatlLvse : MergeScreen
{
    static readonly Scoped<CreatlLvse> instance = new();

    public static CreatlLvse? Instance { get => instance.Value; private set => instance.Value = value; }

    public override int TileRarity => 1;
    public override int Index => 1;
    public override bool WritesRecord => true;
    /// <summary>
    /// Its tiles are rarity 2, so its grid is rebuilt after a merge here.
    /// </summary>
    public override MergeScreen? NextScreen => creatLanse.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

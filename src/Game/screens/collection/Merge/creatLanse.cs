/*
 * Sets MergeScreen to turn three rarity 2 copies into one rarity 3 card, charging 60 diamonds.
 * After a merge creatZise rebuilds its grid, since the drawn card belongs among its tiles.
 */
using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Rare copies.</summary>
public sealed class creatLanse : MergeScreen
{
    static readonly Scoped<creatLanse> instance = new();

    public static creatLanse? Instance { get => instance.Value; private set => instance.Value = value; }

    public override int TileRarity => 2;
    public override int Index => 2;
    public override MergeScreen? NextScreen => creatZise.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

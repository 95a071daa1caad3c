using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Rare copies.</summary>
public sealed class creatLanse : MergeScreen
{
    public static creatLanse? Instance { get; private set; }

    static creatLanse() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    public override int TileRarity => 2;
    public override int Index => 2;
    public override MergeScreen? NextScreen => creatZise.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

using Engine.Runtime;

namespace Game.Screens.Collection.Merge;

/// <summary>The merge screen of Soso copies.</summary>
public sealed class CreatlLvse : MergeScreen
{
    public static CreatlLvse? Instance { get; private set; }

    static CreatlLvse() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    public override int TileRarity => 1;
    public override int Index => 1;
    public override bool WritesRecord => true;
    public override MergeScreen? NextScreen => creatLanse.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}

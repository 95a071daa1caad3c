using Engine.Runtime;
using Game.Config;

namespace Game.Screens.Collection.Merge;

/// <summary>
/// The earlier merge screen for all four rarities: its page setting (<see cref="MergeScreen.xiyou"/> 0 to 3)
/// chooses the tiles' rarity and template; it merges without a charge, a count or a countdown.
/// </summary>
public sealed class CreateHer : MergeScreen
{
    static readonly Scoped<CreateHer> instance = new();

    public static CreateHer? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Tile templates of pages 0 to 3.</summary>
    public Template[] PageTiles = Array.Empty<Template>();

    public override int TileRarity => Math.Clamp(xiyou, 0, 3);
    public override int Index => xiyou;
    public override int Charge => 0;
    public override bool Counts => false;
    public override bool ResultOnSlot => false;
    public override float RowHeight => 151;
    public override float BaseHeight => 140;
    public override string CandidateLog => TileRarity switch { 1 => "蓝色的id有", 2 => "紫色的id有", _ => "绿色的id有" };
    public override string DrawnLog => TileRarity switch { 1 => "蓝色id是", 2 => "紫色的id是", _ => "绿色id是" };

    protected override void Awake()
    {
        Instance = this;
        if ((uint)TileRarity < (uint)PageTiles.Length) herTile = PageTiles[TileRarity];
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void LogGrid()
    {
        if (TileRarity == 0) base.LogGrid();
    }

    /// <summary>Makes one tile of <paramref name="her"/> showing <paramref name="soldier"/>.</summary>
    public void addHerBorder(Template her, int index, SoldierType soldier, int height) => AddTile(her, soldier);
}

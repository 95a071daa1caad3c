/*
 * Checks where team slots and units are placed around a centre that is itself moved and turned.
 * Each test builds a Stage, which starts the engine and sets up the template, the pool, the
 * GameEntry under test and the fixture jobs. World positions are turned back by Stage.Local into a
 * sideways and a backward distance, and the expected numbers are written in that form. The last
 * test goes past the fixture jobs and reads the soldier table itself.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Core.Pools;
using Game.Shell;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class LineUpLayoutTests
{
    /// <summary>The global-services behaviour over a pool, a centre turned and moved, and the fixture jobs.</summary>
    sealed class Stage : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already up when the
        /// constructor registers the template and creates objects.
        /// </summary>
        readonly EngineRuntime engine = new HostBuilder().StartEngine();

        public Stage()
        {
            Resources.RegisterTemplate(GameEntry.TeamBottomPath, () =>
            {
                var go = new GameObject("TeamBottom");
                go.AddComponent<TeamBottom>();
                return go;
            });
            new GameObject("Pool").AddComponent<GameObjectPool>();
            Entry = new GameObject("[GameEntry]").AddComponent<GameEntry>();
            // turned and moved, so that offsets must follow the centre's own axes
            Centre = new GameObject("Centre").Transform;
            Centre.Position = new Vector3(10, 0, -4);
            Centre.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3);
            // Replaces the job lookup, so the formations below depend on JobOf and not on the
            // contents of the soldier table.
            UnitJobs.Lookup = JobOf;
        }

        public GameEntry Entry { get; }
        public Transform Centre { get; }

        /// <summary>A position as (to the right of the centre line, behind the centre).</summary>
        public (float Lateral, float Back) Local(Vector3 p)
        {
            var d = p - Centre.Position;
            // Projects the offset on the centre's own axes. Forward is negated so that distances
            // behind the centre are positive: a point 2.1 against Forward gives (0, 2.1).
            return (Vector3.Dot(d, Centre.Right), -Vector3.Dot(d, Centre.Forward));
        }

        public void Dispose() => engine.Dispose();
    }

    // fixture jobs by type number; 43 and 49 are supports by job, 50 has no job at all
    static SoldierJobType JobOf(SoldierType type) => (int)type switch
    {
        <= 12 => SoldierJobType.TanKe,
        <= 15 => SoldierJobType.ZhanShi,
        <= 20 => SoldierJobType.SheShou,
        <= 30 => SoldierJobType.FaShi,
        <= 49 => SoldierJobType.FuZhu,
        _ => (SoldierJobType)9,
    };

    static void AssertNear((float, float) expected, (float, float) actual, string what) =>
        Assert.True(MathF.Abs(expected.Item1 - actual.Item1) < 1e-4f && MathF.Abs(expected.Item2 - actual.Item2) < 1e-4f,
            $"{what}: expected {expected}, got {actual}");

    /// <summary>
    /// Row is index / 5 and column is index % 5, both spaced 2.1. Columns fill from the middle
    /// outwards: 0, -2.1, 2.1, -4.2, 4.2. Index 13 is row 2, column 3, which gives (-4.2, 4.2).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -2.1f, 0)]
    [InlineData(2, 2.1f, 0)]
    [InlineData(3, -4.2f, 0)]
    [InlineData(4, 4.2f, 0)]
    [InlineData(5, 0, 2.1f)]
    [InlineData(13, -4.2f, 4.2f)]
    [InlineData(24, 4.2f, 8.4f)]
    public void Slots_form_a_5_by_5_grid_behind_the_centre(int index, float lateral, float back)
    {
        using var stage = new Stage();
        var slots = stage.Entry.CreatesBottom(stage.Centre);
        // Pins the list order to the index, which the lookup by position on the next line relies
        // on.
        Assert.Equal(Enumerable.Range(0, 25), slots.Select(s => s.Index));
        var slot = slots[index];
        AssertNear((lateral, back), stage.Local(slot.Transform.Position), $"slot {index}");
        Assert.Equal(ContentTeamType.SoldierType, slot.BottomType);
        Assert.Same(stage.Centre, slot.Transform.Parent);
        Assert.True(Quaternion.Dot(stage.Centre.Rotation, slot.Transform.Rotation) > 0.9999f);
    }

    /// <summary>
    /// Expected values are pairs of sideways and backward distance, one pair per unit in input
    /// order, not in formation order. Units stand 1.1 apart and a row is centred: ten tanks start
    /// at -(10 - 1) / 2 * 1.1 = -4.95. Side by side, archers and mages begin 0.5 from the centre
    /// line with five to a row, so seven mages take two rows and the support behind them stands at
    /// 2.2.
    /// </summary>
    public static TheoryData<string, int[], float[]> Formations => new()
    {
        {
            "eleven tanks: a full row level with the centre, the eleventh alone behind",
            new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 },
            new[] { -4.95f, 0, -3.85f, 0, -2.75f, 0, -1.65f, 0, -0.55f, 0, 0.55f, 0, 1.65f, 0, 2.75f, 0, 3.85f, 0, 4.95f, 0, 0, 1.1f }
        },
        {
            "archers left and mages right side by side, supports after the longer side",
            new[] { 21, 16, 22, 17, 23, 18, 24, 25, 26, 27, 31 },
            new[] { 0.5f, 0, -0.5f, 0, 1.6f, 0, -1.6f, 0, 2.7f, 0, -2.7f, 0, 3.8f, 0, 4.9f, 0, 0.5f, 1.1f, 1.6f, 1.1f, 0, 2.2f }
        },
        {
            "type 43 in front and type 49 at the back whatever their job",
            new[] { 43, 31, 49, 1, 13 },
            new[] { 0, 0, 0, 3.3f, 0, 4.4f, 0, 1.1f, 0, 2.2f }
        },
        {
            "a unit of no job gets a row of its own at the back",
            new[] { 50, 1, 2 },
            new[] { 0, 1.1f, -0.55f, 0, 0.55f, 0 }
        },
    };

    [Theory]
    [MemberData(nameof(Formations))]
    public void Units_are_moved_into_job_blocks_behind_the_centre(string name, int[] types, float[] expected)
    {
        using var stage = new Stage();
        var units = types.Select(t => Unit((SoldierType)t)).ToList();
        // Moves the units themselves and also returns one point per unit. The loop below checks
        // the units, since they are what ends up on the field.
        var points = stage.Entry.ReListCharacter(stage.Centre, units);

        Assert.Equal(units.Count, points!.Length);
        for (int i = 0; i < units.Count; i++)
            AssertNear((expected[2 * i], expected[2 * i + 1]), stage.Local(units[i].Transform.Position), $"{name}, unit {i}");
    }

    [Fact]
    public void A_single_unit_stands_on_the_centre_and_an_empty_wave_moves_nothing()
    {
        using var stage = new Stage();
        var unit = Unit(SoldierType.ShengQuanChe);
        // One unit and no units answer differently: a single unit is put on the centre and the
        // result is null, while an empty list gives an empty array. Callers must handle both.
        Assert.Null(stage.Entry.ReListCharacter(stage.Centre, new List<SoldierObj> { unit }));
        Assert.Equal(stage.Centre.Position, unit.Transform.Position);
        Assert.Empty(stage.Entry.ReListCharacter(stage.Centre, new List<SoldierObj>())!);
    }

    [Fact]
    public void Jobs_come_from_the_soldier_table_row_of_each_type()
    {
        using var stage = new Stage();
        // Types 1 to 55 must each have a row with one of the known jobs. None and 56, just past
        // the end, answer -1 instead of throwing.
        for (int t = 1; t <= 55; t++)
            Assert.InRange((int)UnitJobs.FromTable((SoldierType)t), (int)SoldierJobType.TanKe, (int)SoldierJobType.FuZhu);
        Assert.Equal((SoldierJobType)(-1), UnitJobs.FromTable(SoldierType.None));
        Assert.Equal((SoldierJobType)(-1), UnitJobs.FromTable((SoldierType)56));
    }

    static SoldierObj Unit(SoldierType type)
    {
        var unit = new GameObject("Unit" + (int)type).AddComponent<SoldierObj>();
        unit.soldierType = type;
        // Starts far from the centre, so a unit the layout forgot to move fails the position
        // check.
        unit.Transform.Position = new Vector3(100, 0, 100);
        return unit;
    }
}

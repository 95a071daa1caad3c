using Game.Battle.Teams;

namespace FormationGen;

/// <summary>
/// The 24 formation shapes: eight ways of filling columns (lines, wedges, flanks, columns, echelons, ...), each in
/// three row orders. Every job takes five slots in its own pair of rows; the first free candidate wins.
/// </summary>
public static class Shapes
{
    public const int PerJob = 5;
    public const int Count = 24;

    /// <summary>The two rows each job stands in, tank to support.</summary>
    public static readonly (int A, int B)[] JobRows = { (0, 1), (1, 2), (3, 4), (4, 5), (5, 6) };

    // columns across the field, -3 (left) to +3 (right), in the order a family fills them
    static readonly int[] Centre = { 0, -1, 1, -2, 2, -3, 3 };
    static readonly int[] Flanks = { -3, 3, -2, 2, -1, 1, 0 };
    static readonly int[] Left = { -3, -2, -1, 0, 1, 2, 3 };
    static readonly int[] Right = { 3, 2, 1, 0, -1, -2, -3 };
    static readonly int[] Split = { -1, 1, -2, 2, -3, 3, 0 };
    static readonly int[] Wide = { -3, 3, 0, -2, 2, -1, 1 };
    static readonly int[] Stagger = { -2, 0, 2, -3, -1, 1, 3 };

    /// <summary>Per family, the column order of each job (tank to support).</summary>
    static readonly (string Name, int[][] Columns)[] families =
    {
        ("line", new[] { Centre, Centre, Centre, Centre, Centre }),
        ("wedge", new[] { Centre, Split, Flanks, Centre, Centre }),
        ("flanks", new[] { Flanks, Flanks, Flanks, Flanks, Centre }),
        ("column", new[] { Centre, Centre, Split, Split, Centre }),
        ("echelon left", new[] { Left, Left, Left, Left, Left }),
        ("echelon right", new[] { Right, Right, Right, Right, Right }),
        ("hollow", new[] { Split, Split, Wide, Wide, Split }),
        ("stagger", new[] { Stagger, Wide, Stagger, Wide, Stagger }),
    };

    /// <summary>The slot index of a column across (-3..3) and a row: column 0 on the line, odd to the left, even to the right.</summary>
    public static int Slot(int across, int row) => (across < 0 ? -2 * across - 1 : 2 * across) + GameSceneTeam2.MaxCol * row;

    /// <summary>Shape n (0-23): five slots per job, in job order; row-major or column-major by variant.</summary>
    public static List<(int Job, int Index)> Build(int n)
    {
        var (_, columns) = families[n / 3];
        int variant = n % 3;
        var taken = new HashSet<int>();
        var slots = new List<(int, int)>();
        for (int job = 0; job < JobRows.Length; job++)
        {
            var (a, b) = JobRows[job];
            var rows = variant == 1 ? new[] { b, a } : new[] { a, b };
            var candidates = new List<int>();
            if (variant == 2)
                foreach (int x in columns[job]) foreach (int r in rows) candidates.Add(Slot(x, r));
            else
                foreach (int r in rows) foreach (int x in columns[job]) candidates.Add(Slot(x, r));
            int placed = 0;
            foreach (int slot in candidates)
            {
                if (placed == PerJob) break;
                if (!taken.Add(slot)) continue;
                slots.Add((job, slot));
                placed++;
            }
            if (placed < PerJob) throw new InvalidOperationException($"shape {n}: job {job} found only {placed} slots");
        }
        return slots;
    }

    public static string Name(int n) => families[n / 3].Name + " " + (n % 3);
}

using System.Numerics;
using Engine.Runtime;
using Game.Config;
using Game.Core.Pools;
using Game.Shell;

namespace Game.Battle;

/// <summary>
/// The two layout services of <see cref="GameEntry"/> on the battlefield: they place the battle's slots and units,
/// so they live with the battle and are reached as <c>GameEntry.Instance.CreatesBottom(...)</c>.
/// </summary>
public static class GameEntryLayout
{
    const int GridSize = 5;
    const float SlotSpacing = 2.1f;
    const float UnitSpacing = 1.1f;
    const float HalfRowStart = 0.5f;
    const int RowUnits = 10;
    const int HalfRowUnits = 5;
    const int GroupCount = 8;
    const int FrontGroup = 0, TankGroup = 1, WarriorGroup = 2, ArcherGroup = 3, MageGroup = 4, SupportGroup = 5, BackGroup = 6, OtherGroup = 7;

    /// <summary>The 5 by 5 formation slots around the centre, pooled, in index order 0 to 24.</summary>
    public static List<TeamBottom> CreatesBottom(this GameEntry entry, Transform centerPoint)
    {
        var bottoms = new List<TeamBottom>(GridSize * GridSize);
        var pool = GameObjectPool.Instance;
        if (pool == null)
        {
            Logger.Error("CreatesBottom: no object pool in the scene");
            return bottoms;
        }
        for (int i = 0; i < GridSize; i++)
        {
            for (int j = 0; j < GridSize; j++)
            {
                var bottom = pool.CreateObject(GameEntry.TeamBottomPath, centerPoint)?.GetComponent<TeamBottom>();
                if (bottom == null)
                {
                    Logger.Error($"CreatesBottom: {GameEntry.TeamBottomPath} gives no TeamBottom");
                    return bottoms;
                }
                bottom.BottomType = ContentTeamType.SoldierType;
                bottom.SetIndex(j + GridSize * i);
                // columns alternate around the centre line: 0, left, right, further left, further right
                float lateral = j % 2 == 0 ? SlotSpacing * (j / 2) : -SlotSpacing * (j / 2 + 1);
                bottom.Transform.Position = centerPoint.Position + centerPoint.Right * lateral - centerPoint.Forward * (SlotSpacing * i);
                bottom.Transform.Rotation = centerPoint.Rotation;
                bottoms.Add(bottom);
            }
        }
        return bottoms;
    }

    /// <summary>Moves the units of a wave into a block behind the centre, ordered by job; null for a single unit.</summary>
    public static Vector3[]? ReListCharacter(this GameEntry entry, Transform CenterPoint, List<SoldierObj> soldierObjs)
    {
        if (soldierObjs.Count == 1)
        {
            soldierObjs[0].Transform.Position = CenterPoint.Position;
            return null;
        }
        var ordered = entry.InitCharacterList(soldierObjs);
        var points = entry.GetSortPoint(CenterPoint, soldierObjs);
        for (int k = 0; k < ordered.Count; k++) ordered[k].Transform.Position = points[k];
        return points;
    }

    /// <summary>The units in layout order: group by group, each group in input order.</summary>
    public static List<SoldierObj> InitCharacterList(this GameEntry entry, List<SoldierObj> soldierObjs)
    {
        var ordered = new List<SoldierObj>(soldierObjs.Count);
        foreach (var group in Groups(soldierObjs)) ordered.AddRange(group);
        return ordered;
    }

    /// <summary>One point per unit, in the order of <see cref="InitCharacterList"/>.</summary>
    public static Vector3[] GetSortPoint(this GameEntry entry, Transform CenterPoint, List<SoldierObj> soldierObjs)
    {
        var groups = Groups(soldierObjs);
        var points = new List<Vector3>(soldierObjs.Count);
        int row = 0;
        row += entry.AddSoldierSortPoint(CenterPoint, points, groups[FrontGroup], row);
        row += entry.AddSoldierSortPoint(CenterPoint, points, groups[TankGroup], row);
        row += entry.AddSoldierSortPoint(CenterPoint, points, groups[WarriorGroup], row);
        int left = entry.AddLeftRightSortPoint(CenterPoint, points, groups[ArcherGroup], row, true);
        int right = entry.AddLeftRightSortPoint(CenterPoint, points, groups[MageGroup], row, false);
        row += Math.Max(left, right);
        row += entry.AddSoldierSortPoint(CenterPoint, points, groups[SupportGroup], row);
        row += entry.AddSoldierSortPoint(CenterPoint, points, groups[BackGroup], row);
        // units of no known job stand in a block of their own at the back rather than going without a point
        entry.AddSoldierSortPoint(CenterPoint, points, groups[OtherGroup], row);
        return points.ToArray();
    }

    /// <summary>Centred rows of up to ten, 1.1 apart, from row <paramref name="CurRow"/> back; answers the rows used.</summary>
    public static int AddSoldierSortPoint(this GameEntry entry, Transform CenterPoint, List<Vector3> points, List<SoldierObj> units, int CurRow)
    {
        int n = units.Count;
        if (n == 0) return 0;
        int rows = (n - 1) / RowUnits + 1;
        for (int r = 0; r < rows; r++)
        {
            int k = r < rows - 1 ? RowUnits : n - RowUnits * (rows - 1);
            float first = k % 2 == 1 ? (k - 1) / 2 * UnitSpacing : (k / 2 - 1) * UnitSpacing + UnitSpacing / 2;
            var start = CenterPoint.Position - CenterPoint.Right * first - CenterPoint.Forward * (UnitSpacing * (CurRow + r));
            for (int m = 0; m < k; m++) points.Add(start + CenterPoint.Right * (UnitSpacing * m));
        }
        return rows;
    }

    /// <summary>Half rows of up to five on one side of the centre line, from row <paramref name="CurRow"/> back; answers the rows used.</summary>
    public static int AddLeftRightSortPoint(this GameEntry entry, Transform CenterPoint, List<Vector3> points, List<SoldierObj> units, int CurRow, bool left)
    {
        int n = units.Count;
        if (n == 0) return 0;
        int rows = (n - 1) / HalfRowUnits + 1;
        var side = left ? -CenterPoint.Right : CenterPoint.Right;
        for (int r = 0; r < rows; r++)
        {
            int k = Math.Min(HalfRowUnits, n - HalfRowUnits * r);
            var start = CenterPoint.Position + side * HalfRowStart - CenterPoint.Forward * (UnitSpacing * (CurRow + r));
            for (int m = 0; m < k; m++) points.Add(start + side * (UnitSpacing * m));
        }
        return rows;
    }

    static List<SoldierObj>[] Groups(List<SoldierObj> soldierObjs)
    {
        var groups = new List<SoldierObj>[GroupCount];
        for (int g = 0; g < GroupCount; g++) groups[g] = new List<SoldierObj>();
        foreach (var unit in soldierObjs) groups[GroupOf(unit.soldierType)].Add(unit);
        return groups;
    }

    // the two special types go by type whatever their job; the others by job
    static int GroupOf(SoldierType type)
    {
        if (type == SoldierType.DunJiaZhanChe) return FrontGroup;
        if (type == SoldierType.ShengQuanChe) return BackGroup;
        return UnitJobs.Lookup(type) switch
        {
            SoldierJobType.TanKe => TankGroup,
            SoldierJobType.ZhanShi => WarriorGroup,
            SoldierJobType.SheShou => ArcherGroup,
            SoldierJobType.FaShi => MageGroup,
            SoldierJobType.FuZhu => SupportGroup,
            _ => OtherGroup,
        };
    }
}

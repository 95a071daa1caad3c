/*
 * Lays out the participating children in a grid of equal cells and reports the size that grid
 * needs. Count and Shape turn the children, the constraint and the width into columns and rows,
 * which both PreferredSize and Arrange rely on. The base class calls Arrange when its signature
 * changes, so a setting that affects placement has to be part of SettingsHash.
 */
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>Children in cells of one size, row by row (or column by column) from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    protected override int SettingsHash() => HashCode.Combine(CellSize, Spacing, StartAxis, Constraint, ConstraintCount);

    /// <summary>
    /// Cells have a fixed size, so with both flags false the base signature hashes the children's
    /// current sizes, not their preferred ones.
    /// </summary>
    protected override bool UsesPreferred(out bool width, out bool height)
    {
        width = height = false;
        return false;
    }

    int Count()
    {
        int n = 0;
        if (Rect is not { } rect) return 0;
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectTransform child && LayoutSizes.Participates(child)) n++;
        return n;
    }

    (int Columns, int Rows) Shape(int n, float width)
    {
        if (n == 0) return (0, 0);
        // At least 1, because the count is a divisor below.
        int count = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                // The integer division rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3
                // rows.
                return (Math.Min(count, n), (n + count - 1) / count);
            case GridConstraint.FixedRowCount:
                int cols = (n + count - 1) / count;
                return (cols, Math.Min(count, n));
            default:
                float inner = width - Padding.Horizontal;
                // Columns need one gap fewer than their number, so one spacing is added to the
                // width first: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The
                // 0.001 keeps rounding from losing a column that just fits.
                int fit = Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                fit = Math.Min(fit, n);
                return (fit, (n + fit - 1) / fit);
        }
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var (cols, rows) = Shape(Count(), Rect?.Size.X ?? 0);
            return new Vector2(
                Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    protected override void Arrange(RectTransform rect)
    {
        int n = Count();
        var (cols, rows) = Shape(n, rect.Size.X);
        if (n == 0) return;
        var block = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var inner = new Vector2(rect.Size.X - Padding.Horizontal, rect.Size.Y - Padding.Vertical);
        var a = AlignOffset(inner - block);
        int index = 0;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Participates(child)) continue;
            // With 3 columns and 2 rows, index 3 lands in column 0, row 1 along rows, but in
            // column 1, row 1 down columns.
            int col = StartAxis == GridAxis.Horizontal ? index % cols : index / rows;
            int row = StartAxis == GridAxis.Horizontal ? index / cols : index % rows;
            LayoutSizes.Place(child,
                Padding.Left + a.X + col * (CellSize.X + Spacing.X),
                Padding.Top + a.Y + row * (CellSize.Y + Spacing.Y), CellSize);
            index++;
        }
    }
}

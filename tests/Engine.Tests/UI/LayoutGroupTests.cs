/*
 * Checks how vertical, horizontal and grid groups place their children and how a content size
 * fitter adapts the panel. The tests build a panel at the top left of the screen, add children,
 * step once so that the layout runs, and compare screen rectangles. After a change to a child or
 * its text, another step is needed before the new places can be read.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Anchors and pivot at the top left put the panel's corner at screen (0, 0), so a child's
    /// screen rectangle is also its offset inside the panel, with y down.
    /// </summary>
    static RectTransform Panel(UiTestScene ui, float w, float h)
    {
        var p = ui.Box("panel", 0, 0, w, h);
        p.AnchorMin = p.AnchorMax = p.Pivot = new Vector2(0, 1);
        p.AnchoredPosition = Vector2.Zero;
        return p;
    }

    static RectTransform Child(RectTransform parent, string name, float w, float h)
    {
        var c = UiFactory.Create(name, parent);
        c.SizeDelta = new Vector2(w, h);
        return c;
    }

    [Fact]
    public void A_vertical_group_stacks_active_children_and_a_fitter_sizes_it_to_them()
    {
        using var ui = new UiTestScene();
        var panel = Panel(ui, 300, 50);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 10, 20, 5);
        group.Spacing = 4;
        group.ChildAlignment = TextAnchor.UpperCenter;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(panel, "a", 100, 40);
        var b = Child(panel, "b", 280, 60);
        var c = Child(panel, "c", 50, 30);
        ui.Step();
        // The inner width is 300 - 20 = 280, so a is centred at 10 + (280 - 100) / 2 = 100.
        // Downwards, the top padding gives 20, then b is at 20 + 40 + 4 = 64 and c at 64 + 60 + 4
        // = 128.
        Assert.Equal(new RectF(100, 20, 100, 40), UiGeometry.ScreenRect(a));
        Assert.Equal(new RectF(10, 64, 280, 60), UiGeometry.ScreenRect(b));
        Assert.Equal(new RectF(125, 128, 50, 30), UiGeometry.ScreenRect(c));
        // The height is c's lower edge plus the bottom padding: 128 + 30 + 5 = 163.
        Assert.Equal(163f, panel.Size.Y);

        b.GameObject.SetActive(false);
        ui.Step();
        Assert.Equal(new RectF(125, 64, 50, 30), UiGeometry.ScreenRect(c));
        // An inactive child takes its spacing with it: 163 - 60 - 4 = 99.
        Assert.Equal(99f, panel.Size.Y);
    }

    [Fact]
    public void A_horizontal_group_can_size_children_from_their_texts_and_stretch_them_across()
    {
        using var ui = new UiTestScene();
        var panel = Panel(ui, 500, 80);
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 10;
        var label = UiFactory.Create<Text>("label", panel);
        label.Font = UiTestScene.Font;
        label.FontSize = 20;
        label.Content = "abcdef";
        var fixedSize = UiFactory.Create("icon", panel);
        fixedSize.GameObject.AddComponent<LayoutElement>().PreferredWidth = 64;
        var ignored = UiFactory.Create("ignored", panel);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ignored.AnchoredPosition = new Vector2(7, 7);
        ui.Step();
        // Six characters of 10 units each make the label 60 wide, and the forced expansion
        // stretches it to the panel's height of 80.
        Assert.Equal(new Vector2(60, 80), label.RectTransform!.Size);
        // The icon follows the label and the spacing, 60 + 10 = 70. With two characters the label
        // shrinks to 20 and the icon moves to 30.
        Assert.Equal(new RectF(70, 0, 64, 80), UiGeometry.ScreenRect(fixedSize));
        Assert.Equal(new Vector2(7, 7), ignored.AnchoredPosition);

        label.Content = "ab";
        ui.Step();
        Assert.Equal(new RectF(30, 0, 64, 80), UiGeometry.ScreenRect(fixedSize));
    }

    /// <summary>
    /// The last two numbers are the column and row of the fifth cell. The flexible grid fits three
    /// columns, as 3 * 100 + 2 * 10 = 320 is within 330, so index 4 lands in column 1 of row 1. Two
    /// fixed rows filled downwards put it at the top of column 2.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, GridAxis.Horizontal, 2, 1, 1)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridAxis.Horizontal, 3, 0, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, GridAxis.Vertical, 2, 2, 0)]
    public void A_grid_fills_cells_by_its_constraint(GridConstraint constraint, int count, GridAxis axis, int expectedRows, int lastColumn, int lastRow)
    {
        using var ui = new UiTestScene();
        var panel = Panel(ui, 330, 600);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.StartAxis = axis;
        // The children ask for 10 x 10, but the grid gives them the cell size, as the 100 x 100
        // rectangle below shows.
        var cells = Enumerable.Range(0, 5).Select(i => Child(panel, "c" + i, 10, 10)).ToList();
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Step();
        // There is one gap fewer than rows, so three rows make 320.
        Assert.Equal(expectedRows * 100 + (expectedRows - 1) * 10, panel.Size.Y);
        Assert.Equal(new RectF(lastColumn * 110, lastRow * 110, 100, 100), UiGeometry.ScreenRect(cells[4]));
    }
}

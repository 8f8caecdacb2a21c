/*
 * Checks where the grid, vertical and horizontal layout groups place the children of a panel, and
 * the sizes that result. Each test builds a panel, adds a group component, lets the host run, and
 * then reads the children's canvas positions back through Find. Positions are Y up, so a lower row
 * or a later child in a column has a smaller y. xUnit makes a new instance for each case, so each
 * one gets its own fixture and host.
 */
using System.Numerics;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;

namespace DouDiZhu.Engine.Tests.Ui;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiFixture ui = new();

    // A 1000 x 200 panel at the canvas centre: its top-left corner is (460, 640) in canvas space (Y up).
    private RectTransform Panel(int children, Vector2 childSize)
    {
        var panel = ui.Child("Panel", Vector2.Zero, new Vector2(1000, 200));
        for (var i = 0; i < children; i++)
        {
            // The far-off start position means a test can pass only if the group really moves the
            // child. The index doubles as the name that Find looks up.
            UiFixture.Child(panel, i.ToString(), new Vector2(999, 999), childSize);
        }
        return panel;
    }

    // Cells are 100 x 150; with spacing x -40 five cards need 5 * 100 - 4 * 40 = 340, so centred they start at
    // (1000 - 340) / 2 = 330 and step 60: centres at x 460 + 330 + 50 + 60i, y 640 - 25 - 75 = 540.
    [Theory]
    [InlineData(0, 840f, 540f)]
    [InlineData(2, 960f, 540f)]
    [InlineData(4, 1080f, 540f)]
    public void A_one_row_grid_with_negative_spacing_overlaps_cells_about_the_centre(int index, float x, float y)
    {
        var panel = Panel(5, new Vector2(10, 10));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 150);
        grid.Spacing = new Vector2(-40, 0);
        // ConstraintCount keeps its default here; the one shared y for all five cards depends on
        // that default giving a single row.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ChildAlignment = TextAlign.MiddleCenter;

        ui.Frame();

        var child = panel.Find(index.ToString())!;
        Assert.Equal(new Vector2(x, y), child.Position);
        // The children were made 10 x 10, so this size can only come from the grid's CellSize.
        Assert.Equal(new Vector2(100, 150), child.Rect.Size);
    }

    // Width 350 fits floor((350 + 10) / 110) = 3 columns; the fourth child starts the second row.
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3, 0f, 1f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 3, 1f, 1f)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 1f, 1f)] // two rows of five need three columns
    public void A_grid_fills_rows_left_to_right_under_its_constraint(GridConstraint constraint, int count, int index, float column, float row)
    {
        var panel = Panel(5, new Vector2(10, 10));
        // Resizing keeps the panel's centre at (960, 540), so its top-left moves to (960 - 175,
        // 540 + 200) = (785, 740).
        panel.SizeDelta = new Vector2(350, 400);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;

        ui.Frame();

        // Top-left of the panel is (785, 740); a cell's centre is 50 in from its corner.
        var expected = new Vector2(785 + 50 + (110 * column), 740 - 50 - (110 * row));
        // With two fixed rows, child 4 falls in column 1 of row 1: x 785 + 50 + 110 = 945 and y
        // 740 - 50 - 110 = 580.
        Assert.Equal(expected, panel.Find(index.ToString())!.Position);
    }

    [Fact]
    public void A_tweened_grid_spacing_shows_in_the_same_frame()
    {
        var panel = Panel(3, new Vector2(10, 10));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedRowCount;
        // Half-way through this linear one-second tween the spacing should be near 25, which gives
        // a step of about 125 between neighbours.
        ui.Headless.Host.Tweens.To(grid, () => grid.Spacing, v => grid.Spacing = v, new Vector2(50, 0), 1f).SetEase(Ease.Linear);

        ui.Headless.Advance(0.5f);

        var step = panel.Find("1")!.Position.X - panel.Find("0")!.Position.X;
        // Comparing with the spacing as it is now catches a layout that runs before the tween and
        // so lags a frame behind. CellSize is not set, so the 100 is the default cell width.
        Assert.Equal(100f + grid.Spacing.X, step, 3);
        Assert.InRange(grid.Spacing.X, 20f, 30f);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 465f, 465f, 610f, 570f)]
    [InlineData(TextAlign.MiddleCenter, 960f, 960f, 575f, 535f)]
    [InlineData(TextAlign.LowerRight, 1455f, 1455f, 540f, 500f)]
    public void A_vertical_group_stacks_children_at_their_own_sizes_with_spacing_and_padding(TextAlign align, float x0, float x1, float y0, float y1)
    {
        var panel = ui.Child("Panel", Vector2.Zero, new Vector2(1000, 200));
        UiFixture.Child(panel, "A", Vector2.Zero, new Vector2(10, 20));
        UiFixture.Child(panel, "B", Vector2.Zero, new Vector2(10, 40));
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        // The last two values are top 20 and bottom 40. Free height therefore runs from y 620 down
        // to 480, and a centred block of 70 starts at 585: A's centre is 575 and B's is 585 - 20 -
        // 10 - 20 = 535.
        group.Padding = new Padding(0, 0, 20, 40);
        group.ChildAlignment = align;

        ui.Frame();

        // The block is 20 + 10 + 40 = 70 high in 200 - 60 = 140 of free height.
        Assert.Equal(new Vector2(x0, y0), panel.Find("A")!.Position);
        Assert.Equal(new Vector2(x1, y1), panel.Find("B")!.Position);
    }

    [Fact]
    public void A_horizontal_group_skips_hidden_children_and_a_fitter_sizes_the_content_to_them()
    {
        var panel = ui.Child("Panel", Vector2.Zero, new Vector2(1000, 200));
        UiFixture.Child(panel, "A", Vector2.Zero, new Vector2(100, 20));
        // If the hidden child were counted, its 300 and one more gap of 5 would widen the content
        // from 175 to 480.
        UiFixture.Child(panel, "Hidden", Vector2.Zero, new Vector2(300, 20)).GameObject.SetActive(false);
        UiFixture.Child(panel, "B", Vector2.Zero, new Vector2(50, 60));
        var group = panel.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 5;
        group.Padding = new Padding(10, 10, 0, 0);
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = true;

        ui.Frame();

        // Only FitWidth is set, yet the height must shrink from 200 to 60, the taller visible
        // child, so the test also relies on the fitter fitting height by default.
        Assert.Equal(new Vector2(10 + 100 + 5 + 50 + 10, 60), panel.Rect.Size);
        Assert.Equal(panel.Find("A")!.Position.X + 50 + 5 + 25, panel.Find("B")!.Position.X);
    }

    public void Dispose() => ui.Dispose();
}

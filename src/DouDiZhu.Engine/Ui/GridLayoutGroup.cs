using System.Numerics;

namespace DouDiZhu.Engine.Ui;

/// <summary>
/// Lays children out in cells of <see cref="CellSize"/>, row by row from the top-left, <see cref="Spacing"/> apart
/// (a negative spacing overlaps cells, as a hand of cards does). Spacing is a vector so it can be tweened.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => constraintCount;
        set => constraintCount = Math.Max(1, value);
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var (columns, rows) = Cells(ActiveChildren().Count);
            return Required(columns, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
        }
    }

    internal override void Arrange()
    {
        var children = ActiveChildren();
        if (children.Count == 0)
        {
            return;
        }
        var (columns, rows) = Cells(children.Count);
        var start = StartOffset(RectTransform.Of(GameObject).Rect.Size, Required(columns, rows));
        var step = CellSize + Spacing;
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(children[i], start + (cell * step), CellSize);
        }
    }

    private Vector2 Required(int columns, int rows) => new(
        (columns * CellSize.X) + ((columns - 1) * Spacing.X),
        (rows * CellSize.Y) + ((rows - 1) * Spacing.Y));

    /// <summary>Columns and rows actually used by <paramref name="count"/> children.</summary>
    private (int Columns, int Rows) Cells(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                columns = (count + constraintCount - 1) / constraintCount;
                break;
            default:
                var width = RectTransform.Of(GameObject).Rect.Width - Padding.Horizontal;
                var stepX = CellSize.X + Spacing.X;
                columns = stepX <= 0f ? count : Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / stepX));
                break;
        }
        columns = Math.Clamp(columns, 1, count);
        return (columns, (count + columns - 1) / columns);
    }
}

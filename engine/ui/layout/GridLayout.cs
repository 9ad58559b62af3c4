/*
 * Measures and places cells of one fixed size, which neither shrink nor grow with the room.
 * Measure and Arrange both take their columns and rows from Shape, so the size asked for matches
 * the cells placed. Without fixed columns or rows, Shape reads the rectangle's current width, so
 * the horizontal pass must come before the vertical one.
 */
namespace Veltrane.Engine.UI;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// Keeps a rounding error in the width from costing a column that fits exactly.
    /// </summary>
    private const float Tolerance = 0.001f;

    [Setting]
    public Vector2 CellSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(100, 100);

    [Setting]
    public Vector2 Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The number of columns; with 0, as many as fit.</summary>
    [Setting]
    public int Columns
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>When above 0, the grid has this many rows instead, and is filled column by column.</summary>
    [Setting]
    public int Rows
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>
    /// A free column count can shrink to a single column and prefers all cells in one row;
    /// otherwise minimum and preferred are the same.
    /// </summary>
    public override LayoutSize Measure(Axis axis)
    {
        var count = CollectMembers().Count;
        var padding = Padding.Along(axis);
        if (axis == Axis.Horizontal && Columns <= 0 && Rows <= 0)
            return new(padding + CellSize.X, padding + Length(axis, Math.Max(1, count)));
        var (columns, rows) = Shape(count);
        var length = padding + Length(axis, axis == Axis.Horizontal ? columns : rows);
        return new(length, length);
    }

    protected internal override void Arrange(Axis axis)
    {
        var members = CollectMembers();
        var (columns, rows) = Shape(members.Count);
        var start = Start(axis, Length(axis, axis == Axis.Horizontal ? columns : rows));
        var cell = CellSize[(int)axis];
        for (var i = 0; i < members.Count; i++)
        {
            // With 3 rows, member 5 lands in column 1, row 2; with 3 columns, in column 2, row 1.
            var (column, row) = Rows > 0 ? (i / rows, i % rows) : (i % columns, i / columns);
            members[i]
                .Place(axis, start + (axis == Axis.Horizontal ? column : row) * (cell + Spacing[(int)axis]), cell);
        }
    }

    /// <summary>
    /// Rows wins over Columns, and the other count is rounded up: 7 members in 3 rows need 3
    /// columns.
    /// </summary>
    private (int Columns, int Rows) Shape(int count)
    {
        if (Rows > 0)
            return ((count + Rows - 1) / Rows, Rows);
        // Adding one spacing to the room makes up for the last column having none after it: room
        // 320, cells of 100 and spacing 10 give 330 / 110 = 3.
        var columns =
            Columns > 0
                ? Columns
                : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));
        return (columns, (count + columns - 1) / columns);
    }

    private float Length(Axis axis, int cells) =>
        cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}

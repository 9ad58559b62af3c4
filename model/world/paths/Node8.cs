namespace Veltrane.Model.World;

/// <summary>The eight neighbours of one cell; a diagonal is open only when all four sides around its corner are.</summary>
public sealed class Node8
{
    /// <summary>The slots of <see cref="Transitions"/>.</summary>
    public enum Direction
    {
        None = -1,
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
        Left,
        Top,
        Right,
        Bottom,
    }

    public GridMap.Node?[] Transitions { get; } = new GridMap.Node?[8];
    public GridMap.Node? GridNode { get; private set; }

    public GridMap.Node? this[Direction direction]
    {
        get => Transitions[(int)direction];
        private set => Transitions[(int)direction] = value;
    }

    public void Reuse(GridMap.Node? gridNode)
    {
        GridNode = gridNode;
        this[Direction.Left] = Beyond(gridNode, MOrientation.Left);
        this[Direction.Top] = Beyond(gridNode, MOrientation.Top);
        this[Direction.Right] = Beyond(gridNode, MOrientation.Right);
        this[Direction.Bottom] = Beyond(gridNode, MOrientation.Bottom);
        FillDiagonalTransitions();
    }

    /// <summary>The cells that <see cref="Reuse"/> would give a cell, by slot, with -1 for a closed one.</summary>
    /// <remarks>
    /// Read from the wall bits alone, since the links are made from them. Tracing a path asks this at every step, and
    /// the bits of a large location stay in the cache where its graph of nodes and links does not.
    /// </remarks>
    public static void FillNeighbourIndices(WallMap wallMap, int index, Span<int> neighbours)
    {
        var (y, x) = Math.DivRem(index, wallMap.Width);
        var left = Beyond(MOrientation.Left);
        var top = Beyond(MOrientation.Top);
        var right = Beyond(MOrientation.Right);
        var bottom = Beyond(MOrientation.Bottom);
        neighbours[(int)Direction.Left] = left;
        neighbours[(int)Direction.Top] = top;
        neighbours[(int)Direction.Right] = right;
        neighbours[(int)Direction.Bottom] = bottom;
        neighbours[(int)Direction.TopLeft] = Diagonal(top, MOrientation.Top, left, MOrientation.Left);
        neighbours[(int)Direction.TopRight] = Diagonal(top, MOrientation.Top, right, MOrientation.Right);
        neighbours[(int)Direction.BottomLeft] = Diagonal(bottom, MOrientation.Bottom, left, MOrientation.Left);
        neighbours[(int)Direction.BottomRight] = Diagonal(bottom, MOrientation.Bottom, right, MOrientation.Right);

        int Beyond(MOrientation side) =>
            wallMap.HasWall(x, y, side)
                ? -1
                : side switch
                {
                    MOrientation.Right => index + 1,
                    MOrientation.Top => index + wallMap.Width,
                    MOrientation.Left => index - 1,
                    _ => index - wallMap.Width,
                };

        // Open when both ways round the corner are, as Diagonal below has it.
        int Diagonal(int vertical, MOrientation verticalSide, int horizontal, MOrientation horizontalSide) =>
            vertical < 0
            || horizontal < 0
            || wallMap.HasWall(horizontal % wallMap.Width, horizontal / wallMap.Width, verticalSide)
            || wallMap.HasWall(vertical % wallMap.Width, vertical / wallMap.Width, horizontalSide)
                ? -1
                : vertical + horizontal - index;
    }

    /// <summary>Lists the open directions in ascending order, each with the index of the cell it leads to.</summary>
    public void FillNeighborsDirection(OrderedDictionary<Direction, int> allowedDirections)
    {
        allowedDirections.Clear();
        for (var direction = Direction.TopLeft; direction <= Direction.Bottom; direction++)
            if (this[direction] is { } neighbour)
                allowedDirections.Add(direction, neighbour.Index);
    }

    private void FillDiagonalTransitions()
    {
        this[Direction.TopLeft] = Diagonal(MOrientation.Top, MOrientation.Left);
        this[Direction.TopRight] = Diagonal(MOrientation.Top, MOrientation.Right);
        this[Direction.BottomLeft] = Diagonal(MOrientation.Bottom, MOrientation.Left);
        this[Direction.BottomRight] = Diagonal(MOrientation.Bottom, MOrientation.Right);
    }

    private GridMap.Node? Diagonal(MOrientation vertical, MOrientation horizontal) =>
        Beyond(Beyond(GridNode, horizontal), vertical) is null ? null : Beyond(Beyond(GridNode, vertical), horizontal);

    private static GridMap.Node? Beyond(GridMap.Node? node, MOrientation side) =>
        node?.DirectLinks[(int)side].Destination;
}

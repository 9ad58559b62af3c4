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

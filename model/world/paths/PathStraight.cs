namespace Veltrane.Model.World;

/// <summary>The line-of-sight test: whether a segment crosses no wall.</summary>
public static class PathStraight
{
    public static bool CanStraight(MPoint firstPosition, MPoint secondPosition, WallMap wallMap) =>
        CanStraight(wallMap, firstPosition, secondPosition, wallMap.AtomsPerCell);

    public static bool CanStraight(WallMap wallMap, MPoint first, MPoint second, int atomsPerCell)
    {
        var (left, right) = first.X < second.X ? (first, second) : (second, first);
        var (low, high) = first.Y < second.Y ? (first, second) : (second, first);
        return CanStraight(wallMap, MOrientation.Left, left.X, left.Y, right.X, right.Y, atomsPerCell, reverse: false)
            && CanStraight(wallMap, MOrientation.Bottom, low.Y, low.X, high.Y, high.X, atomsPerCell, reverse: true);
    }

    /// <summary>The point a tenth of the way back from the finish, so that a target standing in a wall can still be reached.</summary>
    public static MPoint GetAdvancedPosition(MPoint start, MPoint finish) => finish + (start - finish) / 10;

    /// <summary>Tests the cell edges that lie across axis a; b is the other axis.</summary>
    private static bool CanStraight(
        WallMap wallMap,
        MOrientation side,
        int a1,
        int b1,
        int a2,
        int b2,
        int atomsPerCell,
        bool reverse
    )
    {
        var firstCell = a1.DivOrZero(atomsPerCell);
        var intercept = (long)a2 * b1 - (long)a1 * b2;
        var rise = (long)atomsPerCell * (b2 - b1);
        var run = (long)atomsPerCell * (a2 - a1);
        for (var edge = a2.DivOrZero(atomsPerCell); edge > firstCell; edge--)
        {
            var row = (int)((intercept + edge * rise) / run);
            if (reverse ? wallMap.HasWall(row, edge, side) : wallMap.HasWall(edge, row, side))
                return false;
        }
        return true;
    }
}

namespace Veltrane.Client.Scene;

/// <summary>The four walls that can meet at a corner of the grid, clockwise: towards -X, +Y, +X and -Y.</summary>
public enum WallOrder
{
    B,
    C,
    D,
    A,
}

/// <summary>What a wall finds at one of its ends, turning clockwise from itself.</summary>
/// <param name="Degree">How far it is to the next wall.</param>
/// <param name="IsExterior">Whether the quarter just before that wall lacks a floor.</param>
/// <param name="IsBothExteriorFor270">Whether either the first or the last quarter passed lacks one.</param>
/// <param name="FoundWall">The next wall.</param>
public readonly record struct BypassResult(
    BalkDegree Degree,
    bool IsExterior,
    bool IsBothExteriorFor270,
    ILocationObject? FoundWall
);

/// <summary>Walks round a corner of the building grid in search of the next wall.</summary>
public static class WallCorner
{
    /// <summary>By <see cref="WallOrder"/>: the cell that owns the wall, which of its two it is, and the quarter before it.</summary>
    private static readonly (MPoint Owner, bool IsTop, MPoint Quarter)[] BypassSet =
    [
        (new(0, 0), true, new(0, 0)),
        (new(1, 1), false, new(0, 1)),
        (new(1, 0), true, new(1, 1)),
        (new(1, 0), false, new(1, 0)),
    ];

    /// <summary>Walks round the top right corner of a cell, from one of its arms on.</summary>
    public static BypassResult SquareBypass(BuildingModel model, MPoint cell, WallOrder start)
    {
        var (isFirstFloored, isFloored) = (false, false);
        for (var degree = BalkDegree.D90; degree < BalkDegree.D360; degree++)
        {
            var arm = BypassSet[((int)start + (int)degree) % BypassSet.Length];
            isFloored = model.GetCellOnPosition(cell + arm.Quarter) is { IsFloor: true };
            isFirstFloored |= isFloored && degree == BalkDegree.D90;
            var owner = model.GetCellOnPosition(cell + arm.Owner);
            if ((arm.IsTop ? owner?.TopWall : owner?.LeftWall) is { } wall)
                return new(degree, !isFloored, !(isFirstFloored && isFloored), wall);
        }
        return new(BalkDegree.D360, !isFloored, false, null);
    }
}

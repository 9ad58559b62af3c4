namespace Veltrane.Client.DevTools;

/// <summary>One layer of a location document's walls, without the path finder's graph.</summary>
public sealed class WallMapEditor : IEncodable
{
    private readonly BinaryWallMap _binaryWallMap;

    public WallMapEditor(IReadOnlyCollection<int>? walls, MPoint size, int atomsPerCell)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(atomsPerCell);
        (Size, AtomsPerCell) = (size, atomsPerCell);
        _binaryWallMap = new((size.X - 1) / atomsPerCell + 1, (size.Y - 1) / atomsPerCell + 1);
        if (walls is { Count: > 0 })
            _binaryWallMap.Walls = [.. walls];
    }

    public WallMapEditor(IDecoder decoder)
        : this(ReadWalls(decoder), decoder.DecodePoint("Size"), decoder.DecodeInt("AtomsPerCell")) { }

    public MPoint Size { get; }
    public int AtomsPerCell { get; }
    public int Width => _binaryWallMap.Width;
    public int Height => _binaryWallMap.Height;

    public void AddWall(int x, int y, MOrientation orientation) => _binaryWallMap.AddWall(x, y, orientation);

    public void RemoveWall(int x, int y, MOrientation orientation) => _binaryWallMap.RemoveWall(x, y, orientation);

    public bool HasWall(int x, int y, MOrientation orientation) => _binaryWallMap.HasWall(x, y, orientation);

    public Wall DecodeBitIndex(int index) =>
        new(index / 2 % Width, index / 2 / Width, int.IsEvenInteger(index) ? MOrientation.Left : MOrientation.Bottom);

    /// <summary>A wall between two cells comes once from each side.</summary>
    public IEnumerable<Wall> EnumerateWalls()
    {
        for (var word = 0; word < _binaryWallMap.Walls.Length; word++)
        {
            for (var bits = _binaryWallMap.Walls[word]; bits != 0; bits &= bits - 1)
            {
                var wall = DecodeBitIndex(word * BinaryWallMap.BitsInInt32 + int.TrailingZeroCount(bits));
                yield return wall;
                if (wall is { orientation: MOrientation.Left, x: > 0 })
                    yield return new(wall.x - 1, wall.y, MOrientation.Right);
                else if (wall is { orientation: MOrientation.Bottom, y: > 0 })
                    yield return new(wall.x, wall.y - 1, MOrientation.Top);
            }
        }
    }

    /// <summary>A map of another size with the walls of the cells that the two have in common.</summary>
    /// <remarks>
    /// A side that is a border of one map and not of the other is left out: the last column's right side shares its
    /// bit with the next row's first left side, so copying it would make a wall that neither map has.
    /// </remarks>
    public WallMapEditor CloneWithSize(MPoint size)
    {
        var clone = new WallMapEditor(null, size, AtomsPerCell);
        for (var x = 0; x < Math.Min(Width, clone.Width); x++)
        for (var y = 0; y < Math.Min(Height, clone.Height); y++)
        {
            foreach (var side in Utils.Orientations)
            {
                var (nextX, nextY) = side switch
                {
                    MOrientation.Right => (x + 1, y),
                    MOrientation.Top => (x, y + 1),
                    MOrientation.Left => (x - 1, y),
                    _ => (x, y - 1),
                };
                if (IsCell(nextX, nextY) == clone.IsCell(nextX, nextY) && HasWall(x, y, side))
                    clone.AddWall(x, y, side);
            }
        }
        return clone;
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("AtomsPerCell", AtomsPerCell);
        encoder.Encode("Size", Size);
        encoder.Encode("Walls", _binaryWallMap.Walls);
    }

    private bool IsCell(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    private static List<int> ReadWalls(IDecoder decoder)
    {
        var walls = new List<int>();
        decoder.DecodeList("Walls", walls);
        return walls;
    }
}

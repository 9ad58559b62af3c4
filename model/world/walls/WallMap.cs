namespace Veltrane.Model.World;

/// <summary>One layer of a location's walls: the bits that are saved, and the graph that also knows the walls of objects.</summary>
public sealed class WallMap : IEncodable, IDisposable
{
    /// <summary>The layer that walking uses unless an object names another.</summary>
    public const string WalkMapType = "walk";

    private readonly BinaryWallMap _binaryWallMap;
    private readonly GridMap.Map _gridMap;

    public WallMap(int[]? walls, MPoint size, int atomsPerCell)
    {
        Size = size;
        AtomsPerCell = atomsPerCell;
        Width = (size.X - 1).DivOrZero(atomsPerCell) + 1;
        Height = (size.Y - 1).DivOrZero(atomsPerCell) + 1;
        _gridMap = new GridMap.Map(Width, Height);
        _binaryWallMap = new BinaryWallMap(Width, Height);
        if (walls is not { Length: > 0 })
            return;

        _binaryWallMap.Walls = walls;
        for (var side = MOrientation.Right; side <= MOrientation.Bottom; side++)
            AddSavedWalls(side);
    }

    public WallMap(IDecoder decoder)
        : this(
            atomsPerCell: decoder.DecodeInt("AtomsPerCell"),
            size: decoder.DecodePoint("Size"),
            walls: ReadWords(decoder)
        ) { }

    /// <summary>The extent in atoms.</summary>
    public MPoint Size { get; }

    public int Width { get; }

    public int Height { get; }

    public int AtomsPerCell { get; }

    /// <summary>Grows with every wall added or removed, so that a reader can tell that its paths are stale.</summary>
    public long Version { get; private set; }

    /// <summary>Closes a side without saving it: the walls of objects are worked out again at every load.</summary>
    public void AddWall(int x, int y, MOrientation orientation)
    {
        _gridMap.AddWall(x, y, orientation);
        Version++;
    }

    /// <summary>Opens a side and clears its saved bit, because the editor writes the walls of objects into the bits too.</summary>
    public void RemoveWall(int x, int y, MOrientation orientation)
    {
        _gridMap.RemoveWall(x, y, orientation);
        if (HasSavedWall(x, y, orientation))
            _binaryWallMap.RemoveWall(x, y, orientation);
        Version++;
    }

    /// <summary>True on the grid's border, false outside the grid.</summary>
    public bool HasWall(int x, int y, MOrientation orientation) => _gridMap.HasWall(x, y, orientation);

    /// <summary>All the walled sides of a cell at once, for <see cref="GridMap.Map.HasSide"/>; the border counts.</summary>
    public int SidesOf(int x, int y) => _gridMap.Sides(x, y);

    public GridMap.Node? NodeForPathFinder(int x, int y) => _gridMap.GetNode(x, y);

    public GridMap.Node? NodeForPathFinder(int index) => _gridMap.GetNode(index);

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("AtomsPerCell", AtomsPerCell);
        encoder.Encode("Size", Size);
        encoder.Encode("Walls", _binaryWallMap.Walls);
    }

    public void Dispose() => _gridMap.Dispose();

    internal bool HasSavedWall(int x, int y, MOrientation orientation) =>
        _gridMap.PositionIndex(x, y) >= 0 && _binaryWallMap.HasWall(x, y, orientation);

    private static int[] ReadWords(IDecoder decoder)
    {
        List<int> words = [];
        decoder.DecodeList("Walls", words);
        return [.. words];
    }

    private void AddSavedWalls(MOrientation side)
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_binaryWallMap.HasWall(x, y, side))
                    AddWall(x, y, side);
            }
        }
    }
}

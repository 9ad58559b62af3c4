namespace Veltrane.Model.World;

/// <summary>A wave that follows the object which has borrowed it, and tells anyone the next waypoint to or from that object.</summary>
public sealed class PathFinderLocation(MPoint size, WallMap wallMap) : IPoolable
{
    private const int Unknown = -1;

    private readonly List<int> _path = [];
    private int _ownerIndex = Unknown;
    private long _wallMapVersion;

    public PathController PathController { get; } = new(wallMap);
    public WallMap WallMap { get; } = wallMap;
    public int AtomsPerCell { get; } = wallMap.AtomsPerCell;
    public int Width { get; } = (size.X - 1).DivOrZero(wallMap.AtomsPerCell) + 1;
    public int Height { get; } = (size.Y - 1).DivOrZero(wallMap.AtomsPerCell) + 1;

    /// <summary>Whether an owner has ever reported its cell.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Restarts the wave when the owner has entered another cell or the walls have changed.</summary>
    public void Process(MPoint ownerPosition)
    {
        if (_wallMapVersion != WallMap.Version)
        {
            _wallMapVersion = WallMap.Version;
            PathController.Invalidate();
        }

        var index = GetIndex(ownerPosition);
        if (index == _ownerIndex || index < 0 || index >= Width * Height)
            return;
        _ownerIndex = index;
        PathController.PathChangeStart(index);
        IsInitialized = true;
    }

    /// <summary>How to go between a position and the owner: straight, by a waypoint, or (neither) not at all.</summary>
    public (bool Straight, MPoint? Next) GetPath(MPoint position, bool toOwner)
    {
        if (_ownerIndex == Unknown || PathStraight.CanStraight(position, GetPosition(_ownerIndex), WallMap))
            return (true, null);
        if (!Contains(position))
            return (false, null);
        var index = GetIndex(position);
        if (index == _ownerIndex)
            return (true, null);

        // A chaser needs only its first step, and the trace starts at its end.
        var found = toOwner
            ? PathController.PathEnumerator(index, _path, maxLength: 1)
            : PathController.InversePathEnumerator(index, _path);
        return (
            false,
            found && _path is [var next, ..] && next != (toOwner ? _ownerIndex : index) ? GetPosition(next) : null
        );
    }

    public bool Contains(MPoint position) =>
        PhysicsLib.IsPointWithinLocationBorders(position, new MPoint(Width, Height) * AtomsPerCell);

    /// <summary>The centre of a cell.</summary>
    public MPoint GetPosition(int index) =>
        new(AtomsPerCell * (index % Width) + AtomsPerCell / 2, AtomsPerCell * (index / Width) + AtomsPerCell / 2);

    public MPoint GetCell(MPoint position) => position / AtomsPerCell;

    public int GetIndex(MPoint position)
    {
        var cell = GetCell(position);
        return cell.X + cell.Y * Width;
    }

    /// <summary>The middle of one side of a cell.</summary>
    public MPoint WallCenterPosition(MPoint cell, MOrientation orientation) =>
        cell * AtomsPerCell
        + orientation switch
        {
            MOrientation.Right => new MPoint(AtomsPerCell, AtomsPerCell / 2),
            MOrientation.Top => new MPoint(AtomsPerCell / 2, AtomsPerCell),
            MOrientation.Left => new MPoint(0, AtomsPerCell / 2),
            MOrientation.Bottom => new MPoint(AtomsPerCell / 2, 0),
            _ => throw new ArgumentException("WallCenterPosition Impossible"),
        };

    public void Reset() => _ownerIndex = Unknown;
}

using System.Runtime.InteropServices;

namespace Veltrane.Client.Scene;

/// <summary>One square of the building grid. It owns the walls on its left and top edges, so every edge has one slot.</summary>
public sealed class Cell : INode<Cell>
{
    private const int TopWallAngle = 90;

    private readonly IReadOnlyDictionary<CellPosition, Cell> _grid;
    private readonly List<ITransition<Cell>> _transitions = [];
    private readonly Transition<Cell> _wayIn;

    /// <summary>The cells of a grid are made in any order: a wall's slot looks for its neighbour only when first used.</summary>
    internal Cell(float size, CellPosition position, IReadOnlyDictionary<CellPosition, Cell> grid)
    {
        (Size, Position, _grid) = (size, position, grid);
        LocationPosition2D = BuildService.GetCellWorldCenter(new(position.X, position.Y));
        CellCenterModelPosition = LocationController.ViewPosToModel(CenterWorldPosition);
        Floor = new(this, CellCenterModelPosition);
        Furniture = new(this, CellCenterModelPosition);
        _wayIn = new(this);
    }

    public float Size { get; }
    public CellPosition Position { get; }

    /// <summary>The centre, as the scene's x and z.</summary>
    public Vector2 LocationPosition2D { get; }
    public Vector3 CenterWorldPosition => LocationPosition2D.OnGround();
    public MPoint CellCenterModelPosition { get; }

    // The corners, clockwise from the lower left.
    public Vector2 X1L => Corner(-1, -1);
    public Vector2 X2L => Corner(-1, 1);
    public Vector2 X3L => Corner(1, 1);
    public Vector2 X4L => Corner(1, -1);
    public Vector3 X1 => X1L.OnGround();
    public Vector3 X2 => X2L.OnGround();
    public Vector3 X3 => X3L.OnGround();
    public Vector3 X4 => X4L.OnGround();

    public Cell? LeftCell => Neighbour(-1, 0);
    public Cell? RightCell => Neighbour(1, 0);
    public Cell? TopCell => Neighbour(0, 1);
    public Cell? DownCell => Neighbour(0, -1);

    public CellSlot Floor { get; }
    public CellSlot Furniture { get; }
    public CellSlot TopWall =>
        field ??= new(
            this,
            CellCenterModelPosition + new MPoint(0, BuildingModel.CellHalfHeightAtoms),
            TopWallAngle,
            TopCell
        );
    public CellSlot LeftWall =>
        field ??= new(this, CellCenterModelPosition - new MPoint(BuildingModel.CellHalfWidthAtoms, 0), 0, LeftCell);
    public CellSlot? RightWall => RightCell?.LeftWall;
    public CellSlot? DownWall => DownCell?.TopWall;

    /// <summary>Whether neither a floor nor furniture covers the ground; walls do not count.</summary>
    public bool IsBare => Floor.IsEmpty && Furniture.IsEmpty;

    /// <summary>The ways out that no wall bars. They hold until this is next read.</summary>
    public ReadOnlySpan<ITransition<Cell>> Transitions
    {
        get
        {
            _transitions.Clear();
            AddWayOut(LeftCell, LeftWall);
            AddWayOut(RightCell, RightWall);
            AddWayOut(TopCell, TopWall);
            AddWayOut(DownCell, DownWall);
            return CollectionsMarshal.AsSpan(_transitions);
        }
    }

    private CellSlot[] Slots => field ??= [Floor, LeftWall, TopWall, Furniture];

    public IEnumerable<Cell> Neighbors() => Transitions.ToArray().Select(way => way.Destination).OfType<Cell>();

    /// <summary>A point on an edge is in neither cell.</summary>
    public bool ContainsPoint(Vector2 point) =>
        Vector2.LessThanAll(Vector2.Abs(point - LocationPosition2D), new(Size / 2));

    public CellSlot? GetSlotWithModel(ILocationObject model) => Array.Find(Slots, slot => slot.LocationObject == model);

    public void ClearModelFromSlots(ILocationObject model)
    {
        foreach (var slot in Slots)
        {
            if (slot.LocationObject == model)
                slot.LocationObject = null;
        }
    }

    /// <summary>None without a floor for the wall to stand on.</summary>
    public CellSlot? GetAnyFreeSlotForWall() =>
        Floor.IsEmpty ? null : Array.Find([LeftWall, TopWall, DownWall, RightWall], slot => slot is { IsEmpty: true });

    public override string ToString() => $"X:{Position.X}, Y:{Position.Y}";

    private Vector2 Corner(int x, int z) => LocationPosition2D + new Vector2(x, z) * (Size / 2);

    private Cell? Neighbour(int dx, int dy) => _grid.GetValueOrDefault(new(Position.X + dx, Position.Y + dy));

    private void AddWayOut(Cell? to, CellSlot? wall)
    {
        if (to is not null && wall is { IsEmpty: true })
            _transitions.Add(to._wayIn);
    }
}

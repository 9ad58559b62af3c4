using System.Globalization;

namespace Veltrane.Client.Scene;

/// <summary>A wall, dressed for its surroundings: an inner face towards a floor, and the right beam at each end.</summary>
public sealed class WallLocationView : BaseLocationView
{
    /// <summary>The frames for which a change is followed; neighbours' views and templates may lag behind it.</summary>
    private const int UpdateCount = 3;

    /// <summary>A wall turned further than this lies along X.</summary>
    private const int WallDegreeHorizontal = 45;

    /// <summary>The arms that can meet at a corner of the grid, and so the kinds of beam.</summary>
    private const int WallsCount = 4;

    /// <summary>By <see cref="WallOrder"/>, clockwise round the top right corner of a cell.</summary>
    private static readonly Bypass[] BypassSet =
    [
        new(WallOrder.B, new(0, 0), Wall.Top, new(0, 0)),
        new(WallOrder.C, new(1, 1), Wall.Left, new(0, 1)),
        new(WallOrder.D, new(1, 0), Wall.Top, new(1, 1)),
        new(WallOrder.A, new(1, 0), Wall.Left, new(1, 0)),
    ];

    /// <summary>Where two walls meet, the higher grade gives the beam.</summary>
    [Setting]
    internal int _grade;

    /// <summary>Trimmings that switch with the wall's own variants.</summary>
    [Setting]
    internal InteriourExteriourDef[] _interiourExteriourDefinitions = [];

    /// <summary>The first word is this cell's side, the second the neighbour's; a side with a floor is an interior.</summary>
    [Setting]
    internal SceneObject _interiorInterior = null!;

    [Setting]
    internal SceneObject _interiorExterior = null!;

    [Setting]
    internal SceneObject _exteriorInterior = null!;

    [Setting]
    internal SceneObject _exteriorExterior = null!;

    [Setting]
    internal BalkCollection _interior = null!;

    [Setting]
    internal BalkCollection _exterior = null!;

    /// <summary>The beam anchors at the end towards the origin, by <see cref="BalkDegree"/>.</summary>
    [Setting]
    internal SceneObject[] _slotsInterior1 = [];

    [Setting]
    internal SceneObject[] _slotsExterior1 = [];

    /// <summary>The same at the other end.</summary>
    [Setting]
    internal SceneObject[] _slotsInterior2 = [];

    [Setting]
    internal SceneObject[] _slotsExterior2 = [];

    /// <summary>The anchors of the beam that closes an end where no other wall meets it.</summary>
    [Setting]
    internal SceneObject[] _slotsExterior_1_360 = [];

    [Setting]
    internal SceneObject[] _slotsExterior_2_360 = [];

    /// <summary>The grade of the beam in each anchor that has ever been used.</summary>
    internal readonly Dictionary<SceneObject, int> _balksInSlots = [];
    private int _updateCount;

    /// <summary>The arms that meet at a corner of the grid, clockwise: towards -X, +Y, +X and -Y.</summary>
    public enum WallOrder
    {
        B,
        C,
        D,
        A,
    }

    /// <summary>The two walls that a cell owns.</summary>
    public enum Wall
    {
        Top,
        Left,
    }

    public override void InitView(ILocationObject model, ILocationObject? previousModel)
    {
        base.InitView(model, previousModel);
        _updateCount = UpdateCount;
    }

    public override void OnNotification(object sender, INotificationContainer container)
    {
        base.OnNotification(sender, container);
        if (container.Has<NotificationLocationBuildingModelInvalidated>())
            _updateCount = UpdateCount;
    }

    /// <summary>Walks round the top right corner of a cell, from one of its arms on, to the next wall.</summary>
    public static BypassResult SquareBypass(BuildingModel model, MPoint cell, WallOrder start)
    {
        var (firstFloor, floor) = ((BuildingCell?)null, (BuildingCell?)null);
        for (var degree = BalkDegree.D90; degree < BalkDegree.D360; degree++)
        {
            var entry = BypassSet[((int)start + (int)degree) % WallsCount];
            floor = model.GetCellOnPosition(cell + entry.FloorPoint);
            if (degree == BalkDegree.D90)
                firstFloor = floor;
            var owner = model.GetCellOnPosition(cell + entry.Point);
            if ((entry.Wall == Wall.Top ? owner?.TopWall : owner?.LeftWall) is { } wall)
                return new(degree, !HasFloor(floor), !(HasFloor(firstFloor) && HasFloor(floor)), wall);
        }
        return new(BalkDegree.D360, !HasFloor(floor), false, null);
    }

    protected override void Update()
    {
        base.Update();
        if (_updateCount == 0)
            return;
        _updateCount--;
        SynchronizeContent();
    }

    private static bool HasFloor(BuildingCell? cell) => cell is { IsFloor: true };

    private void SynchronizeContent()
    {
        if (Model is null || Services.Game.CurrentLocation is not { BuildingModel: var model })
            return;
        var cell = BuildingCells.OwningEdgeAt(Model.Position);
        var result = DetermineWallFloors(model, cell);
        SetWall(result);
        SetBalks(model, cell, result);
    }

    private WallResult DetermineWallFloors(BuildingModel model, BuildingCell? cell)
    {
        if (cell is null)
            return new(false, false);
        // The turn is read in [0, 360): a wall turned a little short of a full turn counts as lying along X.
        var across = Transform.LocalEulerAngles.Y > WallDegreeHorizontal ? new MPoint(0, 1) : new MPoint(-1, 0);
        return new(HasFloor(cell), HasFloor(model.GetCellOnPosition(cell.Position + across)));
    }

    private void SetWall(WallResult result)
    {
        foreach (var definition in _interiourExteriourDefinitions)
            definition.SetState(result.IsFloor, result.IsNeighbourFloor);
        _interiorInterior.Active = result.IsInteriorInterior;
        _interiorExterior.Active = result is { IsFloor: true, IsNeighbourFloor: false };
        _exteriorInterior.Active = result is { IsFloor: false, IsNeighbourFloor: true };
        _exteriorExterior.Active = result is { IsFloor: false, IsNeighbourFloor: false };
    }

    private void SetBalks(BuildingModel model, BuildingCell? cell, WallResult result)
    {
        if (cell is null)
            return;
        var position = Model!.Position;
        BypassResult end1,
            end2;
        if (cell.TopWall?.Position == position)
        {
            end1 = SquareBypass(model, cell.Position + new MPoint(-1, 0), WallOrder.A);
            end2 = SquareBypass(model, cell.Position, WallOrder.C);
        }
        else if (cell.LeftWall?.Position == position)
        {
            end1 = SquareBypass(model, cell.Position + new MPoint(-1, -1), WallOrder.D);
            end2 = SquareBypass(model, cell.Position + new MPoint(-1, 0), WallOrder.B);
        }
        else
            return;

        for (var i = 0; i < WallsCount; i++)
        {
            SetBalkToSlot(_slotsInterior1[i], _slotsExterior1[i], (int)end1.Degree == i, end1);
            SetBalkToSlot(_slotsInterior2[i], _slotsExterior2[i], (int)end2.Degree == i, end2);
        }
        SetBalkTo360Slot(_slotsExterior_1_360, end1, result);
        SetBalkTo360Slot(_slotsExterior_2_360, end2, result);
    }

    private void SetBalkToSlot(SceneObject interiorSlot, SceneObject exteriorSlot, bool active, BypassResult end)
    {
        if (end.Degree == BalkDegree.D360 || !active)
        {
            (interiorSlot.Active, exteriorSlot.Active) = (false, false);
            return;
        }

        var exterior = end.Degree == BalkDegree.D270 ? end.IsBothExteriorFor270 : end.IsExterior;
        var used = exterior ? exteriorSlot : interiorSlot;
        (exteriorSlot.Active, interiorSlot.Active) = (exterior, !exterior);
        var (collection, grade) = GetBalkCollection(exterior, this, end.FoundWall);
        if (_balksInSlots.TryGetValue(used, out var placed))
        {
            if (placed == grade)
                return;
            if (used.Transform.Children is [var first, ..])
                first.SceneObject.Destroy();
        }
        Place(used, collection.GetBalkByDegree(end.Degree));
        _balksInSlots[used] = grade;
    }

    private void SetBalkTo360Slot(SceneObject[] anchors, BypassResult end, WallResult result)
    {
        foreach (var anchor in anchors)
        {
            anchor.Active = end is { Degree: BalkDegree.D360, IsExterior: true };
            if (anchor.Active && anchor.Transform.Children.IsEmpty)
                Place(anchor, (result.IsInteriorInterior ? _interior : _exterior).GetBalkByDegree(BalkDegree.D360));
        }
    }

    private static void Place(SceneObject anchor, SceneObject beam) =>
        beam.Instantiate(anchor).At(Vector3.Zero).Turned(0, 0);

    private static BalkCollectionByGrade GetBalkCollection(
        bool isExterior,
        WallLocationView wall,
        ILocationObject? foundWall
    )
    {
        if (foundWall is null)
            return new(isExterior ? wall._exterior : wall._interior, wall._grade);

        // The other wall's template is absent while its bundle loads: meanwhile this wall's beams stand in, and the
        // content is looked at again each frame until the template has come.
        var other = ResourcesManager
            .GetLoadingResourceFromCurrent(foundWall.TemplateIdRef.ResourceIdRef)
            ?.Get<WallLocationView>();
        if (other is null)
            wall._updateCount = Math.Max(wall._updateCount, 1);
        var giver = other is not null && other._grade >= wall._grade ? other : wall;
        return new(isExterior ? giver._exterior : giver._interior, Math.Max(wall._grade, other?._grade ?? wall._grade));
    }
}

/// <summary>One arm of a corner of the grid: the cell that owns its wall, which of the two it is, and the floor before it.</summary>
/// <param name="Point">The offset of the cell whose wall is looked at.</param>
/// <param name="FloorPoint">The offset of the cell whose floor is looked at.</param>
public sealed record Bypass(
    WallLocationView.WallOrder Order,
    MPoint Point,
    WallLocationView.Wall Wall,
    MPoint FloorPoint
)
{
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}, {2}: {3}, {4}: {5}",
            nameof(Order),
            Order,
            nameof(Point),
            Point,
            nameof(Wall),
            Wall
        );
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

/// <summary>Whether the wall's own cell and the one across it have floors.</summary>
public readonly record struct WallResult(bool IsFloor, bool IsNeighbourFloor)
{
    public bool IsInteriorInterior => IsFloor && IsNeighbourFloor;
}

/// <summary>The beams of a junction, and the grade that they are of.</summary>
public readonly record struct BalkCollectionByGrade(BalkCollection BalkCollection, int Grade);

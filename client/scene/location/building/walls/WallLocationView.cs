namespace Veltrane.Client.Scene;

/// <summary>The beam anchors at one end of a wall; the first two lists are by <see cref="BalkDegree"/>.</summary>
public sealed record WallEnd(SceneObject[] Interior, SceneObject[] Exterior, SceneObject[] Free);

/// <summary>A wall, dressed for its surroundings: an inner face towards a floor, and the right beam at each end.</summary>
public sealed class WallLocationView : BaseLocationView
{
    /// <summary>The frames for which a change is followed; neighbours' views and templates may lag behind it.</summary>
    private const int UpdateCount = 3;

    /// <summary>A wall turned further than this lies along X.</summary>
    private const int WallDegreeHorizontal = 45;

    private static readonly MPoint Left = new(-1, 0);
    private static readonly MPoint Up = new(0, 1);

    /// <summary>Where two walls meet, the higher grade gives the beam.</summary>
    [Setting]
    internal int _grade;

    /// <summary>The wall's own four variants, and any trimmings that switch with them.</summary>
    [Setting]
    internal InteriourExteriourDef[] _interiourExteriourDefinitions = [];

    [Setting]
    internal BalkCollection _interior = null!;

    [Setting]
    internal BalkCollection _exterior = null!;

    /// <summary>The end towards the origin.</summary>
    [Setting]
    internal WallEnd _end1 = null!;

    [Setting]
    internal WallEnd _end2 = null!;

    /// <summary>The beam in each anchor that has ever been used, and its grade.</summary>
    private readonly Dictionary<SceneObject, (SceneObject Beam, int Grade)> _balksInSlots = [];
    private int _updateCount;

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

    protected override void Update()
    {
        base.Update();
        if (_updateCount == 0)
            return;
        _updateCount--;
        if (Model is not null && Services.Game.CurrentLocation is { } location)
            SynchronizeContent(location.BuildingModel, Model.Position);
    }

    private void SynchronizeContent(BuildingModel model, MPoint position)
    {
        var cell = BuildingCells.OwningEdgeAt(position);
        var across = Maths.DeltaAngle(0, Transform.LocalEulerAngles.Y)
            is > WallDegreeHorizontal
                or < -WallDegreeHorizontal
            ? Up
            : Left;
        var isFloor = cell is { IsFloor: true };
        var isNeighbourFloor = cell is not null && model.GetCellOnPosition(cell.Position + across) is { IsFloor: true };
        foreach (var definition in _interiourExteriourDefinitions)
            definition.SetState(isFloor, isNeighbourFloor);

        if (cell?.TopWall?.Position == position)
        {
            Dress(_end1, cell.Position + Left, WallOrder.A);
            Dress(_end2, cell.Position, WallOrder.C);
        }
        else if (cell?.LeftWall?.Position == position)
        {
            Dress(_end1, cell.Position + Left - Up, WallOrder.D);
            Dress(_end2, cell.Position + Left, WallOrder.B);
        }

        void Dress(WallEnd end, MPoint corner, WallOrder start)
        {
            var junction = WallCorner.SquareBypass(model, corner, start);
            SetBalks(end, junction);
            SetFreeEndBalks(end, junction, isFloor && isNeighbourFloor ? _interior : _exterior);
        }
    }

    private void SetBalks(WallEnd end, BypassResult junction)
    {
        var isExterior = junction.Degree == BalkDegree.D270 ? junction.IsBothExteriorFor270 : junction.IsExterior;
        var used =
            junction.Degree == BalkDegree.D360
                ? null
                : (isExterior ? end.Exterior : end.Interior)[(int)junction.Degree];
        foreach (var anchor in end.Interior.Concat(end.Exterior))
            anchor.Active = anchor == used;
        if (used is null)
            return;

        var (beams, grade) = GetBalkCollection(isExterior, junction.FoundWall);
        if (_balksInSlots.TryGetValue(used, out var placed) && placed.Grade == grade)
            return;
        placed.Beam?.Destroy();
        Place(used, beams.GetBalkByDegree(junction.Degree), grade);
    }

    private void SetFreeEndBalks(WallEnd end, BypassResult junction, BalkCollection beams)
    {
        foreach (var anchor in end.Free)
        {
            anchor.Active = junction is { Degree: BalkDegree.D360, IsExterior: true };
            if (anchor.Active && !_balksInSlots.ContainsKey(anchor))
                Place(anchor, beams.GetBalkByDegree(BalkDegree.D360), _grade);
        }
    }

    private void Place(SceneObject anchor, SceneObject beam, int grade) =>
        _balksInSlots[anchor] = (beam.Instantiate(anchor).At(Vector3.Zero).Turned(0, 0), grade);

    private (BalkCollection Beams, int Grade) GetBalkCollection(bool isExterior, ILocationObject? foundWall)
    {
        // The other wall's template is absent while its bundle loads.
        var other = ResourcesManager
            .GetLoadingResourceFromCurrent(foundWall?.TemplateIdRef.ResourceIdRef)
            ?.Get<WallLocationView>();
        var better = other is not null && other._grade >= _grade ? other : this;
        return (isExterior ? better._exterior : better._interior, better._grade);
    }
}

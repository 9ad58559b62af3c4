/*
 * Listens to the game and to the current location, and moves objects off a cell when something is
 * built or snapped into it. A build or teleport notification leads through TryPushWhenBuilt to
 * PushConflictingObjects, which finds each obstacle a free walkable point and sends the move to
 * the model as a command. The model's own notification of a push then comes back here and resets
 * the camera if the player was the one moved. Static helpers convert grid positions to scene
 * coordinates.
 */
namespace Veltrane.Client.Scene;

/// <summary>Keeps the avatar out of what is built, and knows where the grid's cells lie in the scene.</summary>
public sealed class BuildService : INotificationListener
{
    /// <summary>A cell's edge, in metres.</summary>
    public const float CellSize = 4;

    private static readonly ILog Log = LogManager.GetLogger<BuildService>();

    private readonly ModelService _modelService;
    /// <summary>
    /// Remembered so that the listener can be taken off the old location when the next one arrives.
    /// </summary>
    private Location? _location;

    public BuildService(ModelService modelService)
    {
        ArgumentNullException.ThrowIfNull(modelService);
        _modelService = modelService;
        modelService.Game.OnLocationChange += OnLocationChange;
        NotificationCenter.AddListener(modelService.Game, this);
    }

    /// <summary>The grid's lower left corner, as the scene's x and z.</summary>
    public static Vector2 CellGridWorldZero => new(Globals.Configs.Constants.ExitLocationDistance / 1000f);

    /// <summary>
    /// The half steps to the middle of the cell: cell (2, 0) lies 2.5 * 4 = 10 metres along x and
    /// 0.5 * 4 = 2 metres along z from the grid's corner.
    /// </summary>
    public static Vector2 GetCellWorldCenter(MPoint gridPosition) =>
        CellGridWorldZero + new Vector2(gridPosition.X + 0.5f, gridPosition.Y + 0.5f) * CellSize;

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Find<NotificationBuildingConflictObjectPushed>() is { } pushed)
            SetCameraRotation(pushed.LocationObject);
        // A snap into a slot is a teleport. Only the first of a delivery is looked at.
        if (container.Find<NotificationLocationObjectTeleported>() is { } teleported)
            TryPushWhenBuilt(teleported.LocationObject);
        if (container.Find<NotificationBuildObject>() is { } built)
            TryPushWhenBuilt(built.BuiltLocationObject);
    }

    /// <summary>
    /// Does nothing unless the location allows building and the template is one that pushes, so
    /// teleports of other objects end here.
    /// </summary>
    public void TryPushWhenBuilt(ILocationObject built)
    {
        if (
            built.CurrentLocation is { Config.IsBuildingEnabled: true }
            && BuildingLib.IsPushingWhenBuilt(built.TemplateIdRef)
        )
            PushConflictingObjects(built);
    }

    public void PushConflictingObjects(ILocationObject objectBuilt)
    {
        // Copied to an array first, because the commands below act on the model while the loop
        // runs. Without a location there is nothing to push.
        foreach (var inTheWay in objectBuilt.CurrentLocation?.LocationObjects.Where(IsInTheWay).ToArray() ?? [])
        {
            // An obstacle with no free point stays where it is and is only logged; the rest are
            // still handled.
            if (GetFreePosition(inTheWay) is { } free)
                _modelService.ProcessCommand(
                    new PushBuildConflictingObjectCommand(
                        inTheWay,
                        free,
                        MathHelper.GetLookAtAngle(inTheWay.Position, objectBuilt.Position).Angle
                    )
                );
            else
                Log.Error($"Could not find free position for {inTheWay.TemplateIdRef.Key}");
        }

        // Anything with a construction type is left alone, so one construction never pushes
        // another or itself.
        bool IsInTheWay(ILocationObject other) =>
            string.IsNullOrEmpty(other.TemplateIdRef.ConstructionType)
            && BuildingLib.IsPointWithinCell(objectBuilt.Position, other.Position)
            && BuildingLib.CanBePushedOnBuildingConflict(other);
    }

    /// <summary>The middle of the nearest walkable square that no collider covers.</summary>
    public MPoint? GetFreePosition(ILocationObject pushed)
    {
        if (pushed.CurrentLocation is not { PathFinderLocation: { } walkMap } location)
            return null;

        // The first free node wins, so the order of this enumeration decides how near the result
        // is; the pushed object's position is not read here.
        foreach (var node in walkMap.PathController.EnumeratePathNodes())
        {
            var point = walkMap.GetPosition(node.Index);
            if (IsFree(point, location.LocationObjects))
                return point;
        }
        return null;
    }

    public bool IsFree(MPoint point, LocationObjectCollection objects) =>
        !PhysicsLib.IsPointAffectedByColliders(
            point,
            objects.PhysicsMap,
            _modelService.Game.Location,
            objects.PhysicsMapUnits
        );

    public void SetCameraRotation(ILocationObject pushed)
    {
        if (pushed.IsPlayer)
            CameraManager.Instance?.Orbit.SetLookAngle();
    }

    private void OnLocationChange(Location? location)
    {
        // The old location must be unsubscribed before the field is overwritten on the next line,
        // or its notifications would go on arriving.
        NotificationCenter.RemoveListener(_location, this);
        NotificationCenter.AddListener(_location = location, this);
    }
}

/*
 * Builds the views of a location and keeps them in step with the model collection until the player
 * leaves. OnCreate prepares the collection controller and the listeners, OnStart runs the
 * coroutine that makes the first views, and the controller starts to listen when that is done. An
 * exit notification for the user then loads the world map or the next location. The static half
 * answers height and conversion queries from the shared Terrains list, which terrain views fill
 * and empty themselves, so it doesn't depend on Instance.
 */
namespace Veltrane.Client.Scene;

/// <summary>The root of a location's scene: it gives every object a view, and converts between atoms and metres.</summary>
public sealed class LocationController : Component
{
    private static readonly ILog Log = LogManager.GetLogger<LocationController>();
    private static readonly List<LocationTerrainView> Terrains = [];

    private readonly LocationObjectFactory _factory = new();
    private CollectionViewController<ILocationObject>? _controller;
    private NotificationListener? _userListener;

    /// <summary>Raised with what the avatar's view leaves behind when the player dies.</summary>
    public event Action<SceneObject>? OnCreatePlayerDie;

    /// <summary>The live controller; none between locations.</summary>
    public static LocationController? Instance { get; private set; }

    public static IReadOnlyList<LocationTerrainView> CurrentTerrains => Terrains;

    /// <summary>Whether a view has been asked for for every object that was there on entry.</summary>
    public bool IsInstantiationCompleted { get; private set; }

    public float InstantiationProgress => _controller?.GetProgress() ?? 0;

    public AvatarLocationView? PlayerView => _factory.PlayerView.OrNull();

    /// <summary>The point of the ground at a model position.</summary>
    public static Vector3 ModelToViewPos(MPoint position)
    {
        var metres = PositionLib.ToMeters(position);
        // The model's plane lies on X and Z: its Y becomes the scene's Z, and the height comes
        // from the terrain.
        return new(metres.X, GetPositionY(metres.X, metres.Y), metres.Y);
    }

    /// <summary>
    /// Height is dropped and the rest is floored, so a position half an atom below zero becomes -1
    /// and not 0.
    /// </summary>
    public static MPoint ViewPosToModel(Vector3 position) => PositionLib.Create(position.X, position.Z);

    /// <summary>In square atoms, seen from above.</summary>
    public static long ModelToViewSqDistance(MPoint position, Vector3 viewPosition) =>
        position.SqDistance(ViewPosToModel(viewPosition));

    /// <summary>The height of the highest terrain there; 0 without any.</summary>
    public static float GetPositionY(float x, float z)
    {
        // With terrains the search starts from the lowest float, so ground below zero counts:
        // heights of -3 and -1 give -1, where a start at 0 would give 0.
        var height = Terrains.Count == 0 ? 0 : float.MinValue;
        foreach (var terrain in Terrains)
            if (terrain.IsAlive())
                height = MathF.Max(height, terrain.RaycastHeight(x, z));
        return height;
    }

    /// <summary>
    /// The seed keeps 0 in the range: one terrain from 2 to 7 gives (0, 7), and no terrain gives
    /// (0, 0).
    /// </summary>
    public static (float Lowest, float Highest) GetBoundsY(Vector2 mapSize) =>
        Terrains
            .Where(terrain => terrain.IsAlive())
            .Select(terrain => terrain.GetBounds(mapSize))
            .Aggregate(
                (Lowest: 0f, Highest: 0f),
                (all, one) => (MathF.Min(all.Lowest, one.Lowest), MathF.Max(all.Highest, one.Highest))
            );

    public static void RegisterTerrain(LocationTerrainView terrain)
    {
        if (Terrains.Contains(terrain))
            Log.Error($"Terrain already registered {Describe(terrain)}");
        else
            Terrains.Add(terrain);
    }

    public static void UnregisterTerrain(LocationTerrainView terrain)
    {
        if (!Terrains.Remove(terrain))
            Log.Error($"Can't unregister unknown terrain {Describe(terrain)}");
    }

    protected override void OnCreate()
    {
        _controller = new(SceneObject, Services.Game.Location.LocationObjects, _factory);
        // What is still queued is in the collection already, and must not be made a second time.
        NotificationCenter.FireAll();
        // The event is static and would keep calling this controller after its scene is gone, so
        // OnDestroy has to take the handler off.
        BaseLocationView.OnCreateDieObject += OnDieObjectCreated;
        NotificationListener.Resubscribe(ref _userListener, Services.Game.CurrentUser, OnUserNotification);
        Instance = this;
    }

    protected override void OnStart()
    {
        if (_controller is not null)
            StartCoroutine(CreateViews(_controller));
    }

    protected override void OnDestroy()
    {
        _userListener?.StopListen();
        BaseLocationView.OnCreateDieObject -= OnDieObjectCreated;
        _controller?.StopListen();
        // The controller of the next location may have put itself here already, and must not be
        // cleared by the old one.
        if (Instance == this)
            Instance = null;
    }

    private static string Describe(LocationTerrainView terrain) =>
        terrain.IsAlive() ? $"{terrain.SceneObject.Path} => {terrain.SceneObject.GetHashCode()}" : "null";

    private IEnumerable<Wait> CreateViews(CollectionViewController<ILocationObject> controller)
    {
        foreach (var wait in controller.CreateAllAsync())
            yield return wait;
        // CreateAllAsync ends when a pass finds no new member, and listening starts in the same
        // step with no frame between, so a member added during creation is not missed.
        controller.StartListen();
        IsInstantiationCompleted = true;
    }

    private void OnDieObjectCreated(BaseLocationView view, SceneObject created)
    {
        if (view.Model is { IsPlayer: true })
            OnCreatePlayerDie?.Invoke(created);
    }

    private void OnUserNotification(INotificationContainer container)
    {
        if (container.Find<NotificationExitToGlobalMap>() is not { } exit)
            return;

        // A second exit must not start another load while this one is under way.
        _userListener?.StopListen();
        if (exit.LocationExitContext is not { IsAutoEnter: true } context)
        {
            LoaderTools.LoadWorldMap();
            return;
        }

        if (context.CutsceneConfigForTransition is not null)
        {
            // Lowered before the cutscene starts, so that a reader of the flag doesn't take the
            // location being left for one that is ready.
            IsInstantiationCompleted = false;
            Services.CutsceneClientService.StartCutscene(context.CutsceneConfigForTransition);
        }
        var slotId =
            Services.Game.User.MapMovement.StandSlot()
            ?? throw new InvalidOperationException("The player stands on no slot.");
        LoaderTools.EnterLocation(
            slotId,
            context.TargetSpawnPointId,
            withGUI: context.CutsceneConfigForTransition is null,
            context.MakeScreenshot
        );
    }
}

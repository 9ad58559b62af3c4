namespace Veltrane.Client.Scene;

/// <summary>Owns the camera rig of a location or of the world map, and has the current state's controller place it.</summary>
/// <remarks>It is created after its neighbours, since it looks for the location's controller.</remarks>
[CallbackOrder(Create = 100, Update = -50)]
public sealed class CameraManager : Component
{
    public const string FollowerTemplate = "CharacterFollower";
    public const string CameraTemplate = "CameraFollower";
    public const string CameraName = "CameraMain";

    private static CameraManager? _instance;

    private readonly Dictionary<CameraState, ICameraController> _cameraControllers = [];

    /// <summary>How solid a tree is, by its squared distance from the camera.</summary>
    [Setting]
    internal Curve? _locationTreeTransparency;

    /// <summary>How solid a tree is in building mode, by its squared distance from the point looked at.</summary>
    [Setting]
    internal Curve? _buildingTreeTransparency;

    public static CameraManager? Instance => _instance.IsAlive() ? _instance : _instance = Stage.Find<CameraManager>();

    /// <summary>A point of the world map to turn to at the end of the frame; zero for none.</summary>
    public static Vector3 TargetPosition { get; set; }

    /// <summary>The world map's vertical field of view, in degrees.</summary>
    [Setting]
    public int WMCameraFOV { get; set; } = 50;

    /// <summary>The world map's tilt, in degrees.</summary>
    [Setting]
    public int WMCameraAngle { get; set; } = 60;

    /// <summary>None on the world map.</summary>
    public LocationController? LocationController => field.IsAlive() ? field : field = Stage.Find<LocationController>();

    public Camera CameraFollower { get; set; } = null!;
    public CameraSmoothMotion CameraSmoothMotion { get; set; } = null!;
    public CharacterFollower CharacterFollower { get; set; } = null!;
    public ICameraController? CurrentCameraController { get; set; }
    public CameraState State { get; set; }

    /// <summary>The camera behind the player, whether or not it is the current one.</summary>
    public LocationCameraController Orbit { get; private set; } = null!;

    public void SetCameraState(CameraState state)
    {
        // What the orbit camera turned faint is its own doing: a camera that takes the view from it, over the base or
        // round a fallen player, would otherwise find Bram, a post, a fir or the player's own figure left faint till
        // it came back.
        if (CurrentCameraController is LocationCameraController leaving && GetCameraController(state) != leaving)
            leaving.GiveUpTheView();
        State = state;
        if (state == CameraState.WorldMap)
            CameraFollower.FieldOfView = WMCameraFOV;
        CurrentCameraController = GetCameraController(state);
        CurrentCameraController?.Start();
    }

    public ICameraController? GetCameraController(CameraState state) => _cameraControllers.GetValueOrDefault(state);

    public void SetVisibility(bool isVisible) => CameraFollower.SceneObject.Active = isVisible;

    /// <summary>Glides a top-down camera to a point; any other stays where it is.</summary>
    public void PointSmooth(Vector3 position) =>
        (CurrentCameraController as PlaneCameraController)?.PointSmooth(position);

    protected override void OnCreate()
    {
        CharacterFollower = BuiltInAssets.Require<CharacterFollower>(FollowerTemplate).Instantiate();
        var rig = BuiltInAssets.Require<SceneObject>(CameraTemplate).Instantiate();
        var eye =
            rig.Transform.FindDescendant(CameraName)
            ?? throw new InvalidOperationException($"{CameraTemplate} has no {CameraName}");
        CameraFollower = eye.Require<Camera>();
        CameraSmoothMotion = eye.Require<CameraSmoothMotion>();

        _cameraControllers[CameraState.LocationDefault] = Orbit = new(_locationTreeTransparency, this);
        if (Services.Game.CurrentLocation is { } location)
        {
            _cameraControllers[CameraState.Building] = new BuildingCameraController(
                location,
                _buildingTreeTransparency,
                this
            );
            _cameraControllers[CameraState.LocationObjectEditor] = new LocationObjectEditorCameraController(
                location,
                this
            );
        }
        _cameraControllers[CameraState.WorldMap] = new WorldMapCameraController(this);

        if (LocationController is { } controller)
        {
            controller.OnCreatePlayerDie += OnCreatePlayerDie;
            CharacterFollower.Init(controller);
            Orbit.SetLookAngle();
            SetCameraState(CameraState.LocationDefault);
        }
        if (Services.CutsceneService.IsCutsceneActive || Services.CutsceneClientService.IsCutsceneActive)
            SetVisibility(false);
    }

    protected override void OnStart() => CheckWorldMapFocus();

    protected override void LateUpdate()
    {
        CheckWorldMapFocus();
        CurrentCameraController?.UpdateCamera(false);
        if (DebugDraw.IsOn)
            CurrentCameraController?.OnDrawGizmos();
    }

    protected override void OnDestroy()
    {
        LocationController?.OnCreatePlayerDie -= OnCreatePlayerDie;
        foreach (var controller in _cameraControllers.Values)
            controller.OnDestroy();
    }

    private void CheckWorldMapFocus()
    {
        if (TargetPosition == Vector3.Zero)
            return;
        SetCameraState(CameraState.WorldMap);
        CurrentCameraController?.UpdateCamera(false);
        CurrentCameraController?.SetCameraPositionOnTarget(TargetPosition);
        TargetPosition = Vector3.Zero;
    }

    private void OnCreatePlayerDie(SceneObject deathObject)
    {
        _cameraControllers[CameraState.PlayerDie] = new DieCameraController(deathObject.Transform, this);
        SetCameraState(CameraState.PlayerDie);
    }
}

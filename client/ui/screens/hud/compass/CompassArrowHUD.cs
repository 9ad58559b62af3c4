namespace Veltrane.Client.UI;

/// <summary>An arrow that points the way to a hinted object. It rides above the avatar, and a camera of its own puts it on the HUD.</summary>
public sealed class CompassArrowHUD : Component
{
    public const int Width = 1024;
    public const int Height = 1024;

    private static readonly Vector3 ArrowPlace = new(0, 2, 0);
    private static readonly Vector3 CameraPlace = new(0, 3, -4);

    [Setting]
    internal SceneObject _templateArrow = null!;

    [Setting]
    internal SceneObject _templateCamera = null!;

    [Setting]
    internal RawImage _rawImage = null!;

    [Setting]
    internal Label _captionDistance = null!;

    private bool _isInitialized;
    private RenderTexture? _renderTexture;
    private SceneObject? _arrowInstance;
    private SceneObject? _cameraInstance;
    internal Transform? _targetTransform;
    private int? _shownMetres;

    /// <summary>The one that was made last, while it exists.</summary>
    public static CompassArrowHUD? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static void PointTo(Transform viewTransform)
    {
        if (Instance is not { } compass)
            return;

        compass.Initialize();
        compass._targetTransform = viewTransform;
    }

    /// <summary>Takes the compass off the screen; the target stays, for the next time it is put up.</summary>
    public static void Hide() => Instance?.Clear();

    protected override void OnCreate()
    {
        Instance = this;
        Clear();
    }

    protected override void OnEnable()
    {
        if (ServicesFacade.IsInitialized)
            Services.Bus.Subscribe<EventLanguageChanged>(OnLanguageChanged);
    }

    protected override void OnDisable()
    {
        if (ServicesFacade.IsInitialized)
            Services.Bus.Unsubscribe<EventLanguageChanged>(OnLanguageChanged);
        Clear();
    }

    // The distance is written again only when it changes: a new language writes it again at once.
    private void OnLanguageChanged(EventLanguageChanged _) => _shownMetres = null;

    // After the frame's updates, which turn and move the avatar's view and with it the arrow: turned before the view's
    // update, the arrow was drawn off the target by the view's turn in that frame, lagging behind every turn.
    protected override void LateUpdate()
    {
        if (!_isInitialized || !_targetTransform.IsAlive())
            return;

        // The arrow goes with the avatar's view; it is built again under the new one.
        if (!_arrowInstance.IsAlive())
        {
            Clear();
            Initialize();
        }
        if (_arrowInstance.OrNull() is not { Transform: var arrow })
            return;

        arrow.FaceOnLevel(_targetTransform.Position);
        _captionDistance.ShowMetresTo(_targetTransform.Position, ref _shownMetres);
    }

    private void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        // Without an avatar to carry it, it takes nothing and tries again on the next frame, as a new avatar's view
        // may come later than the avatar.
        if (Services.LocationViewService.GetAvatarView().OrNull() is not { } avatar)
            return;

        _rawImage.Source = _renderTexture = RenderTexture.Rent(Width, Height);
        _rawImage.Enabled = _captionDistance.Enabled = true;
        // Behind and above the character, looking the way it faces.
        _cameraInstance = _templateCamera.Instantiate(avatar).At(CameraPlace);
        _cameraInstance.Transform.LocalRotation = Quaternion.Identity;
        _cameraInstance.GetInChildren<Camera>()?.Target = _renderTexture;
        _arrowInstance = _templateArrow.Instantiate(avatar).At(ArrowPlace);
    }

    private void Clear()
    {
        _rawImage.Enabled = _captionDistance.Enabled = false;
        _arrowInstance.OrNull()?.Destroy();
        _cameraInstance.OrNull()?.Destroy();
        _renderTexture?.Return();
        (_rawImage.Source, _renderTexture, _arrowInstance, _cameraInstance, _shownMetres, _isInitialized) = (
            null,
            null,
            null,
            null,
            null,
            false
        );
    }
}

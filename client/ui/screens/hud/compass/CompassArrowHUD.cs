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

    private RenderTexture? _renderTexture;
    private SceneObject? _arrowInstance;
    private SceneObject? _cameraInstance;
    private Transform? _targetTransform;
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

        compass._targetTransform = viewTransform;
        compass.Update();
    }

    public static void Hide() => Instance?.Stop();

    protected override void OnCreate()
    {
        Instance = this;
        Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!_targetTransform.IsAlive() || (_arrowInstance.OrNull() ?? Initialize()) is not { Transform: var arrow })
            return;

        arrow.FaceOnLevel(_targetTransform.Position);
        _captionDistance.ShowMetresTo(_targetTransform.Position, ref _shownMetres);
    }

    /// <summary>Gives the arrow; or none, having taken nothing, while there is no avatar to carry it.</summary>
    private SceneObject? Initialize()
    {
        Clear();
        if (Services.LocationViewService.GetAvatarView().OrNull() is not { } avatar)
            return null;

        _rawImage.Source = _renderTexture = RenderTexture.Rent(Width, Height);
        _rawImage.Enabled = _captionDistance.Enabled = true;
        // Behind and above the character, looking the way it faces.
        _cameraInstance = _templateCamera.Instantiate(avatar).At(CameraPlace);
        _cameraInstance.Transform.LocalRotation = Quaternion.Identity;
        _cameraInstance.GetInChildren<Camera>()?.Target = _renderTexture;
        return _arrowInstance = _templateArrow.Instantiate(avatar).At(ArrowPlace);
    }

    private void Stop()
    {
        _targetTransform = null;
        Clear();
    }

    private void Clear()
    {
        _rawImage.Enabled = _captionDistance.Enabled = false;
        _arrowInstance.OrNull()?.Destroy();
        _cameraInstance.OrNull()?.Destroy();
        _renderTexture?.Return();
        (_rawImage.Source, _renderTexture, _arrowInstance, _cameraInstance, _shownMetres) = (
            null,
            null,
            null,
            null,
            null
        );
    }
}

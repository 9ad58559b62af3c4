/*
 * Films a figure through a camera of its own, parked far along the X axis. Init clones the camera
 * template and keeps the clone inactive until the figure's resource has loaded; then it readies
 * the camera, poses and dresses the figure and calls back. Update turns the figure with the drag
 * handler, and Final, which also runs on destruction and at the start of each Init, releases and
 * destroys the camera.
 */
namespace Veltrane.Client.UI;

/// <summary>Films a figure, far from the scene, for a panel to show; the player's figure wears what the player does.</summary>
public sealed class InventoryCharacterView2 : Component
{
    public const float FarPosition = 5000;

    [Setting]
    internal Vector3 _characterPosition;

    [Setting]
    internal Vector3 _characterEulerAngles;

    [Setting]
    internal InventoryCameraFollower _cameraTemplate = null!;

    [Setting]
    internal DragHandlerDelta? _dragHandlerDelta;

    private InventoryCameraFollower? _camera;
    private Transform? _figure;
    private float _lookAngle;

    /// <param name="callback">Called once the figure has loaded, and there is a texture.</param>
    public void Init(string? resourceId, Action? callback)
    {
        Final();

        // Without its texture the camera would draw on the screen.
        var camera = _camera = _cameraTemplate.Instantiate();
        camera.SceneObject.At(FarPosition, 0, 0).Active = false;
        ResourcesManager.GetLoadingResource(
            resourceId,
            template =>
            {
                // The load can end after Final or a newer Init. The captured camera then differs
                // from the field, so neither a figure nor a callback comes of it.
                if (template is null || camera != _camera || !camera.IsAlive())
                    return;

                camera.Initialize();
                camera.SceneObject.Active = true;
                Show(template.Instantiate(camera));
                callback?.Invoke();
            }
        );
    }

    public void Final()
    {
        if (_camera.IsAlive())
        {
            _camera.Release();
            _camera.SceneObject.DestroyNow();
        }

        (_camera, _figure) = (null, null);
    }

    /// <summary>
    /// Null before Init and after Final.
    /// </summary>
    public RenderTexture? GetRenderTexture() => _camera?.GetRenderTexture();

    protected override void Update() => Turntable.Turn(_figure, _dragHandlerDelta, ref _lookAngle);

    protected override void OnDestroy() => Final();

    private void Show(SceneObject figure)
    {
        // The turning angle starts from the same Y as the pose, so both agree before the first
        // drag.
        _figure = figure.Transform;
        (_figure.LocalPosition, _figure.LocalEulerAngles, _lookAngle) = (
            _characterPosition,
            _characterEulerAngles,
            _characterEulerAngles.Y
        );
        // A figure without this controller is posed only, and gets no clothes, weapon or trigger.
        if (!figure.TryGet<ItemViewController>(out var clothes))
            return;

        figure.Get<DitherTransparencyManager>()?.SetTransparency(1);
        clothes.SetInventory(Services.Game.User.Appearance);
        figure.Get<InventoryCharacterWeapon>()?.Init(Services.Game.User.InventoryWithSlots);
        figure.GetInChildren<Animator>()?.SetTrigger(BaseLocationView.WeaponSwitched);
    }
}

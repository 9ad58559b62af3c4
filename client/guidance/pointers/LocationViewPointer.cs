/*
 * Keeps a single marker standing on one location view, moving it on every update. PointTo stores
 * the target even while no instance exists, and an instance enabled later picks it up. Once the
 * target is gone, the marker hides itself.
 */
namespace Veltrane.Client.Guidance;

/// <summary>A marker that stands on a view, reaches up to its popups and turns to the camera.</summary>
public sealed class LocationViewPointer : DroskSingleton<LocationViewPointer>
{
    private static BaseLocationView? _target;

    [Setting]
    internal Transform _pointerTopTransform = null!;

    public static void PointTo(BaseLocationView? view)
    {
        _target = view;
        if (HasInstance)
            Instance.SceneObject.Active = view.IsAlive();
    }

    public static void Hide() => PointTo(null);

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (!_target.IsAlive())
        {
            Hide();
            return;
        }

        Transform.Position = _target.Transform.Position;
        // The camera's position is taken at the marker's own height, so it turns without tilting.
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position with { Y = Transform.Position.Y });
        _pointerTopTransform.LocalPosition = _pointerTopTransform.LocalPosition with
        {
            Y = _target.PopupPivotPosition.Y,
        };
    }
}

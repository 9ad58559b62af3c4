/*
 * Places and turns a pooled icon after its location object. Init binds the object and clears the
 * position and rotation left by an earlier use, UpdateInfo then follows the object with the map's
 * centre as input, and Reset lets go of it when the icon returns to the pool. Positions are metres
 * times _scale, in the units of the icon layer.
 */
namespace Veltrane.Client.UI;

/// <summary>The icon of one object on the minimap.</summary>
public sealed class MinimapItem : Component
{
    [Setting]
    internal Image _icon = null!;

    private ILocationObject? _object;
    private Transform? _viewTransform;
    private Vector2 _halfBoard;
    private float _unitsPerMeter;
    private float _scale = 1;
    private float _lastRotation;
    private bool _stickToBorder;
    private bool _rotate;

    /// <summary>A higher one is drawn over a lower.</summary>
    public int Layer { get; private set; }

    public void Init(
        MinimapViewConfig view,
        ILocationObject locationObject,
        float unitsPerMeter,
        float scale,
        Rect boardRect
    )
    {
        (Layer, _rotate, _stickToBorder) = (view.Layer, view.Rotate, view.StickToBorder);
        (_object, _unitsPerMeter, _scale, _halfBoard) = (locationObject, unitsPerMeter, scale, boardRect.Size / 2);
        (Transform.LocalPosition, Transform.LocalRotation, _lastRotation) = (default, Quaternion.Identity, 0);
        SceneObject.Name = locationObject.TemplateIdRef.Key.Required();
        _icon.Sprite = ResourcesManager.GetSprite(view.MinimapIconIdRef);
        _icon.SetNativeSize();
        // An icon held at the edge reaches past it, and the mask would cut that part off.
        _icon.IsMaskable = !_stickToBorder;
    }

    public void Reset() => (_object, _viewTransform, _icon.Sprite) = (null, null, null);

    public void UpdateInfo(float centerX, float centerY, float rotation)
    {
        if (_object is not { IsSuspended: false })
            return;

        // The view is looked up again whenever none is held or the held one is gone; without one
        // the model's own position serves, divided down to metres.
        _viewTransform = _viewTransform.OrNull() ?? Services.LocationViewService.GetView(_object).OrNull()?.Transform;
        var angle = _rotate ? _object.ViewAngle : rotation;
        if (angle != _lastRotation)
            Transform.LocalEulerAngles = new(0, 0, -(_lastRotation = angle));

        var metres =
            _viewTransform?.Position.XZ ?? new Vector2(_object.Position.X, _object.Position.Y) / _unitsPerMeter;
        var place = _stickToBorder ? Pin(metres * _scale, new(centerX, centerY), _halfBoard) : metres * _scale;
        if (place != Transform.LocalPosition.XY)
            Transform.LocalPosition = place.WithZ(0);
    }

    /// <summary>Brings a point outside a rectangle to where the line to it from the centre crosses the edge.</summary>
    internal static Vector2 Pin(Vector2 point, Vector2 center, Vector2 halfSize)
    {
        // With centre (100, 100), half size (50, 40) and point (200, 120) the reach is (2, 0.5);
        // dividing the offset by 2 gives (150, 110), on the right edge.
        var reach = Vector2.Abs(point - center) / halfSize;
        var overshoot = Math.Max(reach.X, reach.Y);
        return overshoot > 1 ? center + (point - center) / overshoot : point;
    }
}

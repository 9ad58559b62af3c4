namespace Veltrane.Client.UI;

/// <summary>Runs along the border of its parent, turned towards a point that is out of view; a tap takes the camera there.</summary>
public abstract class AbstractWorldMapPointer : Component, IPointerClickHandler
{
    /// <summary>What is seen of it, drawn as pointing to the right.</summary>
    [Setting]
    internal SceneObject _pointer = null!;

    /// <summary>These stay upright while it turns.</summary>
    [Setting]
    internal List<RectTransform> _icons = [];

    private static readonly List<AbstractWorldMapPointer> MadePointers = [];

    private Graphic? _raycastTarget;

    /// <summary>The pointers that have been made, shown or not.</summary>
    public static IReadOnlyList<AbstractWorldMapPointer> Around => MadePointers;

    /// <summary>Whether it is seen, on the border, now.</summary>
    public bool IsShown => this.IsAlive() && _pointer.ActiveInHierarchy;

    /// <summary>Where it is drawn on the screen.</summary>
    public virtual Rect ScreenBounds => this.RectTransform.ScreenBounds;

    /// <summary>A point on the very edge is not on the screen.</summary>
    public static bool IsOnScreen(Vector3 position) =>
        Camera.Main?.WorldToScreenPoint(position) is not { } point
        || (point is { X: > 0, Y: > 0, Z: > 0 } && point.X < Display.Width && point.Y < Display.Height);

    /// <summary>Where a ray from the middle of a rectangle leaves it.</summary>
    public static Vector2 BorderPoint(Rect area, Vector2 direction)
    {
        var reach = area.Size / 2 / Vector2.Abs(direction);
        return area.Center + direction * MathF.Min(reach.X, reach.Y);
    }

    public abstract Vector3 GetAnchorPosition();

    public abstract Vector3 GetCameraPosition();

    public virtual void OnPointerClick(PointerEvent pointer) =>
        CameraManager.Instance?.PointSmooth(GetCameraPosition());

    public void SetTransformIcons(RectTransform icon)
    {
        if (!_icons.Contains(icon))
            _icons.Add(icon);
    }

    /// <summary>Where on the border of an area a pointer to a point of the scene stands, and how far it is turned.</summary>
    public static (Vector2 Position, float Angle)? Bearing(Vector3 anchor, Rect area)
    {
        if (Camera.Main is not { } camera)
            return null;

        // The probe is always in front of the camera, even when the anchor is behind it.
        var eye = camera.Transform;
        var probe = camera.WorldToScreenPoint(eye.Position + eye.Forward + (anchor - eye.Position).Normalized);
        var direction = (probe - new Vector3(Display.Width / 2f, Display.Height / 2f, 0)).Normalized;
        var angle = float.RadiansToDegrees(MathF.Acos(direction.X)) * (direction.Y < 0 ? -1 : 1);
        return (BorderPoint(area, direction.XY), angle);
    }

    public void Place()
    {
        var anchor = GetAnchorPosition();
        _pointer.Active = !IsOnScreen(anchor);
        _raycastTarget?.IsHittable = _pointer.Active;
        if (
            !_pointer.Active
            || Transform.Parent is not RectTransform area
            || Bearing(anchor, area.Rect) is not var (at, angle)
        )
            return;

        Transform.LocalEulerAngles = new(0, 0, angle);
        foreach (var icon in _icons)
            icon.LocalEulerAngles = new(0, 0, -angle);
        this.RectTransform.AnchoredPosition = at;
    }

    /// <summary>For a pointer that looks for its own target, once.</summary>
    protected virtual void FindLocation() { }

    protected override void OnCreate()
    {
        FindLocation();
        _raycastTarget = Get<Graphic>();
        MadePointers.Add(this);
    }

    protected override void OnDestroy() => MadePointers.Remove(this);

    protected override void Update() => Place();
}

namespace Veltrane.Engine.Rendering;

/// <summary>What a camera puts behind the things it draws.</summary>
public enum CameraBackground
{
    /// <summary>The scene's sky, or the camera's colour where there is none.</summary>
    Sky,
    Color,

    /// <summary>Whatever earlier cameras have drawn.</summary>
    Keep,
}

/// <summary>Draws what lies along its object's forward direction. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Looking = [];

    /// <summary>Raised before each drawing; lighting changed here counts for this camera.</summary>
    public event Action? BeforeRender;

    public event Action? AfterRender;

    /// <summary>The first enabled camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Looking.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    [Setting]
    public float FieldOfView { get; set; } = 60;

    [Setting]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    [Setting]
    public float OrthographicSize { get; set; } = 5;

    [Setting]
    public float NearPlane { get; set; } = 0.3f;

    [Setting]
    public float FarPlane { get; set; } = 500;

    /// <summary>Slides a perspective view without turning it; 1 in x moves what was at the right edge to the middle.</summary>
    [Setting]
    public Vector2 Obliqueness { get; set; }

    /// <summary>Cameras draw in rising order of this.</summary>
    [Setting]
    public float Depth { get; set; }

    /// <summary>The part of the screen or the target that is drawn on, from 0 to 1.</summary>
    [Setting]
    public Rect Viewport { get; set; } = Rect.Unit;

    [Setting]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    [Setting]
    public CameraBackground Background { get; set; }

    [Setting]
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>Whether blended things are ordered by depth along the view, as suits a map, and not by distance.</summary>
    [Setting]
    public bool SortsOrthographically { get; set; }

    /// <summary>A texture that is drawn into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// A texture through which the screen is drawn: the picture is made in it and then stretched over the viewport with
    /// its filter. Screen points stay as they are.
    /// </summary>
    public RenderTexture? ScreenBuffer { get; set; }

    /// <summary>The <see cref="Viewport"/> in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target is null ? Display.Size : new(Target.Width, Target.Height);
            return new(Viewport.Min * size, Viewport.Size * size);
        }
    }

    public float Aspect => PixelRect is { IsEmpty: false } rect ? rect.Width / rect.Height : 1;

    /// <summary>From the world to clip space, where all three axes run from -1 to 1.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted)
        * Projection;

    public Matrix4x4 Projection
    {
        get
        {
            var (scale, range) = (Vector2.One / HalfView, FarPlane - NearPlane);
            var middle = (FarPlane + NearPlane) / range;
            return IsOrthographic
                ? new()
                {
                    M11 = scale.X,
                    M22 = scale.Y,
                    M33 = 2 / range,
                    M43 = -middle,
                    M44 = 1,
                }
                : new()
                {
                    M11 = scale.X,
                    M22 = scale.Y,
                    M31 = -Obliqueness.X,
                    M32 = -Obliqueness.Y,
                    M33 = middle,
                    M34 = 1,
                    M43 = -2 * FarPlane * NearPlane / range,
                };
        }
    }

    // Half the view's width and height; in perspective, at one metre.
    private Vector2 HalfView =>
        new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.DegToRad / 2));

    /// <summary>Fills a list with the enabled cameras in the order in which they draw: those with a target first.</summary>
    public static void ListInDrawingOrder(List<Camera> cameras)
    {
        cameras.Clear();
        foreach (var camera in Looking)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Turn.CompareTo(camera.Turn) > 0)
                place--;
            cameras.Insert(place, camera);
        }
    }

    private (bool IsOnScreen, float Depth) Turn => (Target is null, Depth);

    /// <summary>x and y from 0 to 1 across the view; z is metres in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var slope = local.XY / HalfView;
        if (!IsOrthographic)
            slope = (local.Z == 0 ? Vector2.Zero : slope / local.Z) - Obliqueness;
        return new((slope + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var slope = point.XY * 2 - Vector2.One;
        var local = HalfView * (IsOrthographic ? slope : (slope + Obliqueness) * point.Z);
        return Transform.Position + Transform.TransformDirection(new(local, point.Z));
    }

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        // Aimed through a far point, which float rounding disturbs least.
        var origin = ViewportToWorldPoint(new(point, NearPlane));
        return new(origin, ViewportToWorldPoint(new(point, FarPlane)) - origin);
    }

    /// <summary>x and y in pixels; z is metres in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var point = WorldToViewportPoint(world);
        return new(ViewportToScreenPoint(point.XY), point.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 point) =>
        ViewportToWorldPoint(new(ScreenToViewportPoint(point.XY), point.Z));

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    public Vector2 ScreenToViewportPoint(Vector2 point) => (point - PixelRect.Min) / PixelRect.Size;

    public Vector2 ViewportToScreenPoint(Vector2 point) => PixelRect.PointAt(point);

    /// <summary>For the host: runs its drawing between the two events, unless a handler switches the camera off.</summary>
    public void Render(Action<Camera> draw)
    {
        EngineLog.Raise(BeforeRender);
        if (IsActiveAndEnabled)
            EngineLog.Guard(draw, this);
        EngineLog.Raise(AfterRender);
    }

    protected override void OnEnable() => Looking.Add(this);

    protected override void OnDisable() => Looking.Remove(this);
}

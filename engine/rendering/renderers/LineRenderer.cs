namespace Veltrane.Engine.Rendering;

/// <summary>Draws a ribbon through some points. The texture's u runs along it.</summary>
public sealed class LineRenderer : SketchRenderer
{
    private static readonly Material Plain = new(Shader.Transparent);

    [Setting]
    public List<Vector3> Points { get; private set; } = [];

    /// <summary>Whether the points are the world's, and not the object's own.</summary>
    [Setting]
    public bool IsInWorldSpace { get; set; } = true;

    [Setting]
    public float StartWidth { get; set; } = 0.1f;

    [Setting]
    public float EndWidth { get; set; } = 0.1f;

    [Setting]
    public Color StartColor { get; set; } = Color.White;

    [Setting]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether the ribbon lies level, like a mark on the ground, and does not turn to the camera.</summary>
    [Setting]
    public bool LiesFlat { get; set; }

    /// <summary>Whether the texture repeats every metre, and is not stretched once over the whole length.</summary>
    [Setting]
    public bool TilesTexture { get; set; }

    /// <summary>The width at the start; setting it sets both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>The colour at the start; setting it sets both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Points.Count > 0 ? WorldPoint(0) : Transform.Position, Vector3.Zero);
            for (var i = 1; i < Points.Count; i++)
                bounds = bounds.Including(WorldPoint(i));
            return bounds.Expanded(Math.Max(StartWidth, EndWidth));
        }
    }

    protected override Material DefaultMaterial => Plain;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void Sketch(Mesh mesh, in CameraView view)
    {
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        if (length == 0)
            return;

        var travelled = 0f;
        for (var i = 0; i < Points.Count; i++)
        {
            Vector3 before = WorldPoint(Math.Max(i - 1, 0)),
                point = WorldPoint(i),
                after = WorldPoint(Math.Min(i + 1, Points.Count - 1));
            travelled += Vector3.Distance(before, point);
            var share = travelled / length;
            var along = (point - before).Normalized + (after - point).Normalized;
            var side =
                Vector3.Cross(LiesFlat ? Vector3.Down : view.Towards(point), along).Normalized
                * Maths.Lerp(StartWidth, EndWidth, share)
                / 2;
            var (u, color) = (TilesTexture ? travelled : share, Color.Lerp(StartColor, EndColor, share));
            var left = mesh.AddVertex(new(point + side, new(u, 0), color));
            var right = mesh.AddVertex(new(point - side, new(u, 1), color));
            if (i == 0)
                continue;
            mesh.AddTriangle(left - 2, left, right);
            mesh.AddTriangle(left - 2, right, right - 2);
        }
    }

    private Vector3 WorldPoint(int index) => IsInWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);
}

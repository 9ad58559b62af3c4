using System.Runtime.InteropServices;

namespace Veltrane.Engine.Rendering;

/// <summary>
/// Keeps short splashes playing in a band round the main camera, on the surfaces that the scene's
/// <see cref="WeatherDepthCamera"/> finds. All of them are drawn in one call.
/// </summary>
public class RainSplashRenderer : SketchRenderer
{
    private const float MetresPerScale = 0.04f;

    private static readonly Material Plain = new(Shader.Particle);

    private readonly List<Splash> _splashes = [];
    private WeatherDepthCamera? _depthCamera;
    private Vector3 _viewer;

    [Setting]
    public int MaxSprites { get; set; }

    /// <summary>Metres from the camera to the inner edge of the band.</summary>
    [Setting]
    public float AreaStart { get; set; }

    [Setting]
    public float AreaLength { get; set; } = 10;

    [Setting]
    public float Scale { get; set; } = 5;

    /// <summary>The share of its size that a splash may lack.</summary>
    [Setting]
    public float ScaleVariance { get; set; }

    [Setting]
    public float Intensity { get; set; } = 1;

    /// <summary>Metres from the surface up to the middle of a splash.</summary>
    [Setting]
    public float SurfaceOffset { get; set; }

    [Setting]
    public Color Tint { get; set; } = Color.White;

    [Setting]
    public Texture? SpriteTexture { get; set; }

    [Setting]
    public Flipbook Sheet { get; set; } = Flipbook.Still;

    /// <summary>The shape of one splash; without it, a card that turns to the camera.</summary>
    [Setting]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => new Bounds(_viewer, Vector3.Zero).Expanded(AreaStart + AreaLength);

    protected override Material DefaultMaterial => Plain;

    /// <summary>Asked every frame; while it is false there are no splashes.</summary>
    protected virtual bool IsRenderingEnabled() => true;

    protected override void OnStart() => _depthCamera = Stage.Find<WeatherDepthCamera>(includeInactive: true);

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var wanted = camera is not null && IsRenderingEnabled() ? Math.Max(MaxSprites, 0) : 0;
        _viewer = camera?.Transform.Position ?? _viewer;
        // Newcomers start part of the way through, or they would all land together ever after.
        while (_splashes.Count < wanted)
            _splashes.Add(Land(progress: EngineRandom.Value));
        _splashes.RemoveRange(wanted, _splashes.Count - wanted);

        var step = Time.Delta * Sheet.FramesPerSecond / Math.Max(Sheet.FrameCount, 1);
        foreach (ref var splash in CollectionsMarshal.AsSpan(_splashes))
        {
            var progress = splash.Progress + step;
            splash = progress < 1 ? splash with { Progress = progress } : Land(progress % 1);
        }
    }

    protected override void Sketch(Mesh mesh, in CameraView view)
    {
        Overrides.Set("_MainTex", SpriteTexture);
        var color = Tint.WithAlpha(Tint.A * Intensity);
        foreach (var (surface, shortfall, progress) in _splashes)
        {
            if (surface is not { } point)
                continue;
            var (centre, frame) = (point + Vector3.Up * SurfaceOffset, Sheet.FrameAt(progress));
            var size = Scale * MetresPerScale * (1 - shortfall * ScaleVariance);
            if (Mesh is null)
                AddCard(
                    mesh,
                    centre,
                    view.Rotation * Vector3.Right * size / 2,
                    view.Rotation * Vector3.Up * size / 2,
                    frame,
                    color
                );
            else
                Stamp(Mesh, mesh, centre, size, frame, color);
        }
    }

    private static void Stamp(Mesh shape, Mesh into, Vector3 centre, float size, Rect frame, Color color)
    {
        var first = into.Vertices.Length;
        foreach (var vertex in shape.Vertices)
            into.AddVertex(new(centre + vertex.Position * size, frame.PointAt(vertex.Uv), color));
        for (var rest = shape.Indices; rest is [var a, var b, var c, ..]; rest = rest[3..])
            into.AddTriangle(first + a, first + b, first + c);
    }

    private Splash Land(float progress)
    {
        var point = _viewer + (EngineRandom.OnUnitCircle * (AreaStart + EngineRandom.Value * AreaLength)).OnGround();
        return new(
            _depthCamera.IsAlive() ? _depthCamera.SurfaceAt(point) : point with { Y = 0 },
            EngineRandom.Value,
            progress
        );
    }

    /// <summary>One drop's landing; it has no surface where the drop met nothing.</summary>
    private readonly record struct Splash(Vector3? Surface, float Shortfall, float Progress);
}

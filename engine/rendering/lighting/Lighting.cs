namespace Veltrane.Engine.Rendering;

public enum AmbientMode
{
    Flat,
    SkyEquatorGround,
}

public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The ambient light, fog and sky of a scene. Cameras read <see cref="Current"/> each time they draw.</summary>
public sealed record Lighting
{
    static Lighting() => FrameLoop.OnReset(() => Current = new());

    public static Lighting Current { get; set; } = new();

    [Setting]
    public AmbientMode AmbientMode { get; set; }

    /// <summary>The flat ambient light, which is also the light from the sky in the other mode.</summary>
    [Setting]
    public Color AmbientColor { get; set; } = new(0.55f, 0.57f, 0.62f);

    [Setting]
    public Color AmbientEquatorColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    [Setting]
    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.3f, 0.3f);

    [Setting]
    public float AmbientIntensity { get; set; } = 1;

    [Setting]
    public bool IsFogOn { get; set; }

    [Setting]
    public FogMode FogMode { get; set; } = FogMode.Linear;

    [Setting]
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    [Setting]
    public float FogStart { get; set; }

    [Setting]
    public float FogEnd { get; set; } = 300;

    [Setting]
    public float FogDensity { get; set; } = 0.01f;

    [Setting]
    public Material? Skybox { get; set; }

    /// <summary>Baked light of the scene. It is only kept: all light is worked out while drawing.</summary>
    public Lightmap[] Lightmaps { get; set; } = [];

    /// <summary>Baked light for moving things, likewise only kept.</summary>
    public LightProbe[] Probes { get; set; } = [];
}

namespace Veltrane.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A sun that shines along its object's forward direction, or a lamp that shines all round it.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Shining = [];

    /// <summary>The lights that are enabled on active objects.</summary>
    public static IReadOnlyList<Light> Active => Shining;

    [Setting]
    public LightType Type { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which a lamp's light ends.</summary>
    [Setting]
    public float Range { get; set; } = 8;

    /// <summary>How much of a sun's light its shadows take away; 0 for no shadows.</summary>
    [Setting]
    public float ShadowStrength { get; set; } = 1;

    /// <summary>The light counts only for cameras that see at least one of these layers.</summary>
    [Setting]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    protected override void OnEnable() => Shining.Add(this);

    protected override void OnDisable() => Shining.Remove(this);
}

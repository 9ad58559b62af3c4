namespace Veltrane.Engine.Rendering;

/// <summary>One of the named levels of graphics quality, which trade looks for drawing time.</summary>
/// <param name="MostRows">On a taller screen than this, in pixels, the world is drawn smaller and stretched.</param>
/// <param name="ShadowMapSize">Pixels along the side of the sun's shadow map; 0 for no shadows.</param>
/// <param name="ShadowDistance">Metres from the camera at which shadows end.</param>
/// <param name="DetailScale">A factor on every renderer's <see cref="Renderer.DrawDistance"/>.</param>
public sealed record Quality(string Name, int MostRows, int ShadowMapSize, float ShadowDistance, float DetailScale)
{
    public static readonly Quality Low = new("Low", 720, 0, 0, 0.55f);
    public static readonly Quality Medium = new("Medium", 1200, 1024, 32, 0.8f);
    public static readonly Quality High = new("High", 2160, 2048, 55, 1)
    {
        HasSoftShadows = true,
        HasSmoothEdges = true,
    };

    static Quality() => FrameLoop.OnReset(() => Current = High);

    /// <summary>The levels, cheapest first.</summary>
    public static IReadOnlyList<Quality> Levels { get; } = [Low, Medium, High];

    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(level => level.Name)];

    public static Quality Current { get; set; } = High;

    public bool HasSoftShadows { get; init; }

    public bool HasSmoothEdges { get; init; }
}

namespace Veltrane.Engine.Rendering;

/// <summary>Looks down from above to find the surfaces that rain lands on.</summary>
public sealed class WeatherDepthCamera : Component
{
    private const float Altitude = 40;

    // Metres along the side of the ground that the resolution divides up.
    private const float Coverage = 50;

    private readonly Dictionary<Vector2, float?> _heights = [];
    private int _lastRefresh;

    /// <summary>Whether heights are remembered on a grid between refreshes, and not sought for every drop.</summary>
    [Setting]
    public bool UsesDepthTexture { get; set; }

    /// <summary>Frames between refreshes of the grid.</summary>
    [Setting]
    public int RenderInterval { get; set; } = 30;

    /// <summary>Cells along the side of the grid.</summary>
    [Setting]
    public int Resolution { get; set; } = 128;

    [Setting]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Where a drop that falls past a point lands; null where it meets nothing.</summary>
    public Vector3? SurfaceAt(Vector3 point)
    {
        if (!UsesDepthTexture)
            return Probe(point) is { } exact ? point with { Y = exact } : null;

        if (Time.FrameCount - _lastRefresh >= RenderInterval)
        {
            _heights.Clear();
            _lastRefresh = Time.FrameCount;
        }
        var cellSize = Coverage / Math.Max(Resolution, 1);
        var cell = Vector2.Round(point.XZ / cellSize) * cellSize;
        if (!_heights.TryGetValue(cell, out var height))
            _heights[cell] = height = Probe(cell.OnGround(point.Y));
        return height is { } known ? point with { Y = known } : null;
    }

    private float? Probe(Vector3 point) =>
        PhysicsWorld.Raycast(
            new(point + Vector3.Up * Altitude, Vector3.Down),
            out var hit,
            2 * Altitude,
            CullingMask,
            triggers: false
        )
            ? hit.Point.Y
            : null;
}

namespace Veltrane.Content.Places;

/// <summary>The ground that something solid takes up, and how high it stands: a circle, or a box turned about its centre.</summary>
public readonly record struct Footprint(Vector2 Centre, Vector2 HalfSize, float Height, bool IsRound, float Yaw = 0)
{
    /// <summary>The height at which it stands.</summary>
    public float Foot { get; init; }

    /// <summary>The camera passes through it, rather than stopping short of it; it turns see-through instead.</summary>
    public bool IsSeenThrough { get; init; }

    /// <summary>The camera stops short of it even though it stands lower than the camera looks over.</summary>
    public bool StopsTheCamera { get; init; }

    /// <summary>Half the thickness at its thinnest.</summary>
    public float Girth => Math.Min(HalfSize.X, HalfSize.Y);

    public static Footprint Round(float radius, float height, float x = 0, float z = 0) =>
        new(new(x, z), new(radius), height, IsRound: true);

    public static Footprint Block(float width, float height, float depth, float x = 0, float z = 0) =>
        new(new(x, z), new Vector2(width, depth) / 2, height, IsRound: false);

    /// <summary>Metres from a point to the outline; zero or less inside it.</summary>
    public float DistanceTo(Vector2 point) =>
        IsRound
            ? Vector2.Distance(point, Centre) - HalfSize.X
            : Vector2.Max(Vector2.Abs(Turn(point - Centre, -Yaw)) - HalfSize, Vector2.Zero).Length();

    /// <summary>The line that runs through the middle of a box along its length.</summary>
    public (Vector2 From, Vector2 To) Spine()
    {
        var along = HalfSize.X >= HalfSize.Y ? new Vector2(HalfSize.X, 0) : new Vector2(0, HalfSize.Y);
        var reach = Turn(along, Yaw);
        return (Centre - reach, Centre + reach);
    }

    /// <summary>The same footprint under a piece that was stretched, turned and moved.</summary>
    public Footprint Placed(Vector3 position, float yaw, Vector3 scale) =>
        new(position.XZ + Turn(Centre * scale.XZ, yaw), HalfSize * scale.XZ, Height * scale.Y, IsRound, Yaw + yaw)
        {
            Foot = position.Y,
            IsSeenThrough = IsSeenThrough,
            StopsTheCamera = StopsTheCamera,
        };

    private static Vector2 Turn(Vector2 point, float yaw) => (Quaternion.Euler(0, yaw, 0) * point.OnGround()).XZ;
}

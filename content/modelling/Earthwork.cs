namespace Veltrane.Content.Modelling;

/// <summary>Brings an area of the ground to one height, and blends it into the rest over a bank so many metres wide.</summary>
public sealed record Earthwork(float Height, float Bank, Trail Area)
{
    /// <summary>A round hill; with a negative height, a hollow.</summary>
    public static Earthwork Hill(float x, float z, float radius, float height) => new(height, radius, new(0, (x, z)));

    /// <summary>Ground level enough to build on.</summary>
    public static Earthwork Level(Trail area) => new(0, 7, area);

    internal float Apply(Vector2 place, float ground) =>
        float.Lerp(Height, ground, Grain.Ease(0, Bank, Area.DistanceTo(place)));
}

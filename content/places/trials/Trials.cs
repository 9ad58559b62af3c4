namespace Veltrane.Content.Places;

/// <summary>A dormant machine in a pen beside the player's way: near enough to wake, but for the wall.</summary>
public sealed class WallAgroTrial() : Place("testWallAgro", "TestWallAgro", 32, 32, "sun")
{
    protected override Landscape Sculpt(Landscape plain) => plain with { Trails = [new(2.4f, (16, -10), (16, 24))] };

    protected override void Compose(Site site)
    {
        site.Start(16.5f, 20, yaw: 180);
        site.Line(Barriers.Concrete, (18, 10), (26, 10), (26, 18), (18, 18), (18, 10));
        site.Add("skitter", 20.5f, 14.5f, 270);
    }
}

/// <summary>Fences that lead back and forth between the player and the way out.</summary>
public sealed class ThinWallsTrial() : Place("testLocationExitThinWalls", "TestThinWalls", 32, 32, "sun")
{
    protected override Landscape Sculpt(Landscape plain) => plain;

    protected override void Compose(Site site)
    {
        site.Start(14.5f, 20, yaw: 180);
        site.Line(Barriers.Fence, (18, 16), (10, 16), (10, 24), (22, 24), (22, 12), (14, 12));
    }
}

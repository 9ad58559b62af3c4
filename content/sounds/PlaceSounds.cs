/*
 * Fits a place with its soundtrack and with the trigger areas that choose its footsteps. Fit takes
 * the terrain facets in and just round the place, groups them by FootingOf and hangs one welded
 * mesh for each footing under the terrain; decks get a wooden area of their own.
 */
using Veltrane.Content.Places;

namespace Veltrane.Content.Sounds;

/// <summary>Gives a place its music and its air, and makes its ground sound as it looks.</summary>
internal static class PlaceSounds
{
    public static void Fit(PlaceScene scene)
    {
        var (place, site) = (scene.Place, scene.Place.Site);
        scene.Settings.Add(Soundtrack.Scene(place.Weather == Climate.Sunny ? Soundtrack.Meadow : Soundtrack.Wind));

        var walkable = new Rect(0, 0, place.Width, place.Depth).Expanded(site.Land.FacetSize);
        var grounds = site
            .Land.Bare.Facets.Where(facet => walkable.Contains(facet.Centre.XZ))
            .GroupBy(facet => FootingOf(site.Land, facet));
        foreach (var ground in grounds)
            scene.Terrain.AddChild(ground.Key.Area(new MeshCollider { Mesh = PlaceScene.Welded(new([.. ground])) }));
        if (site.Decks.Count > 0)
            scene.Terrain.AddChild(
                Footing.Wood.Area(
                    new MeshCollider
                    {
                        Mesh = PlaceScene.Welded(Shape.Join(site.Decks.Select(PlaceScene.Planking)).Up(0.1f)),
                    }
                )
            );
    }

    private static Footing FootingOf(Landscape land, Facet facet)
    {
        // Water is tested before trail, and trail before colour, so a trail that runs through
        // water sounds of water.
        if (land.DistanceToWater(facet.Centre) <= 0)
            return Footing.Water;
        if (land.DistanceToTrail(facet.Centre) <= 0)
            return Footing.Earth;
        // Where patches overlap the last one wins; where there is none the facet's own colour
        // counts.
        var color = land
            .Patches.Where(patch => patch.Area.DistanceTo(facet.Centre.XZ) <= 0)
            .Select(patch => patch.Color)
            .LastOrDefault(facet.Color);
        var (darkest, brightest) = (
            MathF.Min(color.R, MathF.Min(color.G, color.B)),
            MathF.Max(color.R, MathF.Max(color.G, color.B))
        );
        // Snow goes first, because white has a narrow spread too and would pass for stone. With
        // red 0.5 and blue 0.3, a green of 0.46 is grass (above 0.45) and one of 0.44 is earth.
        return darkest > 0.7f ? Footing.Snow
            : brightest - darkest < 0.1f ? Footing.Stone
            : color.G > color.R * 0.9f ? Footing.Grass
            : Footing.Earth;
    }
}

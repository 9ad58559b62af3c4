using Veltrane.Content.Places;

namespace Veltrane.Content.Hud;

/// <summary>The minimap's pictures of the places: the ground from above, subdued, with what stands in the way.</summary>
internal sealed class Charts : IContentSource
{
    public const int TexelsPerMetre = 4;

    /// <summary>
    /// How far the picture reaches beyond the place's border, in metres: as far as either size of the map shows past
    /// the player, so that at a corner the map is drawn to its edge.
    /// </summary>
    public const int Beyond = 28;

    public void AddTo(Catalogue catalogue)
    {
        foreach (var place in Gazetteer.Places)
        {
            var name = $"{place.Id}Chart";
            catalogue
                .Bundle(StandardBundles.Preload)
                .Add(name, () => new SceneObject(name, new SpriteRenderer { Sprite = Picture(place) }));
        }
    }

    /// <summary>The chart, held at the place's south-west corner however far it reaches beyond.</summary>
    internal static Sprite Picture(Place place)
    {
        var chart = Draw(place);
        var corner = Beyond * TexelsPerMetre;
        return new Sprite
        {
            Texture = chart,
            Size = new(chart.Width, chart.Height),
            Pivot = new Vector2(corner) / new Vector2(chart.Width, chart.Height),
        };
    }

    private static Texture Draw(Place place)
    {
        var origin = new Vector2(Beyond);
        var chart = new Texture(
            (place.Width + 2 * Beyond) * TexelsPerMetre,
            (place.Depth + 2 * Beyond) * TexelsPerMetre
        );
        // The forest round the place, darker than the ground that can be walked.
        Paint(
            -origin,
            new Vector2(place.Width, place.Depth) + origin,
            Color.Lerp(Palette.PineDark, Theme.Window, 0.6f),
            _ => true
        );
        var land = place.Site.Land;
        foreach (var facet in land.Surface.Facets)
        {
            var (a, b, c) = (facet.A.XZ, facet.B.XZ, facet.C.XZ);
            var ground = facet.Centre.Y < Landscape.WaterLevel ? Palette.Water : facet.Color;
            Paint(
                Vector2.Min(a, Vector2.Min(b, c)),
                Vector2.Max(a, Vector2.Max(b, c)),
                Color.Lerp(ground, Theme.Window, 0.48f),
                point => Side(a, b, point) && Side(b, c, point) && Side(c, a, point)
            );
        }
        foreach (var obstacle in place.Site.Obstacles)
        {
            var reach = new Vector2(obstacle.HalfSize.Length() + 1);
            Paint(
                obstacle.Centre - reach,
                obstacle.Centre + reach,
                Theme.Raised,
                point => obstacle.DistanceTo(point) <= 0.5f / TexelsPerMetre
            );
        }
        return chart;

        // Positions are in metres from the place's south-west corner.
        void Paint(Vector2 from, Vector2 to, Color color, Func<Vector2, bool> covers)
        {
            var (min, max) = (
                Vector2.Max((from + origin) * TexelsPerMetre, Vector2.Zero),
                Vector2.Min((to + origin) * TexelsPerMetre, new(chart.Width, chart.Height))
            );
            for (var y = (int)min.Y; y < max.Y; y++)
            for (var x = (int)min.X; x < max.X; x++)
            {
                if (covers(new Vector2(x + 0.5f, y + 0.5f) / TexelsPerMetre - origin))
                    chart[x, chart.Height - 1 - y] = color;
            }
        }
    }

    /// <summary>Whether a point is on the inner side of an edge of a facet that faces up, and so runs clockwise.</summary>
    private static bool Side(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Cross(to - from, point - from) <= 0.001f;
}

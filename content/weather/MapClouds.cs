/*
 * Builds the cloud layer of the world map as one WMClouds object, hung at a fixed height and given
 * three card templates to draw from. Each template is a flat mesh whose see-through texture is
 * generated from noise, with the seed alone making one differ from another.
 */
namespace Veltrane.Content.Weather;

/// <summary>The fair-weather clouds that drift between the world map and its camera.</summary>
internal static class MapClouds
{
    private const float Altitude = 22;

    public static SceneObject Layer() =>
        new SceneObject(
            "Clouds",
            new WMClouds
            {
                MaxClouds = 12,
                CloudPrefabs = [.. Enumerable.Range(0, 3).Select(seed => Catalogue.Template(Cloud(seed)))],
                MinCloudDuration = 15,
                MaxCloudDuration = 30,
                MinSpawnDuration = 1,
                MaxSpawnDuration = 4,
                MinFadeDuration = 5,
                MaxFadeDuration = 8,
                MinScale = 2,
                MaxScale = 3.4f,
                MinAngle = 65,
                MaxAngle = 85,
                MinSpeed = 0.5f,
                MaxSpeed = 0.9f,
                CloudsArea = new(-115, -100, 210, 190),
            }
        ).At(0, Altitude, 0);

    /// <summary>A level card on which noise is eaten away towards the rim.</summary>
    private static SceneObject Cloud(int seed)
    {
        // Dividing by Size - 1 makes the points run from 0 to 1 inclusive. The body is 1 at the
        // centre, 0 where the inscribed circle meets the sides and negative in the corners. Taking
        // off 0.1 clears the border, so no square outline shows; halfway out, with billows at 0,
        // the sum is 0.55 and the alpha about 0.57.
        const int Size = 64;
        var wisp = Texture.Generate(
            Size,
            Size,
            (x, y) =>
            {
                var point = new Vector2(x, y) / (Size - 1);
                var body = 1 - (point * 2 - Vector2.One).Length();
                var billows = Grain.Rolling(point * 4, seed) + Grain.Rolling(point * 9, seed) / 2;
                return Color.White.WithAlpha(Maths.SmoothStep(0, 1, body * (1.3f + billows) - 0.1f));
            }
        );
        // Both triangles wind the same way, so the computed normals agree; reversing the indices
        // would flip them.
        var card = new Mesh(
            [new(-4, 0, 2.6f), new(4, 0, 2.6f), new(4, 0, -2.6f), new(-4, 0, -2.6f)],
            [0, 1, 2, 0, 2, 3],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]
        );
        card.RecalculateNormals();
        return new(
            "Cloud",
            new MeshRenderer(
                card,
                new Material(Shader.Cloud) { Color = Color.White.WithAlpha(0.35f), MainTexture = wisp }
            )
        );
    }
}

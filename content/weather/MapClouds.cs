using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Weather;

/// <summary>The fair-weather clouds that drift between the world map and its camera.</summary>
internal static class MapClouds
{
private const float Altitude = 22;

private static readonly Material Vapour = new(Shader.Cloud) { Name = "Cloud", Color = Color.White.WithAlpha(0.4f) };

public static SceneObject Layer() =>
new SceneObject("Clouds", new WMClouds
{
MaxClouds = 12,
CloudPrefabs = [.. Enumerable.Range(0, 3).Select(seed => Catalogue.Template(Cloud(seed).ToObject("Cloud", Vapour)))],
CloudDuration = (15, 30), SpawnDuration = (1, 4), FadeDuration = (5, 8), Scale = (2, 3.4f), Angle = (65, 85), Speed = (0.5f, 0.9f), CloudsArea = new(-115, -100, 210, 190),
}).At(0, Altitude, 0);

private static Shape Cloud(int seed) =>
Shape.Many(4 + seed % 2, puff => Dome(1.5f - 0.3f * MathF.Abs(puff - 1.7f), Palette.Snow).Scale(1, 0.55f, 1).At((puff - 2) * 1.15f, 0, MathF.Sin(puff * 2.4f + seed) * 0.7f));
}

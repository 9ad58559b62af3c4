/*
 * Lights a scene with a directional sun, ambient and fog settings, and a procedural sky with
 * clouds. Rig serves a whole scene: it takes its settings from Air, which takes the skybox from
 * Sky. The lamp and the painted sun both read SunPlace, and the fog and the lower sky share one
 * haze colour, so change them together. Sky makes a new material at each call, while the cloud
 * texture is made once and shared.
 */
namespace Veltrane.Content.Modelling;

/// <summary>The light of a fair afternoon: a warm, low sun, a cool sky and a haze that meets the horizon.</summary>
public static class Daylight
{
    private const int CloudSize = 256;

    public static SpherePoint SunPlace => new(-1.95f, 0.68f);

    public static Texture CloudNoise { get; } = NewCloudNoise();

    /// <summary>An object with the scene's lighting and, below it, the sun.</summary>
    public static SceneObject Rig()
    {
        var sun = new SceneObject("Directional Light", new Light { Color = Palette.Sunlight, Intensity = 0.78f });
        // The light shines away from the sun's place, hence the minus.
        sun.Transform.Forward = -SunPlace.WorldDirection;
        return new("Lighting", new SceneLighting { Lighting = Air() }, sun);
    }

    public static Lighting Air() =>
        new()
        {
            AmbientMode = AmbientMode.SkyEquatorGround,
            AmbientColor = Palette.Skylight,
            AmbientEquatorColor = Palette.Horizonlight,
            AmbientGroundColor = Palette.Groundlight,
            IsFogOn = true,
            FogMode = FogMode.Exponential,
            FogColor = Palette.Haze,
            FogDensity = 0.0055f,
            Skybox = Sky(),
        };

    public static Material Sky()
    {
        var material = new Material(Shader.Sky) { Name = "Sky" }
            .SetKeyword("SUN")
            .SetKeyword("CLOUDS");
        // The controller is dropped once its initialiser has run; only what it has set on the
        // material stays.
        _ = new SkyMaterialController(material)
        {
            SkyUpperColor = Palette.Zenith,
            SkyMiddleColor = Palette.Sky,
            SkyLowerColor = Palette.Haze,
            SkyMiddlePosition = 0.4f,
            GradientFadeBegin = 0.05f,
            GradientFadeLength = 0.6f,
            SunDirection = SunPlace.WorldDirection,
            SunColor = Palette.Sunlight,
            SunSize = 0.2f,
            SunEdgeFeathering = 0.4f,
            SunBoost = 1.2f,
            CloudTexture = CloudNoise,
            CloudTiling = 0.55f,
            CloudDensity = 0.25f,
            CloudSpeed = 0.1f,
            CloudDirection = 0.1f,
            CloudHeight = 0.1f,
            CloudColor1 = Color.White.WithAlpha(0.85f),
            CloudColor2 = Color.Lerp(Palette.Snow, Palette.Sky, 0.25f),
            CloudFadePosition = 0.7f,
            CloudFadeAmount = 0.75f,
        };
        return material;
    }

    private static Texture NewCloudNoise()
    {
        var noise = Texture.Generate(
            CloudSize,
            CloudSize,
            (x, y) => Color.White.Shaded(0.5f + Octave(x, y, 4) + Octave(x, y, 9) + Octave(x, y, 20) + Octave(x, y, 44))
        );
        (noise.Name, noise.Wrap) = ("CloudNoise", TextureWrap.Repeat);
        return noise;

        // The sampled position runs from 0 to bumps across the texture, so with 4 bumps pixel 128
        // samples at 2. Dividing by bumps makes finer octaves fainter: the weight is 0.3 at 4
        // bumps and about 0.03 at 44.
        static float Octave(int x, int y, int bumps) =>
            Grain.Rolling(new Vector2(x, y) * bumps / CloudSize, bumps, bumps) * 1.2f / bumps;
    }
}

/*
 * Builds scenes that show the valley, its models and the shaders, and leaves them standing without
 * taking a snap. Nature and Shaders set objects out through Studio.Exhibit, while Valley loads the
 * whole sample and runs it for a while. RainShader calls Valley first, because it needs a main
 * camera and an active light to work on.
 */
using Veltrane.Content.Sample;

namespace Veltrane.Gallery;

/// <summary>Pictures of the valley and of what it is made from.</summary>
internal static class WorldPictures
{
    [Picture]
    public static void Valley(Studio studio)
    {
        ValleySample.Load();
        studio.Host.Run(seconds: 4);
    }

    [Picture]
    public static void Nature(Studio studio)
    {
        Shape[] shapes =
        [
            Flora.Pine(0),
            Flora.Pine(1),
            Flora.DistantPine(),
            Flora.Birch(0),
            Landmarks.RelayTower(),
            Flora.Bush(0, Palette.Berry),
            Flora.Grass(0),
            Flora.Flowers(0, Palette.Heather),
            Flora.Stump(0),
            Flora.Log(0),
            Rocks.Boulder(0),
            Rocks.Boulder(1),
            Rocks.Outcrop(0),
            Rocks.Pebbles(0),
        ];
        Studio.Exhibit([.. shapes.Select(shape => shape.ToObject("Model")), Landmarks.Campfire()]);
        studio.Host.Run(seconds: 2);
    }

    [Picture]
    public static void Shaders(Studio studio)
    {
        // Dividing by 7, the last x, makes the ramp end exactly on Ember.
        var embers = Texture.Generate(8, 1, (x, _) => Color.Lerp(Palette.Flame, Palette.Ember, x / 7f));
        // Each material is put on the same birch, so that only the shading differs. The property
        // names, _DisolveGuide included, are passed as strings and must match the shader's own
        // spelling.
        Material[] materials =
        [
            new(Shader.Diffuse),
            new Material(Shader.Outline).SetColor("_OutlineColor", Palette.Flame).SetFloat("_Outline", 0.5f),
            new Material(Shader.Diffuse).SetKeyword("FADED_DITHER").SetFloat("_fading", 0.5f),
            new Material(Shader.Dissolve)
                .SetTexture("_DisolveGuide", Daylight.CloudNoise)
                .SetTexture("_BurnRamp", embers)
                .SetFloat("_DisolveAmount", 0.5f),
            new(Shader.Unlit),
            new(Shader.Transparent) { Color = Color.White.WithAlpha(0.4f) },
            new(Shader.Additive) { Color = Palette.Signal },
        ];
        var line = new LineRenderer
        {
            IsInWorldSpace = false,
            StartColor = Palette.Amber,
            EndColor = Palette.Signal,
            StartWidth = 0.25f,
        };
        // A spiral of radius 1: 25 points half a radian apart, 12 radians or nearly two turns in
        // all, rising from 0 to 2.4.
        line.SetPoints([
            .. Enumerable.Range(0, 25).Select(i => new Vector3(MathF.Sin(i / 2f), i / 10f, MathF.Cos(i / 2f))),
        ]);
        Studio.Exhibit([
            .. materials.Select(material => Flora.Birch(0).ToObject("Birch", material)),
            new("Line", line),
        ]);
    }

    [Picture]
    public static void RainShader(Studio studio)
    {
        Valley(studio);
        // Columns whose grain passes 0.6 get one streak 22 texels long. The factor 53 shifts it
        // from column to column: at x = 1 it would fill y 75 to 96.
        var streaks = Texture.Generate(
            128,
            128,
            (x, y) => Color.White.Shaded(Grain.At(new(x), 1) > 0.6f && (y + x * 53) % 128 < 22 ? 0.5f : 0)
        );
        // The tilings of 2.84 and 9 run past the edge of the texture, so it has to repeat.
        streaks.Wrap = TextureWrap.Repeat;
        var rain = new Material(Shader.Rain)
            .SetTexture("_NearTex", streaks)
            .SetVector("_NearTex_ST", new(2.84f))
            .SetFloat("_NearDensity", 0.5f)
            .SetFloat("_NearRainSpeed", 3.3f)
            .SetTexture("_FarTex", streaks)
            .SetVector("_FarTex_ST", new(9))
            .SetFloat("_FarDensity", 0.4f)
            .SetFloat("_FarRainSpeed", 4.5f)
            .SetFloat("_Turbulence", 0.8f)
            .SetFloat("_TurbulenceSpeed", 1.5f);
        // Two triangles make a square, and the texture's second coordinate runs from 0 at the top
        // edge to 1 at the bottom.
        var curtain = new Mesh(
            [new(-1, 1, 1), new(1, 1, 1), new(1, -1, 1), new(-1, -1, 1)],
            [0, 1, 2, 0, 2, 3],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]
        );
        SceneObject.Spawn("Rain", Camera.Main, new MeshRenderer(curtain, rain));
        (Lighting.Current.FogDensity, Light.Active[0].Intensity) = (0.02f, 0.2f);
    }
}

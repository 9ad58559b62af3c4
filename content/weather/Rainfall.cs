/*
 * Supplies both halves of the rain that Climate uses. Streaks and Splashes build the objects that
 * stand in the weather rig, while Steady and Landing make the settings that the rainy preset
 * carries. The curtain mesh and the textures are generated here, and the mesh's texture
 * coordinates, the tilings and the repeating drop texture have to fit one another.
 */
namespace Veltrane.Content.Weather;

/// <summary>The rain: a curtain of streaks round the camera, and the crowns that its drops throw up.</summary>
internal static class Rainfall
{
    /// <summary>
    /// Crown draws its strip from these two and Landing cuts it up by FrameCount: six frames of 32
    /// pixels make a texture of 192 by 32.
    /// </summary>
    private const int FrameSize = 32;
    private const int FrameCount = 6;

    private static readonly Color Water = Color.Rgb(0xD5E2EE);

    public static SceneObject Streaks()
    {
        var curtain = new MeshRenderer(Curtain(), new Material(Shader.Rain) { Name = "Rain", Order = 1 })
        {
            CastsShadows = false,
        };
        // The loop starts on enable but at volume 0, so it stays silent until the volume is
        // raised. The controller holds the same source and renderer that are added to the object
        // below.
        var sound = new AudioSource
        {
            Clip = Catalogue.Get<AudioClip>(Soundtrack.Rain),
            Volume = 0,
            Output = Mixing.Group(Mixing.Ambience),
            Loops = true,
            PlaysOnEnable = true,
        };
        return new(
            "Rain",
            new RainController { _meshRenderer = curtain, _audioSource = sound },
            curtain,
            sound,
            new KeptAroundCamera()
        )
        {
            Active = false,
        };
    }

    public static SceneObject Splashes()
    {
        // The mask takes in the layers that PropViews.Tree and PropView.Solid give to their roots.
        var eye = new WeatherDepthCamera
        {
            CullingMask = LayerMask.Of("HitObstacle", PhysicsLayers.SelectedObject),
            RenderInterval = 150,
        };
        return new("Splashes", new CustomRainSplashController { DepthCamera = eye }, eye);
    }

    // Tilings are whole numbers, or the pattern would not meet itself round the curtain.
    public static RainSettings Steady() =>
        new()
        {
            RainNearTexture = Drops(count: 70, length: 44, seed: 1),
            RainFarTexture = Drops(count: 90, length: 36, seed: 2),
            NearTiling = 1,
            FarTiling = 2,
            RainNearSpeed = 2.6f,
            RainFarSpeed = 3.1f,
            RainNearIntensity = 0.7f,
            RainFarIntensity = 0.5f,
            TintColor = Water,
            Turbulence = 0.5f,
            TurbulenceSpeed = 0.5f,
        };

    public static RainSplashSettings Landing(int count) =>
        new()
        {
            SplashCount = count,
            SplashAreaLength = 11,
            SplashScale = 7,
            SplashSurfaceOffset = 0.08f,
            SplashIntensity = 0.9f,
            SplashTintColor = Water,
            IsUseDepthTexture = true,
            RainSplashArtSet = new()
            {
                Styles =
                [
                    new()
                    {
                        Material = Surfaces.SeeThrough,
                        SpriteTexture = Crown(),
                        Sheet = new(FrameCount, 1, FrameCount, 18),
                    },
                ],
            },
        };

    /// <summary>A spindle, so that there is rain to see above and below as well; it thins out towards its points.</summary>
    private static Mesh Curtain()
    {
        const int Sides = 12;
        const float Radius = 2.6f;
        const float TilesRound = 6;
        const float MetresPerTile = 3;
        (float Height, float Width, float Alpha)[] rings =
        [
            (8, 0, 0),
            (3, 0.9f, 1),
            (0, 1, 1),
            (-2, 0.8f, 1),
            (-5, 0, 0),
        ];
        var mesh = new Mesh();
        // Starts at 1 because each band of quads joins a ring to the one above it: five rings give
        // four bands.
        for (var ring = 1; ring < rings.Length; ring++)
        {
            // The last side asks for corner 12, which is not wrapped back to 0: it lies where
            // corner 0 does, but its texture coordinate is 6, and with 0 the whole pattern would
            // run backwards across that one side.
            for (var side = 0; side < Sides; side++)
                mesh.AddQuad(
                    Corner(ring - 1, side),
                    Corner(ring - 1, side + 1),
                    Corner(ring, side + 1),
                    Corner(ring, side)
                );
        }
        return mesh;

        Vertex Corner(int ring, int side)
        {
            var ((height, width, alpha), turn) = (rings[ring], (float)side / Sides);
            var (x, z) = MathF.SinCos(turn * MathF.Tau);
            // The pattern is sheared, which slants the rain as if in a wind.
            return new(
                new(x * Radius * width + height * 0.12f, height, z * Radius * width),
                new(turn * TilesRound, -height / MetresPerTile),
                Color.White.WithAlpha(alpha)
            );
        }
    }

    private static Texture Drops(int count, int length, int seed)
    {
        const int Size = 384;
        // The curtain's coordinates run well outside 0 to 1, so the texture must repeat. A fixed
        // seed gives the same drops on every run.
        var (random, texture) = (
            new Random(seed),
            new Texture(Size, Size) { Name = $"Drops{seed}", Wrap = TextureWrap.Repeat }
        );
        for (var drop = 0; drop < count; drop++)
        {
            var (x, top, brightness) = (random.Next(Size), random.Next(Size), 0.5f + random.NextSingle() / 2);
            // A streak that runs off one edge goes on at the opposite one, which hides the seam
            // between tiles. Its alpha climbs from 0 to just under the drop's brightness.
            for (var y = 0; y < length; y++)
                texture[x, (top + y) % Size] = Color.White.WithAlpha(brightness * y / length);
        }
        return texture;
    }

    /// <summary>A ripple that spreads while droplets leap out of it, frame after frame.</summary>
    private static Texture Crown() =>
        Texture.Generate(
            FrameSize * FrameCount,
            FrameSize,
            (x, y) =>
            {
                // The integer division picks the frame, and age runs from 1/7 to 6/7, so the first
                // frame already has a ripple and the last, at about a quarter strength, is not
                // blank.
                var age = (x / FrameSize + 1f) / (FrameCount + 1);
                // Measured from a spot a quarter of the way up the frame, with y turned to point
                // upwards.
                var point =
                    new Vector2(x % FrameSize + 0.5f, FrameSize - y - 0.5f) / FrameSize - new Vector2(0.5f, 0.25f);
                var ink = 1 - MathF.Abs((point * new Vector2(1, 3)).Length() - 0.45f * age) / 0.06f;
                // Droplets drift outwards and follow an arc that is highest at half age. At their
                // widest they stay inside the frame, so none bleeds into the next one.
                foreach (var aside in (float[])[-0.42f, -0.15f, 0.2f, 0.4f])
                    ink = MathF.Max(
                        ink,
                        1.5f
                            - Vector2.Distance(point, new(aside * age, (2.6f - 3 * MathF.Abs(aside)) * age * (1 - age)))
                                / 0.03f
                    );
                return Color.White.WithAlpha(Maths.Clamp01(ink) * (1 - age * age));
            }
        );
}

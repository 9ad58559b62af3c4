/*
 * Makes a noise map from the component's settings and paints it onto a plane. GenerateMap hands
 * the result of Noise to the MapDisplay found on the stage, which makes one pixel of each value.
 * Without a MapDisplay no noise is computed, since the ?. skips the argument as well.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Shows a noise map made from its own settings.</summary>
public sealed class MapGenerator : Component
{
    [Setting]
    internal int _mapWidth = 64;

    [Setting]
    internal int _mapHeight = 64;

    [Setting]
    internal int _seed;

    [Setting]
    internal int _octaves = 4;

    [Setting]
    internal float _noiseScale = 20;

    [Setting]
    internal float _persistance = 0.5f;

    [Setting]
    internal float _lacunarity = 2;

    [Setting]
    internal Vector2 _offset = Vector2.Zero;

    /// <summary>
    /// Read only in OnStart, so settings changed later show after another call of GenerateMap.
    /// </summary>
    [Setting]
    internal bool _autoUpdate;

    public void GenerateMap() =>
        Stage
            .Find<MapDisplay>()
            ?.DrawNoiseMap(
                Noise.GenerateNoiseMap(
                    _mapWidth,
                    _mapHeight,
                    _seed,
                    _noiseScale,
                    _octaves,
                    _persistance,
                    _lacunarity,
                    _offset
                )
            );

    protected override void OnStart()
    {
        if (_autoUpdate)
            GenerateMap();
    }
}

/// <summary>Paints a noise map onto a plane, from black to white.</summary>
public sealed class MapDisplay : Component
{
    [Setting]
    internal Renderer _textureRender = null!;

    public void DrawNoiseMap(float[,] noiseMap)
    {
        var (width, height) = (noiseMap.GetLength(0), noiseMap.GetLength(1));
        // The texture goes to the shared material, so other renderers with that material show it
        // too.
        _textureRender
            .SharedMaterial
            ?.MainTexture = Texture.Generate(
                width,
                height,
                (x, y) => Color.Lerp(Color.Black, Color.White, noiseMap[x, y])
            );
        // One unit of scale for each pixel keeps pixels square: a 64 by 32 map gives (64, 1, 32).
        _textureRender.Transform.LocalScale = new(width, 1, height);
    }
}

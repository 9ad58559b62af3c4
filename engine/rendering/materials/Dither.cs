namespace Veltrane.Engine.Rendering;

/// <summary>Screen-door fading: the pattern of pixels that drop out, and the three ways in which a fade is asked for.</summary>
public static class Dither
{
    /// <summary>The level, in sixteenths, from which nothing drops out.</summary>
    public const float OpaqueLevel = 15f / 16;

    /// <summary>Sixteen evenly spread thresholds in four by four pixels.</summary>
    public static Texture Mask { get; } = NewMask();

    public static Texture NewMask()
    {
        int[] order = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        return Texture.Generate(4, 4, (x, y) => Color.Lerp(Color.Black, Color.White, (order[y * 4 + x] + 0.5f) / 16));
    }

    /// <summary>The share of a surface's pixels that stay, from 0 to 1.</summary>
    public static float OpacityOf(in Surface surface)
    {
        if (surface.Material.HasKeyword("LOD_FADE_CROSSFADE") && surface.Has("tamber_LODFade"))
            return Math.Min(surface.GetVector("tamber_LODFade").Y / OpaqueLevel, 1);
        if (surface.Material.HasKeyword("FADED_DITHER") && surface.Has("_fading"))
            return surface.GetVector("_fading").X;
        return surface.Has("_fade") ? Math.Min(surface.GetVector("_fade").X / OpaqueLevel, 1) : 1;
    }
}

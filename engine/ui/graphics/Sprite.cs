namespace Veltrane.Engine.UI;

/// <summary>A picture cut from a texture, perhaps with a border that keeps its size when the middle is stretched.</summary>
public sealed class Sprite : Asset
{
    [Setting]
    public Texture Texture { get; init; } = null!;

    /// <summary>The part of the texture, from its top left, with the whole as 1.</summary>
    [Setting]
    public Rect Uv { get; init; } = Rect.Unit;

    /// <summary>The native size in canvas units, whatever the number of texels.</summary>
    [Setting]
    public Vector2 Size { get; init; }

    /// <summary>The nine-slice border in canvas units; none for a plain picture.</summary>
    [Setting]
    public Padding Border { get; init; }

    /// <summary>
    /// The point, with the whole picture as 1 from its bottom left, that an image set to the native size holds at
    /// its position; without one the image keeps its own pivot.
    /// </summary>
    [Setting]
    public Vector2? Pivot { get; init; }

    /// <summary>A whole texture, one unit to a texel.</summary>
    public static Sprite Of(Texture texture) => new() { Texture = texture, Size = new(texture.Width, texture.Height) };
}

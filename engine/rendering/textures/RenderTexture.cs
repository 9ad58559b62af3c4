namespace Veltrane.Engine.Rendering;

/// <summary>
/// A texture with a depth buffer that a camera draws into. Its pixels, premultiplied by their alpha, exist only on
/// the graphics device.
/// </summary>
public sealed class RenderTexture : Texture
{
    private const int MostKept = 4;

    private static readonly List<RenderTexture> Spare = [];

    public RenderTexture(int width, int height) => SetSize(width, height);

    /// <summary>Takes a texture from the pool, or makes one. It may still show what was last drawn into it.</summary>
    public static RenderTexture Rent(int width, int height, TextureFilter filter = TextureFilter.Bilinear)
    {
        var texture = Spare.Find(spare => spare.Width == width && spare.Height == height) ?? new(width, height);
        Spare.Remove(texture);
        texture.Filter = filter;
        return texture;
    }

    /// <summary>Gives the texture to the pool. Doing so twice is harmless.</summary>
    public void Return()
    {
        if (Spare.Contains(this))
            return;
        if (Spare.Count == MostKept)
            Spare.RemoveAt(0);
        Spare.Add(this);
    }
}

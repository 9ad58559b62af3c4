namespace Veltrane.Desktop;

/// <summary>Puts textures on the graphics device when they are first needed or have changed.</summary>
public static class TextureStore
{
    internal static DeviceCache<Texture, DeviceTexture> Cache { get; } = new(texture => new(texture));

    public static void Bind(Texture texture, int slot = 0)
    {
        // Uploading goes through the active slot, which must therefore be this one.
        Rlgl.ActiveTextureSlot(slot);
        Cache[texture].Bind();
    }
}

/*
 * Creates device storage for one texture and keeps its pixels and sampling in step with it. The
 * constructor only reserves the storage; Bind compares the texture's present state with what was
 * last applied, and uploads and sets the sampling when they differ. Bind works on the active
 * texture slot, so the caller chooses that first. A render texture is never uploaded, as its
 * pixels are made on the device, and its framebuffer is attached the first time it is asked for.
 */
using Raylib_cs;
using TextureFilter = Veltrane.Engine.Rendering.TextureFilter;
using TextureWrap = Veltrane.Engine.Rendering.TextureWrap;

namespace Veltrane.Desktop;

/// <summary>The graphics device's copy of a texture; that of a render texture comes with a framebuffer.</summary>
internal sealed unsafe class DeviceTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Texture _texture;
    private readonly uint _id;
    private uint _framebuffer;
    /// <summary>
    /// What the last full Bind applied; null before the first, so that one never takes the short
    /// way.
    /// </summary>
    private (int Version, TextureFilter Filter, TextureWrap Wrap, bool HasMipmaps)? _applied;

    public DeviceTexture(Texture texture)
    {
        // For an ordinary texture the pointer below is null, which reserves storage without
        // filling it; the first Bind brings the pixels.
        _texture = texture;
        // Starting from zeros makes a render texture clear until a camera has drawn into it.
        fixed (
            byte* blank =
                texture is RenderTexture ? new byte[texture.Width * texture.Height * Texture.BytesPerPixel] : null
        )
            _id = Rlgl.LoadTexture(blank, texture.Width, texture.Height, Format, 1);
    }

    public uint Framebuffer => _framebuffer != 0 ? _framebuffer : _framebuffer = AttachFramebuffer();

    public void Bind()
    {
        // A change in any of the four, even the filter alone, uploads an ordinary texture again.
        var wanted = (_texture.Version, _texture.Filter, _texture.Wrap, _texture.HasMipmaps);
        if (_applied == wanted)
        {
            Rlgl.EnableTexture(_id);
            return;
        }
        _applied = wanted;
        if (_texture is not RenderTexture)
            Upload();
        // Uploading can leave no texture bound, and SetSampling changes whichever is bound.
        Rlgl.EnableTexture(_id);
        var filter = _texture.Filter == TextureFilter.Nearest ? OpenGl.Nearest : OpenGl.Linear;
        var wrap = _texture.Wrap == TextureWrap.Repeat ? OpenGl.Repeat : OpenGl.ClampToEdge;
        // Only the minified filter may use mipmaps. Render textures have a single level, and
        // asking for more would make them incomplete to sample.
        SetSampling(
            filter,
            _texture is { HasMipmaps: true } and not RenderTexture ? OpenGl.LinearMipmapLinear : filter,
            wrap
        );
    }

    /// <summary>Says how the bound texture is read.</summary>
    public static void SetSampling(int magnified, int minified, int wrap)
    {
        OpenGl.TexParameteri(OpenGl.Texture2D, OpenGl.MagFilter, magnified);
        OpenGl.TexParameteri(OpenGl.Texture2D, OpenGl.MinFilter, minified);
        OpenGl.TexParameteri(OpenGl.Texture2D, OpenGl.WrapS, wrap);
        OpenGl.TexParameteri(OpenGl.Texture2D, OpenGl.WrapT, wrap);
    }

    public void Dispose()
    {
        // This also frees the depth buffer attached to it, whose id is not kept; the colour
        // texture is freed separately.
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_id);
    }

    private void Upload()
    {
        fixed (byte* pixels = _texture.Pixels)
            Rlgl.UpdateTexture(_id, 0, 0, _texture.Width, _texture.Height, Format, pixels);
        var levels = 1;
        if (_texture.HasMipmaps)
            Rlgl.GenTextureMipmaps(_id, _texture.Width, _texture.Height, Format, &levels);
        // The device has its own copy now; one read from a bundle is read again if it is ever needed.
        _texture.ReleasePixels();
    }

    private uint AttachFramebuffer()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(_texture.Width, _texture.Height, true);
        Rlgl.FramebufferAttach(
            framebuffer,
            _id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
        return framebuffer;
    }
}

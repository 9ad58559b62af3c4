using System.Runtime.InteropServices;

namespace Veltrane.Engine.Rendering;

public enum TextureFilter
{
    Bilinear,
    Nearest,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>A picture of four bytes a pixel (red, green, blue, alpha). Row 0 and v = 0 are at the top.</summary>
public class Texture : Asset, IMediaAsset
{
    public const int BytesPerPixel = 4;

    private byte[]? _pixels = [];

    // Where the pixels can be read again while they are as they were read; only then may they be let go of.
    private Func<Stream>? _file;

    public Texture(int width, int height, byte[]? rgba = null)
    {
        SetSize(width, height);
        _pixels = rgba ?? new byte[width * height * BytesPerPixel];
        if (_pixels.Length != (long)width * height * BytesPerPixel)
            throw new ArgumentException($"{_pixels.Length} bytes do not make {width}x{height} pixels.", nameof(rgba));
    }

    private protected Texture() { }

    public static Texture White { get; } = Generate(1, 1, (_, _) => Color.White);

    public int Width { get; private set; }
    public int Height { get; private set; }

    [Setting]
    public TextureFilter Filter { get; set; }

    [Setting]
    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept, so that the picture does not sparkle when it is drawn small.</summary>
    [Setting]
    public bool HasMipmaps { get; set; }

    /// <summary>Goes up with every change of the pixels.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => Read();

    /// <summary>Whether the pixels are in memory, and not only in the file that they were read from.</summary>
    public bool HasPixelsInMemory => _pixels is not null;

    string IMediaAsset.MediaExtension => ".png";

    /// <summary>The pixel in column x of row y.</summary>
    public Color this[int x, int y]
    {
        get => MemoryMarshal.Read<PackedColor>(Pixel(x, y)).ToColor();
        set
        {
            MemoryMarshal.Write(Pixel(x, y), new PackedColor(value));
            Changed();
        }
    }

    /// <summary>Copies another picture in, with its top left corner at a column and row of this one.</summary>
    public void Paste(Texture picture, int left, int top)
    {
        if (left < 0 || top < 0 || left + picture.Width > Width || top + picture.Height > Height)
            throw new ArgumentException($"The picture does not fit into {Width}x{Height} pixels at {left}, {top}.");
        var stride = picture.Width * BytesPerPixel;
        for (var y = 0; y < picture.Height; y++)
            picture.Pixels.Slice(y * stride, stride).CopyTo(Read().AsSpan(((top + y) * Width + left) * BytesPerPixel));
        Changed();
    }

    /// <summary>
    /// Lets go of the pixels when they can be read again, unchanged, from the file they came from: a copy on the
    /// graphics device needs none in memory. Asking for them afterwards reads them again.
    /// </summary>
    public void ReleasePixels()
    {
        if (_file is not null)
            _pixels = null;
    }

    /// <summary>Makes a texture by asking for the colour of each column and row.</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = colorAt(x, y);
        }
        return texture;
    }

    void IMediaAsset.WriteMedia(Stream stream) => stream.Write(Png.Encode(this));

    void IMediaAsset.ReadMedia(Stream stream)
    {
        var file = new byte[stream.Length - stream.Position];
        stream.ReadExactly(file);
        var picture = Png.Decode(file);
        (Width, Height, _pixels, _file) = (picture.Width, picture.Height, picture._pixels, null);
        Version++;
    }

    /// <summary>Says where the file that the pixels were just read from can be opened again.</summary>
    internal void KeepSource(Func<Stream> file) => _file = file;

    private protected void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    private Span<byte> Pixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width);
        return Read().AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
    }

    private byte[] Read()
    {
        if (_pixels is not null)
            return _pixels;
        using var stream = _file!();
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        var picture = Png.Decode(file);
        if ((picture.Width, picture.Height) != (Width, Height))
            throw new InvalidDataException($"The file of {this} no longer has {Width}x{Height} pixels.");
        return _pixels = picture._pixels!;
    }

    // Pixels that differ from their file can no longer be read from it again.
    private void Changed()
    {
        _file = null;
        Version++;
    }
}

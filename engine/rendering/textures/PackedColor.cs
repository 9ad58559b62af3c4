namespace Veltrane.Engine.Rendering;

/// <summary>A colour in four bytes, as textures and vertices hold it.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A)) { }

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    private static byte Pack(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

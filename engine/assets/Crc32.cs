using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Assets;

/// <summary>The checksum of PNG chunks and zip entries.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int Slices = 8;

    // Table k holds the checksum of a byte followed by k zero bytes, so that eight bytes are taken at a time.
    private static readonly uint[] Tables = MakeTables();

    // Compiled fully at once, since every picture and every entry of a bundle is checked while the game starts.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var tables = Tables.AsSpan();
        var crc = uint.MaxValue;
        for (; bytes.Length >= Slices; bytes = bytes[Slices..])
        {
            var low = BinaryPrimitives.ReadUInt32LittleEndian(bytes) ^ crc;
            var high = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
            crc =
                tables[7 * 256 + (byte)low]
                ^ tables[6 * 256 + (byte)(low >> 8)]
                ^ tables[5 * 256 + (byte)(low >> 16)]
                ^ tables[4 * 256 + (int)(low >> 24)]
                ^ tables[3 * 256 + (byte)high]
                ^ tables[2 * 256 + (byte)(high >> 8)]
                ^ tables[256 + (byte)(high >> 16)]
                ^ tables[(int)(high >> 24)];
        }
        foreach (var value in bytes)
            crc = tables[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>The table's step over one byte, without the checksum's opening and closing inversions.</summary>
    /// <remarks>The zip format's password cipher mixes its keys with it.</remarks>
    public static uint Step(uint crc, byte value) => Tables[(byte)(crc ^ value)] ^ (crc >> 8);

    private static uint[] MakeTables()
    {
        var tables = new uint[Slices * 256];
        for (var value = 0u; value < 256; value++)
        {
            var crc = value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * Polynomial);
            tables[value] = crc;
        }
        for (var i = 256; i < tables.Length; i++)
            tables[i] = (tables[i - 256] >> 8) ^ tables[(byte)tables[i - 256]];
        return tables;
    }
}

/*
 * Turns textures into PNG bytes and back. Encode stores each row as differences from the pixel to
 * the left, compresses the rows together and wraps them in chunks. Decode walks the chunks,
 * checking length and checksum, and gathers the compressed data; Unpack then inflates it and
 * undoes each row's filter from top to bottom, since a row may build on the one above.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Rendering;

/// <summary>Writes and reads PNG files of eight-bit RGBA without interlacing.</summary>
public static class Png
{
    /// <summary>
    /// Keeps the byte count within an int: 16384 x 16384 x 4 is 2^30.
    /// </summary>
    private const int LargestSide = 16384;
    private const int Step = Texture.BytesPerPixel;

    /// <summary>
    /// The values are the filter bytes that stand before each row in the file, so their order must
    /// stay.
    /// </summary>
    private enum RowFilter : byte
    {
        None,
        Left,
        Above,
        Average,
        Paeth,
    }

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Bit depth, colour type, compression, filter method and interlacing.
    private static ReadOnlySpan<byte> Layout => [8, 6, 0, 0, 0];

    public static byte[] Encode(Texture texture)
    {
        using var rows = new MemoryStream();
        // The packer has to be closed before the rows are collected below, as closing writes out
        // the last compressed bytes.
        using (var packer = new ZLibStream(rows, CompressionLevel.Optimal))
        {
            var row = new byte[texture.Width * Step];
            for (var y = 0; y < texture.Height; y++)
            {
                var pixels = texture.Pixels.Slice(y * row.Length, row.Length);
                // Differences come from the untouched pixels and wrap round at 256: 10 after 250
                // is stored as 16, and 250 + 16 wraps back to 10.
                for (var i = 0; i < row.Length; i++)
                    row[i] = (byte)(pixels[i] - (i < Step ? 0 : pixels[i - Step]));
                packer.WriteByte((byte)RowFilter.Left);
                packer.Write(row);
            }
        }
        return
        [
            .. Signature,
            .. Chunk([.. "IHDR"u8, .. BigEndian(texture.Width), .. BigEndian(texture.Height), .. Layout]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <exception cref="InvalidDataException">The file is damaged or has another pixel layout.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file)
    {
        Require(file.StartsWith(Signature), "it is not a PNG file");
        int width = 0,
            height = 0;
        using var rows = new MemoryStream();
        for (var rest = file[Signature.Length..]; !rest.IsEmpty; )
        {
            // The 12 bytes are the length, type and checksum, four each. Comparing the length
            // unsigned also makes sure that it can be read as a signed number next.
            Require(
                rest.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(rest) <= rest.Length - 12,
                "it is cut short"
            );
            // The type and the data together, which is what the checksum covers. For IHDR the
            // length says 13, so this is 17 bytes and the walk moves on by 25.
            var chunk = rest.Slice(4, 4 + BinaryPrimitives.ReadInt32BigEndian(rest));
            Require(
                BinaryPrimitives.ReadUInt32BigEndian(rest[(4 + chunk.Length)..]) == Crc32.Of(chunk),
                "a checksum is wrong"
            );
            if (chunk.StartsWith("IHDR"u8))
            {
                Require(chunk.Length == 17 && chunk.EndsWith(Layout), "its pixels are not plain RGBA");
                width = BinaryPrimitives.ReadInt32BigEndian(chunk[4..]);
                height = BinaryPrimitives.ReadInt32BigEndian(chunk[8..]);
            }
            else if (chunk.StartsWith("IDAT"u8))
            {
                // The compressed data may be split over several chunks anywhere, so it is joined
                // before it is unpacked.
                rows.Write(chunk[4..]);
            }
            rest = rest[(chunk.Length + 8)..];
        }
        // A file without an IHDR chunk still has size 0 here and is refused too.
        Require(width is > 0 and <= LargestSide && height is > 0 and <= LargestSide, "its size is impossible");
        rows.Position = 0;
        return new(width, height, Unpack(rows, width * Step, height));
    }

    private static byte[] Unpack(Stream packed, int stride, int height)
    {
        using var rows = new ZLibStream(packed, CompressionMode.Decompress);
        var pixels = new byte[stride * height];
        ReadOnlySpan<byte> above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            // At the end of the data ReadByte gives -1, which becomes 255 and fails the check
            // below.
            var filter = (RowFilter)rows.ReadByte();
            var row = pixels.AsSpan(y * stride, stride);
            Require(
                filter <= RowFilter.Paeth && rows.ReadAtLeast(row, stride, throwOnEndOfStream: false) == stride,
                "a row is damaged"
            );
            Unfilter(filter, row, above);
            // The row has been unfiltered in place, so the next one builds on finished pixels. The
            // first builds on zeros.
            above = row;
        }
        return pixels;
    }

    // A loop for each filter, since a decision for each byte would cost more than the rest of the decoding together.
    // It is compiled fully at once: the pictures are read while the game starts, before the quick code is replaced.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(RowFilter filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        // A row with filter None already holds its pixels and matches no case.
        switch (filter)
        {
            case RowFilter.Left:
                for (var i = Step; i < row.Length; i++)
                    row[i] += row[i - Step];
                break;
            case RowFilter.Above:
                for (var i = 0; i < row.Length; i++)
                    row[i] += above[i];
                break;
            case RowFilter.Average:
                for (var i = 0; i < Step; i++)
                    row[i] += (byte)(above[i] / 2);
                // The sum is an int and does not wrap before it is halved: 200 and 100 give 150.
                for (var i = Step; i < row.Length; i++)
                    row[i] += (byte)((row[i - Step] + above[i]) / 2);
                break;
            case RowFilter.Paeth:
                // Beside the left edge, the nearest of nothing, the pixel above and nothing is the pixel above.
                for (var i = 0; i < Step; i++)
                    row[i] += above[i];
                for (var i = Step; i < row.Length; i++)
                    row[i] += Paeth(row[i - Step], above[i], above[i - Step]);
                break;
        }
    }

    // Whichever of the three neighbours is nearest to left + above - corner, the earlier one on a tie.
    private static byte Paeth(byte left, byte above, byte corner)
    {
        // Distances from the estimate, with the shared terms cancelled out. Left 10, above 20 and
        // corner 12 estimate 18, at distances 8, 2 and 6, so above is chosen.
        var toLeft = Math.Abs(above - corner);
        var toAbove = Math.Abs(left - corner);
        var toCorner = Math.Abs(left + above - 2 * corner);
        return toLeft <= toAbove && toLeft <= toCorner ? left
            : toAbove <= toCorner ? above
            : corner;
    }

    /// <summary>
    /// The length in front counts the data alone, hence without the four bytes of the type.
    /// </summary>
    private static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian(typeAndData.Length - 4), .. typeAndData, .. BigEndian((int)Crc32.Of(typeAndData))];

    private static byte[] BigEndian(int value) =>
        [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidDataException($"The picture cannot be read: {otherwise}.");
    }
}

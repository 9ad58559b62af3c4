/*
 * Checks that pictures and meshes survive being written and read, and that damaged data is refused
 * with InvalidDataException. The PNG tests use one small picture; besides the engine's own
 * encoder, a plain writer inside a test builds files with chosen row filters, so that the decoder
 * is not judged only by its partner. The checksum has its own comparison with a bit by bit
 * version. No scene is involved, so there is no EngineTest base.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Veltrane.Engine.Tests;

public sealed class MediaTests
{
    /// <summary>
    /// Colour and alpha vary from pixel to pixel, so swapped channels, rows or columns would show.
    /// The sides differ and are odd for the same reason.
    /// </summary>
    private static readonly Texture Picture = Texture.Generate(
        7,
        5,
        (x, y) => new(x / 7f, y / 5f, x * y % 3 / 2f, 1 - x / 9f)
    );

    [Fact]
    public void A_picture_comes_back_from_its_file_unchanged()
    {
        var copy = Png.Decode(Png.Encode(Picture));

        Assert.Equal((7, 5), (copy.Width, copy.Height));
        Assert.Equal(Picture.Pixels, copy.Pixels);
    }

    // Other writers choose a filter for each row; the predictions here are those of the format, written out plainly.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_picture_comes_back_whichever_filter_its_rows_were_written_with(int filter)
    {
        const int width = 7;
        const int stride = width * 4;
        var pixels = Picture.Pixels.ToArray();
        using var rows = new MemoryStream();
        // The packer has to be disposed before rows is read, because only then is the end of the
        // compressed data written.
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest))
        {
            for (var y = 0; y < Picture.Height; y++)
            {
                // With -1 the five rows use the filters 0 to 4 in turn, so a filter has to work on
                // top of rows written with another.
                var rowFilter = filter < 0 ? y % 5 : filter;
                packer.WriteByte((byte)rowFilter);
                for (var i = 0; i < stride; i++)
                {
                    // Neighbours outside the picture count as 0. Testing i + dx on its own keeps
                    // the first pixel of a row from reading the end of the row above; the step of
                    // 4 is one RGBA pixel.
                    int At(int dx, int dy) => i + dx < 0 || y + dy < 0 ? 0 : pixels[(y + dy) * stride + i + dx];
                    var (left, above, corner) = (At(-4, 0), At(0, -1), At(-4, -1));
                    var guess = rowFilter switch
                    {
                        0 => 0,
                        1 => left,
                        2 => above,
                        3 => (left + above) / 2,
                        _ => Paeth(left, above, corner),
                    };
                    // The difference wraps at 256: a value of 10 with a guess of 20 is stored as
                    // 246, and 246 + 20 gives 10 again in a byte.
                    packer.WriteByte((byte)(pixels[y * stride + i] - guess));
                }
            }
        }
        // Width and height are big-endian, and one byte is enough for sizes this small. After them
        // come 8 bits a channel and colour type 6, which is RGBA.
        byte[] header = [.. "IHDR"u8, 0, 0, 0, width, 0, 0, 0, 5, 8, 6, 0, 0, 0];
        byte[] file =
        [
            0x89,
            0x50,
            0x4E,
            0x47,
            0x0D,
            0x0A,
            0x1A,
            0x0A,
            .. Chunk(header),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];

        Assert.Equal(pixels, Png.Decode(file).Pixels);

        // Picks the neighbour closest to left + above - corner. For 10, 20 and 15 the guess is 15,
        // so the corner wins. On a tie left goes before above and above before corner, an order
        // the decoder must share.
        static int Paeth(int left, int above, int corner)
        {
            var guess = left + above - corner;
            var (toLeft, toAbove, toCorner) = (
                Math.Abs(guess - left),
                Math.Abs(guess - above),
                Math.Abs(guess - corner)
            );
            return toLeft <= toAbove && toLeft <= toCorner ? left
                : toAbove <= toCorner ? above
                : corner;
        }

        // Frames a chunk whose first four bytes are its type. The length field leaves the type
        // out, hence the -4, while the checksum covers type and data but not the length. The bare
        // IEND becomes 12 bytes with a length of 0.
        static byte[] Chunk(byte[] typeAndData)
        {
            var framed = new byte[typeAndData.Length + 8];
            BinaryPrimitives.WriteInt32BigEndian(framed, typeAndData.Length - 4);
            typeAndData.CopyTo(framed, 4);
            BinaryPrimitives.WriteUInt32BigEndian(framed.AsSpan(^4), Crc32.Of(typeAndData));
            return framed;
        }
    }

    [Fact]
    public void A_checksum_is_that_of_the_standard_whatever_the_length()
    {
        // This is the published check value of CRC-32 for these nine digits.
        Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8));
        var bytes = new byte[40];
        new Random(7).NextBytes(bytes);
        // Lengths from 0 to 40 reach the leftovers of an implementation that works in blocks. For
        // length 0 the register is only inverted, which gives 0.
        for (var length = 0; length <= bytes.Length; length++)
        {
            var crc = uint.MaxValue;
            foreach (var value in bytes.AsSpan(0, length))
            {
                crc ^= value;
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
            }
            Assert.Equal(~crc, Crc32.Of(bytes.AsSpan(0, length)));
        }
    }

    [Fact]
    public void A_picture_with_any_byte_changed_is_refused()
    {
        var file = Png.Encode(Picture);
        for (var i = 0; i < file.Length; i++)
        {
            var damaged = file.ToArray();
            // The XOR is with a value other than zero, so the byte is sure to change. Damage to
            // the signature, a length or a checksum has to end in the same exception as damage to
            // pixels.
            damaged[i] ^= 0x81;
            Assert.Throws<InvalidDataException>(() => Png.Decode(damaged));
        }
    }

    [Fact]
    public void A_mesh_comes_back_with_its_sections_and_a_cut_file_is_refused()
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.Forward, Vector3.Right], [0, 1, 2]);
        mesh.StartSection();
        mesh.AddQuad(new(Vector3.One, Vector2.One, Color.Red), default, default, default);
        using var file = new MemoryStream();
        ((IMediaAsset)mesh).WriteMedia(file);

        var copy = Read(file.ToArray());

        // No normals were given; the winding from the origin to forward to right makes them point
        // up.
        Assert.Equal(Vector3.Up, copy.Vertices[0].Normal);
        Assert.Equal(mesh.Vertices, copy.Vertices);
        Assert.Equal(mesh.Indices, copy.Indices);
        // The second section starts after the triangle's 3 indices and has the 6 of a quad.
        Assert.Equal((3, 6), copy.Section(1));
        // Every shorter prefix is tried, the empty one included, so a cut at any field must be
        // noticed.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => Read(file.ToArray()[..length]));

        static Mesh Read(byte[] bytes)
        {
            var mesh = new Mesh();
            ((IMediaAsset)mesh).ReadMedia(new MemoryStream(bytes));
            return mesh;
        }
    }
}

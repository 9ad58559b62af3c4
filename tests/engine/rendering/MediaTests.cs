namespace Veltrane.Engine.Tests;

public sealed class MediaTests
{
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

    [Fact]
    public void A_picture_with_any_byte_changed_is_refused()
    {
        var file = Png.Encode(Picture);
        for (var i = 0; i < file.Length; i++)
        {
            var damaged = file.ToArray();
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

        Assert.Equal(Vector3.Up, copy.Vertices[0].Normal);
        Assert.Equal(mesh.Vertices, copy.Vertices);
        Assert.Equal(mesh.Indices, copy.Indices);
        Assert.Equal((3, 6), copy.Section(1));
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

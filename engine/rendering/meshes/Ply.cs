/*
 * Turns a mesh into a text header followed by raw vertex and triangle bytes, and back. Both
 * directions share one header builder: writing emits its text, while reading takes the counts from
 * the file, builds the header anew and demands an exact match. Section sizes travel in a header
 * comment, as the face list has no sections of its own. Reading refills the given mesh through its
 * own adding methods, which work out the bounds and check the indices.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Veltrane.Engine.Rendering;

/// <summary>Writes meshes as binary PLY files, which any modelling tool opens, and reads those files back.</summary>
internal static class Ply
{
    private const string VertexCount = "element vertex ";
    private const string SectionSizes = "comment triangles by section ";
    /// <summary>
    /// One count byte and three 4-byte indices: 13 bytes, with no padding between faces.
    /// </summary>
    private const int FaceSize = 1 + 3 * sizeof(int);

    private static ReadOnlySpan<byte> EndOfHeader => "end_header\n"u8;

    public static void Write(Mesh mesh, Stream file)
    {
        // Sections are measured in indices, so one of 36 is stored as 12; an empty mesh still has
        // one section, of 0.
        int[] sections = [.. Enumerable.Range(0, mesh.SectionCount).Select(index => mesh.Section(index).Count / 3)];
        file.Write(Encoding.ASCII.GetBytes(Header(mesh.Vertices.Length, sections)));
        file.Write(EndOfHeader);
        file.Write(MemoryMarshal.AsBytes(mesh.Vertices));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            file.WriteByte(3);
            file.Write(MemoryMarshal.AsBytes(mesh.Indices.Slice(i, 3)));
        }
    }

    /// <exception cref="InvalidDataException">The file is damaged or laid out in another way.</exception>
    /// <remarks>Compiled fully at once, since the meshes are read while the game starts.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Read(ReadOnlySpan<byte> file, Mesh into)
    {
        try
        {
            var header = Encoding.ASCII.GetString(file[..file.IndexOf(EndOfHeader)]);
            var (vertexCount, sections) = (Numbers(header, VertexCount)[0], Numbers(header, SectionSizes));
            if (header != Header(vertexCount, sections))
                throw new FormatException("Its elements are not the expected ones.");

            // Comes after the header check, so a file refused there leaves the mesh untouched.
            into.Clear();
            var body = file[(header.Length + EndOfHeader.Length)..];
            // The cast runs on over the face bytes; the slice keeps just the vertices, and throws
            // if there are too few.
            foreach (var vertex in MemoryMarshal.Cast<byte, Vertex>(body)[..vertexCount])
                into.AddVertex(vertex);
            var faces = body[(vertexCount * Vertex.Size)..];
            for (var section = 0; section < sections.Length; section++)
            {
                // A cleared mesh already has its first section; starting another here would put an
                // empty one in front.
                if (section > 0)
                    into.StartSection();
                for (var i = 0; i < sections[section]; i++, faces = faces[FaceSize..])
                {
                    var corners = MemoryMarshal.Cast<byte, int>(faces[1..FaceSize]);
                    into.AddTriangle(corners[0], corners[1], corners[2]);
                }
            }
        }
        catch (Exception problem) when (problem is ArgumentException or FormatException or OverflowException)
        {
            // Slices past the end and bad indices arrive as argument errors, counts too large for
            // an int as overflows.
            throw new InvalidDataException("The mesh cannot be read.", problem);
        }
    }

    private static int[] Numbers(string header, string label) =>
        [
            .. header[(header.IndexOf(label, StringComparison.Ordinal) + label.Length)..]
                .Split('\n')[0]
                .Split(' ')
                .Select(number => int.Parse(number, CultureInfo.InvariantCulture)),
        ];

    /// <summary>
    /// Properties must follow the field order of Vertex, whose memory is written as it lies: 8
    /// floats and 4 bytes make its 36. Changing this text makes files already written unreadable.
    /// </summary>
    private static string Header(int vertexCount, int[] sections) =>
        $"""
            ply
            format binary_little_endian 1.0
            {SectionSizes}{string.Join(' ', sections)}
            {VertexCount}{vertexCount}
            {Properties("float", "x y z nx ny nz s t")}
            {Properties("uchar", "red green blue alpha")}
            element face {sections.Sum()}
            property list uchar int vertex_indices

            """;

    private static string Properties(string type, string names) =>
        string.Join('\n', names.Split(' ').Select(name => $"property {type} {name}"));
}

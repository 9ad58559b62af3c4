using System.Runtime.InteropServices;

namespace Veltrane.Engine.UI;

/// <summary>A corner of an interface quad. Texture coordinates start at the top left of the picture.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UIVertex(Vector2 position, Vector2 uv, Color color, float glyphEdge = 0)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;

    /// <summary>0 for a picture; for a glyph, the value of the distance field at which its ink ends.</summary>
    public float GlyphEdge = glyphEdge;
}

/// <summary>The quads of one graphic in its own space: four corners each, clockwise from the bottom left.</summary>
public sealed class QuadMesh
{
    private readonly List<UIVertex> _vertices = [];

    public Span<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    /// <summary>Adds any quad; one with two equal corners is a triangle.</summary>
    public void Add(in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d) => _vertices.AddRange(a, b, c, d);

    /// <summary>Adds an upright quad that shows a part of the texture the right way up.</summary>
    public void Add(Rect area, Rect uv, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        Add(
            new(area.Min, new(uv.X, uv.Max.Y), color),
            new(new(area.X, area.Max.Y), uv.Min, color),
            new(area.Max, new(uv.Max.X, uv.Y), color),
            new(new(area.Max.X, area.Y), uv.Max, color)
        );
    }

    /// <summary>Puts <paramref name="count"/> blank vertices beneath all the others, and returns them.</summary>
    public Span<UIVertex> AddBeneath(int count)
    {
        _vertices.InsertRange(0, new UIVertex[count]);
        return Vertices[..count];
    }

    /// <summary>Puts a copy of the last <paramref name="count"/> vertices just beneath them, and returns the copy.</summary>
    public Span<UIVertex> CopyBeneath(int count)
    {
        var start = _vertices.Count - count;
        CollectionsMarshal.SetCount(_vertices, _vertices.Count + count);
        var copy = Vertices.Slice(start, count);
        copy.CopyTo(Vertices[(start + count)..]);
        return copy;
    }

    internal void AddGlyph(in Glyph glyph, Vector2 pen, float size, float slant, Color color)
    {
        Add(glyph.Bounds, glyph.Uv, color);
        foreach (ref var vertex in Vertices[^4..])
        {
            vertex.Position =
                pen + new Vector2(vertex.Position.X + vertex.Position.Y * slant, vertex.Position.Y) * size;
            vertex.GlyphEdge = Font.Edge;
        }
    }
}

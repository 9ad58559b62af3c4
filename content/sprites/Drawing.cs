using System.Text;

namespace Veltrane.Content.Sprites;

/// <summary>
/// An icon in the game's style, from flat shapes on a grid of 64 (y down; keep 4 clear of the edges). Each shape is
/// lit from above and edged, and the whole gets one dark outline. Later shapes cover earlier ones.
/// </summary>
public sealed class Drawing
{
    public const float Grid = 64;

    internal const float OutlineWidth = 4;
    internal const string OutlineColor = "#10151b";

    private readonly List<Mark> _marks = [];

    /// <summary>A filled SVG path; a list of points such as "M8 8 56 8 32 56Z" will do.</summary>
    public Drawing Shape(Color color, string path) => Add(new(path, color, Pen.Body));

    public Drawing Box(Color color, float x, float y, float width, float height, float radius = 1) =>
        Shape(color, Paths.Box(x, y, width, height, radius));

    public Drawing Disc(Color color, float x, float y, float radius) => Oval(color, x, y, radius, radius);

    public Drawing Oval(Color color, float x, float y, float radiusX, float radiusY) =>
        Shape(color, Paths.Oval(x, y, radiusX, radiusY));

    /// <summary>A stroke with round ends that counts towards the outline: a handle, a rope, a wire.</summary>
    public Drawing Line(Color color, float width, string path) => Add(new(path, color, Pen.Line, width));

    /// <summary>A flat patch without an edge, for a facet or a label; a translucent colour shades what is beneath.</summary>
    public Drawing Patch(Color color, string path) => Add(new(path, color, Pen.Patch));

    /// <summary>A gleam along a path.</summary>
    public Drawing Shine(string path) => Line(Color.White.WithAlpha(0.55f), 1.6f, path);

    /// <summary>A dark scratch along a path: grain, a seam, a crack.</summary>
    public Drawing Groove(string path) => Line(Color.Black.WithAlpha(0.3f), 1.3f, path);

    /// <summary>Turns all that is drawn so far clockwise about the middle; draw a tool upright, then turn it by 45.</summary>
    public Drawing Turned(float degrees) => Transformed($"rotate({degrees} 32 32)");

    public Drawing Moved(float x, float y) => Transformed($"translate({x} {y})");

    public Drawing Scaled(float factor) => Transformed($"translate(32 32) scale({factor}) translate(-32 -32)");

    /// <summary>Lays another drawing over this one.</summary>
    public Drawing And(Drawing other)
    {
        _marks.AddRange(other._marks);
        return this;
    }

    internal string ToSvg()
    {
        var svg = new StringBuilder("""<g stroke-linecap="round" stroke-linejoin="round" fill-rule="evenodd">""");
        foreach (var mark in _marks.Where(mark => mark.Pen != Pen.Patch && mark.Color.A >= 1))
            Write(mark, $"""fill="none" stroke="{OutlineColor}" stroke-width="{mark.Width + OutlineWidth}" """);
        foreach (var (index, mark) in _marks.Index())
        {
            var color = mark.Color;
            if (mark.Pen == Pen.Body)
            {
                svg.Append(
                    $"""
                    <linearGradient id="light{index}" x2="0.5" y2="1">
                      <stop stop-color="{Hex(Color.Lerp(color, Color.White, 0.2f))}"/>
                      <stop offset="1" stop-color="{Hex(color.Shaded(0.82f))}"/>
                    </linearGradient>
                    """
                );
            }

            Write(
                mark,
                mark.Pen switch
                {
                    Pen.Body => $"""fill="url(#light{index})" stroke="{Hex(color.Shaded(0.5f))}" stroke-width="0.8" """,
                    Pen.Line => $"""fill="none" stroke="{Hex(color)}" stroke-width="{mark.Width}" """,
                    _ => $"""fill="{Hex(color)}" """,
                }
            );
        }

        return svg.Append("</g>").ToString();

        void Write(Mark mark, string paint) =>
            svg.Append($"""<path d="{mark.Path}" transform="{mark.Transform}" opacity="{mark.Color.A}" {paint}/>""");
    }

    internal static string Hex(Color color) => color.ToHex()[..^2];

    private Drawing Add(Mark mark)
    {
        _marks.Add(mark);
        return this;
    }

    private Drawing Transformed(string transform)
    {
        for (var i = 0; i < _marks.Count; i++)
            _marks[i] = _marks[i] with { Transform = $"{transform} {_marks[i].Transform}" };
        return this;
    }

    private enum Pen
    {
        Body,
        Line,
        Patch,
    }

    private sealed record Mark(string Path, Color Color, Pen Pen, float Width = 0, string Transform = "scale(1)");
}

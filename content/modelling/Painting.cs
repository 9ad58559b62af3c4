namespace Veltrane.Content.Modelling;

/// <summary>Ways to colour a shape's facets.</summary>
public static class Painting
{
    extension(Shape shape)
    {
        public Shape Paint(Color color) => shape.Paint(_ => color);

        public Shape Paint(Func<Facet, Color> choose) => shape.Map(facet => facet with { Color = choose(facet) });

        /// <summary>Paints the facets that face a direction within an angle: moss on top, the cut end of a log.</summary>
        public Shape PaintFacing(Vector3 direction, Color color, float withinDegrees = 30)
        {
            var least = MathF.Cos(float.DegreesToRadians(withinDegrees)) * direction.Length();
            return shape.Paint(facet => Vector3.Dot(facet.Normal, direction) >= least ? color : facet.Color);
        }

        public Shape PaintTop(Color color, float withinDegrees = 30) =>
            shape.PaintFacing(Vector3.UnitY, color, withinDegrees);

        /// <summary>Paints a clean band between two heights: the hoop of a barrel, a warning stripe.</summary>
        public Shape Stripe(float from, float to, Color color) => shape.Band(Vector3.UnitY, from, to, color);

        /// <summary>Paints a band between two distances along a direction: a stripe that need not lie level, a seam.</summary>
        public Shape Band(Vector3 across, float from, float to, Color color) =>
            shape
                .Split(point => Vector3.Dot(point, across) - from, facet => facet.Color)
                .Split(
                    point => Vector3.Dot(point, across) - to,
                    facet => Vector3.Dot(facet.Centre, across) > from ? color : facet.Color
                );

        /// <summary>Cuts facets along the line where a field is zero, and repaints the side where it is negative.</summary>
        public Shape Split(Func<Vector3, float> field, Func<Facet, Color> paintInside) =>
            new(
                shape
                    .Facets.SelectMany(facet => Cut(facet, field))
                    .Select(piece =>
                        piece.IsInside ? piece.Facet with { Color = paintInside(piece.Facet) } : piece.Facet
                    )
            );

        /// <summary>Makes each facet a little lighter or darker, which is what makes stone and leaves look natural.</summary>
        public Shape Mottle(float amount = 0.06f, int seed = 0) =>
            shape.Paint(facet => facet.Color.Shaded(1 + Grain.At(facet.Centre, seed) * amount));

        /// <summary>Blends towards a colour from the foot, where nothing changes, to the top.</summary>
        public Shape FadeUpTo(Color color)
        {
            float foot = shape.Min.Y,
                top = shape.Max.Y;
            return shape.Paint(facet => Color.Lerp(facet.Color, color, Grain.Ease(foot, top, facet.Centre.Y)));
        }

        /// <summary>Lets the shape shine in its own colour whatever the light: an eye, a lamp, an ember.</summary>
        public Shape Glow(float amount = 1) => shape.Paint(facet => facet.Color with { A = 1 - amount });
    }

    private static (Facet Facet, bool IsInside)[] Cut(Facet facet, Func<Vector3, float> field)
    {
        var (a, b, c, color) = facet;
        float atA = field(a),
            atB = field(b),
            atC = field(c);
        if (atA < 0 == atB < 0 && atB < 0 == atC < 0)
            return [(facet, atA < 0)];

        // Name the corners so that A is the one alone on its side.
        while (atB < 0 != atC < 0)
            (a, b, c, atA, atB, atC) = (b, c, a, atB, atC, atA);
        Vector3 ab = Vector3.Lerp(a, b, atA / (atA - atB)),
            ac = Vector3.Lerp(a, c, atA / (atA - atC));
        return [(new(a, ab, ac, color), atA < 0), (new(ab, b, c, color), atB < 0), (new(ab, c, ac, color), atB < 0)];
    }
}

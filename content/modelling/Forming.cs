namespace Veltrane.Content.Modelling;

/// <summary>Ways to place, repeat and deform a shape. All work about the origin; angles are in degrees.</summary>
public static class Forming
{
    extension(Shape shape)
    {
        public Shape At(float x, float y, float z) => shape.At(new Vector3(x, y, z));

        public Shape At(Vector3 offset) => shape.Warp(point => point + offset);

        public Shape Up(float y) => shape.At(0, y, 0);

        /// <summary>Moves the middle of the shape's box to the origin.</summary>
        public Shape Centred() => shape.At(-(shape.Min + shape.Max) / 2);

        /// <summary>Lowers or lifts the shape until it rests on y = 0.</summary>
        public Shape Grounded() => shape.Up(-shape.Min.Y);

        /// <summary>Turns +y towards +z: a pitch of 90 lays a standing cylinder down pointing forward.</summary>
        public Shape Pitch(float degrees) =>
            shape.Transform(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

        /// <summary>Turns +z towards +x.</summary>
        public Shape Yaw(float degrees) => shape.Transform(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

        /// <summary>Turns +x towards +y.</summary>
        public Shape Roll(float degrees) => shape.Transform(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

        public Shape Scale(float factor) => shape.Scale(factor, factor, factor);

        public Shape Scale(float x, float y, float z) => shape.Transform(Matrix4x4.CreateScale(x, y, z));

        /// <summary>The shape and its mirror image on the other side of x = 0.</summary>
        public Shape MirrorX() => shape + shape.Scale(-1, 1, 1);

        /// <summary>The shape and its mirror image on the other side of z = 0.</summary>
        public Shape MirrorZ() => shape + shape.Scale(1, 1, -1);

        /// <summary>Copies spread evenly round the y axis: spokes, legs, stones round a fire.</summary>
        public Shape Around(int count) => Shape.Many(count, i => shape.Yaw(360f * i / count));

        /// <summary>Copies one step apart, the row centred on the shape: planks, rungs, teeth.</summary>
        public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
            Shape.Many(count, i => shape.At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

        /// <summary>Narrows or widens the shape towards its top, where x and z are scaled by these factors.</summary>
        public Shape Taper(float x, float? z = null) =>
            shape.WarpByHeight((point, share) => point * Vector3.Lerp(Vector3.One, new(x, 1, z ?? x), share));

        /// <summary>Slides the top sideways while the foot stays.</summary>
        public Shape Lean(float x, float z) =>
            shape.WarpByHeight((point, share) => point + new Vector3(x, 0, z) * share);

        /// <summary>Shifts each corner by up to so many metres along each axis; facets that met still meet.</summary>
        public Shape Jitter(float metres, int seed = 0) =>
            shape.Warp(point => point + Grain.Offset(point, seed) * metres);

        /// <summary>Drops facets that nobody will see, to save drawing them.</summary>
        public Shape Without(Func<Facet, bool> isHidden) => new(shape.Facets.Where(facet => !isHidden(facet)));

        public Shape TwoSided() => shape + shape.Map(facet => facet.Flipped);

        /// <summary>Splits every facet in four, giving jitter and paint more to work on.</summary>
        public Shape Subdivide() =>
            new(
                shape.Facets.SelectMany(facet =>
                {
                    var (a, b, c, color) = facet;
                    Vector3 ab = (a + b) / 2,
                        bc = (b + c) / 2,
                        ca = (c + a) / 2;
                    return new Facet[]
                    {
                        new(a, ab, ca, color),
                        new(ab, b, bc, color),
                        new(ca, bc, c, color),
                        new(ab, bc, ca, color),
                    };
                })
            );

        public Shape Transform(Matrix4x4 matrix)
        {
            var moved = shape.Warp(point => Vector3.Transform(point, matrix));
            return matrix.GetDeterminant() < 0 ? moved.Map(facet => facet.Flipped) : moved;
        }

        /// <summary>Moves every corner to where <paramref name="move"/> says.</summary>
        public Shape Warp(Func<Vector3, Vector3> move) =>
            shape.Map(facet => new(move(facet.A), move(facet.B), move(facet.C), facet.Color));

        private Shape WarpByHeight(Func<Vector3, float, Vector3> move)
        {
            float foot = shape.Min.Y,
                height = Math.Max(shape.Max.Y - foot, 1e-6f);
            return shape.Warp(point => move(point, (point.Y - foot) / height));
        }
    }
}

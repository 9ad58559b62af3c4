/*
 * Scales each pair of neighbouring points to the rectangle and adds a separate quad for it, so
 * fewer than two points draw nothing and the corners between segments are not joined.
 */
namespace Veltrane.Engine.UI;

/// <summary>A line through points given as shares of the rectangle, (0, 0) being its bottom left.</summary>
public sealed class Polyline : Graphic
{
    [Setting]
    private Vector2[] _points = [];

    [Setting]
    public float Thickness
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public ReadOnlySpan<Vector2> Points
    {
        get => _points;
        set
        {
            // The points are copied, so later changes to the caller's array do not reach the line.
            Array.Resize(ref _points, value.Length);
            value.CopyTo(_points);
            InvalidateMesh();
        }
    }

    protected override void BuildMesh(QuadMesh mesh)
    {
        var area = RectTransform.Rect;
        for (var i = 1; i < _points.Length; i++)
        {
            var (from, to) = (area.Min + _points[i - 1] * area.Size, area.Min + _points[i] * area.Size);
            // Normalizing a zero vector would give NaN corners.
            if (from == to)
                continue;
            // A quarter turn left: for a line to the right it points up, which puts the corners
            // clockwise from the bottom left.
            var side = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X)) * Thickness / 2;
            mesh.Add(At(from - side), At(from + side), At(to + side), At(to - side));
        }

        UIVertex At(Vector2 position) => new(position, default, Color);
    }
}

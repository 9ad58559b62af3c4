using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Rendering;

/// <summary>The six planes round what a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[2 * axis] = columns.W + columns[axis];
            _planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>False only for a box that lies wholly outside one of the planes.</summary>
    public bool MayShow(in Bounds box)
    {
        Vector4 centre = new(box.Center, 1),
            extents = new(box.Extents, 0);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }
}

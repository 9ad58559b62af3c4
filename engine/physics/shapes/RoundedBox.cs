using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Veltrane.Engine.Physics;

/// <summary>A box with a skin, which is also a sphere (no extents) and a capsule (extents along one axis).</summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius) : IConvex
{
    public const int Corners = 8;

    public Bounds Bounds =>
        (
            new Bounds(Vector3.Zero, 2 * Extents).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)) with
            {
                Center = Center,
            }
        ).Expanded(Radius);

    public Vector3 NearestInCore(Vector3 point) => ToWorld(Vector3.Clamp(ToLocal(point - Center), -Extents, Extents));

    /// <summary>A corner of the core, or null where it falls together with an earlier one.</summary>
    public Vector3? Corner(int index)
    {
        var flipped = new Vector3(index & 1, index >> 1 & 1, index >> 2 & 1);
        for (var axis = 0; axis < 3; axis++)
            if (flipped[axis] > 0 && Extents[axis] == 0)
                return null;
        return ToWorld(Extents * (Vector3.One - 2 * flipped));
    }

    public bool Overlaps<T>(in T other)
        where T : struct, IConvex => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var skin = towards == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(towards) * Radius;
        result = ToWorld(Vector3.CopySign(Extents, ToLocal(towards))) + skin;
    }

    public void GetCenter(out JVector point) => point = Center;

    private Vector3 ToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    private Vector3 ToWorld(Vector3 local) => Center + Rotation * local;
}

namespace Veltrane.Engine.Scenes;

/// <summary>Quaternions in degrees. Yaw 90 faces +x, positive pitch looks down, and <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Length() > Maths.Tiny
                ? Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad)
                : Quaternion.Identity;

        /// <summary>The rotation that faces a direction; no rotation for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion
                .CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1))
                .Normalized;
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Length() <= Maths.Tiny)
                axis =
                    Vector3.Up.ProjectOnPlane(from) is var upright && upright.Length() > Maths.Tiny
                        ? upright
                        : Vector3.Right;
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>The size of the turn between two rotations, 0 to 180 degrees.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to.Normalized;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle > maxDegrees
                ? Maths.Slerp(from, to, maxDegrees / angle)
                : to;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The same rotation at length 1; no rotation for a quaternion of zeros.</summary>
        public Quaternion Normalized =>
            rotation.Length() > Maths.Tiny ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = ToReading(MathF.Atan2(-m.M32, level));
                // Looking straight up or down, yaw and roll are the same turn; it is all given to the yaw.
                return level < 1e-4f
                    ? new(pitch, ToReading(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new(pitch, ToReading(MathF.Atan2(m.M31, m.M33)), ToReading(MathF.Atan2(m.M12, m.M22)));
            }
        }
    }

    // Rounding noise just below zero must not read as 359.9999.
    private static float ToReading(float radians) =>
        MathF.Abs(radians) < Maths.Tiny ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
}

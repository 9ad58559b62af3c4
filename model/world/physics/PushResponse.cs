/*
 * Computes the displacement that drives a round mover away from circles and rectangles, in integer
 * arithmetic. Both shapes reject a mover beyond the margin, then use the two coefficients from
 * Law. A circle applies them along the line between the centres, while a rectangle is first
 * brought into its own frame by ToLocal and handled one axis at a time. No state is kept between
 * calls.
 */
namespace Veltrane.Model.World;

/// <summary>How hard a collider pushes a round mover: not at all at the edge of its margin, at the mover's own speed on contact.</summary>
public static class PushResponse
{
    private const int Scale = Trigonometry.Scale;

    public static MPoint CircleToCircle(MPoint position, int radius, int speed, IColliderCircle target)
    {
        var towards = target.Position - position;
        var sqDistance = towards.SqLength();
        long contact = radius + target.Radius;
        var outer = contact + target.DeltaRadius;
        // Coinciding centres give no direction to push in and would make Along divide by zero.
        if (sqDistance == 0 || sqDistance > outer * outer)
            return MPoint.Zero;

        var (linear, inverse) = Law(contact, outer, speed);
        return new MPoint(-Along(towards.X), -Along(towards.Y));

        // Computes push(d) times offset / d. Dividing the inverse term by the squared distance
        // avoids a square root.
        int Along(long offset) => (int)(linear * offset / Scale + inverse * offset / sqDistance);
    }

    public static MPoint CircleToRectangle(MPoint position, int radius, int speed, IColliderRectangle target)
    {
        var (halfWidth, halfHeight, margin) = (target.HalfWidth, target.HalfHeight, target.DeltaRadius);
        var (x, y) = ToLocal(position, target);
        if (Math.Abs(x) > halfWidth + margin + radius || Math.Abs(y) > halfHeight + margin + radius)
            return MPoint.Zero;

        var (withinWidth, withinHeight) = (Math.Abs(x) <= halfWidth, Math.Abs(y) <= halfHeight);
        int pushX,
            pushY;
        if (withinWidth || withinHeight)
        {
            pushX = withinHeight ? (int)Along(halfWidth, x) : 0;
            pushY = withinWidth ? (int)Along(halfHeight, y) : 0;
        }
        else
        {
            // Off a corner each axis fades the other, which rounds the corner.
            var product = Along(halfWidth, x) * Along(halfHeight, y);
            // The divisor is the other axis's push at its own face, so the fading factor falls
            // from one there to zero at the outer edge, and the result joins the straight-side
            // case without a jump. The division also cancels the other axis's sign.
            pushX = (int)product.DivOrZero(Along(halfHeight, Math.Sign(y) * halfHeight));
            pushY = (int)product.DivOrZero(Along(halfWidth, Math.Sign(x) * halfWidth));
        }

        long sin = Trigonometry.Sin(target.Angle),
            cos = Trigonometry.Cos(target.Angle);
        // Turns the push back into world axes, the inverse of the rotation in ToLocal.
        return new MPoint((int)((cos * pushX + sin * pushY) / Scale), (int)((cos * pushY - sin * pushX) / Scale));

        long Along(long half, long offset) =>
            CircleToCircleProjectionToAxis(half + margin, half, offset, radius, speed);
    }

    /// <summary>The push on one axis, with the sign of <paramref name="offset"/>.</summary>
    public static long CircleToCircleProjectionToAxis(
        long outerHalf,
        long innerHalf,
        long offset,
        long radius,
        long speed
    )
    {
        var outer = outerHalf + radius;
        if (offset == 0 || offset * offset > outer * outer)
            return 0;
        var (linear, inverse) = Law(innerHalf + radius, outer, speed);
        return inverse / offset + linear * offset / Scale;
    }

    /// <summary>A point in the frame of a rectangle.</summary>
    internal static (long X, long Y) ToLocal(MPoint point, IColliderRectangle rectangle)
    {
        var offset = point - rectangle.Position;
        var angle = rectangle.Angle;
        if (angle == 0)
            return (offset.X, offset.Y);
        long sin = Trigonometry.Sin(angle),
            cos = Trigonometry.Cos(angle);
        return ((offset.X * cos - offset.Y * sin) / Scale, (offset.X * sin + offset.Y * cos) / Scale);
    }

    /// <summary>The push at distance d is <c>Linear · d / 1000 + Inverse / d</c>.</summary>
    private static (long Linear, long Inverse) Law(long contact, long outer, long speed)
    {
        // With contact 100, outer 200 and speed 10, linear is 1000000 / -30000 = -33 and inverse
        // is 1000 + 330 = 1330. Distance 100 then gives -3 + 13 = 10, the full speed, and distance
        // 200 gives -6 + 6 = 0. With no margin the divisor is zero, so linear is zero and the
        // inverse term alone remains.
        var linear = (speed * contact * Scale).DivOrZero(contact * contact - outer * outer);
        return (linear, speed * contact - linear * contact * contact / Scale);
    }
}

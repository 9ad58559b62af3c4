/*
 * Pins the integer geometry under movement and collisions: sines in thousandths, headings in whole
 * degrees, vectors and pushes as integer points. The tests call static helpers with plain values
 * and share no state. Their expected numbers fix truncation and edge cases as well as the general
 * result.
 */
namespace Veltrane.Model.Tests;

public sealed class GeometryTests
{
    [Theory]
    [
        InlineData(0, 0),
        InlineData(45, 707),
        InlineData(90, 1000),
        InlineData(150, 500),
        InlineData(270, -1000),
        InlineData(-361, -17)
    ]
    public void Sines_are_thousandths_in_every_quadrant(int angle, int sine) =>
        Assert.Equal(sine, Trigonometry.Sin(angle));

    /// <summary>
    /// A heading a hair short of a full turn rounds up to 360 and is not folded back to 0, as (-1,
    /// 1000000) shows.
    /// </summary>
    [Theory]
    [
        InlineData(0, 5, 0),
        InlineData(5, 0, 90),
        InlineData(0, -5, 180),
        InlineData(-5, 0, 270),
        InlineData(-1, 1_000_000, 360),
        InlineData(0, 0, 0)
    ]
    public void Headings_grow_clockwise_from_north(int x, int y, int heading) =>
        Assert.Equal(heading, MathHelper.GetLookAtAngle(MPoint.Zero, new MPoint(x, y)).Angle);

    [Fact]
    public void Only_a_vector_that_is_too_long_is_shortened()
    {
        Assert.Equal((new MPoint(3, 4), false), MathHelper.LimitVector(new MPoint(3, 4), 5));
        Assert.Equal((new MPoint(3, 4), true), MathHelper.LimitVector(new MPoint(30, 40), 5));
        // Shortening works in integers, so the result can fall just under the limit: 700 cut to
        // 400 gives 399.
        Assert.Equal((new MPoint(399, 0), true), MathHelper.LimitVector(new MPoint(700, 0), 400));
    }

    /// <summary>
    /// The heading of 0 points along +Y, and half the angle lies on either side of it. The edge is
    /// excluded: (100, 100) is at exactly 45 degrees, so a field of 90 misses it.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 100, true), InlineData(90, 100, 100, false), InlineData(90, 0, -100, false)]
    [InlineData(270, 100, 0, true), InlineData(270, 0, -100, false), InlineData(360, 0, 100, false)]
    public void A_field_of_view_is_a_sector_about_the_heading(int fov, int x, int y, bool isSeen) =>
        Assert.Equal(isSeen, PhysicsLib.IsPointInFOV(new MPoint(x, y), MPoint.Zero, 0, fov));

    [Fact]
    public void A_circles_edge_is_outside_and_a_rectangles_inside()
    {
        var circle = new ColliderCircle(500, 0, MPoint.Zero);
        // Turned by 90 degrees, the half width of 500 runs along Y, which makes (100, 500) a
        // corner.
        var turnedBox = new ColliderRectangle(500, 100, 0, MPoint.Zero, 90);
        Assert.False(PhysicsLib.IsPointInCollider(new MPoint(500, 0), circle));
        Assert.True(PhysicsLib.IsPointInCollider(new MPoint(500, 0), circle, distance: 100));
        Assert.True(PhysicsLib.IsPointInCollider(new MPoint(100, 500), turnedBox));
        Assert.False(PhysicsLib.IsPointInCollider(new MPoint(500, 100), turnedBox));
    }

    /// <summary>
    /// Reach is 300 + 500 plus the margin. With a margin of 100, a distance of 850 is 50 deep and
    /// pushes 49, while 800 is contact and pushes at the speed of 100. Coinciding centres give no
    /// direction, hence 0.
    /// </summary>
    [Theory]
    [InlineData(900, 100, 0), InlineData(850, 100, 49), InlineData(800, 100, 100), InlineData(700, 100, 215)]
    [InlineData(800, 0, 100), InlineData(700, 0, 114), InlineData(0, 100, 0)]
    public void A_circle_pushes_from_its_margin_and_at_the_movers_speed_on_contact(
        int distance,
        int margin,
        int push
    ) =>
        Assert.Equal(
            new MPoint(-push, 0),
            PushResponse.CircleToCircle(MPoint.Zero, 300, 100, new ColliderCircle(500, margin, new MPoint(distance, 0)))
        );

    /// <summary>
    /// The reach is 900, so 901 gets nothing. Off a corner only 4 remains on each axis, against 49
    /// off a face.
    /// </summary>
    [Theory]
    [
        InlineData(850, 0, 0, 49, 0),
        InlineData(0, -850, 0, 0, -49),
        InlineData(850, 0, 90, 49, 0),
        InlineData(901, 0, 0, 0, 0),
        InlineData(850, 850, 0, 4, 4)
    ]
    public void A_rectangle_pushes_outwards_and_gently_off_its_corners(int x, int y, int angle, int pushX, int pushY) =>
        Assert.Equal(
            new MPoint(pushX, pushY),
            PushResponse.CircleToRectangle(
                new MPoint(x, y),
                300,
                100,
                new ColliderRectangle(500, 500, 100, MPoint.Zero, angle)
            )
        );

    /// <summary>
    /// The texts are compared whole, so member order and spacing count too.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"Circle","Radius":1,"DeltaRadius":2,"Position":{"X":3,"Y":4}}""")]
    [InlineData(
        """{"Type":"Rectangle","HalfWidth":1,"HalfHeight":2,"DeltaRadius":3,"Position":{"X":4,"Y":5},"Angle":6}"""
    )]
    public void A_static_collider_is_written_as_it_was_read(string json) =>
        Assert.Equal(json, JsonTextEncoder.ToText(ColliderLib.DecodeCollider(JsonDecoder.Parse(json))));
}

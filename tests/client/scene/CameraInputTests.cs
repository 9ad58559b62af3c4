namespace Veltrane.Client.Tests;

/// <summary>Which finger the camera follows, as fingers land on its area and lift.</summary>
public sealed class CameraInputTests : ClientTest
{
    private static readonly Vector2 A = new(100, 100),
        B = new(600, 300);

    [Fact]
    public void The_last_finger_down_steers_and_when_it_lifts_the_other_takes_over_where_it_is()
    {
        CameraInput.StopInput();
        CameraInput.Press(7, [Finger(7, A)]);
        CameraInput.Press(3, [Finger(7, A), Finger(3, B)]);
        CameraInput.Follow([Finger(7, A), Finger(3, B + Vector2.UnitX)]);
        Assert.Equal((B, B + Vector2.UnitX), (CameraInput.InputValuePrev, CameraInput.InputValue));

        // The finger that lifts is no longer at the index of its id: the release is found by the id itself.
        CameraInput.Release(3);
        CameraInput.Follow([Finger(7, A + Vector2.UnitY)]);
        Assert.Equal((A + Vector2.UnitY, A + Vector2.UnitY), (CameraInput.InputValuePrev, CameraInput.InputValue));
        Assert.True(CameraInput.Moved);

        CameraInput.Release(7);
        Assert.Equal((Vector2.Zero, false), (CameraInput.InputValue, CameraInput.Moved));
    }

    [Fact]
    public void Fingers_that_vanish_unreleased_and_a_pointer_that_is_no_finger_leave_no_hold_on_the_camera()
    {
        CameraInput.StopInput();
        CameraInput.Press(2, [Finger(2, A)]);
        CameraInput.Follow([]);
        CameraInput.Follow([]);
        Assert.False(CameraInput.Moved);
        Assert.Equal(Vector2.Zero, CameraInput.InputValue);

        CameraInput.Press(-1, [Finger(2, A)]);
        CameraInput.Follow([Finger(2, B)]);
        Assert.Equal((Vector2.Zero, false), (CameraInput.InputValue, CameraInput.Moved));
    }

    private static Touch Finger(int id, Vector2 position) => new(id, TouchPhase.Moved, position, Vector2.Zero);
}

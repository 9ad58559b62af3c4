/*
 * Runs recoil on CameraInput frame by frame. A frame leaves its step in RecoilValue, which the
 * camera is to take and clear; Turned plays that part and returns the sum of the steps.
 */
using Veltrane.Engine.Tweening;

namespace Veltrane.Client.Tests;

/// <summary>The steps in which recoil is handed to the camera.</summary>
public sealed class RecoilTests : ClientTest
{
    [Fact]
    public void Recoil_adds_up_to_its_kick_scaled_to_the_screen_and_returns_in_full()
    {
        // Half of 1920 by 1080, so a kick of (2, 1) comes out as (1, 0.5).
        Display.Resize(960, 540);
        CameraInput.SetNormalRecoil(new(2, 1), 0.1f, Ease.OutQuint, isReturn: true, 0.2f, 0.1f, Ease.Linear);
        var kick = Turned(0.2);
        Assert.InRange(Vector2.Distance(new(1, 0.5f), kick), 0, 0.001f);
        Assert.True(CameraInput.IsRecoil);
        Assert.InRange((kick + Turned(0.3)).Length(), 0, 0.001f);
        Assert.False(CameraInput.IsRecoil);
    }

    [Fact]
    public void A_step_that_the_camera_does_not_take_is_replaced_by_the_next_and_not_saved_up()
    {
        Display.Resize(1920, 1080);
        CameraInput.RecoilValue = Vector2.Zero;
        CameraInput.SetNormalRecoil(new(0, 6), 0.1f, Ease.Linear, isReturn: false, 0, 0, Ease.Linear);
        Host.Run(0.2);
        // One frame covers a fifth of the 0.1 s kick, so the last step is 1.2; saved up, the steps
        // would make 6.
        Assert.InRange(Vector2.Distance(new(0, 6 * 0.2f), CameraInput.RecoilValue), 0, 0.001f);
    }

    /// <summary>Takes each frame's step, as the camera does.</summary>
    private Vector2 Turned(double seconds)
    {
        var sum = Vector2.Zero;
        // The small subtraction keeps a rounding error in the quotient from adding a frame.
        for (var frame = 0; frame < seconds / Host.FrameTime.TotalSeconds - 1e-4; frame++)
        {
            Host.Step();
            sum += CameraInput.RecoilValue;
            CameraInput.RecoilValue = Vector2.Zero;
        }
        return sum;
    }
}

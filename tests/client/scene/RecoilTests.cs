using Veltrane.Engine.Tweening;

namespace Veltrane.Client.Tests;

/// <summary>The steps in which recoil is handed to the camera.</summary>
public sealed class RecoilTests : ClientTest
{
    [Fact]
    public void Recoil_adds_up_to_its_kick_scaled_to_the_screen_and_returns_in_full()
    {
        Display.Resize(960, 540);
        CameraInput.SetNormalRecoil(new(2, 1), 0.1f, Ease.OutQuint, isReturn: true, 0.2f, 0.1f, Ease.Linear);
        Host.Run(0.2);
        Assert.True(CameraInput.IsRecoil);
        Assert.InRange(Vector2.Distance(new(1, 0.5f), CameraInput.RecoilValue), 0, 0.001f);
        Host.Run(0.3);
        Assert.False(CameraInput.IsRecoil);
        Assert.InRange(CameraInput.RecoilValue.Length(), 0, 0.001f);
    }
}

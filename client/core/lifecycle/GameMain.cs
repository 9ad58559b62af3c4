namespace Veltrane.Client.Core;

/// <summary>Keeps the screen awake and sets the player's frame rate, then removes itself.</summary>
public sealed class GameMain : Component
{
    protected override void OnCreate()
    {
        App.KeepsScreenAwake = true;
        App.TargetFrameRate = PlayerPrefsWrapper.UserGraphicsSettings.TargetFramerate;
        Destroy();
    }
}

namespace Veltrane.Gallery;

/// <summary>Pictures of what stands in for a phone's services.</summary>
internal static class DevicePictures
{
    [Picture]
    public static void Video(Studio studio)
    {
        // The overlay's texts come from the configuration, which only a started game has.
        studio.Game.Start();
        RewardedVideo.Initialize("gallery");
        RewardedVideo.Show();
        studio.Host.Step();
    }
}

namespace Veltrane.Gallery;

/// <summary>Pictures of what stands in for a phone's services.</summary>
internal static class DevicePictures
{
    [Picture]
    public static void Video(Studio studio)
    {
        RewardedVideo.Initialize("gallery");
        RewardedVideo.Show();
        studio.Host.Step();
    }
}

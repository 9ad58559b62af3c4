namespace Veltrane.Client.Core;

/// <summary>How far the loading has come, and when the application last left the foreground.</summary>
public sealed class StatusService
{
    /// <summary>The loading that follows every return to the foreground is done, so the model may tick.</summary>
    public bool ForegroundLoaderDone { get; set; }

    /// <summary>The full loading, from the sign-in to the first scene, is done.</summary>
    public bool PrimaryLoaderDone { get; set; }

    /// <summary>The player's record in the model is the one that the latest primary loading brought.</summary>
    public bool IsRecordCurrent { get; set; }

    /// <summary>A loader holds the game paused.</summary>
    public bool IsLoaderActive { get; set; }

    /// <summary>From here on nothing ticks, uploads or runs a journal until the loading is done.</summary>
    public void BeginPrimaryLoading() => ForegroundLoaderDone = PrimaryLoaderDone = IsRecordCurrent = false;

    public void SaveExitTime() =>
        PlayerSettingsManager.ExitToBackgroundTime = Time.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Null on the first launch; negative when the device's clock has been set back.</summary>
    public long? GetDurationFromLastExitSeconds() =>
        Time.Clock.GetUtcNow().ToUnixTimeSeconds() - PlayerSettingsManager.ExitToBackgroundTime;
}

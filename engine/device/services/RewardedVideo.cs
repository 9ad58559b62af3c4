namespace Veltrane.Engine.Device;

public enum VideoResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Hears from the rewarded-video service, always in a later frame than the call that caused it.</summary>
public interface IRewardedVideoListener
{
    void OnVideoReady(string placement);

    void OnVideoError(string message);

    void OnVideoStarted(string placement);

    void OnVideoFinished(string placement, VideoResult result);
}

/// <summary>Stands in for an advertising service: in place of a video it shows an overlay that can be finished or skipped.</summary>
public static class RewardedVideo
{
    public const string DefaultPlacement = "rewardedVideo";

    /// <summary>The built-in template that is shown; its root has a <see cref="RewardedVideoOverlay"/>.</summary>
    public const string OverlayTemplate = "RewardedVideoOverlay";

    private static readonly List<IRewardedVideoListener> Listeners = [];
    private static RewardedVideoOverlay? _overlay;

    static RewardedVideo() =>
        FrameLoop.OnReset(() =>
        {
            Listeners.Clear();
            (IsInitialized, IsShowing, HasVideos, _overlay) = (false, false, true, null);
        });

    public static bool IsInitialized { get; private set; }

    public static bool IsShowing { get; private set; }

    /// <summary>Tests switch this off to be a service that has nothing to show.</summary>
    public static bool HasVideos { get; set; } = true;

    public static bool IsReady => IsInitialized && HasVideos && !IsShowing;

    /// <summary>A second call does nothing.</summary>
    public static void Initialize(string gameId, bool testMode = false)
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        AnnounceReady();
    }

    public static void AddListener(IRewardedVideoListener listener)
    {
        if (!Listeners.Contains(listener))
            Listeners.Add(listener);
    }

    public static void RemoveListener(IRewardedVideoListener listener) => Listeners.Remove(listener);

    public static void Show()
    {
        if (!IsReady)
        {
            Tell(listener => listener.OnVideoError("No video is ready."));
            Tell(listener => listener.OnVideoFinished(DefaultPlacement, VideoResult.Failed));
            return;
        }
        IsShowing = true;
        _overlay = BuiltInAssets.Load<RewardedVideoOverlay>(OverlayTemplate)?.Instantiate();
        _overlay?.SceneObject.KeepAcrossScenes();
        Tell(listener => listener.OnVideoStarted(DefaultPlacement));
    }

    /// <summary>Ends the video that is showing, as the overlay's buttons do.</summary>
    public static void End(VideoResult result)
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        _overlay.OrNull()?.SceneObject.Destroy();
        Tell(listener => listener.OnVideoFinished(DefaultPlacement, result));
        AnnounceReady();
    }

    private static void AnnounceReady()
    {
        if (IsReady)
            Tell(listener => listener.OnVideoReady(DefaultPlacement));
    }

    private static void Tell(Action<IRewardedVideoListener> news) =>
        MainThread.Post(() =>
        {
            foreach (var listener in Listeners.ToArray())
                EngineLog.Guard(news, listener);
        });
}

/// <summary>What the two buttons of the stand-in video do: watch it to the end, or skip it.</summary>
public sealed class RewardedVideoOverlay : Component
{
    public void Finish() => RewardedVideo.End(VideoResult.Finished);

    public void Skip() => RewardedVideo.End(VideoResult.Skipped);
}

namespace Veltrane.Journeys;

/// <summary>What must hold for as long as a loading lasts.</summary>
internal static class LoadingWatch
{
    /// <summary>Logs an error, which fails the journey, when the model ticks between two frames of a loading.</summary>
    /// <remarks>
    /// A tick moves the clock by one; setting it from the record and catching up move it otherwise. The frame in which
    /// a loading's last step lets the game run again is the loading's end.
    /// </remarks>
    public static void ForbidTicks()
    {
        var (wasLoading, wasRunnable, ticks) = (false, false, 0L);
        FrameLoop.Add(
            FramePhase.Audio,
            () =>
            {
                var isLoading = LoaderManager.IsLoading;
                if (wasLoading && isLoading && wasRunnable && Services.Game.Ticks == ticks + 1)
                    Platform.Log.Error(
                        "Journey",
                        $"The model has ticked during {LoaderManager.Instance.CurrentLoaderStep?.Name}"
                    );
                (wasLoading, wasRunnable, ticks) = (
                    isLoading,
                    Services.Status.ForegroundLoaderDone,
                    Services.Game.Ticks
                );
            }
        );
    }
}

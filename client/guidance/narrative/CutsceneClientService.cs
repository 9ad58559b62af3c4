namespace Veltrane.Client.Guidance;

/// <summary>Plays a cutscene of the client's own over the loading of a location, whose steps pause, resume and stop it.</summary>
public sealed class CutsceneClientService : AbstractCutsceneService
{
    private static readonly ILog Log = LogManager.GetLogger<CutsceneClientService>();

    public bool IsCutsceneCompleted => Process is null or { IsCutsceneCompleted: true };
    public bool IsCutscenePaused => Process is { IsCutscenePaused: true };
    public bool HasPause => Process is { HasPause: true };

    public void StartCutscene(CutsceneConfig cutsceneConfig)
    {
        InterfaceController.CloseAll();
        HandleCutsceneStart(cutsceneConfig);
    }

    public void StopCutscene() => HandleCutsceneStop();

    public void MarkCutsceneCompleted() => Process?.IsCutsceneCompleted = true;

    public void PauseCutscene() => SetPaused(true);

    public void ResumeCutscene() => SetPaused(false);

    public override void Reset()
    {
        CutsceneClear();
        base.Reset();
    }

    protected override bool GetIgnoreTargetSceneFlag() => true;

    private void SetPaused(bool isPaused)
    {
        if (Process is not { } process)
            return;

        // A second pause would store the speed 0, and a resume without a pause would restore it.
        if (
            isPaused != process.IsCutscenePaused
            && process.CutsceneInstance.OrNull()?.GetInChildren<TimelineDirector>() is { IsValid: true } director
        )
        {
            if (isPaused)
                process.CutsceneSpeedBeforePause = director.Speed;
            director.Speed = isPaused ? 0 : (float)process.CutsceneSpeedBeforePause;
        }
        process.IsCutscenePaused = isPaused;
        Log.Info($"Cutscene {process.Config.Key} is {(isPaused ? "paused" : "resumed")}");
    }
}

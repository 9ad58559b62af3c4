namespace Veltrane.Client.Guidance;

/// <summary>Ends the model's cutscene when the timeline says so.</summary>
public sealed class CutsceneAnimationEventHandler : Component
{
    public void CutSceneEnd() => Services.CutsceneService.StopCutscene(skip: false);
}

/// <summary>Tells the loading of a location how far its transition's timeline has come.</summary>
public sealed class CutsceneClientAnimationEventHandler : Component
{
    private static readonly ILog Log = LogManager.GetLogger<CutsceneClientAnimationEventHandler>();

    public void CutSceneEnd()
    {
        Log.Trace("CutSceneEnd");
        Services.CutsceneClientService.MarkCutsceneCompleted();
    }

    public void PauseCutscene()
    {
        Log.Trace("Pause cutscene");
        Services.CutsceneClientService.PauseCutscene();
    }
}

/// <summary>Lets a timeline call for the battle music.</summary>
public sealed class CutsceneMusicHandler : Component
{
    private bool _isForcing;

    public void ForceAggressiveMusic() => Services.AudioController.ForceAggressiveMusic = _isForcing = true;

    public void ResetMusic() => Services.AudioController.ForceAggressiveMusic = _isForcing = false;

    // A cutscene that is skipped never reaches its own reset.
    protected override void OnDisable()
    {
        if (_isForcing)
            ResetMusic();
    }
}

/// <summary>Gives a loading screen inside a cutscene the running loader, or hides it when there is none.</summary>
public sealed class CutsceneLoaderInitializer : Component
{
    [Setting]
    internal UIScreenLoader? _screen;

    protected override void OnCreate()
    {
        if (LoaderManager.IsLoading && LoaderManager.Instance.CurrentLoaderStep is { } step)
            _screen?.InitWith(new LoaderScreenSetup(step, showCompanyLogo: false, showScreenshot: false));
        else
            _screen?.SceneObject.Active = false;
    }
}

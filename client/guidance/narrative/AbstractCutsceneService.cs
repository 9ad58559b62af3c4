namespace Veltrane.Client.Guidance;

/// <summary>Puts one cutscene at a time on the stage, and takes it off again.</summary>
public abstract class AbstractCutsceneService : AbstractService
{
    private const float TenthsPerSecond = 10;

    private static readonly ILog Log = LogManager.GetLogger<AbstractCutsceneService>();

    /// <summary>Raised when a cutscene begins to load, and when one is cleared.</summary>
    public event Action? OnCutsceneChanged;

    public override bool IsUpdatedDuringCutscene => true;

    public CutsceneLoadingProcess? Process { get; private set; }
    public bool IsCutsceneActive => Process is { IsCutsceneCompleted: false } && Process.CutsceneInstance.IsAlive();
    public bool IsCutsceneUnskippable => Process is { Config.IsUnskippable: true };
    public bool IsCutsceneLoadingOrPlaying => Process is not null;

    /// <summary>The cutscene is on its way to the stage, so nobody knows yet whether it has a pause.</summary>
    public bool IsCutsceneStarting => Loader is { IsComplete: false, Error: null };

    private LoadingQueue? Loader { get; set; }

    public static void SetCameraVisibility(bool isVisible) => CameraManager.Instance?.SetVisibility(isVisible);

    public void DisableCamera() => SetCameraVisibility(false);

    public override void UpdateService()
    {
        if (Loader is { Error: { } error })
        {
            // Left alone, it would keep the HUD away and perhaps the game stopped.
            Log.Error($"Cutscene could not start: {BugReportUtils.GetErrorStackAsString(error)}");
            Loader = null;
            Abandon();
        }
        else if (Loader is { IsComplete: false })
        {
            Loader.Process();
        }
    }

    public override void Reset() => (Process, Loader) = (null, null);

    public void HandleCutsceneStart(CutsceneConfig config)
    {
        Process?.CutsceneInstance.OrNull()?.Destroy();
        Process = new(config);
        Loader = Process.CreateQueue(GetIgnoreTargetSceneFlag(), DisableCamera);
        Loader.Start();
        OnCutsceneChanged?.Invoke();
    }

    /// <summary>Ends the cutscene. A kept one stays on the stage until the next starts or it is cleared.</summary>
    public void HandleCutsceneStop()
    {
        if (Process is not { } process)
            return;

        Log.Debug($"Cutscene '{process.Config.Key}' stopped");
        if (InterfaceController.IsScreen<CutsceneScreenSetup>())
            InterfaceController.CloseScreen(InterfaceController.Instance.CurrentScreen);

        if (!process.CutsceneInstance.IsAlive())
        {
            // Stopped while it was loading: it must not appear after all.
            InterfaceController.Instance.CutsceneFader.Hide();
            ReturnToGame();
        }
        else if (!process.KeepResource)
        {
            CutsceneClear();
        }
    }

    public void CutsceneClear()
    {
        if (Process?.CutsceneInstance.OrNull() is not { } instance)
            return;

        var config = Process.Config;
        if (config.FadeColorIdRef?.ColorCode is { } color)
            InterfaceController.Instance.CutsceneFader.Fade(
                null,
                color.ToTamberColor(),
                UIConsts.Transparent,
                config.FadeDuration / TenthsPerSecond
            );
        Log.Trace($"Cutscene '{config.Key}' clear");
        Process.IsCutsceneCompleted = true;
        instance.Destroy();
        ReturnToGame();
    }

    /// <summary>Whether the cutscene plays in whatever scene is there, without waiting for the location's.</summary>
    protected virtual bool GetIgnoreTargetSceneFlag() => false;

    /// <summary>Gives up a cutscene that cannot be put on the stage.</summary>
    protected virtual void Abandon() => HandleCutsceneStop();

    private void ReturnToGame()
    {
        Services.LocationViewService.GetAvatarView().OrNull()?.SceneObject.Active = true;
        SetCameraVisibility(true);
        (Process, Loader) = (null, null);
        OnCutsceneChanged?.Invoke();
    }
}

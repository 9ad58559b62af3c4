/*
 * Holds the steps of the queue that CutsceneLoadingProcess builds, and one that stops a cutscene.
 * The steps pass results to each other through the process object, so their order matters:
 * template and fade are started first and may finish later through callbacks,
 * CutsceneWorldStateWaiter holds the queue until both flags are set, and only then is the cutscene
 * put on the stage and its flags applied.
 */
namespace Veltrane.Client.Loading;

/// <summary>Asks for the cutscene's template, unless a prewarmed copy is waiting.</summary>
public sealed class CutsceneResourceLoaderStart(CutsceneLoadingProcess process) : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        // A missing prewarmer counts as not prewarmed. The flag is set even if the template comes
        // as null; CutsceneInstantiate then throws.
        if (ResourcePrewarmer.Instance?.IsPrewarmed(process.Config.ResourceId) == true)
            process.IsCutsceneResourceLoaded = true;
        else
            ResourcesManager.GetLoadingResource(
                process.Config.ResourceId,
                template => (process.CutsceneResourceObject, process.IsCutsceneResourceLoaded) = (template, true)
            );
    }
}

/// <summary>Starts fading the screen to the cutscene's colour, or back from it.</summary>
public sealed class CutsceneFaderStart(bool toOpaque, CutsceneLoadingProcess process) : InstantLoader(progress: 1)
{
    /// <summary>
    /// FadeDuration is in tenths of a second: 5 gives a fade of 0.5 seconds.
    /// </summary>
    private const float TenthsPerSecond = 10;

    public override string Name => "CutsceneFader";

    protected override void Run()
    {
        // No fade will report its end in this case, so the flag is set here, or the waiter would
        // never finish.
        if (process.Config.FadeDuration < 1)
        {
            process.IsFaderCompleted = true;
            return;
        }

        var color = process.Config.FadeColorIdRef?.ColorCode?.ToTamberColor() ?? Color.Black;
        var (from, to) = toOpaque ? (UIConsts.Transparent, color) : (color, UIConsts.Transparent);
        InterfaceController.Instance.CutsceneFader.Fade(
            () => process.IsFaderCompleted = true,
            from,
            to,
            process.Config.FadeDuration / TenthsPerSecond
        );
    }
}

/// <summary>Waits for the template, the fade and the world in which the cutscene is to play.</summary>
public sealed class CutsceneWorldStateWaiter(CutsceneLoadingProcess process, bool ignoreActiveScene) : LoaderBase
{
    public override float GetProgress => 1;

    /// <summary>
    /// Worked out anew on each call. Without a current location, the world map is the scene to wait
    /// for.
    /// </summary>
    public override void Process() =>
        IsComplete =
            process is { IsCutsceneResourceLoaded: true, IsFaderCompleted: true }
            && Services.Status.PrimaryLoaderDone
            && (
                ignoreActiveScene
                || Stage.SceneName == (Services.Game.CurrentLocation?.LocationScene ?? LoaderTools.WorldMapScene)
            );
}

/// <summary>Replaces the HUD with the cutscene screen, if the cutscene hides it.</summary>
public sealed class CutsceneSwitchInterface(CutsceneLoadingProcess process) : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        if (process.Config.IsGuiHidden)
            InterfaceController.OpenScreen(new CutsceneScreenSetup(process.Config));
    }
}

/// <summary>Puts the cutscene on the stage.</summary>
public sealed class CutsceneInstantiate(CutsceneLoadingProcess process) : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        // Takes the prewarmed copy if there is one, which is why the template may be null up to
        // here.
        if (ResourcePrewarmer.Instance?.GetPrewarmed(process.Config.ResourceId) is not { } prewarmed)
        {
            process.CutsceneInstance =
                process.CutsceneResourceObject?.Instantiate()
                ?? throw new InvalidOperationException($"Cutscene '{process.Config.Key}' has no template");
            return;
        }

        process.CutsceneInstance = prewarmed;
        prewarmed.Transform.SetParent(null);
        if (prewarmed.Get<KeptAcrossScenes>() is not null)
            prewarmed.KeepAcrossScenes();
    }
}

/// <summary>Hides the avatar and takes the camera, as far as the cutscene wants them.</summary>
public sealed class CutsceneFlags(CutsceneLoadingProcess process) : InstantLoader(progress: 1)
{
    private static readonly ILog Log = LogManager.GetLogger<CutsceneFlags>();

    protected override void Run()
    {
        // An avatar may have no view on the stage, and then there is nothing to hide.
        if (process.Config.IsAvatarHidden && Services.Game.CurrentAvatar is { } avatar)
            Services.LocationViewService.GetView(avatar).OrNull()?.SceneObject.Active = false;

        // With no camera manager or no follower, this step leaves the cutscene's camera in its own
        // pose and does not hide the game's.
        if (
            process.Config.IsCameraCaptured
            && CameraManager.Instance is { CameraFollower.Transform: var follower } cameras
        )
        {
            // Places the cutscene's camera where the follower stands before the game's is hidden,
            // so that the view carries over.
            process
                .CutsceneInstance?.Get<CutsceneCameraInherit>()
                ?.Camera.Transform.SetPose(follower.Position, follower.Rotation);
            cameras.SetVisibility(false);
        }
        if (process.CutsceneInstance?.Get<CutsceneWithPauseFlag>() is not null)
        {
            process.HasPause = true;
            Log.Debug($"Cutscene '{process.Config.Key}' has pause");
        }
    }
}

/// <summary>Stops the model's cutscene and waits until it has ended.</summary>
public sealed class CutsceneBreaker : LoaderBase
{
    public override void Start()
    {
        if (Services.Game.CutsceneManager.IsCutsceneActive)
            Services.CutsceneService.StopCutscene(skip: false);
    }

    /// <summary>
    /// True on the first call if no cutscene is active; otherwise polls until the model has ended
    /// it.
    /// </summary>
    public override void Process() => IsComplete = !Services.Game.CutsceneManager.IsCutsceneActive;
}

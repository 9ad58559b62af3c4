namespace Veltrane.Client.Loading;

/// <summary>Lets a cutscene that plays across the switch reach the point at which it waits for the new scene.</summary>
public sealed class LoadSceneStepWaitCutscenePause : WaitingLoader
{
    protected override bool IsReady =>
        Services.CutsceneClientService
            is not (
                { HasPause: true, IsCutscenePaused: false }
                or { IsCutsceneUnskippable: true, IsCutsceneStarting: true }
            );
}

/// <summary>Waits until every object of the location has asked for its view.</summary>
public sealed class LoadSceneStepWaitResourcesInstantiation : WaitingLoader
{
    internal static bool AreViewsInstantiated =>
        LocationController.Instance.OrNull() is { IsInstantiationCompleted: true };

    protected override bool IsReady => Services.Game.CurrentLocation is null || AreViewsInstantiated;
}

/// <summary>Lets a cutscene that has waited for the new scene play on.</summary>
public sealed class LoadSceneStepResumeCutscene : InstantLoader
{
    protected override void Run()
    {
        if (Services.CutsceneClientService.HasPause)
            Services.CutsceneClientService.ResumeCutscene();
    }
}

/// <summary>Opens the scene's screen and announces the scene, once no cutscene insists on playing out.</summary>
public sealed class LoadSceneStepComplete(AbstractSetup? uiScreen, bool isWorldMap) : LoaderBase
{
    public override float GetProgress => 1;

    public override void Process()
    {
        if (!isWorldMap && !TryLeaveCutscene())
            return;

        InterfaceController.CloseElements(UIElementType.Window, UIElementType.Panel, UIElementType.Hud);
        if (uiScreen is AbstractScreenSetup screen)
            InterfaceController.OpenScreen(screen);

        Services.Bus.Publish(new EventSceneLoadingCompleted());
        LoadScene2.AllowGarbageCollection(true);
        IsComplete = true;
    }

    private static bool TryLeaveCutscene()
    {
        var cutscenes = Services.CutsceneClientService;
        if (
            LoadSceneStepWaitResourcesInstantiation.AreViewsInstantiated
            && (cutscenes.IsCutsceneCompleted || !cutscenes.IsCutsceneUnskippable)
        )
        {
            cutscenes.StopCutscene();
            return true;
        }

        if (cutscenes.IsCutsceneCompleted)
            InterfaceController.OpenPanel(new ThrobberSetup(TimeSpan.Zero, true));

        return false;
    }
}

/// <summary>Holds a scene's loading until a key or a button is held. Add it to the queue to look at that moment.</summary>
public sealed class LoadSceneStepWaitInput : LoaderBase
{
    public override void Start() => LogManager.GetLogger<LoadSceneStepWaitInput>().Trace("Waiting input...");

    public override void Process() => IsComplete = Input.AnyHeld;
}

using System.Runtime;

namespace Veltrane.Client.Loading;

/// <summary>Replaces the scene with a location's or the world map, in a run of its own whose state this step mirrors.</summary>
/// <param name="targetScene">Null for the scene of the current location.</param>
/// <param name="uiScreen">The screen to open at the end.</param>
public sealed class LoadScene2(string? targetScene, AbstractSetup? uiScreen) : LoaderBase
{
    private LoadingQueue? _loadingQueue;

    public override float GetProgress =>
        _loadingQueue is null
            ? 0
            : (_loadingQueue.GetProgress + (LocationController.Instance.OrNull()?.InstantiationProgress ?? 1)) / 2;
    public override ILoaderError? Error => base.Error ?? _loadingQueue?.Error;
    public override bool IsComplete => _loadingQueue?.IsComplete ?? false;

    public override void Start()
    {
        var location = Services.Game.CurrentLocation;
        var target = targetScene ?? location?.LocationScene;
        if (string.IsNullOrEmpty(target))
        {
            var reason = location is null
                ? $"Current location is not set. Can't find target scene{Environment.NewLine}"
                : "";
            base.Error = new LoaderError($"Target scene is invalid{Environment.NewLine}{reason}");
            return;
        }

        AllowGarbageCollection(false);
        _loadingQueue =
        [
            new LoadSceneStepWaitCutscenePause(),
            new LoadSceneStepGetResources(target),
            new LoadSceneStepLoadEmpty(),
            new LoadSceneStepFreeResources(),
            new LoadSceneStepLoadTargetScene(target),
            new LoadSceneStepActivateTargetScene(target),
            new LoadSceneStepGameLogic(target),
            new LoadSceneStepResolveTargetSceneDependencies(target),
            new LoadSceneStepWaitResourcesInstantiation().Wrap(2),
            new LoadSceneStepResumeCutscene(),
            new AutoGraphicQualitySetter().Wrap(4),
            new LoadSceneStepComplete(uiScreen, isWorldMap: target == LoaderTools.WorldMapScene),
        ];
        LoaderTools.StartLoading(_loadingQueue, "load_scene", LoaderToolsOptions.Unseen);
    }

    internal static bool IsWorldMap(string scene) =>
        scene.Equals(LoaderTools.WorldMapScene, StringComparison.OrdinalIgnoreCase);

    /// <summary>The runtime's collector cannot be switched off, but its long, blocking collections can be put off.</summary>
    internal static void AllowGarbageCollection(bool isAllowed) =>
        GCSettings.LatencyMode = isAllowed ? GCLatencyMode.Interactive : GCLatencyMode.SustainedLowLatency;
}

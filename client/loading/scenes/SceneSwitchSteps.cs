namespace Veltrane.Client.Loading;

/// <summary>Fetches the scene's bundles, in a run of its own.</summary>
public sealed class LoadSceneStepGetResources(string target) : LoaderBase
{
    public override float GetProgress => 1;

    public override void Start() =>
        LoaderTools.StartLoading(
            new LoadingQueue { new SceneBundlesLoader(target), new InitResourcesManagerLoader() },
            "load_scene_bundles",
            LoaderToolsOptions.Unseen
        );

    public override void Process()
    {
        IsComplete = BundlesBackgroundLoader.IsSceneReady(target);
        Error = IsComplete ? null : BundlesBackgroundLoader.Instance.Error;
    }
}

/// <summary>Waits for an operation of the engine, if there is one to wait for.</summary>
public abstract class OperationLoader : WaitingLoader
{
    private Operation? _operation;

    public sealed override float GetProgress => _operation?.Progress ?? 0;

    protected sealed override bool IsReady => _operation?.IsDone ?? true;

    public sealed override void Start()
    {
        _operation = Begin();
        base.Start();
    }

    protected abstract Operation? Begin();
}

/// <summary>Passes through the empty scene, so that the old scene and the new are never in memory together.</summary>
public sealed class LoadSceneStepLoadEmpty : OperationLoader
{
    public const string EmptySceneName = "Empty";

    protected override Operation Begin() => Stage.Load(EmptySceneName);
}

/// <summary>On a device with little memory, frees what only the old scene used.</summary>
public sealed class LoadSceneStepFreeResources : OperationLoader
{
    protected override Operation? Begin() =>
        Services.GraphicsQualityService.IsLowRam ? ResourcesManager.Instance.FreeResources() : null;
}

/// <summary>Brings the scene's bundle into memory.</summary>
public sealed class LoadSceneStepLoadTargetScene(string target) : WaitingLoader
{
    private bool _isLoaded;

    public override float GetProgress => 1;

    // A sprite is never waited for, so the bundles with the icons must be in before anything of the scene asks.
    protected override bool IsReady =>
        _isLoaded
        && (!ResourcesManager.Instance.IsLoadingInProgress || BundlesBackgroundLoader.Instance.Error is not null);

    public override void Start() =>
        ResourcesManager.LoadSceneAsync(
            target,
            scene =>
            {
                _isLoaded = scene is not null;
                Error = _isLoaded ? null : new LoaderError($"The bundle of the scene '{target}' could not be loaded");
            }
        );
}

/// <summary>Puts the scene on the stage.</summary>
public sealed class LoadSceneStepActivateTargetScene(string target) : InstantLoader
{
    protected override void Run()
    {
        Stage.Load(target);
        if (LoadScene2.IsWorldMap(target))
            BundlesBackgroundLoader.Instance.AllowLoadFromEmbedded = false;
    }
}

/// <summary>
/// Adds what every location has: its controller, the camera and the player's input, and readies the physics in which
/// the remains of its creatures will fall.
/// </summary>
public sealed class LoadSceneStepGameLogic(string target) : InstantLoader
{
    public const string TemplateName = "GameLogic";

    protected override void Run()
    {
        if (LoadScene2.IsWorldMap(target))
            return;

        var logic = BuiltInAssets.Require<SceneObject>(TemplateName).Instantiate();
        (logic.Name, logic.Active) = (TemplateName, true);
        PhysicsWorld.PrepareSimulation();
    }
}

/// <summary>Asks for every bundle that the location's objects will need, without waiting for any.</summary>
public sealed class LoadSceneStepResolveTargetSceneDependencies(string target) : InstantLoader(progress: 1)
{
    private const string StartLocationType = "startLocation";

    private static readonly ILog Log = LogManager.GetLogger<LoadSceneStepResolveTargetSceneDependencies>();

    protected override void Run()
    {
        var location = Services.Game.CurrentLocation;
        var permanent = Globals.Configs.BundleTable.Values.Where(bundle =>
            bundle.AlwaysPreload && location?.Config.LocationTypeId != StartLocationType
        );
        var names = ResourcesOf(location)
            .Select(resource => resource.BundleId ?? "")
            .Concat(permanent.Select(bundle => bundle.Key ?? ""))
            .Where(name => name != "")
            .Distinct()
            .ToList();
        Log.Trace($"Target scene '{target}' has dependent bundles [{string.Join(", ", names)}]");
        names.ForEach(ResourcesManager.PreloadBundle);
    }

    private static IEnumerable<ResourceConfig> ResourcesOf(Location? location)
    {
        if (location is null)
            yield break;

        foreach (
            var resource in location
                .LocationObjects.Select(thing => thing.TemplateIdRef.ResourceIdRef)
                .OfType<ResourceConfig>()
        )
        {
            yield return resource;
            foreach (var dependency in resource.BundleDependenciesList)
                yield return dependency;
        }

        if (location.Config.BackgroundResourceIdRef is { } background)
            yield return background;
    }
}

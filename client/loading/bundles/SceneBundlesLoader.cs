namespace Veltrane.Client.Loading;

/// <summary>Makes sure of a scene's bundles, and chooses the resource handler that will serve them.</summary>
public sealed class SceneBundlesLoader(string sceneName) : LoaderBase
{
    private static readonly ILog Log = LogManager.GetLogger<SceneBundlesLoader>();

    private static BundlesBackgroundLoader Bundles => BundlesBackgroundLoader.Instance;

    private string[] Required =>
        field ??= [
            .. Services.Game.CurrentLocation?.Config.RequiredBundles ?? Globals.Configs.GlobalMap.RequiredBundles,
            BundleNames.OfScene(sceneName),
            BundleNames.OfSceneResources(sceneName),
        ];

    public override void Start()
    {
        var closure = Bundles.PrioritizeBundles(Required);
        if (closure.All(Bundles.IsBundleLoaded))
        {
            Bundles.InitResourceHandler();
            IsComplete = true;
        }
        else if (AreEmbeddedBundlesAllowed())
        {
            Bundles.InitEmbeddedHandler();
            IsComplete = true;
        }
        else
        {
            LoaderTools.PrepareBundles(closure);
        }
    }

    /// <summary>First called when the download, which is a run of its own, has ended.</summary>
    public override void Process()
    {
        Bundles.InitResourceHandler();
        IsComplete = Bundles.PrioritizeBundles(Required).All(Bundles.IsBundleLoaded);
        Error = IsComplete ? null : new LoaderError("Some scene bundles or their dependencies are not loaded");
    }

    /// <summary>A new player is not shown a download of what is only being copied.</summary>
    private bool AreEmbeddedBundlesAllowed()
    {
        var isNewUser = Services.Authenticator.CurrentAuthData.IsNewUser;
        var containsEmbedded = BundlesBackgroundLoader.ContainsEmbedded(BundleNames.OfScene(sceneName));
        var result = isNewUser && containsEmbedded && !Bundles.IsRemoteHandlerInitialized;
        Log.Debug(
            $"Loading bundles for scene {sceneName}. AreEmbeddedBundlesAllowed: isNewUser = {isNewUser}, "
                + $"containsEmbedded = {containsEmbedded}, "
                + $"remoteHandlerInitialized = {Bundles.IsRemoteHandlerInitialized}. Result = {result}"
        );
        return result;
    }
}

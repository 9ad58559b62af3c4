/*
 * Serves as a reusable row for one bundle, offering either loading or the two ways of unloading.
 * The title label doubles as the bundle's key in calls to the handler, so it has to hold the exact
 * name.
 */
namespace Veltrane.Client.DevTools;

/// <summary>One bundle, with what can be done to it.</summary>
public sealed class UIWindowBundlesElement : Component
{
    private static readonly ILog Log = LogManager.GetLogger<UIWindowBundlesElement>();

    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Button _unloadButton = null!;

    [Setting]
    internal Button _unloadCompletelyButton = null!;

    [Setting]
    internal Button _loadButton = null!;

    private BundlesResourceHandler? _handler;
    private Action? _refreshAction;

    /// <summary>
    /// Rows are pooled, so each call must replace everything from the previous bundle, buttons
    /// included.
    /// </summary>
    public void Init(BundlesManifestEntry bundle, bool isLoaded, BundlesResourceHandler handler, Action refresh)
    {
        (_title.Text, _handler, _refreshAction) = (bundle.Name, handler, refresh);
        _unloadButton.SceneObject.Active = _unloadCompletelyButton.SceneObject.Active = isLoaded;
        _loadButton.SceneObject.Active = !isLoaded;
    }

    public void Load()
    {
        Log.Trace($"Started loading bundle '{_title.Text}'");
        // The refresh goes along as a callback, since loading may end later; the unload methods
        // call it themselves.
        _handler?.PreloadBundle(_title.Text, _refreshAction);
    }

    public void Unload()
    {
        _handler?.UnloadBundle(_title.Text, completely: false);
        Log.Trace($"Unloaded bundle '{_title.Text}'");
        _refreshAction?.Invoke();
    }

    public void UnloadCompletely()
    {
        _handler?.UnloadBundle(_title.Text, completely: true);
        Log.Trace($"Unloaded completely bundle '{_title.Text}'");
        _refreshAction?.Invoke();
    }
}

/*
 * Shows the manifest's bundles as pooled rows and offers memory clean-up by hand. Init fetches the
 * bundle handler, on which the list depends, and Filter rebuilds the rows from it. Each row
 * receives UpdateContents as its callback, so loading or unloading a bundle rebuilds the list.
 * Update polls the running unload operation and, while the toggle is on, refreshes the list in
 * each frame.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Lists the bundles of the manifest, to be loaded and unloaded by hand.</summary>
public sealed class UIWindowBundles : AbstractWindow<BundlesWindowSetup>
{
    internal const string UnloadCaption = "unload unused assets";
    private static readonly ILog Log = LogManager.GetLogger<UIWindowBundles>();

    [Setting]
    internal Transform _parent = null!;

    [Setting]
    internal InputField _filter = null!;

    [Setting]
    internal Label _unloadUnusedAssetsCaption = null!;

    [Setting]
    internal Toggle _update = null!;

    [Setting]
    internal UIWindowBundlesElement _uiWindowBundlesElementPrefab = null!;

    private BundlesResourceHandler? _handler;
    private Operation? _unloadUnusedAssets;

    /// <summary>
    /// Built on first use, because the prefab and the parent are instance settings that a field
    /// initializer can't read.
    /// </summary>
    private ComponentObjectPool<UIWindowBundlesElement> Elements =>
        field ??= Rows.Pool(_uiWindowBundlesElementPrefab, _parent);

    /// <summary>Shows the whole list again, whatever the filter holds.</summary>
    public void UpdateContents()
    {
        // A bundle may finish loading after the window has gone.
        if (this.IsAlive())
            Filter("");
    }

    public void Filter(string substring)
    {
        if (_handler is null)
            return;

        // Loaded bundles come first, then names in order: with only b loaded, a, b and c are
        // listed as b, a, c.
        var bundles =
            from bundle in _handler.Manifest.Entries
            where bundle.Name.Matches(substring)
            let isLoaded = _handler.LoadedBundles.ContainsKey(bundle.Name)
            orderby isLoaded descending, bundle.Name
            select (bundle, isLoaded);
        // Released rows stay active so that Get can reuse them at once; only those left over are
        // switched off at the end. This matters when the list is rebuilt in every frame.
        Elements.ReleaseAll(deactivate: false);
        foreach (var (bundle, isLoaded) in bundles)
            Elements.Get().Init(bundle, isLoaded, _handler, UpdateContents);
        Elements.DeactivateUnused();
    }

    /// <summary>
    /// Only starts the operation; Update notices its end and puts the caption back.
    /// </summary>
    public void UnloadUnusedAssets() =>
        (_unloadUnusedAssets, _unloadUnusedAssetsCaption.Text) = (BuiltInAssets.UnloadUnused(), "...");

    public void GcCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Log.Trace("GC collected");
    }

    public void FreeAllBundles()
    {
        _handler?.FreeAll(keep: false);
        Log.Trace("Freed all bundles");
    }

    protected override bool Init(BundlesWindowSetup setup)
    {
        // The cast gives null when resources come from another kind of handler; Init then logs an
        // error and returns false.
        _handler = ResourcesManager.Instance.Handler as BundlesResourceHandler;
        if (_handler is null)
            Log.Error("This is build without bundles");
        UpdateContents();
        return _handler is not null;
    }

    protected override void OnCreate() => _filter.Changed += Filter;

    protected override void Update()
    {
        if (_update.IsOn)
            UpdateContents();
        // Leaves both when no operation was started and while one is still running.
        if (_unloadUnusedAssets is not { IsDone: true })
            return;

        (_unloadUnusedAssets, _unloadUnusedAssetsCaption.Text) = (null, UnloadCaption);
        Log.Trace("Unload unused assets");
    }
}

namespace Veltrane.Engine.Assets;

/// <summary>What ships inside the application and can be loaded at once, before any bundle.</summary>
public static class BuiltInAssets
{
    /// <summary>The packed file that holds them, and the name by which bundles refer to it.</summary>
    internal const string FileName = "BuiltIn.bundle";

    private static AssetBundle? _bundle;

    static BuiltInAssets() =>
        FrameLoop.OnReset(() =>
        {
            _bundle?.Close();
            _bundle = null;
        });

    // Read from the packed file as it is needed, rather than held whole in memory: most of it is sound, which its
    // clips hold again once they are read.
    internal static AssetBundle? Bundle =>
        _bundle ??= PackedFiles.Exists(FileName) ? AssetBundle.OpenUnverified(PackedFiles.Open(FileName)) : null;

    /// <inheritdoc cref="AssetBundle.Load{T}"/>
    public static T? Load<T>(string name)
        where T : EngineObject => Bundle?.Load<T>(name);

    public static T Require<T>(string name)
        where T : EngineObject =>
        Load<T>(name) ?? throw new KeyNotFoundException($"There is no built-in {typeof(T).Name} called {name}.");

    /// <summary>Lets go of one asset. Whoever holds it may go on using it; the next load reads it again.</summary>
    public static void Unload(EngineObject asset) => _bundle?.Forget(asset);

    /// <summary>Frees, at the start of the next frame, whatever was read from here or from a bundle and is no longer used.</summary>
    public static Operation UnloadUnused()
    {
        var operation = new Operation();
        MainThread.Post(() =>
        {
            var bundles = AssetBundle.Loaded.Append(_bundle).OfType<AssetBundle>().ToList();
            bundles.ForEach(bundle => bundle.Loosen());
            GC.Collect();
            operation.Complete();
        });
        return operation;
    }
}

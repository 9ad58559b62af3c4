namespace Veltrane.Engine.Assets;

/// <summary>A setting that refers to an asset or a template without reading it until it is first needed.</summary>
public abstract class AssetRef
{
    private Func<EngineObject>? _load;
    private EngineObject? _loaded;

    private protected AssetRef() { }

    /// <summary>The name under which the target was baked.</summary>
    public string Name { get; private set; } = "";

    internal EngineObject Target =>
        _loaded.OrNull()
        ?? (_loaded = _load?.Invoke())
        ?? throw new InvalidOperationException("The reference is empty.");

    public override string ToString() => Name;

    internal void Bind(string name, Func<EngineObject> load) => (Name, _load) = (name, load);
}

/// <summary>A lazy reference to an asset, a template, or a component of a template.</summary>
public sealed class AssetRef<T> : AssetRef
    where T : EngineObject
{
    public AssetRef(string name, Func<T> load) => Bind(name, load);

    private AssetRef() { }

    public T Value => (T)Target;
}

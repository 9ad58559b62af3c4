namespace Veltrane.Content.Baking;

/// <summary>Adds things to one bundle. A name is used once for each kind of thing, across all bundles.</summary>
public sealed class BundleContents(Catalogue catalogue, string bundle)
{
    /// <summary>Adds an asset, or a template given by its root object or any of its components.</summary>
    public BundleContents Add<T>(string name, Func<T> build)
        where T : EngineObject
    {
        catalogue.Add(new Entry(catalogue, bundle, name, Entry.KindOf(typeof(T)), build));
        return this;
    }

    public BundleContents AddScene(string name, Func<IEnumerable<SceneObject>> roots) =>
        Add(name, () => new SceneTemplate(roots()));
}

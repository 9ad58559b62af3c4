namespace Veltrane.Client.Loading;

/// <summary>Templates by resource key, for an <see cref="EditorResourceHandler"/>.</summary>
public abstract class ResourcesContainerBase : Component
{
    public abstract SceneObject? GetResource(string key);
}

/// <summary>One template of a <see cref="ResourcesContainer"/>.</summary>
public sealed class ResourcesIgnoreBundleElement
{
    [Setting]
    public string Key { get; set; } = "";

    [Setting]
    public SceneObject? Reference { get; set; }
}

/// <summary>Holds its templates in a list.</summary>
public sealed class ResourcesContainer : ResourcesContainerBase
{
    [Setting]
    internal List<ResourcesIgnoreBundleElement> _elements = [];

    private Dictionary<string, SceneObject?>? _byKey;

    public override SceneObject? GetResource(string key)
    {
        _byKey ??= _elements.ToDictionary(element => element.Key, element => element.Reference);
        if (!_byKey.TryGetValue(key, out var template))
            Debug.LogError($"ResourcesContainer: Not found Resource {key}");

        return template;
    }

    public void Sort() => _elements.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));

    public void AddEmpty() => _elements.Add(new());
}

/// <summary>A built-in link to a template.</summary>
public sealed class ResourcesElement : Asset
{
    [Setting]
    public SceneObject? Reference { get; init; }
}

/// <summary>Finds its templates through built-in links.</summary>
public sealed class ResourcesContainerResources : ResourcesContainerBase
{
    public override SceneObject? GetResource(string key) =>
        BuiltInAssets.Load<ResourcesElement>($"ResourcesContainerLinks/{key}")?.Reference;
}

namespace Veltrane.Client.UI;

/// <summary>The template of the element that a setup's key opens.</summary>
public sealed record UIKeyAndElement(string? Key, SceneObject? Element)
{
    private const int KeyFactor = 397;

    /// <summary>The same key, to the letter, and the very same template.</summary>
    public bool Equals(UIKeyAndElement? other) =>
        other is not null && string.Equals(Key, other.Key, StringComparison.Ordinal) && Element == other.Element;

    public override int GetHashCode()
    {
        var hash = (Key?.GetHashCode(StringComparison.Ordinal) ?? 0) * KeyFactor;
        return Element is null ? hash : hash ^ Element.GetHashCode();
    }
}

/// <summary>Finds an element's template in its own list, and failing that among the assets, by the key's name.</summary>
/// <remarks>The list ships with the application and so cannot point into a bundle, where most layouts are.</remarks>
public sealed class SimpleUIPrefabsList : AbstractSetupableProvider
{
    private static readonly ILog Log = LogManager.GetLogger<SimpleUIPrefabsList>();

    [Setting]
    internal List<UIKeyAndElement> _elements = [];

    /// <summary>The name under which the template for a key is baked.</summary>
    public static string AssetName(string key) => $"Gui/Elements/{key.ToLowerInvariant()}";

    public IReadOnlyList<UIKeyAndElement> GetElements() => _elements;

    public override AbstractUserInterfaceElement? GetOrPanic(string key, SceneMember parent)
    {
        var entry =
            _elements.Find(entry => key.Equals(entry.Key, StringComparison.OrdinalIgnoreCase)) ?? FindBaked(key);
        if (entry is null)
            Log.Error(
                $"Interface element {key} is not found among {_elements.Count} elements in {SceneObject.Hierarchy()}"
            );
        else if (entry.Element is null)
            Log.Error($"Interface element {key} is null");
        return entry?.Element?.Instantiate(parent).Get<AbstractUserInterfaceElement>();
    }

    public override void Destroy(AbstractUserInterfaceElement element) => element.Destroy();

    private static UIKeyAndElement? FindBaked(string key)
    {
        var name = AssetName(key);
        var template = BuiltInAssets.Load<SceneObject>(name);
        foreach (var bundle in AssetBundle.Loaded)
            template ??= bundle.Load<SceneObject>(name);
        return template is null ? null : new(key, template);
    }
}

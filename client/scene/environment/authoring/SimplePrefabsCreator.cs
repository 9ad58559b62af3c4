/*
 * Instantiates every non-null template in one pass, at creation if so set, or whenever Create or
 * Click is called; neither remembers its copies. Preview uses the same Create but stores the
 * result, so that the next Preview or CleanupPreview can destroy it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Makes a copy of each of its templates, when it is created or when it is asked to.</summary>
public sealed class SimplePrefabsCreator : Component
{
    [Setting]
    internal SceneObject?[] _prefabs = [];

    [Setting]
    internal bool _createOnAwake = true;

    [Setting]
    internal bool _isParent = true;

    private List<SceneObject> _previewObjects = [];

    public List<SceneObject> Create() =>
        [.. _prefabs.OfType<SceneObject>().Select(template => template.Instantiate(_isParent ? this : null))];

    public void Click() => Create();

    public void Preview()
    {
        CleanupPreview();
        _previewObjects = Create();
        // Copies may hold creators of their own, inactive ones included, so each of those previews
        // in turn.
        foreach (
            var nested in _previewObjects.SelectMany(copy =>
                copy.GetAllInChildren<SimplePrefabsCreator>(includeInactive: true)
            )
        )
            nested.Preview();
    }

    public void CleanupPreview()
    {
        foreach (var copy in _previewObjects)
            copy.OrNull()?.Destroy();
        _previewObjects.Clear();
    }

    protected override void OnCreate()
    {
        if (_createOnAwake)
            Create();
    }
}

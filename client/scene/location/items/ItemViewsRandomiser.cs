/*
 * Draws a template for each slot and wears it under the group's parent. OnStart does this unless
 * _isInitOnStart is off, and SetCurrentViews does it with choices handed in; _isInitialised lets
 * only the first of them dress the figure. _currentViews remembers the choices, and
 * GetCurrentViews gives them out.
 */
namespace Veltrane.Client.Scene;

/// <summary>The models that one place on a figure may be dressed in.</summary>
public sealed record ItemViewGroup(string SlotId, Transform? Parent, SceneObject?[] Templates);

/// <summary>Dresses a figure at random, once, or as the figure that it takes over from was dressed.</summary>
public sealed class ItemViewsRandomiser : Component
{
    [Setting]
    internal Transform? _skinnedMeshRoot;

    [Setting]
    internal bool _isInitOnStart = true;

    [Setting]
    internal ItemViewGroup[] _items = [];

    private Dictionary<string, SceneObject>? _currentViews;
    private bool _isInitialised;

    /// <summary>The template chosen for each slot.</summary>
    public Dictionary<string, SceneObject>? GetCurrentViews() => _currentViews;

    public void SetCurrentViews(Dictionary<string, SceneObject>? choices)
    {
        if (choices is null)
            return;
        // The dictionary is kept, not copied, so slots that it lacks are drawn and added to the
        // caller's own instance.
        _currentViews = choices;
        InitItemsViews();
    }

    public void InitItemsViews()
    {
        if (_isInitialised)
            return;

        _isInitialised = true;
        foreach (var group in _items)
        {
            if (GetItemViewForParent(group.SlotId, forceRandom: false) is { } template && group.Parent is not null)
                ItemContainer.Wear(template, group.Parent, _skinnedMeshRoot);
        }
    }

    public SceneObject? GetItemViewForParent(string slotId, bool forceRandom)
    {
        if (!forceRandom && _currentViews?.GetValueOrDefault(slotId) is { } chosen)
            return chosen;
        if (
            slotId == ""
            || Array.Find(_items, group => group.SlotId == slotId)?.Templates is not { Length: > 0 } templates
        )
            return null;

        var drawn = templates[EngineRandom.Range(0, templates.Length)];
        // A null template is a valid draw that leaves the slot bare; it is not remembered, so the
        // next call draws again. Forced draws neither read nor change the remembered choices.
        if (!forceRandom && drawn is not null)
            (_currentViews ??= [])[slotId] = drawn;
        return drawn;
    }

    protected override void OnStart()
    {
        if (_isInitOnStart)
            InitItemsViews();
    }
}

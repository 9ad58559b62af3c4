namespace Veltrane.Client.UI;

/// <summary>Notes beside a view which object it shows, for the tools that draw over the scene.</summary>
public sealed class LocationViewContext : Component
{
    public IReadOnlyList<string> Keys { get; private set; } = [];
    public string? SelectedKey { get; private set; }
    public bool IsStatic { get; private set; }
    public ILocationObject? Model { get; private set; }

    public void SetKeys(string[] keys, string selectedKey) => (Keys, SelectedKey) = ([.. keys], selectedKey);

    // Once, late in its first frame: the view has been bound by then.
    protected override void LateUpdate()
    {
        Enabled = false;
        if (Get<BaseLocationView>()?.Model is { } model)
            (SelectedKey, Model, IsStatic) = (model.TemplateIdRef.Key, model, model.IsStatic);
    }
}

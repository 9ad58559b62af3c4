namespace Veltrane.Engine.Rendering;

/// <summary>Carries a scene's own lighting and puts it in force when the scene is loaded.</summary>
public sealed class SceneLighting : Component
{
    private Lighting? _installed;

    [Setting]
    public Lighting Lighting { get; set; } = new();

    protected override void OnCreate() => Lighting.Current = _installed = Lighting with { };

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Lighting.Current, _installed))
            Lighting.Current = new();
    }
}

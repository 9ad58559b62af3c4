namespace Veltrane.Client.Scene;

/// <summary>Sets a vector of a material: of the given one, or else of one on an object's renderer.</summary>
public sealed class SetMaterialVector4 : StateAction
{
    /// <summary>Whose renderer to use; the owner's unless given.</summary>
    [Setting]
    public SceneObject? GameObject { get; set; }

    [Setting]
    public int MaterialIndex { get; set; }

    [Setting]
    public Material? Material { get; set; }

    [Setting]
    public string NamedVector4 { get; set; } = "";

    [Setting]
    public Vector4 Value { get; set; }

    [Setting]
    public bool EveryFrame { get; set; }

    public override void Reset() =>
        (GameObject, MaterialIndex, Material, NamedVector4, Value, EveryFrame) = (null, 0, null, "", default, false);

    protected override void OnEnter()
    {
        OnUpdate();
        if (!EveryFrame)
            Finish();
    }

    protected override void OnUpdate() => (Material ?? FindMaterial())?.SetVector(NamedVector4, Value);

    private Material? FindMaterial()
    {
        var renderer = (GameObject ?? Owner).Get<Renderer>();
        if (renderer?.Material is { } first)
            return MaterialIndex == 0 ? first : renderer.Materials.ElementAtOrDefault(MaterialIndex);
        Debug.LogError(renderer is null ? "Missing Renderer!" : "Missing Material!");
        return null;
    }
}

namespace Veltrane.Engine.Rendering;

/// <summary>A material as one renderer wears it: values come from the overrides, the material, the globals, the defaults.</summary>
public readonly record struct Surface(Material Material, ShaderValues? Overrides = null)
{
    public bool Has(string name) => SourceOf(name) != Shader.Defaults;

    public Vector4 GetVector(string name) => SourceOf(name).GetVector(name);

    public Texture? GetTexture(string name) => SourceOf(name).GetTexture(name) ?? Shader.Defaults.GetTexture(name);

    private ShaderValues SourceOf(string name) =>
        Overrides?.Has(name) == true ? Overrides
        : Material.Values.Has(name) ? Material.Values
        : Shader.Globals.Has(name) ? Shader.Globals
        : Shader.Defaults;
}

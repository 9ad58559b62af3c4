namespace Veltrane.Engine.Rendering;

/// <summary>A shader, by name, with the values and keywords it is drawn with.</summary>
public sealed class Material(string shaderName) : Asset
{
    [Setting]
    private List<string> _keywords = [];

    public Material()
        : this(Shader.Diffuse) { }

    [Setting]
    public string ShaderName { get; set; } = shaderName;

    [Setting]
    public ShaderValues Values { get; private set; } = new();

    /// <summary>Among the solid or among the blended surfaces, a higher order is drawn later.</summary>
    [Setting]
    public int Order { get; set; }

    /// <summary>Only kept: equal meshes of one material are always drawn together.</summary>
    [Setting]
    public bool EnableInstancing { get; set; } = true;

    /// <summary>The scene shader of that name; none for a material of the interface.</summary>
    public Shader? Shader => Shader.Find(ShaderName);

    public IReadOnlyList<string> Keywords => _keywords;

    public Color Color
    {
        get => Values.GetColor("_Color");
        set => Values.Set("_Color", value);
    }

    public Texture? MainTexture
    {
        get => Values.GetTexture(Shader?.MainTexture ?? "_MainTex");
        set => Values.Set(Shader?.MainTexture ?? "_MainTex", value);
    }

    public Vector2 MainTextureScale
    {
        get => new(Tiling.X, Tiling.Y);
        set => Tiling = Tiling with { X = value.X, Y = value.Y };
    }

    public Vector2 MainTextureOffset
    {
        get => new(Tiling.Z, Tiling.W);
        set => Tiling = Tiling with { Z = value.X, W = value.Y };
    }

    private Vector4 Tiling
    {
        get => Values.GetVector("_MainTex_ST");
        set => Values.Set("_MainTex_ST", value);
    }

    public float GetFloat(string name) => Values.GetFloat(name);

    public Color GetColor(string name) => Values.GetColor(name);

    public Vector4 GetVector(string name) => Values.GetVector(name);

    public Texture? GetTexture(string name) => Values.GetTexture(name);

    public Material SetFloat(string name, float value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetColor(string name, Color value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetVector(string name, Vector4 value)
    {
        Values.Set(name, value);
        return this;
    }

    public Material SetTexture(string name, Texture? value)
    {
        Values.Set(name, value);
        return this;
    }

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public Material SetKeyword(string keyword, bool isOn = true)
    {
        _keywords.Remove(keyword);
        if (isOn)
            _keywords.Add(keyword);
        return this;
    }

    /// <summary>An independent material with the same name, shader, values and keywords.</summary>
    public Material Copy()
    {
        var copy = new Material(ShaderName)
        {
            Name = Name,
            Order = Order,
            EnableInstancing = EnableInstancing,
            _keywords = [.. _keywords],
        };
        copy.Values.CopyFrom(Values);
        return copy;
    }
}

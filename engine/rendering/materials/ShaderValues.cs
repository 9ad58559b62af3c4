namespace Veltrane.Engine.Rendering;

/// <summary>
/// Named values for shaders. A material has a set, the whole game has one, and each renderer has one that overrides
/// its materials'. A value's name is its id; numbers, colours and vectors are all kept as four floats.
/// </summary>
public sealed class ShaderValues
{
    [Setting]
    private List<Entry> _entries = [];

    public bool IsEmpty => !_entries.Exists(static entry => entry.IsSet);

    public bool Has(string name) => Find(name) is not null;

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    /// <summary>The value, or what shaders take when it is not set.</summary>
    public Vector4 GetVector(string name) => (Find(name) ?? Shader.Defaults.Find(name))?.Value ?? default;

    public Texture? GetTexture(string name) => Find(name)?.Texture;

    public ReadOnlySpan<Vector4> GetVectorArray(string name) => Find(name)?.Array;

    public ShaderValues Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public ShaderValues Set(string name, Color value) => Set(name, value.ToVector());

    public ShaderValues Set(string name, Vector4 value)
    {
        FindOrAdd(name).Value = value;
        return this;
    }

    public ShaderValues Set(string name, Texture? value)
    {
        FindOrAdd(name).Texture = value;
        return this;
    }

    /// <summary>Keeps a copy of the vectors; the first also reads back as the plain vector of that name.</summary>
    public ShaderValues SetVectorArray(string name, params ReadOnlySpan<Vector4> values)
    {
        var entry = FindOrAdd(name);
        if (entry.Array?.Length != values.Length)
            entry.Array = new Vector4[values.Length];
        values.CopyTo(entry.Array);
        entry.Value = values.IsEmpty ? default : values[0];
        return this;
    }

    public void Remove(string name) => Slot(name)?.Unset();

    public void Clear()
    {
        // The entries stay for reuse: some sets are cleared and filled again before every drawing.
        foreach (var entry in _entries)
            entry.Unset();
    }

    /// <summary>Replaces all values by those of another set.</summary>
    public void CopyFrom(ShaderValues other)
    {
        if (other == this)
            return;
        Clear();
        foreach (var entry in other._entries)
        {
            if (!entry.IsSet)
                continue;
            if (entry.Array is not null)
                SetVectorArray(entry.Name, entry.Array);
            Set(entry.Name, entry.Value).Set(entry.Name, entry.Texture);
        }
    }

    private Entry? Find(string name) => Slot(name) is { IsSet: true } entry ? entry : null;

    private Entry FindOrAdd(string name)
    {
        var entry = Slot(name);
        if (entry is null)
            _entries.Add(entry = new() { Name = name });
        entry.IsSet = true;
        return entry;
    }

    private Entry? Slot(string name)
    {
        foreach (var entry in _entries)
        {
            if (entry.Name == name)
                return entry;
        }
        return null;
    }

    /// <summary>One name and whatever is kept under it.</summary>
    private sealed class Entry
    {
        [Setting]
        public string Name = "";

        [Setting]
        public bool IsSet;

        [Setting]
        public Vector4 Value;

        [Setting]
        public Vector4[]? Array;

        [Setting]
        public Texture? Texture;

        public void Unset() => (IsSet, Value, Texture) = (false, default, null);
    }
}

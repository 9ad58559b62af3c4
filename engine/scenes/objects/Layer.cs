namespace Veltrane.Engine.Scenes;

/// <summary>A named group of objects that cameras and casts can pick out. A name becomes a layer on first use.</summary>
public readonly record struct Layer
{
    // The last bit of a mask stands for every layer that has no name yet.
    internal const int Capacity = 31;

    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    /// <summary>Holds for this run only; files store the name.</summary>
    public int Index { get; }

    public string Name => All[Index];

    internal static string[] All
    {
        get
        {
            lock (Names)
                return [.. Names];
        }
    }

    public static implicit operator Layer(string name) => Named(name);

    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
                Names.Add(
                    Names.Count < Capacity
                        ? name
                        : throw new InvalidOperationException($"There is no room for the layer {name}.")
                );
            return new(Names.IndexOf(name));
        }
    }

    public override string ToString() => Name;
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask Nothing => default;
    public static LayerMask Everything => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var mask = Nothing;
        foreach (var layer in layers)
            mask |= layer;
        return mask;
    }

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}

namespace Veltrane.Client.Scene;

/// <summary>Hands out the same box every time, so that whoever changes its value changes the constant.</summary>
public abstract class GConst<T>(IValueContainer<T> constant) : IGenerator<T>
{
    public IValueContainer<T> Generate() => constant;
}

/// <inheritdoc cref="GConst{T}"/>
public sealed class GConstInt(IValueContainer<int> constant) : GConst<int>(constant), IGeneratorInt
{
    public GConstInt(int value)
        : this(new IntContainer(value)) { }

    public static implicit operator GConstInt(long value) => new((int)value);
}

/// <inheritdoc cref="GConst{T}"/>
public sealed class GConstFloat(IValueContainer<float> constant) : GConst<float>(constant), IGeneratorFloat
{
    public GConstFloat(float value)
        : this(new FloatContainer(value)) { }

    public static implicit operator GConstFloat(double value) => new((float)value);
}

/// <inheritdoc cref="GConst{T}"/>
public sealed class GConstVector2(IValueContainer<Vector2> constant) : GConst<Vector2>(constant), IGeneratorVector2
{
    public GConstVector2(float x, float y)
        : this(new Vector2Container(x, y)) { }
}

/// <inheritdoc cref="GConst{T}"/>
public sealed class GConstVector3(IValueContainer<Vector3> constant) : GConst<Vector3>(constant), IGeneratorVector3
{
    public GConstVector3(float x, float y, float z)
        : this(new Vector3Container(x, y, z)) { }

    // The creator of a 3D vector always makes one of these.
    public static implicit operator GConstVector3(Vector3 value) =>
        (GConstCreator.CreateGenerator(value) as GConstVector3)!;
}

/// <summary>Makes the constant generator that fits a value's exact type; each type has a creator of its own.</summary>
public abstract class GConstCreator
{
    private static readonly Dictionary<Type, GConstCreator> Creators = [];

    static GConstCreator()
    {
        new GConstCreatorInt().Register();
        new GConstCreatorFloat().Register();
        new GConstCreatorVector2().Register();
        new GConstCreatorVector3().Register();
    }

    public static object? CreateGenerator(object? value) =>
        value is null ? null
        : Creators.TryGetValue(value.GetType(), out var creator) ? creator.Create(value)
        : throw new NotImplementedException($"REgister creator in GConstCreator for T = {value.GetType().Name}");

    /// <summary>None for a value of another type than the creator's own.</summary>
    public abstract object? Create(object value);

    /// <summary>A second creator for one type is refused.</summary>
    public abstract void Register();

    private protected void Register<T>() => Creators.Add(typeof(T), this);

    /// <summary>Makes <see cref="GConstInt"/>.</summary>
    public sealed class GConstCreatorInt : GConstCreator
    {
        public override object? Create(object value) => value is int number ? new GConstInt(number) : null;

        public override void Register() => Register<int>();
    }

    /// <summary>Makes <see cref="GConstFloat"/>.</summary>
    public sealed class GConstCreatorFloat : GConstCreator
    {
        public override object? Create(object value) => value is float number ? new GConstFloat(number) : null;

        public override void Register() => Register<float>();
    }

    /// <summary>Makes <see cref="GConstVector2"/>.</summary>
    public sealed class GConstCreatorVector2 : GConstCreator
    {
        public override object? Create(object value) =>
            value is Vector2 point ? new GConstVector2(new Vector2Container(point)) : null;

        public override void Register() => Register<Vector2>();
    }

    /// <summary>Makes <see cref="GConstVector3"/>.</summary>
    public sealed class GConstCreatorVector3 : GConstCreator
    {
        public override object? Create(object value) =>
            value is Vector3 point ? new GConstVector3(new Vector3Container(point)) : null;

        public override void Register() => Register<Vector3>();
    }
}

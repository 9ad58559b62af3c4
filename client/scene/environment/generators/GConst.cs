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

    public static implicit operator GConstVector3(Vector3 value) => new(new Vector3Container(value));
}

/// <summary>Makes the constant generator that fits a value's type.</summary>
public static class GConstCreator
{
    public static object? CreateGenerator(object? value) =>
        value switch
        {
            null => null,
            int number => new GConstInt(number),
            float number => new GConstFloat(number),
            Vector2 point => new GConstVector2(point.X, point.Y),
            Vector3 point => (GConstVector3)point,
            _ => throw new NotSupportedException($"REgister creator in GConstCreator for T = {value.GetType().Name}"),
        };
}

/*
 * Holds generated values in small mutable boxes, one sealed class per value type, over a shared
 * base that stores the value. The vector boxes can also be built from single coordinates.
 */
namespace Veltrane.Client.Scene;

/// <inheritdoc cref="IValueContainer{T}"/>
public abstract class ValueContainer<T>(T value) : IValueContainer<T>
{
    public T Value { get; set; } = value;
}

/// <inheritdoc cref="IValueContainer{T}"/>
public sealed class IntContainer(int value) : ValueContainer<int>(value);

/// <inheritdoc cref="IValueContainer{T}"/>
public sealed class FloatContainer(float value) : ValueContainer<float>(value);

/// <inheritdoc cref="IValueContainer{T}"/>
public sealed class Vector2Container(Vector2 value) : ValueContainer<Vector2>(value)
{
    public Vector2Container(float x, float y)
        : this(new(x, y)) { }

    /// <summary>
    /// Read through Value at each call, so the coordinate follows a later change of the vector.
    /// </summary>
    public float X => Value.X;
    public float Y => Value.Y;
}

/// <inheritdoc cref="IValueContainer{T}"/>
public sealed class Vector3Container(Vector3 value) : ValueContainer<Vector3>(value)
{
    public Vector3Container(float x, float y, float z)
        : this(new(x, y, z)) { }

    public float X => Value.X;
    public float Y => Value.Y;
    public float Z => Value.Z;
}

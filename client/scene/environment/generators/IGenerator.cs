namespace Veltrane.Client.Scene;

/// <summary>A box that a value is handed out in.</summary>
public interface IValueContainer<T>
{
    T Value { get; set; }
}

/// <summary>A source of values, which may be built from other sources.</summary>
public interface IGenerator<T>
{
    IValueContainer<T> Generate();
}

/// <inheritdoc cref="IGenerator{T}"/>
public interface IGeneratorInt : IGenerator<int>;

/// <inheritdoc cref="IGenerator{T}"/>
public interface IGeneratorFloat : IGenerator<float>;

/// <inheritdoc cref="IGenerator{T}"/>
public interface IGeneratorVector2 : IGenerator<Vector2>;

/// <inheritdoc cref="IGenerator{T}"/>
public interface IGeneratorVector3 : IGenerator<Vector3>;

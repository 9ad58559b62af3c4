/*
 * Draws a random value between two bounds that are themselves generated. Generate asks both
 * sources for a fresh value on each call and passes the pair to Draw, which the subclass for the
 * value type answers with EngineRandom. Nothing is kept between calls here, so bounds move only if
 * their own generators do.
 */
namespace Veltrane.Client.Scene;

/// <summary>Draws between the next values of two other generators; an integer never reaches the upper one.</summary>
public abstract class GRandom<T>(IGenerator<T> min, IGenerator<T> max) : IGenerator<T>
{
    /// <summary>
    /// The lower source is asked before the upper one, which matters when both draw from the same
    /// random sequence or share a generator.
    /// </summary>
    public IValueContainer<T> Generate() => Draw(min.Generate().Value, max.Generate().Value);

    protected abstract IValueContainer<T> Draw(T low, T high);
}

/// <inheritdoc cref="GRandom{T}"/>
public sealed class GRandomInt(IGeneratorInt min, IGeneratorInt max) : GRandom<int>(min, max), IGeneratorInt
{
    protected override IValueContainer<int> Draw(int low, int high) => new IntContainer(EngineRandom.Range(low, high));
}

/// <inheritdoc cref="GRandom{T}"/>
public sealed class GRandomFloat(IGeneratorFloat min, IGeneratorFloat max) : GRandom<float>(min, max), IGeneratorFloat
{
    protected override IValueContainer<float> Draw(float low, float high) =>
        new FloatContainer(EngineRandom.Range(low, high));
}

/// <inheritdoc cref="GRandom{T}"/>
public sealed class GRandomVector2(IGeneratorVector2 min, IGeneratorVector2 max)
    : GRandom<Vector2>(min, max),
        IGeneratorVector2
{
    /// <summary>
    /// The axes are drawn apart, so the result lies anywhere in the rectangle between the corners,
    /// not on the line joining them: (0, 0) and (2, 4) may give (0.5, 3).
    /// </summary>
    protected override IValueContainer<Vector2> Draw(Vector2 low, Vector2 high) =>
        new Vector2Container(EngineRandom.Range(low.X, high.X), EngineRandom.Range(low.Y, high.Y));
}

/// <inheritdoc cref="GRandom{T}"/>
public sealed class GRandomVector3(IGeneratorVector3 min, IGeneratorVector3 max)
    : GRandom<Vector3>(min, max),
        IGeneratorVector3
{
    protected override IValueContainer<Vector3> Draw(Vector3 low, Vector3 high) =>
        new Vector3Container(
            EngineRandom.Range(low.X, high.X),
            EngineRandom.Range(low.Y, high.Y),
            EngineRandom.Range(low.Z, high.Z)
        );
}

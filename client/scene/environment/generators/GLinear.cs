/*
 * Produces a running sum: a call to Generate hands out the value held in start and stores the
 * following one, which Iterate builds in the subclass for the value type. The state is the
 * captured start parameter, so two users of one instance share a single progression.
 */
namespace Veltrane.Client.Scene;

/// <summary>A progression: first its start, and then each time one more step from another generator.</summary>
public abstract class GLinear<T>(IValueContainer<T> start, IGenerator<T> add) : IGenerator<T>
{
    public IValueContainer<T> Generate()
    {
        var current = start;
        // The next value is worked out before the current one is handed out, so the step source is
        // drawn from on the first call too. Start 5 with a constant step of 2 gives 5, 7, 9.
        start = Iterate(current.Value, add.Generate().Value);
        return current;
    }

    protected abstract IValueContainer<T> Iterate(T value, T step);
}

/// <inheritdoc cref="GLinear{T}"/>
public sealed class GLinearInt(IValueContainer<int> start, IGeneratorInt add) : GLinear<int>(start, add), IGeneratorInt
{
    protected override IValueContainer<int> Iterate(int value, int step) => new IntContainer(value + step);
}

/// <inheritdoc cref="GLinear{T}"/>
public sealed class GLinearFloat(IValueContainer<float> start, IGeneratorFloat add)
    : GLinear<float>(start, add),
        IGeneratorFloat
{
    protected override IValueContainer<float> Iterate(float value, float step) => new FloatContainer(value + step);
}

/// <inheritdoc cref="GLinear{T}"/>
public sealed class GLinearVector2(IValueContainer<Vector2> start, IGeneratorVector2 add)
    : GLinear<Vector2>(start, add),
        IGeneratorVector2
{
    protected override IValueContainer<Vector2> Iterate(Vector2 value, Vector2 step) =>
        new Vector2Container(value + step);
}

/// <inheritdoc cref="GLinear{T}"/>
public sealed class GLinearVector3(IValueContainer<Vector3> start, IGeneratorVector3 add)
    : GLinear<Vector3>(start, add),
        IGeneratorVector3
{
    protected override IValueContainer<Vector3> Iterate(Vector3 value, Vector3 step) =>
        new Vector3Container(value + step);
}

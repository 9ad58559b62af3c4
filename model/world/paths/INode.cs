namespace Veltrane.Model.World;

/// <summary>A node of a graph that a wave can spread over.</summary>
public interface INode<T>
    where T : class
{
    /// <summary>The edges that leave the node, in the order the wave takes them.</summary>
    ReadOnlySpan<ITransition<T>> Transitions { get; }
}

/// <summary>An edge of a graph; one without a destination is closed.</summary>
public interface ITransition<T>
    where T : class
{
    T? Destination { get; }
}

/// <summary>The plain edge.</summary>
public sealed class Transition<T>(T node) : ITransition<T>
    where T : class
{
    public T Destination { get; set; } = node;
}

namespace Veltrane.Engine.Animation;

/// <summary>The parameters and the layers of state machines that an <see cref="Animator"/> runs.</summary>
public sealed class AnimationGraph : Asset
{
    /// <exception cref="ArgumentException">A layer is empty, or names a state or a parameter that is not there.</exception>
    public AnimationGraph(AnimatorParameter[] parameters, params AnimationLayer[] layers)
    {
        (Parameters, Layers) = (parameters, layers);
        if (layers.SelectMany(Faults).FirstOrDefault() is { } fault)
            throw new ArgumentException(fault);
    }

    private AnimationGraph()
        : this([]) { }

    [Setting]
    public AnimatorParameter[] Parameters { get; private set; }

    /// <summary>Later layers are laid over earlier ones.</summary>
    [Setting]
    public AnimationLayer[] Layers { get; private set; }

    private IEnumerable<string> Faults(AnimationLayer layer)
    {
        if (layer.States.Length == 0)
            yield return $"The layer {layer.Name} has no states.";

        var transitions = layer.States.SelectMany(state => state.Transitions).Concat(layer.FromAnyState).ToList();
        foreach (var transition in transitions.Where(transition => layer.IndexOf(transition.To) < 0))
            yield return $"The layer {layer.Name} has no state {transition.To}.";

        var used = transitions
            .SelectMany(transition => transition.Conditions.Select(condition => condition.Parameter))
            .Concat(layer.States.SelectMany(state => state.Motion?.Parameters ?? []));
        foreach (var name in used.Except(Parameters.Select(parameter => parameter.Name)))
            yield return $"The layer {layer.Name} uses the undeclared parameter {name}.";
    }
}

/// <summary>A state machine, which starts in its first state.</summary>
public sealed record AnimationLayer(string Name, params AnimationState[] States)
{
    /// <summary>Tried before a state's own. One leads into the current state only to restart it on a trigger.</summary>
    public Transition[] FromAnyState { get; init; } = [];

    /// <summary>The nodes that the layer may move, with all below them; none means the whole tree.</summary>
    public string[] Mask { get; init; } = [];

    /// <summary>Whether it adds to the layers below instead of replacing them.</summary>
    public bool IsAdditive { get; init; }

    public float Weight { get; init; } = 1;

    internal int IndexOf(string state)
    {
        for (var i = 0; i < States.Length; i++)
            if (States[i].Name == state)
                return i;
        return -1;
    }
}

/// <summary>A motion and the ways out of it, of which the first open one is taken. With no motion, the layers below show.</summary>
public sealed record AnimationState(string Name, Motion? Motion, params Transition[] Transitions)
{
    public float Speed { get; init; } = 1;

    public StateBehaviour[] Behaviours { get; init; } = [];
}

/// <summary>A way into a state, open when all its conditions hold. It may cut into a cross-fade.</summary>
public sealed record Transition(string To, params When[] Conditions)
{
    /// <summary>The seconds of the cross-fade.</summary>
    public float Fade { get; init; } = 0.15f;

    /// <summary>How much of the present state must have played first, 1 being once through.</summary>
    public float After { get; init; }

    /// <summary>Leaves a state once it has played through.</summary>
    public static Transition AtEnd(string to, float fade = 0.15f) => new(to) { After = 1, Fade = fade };
}

using System.Collections;

namespace Veltrane.Model.Combat;

/// <summary>The steps of a sequence in order, which tell their sequence at once whenever its current step changes.</summary>
/// <remarks>
/// The skills and the physics of a walker ask for the current step several times a tick, in passes over all walkers,
/// so the sequence keeps it in a field of its own rather than behind a list and its array.
/// </remarks>
public sealed class InteractionSteps : IReadOnlyList<Interaction>
{
    private readonly List<Interaction> _steps = [];
    private readonly InteractionSequence _sequence;

    internal InteractionSteps(InteractionSequence sequence) => _sequence = sequence;

    public int Count => _steps.Count;

    public Interaction this[int index] => _steps[index];

    public void Add(Interaction step)
    {
        _steps.Add(step);
        if (_steps.Count == 1)
            _sequence.Current = step;
    }

    public void AddRange(params ReadOnlySpan<Interaction> steps)
    {
        foreach (var step in steps)
            Add(step);
    }

    public List<Interaction>.Enumerator GetEnumerator() => _steps.GetEnumerator();

    /// <summary>Drops the current step, so that the next one becomes current.</summary>
    internal void RemoveFirst()
    {
        _steps.RemoveAt(0);
        _sequence.Current = _steps.Count > 0 ? _steps[0] : null;
    }

    IEnumerator<Interaction> IEnumerable<Interaction>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

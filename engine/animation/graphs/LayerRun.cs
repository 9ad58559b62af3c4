/*
 * Keeps a stack of state visits, the last being the current state. The animator first calls Decide
 * on all its layers, which may push a visit, and then Advance on each, which moves the visits on
 * in time and samples their clips into the shared puppet. Older visits go on playing beneath the
 * newer until one has fully faded in and they are dropped. The animator applies the pose once
 * every layer has advanced.
 */
using System.Runtime.InteropServices;

namespace Veltrane.Engine.Animation;

/// <summary>One layer of one animator as it runs: its current state, and those still fading out behind it.</summary>
internal sealed class LayerRun(Animator animator, AnimationLayer layer, Puppet puppet)
{
    private readonly StateBehaviour[][] _behaviours =
    [
        .. layer.States.Select(state => Array.ConvertAll(state.Behaviours, behaviour => behaviour.Copy())),
    ];
    /// <summary>
    /// Looked up once. A name that is not found leaves a null entry, so the mask does not become
    /// empty and come to mean the whole tree.
    /// </summary>
    private readonly Transform?[] _mask = Array.ConvertAll(layer.Mask, puppet.Find);

    // Oldest first. Each fades in over all before it.
    private readonly List<Visit> _visits = [new(0, 0)];
    private (int State, float Fade, float Progress)? _request;
    private bool _hasEntered;

    public float Weight { get; set; } = layer.Weight;
    /// <summary>
    /// Relies on there being at least one visit: Advance removes only those before a visit that it
    /// keeps.
    /// </summary>
    public AnimationState State => layer.States[_visits[^1].State];
    public float Progress => (float)_visits[^1].Progress;
    public bool IsFading => _visits.Count > 1;

    public int ClipCount
    {
        get
        {
            using var clips = ClipsOf(State);
            return clips.Items.Count;
        }
    }

    /// <summary>Has the next step enter a state, if this layer has it.</summary>
    public bool Request(string state, float fade, float progress)
    {
        var index = layer.IndexOf(state);
        if (index >= 0)
            _request = (index, fade, progress);
        return index >= 0;
    }

    /// <summary>Takes at most one transition.</summary>
    public void Decide()
    {
        var isNew = !_hasEntered;
        _hasEntered = true;
        if (isNew)
            Tell(static (behaviour, animator) => behaviour.OnEnter(animator));

        // Cleared before Enter, so that a request made by a behaviour's callback there is kept for
        // the next step.
        var request = _request;
        _request = null;
        if (request is var (state, fade, progress))
            Enter(state, fade, progress);
        else if (
            (FirstOpen(layer.FromAnyState, fromAny: true) ?? FirstOpen(State.Transitions, fromAny: false)) is
            { } transition
        )
        {
            // Only marks them; the animator clears them after all layers have decided, so several
            // layers can use one trigger.
            animator.UseTriggers(transition);
            Enter(layer.IndexOf(transition.To), transition.Fade, 0);
        }
        else if (!isNew)
            Tell(static (behaviour, animator) => behaviour.OnUpdate(animator));
    }

    /// <summary>Moves every state on, and lays them over the puppet's pose.</summary>
    /// <returns>The stretch that the current state's strongest clip has played, for its events.</returns>
    public (AnimationClip? Clip, float From, float To) Advance(float seconds)
    {
        (AnimationClip?, float, float) played = default;
        // What newer visits leave over. Shares of 0.25, 0.5 and 1, newest first, give weights of
        // 0.25, 0.375 and 0.375.
        var left = 1f;
        for (var i = _visits.Count - 1; i >= 0; i--)
        {
            ref var visit = ref CollectionsMarshal.AsSpan(_visits)[i];
            var state = layer.States[visit.State];
            using var clips = ClipsOf(state);
            // The mean length by weight keeps blended clips in step: 1 s at 0.25 and 2 s at 0.75
            // make 1.75 s. Without clips, progress counts seconds times speed.
            var (length, from) = (clips.Items.Count == 0 ? 1f : 0, visit.Progress);
            foreach (var (clip, weight) in clips.Items)
                length += clip.Length * weight;
            visit.Seconds += seconds;
            visit.Progress += seconds * state.Speed / MathF.Max(length, Maths.Tiny);
            if (i == _visits.Count - 1 && Strongest(clips.Items) is { } strongest)
                played = (strongest, (float)(from * strongest.Length), (float)(visit.Progress * strongest.Length));

            // A fade of 0 takes the first branch, which avoids dividing by zero.
            var share = visit.Seconds >= visit.Fade ? 1 : Maths.SmoothStep(0, 1, visit.Seconds / visit.Fade);
            foreach (var (clip, weight) in clips.Items)
                puppet.Sample(
                    clip,
                    (float)(clip.Loops ? visit.Progress % 1 : Math.Min(visit.Progress, 1)) * clip.Length,
                    weight * share * left
                );
            left *= 1 - share;
            if (share < 1)
                continue;
            _visits.RemoveRange(0, i);
            break;
        }

        // Closes this layer's sums before the next layer samples into the same slots.
        puppet.EndLayer(Weight, layer.IsAdditive, _mask);
        return played;
    }

    private static AnimationClip? Strongest(List<WeightedClip> clips)
    {
        WeightedClip? strongest = null;
        foreach (var clip in clips)
            if (clip.Weight > (strongest?.Weight ?? 0))
                strongest = clip;
        return strongest?.Clip;
    }

    private Scratch<WeightedClip> ClipsOf(AnimationState state)
    {
        var clips = Scratch<WeightedClip>.Rent();
        state.Motion?.Collect(animator, 1, clips.Items);
        return clips;
    }

    /// <summary>
    /// The first open one wins. From any state, re-entering the current state needs a trigger, or a
    /// condition that stays true would restart it each step.
    /// </summary>
    private Transition? FirstOpen(Transition[] transitions, bool fromAny)
    {
        foreach (var transition in transitions)
            if (
                Progress >= transition.After
                && animator.Meets(transition, out var isTriggered)
                && (isTriggered || !fromAny || transition.To != State.Name)
            )
                return transition;
        return null;
    }

    /// <summary>
    /// The order matters: closing events and OnExit need the old state to be last still, and
    /// OnEnter the new one. The old visit then fades without sending events.
    /// </summary>
    private void Enter(int state, float fade, float progress)
    {
        using (var clips = ClipsOf(State))
        {
            if (Strongest(clips.Items) is { } clip)
                clip.SendClosingEvents(Progress * clip.Length, animator);
        }

        Tell(static (behaviour, animator) => behaviour.OnExit(animator));
        _visits.Add(new(state, fade) { Progress = progress });
        Tell(static (behaviour, animator) => behaviour.OnEnter(animator));
    }

    private void Tell(Action<StateBehaviour, Animator> notice)
    {
        foreach (var behaviour in _behaviours[_visits[^1].State])
            EngineLog.Guard(static call => call.notice(call.behaviour, call.animator), (notice, behaviour, animator));
    }

    /// <summary>One stay in a state. Its progress counts the times that the motion has played through.</summary>
    private record struct Visit(int State, float Fade, float Seconds = 0, double Progress = 0);
}

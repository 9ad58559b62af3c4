namespace Veltrane.Engine.Animation;

/// <summary>Runs an <see cref="AnimationGraph"/> on its tree. Its states and parameters are kept while it is switched off.</summary>
/// <remarks>A parameter that the graph does not declare, as that kind, ignores writes and reads as 0.</remarks>
public sealed class Animator : Animated
{
    /// <summary>The value of a set trigger once a step has begun with it.</summary>
    private const double Seen = 2;

    private readonly List<int> _usedTriggers = [];
    private double[] _values = [];
    private LayerRun[]? _layers;

    /// <summary>Setting it starts afresh.</summary>
    [Setting]
    public AnimationGraph? Graph
    {
        get;
        set
        {
            field = value;
            _values = [.. value?.Parameters.Select(parameter => (double)parameter.Default) ?? []];
            _layers = null;
            _usedTriggers.Clear();
        }
    }

    public ReadOnlySpan<AnimatorParameter> Parameters => Graph?.Parameters;

    private LayerRun[] Layers =>
        _layers ??= [.. Graph?.Layers.Select(layer => new LayerRun(this, layer, Puppet)) ?? []];

    /// <summary>The number that stands for a parameter's name, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public bool Has(ParameterId parameter) => IndexOf(parameter) >= 0;

    public float GetFloat(ParameterId parameter) => (float)Read(parameter);

    public int GetInt(ParameterId parameter) => (int)Read(parameter);

    /// <summary>For a trigger, whether it is waiting to be used.</summary>
    public bool GetBool(ParameterId parameter) => Read(parameter) != 0;

    /// <summary>A value that is not a finite number counts as 0, or it would spread to the whole pose.</summary>
    public void SetFloat(ParameterId parameter, float value) =>
        Write(parameter, ParameterKind.Float, float.IsFinite(value) ? value : 0);

    public void SetInt(ParameterId parameter, int value) => Write(parameter, ParameterKind.Int, value);

    public void SetBool(ParameterId parameter, bool value) => Write(parameter, ParameterKind.Bool, value ? 1 : 0);

    public void SetTrigger(ParameterId parameter) => Write(parameter, ParameterKind.Trigger, 1);

    public void ResetTrigger(ParameterId parameter) => Write(parameter, ParameterKind.Trigger, 0);

    /// <returns>-1 when there is no such layer.</returns>
    public int LayerIndex(string name) => Array.FindIndex(Graph?.Layers ?? [], layer => layer.Name == name);

    /// <summary>How many clips the current state of a layer is playing; 0 for a layer that is not there.</summary>
    public int ClipCount(int layer) => Run(layer)?.ClipCount ?? 0;

    /// <summary>The state that a layer is in, or is fading into.</summary>
    public string? StateName(int layer = 0) => Run(layer)?.State.Name;

    /// <summary>How many times that state has played through.</summary>
    public float Progress(int layer = 0) => Run(layer)?.Progress ?? 0;

    public bool IsFading(int layer = 0) => Run(layer)?.IsFading == true;

    public void SetLayerWeight(int layer, float weight) => Run(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>Has the next step start a state, on the first layer that has it, whatever the transitions say.</summary>
    /// <returns>Whether there is such a state.</returns>
    public bool Play(string state, float fade = 0, float progress = 0)
    {
        foreach (var layer in Layers)
            if (layer.Request(state, fade, progress))
                return true;
        return false;
    }

    public override void Advance(float seconds)
    {
        // Every layer sees the triggers that the step began with. One that is set meanwhile is for the next step.
        for (var i = 0; i < _values.Length; i++)
            if (Parameters[i].Kind == ParameterKind.Trigger && _values[i] != 0)
                _values[i] = Seen;
        var layers = Layers;
        foreach (var layer in layers)
            layer.Decide();
        for (var i = 0; i < _values.Length; i++)
            if (
                Parameters[i].Kind == ParameterKind.Trigger
                && _values[i] == Seen
                && (Parameters[i].Lapses || _usedTriggers.Contains(i))
            )
                _values[i] = 0;
        _usedTriggers.Clear();

        using var played = Scratch<(AnimationClip? Clip, float From, float To)>.Rent();
        foreach (var layer in layers)
            played.Items.Add(layer.Advance(seconds));
        Puppet.Apply();
        foreach (var (clip, from, to) in played.Items)
            clip?.SendEvents(from, to, this);
    }

    internal bool Meets(Transition transition, out bool isTriggered)
    {
        isTriggered = false;
        foreach (var condition in transition.Conditions)
        {
            var index = IndexOf(condition.Id);
            var isTrigger = index >= 0 && Parameters[index].Kind == ParameterKind.Trigger;
            if (index < 0 || !(isTrigger ? _values[index] == Seen : condition.Holds(_values[index])))
                return false;
            isTriggered |= isTrigger;
        }

        return true;
    }

    internal void UseTriggers(Transition transition)
    {
        foreach (var condition in transition.Conditions)
            _usedTriggers.Add(IndexOf(condition.Id));
    }

    private LayerRun? Run(int layer) => (uint)layer < Layers.Length ? Layers[layer] : null;

    private double Read(ParameterId parameter) => IndexOf(parameter) is >= 0 and var index ? _values[index] : 0;

    private void Write(ParameterId parameter, ParameterKind kind, double value)
    {
        if (IndexOf(parameter) is >= 0 and var index && Parameters[index].Kind == kind)
            _values[index] = value;
    }

    private int IndexOf(ParameterId parameter)
    {
        var parameters = Parameters;
        for (var i = 0; i < parameters.Length; i++)
            if (parameters[i].Hash == parameter.Hash)
                return i;
        return -1;
    }
}

namespace Veltrane.Engine.Animation;

/// <summary>Names a parameter of an <see cref="Animator"/>; a name or its hash converts to one.</summary>
public readonly record struct ParameterId(int Hash)
{
    public static implicit operator ParameterId(string name) => new(Animator.Hash(name));

    public static implicit operator ParameterId(int hash) => new(hash);
}

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>Stays set until a transition has used it.</summary>
    Trigger,
}

/// <summary>A value that a graph declares, for the game to write and for transitions and blends to read.</summary>
/// <param name="Lapses">For a trigger: it is forgotten if the next step has no use for it.</param>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0, bool Lapses = false)
{
    public int Hash { get; } = Animator.Hash(Name);

    public static AnimatorParameter[] Floats(params string[] names) => Many(names, ParameterKind.Float);

    public static AnimatorParameter[] Ints(params string[] names) => Many(names, ParameterKind.Int);

    public static AnimatorParameter[] Bools(params string[] names) => Many(names, ParameterKind.Bool);

    public static AnimatorParameter[] Triggers(params string[] names) => Many(names, ParameterKind.Trigger);

    public static AnimatorParameter[] LapsingTriggers(params string[] names) =>
        Many(names, ParameterKind.Trigger, lapses: true);

    private static AnimatorParameter[] Many(string[] names, ParameterKind kind, bool lapses = false) =>
        Array.ConvertAll(names, name => new AnimatorParameter(name, kind, Lapses: lapses));
}

using Veltrane.Content.Synthesis;

namespace Veltrane.Content.Actors;

/// <summary>The sounds of a creature, each made only when it is baked.</summary>
/// <param name="Danger">On waking or taking fright.</param>
public sealed record Voice(Func<Sound> Attack, Func<Sound> Damage, Func<Sound> Danger, Func<Sound> Death)
{
    public Func<Sound> AttackSpecial
    {
        get => field ?? Danger;
        init;
    }

    /// <summary>For one whose own tread is heard above that of the ground.</summary>
    public Func<Sound>? Step { get; init; }
}

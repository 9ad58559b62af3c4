using Veltrane.Content.Figures;
using static Veltrane.Engine.Animation.AnimatorParameter;

namespace Veltrane.Content.Actors;

/// <summary>The clips of a creature, and the one state machine that plays them all.</summary>
/// <param name="Travel">Standing, walking and running, blended by speed.</param>
/// <param name="Flinch">Added to whatever else the body does.</param>
/// <param name="Fall">The poses of its death; it lies in the last for good.</param>
public sealed record Repertoire(Motion Travel, AnimationClip Flinch, params (float Time, Pose Pose)[] Fall)
{
    private const string Empty = "Empty";
    private const float Snap = 0.06f;
    private const float BreakFade = 0.15f;
    private const float RiseCutShort = 0.4f;

    private static readonly When Moving = When.Above("Forward", 0.1f);

    /// <summary>Added to <see cref="Travel"/> while an enemy is near: hackles, a lowered head, a raised gun.</summary>
    public AnimationClip? Menace { get; init; }

    public AnimationClip? Attack { get; init; }
    public AnimationClip? Special { get; init; }
    public AnimationClip? Graze { get; init; }

    /// <summary>For a machine that waits switched off: how it lies, and how it gets up.</summary>
    public (AnimationClip Asleep, AnimationClip Waking)? Dormancy { get; init; }

    /// <summary>How the arms hold a weapon at ease and on guard. With these, attacks too leave the legs alone.</summary>
    public (string From, AnimationClip AtEase, AnimationClip OnGuard)? Arms { get; init; }

    /// <summary>What goes on whatever else it does: a fan that turns, a gun that follows the aim.</summary>
    public Motion? Overlay { get; init; }

    public AnimationGraph ToGraph(string name) =>
        new(
            [
                .. Floats("Forward", "MovementX", "MovementY", "AimY"),
                .. Bools("Fight", "Eat"),
                .. LapsingTriggers("Attack", "AttackSpecial", "Awake", "TakeHit", "Break"),
            ],
            [.. Layers()]
        )
        {
            Name = name,
        };

    private static AnimationState Once(string name, AnimationClip? clip) =>
        new(name, clip is null ? null : (Motion)clip, Transition.AtEnd(Empty, fade: 0.2f));

    private IEnumerable<AnimationLayer> Layers()
    {
        yield return new("Base", [.. Postures()]);
        if (Arms is var (from, atEase, onGuard))
            yield return Stances(atEase, onGuard) with
            {
                Mask = [from],
            };
        if (Menace is not null)
            yield return Stances(null, Menace) with
            {
                Name = "Menace",
                IsAdditive = true,
            };

        yield return new("Attack", new(Empty, null), Once("Attack", Attack), Once("Special", Special ?? Attack))
        {
            Mask = Arms is { } arms ? [arms.From] : [],
            // An attack that the game called off; a new one told in the same frame goes first.
            FromAnyState =
            [
                new("Attack", "Attack") { Fade = Snap },
                new("Special", "AttackSpecial") { Fade = Snap },
                new(Empty, "Break") { Fade = BreakFade },
            ],
        };
        yield return new("Reaction", new(Empty, null), Once("Flinch", Flinch))
        {
            IsAdditive = true,
            FromAnyState = [new("Flinch", "TakeHit") { Fade = Snap }],
        };
        if (Overlay is not null)
            yield return new("Overlay", new AnimationState("Overlay", Overlay));
    }

    private IEnumerable<AnimationState> Postures()
    {
        // One that is born awake, or loaded in the middle of a fight, is never told to wake.
        if (Dormancy is var (asleep, waking))
        {
            yield return new(
                "Asleep",
                asleep,
                new("Waking", "Awake"),
                new("Travel", Moving),
                new("Travel", "Attack"),
                new("Travel", "AttackSpecial")
            );
            // A long rise is cut short by one that acts before it is over: a skipped film, a view made mid-fight.
            yield return new(
                "Waking",
                waking.With(new ClipEvent(0, "Danger")),
                Transition.AtEnd("Travel"),
                new("Travel", Moving) { Fade = RiseCutShort },
                new("Travel", "Attack") { Fade = RiseCutShort },
                new("Travel", "AttackSpecial") { Fade = RiseCutShort }
            );
        }

        yield return new(
            "Travel",
            Travel,
            Graze is null ? [] : [new("Graze", "Eat", When.Below("Forward", 0.1f)) { Fade = 0.3f }]
        );
        if (Graze is not null)
            yield return new("Graze", Graze, new("Travel", When.Not("Eat")) { Fade = 0.3f }, new("Travel", Moving));
    }

    private static AnimationLayer Stances(AnimationClip? calm, AnimationClip roused) =>
        new(
            "Stance",
            new("Calm", calm is null ? null : (Motion)calm, new Transition("Roused", "Fight") { Fade = 0.25f }),
            new("Roused", roused, new Transition("Calm", When.Not("Fight")) { Fade = 0.5f })
        );
}

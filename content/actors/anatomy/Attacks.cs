using Veltrane.Content.Figures;

namespace Veltrane.Content.Actors;

/// <summary>Times creatures' attacks so that the player sees them coming, and sees them land when they hurt.</summary>
public static class Attacks
{
    /// <summary>The seconds that each attack's record gives its swing.</summary>
    public const float StrikeLands = 0.6f;

    /// <summary>A Magpie's club winds up longer than a beast's bite, so that a camp that comes at once does not land at once.</summary>
    public const float JabLands = 0.9f;
    public const float ShotLands = 0.9f;
    public const float BlastLands = 1.4f;

    /// <summary>
    /// A bomb is held up for over a second under its red ring before it leaves the hand, so that one busy with a reload or
    /// a bandage still sees the ring and has time to walk out of it.
    /// </summary>
    public const float ThrowLands = 1.1f;

    /// <summary>The Warden's blows wind up for longer than a man's, so that one who sees the ring has time to leave it.</summary>
    public const float ShellLands = 2.8f;
    public const float StampLands = 3.4f;

    private const float Lunge = 0.13f;

    /// <summary>The records that have to agree with those times.</summary>
    public static IEnumerable<(string Id, float Seconds)> Swings =>
        [
            ("strike", StrikeLands),
            ("nip", StrikeLands),
            ("jab", JabLands),
            ("shoot", ShotLands),
            ("blast", BlastLands),
            ("throwBomb", ThrowLands),
            ("hurlBomb", ThrowLands),
            ("lobShell", ShellLands),
            ("stamp", StampLands),
        ];

    /// <summary>Draws back slowly, holds, strikes fast and recovers.</summary>
    /// <param name="sound">The event that is raised as it strikes.</param>
    public static AnimationClip Attack(
        this Skeleton skeleton,
        float lands,
        Pose guard,
        Pose windUp,
        Pose strike,
        string sound = "Attack"
    ) =>
        skeleton
            .Clip(
                sound,
                (0, guard),
                (lands * 0.55f, windUp),
                (lands - Lunge, windUp),
                (lands, strike),
                (lands + 0.12f, strike),
                (lands + 0.55f, guard)
            )
            .With(new ClipEvent(lands - Lunge, sound));

    /// <summary>Takes aim, fires and is thrown back.</summary>
    public static AnimationClip Shot(this Skeleton skeleton, float lands, Pose guard, Pose aim, Pose recoil) =>
        skeleton
            .Clip(
                "Shot",
                (0, guard),
                (lands / 2, aim),
                (lands, aim),
                (lands + 0.06f, recoil),
                (lands + 0.3f, aim),
                (lands + 0.6f, guard)
            )
            .With(new(lands, "Attack"), new(lands, "StartAttack"), new(lands + 0.1f, "EndAttack", IsClosing: true));
}

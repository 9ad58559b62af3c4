using Veltrane.Content.Actors;
using Veltrane.Content.Figures;
using Veltrane.Engine.Animation;

namespace Veltrane.Gallery;

/// <summary>Contact sheets of the creatures: a row for each, from standing through its gaits and attacks to its death.</summary>
internal static class CreaturePictures
{
    [Picture]
    public static void Cast(Studio studio) =>
        Studio.Exhibit([
            .. Bestiary.Creatures.Select(kind => kind.Value.Value.Figure(kind.Key)),
            People.Bram().Figure("bram"),
            Mech.Make().Figure("mech"),
            .. Riders.Vehicles.Select(ride => Riders.On(ride.Key, ride.Value())),
        ]);

    [Picture]
    public static void Animals(Studio studio) =>
        Sheet(
            1.9f,
            (Hare.Make(), Attacks.StrikeLands),
            (Boar.Make(), Attacks.StrikeLands),
            (Wolf.Make(), Attacks.StrikeLands),
            (Skitter.Make(), Attacks.StrikeLands)
        );

    [Picture]
    public static void Machines(Studio studio) =>
        Sheet(
            4.2f,
            (Warden.Make(), Attacks.StampLands),
            (Strider.Make(), Attacks.ShotLands),
            (Mech.Make(), Attacks.StampLands),
            (Gleaner.Make(), Attacks.StampLands)
        );

    [Picture]
    public static void Rivals(Studio studio) =>
        Sheet(
            2.1f,
            (Magpies.Bruiser(), Attacks.StrikeLands),
            (Magpies.Gunner(), Attacks.ShotLands),
            (Magpies.Bomber(), Attacks.ThrowLands),
            (Magpies.Kessler(), Attacks.BlastLands)
        );

    /// <summary>A row for each creature, its attack caught winding up and as it lands at the time its own swing gives.</summary>
    private static void Sheet(float across, params (Creature Creature, float Lands)[] creatures) =>
        FigurePictures.Sheet(
            columns: 8,
            across,
            deep: across * 2.3f,
            [.. creatures.SelectMany(row => Row(row.Creature, row.Lands))]
        );

    private static SceneObject[] Row(Creature creature, float lands) =>
        [
            Moment(creature, 0, "Eat"),
            Moment(creature, 0.1f, "Forward=1.5 MovementY=2"),
            Moment(creature, 0.05f, "Forward=4 MovementY=5"),
            Moment(creature, 0.28f, "Forward=4 MovementY=5"),
            Moment(creature, lands * 0.6f, "Fight Attack"),
            Moment(creature, lands + 0.03f, "Fight Attack"),
            Moment(creature, 0.5f, "Fight AttackSpecial"),
            Stage.Add(
                // A machine that is ridden is wrecked rather than felled, and has no poses of a fall.
                creature.Moves.Fall
                    is [.., var last]
                    ? creature.Skeleton.Build("Dead", creature.Parts).Posed(creature.Skeleton, last.Pose).Turned(0, 120)
                    : new SceneObject("Unfelled")
            ),
        ];

    private static SceneObject Moment(Creature creature, float seconds, string script) =>
        FigurePictures.Play(Stage.Add(creature.Figure("Creature").Turned(0, 120)).Require<Animator>(), seconds, script);
}

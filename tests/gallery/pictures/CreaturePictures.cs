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
        Sheet(1.9f, Attacks.StrikeLands, Hare.Make(), Boar.Make(), Wolf.Make(), Skitter.Make());

    [Picture]
    public static void Machines(Studio studio) =>
        Sheet(4.2f, Attacks.StampLands, Warden.Make(), Strider.Make(), Mech.Make(), Gleaner.Make());

    [Picture]
    public static void Rivals(Studio studio) =>
        Sheet(2.1f, Attacks.BlastLands, Magpies.Bruiser(), Magpies.Gunner(), Magpies.Bomber(), Magpies.Kessler());

    private static void Sheet(float across, float lands, params Creature[] creatures) =>
        FigurePictures.Sheet(
            columns: 8,
            across,
            deep: across * 2.3f,
            [
                .. creatures.SelectMany(creature =>
                    new[]
                    {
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
                                ? creature
                                    .Skeleton.Build("Dead", creature.Parts)
                                    .Posed(creature.Skeleton, last.Pose)
                                    .Turned(0, 120)
                                : new SceneObject("Unfelled")
                        ),
                    }
                ),
            ]
        );

    private static SceneObject Moment(Creature creature, float seconds, string script) =>
        FigurePictures.Play(Stage.Add(creature.Figure("Creature").Turned(0, 120)).Require<Animator>(), seconds, script);
}

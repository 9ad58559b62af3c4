using Veltrane.Content.Figures;
using Veltrane.Content.Things;
using Veltrane.Content.Views;
using static Veltrane.Content.Figures.Humanoid;

namespace Veltrane.Content.Actors;

/// <summary>The four vehicles under way, with the salvager at the controls.</summary>
public static class Riders
{
    private const float SeatedHips = 0.1f;

    /// <summary>By the id of the transport.</summary>
    public static IReadOnlyDictionary<string, Func<Ride>> Vehicles { get; } =
        new OrderedDictionary<string, Func<Ride>>
        {
            ["chopper"] = () =>
                new(
                    Things.Vehicles.Motorbike(),
                    Seated(lean: 32, hand: new(0.3f, 1.14f, 0.66f), foot: new(0.27f, 0.4f, 0.2f))
                ),
            ["car"] = () => new(Things.Vehicles.Buggy(), Driving),
            ["carBig"] = () => new(Things.Vehicles.Truck(), Driving),
            ["helicopter"] = () =>
                new(
                    Things.Vehicles.Gyrocopter(),
                    Seated(lean: 4, hand: new(0.06f, 1.1f, 0.38f), foot: new(0.12f, 0.72f, 0.68f))
                ),
        };

    private static Pose Driving => Seated(lean: -4, hand: new(0.15f, 1.26f, 0.45f), foot: new(0.13f, 0.78f, 0.7f));

    /// <summary>With the salvager in the clothes of a new game.</summary>
    public static SceneObject On(string name, Ride ride) =>
        Carrying(name, ride, Humanoid.Skeleton.Build("Rider", Outfit.Salvager.Parts()));

    /// <summary>For a film: the rider wears what the player wears when it plays, and carries no weapon in hand.</summary>
    public static SceneObject Dressed(string name, Ride ride)
    {
        var rider = ActorTemplates.Mannequin();
        rider.Name = "Rider";
        // Dressed by the film's avatar, with no location view above it to look for.
        rider.Add(new ItemViewController { Enabled = false });
        rider.Add(new CutsceneAvatar());
        var vehicle = Carrying(name, ride, rider);
        // Both hands are on the bars: with no hold for a weapon, the player's is left out of the film.
        rider.Transform.FindDescendant(Humanoid.WeaponContainer)!.SceneObject.Name = "Grip";
        return vehicle;
    }

    private static SceneObject Carrying(string name, Ride ride, SceneObject rider)
    {
        var vehicle = ride.Vehicle.ToObject(name);
        rider.Posed(Humanoid.Skeleton, ride.Posture);
        vehicle.Node(PropPart.Seat).AddChild(rider).At(0, SeatedHips - Humanoid.Skeleton[Hips].Position.Y, 0);
        foreach (var part in ride.Vehicle.Parts.Where(part => part.Shape.Facets.Count > 0))
        {
            var axis = part.Name switch
            {
                "Rotor" => Vector3.UnitY,
                "Propeller" => Vector3.UnitZ,
                _ => Vector3.UnitX,
            };
            vehicle.Node(part.Name).Add(new ClipPlayer { Clip = PropClips.Spin("", axis * 360, 0.4f) });
        }

        return vehicle;
    }

    private static Pose Seated(float lean, Vector3 hand, Vector3 foot)
    {
        var right = Pose.Rest.Reach(RightHand, hand.X, hand.Y, hand.Z).Reach(RightFoot, foot.X, foot.Y, foot.Z, -15);
        return HumanoidPoses.Upper(lean, 0) + right + right.Mirrored;
    }
}

/// <summary>A vehicle, and how one sits in it.</summary>
public sealed record Ride(Prop Vehicle, Pose Posture);

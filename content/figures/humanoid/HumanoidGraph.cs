/*
 * Builds one shared animation graph from a parameter list and seven layers, running from the legs
 * to the whole body. The game sets parameters and the layers' transitions test them, so one value
 * can steer several layers: "Work" changes both legs and stance, and "Hit" starts a blow in Attack
 * and raises the aim in Aim. States and parameters are tied by plain strings, so a rename must
 * reach the transitions that name them.
 */
using static Veltrane.Content.Figures.HumanoidClips;
using static Veltrane.Engine.Animation.AnimatorParameter;

namespace Veltrane.Content.Figures;

/// <summary>The one state machine of all people: legs, then what the hands hold and do, then what takes the whole body.</summary>
public static class HumanoidGraph
{
    private const string Empty = "Empty";
    /// <summary>
    /// Gives steps of 45 degrees, and is also the chunk size by which Travel cuts its flat list
    /// back into one ring per gait.
    /// </summary>
    private const int Headings = 8;
    private const float AimRange = 35;
    private const float Snap = 0.05f;
    private const float BreakFade = 0.15f;

    // Triggers lapse: "Revived" comes with every change of a living player, and must not wait for the next death.
    public static AnimationGraph Graph { get; } =
        new(
            [
                .. Floats("Forward", "MovementX", "MovementY", "AimY", "RollAngleF"),
                .. Bools("IsMove", "Fight", "Stealth", "ShieldOpened", "IsInteraction", "Work"),
                .. Ints("Weapon", "Shield", "State"),
                .. LapsingTriggers(
                    "Hit",
                    "Attack",
                    "Chop",
                    "Gather",
                    "ReloadTrigger",
                    "Use",
                    "WeaponSwitched",
                    "ShieldSwitched",
                    "Block",
                    "Break",
                    "TakeHit",
                    "WakeUp",
                    "Roll",
                    "Dead",
                    "Revived"
                ),
            ],
            Legs(),
            Stance(),
            Attack(),
            Shield(),
            Aim(),
            Reaction(),
            WholeBody()
        )
        {
            Name = "Humanoid",
        };

    /// <summary>
    /// Conditions inside one transition must hold together; separate transitions are alternatives.
    /// Work needs "Work" without "IsMove" and ends when either part fails. A sneaker also leaves it
    /// through Move, then goes on to Sneak while "Stealth" holds.
    /// </summary>
    private static AnimationLayer Legs() =>
        new(
            "Base",
            new(
                "Move",
                Travel(Idle, Gait.Walk, Gait.Run, Gait.Run.At(7)),
                new("Work", "Work", When.Not("IsMove")) { Fade = 0.3f },
                new("Sneak", "Stealth") { Fade = 0.25f }
            ),
            new(
                "Sneak",
                Travel(Crouch, Gait.Sneak, Gait.Sneak.At(3.5f)),
                new("Work", "Work", When.Not("IsMove")),
                new("Move", When.Not("Stealth")) { Fade = 0.25f }
            ),
            new("Work", Rummage, new("Move", When.Not("Work")) { Fade = 0.3f }, new("Move", "IsMove"))
        );

    /// <summary>The avatar gives its velocity in "MovementX" and "MovementY"; everybody else a speed in "Forward".</summary>
    private static Motion Travel(Motion still, params Gait[] gaits)
    {
        // Lists gait after gait, eight headings apiece, so three gaits give 24 entries. Turn 2 is
        // 360 * 2 / 8 = 90 degrees, and heading 0 opens each ring.
        var steps = (
            from gait in gaits
            from turn in Enumerable.Range(0, Headings)
            let heading = 360f * turn / Headings
            let velocity = Quaternion.Euler(0, heading, 0) * Vector3.Forward * gait.Speed
            select (velocity.X, velocity.Z, Motion: (Motion)gait.Towards(heading))
        ).ToArray();
        var anyWay = Motion.Blend("MovementX", "MovementY", [(0, 0, still), .. steps]);
        // At "Forward" 0 the two-way blend rules alone. Above that, the straight-ahead motion of a
        // ring stands at its own speed, which Z holds in full because heading 0 has no sideways
        // part.
        return Motion.Blend(
            "Forward",
            [(0, anyWay), .. steps.Chunk(Headings).Select(ring => (ring[0].Z, ring[0].Motion))]
        );
    }

    private static AnimationLayer Stance()
    {
        AnimationClip free = new() { Name = "Free" };
        var shouldered = Hold("Shoulder", HumanoidPoses.Shouldering);
        var carry = ByGrip(free, free, shouldered, free, Hold("Carry", HumanoidPoses.CarryingRifle), shouldered);
        var guard = ByGrip(
            Hold("Box", HumanoidPoses.Boxing),
            Hold("Brandish", HumanoidPoses.Brandishing),
            Hold("Heft", HumanoidPoses.Hefting),
            Hold("AimPistol", HumanoidPoses.AimingPistol),
            Hold("AimRifle", HumanoidPoses.AimingRifle),
            Hold("Level", HumanoidPoses.Levelling)
        );
        // Either "Fight" or "IsInteraction" raises the guard, but both must be off to lower it.
        // Empty leaves the upper body to the Base layer's work motion, on the same terms as the
        // legs enter and leave Work.
        return new(
            "Stance",
            new("Carry", carry, new("Guard", "Fight"), new("Guard", "IsInteraction")),
            new("Guard", guard, new Transition("Carry", When.Not("Fight"), When.Not("IsInteraction")) { Fade = 0.35f }),
            new(Empty, null, new("Carry", When.Not("Work")), new("Carry", "IsMove"))
        )
        {
            Mask = [Humanoid.Chest],
            FromAnyState = [new(Empty, "Work", When.Not("IsMove"))],
        };
    }

    /// <summary>
    /// The place in the argument list is the threshold: with "Weapon" at 4 the fifth motion plays.
    /// A new grip needs the same index in each call.
    /// </summary>
    private static Motion ByGrip(params Motion[] motions) =>
        Motion.Blend("Weapon", [.. motions.Select((motion, grip) => ((float)grip, motion))]);

    /// <summary>
    /// Blows, reloads and tools play once, then fall back to Empty. The reload blend takes its
    /// thresholds from Grip itself, so the enum's numbers must agree with the argument order given
    /// to ByGrip.
    /// </summary>
    private static AnimationLayer Attack() =>
        new(
            "Attack",
            new(Empty, null),
            Once("Hit", ByGrip(Punch, Swing, Chop, FirePistol, FireRifle, Grind)),
            Once("Reload", Motion.Blend("Weapon", ((int)Grip.Pistol, ReloadPistol), ((int)Grip.Rifle, ReloadRifle))),
            Once("Chop", Chop.With(new ClipEvent(ChopLands, "Use"))),
            Once("Use", Use),
            Once("Draw", Draw)
        )
        {
            // Legs walk on through a blow, being outside the mask. Order below is rank: a death or
            // roll in the same frame beats a blow.
            Mask = [Humanoid.Chest],
            FromAnyState =
            [
                new(Empty, "Dead"),
                new(Empty, "Roll"),
                new("Hit", "Hit") { Fade = Snap },
                new("Hit", "Attack") { Fade = Snap },
                new("Chop", "Chop") { Fade = Snap },
                new("Reload", "ReloadTrigger"),
                new("Use", "Use"),
                new("Draw", "WeaponSwitched") { Fade = Snap },
                // A swing that the game called off; a new blow told in the same frame goes first.
                new(Empty, "Break") { Fade = BreakFade },
            ],
        };

    /// <summary>
    /// A shield is put away by way of Down: Up ends when "ShieldOpened" is off, and Down ends when
    /// "Shield" is 0. Switching to shield 3 while it is not opened runs Block, Up, Down.
    /// </summary>
    private static AnimationLayer Shield() =>
        new(
            "Shield",
            new(Empty, null, new("Up", "ShieldOpened"), new("Down", When.Above("Shield", 0))),
            new("Down", ShieldDown, new("Up", "ShieldOpened"), new(Empty, When.Is("Shield", 0))),
            new("Up", ShieldUp, new Transition("Down", When.Not("ShieldOpened"))),
            new("Block", Block, Transition.AtEnd("Up"))
        )
        {
            Mask = ["LeftArm"],
            FromAnyState =
            [
                new("Block", "Block") { Fade = Snap },
                new("Block", "ShieldSwitched", When.Above("Shield", 0)),
            ],
        };

    /// <summary>
    /// A blow enters Aim even with "Fight" off. After holds the exit back, since otherwise the aim
    /// would drop before the blow had played.
    /// </summary>
    private static AnimationLayer Aim() =>
        new(
            "Aim",
            new(Empty, null, new Transition("Aim", "Fight")),
            new(
                "Aim",
                Motion.Blend("AimY", (-1, Tilt(-AimRange)), (1, Tilt(AimRange))),
                new Transition(Empty, When.Not("Fight")) { After = 1, Fade = 0.35f }
            )
        )
        {
            FromAnyState = [new("Aim", "Hit") { Fade = Snap }, new("Aim", "Attack") { Fade = Snap }],
        };

    private static AnimationLayer Reaction() =>
        new("Reaction", new(Empty, null), Once("Flinch", Flinch), Once("Startle", Startle))
        {
            IsAdditive = true,
            FromAnyState = [new("Flinch", "TakeHit") { Fade = Snap }, new("Startle", "WakeUp")],
        };

    // "Dead" is sent again and again to one who lies dead, so it is no way in from any state.
    private static AnimationLayer WholeBody()
    {
        Transition die = new("Dead", "Dead"),
            roll = new("Roll", "Roll") { Fade = 0.08f },
            gather = new("Gather", "Gather");
        // Roll and GetUp leave out gather, so gathering cannot cut them short. Dead has "Revived"
        // as its one way out, which keeps a repeated "Dead" from starting the fall again.
        return new(
            "Body",
            new(Empty, null, die, roll, gather),
            new("Gather", Gather, die, roll, gather, new(Empty, "IsMove") { After = 0.5f }, Transition.AtEnd(Empty)),
            new("Roll", Tumble(), die, roll, Transition.AtEnd(Empty)),
            new("Dead", Die, new Transition("GetUp", "Revived")),
            new("GetUp", GetUp, die, roll, Transition.AtEnd(Empty))
        );
    }

    // Headings are whole degrees, so a forward tumble (to 90, from 270) is never blended with a backward one.
    private static Motion Tumble() =>
        Motion.Blend(
            "RollAngleF",
            [.. new float[] { 0, 90, 91, 180, 269, 270, 360 }.Select(heading => (heading, (Motion)Roll(heading)))]
        );

    private static AnimationState Once(string name, Motion motion) =>
        new(name, motion, Transition.AtEnd(Empty, fade: 0.2f));
}

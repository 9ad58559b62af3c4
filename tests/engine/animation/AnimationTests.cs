/*
 * Drives the animator, clip player, timeline director and camera path against one small figure,
 * and checks the poses and event calls that come out. Run hangs an Animator on the figure, with
 * graphs built from Hold and OnHit; time then passes only through Host, and the results are read
 * from Node and Heard. Clip events reach the figure's Witness by method name, so its list records
 * both which events fired and in what order.
 */
using static Veltrane.Engine.Animation.AnimatorParameter;

namespace Veltrane.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    private readonly SceneObject _figure;

    /// <summary>
    /// Leg rests at height 1 rather than at the origin, so a test can tell whether a clip replaces
    /// the rest position or is added to it.
    /// </summary>
    public AnimationTests() =>
        _figure = Stage.Add(
            new SceneObject(
                "Figure",
                new Witness(),
                new SceneObject("Leg").At(0, 1, 0),
                new SceneObject("Chest", new SceneObject("Arm"))
            )
        );

    private List<string> Heard => _figure.Require<Witness>().Heard;

    [Fact]
    public void A_smooth_track_passes_through_its_keys_and_never_beyond_them()
    {
        // The steep climb to 9 followed by a slow one to 10 tempts a smooth curve to overshoot 10
        // before it turns back.
        var track = new Track(
            "",
            TrackChannel.Position,
            [new(0, new(0)), new(0.1f, new(9)), new(1, new(10)), new(2, new(0))]
        );
        Assert.Equal(9, track.Evaluate(0.1f).X);
        // The times run from -0.05 to 2.14, so they also cover what lies before the first key and
        // after the last.
        Assert.All(Enumerable.Range(-5, 220), i => Assert.InRange(track.Evaluate(i / 100f).X, 0, 10));
    }

    [Fact]
    public void A_state_fades_in_from_the_rest_pose_and_back_out_to_it()
    {
        // Idle has no clip and therefore shows the rest pose. The transition back gives no Fade,
        // so it relies on the default, which must be over within the 0.3 seconds run below.
        var animator = Run(
            Bools("Work"),
            new(
                "Base",
                new("Idle", null, new Transition("Working", "Work") { Fade = 0.4f }),
                new("Working", Hold("Leg", 2), new Transition("Idle", When.Not("Work")))
            )
        );
        animator.SetBool("Work", true);
        Host.Run(0.2);
        // Halfway through the 0.4 second fade, x is half of 2. The height stays 1 although the
        // clip's key has 0 there, because a position track is an offset from the rest pose.
        AssertNear(new(1, 1, 0), Node("Leg").LocalPosition);
        Host.Run(0.3);
        AssertNear(new(2, 1, 0), Node("Leg").LocalPosition);
        animator.SetBool("Work", false);
        Host.Run(0.3);
        AssertNear(new(0, 1, 0), Node("Leg").LocalPosition);
    }

    /// <summary>
    /// Speed is clamped to 0..2 and weighs the still pose against the field: 1 gives half of 10,
    /// which is 5, and 9 gives the field in full. Within the field, y = 0.5 lies midway between 10
    /// and 40, hence 25. In the last case y = 7 is clamped to 1, and half of 40 is 20.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1, 0, 0, 5)]
    [InlineData(9, 0, 0, 10)]
    [InlineData(9, 1, 0, 20)]
    [InlineData(9, 0, 0.5f, 25)]
    [InlineData(1, 0, 7, 20)]
    public void Blends_mix_their_motions_by_the_parameters(float speed, float x, float y, float expected)
    {
        var field = Motion.Blend(
            "X",
            "Y",
            (0, 0, Hold("Arm", 10)),
            (1, 0, Hold("Arm", 20)),
            (-1, 0, Hold("Arm", 30)),
            (0, 1, Hold("Arm", 40))
        );
        var animator = Run(
            Floats("Speed", "X", "Y"),
            new("Base", new AnimationState("Move", Motion.Blend("Speed", (0, Hold("Arm", 0)), (2, field))))
        );
        animator.SetFloat("Speed", speed);
        // One parameter is set by its hash, to show that names and hashes reach the same value.
        animator.SetFloat(Animator.Hash("X"), x);
        animator.SetFloat("Y", y);
        Host.Step();
        Assert.Equal(expected, Node("Arm").LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void One_trigger_moves_a_masked_layer_and_an_additive_one_and_is_then_used_up()
    {
        // The clip moves both limbs, so that only the mask can keep Attack away from the leg.
        var both = new AnimationClip { Tracks = [.. Hold("Arm", 5).Tracks, .. Hold("Leg", 5).Tracks] };
        var animator = Run(
            Triggers("Hit"),
            new("Base", new AnimationState("Stand", Hold("Leg", 1))),
            OnHit("Attack", both) with
            {
                Mask = ["Chest"],
            },
            OnHit("Flinch", both) with
            {
                IsAdditive = true,
                Weight = 0.2f,
            }
        );
        var attack = animator.LayerIndex("Attack");
        animator.SetTrigger("Hit");
        // Setting a trigger changes nothing by itself; the layers act on it in the next step.
        Assert.Equal(0, animator.ClipCount(attack));

        Host.Run(0.5);
        Assert.Equal((1, false), (animator.ClipCount(attack), animator.GetBool("Hit")));
        // The arm gets 5 from Attack plus 0.2 * 5 from Flinch, which is 6. The leg is outside
        // Attack's mask, so it gets 1 from Stand plus the same 1 from Flinch.
        Assert.Equal((6, 2), (Node("Arm").LocalPosition.X, Node("Leg").LocalPosition.X));
        Host.Run(1);
        // By now the swing has ended and returned to Empty. A layer that does not exist counts no
        // clips instead of throwing.
        Assert.Equal((0, 0), (animator.ClipCount(attack), animator.ClipCount(animator.LayerIndex("Absent"))));
    }

    [Fact]
    public void Parameters_wait_lapse_or_are_ignored_as_declared_and_outlast_being_switched_off()
    {
        var animator = Run(
            [.. Triggers("Open"), .. LapsingTriggers("Revived"), .. Ints("State")],
            new("Base", new("A", null), new("B", null))
        );
        // State is an integer and Unknown is not declared, so SetTrigger must leave both alone
        // without an error.
        foreach (var name in new[] { "Open", "Revived", "State", "Unknown" })
            animator.SetTrigger(name);
        Assert.True(animator.Play("B"));
        Host.Step();
        // No transition uses either trigger: the plain one stays set until something does, while
        // the lapsing one is gone after a single step.
        Assert.Equal(
            (true, false, 0, false),
            (animator.GetBool("Open"), animator.GetBool("Revived"), animator.GetInt("State"), animator.Has("Unknown"))
        );

        // int.MaxValue would be rounded if it were stored as a float, so this also checks that
        // integers keep their precision.
        animator.SetInt("State", int.MaxValue);
        _figure.Active = false;
        Host.Run(1);
        _figure.Active = true;
        // Progress still shows just the one step taken before the figure was switched off; the
        // second spent inactive adds nothing.
        Assert.Equal(("B", int.MaxValue, 0.02f), (animator.StateName(), animator.GetInt("State"), animator.Progress()));
    }

    [Fact]
    public void Events_come_once_in_order_and_an_interrupted_swing_still_ends()
    {
        // The events are listed out of order on purpose. Nothing on the figure answers Unheard,
        // and that must not count as an error, or Dispose would fail the test.
        var swing = new AnimationClip
        {
            Events =
            [
                new(0.8f, "Say", "end", IsClosing: true),
                new(0, "Say", "start"),
                new(0.5f, "Say", "blow"),
                new(0.6f, "Unheard"),
            ],
        };
        var animator = Run(Triggers("Hit"), OnHit("Attack", swing));
        // The second Hit comes 0.2 seconds into the first swing, long before its end at 0.8. The
        // closing event still fires, ahead of the new start, while the blow at 0.5 is dropped.
        foreach (var seconds in new[] { 0.2, 2 })
        {
            animator.SetTrigger("Hit");
            Host.Run(seconds);
        }

        Assert.Equal(["start", "end", "start", "blow", "end"], Heard);
    }

    [Fact]
    public void Behaviours_hear_their_state_and_a_trigger_that_they_set_counts_in_the_next_step()
    {
        Run(
            LapsingTriggers("Done"),
            new("Base", new("A", null, new Transition("B", "Done")) { Behaviours = [new Teller()] }, new("B", null))
        );
        Host.Step(5);
        // Teller sets Done during the update, after that step's transitions, so the lapsing
        // trigger must live on into the next step. There the state is left before a second update.
        Assert.Equal(["enter", "update", "exit"], Heard);
    }

    [Fact]
    public void A_graph_that_names_what_it_lacks_is_refused()
    {
        Assert.Contains(
            "no state Gone",
            Assert
                .Throws<ArgumentException>(() =>
                    Run([], new("Base", new AnimationState("A", null, new Transition("Gone"))))
                )
                .Message
        );
        Assert.Contains("parameter Hit", Assert.Throws<ArgumentException>(() => Run([], OnHit("Base", new()))).Message);
    }

    [Fact]
    public void A_looping_clip_turns_right_round_and_misses_no_event_in_a_long_frame()
    {
        // As rotations 0 and 360 degrees are equal, so the turn survives only if the angles
        // themselves are interpolated.
        var spin = new Track("Arm", TrackChannel.Rotation, [new(0, Vector3.Zero), new(0.1f, new(0, 360, 0))]);
        var player = _figure.Add(
            new ClipPlayer
            {
                Clip = new()
                {
                    Length = 0.1f,
                    Loops = true,
                    Tracks = [spin],
                    Events = [new(0.05f, "Say", "tick")],
                },
            }
        );
        // One frame covers 2.75 rounds of 0.1 seconds and passes the tick at 0.05, 0.15 and 0.25.
        // The remaining 0.75 of a round is 270 degrees.
        Host.FrameTime = TimeSpan.FromSeconds(0.275);
        Host.Step();
        Assert.Equal(3, Heard.Count);
        // Stopping leaves the pose where it was. Had the clip played on, the next frame would
        // bring it to 5.5 rounds, or 180 degrees.
        player.Stop();
        Host.Step();
        Assert.Equal(270, Node("Arm").LocalEulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_cutscene_holds_at_the_event_that_pauses_it_and_then_plays_to_its_end()
    {
        var glide = new AnimationClip
        {
            Tracks =
            [
                new("Arm", TrackChannel.Position, [new(0, Vector3.Zero), new(1, Vector3.Right)], Interpolation.Linear),
            ],
        };
        var director = _figure.Add(
            new TimelineDirector
            {
                Timeline = new()
                {
                    Length = 2,
                    Clips = [new("Chest", glide, Start: 0.5f)],
                    Shows = [new("Leg", 1)],
                    Events = [new(0.75f, "Pause"), new(0.751f, "Say", "on"), new(2, "Say", "end")],
                },
            }
        );
        Host.Run(5);
        Assert.Empty(Heard);
        // Playback stops exactly at 0.75, even short of the event a millisecond later. The glide
        // began at 0.5, so the arm is a quarter of the way, and the leg stays hidden until 1.
        Assert.Equal(
            (true, 0.25f, false),
            (director.IsValid, Node("Arm").LocalPosition.X, Node("Leg").SceneObject.Active)
        );

        director.Speed = 1;
        // From 0.75 to the end is 1.25 seconds, so this run passes it. The arm keeps its last
        // position although the timeline is no longer valid.
        Host.Run(1.3);
        Assert.Equal(["on", "end"], Heard);
        Assert.Equal((false, 1, true), (director.IsValid, Node("Arm").LocalPosition.X, Node("Leg").SceneObject.Active));
    }

    [Fact]
    public void A_path_counts_in_waypoints_metres_or_shares_and_clamps_or_wraps()
    {
        // The figure stands at height 5, so the expected points show that waypoints are local
        // while results are in world space.
        var path = _figure.At(0, 5, 0).Add(new CameraPath { Waypoints = [new(0, 0, 0), new(4, 0, 0), new(10, 0, 0)] });
        AssertNear(new(4, 5, 0), path.PositionAt(1, PathUnits.Path));
        // Seven metres are the 4 of the first stretch and 3 of the second. The next line clamps a
        // share of 1.5 to the end of the path.
        AssertNear(new(7, 5, 0), path.PositionAt(7, PathUnits.Distance), 0.01f);
        AssertNear(new(10, 5, 0), path.PositionAt(1.5f, PathUnits.Normalised));
        AssertNear(Vector3.Right, path.OrientationAt(0, PathUnits.Distance) * Vector3.Forward);
        path.IsLooped = true;
        // A loop of three waypoints repeats every 3, so -2 is the same place as 1.
        AssertNear(new(4, 5, 0), path.PositionAt(-2, PathUnits.Path));
    }

    /// <summary>
    /// With a single key the clip gives the same offset at any time, which makes the expected
    /// blends plain sums.
    /// </summary>
    private static AnimationClip Hold(string node, float x) =>
        new() { Tracks = [new(node, TrackChannel.Position, [new(0, new(x, 0, 0))])] };

    /// <summary>
    /// Hit leads into Swing from any state, including Swing itself, which is how a second hit
    /// interrupts the first.
    /// </summary>
    private static AnimationLayer OnHit(string name, AnimationClip clip) =>
        new(name, new("Empty", null), new("Swing", clip, Transition.AtEnd("Empty")))
        {
            FromAnyState = [new("Swing", "Hit")],
        };

    private Animator Run(AnimatorParameter[] parameters, AnimationLayer first, params AnimationLayer[] more) =>
        _figure.Add(new Animator { Graph = new(parameters, [first, .. more]) });

    private Transform Node(string name) => Assert.IsType<Transform>(_figure.Transform.FindDescendant(name));

    private sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        public void Say(string word) => Heard.Add(word);

        /// <summary>
        /// Called by the timeline's own event, so it changes the speed of the director in the
        /// middle of a step.
        /// </summary>
        public void Pause() => Require<TimelineDirector>().Speed = 0;
    }

    private sealed class Teller : StateBehaviour
    {
        public override void OnEnter(Animator animator) => animator.Require<Witness>().Say("enter");

        public override void OnUpdate(Animator animator)
        {
            animator.Require<Witness>().Say("update");
            animator.SetTrigger("Done");
        }

        public override void OnExit(Animator animator) => animator.Require<Witness>().Say("exit");
    }
}

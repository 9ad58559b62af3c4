/*
 * Checks the parts that guide a player: hint equality, stored reminders, cutscene letterboxing,
 * and the frame, dimmer hole and arrow that point at an element. The first three are tested
 * through plain calls. The pointer tests build a small canvas by hand, wire the components' fields
 * to each other and run the host, because sizes, bubbles and flights change over frames.
 */
using HintAction = Veltrane.Client.Guidance.HintAction;

namespace Veltrane.Client.Tests;

public sealed class GuidanceTests : ClientTest
{
    private static readonly ItemConfig Axe = new() { Key = "axe" };
    private static readonly LocationObjectConfig Pine = new() { Key = "pine" };
    private static readonly LocationObjectConfig Crate = new() { Key = "crate" };

    [Fact]
    public void A_hint_equals_only_one_that_asks_for_the_same_in_the_same_way()
    {
        Dictionary<string, string> texts = [];
        // Each maker builds a new hint on every call, so even a maker paired with itself compares
        // two separate objects, and equality has to come from their content. Neighbouring entries
        // differ in one thing, such as the hint type, a flag or the order of the targets.
        Func<IHint>[] makers =
        [
            () => new EquipHint(Axe, null, null),
            () => new EquipHint(Axe, new() { Key = "dim" }, null),
            () => new EquipHint(Axe, null, texts),
            () => new UseHint(Axe, null, null),
            () => new CraftHint(new() { Key = "axe" }, null),
            () => new BuildHint(new() { Key = "axe" }, null),
            () => new MapMovementHint(new() { Key = "moor" }, null, hintUiClose: true),
            () => new MapMovementHint(new() { Key = "moor" }, null, hintUiClose: false),
            () => new InteractHint(new([Pine, Crate])),
            () => new InteractHint(new([Crate, Pine])),
            () => new InteractHint(new([Pine, Crate], ShowCompass: false)),
            () => new LootHint(new([Pine, Crate])),
            () => new TransportRechargeHint("mech", "Energy", Axe, null),
            () => new TransportRechargeHint("mech", "Ammo", Axe, null),
            () => new OpenQuestsHint("story"),
            () => new HpBarHint(null),
            () => new TransportExitHint(null),
        ];

        // Pairs every maker with every other in both orders, so equality is checked for symmetry
        // too. A new kind of hint is covered by adding its maker to the list.
        foreach (var one in makers)
        foreach (var other in makers)
            Assert.Equal(one == other, one().IsEqual(other()));
        // Both dictionaries are empty, yet the hints differ: the texts are compared by reference,
        // not by content.
        Assert.False(
            new EquipHint(Axe, null, texts).IsEqual(new EquipHint(Axe, null, new Dictionary<string, string>()))
        );
        // A loot hint is not handed out as an InteractHint, even when the action asked for is
        // Loot.
        Assert.False(HintHelper.TryGetHint<InteractHint>(new LootHint(new([Pine])), HintAction.Loot, out _));
    }

    [Fact]
    public void A_reminder_is_read_back_with_the_time_at_which_it_was_queued()
    {
        // The numeric and the text timestamp disagree on purpose, to show which one is used.
        const string Stored =
            """{"QuestId":"fire","QuestType":2,"TypeView":0,"Timeout":4.5,"HideOnDanger":true,"TimestampOfQueue":1,"TimestampOfQueueStr":"77"}""";

        var entry = PlainJson.Read<ReminderEntry>(Stored);

        // The text form wins: 77 replaces the 1 in the number. ":1," occurs once in the stored
        // text, so the replacement touches no other field. Comparing whole strings also fixes the
        // order of the fields.
        Assert.Equal(Stored.Replace(":1,", ":77,"), PlainJson.Write(entry));
    }

    /// <summary>
    /// Bars are fractions of the screen. At 1080 high a 16:9 picture is 1920 wide, leaving 240 of
    /// 2400 on each side, or 0.1. At 1200 wide it is 675 high, leaving 112.5 of 900 above and
    /// below, or 0.125.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.1f, 0)]
    [InlineData(1200, 900, 0, 0.125f)]
    public void A_cutscene_is_centred_between_its_bars(float width, float height, float sideBar, float topBar)
    {
        var picture = CutsceneCamera.Letterbox(new(width, height), 16f / 9);

        Assert.True(Vector2.Distance(new(sideBar, topBar), picture.Min) < 0.001f);
        Assert.True(Vector2.Distance(new(1 - sideBar, 1 - topBar), picture.Max) < 0.001f);
    }

    /// <summary>
    /// The element is 80 wide, so the hole ends at 96, 44 or 80. The round factor 0.55 is 1 plus
    /// the extra scale of -0.45 set on the frame.
    /// </summary>
    [Theory]
    [InlineData(TutorRect.TutorRectType.Square, 1.2f)]
    [InlineData(TutorRect.TutorRectType.Round, 0.55f)]
    [InlineData(TutorRect.TutorRectType.None, 1)]
    public void The_dimmer_hole_closes_onto_its_element_as_the_frame_kind_says(
        TutorRect.TutorRectType kind,
        float scale
    )
    {
        var canvas = SceneObject.Spawn("Screen", null, new RectTransform(), new Canvas());
        var hole = canvas.AddChild("Hole", new RectTransform()).RectTransform;
        var element = canvas.AddChild("Element", new RectTransform { SizeDelta = new(80) });
        var pivot = element.AddChild("Pivot", new RectTransform()).RectTransform;
        var frame = element.Add(
            new TutorRect
            {
                _faderHoleMaskExtraScale = -0.45f,
                _faderHoleMask = hole,
                _arrowLeftPivot = pivot,
                _arrowRigthPivot = pivot,
                _arrowTopPivot = pivot,
                _arrowBottomPivot = pivot,
            }
        );

        frame.SetRect(kind);
        // The hole is set very large at once and shrinks to the element during the following
        // frames, so its final size can be checked only after the run.
        Assert.Equal(10000, hole.SizeDelta.X);
        Host.Run(0.3);

        Assert.True(Vector2.Distance(new(80 * scale), hole.SizeDelta) < 0.01f, $"{hole.SizeDelta}");
    }

    [Fact]
    public void A_pointer_used_again_on_an_element_that_has_no_words_shows_none()
    {
        var canvas = SceneObject.Spawn("Screen", null, new RectTransform(), new Canvas());
        var labelled = canvas.AddChild("Labelled", new RectTransform { SizeDelta = new(80) });
        var plain = canvas.AddChild("Plain", new RectTransform { SizeDelta = new(120, 80) });
        var pointer = labelled.AddChild("Pointer", new RectTransform());
        var bubble = pointer.AddChild("Bubble", new RectTransform());
        var arrow = pointer.Add(
            new MovableArrow
            {
                _texts =
                [
                    new(TutorArrowDirection.Left, bubble.AddChild("Words", new RectTransform()).Add(new Label())),
                ],
            }
        );
        var pivot = pointer.AddChild("Pivot", new RectTransform()).RectTransform;
        var frame = pointer.Add(
            new TutorRect
            {
                _arrow = arrow,
                _arrowLeftPivot = pivot,
                _arrowRigthPivot = pivot,
                _arrowTopPivot = pivot,
                _arrowBottomPivot = pivot,
            }
        );
        var hint = pointer.Add(new UITutorialHintPointer { _tutorRect = frame });
        frame.SetText("Open it");
        Host.Run(1);
        Assert.True(bubble.Active);

        // The pointer is moved to the other element while inactive, as a reused one would be, and
        // then switched on again.
        pointer.Active = false;
        pointer.Transform.SetParent(plain.Transform);
        pointer.Active = true;
        // No SetText precedes this call, so the words from the first use must not carry over.
        hint.PointTo(plain);
        Host.Run(1);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void A_flight_that_sets_out_straight_stays_straight_while_its_control_moves_off_as_far_as_would_curve_it()
    {
        Display.Resize(1920, 1080);
        var arrow = SceneObject.Spawn("Arrow", null, new RectTransform()).Add(new MovableArrow());
        arrow.MoveAndRotate(Vector3.Zero, TutorArrowDirection.Top);
        // Lets the first move finish, so that the flight under test starts at rest from zero.
        Host.Run(1);

        // A flight of a tenth of the screen is straight; its end goes on to half the screen's width as it flies.
        var end = new Vector3(192, 0, 0);
        arrow.MoveAndRotate(end, TutorArrowDirection.Left);
        Host.Step();
        // The limit of 100 frames ends the loop if the arrow never lands; the check after it then
        // fails instead of the test hanging.
        for (var frame = 1; frame < 100 && arrow.IsFlying; frame++)
        {
            Host.Step();
            var (position, turn) = (
                arrow.Transform.Position,
                Quaternion.Angle(arrow.Transform.Rotation, Quaternion.Identity)
            );
            // The arrow may neither leave the horizontal line nor turn, although its direction
            // changes from top to left.
            Assert.True(
                MathF.Abs(position.Y) < 0.5f && turn < 1,
                $"Frame {frame}: at {position}, turned {turn:0} degrees."
            );
            // The end moves 40 a frame from 192 until it has reached 960, so it stops at 992 if
            // the flight lasts that long. The landing is checked against this moved end, not the
            // first one.
            if (end.X < 960)
                arrow.Follow(end += new Vector3(40, 0, 0));
        }
        Assert.False(arrow.IsFlying);
        Assert.True(Vector3.Distance(end, arrow.Transform.Position) < 0.5f, $"{arrow.Transform.Position}");
    }
}

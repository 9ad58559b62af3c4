/*
 * Exercises pieces of location views one at a time, among them slot sharing, the pose of remains,
 * terrain height, staged view creation, doors, border lines and fades. Tests that depend on time
 * or physics spawn their objects, advance Host and then read component state or the log; the
 * others call the piece directly. Terrains register themselves in a static list, so the terrain
 * test destroys what it spawns. Pacer, Member and Factory at the end are small helpers for the
 * door and view creation tests.
 */
namespace Veltrane.Client.Tests;

/// <summary>The parts of location views that need no game behind them.</summary>
public sealed class ViewPartTests : ClientTest
{
    /// <summary>
    /// With 6 slots, 5 and 3 come down to 3 each, while 1 and 40 become 1 and 5: the scarcer kind
    /// is kept and the other takes what is left. With 2 and 2 in 3 slots both are kept, so the sum
    /// can pass the slot count by one.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 6, 3, 3)]
    [InlineData(1, 1, 2, 1, 1)]
    [InlineData(2, 2, 3, 2, 2)]
    [InlineData(1, 40, 6, 1, 5)]
    [InlineData(0, 2, 6, 0, 2)]
    [InlineData(0, 0, 6, 0, 0)]
    public void A_garden_bed_shares_its_slots_between_seedlings_and_ripe_plants(
        int growing,
        int ripe,
        int slots,
        int small,
        int big
    ) => Assert.Equal((small, big), GardenBed.Share(growing, ripe, slots));

    [Fact]
    public void Remains_take_the_pose_of_the_bones_of_the_same_names_the_root_too_and_pass_over_the_rest()
    {
        var dead = SceneObject.Spawn("Root").At(5, 0, 0);
        // At sets the position relative to the parent: under a root at x = 5 this arm stands at
        // (6, 2, 3) in the world.
        dead.AddChild("Arm").At(1, 2, 3);
        // Tail has no counterpart in the remains and is skipped.
        dead.AddChild("Tail").At(0, 0, -1);
        var pose = DeadPartsInheritance.CreateFromRoot(dead.Transform);

        var remains = SceneObject.Spawn("Root");
        // The arm sits one level deeper here than in the dead body, so a match must go by name and
        // not by path. It takes the local pose (1, 2, 3), and as Shoulder adds no offset it ends
        // at the same world position.
        var arm = remains.AddChild("Shoulder").AddChild("Arm");
        // Leg has no counterpart in the pose and keeps its local offset, but still moves along
        // with the root to (5, -1, 0).
        var leg = remains.AddChild("Leg").At(0, -1, 0);
        pose.ApplyToRoot(remains.Transform);

        Assert.Equal(
            [new(5, 0, 0), new(6, 2, 3), new(5, -1, 0)],
            new[] { remains.Transform.Position, arm.Transform.Position, leg.Transform.Position }
        );
    }

    [Fact]
    public void The_highest_terrain_gives_the_height_and_one_that_is_missed_counts_as_level()
    {
        Assert.Equal(0, LocationController.GetPositionY(1, 1));
        var pit = Terrain(top: -2);
        // Alone, a terrain below zero gives its own height; 0 is no lower limit.
        Assert.Equal(-2, LocationController.GetPositionY(1, 1), 0.01f);
        // The slab reaches 5 m from the origin, so x = 50 misses it and the height falls back to
        // 0.
        Assert.Equal(0, LocationController.GetPositionY(50, 1));

        var hill = Terrain(top: 3);
        Assert.Equal(3, LocationController.GetPositionY(1, 1), 0.01f);
        hill.SceneObject.DestroyNow();
        Assert.Equal([pit], LocationController.CurrentTerrains);

        // Spawning already registered the pit, so a second registration is logged as an error.
        LocationController.RegisterTerrain(pit);
        Assert.StartsWith("Terrain already registered Ground => ", Assert.Single(Errors));
        // Destroying a terrain takes it off the static list, which would otherwise carry the pit
        // into later tests.
        pit.SceneObject.DestroyNow();

        static LocationTerrainView Terrain(float top)
        {
            // The slab is 1 m thick, so its centre lies half a metre below the wanted top face.
            var slab = new BoxCollider { Center = new(0, top - 0.5f, 0), Size = new(10, 1, 10) };
            return SceneObject
                .Spawn("Ground", null, slab, new LocationTerrainView { _coliders = [slab] })
                .Require<LocationTerrainView>();
        }
    }

    [Fact]
    public void Views_are_asked_for_one_a_frame_even_while_the_collection_changes()
    {
        Member first = new(),
            asleep = new(),
            removed = new(),
            last = new(),
            pushed = new();
        Collection<Member> members = [first, asleep, removed, last];
        // Suspended members get no view and cost no frame.
        asleep.Suspend();
        var factory = new Factory();
        var controller = new CollectionViewController<Member>(new("Root"), members, factory);

        using var frames = controller.CreateAllAsync().GetEnumerator();
        frames.MoveNext();
        // One of four members has been handled.
        Assert.Equal(0.25f, controller.GetProgress());
        // The change comes between two frames of the enumeration, which must neither skip "last",
        // now one place nearer the front, nor miss "pushed", added at the end.
        removed.Suspend();
        members.RemoveAt(removed);
        members.Add(pushed);
        // Starts at 1 for the MoveNext above. The total of 3 is one wait for each view made:
        // first, last and pushed.
        var waits = 1;
        while (frames.MoveNext())
            waits++;

        Assert.Equal([first, last, pushed], factory.Made);
        Assert.Equal((3, 1f), (waits, controller.GetProgress()));
    }

    /// <summary>
    /// The side is judged in the door's own space: turned by 90 degrees, its left faces positive Z,
    /// so the last two rows repeat the first two for a turned door.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, "OpenLeft")]
    [InlineData(0, 1, 0, "OpenRight")]
    [InlineData(90, 0, 1, "OpenLeft")]
    [InlineData(90, 0, -1, "OpenRight")]
    public void A_door_swings_by_the_side_it_is_met_from_and_shuts_after_the_last_has_gone(
        float yaw,
        float x,
        float z,
        string swing
    )
    {
        // No transition consumes these triggers, so once set they stay set and GetBool can read
        // them later.
        var hinge = new Animator
        {
            Graph = new(
                AnimatorParameter.Triggers("OpenLeft", "OpenRight", "Close"),
                new AnimationLayer("Base", new AnimationState("Shut", null))
            ),
        };
        var door = new DoorLocationView { _doorAnimator = hinge };
        Stage.Add(
            new SceneObject("Door", hinge, new BoxCollider { IsTrigger = true, Size = new(4) }, door).Turned(0, yaw)
        );
        // The rock lies inside the volume but has no SuspendListener, and so does not open the
        // door.
        SceneObject.Spawn("Rock", null, new SphereCollider());
        Host.Run(0.1f);
        Assert.False(door.IsOpen);

        SceneObject one = Walker(),
            other = Walker();
        Host.Run(0.1f);
        Assert.True(hinge.GetBool(swing));
        // One walker leaves while the other stays, so the door must remain open until the count of
        // those inside reaches zero.
        one.At(20, 0, 0);
        Host.Run(0.1f);
        Assert.True(door.IsOpen);
        // Being destroyed inside the volume counts as leaving it.
        other.Destroy();
        Host.Run(0.1f);
        Assert.True(!door.IsOpen && hinge.GetBool("Close"));
        // The missing key is reported once for the door, not once per walker.
        Assert.Equal(["Door portal key not found"], Errors);

        SceneObject Walker() =>
            SceneObject.Spawn("Walker", null, new SphereCollider(), new SuspendListener()).At(x, 0, z);
    }

    /// <summary>
    /// A slow frame runs two physics steps before the animator's one: one who stands at the edge of the volume steps
    /// out in the first and back in the second, so the door closes and opens again before its leaf has moved.
    /// </summary>
    [Fact]
    public void A_door_closed_and_opened_within_one_frame_stays_swung_open()
    {
        var hinge = new Animator
        {
            Graph = new(
                AnimatorParameter.Triggers("OpenLeft", "OpenRight", "Close"),
                new AnimationLayer(
                    "Base",
                    new AnimationState("Shut", null),
                    new AnimationState("Left", null),
                    new AnimationState("Right", null)
                )
                {
                    FromAnyState = [new("Left", "OpenLeft"), new("Right", "OpenRight"), new("Shut", "Close")],
                }
            ),
        };
        var door = new DoorLocationView { _doorAnimator = hinge };
        Stage.Add(new SceneObject("Door", hinge, new BoxCollider { IsTrigger = true, Size = new(4) }, door));
        var pacer = new Pacer();
        SceneObject.Spawn("Walker", null, new SphereCollider(), new SuspendListener(), pacer).At(0, 0, -1);
        Host.Run(0.1f);
        Assert.Equal("Left", hinge.StateName());

        // One frame now holds two physics steps of 20 ms, and Pacer uses one stop in each.
        Host.FrameTime = TimeSpan.FromMilliseconds(2 * 20);
        pacer.Stops = new([new(0, 0, -20), new(0, 0, -1)]);
        Host.Run(0.5f);

        Assert.True(door.IsOpen);
        // If the Close trigger were left pending beside the new OpenLeft, the animator could still
        // go to Shut although IsOpen is true.
        Assert.Equal("Left", hinge.StateName());
    }

    /// <summary>
    /// Half the length is the root of 25 minus the squared distance: at 3 m it is 4, giving 10 ± 4;
    /// at 4.991 m it is about 0.3. In the last row 4 ± 5 would start at -1, but min cuts it at 4.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 6, 14)] // the chord of a circle of 5 m, 8 m long
    [InlineData(4.991f, 10.5f, 10.2f, 10.8f)] // between two whole metres: its two ends alone
    [InlineData(5, 10, 10, 10)] // at the very edge of the circle: no length
    [InlineData(0, 4, 4, 9)] // cut at the corner
    public void The_red_line_is_the_stretch_of_the_edge_within_five_metres(
        float distance,
        float along,
        float start,
        float end
    )
    {
        var renderer = SceneObject.Spawn("Edge", null, new LineRenderer()).Require<LineRenderer>();
        var line = new BorderLine(renderer, runsAlongX: true, offset: 4, metres: 60, lift: 0.1f);
        Assert.False(renderer.Enabled);

        line.ShowNear(new(along, 4 + distance), min: new(4), max: new(56));
        // The line has a point at each whole metre within the stretch plus its two ends: from 6 to
        // 14 that is 9 + 2 = 11, with an end on a whole metre counted twice. From 10.2 to 10.8 the
        // difference is -1, so just the ends remain.
        var expected = (int)MathF.Floor(end) - (int)MathF.Ceiling(start) is var whole and >= 0 ? whole + 3 : 2;
        Assert.True(renderer.Enabled);
        Assert.Equal(expected, renderer.Points.Count);
        Assert.Equal(start, renderer.Points[0].X, 0.001f);
        Assert.Equal(end, renderer.Points[^1].X, 0.001f);
        Assert.All(renderer.Points, point => Assert.Equal((0.1f, 4f), (point.Y, point.Z)));

        // The line runs at Z = 4, so this point is 5.01 m away, just out of reach, and the line is
        // hidden again.
        line.ShowNear(new(along, 9.01f), min: new(4), max: new(56));
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void A_zone_is_marked_with_a_line_on_every_edge_and_a_cross_on_every_corner()
    {
        // Two cells by one, each 4 by 4. Neighbouring cells share their common edge and corners: 4
        // lines along X and 3 along Z make 7, and 3 by 2 corners make 6 crosses.
        var marks = new BuildingBorderCellsFactory(2, 1, 4, 4, new("Cross"), new("Line")).Create();
        var placed = marks.Children.ToArray().Select(mark => (mark.SceneObject.Name, mark.LocalPosition)).ToArray();

        Assert.Equal(7, placed.Count(mark => mark.Name.StartsWith("Line")));
        Assert.Equal(
            [new(0, 0, 0), new(0, 0, 4), new(4, 0, 0), new(4, 0, 4), new(8, 0, 0), new(8, 0, 4)],
            placed
                .Where(mark => mark.Name.StartsWith("Cross"))
                .Select(mark => mark.LocalPosition)
                .OrderBy(point => point.X)
                .ThenBy(point => point.Z)
        );
        // Lines sit at the middle of their edge: this one spans X from 4 to 8. The name is cut to
        // its first four letters, so anything after "Line" does not matter.
        Assert.Contains(("Line", new Vector3(6, 0, 4)), placed.Select(mark => (mark.Name[..4], mark.LocalPosition)));
        Assert.Contains(("Line", new Vector3(8, 0, 2)), placed.Select(mark => (mark.Name[..4], mark.LocalPosition)));
    }

    [Fact]
    public void A_replacing_view_keeps_the_old_look_until_its_delay_is_over()
    {
        SceneObject before = new("Before"),
            between = new("Between"),
            after = new("After");
        var switcher = new ViewSwitcher
        {
            _initial = before,
            _transitive = between,
            _switched = after,
        };
        SceneObject.Spawn("View", null, switcher, before, between, after);

        switcher.SwitchDelayed();
        Host.Run(1.9f);
        // Just short of 2 s nothing has changed, and the two later looks are kept inactive from
        // the start.
        Assert.Equal((true, false, false), (before.Active, between.Active, after.Active));
        Host.Run(0.2f);
        // Past 2 s the transitive object joins the old one, which it covers until the swap.
        Assert.Equal((true, true, false), (before.Active, between.Active, after.Active));
        Host.Run(1);
        // By 3.1 s the old look is gone and the new one shown, with the transitive object still
        // active.
        Assert.Equal((false, true, true), (before.Active, between.Active, after.Active));
    }

    [Fact]
    public void A_linear_glide_keeps_an_even_pace_and_a_smooth_one_never_overshoots()
    {
        var glide = new PositionTweenData();
        glide.StartTween(Vector3.Zero, new(3, 0, 0), 0.375f, linear: true);
        // Three steps of 0.125 s cover the whole way, but UpdateCurrentValue returns false on the
        // step that arrives, so the final 3 is not in the list.
        Assert.Equal([1, 2], Steps(0.125f).Select(x => MathF.Round(x, 3)));

        glide.StartTween(Vector3.Zero, new(3, 0, 0), 0.3f, linear: false);
        var steps = Steps(0.016f);
        // Equal to its sorted self, the list never goes back; with the last value at most 3, there
        // is no overshoot.
        Assert.Equal(steps.Order(), steps);
        Assert.InRange(steps[^1], 2.9f, 3);

        List<float> Steps(float seconds)
        {
            List<float> reached = [];
            while (glide.UpdateCurrentValue(seconds))
                reached.Add(glide.Current.X);
            return reached;
        }
    }

    [Fact]
    public void A_faded_object_wears_copies_of_its_materials_and_so_does_a_part_that_joins_later()
    {
        var material = new Material(Shader.Diffuse);
        var manager = new DitherTransparencyManager();
        var root = SceneObject.Spawn("Wall", null, manager);
        // Set before the beam exists, so the beam must take the level over from the manager when
        // it joins.
        manager.SetTransparency(0.5f);

        var beam = new MeshRenderer(new Mesh(), material);
        var element = SceneObject.Spawn("Beam", root, beam, new DitherTransparency()).Require<DitherTransparency>();
        Assert.Equal(0.5f, element.GetTransparency16());
        Assert.True(beam.SharedMaterial?.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));
        // The keyword goes on a copy; on the shared material it would fade every other object that
        // uses it.
        Assert.False(material.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));
        Assert.Same(Dither.Mask, beam.Overrides.GetTexture("_DitherMaskLOD2D"));

        // Full opacity must undo everything: the shared material is back in place and no override
        // remains.
        manager.SetTransparency(1);
        Assert.Same(material, beam.SharedMaterial);
        Assert.True(beam.Overrides.IsEmpty);
    }

    [Fact]
    public void A_dead_figure_is_dressed_as_the_living_one_was()
    {
        // With 50 hats, two independent picks would agree just once in 50 runs on average, so a
        // match shows that the choice was carried over.
        SceneObject[] hats = [.. Enumerable.Range(0, 50).Select(i => new SceneObject($"Hat{i}"))];
        ItemViewsRandomiser living = Figure(),
            dead = Figure();
        living.InitItemsViews();
        dead.SetCurrentViews(living.GetCurrentViews());
        Host.Step();

        Assert.Equal(Worn(living), Worn(dead));

        // Single also demands that each figure wears exactly one hat.
        static string Worn(Component figure) => Assert.Single(figure.Transform.Children.ToArray()).SceneObject.Name;

        ItemViewsRandomiser Figure()
        {
            var figure = SceneObject.Spawn("Figure");
            return figure.Add(new ItemViewsRandomiser { _items = [new("head", figure.Transform, hats)] });
        }
    }

    [Fact]
    public void A_view_or_suspension_listener_that_ends_unbound_says_so_unless_it_is_a_windows_copy()
    {
        SceneObject.Spawn("Loose", null, new BaseLocationView()).Destroy();
        SceneObject.Spawn("Thrown", null, new SuspendListener()).Destroy();
        SceneObject.Spawn("Shown", null, new BaseLocationView { IsPreview = true }).Destroy();
        SceneObject.Spawn("ShownThrown", null, new SuspendListener { IsPreview = true }).Destroy();
        Host.Step();

        // The view and the listener warn once each, in the same words; the two previews add
        // nothing, so the count is 2 and not 4.
        Assert.Equal(
            2,
            Logged.Count(entry => entry.Level == LogLevel.Warn && entry.Message == "Destroy view without model")
        );
    }

    /// <summary>Goes to one stop a physics step.</summary>
    private sealed class Pacer : Component
    {
        public Queue<Vector3> Stops { get; set; } = new();

        protected override void FixedUpdate()
        {
            // With no stops left it stays where it is, which after the last stop is inside the
            // door's volume.
            if (Stops.TryDequeue(out var stop))
                Transform.Position = stop;
        }
    }

    private sealed class Member : TickObject
    {
        /// <summary>
        /// Nothing to do on a tick: the creation test needs a member just for its suspended state.
        /// </summary>
        protected override void Process(long now) { }
    }

    private sealed class Factory : IViewFactory<Member>
    {
        public List<Member> Made { get; } = [];

        /// <summary>
        /// Records the order of the requests and builds nothing.
        /// </summary>
        public void Instantiate(SceneObject root, Member model, Member? previousModel) => Made.Add(model);
    }
}

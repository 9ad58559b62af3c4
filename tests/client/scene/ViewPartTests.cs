namespace Veltrane.Client.Tests;

/// <summary>The parts of location views that need no game behind them.</summary>
public sealed class ViewPartTests : ClientTest
{
    [Theory]
    [InlineData(5, 3, 6, 3, 3)]
    [InlineData(1, 1, 2, 1, 1)]
    [InlineData(2, 2, 3, 2, 1)]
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
    public void The_highest_terrain_gives_the_height_and_one_that_is_missed_counts_as_level()
    {
        Assert.Equal(0, LocationController.GetPositionY(1, 1));
        var pit = Terrain(top: -2);
        Assert.Equal(-2, LocationController.GetPositionY(1, 1), 0.01f);
        Assert.Equal(0, LocationController.GetPositionY(50, 1));

        var hill = Terrain(top: 3);
        Assert.Equal(3, LocationController.GetPositionY(1, 1), 0.01f);
        hill.SceneObject.DestroyNow();
        Assert.Equal([pit], LocationController.CurrentTerrains);

        LocationController.RegisterTerrain(pit);
        Assert.StartsWith("Terrain already registered Ground => ", Assert.Single(Errors));
        pit.SceneObject.DestroyNow();

        static LocationTerrainView Terrain(float top)
        {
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
        asleep.Suspend();
        var factory = new Factory();
        var controller = new CollectionViewController<Member>(new("Root"), members, factory);

        using var frames = controller.CreateAllAsync().GetEnumerator();
        frames.MoveNext();
        Assert.Equal(0.25f, controller.GetProgress());
        removed.Suspend();
        members.RemoveAt(removed);
        members.Add(pushed);
        var waits = 1;
        while (frames.MoveNext())
            waits++;

        Assert.Equal([first, last, pushed], factory.Made);
        Assert.Equal((3, 1f), (waits, controller.GetProgress()));
    }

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
        SceneObject.Spawn("Rock", null, new SphereCollider());
        Host.Run(0.1f);
        Assert.False(door.IsOpen);

        SceneObject one = Walker(),
            other = Walker();
        Host.Run(0.1f);
        Assert.True(hinge.GetBool(swing));
        one.At(20, 0, 0);
        Host.Run(0.1f);
        Assert.True(door.IsOpen);
        other.Destroy();
        Host.Run(0.1f);
        Assert.True(!door.IsOpen && hinge.GetBool("Close"));
        Assert.Equal(["Door portal key not found"], Errors);

        SceneObject Walker() =>
            SceneObject.Spawn("Walker", null, new SphereCollider(), new SuspendListener()).At(x, 0, z);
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
        Assert.Equal((true, false, false), (before.Active, between.Active, after.Active));
        Host.Run(0.2f);
        Assert.Equal((true, true, false), (before.Active, between.Active, after.Active));
        Host.Run(1);
        Assert.Equal((false, true, true), (before.Active, between.Active, after.Active));
    }

    [Fact]
    public void A_linear_glide_keeps_an_even_pace_and_a_smooth_one_never_overshoots()
    {
        var glide = new PositionTweenData();
        glide.StartTween(Vector3.Zero, new(3, 0, 0), 0.375f, linear: true);
        Assert.Equal([1, 2], Steps(0.125f).Select(x => MathF.Round(x, 3)));

        glide.StartTween(Vector3.Zero, new(3, 0, 0), 0.3f, linear: false);
        var steps = Steps(0.016f);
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
        manager.SetTransparency(0.5f);

        var beam = new MeshRenderer(new Mesh(), material);
        var element = SceneObject.Spawn("Beam", root, beam, new DitherTransparency()).Require<DitherTransparency>();
        Assert.Equal(0.5f, element.GetTransparency16());
        Assert.True(beam.SharedMaterial?.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));
        Assert.False(material.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));

        manager.SetTransparency(1);
        Assert.Same(material, beam.SharedMaterial);
        Assert.True(beam.Overrides.IsEmpty);
    }

    [Fact]
    public void A_dead_figure_is_dressed_as_the_living_one_was()
    {
        SceneObject[] hats = [.. Enumerable.Range(0, 50).Select(i => new SceneObject($"Hat{i}"))];
        ItemViewsRandomiser living = Figure(),
            dead = Figure();
        living.InitItemsViews();
        dead.SetCurrentViews(living.GetCurrentViews());
        Host.Step();

        Assert.Equal(Worn(living), Worn(dead));

        static string Worn(Component figure) => Assert.Single(figure.Transform.Children.ToArray()).SceneObject.Name;

        ItemViewsRandomiser Figure()
        {
            var figure = SceneObject.Spawn("Figure");
            return figure.Add(new ItemViewsRandomiser { _items = [new("head", figure.Transform, hats)] });
        }
    }

    private sealed class Member : TickObject
    {
        protected override void Process(long now) { }
    }

    private sealed class Factory : IViewFactory<Member>
    {
        public List<Member> Made { get; } = [];

        public void Instantiate(SceneObject root, Member model, Member? previousModel) => Made.Add(model);
    }
}

/*
 * Pins down the order in which components hear of being created, enabled, started, updated and
 * destroyed, also when a callback changes the scene under way. A Probe writes its id and the
 * callback's name to the shared list Calls and then runs the hook set for that name in On, which
 * lets a test destroy, move or switch off objects from within the engine's own loop. AssertCalls
 * compares the list and empties it, so an expected string covers only what happened since the last
 * check. Some effects show at once and others after Host.Step, and the tests keep the two apart.
 */
namespace Veltrane.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Static because probes at any depth of a scene write to it without knowing the test; the
    /// constructor empties it, as the test framework makes a new instance for each test.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifecycleTests() => Calls.Clear();

    [Fact]
    public void A_component_hears_of_its_life_in_order()
    {
        // A template is not on the stage, so a frame passes it by; its copy is created and enabled
        // inside Instantiate but started only in the next frame.
        var template = Probed("a");
        Host.Step();
        AssertCalls("");

        var copy = template.Instantiate();
        AssertCalls("a.create a.enable");
        Host.Step();
        AssertCalls("a.start a.fixed a.update a.late");

        // Destroy only marks the object: it stays alive, gets one more full frame and goes at its
        // end. The second call adds no second disable or destroy.
        copy.Destroy();
        copy.Destroy();
        Assert.True(copy.IsAlive());
        Host.Step();
        AssertCalls("a.fixed a.update a.late a.disable a.destroy");
    }

    [Fact]
    public void An_inactive_child_is_created_when_first_switched_on_and_starts_only_if_it_stays_on()
    {
        var child = Probed("b");
        child.Active = false;
        var root = Stage.Add(new("root", child));
        AssertCalls("");

        child.Active = true;
        // The parent goes off before any frame has run, so the child is disabled without having
        // started. Its own Active stays true, which is why switching the parent on later enables
        // it again, without a second create.
        root.Active = false;
        Host.Step();
        AssertCalls("b.create b.enable b.disable");
        Assert.True(child.Active);
        Assert.False(child.ActiveInHierarchy);

        root.Active = true;
        Host.Step();
        AssertCalls("b.enable b.start b.fixed b.update b.late");
    }

    [Fact]
    public void A_disabled_component_is_created_and_destroyed_but_one_never_active_hears_nothing()
    {
        var root = SceneObject.Spawn(
            "root",
            null,
            new Probe { Id = "off", Enabled = false },
            new SceneObject("asleep", new Probe()) { Active = false }
        );
        Host.Step();
        root.DestroyNow();
        AssertCalls("off.create off.destroy");
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_being_created_is_not_enabled()
    {
        var shy = new Probe { Id = "a" };
        // The hook runs inside the object's own activation. That stops the rest: the first probe
        // is not enabled and the second is not even created until the object is switched on again,
        // when each is finished before the next begins.
        shy.On["create"] = () => shy.SceneObject.Active = false;
        SceneObject.Spawn("shy", null, shy, new Probe { Id = "b" });
        AssertCalls("a.create");

        shy.SceneObject.Active = true;
        AssertCalls("a.enable b.create b.enable");
    }

    [Fact]
    public void A_class_may_be_created_last_and_still_update_first()
    {
        // The driver stands first in the scene yet is created after the other object because of
        // its Create order. Starting follows the order of creation, while the fixed, normal and
        // late updates follow the Update order, so there the driver leads.
        Stage.LoadNow(new(new SceneObject("driver", new Driver { Id = "d" }), Probed("a")));
        AssertCalls("a.create a.enable d.create d.enable");
        Host.Step();
        AssertCalls("a.start d.start d.fixed a.fixed d.update a.update d.late a.late");
    }

    [Fact]
    public void An_update_may_fail_destroy_a_neighbour_and_spawn_another_without_upsetting_the_frame()
    {
        var (first, second) = (Stage.Add(Probed("a")), Stage.Add(Probed("b")));
        Stage.Add(Probed("c"));
        Host.Step();
        Calls.Clear();
        // All three things happen in the middle of the update pass. The destroyed neighbour gets
        // no update, the new object is started after the pass and joins in at the late update, and
        // the exception is logged without costing the thrower its own late update.
        first.Require<Probe>().On["update"] = () =>
        {
            second.DestroyNow();
            Stage.Add(Probed("n"));
            throw new InvalidOperationException("broken");
        };

        Host.Step();

        AssertCalls(
            "a.fixed b.fixed c.fixed a.update b.disable b.destroy n.create n.enable c.update n.start a.late c.late n.late"
        );
        Assert.Equal("broken", TakeError().Exception?.Message);
    }

    [Fact]
    public void A_time_that_is_not_a_number_holds_nothing_up()
    {
        var (first, second) = (SceneObject.Spawn("first"), SceneObject.Spawn("second"));
        // A comparison with NaN is false, so a countdown tested carelessly would never end; here
        // the object goes and the tween completes in the very next frame.
        first.Destroy(afterSeconds: float.NaN);
        second.Destroy();
        var tween = Tweens.Interval(float.NaN).Delayed(float.NaN);

        Host.Step();

        Assert.Equal((false, false, true), (first.IsAlive(), second.IsAlive(), tween.IsComplete));
    }

    [Fact]
    public void A_template_loses_its_children_at_once()
    {
        var template = new SceneObject("root", new SceneObject("a"), new SceneObject("b"));
        template.Transform.DestroyChildren();
        Assert.Equal(0, template.Transform.ChildCount);
    }

    [Fact]
    public void What_is_destroyed_counts_as_absent_and_throws_when_used()
    {
        var child = Probed("b");
        var root = SceneObject.Spawn("root", null, child);
        var (probe, transform) = (child.Require<Probe>(), child.Transform);
        // The parent can still be reached while the child hears of its destruction, so cleanup
        // code may look upwards.
        probe.On["destroy"] = () => Assert.Equal(root.Transform, probe.Transform.Parent);

        root.Destroy(afterSeconds: 1);
        Host.Run(0.9);
        Assert.True(probe.IsAlive());
        Host.Run(0.2);

        // The cast makes the check go by the static type object too, where a plain null test would
        // find the reference still there.
        Assert.False(probe.IsAlive() || child.IsAlive() || ((object)probe).IsAlive());
        Assert.Null(Stage.Find<Probe>(includeInactive: true));
        Assert.Throws<ObjectDisposedException>(() => probe.SceneObject);
        Assert.Throws<ObjectDisposedException>(() => transform.Position);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_dying_child_may_take_its_parent_with_it(string callback)
    {
        var child = Probed("b");
        var root = SceneObject.Spawn("root", null, child);
        // The hook destroys the parent while the child is already being destroyed, so the call
        // comes round to the same child. The child must still hear disable and destroy once each.
        child.Require<Probe>().On[callback] = root.DestroyNow;

        child.DestroyNow();

        AssertCalls("b.create b.enable b.disable b.destroy");
        Assert.True(Stage.Roots.IsEmpty);
    }

    [Fact]
    public void A_child_moved_out_of_a_dying_tree_lives_on()
    {
        var child = Probed("b");
        var root = SceneObject.Spawn("root", null, new Probe { Id = "a" }, child);
        // The whole tree is disabled before anything in it is destroyed. The child has therefore
        // heard disable when the parent's hook moves it out, and it is enabled again as a root
        // instead of being destroyed.
        root.Require<Probe>().On["destroy"] = () => child.Transform.SetParent(null);
        Calls.Clear();

        root.DestroyNow();

        AssertCalls("a.disable b.disable a.destroy b.enable");
    }

    [Fact]
    public void A_component_can_be_destroyed_alone()
    {
        var holder = Stage.Add(Probed("a"));
        // Like an object, a component goes at the end of the frame, hence the step before the
        // check.
        holder.Require<Probe>().Destroy();
        Host.Step();
        Assert.True(holder.IsAlive());
        Assert.Null(holder.Get<Probe>());
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_what_is_kept_at_the_end_of_the_frame()
    {
        Stage.LoadNow(new(new SceneObject("shell", new KeepAcrossScenes()), new SceneObject("old")) { Name = "First" });
        // Subscribed after the first scene is in place, so that its own loading leaves no entries.
        Stage.SceneUnloaded += name => Calls.Add($"-{name}");
        Stage.SceneLoaded += name => Calls.Add($"+{name}");

        var loading = Stage.Load(new SceneTemplate(Probed("new")) { Name = "Second" });
        // Load only asks for the change; the old scene keeps its name until the frame ends. Then
        // the old one is reported gone, the new objects are created, and only after that is the
        // new scene reported loaded.
        Assert.Equal("First", Stage.SceneName);
        Host.Step();

        Assert.True(loading.IsDone);
        AssertCalls("-First new.create new.enable +Second");
        Assert.Equal(["shell", "new"], Stage.Roots.ToArray().Select(root => root.Name));
    }

    [Fact]
    public void No_frame_runs_while_paused_and_quitting_pauses_first()
    {
        Stage.Add(Probed("a"));
        App.NotifyPause(true);
        Host.Step();
        App.NotifyPause(false);
        // Quitting from the running state sends a pause of its own before the quit, so the second
        // pause in the list comes from here. The step taken while paused left no entry.
        App.NotifyQuit();
        AssertCalls("a.create a.enable a.pause a.resume a.pause a.quit");
    }

    [Fact]
    public void A_long_frame_counts_for_a_third_of_a_second_on_the_scaled_clock()
    {
        Stage.Add(Probed("a"));
        // Ten seconds pass on the real clocks, but the scaled delta is capped at Time.MaxDelta.
        // The 16 fixed updates are those that fit into the capped delta, which keeps one slow
        // frame from setting off hundreds.
        Host.FrameTime = TimeSpan.FromSeconds(10);
        Host.Step();
        Assert.Equal((Time.MaxDelta, 10f, 10f), (Time.Delta, Time.UnscaledDelta, Time.RealSeconds));
        Assert.Equal(16, Calls.Count(call => call == "a.fixed"));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // The tweens last 100 seconds, so they are still running in the measured frames. The five
        // steps after this let first-time work finish before anything is measured.
        for (var i = 0; i < 100; i++)
            SceneObject.Spawn("spinner", null, new Spinner(), new SceneObject("child")).Transform.TweenScale(2, 100);
        Host.Step(5);

        // The runtime's own one-off work (code compiled again as it grows hot, late on a busy machine) can fall in
        // one stretch of frames; what the frames themselves allocate falls in every stretch.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 5 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(20);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    /// <summary>
    /// Makes a template named like its probe; it hears nothing until it is put on the stage or
    /// copied.
    /// </summary>
    private static SceneObject Probed(string id) => new(id, new Probe { Id = id });

    private static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    private class Probe : Component
    {
        /// <summary>
        /// The copy made by Instantiate reports under the template's id, so this value has to come
        /// across to the copy.
        /// </summary>
        [Setting]
        public string Id = "";

        public Dictionary<string, Action> On { get; } = [];

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void FixedUpdate() => Note("fixed");

        protected override void Update() => Note("update");

        protected override void LateUpdate() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        /// <summary>
        /// The entry is written before the hook runs, so whatever the hook sets off is listed after
        /// the callback that caused it. An exception from the hook passes on to the engine.
        /// </summary>
        private void Note(string callback)
        {
            Calls.Add($"{Id}.{callback}");
            On.GetValueOrDefault(callback)?.Invoke();
        }
    }

    /// <summary>
    /// Default orders lie between these two values, so the class comes after other components in
    /// creation and before them in updates.
    /// </summary>
    [CallbackOrder(Create = 1, Update = -1)]
    private sealed class Driver : Probe;

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Reading the child's world position after turning the parent makes the transforms work
        /// out their poses anew in each frame, which is the work that the allocation test wants to
        /// measure.
        /// </summary>
        protected override void Update() => Transform.RotateAround(Transform.Children[0].Position, Vector3.Up, 1);
    }
}

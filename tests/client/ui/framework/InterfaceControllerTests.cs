/*
 * Elements are opened and closed through the static methods of `InterfaceController`, which act on
 * the instance that the constructor spawns, and the results are read from that instance, from its
 * events and from the error log. The templates are `Probe` elements registered under the names of
 * the setups nested at the end, whose callbacks let a test make opening or closing fail. Events
 * and the ban on new elements are static, so whatever a test attaches or sets must be undone.
 * Closed elements are checked for life after a frame has run.
 */
using static Veltrane.Client.UI.InterfaceController;

namespace Veltrane.Client.Tests;

public sealed class InterfaceControllerTests : WidgetTest
{
    /// <summary>
    /// Openings as "+name" and closings as "-name", in the order in which the window events were
    /// raised.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly InterfaceController _controller;

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case starts with its own
    /// controller. Panels get a canvas of their own, apart from the one that the HUD and windows
    /// share, so that `Stack` sees nothing but panels and the dimmer.
    /// </summary>
    public InterfaceControllerTests()
    {
        var canvas = Root.Require<Canvas>();
        _controller = new()
        {
            _hudRootCanvas = canvas,
            _windowsRootCanvas = canvas,
            _popupsRootCanvas = Box(Root, 1800, 1080).Add<Canvas>(),
            _windowsBackground = Box(Root, 1, 1),
            _cutsceneFader = new() { _image = Box(Root, 1, 1).Add<Image>() },
            _elementsProvider = Root.Add(
                new SimpleUIPrefabsList
                {
                    _elements =
                    [
                        Entry<Bag>(),
                        Entry<Map>(order: 5),
                        Entry<Mail>(order: -1),
                        Entry<Cheats>(),
                        Entry<LocationScreenSetup>(),
                        Entry<WorldMapScreenSetup>(),
                        Entry<AnyTextInfoSetup>(),
                        new(
                            nameof(UpgradeRequiredSetup),
                            new("Upgrade", new RectTransform(), new UIPanelUpgradeRequired())
                        ),
                        Entry<Bag>() with
                        {
                            Key = nameof(Miswired),
                        },
                    ],
                }
            ),
        };
        // Set after the initializer because it needs the popup canvas created there.
        _controller._panelsBackground = Box(_controller._popupsRootCanvas, 1, 1);
        // Spawned last, when its references are in place, so that it does not start half wired.
        SceneObject.Spawn("Interface", null, _controller);
        OpenWindowEvent += OnOpened;
        CloseWindowEvent += OnClosed;
    }

    /// <summary>
    /// The handlers go before the base class tears the host down, so closings during the teardown
    /// are not recorded. The ban is lifted because one test sets it and a static value would carry
    /// over to the next.
    /// </summary>
    public override void Dispose()
    {
        OpenWindowEvent -= OnOpened;
        CloseWindowEvent -= OnClosed;
        DisableNewInterfaceElements = false;
        base.Dispose();
    }

    /// <summary>
    /// The old window closes before the new one is announced. The last `Bag` refuses its setup:
    /// `Map` is gone by then, and the failed window raises a close event without ever raising an
    /// open one, hence the final "-Bag".
    /// </summary>
    [Fact]
    public void A_window_takes_the_place_of_the_last_even_when_it_fails_to_open()
    {
        var bag = OpenWindow(new Bag());
        OpenWindow(new Map());
        Host.Step();
        Assert.False(bag.IsAlive());
        Assert.True(_controller._windowsBackground?.Active);

        Assert.Null(OpenWindow(new Bag { OnInit = () => false }));

        Assert.Equal(["+Bag", "-Bag", "+Map", "-Map", "-Bag"], _events);
        Assert.False(IsAnythingOpened());
        Assert.False(_controller._windowsBackground?.Active);
    }

    /// <summary>
    /// Opening `Mail` closes `Bag`, and the listener opens `Map` in the middle of that. The
    /// listener answers to `Bag` alone, so closing `Map` in turn does not start a loop.
    /// </summary>
    [Fact]
    public void A_window_that_brings_another_back_as_it_closes_still_leaves_only_the_new_one()
    {
        // As closing the loot-box window brings the shop back.
        void BringBack(AbstractUserInterfaceElement closed)
        {
            if (closed.Setup is Bag)
                OpenWindow(new Map());
        }

        OpenWindow(new Bag());
        CloseWindowEvent += BringBack;
        try
        {
            OpenWindow(new Mail());
        }
        finally
        {
            CloseWindowEvent -= BringBack;
        }

        Assert.Equal(["Mail"], _controller.Windows.Select(window => $"{window.Setup}"));
    }

    /// <summary>
    /// The order numbers decide, not the order of opening: `Mail` has -1, `Bag` 0 and `Map` 5, so
    /// `Map` is on top though it was opened first. When it closes, the dimmer moves down beneath
    /// `Bag`.
    /// </summary>
    [Fact]
    public void Panels_stack_by_order_with_the_dimmer_beneath_the_top_one()
    {
        var map = OpenPanel(new Map());
        OpenPanel(new Bag());
        OpenPanel(new Mail());
        Assert.Equal(["Mail", "Bag", "dimmer", "Map"], Stack());

        Close(map);
        Host.Step();
        Assert.Equal(["Mail", "dimmer", "Bag"], Stack());

        CloseAll();
        Host.Step();
        Assert.Empty(Stack());
    }

    /// <summary>
    /// `Cheats` is closed here although `CloseAll` spares it: asking again for an open panel clears
    /// the others by a different rule.
    /// </summary>
    [Fact]
    public void Asking_for_an_open_panel_fills_it_anew_and_closes_the_others()
    {
        var (bag, fillings) = (OpenPanel(new Bag()), 0);
        OpenPanel(new Cheats());

        // The callback counts its call and returns true, so one filling proves that the new setup
        // reached the existing panel.
        Assert.Same(bag, OpenPanel(new Bag { OnInit = () => ++fillings > 0 }));

        Assert.Equal(1, fillings);
        Assert.Same(bag, Assert.Single(_controller.Panels));
    }

    /// <summary>
    /// The developer's panel stays in the list, yet `IsAnythingOpened` is false, so it does not
    /// count as open.
    /// </summary>
    [Fact]
    public void Closing_everything_spares_the_screen_the_hud_and_a_developers_panel()
    {
        OpenScreen(LocationScreenSetup.Instance);
        var (hud, cheats) = (OpenHUDPanel(new Map()), OpenPanel(new Cheats()));
        OpenWindow(new Bag());
        OpenPanel(new Mail());

        CloseAll();

        Assert.False(IsAnythingOpened());
        Assert.True(IsScreen<LocationScreenSetup>());
        Assert.Same(cheats, Assert.Single(_controller.Panels));
        Assert.Same(hud, Assert.Single(_controller.HudPanels));
    }

    /// <summary>
    /// The location screen is built again when asked for twice, while the world map keeps its
    /// instance. Panels outlive a change of screen: of the three elements opened here, `Mail`
    /// remains.
    /// </summary>
    [Fact]
    public void A_new_screen_takes_windows_and_hud_with_it_and_only_some_are_rebuilt()
    {
        OpenScreen(LocationScreenSetup.Instance);
        var first = _controller.CurrentScreen;
        OpenHUDPanel(new Map());
        OpenWindow(new Bag());
        OpenPanel(new Mail());

        OpenScreen(LocationScreenSetup.Instance);
        Assert.NotSame(first, _controller.CurrentScreen);
        Assert.Equal((0, 0, 1), (_controller.HudPanels.Count, WindowsCount, _controller.Panels.Count));

        OpenScreen(WorldMapScreenSetup.Instance);
        var map = _controller.CurrentScreen;
        OpenScreen(WorldMapScreenSetup.Instance);
        // A screen that cannot be built must leave the current one in place.
        OpenScreen(new ReviveScreenSetup()); // has no template here
        Assert.Same(map, _controller.CurrentScreen);

        Close(map);
        Assert.Null(_controller.CurrentScreen);
    }

    /// <summary>
    /// The frame after closing gives a destroyed object time to go, so finding the same tooltip
    /// afterwards shows that it was merely hidden.
    /// </summary>
    [Fact]
    public void A_tooltip_is_hidden_and_used_again_and_never_counts_as_open()
    {
        var setup = new AnyTextInfoSetup("Rope", "Holds things.", Root.Transform, InfoItemSetup.Direction.Left);
        var tooltip = OpenPanel(setup)!;
        Assert.False(AnyPanelOpened());

        Close(tooltip);
        Host.Step();

        Assert.False(tooltip.SceneObject.Active);
        Assert.Same(tooltip, OpenPanel(setup));
    }

    /// <summary>
    /// The exception must not escape from `Close`, or the test would end there; the panel has to be
    /// removed even so.
    /// </summary>
    [Fact]
    public void A_panel_whose_close_listener_fails_is_reported_and_still_taken_away()
    {
        static void Fail(AbstractUserInterfaceElement _) => throw new InvalidOperationException();

        var panel = OpenPanel(new Bag())!;
        ClosePanelEvent += Fail;
        try
        {
            Close(panel);
        }
        finally
        {
            ClosePanelEvent -= Fail;
        }
        Host.Step();

        Assert.False(panel.IsAlive());
        Assert.Contains("Error while invoking ClosePanelEvent for Bag", Errors);
    }

    /// <summary>
    /// Four faults, in the order of the expected messages: no template, a template for another
    /// setup, an exception while opening and an exception while closing.
    /// </summary>
    [Fact]
    public void A_faulty_element_is_reported_and_does_not_stay_open()
    {
        Assert.Null(OpenWindow(new UISetupPanelSettings()));
        Assert.Null(OpenPanel(new Miswired()));
        Assert.Null(OpenHUDPanel(new Bag { OnInit = () => throw new InvalidOperationException() }));
        Close(OpenWindow(new Map { OnFinal = () => throw new InvalidOperationException() }));

        Assert.Null(_controller.GetTopOpenedElement(Enum.GetValues<UIElementType>()));
        // The 9 is the number of entries in the constructor's list, so adding or removing a
        // template changes this text.
        Assert.Equal(
            [
                "Interface element UISetupPanelSettings is not found among 9 elements in Canvas",
                "Error initializing Probe`1 with setup of type Miswired expecting Bag",
                "Error when initializing Bag",
                "Error while invoking Final for Map",
            ],
            Errors
        );
    }

    [Fact]
    public void While_new_elements_are_forbidden_only_the_hud_and_default_windows_open()
    {
        DisableNewInterfaceElements = true;

        // The right side of `??` runs if the window is null, so this one line checks that both the
        // window and the panel are refused.
        Assert.Null(OpenWindow(new Bag()) ?? OpenPanel(new Bag()));
        Assert.NotNull(OpenHUDPanel(new Bag()));
        Assert.NotNull(_controller.OpenWindowWithDefaultSetup<Map>());
        // No template is registered for this setup, so it gives null even by the route that the
        // ban leaves open.
        Assert.Null(_controller.OpenWindowWithDefaultSetup<WorkbenchSetup>());
    }

    /// <summary>
    /// The three buttons stand 200 apart and are 100 wide, so a press reaches just one of them.
    /// With no window open the closer must leave the HUD alone, and an unknown type must be logged
    /// without opening anything.
    /// </summary>
    [Fact]
    public void Buttons_open_what_they_name_and_a_toggle_stays_lit_and_deaf_while_its_window_is_open()
    {
        var marker = Box(Root, 1, 1);
        var toggle = new WindowToggleButton
        {
            ConfigType = typeof(UpgradeRequiredSetup).FullName!,
            WindowType = typeof(UIPanelUpgradeRequired).FullName!,
            SelectionMarker = marker,
        };
        var (toggleBox, closer) = (Box(Root, 100, 100, toggle), Box(Root, 100, 100, new CloseTopmostWindow()));
        var unknown = Box(Root, 100, 100, new OpenWindowButton { ConfigType = "NoSuchSetup" });
        (closer.RectTransform.AnchoredPosition, unknown.RectTransform.AnchoredPosition) = (new(200, 0), new(400, 0));
        var hud = OpenHUDPanel(new Map());

        Press(closer);
        Press(unknown);
        Assert.Same(hud, Assert.Single(_controller.HudPanels));
        Assert.Contains("Type not found! :NoSuchSetup", Errors);

        Press(toggleBox);
        var upgrade = GetWindowOfType<UIPanelUpgradeRequired>();
        // A second press must neither close the window nor build another, which the `Same` check
        // below confirms.
        Press(toggleBox);
        Assert.Equal((true, true), (marker.Active, upgrade.IsAlive()));
        Assert.Same(upgrade, GetWindowOfType<UIPanelUpgradeRequired>());

        Press(closer);
        Assert.Equal((false, 0), (marker.Active, WindowsCount));
        OpenWindow(new Bag());
        // With another window open the toggle listens again, and its window takes the place of
        // `Bag`.
        Press(toggleBox);
        Assert.Equal([typeof(UIPanelUpgradeRequired)], _controller.Windows.Select(window => window.GetType()));
    }

    /// <summary>
    /// The full name fails here, the reverse of the rule for open buttons in the next test. Null
    /// and unknown names open nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(nameof(UpgradeRequiredSetup), 1)]
    [InlineData("Veltrane.Client.UI.UpgradeRequiredSetup", 0)]
    [InlineData("NoSuchSetup", 0)]
    [InlineData(null, 0)]
    public void A_scene_s_panel_opener_names_a_setup_of_the_interface_s_namespace_by_its_short_name_only(
        string? name,
        int opened
    )
    {
        Box(Root, 10, 10, new UIShow { element = name }).Get<UIShow>()!.Show();
        Assert.Equal(opened, _controller.Panels.Count);
    }

    /// <summary>
    /// The lookup is not confined to interface classes, as `System.String` shows, and an unknown
    /// name gives null.
    /// </summary>
    [Theory]
    [InlineData("Veltrane.Client.UI.UpgradeRequiredSetup", true)]
    [InlineData("Veltrane.Client.UI.UIPanelUpgradeRequired", true)]
    [InlineData("Veltrane.Client.UI.Screens.LocationScreenSetup", true)]
    [InlineData("System.String", true)]
    [InlineData("UpgradeRequiredSetup", false)]
    [InlineData("LocationScreenSetup", false)]
    public void An_open_button_names_a_class_by_its_full_name(string name, bool found) =>
        Assert.Equal(found, InterfaceTypes.Find(name) is not null);

    /// <summary>
    /// The first fade starts the second from its own end callback. At 1.5 seconds the second is
    /// halfway, so the end of the first must not have hidden the image; at 2.5 both are over and it
    /// is hidden.
    /// </summary>
    [Fact]
    public void A_fade_that_begins_as_another_ends_is_seen_to_its_end()
    {
        var fader = _controller.CutsceneFader;
        fader.Fade(() => fader.Fade(null, Color.Black, Color.Clear, 1), Color.Clear, Color.Black, 1);

        Host.Run(1.5);
        Assert.True(fader._image.SceneObject.Active);
        Host.Run(1);
        Assert.False(fader._image.SceneObject.Active);
    }

    // In lower case, since keys match whatever their case.
    private static UIKeyAndElement Entry<T>(int order = 0)
        where T : AbstractSetup =>
        new(typeof(T).Name.ToLowerInvariant(), new("Probe", new RectTransform(), new Probe<T> { Order = order }));

    private void OnOpened(AbstractUserInterfaceElement window) => _events.Add($"+{window.Setup}");

    private void OnClosed(AbstractUserInterfaceElement window) => _events.Add($"-{window.Setup}");

    /// <summary>
    /// Children in sibling order, the top one last. Inactive ones are left out, so a hidden dimmer
    /// is not listed; a child without an interface element is taken for the dimmer.
    /// </summary>
    private IEnumerable<string> Stack() =>
        _controller
            ._popupsRootCanvas.Transform.Children.ToArray()
            .Where(child => child.SceneObject.Active)
            .Select(child => child.Get<AbstractUserInterfaceElement>()?.GetSetupKey() ?? "dimmer");

    /// <summary>
    /// Setups whose callbacks steer the `Probe` that receives them; a callback left null means that
    /// the step succeeds.
    /// </summary>
    private abstract class Scripted : AbstractWindowSetup
    {
        /// <summary>
        /// Returning false refuses the setup and throwing simulates a fault; in both cases the
        /// opening call gives null.
        /// </summary>
        public Func<bool>? OnInit { get; init; }
        public Action? OnFinal { get; init; }
    }

    private sealed class Bag : Scripted;

    private sealed class Map : Scripted;

    private sealed class Mail : Scripted;

    private sealed class Cheats : Scripted;

    /// <summary>
    /// Registered with the template of `Bag`, so the key is found but the element expects another
    /// setup type.
    /// </summary>
    private sealed class Miswired : Scripted;

    /// <summary>
    /// One element class serves for the setups, with its type argument as the setup type that it
    /// accepts.
    /// </summary>
    private sealed class Probe<T> : AbstractWindow<T>
        where T : AbstractSetup
    {
        public override bool IsCheatElement => Setup is Cheats;

        /// <summary>
        /// The base class finishes first, so a callback that throws does not cut its work short.
        /// </summary>
        public override void Final()
        {
            base.Final();
            (Setup as Scripted)?.OnFinal?.Invoke();
        }

        /// <summary>
        /// Setups that are not `Scripted`, such as the screens, have no callback and are accepted.
        /// </summary>
        protected override bool Init(T setup) => (setup as Scripted)?.OnInit?.Invoke() ?? true;
    }
}

namespace Veltrane.Journeys;

/// <summary>Where the banners that say why something was refused, or what was crafted, lie against what a click may be meant for.</summary>
public sealed class NoticeJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    private static readonly (string Language, int Width, int Height)[] Views =
    [
        .. Sizes.SelectMany(size => (string[])["en", "ru"], (size, language) => (language, size.Width, size.Height)),
    ];

    /// <summary>The map's places that the story opens it on.</summary>
    private static readonly string[] Places =
    [
        Staging.HomeSlot,
        "pass",
        "pinewood",
        "moor",
        "quarry",
        "relay",
        "crown",
    ];

    /// <summary>Long enough for every notice raised over a view to have gone before the next view opens.</summary>
    private const double NoticeLife = 17;

    /// <summary>
    /// Raised one after another, each while the ones before it still stand, as a burst of clicks raises them: a refusal,
    /// a craft that brings a level, a purchase, a bag too full for a double-click (twice), and a refusal after that.
    /// </summary>
    private static readonly (string Notice, Action Raise)[] Notices =
    [
        ("the shield's refusal", () => Refusal.Show("descriptionShieldIsUnavailable")),
        ("the craft's news", () => InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted())),
        ("the level's banner", () => InterfaceController.OpenPanel(new UISetupPanelHintLevelUp(2))),
        (
            "the purchase's news",
            () => InterfaceController.OpenPanel(HintPanelSetup.CreateBuySuccess(goldOnly: false, "wood"))
        ),
        ("the full bag's toast", Refusal.InventoryIsFull),
        ("a second toast", Refusal.InventoryIsFull),
        ("a refusal after a toast", () => Refusal.Show("descriptionItemDestroyCanceled")),
    ];

    [Fact]
    public void No_notice_lies_on_a_button_of_the_open_window_or_on_a_name_of_the_map() =>
        Journey.Play(game => SurveyAll(game, toasts: false));

    /// <summary>
    /// The toast hangs just below the hint's line, where on screens 1080 units high the tallest windows reach up to it:
    /// the bag's and the chest's headings, the journal's first line, a workbench's arrows, a crate's title.
    /// </summary>
    [Fact]
    public void No_toast_lies_on_a_button_or_a_word_of_the_open_window_or_on_a_name_of_the_map() =>
        Journey.Play(game => SurveyAll(game, toasts: true));

    /// <summary>
    /// Raises the notices over the HUD, each window of the story and the map, and fails on each notice that covers
    /// another or what lies beneath it; a toast's own cover is counted only when asked for.
    /// </summary>
    private static void SurveyAll(Playthrough game, bool toasts)
    {
        game.Start();
        List<string> faults = [];
        Survey(game, toasts, "the HUD", () => { }, faults, isWindow: false);
        Survey(game, toasts, "the truck's locker", () => game.Open("truckLocker"), faults);
        game.Enter(Staging.HomeSlot);
        game.SkipDialogs();
        game.SetParameter("homeVisits", 1);
        game.Until(() => game.Shows("ShopButton"));
        Survey(game, toasts, "the bag", () => game.Click("InventoryButton"), faults);
        Survey(game, toasts, "the craft bench", () => game.Click("CraftButton"), faults);
        Survey(game, toasts, "the journal", () => game.Click("QuestsButton"), faults);
        Survey(game, toasts, "the trading post", () => game.Click("ShopButton"), faults);
        Survey(
            game,
            toasts,
            "a crate of the trading post",
            () =>
            {
                game.Browse("crates");
                game.Click("captionLootboxBrowse");
                game.Find<UIWindowLootbox>();
            },
            faults
        );
        Survey(game, toasts, "the chest", () => game.Open("chest"), faults);
        game.Erect("campfire", game.Cell(6, 6).Furniture);
        Survey(game, toasts, "the campfire", () => game.Open("campfire"), faults);
        Survey(game, toasts, "a talk", () => game.StartDialog("bram"), faults, isWindow: false);
        game.SkipDialogs();

        game.LeaveToMap();
        var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
        game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
        var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
        foreach (var place in Places)
        {
            Survey(
                game,
                toasts,
                $"the map at {place}",
                () =>
                {
                    camera.SetZoom(camera.DefaultZoom);
                    camera.SetCameraPositionOnTarget(game.Slot(place).Transform.Position);
                },
                faults,
                isWindow: false
            );
        }

        // The tallest panel that the map opens: a place with a long name, with the mech's gauges under its transports.
        game.Cheat("vehicles");
        game.Run(1);
        game.Until(() => !game.Shows<UIPanelHintLevelUp>(), within: 20);
        Survey(
            game,
            toasts,
            "the relay's panel with the mech along",
            () =>
            {
                InterfaceController.CloseAll();
                game.ClickSlot("relay");
                game.Until(() => game.Shows("WithoutRobot") || game.Shows("WithRobot"), what: "the mech's choice");
                if (game.Shows("WithoutRobot"))
                    game.Click("WithoutRobot");
            },
            faults,
            isWindow: false
        );
        Assert.True(faults is [], string.Join("\n", faults.Distinct()));
    }

    /// <summary>Opens a view at each size and in each language, raises the notices over it, and names what each covers.</summary>
    private static void Survey(
        Playthrough game,
        bool toasts,
        string view,
        Action open,
        List<string> faults,
        bool isWindow = true
    )
    {
        foreach (var (language, width, height) in Views)
        {
            if (isWindow)
                InterfaceController.CloseAll();
            Localization.SwitchTo(language);
            Display.Resize(width, height);
            game.Run(0.5);
            open();
            if (isWindow)
                game.Until(() => InterfaceController.WindowsCount > 0, what: view);
            game.Run(1);
            foreach (var (notice, raise) in Notices)
            {
                raise();
                game.Step(2);
                var shown = Shown();
                foreach (var (other, overlap) in Overlaps(shown))
                    faults.Add($"{language} {width}x{height}, {view}: {notice} leaves {other} under it, at {overlap}");
                foreach (var (name, banner) in shown.Where(notice => toasts || notice.Name != "a toast"))
                {
                    foreach (var (part, bounds) in Beneath(banner))
                        faults.Add(
                            $"{language} {width}x{height}, {view}: {name} at {banner} lies on {part} at {bounds}"
                        );
                }
            }
            game.Run(NoticeLife);
        }
        InterfaceController.CloseAll();
        Localization.SwitchTo("en");
        Display.Resize(1280, 720);
        game.Run(0.5);
    }

    /// <summary>The notices that stand now, each with the part of the screen that it draws on.</summary>
    private static List<(string Name, Rect Bounds)> Shown() =>
        [
            .. Stage.FindAll<UIPanelHint>().Select(panel => ("the hint banner", Drawn(panel))),
            .. Stage.FindAll<UIPanelHintLevelUp>().Select(panel => ("the level's banner", Drawn(panel))),
            .. Stage.FindAll<PopupWindow>().Select(toast => ("a toast", Drawn(toast))),
        ];

    private static IEnumerable<(string Name, Rect Overlap)> Overlaps(List<(string Name, Rect Bounds)> shown)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                // Two toasts stand one on the other as one: the newer hides the older whole.
                if (shown[i].Name != shown[j].Name && shown[i].Bounds.Overlaps(shown[j].Bounds))
                    yield return ($"{shown[i].Name} and {shown[j].Name}", shown[i].Bounds.Intersect(shown[j].Bounds));
            }
        }
    }

    private static Rect Drawn(Component notice) => notice.RectTransform.ScreenBounds;

    /// <summary>A toast is a strip on a clear screen: the part of it that holds its words.</summary>
    private static Rect Drawn(PopupWindow toast)
    {
        var strip = toast._text.Transform;
        while (strip.Parent is { } parent && parent != toast.Transform)
            strip = parent;
        return ((RectTransform)strip).ScreenBounds;
    }

    /// <summary>
    /// The buttons that a click there would press, the words of the open window or panel (its title, its line of help, the
    /// names of its lists), and the drawn parts of the map's places.
    /// </summary>
    private static IEnumerable<(string Name, Rect Bounds)> Beneath(Rect banner)
    {
        // A backdrop that takes a click anywhere, as a talk's does, is no button that a notice can be in the way of.
        var mostArea = Display.Width * Display.Height / 4f;
        var buttons = Stage
            .FindAll<Button>()
            .Where(button =>
                Eyes.IsPressable(button)
                && !IsNotice(button)
                && button.RectTransform.ScreenBounds.Width * button.RectTransform.ScreenBounds.Height < mostArea
            )
            .Select(button => (Name: button.SceneObject.Path, Bounds: button.RectTransform.ScreenBounds));
        var words = InterfaceController
            .Instance.Windows.Concat(InterfaceController.Instance.Panels)
            .SelectMany(window => window.GetAllInChildren<Label>())
            .Where(label => label.IsActiveAndEnabled && label.Color.A > 0 && label.Text.Length > 0 && !IsNotice(label))
            .Select(label => (Name: label.SceneObject.Path, Bounds: Ink(label)));
        var names = Stage
            .FindAll<MapSlotUi>()
            .Where(icon => icon._content.Active)
            .SelectMany(icon => icon.GetAllInChildren<Graphic>())
            .Where(graphic =>
                graphic.IsActiveAndEnabled && graphic.Color.A > 0 && graphic.GetInParents<HintPointer>() is null
            )
            .Select(graphic => (Name: graphic.SceneObject.Path, Bounds: graphic.RectTransform.ScreenBounds));
        return buttons.Concat(words).Concat(names).Where(part => !part.Bounds.IsEmpty && part.Bounds.Overlaps(banner));
    }

    private static bool IsNotice(Component part) =>
        part.GetInParents<UIPanelHint>() is not null
        || part.GetInParents<UIPanelHintLevelUp>() is not null
        || part.GetInParents<PopupWindow>() is not null;

    /// <summary>Where a label's letters are, rather than the box they may use: a title's box runs on to the header's end.</summary>
    private static Rect Ink(Label label)
    {
        var box = label.RectTransform.ScreenBounds;
        var room = label.RectTransform.Rect;
        if (label.LineCount != 1 || room.Width <= 0)
            return box;
        var scale = box.Width / room.Width;
        var size = label.FittedSize;
        var height = Math.Min(label.LineHeight * size * scale, box.Height);
        var width = Math.Min(label.PreferredWidth * size / label.Size * scale, box.Width);
        return new(
            box.X + (box.Width - width) * label.Alignment.Lead(Axis.Horizontal),
            box.YMax - height - (box.Height - height) * label.Alignment.Lead(Axis.Vertical),
            width,
            height
        );
    }
}

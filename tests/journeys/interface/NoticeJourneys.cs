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

    [Fact]
    public void No_notice_lies_on_a_button_of_the_open_window_or_on_a_name_of_the_map() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> faults = [];
            Survey(game, "the HUD", () => { }, faults, isWindow: false);
            Survey(game, "the truck's locker", () => game.Open("truckLocker"), faults);
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.SetParameter("homeVisits", 1);
            game.Until(() => game.Shows("ShopButton"));
            Survey(game, "the bag", () => game.Click("InventoryButton"), faults);
            Survey(game, "the craft bench", () => game.Click("CraftButton"), faults);
            Survey(game, "the journal", () => game.Click("QuestsButton"), faults);
            Survey(game, "the trading post", () => game.Click("ShopButton"), faults);
            Survey(game, "a talk", () => game.StartDialog("bram"), faults, isWindow: false);
            game.SkipDialogs();

            game.LeaveToMap();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            foreach (var place in Places)
            {
                Survey(
                    game,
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
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>Opens a view at each size and in each language, raises a refusal, then a craft's and a purchase's news over it, and names what each covers.</summary>
    private static void Survey(Playthrough game, string view, Action open, List<string> faults, bool isWindow = true)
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
            foreach (
                var (notice, setup) in new[]
                {
                    ("the shield's refusal", () => Refusal.Show("descriptionShieldIsUnavailable")),
                    ("the craft's news", () => InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted())),
                    (
                        "the purchase's news",
                        (Action)(
                            () =>
                                InterfaceController.OpenPanel(HintPanelSetup.CreateBuySuccess(goldOnly: false, "wood"))
                        )
                    ),
                }
            )
            {
                setup();
                game.Step(2);
                var banner = game.Find<UIPanelHint>().RectTransform.ScreenBounds;
                foreach (var (name, bounds) in Beneath(banner))
                    faults.Add($"{language} {width}x{height}, {view}: {notice} at {banner} lies on {name} at {bounds}");
            }
        }
        InterfaceController.CloseAll();
        Localization.SwitchTo("en");
        Display.Resize(1280, 720);
        game.Run(0.5);
    }

    /// <summary>The buttons that a click there would press, and the drawn parts of the map's places.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Beneath(Rect banner)
    {
        // A backdrop that takes a click anywhere, as a talk's does, is no button that a notice can be in the way of.
        var mostArea = Display.Width * Display.Height / 4f;
        var buttons = Stage
            .FindAll<Button>()
            .Where(button =>
                button.IsUsable
                && button.GetInParents<UIPanelHint>() is null
                && button.RectTransform.ScreenBounds.Width * button.RectTransform.ScreenBounds.Height < mostArea
            )
            .Select(button => (button.SceneObject.Path, button.RectTransform.ScreenBounds));
        var names = Stage
            .FindAll<MapSlotUi>()
            .Where(icon => icon._content.Active)
            .SelectMany(icon => icon.GetAllInChildren<Graphic>())
            .Where(graphic =>
                graphic.IsActiveAndEnabled && graphic.Color.A > 0 && graphic.GetInParents<HintPointer>() is null
            )
            .Select(graphic => (graphic.SceneObject.Path, graphic.RectTransform.ScreenBounds));
        return buttons.Concat(names).Where(part => !part.ScreenBounds.IsEmpty && part.ScreenBounds.Overlaps(banner));
    }
}

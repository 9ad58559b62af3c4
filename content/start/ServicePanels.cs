namespace Veltrane.Content.Start;

/// <summary>The panels that the game raises by itself. Those that a failed loading needs are built in.</summary>
internal sealed class ServicePanels : IContentSource
{
    private const float Unit = Theme.Unit;

    /// <summary>Above whatever the player had open.</summary>
    private const int ErrorOrder = 100;

    /// <summary>
    /// A new level is told in the top bar, in the empty stretch after the bag and the craft bench, over the middle of a
    /// window's header where the top bar gives way to it, and above the line where a hint or a refusal hangs: a craft that
    /// brings a level shows both at once, and each stands its own time.
    /// </summary>
    private const float LevelLeft = 106 * Unit;

    /// <summary>Short of the purse at the bar's right, and of the counters that a trading post's header shows there.</summary>
    private const float LevelWidth = 54 * Unit;

    /// <summary>Half a unit down from the top edge, clear of the hint's line below it.</summary>
    private const float LevelHang = -Unit / 2;

    /// <summary>
    /// How long a hint stands before it fades: long enough to read it and reach for it when it leads somewhere, as the
    /// news of a craft does to the bag and that of a purchase to the mailbox, yet gone, fade and all, well within ten
    /// seconds, for a banner that outstays its news only hides the screen under it.
    /// </summary>
    private const float HintSeconds = 7;

    private static readonly SpriteSheet Sheet = new("Service", pageSize: 512);

    private static readonly Sprite Mechanic = Sheet.Icon(
        nameof(Mechanic),
        new Drawing()
            .Shape(Palette.Teal, "M8 62Q9 45 24 43H40Q55 45 56 62Z")
            .Oval(Color.Rgb(0xD9A07A), 32, 26, 13, 15)
            .Shape(Color.Rgb(0xD8D5CC), "M19 28Q25 36 32 32Q39 36 45 28Q47 46 32 53Q17 46 19 28Z")
            .Shape(Palette.Rust, "M18 19Q19 6 32 6Q45 6 46 19L50 21H14Z")
            .Patch(Theme.Night, Paths.Circle(27, 26, 1.4f) + Paths.Circle(37, 26, 1.4f))
            .Groove("M28 38Q32 40 36 38"),
        size: 200
    );

    public void AddTo(Catalogue catalogue)
    {
        catalogue
            .BuiltIn.Layout<UISetupWindowWaitServer>(WaitServer)
            .Layout<ThrobberSetup>(Throbber)
            .Layout<UISetupPanelNetworkError>(NetworkError)
            .Layout<UISetupPanelDownloadError>(DownloadError)
            .Layout<UISetupPanelMaintenance>(Maintenance)
            .Layout<UpgradeRequiredSetup>(UpgradeRequired)
            .Layout<DebugInfoSetup>(DebugInfo)
            .Add(UIPanelMaintenance.PicturePath, () => Mechanic)
            .Add(LogView.TemplatePath, Log);
        catalogue
            .Bundle(StandardBundles.Preload)
            .Add(UIWindowRateUs.PortraitKey, () => Catalogue.Get<SceneObject>("portraitIlka").Copy());
        catalogue
            .Layout<RateUsWindowSetup>(RateUs)
            .Layout<HintPanelSetup>(Hint)
            .Layout<UISetupPanelHintLevelUp>(LevelUpHint);
    }

    private static SceneObject Spinner(SceneObject parent, float size)
    {
        var dial = parent.Dial(out var arc, size: size).With(new Spinner());
        arc.FillAmount = 0.3f;
        return dial.SceneObject;
    }

    private static SceneObject Throbber() =>
        Kit.Screen<ThrobberWindow>(
            (window, root) =>
            {
                window.Trobber = Spinner(root.Hittable(), 14 * Unit).Pin(Alignment.Center);
                // The retry mode shows its button in a frame that says what it waits for, and hides the two together.
                var frame = root.Frame("captionThrobberRetry").Width(Kit.DialogWidth).FitHeight();
                var body = frame.Column(Theme.Inset);
                Explain(body, Glyphs.Tower, "descriptionThrobberRetry");
                window.RetryButton = frame.Add(new UIButton { _button = body.PrimaryButton("captionButtonReload") });
            }
        );

    private static void Explain(SceneObject body, Sprite glyph, string key)
    {
        var row = body.Row(Theme.Margin);
        row.Glyph(glyph, Theme.Accent, 11 * Unit);
        row.Paragraph(key).Grow();
    }

    private static SceneObject WaitServer() =>
        Kit.Dialog<UIWindowWaitServer>(
            "captionWaitServer",
            (window, body) =>
            {
                var row = body.Row(Theme.Margin);
                Spinner(row, 11 * Unit);
                window._description = row.Paragraph("descriptionWaitServer").Grow().SceneObject.Get<UILocalization>()!;
                window._caption = body.HeaderTitle.SceneObject.Get<UILocalization>()!;
            }
        );

    private static SceneObject NetworkError() =>
        Kit.Dialog<UIPanelNetworkError>(
            "captionNetworkError",
            (panel, body) =>
            {
                panel.Order = ErrorOrder;
                Explain(body, Glyphs.Tower, "descriptionNetworkError");
                panel._retryButton = body.PrimaryButton(null, panel.Retry)
                    .Named("captionButtonReload")
                    .AsUIButtonText();
            }
        );

    private static SceneObject DownloadError() =>
        Kit.Dialog<UIPanelDownloadError>(
            "captionDownloadError",
            (panel, body) =>
            {
                panel.Order = ErrorOrder;
                Explain(body, Glyphs.Download, "descriptionDownloadError");
                panel._retryButton = body.PrimaryButton("captionButtonReload", panel.Retry);
            }
        );

    private static SceneObject Maintenance() =>
        Kit.Dialog<UIPanelMaintenance>(
            "captionMaintenance",
            (panel, body) =>
            {
                panel.Order = ErrorOrder;
                var row = body.Row(Theme.Margin);
                panel._image = row.Icon(size: 24 * Unit);
                panel._maintenanceMessage = row.Paragraph().Grow();
                panel._buttonClose = body.PrimaryButton("captionAccept", panel.Close);
            }
        );

    private static SceneObject UpgradeRequired() =>
        Kit.Dialog<UIPanelUpgradeRequired>(
            "captionUpgradeRequired",
            (panel, body) =>
            {
                Explain(body, Glyphs.Upgrade, "descriptionUpgradeRequired");
                panel._upgradeClick = body.PrimaryButton("captionUpgradeOpenStore", panel.OpenStore);
            }
        );

    /// <summary>It is stacked under the error panel, which so stays the one to press, but drawn above the dimmer.</summary>
    private static SceneObject DebugInfo() =>
        Kit.Screen<UIPanelDebugInfo>(
            (panel, root) =>
            {
                panel.Order = -1;
                root.Add(
                    new Canvas
                    {
                        OverridesSorting = true,
                        SortingOrder = 250,
                        ReceivesPointer = false,
                    }
                );
                var strip = root.Plate(null, Theme.Night).Anchors(0, 0, 1, 0.24f);
                panel._text = strip.Note().Align(Alignment.TopLeft).Fill(Theme.Inset);
                panel._text.ReadsTags = false;
            }
        );

    private static SceneObject RateUs() =>
        Kit.Dialog<UIWindowRateUs>(
            "captionRateUs",
            (window, body) =>
            {
                window._buttonsClose = [body.CloseButton(window.Dismiss)];
                var row = body.Row(Theme.Margin);
                window._image = row.Icon(size: 24 * Unit);
                row.Paragraph("descriptionRateUs").Grow();
                var answers = body.Row();
                window._buttonNotVery = answers.SecondaryButton("captionRateNotVery", window.AnswerNotVery).Grow();
                window._buttonExcellent = answers
                    .PrimaryButton("captionRateExcellent", window.AnswerExcellent, Glyphs.Star)
                    .Grow();
            }
        );

    /// <summary>Makes a hint panel's root a strip that stands on an edge of the screen, and returns its rim.</summary>
    private static Image Banner(SceneObject root, Alignment edge)
    {
        root.AsRow(Theme.Inset)
            .Pad(new(Theme.Margin, Theme.Unit))
            .Backed(Theme.Window)
            .Hittable()
            .FitHeight()
            .Pin(edge);
        return root.Plate(Plates.MediumRim, Theme.Accent).Fill();
    }

    private static SceneObject Hint() =>
        Kit.Widget<UIPanelHint>(
            Theme.NoticeWidth,
            Theme.NoticeHeight,
            (panel, root) =>
            {
                var rim = Banner(root, Alignment.Top);
                (panel._bottomPosition, panel._topPosition) = (Theme.NoticeHang, Theme.NoticeHang);
                (panel._fadeControl, panel._fadeDelay) = (root.Add<CanvasGroup>(), HintSeconds);
                panel._colorSwitcher = root.Add(new UIColorSwitcher { _border = rim });
                panel._icon = root.Glyph(null);
                panel._text = root.Paragraph().OneLine().Grow();
                (panel._succesSprite, panel._warningSprite, panel._errorSprite) = (
                    Glyphs.Check,
                    Glyphs.Warning,
                    Glyphs.Alert
                );
            }
        );

    private static SceneObject LevelUpHint() =>
        Kit.Widget<UIPanelHintLevelUp>(
            LevelWidth,
            Theme.NoticeHeight,
            (panel, root) =>
            {
                Banner(root, Alignment.TopLeft);
                // The panel stands at the left edge of the screen by itself: the pivot, beyond its left side, moves it
                // along to its place in the bar.
                root.RectTransform.Pivot = new(-LevelLeft / LevelWidth, 1);
                panel._bottomPosition = LevelHang;
                panel._fadeControl = root.Add<CanvasGroup>();
                panel._lvlText = root.Plate(Plates.Disc, Theme.Accent)
                    .Sized(7 * Unit)
                    .Figure(size: Theme.HeadingSize)
                    .Tinted(Theme.OnAccent)
                    .Centered()
                    .Fill();
                panel._lvlDescription = root.Paragraph().OneLine().Grow();
                root.Glyph(Glyphs.Right, Theme.Muted);
            }
        );

    private static SceneObject Log()
    {
        var root = Kit.Canvas(nameof(LogView), order: 1000);
        var log = root.Add<LogView>();
        log._view = root.Sheet().Named("Log").Fill(new(Theme.Margin, 12 * Unit, Theme.Margin, Theme.Margin)).Hidden();
        log._scrollRect = log._view.Scroll().Grow();
        log._recordsRoot = log._scrollRect.Content;

        var line = new SceneObject("Holder", new RectTransform()).Note().Tinted(Theme.Text);
        line.Transform.SetParent(null);
        log._recordPrefab = Catalogue.Template(line);

        var bar = root.Row(Unit).Fit().Pin(Alignment.Top, 0, Unit);
        bar.IconButton(Glyphs.Menu, log.ToggleWindow).Named("ToggleLog");
        log._errors = bar.Figure().Tinted(Theme.Lacking).Outlined();
        log._warnings = bar.Figure().Tinted(Theme.Accent).Outlined();
        return root;
    }
}

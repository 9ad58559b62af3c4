/*
 * Builds the developer menu: a canvas kept across scenes, with a small button that opens a frame
 * holding a grid of entries. Build creates the controller, the frame and the grid, and AddEntries
 * then fills the grid with tiles that open windows, switch the language or run an action. A tile
 * hides the menu when pressed unless its handler is replaced. The overlays for the terminal, the
 * state and the frame times are built along with the menu and passed to their buttons as prefabs.
 */
using Veltrane.Client.Core;
using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>The developer menu, on a canvas of its own over the game's panels.</summary>
internal static class DeveloperMenu
{
    private const int CanvasOrder = 250;

    /// <summary>Between the joystick and the dock, low enough to clear the HUD's buttons.</summary>
    private const float OpenerLeft = 55 * Theme.Unit;

    public static SceneObject Build()
    {
        var canvas = Kit.Canvas(nameof(DeveloperMenu), CanvasOrder)
            .With(new KeptAcrossScenes())
            .With(new RawCommandForwarder());
        // A point without size that carries the controller. The frame hangs from it, and dragging
        // the header moves this point, not the frame, because Movable is given the menu as its
        // target.
        var menu = canvas.Box("Menu").Sized(0).Pin(Alignment.Center).Add<DevkeysControllerButton>();
        menu._button = canvas
            .Box("CheatsButton")
            .Sized(14 * Theme.Unit, 4 * Theme.Unit)
            .Pin(Alignment.BottomLeft, OpenerLeft, 0)
            .Backed(Theme.Glass, Plates.Pill)
            .AsButton(menu.ChangeVisible);
        menu._label = menu._button.Note("dev.cheats").Named("Caption").Centered().Fill();
        (menu._showCaption, menu._hideCaption) = ("dev.cheats", "dev.hide");

        var frame = menu.Frame("dev.menu").Fit().Pin(Alignment.Center).Movable(menu).Hidden();
        // The title is at least 30 units wide by preference and takes the spare width of the
        // header, which keeps the checkbox and the buttons at its right end.
        frame.HeaderTitle.Width(30 * Theme.Unit).Require<LayoutElement>().FlexibleWidth = 1;
        // The frame is what gets hidden, not the menu's own object, so the controller stays active
        // while the menu is closed.
        menu._targets = [frame];
        menu._toggleUseTinyMode = frame.Header.Checkbox("dev.tiny");
        frame.Header.IconButton(Glyphs.Minus, menu.ButtonDecreaseColumnsClicked, 8 * Theme.Unit);
        frame.Header.IconButton(Glyphs.Plus, menu.ButtonIncreaseColumnsClicked, 8 * Theme.Unit);
        frame.Header.IconButton(Glyphs.Book, size: 8 * Theme.Unit).With(new UILogButton());
        frame.CloseButton(menu.Hide);
        // A fresh settings object is read for its default number of columns, so the grid starts
        // with that and the number is not repeated here.
        var (cell, columns) = (
            DevkeysControllerButton.WideCell,
            new DevkeysControllerButtonSettings().ConstraintsCount
        );
        menu._grid = frame.Grid(cell.X, cell.Y, columns).Require<GridLayout>();
        // Must follow the grid's creation, as the entries are added to menu._grid.
        AddEntries(menu);
        // The dimmer is created after the opener and the menu, so it lies over both and takes
        // their presses while it is shown.
        canvas.Add(
            new DimmedUnderQuestions
            {
                _dimmer = canvas.Plate(null, Theme.Scrim).Named("Dimmer").Fill().Hittable().Hidden().SceneObject,
            }
        );
        return canvas;
    }

    private static void AddEntries(DevkeysControllerButton menu)
    {
        var actions = menu.SceneObject.Add<FastAccessButtons>();
        Entry("dev.cheats", Glyphs.Spark).With(new ShowCheatsButton());
        Entry("dev.locations", Glyphs.Map).With(new CheatButtonChangeLocation());
        Entry("dev.editor", Glyphs.Edit).With(new ButtonShowLocationEditor());
        // Replaces the handler that hides the menu, so the menu stays open after this entry.
        Entry("dev.kill", Glyphs.Skull).Handler = actions.KillObject;
        Opens<EditParametersWindowSetup>("dev.parameters", Glyphs.Sort);
        Opens<EditTimersWindowSetup>("dev.timers", Glyphs.Clock);
        Opens<UISetupWindowQuestsCheat>("dev.quests", Glyphs.Quest);
        Opens<AuthWindowSetup>("dev.users", Glyphs.Person);
        Opens<UISetupUIWindowCheatItemsSources>("dev.sources", Glyphs.Search);
        Opens<UISetupWindowTestChest>("dev.chest", Glyphs.Crate);
        Opens<UISetupWindowTestLootbox>("dev.lootbox", Glyphs.Gift);
        Opens<BundlesWindowSetup>("dev.bundles", Glyphs.Download);
        Opens<UISetupWindowGraphics>("dev.graphics", Glyphs.Display);
        Opens<QualitySettingsDevPanelSetup>("dev.quality", Glyphs.Eye);

        Entry("dev.weather", Glyphs.Drop).With(new CheatButtonWeather());
        Opens<CameraSettingsManager>("dev.camera", Glyphs.Video);
        Entry("dev.terminal", Glyphs.Chat)
            .With(new GameServerTerminalButton { _panelPrefab = ConsoleLayouts.Terminal() });
        Entry("dev.state", Glyphs.Info).With(new GameStateWindowButton { _panelPrefab = ConsoleLayouts.State() });
        Entry("dev.frames", Glyphs.Bolt).With(new FpsPanelButton { _fpsCounterPrefab = ConsoleLayouts.FrameTimes() });
        Opens<BundlesCdnUrlWindowSetup>("dev.address", Glyphs.Tower);
        // One tile for each language. They are made without a key, so the object is named after
        // the language and the component gets the caption to write to.
        foreach (var language in Tables.TextFiles.Languages)
        {
            var entry = Entry(null, Glyphs.Globe).Named(language);
            entry.With(new SetTestLocalizationButton { _text = entry.Caption, _localeId = language });
        }
        Entry("dev.label", Glyphs.Pin).With(new UIShowLabelButton());
        Entry("dev.crash", Glyphs.Warning).With(new CrashButton());

        // Such an entry hides the menu itself, after it has opened its window.
        void Opens<TSetup>(string key, Sprite glyph) =>
            Entry(key, glyph)
                .With(
                    new OpenWindowButton
                    {
                        ConfigType = typeof(TSetup).FullName!,
                        OpenAs = OpenWindowButton.OpenAsEnum.Panel,
                    }
                )
                .Handler = null;

        // The menu would cover whatever an entry opens.
        Button Entry(string? key, Sprite glyph)
        {
            var tile = menu._grid.Box(key ?? "Entry").Backed(Theme.Card);
            tile.Glyph(glyph, Theme.Accent).Pin(Alignment.Top, 0, Theme.Gap);
            // The text is anchored to the lower half of the tile, from 0 to 0.5 of its height, and
            // wraps there, clear of the glyph at the top.
            tile.Figure(key, Theme.SmallSize).Centered().Anchors(0, 0, 1, 0.5f, Theme.Unit / 2).Wraps = true;
            return tile.AsButton(menu.Hide);
        }
    }
}

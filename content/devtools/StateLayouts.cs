/*
 * Builds the windows that change the player's state and registers them in the catalogue by their
 * setup types. A builder receives the window component and its body, adds controls in the order
 * they appear, and stores in fields those that the window needs. Long lists come in two forms:
 * Lines with Entries, where a callback fits out the row components, and a plain scroll with a
 * stamped template. The quests window is the most involved, with two pages that share Page for
 * filter and list, Describe for the common part of a row and MarkTab for the tab's underline.
 */
using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>The windows that change the player's state: cheats, parameters, timers, quests and accounts.</summary>
internal sealed class StateLayouts : IContentSource
{
    /// <summary>
    /// Used for the window and again for the lines inside it, which have to agree; QuestsWidth
    /// plays the same double part.
    /// </summary>
    private const float ParametersWidth = 1000;
    private const float WatchWidth = 620;
    private const float WatchHeight = 40 * Theme.Unit;
    private const float QuestsWidth = 1400;
    /// <summary>
    /// Upper end of the slider in a timer's row. The number field beside it is given no such limit
    /// here.
    /// </summary>
    private const float LongestTimerTicks = 36_000;

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<CheatsWindowSetup>(Cheats)
            .Layout<AddItemPanelSetup>(() => Kit.Screen<UIWindowCheatsAddItem>((_, _) => { }))
            .Layout<EditParametersWindowSetup>(Parameters)
            .Layout<EditParametersWindowSetup2>(Watch)
            .Layout<EditTimersWindowSetup>(Timers)
            .Layout<AuthWindowSetup>(Users)
            .Layout<UISetupWindowQuestsCheat>(Quests);

    private static SceneObject Cheats() =>
        Kit.Window<UIWindowCheats>(
            "dev.cheats",
            1100,
            640,
            (window, body) =>
            {
                body.CloseButton(window.Close);
                window._filter = body.Filter();
                // Three cells of 334 take 1002 of the window's 1100 and leave 98 for gaps and
                // padding; a fourth would not fit.
                window._cheatButtonParent = body.ScrollGrid(334, DevKit.RowHeight).Content;
                window._cheatButtonPrefab = Cells.Stamp(holder =>
                {
                    var button = holder.SecondaryButton(null);
                    // The component goes on the button's own object and not on the holder, and it
                    // is the returned value that becomes the template.
                    return button.SceneObject.Add(new CheatButton { _title = button.Caption });
                });
            }
        );

    private static SceneObject Parameters() =>
        DevKit.Tool<EditParametersWindow>(
            "dev.parameters",
            ParametersWidth,
            (window, body) =>
            {
                window._inputField = body.Filter();
                window._infinityScroll = body.Lines(ParametersWidth);
                // Entries is called on the scroll, so the scroll has to be created first. The
                // callback gets a row component and its object and must fill the component's
                // fields.
                window._infinityElements = window._infinityScroll.Entries<EditParameterElement>(
                    (row, root) =>
                    {
                        row._toggle = root.Checkbox(null);
                        // The icons are handed over as scene objects, so the row can show or hide
                        // either without touching the other.
                        row._iconUser = root.Glyph(Glyphs.Person, Theme.Muted, 4 * Theme.Unit).SceneObject;
                        row._iconLocation = root.Glyph(Glyphs.Pin, Theme.Muted, 4 * Theme.Unit).SceneObject;
                        (row._parameterId, row._value) = (root.Figure().Grow(), root.Number());
                    }
                );
                var buttons = body.Row();
                buttons.SecondaryButton("dev.watch", window.ShowSelectionWindow, Glyphs.Eye).Grow();
                buttons.PrimaryButton("dev.save", window.SaveParameters).Grow();
            }
        );

    private static SceneObject Watch() =>
        Kit.Screen<EditParametersWindow2>(
            (window, root) =>
            {
                // Below the longest line of the quest's text, in either language, and above the hint on the joystick.
                var frame = root.Frame("dev.watched")
                    .Sized(WatchWidth, WatchHeight)
                    .Pin(Alignment.Left, Theme.Inset, -3 * Theme.Unit)
                    .Movable();
                frame.CloseButton(window.Close);
                window._infinityScroll = frame.Lines(WatchWidth, 8 * Theme.Unit);
                // The same row type as in the parameters window, but with the id and the value
                // alone: the toggle and the two icons are not assigned here, so code shared by
                // both windows cannot count on them.
                window._infinityElements = window._infinityScroll.Entries<EditParameterElement>(
                    (row, line) =>
                    {
                        (row._parameterId, row._value) = (line.Figure(size: Theme.SmallSize).Grow(), line.Number());
                        // Watched values are for reading, so the field shows the number but takes
                        // no typing.
                        row._value.Enabled = false;
                    }
                );
            }
        );

    private static SceneObject Timers() =>
        DevKit.Tool<EditTimersWindow>(
            "dev.timers",
            1400,
            (window, body) =>
            {
                // A new game has no timer yet, and the list would stand empty without a word.
                body.Paragraph("dev.timersAbout");
                window._elementsRoot = body.Scroll().Content;
                window._editElementPrefab = DevKit.Stamp<EditTimerElement>(
                    (row, root) =>
                    {
                        // The id takes the spare width, while the remaining time and the number
                        // have fixed widths, so the columns stay aligned from row to row.
                        row._id = root.Figure().Grow();
                        row._left = root.Note().OneLine().Align(Alignment.Right).Width(30 * Theme.Unit);
                        (row._slider, row._value) = (root.Slider(max: LongestTimerTicks), root.Number(30 * Theme.Unit));
                    }
                );
                body.PrimaryButton("dev.save", window.Save);
            }
        );

    private static SceneObject Users() =>
        Kit.Dialog<AuthWindow>(
            "dev.users",
            (window, body) =>
            {
                body.CloseButton(window.Close);
                body.Paragraph("dev.switch");
                var accounts = body.Row(Theme.Unit);
                // Creating a button is a side effect of the Select, which runs lazily. Spreading
                // it into a collection runs it once, here, so the four buttons are made in order
                // and the window keeps those same ones. For number 3 the button is named User3.
                window._userSwitches =
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(number => new UserSwitch
                        {
                            Number = number,
                            SwitchButton = accounts.SecondaryButton($"={number}").Named($"User{number}").Grow(),
                        }),
                ];
                body.SecondaryButton("dev.default", window.SwitchToDefaultUser, Glyphs.Person);
                body.Divider();
                body.Paragraph("dev.wipe");
                // Wiping takes two steps: this button only asks, and the one that carries it out
                // starts hidden. Both are kept in fields so that the window can swap them.
                window._reset = body.QuietButton("dev.reset", window.RequestReset, Glyphs.Trash);
                window._confirmReset = body.PrimaryButton("dev.confirm", window.ConfirmReset, Glyphs.Warning).Hidden();
            }
        );

    private static SceneObject Quests() =>
        DevKit.Tool<UIWindowQuestsCheat>(
            "dev.quests",
            QuestsWidth,
            (window, body) =>
            {
                var tabs = body.Tabs();
                (window._buttonPageActiveQuests, window._buttonPageDatabase) = (
                    tabs.TabFace("dev.mine", null, out _).AsButton(),
                    tabs.TabFace("dev.database", null, out _).AsButton()
                );

                // The field holds the page component and not the column, which is why the scene
                // object is fetched back from it on the next line.
                var mine = window._pageActiveQuests = body.Column().Grow().Add<UIWindowQuestsCheatPageActiveQuests>();
                MarkTab(mine.SceneObject, 0);
                Page(
                    mine,
                    (row, root) =>
                    {
                        // A row carries both a caption laid over its whole area and a line of
                        // content, so one row can serve as a heading or as a quest.
                        row._caption = root.Heading().Tinted(Theme.Accent).OneLine().Fill(new(Theme.Gap, 0));
                        var line = row._modeContent = root.Row().Grow();
                        Describe(row, line);
                        row._captionQuestProgress = line.Note();
                        // The buttons are grouped by the quest's state so that a group can be
                        // switched as a whole. Both groups sit in the same line, and neither is
                        // hidden here.
                        row._whileActive =
                        [
                            line.SmallButton("dev.complete", row.Complete).SceneObject,
                            line.SmallButton("dev.cancel", row.Cancel).SceneObject,
                        ];
                        row._onceCompleted =
                        [
                            line.SmallButton("dev.giveAgain", row.GiveAgain).SceneObject,
                            line.SmallButton("dev.forget", row.ForgetCompletion).SceneObject,
                        ];
                    }
                );

                // Hidden comes before Add because Add returns the page component, no longer the
                // column.
                var all = window._pageDatabase = body.Column().Grow().Hidden().Add<UIWindowQuestsCheatPageDatabase>();
                MarkTab(all.SceneObject, 1);
                Page(
                    all,
                    (row, root) =>
                    {
                        Describe(row, root);
                        row._alreadyActive = root.Badge("dev.active");
                        root.SmallButton("dev.giveAgain", row.GiveAgain);
                    }
                );
            }
        );

    /// <summary>
    /// Underlines the tab of a page from inside the page, so the mark comes and goes with it: the window itself only
    /// greys the shown tab's caption, which on this theme reads as the one not chosen.
    /// </summary>
    private static void MarkTab(SceneObject page, int tab)
    {
        // Bottom lifts the mark above the page's top edge, to the foot of the tabs. Between is a
        // quarter of a unit because both tabs contribute it, which makes half a unit between them.
        const float Strip = Theme.Unit / 2;
        const float Between = Theme.Unit / 4;
        const float Bottom = Theme.Gap + Strip;
        // The outer inset is for the side towards the window's edge, the inner one for the side
        // facing the other tab; the second tab mirrors the first.
        var (outer, inner) = (Strip + Theme.Inset, Between + Theme.Inset);
        // Each tab is taken to be half the page wide: tab 0 spans 0 to 0.5 and tab 1 spans 0.5 to
        // 1, so a third tab would need other anchors. The vertical offsets differ by 4, which is
        // the thickness of the mark.
        page.Plate(Plates.Pill, Theme.Accent)
            .Named("ShownTab")
            .Anchors(
                tab * 0.5f,
                1,
                tab * 0.5f + 0.5f,
                1,
                tab == 0 ? new(outer, -(Bottom + 4), inner, Bottom) : new(inner, -(Bottom + 4), outer, Bottom)
            );
    }

    /// <summary>
    /// Gives a page its own filter and list, so the two tabs do not share a search text. The filter
    /// is created first and therefore stands above the lines. The row type follows from the page,
    /// and build receives rows of that type.
    /// </summary>
    private static void Page<TRow, TEntry>(QuestsCheatPage<TRow, TEntry> page, Action<TRow, SceneObject> build)
        where TRow : Component, new()
    {
        page._inputField = page.SceneObject.Filter();
        page._infinityScroll = page.SceneObject.Lines(QuestsWidth);
        page._infinityElements = page._infinityScroll.Entries(build);
    }

    /// <summary>
    /// Takes the base row type so that both pages can use it, and must run before a page adds its
    /// own controls, which then follow at the right. The title takes the spare width.
    /// </summary>
    private static void Describe(QuestsCheatRow row, SceneObject line)
    {
        row._iconQuest = line.Icon(size: 6 * Theme.Unit);
        row._captionQuestId = line.Note().OneLine().Width(28 * Theme.Unit);
        row._captionQuestTitle = line.Paragraph().OneLine().Grow();
        row._completed = line.Glyph(Glyphs.Check, Theme.Enough).SceneObject;
    }
}

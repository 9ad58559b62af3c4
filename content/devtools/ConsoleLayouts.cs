using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>The overlays that stay up while the game is played: the terminal, the game's state and the frame times.</summary>
internal static class ConsoleLayouts
{
    private const float BelowTopBar = 13 * Theme.Unit;
    private const float BelowShortcuts = 21 * Theme.Unit;

    /// <summary>The frame times' chart, and how far right of the middle it stands.</summary>
    private const float ChartWidth = 65 * Theme.Unit;

    private const float ChartAside = 6 * Theme.Unit;

    public static GameServerTerminal Terminal() =>
        Overlay<GameServerTerminal>(
            (terminal, root) =>
            {
                var frame = root.Frame("dev.terminal").Sized(1200, 720).Pin(Alignment.Center).Movable();
                frame.CloseButton(terminal.DestroySelf);
                terminal._transcript = frame.Panel().Grow().Scroll();
                terminal._output = terminal._transcript.Content.Note().Tinted(Theme.Text);
                (terminal._output.ReadsTags, terminal._output.ShrinksToFit) = (false, false);
                var line = frame.Row();
                terminal._input = line.Input("dev.message").Named("Message").Grow();
                line.PrimaryButton("dev.send", terminal.SendToServer);
            }
        );

    public static GameStateUi State() =>
        Overlay<GameStateUi>(
            (state, root) =>
            {
                // Below the shortcut buttons, which stay in reach, and above the buttons at the bottom.
                var lines = root.Frame("dev.state")
                    .Sized(540, 720)
                    .Pin(Alignment.TopLeft, Theme.Inset, BelowShortcuts)
                    .Movable()
                    .Scroll()
                    .Content;
                state._ticks = Section("dev.ticks");
                state._auth = Section("dev.account");
                state._invalidatedLocations = Section("dev.invalidated");
                state._timers = Section("dev.timers");
                state._parameters = Section("dev.parameters");

                Label Section(string key)
                {
                    lines.Note(key).Bold().Tinted(Theme.Accent);
                    return lines.Note().Tinted(Theme.Text);
                }
            }
        );

    public static FpsCounter FrameTimes() =>
        Overlay<FpsCounter>(
            (counter, root) =>
            {
                // The button stands in the gap of the top bar, above the top of a centred window, which it would cover
                // lower down, and a little right of the middle, where a narrow screen's workshop button ends. What it
                // opens is wider than the gap, so it hangs below the top bar and leaves the bar's buttons uncovered,
                // between the watched parameters at the left and the compass beside the notices, on a narrow screen too.
                var chip = root.Sheet(Theme.Unit).Pad(Theme.Gap).Fit().Pin(Alignment.Top, 10 * Theme.Unit, Theme.Unit);
                chip.SmallButton("dev.frames", counter.CheckPanelState).Named("FrameTimes");
                var sheet = root.Sheet(Theme.Unit).Pad(Theme.Gap).Fit().Pin(Alignment.Top, ChartAside, BelowTopBar);
                counter._stats = sheet.Named("FrameStats").RectTransform;
                var stats = sheet.Column(0).RectTransform;
                (counter._primaryTime, counter._avgTime, counter._secondaryTime) = (
                    Reading("dev.worst"),
                    Reading("dev.average"),
                    Reading("dev.worstMinute")
                );
                counter._diagram = sheet.Box("Chart").Sized(ChartWidth, 320).Backed(Theme.Night).Masked().RectTransform;
                counter._chartUi = counter._diagram;
                counter._chartElementPrefab = Cells.Stamp(holder =>
                    holder.Plate(null, Color.White).Pin(Alignment.BottomLeft)
                );
                counter._chartAxisPrefab = Cells.Stamp(holder =>
                {
                    var line = holder.Plate(null, Color.White).Anchors(0, 0, 1, 0, new(0, -1));
                    var legend = line.Note().OneLine().Outlined().Sized(180, 24).Pin(Alignment.BottomRight, Theme.Unit);
                    return line.SceneObject.Add(
                        new FpsChartAxisElement { _legend = legend, _defaultColor = Theme.Muted }
                    );
                });
                counter.AverageFrameTimeLine = counter
                    ._diagram.Box("Average")
                    .Fill()
                    .Add(new Polyline { Color = Theme.Text });
                counter.AverageFrameTimeLine.With(new Canvas());

                Label Reading(string key)
                {
                    var row = stats.Row().Height(4 * Theme.Unit);
                    row.Note(key).Width(30 * Theme.Unit);
                    return row.Figure(size: Theme.SmallSize).Width(20 * Theme.Unit);
                }
            }
        );

    private static T Overlay<T>(Action<T, SceneObject> build)
        where T : Component, new() => Catalogue.Template(Kit.Screen(build).Require<T>());
}

/*
 * Turns a failed loading into a window the player can act on, and gathers the text that goes to
 * support and analytics. ShowErrorWindow follows the error to its innermost cause, chooses a
 * window by the type of that cause, and ties a debug panel to the life of the window. The general
 * dialog leads either back into a loading or to SendReport, which mails the debug info and the
 * recent log. No state is kept here: the input comes from arguments and global services.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Veltrane.Client.Loading;

/// <summary>Opens the window that fits a loading error, and writes the support mail.</summary>
public static partial class BugReportUtils
{
    private const string Ellipsis = "...";
    /// <summary>
    /// With the three dots added, a cut line is 300 characters long.
    /// </summary>
    private const int LongestLine = 297;
    /// <summary>
    /// Tested after a line has been added, so the text can run past this by most of one line.
    /// </summary>
    private const int LongestLog = 8000;
    /// <summary>
    /// Counted before escaping, which turns a space into three characters, so the finished link can
    /// be much longer.
    /// </summary>
    private const int LongestMailedLog = 4000;
    private const int QuotedBody = 100;

    public static void ShowErrorWindow(ILoaderError? error, DebugInfoSetup? debugInfoSetup)
    {
        // The checks are started but not awaited, so the window does not wait for their results.
        foreach (var probe in debugInfoSetup?.HttpCheckers ?? [])
            probe.HttpChecker?.Check();

        // The bundle error derives from the HTTP error, so its arm has to come first. An HTTP
        // error with headers and status 503 gives the maintenance window; one with status 0 gives
        // the network window. A null error falls through to the general dialog.
        var window = InterfaceController.OpenPanel(
            SearchForCertainError(error) switch
            {
                LoaderDownloadBundleError => new UISetupPanelDownloadError(ReloadGame),
                LoaderHttpNetworkError { IsNetworkError: false } => new UISetupPanelMaintenance(null),
                LoaderHttpNetworkError or LoaderTcpNetworkError => new UISetupPanelNetworkError(ReloadGame),
                _ => GeneralDialog(debugInfoSetup),
            }
        );
        if (debugInfoSetup is null || window is not IWindowClosable closable)
            return;

        var debugPanel = InterfaceController.OpenPanel(debugInfoSetup);
        closable.OnClose += () =>
        {
            // Something else may have closed the panel before the window closes.
            if (debugPanel.IsAlive())
                InterfaceController.Close(debugPanel);
        };
    }

    public static void ReloadGame() => LoaderTools.PrimaryLoading("error");

    /// <summary>The first cause, inside whatever the composites have wrapped around it.</summary>
    public static ILoaderError? SearchForCertainError(ILoaderError? error) => Chain(error).LastOrDefault();

    /// <summary>
    /// Numbers the levels from the outside in: a wrapper "A" around a cause "B" gives "[1] A" and
    /// then "[2] B" on the next line. A null error gives an empty string.
    /// </summary>
    public static string GetErrorStackAsString(ILoaderError? error) =>
        string.Join('\n', Chain(error).Select((level, index) => $"[{index + 1}] {level.ErrorString}"));

    /// <summary>The recent log, newest first, one short line an entry.</summary>
    public static string CollectLogs()
    {
        var entries = LogManager.LogChannel.GetLastLogs();
        if (entries is [])
            return "No logs found";

        var text = new StringBuilder().AppendLine();
        foreach (var entry in Enumerable.Reverse(entries))
        {
            // Line breaks collapse along with other white space, so a message of several lines
            // takes one. This comes before the cut, so that the limit counts the collapsed text.
            var line = WhiteSpace().Replace($"{entry.Date} {entry.Message}", " ");
            text.AppendLine(line.Length > LongestLine ? line[..LongestLine] + Ellipsis : line);
            if (text.Length >= LongestLog)
                return text.Append(Ellipsis).ToString();
        }

        return text.ToString();
    }

    public static string GetErrorStringForReport(DebugInfoSetup? debugInfoSetup) =>
        debugInfoSetup is null
            ? CollectLogs()
            : DebugInfoSetup.StringRepresentation(debugInfoSetup) + Environment.NewLine + CollectLogs();

    /// <summary>Opens a draft in the player's mail program; nothing is sent from here.</summary>
    public static void SendReport(string? userId, string? allLogs)
    {
        // The cut keeps the start. In a text from GetErrorStringForReport that is the debug info
        // and then the newest entries, so the oldest are lost first.
        var logs = Head(string.IsNullOrEmpty(allLogs) ? CollectLogs() : allLogs, LongestMailedLog);
        var body =
            $"User Id: {userId ?? "null"}\nDevice Id: {DeviceInfo.Model}\nOS: {DeviceInfo.OperatingSystem}\n\n{logs}";
        // Unescaped, an ampersand in the log would end the body early.
        Links.Open(
            $"mailto:{ClientSettings.SupportAddress}?subject={Uri.EscapeDataString("Veltrane loading game error")}&body={Uri.EscapeDataString(body)}"
        );
    }

    public static void ReportDownloadFileError(WebRequest request)
    {
        // The event quotes both ends of the body. At 150 characters the two quotes share the
        // middle 50; at 100 or fewer each is the whole body.
        var body = request.Text;
        Platform.Track(
            "download_error",
            new()
            {
                ["statusCode"] = (long)request.Status,
                ["url"] = request.Url,
                ["method"] = request.Method.Method,
                ["bytes_downloaded"] = (ulong)request.BytesReceived,
                ["content"] = Head(body, QuotedBody) + Ellipsis + body[^Math.Min(body.Length, QuotedBody)..],
                ["headers"] = string.Concat(
                    request.ResponseHeaders?.Select(header => $"['{header.Key}' = '{header.Value}'], ") ?? []
                ),
            }
        );
    }

    internal static string Head(string text, int length) => text[..Math.Min(text.Length, length)];

    internal static AbstractWindowSetup GeneralDialog(DebugInfoSetup? debugInfoSetup)
    {
        // Tables that lack the dialog must not leave the player without a retry.
        if (Globals.Configs.Constants.ErrorReportConfirmationIdRef is not { } confirmation)
            return new UISetupPanelDownloadError(ReloadGame);

        // Read when the dialog is built, while Report collects the log when its button is pressed
        // and so includes later entries.
        var userId = Services.Authenticator.CurrentAuthData.UserId;
        return new WindowSetupDialog(
            confirmation,
            new() { [WindowSetupDialog.Green] = ReloadGame, [WindowSetupDialog.Gray] = Report },
            ReloadGame
        );

        void Report()
        {
            SendReport(userId, GetErrorStringForReport(debugInfoSetup));
            // Any button closes the dialog, and without it there would be no way to retry.
            MainThread.Post(() => InterfaceController.OpenPanel(GeneralDialog(debugInfoSetup)));
        }
    }

    /// <summary>
    /// Yields the outermost error first and stops after the first one that is not a wrapper. Null
    /// yields nothing.
    /// </summary>
    private static IEnumerable<ILoaderError> Chain(ILoaderError? error)
    {
        for (; error is not null; error = (error as ILoaderErrorWrapper)?.InnerLoaderError)
            yield return error;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}

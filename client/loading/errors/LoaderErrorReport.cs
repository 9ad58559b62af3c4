/*
 * Reports one failed loading in a set order: the log line, the network probes, the LoaderStepError
 * event and, last, the error window. ReportError asks BugReportUtils for the innermost cause,
 * whose type decides the extra fields, the debug info and whether probe events are sent. Probes
 * finish on their own time, so each result travels in a separate event. LoaderManager calls this
 * and catches what it throws, sending a shorter event instead.
 */
namespace Veltrane.Client.Loading;

/// <summary>Tells the log, the analytics and the player that a loading has failed, and probes the network meanwhile.</summary>
public static class LoaderErrorReport
{
    private static readonly ILog Log = LogManager.GetLogger<LoaderManager>();

    /// <summary>
    /// LoaderManager has already released the loader by now, so its name, progress and error must
    /// stay readable after disposal. Without analytics the LoaderStepError event is skipped, but
    /// the log line, the probes and the window remain.
    /// </summary>
    public static void ReportError(ILoader loader, long elapsedMilliseconds, ILoaderAnalytics? analytics)
    {
        Log.Error($"Loader error [{loader.Error}]");
        var transaction = analytics?.Transaction ?? Guid.Empty;
        var stack = BugReportUtils.GetErrorStackAsString(loader.Error);
        var info = $"{transaction}{Environment.NewLine}{loader.Name}: {stack}";
        var report = new Dictionary<string, object?>(LoaderManager.Describe(loader, elapsedMilliseconds))
        {
            ["Error"] = stack,
        };
        // Stays null for a caught exception, so that window gets no debug panel and a mail sent
        // from it carries just the log.
        DebugInfoSetup? debugInfo = null;
        switch (BugReportUtils.SearchForCertainError(loader.Error))
        {
            // Bundle errors land here too, as they derive from this type.
            case LoaderHttpNetworkError http:
                Describe(http, report);
                // The probes are listed even when a server did answer: ShowErrorWindow still
                // checks them, but no probe events are sent.
                debugInfo = new(Probes(transaction), info);
                if (http.IsNetworkError)
                    ReportProbes(
                        debugInfo,
                        "ExternalHttpChecker",
                        new() { ["Name"] = loader.Name, ["FailedUrl"] = http.Url }
                    );
                break;
            case LoaderTcpNetworkError:
                debugInfo = new(Probes(transaction), info);
                ReportProbes(debugInfo, "ExternalHttpCheckerForTcp", new() { ["Name"] = loader.Name });
                break;
            case LoaderErrorWithException { Exception: var exception }:
                // A LogicError gets an event of its own, besides the LoaderStepError that follows
                // for it as well.
                if (exception is LogicError)
                    analytics?.TrackEvent(
                        "UnexpectedBehaviour",
                        new()
                        {
                            ["Source"] = $"Loader {loader.Name}",
                            ["Exception"] = exception.ToString(),
                            ["Message"] = exception.Message,
                        }
                    );
                if (exception is not null)
                    report["Exception"] = $"{exception.GetType().Name}: {exception.Message}";
                break;
            default:
                // A plain message, or no error at all, gets a debug panel without probes.
                debugInfo = new([], info);
                break;
        }

        // Sent before the window is opened, so a failure in the interface cannot lose the event.
        analytics?.TrackEvent("LoaderStepError", report);
        BugReportUtils.ShowErrorWindow(loader.Error, debugInfo);
    }

    /// <summary>Starts a probe, and sends its result as an event of its own when it has one.</summary>
    public static void ScheduleHttpCheckerAnalytics(
        IStatistics statistics,
        string eventName,
        ExternalHttpChecker? checker,
        Dictionary<string, object?> data
    )
    {
        // The caller passes the same dictionary for each probe, so every probe needs a copy;
        // otherwise their results would overwrite one another.
        var (report, startedAt) = (new Dictionary<string, object?>(data), Time.Real);
        // The continuation usually runs on the thread that finishes the check, so it must not
        // touch the interface.
        checker
            ?.Check()
            .ContinueWith(
                probe =>
                {
                    report["CheckUrl"] = checker.Url;
                    report["Result"] = probe.Result == ExternalHttpChecker.Status.OFFLINE ? "Offline" : "Online";
                    report["DurationMS"] = (long)(Time.Real - startedAt).TotalMilliseconds;
                    if (!string.IsNullOrEmpty(checker.RequestError))
                        report["RequestError"] = checker.RequestError;

                    statistics.TrackEvent(eventName, report);
                },
                TaskContinuationOptions.ExecuteSynchronously
            );
    }

    // The transaction makes each address unique, so that no cache answers in the server's place.
    private static HttpCheckerEntry[] Probes(Guid transaction) =>
        [
            .. Globals.Configs.Credentials.HttpExternalCheckUrls.Select(probe => new HttpCheckerEntry(
                probe.Key,
                new($"{ClientSettings.Resolve(probe.Value)}?_={transaction}")
            )),
        ];

    /// <summary>
    /// Goes to the platform's sink and not through the run's analytics, so these events lack the
    /// Context and Transaction fields but are sent even when the run has no analytics.
    /// </summary>
    private static void ReportProbes(DebugInfoSetup debugInfo, string eventName, Dictionary<string, object?> data)
    {
        foreach (var probe in debugInfo.HttpCheckers)
            ScheduleHttpCheckerAnalytics(StatisticsSink.Current, eventName, probe.HttpChecker, data);
    }

    private static void Describe(LoaderHttpNetworkError error, Dictionary<string, object?> report)
    {
        // The same test by which ReportError decides to send probe events, so the two must change
        // together.
        report["WillDoExternalCheck"] = error.IsNetworkError ? 1 : 0;
        report["Url"] = error.Url;
        report["ResponseError"] = error.ErrorString;
        report["ResponseCode"] = error.HttpResponseCode;
        // Each header becomes a line such as "[Server, name]". The word "null" means there was no
        // header collection, while an empty one gives an empty string.
        report["ResponseHeaders"] = error.ResponseHeaders is { } headers ? string.Join('\n', headers) : "null";
        report["DownloadProgress"] = error.DownloadProgress;
    }
}

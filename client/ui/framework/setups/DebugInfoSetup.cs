namespace Veltrane.Client.UI;

/// <summary>A probe of one address, with the name under which its result is shown.</summary>
public sealed record HttpCheckerEntry(string Name, ExternalHttpChecker? HttpChecker);

/// <summary>Shows what is known about a failed connection.</summary>
public sealed class DebugInfoSetup(HttpCheckerEntry[] httpCheckers, string? infoString) : AbstractWindowSetup
{
    public HttpCheckerEntry[] HttpCheckers => httpCheckers;
    public string? InfoString => infoString;

    /// <summary>Also starts the probes that have not been sent yet.</summary>
    public static string StringRepresentation(DebugInfoSetup setup)
    {
        var probes = string.Concat(setup.HttpCheckers.Select(entry => $"{entry.Name}: {StatusOf(entry.HttpChecker)} "));
        return (probes.Length > 0 ? probes + '\n' : "") + setup.InfoString;
    }

    private static string StatusOf(ExternalHttpChecker? checker) =>
        checker?.Check() switch
        {
            null => "null",
            { IsCanceled: true } => "cancel",
            { IsCompleted: false } => "checking",
            { Result: ExternalHttpChecker.Status.ONLINE } => "online",
            _ => "offline",
        };
}

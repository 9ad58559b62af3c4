using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Veltrane.Benchmarks;

/// <summary>The game server as a program of its own, on free loopback ports, so that its memory is its own.</summary>
internal sealed partial class AloneServer : IDisposable
{
    /// <summary>A server without bounds fails alone, rather than the machine that it shares.</summary>
    private const long HeapLimit = 3L << 30;

    private readonly Process _process;
    private readonly Dictionary<string, string> _kinds = [];
    private int _logged;

    public AloneServer(string dataFolder, string contentFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Veltrane.Server.dll");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, "--port", "0", "--data", dataFolder, "--content", contentFolder]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_GCHeapHardLimit"] = $"0x{HeapLimit:X}" },
        };
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) => Note(line.Data);
        _process.BeginErrorReadLine();
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (Listening().Match(line) is not { Success: true } match)
                continue;
            (Address, GamePort) = (new Uri(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
            return;
        }
        throw new InvalidOperationException("The server ended before it listened.");
    }

    public Uri Address { get; } = null!;

    public int GamePort { get; }

    public bool HasEnded => _process.HasExited;

    /// <summary>How many lines the server has logged: one for each client that it had to drop, among others.</summary>
    public int Logged => _logged;

    /// <summary>The first line of each kind that the server has logged, by its first words.</summary>
    public IReadOnlyCollection<string> FirstOfEachKind
    {
        get
        {
            lock (_kinds)
                return [.. _kinds.Values];
        }
    }

    /// <summary>What the process holds in memory now, in bytes; 0 once it has ended.</summary>
    public long Resident => Read(process => process.WorkingSet64);

    /// <summary>The most that the process has held so far, in bytes, also between two looks; 0 once it has ended.</summary>
    public long Peak => Read(process => process.PeakWorkingSet64);

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        Interlocked.Increment(ref _logged);
        var kind = string.Join(' ', line.Split(' ').Where(word => !word.Any(char.IsDigit)).Take(6));
        lock (_kinds)
            _kinds.TryAdd(kind, line);
    }

    private long Read(Func<Process, long> figure)
    {
        _process.Refresh();
        try
        {
            return _process.HasExited ? 0 : figure(_process);
        }
        catch (InvalidOperationException)
        {
            // It ended between the two looks.
            return 0;
        }
    }

    [GeneratedRegex(@"^Listening on (\S+) \(game port (\d+)\)")]
    private static partial Regex Listening();
}

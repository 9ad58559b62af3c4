using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;

namespace Veltrane.Benchmarks;

/// <summary>A well-behaved player: signs in as the game does, saves, and reads back, each within the game's patience.</summary>
internal sealed class Regular(Uri http, int gamePort, string token) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly HttpClient _http = Wire.NewHttp();
    private string _step = "";

    public List<double> SignIns { get; } = [];
    public List<double> Saves { get; } = [];
    public int Failures => Reasons.Values.Sum();

    /// <summary>How often a visit failed, by the step at which it failed and how.</summary>
    public SortedDictionary<string, int> Reasons { get; } = [];

    /// <summary>The last save that the server accepted.</summary>
    public string? Saved { get; private set; }

    /// <summary>The saves sent since <see cref="Saved"/> whose "Accept" never came: the server may have stored one all the
    /// same, and the game would send it again.</summary>
    public List<string> Unacknowledged { get; } = [];

    /// <summary>Signs in over HTTP and on the game port, then saves; false when either failed or took too long.</summary>
    public async Task<bool> VisitAsync(string record, CancellationToken stop)
    {
        try
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
            patience.CancelAfter(Patience);
            var start = Stopwatch.GetTimestamp();
            using var stream = await SignInAsync(patience.Token);
            SignIns.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            (_step, start) = ("save", Stopwatch.GetTimestamp());
            Unacknowledged.Add(record);
            await stream.WriteAsync(Wire.Save(record), patience.Token);
            await Wire.ReadUntilAsync(stream, "Accept", patience.Token);
            Saves.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Saved = record;
            Unacknowledged.Clear();
            return true;
        }
        catch (Exception failure) when (IsLost(failure))
        {
            // A visit that the end of the attack cut short is no failure of the server's.
            if (!stop.IsCancellationRequested)
                Reasons[$"{_step}: {failure.GetType().Name}"] =
                    Reasons.GetValueOrDefault($"{_step}: {failure.GetType().Name}") + 1;
            return false;
        }
    }

    /// <summary>The record that the server gives back; null when it cannot be had.</summary>
    public async Task<string?> ReadBackAsync()
    {
        try
        {
            using var patience = new CancellationTokenSource(Patience * 2);
            using var stream = await SignInAsync(patience.Token);
            await stream.WriteAsync(Wire.Request("UserInfo"), patience.Token);
            return (string?)(await Wire.ReadUntilAsync(stream, "UserInfo", patience.Token))["State"];
        }
        catch (Exception failure) when (IsLost(failure))
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    private async Task<NetworkStream> SignInAsync(CancellationToken stop)
    {
        _step = "sign-in over HTTP";
        var signIn = await Wire.SignInAsync(_http, http, token, stop) ?? throw new IOException("Not signed in.");
        _step = "Auth on the game port";
        var stream = new NetworkStream(await Wire.ConnectAsync(gamePort, stop), ownsSocket: true);
        try
        {
            await stream.WriteAsync(Wire.Auth(signIn), stop);
            await Wire.ReadUntilAsync(stream, "AuthCompleted", stop);
            return stream;
        }
        catch
        {
            await stream.DisposeAsync();
            throw;
        }
    }

    private static bool IsLost(Exception failure) =>
        failure
            is IOException
                or SocketException
                or OperationCanceledException
                or HttpRequestException
                or JsonException;
}

using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Veltrane.Benchmarks;

/// <summary>The kinds of hostile client, each a loop that connects again whenever the server ends its connection.</summary>
/// <remarks>Each loop ends with the attack, and after at most <see cref="MostRounds"/> connections of its own.</remarks>
internal sealed class Attackers(Uri http, int gamePort)
{
    public const int MostRounds = 2_000;

    /// <summary>Announced, but never sent whole: as much as the server lets an unsigned frame be.</summary>
    private const int HugeFrame = 64 << 20;

    /// <summary>Under the body limit of the web server itself, so that only the server's own bound refuses it.</summary>
    private const int HugeForm = 16 << 20;

    private const int Chunk = 64 << 10;
    private const int DeafRequests = 1_000;
    private const int DeafBurst = 40;
    private const int DeafReceiveBuffer = 4 << 10;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    // One upload for all, refused at its last member, so that the attack costs the server memory and not disk.
    private static readonly Lazy<byte[]> HugeUpload = new(() =>
        Wire.Request(
            "SaveState",
            $$""","User":{"Ticks":1,"Pad":"{{new string('x', 32 << 20)}}"},"LastSaveTime":1,"ExecutedJournals":[1]"""
        )
    );

    private static readonly byte[] Filler = Encoding.ASCII.GetBytes(new string('x', Chunk));

    public IReadOnlyList<AttackKind> Kinds =>
        [
            new("HTTP floods", SignsIn: false, HttpFloodAsync),
            new("huge sign-ins", SignsIn: false, HugeSignInAsync),
            new("unsigned, announcing huge frames", SignsIn: false, HugeFrameAsync),
            new("idle before Auth", SignsIn: false, (_, _, stop) => HoldAsync(stop)),
            new("stalled mid-frame", SignsIn: false, StalledAsync),
            new("signed in and silent", SignsIn: true, SilentAsync),
            new("signed in, never reading, asking for UserInfo", SignsIn: true, DeafAsync),
            new("huge uploads", SignsIn: true, UploadAsync),
        ];

    /// <summary>Runs a kind's rounds until the attack ends; returns the number of connections it opened.</summary>
    public static async Task<int> RunAsync(Func<CancellationToken, Task> round, CancellationToken stop)
    {
        var rounds = 0;
        while (rounds < MostRounds && !stop.IsCancellationRequested)
        {
            rounds++;
            try
            {
                await round(stop);
            }
            catch (Exception failure)
                when (failure
                        is IOException
                            or SocketException
                            or OperationCanceledException
                            or HttpRequestException
                            or JsonException
                )
            {
                // The server dropped it, or the attack is over.
            }
            await Task.Delay(Pause, CancellationToken.None);
        }
        return rounds;
    }

    private async Task HttpFloodAsync(int index, SignIn? _, CancellationToken stop)
    {
        using var client = Wire.NewHttp();
        for (var request = 0; request < 100_000 && !stop.IsCancellationRequested; request++)
        {
            await Wire.SignInAsync(client, http, $"flood-{index}-{request}", stop);
            using var country = await client.GetAsync(new Uri(http, "country"), stop);
        }
    }

    private async Task HugeSignInAsync(int index, SignIn? _, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(http.Port, stop);
        var head =
            $"POST /auth HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {HugeForm}\r\n\r\ntoken=huge-{index}&statData=";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
        for (var sent = 0; sent < HugeForm - Chunk; sent += Chunk)
            await socket.SendAsync(Filler, stop);
        await Wire.HoldAsync(socket, stop);
    }

    private async Task HugeFrameAsync(int index, SignIn? _, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop);
        var header = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(header, HugeFrame);
        await socket.SendAsync(header, stop);
        await socket.SendAsync(Filler, stop);
        await Wire.HoldAsync(socket, stop);
    }

    private async Task HoldAsync(CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop);
        await Wire.HoldAsync(socket, stop);
    }

    private async Task StalledAsync(int index, SignIn? _, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop);
        var auth = Wire.Auth(new($"{index}", "a token that never arrives whole"));
        await socket.SendAsync(auth.AsMemory(0, auth.Length / 2), stop);
        await Wire.HoldAsync(socket, stop);
    }

    private async Task SilentAsync(int index, SignIn? signIn, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop);
        await socket.SendAsync(Wire.Auth(signIn!), stop);
        await Wire.HoldAsync(socket, stop);
    }

    private async Task DeafAsync(int index, SignIn? signIn, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop, DeafReceiveBuffer);
        await socket.SendAsync(Wire.Auth(signIn!), stop);
        var ask = Wire.Request("UserInfo");
        for (var i = 0; i < DeafRequests; i++)
        {
            // Forty at once, as the first attack did, and then one at a time until the server drops the connection.
            await socket.SendAsync(ask, stop);
            if (i >= DeafBurst)
                await Task.Delay(Pause, stop);
        }
    }

    private async Task UploadAsync(int index, SignIn? signIn, CancellationToken stop)
    {
        using var socket = await Wire.ConnectAsync(gamePort, stop);
        await socket.SendAsync(Wire.Auth(signIn!), stop);
        for (var i = 0; i < 100 && !stop.IsCancellationRequested; i++)
            await socket.SendAsync(HugeUpload.Value, stop);
    }
}

/// <summary>A kind of hostile client; one round of it is one connection, with its index and, if it signs in, its login.</summary>
internal sealed record AttackKind(string Name, bool SignsIn, Func<int, SignIn?, CancellationToken, Task> Round);

using System.Diagnostics;
using System.Text;

namespace Veltrane.Server.Tests;

/// <summary>Frames larger than a connection may queue are read one at a time across the server, each in bounded time.</summary>
public sealed class LargeFrameTests : ServerTest
{
    private const int Large = 16 << 10;
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(500);

    [Fact]
    public async Task A_large_frame_waits_while_another_connection_sends_one()
    {
        await Restart(new ConnectionLimits { MaxQueuedBytes = Large, StallTimeout = TimeSpan.FromMinutes(10) });
        using var first = Connect(await LogIn("first"));
        using var second = Connect(await LogIn("second"));
        var upload = Encoding.UTF8.GetBytes(Upload(4 * Large, "\"MessageId\":9,\"CommandName\":\"SaveState\","));
        first.Write([.. BitConverter.GetBytes(upload.Length), .. upload.AsSpan(0, Large)]);

        // Time for the server to give the first frame its turn.
        await Task.Delay(2 * Short);

        second.Send("SaveState", Upload(2 * Large, ""));
        var answer = Task.Run(second.Read);
        await Task.Delay(Short);
        Assert.False(answer.IsCompleted, "The second large frame was read beside the first.");

        first.Write(upload[Large..]);
        Assert.Equal("Accept", (string?)first.Read()["CommandName"]);
        Assert.Equal("Accept", (string?)(await answer.WaitAsync(TimeSpan.FromSeconds(15)))["CommandName"]);
    }

    [Fact]
    public async Task A_large_frame_must_arrive_whole_within_a_stall_however_its_bytes_trickle()
    {
        await Restart(new ConnectionLimits { MaxQueuedBytes = Large, StallTimeout = Short });
        using var player = Connect(await LogIn());
        var upload = Encoding.UTF8.GetBytes(Upload(4 * Large, "\"CommandName\":\"SaveState\","));
        player.Write([.. BitConverter.GetBytes(upload.Length), .. upload.AsSpan(0, Large)]);
        using var stop = new CancellationTokenSource();
        var trickle = Task.Run(async () =>
        {
            for (var sent = Large; sent < upload.Length && !stop.IsCancellationRequested; sent++)
            {
                player.Write(upload.AsSpan(sent, 1).ToArray());
                await Task.Delay(Short / 5);
            }
        });
        var clock = Stopwatch.StartNew();

        player.AssertClosed();
        await stop.CancelAsync();
        await Task.WhenAny(trickle);
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, 10 * Short);
    }

    private static string Upload(int fillerLength, string name) =>
        $$"""{{{name}}"User":{"Ticks":1,"Filler":"{{new string('x', fillerLength)}}"},"ExecutedJournals":[],"LastSaveTime":5}""";
}

using System.Text;

namespace Veltrane.Server.Tests;

/// <summary>A crowd of connections that say nothing does not push out one that is signing in.</summary>
public sealed class CrowdedPortTests : ServerTest
{
    [Fact]
    public async Task A_newcomer_pushes_out_a_connection_that_has_said_nothing_before_an_older_one_that_has()
    {
        await Restart(new ConnectionLimits { MaxConnections = 2, SignInTimeout = TimeSpan.FromMinutes(10) });
        var auth = Encoding.UTF8.GetBytes("""{"CommandName":"Auth","UserId":"1001","Token":"forged"}""".PadRight(100));
        using var signingIn = new Player(Server.GamePort);
        signingIn.Write([.. BitConverter.GetBytes(auth.Length), .. auth.AsSpan(0, 20)]);
        using var silent = new Player(Server.GamePort);
        // Time for the server to hear the first bytes, which the newcomer must not outrank.
        await Task.Delay(1000);

        using var newcomer = new Player(Server.GamePort);

        silent.AssertClosed();
        signingIn.Write(auth[20..]);
        Assert.Equal("unauthorized", (string?)signingIn.Read()["Code"]);
    }
}

using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Veltrane.Server.Tests;

public sealed partial class KillTests : ServerTest
{
    [Fact]
    public async Task An_accepted_upload_survives_the_server_being_killed_on_the_spot()
    {
        const string record = """{"Ticks":77,"Nickname":"Rowan"}""";
        const string location = """{"StorageKey":"home","Objects":[2]}""";
        await LogIn();

        await Restart(async () =>
        {
            using var alone = StartAlone();
            var (address, gamePort) = await ListeningAsync(alone);
            using var form = new FormUrlEncodedContent([new("token", "device-token")]);
            using var answer = await Http.PostAsync(new Uri(address, "auth"), form);
            var second = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
            using var player = new Player(gamePort);
            player.Ask("Auth", $$"""{"UserId":"{{second["userId"]}}","Token":"{{second["gameToken"]}}"}""");
            player.Upload(record, location);

            alone.Kill();
            await alone.WaitForExitAsync();
        });

        using var back = Connect(await LogIn());
        Assert.Equal(record, back.StoredRecord());
        Assert.Equal(location, (string?)back.Ask("EnterLocation", """{"SlotId":"homeSlot"}""")["State"]);
    }

    /// <summary>The server as its own program, on free ports, over this test's folder and content.</summary>
    private Process StartAlone()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Veltrane.Server.dll");
        string[] arguments =
        [
            program,
            "--port",
            "0",
            "--data",
            Settings.DataFolder,
            "--content",
            Settings.ContentFolder,
            "--new-record",
            Settings.NewRecordTemplate!,
        ];
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start)!;
    }

    private static async Task<(Uri Address, int GamePort)> ListeningAsync(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
                return (new Uri(match.Groups[1].Value), int.Parse(match.Groups[2].Value));
        }
        throw new InvalidOperationException("The server ended before it listened.");
    }

    [GeneratedRegex(@"^Listening on (\S+) \(game port (\d+)\)")]
    private static partial Regex Listening();
}

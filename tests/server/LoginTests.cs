using System.Net;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public async Task The_device_token_alone_selects_the_account_also_after_a_restart()
    {
        var first = await LogIn();
        var other = await LogIn("another");
        await Restart();
        var again = await LogIn();

        Assert.Equal(["1001", "1002", "1001"], new[] { first, other, again }.Select(login => (string?)login["userId"]));
        Assert.Equal([true, true, false], new[] { first, other, again }.Select(login => (bool?)login["newUser"]));
        Assert.Equal(7, (int?)again["configsVersion"]);
        Assert.Equal($"{Server.Address}bundles/", (string?)again["bundlesCDNUrl"]);
        Assert.Equal("""{"response":401}""", (await LogIn(token: "")).ToJsonString());
    }

    [Fact]
    public async Task A_login_ends_the_last_one_but_a_token_serves_any_number_of_reconnects()
    {
        var login = await LogIn();
        using var older = Connect(login);
        using var newer = Connect(login);
        older.AssertClosed();

        await LogIn();
        newer.AssertClosed();
        using var stale = new Player(Server.GamePort);
        var refusal = stale.Ask("Auth", $$"""{"UserId":"1001","Token":"{{login["gameToken"]}}"}""");
        Assert.Equal("unauthorized", (string?)refusal["Code"]);
        stale.AssertClosed();
    }

    [Fact]
    public async Task One_players_token_does_not_open_anothers_account()
    {
        await LogIn();
        var thief = await LogIn("thief");
        using var player = new Player(Server.GamePort);

        var refusal = player.Ask("Auth", $$"""{"UserId":"1001","Token":"{{thief["gameToken"]}}"}""");

        Assert.Equal("unauthorized", (string?)refusal["Code"]);
    }

    /// <summary>New players are named in turn from the valley; a name someone has taken comes with a number.</summary>
    [Fact]
    public async Task A_new_player_takes_the_next_valley_name_and_a_number_where_it_is_taken()
    {
        using var first = Connect(await LogIn());
        first.Tell("ChangeNickname", """{"Nickname":"WREN"}""");
        first.Ask("UserInfo");

        string? Nickname(Player player) => (string?)JsonNode.Parse(player.StoredRecord()!)!["Nickname"];
        using var second = Connect(await LogIn("second"));
        using var third = Connect(await LogIn("third"));

        Assert.Equal(("Wren1002", "Sorrel"), (Nickname(second), Nickname(third)));
    }

    [Fact]
    public async Task No_token_is_stored_in_the_clear()
    {
        var login = await LogIn();
        await Server.DisposeAsync();
        var stored = string.Concat(Directory.GetFiles(Settings.DataFolder).Select(File.ReadAllText));

        Assert.Contains("Rowan", stored);
        Assert.DoesNotContain("device-token", stored);
        Assert.DoesNotContain((string)login["gameToken"]!, stored);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task Only_the_owner_may_read_the_database_and_its_journals_also_those_of_an_earlier_version()
    {
        // Windows keeps no modes of this kind.
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var player = Connect(await LogIn()))
            player.Upload();
        var files = Directory.GetFiles(Settings.DataFolder, "accounts.db*");
        Assert.Contains(files, file => file.EndsWith("-wal"));
        Assert.All(files, file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));

        var everyone = ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        await Restart(() =>
        {
            foreach (var file in Directory.GetFiles(Settings.DataFolder, "accounts.db*"))
                File.SetUnixFileMode(file, everyone);
            return Task.CompletedTask;
        });
        await LogIn();

        Assert.All(
            Directory.GetFiles(Settings.DataFolder, "accounts.db*"),
            file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file))
        );
    }

    [Theory]
    [InlineData("login 401", """{"response":401}""")]
    [InlineData("login 426", """{"response":426}""")]
    [InlineData("login 503 900", """{"response":503,"maintenanceTill":900}""")]
    [InlineData("login 503 900 250", """{"response":503,"maintenanceTill":900,"retryAfter":250}""")]
    public async Task The_operator_can_refuse_logins_and_allow_them_again(string order, string answer)
    {
        var console = new OperatorConsole(Server);
        console.Execute(order);
        Assert.Equal(answer, (await LogIn()).ToJsonString());

        console.Execute("login 200");
        Assert.Equal(200, (int?)(await LogIn())["response"]);
    }

    [Fact]
    public async Task A_redirect_leads_to_a_second_address_that_signs_in()
    {
        Server.Login.Forced = new ForcedLogin.Redirect();

        var redirect = await LogIn();

        Assert.Equal(302, (int?)redirect["response"]);
        Assert.Equal(200, (int?)(await LogIn(address: (string)redirect["location"]!))["response"]);
    }

    [Theory]
    [InlineData("HEAD", "anything?x=1", HttpStatusCode.OK)]
    [InlineData("GET", "country", HttpStatusCode.OK)]
    [InlineData("GET", "configs/content.zip?v=7", HttpStatusCode.OK)]
    [InlineData("GET", "bundles/preload?h=1&r=0", HttpStatusCode.OK)]
    [InlineData("GET", "bundles/absent", HttpStatusCode.NotFound)]
    [InlineData("GET", "bundles/..%2FnewRecord.json", HttpStatusCode.NotFound)]
    [InlineData("GET", "bundles/{content}/newRecord.json", HttpStatusCode.NotFound)]
    public async Task Only_the_content_is_served(string method, string path, HttpStatusCode status)
    {
        var address = Server.Address + path.Replace("{content}", Settings.ContentFolder);

        using var response = await Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), address));

        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task A_second_server_on_the_same_folder_is_refused()
    {
        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(Settings));

        Assert.Contains("already using", refusal.Message);
    }
}

/*
 * Covers what the server sends a player unasked: journals, ticks, raids and restarts, queued
 * through the lobby or the operator console. Journals follow a login's "UserInfo" and come back at
 * the next login until an upload names their ids, while ticks and raids follow an upload and are
 * then spent. Since frames are read strictly in order, an unexpected push breaks the next read.
 * Nickname changes are tested here too, as an accepted one arrives as a journal.
 */
using Microsoft.Data.Sqlite;

namespace Veltrane.Server.Tests;

public sealed class PushTests : ServerTest
{
    [Fact]
    public async Task A_journal_is_sent_once_a_login_until_an_upload_reports_it()
    {
        var login = await LogIn();
        var (first, second) = (Server.Lobby.PushScript(UserId, "{}"), Server.Lobby.PushScript(UserId, "{}"));
        using (var player = Connect(login))
        {
            player.AssertNothingPushed();
            player.Ask("UserInfo");
            // Ask has already read the accept and the "UserInfo" answer, so the next two frames
            // must be the journals, in the order they were pushed.
            Assert.Equal((first, second), ((string?)player.Read()["Id"], (string?)player.Read()["Id"]));
        }

        await Restart();
        using (var reconnected = Connect(login))
        {
            reconnected.Ask("UserInfo");
            // The login is the same, so nothing may be sent again even after a restart: a repeated
            // journal would stand where Upload expects its accept. Only the first journal is
            // reported, and an unknown id does no harm.
            reconnected.Upload(journals: $"""["{first}","unknown"]""");
        }

        using var nextDay = Connect(await LogIn());
        nextDay.Ask("UserInfo");
        Assert.Equal(second, (string?)nextDay.Read()["Id"]);
        nextDay.AssertNothingPushed();
    }

    [Fact]
    public async Task Ticks_and_raids_wait_for_an_upload_and_are_sent_once_but_a_restart_goes_at_once()
    {
        var console = new OperatorConsole(Server);
        using var player = Connect(await LogIn());
        console.Execute("ticks 1001 600");
        console.Execute(
            """raid 1001 {"RaiderId":"7","RaiderNickname":"Rook","RaiderHome":{},"StartAt":1,"RaidItems":[]}"""
        );
        console.Execute("restart 1001 soft");

        // The restart was queued last but is read first, because the ticks and the raid are still
        // waiting for an upload.
        Assert.Equal("""{"CommandName":"RestartGame","Hard":false}""", player.Read().ToJsonString());
        player.Upload();
        Assert.Equal("""{"CommandName":"IncreaseTicks","Ticks":600}""", player.Read().ToJsonString());
        Assert.Equal("Rook", (string?)player.Read()["RaiderNickname"]);

        using var nextDay = Connect(await LogIn());
        nextDay.Upload();
        nextDay.AssertNothingPushed();
    }

    /// <summary>
    /// Case, full-width letters and a separate U+0308 make no new name, but dropping the diaeresis
    /// does. Twenty characters pass and twenty-one do not. The text goes into JSON as it stands, so
    /// "a\\tb" reaches the server as a name with a tab.
    /// </summary>
    [Theory]
    [InlineData(" ", "nickname-invalid")]
    [InlineData("a\\tb", "nickname-invalid")]
    [InlineData("Al\u200bice", "nickname-invalid")]
    [InlineData("Alice\u202e", "nickname-invalid")]
    [InlineData("Alice\U000E0041", "nickname-invalid")]
    [InlineData("123456789012345678901", "nickname-invalid")]
    [InlineData("ПУТНИК ZOË", "nickname-notunique")]
    [InlineData("Путник Zoe\u0308", "nickname-notunique")]
    [InlineData("путник ＺＯＥ\u0308", "nickname-notunique")]
    [InlineData("Путник Zoe", null)]
    [InlineData("player1001", null)]
    [InlineData("12345678901234567890", null)]
    public async Task A_nickname_is_refused_or_arrives_as_a_journal(string nickname, string? refusal)
    {
        using var player = Connect(await LogIn());
        using var rival = Connect(await LogIn("rival"));
        rival.Tell("ChangeNickname", """{"Nickname":"Путник Zoë"}""");
        player.Ask("UserInfo");

        var answer = player.Ask("ChangeNickname", $$"""{"Nickname":"{{nickname}}"}""");

        Assert.Equal(refusal, (string?)answer["Code"]);
        Assert.Equal(refusal is null ? nickname : null, (string?)answer["Commands"]?[0]?["Nickname"]);
    }

    [Fact]
    public async Task A_name_that_an_earlier_version_folded_by_case_alone_is_still_taken()
    {
        await LogIn();
        await Restart(() =>
        {
            using var database = new SqliteConnection($"Data Source={Settings.DataFolder}/accounts.db;Pooling=false");
            database.Open();
            using var earlier = database.CreateCommand();
            // Only the folded column is changed, so the rival can be refused only if the start
            // folds this full-width value again, down to the form that "zoe" with U+0308 gets.
            earlier.CommandText = "UPDATE accounts SET folded_nickname = 'ＺＯË'; PRAGMA user_version = 0;";
            earlier.ExecuteNonQuery();
            return Task.CompletedTask;
        });
        using var rival = Connect(await LogIn("rival"));

        var answer = rival.Ask("ChangeNickname", """{"Nickname":"zoe\u0308"}""");

        Assert.Equal("nickname-notunique", (string?)answer["Code"]);
    }

    [Fact]
    public async Task The_operator_lists_and_withdraws_journals_and_a_mistake_adds_none()
    {
        await LogIn();
        var console = new OperatorConsole(Server);
        string[] mistakes = ["grant 7 {}", "grant x {}", "grant 1001 {", "journal 1001 [1]", "raid 1001 {}"];
        Assert.All(mistakes, line => Assert.StartsWith("Refused", console.Execute(line)));

        var id = console.Execute("""grant 1001 {"addMoney": {}}""");

        // The id leads the list, and deleting it leaves "None.", so none of the refused lines can
        // have queued a journal.
        Assert.StartsWith(id, console.Execute("journals 1001"));
        console.Execute($"delete-journal 1001 {id}");
        Assert.Equal("None.", console.Execute("journals 1001"));
    }
}

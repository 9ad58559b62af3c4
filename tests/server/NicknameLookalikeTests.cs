/*
 * Checks through a running server that two nicknames count as the same when they differ only in
 * code points a screen shows nothing for. One test sends variants of a name that a rival holds.
 * The other plants such a code point in the accounts database between two server runs.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Veltrane.Server.Tests;

/// <summary>Names that look like another on the screen, or like none, through code points that nothing shows.</summary>
public sealed class NicknameLookalikeTests : ServerTest
{
    /// <summary>
    /// A null refusal means the name is accepted. U+3164 alone is invalid, yet after "Alice" it
    /// makes a copy; the heart passes because it shows, even with U+FE0F behind it.
    /// </summary>
    [Theory]
    [InlineData("Alice\uFE0F", "nickname-notunique")]
    [InlineData("Al\u034Fice", "nickname-notunique")]
    [InlineData("ALICE\U000E0100", "nickname-notunique")]
    [InlineData("Alice\u3164", "nickname-notunique")]
    [InlineData("\u3164", "nickname-invalid")]
    [InlineData("\uFFA0\u115F", "nickname-invalid")]
    [InlineData("Alice\u2028", "nickname-invalid")]
    [InlineData("Ali\u2029ce", "nickname-invalid")]
    [InlineData("Alice \u2764\uFE0F", null)]
    public async Task A_name_that_differs_from_another_only_by_what_nothing_shows_is_not_new(
        string nickname,
        string? refusal
    )
    {
        using var player = Connect(await LogIn());
        using var rival = Connect(await LogIn("rival"));
        rival.Tell("ChangeNickname", """{"Nickname":"Alice"}""");
        player.Ask("UserInfo");

        var answer = player.Ask("ChangeNickname", new JsonObject { ["Nickname"] = nickname }.ToJsonString());

        Assert.Equal(refusal, (string?)answer["Code"]);
    }

    [Fact]
    public async Task A_name_stored_with_what_nothing_shows_is_still_taken_after_an_upgrade()
    {
        await LogIn();
        await Restart(() =>
        {
            using var database = new SqliteConnection($"Data Source={Settings.DataFolder}/accounts.db;Pooling=false");
            database.Open();
            using var earlier = database.CreateCommand();
            // 65039 is U+FE0F. This account never asked for "Alice", so the refusal below can come
            // only from the stored value being folded again on start.
            earlier.CommandText =
                "UPDATE accounts SET folded_nickname = 'alice' || char(65039); PRAGMA user_version = 1;";
            earlier.ExecuteNonQuery();
            return Task.CompletedTask;
        });
        using var rival = Connect(await LogIn("rival"));

        var answer = rival.Ask("ChangeNickname", """{"Nickname":"Alice"}""");

        Assert.Equal("nickname-notunique", (string?)answer["Code"]);
    }
}

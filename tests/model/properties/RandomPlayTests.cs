/*
 * Plays random games and checks what must hold whatever happens: raw items are conserved, a save
 * survives loading, and equal seeds give equal games. RandomPlayer makes the moves and does the
 * counting, while the tests decide how often to stop and compare. The last test starts this same
 * assembly as a program, and Main prints the save to compare.
 */
using System.Diagnostics;

namespace Veltrane.Model.Tests;

public sealed class RandomPlayTests
{
    private const int Moves = 600;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_item_is_created_or_lost_except_where_a_rule_says_so(int seed)
    {
        using var player = new RandomPlayer(seed);
        var atFirst = player.CountRawItems();
        Assert.Equal(140, atFirst["wood"]);

        for (var played = 0; played < Moves; played += 20)
        {
            // CountRawItems moves the clock on, so the number of moves between two counts also
            // shapes the play that follows.
            player.Play(20);
            Assert.Equal(atFirst, player.CountRawItems());
        }

        // Without a wall at the end, the ingredients that building takes would not have been put
        // to the test.
        Assert.NotEmpty(player.Game.Objects("wall"));
        Assert.Empty(player.Game.TakeErrors());
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Saving_loading_and_saving_again_gives_the_same_json(int seed)
    {
        using var player = new RandomPlayer(seed);
        var game = player.Game;
        for (var played = 0; played < Moves; played += 50)
        {
            player.Play(50);
            var (user, location) = (game.SaveUser().ToString(), player.SaveLocation().ToString());
            game.Game.Save();

            game.Load(user);
            Assert.Equal(user, game.SaveUser().ToString());
            using (var loaded = new Location(JsonDecoder.Parse(location), "home", "home", Conversion.None))
                Assert.Equal(location, JsonEncoder.ToJson(loaded).ToString());

            // The next round goes on from the loaded player, so a difference that the save did not
            // show can still come out later.
            game.Enter();
        }
    }

    [Fact]
    public void The_same_record_and_inputs_give_the_same_save_in_another_process()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(RandomPlayTests).Assembly.Location])
        {
            RedirectStandardOutput = true,
        };
        using var other = Process.Start(start)!;

        // Another process has other string hash codes, so an order that rests on hashing would
        // show up here. The whole output is compared, so Main must print nothing else.
        Assert.Equal(PlayAndSave(), other.StandardOutput.ReadToEnd());
    }

    /// <summary>Run as a program, the tests' assembly is that other process.</summary>
    internal static void Main() => Console.Write(PlayAndSave());

    private static string PlayAndSave()
    {
        using var player = new RandomPlayer(seed: 7);
        player.Play(Moves);
        return player.Save();
    }
}

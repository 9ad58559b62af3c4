/*
 * Plays three soak scenarios from fixed seeds with small counts, so that each stays short and a
 * failure can be played again from the same seed, and hands every report to one shared assertion.
 */
namespace Veltrane.Journeys;

/// <summary>The short, seeded forms of the long runs, which <c>benchmarks -- soak</c> makes long.</summary>
public sealed class SoakJourneys
{
    [Fact]
    public void Random_play_from_a_saved_game_breaks_nothing() =>
        AssertUnbroken(Soak.RandomPlay(seed: 2, secondsEach: 30, Soak.SavedGames[1]));

    [Fact]
    public void A_game_killed_at_random_moments_always_plays_again_with_all_that_the_server_had_accepted() =>
        AssertUnbroken(Soak.Kills(seed: 1, kills: 3));

    [Fact]
    public void A_cut_stalled_and_garbled_connection_pauses_play_and_loses_or_doubles_nothing() =>
        AssertUnbroken(Soak.Disturbances(seed: 1, disturbances: 15));

    /// <summary>
    /// Joins the failures with blank lines into the assertion's message, so that one run shows all
    /// it found.
    /// </summary>
    private static void AssertUnbroken(SoakReport report) =>
        Assert.True(report.Failures is [], string.Join("\n\n", report.Failures));
}

namespace Veltrane.Journeys;

public sealed class CleanLogJourneys
{
    /// <summary>A game without a sound device says so once; that is the only warning that a clean game may log.</summary>
    private static readonly string[] Allowed = ["sound device", "audio device"];

    [Fact]
    public void A_new_players_first_quests_with_a_crafted_axe_a_trip_home_a_workbench_and_quitting_log_no_warning() =>
        Journey.Play(game =>
        {
            var story = new Story(game);
            story.Begin();
            story.CrossThePass();
            story.SettleIn();
            game.Run(2);
            game.Quit();
            // What is left of the place ends as it would with the window.
            Stage.LoadNow(new SceneTemplate());
            game.Step(3);
            var warnings = game.Warnings()
                .Where(warning =>
                    !Array.Exists(Allowed, allowed => warning.Contains(allowed, StringComparison.OrdinalIgnoreCase))
                )
                .ToList();
            Assert.True(warnings is [], string.Join('\n', warnings));
        });
}

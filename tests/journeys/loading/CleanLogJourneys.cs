/*
 * Plays the story through two sessions and fails on a logged warning that the allowed phrases do
 * not excuse. The first session runs up to the arming; the second starts the game again, goes on
 * to the lighting of the crown and quits. Both read the log through one helper, whose check comes
 * last so that warnings from the quitting count too.
 */
namespace Veltrane.Journeys;

public sealed class CleanLogJourneys
{
    /// <summary>A game without a sound device says so once, and nothing else.</summary>
    private static readonly string[] Allowed = ["sound device", "audio device", "playback device"];

    [Fact]
    public void The_whole_story_its_crafts_trips_workbenches_fights_and_quitting_log_no_warning() =>
        Journey.Play(
            game =>
            {
                var story = new Story(game);
                story.Begin();
                story.CrossThePass();
                AssertNoWarning(game);
                story.SettleIn();
                story.ArmUp();
                AssertNoWarning(game);
            },
            game =>
            {
                var story = new Story(game.Start());
                story.FindTheLens();
                story.TakeTheCoil();
                story.LightTheCrown();
                game.Quit();
                // What is left of the place ends as it would with the window.
                Stage.LoadNow(new SceneTemplate());
                game.Step(3);
                AssertNoWarning(game);
            }
        );

    /// <summary>
    /// A warning is excused if it contains an allowed phrase in any letter case; the rest become
    /// the failure message.
    /// </summary>
    private static void AssertNoWarning(Playthrough game)
    {
        var warnings = game.Warnings()
            .Where(warning =>
                !Array.Exists(Allowed, allowed => warning.Contains(allowed, StringComparison.OrdinalIgnoreCase))
            )
            .ToList();
        Assert.True(warnings is [], string.Join('\n', warnings));
    }
}

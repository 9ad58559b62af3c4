namespace Veltrane.Journeys;

public sealed class CleanLogJourneys
{
    /// <summary>
    /// A game without a sound device says so once. Besides, a view that ends without ever having been bound says so,
    /// and a clean game has two: a window's turning model of a workbench or vehicle, instantiated from the object's own
    /// template, and a bomb still waiting in the hand of a thrower that falls first.
    /// </summary>
    private static readonly string[] Allowed =
    [
        "sound device",
        "audio device",
        "playback device",
        "Destroy view without model",
    ];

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

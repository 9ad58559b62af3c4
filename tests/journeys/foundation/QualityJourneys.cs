namespace Veltrane.Journeys;

/// <summary>The choice of the graphics' quality.</summary>
public sealed class QualityJourneys
{
    private static GraphicsQualityService Choice => Services.GraphicsQualityService;

    [Fact]
    public void Quality_climbs_while_the_frame_rate_holds_only_a_crash_undoes_the_players_choice_and_little_memory_stays_low() =>
        Journey.Play(
            game =>
            {
                game.Start().Until(() => Choice.IsQualitySet);
                Assert.Equal(Choice.Levels[^1], Quality.Current.Name);
                // The window shows every frame only while they are counted: loading shows a few a second.
                Assert.False(App.IsTimingFrames);

                Choice.SetAutoQuality();
                Assert.True(App.IsTimingFrames);
                game.Until(() => Quality.Current.Name == Choice.Levels[1], within: 1.1);
                game.Host.FrameTime = TimeSpan.FromSeconds(1.0 / 20);
                game.Run(1.1);
                game.Host.FrameTime = TimeSpan.FromSeconds(1.0 / 50);
                game.Run(2);
                Assert.Equal((true, Choice.Levels[0]), (Choice.IsQualitySet, Quality.Current.Name));

                // Chosen in the middle of a measurement, which must not move it afterwards.
                Choice.SetAutoQuality();
                Choice.SetManualQuality(Choice.Levels[1]);
                game.Run(2);
                Assert.Equal(Choice.Levels[1], Quality.Current.Name);
            },
            game =>
            {
                game.Start();
                Assert.Equal((GraphicsMode.Manual, Choice.Levels[1]), (Choice.CurrentMode, Quality.Current.Name));
                game.Kill();
            },
            game =>
            {
                game.Expect("Crash detected");
                game.Start().Until(() => Choice.IsQualitySet);
                Assert.Equal((GraphicsMode.Auto, Choice.Levels[^1]), (Choice.CurrentMode, Quality.Current.Name));
            },
            game =>
            {
                // Little memory keeps the lowest level, and asking for the automatic choice measures nothing.
                DeviceInfo.MemoryMegabytes = 1;
                game.Start();
                Choice.SetAutoQuality();
                Assert.True(Choice.IsQualitySet);
                game.Run(2);
                Assert.Equal(Choice.Levels[0], Quality.Current.Name);
            }
        );
}

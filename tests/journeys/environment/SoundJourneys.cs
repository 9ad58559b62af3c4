/*
 * Plays the game and judges its sound in two ways: Listen measures the level and peak of the mix
 * over some seconds, and Overhear gathers the names of the sounds played. The list from Overhear
 * goes on filling after it is handed out, so each journey takes it before the sounds it waits for.
 * Music reads the crossfader directly, which shows a change of tune as two names at once and a
 * finished one as a single name.
 */
namespace Veltrane.Journeys;

public sealed class SoundJourneys
{
    /// <summary>Above this the output has to bend the mix to keep it from clipping.</summary>
    private const float Headroom = 0.8f;

    [Fact]
    public void Sliders_change_the_loudness_at_once_mute_at_the_bottom_and_are_remembered() =>
        Journey.Play(
            game =>
            {
                game.Start();
                game.Run(6);
                var heard = game.Overhear();
                game.Click("SettingsButton");
                game.Click("captionSettingsSound");
                Assert.Contains("click", heard);
                var usual = game.Listen(2);
                Assert.InRange(usual.Level, 0.01f, 0.2f);

                // Twelve presses must at least halve the level yet leave it above 0.001: the steps
                // make the mix quieter without muting it.
                for (var i = 0; i < 12; i++)
                    game.Click("captionVolumeAll/Minus");
                game.Run(0.2);
                Assert.InRange(game.Listen(2).Level, 0.001f, usual.Level / 2);

                // Each handle is dragged from the middle of its slider to 30 past the lower
                // corner, so that it ends at the very bottom, where the peak has to be exactly
                // zero and not just low.
                foreach (var slider in game.Find<UIWindowAudioSettings>().GetAllInChildren<Slider>())
                    game.Drag(
                        slider.RectTransform.ScreenBounds.Center,
                        slider.RectTransform.ScreenBounds.Min - new Vector2(30, 0)
                    );
                game.Run(0.2);
                Assert.Equal(0, game.Listen(1).Peak);
            },
            game =>
            {
                // A second launch touches no slider before it listens, so silence here can only
                // come from the remembered settings.
                game.Start();
                game.Run(3);
                Assert.Equal(0, game.Listen(1).Peak);
                InterfaceController.OpenPanel(new AudioSettingsSetup());
                game.Click("captionVolumeAll/Plus");
                Assert.Equal(-19, Services.AudioController.GetVolume("InterfaceVolume"));
                Assert.True(game.Listen(1).Peak > 0);
            }
        );

    [Fact]
    public void Battle_music_comes_with_an_attacker_and_goes_with_it_and_nothing_clips() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.StandAt(32, 24);
            game.Run(5);
            Assert.Equal(["calmMusic"], Music());

            var heard = game.Overhear();
            var wolf = game.SpawnNear("wolf", 0, 2);
            // Two names mean that the crossfade is under way, so the peak measured next covers the
            // moment when both tunes sound together, the likeliest one to exceed Headroom.
            game.Until(() => Music().Length == 2, within: 10);
            Assert.InRange(game.Listen(3).Peak, 0.1f, Headroom);
            Assert.Equal(["battleMusic"], Music());
            game.Slay(wolf);
            game.Until(() => Music() is ["calmMusic"], within: 6);
            Assert.Contains("wolf-attack", heard);
            Assert.Contains("wolfDeath", heard);

            // The wolf is dead by now, so the flag alone has to bring the battle music, and
            // clearing it has to bring the calm one back.
            Services.AudioController.ForceAggressiveMusic = true;
            game.Until(() => Music() is ["battleMusic"], within: 3);
            Services.AudioController.ForceAggressiveMusic = false;
            game.Until(() => Music() is ["calmMusic"], within: 3);
        });

    [Fact]
    public void Steps_sound_of_the_ground_and_never_repeat_and_an_axe_is_heard_to_bite() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.StandAt(32, 24);
            // The camera looks partly downwards, so its direction is flattened to the ground and
            // normalised before it is stretched to 12 metres. The floor slot nearest that point
            // gets the wood, and walking forward leads from grass onto it.
            var ahead = new Vector2(32, 24) + Vector2.Normalize(Camera.Main!.Transform.Forward.XZ) * 12;
            game.Erect(
                "floorWood",
                game.Grid.Cells.Values.Select(cell => cell.Floor)
                    .MinBy(floor => Vector2.Distance(PositionLib.ToMeters(floor!.SlotObjectPosition), ahead))
            );
            var heard = game.Overhear();
            game.Hold(InputKey.W, 3);
            var steps = heard.Where(name => name.StartsWith("step")).ToList();
            Assert.InRange(steps.Count, 7, 12);
            // Cutting the last character turns a name like stepGrass1 into stepGrass. Distinct
            // keeps the order of first appearance, so this also proves that grass was trodden
            // before wood.
            Assert.Equal(["stepGrass", "stepWood"], steps.Select(name => name[..^1]).Distinct());
            Assert.DoesNotContain(steps.Zip(steps.Skip(1)), pair => pair.First == pair.Second);

            game.Give("axe");
            game.StandBy("pine");
            game.Hold("UseButton", until: () => heard.Contains("felled"));
            Assert.Contains(heard, name => name.StartsWith("chop"));
            Assert.Empty(game.Logged("Audio player for category"));
        });

    /// <summary>
    /// A source that plays at zero volume is left out, so a tune counts only while it can be heard.
    /// </summary>
    private static string[] Music() =>
        [
            .. Stage
                .Find<MusicPlayer>()!
                ._crossfader.GetAll<AudioSource>()
                .Where(source => source is { IsPlaying: true, Volume: > 0 })
                .Select(source => source.Clip!.Name),
        ];
}

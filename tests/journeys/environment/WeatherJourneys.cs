/*
 * Checks what the weather does to light, fog, sky, rain and sound, and how other things in view
 * come and go: rising texts, emptied remains and boughs in front of the camera. The weather
 * journeys take a snapshot of values, ask for a change over a number of ticks, and compare later
 * snapshots with the first. A change of zero ticks is a sudden one. Weather and Sunlight look up
 * the current manager and light at each use, so they stay right when the scene or the directional
 * light is replaced. ShadersInView tells what the main camera would blend at that moment.
 */
namespace Veltrane.Journeys;

public sealed class WeatherJourneys
{
    private static WeatherManager Weather => WeatherManager.Instance;
    private static float Sunlight => LightController.FindDirectionalLight()!.Intensity;

    [Fact]
    public void Sun_turns_to_rain_and_back_by_degrees_and_the_rain_stays_behind_in_its_location() =>
        Journey.Play(game =>
        {
            game.Start();
            Services.GraphicsQualityService.SetManualQuality("High");
            game.Enter(Staging.HomeSlot);
            // With the music muted, a tune cannot blur the comparison of the dry level with the
            // rainy one, which has to be at least 1.3 times as loud.
            Services.AudioController.SetVolume("MusicVolume", AudioController.MuteVolume);
            game.Run(3);
            var (dry, quiet) = (Look(), game.Listen(1).Level);

            game.ChangeWeather("weather1", ticks: 40);
            game.Run(2);
            var halfway = Look();
            game.Run(3);
            var wet = Look();
            // The share of the way gone is (halfway - dry) / (wet - dry), which works for falling
            // values too: from 1.0 to 0.4 with 0.7 halfway gives -0.3 / -0.6 = 0.5. A value that
            // is the same in sun and rain would divide by zero and fail, so Look may list only
            // values that the rain changes.
            Assert.All(
                dry.Zip(halfway, wet),
                value => Assert.InRange((value.Second - value.First) / (value.Third - value.First), 0.2f, 0.9f)
            );
            Assert.True(game.Listen(1).Level > quiet * 1.3f);
            Assert.Contains(Shader.Rain, ShadersInView());
            Assert.Contains(Shader.Transparent, ShadersInView());

            // Low quality caps the splashes at 70 to 75. High is set again afterwards because that
            // cap is among the values compared with the dry ones below.
            Services.GraphicsQualityService.SetManualQuality("Low");
            game.Run(5);
            Assert.InRange(Weather.Splash!.MaxSprites, 70, 75);
            Services.GraphicsQualityService.SetManualQuality("High");

            game.ChangeWeather("sun", ticks: 10);
            game.Run(2);
            Assert.All(dry.Zip(Look()), value => Assert.Equal(value.First, value.Second, 0.02f));
            Assert.DoesNotContain(Shader.Rain, ShadersInView());

            // The rain is at full strength at once, so finding it off on the map shows that
            // leaving switched it off and not that it had yet to start.
            game.ChangeWeather("weather1", ticks: 0);
            game.LeaveToMap();
            Assert.False(Weather.Rain!.IsEnabled);
            // Positions are kept by cloud because clouds may be destroyed while the map runs;
            // those no longer alive are skipped in both checks below.
            var clouds = Stage
                .Find<WMClouds>()!
                .GetAllInChildren<Renderer>()
                .ToDictionary(cloud => cloud, cloud => cloud.Transform.Position);
            game.Run(1);
            Assert.All(
                clouds.Where(cloud => cloud.Key.IsAlive()),
                cloud => Assert.True(cloud.Key.Transform.Position.X > cloud.Value.X)
            );
            game.Until(
                () => clouds.Keys.Any(cloud => cloud.IsAlive() && cloud.Overrides.GetFloat("_Fade") < 0.1f),
                within: 50
            );

            // The player is moved to the relay's slot first, and the scene's name is awaited
            // before the loading, so that the checks do not read the map that is being left.
            game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'relay', withTransport: false}}");
            LoaderTools.EnterLocation("relay");
            game.Until(() => Stage.SceneName == "Relay");
            game.UntilLoaded();
            Assert.True(Weather.Rain.IsEnabled);
            // The first value of Look is Sunlight, so this compares the relay's light with that of
            // the full rain at home.
            Assert.Equal(wet[0], Sunlight, 0.01f);

            // Snapshots are matched by position, and wet[0] is read as the sunlight, so Sunlight
            // has to stay first.
            static float[] Look() =>
                [
                    Sunlight,
                    Lighting.Current.FogColor.R,
                    Lighting.Current.AmbientIntensity,
                    Weather.Skybox!.SkyMaterial.SkyUpperColor.B,
                    Weather.Skybox.SkyMaterial.CloudDensity,
                    Weather.Rain!.RainNearIntensity,
                    Weather.Rain.RainSoundVolume,
                    Weather.Splash!.MaxSprites,
                ];
        });

    [Fact]
    public void Forced_lighting_holds_the_weather_off_and_is_undone_and_a_sudden_change_ends_a_slow_one() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Run(4);
            // The lighting is copied, so a change made in place cannot alter what it is compared
            // with later. The sun is kept by reference, because the film has to bring another
            // light and then give back this very one.
            var (before, sun) = (Lighting.Current with { }, LightController.FindDirectionalLight());
            PlayTheWardensFilm();
            Assert.NotEqual(before, Lighting.Current);
            Assert.NotSame(sun, LightController.FindDirectionalLight());
            game.Until(() => Stage.Find<ForceChangeWeather>() is null);
            Assert.Equal(before, Lighting.Current);
            Assert.Same(sun, LightController.FindDirectionalLight());

            game.Run(2);
            PlayTheWardensFilm();
            // The change is asked for while the film forces its lighting: the preset stays at mist
            // a second later and turns to evening only when the film lets go.
            game.ChangeWeather("evening", ticks: 0);
            game.Run(1);
            Assert.Equal("mist", Weather.PresetId);
            game.Until(() => Weather.PresetId == "evening");
            game.Run(4);

            var evening = (Sunlight, Lighting.Current.FogColor);
            // The slow change is broken off after one second. Five seconds later the values must
            // equal the evening's exactly, which they would not if the slow change were still
            // writing its own.
            game.ChangeWeather("weather1", ticks: 50);
            game.Run(1);
            game.ChangeWeather("evening", ticks: 0);
            game.Run(5);
            Assert.Equal(evening, (Sunlight, Lighting.Current.FogColor));

            game.ChangeWeather("sun", ticks: 30);
            game.Run(1);
            Assert.False(Weather.Rain!.IsEnabled);

            // Returns only once the forced lighting exists, so callers can check its effect or ask
            // for other weather straight away.
            void PlayTheWardensFilm()
            {
                game.Arrange("{playCutscene: {context: 'global', cutsceneId: 'wardenWakes'}}");
                game.Until(() => Stage.Find<ForceChangeWeather>() is not null);
            }
        });

    [Fact]
    public void Gains_rise_one_after_another_and_what_has_been_emptied_fades_or_burns_away() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.StandAt(32, 24);
            string[] items = ["wood", "stone", "berries"];
            // The three gains are posted with no frame between them, so any gap between their
            // texts comes from the queue.
            foreach (var item in items)
                NotificationCenter.AddNotification(
                    game.User,
                    new NotificationAddItem(7, Globals.Configs.ItemTable[item], "item")
                );
            // ToArray runs the waits in the order of the items, and each time is taken in the
            // frame its text is first seen. A text that came out of turn would spoil the gaps
            // checked below.
            var times = items
                .Select(item =>
                {
                    game.Until(() => game.Sees($"+7 {Globals.Configs.ItemTable[item].Title}"), within: 1);
                    return Time.Seconds;
                })
                .ToArray();
            Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.29f, 0.36f));

            // Two texts are asked for over the hare, and one step lets only the first rise. The
            // hare then dies: the first text lives on, while the one still waiting must not
            // appear.
            var hare = game.SpawnNear("hare", 0, 3);
            foreach (var text in (string[])["first", "second"])
                InterfaceController.Instance.ShowLabelPopup(text, Color.White, game.View(hare));
            game.Step();
            game.Slay(hare);
            game.Run(0.5);
            Assert.Equal((true, false), (game.Sees("first"), game.Sees("second")));

            game.Open("hareRemains");
            game.Click("captionButtonTakeAll");
            InterfaceController.CloseAll();
            game.Until(() => game.Objects("hareRemains") is [], within: 3);
            game.Run(0.5);
            // The remains have already left the game's objects, but their view lingers to fade.
            // The one without a start delay is theirs, and Single fails if there is more than one
            // such.
            var body = Stage.FindAll<SafeFadingDestroyAfter>().Single(fading => fading._startDelay == 0);
            Assert.EndsWith("_faded", body.GetInChildren<Renderer>()!.SharedMaterial!.Name);
            game.Until(() => !body.IsAlive(), within: 2);

            // Unlike the hare's remains, the corpse is awaited as suspended. It gets one piece of
            // wood so that there is something to take.
            var corpse = game.SpawnNear("avatarCorpse", 0, 2);
            game.Stock(corpse, "wood", 1, cell: 0);
            game.Open("avatarCorpse");
            game.Click("captionButtonTakeAll");
            game.Until(() => corpse.IsSuspended, within: 3);
            // Three seconds in, the clothes must be partly dissolved: the bounds of 0.2 and 0.8
            // shut out those that have not begun and those that are nearly gone.
            game.Run(3);
            var clothes = Stage.Find<ReplaceForDissolveMaterial>()!.GetAllInChildren<Renderer>();
            Assert.Equal(
                4,
                clothes.Count(worn => worn.SharedMaterial!.GetFloat("_DisolveAmount") is > 0.2f and < 0.8f)
            );
        });

    /// <remarks>
    /// A piece stays see-through until a cast along the arm meets something without it. Out in the open, away from the
    /// tree, with the camera level behind the player and nothing solid about, the arm still meets the ground's footing,
    /// so the tree that it was in comes back there too.
    /// </remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tree_is_see_through_while_the_camera_is_in_its_boughs(bool leavesForTheOpen) =>
        Journey.Play(
            leavesForTheOpen,
            static (game, leavesForTheOpen) =>
            {
                game.Start();
                game.Enter(Staging.HomeSlot);
                game.StandAt(32, 24);
                game.Run(2);
                // The pine is spawned at the camera's own offset from the player, so the camera
                // ends up inside its boughs.
                var behind =
                    Camera.Main!.Transform.Position - LocationController.Instance!.PlayerView!.Transform.Position;
                var pine = game.SpawnNear("pine", behind.X, behind.Z);
                game.Run(1);
                var boughs = game.View(pine).GetInChildren<DitherSwitcher>()!.Require<Renderer>();
                Assert.True(boughs.SharedMaterial!.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));

                if (leavesForTheOpen)
                {
                    // Positions are in thousandths of a metre: a pine at 32000 gives 32 + 12 = 44.
                    // Twelve metres along both axes is about 17 from the trunk.
                    game.StandAt(pine.Position.X / 1000f + 12, pine.Position.Y / 1000f + 12);
                    (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (45, 0);
                }
                else
                    game.StandAt(38, 24);
                game.Run(2);
                Assert.False(boughs.SharedMaterial!.HasKeyword(DitherTransparency.CROSSFADE_KEYWORD));
            }
        );

    /// <summary>
    /// Fills a fresh draw list from the main camera and names the shader of each blended batch.
    /// Names may repeat, and opaque things are not listed.
    /// </summary>
    private static string[] ShadersInView()
    {
        var list = new DrawList();
        list.Fill(new CameraView(Camera.Main!));
        return [.. list.Blended.ToArray().Select(batch => batch.Shader.Name)];
    }
}

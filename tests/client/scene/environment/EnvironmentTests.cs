/*
 * Exercises the scene's surroundings: music and ambient sound, weather and its presets, rain,
 * splashes and clouds, quality switching, value generators, splines and carts, and material fades.
 * Each test spawns the components it needs with short durations and reads them at points where the
 * expected value follows from the elapsed time. Tolerances allow for a frame of drift. The weather
 * parts build on one another: WeatherListSettings picks a preset, WeatherManager hands it on to
 * controllers such as RainController, and those fade on their own.
 */
namespace Veltrane.Client.Tests;

public sealed class EnvironmentTests : ClientTest
{
    /// <summary>
    /// Each read makes a new silent clip of 20 s, longer than any single run in these tests, so no
    /// source falls quiet merely because its clip ended.
    /// </summary>
    private static AudioClip Tone => new(new float[AudioOutput.SampleRate * 20], AudioOutput.SampleRate);

    [Fact]
    public void Fading_out_in_the_middle_of_a_crossfade_ends_in_silence()
    {
        var (first, second) = (new AudioSource(), new AudioSource());
        var fader = new Crossfader
        {
            _first = first,
            _second = second,
            _fadeDurationSeconds = 2,
        };
        SceneObject.Spawn("Music", null, fader, first, second);
        fader.CrossfadeTo(Tone, 0);
        Host.Run(3);
        fader.CrossfadeTo(Tone, 0);
        // Halfway through the 2 s crossfade both sources stand at about half volume.
        Host.Run(1);

        fader.FadeOut();
        Host.Run(1);
        // Fading out starts from the volumes reached, not from 1: halfway through its 2 s, 0.5 has
        // become 0.25 on both sources.
        Assert.All([first.Volume, second.Volume], volume => Assert.Equal(0.25f, volume, 0.03f));
        Host.Run(1.5);
        Assert.False(first.IsPlaying || second.IsPlaying);

        // After silence the fader must still work: one source climbs to full volume and the other
        // stays stopped.
        fader.CrossfadeTo(Tone, 0);
        Host.Run(3);
        Assert.Equal(1, Assert.Single([first, second], source => source.IsPlaying).Volume);
    }

    [Fact]
    public void A_looped_player_keeps_its_rhythm_even_with_one_clip_listed_twice()
    {
        var (clip, source, times) = (Tone, new AudioSource(), new List<int>());
        AudioOutput.Started += _ => times.Add(Maths.RoundToInt(Time.UnscaledSeconds));
        SceneObject.Spawn(
            "Owl",
            null,
            source,
            new LoopedRandomAudioPlayer
            {
                _player = source,
                Clips = [clip, clip],
                _shift = 2,
                _delay = 5,
            }
        );
        Host.Run(13);
        // The first start comes after the shift of 2 s and the next ones 5 s apart, counted from
        // start to start: the 20 s clip is not waited for.
        Assert.Equal([2, 7, 12], times);
    }

    [Fact]
    public void A_quality_level_changes_only_what_its_override_names()
    {
        var sun = new WeatherSettings
        {
            PresetId = "sun",
            FogDensity = 3,
            RainSettings = new(),
            Overrides =
            [
                new(
                    "Low",
                    new()
                    {
                        FogColor = Color.Red,
                        RainSettings = new() { HasValue = true },
                    }
                ),
            ],
        };
        // The second entry has the same id; the first match must win.
        var list = new WeatherListSettings { Weathers = [sun, new() { PresetId = "sun" }] };

        // Without an override for the level the preset itself is returned, not a copy.
        Assert.Same(sun, list.GetWeather("sun", "High"));
        // Ids are compared with regard to case.
        Assert.Null(list.GetWeather("Sun", "Low"));
        // The fog colour comes from the override, the density of 3 from the preset, and the rain
        // is gone.
        Assert.True(
            list.GetWeather("sun", "Low") is { PresetId: "sun", FogDensity: 3, FogColor.R: 1, RainSettings: null }
        );
    }

    [Fact]
    public void Splashes_have_a_renderer_for_each_style_and_thin_out_before_they_end()
    {
        var (splashes, eye) = (new CustomRainSplashController(), new WeatherDepthCamera());
        splashes.DepthCamera = eye;
        SceneObject.Spawn("Splashes", null, splashes, eye);
        var rain = new RainSplashSettings
        {
            RainSplashArtSet = new() { Styles = [new() { ScaleMultiplier = 2 }, new(), new()] },
        };

        // With a duration of 0 the values hold at once.
        splashes.ChangeValues(rain, 0);
        splashes.Reset();
        splashes.SetEnable(true);
        Host.Step();
        Assert.Equal((3, rain.SplashScale * 2), (splashes.Transform.ChildCount, splashes.SplashScale));

        // A null target ends the splashes over 2 s: after 1 s they still run with a thinned count,
        // and after 2.2 s the renderers are removed and the controller is off.
        splashes.ChangeValues(null, 2);
        Host.Run(1);
        Assert.InRange(splashes.MaxSprites, 378, 398);
        Host.Run(1.2);
        Assert.Equal((0, false), (splashes.Transform.ChildCount, splashes.IsEnabled));
    }

    [Fact]
    public void A_cloud_fades_in_stays_fades_out_and_is_replaced()
    {
        var sky = SceneObject.Spawn(
            "Sky",
            null,
            new WMClouds
            {
                MaxClouds = 1,
                CloudPrefabs = [new("Cloud", new MeshRenderer())],
                MinFadeDuration = 2,
                MaxFadeDuration = 2,
                MinCloudDuration = 1,
                MaxCloudDuration = 1,
                MaxSpawnDuration = 0,
            }
        );
        Host.Step(2);
        // This first cloud may appear partway through its life, so the test waits for its
        // successor, whose fade starts from zero.
        var prewarmed = sky.GetInChildren<Renderer>();
        Host.RunUntil(() => !prewarmed.IsAlive());

        var cloud = sky.GetInChildren<Renderer>()!;
        // The life is 2 s in, 1 s full and 2 s out. The checks fall at 1 s (half in), 2.5 s (full)
        // and 4 s (halfway through the fade-out).
        foreach (var (seconds, fade) in new[] { (1, 0.5f), (1.5, 1), (1.5, 0.5f) })
        {
            Host.Run(seconds);
            Assert.Equal(fade, cloud.Overrides.GetFloat("_Fade"), 0.03f);
        }
    }

    [Fact]
    public void A_category_clamps_to_its_largest_switcher_but_stores_what_was_asked()
    {
        var trees = new PrefabSwitcher
        {
            Category = EObjectCategory.Trees,
            Prefabs = [new("Fine_tree"), new("Plain_tree")],
        };
        var quality = SceneObject.Spawn("Quality", null).Add<QualityController>();
        SceneObject.Spawn("Tree", null, trees, new ShaderLodSwitcher { Category = EObjectCategory.Trees });
        Host.Step();

        quality.Switch(EObjectCategory.Trees, 9);

        // The largest switcher in the category allows index 4, so 9 is clamped to that, while the
        // player's setting keeps the 9 that was asked.
        Assert.Equal(
            (4, 9),
            (
                quality.CurrentIndexForCategory(EObjectCategory.Trees),
                PlayerSettingsManager.GetQualityCategoryIndex(EObjectCategory.Trees)
            )
        );
        // The tree has two prefabs and falls back to its last one, shown with a space for the
        // underscore; the shader switcher does reach index 4.
        Assert.Equal(
            "<color=grey>1</color> Plain tree,\n<color=grey>1</color> LOD 100",
            quality.CurrentNamesForCategory(EObjectCategory.Trees)
        );
        // The clamp is per category, so index 4 is still too big for the tree's own two prefabs,
        // and that is logged.
        Assert.Equal(["Error: Index too big 4 >= 2 at Tree"], Errors);
    }

    [Fact]
    public void Generators_combine_and_advance_what_they_are_built_from()
    {
        // The two bounds start at 5 and 6 and both grow by 2 per call. As the upper bound is
        // exclusive, one value is possible each time: 5, then 7, then 9.
        var climbing = new GRandomInt(
            new GLinearInt(new IntContainer(5), new GConstInt(2)),
            new GLinearInt(new IntContainer(6), new GConstInt(2))
        );
        Assert.Equal([5, 7, 9], Enumerable.Range(0, 3).Select(_ => climbing.Generate().Value));
        // An unsupported type fails with its name in the message instead of yielding a generator.
        Assert.EndsWith(
            "T = String",
            Assert.Throws<NotImplementedException>(() => GConstCreator.CreateGenerator("five")).Message
        );
    }

    [Theory]
    [InlineData(0.75f, 4.5f)]
    [InlineData(1, 6)]
    [InlineData(3, 6)]
    [InlineData(-1, 0)]
    public void A_spline_shares_its_way_out_among_its_segments(float t, float x)
    {
        // Seven points make two cubic segments that share the fourth point. At t = 0.75 the second
        // segment is half done, so X is 3 + 1.5 = 4.5; t outside 0 to 1 is clamped to the ends.
        var spline = new BezierSpline { _points = [.. Enumerable.Range(0, 7).Select(i => Vector3.Right * i)] };
        // The object is raised by 2, so the result shows that points come back in world space.
        SceneObject.Spawn("Spline", null, spline).At(0, 2, 0);
        Assert.Equal((new Vector3(x, 2, 0), Vector3.Right), (spline.GetPoint(t), spline.GetDirection(t)));
    }

    [Fact]
    public void A_cart_climbs_its_path_without_tilting()
    {
        // The path is 10 long (8 and 6 as legs), so at speed 5 one second leads to its middle, (4,
        // 3, 0).
        var path = SceneObject.Spawn("Path", null).Add(new CameraPath { Waypoints = [Vector3.Zero, new(8, 6, 0)] });
        var cart = SceneObject
            .Spawn("Cart", null, new VorlaneDollyCartWithFixedUp { Path = path, Speed = 5 })
            .Transform;
        Host.Run(1);
        Assert.True(Vector3.Distance(cart.Position, new(4, 3, 0)) < 0.2f);
        // The cart faces along the level part of the direction, although the path rises.
        Assert.True(Vector3.Distance(cart.Forward, Vector3.Right) < 0.01f);
    }

    /// <summary>
    /// In sixteenths 0.97 is 15.52, which rounds to 16 and counts as solid, while 0.96 is 15.36,
    /// which rounds to 15 and fades.
    /// </summary>
    [Theory]
    [InlineData(0.97f, false)]
    [InlineData(0.96f, true)]
    [InlineData(0.2f, true)]
    public void A_plain_fade_is_solid_down_to_fifteen_sixteenths_and_then_fades_smoothly(float level, bool faded)
    {
        var (bark, manager) = (new Material(Shader.Diffuse), new DitherTransparencyManager());
        var leaves = new MeshRenderer(new Mesh(), bark);
        SceneObject.Spawn("Leaves", SceneObject.Spawn("Bush", null, manager), leaves, new DitherFade());

        manager.SetTransparency(level);

        // While faded the renderer wears another material than the shared one.
        Assert.Equal(faded, leaves.SharedMaterial != bark);
        if (faded)
            Assert.Equal(
                (level, true),
                (leaves.Overrides.GetFloat("_fading"), leaves.SharedMaterial!.HasKeyword("FADED_DITHER"))
            );
    }

    [Fact]
    public void A_material_tween_holds_its_start_through_the_delay_and_sets_nothing_once_past_the_end()
    {
        var renderer = new MeshRenderer(new Mesh(), new Material(Shader.Dissolve));
        var tweener = new MaterialParamTweener();
        SceneObject.Spawn("Coat", null, renderer, tweener);
        tweener.SetContent([renderer], "_DisolveAmount", delay: 2, duration: 2, startValue: 0, endValue: 1);
        float Amount() => renderer.Material!.GetFloat("_DisolveAmount");

        Host.Run(1.9);
        Assert.Equal(0, Amount());
        Host.Run(1.1);
        // At 3 s the tween is 1 s into its 2 s, so halfway from 0 to 1.
        Assert.Equal(0.5f, Amount(), 0.05f);
        // A long frame that passes the end sets nothing, so the last value stands.
        Host.FrameTime = TimeSpan.FromSeconds(0.3);
        // Three frames of 0.3 s lead to 3.9 s, or 1.9 of 2 s, hence 0.95. The next frame lands at
        // 4.2 s, past the end.
        Host.Step(3);
        Assert.Equal(0.95f, Amount(), 0.02f);
        Host.Step();
        Assert.Equal(0.95f, Amount(), 0.02f);
        // A value set by hand stays, which shows that the finished tween no longer writes.
        renderer.Material!.SetFloat("_DisolveAmount", 0.3f);
        Host.Run(1);
        Assert.Equal(0.3f, Amount());
    }

    [Fact]
    public void The_first_weather_comes_at_once_a_sudden_one_ends_a_slow_one_and_an_unknown_one_ends_them_all()
    {
        // One number drives both sunlight and ambient light, so a test can follow the two
        // together.
        WeatherSettings Preset(string id, float sunlight, RainSettings? rain) =>
            new()
            {
                PresetId = id,
                RainSettings = rain,
                LightSettings = new() { LightIntensity = sunlight },
                IsUseAmbientSettings = true,
                AmbientLightIntensity = sunlight,
            };
        var sun = new Light { Type = LightType.Directional };
        var (rain, light) = (new RainController(), new LightController { Light = sun });
        var rig = SceneObject.Spawn("Weather", null);
        SceneObject.Spawn(
            "Rain",
            rig,
            rain,
            rain._meshRenderer = new MeshRenderer(new Mesh(), new Material(Shader.Rain))
        );
        SceneObject.Spawn("Light", rig, light);
        SceneObject.Spawn("Sun", null, sun);
        var weather = rig.Add(
            new WeatherManager { _pressets = new() { Weathers = [Preset("sun", 1, null), Preset("wet", 0.2f, new())] } }
        );
        (float Light, float Ambient, float Rain) Look() =>
            (sun.Intensity, Lighting.Current.AmbientIntensity, rain.RainNearIntensity);

        // There is no earlier preset to fade from, so the 4 s are ignored and the look is complete
        // without a frame having run.
        weather.SetPreset("wet", 4);
        Assert.Equal((0.2f, 0.2f, new RainSettings().RainNearIntensity), Look());

        weather.SetPreset("sun", 4);
        Host.Run(2);
        Assert.All([Look().Light, Look().Ambient], value => Assert.InRange(value, 0.3f, 0.9f));
        Assert.True(rain.IsEnabled);
        // Given halfway through the slow change to "sun". If that change were still running, the
        // light would climb back during the next 3 s.
        weather.SetPreset("wet", 0);
        Host.Run(3);
        Assert.Equal((0.2f, 0.2f), (Look().Light, Look().Ambient));

        // A value set from outside shows whether the preset is applied again: asking for the one
        // in force does nothing, unless isForce is set.
        sun.Intensity = 0.7f;
        weather.SetPreset("wet", 0);
        Assert.Equal(0.7f, sun.Intensity);
        weather.SetPreset("wet", 0, isForce: true);
        Assert.Equal(0.2f, sun.Intensity);

        weather.SetPreset("hail", 4);
        // An unknown id leaves no preset in force. The light controller is off at once, while the
        // rain is still fading out over the 4 s.
        Assert.Equal((null, true, false), (weather.PresetId, rain.IsEnabled, light.IsEnabled));
        Host.Step();
        Assert.True(rain.IsEnabled);

        // Asked again, as the location's poll does, it finds no preset in force and ends the rest at once.
        weather.SetPreset("hail", 4);
        Assert.False(rain.IsEnabled);
        // With no preset in force this counts as a first one again and comes at once, despite the
        // 4 s.
        weather.SetPreset("sun", 4);
        Assert.Equal((1f, 1f), (Look().Light, Look().Ambient));
    }

    [Fact]
    public void Rain_cut_off_at_once_stays_off_when_asked_to_end_and_comes_back_gradually()
    {
        var (sound, curtain) = (new AudioSource(), new MeshRenderer(new Mesh(), new Material(Shader.Rain)));
        var rain = new RainController { _meshRenderer = curtain, _audioSource = sound };
        SceneObject.Spawn("Rain", null, rain, curtain, sound);
        var shower = new RainSettings
        {
            RainSoundVolume = 0.5f,
            RainNearSpeed = 1,
            Turbulence = 1,
        };
        // Speed 3 and turbulence 0 differ from those of the shower, so the later blend can be told
        // from a fresh start.
        rain.ChangeValues(
            new RainSettings
            {
                RainSoundVolume = 0.5f,
                RainNearSpeed = 3,
                Turbulence = 0,
            },
            0
        );
        rain.ChangeValues(null, 0);

        // The rain is already off; a slow ending must not switch it on again just to fade it out.
        rain.ChangeValues(null, 3);
        Host.Run(1);
        Assert.Equal((false, false, false), (rain.IsEnabled, curtain.Enabled, rain.Sound));

        // After 1 of 2 s, volume and density are halfway up from 0, while speed is halfway from 3
        // to 1 and turbulence halfway from 0 to 1.
        rain.ChangeValues(shower, 2);
        Host.Run(1);
        Assert.Equal(0.25f, rain.RainSoundVolume, 0.03f);
        Assert.Equal(shower.RainNearIntensity / 2, curtain.Overrides.GetFloat("_NearDensity"), 0.03f);

        // What does not fade in goes on from where the rain left off.
        Assert.Equal(2f, rain.RainNearSpeed, 0.05f);
        Assert.Equal(0.5f, rain.Turbulence, 0.03f);
    }
}

/*
 * Bakes a cutscene into a bundle and its mixer into the built-in content, then plays the loaded
 * copy and checks movement, method call and sound together. The horn refers to a group of that
 * mixer, so the volume set on the built-in mixer must reach a source that came from the bundle.
 * AudioOutput.Recording collects the sound frames that the assertions inspect.
 */
using Veltrane.Content.Synthesis;
using Veltrane.Engine.Animation;
using Veltrane.Engine.Audio;

namespace Veltrane.Content.Tests;

public sealed class CutsceneBakingTests : BakingTest
{
    [Fact]
    public void A_baked_cutscene_moves_calls_and_sounds_through_the_built_in_mixer()
    {
        Bake(catalogue =>
        {
            catalogue.BuiltIn.Add("mixer", () => new AudioMixer(new("Master", "Volume"), new("Master/Music")));
            catalogue.Bundle("story").Add("intro", Cutscene);
        });
        var template = AssetBundle.LoadPacked("story").Load<SceneObject>("intro");
        Assert.NotNull(template);
        var cutscene = template.Instantiate();
        BuiltInAssets.Require<AudioMixer>("mixer").SetDecibels("Volume", -20);
        var heard = AudioOutput.Recording = [];

        // The horn is shown at 0.5, so everything up to 0.4 must be silent.
        Host.Run(0.4);
        Assert.Equal(0, heard.Max(frame => frame.X));
        Host.Run(1);
        // A level of -20 decibels is a factor of 0.1, which turns the clip's peak of 0.5 into
        // 0.05.
        Assert.Equal(0.05f, heard.Max(frame => frame.X), 0.002f);
        Assert.Equal((Vector3.Up, 1), (cutscene.Transform.Position, cutscene.Require<Holder>().Clicks));
    }

    private static SceneObject Cutscene()
    {
        var rise = new AnimationClip
        {
            Tracks = [new("", TrackChannel.Position, [new(0, Vector3.Zero), new(1, Vector3.Up)])],
        };
        var timeline = new Timeline
        {
            Length = 1,
            Clips = [new("", rise)],
            Shows = [new("Horn", 0.5f)],
            Events = [new(1, nameof(Holder.Click))],
        };
        // Starts when its object is enabled, so the timeline sounds the horn just by showing it.
        var horn = new AudioSource
        {
            Clip = Waves.Sine(220, 0.3f).ToClip(0.5f),
            PlaysOnEnable = true,
            Output = Catalogue.Get<AudioMixer>("mixer")["Music"],
        };
        return new("Intro", new TimelineDirector { Timeline = timeline }, new Holder(), new SceneObject("Horn", horn));
    }
}

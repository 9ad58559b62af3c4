/*
 * Checks what the audio engine mixes by capturing its output one step at a time. The shared hum
 * has a constant level, so a single captured frame gives the loudness directly, without measuring
 * a wave. AssertHeard compares that frame with the expected level in both channels through Listen.
 * Volumes, mixer groups, distance and the limit on voices all show up as factors of Level. The WAV
 * test stands apart and works on streams in memory.
 */
namespace Veltrane.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private const float Level = 0.25f;

    /// <summary>
    /// As many samples as the sample rate, so it lasts exactly one second at pitch 1.
    /// </summary>
    private readonly AudioClip _hum = new([.. Enumerable.Repeat(Level, 22_050)], sampleRate: 22_050);
    private readonly AudioSource _source;

    public AudioTests() => _source = SceneObject.Spawn("Speaker").Add<AudioSource>();

    /// <summary>
    /// The duration is the clip's one second divided by the pitch: 1 / 0.8 is 1.25.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5)]
    [InlineData(0.8f, 1.25)]
    public void Pitch_sets_how_long_a_clip_lasts_whether_or_not_anybody_listens(float pitch, double seconds)
    {
        // A null recording captures nothing, and playback must take just as long then.
        foreach (var recording in new List<Vector2>?[] { null, [] })
        {
            (AudioOutput.Recording, _source.Clip, _source.Pitch) = (recording, _hum, pitch);
            _source.Play();
            Host.Run(seconds - 0.04);
            Assert.True(_source.IsPlaying);
            Host.Run(0.06);
            Assert.False(_source.IsPlaying);
        }
    }

    [Fact]
    public void One_shots_overlap_follow_their_source_and_never_clip()
    {
        _source.PlayOneShot(_hum);
        _source.PlayOneShot(_hum, 0.5f);
        // The two shots add up, 1 + 0.5 times the level. The source's volume then scales both,
        // though they are already sounding.
        AssertHeard(1.5f * Level);
        _source.Volume = 0.5f;
        AssertHeard(0.75f * Level);

        _source.Volume = 1;
        for (var i = 0; i < 10; i++)
            _source.PlayOneShot(_hum);
        // Twelve shots would sum to 11.5 * 0.25, about 2.9, so the output has to be limited to 1.
        AssertHeard(1);
        _source.Stop();
        AssertHeard(0);
    }

    [Fact]
    public void A_group_takes_the_decibels_of_all_above_it()
    {
        // UI is declared before its parent, so the order of the groups must not matter.
        var mixer = new AudioMixer(
            new("Master", "MasterVolume"),
            new("Master/Effects/UI"),
            new("Master/Effects", "FxVolume", -6)
        );
        _source.Output = mixer.FindGroups("UI")[0];
        _source.PlayOneShot(_hum);
        // -6 dB is a factor of 10^(-6/20), about 0.501, and the -20 dB below multiplies it by
        // another 0.1.
        AssertHeard(Level * 0.501f);
        Assert.True(mixer.SetDecibels("MasterVolume", -20));
        AssertHeard(Level * 0.0501f);
        mixer.SetDecibels("FxVolume", AudioMixer.Silence);
        Assert.Equal(0, _source.Output.Gain);

        Assert.Equal("Effects", mixer.FindGroups("Effects")[0].Name);
        // The name here is that of a volume parameter, not of a group. UI was given none, so
        // reading yields null and setting fails.
        Assert.Equal((-20, null), (mixer.GetDecibels("MasterVolume"), mixer.GetDecibels("UI")));
        Assert.False(mixer.SetDecibels("UI", 0));
    }

    [Fact]
    public void Rain_loops_falls_silent_while_switched_off_and_outlasts_a_crowd_of_louder_sounds()
    {
        // The source has no clip yet, so Play has nothing to start.
        _source.Play();
        Assert.False(_source.IsPlaying);

        var rain = SceneObject.Spawn(
            "Rain",
            null,
            new AudioSource
            {
                Clip = _hum,
                Loops = true,
                PlaysOnEnable = true,
                Volume = 0.5f,
            }
        );
        // Twice as many louder sounds as there are voices compete with the rain, which must not
        // lose its place for good.
        for (var i = 0; i < 2 * AudioOutput.MaxVoices; i++)
            _source.PlayOneShot(_hum);
        // Long enough for the one-shots to end and for the rain to pass the end of its clip twice.
        Host.Run(2.5);
        AssertHeard(Level / 2);
        rain.Active = false;
        AssertHeard(0);
        rain.Active = true;
        AssertHeard(Level / 2);
    }

    [Fact]
    public void A_positional_sound_fades_with_distance_and_comes_from_its_side()
    {
        SceneObject.Spawn("Ears", null, new AudioListener()).Turned(0, 90);
        _source.IsPositional = true;
        _source.PlayOneShot(_hum);
        AssertHeard(Level);

        _source.SceneObject.At(0, 0, -15);
        var heard = Listen();
        // The listener's quarter turn puts this point squarely at its side, so one channel must be
        // at least twice as loud as the other.
        Assert.InRange(heard.Y, 0.01f, Level / 2);
        Assert.InRange(heard.X, 0.001f, heard.Y / 2);

        _source.SceneObject.At(0, 0, _source.MaxDistance);
        AssertHeard(0);
    }

    [Fact]
    public void A_WAV_file_reads_back_and_is_refused_when_cut_short_anywhere()
    {
        var file = new MemoryStream();
        Wav.Write(file, [1, -2, short.MaxValue], 8000);
        var (samples, sampleRate) = Wav.Read(new MemoryStream(file.ToArray()));
        Assert.Equal([1, -2, short.MaxValue], samples);
        Assert.Equal(8000, sampleRate);
        // Each shorter length is tried, from an empty file to one that lacks just its last byte.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => Wav.Read(new MemoryStream(file.ToArray()[..length])));
    }

    private Vector2 Listen()
    {
        // A fresh list per call keeps earlier frames out, and its last entry is the level at which
        // the step ended.
        var frames = AudioOutput.Recording = [];
        Host.Step();
        return frames[^1];
    }

    private void AssertHeard(float level) => AssertNear(new(level, level, 0), Listen().WithZ(0));
}

/*
 * Checks generated sounds by measuring their samples: pitch by counting sign changes, filters and
 * effects by peak level, loops by the gap between last sample and first. Each test builds its own
 * sounds and shares no state with the others.
 */
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void A_score_plays_each_note_at_its_pitch_and_in_its_time()
    {
        // At 120 beats a minute a beat lasts 0.5 s; the tune has 1 + 1 + 2 + 1 = 5 beats, so 2.5
        // s, and twice through makes 5 s.
        var tune = new Score(tempo: 120).Play((hertz, seconds) => Sine(hertz, seconds), "A4 - | Bb2:2 F#5:1", times: 2);
        Assert.Equal(5, tune.Seconds);
        foreach (var (start, hertz) in new[] { (0, 440), (0.5f, 0), (1.5f, 116.5f), (2, 740), (2.5f, 440) })
        {
            var half = tune.Samples.Slice((int)(start * Sound.SampleRate), Sound.SampleRate / 2).ToArray();
            // A tone changes sign twice a cycle, so over half a second the count equals its hertz:
            // 440 for A4, and 0 for the rest, whose samples stay at zero.
            Assert.Equal(hertz, half.Zip(half.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0), 2f);
        }

        Assert.Throws<ContentException>(() => Score.Hertz("H2"));
    }

    [Theory]
    [InlineData(100, 1, 0.07f, 0.01f)]
    [InlineData(1000, 0.71f, 1, 0.71f)]
    [InlineData(8000, 0.01f, 0.07f, 1)]
    public void Filters_keep_their_own_side_of_a_frequency(float hertz, float low, float band, float high)
    {
        // The peak is taken over the whole sound, so soft ends keep an abrupt start from adding to
        // the level measured.
        var tone = Sine(hertz, 0.5f).Fade(0.1f, 0.1f);
        AssertLevel(low, tone.LowPass(1000));
        AssertLevel(band, tone.BandPass(1000));
        AssertLevel(high, tone.HighPass(1000));

        static void AssertLevel(float level, Sound sound) => Assert.Equal(level, sound.Peak, 0.05f);
    }

    [Fact]
    public void An_effect_has_the_level_asked_for_and_begins_and_ends_in_silence()
    {
        Sound[] effects =
        [
            Square((900, 200), 0.2f),
            Clang(3000, 0.4f).Reverb(),
            Pluck(220, 0.3f).Echo(0.1f),
            Whoosh((300, 2000), 0.3f) + Thump(80, 0.2f).Drive(3),
            Pad(110, 1),
            Triangle(300, 0.1f).Tremolo(20),
        ];
        Assert.All(
            effects,
            effect =>
            {
                var samples = Array.ConvertAll(
                    effect.ToClip(peak: 0.5f).Samples,
                    sample => MathF.Abs(sample) / short.MaxValue
                );
                Assert.Equal(0.5f, samples.Max(), 0.001f);
                // Both samples are already absolute, so opposite signs cannot cancel out.
                Assert.InRange(samples[0] + samples[^1], 0, 0.005f);
            }
        );
    }

    [Fact]
    public void A_loop_has_no_step_where_it_meets_itself()
    {
        // 50.25 Hz for 3 s is 150.75 cycles, so the bare tone does not end where it began.
        foreach (var loop in new[] { Sine(50.25f, 3).Seamless(1), Sine(50.25f, 3).Fade(0.1f, 0.1f).Wrapped(1) })
            Assert.Equal(loop.Samples[^1], loop.Samples[0], 0.03f);
    }
}

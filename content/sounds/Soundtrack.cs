/*
 * Composes the long loops and registers them in the catalogue by name. AddTo pairs each name with
 * a peak and a recipe inside a factory, so nothing is synthesised at registration; Scene later
 * fetches the two pieces and one ambience by the same names. The music is written as strings of
 * notes for a Score, the weather as layers of noise. The ends of a loop have to meet: Wrapped sees
 * to that for the music, Seamless for the noise.
 */
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sounds;

/// <summary>The long loops: music, wind and rain. Both pieces are in D minor, so that either may fade into the other.</summary>
internal sealed class Soundtrack : IContentSource
{
    public const string Calm = "calmMusic";
    public const string Battle = "battleMusic";
    public const string Wind = "wind";
    public const string Meadow = "meadow";
    public const string Rain = "rain";

    /// <summary>
    /// The argument must be a name that AddTo registers; the two pieces of music are the same for
    /// every scene.
    /// </summary>
    public static SceneAudioSettings Scene(string ambience) =>
        new()
        {
            DefaultMusic = Catalogue.Get<AudioClip>(Calm),
            BattleMusic = Catalogue.Get<AudioClip>(Battle),
            Ambient = Catalogue.Get<AudioClip>(ambience),
        };

    public void AddTo(Catalogue catalogue)
    {
        Add(Calm, 0.3f, CalmMusic);
        Add(Battle, 0.42f, BattleMusic);
        Add(Wind, 0.17f, () => Gale(seconds: 25).Seamless(2));
        // The birds are added after Seamless, so they take no part in joining the ends. Their last
        // call starts at 33 s and is four short notes, over well before the end of the wind.
        Add(Meadow, 0.11f, () => Gale(seconds: 43).Seamless(2) + Birds());
        Add(Rain, 0.3f, Downpour);

        void Add(string name, float peak, Func<Sound> make) =>
            catalogue.BuiltIn.Add(name, () => Recordings.Loop(name, peak, make));
    }

    /// <summary>A tune, its answer, and a third verse that is almost empty: the ear needs the rest.</summary>
    private static Sound CalmMusic()
    {
        // In beats. Strings, harp and tune fill two verses, 64 beats; the strings and the delayed
        // bells carry the third.
        const int Verse = 32;
        var score = new Score(tempo: 62);
        var strings = score.Play(
            Pad,
            "D3+A3+F4:8 Bb2+F3+D4:8 F3+A3+C4:8 C3+G3+E4:8 | G2+D3+Bb3:8 D3+A3+F4:8 Bb2+F3+D4:8 C3+G3+D4:8 | D3+A3:16 Bb2+F3:8 C3+G3:8",
            ring: 4
        );
        var harp = score.Play(
            Pluck,
            "D3 A3 D4 E4 F4:2 A3:2 | Bb2 F3 Bb3 C4 D4:4 | F3 C4 F4 G4 A4:2 C4:2 | C3 G3 C4 D4 E4:4 | "
                + "G2 D3 G3 A3 Bb3:2 D4:2 | D3 A3 D4 E4 F4:4 | Bb2 F3 Bb3 C4 D4:2 F3:2 | C3 G3 D4:2 C4:4",
            ring: 2
        );
        var tune = score.Play(
            Flute,
            "-:4 A4:1.5 C5:0.5 D5:2 | F5:3 D5 -:4 | -:2 C5 D5 C5:1.5 A4:0.5 F4:2 | G4:4 -:4 | "
                + "-:2 G4 A4 Bb4:2 D5:2 | A4:4 -:2 F4 G4 | F4:2 D4:3 -:3 | E4:2 G4:2 D4:4",
            ring: 0.3f
        );
        var bells = score.Play(Bell, "D5:6 A4:6 E5:4 | F5:5 D5:5 G4:6", ring: 1).After(score.Seconds(2 * Verse));
        // The written notes end at 96 beats, and that is the length given to Wrapped, so the
        // ringing and reverb after them do not lengthen the loop.
        return (strings * 0.2f + harp * 0.36f + tune * 0.17f + bells * 0.2f)
            .Reverb(2.8f, wet: 0.4f)
            .Wrapped(score.Seconds(3 * Verse));
    }

    private static Sound BattleMusic()
    {
        const int Verse = 32;
        var score = new Score(tempo: 126);
        // Each root fills four beats (0.75 + 0.75 + 0.5 + 1 + 0.5 + 0.5, as a note without a
        // length lasts one), so eight roots make a verse and two rounds the loop.
        var riff = string.Join(
            ' ',
            new[] { "D2", "D2", "Bb1", "C2", "D2", "D2", "G2", "A1" }.Select(root =>
                $"{root}:0.75 {root}:0.75 {root}:0.5 {root} {root}:0.5 {root}:0.5"
            )
        );
        var bass = score.Play(Pluck, riff, ring: 0.15f, times: 2).Drive(2);
        var strings = score.Play(Pad, "D3+A3:8 Bb2+F3:4 C3+G3:4 D3+A3:8 G3+Bb3:4 A2+E3:4", ring: 1, times: 2);
        // The melody is one verse long and waits for the second, so the loop opens with the
        // backing alone.
        var tune = score
            .Play(
                Pluck,
                "D4:1.5 F4:1.5 A4 | G4:1.5 F4:1.5 E4 | F4:1.5 D4:2.5 | E4:1.5 G4:1.5 C5 | D5:1.5 A4:1.5 F4 | G4:1.5 A4:2.5 | Bb4:1.5 G4:1.5 D4 | E4:2 A4:2",
                ring: 0.4f
            )
            .Echo(score.Seconds(0.75f))
            .After(score.Seconds(Verse));
        // The drums must fill the same 64 beats: 16 steps 16 times and 32 steps 8 times both make
        // 256 steps, four to the beat.
        var drums =
            score.Drum(Thump(62, 0.3f), "X..x..X.X.....x.", times: 16)
            + score.Drum(
                Thump(150, 0.14f) + Noise(0.12f).BandPass(1500).Decay() * 0.8f,
                "....X.......X... ....X.......X.xx",
                times: 8
            ) * 0.5f
            + score.Drum(Noise(0.04f).BandPass(5200).Decay(), "x.X.x.X.x.X.x.Xx", times: 16) * 0.2f;
        return (bass * 0.35f + strings * 0.28f + tune * 0.42f + drums * 0.65f)
            .Reverb(1.1f, wet: 0.15f)
            .Wrapped(score.Seconds(2 * Verse));
    }

    /// <summary>
    /// The fade at the end takes 55% of the note: one of 2 s dies away over its last 1.1 s.
    /// </summary>
    private static Sound Flute(float hertz, float seconds) =>
        (Sine(hertz, seconds) + Sine(hertz * 2, seconds) * 0.15f + Noise(seconds).BandPass(hertz * 2, 8) * 0.2f)
            .Tremolo(4.6f, 0.18f)
            .Fade(0.14f, seconds * 0.55f);

    /// <summary>
    /// Each layer has a number of its own for noise and gusts, so that the three do not swell
    /// together.
    /// </summary>
    private static Sound Gale(float seconds) =>
        Noise(seconds, 1).LowPass(320).Gusts(0.2f, 0.7f, 1)
        + Noise(seconds, 2).BandPass(620, 3).Gusts(0.14f, 1, 2) * 0.7f
        + Noise(seconds, 3).BandPass(2200, 0.8f).Gusts(0.25f, 1, 3) * 0.06f;

    private static Sound Birds()
    {
        return Sound.Mix(
                (3, Call(2900, 3)),
                (11.5f, Call(2300, 2)),
                (13, Call(3300, 5) * 0.5f),
                (24, Call(2900, 2) * 0.7f),
                (33, Call(2600, 4) * 0.6f)
            ) * 0.05f;

        // Each note slides up by 30%, as from 2900 to 3770 Hz.
        static Sound Call(float hertz, int notes) =>
            Sine((hertz, hertz * 1.3f), 0.07f).Fade(0.02f, 0.04f).Repeat(notes, every: 0.13f).Reverb(1.2f, wet: 0.4f);
    }

    private static Sound Downpour()
    {
        const float Seconds = 13;
        return (
            Noise(Seconds, 1).BandPass(1900, 0.5f).LowPass(5000).Gusts(0.3f, 0.25f) * 0.5f
            + Noise(Seconds, 2).LowPass(260) * 0.7f
            + Crackle(Seconds, 260, 3).BandPass(2800, 2) * 0.6f
            + Crackle(Seconds, 25, 4).BandPass(1100, 7) * 2
        ).Seamless();
    }
}

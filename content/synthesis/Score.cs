using System.Globalization;
using System.Text.RegularExpressions;

namespace Veltrane.Content.Synthesis;

/// <summary>Plays written notes on an instrument, such as <see cref="Waves.Pluck"/>, at a number of beats a minute.</summary>
/// <remarks>
/// "A3 C#4:2 - Bb2+F3:0.5 |" is a note of one beat, one of two, a rest, a chord of half a beat, and a bar line that is
/// only there for the reader.
/// </remarks>
public sealed partial class Score(float tempo)
{
    private const string Semitones = "C D EF G A B";
    private const float ConcertPitch = 440;

    /// <summary>The frequency of a note such as "F#3".</summary>
    public static float Hertz(string note)
    {
        if (Note().Match(note) is not { Success: true, Groups: var parts })
            throw new ContentException($"{note} is not a note.");
        var accidental = parts[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        var fromA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + accidental + 12 * (note[^1] - '4');
        return ConcertPitch * MathF.Pow(2, fromA4 / 12f);
    }

    public float Seconds(float beats) => beats * 60 / tempo;

    /// <param name="instrument">Makes a note of a frequency and a length.</param>
    /// <param name="notes">The notes, with spaces between them.</param>
    /// <param name="ring">For how many seconds each note sounds on past its beats.</param>
    /// <param name="times">How often the whole is played.</param>
    public Sound Play(Func<float, float, Sound> instrument, string notes, float ring = 0, int times = 1)
    {
        var (time, played, known) = (0f, new List<(float, Sound)>(), new Dictionary<(string, float), Sound>());
        foreach (var word in notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var length = Seconds(parts is [_, var beats] ? float.Parse(beats, CultureInfo.InvariantCulture) : 1);
            foreach (var note in parts[0].Split('+').Where(note => note != "-"))
                played.Add(
                    (
                        time,
                        known.GetValueOrDefault((note, length))
                            ?? (known[(note, length)] = instrument(Hertz(note), length + ring))
                    )
                );
            time += length;
        }

        return Sound.Mix(played).Repeat(times, every: time);
    }

    /// <summary>Strikes one sound in a pattern of quarter beats: "X" is loud, "x" soft and "." silent.</summary>
    public Sound Drum(Sound hit, string pattern, int times = 1)
    {
        var (steps, soft) = (pattern.Where(step => step is not (' ' or '|')).ToList(), hit * 0.5f);
        var hits = steps
            .Index()
            .Where(step => step.Item != '.')
            .Select(step => (Seconds(step.Index / 4f), step.Item == 'X' ? hit : soft));
        return Sound.Mix(hits).Repeat(times, every: Seconds(steps.Count / 4f));
    }

    [GeneratedRegex("^([A-G])([#b]?)[0-8]$")]
    private static partial Regex Note();
}

using System.Globalization;
using System.Text;

namespace Veltrane.Server;

/// <summary>Folds a nickname into the text by which it is compared: decomposed, case-folded, without the code points
/// that nothing shows, and with marks in order.</summary>
/// <remarks>
/// "Zoë" typed with one mark or with two code points, "ＺＯＥ̈" in full-width letters, "zoë" and "zoë" with a variation
/// selector after it are one name. The runtime normalises nothing when it runs without its globalisation data, as the
/// game does, so the fold reads its own table; nickname-folds.py writes it.
/// </remarks>
internal static class NicknameFold
{
    private const int HangulFirst = 0xAC00;
    private const int HangulCount = 11172;
    private const int LeadFirst = 0x1100;
    private const int VowelFirst = 0x1161;
    private const int TrailFirst = 0x11A7;
    private const int Vowels = 21;
    private const int Trails = 28;

    private static readonly Lazy<(Dictionary<int, int[]> Folds, Dictionary<int, int> Classes)> Table = new(Read);

    /// <summary>The code points that nothing shows: joiners, variation selectors, fillers and tags. A name is compared
    /// without them, as the screen does not tell them apart.</summary>
    private static readonly (int First, int Last)[] Invisible =
    [
        (0x00AD, 0x00AD),
        (0x034F, 0x034F),
        (0x061C, 0x061C),
        (0x115F, 0x1160),
        (0x17B4, 0x17B5),
        (0x180B, 0x180F),
        (0x200B, 0x200F),
        (0x202A, 0x202E),
        (0x2060, 0x206F),
        (0x3164, 0x3164),
        (0xFE00, 0xFE0F),
        (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0),
        (0xFFF0, 0xFFF8),
        (0x1BCA0, 0x1BCA3),
        (0x1D173, 0x1D17A),
        (0xE0000, 0xE0FFF),
    ];

    public static string Fold(string nickname)
    {
        var (folds, classes) = Table.Value;
        List<int> points = [];
        foreach (var rune in nickname.EnumerateRunes())
        {
            if (rune.Value - HangulFirst is >= 0 and < HangulCount and var syllable)
                Decompose(syllable, points);
            else if (folds.TryGetValue(rune.Value, out var folded))
                points.AddRange(folded);
            else
                points.Add(rune.Value);
        }

        points.RemoveAll(IsInvisible);

        // Marks that stand together go in the order of their classes; the sort is stable, as the order must be.
        for (var i = 1; i < points.Count; i++)
        {
            var klass = classes.GetValueOrDefault(points[i]);
            for (var j = i; klass != 0 && j > 0 && classes.GetValueOrDefault(points[j - 1]) > klass; j--)
                (points[j - 1], points[j]) = (points[j], points[j - 1]);
        }

        StringBuilder text = new(points.Count);
        foreach (var point in points)
            text.Append(new Rune(point).ToString());
        return text.ToString();
    }

    private static bool IsInvisible(int point) =>
        Array.Exists(Invisible, range => point >= range.First && point <= range.Last);

    private static void Decompose(int syllable, List<int> points)
    {
        points.Add(LeadFirst + syllable / (Vowels * Trails));
        points.Add(VowelFirst + syllable % (Vowels * Trails) / Trails);
        if (syllable % Trails is > 0 and var trail)
            points.Add(TrailFirst + trail);
    }

    private static (Dictionary<int, int[]>, Dictionary<int, int>) Read()
    {
        using var stream = typeof(NicknameFold).Assembly.GetManifestResourceStream("nickname-folds.txt")!;
        using var reader = new StreamReader(stream);
        (Dictionary<int, int[]> folds, Dictionary<int, int> classes) = ([], []);
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#'))
                continue;
            var fields = line.Split(' ');
            var point = Hex(fields[0]);
            if (fields[1].StartsWith('='))
                classes[point] = int.Parse(fields[1][1..], CultureInfo.InvariantCulture);
            else
                folds[point] = Array.ConvertAll(fields[1..], Hex);
        }
        return (folds, classes);
    }

    private static int Hex(string digits) =>
        int.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}

namespace Veltrane.Model.World;

/// <summary>Sines and cosines of whole degrees, as integers scaled by 1000.</summary>
public static class Trigonometry
{
    /// <summary>The value that stands for 1.</summary>
    public const int Scale = 1000;

    // Spelt out, so that no system's floating point has a say in where things stand.
    // csharpier-ignore
    private static ReadOnlySpan<int> SinesFromOneDegree =>
    [
          17,   35,   52,   70,   87,  105,  122,  139,  156,  174,  191,  208,  225,  242,  259,
         276,  292,  309,  326,  342,  358,  375,  391,  407,  423,  438,  454,  469,  485,  500,
         515,  530,  545,  559,  574,  588,  602,  616,  629,  643,  656,  669,  682,  695,  707,
         719,  731,  743,  755,  766,  777,  788,  799,  809,  819,  829,  839,  848,  857,  866,
         875,  883,  891,  899,  906,  914,  921,  927,  934,  940,  946,  951,  956,  961,  966,
         970,  974,  978,  982,  985,  988,  990,  993,  995,  996,  998,  999,  999, 1000, 1000,
    ];

    public static int Sin(int angle) =>
        Normalize(angle) switch
        {
            <= 90 and var a => SinRangeAngle_0_90(a),
            <= 180 and var a => SinRangeAngle_0_90(180 - a),
            <= 270 and var a => -SinRangeAngle_0_90(a - 180),
            var a => -SinRangeAngle_0_90(360 - a),
        };

    public static int Cos(int angle) => Sin(angle + 90);

    /// <summary>The sine within the first quadrant, and 0 outside it.</summary>
    public static int SinRangeAngle_0_90(int angle) => angle is >= 1 and <= 90 ? SinesFromOneDegree[angle - 1] : 0;

    /// <summary>The same angle within 0 to 359.</summary>
    public static int Normalize(int angle)
    {
        var remainder = angle % 360;
        return remainder < 0 ? remainder + 360 : remainder;
    }
}

namespace Veltrane.Model.Combat;

/// <summary>Converts skills from the model's units to those the player reads.</summary>
public static class UISkillUtils
{
    public static IReadOnlyDictionary<string, Func<int, int>> SkillConverters { get; } =
        new Dictionary<string, Func<int, int>> { ["radius"] = ConvertRadius };

    public static int ConvertSkillValueForUI(string skillKey, int value) =>
        SkillConverters.TryGetValue(skillKey, out var convert) ? convert(value) : value;

    /// <summary>Atoms to whole metres.</summary>
    public static int ConvertRadius(int value) => value.DivOrZero(Globals.Configs.Units.UnitsPerMeter);
}

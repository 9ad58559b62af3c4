namespace Veltrane.Model.World;

/// <summary>Questions about the location that the player is in, or is about to enter.</summary>
public static class LocationLib
{
    /// <summary>Whether the player stands at the home slot or is on the way there.</summary>
    public static bool IsPlayerAtHome =>
        Game.Instance.User.MapMovement.TargetSlotId == Game.Instance.User.GlobalMap.HomeSlotId;

    /// <summary>Draws the name of the document that a fresh location is built from.</summary>
    public static string? GetFirstAvailableGenerator(LocationGeneratorConfig generator)
    {
        using var config = Processor.Instance.GetDefaultConfig();
        foreach (var item in generator.Generators)
        {
            if (
                item.Restriction?.Command is not { } condition
                || Processor.Instance.Execute(condition, config).AsBoolean()
            )
                return item.Jsons.GetRandomElement();
        }
        return generator.DefaultJson;
    }

    public static int CalculateObjectsByGrade(HomeMapAppearanceConfig config) =>
        Game.Instance.Location.LocationObjects.Count(item => config.LocationObjects.Contains(item.TemplateIdRef.Key));

    /// <summary>The level, 0 to 2, that the base has reached in each grade of building; none away from home.</summary>
    public static Dictionary<int, int>? CalculateObjectsAtHomeLocation()
    {
        if (Game.Instance.CurrentLocation is null || !IsPlayerAtHome)
            return null;

        Dictionary<int, int> levels = [];
        foreach (var appearance in Globals.Configs.HomeMapAppearanceTable.Values)
        {
            var count = CalculateObjectsByGrade(appearance);
            if (count == 0 || appearance.SectionRequirement is not { } required)
                continue;

            var level = Array.FindLastIndex(
                [required.Section1, required.Section2, required.Section3],
                threshold => count >= threshold
            );
            if (level >= 0)
                levels[appearance.Grade] = level;
        }
        return levels;
    }
}

namespace Veltrane.Configs;

/// <summary>Grades the player's home by how many objects of some kinds stand there.</summary>
public sealed class HomeMapAppearanceConfig : IConfig
{
    public string? Key { get; init; }
    public int Grade { get; init; }

    public ConfigList<string> LocationObjects { get; init; } = [];
    public ConfigList<LocationObjectConfig> LocationObjectsList => ResolveAll(ref field, LocationObjects);

    public GradeRequirementConfig? SectionRequirement { get; init; }
}

/// <summary>The counts needed for the three sections of a grade.</summary>
public sealed class GradeRequirementConfig : IConfig
{
    public int Section1 { get; init; }
    public int Section2 { get; init; }
    public int Section3 { get; init; }
}

namespace Veltrane.Model.Combat;

/// <summary>Reads and tests the skill lists of configuration records.</summary>
public static class SkillsLib
{
    public static bool AreAllSkillsSatisfied(ISkillContainer skills, IReadOnlyDictionary<string, int> requiredSkills) =>
        requiredSkills.All(required => skills.Get(required.Key) >= required.Value);

    /// <summary>The listed value of a skill, or none: unlike 0, none takes no part in a multiplication.</summary>
    public static int? FindSkill(this IReadOnlyDictionary<string, int> skills, string name) =>
        skills is ConfigMap<string, int> map ? map.FindSkill(name)
        : skills.TryGetValue(name, out var value) ? value
        : null;

    /// <inheritdoc cref="FindSkill(IReadOnlyDictionary{string, int}, string)"/>
    public static int? FindSkill(this ConfigMap<string, int> skills, string name) =>
        skills.TryGetValue(name, out var value) ? value : null;
}

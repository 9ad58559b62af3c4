namespace Veltrane.Model.Combat;

/// <summary>Evaluates the default, minimum or maximum of a parameter.</summary>
public static class ParameterLimitHelper
{
    /// <summary>The rule's fixed value, or the holder's skill that it names.</summary>
    public static long GetLimit(ParameterLimitItemConfig rule, IHasSkills? holder) =>
        string.IsNullOrEmpty(rule.Skill)
            ? rule.Value
            : holder?.Skills.Get(rule.Skill) ?? throw new InvalidOperationException("Parameter requires holder");
}

namespace Veltrane.Configs;

/// <summary>Compares one of an object's skills with a value.</summary>
public sealed class CriteriaSkillConfig : IConfig
{
    public string? SkillId { get; init; }
    public SkillConfig? SkillIdRef => Resolve(ref field, SkillId);

    /// <summary>One of "&gt;", "&gt;=", "==", "&lt;=" and "&lt;", with the actual value on its left.</summary>
    public string? Compare { get; init; }

    public int Value { get; init; }
}

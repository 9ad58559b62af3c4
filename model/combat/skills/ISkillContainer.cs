namespace Veltrane.Model.Combat;

/// <summary>Computes the skills of one holder.</summary>
public interface ISkillContainer
{
    /// <summary>The skill as it stands now; 0 when no source names it. An id missing from the skill table fails.</summary>
    int Get(string? name, SkillCountAlgorithm algorithm = SkillCountAlgorithm.Addition);
}

/// <summary>Something that has skills.</summary>
public interface IHasSkills
{
    ISkillContainer Skills { get; }
}

/// <summary>How the contributions to a skill combine.</summary>
public enum SkillCountAlgorithm
{
    Addition,

    /// <summary>As percentages, truncating at each step.</summary>
    Multiplication,
}

/// <summary>Combines two contributions to a skill; an absent one yields the other.</summary>
public delegate long? Calculator(long? a, long? b);

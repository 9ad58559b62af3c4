using System.Globalization;

namespace Veltrane.Model.Progress;

/// <summary>A holder of experience.</summary>
public interface HasExperienceLevel
{
    ExperienceLevel ExperienceLevel { get; }
}

/// <summary>The player's level and the total experience that earned it.</summary>
public sealed class ExperienceLevel() : IEncodable
{
    public ExperienceLevel(IDecoder decoder)
        : this()
    {
        Level = decoder.DecodeInt("Level");
        Experience = decoder.DecodeInt("Experience");
    }

    public int Level { get; set; }

    /// <summary>Everything ever gained; a level-up spends none of it.</summary>
    public int Experience { get; set; }

    /// <summary>The record of the level after this one; null at the top.</summary>
    public ExperienceConfig? NextLevel =>
        Globals.Configs.ExperienceTable.Find((Level + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds experience up to the cap and returns how much that was.</summary>
    public int AddExperience(int addExp)
    {
        if (addExp == 0)
            return 0;
        if (addExp < 0)
            throw new ArgumentException($"AddExperience {addExp} < 0");

        var added = Math.Min(addExp, Globals.Configs.Constants.ExperienceCap - Experience);
        if (added > 0)
        {
            Experience += added;
            CheckLevel();
        }

        return added;
    }

    /// <summary>Gains, with its bonus, every level that the experience has reached.</summary>
    public void CheckLevel()
    {
        while (NextLevel is { } next && Experience >= next.Experience)
        {
            Level++;
            next.BonusIdRef.Run();
            Platform.Track("level_up", []);
            NotificationCenter.AddNotification(this, new NotificationLevelUp());
        }

        NotificationCenter.Changed(this);
    }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Level", Level);
        encoder.Encode("Experience", Experience);
    }
}

namespace Veltrane.Model.Progress;

/// <summary>The figures of an achievement's progress bar, which are kept in 32 bits.</summary>
public static class AchievementConfigExtensions
{
    extension(AchievementConfig config)
    {
        /// <summary>The last level whose threshold is reached, or -1.</summary>
        public int GetPrevThresholdPosition(long experience) => config.LastLevelReachedBy((int)experience);

        /// <summary>The level to aim for; the last one once all are reached.</summary>
        public int GetNextThresholdPosition(long experience) =>
            Math.Min(config.GetPrevThresholdPosition(experience) + 1, config.Levels.Count - 1);

        /// <summary>How far the total is past the threshold before it, and how far the next one is.</summary>
        public void GetExperience(long totalExperience, out int currentLevelExperience, out int requiredExperience)
        {
            var previous = config.GetPrevThresholdPosition(totalExperience);
            var start = previous < 0 ? 0 : config.Levels[previous].ParameterValueThreshold;
            requiredExperience =
                config.Levels[config.GetNextThresholdPosition(totalExperience)].ParameterValueThreshold - start;
            currentLevelExperience = (int)totalExperience - start;
        }

        /// <summary>The first level with the largest threshold above 0; 0 when there is none.</summary>
        public int GetMaxLevel()
        {
            var (best, largest) = (0, 0);
            for (var level = 0; level < config.Levels.Count; level++)
            {
                if (config.Levels[level].ParameterValueThreshold > largest)
                    (best, largest) = (level, config.Levels[level].ParameterValueThreshold);
            }

            return best;
        }

        internal int LastLevelReachedBy(long value)
        {
            var level = config.Levels.Count - 1;
            while (level >= 0 && config.Levels[level].ParameterValueThreshold > value)
                level--;
            return level;
        }
    }
}

/*
 * Checks text lookup, placeholder filling and time formatting against a small language held in
 * memory. The constructor builds a ConfigManager over that storage, switches it to "en" and
 * commits it as the global configuration. The tests then call static lookups that take no manager,
 * so they depend on the last commit. Dispose resets the process state before the base class cleans
 * up.
 */
namespace Veltrane.Client.Tests;

/// <summary>Texts by key, over a language of a few texts.</summary>
public sealed class LocalizationTests : ClientTest
{
    /// <summary>
    /// Kept so that a test can commit it again after something else has replaced the global
    /// configuration.
    /// </summary>
    private readonly ConfigManager _configs;

    public LocalizationTests()
    {
        string[] keys =
        [
            "TimeFormatHHMMSS_colon",
            "TimeFormatMMSS_colon",
            "TimeFormatSS_colon",
            "TimeFormatHHMM",
            "reached",
            "left",
        ];
        // The "localization" table maps each key to an entry whose value is the key itself; the
        // wording comes from the "en" language file below.
        var storage = new MemoryConfigStorage
        {
            [ConfigManager.GetPath("localization")] = PlainJson.Write(
                keys.ToDictionary(key => key, key => new Dictionary<string, string> { ["key"] = key, ["value"] = key })
            ),
            [ConfigManager.GetPath("quest")] = "{}",
            [ConfigManager.GetPath("localizationLanguage")] =
                "{en: {key: 'en', localizationFolder: 'en', allowedPlatforms: ['android'], deviceLocals: ['english']}}",
            [ConfigManager.GetLanguagePath("en")] = """
                {
                  "TimeFormatHHMMSS_colon": "{0}:{1:d2}:{2:d2}",
                  "TimeFormatMMSS_colon": "{0}:{1:d2}",
                  "TimeFormatSS_colon": "{0}",
                  "TimeFormatHHMM": "{0} h {1} min",
                  "reached": "Level {level} of {max}",
                  "left": "Only {bogus} left"
                }
                """,
        };
        var languages = new LocalizationManager("english");
        var configs = _configs = new ConfigManager(storage, languages);
        languages.ChangeLanguage(configs, "en");
        Commit();
    }

    /// <summary>
    /// Sets both global holders, the one on IConfig and the one on the model's Globals, so that
    /// they refer to the same manager.
    /// </summary>
    private void Commit()
    {
        IConfig.ConfigManagerInstance = _configs;
        Model.Globals.Instance.SetConfigManager(_configs);
    }

    public override void Dispose()
    {
        ProcessState.Reset();
        base.Dispose();
    }

    /// <summary>
    /// 90061 is 25 × 3600 + 60 + 1, so hours run past 24 instead of turning into days. Below an
    /// hour the hours part is left out, and below a minute the minutes too.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(88200, "24:30:00")]
    [InlineData(3599, "59:59")]
    [InlineData(59, "59")]
    public void Hours_count_whole_days_in(long seconds, string text) =>
        Assert.Equal(text, LocalizationLib.LocalizeTimeHHMMSSorMMSS(seconds, useColon: true));

    [Fact]
    public void Placeholders_take_the_values_given_and_a_missing_one_stays()
    {
        Assert.Equal(
            "Level 5 of {max}",
            Localization.Get("reached", new Dictionary<string, string> { ["level"] = "5" })
        );
        Assert.Equal("Level {level} of {max}", Localization.Get("reached"));
        // A key that is not in the table comes back as the text itself, braces included.
        Assert.Equal("no {such} key", Localization.Get("no {such} key"));
        // The 150 seconds beyond 50 hours are 2 minutes and 30 seconds; the rest is cut off, not
        // rounded up.
        Assert.Equal("50 h 2 min", LocalizationLib.LocalizeTimeHHMMorMMSS(50 * 3600 + 150));
    }

    [Fact]
    public void A_quest_text_warns_of_a_placeholder_without_a_substitutor_each_time_it_is_formatted()
    {
        // Made first, since making it commits the configuration that the device holds.
        EmbeddedConfigManager.Initialize(new("{}", "{}"));
        _ = Globals.Instance;
        Commit();
        var text = new QuestText(new QuestEntry("gather", startAt: 0));
        var record = Globals.Configs.LocalizationTable.Find("left");

        Assert.Equal("Only {bogus} left", text.Format(record));
        Assert.Equal("Only {bogus} left", text.Format(record));
        // Both calls must warn, so a repeated warning may not be suppressed.
        Assert.Equal(
            2,
            Logged.Count(entry => entry is { Level: LogLevel.Warn, Message: "Substitutor 'bogus' is not found" })
        );
    }
}

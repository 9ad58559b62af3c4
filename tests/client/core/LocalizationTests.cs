namespace Veltrane.Client.Tests;

/// <summary>Texts by key, over a language of a few texts.</summary>
public sealed class LocalizationTests : ClientTest
{
    public LocalizationTests()
    {
        string[] keys =
        [
            "TimeFormatHHMMSS_colon",
            "TimeFormatMMSS_colon",
            "TimeFormatSS_colon",
            "TimeFormatHHMM",
            "reached",
        ];
        var storage = new MemoryConfigStorage
        {
            [ConfigManager.GetPath("localization")] = PlainJson.Write(
                keys.ToDictionary(key => key, key => new Dictionary<string, string> { ["key"] = key, ["value"] = key })
            ),
            [ConfigManager.GetPath("localizationLanguage")] =
                "{en: {key: 'en', localizationFolder: 'en', allowedPlatforms: ['android'], deviceLocals: ['english']}}",
            [ConfigManager.GetLanguagePath("en")] = """
                {
                  "TimeFormatHHMMSS_colon": "{0}:{1:d2}:{2:d2}",
                  "TimeFormatMMSS_colon": "{0}:{1:d2}",
                  "TimeFormatSS_colon": "{0}",
                  "TimeFormatHHMM": "{0} h {1} min",
                  "reached": "Level {level} of {max}"
                }
                """,
        };
        var languages = new LocalizationManager("english");
        var configs = new ConfigManager(storage, languages);
        languages.ChangeLanguage(configs, "en");
        IConfig.ConfigManagerInstance = configs;
        Model.Globals.Instance.SetConfigManager(configs);
    }

    public override void Dispose()
    {
        ProcessState.Reset();
        base.Dispose();
    }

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
        Assert.Equal("no {such} key", Localization.Get("no {such} key"));
        Assert.Equal("50 h 2 min", LocalizationLib.LocalizeTimeHHMMorMMSS(50 * 3600 + 150));
    }
}

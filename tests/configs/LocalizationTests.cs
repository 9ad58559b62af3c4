/*
 * Checks how a language is chosen, how keys turn into texts and how a lookup fails. Each test
 * builds its own ConfigPack, mostly creates an item whose title is a key, switches language with
 * Speak and reads the title again. This works because a record holds the key and looks the text up
 * on reading, so one item can show several languages in turn. Failures also surface at that
 * reading and not at the switch.
 */
namespace Veltrane.Configs.Tests;

/// <summary>How the language is chosen and its texts are found.</summary>
public sealed class LocalizationTests
{
    /// <summary>
    /// The title key has a text in English and Russian. The description key has none, which the
    /// test of a missing key relies on.
    /// </summary>
    private const string Axe = """{ "title": "item.axe", "description": "item.unwritten" }""";

    [Theory]
    [InlineData("russian", null, "ru")]
    [InlineData("ukrainian", null, "ru")]
    [InlineData("russian", "de", "de")]
    [InlineData("russian", "DE", "ru")]
    [InlineData("german", null, "en", "LanguageFallback")]
    [InlineData("thai", "th", "en", "LanguageFallback")]
    [InlineData("unknown", null, "en", "LocalizationUnknown", "LanguageFallback")]
    public void The_wanted_language_wins_then_the_devices_then_English(
        string device,
        string? wanted,
        string expected,
        params string[] events
    )
    {
        var pack = new ConfigPack(device);
        // Drops what was recorded while the pack was built, so the comparison below covers Speak
        // alone.
        pack.Events.Clear();

        pack.Speak(wanted);

        Assert.Equal(expected, pack.Localization.CurrentLanguage);
        Assert.Equal(events, pack.Events.Select(sent => sent.Name));
        Assert.All(pack.Events, sent => Assert.Equal(device, sent.Data?["SystemLanguage"]));
    }

    /// <summary>
    /// Case and region are disregarded: "pt-BR" counts as "pt" and "NB" as "nb". A code without a
    /// name, or null, gives "unknown".
    /// </summary>
    [Theory]
    [InlineData("ru", "russian")]
    [InlineData("pt-BR", "portuguese")]
    [InlineData("NB", "norwegian")]
    [InlineData("hr", "serbocroatian")]
    [InlineData("eo", "unknown")]
    [InlineData(null, "unknown")]
    public void A_devices_language_code_becomes_the_name_that_the_table_lists(string? code, string name) =>
        Assert.Equal(name, DeviceLanguageNames.FromCode(code));

    [Fact]
    public void Switching_language_changes_a_title_at_once()
    {
        var pack = new ConfigPack();
        var axe = pack.Item(Axe);
        Assert.Equal("Axe", axe.Title);

        pack.Speak("ru");
        Assert.Equal("Топор", axe.Title);

        // "xx" masks the key itself: each letter becomes X, while digits and punctuation stay. The
        // last character of the second key is a surrogate pair, yet it gives one X.
        pack.Speak("xx");
        Assert.Equal("XXXX.XXX", axe.Title);
        Assert.Equal("XXX_2 X X", pack.Manager.Localize("меч_2 a \U00010437"));
    }

    [Fact]
    public void A_key_that_the_language_lacks_is_an_error_that_names_both()
    {
        var axe = new ConfigPack().Item(Axe);

        Assert.Equal(
            "Localization value item.unwritten not found for language en",
            Assert.Throws<KeyNotFoundException>(() => axe.Description).Message
        );
    }

    [Fact]
    public void A_text_left_out_is_looked_up_as_the_empty_key()
    {
        var pack = new ConfigPack();
        var plain = pack.Item("{}");
        Assert.Equal(
            "Localization value  not found for language en",
            Assert.Throws<KeyNotFoundException>(() => plain.Title).Message
        );

        pack.Speak("xx");
        Assert.Equal("", plain.Title);

        pack.Storage[ConfigManager.GetLanguagePath("ru")] = """{ "": "" }""";
        pack.Commit();
        pack.Speak("ru");
        Assert.Equal(("", ""), (plain.Title, pack.Item("""{ "title": "" }""").Title));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("uk")]
    public void A_missing_or_broken_language_fails_once_and_the_earlier_texts_go_on(string language)
    {
        var pack = new ConfigPack();
        pack.Storage[ConfigManager.GetLanguagePath("uk")] = "{ broken";
        var axe = pack.Item(Axe);
        Assert.Equal("Axe", axe.Title);

        // Speak does not throw here. The next lookup fails and names the file, and the one after
        // it is served from the English texts again.
        pack.Speak(language);

        Assert.Contains($"{language}.json", Assert.Throws<ConfigException>(() => axe.Title).Message);
        Assert.Equal("Axe", axe.Title);
    }

    [Fact]
    public void A_language_id_cannot_read_a_file_outside_the_localization_folder()
    {
        const string escape = "../common/secret";
        var pack = new ConfigPack();
        // The storage does hold a text under this very path, so the exception below shows that the
        // id is refused, not that the file is absent.
        pack.Storage[ConfigManager.GetLanguagePath(escape)] = """{ "item.axe": "leaked" }""";

        pack.Speak(escape);

        Assert.Equal(escape, pack.Localization.CurrentLanguage);
        Assert.IsType<FileNotFoundException>(
            Assert.Throws<ConfigException>(() => pack.Manager.Localize("item.axe")).InnerException
        );
    }
}

/*
 * Covers what the engine keeps on or asks of the device: preferences, identity, links, packed
 * files and rewarded videos. The file tests work in the test's own folder and check both what the
 * engine reports and what is on disk. FrameLoop.Reset plays the part of a restart in them, so a
 * value read after it has to come from a file. Links and videos are observed through Host and a
 * listener instead.
 */
namespace Veltrane.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    /// <summary>
    /// Worked out on each use, because the folder differs from test to test.
    /// </summary>
    private static string PreferencesFile => Path.Combine(DataFolders.Persistent, "preferences.json");

    [Fact]
    public void Preferences_outlast_a_crash_and_only_their_owner_can_read_them()
    {
        Preferences.Set("name", "Вера");
        Preferences.Set("count", -3);
        Preferences.Set("gone", 1);
        Preferences.Delete("gone");

        // Nothing is saved explicitly before this, so each change must already have been written.
        FrameLoop.Reset();

        Assert.Equal(
            ("Вера", -3, false),
            (Preferences.GetString("name"), Preferences.GetInt("count"), Preferences.Has("gone"))
        );
        // The stored value is text, so asking for a number gives the fallback instead of throwing.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesFile));
    }

    /// <summary>
    /// The cases are a file cut short, a value of an unsupported kind and a root that is not an
    /// object. The first two hold a readable "a", which must be dropped with the rest.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 1, "b""")]
    [InlineData("""{"a": 1, "b": 0.5}""")]
    [InlineData("[]")]
    public void Damaged_preferences_are_set_aside_and_none_of_them_is_trusted(string content)
    {
        Directory.CreateDirectory(DataFolders.Persistent);
        File.WriteAllText(PreferencesFile, content);

        // This first read is what loads the file and moves it aside, so it has to come before the
        // check of the copy.
        Assert.False(Preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText($"{PreferencesFile}.damaged"));
    }

    /// <summary>
    /// The language is what stands before the first underscore, hyphen, at sign or dot. C and POSIX
    /// are locales without a language, with or without an encoding.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("en_GB", "en")]
    [InlineData("pt-BR", "pt")]
    [InlineData("sr@latin", "sr")]
    [InlineData("C.UTF-8", "")]
    [InlineData("C", "")]
    [InlineData("POSIX", "")]
    [InlineData(null, "")]
    public void A_locale_gives_its_language_and_one_that_names_none_gives_none(string? locale, string language) =>
        Assert.Equal(language, DeviceInfo.LanguageOfLocale(locale));

    [Fact]
    public void The_device_keeps_its_identity_when_the_preferences_are_wiped_and_replaces_a_damaged_one()
    {
        var id = DeviceInfo.UniqueId;
        // The identity lives in a file of its own, so wiping the preferences does not touch it.
        Preferences.DeleteAll();
        FrameLoop.Reset();
        Assert.Equal(id, DeviceInfo.UniqueId);

        // An identity one character short must be rejected, not used as it is. The second reset
        // shows that its replacement was saved too.
        File.WriteAllText(Path.Combine(DataFolders.Persistent, "device-id"), id[..^1]);
        FrameLoop.Reset();
        var replacement = DeviceInfo.UniqueId;
        FrameLoop.Reset();
        Assert.NotEqual(id, replacement);
        Assert.Equal(replacement, DeviceInfo.UniqueId);
    }

    /// <summary>
    /// A mail address may carry a subject, but not an Attach field, which could have a mail program
    /// add a local file. Paths, options and other schemes are refused as well.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=Hi%20there", true)]
    [InlineData("mailto:help@example.org?subject=Hi&Attach=%2Fhome%2Fwren%2F.ssh%2Fid_rsa", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("ssh://example.org", false)]
    public void Only_web_and_mail_addresses_are_opened(string address, bool opens)
    {
        Assert.Equal(opens, Links.Open(address));
        Assert.Equal(opens ? [address] : [], Host.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    [Fact]
    public void Packed_files_are_listed_and_read_but_no_path_leads_out_of_them()
    {
        DataFolders.Packed = Path.Combine(Folder, "Packed");
        SafeFile.Write(Path.Combine(DataFolders.Packed, "Locations", "home.json"), "{}"u8);
        // The file really exists where the path below leads, so Exists can be false only because
        // leaving the packed folder is refused.
        SafeFile.Write(Path.Combine(Folder, "secret"), "!"u8);

        Assert.Equal("{}", PackedFiles.ReadText(Assert.Single(PackedFiles.List("/Locations/"))));
        Assert.False(PackedFiles.Exists("Locations/../../secret"));
    }

    [Fact]
    public void A_video_reports_its_start_and_its_result_in_later_frames()
    {
        var viewer = new Viewer();
        RewardedVideo.AddListener(viewer);
        // Shown before it is initialised, the video gives an error and a Failed result. After the
        // proper start, the first End settles it as Skipped and makes the next one ready; the
        // second End finds nothing running and is ignored.
        RewardedVideo.Show();
        RewardedVideo.Initialize("game");
        RewardedVideo.Show();
        RewardedVideo.End(VideoResult.Skipped);
        RewardedVideo.End(VideoResult.Finished);
        // Listeners are not called from within these calls; the reports wait for the next step.
        Assert.Empty(viewer);

        Host.Step();

        Assert.Equal(["error", "Failed", "ready", "started", "Skipped", "ready"], viewer);
    }

    private sealed class Viewer : List<string>, IRewardedVideoListener
    {
        public void OnVideoReady(string placement) => Add("ready");

        public void OnVideoError(string message) => Add("error");

        public void OnVideoStarted(string placement) => Add("started");

        public void OnVideoFinished(string placement, VideoResult result) => Add($"{result}");
    }
}

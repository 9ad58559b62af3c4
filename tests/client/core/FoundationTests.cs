/*
 * Exercises the client's foundations: time and text formatting, stored settings, singletons and
 * pools, scripts, archives, JSON reading and the running of journals. Most tests build a service,
 * feed it through its public methods and then check its result or what it has stored. Many work on
 * state that the whole process shares, such as the player's storage, the embedded configuration
 * and the persistent folder, so the order of the set-up steps matters. Where work is put off to a
 * later frame, Host.Step runs the frames, and Host.Clock moves the time by hand. Small private
 * classes at the end stand in for scene components and for the sign-in.
 */
using System.IO.Compression;
using Newtonsoft.Json;

namespace Veltrane.Client.Tests;

public sealed class FoundationTests : ClientTest
{
    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s. Ignoring zeros starts at the hours and gives "01:02";
    /// otherwise the text starts at the days, "00:01". Units past the count are cut off, not
    /// rounded. 59 with three units is padded in front, and 90061 (1 d 1 h 1 min 1 s) stops at four
    /// units though nine are asked for.
    /// </summary>
    [Theory]
    [InlineData(3725, 2, true, "01:02")]
    [InlineData(59, 3, true, "00:00:59")]
    [InlineData(0, 2, true, "00:00")]
    [InlineData(3725, 2, false, "00:01")]
    [InlineData(90061, 9, false, "01:01:01:01")]
    public void A_duration_has_exactly_as_many_units_as_asked(int seconds, int units, bool ignoreZero, string text) =>
        Assert.Equal(text, LocalizationLib.LocalizeTime(seconds, units, useColonFormat: true, ignoreZero));

    /// <summary>
    /// Midnight itself belongs to the day that it opens: 86400 gives 172800 and not itself, while
    /// one second earlier still gives 86400.
    /// </summary>
    [Theory]
    [InlineData(0, 86400)]
    [InlineData(86399, 86400)]
    [InlineData(86400, 172800)]
    public void The_new_day_begins_at_the_next_midnight_in_utc(long now, long midnight) =>
        Assert.Equal(midnight, DayWatchSettings.GetNextMidnightTimestamp(now));

    [Fact]
    public void A_new_day_stored_beyond_2038_is_still_waited_for()
    {
        const string key = "DayWatchSettingsKey";
        const long midnight = 2_208_988_800; // 1 January 2040
        var storage = new PlayerPrefsSettingsStorage();
        // 2,208,988,800 is above int.MaxValue (2,147,483,647), so the cast stores -2,085,978,496.
        // A watch that took this number as it stands would see a date long past and expire at
        // once.
        storage.Set(key, unchecked((int)midnight));
        try
        {
            var watch = new DayWatchSettings(storage);

            Assert.False(watch.IsTimeExpired(midnight - 60));
            Assert.True(watch.IsTimeExpired(midnight + 1));
        }
        finally
        {
            // Runs even when an assertion fails, so that no stored midnight is left for whatever
            // reads this key next.
            storage.DeleteKey(key);
        }
    }

    [Fact]
    public void A_preset_changes_only_the_switches_that_it_sets_and_the_last_one_wins()
    {
        var presets = new UIPresetsService();

        // CreateRecipeAds is set by conversion from a bool and counts as set. HungerThirstAds gets
        // only its Value, and the check below finds it still without HasValue after both merges.
        presets.Merge(
            new()
            {
                CreateRecipeAds = true,
                HungerThirstAds = new() { Value = true },
            }
        );
        presets.Merge(new() { CreateRecipeAds = false });

        Assert.Equal("HasValue: True, Value: False", presets.Current.CreateRecipeAds.ToString());
        Assert.False(presets.Current.HungerThirstAds.HasValue);
        // An unknown preset name is an error with the name in its message, not an empty preset.
        Assert.Equal(
            "Ui preset 'none' does not exist",
            Assert.Throws<ArgumentException>(() => UIPresetsService.LoadObject("none")).Message
        );
    }

    [Fact]
    public void A_configured_colour_is_clipped_to_full_channels_and_none_is_white()
    {
        // Each channel is divided by 255 after or before clipping to 0..1: 128 gives 0.50196, -4
        // gives 0, and 300, which would be about 1.18, gives 1.
        var color = new ColorStructureConfig
        {
            Red = 255,
            Green = 128,
            Blue = -4,
            Alpha = 300,
        }.ToTamberColor();

        Assert.Equal((1f, 0.50196f, 0f, 1f), (color.R, MathF.Round(color.G, 5), color.B, color.A));
        // The call is made on a null configuration, which works only because ToTamberColor is an
        // extension method.
        Assert.Equal(Color.White, ((ColorStructureConfig?)null).ToTamberColor());
    }

    [Fact]
    public void Placeholders_are_found_up_to_a_brace_that_never_closes()
    {
        Dictionary<string, string> values = [];

        // The part before the colon picks the function and the part after it is the argument, so
        // "count:wood" calls count with "wood". "{other}" has no function and leaves no entry, and
        // the unclosed "{count" is passed over without an error.
        new TextTemplateEngine(new() { ["count"] = item => $"3 {item}" }).FillSubstitutions(
            "{count:wood} {other} {count",
            values
        );

        Assert.Equal([new("count:wood", "3 wood")], values);
    }

    [Fact]
    public void A_singleton_found_in_the_scene_takes_its_class_name_and_outlives_the_scene()
    {
        var reader = new BeaconReader();
        // The reader stands before the beacon so that its OnCreate runs first. In the other order
        // the beacon could already have registered itself, and the search of the scene would go
        // untested.
        var placed = SceneObject.Spawn("Placed", null, reader, new Beacon());

        // The new scene is empty, so the placed object survives only if becoming the singleton has
        // exempted it from the unloading.
        Stage.LoadNow(new SceneTemplate());

        Assert.Same(placed.Get<Beacon>(), reader.Found);
        Assert.True(placed.IsAlive());
        Assert.Equal("Beacon", placed.Name);
    }

    [Fact]
    public void A_duplicate_singleton_is_destroyed_and_leaves_the_first_in_office()
    {
        // Asking for Instance first puts one lighthouse in office; without this line the spawned
        // one would be the first and would stay.
        var first = Lighthouse.Instance;
        var duplicate = SceneObject.Spawn("Duplicate", null, new Lighthouse());
        // The duplicate is checked after two frames, by which time its destruction has taken
        // effect.
        Host.Step(2);

        Assert.False(duplicate.IsAlive());
        Assert.Same(first, Lighthouse.Instance);
        Assert.StartsWith("Another instance of Lighthouse at Duplicate", Assert.Single(Errors));
    }

    [Fact]
    public void A_pooled_component_is_switched_off_while_idle_and_the_oldest_comes_back_first()
    {
        var pool = new ComponentObjectPool<Marker>();
        var (first, second) = (pool.Get(), pool.Get());

        // Both markers become idle but stay switched on. The next Get takes back the first, so
        // DeactivateUnused finds just the second to switch off.
        pool.ReleaseAll(deactivate: false);
        Assert.Same(first, pool.Get());
        pool.DeactivateUnused();
        Assert.Equal((true, false), (first.SceneObject.Active, second.SceneObject.Active));

        // The first marker is still in use here, yet it goes too: DestroyAll does not spare what
        // has been handed out.
        pool.DestroyAll();
        Host.Step();
        Assert.False(first.IsAlive() || second.IsAlive());
    }

    [Fact]
    public void A_client_script_cannot_give_items()
    {
        using var config = ExecutionConfig.GetFromPool();
        // The processor knows the client's own commands, and addItem is not among them. The global
        // context that the script names is supplied, so the failure comes from the missing
        // function and not from a missing context.
        config.TokenProcessor = new TokenProcessorWithCache(ClientProcessor.Instance.CommandRepository);
        config.AddContext(ScriptContext.Global, null);

        var error = Assert.Throws<ScriptException>(() =>
            config.TokenProcessor.Execute(JsonText.Parse("{addItem: {context: 'global'}}"), config)
        );

        Assert.Equal("No function [addItem] found", error.Message);
    }

    [Fact]
    public void Replacing_a_folder_from_a_missing_source_leaves_it_as_it_was()
    {
        var kept = Path.Combine(DataFolders.Persistent, "kept.json");
        File.WriteAllText(kept, "{}");

        // The target is the whole persistent folder, with the kept file in it. If the folder were
        // emptied before the source was looked for, the exception would still come but the file
        // would be lost.
        Assert.Throws<DirectoryNotFoundException>(() =>
            DirectoryExtention.CleanAndCopyFullDirectory(kept + ".none", DataFolders.Persistent)
        );

        Assert.True(File.Exists(kept));
    }

    [Fact]
    public void The_first_attribution_stands_while_the_servers_other_entries_are_taken()
    {
        var bus = new ServiceBus();
        // The provider must exist before the attribution is published, as it hears of it over the
        // bus.
        var provider = new StatDataProvider(bus, PlayerSettingsManager.Storage);

        bus.Publish(new AppsFlyerAttributionData(null, null, "Organic"));
        provider.SaveAuthStatData(
            new()
            {
                ["af_status"] = "Paid",
                ["af_mediaSource"] = "poster",
                ["cohort"] = "b",
            }
        );

        // A second provider reads the storage afresh, which proves that the merged data was saved.
        // The media source stays null although the server sent "poster": an entry held with a null
        // value counts as held.
        var stored = new StatDataProvider(bus, PlayerSettingsManager.Storage).CurrentStatData;
        Assert.Equal(("Organic", null, "b"), (stored["af_status"], stored["af_mediaSource"], stored["cohort"]));
    }

    /// <summary>
    /// What matters is whether an entry is present, not whether it has a value. In the second row
    /// the source is there as null, so "Organic" stands; in the third the status is there as null
    /// and stays null. With no status at all, as in the last row, the paid one is taken.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status": "Organic"}""", "Paid")]
    [InlineData("""{"af_status": "Organic", "af_mediaSource": null}""", "Organic")]
    [InlineData("""{"af_status": null}""", null)]
    [InlineData("""{"loaderProgressAB": "1"}""", "Paid")]
    public void Only_an_organic_install_without_a_source_takes_a_later_paid_attribution(string stored, string? status)
    {
        PlayerSettingsManager.Storage.Set("StatData", stored);
        var provider = new StatDataProvider(new ServiceBus(), PlayerSettingsManager.Storage);

        provider.OnAppsFlyerAttributionData(new("poster", "spring", "Paid"));

        Assert.Equal(status, provider.CurrentStatData["af_status"]);
        // The change has to reach the storage as well as the memory, or the next start would bring
        // the old status back.
        Assert.Equal(provider.CurrentStatDataString, PlayerSettingsManager.Storage.GetString("StatData"));
    }

    [Fact]
    public void Preferences_hold_scalars_as_they_are_and_structures_as_json()
    {
        var (encoder, decoder) = (
            new PlayerPrefsEncoder(PlayerSettingsManager.Storage),
            new PlayerPrefsDecoder(PlayerSettingsManager.Storage)
        );
        // The largest long shows that no digit is lost on the way: a floating-point number in
        // between could not hold it exactly.
        encoder.Encode("big", long.MaxValue);
        encoder.Encode("points", new List<MPoint> { new(1, 2) });

        Assert.Equal(long.MaxValue, decoder.DecodeLong("big"));
        Assert.Equal(2, decoder.DecodeList("points").Single().DecodeInt("Y"));
        // A missing key is reported by name; zero is not given in its place.
        Assert.Equal("No key [none] founded", Assert.ThrowsAny<Exception>(() => decoder.DecodeInt("none")).Message);

        // The forms that build records with a factory leave an absent text to the JSON reader.
        Assert.IsAssignableFrom<JsonReaderException>(
            Assert.ThrowsAny<Exception>(() => decoder.DecodeList("none", new List<int>(), item => item.DecodeInt("X")))
        );
        Assert.IsAssignableFrom<JsonReaderException>(
            Assert.ThrowsAny<Exception>(() =>
                decoder.DecodeDictionary("none", new Dictionary<string, int>(), item => item.DecodeInt("X"))
            )
        );

        // A stored list read as a dictionary, or the reverse, is the JSON reader's failure whatever the form.
        Assert.All(
            new Action[]
            {
                () => decoder.DecodeDictionary("points", new Dictionary<string, int>()),
                () => decoder.DecodeDictionary("points", new Dictionary<string, int>(), item => item.DecodeInt("X")),
                () => decoder.DecodeDictionary("points").ToList(),
                () => decoder.DecodeList("big", new List<long>()),
            },
            read => Assert.IsAssignableFrom<JsonReaderException>(Assert.ThrowsAny<Exception>(read))
        );

        // So is an element that is not a number of the kind asked for; what came before it stays.
        foreach (var stored in (string[])["[1, \"x\", 3]", "[1, 5000000000, 3]", "[1, null, 3]"])
        {
            // The second element fails in three ways: as text, as a number beyond int
            // (5,000,000,000) and as null. Elements go into the caller's list as they are read, so
            // 1 is already there when the exception comes and 3 is never reached.
            PlayerSettingsManager.Storage.Set("numbers", stored);
            List<int> numbers = [];
            Assert.IsAssignableFrom<JsonReaderException>(
                Assert.ThrowsAny<Exception>(() => decoder.DecodeList("numbers", numbers))
            );
            Assert.Equal([1], numbers);
        }
        // A dictionary is filled in the same way: "a" is in it before "many" fails as a number.
        PlayerSettingsManager.Storage.Set("counts", """{"a": 1, "b": "many"}""");
        Dictionary<string, long> counts = [];
        Assert.IsAssignableFrom<JsonReaderException>(
            Assert.ThrowsAny<Exception>(() => decoder.DecodeDictionary("counts", counts))
        );
        Assert.Equal(new Dictionary<string, long> { ["a"] = 1 }, counts);
    }

    [Fact]
    public void The_servers_time_runs_on_for_weeks_after_the_sign_in()
    {
        const long SignedInAt = 1_800_000_000;
        var signIn = new SignIn(SignedInAt);
        var ticks = new TickService(signIn, new Clock());

        // No sign-in has succeeded yet, so this hour does not count and the time stays at the
        // server's value.
        Host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(SignedInAt, ticks.CurrentTimestamp);

        // Raises the success event, and the service counts the time that passes from this moment.
        signIn.StartAuthentication();
        // 25 days are 2,160,000,000 ms, more than an int can hold, so a count of milliseconds in
        // an int would overflow here. The half second is cut off: the result is 1,800,000,000 +
        // 2,160,000 + 1.
        Host.Clock.Advance(TimeSpan.FromDays(25) + TimeSpan.FromSeconds(1.5));
        Assert.Equal(SignedInAt + 25 * 86400 + 1, ticks.CurrentTimestamp);
    }

    /// <summary>
    /// "3" is the number of Orange. "99" is a valid number without a member, which Enum.TryParse
    /// alone would accept, so the value must also be checked for being defined. Whatever does not
    /// match gives the fallback, Blue.
    /// </summary>
    [Theory]
    [InlineData("Orange", UIColor.Orange)]
    [InlineData("3", UIColor.Orange)]
    [InlineData("orange", UIColor.Blue)]
    [InlineData("99", UIColor.Blue)]
    [InlineData("", UIColor.Blue)]
    [InlineData(null, UIColor.Blue)]
    public void A_notes_colour_is_a_member_by_its_exact_name_or_number(string? text, UIColor color) =>
        Assert.Equal(color, ShowNoteCommand.ParseEnum(text, UIColor.Blue));

    [Fact]
    public void Events_from_any_thread_that_share_a_map_leave_it_as_it_was_and_arrive_in_the_next_frame()
    {
        // Committed here: a configuration that an earlier test committed outlives the engine's reset.
        EmbeddedConfigManager.Initialize(new("""{"appMetrica": "key"}""", "{}"));
        // The configuration has to be set before the component is spawned and the frame run, since
        // the activation checked below carries its "key".
        Model.Globals.Instance.SetConfigManager(EmbeddedConfigManager.Instance);
        SceneObject.Spawn("Analytics", null, new AppMetricaCustom());
        Host.Step();
        Assert.Equal(
            new AnalyticsActivation("key", 300, LocationTracking: true, true, false, StatisticsSending: true),
            EventRecorder.Analytics.Activation
        );
        Assert.True(EventRecorder.Analytics.IsReportingCrashes);
        var sink = new AppMetricaBasicStatistics();
        Dictionary<string, object?> shared = new() { ["at"] = new MPoint(1, 2) };

        sink.TrackEvent("first", shared);
        sink.TrackEvent("second", shared, forceSend: true);
        var worker = new Thread(() => sink.TrackEvent("worker", shared));
        worker.Start();
        // Waiting for the thread makes the order certain: its event is the third one, and it has
        // been handed over before the checks begin.
        worker.Join();
        Assert.Equal(2, EventRecorder.Analytics.Flushes);
        // Only the start event has been recorded so far: the tracked three wait for the next
        // frame, even the one sent with forceSend.
        Assert.Equal(["AppMetricaStart"], EventRecorder.Analytics.Recent.Select(recorded => recorded.Name));
        Host.Step();

        // The reports below carry added fields and a converted point. The caller's map must show
        // none of this, as all three events share it and one was tracked from another thread.
        Assert.Equal([new("at", new MPoint(1, 2))], shared);
        var reported = EventRecorder.Analytics.Recent[1..];
        Assert.Equal(["first", "second", "worker"], reported.Select(recorded => recorded.Name));
        // The two events tracked on the test's own thread carry the internet type, and the
        // worker's event goes out without it.
        Assert.Equal([true, true, false], reported.Select(recorded => recorded.Fields.ContainsKey("internet_type")));
        Assert.All(
            reported,
            recorded =>
            {
                // The point has become a plain map by the time it is reported, so its Y is read by
                // name.
                Assert.Equal(2, ((Dictionary<string, object?>)recorded.Fields["at"]!)["Y"]);
                Assert.Equal(PlayerSettingsManager.StatUserId, recorded.Fields["stat_user_id"]);
                Assert.Contains("client_timestamp_64", recorded.Fields);
            }
        );
        ProcessState.Reset();
    }

    [Fact]
    public void The_stat_user_id_is_made_once_and_kept_for_the_run()
    {
        var id = PlayerSettingsManager.StatUserId;
        // Both preferences are changed behind the manager's back, after it has produced or
        // received its own values. The checks pass only if it answers from memory and does not
        // read the preferences again.
        Preferences.Delete("StatUserId");
        PlayerSettingsManager.IsForeground = false;
        Preferences.Set("IsForeground", 1);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, PlayerSettingsManager.StatUserId);
        Assert.False(PlayerSettingsManager.IsForeground);
    }

    [Fact]
    public void An_archive_is_unpacked_file_by_file_and_one_that_climbs_out_fails()
    {
        // The target is a folder below the one that holds the archive, so "../outside.json" would
        // land beside the archive, where the last check looks for it.
        var (archive, target) = (Path.Combine(DataFolders.Persistent, "pack.zip"), DataFolders.Persistent + "/out");
        Pack(("common/credentials.json", "{}"), ("empty/", null));
        ZipUtils.ExtractZipFile(archive, password: null, target);
        // Given a path, the unpacking makes just the folders that its files need, so "empty" is
        // absent here; given a stream, it also makes the empty folder.
        Assert.Equal(["common"], Directory.GetDirectories(target).Select(Path.GetFileName));
        Assert.Equal("{}", File.ReadAllText(target + "/common/credentials.json"));

        // Both forms leave each file with the time of its unpacking.
        using (var stream = File.OpenRead(archive))
            ZipUtils.ExtractZipFile(stream, target + "/whole");
        Assert.True(Directory.Exists(target + "/whole/empty"));
        foreach (var unpacked in new[] { "/common/credentials.json", "/whole/common/credentials.json" })
            Assert.True(File.GetLastWriteTimeUtc(target + unpacked).Year > PackedYear);

        Pack(("../outside.json", "{}"));
        // The climbing entry is refused whether the password is empty or set, though the archive
        // itself is not encrypted.
        Assert.Throws<IOException>(() => ZipUtils.ExtractZipFile(archive, "", target));
        Assert.Throws<IOException>(() => ZipUtils.ExtractZipFile(archive, "secret", target));
        Assert.False(File.Exists(DataFolders.Persistent + "/outside.json"));

        void Pack(params (string Name, string? Text)[] entries)
        {
            // ZipFile.Open in Create mode fails on an existing file, and the test packs the same
            // path twice. Deleting a file that is not there does nothing.
            File.Delete(archive);
            using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
            foreach (var (name, text) in entries)
            {
                var entry = zip.CreateEntry(name);
                // Must come before the entry is opened: in Create mode the time can no longer be
                // changed after writing has begun.
                entry.LastWriteTime = new DateTimeOffset(PackedYear, 6, 1, 12, 0, 0, TimeSpan.Zero);
                using var writer = new StreamWriter(entry.Open());
                // Writing null writes nothing, which suits an entry for a folder.
                writer.Write(text);
            }
        }
    }

    [Fact]
    public void A_password_opens_an_archive_under_the_traditional_cipher_and_a_wrong_one_fails()
    {
        // Made by a common archiver with the password "secret": a folder, a stored file and a deflated one.
        var (archive, target) = (Path.Combine(DataFolders.Persistent, "locked.zip"), DataFolders.Persistent + "/open");
        File.WriteAllBytes(archive, Convert.FromBase64String(LockedArchive));

        // A wrong password and a missing one fail with the same kind of exception, and neither
        // attempt may keep the right password from working on the same target afterwards.
        Assert.Throws<InvalidDataException>(() => ZipUtils.ExtractZipFile(archive, "guess", target));
        Assert.Throws<InvalidDataException>(() => ZipUtils.ExtractZipFile(archive, null, target));

        ZipUtils.ExtractZipFile(archive, "secret", target);
        Assert.Equal("""{"contentVersion":7}""", File.ReadAllText(target + "/common/credentials.json"));
        // The text is 60 times 7 characters and a line feed, 421 in all, so a cut or badly
        // inflated file would not match.
        Assert.Equal(string.Concat(Enumerable.Repeat("valley ", 60)) + "\n", File.ReadAllText(target + "/notes.txt"));
    }

    /// <summary>
    /// Has to lie well before the year of the run, or a file that kept its packed time could pass
    /// for a freshly unpacked one. Zip times cannot go below 1980.
    /// </summary>
    private const int PackedYear = 2001;

    private const string LockedArchive =
        "UEsDBAoAAAAAAMgZnV0AAAAAAAAAAAAAAAAHABwAY29tbW9uL1VUCQADhyUza4clM2t1eAsAAQQAAAAABAAAAABQSwMECgAJAAAA"
        + "yBmdXaNhDlEgAAAAFAAAABcAHABjb21tb24vY3JlZGVudGlhbHMuanNvblVUCQADhyUza4clM2t1eAsAAQQAAAAABAAAAACJpkgI"
        + "tPhuyOF4E8zMzEcXqNr9r6zIaFAfH5reuwFSTVBLBwijYQ5RIAAAABQAAABQSwMEFAAJAAgAyBmdXaNuUGobAAAApQEAAAkAHABu"
        + "b3Rlcy50eHRVVAkAA4clM2uHJTNrdXgLAAEEAAAAAAQAAAAAdK8GS2SxIb8uHw2ooWvk9vhn5taaPyV0VMXKUEsHCKNuUGobAAAA"
        + "pQEAAFBLAQIeAwoAAAAAAMgZnV0AAAAAAAAAAAAAAAAHABgAAAAAAAAAEADtQQAAAABjb21tb24vVVQFAAOHJTNrdXgLAAEEAAAA"
        + "AAQAAAAAUEsBAh4DCgAJAAAAyBmdXaNhDlEgAAAAFAAAABcAGAAAAAAAAQAAAKSBQQAAAGNvbW1vbi9jcmVkZW50aWFscy5qc29u"
        + "VVQFAAOHJTNrdXgLAAEEAAAAAAQAAAAAUEsBAh4DFAAJAAgAyBmdXaNuUGobAAAApQEAAAkAGAAAAAAAAQAAAKSBwgAAAG5vdGVz"
        + "LnR4dFVUBQADhyUza3V4CwABBAAAAAAEAAAAAFBLBQYAAAAAAwADAPkAAAAwAQAAAAA=";

    [Theory]
    [InlineData(PermissionAnswer.Granted, "")]
    [InlineData(PermissionAnswer.Denied, "denied")]
    [InlineData(PermissionAnswer.DeniedForGood, "denied")]
    public void A_refusal_for_good_without_an_action_of_its_own_is_a_plain_refusal(
        PermissionAnswer answer,
        string heard
    )
    {
        List<string> answers = [];
        DevicePermissions.Answer = answer;

        // Only a handler for a denial is given. A grant therefore leaves the list empty, and a
        // denial for good, having no handler of its own, must reach this one.
        AndroidPermissionsManager.RequestStoragePermission(new(null, name => answers.Add($"denied {name}")));
        Host.Step(2);

        Assert.Equal(heard is "" ? [] : [$"{heard} {AndroidPermissionsManager.StoragePermission}"], answers);
    }

    [Fact]
    public void A_json_object_is_read_as_plain_maps_lists_and_values()
    {
        // The text goes beyond strict JSON on purpose: comments, bare names and single quotes.
        // Comments leave no trace even inside the list, whole numbers come back as long, and of
        // the two "a2" entries the later one wins.
        var read = JsonConvert.DeserializeObject<IDictionary<string, object?>>(
            "/* made by hand */ {a: {b: [1, 'x', null, /* none */ true]}, a2: 2.5, a2: 3}",
            new JObjectDictionaryConverter()
        )!;

        Assert.Equal([1L, "x", null, true], ((Dictionary<string, object?>)read["a"]!)["b"] as List<object?>);
        Assert.Equal(3L, read["a2"]);
    }

    /// <summary>
    /// The rows fail at different points: the text ends inside a list, holds a comment but no
    /// object, or has a constructor, which no plain value can represent.
    /// </summary>
    [Theory]
    [InlineData("{a: [1, 2", "Unexpected end when reading IDictionary<string, object>")]
    [InlineData("/* nothing */", "Unexpected Token when converting IDictionary<string, object>")]
    [InlineData("{a: new Date(1)}", "Unexpected token when converting IDictionary<string, object>: StartConstructor")]
    public void A_json_text_that_is_no_object_fails_with_what_went_wrong(string text, string message) =>
        Assert.Equal(
            message,
            Assert
                .ThrowsAny<JsonSerializationException>(() =>
                    JsonConvert.DeserializeObject<IDictionary<string, object?>>(text, new JObjectDictionaryConverter())
                )
                .Message
        );

    private sealed class Beacon : DroskSingleton<Beacon>;

    /// <summary>Asks for the beacon as it is created, before a beacon beside it has registered itself.</summary>
    private sealed class BeaconReader : Component
    {
        public Beacon? Found { get; private set; }

        protected override void OnCreate() => Found = Beacon.Instance;
    }

    private sealed class Lighthouse : DroskSingleton<Lighthouse>;

    /// <summary>Signs in whenever asked, and knows the server's time of its first sign-in.</summary>
    private sealed class SignIn(long serverTime) : IAuthenticator
    {
        public event Action? AuthenticationSuccess;

        /// <summary>
        /// The event is required by the interface, but this sign-in cannot fail, so handlers are
        /// accepted and not kept.
        /// </summary>
        public event Action<AuthenticationFailure>? AuthenticationFailed
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Available before StartAuthentication is called, which is why the tick service can
        /// already show the server's time without a success event.
        /// </summary>
        public AuthenticationData CurrentAuthData { get; } = new(null, null, null, null, 0, serverTime, 0, null);

        public void StartAuthentication(string? customAuthUrl = null) => AuthenticationSuccess?.Invoke();

        public void InvalidateAuth() { }
    }

    [Fact]
    public void Journals_run_in_the_order_they_came_even_when_one_comes_as_the_loading_ends()
    {
        var status = new StatusService();
        var model = new ModelService(new Clock());
        var executor = new CommandExecutorService(status, model);

        executor.ProcessCommand(new ExecuteJournalCommand("first", [], throwExceptions: true));
        // The loading is not done, so the journal is held back and has not run.
        Assert.Empty(model.Game.ExecutedJournals);

        status.ForegroundLoaderDone = true;
        // The loading is done now, but "first" is still waiting for UpdateService. Running
        // "second" at once would overtake it, so it has to queue behind.
        executor.ProcessCommand(new ExecuteJournalCommand("second", [], throwExceptions: true));
        executor.UpdateService();
        // No update follows this call: with the queue empty and the loading done, the journal runs
        // directly.
        executor.ProcessCommand(new ExecuteJournalCommand("third", [], throwExceptions: true));

        Assert.Equal(["first", "second", "third"], model.Game.ExecutedJournals);
    }

    // The server sends every journal that was not acknowledged again after the next login, and a journal runs as
    // often as it comes: one kept across the restart would be applied twice.
    [Fact]
    public void A_journal_held_when_the_services_start_again_is_dropped()
    {
        var status = new StatusService();
        var model = new ModelService(new Clock());
        var executor = new CommandExecutorService(status, model);

        executor.ProcessCommand(new ExecuteJournalCommand("before the restart", [], throwExceptions: true));
        // Comes while the journal is still held. If it stayed in the queue, the update below would
        // run it ahead of "sent again" and the list would have two entries.
        executor.Reset();
        status.ForegroundLoaderDone = true;
        executor.ProcessCommand(new ExecuteJournalCommand("sent again", [], throwExceptions: true));
        executor.UpdateService();

        Assert.Equal(["sent again"], model.Game.ExecutedJournals);
    }

    private sealed class Marker : Component;
}

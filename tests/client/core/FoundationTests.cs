namespace Veltrane.Client.Tests;

public sealed class FoundationTests : ClientTest
{
    [Theory]
    [InlineData(3725, 2, true, "01:02")]
    [InlineData(59, 3, true, "00:00:59")]
    [InlineData(0, 2, true, "00:00")]
    [InlineData(3725, 2, false, "00:01")]
    [InlineData(90061, 9, false, "01:01:01:01")]
    public void A_duration_has_exactly_as_many_units_as_asked(int seconds, int units, bool ignoreZero, string text) =>
        Assert.Equal(text, LocalizationLib.LocalizeTime(seconds, units, useColonFormat: true, ignoreZero));

    [Fact]
    public void A_configured_colour_is_clipped_to_full_channels_and_none_is_white()
    {
        var color = new ColorStructureConfig
        {
            Red = 255,
            Green = 128,
            Blue = -4,
            Alpha = 300,
        }.ToTamberColor();

        Assert.Equal((1f, 0.50196f, 0f, 1f), (color.R, MathF.Round(color.G, 5), color.B, color.A));
        Assert.Equal(Color.White, ((ColorStructureConfig?)null).ToTamberColor());
    }

    [Fact]
    public void Placeholders_are_found_up_to_a_brace_that_never_closes()
    {
        Dictionary<string, string> values = [];

        new TextTemplateEngine(new() { ["count"] = item => $"3 {item}" }).FillSubstitutions(
            "{count:wood} {other} {count",
            values
        );

        Assert.Equal([new("count:wood", "3 wood")], values);
    }

    [Fact]
    public void A_duplicate_singleton_is_destroyed_and_leaves_the_first_in_office()
    {
        var first = Lighthouse.Instance;
        var duplicate = SceneObject.Spawn("Duplicate", null, new Lighthouse());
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

        pool.ReleaseAll(deactivate: false);
        Assert.Same(first, pool.Get());
        pool.DeactivateUnused();
        Assert.Equal((true, false), (first.SceneObject.Active, second.SceneObject.Active));

        pool.DestroyAll();
        Host.Step();
        Assert.False(first.IsAlive() || second.IsAlive());
    }

    [Fact]
    public void A_client_script_cannot_give_items()
    {
        using var config = ExecutionConfig.GetFromPool();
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

        Assert.Throws<DirectoryNotFoundException>(() =>
            DirectoryExtention.CleanAndCopyFullDirectory(kept + ".none", DataFolders.Persistent)
        );

        Assert.True(File.Exists(kept));
    }

    [Fact]
    public void The_first_attribution_stands_while_the_servers_other_entries_are_taken()
    {
        var bus = new ServiceBus();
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

        var stored = new StatDataProvider(bus, PlayerSettingsManager.Storage).CurrentStatData;
        Assert.Equal(("Organic", null, "b"), (stored["af_status"], stored["af_mediaSource"], stored["cohort"]));
    }

    [Fact]
    public void Preferences_hold_scalars_as_they_are_and_structures_as_json()
    {
        var (encoder, decoder) = (
            new PlayerPrefsEncoder(PlayerSettingsManager.Storage),
            new PlayerPrefsDecoder(PlayerSettingsManager.Storage)
        );
        encoder.Encode("big", long.MaxValue);
        encoder.Encode("points", new List<MPoint> { new(1, 2) });

        Assert.Equal(long.MaxValue, decoder.DecodeLong("big"));
        Assert.Equal(2, decoder.DecodeList("points").Single().DecodeInt("Y"));
        Assert.Equal("No key [none] founded", Assert.ThrowsAny<Exception>(() => decoder.DecodeInt("none")).Message);
    }

    [Fact]
    public void The_servers_time_runs_on_for_weeks_after_the_sign_in()
    {
        const long SignedInAt = 1_800_000_000;
        var signIn = new SignIn(SignedInAt);
        var ticks = new TickService(signIn, new Clock());

        Host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(SignedInAt, ticks.CurrentTimestamp);

        signIn.StartAuthentication();
        Host.Clock.Advance(TimeSpan.FromDays(25) + TimeSpan.FromSeconds(1.5));
        Assert.Equal(SignedInAt + 25 * 86400 + 1, ticks.CurrentTimestamp);
    }

    [Theory]
    [InlineData("Orange", UIColor.Orange)]
    [InlineData("3", UIColor.Orange)]
    [InlineData("orange", UIColor.Blue)]
    [InlineData("99", UIColor.Blue)]
    [InlineData("", UIColor.Blue)]
    [InlineData(null, UIColor.Blue)]
    public void A_notes_colour_is_a_member_by_its_exact_name_or_number(string? text, UIColor color) =>
        Assert.Equal(color, ShowNoteCommand.ParseEnum(text, UIColor.Blue));

    private sealed class Lighthouse : DroskSingleton<Lighthouse>;

    /// <summary>Signs in whenever asked, and knows the server's time of its first sign-in.</summary>
    private sealed class SignIn(long serverTime) : IAuthenticator
    {
        public event Action? AuthenticationSuccess;

        public event Action<AuthenticationFailure>? AuthenticationFailed
        {
            add { }
            remove { }
        }

        public AuthenticationData CurrentAuthData { get; } = new(null, null, null, null, 0, serverTime, 0, null);

        public void StartAuthentication(string? customAuthUrl = null) => AuthenticationSuccess?.Invoke();

        public void InvalidateAuth() { }
    }

    private sealed class Marker : Component;
}

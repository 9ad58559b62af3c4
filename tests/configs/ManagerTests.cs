/*
 * Checks how tables are loaded, merged from several files and refused, and how a folder is hashed.
 * With puts a file into the pack's storage, Commit returns a new manager, and a manager reads a
 * table when it is first asked for and then keeps it. A failed load is not kept, so the same
 * manager tries again and succeeds once the file is mended. Several tests therefore ask twice
 * before they mend the file. The embedded manager and the hash calculator are tested apart from
 * that path.
 */
namespace Veltrane.Configs.Tests;

/// <summary>How the managers read, merge and refuse files.</summary>
public sealed class ManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so files put into this pack do not reach
    /// the next case.
    /// </summary>
    private readonly ConfigPack _pack = new();

    [Fact]
    public void A_file_is_read_once_and_an_edit_takes_effect_with_the_next_commit()
    {
        var first = _pack.With("item", """{ "wood": { "stackQuantity": 20 } }""").Commit();
        // The table has to be read before the edit. A manager loads it on first use, and this
        // reading is what ties the value 20 to the first manager.
        var table = first.ItemTable;

        var second = _pack.With("item", """{ "wood": { "stackQuantity": 50 } }""").Commit();

        Assert.Same(table, first.ItemTable);
        Assert.Equal((20, 50), (table["wood"].StackQuantity, second.ItemTable["wood"].StackQuantity));
        Assert.NotEqual(first.HashSum, second.HashSum);
    }

    /// <summary>
    /// Null stands for a deleted file. The rest are wrong at the root, in a row or in a member:
    /// 4294967296 is 2^32 and does not fit a 32-bit integer, and a null number is refused although
    /// a null list is accepted as empty.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "a": { "worth": 1 }""")]
    [InlineData("""{ "a": {} } { "b": {} }""")]
    [InlineData("""{ "a": 5 }""")]
    [InlineData("""{ "a": { "worth": "much" } }""")]
    [InlineData("""{ "a": { "worth": null } }""")]
    [InlineData("""{ "a": { "worth": 4294967296 } }""")]
    [InlineData("""{ "a": { "slots": "head" } }""")]
    [InlineData("""{ "a": { "usage": "equip" } }""")]
    [InlineData("""{ "a": { "components": {} } }""")]
    public void A_missing_or_malformed_table_fails_by_name_until_it_is_mended(string? text)
    {
        var path = ConfigManager.GetPath("item");
        if (text is null)
            _pack.Storage.Delete(path);
        else
            _pack.Storage[path] = text;

        // The second attempt shows that a failure leaves no empty or partial table behind to be
        // served later.
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Contains(
                "/Configs/common/item.json",
                Assert.Throws<ConfigException>(() => _pack.Manager.ItemTable).Message
            );
        Assert.Single(_pack.With("item", """{ "a": {} }""").Manager.ItemTable);
    }

    [Fact]
    public void A_monsters_behaviour_attack_and_collider_resolve_through_the_merged_tables()
    {
        var wolf = _pack
            .With(
                "locationObject",
                """{ "wolf": { "behaviourId": "hunt", "colliderId": "body", "physics": { "IsPusher": true, "ispushed": true } } }"""
            )
            .With("monsterBehaviour", """{ "hunt": { "id": "hunt", "interactionId": "bite" } }""")
            .With(
                "interactionDamageSimple",
                """{ "bite": { "damageType": { "colliderDamage": { "attackColliderId": "jaws" } } } }"""
            )
            .With("colliderCircle", """{ "body": { "radius": 900 } }""")
            .With("colliderRectangle", """{ "jaws": { "halfWidth": 300 } }""")
            .Manager.LocationObjectTable["wolf"];

        // The path runs from the wolf through behaviourId to "hunt", through interactionId to
        // "bite" and through attackColliderId to "jaws". Each id is looked up in a table merged
        // from several files, and IsType demands the exact class, so it also proves which file the
        // row came from.
        var hunt = Assert.IsType<MonsterBehaviourConfig>(wolf.BehaviourIdRef);
        var bite = Assert.IsType<InteractionDamageSimpleConfig>(hunt.InteractionIdRef);
        Assert.Equal(300, Assert.IsType<ColliderRectangleConfig>(bite.DamageType?.AttackColliderIdRef).HalfWidth);
        // The merged table shares its records with the table of the single file; it does not build
        // a second copy of the row.
        Assert.Same(_pack.Manager.ColliderCircleTable["body"], wolf.ColliderIdRef);
        Assert.True(wolf.Physics is { IsPusher: true, IsPushed: true, IsPushedInStatic: false });
    }

    [Theory]
    [InlineData(typeof(InteractionConfig), "interactionDamage", "interactionAnimation")]
    [InlineData(typeof(BehaviourConfig), "fleeBehaviour", "stunBehaviour")]
    [InlineData(typeof(ColliderConfig), "colliderCircle", "colliderRectangle")]
    public void An_id_in_two_tables_of_a_merge_fails_every_time_naming_both(Type merged, string first, string second)
    {
        _pack.With(first, """{ "twice": {} }""").With(second, """{ "once": {}, "twice": {} }""");

        // Failing twice matters: if the rows merged before the clash were kept, the second call
        // could return a table without one of the two "twice" rows.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<ConfigException>(() => ConfigCatalogue.Load(_pack.Manager, merged));
            Assert.All([first, second, "twice"], name => Assert.Contains(name, error.Message));
        }
    }

    [Theory]
    [InlineData(typeof(InteractionConfig), "interactionDamage", "interactionAnimation")]
    [InlineData(typeof(BehaviourConfig), "monsterBehaviour", "stunBehaviour")]
    [InlineData(typeof(ColliderConfig), "colliderCircle", "colliderRectangle")]
    public void A_merge_with_a_broken_table_fails_every_time_and_is_whole_once_the_table_is_mended(
        Type merged,
        string first,
        string last
    )
    {
        // Both "early" and "late" are read before the bad row is met. Had either been left in a
        // half-built merge, the later load would clash with it or give other keys than the two
        // expected.
        _pack.With(first, """{ "early": {} }""").With(last, """{ "late": {}, "bad": 5 }""");
        var manager = _pack.Manager;

        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Contains(last, Assert.Throws<ConfigException>(() => ConfigCatalogue.Load(manager, merged)).Message);
        _pack.With(last, """{ "late": {} }""");

        var table = ConfigCatalogue.Load(manager, merged);
        // The record type is known only at run time here, so Keys has to be reached by reflection.
        Assert.Equal(["early", "late"], (IEnumerable<string>)table.GetType().GetProperty("Keys")!.GetValue(table)!);
        Assert.Same(table, ConfigCatalogue.Load(manager, merged));
    }

    [Fact]
    public void The_embedded_manager_serves_credentials_and_languages_and_nothing_else()
    {
        // The first text holds the credentials and the second the table of languages. They are
        // enough for ChangeLanguage, while tables, merged tables, units and texts throw
        // NotSupportedException.
        EmbeddedConfigManager.Initialize(
            new("""{ "contentVersion": 12 }""", """{ "ru": { "localizationFolder": "ru" } }""")
        );
        var embedded = EmbeddedConfigManager.Instance;

        _pack.Localization.ChangeLanguage(embedded, "ru");

        Assert.Equal((12, "ru"), (embedded.Credentials.ContentVersion, _pack.Localization.CurrentLanguage));
        Assert.Throws<NotSupportedException>(() => embedded.ItemTable);
        Assert.Throws<NotSupportedException>(() => embedded.ColliderTable);
        Assert.Throws<NotSupportedException>(() => embedded.Units);
        Assert.Throws<NotSupportedException>(() => embedded.Localize("item.axe"));
    }

    /// <summary>
    /// Two equal files cancel out, as they would under XOR: "twin", "abc", "twin" gives the sum of
    /// "abc" alone. A text counts only up to its first NUL character, and an empty file still has a
    /// sum of its own, whereas no files give 0.
    /// </summary>
    [Theory]
    [InlineData(371857150, "")]
    [InlineData(1099313834, "abc")]
    [InlineData(1099313834, "abc\0ignored")]
    [InlineData(1099313834, "twin", "abc", "twin")]
    [InlineData(0)]
    public void The_hash_folds_the_files_of_the_folder_itself(int expected, params string[] texts)
    {
        // This file lies one folder deeper in every case, so the expected 0 for no texts proves
        // that subfolders are left out.
        var storage = new MemoryConfigStorage { ["/common/deeper/other.json"] = "not hashed" };
        foreach (var (index, text) in texts.Index())
            storage[$"/common/{index}.any"] = text;

        Assert.Equal(expected, new ConfigsHashSumCalculator(storage, "/common/").GetConfigsHashSum());
    }

    [Fact]
    public void A_hash_that_cannot_be_taken_is_reported_once()
    {
        var calculator = new ConfigsHashSumCalculator(_pack.Storage, "/missing/");

        // The result for a failure is -1 on both calls, but the single event below shows that only
        // one of them reports it.
        Assert.Equal((-1, -1), (calculator.GetConfigsHashSum(), calculator.GetConfigsHashSum()));
        Assert.Equal("ConfigsHashSumCalculationError", Assert.Single(_pack.Events).Name);
        Assert.Equal("Exception when calculating configs hashsum", LogManager.LogChannel.GetLastLogs()[^1].Message);
    }
}

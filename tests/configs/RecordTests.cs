/*
 * Checks how JSON fills a record and how the record then reaches texts, other records, variants
 * and components. Most tests put rows into a ConfigPack, read a record through its manager and
 * look at derived members such as IconIdRef, SlotsList or Usage. Those are worked out on reading,
 * from the stored ids or JSON and whichever manager is current at that moment. What has been
 * resolved is kept, including a reference that found nothing, while a failure is raised again at
 * each reading.
 */
using System.Reflection;

namespace Veltrane.Configs.Tests;

/// <summary>How a record is filled from JSON, and how it reaches other records.</summary>
public sealed class RecordTests
{
    private readonly ConfigPack _pack = new();

    [Fact]
    public void Members_match_in_any_case_and_unknown_or_derived_ones_are_ignored()
    {
        // The quoted "7" is converted to a number, and the key stays text although it looks like a
        // date. Members that the record derives, here iconIdRef and titleKey, are not taken from
        // the file, so the 5 causes no error and TitleKey stays null.
        var item = _pack.Item(
            """{ "STACKQUANTITY": 20, "worth": "7", "colour": "red", "iconIdRef": 5, "titleKey": "x", "$id": "1", "key": "2020-01-02T03:04:05Z" }"""
        );

        Assert.Equal((20, 7, "2020-01-02T03:04:05Z"), (item.StackQuantity, item.Worth, item.Key));
        Assert.Null(item.TitleKey);
    }

    /// <summary>
    /// Absent, null and empty give the same result, so callers can loop over the lists without a
    /// null check. An empty usage names no kind and is therefore null.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "slots": null, "skills": null, "components": null, "usage": null, "breakText": null }""")]
    [InlineData("""{ "slots": [], "skills": {}, "components": [], "usage": {}, "breakText": "" }""")]
    public void An_item_that_says_nothing_has_empty_lists(string row)
    {
        var item = _pack.Item(row);

        Assert.Empty(item.Slots);
        Assert.Empty(item.SlotsList);
        Assert.Empty(item.Skills);
        Assert.Empty(item.Components);
        Assert.Null(item.Usage);
    }

    [Fact]
    public void Absent_differs_from_empty_for_a_slots_location_and_a_locations_bundles()
    {
        var manager = _pack
            .With("mapSlot", """{ "dynamic": {}, "static": { "locationId": "" } }""")
            .With("location", """{ "inherits": {}, "none": { "requiredBundles": [] } }""")
            .Manager;

        // Null means that the file says nothing, and an empty value is a statement of its own.
        // Code that reads these members has to keep the two apart.
        Assert.Null(manager.MapSlotTable["dynamic"].LocationId);
        Assert.Equal("", manager.MapSlotTable["static"].LocationId);
        Assert.Null(manager.LocationTable["inherits"].RequiredBundles);
        Assert.Equal(0, manager.LocationTable["none"].RequiredBundles?.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_map_finds_each_key_by_ordinal_whatever_its_size(int count)
    {
        // The values are never 0, since i * 7 - 3 has no whole root. A default left by a failed
        // lookup thus cannot pass for a found value.
        var map = new ConfigMap<string, int>(
            Enumerable.Range(0, count).Select(i => KeyValuePair.Create($"skill{i}", i * 7 - 3))
        );

        for (var i = 0; i < count; i++)
            Assert.Equal((true, i * 7 - 3), (map.TryGetValue($"skill{i}", out var value), value));
        // These are near misses: another case, a bare prefix, the first number past the end, one
        // letter less and one digit more. Null is a permitted question and is simply not found.
        string?[] strangers = [null, "", "Skill0", "skill", $"skill{count}", "skil0", "skill00"];
        foreach (var stranger in strangers)
            Assert.False(map.TryGetValue(stranger, out _), stranger);
    }

    [Fact]
    public void Tables_and_maps_keep_the_order_of_their_file()
    {
        // The level keys are turned into integers but not sorted, so 3 stays ahead of 2. A row
        // whose value is null is left out of the table.
        var passes = _pack
            .With("battlePass", """{ "b": { "levelHash": { "3": 250, "2": 100 } }, "gone": null, "a": {} }""")
            .Manager.BattlePassTable;

        Assert.Equal(["b", "a"], passes.Keys);
        Assert.Equal([(3, 250), (2, 100)], passes["b"].LevelHash.Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void A_script_stays_one_JSON_node_with_its_texts_untouched()
    {
        _pack.With(
            "quest",
            """{ "q": { "components": [{ "questComponentSuccessBonus": { "bonusCommand": { "command": { "log": { "at": "2020-01-02T03:04:05Z" } } } } }] } }"""
        );
        JObject? Script() =>
            _pack.Manager.QuestTable["q"].GetComponent<QuestComponentSuccessBonusConfig>()?.BonusCommand?.Command;

        // Two readings must give the same node, so a caller that changed it would change it for
        // every later reader.
        Assert.Same(Script(), Script());
        Assert.Equal("2020-01-02T03:04:05Z", Script()?["log"]?["at"]?.ToText());
    }

    [Fact]
    public void A_row_that_leaves_out_its_key_or_id_has_none()
    {
        // Read is generic and the record types are known only at run time, so it is bound to each
        // type by reflection.
        var read = typeof(ConfigSerializer).GetMethod(nameof(ConfigSerializer.Read))!;
        var keyed = ConfigCatalogue
            .Files.Where(file => file.IsTable)
            .SelectMany(file =>
                ConfigSchema
                    .MembersOf(file.RecordType)
                    .Where(member => member.Name is "key" or "id" && member.StoredType == typeof(string))
                    .Select(member => (file.RecordType, Member: (PropertyInfo)member.Storage))
            )
            .ToList();

        // Guards the loop below, which would pass without checking anything if the filter stopped
        // matching.
        Assert.True(keyed.Count > 80);
        foreach (var (type, member) in keyed)
            Assert.Null(member.GetValue(read.MakeGenericMethod(type).Invoke(null, ["{}", type.Name, null])));
    }

    [Fact]
    public void A_record_has_no_manager_before_one_is_current_and_keeps_none_of_its_own()
    {
        var item = _pack.Item("{}");
        IConfig.ConfigManagerInstance = null;
        Assert.Null(item.ConfigManager);

        // The assignment is accepted but has no effect: the getter answers with the current
        // manager, and there is none until the Commit below.
        item.ConfigManager = _pack.Manager;
        Assert.Null(item.ConfigManager);

        var current = _pack.Commit();
        Assert.Same(current, item.ConfigManager);
    }

    [Fact]
    public void A_reference_resolves_once_in_whichever_manager_is_current_then()
    {
        var item = _pack
            .With("resource", """{ "a": { "key": "old" } }""")
            .Item("""{ "iconId": "a", "modelId": "a", "rarityId": "rare" }""");
        // Reading fixes the outcome. IconIdRef stays "old" after the commit, and RarityIdRef stays
        // null although "rare" exists by then. ModelIdRef is first read after the commit and so
        // finds "new".
        Assert.Equal("old", item.IconIdRef?.Key);
        Assert.Null(item.RarityIdRef);

        _pack.With("resource", """{ "a": { "key": "new" } }""").With("rarity", """{ "rare": {} }""").Commit();

        Assert.Equal("old", item.IconIdRef?.Key);
        Assert.Null(item.RarityIdRef);
        Assert.Equal("new", item.ModelIdRef?.Key);
    }

    [Fact]
    public void A_reference_into_a_broken_table_fails_until_the_table_can_be_read()
    {
        var item = _pack.With("resource", "{ broken").Item("""{ "iconId": "a", "modelId": "" }""");

        // An empty id gives null without touching the broken table, which is why this line does
        // not throw.
        Assert.Null(item.ModelIdRef);
        Assert.Throws<ConfigException>(() => item.IconIdRef);
        Assert.Throws<ConfigException>(() => item.IconIdRef);
        // No commit is needed. Neither the table nor the reference kept the failure, so the next
        // reading loads the mended file.
        _pack.With("resource", """{ "a": {} }""");
        Assert.NotNull(item.IconIdRef);
    }

    [Fact]
    public void A_reference_list_passes_over_empty_and_unknown_ids_and_keeps_repeats()
    {
        var item = _pack
            .With("slot", """{ "a": { "key": "A" }, "b": { "key": "B" } }""")
            .Item("""{ "slots": ["a", "", null, "zz", "b", "a"] }""");

        // "a" gives A, the empty, null and unknown ids give nothing, "b" gives B and the second
        // "a" gives A again. Positions in SlotsList therefore need not match those in Slots.
        Assert.Equal(["A", "B", "A"], item.SlotsList.Select(slot => slot.Key));
    }

    /// <summary>
    /// Only the first member counts, and its case matters: "Equip" is unknown and the "equip" after
    /// it is not tried. A null payload still yields a record of the named kind, and a kind that
    /// belongs to another list, such as timerLoop, yields null.
    /// </summary>
    [Theory]
    [InlineData("""{ "equip": {}, "consume": {} }""", "equip")]
    [InlineData("""{ "consume": null }""", "consume")]
    [InlineData("""{ "inventoryUse": {} }""", "inventoryUse")]
    [InlineData("""{ "Equip": {}, "equip": {} }""", null)]
    [InlineData("""{ "timerLoop": {} }""", null)]
    public void A_variant_is_the_kind_that_its_first_member_names(string usage, string? kind) =>
        Assert.Equal(kind, _pack.Item($$"""{ "usage": {{usage}} }""").Usage?.ConfigName);

    [Fact]
    public void A_component_list_skips_what_it_does_not_know_and_the_later_of_two_counts()
    {
        _pack.With(
            "timer",
            """{ "t": { "components": [{ "timerLoop": { "period": 1 }, "other": 1 }, 5, { "equip": {} }, {}, { "timerLoop": { "period": 2 } }, { "timerLoop": null }] } }"""
        );
        var components = _pack.Manager.TimerTable["t"].Components;

        // Of the six elements three remain. The 5, the empty object and the equip are skipped, as
        // is the member "other", while the null payload keeps its place as an entry without a
        // period.
        Assert.Equal([1, 2, null], components.Select(loop => loop?.Period));
        // Of the two loops with a period the later one is returned, and the null entry after it
        // does not replace it.
        Assert.Equal(2, components.First<TimerLoopConfig>()?.Period);
    }

    [Fact]
    public void A_bad_payload_fails_every_read_and_never_leaves_half_a_list()
    {
        // Making the item succeeds, because payloads are parsed only when Usage or Components is
        // read. The first component is valid, so a list that kept its progress would show up as a
        // missing exception on the second attempt.
        var item = _pack.Item(
            """{ "usage": { "consume": 5 }, "components": [{ "alwaysBattleStance": {} }, { "viewItemSkills": 5 }] }"""
        );

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Contains("item.json, consume", Assert.Throws<ConfigException>(() => item.Usage).Message);
            Assert.Contains("item.json, viewItemSkills", Assert.Throws<ConfigException>(() => item.Components).Message);
        }
    }

    [Fact]
    public void An_offer_takes_the_first_component_of_a_kind_and_a_quest_the_last()
    {
        var manager = _pack
            .With(
                "shopOffer",
                """{ "o": { "components": [{ "shopOfferProfitView": { "value": 1 } }, { "shopOfferProfitView": { "value": 2 } }] } }"""
            )
            .With(
                "quest",
                """{ "q": { "components": [{ "questComponentAddParameter": { "value": 1 } }, { "questComponentAddParameter": { "value": 2 } }] } }"""
            )
            .Manager;

        // The two lookups differ on purpose here: with values 1 and 2 an offer answers 1 and a
        // quest 2. An offer that the table lacks has no component and raises no error.
        Assert.Equal(1, manager.ShopOfferTable["o"].GetComponent<ShopOfferProfitViewConfig>()?.Value);
        Assert.Null(manager.ShopOfferTable.Find("none").GetComponent<ShopOfferProfitViewConfig>());
        Assert.Equal(2, manager.QuestTable["q"].GetComponent<QuestComponentAddParameterConfig>()?.Value);
    }

    [Fact]
    public void A_quests_view_can_be_asked_for_a_property_by_name()
    {
        var quests = _pack
            .With(
                "quest",
                """
                {
                  "side": { "view": { "questSideView": { "localizationId": "text" } } },
                  "master": { "view": { "questSideMasterView": { "questSetId": "tasks" } } },
                  "bare": {}
                }
                """
            )
            .Manager.QuestTable;

        Assert.Equal("text", quests["side"].GetPropertyValue<string>("LocalizationId"));
        Assert.Null(quests["side"].GetPropertyValue<string>("QuestSetId"));
        Assert.Equal("tasks", quests["master"].GetPropertyValue<string>("QuestSetId"));
        // Asked again after the master view has answered, so that a property remembered for one
        // view class cannot be applied to another.
        Assert.Null(quests["side"].GetPropertyValue<string>("QuestSetId"));
        Assert.Null(quests["bare"].GetPropertyValue<string>("LocalizationId"));
        // A property that is missing gives null, but one that exists with another type is an
        // error.
        Assert.Throws<InvalidCastException>(() => quests["side"].GetPropertyValue<ItemConfig>("LocalizationId"));
    }

    [Fact]
    public void Reading_a_resolved_record_allocates_nothing()
    {
        var item = _pack
            .With("slot", """{ "a": {} }""")
            .Item(
                """{ "title": "item.axe", "mainSlotId": "a", "iconId": "dangling", "slots": ["a"], "skills": { "s": 1 }, "usage": { "equip": {} }, "components": [{ "viewItemSkills": {} }] }"""
            );
        int ReadEverything()
        {
            // The expected total is 11: 3 for "Axe", 4 for "item", 1 for the only row of the
            // table, then 1 each for the slot, the skill and the final check.
            var found = item.Title.Length + item.ConfigName.Length + _pack.Manager.ItemTable.Count;
            foreach (var slot in item.SlotsList)
                found += slot == item.MainSlotIdRef ? 1 : 0;
            foreach (var (_, value) in item.Skills)
                found += value;
            return found
                + (
                    item is { IconIdRef: null, Usage: EquipConfig }
                    && item.Components.First<ViewItemSkillsConfig>() is not null
                        ? 1
                        : 0
                );
        }
        // The first pass resolves references, parses the payloads and compiles the code, all of
        // which allocate. Only the second pass is measured.
        ReadEverything();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = ReadEverything();
        // The difference is taken before any assertion, because the assertion allocates too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((11, 0), (total, allocated));
    }
}

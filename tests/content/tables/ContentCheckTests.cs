/*
 * Runs the content check over the shipped tables, and holds those tables to a few rules about
 * wording and rewards. One lazily read GameData serves the whole class. The seeded-mistake test
 * merges an error into a table of that shared data, runs ContentCheck and puts the rows back,
 * while the other tests only read. This works because xUnit runs the tests of one class one after
 * another, and it stops working if the rows are not restored or the class is made to run in
 * parallel. Text comparisons pair the translations of two keys by position, one entry for each
 * language.
 */
namespace Veltrane.Content.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// The bake behind this runs at the first use of Value. Lazy keeps an exception that its
    /// factory throws, so when the shipped data has a problem, the tests that read Value fail with
    /// that same message instead of baking again.
    /// </summary>
    private static readonly Lazy<GameData> Shipped = new(ReadShippedData);

    /// <summary>
    /// Each case gives a table, a change in loose JSON and a fragment of the expected problem. The
    /// change states only what differs: {wood: {key: 'timber'}} leaves the other members of wood as
    /// shipped. The problem may be reported in another table than the changed one: the case that
    /// alters the bonus reborn expects a complaint about rebornBonusId, because the rule is about
    /// what the named bonus calls. A case therefore leans on shipped rows such as wood, axe and
    /// crate, and renaming one of them means changing its cases too.
    /// </summary>
    [Theory]
    [InlineData(
        "item",
        "{wood: {stackQuantty: 5}}",
        "tables/items/item.json, wood, stackQuantty: item has no such member"
    )]
    [InlineData("item", "{wood: {worth: 'much'}}", "wood, worth: it must be of the type Integer")]
    [InlineData("item", "{wood: {key: 'timber'}}", "wood, key: it differs from the row's id")]
    [InlineData("item", "{wood: {rarityId: 'shiny'}}", "wood, rarityId: there is no rarity \"shiny\"")]
    [InlineData("item", "{wood: {slots: ['hat']}}", "wood, slots[0]: there is no slot \"hat\"")]
    [InlineData("item", "{wood: {skills: {luck: 1}}}", "wood, skills.luck: there is no skill \"luck\"")]
    [InlineData("item", "{wood: {title: 'item.wod'}}", "wood, title: there is no text \"item.wod\"")]
    [InlineData("item", "{wood: {iconId: 'wodIcon'}}", "wood, iconId: there is no resource \"wodIcon\"")]
    [InlineData("item", "{wood: {usage: {Consume: {}}}}", "wood, usage.Consume: the kinds here are")]
    [InlineData("item", "{wood: {components: [{guiIcon: {}}]}}", "wood, components[0].guiIcon: the kinds here are")]
    [InlineData(
        "item",
        "{wood: {components: [{alwaysBattleStance: null}]}}",
        "alwaysBattleStance: it must be of the type Object"
    )]
    [InlineData("item", "{grail: {key: 'grail'}}", "grail: it can be neither found, made nor bought")]
    [InlineData("item", "{wood: {slots: ['weapon']}}", "wood: what is held needs an attack tool")]
    [InlineData("item", "{hide: {usage: {build: {}}}}", "hide, usage: it must be the first ingredient")]
    [InlineData("itemSet", "{smeltCopper: {items: [{itemId: 'copperBar'}]}}", "copperBar: it can be neither")]
    [InlineData(
        "itemSet",
        "{axe: {items: [{itemId: 'wood'}, {itemId: 'wood'}]}}",
        "axe, items: an item stands in it twice"
    )]
    [InlineData("itemDropSet", "{crate: {algorithm: 'chance'}}", "crate, algorithm: it must be one of")]
    [InlineData(
        "itemDropSet",
        "{crate: {items: [{itemId: 'axe'}]}}",
        "crate, items[0].minDurability: an item that wears"
    )]
    [InlineData(
        "bonus",
        "{x: {command: {explode: {context: 'user'}}}}",
        "x, command.explode: there is no such command"
    )]
    [InlineData(
        "bonus",
        "{x: {command: {levelUp: {context: 'player'}}}}",
        "command.levelUp.context: there is no such context"
    )]
    [InlineData(
        "bonus",
        "{x: {command: {levelUp: {context: 'user', by: 2}}}}",
        "command.levelUp.by: there is no such argument"
    )]
    [InlineData(
        "bonus",
        "{x: {command: {addEffect: {context: 'user'}}}}",
        "addEffect.effectId: the argument is missing"
    )]
    [InlineData("bonus", "{x: {command: {all: {context: 'user', items: 1}}}}", "all.items: it must be a list")]
    [InlineData(
        "bonus",
        "{x: {command: {all: {context: 'user', items: [{addEffect: {context: 'user', effectId: 'luck'}}]}}}}",
        "items[0].addEffect.effectId: there is no effect \"luck\""
    )]
    [InlineData(
        "bonus",
        "{x: {command: {getParameter: {context: 'user', key: 'helth'}}}}",
        "key: there is no parameter \"helth\""
    )]
    [InlineData(
        "loaderHint",
        "{walker: {restriction: {gte: {a: {getParameter: {key: 'mechRepaird'}}}}}}",
        "walker, restriction.gte.a.getParameter.key: there is no parameter \"mechRepaird\""
    )]
    [InlineData(
        "clientBonus",
        "{x: {command: {levelUp: {context: 'user'}}}}",
        "x, command.levelUp: there is no such command"
    )]
    [InlineData(
        "constants",
        "{rebornBonusId: 'nothing'}",
        "constants.json, rebornBonusId: this bonus must call resetParameter"
    )]
    [InlineData(
        "constants",
        "{primaryLoaderBonusId: 'firstStart'}",
        "primaryLoaderBonusId: this bonus must call setHomeSlot"
    )]
    [InlineData(
        "bonus",
        "{reborn: {command: {all: {items: [{resetParameter: {context: 'user', parameterId: 'hunger'}}]}}}}",
        "rebornBonusId: this bonus must call resetParameter with parameterId \"health\""
    )]
    [InlineData(
        "bonus",
        "{leaveCorpse: {command: {all: {context: 'global', items: [{setTimer: {context: 'user', key: 'hordeWave', duration: 10}}]}}}}",
        "avatarCorpse, bornBonusId: this bonus or rebornBonusId must call setTimer with key \"corpseLife\""
    )]
    [InlineData(
        "bonus",
        "{start: {command: {all: {context: 'global', items: [{setHomeSlot: {context: 'user', mapSlotId: 'Home_slot'}}, "
            + "{addQuest: {context: 'user', questId: 'story', track: true}}]}}}}",
        "start, command.all.items[1].addQuest: it runs at every start"
    )]
    [InlineData(
        "hordeConstants",
        "{nestActivationBonusId: 'nothing'}",
        "nestActivationBonusId: this bonus must call setHordeSlot"
    )]
    [InlineData(
        "bonus",
        "{x: {command: {addItem: {context: 'user', itemId: 'axe', quantity: 1, bubbleId: '', "
            + "inventoryType: 'InventoryBag', minDurability: 500000, maxDurability: 400000}}}}",
        "x, command.addItem.maxDurability: it cannot be below minDurability"
    )]
    [InlineData("effect", "{autoCollection: {isTemporary: false}}", "autoCollection, isTemporary: it must be set")]
    [InlineData(
        "transport",
        "{mech1: {components: [{transportComponentRide: {avatarLocationObjectId: 'mechRide'}}]}}",
        "mech1, components: what is ridden needs a module component"
    )]
    [InlineData("location", "{pass: {enterOnLoad: false}}", "defaultMapSlotId: its location must be enterOnLoad")]
    [InlineData("interactionDamage", "{search: {hitBonusId: 'openStore'}}", "storeChest: a store must be listed")]
    [InlineData("transport", "{run: {key: 'run'}}", "run: the map takes this id for going on foot")]
    [InlineData("slot", "{module: {slotIndex: 2002}}", "module, slotIndex: a transport keeps its fuel")]
    [InlineData("alias", "{skillSoftDeath: null}", "skillSoftDeath: the game cannot do without it")]
    [InlineData("constants", "{experienceCap: 0}", "experienceCap: it must be above 0")]
    [InlineData("units", "{ticksPerSecond: 20}", "ticksPerSecond: the code counts on 10")]
    [InlineData("constants", "{weaponSlot: 'shield'}", "weaponSlot: the code counts on weapon")]
    [InlineData("experience", "{'1': {experience: 5}}", "1, experience: it must be 0")]
    [InlineData("locationObject", "{avatar: {bagCapacity: 0}}", "avatar, bagCapacity: the player cannot do")]
    [InlineData("locationObject", "{avatarCorpse: {components: []}}", "avatarCorpse, components: it needs")]
    [InlineData("skill", "{cruelty: null}", "cruelty: the code asks for this row by name")]
    [InlineData("slot", "{legs: {slotIndex: 0}}", "legs, slotIndex: head has this index too")]
    [InlineData("fleeBehaviour", "{wander: {id: 'wander'}}", "wander: wanderingBehaviour has this id too")]
    [InlineData("patrolBehaviour", "{patrol: {route: 'walls'}}", "it patrols the route \"walls\", which is not here")]
    [InlineData(
        "locationGenerator",
        "{moor: {defaultJson: 'bog'}}",
        "moor, defaultJson: there is no such location document"
    )]
    [InlineData("locationObject", "{pine: null}", "TemplateId: there is no locationObject \"pine\"")]
    [InlineData("locationObject", "{mechRide: {isTemporary: false}}", "mechRide, isTemporary: it must be set")]
    [InlineData(
        "locationObject",
        "{bombProjectile: {isTemporary: false}}",
        "bombProjectile, isTemporary: it must be set"
    )]
    [InlineData(
        "locationObject",
        "{wolf: {physics: {IsPushed: false, IsPusher: false}}}",
        "wolf, physics: only what pushes"
    )]
    [InlineData("locationObject", "{crate: {skills: {health: 0}}}", "crate, skills: nobody can use")]
    [InlineData("locationObject", "{crate: {interactionId: 'openStore'}}", "crate: a store must be listed")]
    [InlineData(
        "locationObject",
        "{wolf: {components: [{customDeath: {defaultDeathBonusId: 'nothing'}}]}}",
        "this bonus must call suspend"
    )]
    [InlineData("furnitureRecipe", "{bed: {locationObjectId: 'wallWood'}}", "bed: the id must contain \"Wall\"")]
    [InlineData("itemUpgrade", "{gun1: {itemUpgradeRecipes: ['gun1Step1']}}", "the window shows exactly 4 steps")]
    [InlineData("workbench", "{smelter: {accelerations: []}}", "smelter, accelerations: it needs a price in money")]
    [InlineData(
        "locationObject",
        "{crate: {interactionId: 'wake'}}",
        "crate, interactionId: only an interactionDamage"
    )]
    [InlineData("location", "{home: {components: []}}", "home, components: a building grid needs a zone")]
    [InlineData("quest", "{tipBag: {criteria: null}}", "tipBag, criteria: a quest that ends by time")]
    [InlineData(
        "quest",
        "{gather: {components: [{questComponentWindow: {textId: 'level.reached'}}]}}",
        "gather, components[0].questComponentWindow.textId: \"{level}\" names no substitutor"
    )]
    [InlineData("confirmation", "{exitGame: {buttons: []}}", "exitGame, buttons: the code acts on a Blue button")]
    [InlineData("battlePassLine", "{gold: {milestones: []}}", "gold, milestones: the pass has a level 1")]
    [InlineData("localizationLanguage", "{ru: {localizationFolder: 'rus'}}", "ru, localizationFolder: it must be")]
    [InlineData("localizationLanguage", "{ru: {dialogTextSpeed: 0}}", "ru, dialogTextSpeed: dialogs would never be")]
    [InlineData(
        "locationObject",
        "{pantry: {packBonusId: 'nothing'}}",
        "provisions, locationObjects: one of them must stand"
    )]
    public void A_seeded_mistake_is_named_with_its_row_and_member(string table, string change, string problem)
    {
        // This is the live table inside the shared data, not a copy, so the merge below is seen by
        // the ContentCheck that is made from Shipped.Value.
        var rows = Shipped.Value.Tables[table];
        // The copy must be taken before the merge, which changes the rows in place, and it must be
        // deep, because the changes reach into nested objects.
        var sound = rows.DeepClone();
        // Both settings differ from the library's defaults. Arrays would otherwise be joined, so
        // that slots: ['hat'] would land behind the shipped slots and not be slots[0], and
        // components: [] would change nothing. Nulls would otherwise be skipped, so that
        // {skillSoftDeath: null} would leave the row as it was.
        rows.Merge(
            JsonText.Parse(change),
            new()
            {
                MergeArrayHandling = MergeArrayHandling.Replace,
                MergeNullValueHandling = MergeNullValueHandling.Merge,
            }
        );

        // The problems are taken while the mistake is still in the table. The check runs over the
        // whole data, since many of the rules compare rows of different tables.
        var problems = new ContentCheck(Shipped.Value).Problems;

        // Restoring comes before the assertion, because a failed assertion throws and would leave
        // the mistake in the data for the next case. ReplaceAll fills the same object again, so
        // the reference held in Tables stays valid.
        rows.ReplaceAll(sound.Children());
        // One matching problem is enough. A single change may break several rules at once, so
        // further problems do not fail the case, and the fragment must be specific enough to tell
        // the right one from them.
        Assert.Contains(problems, found => found.Contains(problem));
    }

    /// <summary>
    /// Compares the kinds that the schema allows with those that the check met in the shipped rows.
    /// A new record type, variant or component therefore fails here until the starter game has an
    /// example of it.
    /// </summary>
    [Fact]
    public void The_starter_game_has_a_row_in_every_table_and_an_example_of_every_kind()
    {
        // Only members shaped as a variant or a component list offer a choice of kinds, so the
        // others are filtered out before KindsOf is asked about their target.
        var kinds = ConfigSchema
            .RecordTypes.SelectMany(ConfigSchema.MembersOf)
            .Where(member => member.Shape is ConfigMemberShape.Variant or ConfigMemberShape.ComponentList)
            .SelectMany(member => ConfigSchema.KindsOf(member.Target!).Values);
        // The record type of each table joins the list, which is what makes a table without a row
        // count as unseen. Except is a set difference, so a kind reachable through several members
        // is named once.
        var unseen = kinds
            .Concat(ConfigCatalogue.Files.Select(file => file.RecordType))
            .Except(new ContentCheck(Shipped.Value).KindsSeen);

        // The types are turned into their config names so that a failure lists what a content
        // writer would look for in the tables.
        Assert.Empty(unseen.Select(ConfigNames.Of));
    }

    [Fact]
    public void Every_toast_of_the_starter_games_tables_reads_as_one_line_without_a_full_stop_in_each_language()
    {
        // The search takes in showPopup at any depth, because a toast may be nested in lists and
        // conditions of a command. Distinct keeps a text used by several commands from being
        // reported more than once.
        var data = Shipped.Value;
        // The tables' toasts, and those that the game itself raises.
        var toasts = ConfigCatalogue
            .Files.SelectMany(file => data.Tables[file.Name].Descendants().OfType<JProperty>())
            .Where(property => property.Name == "showPopup")
            .Select(property => (string?)property.Value["textId"])
            .Concat([Client.UI.WebPages.NotOpenedKey, Client.UI.Refusal.InventoryIsFullKey])
            .Concat(Client.Loading.ChangeNicknameTools.RefusalKeys)
            .Distinct()
            .ToList();

        // The full stop is looked for anywhere in the text and not only at its end, so a decimal
        // such as 1.5 fails as well. A text must satisfy this in each language, as the
        // translations are flattened into one list.
        var unlike = toasts
            .SelectMany(key => data.Texts.Translations(key))
            .Where(text => text.Contains('.') || text.Contains('\n'))
            .ToList();

        Assert.NotEmpty(toasts);
        Assert.Empty(unlike);
    }

    /// <summary>
    /// Scrip that the player earns rather than buys, for a step or a fight, is told in a toast raised by the same command,
    /// which names the amount in each language; what the shop sells says so in its own window. Scrip tokens are an item,
    /// named and counted in the bag and the crate as they are taken: a stack of them is opened in one go, and the one toast
    /// that a command may raise would tell a single token.
    /// </summary>
    private const string TokensOpened = "openPouch";

    /// <summary>
    /// Walks through the tables for payments of SoftCurrency, leaves out what the shop sells, and
    /// looks for a toast next to each payment whose translations contain the amount with a plus
    /// sign.
    /// </summary>
    [Fact]
    public void Every_gain_of_scrip_outside_the_shop_is_told_in_a_toast_with_its_amount()
    {
        var data = Shipped.Value;
        List<string> faults = [];
        var gains = 0;
        // The ids of the bonuses that shop offers run, wherever in an offer they stand. A gain
        // inside one of these rows is exempt below.
        var bought = data.Tables["shopOffer"]
            .Descendants()
            .OfType<JProperty>()
            .Where(property => property.Name == "bonusId")
            .Select(property => (string?)property.Value)
            .ToHashSet();
        // The cheatBonus table is left out, so a gain in it needs no toast.
        foreach (var file in ConfigCatalogue.Files.Where(file => file.Name != "cheatBonus"))
        {
            // Each object at each depth is a candidate, since a payment may sit directly in a
            // command or deep inside nested lists and branches.
            foreach (var step in data.Tables[file.Name].Descendants().OfType<JObject>())
            {
                // Ancestors come from the inside out, so the last property is the outermost one,
                // the id of the row: for start.command.all.items[1] they are items, all, command
                // and start. The step is passed over when that row is bought or is the pouch, when
                // it pays no money or another currency, or when its quantity is missing, zero or
                // negative. Past this condition amount is assigned and above 0.
                if (
                    step.AncestorsAndSelf().OfType<JProperty>().LastOrDefault()?.Name is { } row
                        && (bought.Contains(row) || row == TokensOpened)
                    || step["changeMoney"] is not JObject money
                    || (string?)money["moneyId"] != "SoftCurrency"
                    || (int?)money["quantity"] is not (> 0 and int amount)
                )
                    continue;
                gains++;
                // The toast stands beside the payment among the steps of one command.
                var toasts = (step.Parent as JArray ?? [])
                    .OfType<JObject>()
                    .Select(other => (string?)other["showPopup"]?["textId"])
                    .OfType<string>()
                    .ToList();
                // The path leads from the table's root to the step, for example
                // start.command.all.items[1], so the fault can be found without a search.
                var where = $"{file.Name} at {step.Path}";
                // A payment that does not stand in a list has no neighbours, since its parent is
                // then no array, and it is reported here too. A toast elsewhere in the row does
                // not count.
                if (toasts is [])
                    faults.Add($"{where}: +{amount} scrip without a toast");
                // The amount must be written in plain digits right after the plus: a gain of 1500
                // needs "+1500", and "+1 500" would be reported. With several toasts beside the
                // payment, each of them has to tell it.
                foreach (var text in toasts.SelectMany(data.Texts.Translations))
                    if (!text.Contains($"+{amount}"))
                        faults.Add($"{where}: \"{text}\" does not tell +{amount}");
            }
        }

        // Guards against passing on nothing: if the member or currency names in the tables
        // changed, the filter would skip the steps and the list of faults would be empty.
        Assert.True(gains > 10);
        // The faults are gathered and shown together, so one run names the whole of what has to be
        // corrected.
        Assert.True(faults is [], string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_shop_sells_the_plated_armour_under_the_name_that_the_hint_and_the_wardens_step_give_it()
    {
        var texts = Shipped.Value.Texts;
        // The bag's name of the coat is the reference; the other texts are measured against it.
        var coat = texts.Translations("item.body_2");
        var named = new[] { "offer.armour", "hint.coat.open", "quest.warden.about" };

        // Zip stops at the shorter list, so without this a missing translation of the coat would
        // quietly drop a language from the comparisons below.
        Assert.Equal(2, coat.Count);
        // The set's card says the coat's name whole; the hint and the step may decline it, so they keep its stem.
        Assert.All(
            coat.Zip(texts.Translations("offer.armour")),
            pair => Assert.Contains(pair.First, pair.Second, StringComparison.OrdinalIgnoreCase)
        );
        // The last letter is cut off as the ending that declension changes: "кираса" becomes
        // "кирас", which is still found in "кирасу". A name whose declined form changes more than
        // its last letter would fail here. Case is ignored because the name may stand in the
        // middle of a sentence.
        foreach (var key in named)
            Assert.All(
                coat.Zip(texts.Translations(key)),
                pair => Assert.Contains(pair.First[..^1], pair.Second, StringComparison.OrdinalIgnoreCase)
            );
    }

    /// <summary>
    /// Bakes the tables that lie beside the test assembly in the same way as the real bake, and
    /// fails with the full list of problems if there are any.
    /// </summary>
    private static GameData ReadShippedData()
    {
        // A fresh folder keeps the result independent of what an earlier run left in a cache.
        var cache = Directory.CreateTempSubdirectory();
        var catalogue = new Catalogue(AppContext.BaseDirectory, cache.FullName);
        Baker.Gather(catalogue, typeof(Baker).Assembly);
        GameData? data = null;
        // GameData.Current is read within Attempt, so a failure ends up among the catalogue's
        // problems and data stays null.
        catalogue.Attempt("The data", () => data = GameData.Current);
        // The folder goes before the assertion, which may throw, so that it is not left behind
        // when the data has problems.
        cache.Delete(recursive: true);
        Assert.True(!catalogue.Problems.Any(), string.Join(Environment.NewLine, catalogue.Problems));
        // Data can be null only when the attempt failed, and the assertion above has then already
        // thrown.
        return data!;
    }
}

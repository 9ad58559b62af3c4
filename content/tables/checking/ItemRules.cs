/*
 * Checks item, recipe, slot, workbench and tool rows against limits and links that the game relies
 * on, then proves that each item can be obtained. Check runs the four private checks in turn and
 * tests the slot indices itself; none of them needs another's outcome. Ingredients and ItemsOf
 * turn a row into item ids and serve several of the rules. CheckSources is the most involved: it
 * grows a set of obtainable items until it stops changing, and reports what is left over.
 */
using Veltrane.Model.World;

namespace Veltrane.Content.Tables;

/// <summary>What the game takes for granted about items and recipes, and that every item can be had.</summary>
internal sealed class ItemRules(ContentCheck check)
{
    private const int MostIngredients = 6;
    private const int UpgradeSteps = 4;
    /// <summary>
    /// In ticks: at the 10 ticks a second that FixedIds demands, this is 1800 seconds, or half an
    /// hour.
    /// </summary>
    private const int VideoSpeedUp = 18000;
    /// <summary>
    /// The first value that is refused: 1499 passes and 1500 does not.
    /// </summary>
    private const int FurnitureOffsetLimit = 1500;

    private static readonly string[] GivingCommands = ["addItem", "addItemToEndlessBag"];
    private static readonly string[] DroppingCommands = ["addItemDropSet", "addItemDropSetToEndlessBag"];

    public void Check()
    {
        CheckSets();
        CheckRecipes();
        CheckWeapons();
        CheckSources();
        // A shared index is reported once for the whole group, on its last slot and naming its
        // first; with three slots on one index the middle one goes unnamed.
        foreach (
            var twins in check.Rows("slot").GroupBy(slot => slot["slotIndex"].Number).Where(slots => slots.Count() > 1)
        )
            check.Report(twins.Last()["slotIndex"], $"{twins.First().Name} has this index too");
        // A refill cell may have a row of its own, which an item names as its main slot to be put there first; a
        // module under one of those indices would share the cell.
        var modules = check
            .Rows("transport")
            .SelectMany(transport => transport.Descendants)
            .Where(node => node.Name == "transportComponentModule")
            .SelectMany(module => module["slots"].Children)
            .Select(slot => slot.Text)
            .ToHashSet();
        // Both bounds belong to the transport, so a module's slot at exactly the fuel or the
        // health index is refused as well.
        foreach (
            var slot in check.Rows("slot").Where(slot => modules.Contains(slot.Name)).Select(slot => slot["slotIndex"])
        )
            check.Require(
                slot.Number is < Transport.FuelSlotIndex or > Transport.HealthSlotIndex,
                slot,
                "a transport keeps its fuel, energy and health under the indices "
                    + $"{Transport.FuelSlotIndex} to {Transport.HealthSlotIndex}"
            );
    }

    private void CheckSets()
    {
        foreach (var set in check.Rows("itemSet"))
            check.Require(
                ItemsOf(set).Distinct().Count() == ItemsOf(set).Count(),
                set["items"],
                "an item stands in it twice"
            );

        // A gift of an item that wears keeps a random share of it, drawn from the range, and is lost if nothing is left.
        var durability = check.Single("alias")["skillDurability"].Text ?? "";
        // Descendants are searched, so a giving command is found however deeply it is nested in
        // the script of a bonus or quest.
        var gifts = check
            .Rows("bonus")
            .Concat(check.Rows("quest"))
            .SelectMany(row => row.Descendants)
            .Where(call => GivingCommands.Contains(call.Name));
        // Entries of drop sets and giving calls carry the same members, itemId, minDurability and
        // maxDurability, so one loop can judge both.
        foreach (var gift in check.Rows("itemDropSet").SelectMany(set => set["items"].Children).Concat(gifts))
        {
            if (check.Row("item", gift["itemId"].Text)["skills"][durability].Number <= 0)
                continue;
            // The lower end must be above nought and the upper end not below it: 3 to 3 passes, 0
            // to 5 fails here, and 3 to 2 fails the next test.
            check.Require(
                gift["minDurability"].Number > 0,
                gift["minDurability"],
                "an item that wears would drop broken"
            );
            check.Require(
                gift["maxDurability"].Number >= gift["minDurability"].Number,
                gift["maxDurability"],
                "it cannot be below minDurability"
            );
        }
    }

    private void CheckRecipes()
    {
        foreach (var recipe in check.Rows("recipe"))
            check.Require(
                Ingredients(recipe).Count() <= MostIngredients,
                recipe["itemSetId"],
                $"the window shows only {MostIngredients} ingredients"
            );
        foreach (var upgrade in check.Rows("itemUpgrade").Select(row => row["itemUpgradeRecipes"]))
            check.Require(
                upgrade.Children.Count() == UpgradeSteps,
                upgrade,
                $"the window shows exactly {UpgradeSteps} steps"
            );

        foreach (var recipe in check.Rows("furnitureRecipe"))
        {
            // The building screen tells floors and walls by a word in the recipe's id.
            var type = check.Row("locationObject", recipe["locationObjectId"].Text)["constructionType"].Text;
            // The rule holds both ways. An id with "wall" in it needs the type "Wall", and a
            // recipe of that type needs the word, so furniture called "wallLamp" is reported. Case
            // is ignored in the id but not in the type.
            foreach (var word in (string[])["Floor", "Wall"])
                check.Require(
                    recipe.Name.Contains(word, StringComparison.OrdinalIgnoreCase) == (type == word),
                    recipe,
                    $"the id must contain \"{word}\" exactly when the recipe builds one"
                );
            check.Require(
                recipe["offset"].Number < FurnitureOffsetLimit,
                recipe["offset"],
                "it pushes the object out of its cell"
            );
        }
        // The order within the item set matters: a kit listed second in each recipe that uses it
        // is reported.
        foreach (var kit in check.Rows("item").Where(item => item["usage"]["build"].Exists))
            check.Require(
                check.Rows("furnitureRecipe").Any(recipe => Ingredients(recipe).FirstOrDefault() == kit.Name),
                kit["usage"],
                "it must be the first ingredient of a furniture recipe"
            );

        var videoMoney = check.Single("adsConstants")["voluntarilyMoneyId"].Text;
        foreach (var prices in check.Rows("workbench").Select(workbench => workbench["accelerations"]))
        {
            // A lookup gives an empty group for a key that it lacks, so a workbench with only one
            // sort of price is reported and does not throw.
            var byVideo = prices.Children.ToLookup(price => price["moneyId"].Text == videoMoney);
            check.Require(
                byVideo[false].Any() && byVideo[true].Any(price => price["amount"].Number == VideoSpeedUp),
                prices,
                $"it needs a price in money, and one in videos of {VideoSpeedUp} ticks"
            );
        }
    }

    private void CheckWeapons()
    {
        var constants = check.Single("constants");
        var attack = check.Single("alias")["attackToolType"].Text;
        // A tool counts only if it has both the attack type and the weapon algorithm; the set
        // holds the items that such tools belong to.
        var armed = check
            .Rows("tool")
            .Where(tool => tool["toolTypeId"].Text == attack && tool.Component("toolComponentWeaponAlgorithm").Exists)
            .Select(tool => tool["itemId"].Text)
            .ToHashSet();
        foreach (var item in check.Rows("item"))
        {
            // The bare hand is tested by its id, so that it is covered even if its slots do not
            // include the weapon slot.
            if (
                item.Name == constants["hand"].Text
                || item["slots"].Children.Any(slot => slot.Text == constants["weaponSlot"].Text)
            )
                check.Require(
                    armed.Contains(item.Name),
                    item,
                    "what is held needs an attack tool with a weapon algorithm"
                );
        }
    }

    // Starts from what scripts hand out, and adds what can be made of that until nothing is new.
    private void CheckSources()
    {
        var constants = check.Single("constants");
        var calls = check.Rows("bonus").Concat(check.Rows("quest")).SelectMany(row => row.Descendants).ToList();
        // These are the users of drop sets, not the sets: anything with an itemDropSetId, be it a
        // script call or a battle pass milestone.
        var dropSets = calls
            .Where(call => DroppingCommands.Contains(call.Name))
            .Concat(check.Rows("battlePassLine").SelectMany(line => line["milestones"].Children));
        // The items that need no making. Rows without a customHand or an attackItemId add null,
        // which the set accepts and which matches no item's name.
        HashSet<string?> had =
        [
            constants["hand"].Text,
            constants["monsterHand"].Text,
            .. check.Rows("locationObject").Select(template => template.Component("customHand")["itemId"].Text),
            .. check
                .Rows("transport")
                .Select(transport => transport.Component("transportComponentRide")["attackItemId"].Text),
            .. calls.Where(call => GivingCommands.Contains(call.Name)).Select(call => call["itemId"].Text),
            .. dropSets.SelectMany(user => ItemsOf(check.Row("itemDropSet", user["itemDropSetId"].Text))),
            .. check.Rows("letter").SelectMany(Ingredients),
        ];
        // Each way leads from items that are needed to one that results. An upgrade is such a way
        // too, from the item to its nextId; amounts play no part.
        List<(string? Result, IEnumerable<string?> Needs)> ways =
        [
            .. check.Rows("recipe").Select(recipe => (recipe["craftItem"]["itemId"].Text, Ingredients(recipe))),
            .. check
                .Rows("workbenchRecipe")
                .Select(recipe => (recipe["resultItem"]["itemId"].Text, Ingredients(recipe))),
            .. check.Rows("item").Select(item => (item["nextId"].Text, (IEnumerable<string?>)[item.Name])),
        ];
        // Add returns false for an item already in the set, so Exists stops at the first way that
        // yields something new, and the loop ends once a pass yields nothing. With wood in the
        // set, one pass adds a plank made of wood, the next a table made of planks, and the third
        // ends it. A way without needs succeeds at once, as All is true of nothing.
        while (ways.Exists(way => way.Needs.All(had.Contains) && had.Add(way.Result))) { }

        foreach (var item in check.Rows("item"))
            check.Require(had.Contains(item.Name), item, "it can be neither found, made nor bought");
    }

    /// <summary>
    /// Works for any row with an itemSetId, such as recipes, furniture recipes and letters.
    /// </summary>
    private IEnumerable<string?> Ingredients(DataNode row) => ItemsOf(check.Row("itemSet", row["itemSetId"].Text));

    /// <summary>
    /// Keeps order and repeats, on which the first-ingredient rule and the search for doubled items
    /// depend. It reads item sets and drop sets alike.
    /// </summary>
    private static IEnumerable<string?> ItemsOf(DataNode set) =>
        set["items"].Children.Select(entry => entry["itemId"].Text);
}

/*
 * Checks the advice on where to find what a quest asks for, both in the search panel built from a
 * quest's instruction and in the item search itself. Each journey starts its own game and reads
 * the quests from the loaded configs, so quests added there are covered without a change here.
 * Those that compare texts do so in English and Russian and then return to English.
 */
namespace Veltrane.Journeys;

/// <summary>The advice that the journal gives on the target of a task.</summary>
public sealed class WhereToFindJourney
{
    [Fact]
    public void Every_where_to_find_button_of_a_quest_has_an_answer() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var quest in Globals.Configs.QuestTable.Values)
            {
                var target = quest.GetComponent<QuestComponentTargetConfig>();
                // A quest is checked if it has an instruction, or if its target names no item, in
                // which case the panel is built from null and must still have an icon. One with an
                // item target and no instruction is passed over, as is one with neither target nor
                // instruction.
                if (quest.InstructionIdRef is not null || target is { ItemIdRef: null })
                    Assert.True(
                        new UISetupPanelSearchItem(quest.InstructionIdRef).Target.IconId is not null,
                        quest.Key
                    );
            }
        });

    // A thing that a recipe makes is found in the craft window once its recipe is learned.
    [Fact]
    public void Every_thing_a_quest_asks_for_that_nobody_crafts_names_a_place_to_get_it() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> nowhere = [];
            // A quest is listed only if its target is an item, no recipe makes that item and the
            // search finds nothing for it. A craftable item therefore passes without being
            // searched for.
            foreach (var quest in Globals.Configs.QuestTable.Values)
                if (
                    quest.GetComponent<QuestComponentTargetConfig>() is { ItemIdRef: { } item }
                    && !Globals.Configs.RecipeTable.Values.Any(recipe => recipe.CraftItem?.ItemId == item.Key)
                    && ItemSearchHelper.FindItem(item) is []
                )
                    nowhere.Add($"{quest.Key}: {item.Key}");
            Assert.True(nowhere is [], string.Join("\n", nowhere));
        });

    [Fact]
    public void The_where_to_find_of_the_ride_names_the_place_it_rides_to() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var language in (string[])["en", "ru"])
            {
                Localization.SwitchTo(language);
                // The panel is made anew after each switch, so that its text and the place's name
                // are asked for in the same language.
                var panel = new UISetupPanelSearchItem(Globals.Configs.QuestTable["ride"].InstructionIdRef);
                var told = string.Join(" ", panel.InstructionElements.Select(line => line.Description));
                Assert.Contains(Localization.Get("place.camp"), told);
            }
            Localization.SwitchTo("en");
        });

    // One thing is named at the top; the lines below tell of the others, so that the thing still missing is never left out.
    [Fact]
    public void The_where_to_find_of_a_step_that_asks_for_several_things_tells_of_each() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> untold = [];
            foreach (var language in (string[])["en", "ru"])
            {
                Localization.SwitchTo(language);
                foreach (var quest in Globals.Configs.QuestTable.Values)
                {
                    // Only quests that ask for an item set and carry an instruction go on; both
                    // patterns also bind the values used below.
                    if (
                        quest.Criteria is not QuestCriteriaItemSetConfig { ItemSetIdRef: { } set }
                        || quest.InstructionIdRef is not { } instruction
                    )
                        continue;
                    var panel = new UISetupPanelSearchItem(instruction);
                    var told = string.Join(
                        " ",
                        panel.InstructionElements.Select(line => line.ActionDescription + " " + line.Description)
                    );
                    // The title counts as telling too: with wood in the title and stone in a line,
                    // a set of both passes. Each item's full title must appear, in any letter
                    // case.
                    told = panel.Target.Title + " " + told;
                    foreach (var item in set.Items)
                        if (!told.Contains(item.ItemIdRef!.Title, StringComparison.OrdinalIgnoreCase))
                            untold.Add($"{language} {quest.Key}: {item.ItemIdRef.Title} in \"{told}\"");
                }
            }
            // Switched back before the assertion, so that English returns even when some items are
            // untold.
            Localization.SwitchTo("en");
            Assert.True(untold is [], string.Join("\n", untold));
        });
}

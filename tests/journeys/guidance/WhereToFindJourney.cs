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
            foreach (var quest in Globals.Configs.QuestTable.Values)
                if (
                    quest.GetComponent<QuestComponentTargetConfig>() is { ItemIdRef: { } item }
                    && !Globals.Configs.RecipeTable.Values.Any(recipe => recipe.CraftItem?.ItemId == item.Key)
                    && ItemSearchHelper.FindItem(item) is []
                )
                    nowhere.Add($"{quest.Key}: {item.Key}");
            Assert.True(nowhere is [], string.Join("\n", nowhere));
        });
}

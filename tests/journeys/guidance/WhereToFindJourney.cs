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
}

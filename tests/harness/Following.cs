namespace Veltrane.Harness;

/// <summary>Doing as the hints say, and moving about in the story.</summary>
public static class Following
{
    extension(Playthrough game)
    {
        public void UntilPointedAt(string name) =>
            game.Until(
                () => game.FindAll(name).Exists(HintPointerController.Instance.IsPointingAt),
                within: 10,
                $"a pointer on \"{name}\""
            );

        /// <summary>Waits until a hint points at something, and clicks it.</summary>
        public void Follow(string name)
        {
            game.UntilPointedAt(name);
            game.Click(name);
        }

        public void SkipDialog()
        {
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            game.Click("skip");
            game.Until(() => !InterfaceController.IsScreen<DialogScreenSetup>());
        }

        /// <summary>Makes one step of the story the only active one.</summary>
        public void JumpToQuest(string questId)
        {
            foreach (
                var step in Globals.Configs.QuestSetTable["story"].Quests.Where(game.User.Quests.IsQuestActive).ToList()
            )
                game.Arrange($"{{cancelQuest: {{context: 'user', questId: '{step}'}}}}");
            game.Arrange($"{{addQuest: {{context: 'user', questId: '{questId}', track: false}}}}");
        }
    }
}

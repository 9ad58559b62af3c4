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

        public void UntilPointedAt(SceneMember? part) =>
            game.Until(() => HintPointerController.Instance.IsPointingAt(part), within: 10, $"a pointer on {part}");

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

        /// <summary>Replaces the script of the hint that is due, for hints that the story does not use.</summary>
        public void Suggest(string script) =>
            HintControllerService
                .GetHintedQuest(game.User.Quests)
                .Required()
                .HintBonusIdRef.Required()
                .Rewrite(nameof(ClientBonusConfig.Command), JsonText.Parse(script));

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

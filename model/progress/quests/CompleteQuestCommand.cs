/*
 * Requires the quest to be active, configured and met, throwing before anything changes, then
 * completes it in the quest container and after that in the roll container.
 */
namespace Veltrane.Model.Progress;

/// <summary>Completes an active quest whose criterion is met.</summary>
public sealed class CompleteQuestCommand(string questId) : Command
{
    public CompleteQuestCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("QuestId")) { }

    public override string Name => nameof(CompleteQuestCommand);

    public override void Execute()
    {
        var entry = QuestLib.RequireActive(questId);
        // The container pays without testing the criterion, so this command has to test it first.
        if (!entry.IsCriteriaMet())
            throw new InvalidOperationException(
                $"Can't complete quest {questId}, criteria isn't met! Details of entry: {entry}"
            );

        Game.Instance.User.Quests.CompleteQuest(questId);
        Game.Instance.User.QuestRollContainer.CompleteQuest(questId);
    }

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("QuestId", questId);
}

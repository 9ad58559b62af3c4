/*
 * Hands the id to QuestLib on execution: null or empty turns tracking off, and an id that is not
 * active throws.
 */
namespace Veltrane.Model.Progress;

/// <summary>Tracks an active quest, or none.</summary>
public sealed class SetTrackedQuestCommand(string? questId) : Command
{
    public override string Name => nameof(SetTrackedQuestCommand);

    public override void Execute() => QuestLib.SetQuestTracked(questId);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("QuestId", questId);
}

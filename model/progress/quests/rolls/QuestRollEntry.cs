namespace Veltrane.Model.Progress;

/// <summary>One position of daily quests: the set that feeds it, and what was rerolled away or completed there.</summary>
public sealed class QuestRollEntry(string? position, string? questSetId) : IEncodable
{
    public QuestRollEntry(IDecoder decoder)
        : this(decoder.DecodeString("Position"), decoder.DecodeString("QuestSetId"))
    {
        decoder.DecodeList("UsedQuests", UsedQuests);
        if (decoder.Has("CompletedQuests"))
            decoder.DecodeList("CompletedQuests", CompletedQuests);
    }

    public string? Position { get; } = position;

    public string? QuestSetId { get; } = questSetId;

    /// <summary>The record of the set; fails when the configuration lacks it.</summary>
    public QuestSetConfig QuestSet =>
        Globals.Configs.QuestSetTable.Find(QuestSetId)
        ?? throw new InvalidOperationException($"No quest set with id {QuestSetId}");

    public List<string> UsedQuests { get; } = [];

    public List<string> CompletedQuests { get; } = [];

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Position", Position);
        encoder.Encode("QuestSetId", QuestSetId);
        encoder.Encode("UsedQuests", UsedQuests);
        encoder.Encode("CompletedQuests", CompletedQuests);
    }
}

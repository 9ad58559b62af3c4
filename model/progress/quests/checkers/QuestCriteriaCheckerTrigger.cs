namespace Veltrane.Model.Progress;

/// <summary>Counts a game trigger down while its quest is active.</summary>
public sealed class QuestCriteriaCheckerTrigger(string? triggerId, int count, IDecoder? saved) : IQuestCriteriaChecker
{
    private readonly Game _game = Game.Instance;
    private readonly string? _triggerId = triggerId;

    /// <summary>The firings still missing; negative once there were more than needed.</summary>
    public long TriggerCount { get; private set; } = saved?.DecodeLongOrDefault("TriggerCount", count) ?? count;

    public bool CheckCriteria() => TriggerCount < 1;

    public void Initialize() => _game.OnTrigger += OnTrigger;

    public void TearDown() => _game.OnTrigger -= OnTrigger;

    public void Encode(IEncoder encoder) => encoder.Encode("TriggerCount", TriggerCount);

    public override string ToString() => $"{nameof(_triggerId)}: {_triggerId}, {nameof(TriggerCount)}: {TriggerCount}";

    private void OnTrigger(string firedId, int times)
    {
        if (firedId == _triggerId)
            TriggerCount -= times;
    }
}

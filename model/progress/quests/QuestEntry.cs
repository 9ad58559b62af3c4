/*
 * Ties a quest id and its start tick to a live criterion checker. Construction starts the checker,
 * the client polls CheckAutoCompleted, and the quest container calls CompleteQuest to pay and then
 * TearDown to stop the checker. Configuration is looked up by id and not saved, so a record holds
 * only the id, the start tick and the criterion's state.
 */
namespace Veltrane.Model.Progress;

/// <summary>One quest in progress. Its criterion follows the game from construction until <see cref="TearDown"/>.</summary>
public sealed class QuestEntry : IEncodable
{
    private static readonly ILog Log = LogManager.GetLogger("Model.Quest.QuestEntry");

    private readonly QuestCriteriaEntry? _criteria;
    private AutoCompletion? _autoCompletion;

    public QuestEntry(string questId, long startAt, QuestCriteriaEntry? criteria = null)
    {
        QuestId = questId;
        StartAt = startAt;
        // Create passes a criterion restored from the save; a newly activated quest passes none
        // and gets a fresh one. QuestId must be set before this, because Config looks the quest up
        // by it.
        _criteria = criteria ?? QuestCriteriaEntry.Create(Config?.Criteria);
        _criteria?.Initialize();
    }

    public string QuestId { get; }

    /// <summary>The tick at which the quest was activated.</summary>
    public long StartAt { get; }

    /// <summary>
    /// Looked up on every access, and null when the table has no such quest, so callers must allow
    /// for that.
    /// </summary>
    public QuestConfig? Config => Globals.Configs.QuestTable.Find(QuestId);

    public IQuestCriteriaChecker? Checker => _criteria?.Checker;

    /// <summary>Reads a saved entry; null when the configuration no longer has its quest.</summary>
    public static QuestEntry? Create(IDecoder decoder)
    {
        var questId = decoder.DecodeString("QuestId");
        var startAt = decoder.DecodeLong("StartAt");
        return questId is not null && Globals.Configs.QuestTable.Find(questId) is { } config
            ? new QuestEntry(
                questId,
                startAt,
                QuestCriteriaEntry.Create(config.Criteria, decoder.DecodeObjectOrNull("Criteria"))
            )
            : null;
    }

    /// <summary>
    /// A missing criterion counts as not met. Inversion then flips the result: a met criterion
    /// gives true ^ true = false, and a quest with no criterion but InvertCriteria set is met from
    /// the start.
    /// </summary>
    public bool IsCriteriaMet() => (_criteria?.CheckCriteria() ?? false) ^ (Config?.InvertCriteria ?? false);

    /// <summary>Whether the quest should now complete by itself. The client asks this of every quest in every frame.</summary>
    /// <param name="tap">Whether the screen is being touched.</param>
    public void CheckAutoCompleted(long now, bool tap, out bool isAutoCompleted, out bool isCriteriaMet)
    {
        // Built on the first call and kept, so the component searches are not repeated in every
        // frame.
        var rules = _autoCompletion ??= new AutoCompletion(Config);
        var elapsed = now - StartAt;
        isCriteriaMet = IsCriteriaMet();
        // Comparing with a null delay gives false, which switches that way off. The limits are
        // strict: with StartAt 1000 and TimeTicks 300, tick 1300 is not enough and tick 1301 is.
        isAutoCompleted =
            elapsed > rules.TimeTicks || (rules.ByCriteria && isCriteriaMet) || (tap && elapsed > rules.TapDelayTicks);
    }

    public void TearDown() => _criteria?.TearDown();

    public string GetQuestViewName() => Config?.View?.ConfigName ?? "null";

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("QuestId", QuestId);
        encoder.Encode("StartAt", StartAt);
        encoder.EncodeNotNull("Criteria", _criteria);
    }

    public override string ToString()
    {
        var (quest, criteria) = (Config?.ToStringPresentation(), _criteria?.ToString() ?? "empty");
        return $"QuestEntry=> QuestConfig: {quest}, QuestView: {GetQuestViewName()}, Criteria: {criteria}";
    }

    /// <summary>
    /// Runs while the entry is still among the active quests; the container deactivates it
    /// afterwards. Rewards come first, so the successor's checker, built next, already sees the
    /// counters they raised.
    /// </summary>
    internal void CompleteQuest()
    {
        var config = Config.Required();
        PerformRewardBonus(config);
        ActivateNextQuest(config);
        NotificationCenter.AddNotification(Game.Instance.User, new NotificationQuestCompleted(QuestId));
        Log.Info($"Completed quest {QuestId}");
        QuestLib.Track("QuestCompleted", QuestId);
    }

    private static void PerformRewardBonus(QuestConfig config)
    {
        foreach (var component in config.Components)
        {
            // Components of other kinds, and bonuses whose command or id is null, match no case
            // and are skipped.
            switch (component)
            {
                case QuestComponentSuccessBonusConfig { BonusCommand.Command: { } script }:
                    Processor.Instance.Execute(script);
                    break;
                case QuestComponentSuccessClientBonusConfig { ClientBonusId: { } clientBonusId }:
                    NotificationCenter.AddNotification(
                        Game.Instance,
                        new NotificationExecuteClientBonus(clientBonusId)
                    );
                    break;
                case QuestComponentAddParameterConfig gain:
                    Game.Instance.User.AddToCounter(gain.ParameterId, gain.Value);
                    break;
            }
        }
    }

    private static void ActivateNextQuest(QuestConfig config)
    {
        // A null or empty successor ends the chain.
        if (!string.IsNullOrEmpty(config.NextQuestId))
            Game.Instance.User.Quests.ActivateQuest(config.NextQuestId);
    }

    /// <summary>The ways in which a quest completes by itself; a null delay never runs out.</summary>
    private sealed class AutoCompletion(QuestConfig? quest)
    {
        public int? TimeTicks { get; } = quest?.GetComponent<QuestComponentAutoCompletionTimeConfig>()?.TimeTicks;

        public int? TapDelayTicks { get; } = quest?.GetComponent<QuestComponentAutoCompletionTapConfig>()?.DelayTicks;

        public bool ByCriteria { get; } = quest?.IsAutoCompletedByCriteria() ?? false;
    }
}

/*
 * Wraps the checker that fits a criterion's configuration and forwards each checker call to it.
 * Create picks the builder from CriteriaActions by the configuration's name and passes on saved
 * state only if that was written under the same name. The owner then calls Initialize, asks
 * CheckCriteria as often as it likes, and ends with TearDown, which undoes the subscriptions some
 * checkers make.
 */
namespace Veltrane.Model.Progress;

/// <summary>The live checker of a quest's criterion, saved under the name of its kind.</summary>
public sealed class QuestCriteriaEntry : IQuestCriteriaChecker
{
    private readonly string _name;

    private QuestCriteriaEntry(string name, IQuestCriteriaChecker checker)
    {
        _name = name;
        Checker = checker;
    }

    /// <summary>How the checker of each kind of criterion is built, from its record and what it saved, if anything.</summary>
    public static IReadOnlyDictionary<
        string,
        Func<QuestCriteriaConfig, IDecoder?, IQuestCriteriaChecker>
    > CriteriaActions { get; } =
        new Dictionary<string, Func<QuestCriteriaConfig, IDecoder?, IQuestCriteriaChecker>>
        {
            ["questCriteriaItemSet"] = Of<QuestCriteriaItemSetConfig>((set, _) => new QuestCriteriaCheckerItems(set)),
            ["questCriteriaItems"] = Of<QuestCriteriaItemsConfig>((items, _) => new QuestCriteriaCheckerItems(items)),
            ["questCriteriaLocationObjectInventory"] = Of<QuestCriteriaLocationObjectInventoryConfig>(
                (container, saved) => new QuestCriteriaCheckerLocationObjectItems(container, saved)
            ),
            ["questCriteriaTrigger"] = Of<QuestCriteriaTriggerConfig>(
                (trigger, saved) => new QuestCriteriaCheckerTrigger(trigger.TriggerId, trigger.Count, saved)
            ),
            ["questCriteriaObtainedItem"] = Of<QuestCriteriaObtainedItemConfig>(
                (obtained, saved) =>
                    new QuestCriteriaCheckerTrigger(
                        InventoryLib.ItemObtainedTriggerName(obtained.ItemId),
                        obtained.Count,
                        saved
                    )
            ),
            ["questCriteriaClientCommand"] = (_, _) => new QuestCriteriaClientCommandChecker(),
            ["questCriteriaParameter"] = Of<QuestCriteriaParameterConfig>(
                (parameter, saved) => new QuestCriteriaCheckerParameter(parameter, saved)
            ),
            ["questCriteriaQuestTracked"] = Of<QuestCriteriaQuestTrackedConfig>(
                (tracked, _) => new QuestCriteriaCheckerQuestTracked(tracked.QuestId)
            ),
            ["questCriteriaQuestSet"] = Of<QuestCriteriaQuestSetConfig>(
                (quests, _) => new QuestCriteriaCheckerQuestSet(quests.QuestSetIdRef.Required().Quests)
            ),
        };

    public IQuestCriteriaChecker Checker { get; }

    /// <summary>Builds the checker of a criterion; a saved state of another kind is dropped, and it starts afresh.</summary>
    public static QuestCriteriaEntry? Create(QuestCriteriaConfig? criteria, IDecoder? saved = null)
    {
        // A quest without a criterion gets no entry at all, and QuestEntry treats that null as not
        // met.
        if (criteria is null)
            return null;

        // State saved as "questCriteriaTrigger" for a quest now configured as "questCriteriaItems"
        // fails this test, so the new checker never reads keys that another kind wrote.
        var isSameKind = saved?.DecodeString("Name") == criteria.ConfigName;
        return new QuestCriteriaEntry(criteria.ConfigName, CreateChecker(criteria, isSameKind ? saved : null));
    }

    public bool CheckCriteria() => Checker.CheckCriteria();

    /// <summary>
    /// Kept apart from construction because checkers that follow the game subscribe to its events
    /// here; for the others the interface's empty default runs.
    /// </summary>
    public void Initialize() => Checker.Initialize();

    public void TearDown() => Checker.TearDown();

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Name", _name);
        // The checker writes beside "Name" in the same object, for example "TriggerCount", and
        // later reads from that same level. A checker must therefore not use "Name" as a key of
        // its own.
        Checker.Encode(encoder);
    }

    public override string ToString() => $"{nameof(_name)}: {_name}, {nameof(Checker)}: {Checker}";

    /// <summary>
    /// A new kind of criterion needs its row in CriteriaActions, or building any quest that uses it
    /// throws here.
    /// </summary>
    private static IQuestCriteriaChecker CreateChecker(QuestCriteriaConfig criteria, IDecoder? saved) =>
        CriteriaActions.TryGetValue(criteria.ConfigName, out var create)
            ? create(criteria, saved)
            : throw new InvalidOperationException($"Unknown quest criteria [{criteria.ConfigName}]");

    /// <summary>
    /// Wraps a builder for one configuration type so that all fit the dictionary's common delegate
    /// type. The cast throws if a name is paired with a configuration of another type, so each key
    /// must match its T.
    /// </summary>
    private static Func<QuestCriteriaConfig, IDecoder?, IQuestCriteriaChecker> Of<T>(
        Func<T, IDecoder?, IQuestCriteriaChecker> create
    )
        where T : QuestCriteriaConfig => (criteria, saved) => create((T)criteria, saved);
}

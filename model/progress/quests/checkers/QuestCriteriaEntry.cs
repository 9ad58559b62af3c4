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

    public IQuestCriteriaChecker Checker { get; }

    /// <summary>Builds the checker of a criterion; a saved state of another kind is dropped, and it starts afresh.</summary>
    public static QuestCriteriaEntry? Create(QuestCriteriaConfig? criteria, IDecoder? saved = null)
    {
        if (criteria is null)
            return null;

        var isSameKind = saved?.DecodeString("Name") == criteria.ConfigName;
        return new QuestCriteriaEntry(criteria.ConfigName, CreateChecker(criteria, isSameKind ? saved : null));
    }

    public bool CheckCriteria() => Checker.CheckCriteria();

    public void Initialize() => Checker.Initialize();

    public void TearDown() => Checker.TearDown();

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Name", _name);
        Checker.Encode(encoder);
    }

    public override string ToString() => $"{nameof(_name)}: {_name}, {nameof(Checker)}: {Checker}";

    private static IQuestCriteriaChecker CreateChecker(QuestCriteriaConfig criteria, IDecoder? saved) =>
        criteria switch
        {
            QuestCriteriaItemSetConfig set => new QuestCriteriaCheckerItems(set),
            QuestCriteriaItemsConfig items => new QuestCriteriaCheckerItems(items),
            QuestCriteriaLocationObjectInventoryConfig container => new QuestCriteriaCheckerLocationObjectItems(
                container,
                saved
            ),
            QuestCriteriaTriggerConfig trigger => new QuestCriteriaCheckerTrigger(
                trigger.TriggerId,
                trigger.Count,
                saved
            ),
            QuestCriteriaObtainedItemConfig obtained => new QuestCriteriaCheckerTrigger(
                InventoryLib.ItemObtainedTriggerName(obtained.ItemId),
                obtained.Count,
                saved
            ),
            QuestCriteriaClientCommandConfig => new QuestCriteriaClientCommandChecker(),
            QuestCriteriaParameterConfig parameter => new QuestCriteriaCheckerParameter(parameter, saved),
            QuestCriteriaQuestTrackedConfig tracked => new QuestCriteriaCheckerQuestTracked(tracked.QuestId),
            QuestCriteriaQuestSetConfig quests => new QuestCriteriaCheckerQuestSet(
                quests.QuestSetIdRef.Required().Quests
            ),
            _ => throw new InvalidOperationException($"Unknown quest criteria [{criteria.ConfigName}]"),
        };
}

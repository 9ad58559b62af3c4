namespace Veltrane.Client.UI;

/// <summary>Fills the live counts into the texts of a quest.</summary>
internal sealed class QuestText
{
    private readonly Dictionary<string, string> _substitutions = [];
    private readonly TextTemplateEngine _engine;

    public QuestText(QuestEntry quest)
    {
        Quest = quest;
        _engine = new(
            new()
            {
                ["itemCount"] = ItemCountSubstitutor,
                ["trigger"] = TriggerSubstitutor,
                ["parameter"] = ParameterSubstitutor,
            }
        );
    }

    public QuestEntry Quest { get; }

    private static User User => Services.Game.User;

    public static string ItemCountSubstitutor(string? itemId) =>
        $"{InventoryLib.CountItem(User.InventoryBag, itemId) + InventoryLib.CountItem(User.InventoryWithSlots, itemId)}";

    public string Format(LocalizationConfig? localization)
    {
        if (localization is null)
            return "";
        _engine.FillSubstitutions(localization.Value, _substitutions);
        return Localization.Get(localization.Key, _substitutions);
    }

    public string TriggerSubstitutor(string? argument) =>
        (Quest.Config?.Criteria, Quest.Checker) switch
        {
            (QuestCriteriaTriggerConfig { Count: var count }, QuestCriteriaCheckerTrigger checker) =>
                $"{count - checker.TriggerCount}/{count}",
            (QuestCriteriaObtainedItemConfig { Count: var count }, QuestCriteriaCheckerTrigger checker) =>
                $"{count - checker.TriggerCount}/{count}",
            _ => "",
        };

    public string ParameterSubstitutor(string? argument)
    {
        if (
            Quest.Config?.Criteria is not QuestCriteriaParameterConfig { Items: [var row, ..] } criterion
            || Quest.Checker is not QuestCriteriaCheckerParameter checker
        )
            return "";

        var initial = criterion.CountParametersAnew
            ? checker.InitialParameters.GetValueOrDefault(row.ParamId ?? "")
            : 0;
        return $"{Math.Min(User.Counter(row.ParamId) - initial, row.Value)}/{row.Value}";
    }
}

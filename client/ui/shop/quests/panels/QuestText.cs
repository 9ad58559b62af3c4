namespace Veltrane.Client.UI;

/// <summary>Fills the live counts into the texts of a quest.</summary>
/// <remarks>
/// A panel asks for its text in every frame. The counts are read as numbers first, and the text is made again only when
/// one of them, the text or the language has changed since the last time. A placeholder that no substitutor fills is
/// warned of at every call all the same, as a scan of the text would warn of it.
/// </remarks>
internal sealed class QuestText
{
    private const string ItemCount = "itemCount";
    private const string Trigger = "trigger";
    private const string Parameter = "parameter";

    private readonly Dictionary<string, string> _substitutions = [];
    private readonly TextTemplateEngine _engine;
    private readonly List<(string Name, string? Argument)> _placeholders = [];
    private (long, long)[] _counts = [];
    private (LocalizationConfig? Text, object? Table, string? Language, object? Context) _madeFor;
    private string _made = "";

    public QuestText(QuestEntry quest)
    {
        Quest = quest;
        _engine = new(
            new()
            {
                [ItemCount] = ItemCountSubstitutor,
                [Trigger] = TriggerSubstitutor,
                [Parameter] = ParameterSubstitutor,
            }
        );
    }

    /// <summary>The names that a quest's text may give its placeholders.</summary>
    public static IReadOnlyList<string> Substitutors { get; } = [ItemCount, Trigger, Parameter];

    public QuestEntry Quest { get; }

    private static User User => Services.Game.User;

    public static string ItemCountSubstitutor(string? itemId) => $"{CountItem(itemId)}";

    public string Format(LocalizationConfig? localization)
    {
        if (localization is null)
            return "";
        // A text's record stays the same when the language changes; only what it reads to does.
        var madeFor = (
            localization,
            (object?)Globals.Configs.LocalizationTable,
            Globals.Instance.LocalizationManager.CurrentLanguage,
            (object?)Localization.ContextSubstitutions
        );
        var isCurrent = madeFor == _madeFor;
        if (!isCurrent)
            ReadPlaceholders(localization.Value);
        for (var i = 0; i < _placeholders.Count; i++)
        {
            var counts = Count(_placeholders[i]);
            isCurrent &= counts == _counts[i];
            _counts[i] = counts;
        }
        if (isCurrent)
        {
            foreach (var (name, _) in _placeholders)
                _engine.WarnIfMissing(name);
            return _made;
        }

        _engine.FillSubstitutions(localization.Value, _substitutions);
        (_madeFor, _made) = (madeFor, Localization.Get(localization.Key.Required(), _substitutions));
        return _made;
    }

    public string TriggerSubstitutor(string? argument) => TriggerCounts() is var (left, count) ? $"{left}/{count}" : "";

    public string ParameterSubstitutor(string? argument) =>
        ParameterCounts() is var (reached, goal) ? $"{reached}/{goal}" : "";

    private static long CountItem(string? itemId) =>
        InventoryLib.CountItem(User.InventoryBag, itemId) + InventoryLib.CountItem(User.InventoryWithSlots, itemId);

    private (long Left, long Count)? TriggerCounts() =>
        (Quest.Config?.Criteria, Quest.Checker) switch
        {
            (QuestCriteriaTriggerConfig { Count: var count }, QuestCriteriaCheckerTrigger checker) => (
                count - checker.TriggerCount,
                count
            ),
            (QuestCriteriaObtainedItemConfig { Count: var count }, QuestCriteriaCheckerTrigger checker) => (
                count - checker.TriggerCount,
                count
            ),
            _ => null,
        };

    private (long Reached, long Goal)? ParameterCounts()
    {
        if (
            Quest.Config?.Criteria is not QuestCriteriaParameterConfig criterion
            || Quest.Checker is not QuestCriteriaCheckerParameter checker
        )
            return null;

        // A parameter criterion names at least one parameter; the text counts the first.
        var row = criterion.Items[0];

        var initial = criterion.CountParametersAnew
            ? checker.InitialParameters.GetValueOrDefault(row.ParamId ?? "")
            : 0;
        return (Math.Min(User.Counter(row.ParamId) - initial, row.Value), row.Value);
    }

    /// <summary>The numbers that a placeholder stands for; an unknown one stands for none.</summary>
    private (long, long) Count((string Name, string? Argument) placeholder) =>
        placeholder.Name switch
        {
            ItemCount => (CountItem(placeholder.Argument), 0),
            Trigger => TriggerCounts() is var (left, count) ? (left, count) : (-1, -1),
            Parameter => ParameterCounts() is var (reached, goal) ? (reached, goal) : (-1, -1),
            _ => (0, 0),
        };

    private void ReadPlaceholders(string text)
    {
        _placeholders.Clear();
        for (var open = text.IndexOf('{'); open >= 0; open = text.IndexOf('{', open + 1))
        {
            var close = text.IndexOf('}', open);
            if (close < 0)
                break;
            var token = text[(open + 1)..close];
            var colon = token.IndexOf(':');
            _placeholders.Add(colon > 0 ? (token[..colon], token[(colon + 1)..]) : (token, null));
        }
        // None of these counts can be negative, so the first reading always differs.
        _counts = new (long, long)[_placeholders.Count];
        Array.Fill(_counts, (long.MinValue, long.MinValue));
    }
}

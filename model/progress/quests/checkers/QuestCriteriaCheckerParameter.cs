namespace Veltrane.Model.Progress;

/// <summary>Compares a parameter of the player, or its growth since the quest began, with a value.</summary>
public sealed class QuestCriteriaCheckerParameter : IQuestCriteriaChecker
{
    private const string InitialKey = "InitialParameters";

    private readonly QuestCriteriaParameterConfig _config;
    private readonly Dictionary<string, long> _initialParameters = [];

    public QuestCriteriaCheckerParameter(QuestCriteriaParameterConfig config, IDecoder? saved)
    {
        _config = config;
        if (!config.CountParametersAnew)
            return;

        if (saved is not null && saved.Has(InitialKey))
        {
            saved.DecodeDictionary(InitialKey, _initialParameters);
            return;
        }

        foreach (var parameterId in config.Items.Select(row => row.ParamId).OfType<string>())
            _initialParameters[parameterId] = Game.Instance.CurrentUser?.Counter(parameterId) ?? 0;
    }

    /// <summary>The values when the quest began; empty unless the criterion counts anew.</summary>
    public IReadOnlyDictionary<string, long> InitialParameters => _initialParameters;

    /// <summary>Only the first row decides.</summary>
    public bool CheckCriteria() => _config.Items is [var row, ..] && CriteriaChecker.CheckParam(row, BaselineOf(row));

    public void Encode(IEncoder encoder) => encoder.Encode(InitialKey, InitialParameters);

    internal long BaselineOf(CriteriaParamConfig row) =>
        row.ParamId is { } id ? _initialParameters.GetValueOrDefault(id) : 0;
}

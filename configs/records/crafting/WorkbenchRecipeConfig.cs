namespace Veltrane.Configs;

/// <summary>One timed production of a workbench.</summary>
public sealed class WorkbenchRecipeConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    /// <summary>Ticks of one run.</summary>
    public int Duration { get; init; }

    public string DurationText => Localize(DurationTextKey);
    public string? DurationTextKey { get; init; }

    public string? WorkbenchId { get; init; }
    public WorkbenchConfig? WorkbenchIdRef => Resolve(ref field, WorkbenchId);

    public int Order { get; init; }
    public ItemWithCountConfig? ResultItem { get; init; }

    /// <summary>The ingredients, taken on queueing and given back on cancelling.</summary>
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    /// <summary>Raised by 1 after every finished run.</summary>
    public string? ProgressParameterId { get; init; }
    public ParameterConfig? ProgressParameterIdRef => Resolve(ref field, ProgressParameterId);
}

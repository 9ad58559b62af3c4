namespace Veltrane.Configs;

/// <summary>The camera's kick: a direction drawn between two vectors (in tenths), times a drawn amount.</summary>
public sealed class ToolComponentRecoilConfig : ToolComponentConfig
{
    public PositionItemConfig? VectorFrom { get; init; }
    public PositionItemConfig? VectorTo { get; init; }
    public int AmountFrom { get; init; }
    public int AmountTo { get; init; }

    /// <summary>Hundredths of a second.</summary>
    public int Time { get; init; }

    /// <summary>"OutQuint" or "OutElastic"; anything else is "Linear".</summary>
    public string? EaseType { get; init; }

    public RecoilReturnConfig? ReturnType => Unpack(ref field, ref _returnTypeJson);
    private JObject? _returnTypeJson;
}

/// <summary>The camera's way back after a kick; times are hundredths of a second.</summary>
public sealed class RecoilReturnConfig : IConfig
{
    public int Pause { get; init; }
    public int Time { get; init; }
    public string? EaseType { get; init; }
}

namespace Veltrane.Configs;

/// <summary>A named colour.</summary>
public sealed class ColorConfig : IConfig
{
    public string? Key { get; init; }
    public ColorStructureConfig? ColorCode { get; init; }
}

/// <summary>A colour as four channels from 0 to 255.</summary>
public sealed class ColorStructureConfig : IConfig
{
    public int Red { get; init; }
    public int Green { get; init; }
    public int Blue { get; init; }
    public int Alpha { get; init; }
}

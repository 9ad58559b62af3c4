namespace Veltrane.Configs;

/// <summary>A currency.</summary>
public sealed class MoneyConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public string? HudIconId { get; init; }
    public ResourceConfig? HudIconIdRef => Resolve(ref field, HudIconId);

    /// <summary>The analytics event sent on every change; empty sends none.</summary>
    public string? StatisticEventName { get; init; }
}

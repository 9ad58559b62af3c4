namespace Veltrane.Configs;

/// <summary>One banner above a category's offers.</summary>
public sealed class ShopBannerConfig : IConfig
{
    public string? Key { get; init; }

    public string? ClientRestrictionId { get; init; }
    public ClientRestrictionConfig? ClientRestrictionIdRef => Resolve(ref field, ClientRestrictionId);

    public ShopBannerTypeConfig? Type => Unpack(ref field, ref _typeJson);
    private JObject? _typeJson;

    /// <summary>Where a tap on an art banner leads.</summary>
    public string? InterfaceId { get; init; }
    public InterfaceConfig? InterfaceIdRef => Resolve(ref field, InterfaceId);
}

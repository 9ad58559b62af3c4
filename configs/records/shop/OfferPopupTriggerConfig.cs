namespace Veltrane.Configs;

/// <summary>A moment of the game at which an offer may pop up.</summary>
public sealed class OfferPopupTriggerConfig : IConfig
{
    public string? Key { get; init; }
    public int ShowCooldownTicks { get; init; }

    public ConfigList<string> Offers { get; init; } = [];
    public ConfigList<ShopOfferConfig> OffersList => ResolveAll(ref field, Offers);

    public bool ShowInDangerLocation { get; init; }

    public ConfigList<OfferPopupTriggerComponentCloseBonusConfig?> Components =>
        UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>A bonus that runs when the popup is closed.</summary>
public sealed class OfferPopupTriggerComponentCloseBonusConfig : IConfig
{
    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);
}

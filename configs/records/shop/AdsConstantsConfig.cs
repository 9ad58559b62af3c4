namespace Veltrane.Configs;

/// <summary>The forced and the voluntary video flow of popup triggers.</summary>
public sealed class AdsConstantsConfig : IConfig
{
    public string? ForceVideoAdRestrictionId { get; init; }
    public ClientRestrictionConfig? ForceVideoAdRestrictionIdRef => Resolve(ref field, ForceVideoAdRestrictionId);

    public string? VoluntarilyVideoAdRestrictionId { get; init; }
    public ClientRestrictionConfig? VoluntarilyVideoAdRestrictionIdRef =>
        Resolve(ref field, VoluntarilyVideoAdRestrictionId);

    /// <summary>Given to pay for the reward picked after a forced video; an amount, despite its name.</summary>
    public PriceConfig? ForceVideoAdRewardId { get; init; }

    /// <summary>The currency that counts watched videos.</summary>
    public string? VoluntarilyMoneyId { get; init; }
    public MoneyConfig? VoluntarilyMoneyIdRef => Resolve(ref field, VoluntarilyMoneyId);

    public string? ForceVideoOfferId { get; init; }
    public VideoOfferConfig? ForceVideoOfferIdRef => Resolve(ref field, ForceVideoOfferId);
}

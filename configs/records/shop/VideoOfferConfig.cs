/*
 * Each Ref property finds its record by handing Resolve the id beside it and its own backing field
 * by reference, for the restriction, bonus and ads.
 */
namespace Veltrane.Configs;

/// <summary>When a rewarded video is available.</summary>
public sealed class VideoOfferConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public string? RestrictionId { get; init; }
    public RestrictionConfig? RestrictionIdRef => Resolve(ref field, RestrictionId);

    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);

    public string? AdsId { get; init; }
    public AdsConfig? AdsIdRef => Resolve(ref field, AdsId);
}

/*
 * Collects the ids that gate four interface buttons, along with a confirmation and two effects
 * tied to restricted play. Each Ref property resolves its id through its own backing field and may
 * return null, so code that checks a gate must decide what a null restriction means.
 */
namespace Veltrane.Configs;

/// <summary>The restrictions that keep buttons hidden until the player has come far enough.</summary>
public sealed class OnBoardingConfig : IConfig
{
    public string? MapButtonRestrictionId { get; init; }
    public RestrictionConfig? MapButtonRestrictionIdRef => Resolve(ref field, MapButtonRestrictionId);

    public string? AutoButtonRestrictionId { get; init; }
    public RestrictionConfig? AutoButtonRestrictionIdRef => Resolve(ref field, AutoButtonRestrictionId);

    public string? BuildButtonRestrictionId { get; init; }
    public RestrictionConfig? BuildButtonRestrictionIdRef => Resolve(ref field, BuildButtonRestrictionId);

    public string? ShopButtonRestrictionId { get; init; }
    public RestrictionConfig? ShopButtonRestrictionIdRef => Resolve(ref field, ShopButtonRestrictionId);

    /// <summary>
    /// Names a confirmation, unlike the button entries above, which name restrictions.
    /// </summary>
    public string? ExitLocationRestrictedConfirmationId { get; init; }
    public ConfirmationConfig? ExitLocationRestrictedConfirmationIdRef =>
        Resolve(ref field, ExitLocationRestrictedConfirmationId);

    /// <summary>
    /// Names an effect, so it resolves to an EffectConfig and not a RestrictionConfig.
    /// </summary>
    public string? ExitLocationRestrictedEffectId { get; init; }
    public EffectConfig? ExitLocationRestrictedEffectIdRef => Resolve(ref field, ExitLocationRestrictedEffectId);

    public string? PvpRestrictedEffectId { get; init; }
    public EffectConfig? PvpRestrictedEffectIdRef => Resolve(ref field, PvpRestrictedEffectId);
}

namespace Veltrane.Client.UI;

/// <summary>Shows the reload button only with a weapon that has a clip; an effect can hide it from one who reloads automatically.</summary>
public sealed class ReloadButtonVisibility : GameObjectVisibilityByUserEffect
{
    public bool HasBullets => Services.ShootService.WeaponContent is { ReloadSettings.MaxBullets: > 0 };

    public bool IsAutoReload => PlayerPrefsWrapper.UserCameraSettings.IsAutoReload;

    public bool IsHiddenByEffect => PlayerHasEffect(_effectId);

    public override void UpdateVisibility() =>
        _targetGameObject.Active = HasBullets && !(IsAutoReload && IsHiddenByEffect);
}

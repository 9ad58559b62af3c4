namespace Veltrane.Client.Scene;

/// <summary>The bullets of the weapon in the player's hands: spending them, and reloading on request or unasked.</summary>
internal sealed class WeaponClip(ShootService service)
{
    private Tween? _reload;
    private bool _isReloadAvailable;

    /// <summary>Since when the weapon has been left in peace; none while there is nothing to wait for.</summary>
    private double? _autoReloadStartTime;

    public event Action? ReloadStarted;
    public event Action<float>? ReloadProgressed;
    public event Action? ReloadCompleted;

    public Item? Weapon { get; set; }

    public bool IsReloading => _reload is not null;

    /// <summary>False for a weapon that needs no bullets.</summary>
    public bool IsEmpty => Weapon?.HasWeaponBulletsInClip(Avatar) == false;

    /// <summary>The transport that the weapon is part of, and whose energy it shoots.</summary>
    public Transport? Mount => Weapon == User.SaddledTransport.AttackItem ? User.SaddledTransport.Transport : null;

    private static User User => Services.Game.User;
    private static LocationAvatar? Avatar => Services.Game.CurrentAvatar;
    private static InventoryWithOwner Equipment => User.GetInventoryWithOwner(InventoryType.InventoryWithSlots);
    private static int WeaponSlot =>
        Globals.Configs.Constants.WeaponSlotRef?.SlotIndex
        ?? throw new InvalidOperationException("No weapon slot is configured");

    private int Bullets => Weapon?.GetWeaponBulletsCount() ?? 0;

    /// <param name="isAvailable">Whether the avatar's hands are free.</param>
    public void Update(ShootServiceWeaponReload settings, bool isAvailable)
    {
        var isInterrupted = isAvailable != _isReloadAvailable && IsReloading;
        _isReloadAvailable = isAvailable;
        if (isInterrupted)
            StopReload();
        else if (settings.MaxBullets > 0 && Bullets <= 0)
            TryStartReload();
        if (PlayerPrefsWrapper.UserCameraSettings.IsAutoReload)
            UpdateAutoReload(settings);
    }

    public void RestartAutoReload() => _autoReloadStartTime = Time.RealSeconds;

    public void SpendBullet()
    {
        if (Weapon?.HasBullets(Avatar) != true)
            return;
        if (Mount is not null)
            Weapon.SpendBullet(Avatar);
        else
            Services.ModelService.ProcessCommand(new SpendBulletCommand(Equipment, WeaponSlot));
    }

    public bool TryStartReload()
    {
        if (!_isReloadAvailable || IsReloading || Weapon is null || service.WeaponContent is not { } content)
            return false;
        if (
            !Weapon.HasBullets(Avatar)
            || Bullets >= Weapon.GetReloadConfig().GetClipSize(Avatar)
            || Bullets >= Mount?.Energy
        )
            return false;
        ReloadStarted?.Invoke();
        _reload = Tweens
            .Between(0, 1, content.ReloadSettings.ReloadDuration, progress => ReloadProgressed?.Invoke(progress))
            .Eased(Ease.Linear)
            .OnComplete(Reload);
        return true;
    }

    /// <summary>Gives a running reload up; to the interface it looks finished.</summary>
    public void StopReload()
    {
        if (!IsReloading)
            return;
        EndTimer();
        ReloadProgressed?.Invoke(1);
        ReloadCompleted?.Invoke();
    }

    /// <summary>Fills the clip at once.</summary>
    public void Reload()
    {
        if (Avatar is null || Weapon is null)
        {
            StopReload();
            return;
        }
        EndTimer();
        if (Mount is { } mount)
            Weapon.Reload(Avatar, mount.Energy);
        else
            Services.ModelService.ProcessCommand(new ReloadAllBulletsCommand(Equipment, WeaponSlot));
        ReloadCompleted?.Invoke();
    }

    private void EndTimer()
    {
        _reload?.Kill();
        _reload = null;
    }

    private void UpdateAutoReload(ShootServiceWeaponReload settings)
    {
        var hasRoom = settings.MaxBullets > 0 && Bullets < settings.MaxBullets;
        if (!_isReloadAvailable || _autoReloadStartTime is null && hasRoom)
            RestartAutoReload();
        if (hasRoom && Time.RealSeconds >= _autoReloadStartTime + settings.ReloadDuration)
        {
            _autoReloadStartTime = null;
            Reload();
        }
    }
}

namespace Veltrane.Client.UI;

/// <summary>Joins the attack button to the shoot service, and shows the weapon in hand with what is left in its clip.</summary>
public sealed class UIAttack : Component, INotificationListener
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.2f;

    [Setting]
    internal UIAttackButton _attackButton = null!;

    [Setting]
    internal UIInteract _uiInteract = null!;

    [Setting]
    internal Label _bulletsCaption = null!;

    [Setting]
    internal UISniperButton _sniperButton = null!;

    /// <summary>What makes way for the sniper button.</summary>
    [Setting]
    internal Transform _buttonMove = null!;

    [Setting]
    internal Transform _nonSniperTarget = null!;

    [Setting]
    internal Transform _sniperTarget = null!;

    private int? _prevBulletsCount;

    /// <summary>Set while the attack key is down, so that the idle button does not undo it.</summary>
    public static bool DisableInput { get; set; }

    private static Item? Weapon => Services.Game.CurrentAvatar?.WeaponOrHandItem;

    public void StartAttack()
    {
        if (Services.Game.CurrentAvatar is { } avatar)
            InteractionManager.Interrupt(avatar);
        _uiInteract.Clear();
        Services.ShootService.Attack();
    }

    public void UpdatePositionsOnSniper()
    {
        var isSniper = Weapon?.IsSniper() == true;
        _sniperButton.SceneObject.Active = isSniper;
        _buttonMove.SetParent(isSniper ? _sniperTarget : _nonSniperTarget);
        _buttonMove.LocalPosition = Vector3.Zero;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (
            Weapon is not null
            && (sender is User ? container.Has<NotificationSaddleTransport>() : container.Has<NotificationChanged>())
        )
            UpdatePositionsOnSniper();
    }

    protected override void OnCreate()
    {
        _attackButton.OnClick += StartAttack;
        var user = Services.Game.User;
        foreach (var sender in (ReadOnlySpan<object>)[user, user.InventoryBag, user.InventoryWithSlots])
            NotificationCenter.AddListener(sender, this);
    }

    protected override void OnEnable()
    {
        Update();
        UpdatePositionsOnSniper();
    }

    protected override void Update()
    {
        _attackButton.SetEnable(!InteractionManager.Instance.IsAutoPilot);
        if (!DisableInput)
            Services.ShootService.SetAttackToggle(_attackButton.IsDown.Value);
        UpdateBullets();
        if (Services.ShootService.WeaponContent is { } content)
        {
            _bulletsCaption.SceneObject.Active = content.ReloadSettings.MaxBullets > 0;
            _attackButton.SetAttackItem(Weapon);
        }
    }

    // Hidden by a window in mid-press, the button would leave the avatar firing.
    protected override void OnDisable() => Services.ShootService.SetAttackToggle(false);

    protected override void OnDestroy() => NotificationCenter.RemoveAllListeners(this);

    private void UpdateBullets()
    {
        var count = Weapon?.GetWeaponBulletsCount() ?? 0;
        if (!_bulletsCaption.SceneObject.Active || count == _prevBulletsCount)
            return;

        _prevBulletsCount = count;
        _bulletsCaption.Text = $"{count}";
        if (count != Services.ShootService.WeaponContent?.ReloadSettings.MaxBullets)
            return;

        var caption = _bulletsCaption.Transform;
        Tweens
            .Sequence()
            .Append(caption.TweenScale(PulseScale, PulseSeconds))
            .Append(caption.TweenScale(1, PulseSeconds))
            .For(this);
    }
}

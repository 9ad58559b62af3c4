/*
 * Keeps the sight in the middle of the HUD in step with the weapon and the target. Inventory and
 * user notifications lead to UpdateCrosshairView, which loads a view for a new weapon; until the
 * load answers, the former view stays. Update then tells that view in each frame what the target
 * allows, while events of the shoot service bring hits, reloads and the pause between shots. Those
 * events are followed only while the component is enabled, so OnEnable has to restore the reload
 * state itself.
 */
using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>The middle of the HUD: the weapon's sight, the distance to a target out of reach, hits and the reload.</summary>
public sealed class UICrosshair : Component, INotificationListener
{
    public const string DefaultCrosshairName = "crosshairMachinegun";

    private const float CriticalRiseSeconds = 0.2f;
    private const float CriticalFadeSeconds = 1;

    /// <summary>The reload's progress, from 0 to 1.</summary>
    public readonly SimpleProperty<float> FillAmount = new(0);

    [Setting]
    internal RectTransform _crosshairRoot = null!;

    [Setting]
    internal RectTransform _damageRoot = null!;

    [Setting]
    internal UICrosshairDamageValue _damageTemplate = null!;

    [Setting]
    internal CanvasGroup _criticalCanvas = null!;

    [Setting]
    internal SceneObject _reloadObject = null!;

    [Setting]
    internal SceneObject _distanceObject = null!;

    [Setting]
    internal Label _distanceText = null!;

    private readonly ComponentObjectPool<UICrosshairDamageValue> _pool;
    /// <summary>
    /// Null until the first load has answered, and again if a load brings no template; calls made
    /// through ?. then do nothing.
    /// </summary>
    private AbstractCrosshairView? _currentCrosshairView;
    private Tween? _criticalSequence;
    /// <summary>
    /// The weapon the view was last requested for, not necessarily the one on screen, since the
    /// load may still be under way.
    /// </summary>
    private string? _prevWeaponId;
    private int _latestRequest;

    /// <summary>Room for the metres to any target, written with two decimals.</summary>
    private const int DistanceDigits = 16;

    private string _shownDistance = "";

    /// <summary>
    /// Made in the constructor because a field initialiser cannot refer to other instance fields.
    /// The lambda reads the template and the root when it runs, not here.
    /// </summary>
    public UICrosshair() => _pool = new(() => _damageTemplate.Instantiate(_damageRoot));

    private static ShootService Shooting => Services.ShootService;

    private static Item? Weapon => Services.Game.CurrentAvatar?.WeaponOrHandItem;

    public void UpdateCrosshairView()
    {
        var weaponId = Weapon?.ItemId ?? Globals.Configs.Constants.Hand;
        // Notifications also come for changes that leave the weapon alone; without this check each
        // would load the view anew and hide a reload in progress.
        if (weaponId == _prevWeaponId)
            return;

        _prevWeaponId = weaponId;
        SetCrosshairView(
            Weapon?.GetAttackTool()?.Components.First<ToolComponentCrosshairConfig>()?.ResourceId
                ?? DefaultCrosshairName
        );
        ClearCriticalView();
        // The old weapon may have hidden the sight's root for its reload, so the root has to be
        // shown again for the new view.
        HideReloadObject();
    }

    public void SetCrosshairView(string resourceName)
    {
        // With loads 1 and 2 under way, the answer to 1 finds 2 in _latestRequest and is dropped,
        // in whichever order they arrive.
        var request = ++_latestRequest;
        ResourcesManager.GetLoadingResource(
            resourceName,
            template =>
            {
                // The answer may come after the next weapon has been drawn, or after the HUD has gone.
                if (request != _latestRequest || !this.IsAlive())
                    return;

                _currentCrosshairView?.SceneObject.Destroy();
                _currentCrosshairView = template?.Instantiate(_crosshairRoot).Get<AbstractCrosshairView>();
                // Reset comes before the sniper mode, because a sniper view lowers its scope in
                // Reset.
                _currentCrosshairView?.Reset();
                if (Services.Game.User.IsSniper)
                    SetSniperMode(true);
            }
        );
    }

    public void SetCrosshairVisibility(bool isVisible) => _currentCrosshairView?.SceneObject.Active = isVisible;

    public void SetSniperMode(bool isSniperMode) => _currentCrosshairView?.SetSniperMode(isSniperMode);

    public void UpdateEnemyCanBeHit()
    {
        if (Shooting.IsEnemyCanBeHit)
            _currentCrosshairView?.SetCanHitView();
        else
            _currentCrosshairView?.SetDefaultView();
    }

    public void UpdateDistance()
    {
        var metres = Shooting.GetDistanceToCurrentTarget();
        _distanceObject.Active = metres > 0;
        // Written again only when its two decimals change; a target nearer than 0.005 m shows as 0.00.
        Span<char> distance = stackalloc char[DistanceDigits];
        // 12.341 and 12.344 both give 12.34, so the label is left alone. The buffer on the stack
        // spares a string per frame; should the number not fit, TryFormat returns false and the
        // old text stays.
        if (
            metres <= 0
            || !metres.TryFormat(distance, out var length, "f2", CultureInfo.InvariantCulture)
            || distance[..length].SequenceEqual(_shownDistance)
        )
            return;

        _shownDistance = distance[..length].ToString();
        _distanceText.Text = Localization.Format("captionDistanceFormatMeters", _shownDistance);
    }

    public void ShowReloadObject()
    {
        // The root is hidden rather than the view, because Update sets the view's own visibility
        // in each frame and would bring it back during the reload.
        if (_currentCrosshairView is { IsHideOnReload: true })
            _crosshairRoot.SceneObject.Active = false;
        _reloadObject.Active = true;
    }

    public void UpdateAnimation(float amount) => FillAmount.Value = amount;

    public void HideReloadObject() => (_crosshairRoot.SceneObject.Active, _reloadObject.Active) = (true, false);

    public void AttackProcessStarted(float swing, float hit, float done)
    {
        // The last bullet is followed by a reload, which has a ring of its own.
        if (Weapon?.GetWeaponBulletsCount() > 1)
            _currentCrosshairView?.AttackProcessStart(swing + hit + done);
    }

    public void HitConfirmAnimation(int damage, bool isCritical)
    {
        _currentCrosshairView?.PlayHitConfirmAnimation();
        CreateDamageViewInstance(damage, isCritical);
        if (isCritical)
            CriticalAnimation();
    }

    public void CreateDamageViewInstance(int damage, bool isCritical)
    {
        // The number goes back to the pool through its own callback at the end of its hop, so
        // quick hits each get a number of their own.
        var number = _pool.Get();
        number.SetContent(damage, isCritical, () => _pool.Release(number));
    }

    public void CriticalAnimation()
    {
        // The sequence takes 1.2 s, so a second critical hit may well come before its end and must
        // replace it.
        _criticalSequence?.Kill();
        _criticalSequence = Tweens
            .Sequence()
            .Append(_criticalCanvas.TweenAlpha(1, CriticalRiseSeconds))
            .Append(_criticalCanvas.TweenAlpha(0, CriticalFadeSeconds))
            .For(this);
    }

    public void ClearCriticalView() => _criticalCanvas.Alpha = 0;

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationChanged or NotificationSaddleTransport)
                UpdateCrosshairView();
            else if (notification is NotificationSniperSwitched)
                SetSniperMode(Services.Game.User.IsSniper);
        }
    }

    protected override void OnCreate()
    {
        ClearCriticalView();
        _distanceObject.Active = false;
    }

    protected override void OnEnable()
    {
        // Each handler added here needs its counterpart in OnDisable; otherwise a second enabling
        // would show every hit twice.
        Shooting.OnHit += HitConfirmAnimation;
        Shooting.OnReloadStarted += ShowReloadObject;
        Shooting.OnReloadProgress += UpdateAnimation;
        Shooting.OnReloadCompleted += HideReloadObject;
        Shooting.OnAttackProcessStarted += AttackProcessStarted;
        UpdateCrosshairView();
        // Needed besides the call above, which returns early for an unchanged weapon: a reload may
        // have ended while nothing here was listening.
        HideReloadObject();
        NotificationCenter.AddListener(Services.Game.User.InventoryWithSlots, this);
        NotificationCenter.AddListener(Services.Game.User, this);
    }

    protected override void OnDisable()
    {
        Shooting.OnHit -= HitConfirmAnimation;
        Shooting.OnReloadStarted -= ShowReloadObject;
        Shooting.OnReloadProgress -= UpdateAnimation;
        Shooting.OnReloadCompleted -= HideReloadObject;
        Shooting.OnAttackProcessStarted -= AttackProcessStarted;
        NotificationCenter.RemoveAllListeners(this);
        // Numbers in mid-hop stop with the HUD, and would hang there when it comes back.
        _pool.ReleaseAll();
    }

    protected override void Update()
    {
        if (_currentCrosshairView is not { } view)
            return;

        var isAutoPilot = InteractionManager.Instance.IsAutoPilot;
        // Set in each frame, so a view that finishes loading during autopilot is hidden too.
        SetCrosshairVisibility(!isAutoPilot);
        if (isAutoPilot)
            return;

        if (Shooting.IsAnyEnemyVisible)
        {
            UpdateEnemyCanBeHit();
            UpdateDistance();
        }
        else
        {
            view.SetEnemyIsInvisibleView();
            _distanceObject.Active = false;
        }
    }
}

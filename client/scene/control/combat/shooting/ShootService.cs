/*
 * Runs the player's side of a fight frame by frame. UpdateService refreshes the stance, the
 * visibility of enemies and the crosshair target, then calls Attack if the trigger counts as
 * pulled; Attack can also be called directly. Attack starts the AttackSequence, which later calls
 * Swing to pick the targets and HitTargets to damage them, the two sharing _attackContent and
 * _targets. UpdatePlayerWeapon builds the weapon contents and the algorithm when a listener
 * reports a change or a scene has loaded; without them UpdateService stops early. Initialize
 * subscribes to the events, and Close has to undo it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Turns the player's attack requests into hits on the model, and keeps the state of the fight for the HUD to show.</summary>
public sealed class ShootService : AbstractService, INotificationListener
{
    /// <summary>How far to either side of the avatar's facing an enemy counts as in front, in degrees.</summary>
    public const float PlayerFovGrad = 65;

    /// <summary>The same angle in radians.</summary>
    public const float PlayerFovRad = PlayerFovGrad * Maths.DegToRad;

    /// <summary>How long an attack request holds the battle stance, in seconds.</summary>
    public const float BattleStanceCD = 3;

    /// <summary>A swing that had to wait for the stance is shown when this much of the stance is left.</summary>
    public const float SpecialAttackTimer = 2;

    /// <summary>How long a weapon cannot be used after it is drawn.</summary>
    public const float WeaponSwitchCD = 0.5f;

    private const float SniperFieldOfView = 10;
    private const float ZoomSeconds = 1;

    /// <summary>
    /// Makes the targeting algorithm by the name that the weapon's content gives. A name missing
    /// here makes UpdatePlayerWeapon throw, so a new algorithm must be entered before a weapon can
    /// use it.
    /// </summary>
    private static readonly Dictionary<
        string,
        Func<ShootServiceWeaponContent, AbstractShootServiceAlgorithm>
    > WeaponAlgorithms = new()
    {
        ["SingleTarget"] = content => new ShootServiceAlgorithmSingleTarget(content),
        ["Sniper"] = content => new ShootServiceAlgorithmSniper(content),
        ["BoxAoe"] = content => new ShootServiceAlgorithmBoxAoe(content),
        ["BoxAoeAuto"] = content => new ShootServiceAlgorithmBoxAoeAutoForced(content),
        ["Splash"] = content => new ShootServiceAlgorithmSplash(content),
        ["RangeSplash"] = content => new ShootServiceAlgorithmRangeSplash(content),
    };

    /// <summary>
    /// Its Weapon is also the mark of what was last set up: UpdatePlayerWeapon compares against it
    /// and returns early when nothing has changed.
    /// </summary>
    private readonly WeaponClip _clip;
    private readonly AttackSequence _attack = new();
    private readonly Action _swing;
    private readonly Action _hit;
    private readonly List<ActorLocationView> _enemies = [];
    /// <summary>
    /// Filled by Swing, read by HitTargets and by the vibration, and kept until the next swing
    /// clears it.
    /// </summary>
    private readonly AttackTargets _targets = new();

    private NotificationListener? _userListener;
    private NotificationListener? _slotsListener;
    private NotificationListener? _locationListener;
    private Camera? _camera;
    private Tween? _zoom;
    private ShootServiceWeaponContent? _weaponContent;
    private ShootServiceWeaponContent? _weaponContentSniper;
    private AbstractShootServiceAlgorithm? _algorithm;
    private bool _isAttackToggle;
    /// <summary>
    /// Set when an attack is requested outside the stance; cleared by UpdateBattleStance once it
    /// shows the swing that had to wait.
    /// </summary>
    private bool _specialAttackFlag;
    private ShootServiceWeaponContent? _attackContent;
    /// <summary>
    /// The value of _specialAttackFlag when the attack started, so that Swing does not show a swing
    /// which UpdateBattleStance shows by itself.
    /// </summary>
    private bool _isSwingDelayed;
    /// <summary>
    /// The Time.RealSeconds until which a request holds the stance; negative infinity means that
    /// none has been made, so the first request starts the time.
    /// </summary>
    private double _battleStanceTimer = double.NegativeInfinity;
    private double _weaponSwitchCooldown;

    public ShootService()
    {
        _clip = new(this);
        (_swing, _hit) = (Swing, HitTargets);
    }

    /// <summary>One target was damaged: by how much, and whether critically.</summary>
    public event Action<int, bool>? OnHit;

    /// <summary>The points at which an attack landed; none for a miss.</summary>
    public event Action<IReadOnlyList<Vector3>>? OnHitTargets;

    /// <summary>The seconds of the swing, the hit and the recovery.</summary>
    public event Action<float, float, float>? OnAttackProcessStarted;

    public event Action<bool>? OnEnemyAtRangeChanged;

    public event Action OnReloadStarted
    {
        add => _clip.ReloadStarted += value;
        remove => _clip.ReloadStarted -= value;
    }

    public event Action<float> OnReloadProgress
    {
        add => _clip.ReloadProgressed += value;
        remove => _clip.ReloadProgressed -= value;
    }

    /// <summary>Also raised for a reload that was given up, and for one that took no time.</summary>
    public event Action OnReloadCompleted
    {
        add => _clip.ReloadCompleted += value;
        remove => _clip.ReloadCompleted -= value;
    }

    public AvatarLocationView? AvatarView { get; private set; }

    /// <summary>Every actor of the scene but the player.</summary>
    public IReadOnlyList<ActorLocationView> Enemies => _enemies;

    /// <summary>
    /// Null before a weapon is set up, and in sniper mode if the weapon has no scope; UpdateService
    /// then returns before its fight steps.
    /// </summary>
    public ShootServiceWeaponContent? WeaponContent =>
        Game.CurrentUser is { IsSniper: true } ? _weaponContentSniper : _weaponContent;
    public float WeaponDistance => WeaponContent?.WeaponAlgorithmRadius ?? 0;
    public int WeaponHPBarDistance => WeaponContent?.WeaponDistance ?? 0;
    /// <summary>
    /// May be out of reach: IsEnemyCanBeHit says whether anybody can be hit, and
    /// GetDistanceToCurrentTarget relies on the two differing.
    /// </summary>
    public ActorLocationView? CurrentTargetAtCrosshair { get; private set; }
    public bool IsAnyEnemyVisible { get; private set; }
    public bool IsEnemyCanBeHit { get; private set; }
    public bool IsInteractionInProgress { get; private set; }
    public bool IsAttackInProgress => _attack.IsInProgress;

    /// <summary>Whether the avatar is in its battle stance.</summary>
    public bool IsEnemyAtRange
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            OnEnemyAtRangeChanged?.Invoke(value);
        }
    }

    private static Game Game => Services.Game;
    private static UserCameraSettings Settings => PlayerPrefsWrapper.UserCameraSettings;

    /// <summary>A ridden machine's reload skill, as a share of the best at its level; 1 on foot.</summary>
    public static float GetTransportReloadCoeff()
    {
        if (Game.User.SaddledTransport.Transport is not { } transport)
            return 1;
        transport.GetTransportReloadSkills(out var value, out var maxValue);
        return value / maxValue;
    }

    public override void Initialize()
    {
        Services.Bus.Subscribe<EventSceneLoadingCompleted>(OnSceneLoaded);
        Services.Bus.Subscribe<EventLocationViewLifecycle>(OnViewLifecycle);
        Services.Bus.Subscribe<AttackStateChanged>(OnAttackStateChanged);
        InterfaceController.OpenWindowEvent += OnWindowOpened;
        NotificationCenter.AddListener(Game, this);
    }

    public override void Close()
    {
        Services.Bus.Unsubscribe<EventSceneLoadingCompleted>(OnSceneLoaded);
        Services.Bus.Unsubscribe<EventLocationViewLifecycle>(OnViewLifecycle);
        Services.Bus.Unsubscribe<AttackStateChanged>(OnAttackStateChanged);
        InterfaceController.OpenWindowEvent -= OnWindowOpened;
        NotificationCenter.RemoveAllListeners(this);
        _userListener?.StopListen();
        _slotsListener?.StopListen();
        _locationListener?.StopListen();
        // Emptied so that KeepListening, should the service run again, finds no target and
        // subscribes anew.
        _userListener = _slotsListener = _locationListener = null;
    }

    public override void UpdateService()
    {
        KeepListening();
        if (!_camera.IsAlive())
        {
            // A camera found now is used from the next frame on.
            _camera = Camera.Main;
            return;
        }
        if (
            !AvatarView.IsAlive()
            || Game.CurrentAvatar is not { } avatar
            || WeaponContent is not { } content
            || _algorithm is not { } algorithm
        )
            return;

        if (Services.BehaviourService.IsAnyObjectAggressive(toPlayer: true))
            EndStealth();
        if (Game.User.State == UserState.Dead)
            EndSniperMode();
        // The order matters: the stance is worked out before Attack, which reads IsEnemyAtRange to
        // decide whether the swing must wait, and the crosshair before the trigger, which needs
        // this frame's IsEnemyCanBeHit.
        UpdateEnemyVisible(AvatarView.Origin);
        UpdateBattleStance(avatar, content);
        IsEnemyCanBeHit = LookThroughCrosshair();
        IsInteractionInProgress = avatar.Interaction is not null;

        // A held button counts by itself. Auto-shooting, whether forced by the algorithm or chosen
        // in the settings, counts only while the algorithm enables it.
        var isTriggerPulled =
            _isAttackToggle
            || (algorithm.IsAutoAttackForced || Settings.IsAutoShooting) && algorithm.IsAutoAttackEnabled;
        if (isTriggerPulled && IsEnemyCanBeHit && !Game.User.Stealth && !InteractionManager.Instance.IsAutoPilot)
            Attack();
        _clip.Update(content.ReloadSettings, isAvailable: !IsInteractionInProgress);
    }

    public void Attack()
    {
        if (
            Game.CurrentAvatar is not { AbilityController.IsAnyAbilityActive: false }
            || WeaponContent is not { } content
        )
            return;

        // Even a request that comes to nothing raises the weapon; the first swing is shown only once it is up.
        _specialAttackFlag |= !IsEnemyAtRange;
        // A time still running is not extended: a request at second 10 holds the stance to 13, one
        // at 12 changes nothing, and one after 13 starts a new 3 seconds.
        if (_battleStanceTimer < Time.RealSeconds)
        {
            _battleStanceTimer = Time.RealSeconds + BattleStanceCD;
            IsEnemyAtRange = true;
        }

        if (IsInteractionInProgress || !InterfaceController.IsScreen<LocationScreenSetup>())
            return;
        // An empty clip passes this check even while an attack or the weapon switch is still
        // running, to reach UpdateFollowTarget below; it cannot reach StartAttack.
        if (!_clip.IsEmpty && (IsAttackInProgress || Time.RealSeconds < _weaponSwitchCooldown))
            return;
        // With an empty clip or during a reload only the followed target is refreshed. Otherwise
        // the attack starts, unless there is a mount with less than 1 energy; having no mount is
        // no hindrance.
        if (_clip.IsEmpty || _clip.IsReloading)
            UpdateFollowTarget();
        else if (_clip.Mount is not { Energy: < 1 })
            StartAttack(content);
    }

    /// <summary>Calls the attack off, as a roll does.</summary>
    public void StopAttackProcess() => _attack.Stop();

    /// <summary>While it is held, the player attacks whenever an enemy can be hit.</summary>
    public void SetAttackToggle(bool isHeld) => _isAttackToggle = isHeld;

    public void TryStartReload()
    {
        if (_clip.TryStartReload())
            CurrentTargetAtCrosshair = null;
    }

    public bool IsReloadRequired() => _clip.IsEmpty;

    public void RestartAutoReload() => _clip.RestartAutoReload();

    /// <summary>The metres to a target at the crosshair that is out of reach; otherwise 0.</summary>
    public float GetDistanceToCurrentTarget() =>
        !IsEnemyCanBeHit && CurrentTargetAtCrosshair.IsAlive() && AvatarView.IsAlive()
            ? Vector3.Distance(CurrentTargetAtCrosshair.Transform.Position, AvatarView.Transform.Position)
            : 0;

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationInitialized>())
            _enemies.Clear();
    }

    private static void EndStealth()
    {
        if (Game.User.Stealth)
            Services.ModelService.ProcessCommand(new SwitchStealthCommand(false));
    }

    private static void EndSniperMode()
    {
        if (Game.CurrentUser is { IsSniper: true })
            Services.ModelService.ProcessCommand(new SwitchSniperCommand(false));
    }

    private static void OnWindowOpened(object window) => EndSniperMode();

    private static void ShowSwing(ShootServiceWeaponContent content)
    {
        if (content.AnimationSettings.WeaponAnimationTrigger is not { } trigger)
            return;
        Game.CurrentAvatar?.SetAnimationTrigger(trigger);
    }

    private void UpdateEnemyVisible(Transform origin)
    {
        if (_enemies.Count == 0)
            IsAnyEnemyVisible = false;
        // Meant: the facing keeps the length of its level part, so that a tilted aim narrows the view.
        var facing = origin.Forward with
        {
            Y = 0,
        };
        // With a level aim the limit is 65 degrees to either side. Aiming 60 degrees down leaves
        // the facing 0.5 long, so the cosine of the side angle must reach 0.42 / 0.5, about 0.85,
        // which is some 32 degrees. Tilted beyond 65 degrees, even an enemy straight ahead fails.
        foreach (var enemy in _enemies)
        {
            if (!enemy.IsAlive())
                continue;
            var way = (enemy.Transform.Position - origin.Position) with { Y = 0 };
            IsAnyEnemyVisible = MathF.Acos(Vector3.Dot(facing, way.Normalized)) <= PlayerFovRad;
            if (IsAnyEnemyVisible)
                return;
        }
    }

    private void UpdateBattleStance(LocationAvatar avatar, ShootServiceWeaponContent content)
    {
        // A request at second 10 sets the timer to 13, so the waiting swing is shown once second
        // 11 has passed.
        if (_specialAttackFlag && Time.RealSeconds > _battleStanceTimer - SpecialAttackTimer)
        {
            _specialAttackFlag = false;
            ShowSwing(content);
        }
        IsEnemyAtRange =
            _battleStanceTimer >= Time.RealSeconds
            || IsThreatened(avatar, content.AnimationSettings.WeaponAnimationSqDistance);
    }

    /// <summary>
    /// An item or weapon with AlwaysBattleStanceConfig keeps the stance while there is any entry in
    /// the enemy list, however far away. Otherwise distances are compared squared, so a limit of 25
    /// means 5 away.
    /// </summary>
    private bool IsThreatened(LocationAvatar avatar, long sqDistance)
    {
        if (
            _enemies.Count > 0
            && avatar.InteractionItemOrWeapon()?.ItemIdRef.Components.First<AlwaysBattleStanceConfig>() is not null
        )
            return true;
        foreach (var enemy in _enemies)
            if (enemy.OrNull()?.Model is { } model && model.Position.SqDistance(avatar.Position) <= sqDistance)
                return true;
        return false;
    }

    /// <summary>Notes who is at the crosshair, and says whether anybody can be hit.</summary>
    private bool LookThroughCrosshair()
    {
        ActorLocationView? target = null;
        var canHit =
            AvatarView.IsAlive() && _camera.IsAlive() && _algorithm?.TryHit(AvatarView, _camera, out target) == true;
        CurrentTargetAtCrosshair = target;
        return canHit;
    }

    private void StartAttack(ShootServiceWeaponContent content)
    {
        // One attack plays at a time, and starting one stops the last: what it swings with can wait in fields.
        (_attackContent, _isSwingDelayed) = (content, _specialAttackFlag);
        var timing = content.AnimationSettings;
        // Start only arms the sequence; Swing runs in the tweens' part of the frame. With
        // durations of 0.3, 0.2 and 0.5 seconds, HitTargets runs at 0.3, the shield returns at 0.5
        // and IsAttackInProgress ends at 1.
        _attack.Start(timing, _swing, _hit);
        LookThroughCrosshair();
        OnAttackProcessStarted?.Invoke(timing.SwingDuration, timing.HitDuration, timing.DoneDuration);
    }

    private void Swing()
    {
        if (_attackContent is not { } content)
            return;
        if (!_isSwingDelayed)
            ShowSwing(content);
        // The targets are fixed here, as the swing begins, so turning the camera during it does
        // not change who is hit. Cleared first, they stay empty without a live avatar or camera,
        // and the attack ends as a miss.
        _targets.Clear();
        if (AvatarView.IsAlive() && _camera.IsAlive())
            _algorithm?.GetHitTargets(AvatarView, _camera, _targets);
    }

    private void HitTargets()
    {
        if (Game.CurrentAvatar is not { } avatar || _attackContent is not { } content)
            return;

        var hasHit = false;
        foreach (var (target, bodyPart) in _targets.DamagedParts)
        {
            // It was picked before the swing: it may have died or been taken away since, and its remains have its id.
            if (target.IsSuspended || Game.CurrentLocation?.LocationObjects.Contains(target) != true)
                continue;
            // Stealth is read here for each target, which is why EndStealth comes only after the
            // loop.
            var damage = DamageLib.CalculateDamage(
                content.WeaponDamage,
                content.Tool.PiercingSkillId,
                avatar,
                target,
                bodyPart,
                Game.User.Stealth,
                out var isCritical,
                out _
            );
            Services.ModelService.ProcessCommand(new DamageActorCommand(target, bodyPart, damage, content.Tool));
            OnHit?.Invoke(damage, isCritical);
            hasHit = true;
        }

        // Meant: a miss costs no bullet and does not kick.
        if (hasHit)
        {
            _clip.SpendBullet();
            CameraInput.SetRecoil(content.RecoilSettings);
            RestartAutoReload();
        }
        // Comes after the clip has been dealt with, since a reload under way makes
        // UpdateFollowTarget drop the target.
        UpdateFollowTarget();
        EndStealth();
        OnHitTargets?.Invoke(_targets.TargetHitPoints);
    }

    /// <summary>
    /// Offers AimService the enemy that the algorithm finds. A search without result, a reload, a
    /// follow speed of 0 or a dead camera passes restricted as true, which drops the target being
    /// followed.
    /// </summary>
    private void UpdateFollowTarget()
    {
        if (
            _algorithm is { IsFollowEnabled: true }
            && WeaponContent?.FollowSettings is { Speed: > 0 } follow
            && !_clip.IsReloading
            && _camera.IsAlive()
        )
        {
            var isFound = _algorithm.GetHitFollow(_camera, out var target, out var collider);
            Services.AimService.UpdateFollowTarget(target, collider, follow.Speed, restricted: !isFound);
        }
        else
            Services.AimService.UpdateFollowTarget(null, null, 0, restricted: true);
    }

    private void UpdatePlayerWeapon(bool force)
    {
        // Without force, a weapon that is already in the clip needs no work; force rebuilds its
        // contents all the same.
        if (Game.CurrentAvatar is not { WeaponOrHandItem: var weapon } avatar || weapon == _clip.Weapon && !force)
            return;

        // A swing begun with one weapon does not land with another.
        var abandonsSwing = weapon != _clip.Weapon && _attack.IsSwinging;
        _weaponSwitchCooldown = Time.RealSeconds + WeaponSwitchCD;
        // Replaced only now, because abandonsSwing compares with the old weapon.
        _clip.Weapon = weapon;
        _clip.StopReload();
        // Frees the next attack from waiting for the recovery, though _weaponSwitchCooldown still
        // holds it back for 0.5 seconds. If the blow has already landed, the sequence plays on and
        // brings the shield back.
        _attack.IsInProgress = false;
        if (abandonsSwing)
            _attack.Stop();

        var tool =
            weapon.GetAttackTool()
            ?? throw new InvalidOperationException($"Weapon [{weapon.ItemId}] has no attack tool");
        var skillOwner = (IHasSkills?)Game.User.SaddledTransport.Transport ?? Game.User;
        _weaponContent = new(weapon.ItemIdRef, tool, skillOwner, avatar);
        _weaponContentSniper = weapon.GetTool(Globals.Configs.Alias.SniperToolType) is { } scope
            ? new(weapon.ItemIdRef, scope, skillOwner, avatar)
            : null;
        _algorithm =
            WeaponAlgorithms.GetValueOrDefault(_weaponContent.WeaponAlgorithm ?? "")?.Invoke(_weaponContent)
            ?? throw new InvalidOperationException(
                $"Weapon [{weapon.ItemId}] has no known algorithm [{_weaponContent.WeaponAlgorithm}]"
            );

        EndSniperMode();
        if (!weapon.IsFirstReloadCompleted(avatar))
            _clip.Reload();
    }

    /// <summary>Follows the player's record and the location, both of which are replaced from time to time.</summary>
    private void KeepListening()
    {
        // Compared at each update, so a replaced user or location is soon picked up. The slots
        // listener has no check of its own and moves only with the user's.
        if (Game.CurrentUser is { } user && _userListener?.Target != user)
        {
            NotificationListener.Resubscribe(ref _userListener, user, OnUserNotification);
            NotificationListener.Resubscribe(ref _slotsListener, user.InventoryWithSlots, OnUserNotification);
        }
        if (_locationListener?.Target != Game.CurrentLocation)
            NotificationListener.Resubscribe(ref _locationListener, Game.CurrentLocation, OnLocationNotification);
    }

    private void OnUserNotification(INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            // Only an item upgrade forces the rebuild, since the weapon in hand can stay the same
            // object; the other changes take effect when the weapon differs from the clip's.
            if (
                notification
                is NotificationChanged
                    or NotificationSaddleTransport
                    or NotificationTransportUpgraded
                    or NotificationItemUpgraded
            )
                UpdatePlayerWeapon(force: notification is NotificationItemUpgraded);
            else if (notification is NotificationSniperSwitched && _camera.IsAlive())
                Zoom(_camera, Game.User.IsSniper ? SniperFieldOfView : Globals.Configs.CameraPreset.FieldOfView);
        }
    }

    private void Zoom(Camera camera, float fieldOfView)
    {
        // Two zooms at once would both write the field of view. The new one starts from the value
        // that the old one had reached.
        _zoom?.Kill();
        _zoom = Tweens
            .To(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, ZoomSeconds)
            .For(camera);
    }

    private void OnLocationNotification(INotificationContainer container)
    {
        foreach (var change in container.All<NotificationInteractionChanged>())
            if (change.Owner == Game.CurrentAvatar)
                UpdatePlayerWeapon(force: true);
    }

    private void OnSceneLoaded(EventSceneLoadingCompleted _)
    {
        _camera = Camera.Main;
        // Emptied so that the same weapon counts as new: its contents are built again for this
        // scene, and a swing still under way is stopped.
        _clip.Weapon = null;
        UpdatePlayerWeapon(force: false);
    }

    private void OnViewLifecycle(EventLocationViewLifecycle message)
    {
        switch (message.View)
        {
            case AvatarLocationView avatar when message.IsCreated:
                AvatarView = avatar;
                break;
            // A view that goes after its successor has come must not clear the new one.
            case AvatarLocationView avatar when avatar == AvatarView:
                AvatarView = null;
                break;
            case ActorLocationView enemy when message.IsCreated:
                _enemies.Add(enemy);
                break;
            case ActorLocationView enemy:
                _enemies.Remove(enemy);
                break;
        }
    }

    /// <summary>Anybody's blow is felt, not only the player's.</summary>
    private void OnAttackStateChanged(AttackStateChanged message)
    {
        if (!message.Enabled || !Settings.IsVibrationEnabled)
            return;
        // An interaction with a tool decides alone: if the tool has no vibration time the result
        // is null, and the weapon is not asked. For the weapon, a time of 50 with 2 damaged parts
        // gives 50 * (1 + 2) = 150.
        var milliseconds = Game.CurrentAvatar?.Interaction?.Tool is { } tool
            ? tool
                .ItemIdRef?.GetToolConfig()
                .GetOrDefault(Globals.Configs.Alias.AttackToolType)
                ?.Components.First<ToolComponentVibrationConfig>()
                ?.Time
            : WeaponContent?.VibrationSettings.VibrationTime * (1 + _targets.DamagedParts.Count);
        if (milliseconds > 0)
            SimpleVibration.OneShot(milliseconds.Value);
    }
}

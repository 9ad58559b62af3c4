/*
 * Keeps a scene object in step with one ILocationObject, from binding to destruction. InitView
 * binds the model: it places the view at once, reads the stance and trigger settings, subscribes
 * to the model and its location, and announces the view. From then on Update polls the model in
 * each frame, gliding the view after it, feeding the animator and choosing what the hands hold,
 * while OnNotification handles what arrives as events. Both routes can end in Die, and OnDestroy
 * undoes the subscriptions. Animators and fade managers register themselves, even after binding,
 * so what they need is kept in fields until then.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shows one location object: it follows the object's place, heading, animation and hands until it is suspended.</summary>
public class BaseLocationView : Component, ILabelCoordsProvider, INotificationListener, IModelInitializable
{
    public const string WeaponSwitched = "WeaponSwitched";
    public const string ShieldSwitched = "ShieldSwitched";
    public const string OutlineColor = "_OutlineColor";

    protected const string FightParameter = "Fight";

    /// <summary>Three ticks: a glide is overtaken by the next before it ends, so a walk never stutters.</summary>
    private const float GlideSeconds = 0.3f;
    private const float BuildingPopupHeight = 1.8f;
    private const float DimmedFade = 0.5f;

    /// <summary>A static object's place and turn are in thousandths of a metre and of a degree.</summary>
    private const float StaticUnits = 1000;

    public static readonly Vector3 DefaultVerticalPivotOffset = new(0, 2, 0);

    internal static readonly ILog Log = LogManager.GetLogger<BaseLocationView>();

    [Setting]
    internal SceneObject? _destroyTemplate;

    /// <summary>
    /// Used only when the model's configuration says nothing, or when no model is bound.
    /// </summary>
    [Setting]
    internal bool _indestructible;

    [Setting]
    internal SceneObject? _popupPivot;

    /// <summary>
    /// Read only when the view is placed at once; a glide takes the floor into account whatever
    /// this says.
    /// </summary>
    [Setting]
    internal bool _isSynchronizedFloorHeight = true;

    [Setting]
    internal StatusDisplay?[] _statusDisplays = [];

    [Setting]
    internal RandomAudioPlayer? _destroyPlayer;

    [Setting]
    internal RandomAudioPlayer? _replacePlayer;

    [Setting]
    internal ViewSwitcher? _viewSwitcher;

    [Setting]
    internal MaterialParamTweener? _dissolver;

    [Setting]
    internal float _floorHeight = 0.25f;

    [Setting]
    internal Renderer[] _outlineRenderers = [];

    /// <summary>
    /// Affects moves only: turns ask IsSteeredByPlayer alone.
    /// </summary>
    [Setting]
    internal bool _linearMovement;

    [Setting]
    internal bool _ignoreModelRotation;

    private readonly List<DitherTransparencyManager> _fadeManagers = [];
    private readonly ItemViewPair _weapon = ItemViewPair.ForWeapon();
    private readonly ItemViewPair _shield = ItemViewPair.ForShield();

    /// <summary>Remembered, because a suspended object has forgotten its own.</summary>
    private Location? _location;
    /// <summary>
    /// Held back until an animator has registered, then fired once and cleared by Update.
    /// </summary>
    private string? _awakeAnimationTrigger;
    private BuildFrameController? _selectableBuildFrame;
    /// <summary>
    /// The last state asked for, kept because the frame controller is not looked up before OnStart.
    /// </summary>
    private (bool IsShown, Color Color) _buildFrame;
    /// <summary>
    /// The model position that the view was last sent to. It starts at a value no real position
    /// should equal, so that the first comparison finds a change.
    /// </summary>
    private MPoint _oldModelPosition = new(int.MaxValue, int.MaxValue);
    private float _oldAngle;
    /// <summary>
    /// Only X and Z reach the view, because the heading takes the place of Y.
    /// </summary>
    private Vector3 _tilt;
    private LocationObjectBattleStanceConfig? _ownBattleStance;
    /// <summary>
    /// Kept squared, to be compared with SqDistance without a root: a distance of 5 is held as 25.
    /// Zero means no stance, and SetFightTrigger then does nothing.
    /// </summary>
    private long _battleStanceSqDistance;
    private bool _hasDied;

    /// <summary>
    /// Raised only for a bound view, while Model can still be read. The event is static, so a
    /// subscriber stays referenced until it unsubscribes.
    /// </summary>
    public static event Action<ILocationObject, BaseLocationView>? OnDestroyView;

    /// <summary>Raised with what a dying view has left in its place.</summary>
    public static event Action<BaseLocationView, SceneObject>? OnCreateDieObject;

    /// <summary>None until the view is bound.</summary>
    public ILocationObject? Model { get; private set; }

    /// <summary>
    /// Set on a copy that stands for a thing without being one of the place's objects, such as the one that a window
    /// turns for show or a bomb in a thrower's hand before it is let go: it is not missed when it goes unbound.
    /// </summary>
    public bool IsPreview { get; set; }

    /// <summary>Sets or clears <see cref="IsPreview"/> on every view and suspension listener of a copy.</summary>
    public static void MarkPreview(SceneObject copy, bool isPreview)
    {
        foreach (var view in copy.GetAllInChildren<BaseLocationView>(includeInactive: true))
            view.IsPreview = isPreview;
        foreach (var listener in copy.GetAllInChildren<SuspendListener>(includeInactive: true))
            listener.IsPreview = isPreview;
    }

    /// <summary>The speed last measured, in metres a second.</summary>
    public float AnimationForward { get; protected set; }

    /// <summary>From 0, unseen, to 1, solid.</summary>
    public float Fade { get; private set; } = 1;

    /// <summary>
    /// None until the first glide adds it, so a view that never glides goes without one.
    /// </summary>
    public Tweener? Tweener { get; private set; }

    /// <summary>
    /// None until the animator registers itself, which may be after binding, so each use has to
    /// allow for null.
    /// </summary>
    public IAnimatorController? AnimatorController { get; private set; }

    /// <summary>
    /// The place at the last speed measurement, not necessarily that of the last frame.
    /// </summary>
    public Vector3 OldPosition { get; protected set; }

    public bool PreviousFrameMoved { get; protected set; }

    /// <summary>
    /// An offset to be added to the view's position, unlike the property below, which gives a point
    /// in the world.
    /// </summary>
    public Vector3 PopupPivotPosition => _popupPivot?.Transform.LocalPosition ?? DefaultVerticalPivotOffset;

    public Vector3 PopupPivotPositionForBuildingScreen =>
        _popupPivot?.Transform.Position ?? Transform.Position + Vector3.Up * BuildingPopupHeight;

    /// <summary>
    /// Without a main camera the answer is the middle of the display: 1920 by 1080 gives (960, 540,
    /// 0).
    /// </summary>
    public virtual Vector3 GetScreenCoords() =>
        Camera.Main?.WorldToScreenPoint(Transform.Position + PopupPivotPosition)
        ?? new(Display.Width / 2f, Display.Height / 2f, 0);

    /// <summary>
    /// False for the player's own object while the autopilot runs, so that it then glides as other
    /// objects do.
    /// </summary>
    private bool IsSteeredByPlayer => Model is { IsPlayer: true } && !InteractionManager.IsAutoPilotRunning;

    /// <summary>
    /// The location argument is not used: InitView takes the location from the model itself.
    /// </summary>
    public virtual void InitWithModel(ILocationObject model, Location? location, ILocationObject? previousModel) =>
        InitView(model, previousModel);

    public virtual void InitView(ILocationObject model, ILocationObject? previousModel)
    {
        // This has to come before the first synchronization, which already turns the view by
        // _tilt. The draw depends on the id alone, so an object keeps its look each time its view
        // is made.
        if (TryGet<LocationViewRandomAngle>(out var variety))
        {
            (_tilt, var scale) = variety.Draw(model.Identity.Id);
            Transform.LocalScale = new(scale);
        }
        // Set before synchronizing, since both synchronizing methods return at once while Model is
        // null.
        Model = model;
        SynchronizeView(instant: true);
        _awakeAnimationTrigger = model.ClientData?.GetValueOrDefault("AwakeAnimationTrigger");
        _ownBattleStance = model.TemplateIdRef.Components.First<LocationObjectBattleStanceConfig>();
        _battleStanceSqDistance = MathHelper.Square(_ownBattleStance?.Distance ?? 0);
        _location = model.CurrentLocation;
        NotificationCenter.AddListener(model, this);
        NotificationCenter.AddListener(_location, this);
        // Phantoms get no displays, just as UpdateTool and UpdateShield pass them over.
        if (model is not PhantomLocationObject)
            CreateStatusDisplays(model);

        if (previousModel is null)
        {
            // Nothing was here before, so the final look is shown without delay.
            _viewSwitcher?.Switch();
            _dissolver?.Set(0);
        }
        else
        {
            // The old look stays for a while. With the switcher's default settings the
            // transitional object appears after 2 seconds and the final look after 3.
            _replacePlayer?.Play();
            _viewSwitcher?.SwitchDelayed();
        }
        // Published last, so that subscribers meet a view that is already placed and bound.
        Services.Bus.Publish(new EventLocationViewLifecycle(this, IsCreated: true));
    }

    public virtual void OnNotification(object sender, INotificationContainer container)
    {
        // One delivery may hold several notifications, and they are handled in turn; kinds not
        // listed in the switch are ignored.
        foreach (var notification in container.All<INotification>())
        {
            switch (notification)
            {
                case NotificationTrigger(var trigger):
                    AnimatorController?.SetTrigger(trigger);
                    break;
                case NotificationAnimationBool(var name, var value):
                    AnimatorController?.SetBoolParameter(name, value);
                    break;
                case NotificationAnimationFloat(var name, var value):
                    AnimatorController?.SetFloatParameter(name, value);
                    break;
                case NotificationAnimationInt(var name, var value):
                    AnimatorController?.SetIntParameter(name, value);
                    break;
                case NotificationLocationObjectSuspended(var mode):
                    Die(mode);
                    break;
                case NotificationShowText(var textId):
                    InterfaceController.Instance.ShowLabelPopup(Localization.Get(textId ?? ""), Color.White, this);
                    break;
                // The view listens to the whole location too, so news that names an object is
                // compared with Model first. A teleport is followed at once, because a glide would
                // draw the object across the ground between.
                case NotificationLocationObjectTeleported(var moved) when moved == Model:
                    SynchronizeView(instant: true);
                    break;
                case NotificationInteractionChanged(var owner) when owner == Model:
                    UpdateTool(forceUpdateWeapon: true);
                    break;
            }
        }
    }

    public virtual IAppearance? GetInventoryView() => Model?.Appearance;

    public void RegisterAnimator(IAnimatorController controller) => AnimatorController = controller;

    public void RegisterFadeManager(DitherTransparencyManager manager)
    {
        _fadeManagers.Add(manager);
        // A preview is faded in the frame that it is made in, before its managers have started.
        if (Fade < 1)
            manager.SetTransparency(Fade);
    }

    /// <summary>
    /// A view that is not yet bound has no appearance, so the controller is then given nothing
    /// here.
    /// </summary>
    public void RegisterItemViewController(ItemViewController controller)
    {
        if (GetInventoryView() is { } appearance)
            controller.SetInventory(appearance);
    }

    /// <summary>
    /// The value is stored as well as passed on, because a manager that registers later is brought
    /// up to Fade. It is not clamped, so callers must keep it between 0 and 1.
    /// </summary>
    public void SetFade(float fade)
    {
        Fade = fade;
        foreach (var manager in _fadeManagers)
            manager.SetTransparency(fade);
    }

    public void EnableVisual(bool enable) => SetFade(enable ? 1 : DimmedFade);

    public void SetOutlineColor(Color color)
    {
        foreach (var renderer in _outlineRenderers)
            renderer.Material?.SetColor(OutlineColor, color);
    }

    /// <summary>
    /// May be called before OnStart: the request is remembered there and applied once the
    /// controller has been found.
    /// </summary>
    public void EnableBuildingFrame(bool enable, Color color)
    {
        _buildFrame = (enable, color);
        _selectableBuildFrame?.SetEnable(enable, color);
    }

    /// <summary>
    /// The configuration wins in both directions: a false there makes a view destructible even if
    /// _indestructible is true.
    /// </summary>
    public bool IsIndestructible() => Model?.IsViewIndestructible() ?? _indestructible;

    public void SynchronizeView(bool instant)
    {
        SynchronizeViewPosition(instant);
        SynchronizeViewRotation(instant);
    }

    /// <summary>
    /// Without a current location the view stays where it is, even when asked to move at once.
    /// </summary>
    public virtual void SynchronizeViewPosition(bool instant)
    {
        if (Model is null || Services.Game.CurrentLocation is null)
            return;

        if (Model.IsStatic)
        {
            // The cast binds before the division, so 1500 becomes 1.5 metres.
            var place = (Vector3)Model.StaticPos / StaticUnits;
            // This runs in each frame, so the transform is written only on a difference.
            if (Transform.Position != place)
                Transform.Position = place;
        }
        else if (instant)
        {
            // Recorded so that the next frame does not start a glide to the place where the view
            // already stands.
            _oldModelPosition = Model.Position;
            // A glide still running would otherwise pull the view away from the place set below.
            Tweener?.StopAll();
            var ground = LocationController.ModelToViewPos(Model.Position);
            // On a floor cell the height is added to the ground: with the default 0.25, a ground
            // at 0.1 gives 0.35.
            Transform.Position = _isSynchronizedFloorHeight ? UpdateFurniturePositionOnFloor(ground) : ground;
        }
        else
        {
            SynchronizeViewPositionTweened(Model);
        }
    }

    public virtual void SynchronizeViewRotation(bool instant)
    {
        if (Model is null)
            return;

        var angle = Model.ViewAngle;
        // The heading replaces the drawn Y: a tilt of (3, 40, -2) with a heading of 90 gives (3,
        // 90, -2).
        var turn = _tilt with { Y = angle };
        if (_ignoreModelRotation)
        {
            // The transform is left alone here, and the animator is handed the heading on each
            // call, changed or not.
            AnimatorController?.Rotate(angle);
        }
        else if (instant)
        {
            _oldAngle = angle;
            Tweener?.StopAll();
            // A static object takes its whole turn from the model, so the drawn tilt does not show
            // on it, though the drawn scale does.
            Transform.LocalEulerAngles = Model.IsStatic ? (Vector3)Model.StaticRot / StaticUnits : turn;
        }
        else if (angle != _oldAngle && !Maths.Approximately(Transform.LocalEulerAngles.Y, angle))
        {
            // Remembering the target lets a glide run its course: at a new heading of 90 one turn
            // starts, and later frames find 90 again and leave it alone.
            _oldAngle = angle;
            (Tweener ??= GetOrAdd<Tweener>()).DoRotate(turn, GlideSeconds, IsSteeredByPlayer);
        }
    }

    /// <summary>Lifts a point of the ground on to the floor of the object's cell, if it has one.</summary>
    public Vector3 UpdateFurniturePositionOnFloor(Vector3 position) =>
        Model is not null && BuildingCells.At(Model.Position) is { IsFloor: true }
            ? position + Vector3.Up * _floorHeight
            : position;

    /// <summary>The same for something that walks, which also steps on to garden beds. A base is level, so the height is absolute.</summary>
    public Vector3 UpdatePositionOnFloor(Vector3 position) =>
        Model is not null && BuildingCells.OwningEdgeAt(Model.Position) is { IsFloor: true } or { IsGardenbed: true }
            ? position with
            {
                Y = _floorHeight,
            }
            : position;

    protected override void OnStart()
    {
        // Inactive children are searched too, since the frame may be hidden at the start.
        _selectableBuildFrame = GetInChildren<BuildFrameController>(includeInactive: true);
        EnableBuildingFrame(_buildFrame.IsShown, _buildFrame.Color);
        // Otherwise the first measurement would count the whole way from the default position as
        // one step.
        OldPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (Model is null)
            return;
        // Catches a suspension by polling as well. An indestructible view comes through here in
        // each frame and simply stops following its model.
        if (Model.IsSuspended)
        {
            Die(SuspendMode.None);
            return;
        }

        // The order matters: glides are started, then the tweener is updated, and only then is the
        // speed taken from the resulting position.
        SynchronizeView(instant: false);
        Tweener?.UpdateValues();
        if (_awakeAnimationTrigger is not null && AnimatorController is not null)
        {
            AnimatorController.SetTrigger(_awakeAnimationTrigger);
            _awakeAnimationTrigger = null;
        }
        UpdateAnimationForward(instant: false);
        // Has to follow the speed measurement, which sets the PreviousFrameMoved that this reads.
        UpdateTool(forceUpdateWeapon: false);
        UpdateShield();
    }

    protected override void OnDestroy()
    {
        if (Model is null)
        {
            // A copy that was never bound is expected only as a preview; for others it is worth a
            // warning.
            if (!IsPreview)
                Log.Warn("Destroy view without model");
        }
        else
            OnDestroyView?.Invoke(Model, this);
        NotificationCenter.RemoveListener(Model, this);
        NotificationCenter.RemoveListener(_location, this);
        // Published for unbound views too, so a subscriber can be told of an end without having
        // heard of a beginning.
        Services.Bus.Publish(new EventLocationViewLifecycle(this, IsCreated: false));
    }

    /// <summary>
    /// Without an animator nothing is measured, and AnimationForward and PreviousFrameMoved keep
    /// their last values.
    /// </summary>
    protected virtual void UpdateAnimationForward(bool instant)
    {
        if (AnimatorController is null)
            return;

        SetFightTrigger();
        AnimationForward = MeasureVelocity().Length();
        AnimatorController.Move(AnimationForward);
    }

    /// <summary>How fast the view has moved since this was last asked.</summary>
    protected Vector3 MeasureVelocity()
    {
        // Each call starts the next measurement, so a second call in the same frame would find no
        // movement. A step of 0.1 metres in 0.02 seconds gives 5 metres a second.
        var step = Transform.Position - OldPosition;
        OldPosition = Transform.Position;
        PreviousFrameMoved = step != Vector3.Zero;
        // A frame that takes no time gives zero, where the division would yield infinity or NaN.
        return Time.Delta > 0 ? step / Time.Delta : Vector3.Zero;
    }

    protected virtual void SetFightTrigger()
    {
        // With no stance distance the parameter is left as it is, and aggression is not asked
        // about either.
        if (Model is null || _battleStanceSqDistance == 0 || Services.Game.CurrentAvatar is not { } avatar)
            return;

        // The limit itself counts: with a distance of 5, an avatar 3 and 4 away on the two axes
        // gives 25 against 25, and the object is on guard. A stealthy user does not put it on
        // guard, but aggression still can.
        var isOnGuard =
            Model.Position.SqDistance(avatar.Position) <= _battleStanceSqDistance && !Services.Game.User.Stealth;
        AnimatorController?.SetBoolParameter(
            FightParameter,
            isOnGuard || Services.BehaviourService.IsObjectAggressive(Model, toPlayer: false)
        );
    }

    protected virtual void Die(SuspendMode suspendMode)
    {
        // Done before the checks, so it applies to an indestructible view as well. The switcher
        // remembers it, and a delayed switch still under way will not bring the final look back.
        _viewSwitcher?.HideSwitched();
        if (_hasDied || Model is null || IsIndestructible())
            return;

        // The notification and the poll in Update can both report one suspension, and this lets
        // only the first through.
        _hasDied = true;
        // The sound is for a kill alone, and only while the game has a current location.
        if (suspendMode.HasFlag(SuspendMode.Kill) && Services.Game.CurrentLocation is not null)
            _destroyPlayer?.Play(volume: 1);
        if (!suspendMode.HasFlag(SuspendMode.None) && _destroyTemplate is not null)
        {
            var remains = _destroyTemplate.InstantiateInPlaceOf(Transform);
            foreach (var part in remains.GetAllInChildren<IModelInitializable>())
                part.InitWithModel(Model, Model.CurrentLocation, Model);
            OnCreateDieObject?.Invoke(this, remains);
        }
        SceneObject.Destroy();
    }

    /// <summary>Puts the tool of the present interaction in the hand, or else the weapon.</summary>
    protected virtual void UpdateTool(bool forceUpdateWeapon)
    {
        if (Model is null or PhantomLocationObject)
            return;

        // While an interaction lasts it alone decides what is held, and forceUpdateWeapon plays no
        // part.
        if (Model.Interaction is { } interaction)
        {
            // An interaction without an item of its own shows the weapon or hand item.
            var used = (interaction.Item ?? Model.WeaponOrHandItem).ItemIdRef;
            var look = interaction.Tool?.Components.First<ToolComponentCustomWeaponResourceConfig>();
            // The item may stay the same while the tool asks for another model, so both are
            // compared; without a custom look only the item counts.
            if (used != _weapon.ItemConfig || (look is not null && look.ModelId != _weapon.ModelId))
                Wield(used, look);
            return;
        }

        var weapon = Model.WeaponOrHandItem.ItemIdRef;
        // The model is compared as well, because a tool's custom look may still be showing on the
        // same item.
        if (weapon == _weapon.ItemConfig && weapon.ModelId == _weapon.ModelId)
            return;

        // Between two trees the axe stays in the hand: it is put away only on walking off, or when it is gone.
        if (forceUpdateWeapon || PreviousFrameMoved || _weapon.ItemConfig is not { } held || !Carries(Model, held))
            Wield(weapon, null);
    }

    private static bool Carries(ILocationObject model, ItemConfig item) =>
        InventoryLib.ContainsItem(model.InventoryBag, item)
        || InventoryLib.ContainsItem(model.InventoryWithSlots, item);

    private void SynchronizeViewPositionTweened(ILocationObject model)
    {
        // Starting again in each frame would keep renewing the glide and the view would lag, so
        // one starts only for a new model position that the view has not reached.
        if (
            model.Position == _oldModelPosition
            || LocationController.ModelToViewSqDistance(model.Position, Transform.Position) <= 0
        )
            return;

        _oldModelPosition = model.Position;
        // Here the height is set and not added: on a floor or garden bed Y becomes _floorHeight
        // whatever the ground gave.
        var target = UpdatePositionOnFloor(LocationController.ModelToViewPos(model.Position));
        (Tweener ??= GetOrAdd<Tweener>()).DoMove(target, GlideSeconds, _linearMovement || IsSteeredByPlayer);
    }

    private void Wield(ItemConfig item, ToolComponentCustomWeaponResourceConfig? look)
    {
        // Hand and stance change together, so a new item is always put in the hand through this
        // method.
        _weapon.SetCurrentItem(this, item, look);
        SetBattleStanceDistance(item);
    }

    /// <summary>Takes the stance distance of the item's attack tool, unless the object has a stance of its own; an item without one leaves it.</summary>
    private void SetBattleStanceDistance(ItemConfig item)
    {
        if (
            _ownBattleStance is null
            && Globals.Configs.Alias.AttackToolType is { } attack
            && item.GetToolConfig()?.GetValueOrDefault(attack) is { } tool
        )
            _battleStanceSqDistance = MathHelper.Square(tool.BattleStanceDistance);
    }

    private void UpdateShield()
    {
        if (Model is null or PhantomLocationObject)
            return;

        // An empty slot name in the constants counts as no shield.
        var shield = Globals.Configs.Constants.ShieldSlot is { Length: > 0 } slot
            ? Model.InventoryWithSlots.ItemInSlot(slot)?.ItemIdRef
            : null;
        // Set in each frame, since the skill can change while the shield stays the same; any value
        // other than 0 keeps it closed.
        AnimatorController?.SetBoolParameter(
            "ShieldOpened",
            shield is not null && Model.Skills.Get(Globals.Configs.Alias.ShieldRestrictedSkillId) == 0
        );
        if (shield != _shield.ItemConfig)
            _shield.SetCurrentItem(this, shield, null);
    }

    private void CreateStatusDisplays(ILocationObject model)
    {
        // Without a placeholder the displays hang on the view's own object.
        var parent = GetInChildren<StatusBarPlaceholder>()?.SceneObject ?? SceneObject;
        foreach (var template in _statusDisplays)
        {
            // A gap in the settings is logged and passed over, so that the remaining displays are
            // still made.
            if (template is null)
                Log.Error($"A status display of {SceneObject.Name} is missing");
            else
                template.Instantiate(parent).Init(model);
        }
    }
}

/*
 * Draws one slot's icon on the world map by polling the slot instead of waiting for events. Init
 * binds the slot, and LateUpdate then compares its info with the one last drawn, refilling names,
 * icon and parts only when they differ. Buttons are worked out in every live frame, timers and
 * visibility on slower ticks and on each refill. A move of the slot is played as a fade, during
 * which the anchor element stops following the slot.
 */
namespace Veltrane.Client.UI;

/// <summary>A slot's icon on the world map: its name, its timers, and the way in while the player stands there.</summary>
public sealed class MapSlotUi : UIBase
{
    private const string DefaultRefusal = "userIsUnderProtect";
    private const float FadeSeconds = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger<MapSlotUi>();

    [Setting]
    internal SceneObject _content = null!;

    [Setting]
    internal SceneObject _header = null!;

    [Setting]
    internal Image? _icon;

    [Setting]
    internal Label _text = null!;

    [Setting]
    internal SceneObject _timerObject = null!;

    [Setting]
    internal Label _timerText = null!;

    [Setting]
    internal SceneObject _secondTimeObject = null!;

    [Setting]
    internal Label _secondTimeText = null!;

    [Setting]
    internal Label _secondTimerTimerText = null!;

    [Setting]
    internal Button _enterLocationButton = null!;

    [Setting]
    internal Button _enterLocationDisabledButton = null!;

    [Setting]
    internal SceneObject _accelerateButton = null!;

    [Setting]
    internal SceneObject _avatarIconOnModel = null!;

    [Setting]
    internal SceneObject _avatarIconOnSlot = null!;

    [Setting]
    internal SceneObject _modelPosition = null!;

    [Setting]
    internal Image _destinationMarker = null!;

    [Setting]
    internal Label? _debugSlotKey;

    /// <summary>
    /// Its parent is the column that a traveller's time label keeps clear of; an icon without a
    /// pivot is passed over there.
    /// </summary>
    [Setting]
    internal SceneObject? _hintPivot;

    [Setting]
    internal AnchoredUiElement _anchoredUiElement = null!;

    [Setting]
    internal CanvasGroup _fadeGroup = null!;

    /// <summary>
    /// The info last drawn, and the key to redrawing: null makes the next LateUpdate with a usable
    /// slot fill everything again.
    /// </summary>
    private ISlotInfo? _shownInfo;
    /// <summary>
    /// Zero stands for "not seen yet", so the first position read starts no fade.
    /// </summary>
    private Vector3 _lastSlotPos;
    private bool _isAnimating;

    public MapSlot? MapSlot { get; private set; }

    private static User User => Services.Game.User;

    /// <summary>
    /// A slot without usable info is only hidden: LateUpdate fills the icon once the info has a
    /// location. A null slot destroys the icon's whole object.
    /// </summary>
    public void Init(MapSlot? slot)
    {
        if (slot is null)
        {
            Log.Error("Map slot not found for init");
            SceneObject.Destroy();
            return;
        }

        (MapSlot, _shownInfo) = (slot, null);
        if (slot.SlotInfo is { LocationId: not "" } info)
            Fill(slot, info);
        else
            SetVisibility(false);
    }

    /// <summary>Only the content is switched, so that a hidden icon goes on watching its slot.</summary>
    public override void SetVisibility(bool isVisible) => _content.Active = isVisible;

    public SceneObject GetSlotHintObject() => _hintPivot ?? SceneObject;

    public SceneObject GetEnterLocationButton() => _enterLocationButton.SceneObject;

    public void OpenLocation()
    {
        // Switched off before the loading starts, so that a second press cannot ask to enter
        // again.
        _enterLocationButton.IsInteractable = false;
        UILib.PlayClick();
        LoaderTools.EnterLocation(_shownInfo.Required().SlotId);
    }

    /// <summary>Explains why a slot that has closed cannot be entered.</summary>
    public void OpenLocationHint()
    {
        // The location type's own dialog comes first; a gap anywhere in this chain falls back on
        // the DefaultRefusal entry.
        var own = _shownInfo?.LocationConfig?.LocationTypeIdRef?.Components.First<LocationTypeUnavailableConfig>();
        InterfaceController.OpenPanel(
            new WindowSetupDialog(own?.ConfirmationIdRef ?? Globals.Configs.ConfirmationTable[DefaultRefusal])
        );
    }

    /// <summary>
    /// Texts are looked up again by the refill that this forces in the next LateUpdate.
    /// </summary>
    protected override void LocalizationChangedHandler() => _shownInfo = null;

    protected override void LateUpdate()
    {
        // Logged once per loss, since the branch below hides the content and the next frame fails
        // the second test.
        if (!MapSlot.IsAlive() && _content.Active)
            Log.Error("MapSlotUI missing MapSlot");
        if (MapSlot.OrNull() is not { SlotInfo: { LocationId: not "" } info } slot)
        {
            SetVisibility(false);
            return;
        }

        if (info != _shownInfo)
            Fill(slot, info);
        // The server names every new player, and refuses a blank name, so the home always has one.
        if (slot.Key == User.GlobalMap.HomeSlotId)
            _text.Text = User.Nickname ?? "";
        UpdateButtons(slot, info.MapSlotConfig);

        // The position is recorded even while a fade runs, so a further move then starts no second
        // fade.
        var hasMoved = slot.MapIconPosition != _lastSlotPos && _lastSlotPos != Vector3.Zero;
        _lastSlotPos = slot.MapIconPosition;
        if (hasMoved && !_isAnimating)
            AnimateMove();
        else if (UILib.IsFrame30())
            UpdateSlowly(slot, info.MapSlotConfig);
    }

    private void Fill(MapSlot slot, ISlotInfo info)
    {
        _shownInfo = info;
        // Handing the slot over again matters for the marker part, which reads its colour only in
        // SetSlot.
        foreach (var part in GetAll<MapSlotUIPart>())
            part.SetSlot(slot);
        if (!string.IsNullOrEmpty(info.MapSlotConfig.IconId))
            _icon?.Sprite = ResourcesManager.GetSprite(info.MapSlotConfig.IconIdRef);
        // Placed at once, ahead of the anchor's own LateUpdate. The slot anchor reads MapSlot, so
        // that has to be set before Fill is called.
        _anchoredUiElement.UpdateRectPosition();
        _text.Text = MapClientLib.GetSlotTitle(info) ?? "";
        _debugSlotKey?.SceneObject.Active = false;
        // Only an explicit false hides the title; a slot without visual data shows it.
        _header.Active = Services.MapSlotVisualDataStorage.Get(slot.Key)?.IsTitleVisible != false;
        UpdateSlowly(slot, info.MapSlotConfig);
    }

    private void UpdateButtons(MapSlot slot, MapSlotConfig config)
    {
        var isOnModel = slot.SlotObjectTransform is not null;
        // Being at the slot covers both travelling to it and standing on it; IsMoving tells them
        // apart, so the two flags are never true together.
        var isDestination = config.IsUserAtSlot() && MapClientLib.IsMoving;
        var isStoodOn = config.IsUserAtSlot() && !MapClientLib.IsMoving;
        _modelPosition.Active = isOnModel;
        _avatarIconOnModel.Active = isStoodOn && isOnModel;
        _avatarIconOnSlot.Active = isStoodOn && !isOnModel;
        _destinationMarker.SceneObject.Active = isDestination;
        _destinationMarker.Color = UIConsts.GreenLight;
        _accelerateButton.Active = isDestination && User.MapMovement.MovemetType == TransportHelper.Walk;

        // Meant: at the very tick of closing, neither button shows.
        var ticksLeft = config.HasTimer() ? config.GetSlotTimer() - Services.Game.Ticks : long.MaxValue;
        // With closing at tick 1000, tick 990 leaves 10 and shows the way in, while tick 1010
        // leaves -10 and shows the disabled button. A slot without a timer counts as endlessly
        // open.
        _enterLocationButton.SceneObject.Active = isStoodOn && ticksLeft > 0;
        _enterLocationDisabledButton.SceneObject.Active = isStoodOn && ticksLeft < 0;
    }

    private void UpdateSlowly(MapSlot slot, MapSlotConfig config)
    {
        SetVisibility(slot.IsOnMap);

        var seconds = MapTime.SecondsLeft(config) ?? 0;
        _timerObject.Active = seconds > 0;
        if (seconds > 0)
            _timerText.Text = MapTime.Clock(seconds);

        UpdateVisualTimer(config);
    }

    private void UpdateVisualTimer(MapSlotConfig config)
    {
        // The first component whose timer is found decides alone: if that has run out, the second
        // time is hidden and later components are not tried.
        foreach (var timer in config.Components)
        {
            if (timer is null || MapTime.Timer(timer.TimerId) is not { } end)
                continue;

            var seconds = MapTime.SecondsUntil(end);
            _secondTimeObject.Active = seconds > 0;
            _secondTimeText.Text = Localization.Get(timer.LocalizationId ?? "");
            _secondTimerTimerText.Text = LocalizationLib.LocalizeTime(
                seconds,
                3,
                useColonFormat: false,
                ignoreZero: true
            );
            return;
        }
        _secondTimeObject.Active = false;
    }

    /// <summary>Fades out where it was, and in where its slot is now.</summary>
    private void AnimateMove()
    {
        (_isAnimating, _anchoredUiElement.IsUpdating) = (true, false);
        // The jump happens at alpha 0, half a second in, and reads the slot's position at that
        // moment. Following resumes only after the fade in, a second after the start.
        Tweens
            .Sequence()
            .Append(_fadeGroup.TweenAlpha(0, FadeSeconds))
            .AppendCallback(_anchoredUiElement.UpdateRectPosition)
            .Append(_fadeGroup.TweenAlpha(1, FadeSeconds))
            .AppendCallback(() => (_isAnimating, _anchoredUiElement.IsUpdating) = (false, true))
            .For(this);
    }
}

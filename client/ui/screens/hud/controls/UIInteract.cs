/*
 * Runs the HUD button that works on the object within reach. CurrentObjectChanged, raised by
 * InteractionManager and also called from OnEnable and OnStart, sets the icon, the dimming and the
 * highlight ring. Update does the work: while the button is held, it starts interactions through
 * the manager, paced by _tickAt and _lastUseObject. OnDisable must undo what OnEnable sets up: the
 * listeners, the event handler and the ring's material.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the tool for the object within reach, and keeps the avatar at work on it while the button is held.</summary>
public sealed class UIInteract : Component, INotificationListener
{
    private const string RadiusShift = "_RadiusShift";
    private const string IdleToolType = "grabGround";
    private const float WidestShift = 0.15f;
    private const int Ripples = 2;

    [Setting]
    internal UiInteractionButton _interactionButton = null!;

    [Setting]
    internal ButtonListener _resizer = null!;

    [Setting]
    internal Image _interactionHighlighter = null!;

    [Setting]
    internal float _highlightTime = 0.5f;

    [Setting]
    internal Material _highlightMaterial = null!;

    /// <summary>Dimmed while there is nothing to use.</summary>
    [Setting]
    internal Image[] _images = [];

    /// <summary>
    /// The object of the latest Interact call. Null, as Clear leaves it, lets the next call go
    /// ahead without waiting for a tick.
    /// </summary>
    private ILocationObject? _lastUseObject;
    private long _tickAt;
    private Tween? _sequence;

    private static InteractionManager Manager => InteractionManager.Instance;

    private Material? _materialInstance;

    /// <summary>The ring's own copy of the material, made when first needed while the button is shown.</summary>
    private Material RingMaterial => _materialInstance ??= _interactionHighlighter.Material = _highlightMaterial.Copy();

    public void Clear()
    {
        _interactionButton.ClearPointerFlags();
        _lastUseObject = null;
    }

    public void CurrentObjectChanged(ILocationObject? useObject)
    {
        // An object that is used in any other way leaves the button as it is.
        if (useObject?.TemplateIdRef.InteractionIdRef is InteractionDamageConfig interaction)
            ShowTool(interaction.ToolTypeIdRef, isEnabled: true);

        if (useObject is null)
            DisableButton();
        else
            PlayHighlight();
        foreach (var image in _images)
            image.Alpha = UILib.AlphaFor(useObject is not null);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            // Only IsClicked is dropped here; IsDown stays as it is, so a button still held goes
            // on working in Update.
            if (
                notification is NotificationInteractionRestricted
                || (
                    notification is NotificationInteractionChanged changed
                    && changed.Owner == Services.Game.CurrentAvatar
                )
            )
                _interactionButton.ClearPointerFlags();
        }
    }

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(Services.Game, this);
        NotificationCenter.AddListener(Services.Game.CurrentLocation, this);
        Manager.CurrentUseObjectChanged += CurrentObjectChanged;
        ClearHighlight();
        // The object may have changed while a window hid the button: a chest is emptied, a frame is finished.
        CurrentObjectChanged(Manager.CurrentUseObject);
    }

    protected override void OnStart()
    {
        // The idle look comes first, because CurrentObjectChanged leaves the icon and the enabled
        // state alone for an object without an InteractionDamageConfig.
        DisableButton();
        CurrentObjectChanged(Manager.CurrentUseObject);
    }

    protected override void Update()
    {
        var game = Services.Game;
        if (game.CurrentAvatar is not { } avatar)
            return;

        _interactionButton.ClearPointerFlags();
        if (Manager.CurrentUseObject is not { } useObject || !_interactionButton.IsDown.Value)
            return;

        if (Manager.Auto)
            Manager.AbortAutoPilot();
        if (avatar.Interaction is { } running)
        {
            // An interaction that cannot be rejected, or that already has this target, is left to
            // run. Any other is rejected, and Clear then makes the check below pass in this same
            // frame.
            if (!running.CanReject || running.Target == useObject)
                return;
            game.RejectCurrentAvatarInteraction();
            Clear();
        }
        // After a call at tick 100 _tickAt is 101, so the same object is tried again from tick
        // 102, while a different object is tried at once.
        if (_tickAt < game.Ticks || useObject != _lastUseObject)
        {
            (_tickAt, _lastUseObject) = (game.Ticks + 1, useObject);
            InteractionManager.Interact(useObject, useObject.TemplateIdRef.IsInteractionRepeatable);
        }
    }

    protected override void OnDisable()
    {
        NotificationCenter.RemoveAllListeners(this);
        Manager.CurrentUseObjectChanged -= CurrentObjectChanged;
        // Stopped before the material goes: one more ripple step would reach RingMaterial and make
        // a new copy for a hidden button.
        _sequence?.Kill();
        _materialInstance?.Destroy();
        _materialInstance = null;
    }

    private void DisableButton()
    {
        ShowTool(Globals.Configs.ToolTypeTable.Find(IdleToolType), isEnabled: false);
        _resizer.Reset();
    }

    private void ShowTool(ToolTypeConfig? tool, bool isEnabled)
    {
        _interactionButton.SetButtonIcon(ResourcesManager.GetSprite(tool?.IconIdRef));
        _interactionButton.SetEnable(isEnabled);
    }

    private void PlayHighlight()
    {
        _sequence?.Kill();
        _sequence = Tweens.Between(0, 1, _highlightTime, ShowRipple).Looped(Ripples, LoopMode.Restart).For(this);
    }

    private void ClearHighlight() => ShowRing(shift: 0, alpha: 0);

    /// <summary>
    /// At progress 0.5 the shift is 0.075 and the alpha 0.5. At 1 the ring is widest and fully
    /// transparent, so nothing has to hide it after the last ripple.
    /// </summary>
    private void ShowRipple(float progress) => ShowRing(WidestShift * progress, 1 - progress);

    private void ShowRing(float shift, float alpha)
    {
        RingMaterial.SetFloat(RadiusShift, shift);
        _interactionHighlighter.Color = Color.White.WithAlpha(alpha);
    }
}

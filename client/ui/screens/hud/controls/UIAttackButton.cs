namespace Veltrane.Client.UI;

/// <summary>Shows the weapon and its wear; the finger that holds it can slide on to turn the camera without letting go.</summary>
public sealed class UIAttackButton : UiInteractionButton
{
    /// <summary>What is left of the weapon's durability, from 0 to 1.</summary>
    public readonly SimpleProperty<float> fillAmount = new(0);
    public readonly SimpleProperty<bool> attackEnabled = new(false);

    [Setting]
    internal SwitchDrag _switchDrag = null!;

    private Item? _attackItem;
    private bool _isDragSwitched;
    private bool _isUpCalled;
    private int _fingerId;

    public void SetAttackItem(Item? item)
    {
        if (item is null || item == _attackItem)
            return;

        _attackItem = item;
        SetButtonIcon(ResourcesManager.GetSprite(item.ItemIdRef.IconIdRef));
    }

    public override void SetEnable(bool isEnabled)
    {
        if (Services.Game.CurrentAvatar is not { } avatar)
            return;

        base.SetEnable(isEnabled);
        var weapon = _attackItem == avatar.ItemHand ? null : _attackItem;
        attackEnabled.Value = isEnabled && weapon is not null;
        fillAmount.Value = ItemWear.ShareLeft(weapon);
    }

    public void DetectPreDragSwitch() => _isDragSwitched = true;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsEnabled)
            (_isDragSwitched, _isUpCalled, _fingerId) = (false, false, pointer.Id);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDragSwitched)
            base.OnPointerUp(pointer);
        _isUpCalled = true;
    }

    protected override void OnStart()
    {
        // From now on only the icon dims when the button is disabled.
        _group = _icon?.Get<CanvasGroup>();
        _switchDrag.OnPreDragSwitched += DetectPreDragSwitch;
    }

    protected override void Update()
    {
        if (!_isUpCalled)
            return;

        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == _fingerId)
                return;
        }
        IsDown.Value = false;
    }
}

namespace Veltrane.Client.Guidance;

/// <summary>Points at the buttons that every screen has, and stands aside while a window is open.</summary>
public class ScreenHintController : HintController
{
    private bool _deactivateHintOnOpenWindow;

    protected override void Update()
    {
        if (ActiveHint is not { } hint)
            return;

        var isCovered = InterfaceController.IsAnythingOpened();
        if (isCovered ? _deactivateHintOnOpenWindow : !TryShowHint(hint))
            Pointer.DeactivateActivePointers();
        _deactivateHintOnOpenWindow = !isCovered;
    }

    /// <summary>False has every pointer hidden.</summary>
    protected virtual bool TryShowHint(IHint hint) => PointToButtons(hint);

    /// <summary>Points at the button of the HUD that the hint's action begins with.</summary>
    protected static bool PointToButtons(IHint hint)
    {
        switch (hint)
        {
            case ItemHint { Item: var item }:
                return HasItem(item) && TryPointTo<InventoryHintMarker>();
            case CraftHint:
                TryPointTo<CraftHintMarker>();
                return true;
            case HpBarHint:
                TryPointTo<HpBarMarker>();
                return true;
            case OpenQuestsHint:
                TryPointTo<QuestsMarker>();
                return true;
            default:
                return false;
        }
    }

    private static bool HasItem(ItemConfig item) =>
        Services.Game.CurrentUser is { } user
        && (
            InventoryLib.ContainsItem(user.InventoryBag, item)
            || InventoryLib.ContainsItem(user.InventoryWithSlots, item)
        );
}

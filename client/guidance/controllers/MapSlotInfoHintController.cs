/*
 * Points at the run button only while the top panel shows the hinted slot, and hides the pointers
 * otherwise; without a map movement hint it leaves them alone.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Points at the run button of the hinted place's panel.</summary>
public sealed class MapSlotInfoHintController : HintController
{
    protected override void Update()
    {
        if (ActiveHint is not MapMovementHint hint)
            return;

        if (
            InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel) is UIPanelMapSlotInfo panel
            && panel.MapSlot.Key == hint.SlotConfig.Key
        )
            Pointer.PointTo(panel.GetButtonRun());
        else
            Pointer.DeactivateActivePointers();
    }
}

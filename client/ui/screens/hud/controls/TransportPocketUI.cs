using static Veltrane.Model.World.TransportHelper;

namespace Veltrane.Client.UI;

/// <summary>The spare energy or repair kit of the vehicle being ridden: a click uses one.</summary>
public sealed class TransportPocketUI : AbstractPocketUI
{
    public override InventoryWithSlots? Inventory => Ridden?.InventoryWithSlots;

    private static Transport? Ridden => Services.Game.User.SaddledTransport.Transport;

    public override void Subscribe()
    {
        Unsubscribe();
        NotificationCenter.AddListener(Inventory, this);
    }

    public override void OnNotification(object sender, INotificationContainer container) => UpdateView();

    public override void ClickPocket()
    {
        if (_slotIndex == Transport.HealthSlotIndex)
            Refill(TransportParams.Health);
        else if (_slotIndex == Transport.EnergySlotIndex)
            Refill(TransportParams.Energy);
    }

    private static void Refill(TransportParams parameter)
    {
        if (Ridden is { } transport && CanRefillParam(transport, parameter) == RefillPossibility.Possible)
            Services.ModelService.ProcessCommand(
                new RefillTransportCommand(transport.Config.Key.Required(), parameter)
            );
    }
}

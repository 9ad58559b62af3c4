/*
 * Replaces an owned transport with a new one built from its next level. Execute checks the price
 * first, then pays from the old bag, hands over what is left, and only then swaps the two in the
 * user's list.
 */
namespace Veltrane.Model.World;

/// <summary>Spends the parts in a transport's bag on its next level, which takes over its items and parameters.</summary>
public sealed class UpgradeTransportCommand(string transportId) : Command
{
    public UpgradeTransportCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("TransportId")) { }

    public override string Name => nameof(UpgradeTransportCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("TransportId", transportId);

    public override void Execute()
    {
        var old = TransportLib.GetOwned(transportId);
        var (next, price) = TransportLib.GetUpgrade(old);
        // Checked before the first withdrawal, so a shortage throws with the old bag still whole.
        if (!TransportLib.HasEnoughResourcesForUpgrade(old))
            throw new InvalidOperationException($"Not enough resources to upgrade transport '{transportId}'");

        // The parts go before MoveBag, so that spent ones are not handed over; a null price takes
        // nothing.
        foreach (var part in price?.Items.AsEnumerable() ?? [])
            InventoryLib.WithdrawItem(old.InventoryBag, Globals.Configs.ItemTable[part.ItemId ?? ""], part.Amount);

        var user = Game.Instance.User;
        var upgraded = new Transport(user, next, fuel: 0, user.MapMovement.StandSlot());
        InventoryHandover.MoveSlots(old.InventoryWithSlots, upgraded.InventoryWithSlots);
        InventoryHandover.MoveBag(old, upgraded);
        old.Parameters.CopyTo(upgraded.Parameters);

        user.Transports.Remove(transportId);
        user.Transports.Add(upgraded);
        NotificationCenter.AddNotification(user, new NotificationTransportUpgraded(transportId, next.Key.Required()));
        TransportLib.TrackMechAction(next, "levelup");
    }
}

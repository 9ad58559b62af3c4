namespace Veltrane.Model.Items;

/// <summary>Takes at most one stack out of an entry of the endless bag.</summary>
public sealed class GetItemFromEndlessBagCommand(string id, IInventory destinationInventory) : Command
{
    public override void Execute()
    {
        var endlessBag = Game.Instance.User.EndlessBag;
        endlessBag.GetTo(id, destinationInventory);
        NotificationCenter.Changed(endlessBag);
    }
}

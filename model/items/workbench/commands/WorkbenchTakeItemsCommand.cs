namespace Veltrane.Model.Items;

/// <summary>Moves what lies in a result cell into the player's bag, as far as it fits.</summary>
public sealed class WorkbenchTakeItemsCommand : WorkbenchCommand
{
    private readonly int _targetIndex;

    public WorkbenchTakeItemsCommand(ILocationObject locationObjectWithWorkbench, int targetIndex)
        : base(locationObjectWithWorkbench) => _targetIndex = targetIndex;

    public WorkbenchTakeItemsCommand(IDecoder decoder)
        : base(decoder) => _targetIndex = decoder.DecodeInt("TargetIndex");

    public override string Name => nameof(WorkbenchTakeItemsCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        base.EncodeFields(encoder);
        encoder.Encode("TargetIndex", _targetIndex);
    }

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        if (workbench.ResultItems.ItemAtIndex(_targetIndex) is not { ItemId: not "" } result)
            return;

        var bag = Game.Instance.User.GetInventoryWithOwner(InventoryType.InventoryBag);
        InventoryLib.TryMoveItem(result, new InventoryWithOwner(null, workbench.ResultItems), _targetIndex, bag);
        Announce(new NotificationWorkbenchProgressChanged(owner));
    }
}

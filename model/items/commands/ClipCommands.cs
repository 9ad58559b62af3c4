/*
 * Both commands look up the weapon through ItemIn, which throws on an empty position, and let the
 * item itself change its clip. The owner is passed on as IHasSkills, which gives null when there
 * is no owner or it has no skills.
 */
namespace Veltrane.Model.Items;

/// <summary>Takes one bullet out of a weapon's clip.</summary>
public sealed class SpendBulletCommand : InventoryCellCommand
{
    public SpendBulletCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
        : base(inventoryWithOwner, itemIndex) { }

    public SpendBulletCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(SpendBulletCommand);

    protected override void Execute(IInventory inventory, IHasInventory? owner) =>
        ItemIn(inventory).SpendBullet(owner as IHasSkills);
}

/// <summary>Fills a weapon's clip.</summary>
public sealed class ReloadAllBulletsCommand : InventoryCellCommand
{
    public ReloadAllBulletsCommand(InventoryWithOwner inventoryWithOwner, int itemIndex)
        : base(inventoryWithOwner, itemIndex) { }

    public ReloadAllBulletsCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(ReloadAllBulletsCommand);

    /// <summary>
    /// With reportAs in place of Name, an empty position 3 fails as "ShooterSpendBulletCommand item
    /// is null 3".
    /// </summary>
    protected override void Execute(IInventory inventory, IHasInventory? owner) =>
        ItemIn(inventory, reportAs: "ShooterSpendBulletCommand").Reload(owner as IHasSkills);
}

namespace Veltrane.Model.Items;

/// <summary>A holder of item upgrades.</summary>
public interface IHasItemUpgrades
{
    ItemUpgradeContainer ItemUpgrades { get; }
}

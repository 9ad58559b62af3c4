namespace Veltrane.Client.UI;

/// <summary>Says that this version is too old for the server, and leads to the store.</summary>
public sealed class UIPanelUpgradeRequired : AbstractWindow<UpgradeRequiredSetup>
{
    [Setting]
    internal Button _upgradeClick = null!;

    protected override bool Init(UpgradeRequiredSetup setup) => true;

    internal void OpenStore() => WebPages.Open(ClientSettings.StoreUrl + DeviceInfo.AppIdentifier);
}

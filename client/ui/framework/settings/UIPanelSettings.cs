namespace Veltrane.Client.UI;

/// <summary>The window that leads to each page of the settings; its buttons do all the work.</summary>
public sealed class UIPanelSettings : AbstractWindow<UISetupPanelSettings>
{
    [Setting]
    internal Button[] _close = [];

    protected override bool Init(UISetupPanelSettings setup) => true;
}

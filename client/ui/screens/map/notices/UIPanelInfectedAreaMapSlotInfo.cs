namespace Veltrane.Client.UI;

/// <summary>Says why the infected area cannot be entered; its layout holds all that it shows.</summary>
public sealed class UIPanelInfectedAreaMapSlotInfo : AbstractWindow<InfectedAreaSetup>
{
    protected override bool Init(InfectedAreaSetup setup) => true;
}

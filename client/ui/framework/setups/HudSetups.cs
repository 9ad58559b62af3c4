namespace Veltrane.Client.UI;

/// <summary>Opens the controls of the HUD.</summary>
public sealed class UserInputPanelSetup : AbstractWindowSetup;

/// <summary>Opens the top of the HUD.</summary>
public sealed class TopPanelElementSetup : AbstractWindowSetup;

/// <summary>Opens the buttons that lead to the windows.</summary>
public sealed class ShortcutButtonsSetup : AbstractWindowSetup;

/// <summary>Opens the minimap.</summary>
public sealed class MinimapElementSetup : AbstractWindowSetup
{
    public LocationComponentMinimapConfig? Config { get; set; }
}

/// <summary>Opens the gauges of the vehicle being ridden.</summary>
public sealed class TransportHUDPanelSetup(string currentTransportId) : AbstractWindowSetup
{
    public string CurrentTransportId => currentTransportId;
}

/// <summary>Says what the top of the HUD is to show; no element takes it.</summary>
public sealed class TopPanelSetup(bool showEnergy) : AbstractWindowSetup
{
    public bool ShowEnergy => showEnergy;
}

namespace Veltrane.Client.UI.Screens;

// Outside the setups' own namespace, so that a scene button cannot make a second one from its key.
/// <summary>Opens the HUD of a location.</summary>
public sealed class LocationScreenSetup : AbstractScreenSetup
{
    public static LocationScreenSetup Instance { get; } = new();

    public override bool ForceReload => true;
    public override bool DialogScreen => true;
}

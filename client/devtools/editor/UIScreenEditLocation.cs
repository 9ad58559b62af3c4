namespace Veltrane.Client.DevTools;

/// <summary>An empty screen, under which a location can be looked at with nothing in the way.</summary>
public sealed class UIScreenEditLocation : AbstractScreenSetupable<EditLocationScreen>
{
    protected override bool Init(EditLocationScreen setup) => true;
}

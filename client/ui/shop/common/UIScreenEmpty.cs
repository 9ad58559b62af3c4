namespace Veltrane.Client.UI;

/// <summary>A screen with nothing on it.</summary>
public sealed class UIScreenEmpty : AbstractScreenSetupable<UISetupScreenEmpty>
{
    protected override bool Init(UISetupScreenEmpty setup) => true;
}

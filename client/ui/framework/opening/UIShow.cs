namespace Veltrane.Client.UI;

/// <summary>Opens a panel by the name of its setup, at its start or when the button on its object is clicked.</summary>
public sealed class UIShow : Component
{
    [Setting]
    internal string? element;

    [Setting]
    internal bool showOnStart;

    public void Show()
    {
        if (InterfaceTypes.Create<AbstractWindowSetup>(InterfaceTypes.FindSetup(element)) is { } setup)
            InterfaceController.OpenPanel(setup);
    }

    protected override void OnStart()
    {
        if (showOnStart)
            Show();
        Get<Button>()?.Clicked += Show;
    }
}

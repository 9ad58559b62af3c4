namespace Veltrane.Client.UI;

/// <summary>The screen of a location: it opens the panels of the HUD, and one more while a vehicle is ridden.</summary>
public sealed class UIScreenLocation : AbstractScreenSetupable<LocationScreenSetup>
{
    [Setting]
    internal SceneObject? _hideForWindow;

    [Setting]
    internal ExitLocationWarning _exitLocationWarning = null!;

    private AbstractUserInterfaceElement? _transportPanel;
    private string? _saddledTransportId;

    public void ChangeWindows(AbstractUserInterfaceElement window) =>
        _hideForWindow?.Active = InterfaceController.WindowsCount == 0;

    public void EnableLocationWarning(bool enable) => _exitLocationWarning.SetEnable(enable);

    // The controller closes the panels together with the screen.
    protected override bool Init(LocationScreenSetup setup)
    {
        InterfaceController.OpenHUDPanel(new UserInputPanelSetup());
        InterfaceController.OpenHUDPanel(new TopPanelElementSetup());
        InterfaceController.OpenHUDPanel(new ShortcutButtonsSetup());
        if (MiniMinimap.CurrentConfig is { } minimap)
            InterfaceController.OpenHUDPanel(new MinimapElementSetup { Config = minimap });
        return true;
    }

    protected override void OnEnable()
    {
        InterfaceController.OpenWindowEvent += ChangeWindows;
        InterfaceController.CloseWindowEvent += ChangeWindows;
    }

    protected override void OnDisable()
    {
        InterfaceController.OpenWindowEvent -= ChangeWindows;
        InterfaceController.CloseWindowEvent -= ChangeWindows;
    }

    protected override void Update()
    {
        var transportId = Services.Game.CurrentUser?.SaddledTransport.TransportId;
        // A screen that has been replaced lives to the end of the frame, and must leave no panel to the next one.
        if (transportId == _saddledTransportId || !IsInitialized)
            return;

        _saddledTransportId = transportId;
        InterfaceController.CloseHUDPanel(_transportPanel);
        _transportPanel = transportId is null
            ? null
            : InterfaceController.OpenHUDPanel(new TransportHUDPanelSetup(transportId));
    }
}

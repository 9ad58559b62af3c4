namespace Veltrane.Client.UI;

/// <summary>The screen of a location: it opens the panels of the HUD, and one more while a vehicle is ridden.</summary>
public sealed class UIScreenLocation : AbstractScreenSetupable<LocationScreenSetup>
{
    [Setting]
    internal SceneObject? _hideForWindow;

    [Setting]
    internal ExitLocationWarning _exitLocationWarning = null!;

    /// <summary>The panels that this screen opened; the controller closes them together with the screen.</summary>
    private readonly List<AbstractUserInterfaceElement> _activePanels = [];

    /// <summary>A screen that replaces another of its kind is enabled before the other has gone.</summary>
    private static int _enabledCount;

    static UIScreenLocation() => FrameLoop.OnReset(() => _enabledCount = 0);

    private AbstractUserInterfaceElement? _transportPanel;
    private string? _saddledTransportId;

    public void ChangeWindows(AbstractUserInterfaceElement window) =>
        _hideForWindow?.Active = InterfaceController.WindowsCount == 0;

    public void EnableLocationWarning(bool enable) => _exitLocationWarning.SetEnable(enable);

    public override void Final()
    {
        base.Final();
        _activePanels.Clear();
    }

    protected override bool Init(LocationScreenSetup setup)
    {
        Open(new UserInputPanelSetup());
        Open(new TopPanelElementSetup());
        Open(new ShortcutButtonsSetup());
        if (MiniMinimap.CurrentConfig is { } minimap)
            Open(new MinimapElementSetup { Config = minimap });
        return true;
    }

    // The billboards over the location's objects are part of this screen's HUD, so a dialog, a cutscene or building
    // mode, which stand in its place, shows none of them.
    protected override void OnEnable()
    {
        Canvases.IsWorldShown = ++_enabledCount > 0;
        InterfaceController.OpenWindowEvent += ChangeWindows;
        InterfaceController.CloseWindowEvent += ChangeWindows;
    }

    protected override void OnDisable()
    {
        Canvases.IsWorldShown = --_enabledCount > 0;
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
        if (_transportPanel is not null)
        {
            _activePanels.Remove(_transportPanel);
            InterfaceController.CloseHUDPanel(_transportPanel);
        }
        _transportPanel = transportId is null ? null : Open(new TransportHUDPanelSetup(transportId));
    }

    private AbstractUserInterfaceElement? Open(AbstractWindowSetup setup)
    {
        var panel = InterfaceController.OpenHUDPanel(setup);
        if (panel is not null)
            _activePanels.Add(panel);
        return panel;
    }
}

/*
 * Adapts the top bar to the windows that are open. Init subscribes to their opening and closing,
 * and each such event sets the shade, swaps the settings button and the close button, and decides
 * whether the contents show at all. Final has to undo the subscriptions, because the static events
 * would otherwise hold on to the panel.
 */
namespace Veltrane.Client.UI;

/// <summary>The bar along the top, which stays above a window and then offers to close it.</summary>
public sealed class TopPanel : AbstractSetupable<TopPanelElementSetup>
{
    private const float ShadeOverWindow = 76 / 255f;

    [Setting]
    internal Canvas _raycaster = null!;

    [Setting]
    internal SceneObject _contents = null!;

    [Setting]
    internal Image[] _backgrounds = [];

    [Setting]
    internal SceneObject? _settingsButton;

    [Setting]
    internal SceneObject? _closeButton;

    /// <summary>The one that was opened last, while it exists.</summary>
    public static TopPanel? Instance
    {
        get => field.OrNull();
        private set;
    }

    public override void Final()
    {
        base.Final();
        InterfaceController.OpenWindowEvent -= CheckOpenedWindows;
        InterfaceController.CloseWindowEvent -= CheckOpenedWindows;
    }

    public void SetClickEnable(bool isEnable) => _raycaster.ReceivesPointer = isEnable;

    public void CheckWindows()
    {
        var isWindowOpen = InterfaceController.WindowsCount > 0;
        foreach (var background in _backgrounds)
            background.Color = Color.Black.WithAlpha(isWindowOpen ? ShadeOverWindow : 0);
        _settingsButton?.Active = !isWindowOpen;
        _closeButton?.Active = isWindowOpen;
    }

    public void CheckOpenedWindows(AbstractUserInterfaceElement window)
    {
        CheckWindows();
        // The topmost window decides through AllowTopPanel; if its setup is not an
        // AbstractWindowSetup, or there is no such window, the contents show only while the window
        // count is 0.
        _contents.Active = InterfaceController.Instance.GetTopOpenedElement(UIElementType.Window)?.Setup
            is AbstractWindowSetup top
            ? top.AllowTopPanel
            : InterfaceController.WindowsCount == 0;
    }

    protected override bool Init(TopPanelElementSetup setup)
    {
        InterfaceController.OpenWindowEvent += CheckOpenedWindows;
        InterfaceController.CloseWindowEvent += CheckOpenedWindows;
        Instance = this;
        // A window may be open already, and no event would tell of it.
        CheckWindows();
        return true;
    }
}

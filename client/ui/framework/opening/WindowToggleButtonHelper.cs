/*
 * Follows the open and close events of InterfaceController and turns them into one flag, IsActive,
 * shown by an icon, its gradient and a marker. The owner calls Initialize first, then SetActive
 * for the starting look, and TearDown at its end, because the static events would otherwise keep
 * the helper and its scene objects referenced.
 */
namespace Veltrane.Client.UI;

/// <summary>Lights a button's icon and marker while a window of one class is open.</summary>
public sealed class WindowToggleButtonHelper
{
    private Image? _icon;
    private SimpleGradient? _simpleGradient;
    private SceneObject? _selectionMarker;
    private Type? _targetWindowType;

    public bool IsActive { get; private set; }

    public void Initialize(Image? icon, SceneObject? selectionMarker, Type? targetWindowType)
    {
        (_icon, _selectionMarker, _targetWindowType) = (icon, selectionMarker, targetWindowType);
        _simpleGradient = icon?.Get<SimpleGradient>();
        InterfaceController.OpenWindowEvent += OnWindowOpened;
        InterfaceController.CloseWindowEvent += OnWindowClosed;
    }

    public void TearDown()
    {
        InterfaceController.OpenWindowEvent -= OnWindowOpened;
        InterfaceController.CloseWindowEvent -= OnWindowClosed;
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        _icon?.Color = active ? UIConsts.GreenLight : Color.White;
        _selectionMarker?.Active = active;
        // The gradient runs opposite to the flag: it is on beside the white icon and off beside
        // the green one.
        _simpleGradient?.Enabled = !active;
    }

    private void OnWindowOpened(AbstractUserInterfaceElement window)
    {
        // Classes are compared exactly, so a subclass does not count, and a null target matches no
        // window.
        if (window.GetType() == _targetWindowType)
            SetActive(true);
    }

    private void OnWindowClosed(AbstractUserInterfaceElement window)
    {
        if (window.GetType() == _targetWindowType)
            SetActive(false);
    }
}

/*
 * Recounts the windows whenever one opens or closes, and enables the camera if the count is zero;
 * until the first such event the camera keeps the state it had.
 */
namespace Veltrane.Client.Scene;

/// <summary>Switches a camera off while a window hides what it shows.</summary>
public sealed class CameraWindowSwitcher : Component
{
    [Setting]
    internal Camera? _camera;

    protected override void OnCreate()
    {
        InterfaceController.OpenWindowEvent += OnWindowsChanged;
        InterfaceController.CloseWindowEvent += OnWindowsChanged;
    }

    protected override void OnDestroy()
    {
        // Takes off both handlers added on creation, or the events would go on calling a destroyed
        // component.
        InterfaceController.OpenWindowEvent -= OnWindowsChanged;
        InterfaceController.CloseWindowEvent -= OnWindowsChanged;
    }

    private void OnWindowsChanged(AbstractUserInterfaceElement _) =>
        _camera.OrNull()?.Enabled = InterfaceController.WindowsCount == 0;
}

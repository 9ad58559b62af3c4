namespace Veltrane.Client.DevTools;

/// <summary>Keeps the game bright and in reach behind the panel that it is on, while that panel is the topmost.</summary>
public sealed class Undimmed : Component
{
    protected override void Update()
    {
        if (
            InterfaceController.Instance is var controller
            && controller.GetTopOpenedElement(UIElementType.Panel)?.SceneObject == SceneObject
        )
            controller._panelsBackground.Active = false;
    }
}

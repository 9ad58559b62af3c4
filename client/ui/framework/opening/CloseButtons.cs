namespace Veltrane.Client.UI;

/// <summary>An area that closes the window or panel that was opened last.</summary>
public sealed class CloseTopmostWindow : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel, UIElementType.Window) is not { } top)
            return;

        InterfaceController.Close(top);
        UILib.PlayClick();
    }
}

/// <summary>Makes the button on its object close the element that it is in.</summary>
public sealed class UICloseButton : Component
{
    protected override void OnCreate() =>
        Require<Button>().Clicked += () => InterfaceController.Close(GetInParents<AbstractUserInterfaceElement>());
}

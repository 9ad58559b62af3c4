/*
 * Turns a click into opening a UI element whose setup class the template gives by name.
 * OnPointerClick finds the class through Resolve, plays the click sound, opens the element in the
 * way OpenAs selects, and last hides a DevkeysControllerButton among its parents, if there is one.
 * WindowType plays no part in the click: GetWindowType hands it to subclasses that need to
 * recognise the opened window.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens, when clicked, the element of a setup that the template names.</summary>
public class OpenWindowButton : Component, IPointerClickHandler
{
    private static readonly ILog Log = LogManager.GetLogger<OpenWindowButton>();

    public enum OpenAsEnum
    {
        Window,
        Panel,
        Screen,
    }

    /// <summary>The name of the setup's class.</summary>
    [Setting]
    public string ConfigType { get; set; } = "";

    /// <summary>The name of the element's class.</summary>
    [Setting]
    public string WindowType { get; set; } = "";

    [Setting]
    public OpenAsEnum OpenAs { get; set; }

    public Type? GetConfigType() => Resolve(ConfigType);

    public Type? GetWindowType() => Resolve(WindowType);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // Resolve has already logged an unknown name, so the click ends here without sound and
        // without hiding the parent.
        if (GetConfigType() is not { } type)
            return;

        UILib.PlayClick();
        switch (OpenAs)
        {
            case OpenAsEnum.Window:
                InterfaceController.Instance.OpenWindowWithDefaultSetup(type);
                break;
            case OpenAsEnum.Panel:
                InterfaceController.Instance.OpenPanelWithDefaultSetup(type);
                break;
            case OpenAsEnum.Screen:
                // When no screen setup can be made from the type, nothing opens, but the parent
                // button below is still hidden.
                if (InterfaceTypes.Create<AbstractScreenSetup>(type) is { } screen)
                    InterfaceController.OpenScreen(screen);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(OpenAs));
        }

        GetInParents<DevkeysControllerButton>()?.Hide();
    }

    private static Type? Resolve(string name)
    {
        var type = InterfaceTypes.Find(name);
        if (type is null)
            Log.Error($"Type not found! :{name}");
        return type;
    }
}

/*
 * Polls Escape each frame and takes the first branch that fits, so one press has one effect.
 * Panels and windows are tried before the current screen. Quitting is reached last, and only
 * through the answer to a configured question.
 */
namespace Veltrane.Client.Scene;

/// <summary>The Escape key: it closes the top panel or window, then the screen, and at last asks whether to quit.</summary>
public sealed class SystemButtonsHandler : Component
{
    private static readonly ILog Log = LogManager.GetLogger<SystemButtonsHandler>();

    /// <summary>What the player has to wait out.</summary>
    private static readonly HashSet<Type> IgnoredWindowTypes =
    [
        typeof(UIWindowWaitServer),
        typeof(ThrobberWindow),
        typeof(UIPanelNetworkError),
        typeof(UIPanelDownloadError),
    ];

    protected override void Update()
    {
        if (!Input.WasPressed(InputKey.Escape))
            return;
        // A dialog is tested first because it closes through its own button handler, not the
        // general Close.
        var top = InterfaceController.Instance.GetTopOpenedElement(UIElementType.Panel, UIElementType.Window);
        if (top is UIWindowDialog dialog)
            dialog.CloseButtonClicked();
        else if (top is not null && !IgnoredWindowTypes.Contains(top.GetType()))
            InterfaceController.Close(top);
        else if (InterfaceController.Instance.CurrentScreen is UIScreenDialog conversation)
            conversation.SkipDialog();
        else if (InterfaceController.Instance.CurrentScreen is IScreenCloseable { CanBeClosedByEscape: true } screen)
            Leave(screen);
        else
            AskToQuit();
    }

    private static void Leave(IScreenCloseable screen)
    {
        // Held before the close, so that closing cannot change which screen opens next; null opens
        // none.
        var next = screen.TargetScreenOnClose;
        InterfaceController.CloseScreen(InterfaceController.Instance.CurrentScreen);
        if (next is not null)
            InterfaceController.OpenScreen(next);
    }

    private static void AskToQuit()
    {
        // With no question configured, the press does nothing. Otherwise Quit runs only as the
        // action under the Blue key.
        if (Globals.Configs.Constants.ExitGameConfirmationIdRef is { } question)
            InterfaceController.OpenPanel(
                new WindowSetupDialog(question, new Dictionary<string, Action> { [WindowSetupDialog.Blue] = Quit })
            );
    }

    private static void Quit()
    {
        Log.Info("Closing application");
        App.Quit();
    }
}

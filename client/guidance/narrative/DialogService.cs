/*
 * Polls the user's current dialog id and opens its screen once nothing stands in the way.
 * FinishDialog sends the completion to the model; both ends of a dialog are tracked and raise the
 * same event.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Opens the screen of the player's current dialog, and completes the dialog when that screen closes.</summary>
public sealed class DialogService : AbstractService
{
    public event Action? OnDialogChanged;

    public bool IsSomeDialogActive => !string.IsNullOrEmpty(Services.Game.CurrentUser?.CurrentDialogId);

    public override void UpdateService()
    {
        // A dialog held back by loading, death or a cutscene is only delayed, as each update asks
        // again. The screen check keeps an open dialog from being opened anew.
        if (
            !LoaderManager.IsLoading
            && Services.Game
                is { CurrentUser: { State: not UserState.Dead } user, CutsceneManager.IsCutsceneActive: false }
            && Globals.Configs.DialogTable.Find(user.CurrentDialogId) is { } dialog
            && !InterfaceController.IsScreen<DialogScreenSetup>()
        )
            StartDialog(dialog);
    }

    /// <summary>
    /// Tests none of the conditions in UpdateService, so a direct caller bypasses them.
    /// </summary>
    public void StartDialog(DialogConfig config)
    {
        InterfaceController.OpenScreen(new DialogScreenSetup(config));
        Platform.Track("DialogueStarted", new() { ["dialogueId"] = config.Key });
        OnDialogChanged?.Invoke();
    }

    public void FinishDialog(DialogConfig config, bool skip)
    {
        Services.ModelService.ProcessCommand(new CompleteCurrentDialogCommand());
        Platform.Track("DialogueCompleted", new() { ["dialogueId"] = config.Key, ["isSkipped"] = skip });
        OnDialogChanged?.Invoke();
    }
}

namespace Veltrane.Client.Core;

/// <summary>Switches the ticks off while a dialog is open or a cutscene stops the game.</summary>
public sealed class GameStateService : AbstractService
{
    public override bool IsUpdatedDuringCutscene => true;

    public override void UpdateService()
    {
        if (LoaderManager.IsLoading || Services.Game is not { CurrentUser: { } user } game)
            return;

        Services.TickService.IsEnabled =
            game.CutsceneManager.Cutscene is not { Config.IsGameStopped: true }
            && string.IsNullOrEmpty(user.CurrentDialogId);
    }
}

namespace Veltrane.Client.Core;

/// <summary>Brings a dead player to the revive screen, and remembers whether to point them to their corpse.</summary>
public sealed class PlayerHealthChecker(IPlayerSettingsStorage playerSettingsStorage, StatusService status)
    : AbstractService
{
    private const string ShowHintKey = "showReturnItemsHint";
    private const string NeverShowHintKey = "neverShowReturnItemsHint";

    public bool ShowReturnItemsHint
    {
        get => playerSettingsStorage.GetBool(ShowHintKey);
        set
        {
            if (!playerSettingsStorage.GetBool(NeverShowHintKey))
                playerSettingsStorage.Set(ShowHintKey, value);
        }
    }

    public void NeverShowReturnItemsHint()
    {
        ShowReturnItemsHint = false;
        playerSettingsStorage.Set(NeverShowHintKey, true);
    }

    /// <summary>Accepts the death. Only one in a location leaves a corpse to go back to.</summary>
    public void SuspendAvatar(bool showItemHint)
    {
        var hasAvatar = Services.Game.CurrentAvatar is not null;
        Services.ModelService.ProcessCommand(
            hasAvatar ? new KillDyingAvatarCommand() : new ResetDeadUserStateCommand()
        );
        ShowReturnItemsHint = hasAvatar && showItemHint;
    }

    public override void UpdateService()
    {
        if (
            status.PrimaryLoaderDone
            && Services.Game.CurrentUser is { State: UserState.Dead }
            && !InterfaceController.IsScreen<ReviveScreenSetup>()
        )
            InterfaceController.OpenScreen(new ReviveScreenSetup());
    }
}

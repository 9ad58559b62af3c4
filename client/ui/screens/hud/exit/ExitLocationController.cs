/*
 * Sends LeaveLocationCommand when the player has an avatar and the exit service allows leaving;
 * when leaving is not allowed, it shows the configured reason as a white popup, provided the
 * avatar's view exists.
 */
namespace Veltrane.Client.UI;

/// <summary>The button that leaves for the world map, or says why it cannot.</summary>
public sealed class ExitLocationController : Component
{
    public void ExitLocation()
    {
        if (Services.Game.CurrentAvatar is null)
            return;

        if (Services.ExitLocationService.IsExitEnabled)
            Services.CommandExecutorService.ProcessCommand(new LeaveLocationCommand());
        else if (Services.LocationViewService.GetAvatarView() is { } view)
            InterfaceController.Instance.ShowLabelPopup(
                Localization.Get(Globals.Configs.GlobalMap.ExitMapDisabledLocalizationId ?? ""),
                Color.White,
                view
            );
    }
}

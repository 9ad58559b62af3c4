namespace Veltrane.Client.UI;

/// <summary>Asks for a rating once the player is at home or on the map, with no window open, and not building.</summary>
public sealed class RatingWindowQueueRequest(RatingEvent ratingEvent) : InterfaceQueueRequest
{
    internal static bool IsPlayerAway => Services.Game.CurrentLocation is not null && !LocationLib.IsPlayerAtHome;

    public override bool CanBeShown() =>
        Services.Game.CurrentUser is not null
        && !IsPlayerAway
        && InterfaceController.WindowsCount == 0
        && CameraManager.Instance is { State: not CameraState.Building };

    public override void Show()
    {
        if (Globals.Configs.RateConstants.RateClientBonusIdRef is { } bonus)
            ClientProcessor.Instance.Execute(bonus);
    }

    public override string ToString() => $"_ratingEvent: {ratingEvent}";
}

/*
 * While the horde is active, Update places the model between the horde's slot and the player's
 * home by the progress of the current wave, and draws the line between them; otherwise it only
 * hides the line.
 */
namespace Veltrane.Client.UI;

/// <summary>The horde's next wave, on its way to the player's home.</summary>
public sealed class MapHordeView() : MapPathView(OffsetSpeed)
{
    public const float OffsetSpeed = 1;

    private Vector3? _homeSlotPosition;

    protected override void Update()
    {
        if (Services.Game.CurrentUser is not { Horde: { IsHordeActive: true } horde } user)
        {
            HideLine();
            return;
        }

        var start = MapClientLib.GetAvatarPositionInSlot(horde.SlotId);
        // Looked up on the first frame with an active horde and kept for the life of the view.
        var home = _homeSlotPosition ??= MapClientLib.GetAvatarPositionInSlot(user.GlobalMap.HomeSlotId);
        var progress = MapClientLib.Progress(horde.TickAt, Globals.Configs.HordeConstants.WaveCooldown);
        Transform.Position = MapClientLib.GetProgressBetweenTwoPoint(_movementCurve, start, home, progress);
        DrawLine(start, home);
    }
}

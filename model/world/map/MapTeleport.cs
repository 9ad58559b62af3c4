namespace Veltrane.Model.World;

/// <summary>Takes the player to a slot without a journey, and straight into its location when they are inside one.</summary>
public static class MapTeleport
{
    /// <param name="subject">Whom a script asked to teleport; only the player can be.</param>
    /// <param name="mapSlotId">Where to.</param>
    /// <param name="withTransport">Whether a rider stays in the saddle.</param>
    /// <param name="loadCutsceneId">A cutscene to play on the way.</param>
    /// <param name="targetSpawnPoint">The label of the start position to appear at.</param>
    public static void Teleport(
        object? subject,
        string? mapSlotId,
        bool withTransport,
        string? loadCutsceneId,
        string? targetSpawnPoint
    )
    {
        var cutscene = Globals.Configs.CutsceneTable.Find(loadCutsceneId);
        if (loadCutsceneId is not null && cutscene is null)
            throw new ArgumentException($"invalid loadCutsceneId: {loadCutsceneId}");
        if (Globals.Configs.MapSlotTable.Find(mapSlotId) is null)
            throw new ArgumentException($"Slot for teleportation is not found: {mapSlotId}");
        if (subject is not User user)
            throw new ArgumentException("Invalid context");

        user.MapMovement.TeleportToSlot(mapSlotId);
        user.LastAvatarId = null;
        Game.Instance.CurrentLocation?.LeaveLocation(autoEnter: true, cutscene, targetSpawnPoint, makeScreenshot: true);
        if (!withTransport)
            user.SaddleTransport(null);
        TransportLib.TakeAllTransportHome();
    }
}

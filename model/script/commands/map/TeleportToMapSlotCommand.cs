/*
 * Checks the cutscene, the slot and the subject before it changes anything, so a failed check
 * leaves the player where they were; only then does it move the player, leave the current location
 * and deal with the transport.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Takes the player to a slot without a journey, and straight into its location when they are inside one.</summary>
public sealed class TeleportToMapSlotCommand()
    : ScriptAction("mapSlotId:mapSlot", "withTransport", "loadCutsceneId?:cutscene", "targetSpawnPoint?")
{
    protected override void Run(ScriptCall call)
    {
        var mapSlotId = call.Text("mapSlotId");
        var withTransport = call.Boolean("withTransport");
        var cutsceneId = call.OptionalText("loadCutsceneId");
        var spawnPoint = call.OptionalText("targetSpawnPoint");

        var cutscene = Tables.CutsceneTable.Find(cutsceneId);
        // An omitted id passes and leaves the cutscene null; only an id that is given but unknown
        // stops the command.
        if (cutsceneId is not null && cutscene is null)
            throw new ScriptException($"invalid loadCutsceneId: {cutsceneId}");
        if (Tables.MapSlotTable.Find(mapSlotId) is null)
            throw new ScriptException($"Slot for teleportation is not found: {mapSlotId}");
        var user = call.SubjectAs<User>("Invalid context");

        user.MapMovement.TeleportToSlot(mapSlotId);
        user.LastAvatarId = null;
        // Without a current location this call is skipped, and the cutscene and spawn point,
        // though already read, go unused.
        Game.CurrentLocation?.LeaveLocation(autoEnter: true, cutscene, spawnPoint, makeScreenshot: true);
        if (!withTransport)
            user.SaddleTransport(null);
        TransportLib.TakeAllTransportHome();
    }
}

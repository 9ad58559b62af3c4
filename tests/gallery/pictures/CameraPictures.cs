using Veltrane.Client.Scene;
using Veltrane.Model.World;

namespace Veltrane.Gallery;

/// <summary>The orbit camera where walls would draw it in: the player backed up to Relay Nine's walls.</summary>
internal static class CameraPictures
{
    /// <summary>Backed up to the hall's south and east walls, to a locker, and to the vault's walls, looking into the room.</summary>
    [Picture]
    public static void WallsBehind(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter("relay");
        foreach (var creature in game.Objects("skitter").Concat(game.Objects("strider")))
            game.Slay(creature);
        foreach (var door in (string[])["hallDoor", "stationDoor"])
            game.Nearest(door).Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
        var cameras = game.Find<CameraManager>();
        foreach (
            var (x, z, heading, name) in ((float, float, float, string)[])
                [
                    (26, 35, 0, "hall-south"),
                    (49, 44, 270, "hall-east"),
                    (19, 41, 90, "office-west"),
                    (31, 55, 90, "vault-west"),
                    (36, 61.5f, 180, "vault-north"),
                    (36, 50, 0, "vault-doorway"),
                ]
        )
        {
            game.StandAt(x, z);
            (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (heading, 10);
            game.Run(1);
            studio.Snap(name);
        }
    }
}

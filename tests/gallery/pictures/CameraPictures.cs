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

    /// <summary>
    /// At the Rookery, looking north, a raider standing still between the camera and the player, two and three metres
    /// behind them, and a skitter by the camera.
    /// </summary>
    [Picture]
    public static void FiguresBehind(Studio studio)
    {
        var game = studio.EnterStill("camp");
        game.Run(3);
        var cameras = game.Find<CameraManager>();
        var at = Services.Game.Avatar.Position;
        foreach (
            var (kind, spots) in ((string, (float, float)[])[])
                [("magpie", [(0.5f, -2), (0.6f, -3)]), ("skitter", [(0.4f, -3.3f)])]
        )
        {
            var one = game.SpawnNear(kind, 0, 6);
            one.Behaviour = null;
            foreach (var (east, north) in spots)
            {
                game.Location.TeleportObject(one, at + PositionLib.Create(east, north));
                (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (0, 10);
                game.Run(1.5);
                studio.Snap($"{kind}-{-north:0}m");
            }
            game.Location.Remove(one);
        }
    }

    /// <summary>
    /// At home, with the hut's floor and two walls built as the opening has them: a step out from each end of each wall,
    /// to either side, looking away from the post there, with the camera drawn in by the hut behind.
    /// </summary>
    [Picture]
    public static void HutPosts(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        var builder = new Salvager(game, delegate { });
        game.StandBy("bram", 2);
        foreach (
            var (quest, recipes) in ((string, string[])[])
                [("floor", ["floorWood"]), ("shelter", ["wallWood", "wallWood"])]
        )
        {
            game.JumpToQuest(quest);
            game.Give("wood", 10);
            game.Give("stone", 10);
            builder.Build(recipes);
        }
        var cameras = game.Find<CameraManager>();
        var shot = 0;
        foreach (var wall in game.Objects("wallWood").Select(game.View))
        foreach (var end in (float[])[-1, 1])
        foreach (var side in (float[])[-1, 1])
        {
            var post = wall.Transform.Position + wall.Transform.Forward * end * 2;
            var away = Vector3.Normalize(wall.Transform.Forward * end * 0.7f + wall.Transform.Right * side);
            var at = post + away * 1.3f;
            game.StandAt(at.X, at.Z);
            (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (MathF.Atan2(away.X, away.Z) * Maths.RadToDeg, 10);
            game.Run(1);
            studio.Snap($"post-{shot++}");
        }
    }

    /// <summary>The home's cottage, looked at along its long walls and across its corners, where its windows are seen edge on.</summary>
    [Picture]
    public static void CottageWindows(Studio studio)
    {
        var game = studio.Game.Start();
        game.Enter(Staging.HomeSlot);
        var cameras = game.Find<CameraManager>();
        foreach (
            var (x, z, heading, name) in ((float, float, float, string)[])
                [
                    (15.5f, 20, 170, "west-wall"),
                    (23, 20, 190, "east-wall"),
                    (15.5f, 4.5f, 10, "west-wall-north"),
                    (11, 5, 45, "corner"),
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

/*
 * Puts the player at chosen spots of the valley, sets the weather, the quality or the camera, and
 * snaps what is seen. Each method starts its own game. The usual order is to place the player,
 * change what is to be shown, run the game for a moment and only then snap, so that the game has
 * time to take the change up.
 */
using Veltrane.Client.Scene;

namespace Veltrane.Gallery;

/// <summary>The valley in each of its weathers, and what else the environment shows.</summary>
internal static class WeatherPictures
{
    [Picture]
    public static void Weather(Studio studio)
    {
        var game = studio.Game.Start();
        Services.GraphicsQualityService.SetManualQuality(Quality.High.Name);
        game.StandAt(24, 20);
        foreach (var preset in (string[])["sun", "evening", "mist", "weather1"])
        {
            game.ChangeWeather(preset, ticks: 10);
            game.Run(2);
            studio.SnapAtRest(preset);
        }
        // The lowest level: fewer splashes, thicker air, no shadows.
        Services.GraphicsQualityService.SetManualQuality(Quality.Low.Name);
        // Weather1, the loop's last preset, is still on here, so only the quality differs from the
        // picture before.
        game.Run(2);
        studio.SnapAtRest("weather1-low");
        game.ChangeWeather("sun", ticks: 10);
        game.Run(2);
        studio.SnapAtRest("sun-low");
        game.LeaveToMap();
        studio.Snap("map-clouds");
    }

    /// <summary>The README's pictures: the valley without the interface.</summary>
    [Picture]
    public static void Postcards(Studio studio)
    {
        var game = studio.Game.Start();
        Services.GraphicsQualityService.SetManualQuality(Quality.High.Name);
        foreach (
            var (place, preset) in new[]
            {
                ("pass", "sun"),
                ("pinewood", "sun"),
                ("quarry", "evening"),
                ("relay", "weather1"),
            }
        )
        {
            // The pass is photographed in the location where the game starts, so it needs a spot
            // and no journey; it must stay first, before Enter takes the player elsewhere.
            if (place == "pass")
                game.StandAt(24, 14);
            else
                game.Enter(place);
            game.ChangeWeather(preset, ticks: 10);
            game.Run(2);

            // The list is made before anything is switched off: it keeps exactly the canvases that
            // were on, so that switching back neither misses one nor turns on one that was hidden.
            var canvases = Stage.FindAll<Canvas>().Where(canvas => canvas.Enabled).ToList();
            canvases.ForEach(canvas => canvas.Enabled = false);
            studio.Snap(place);
            canvases.ForEach(canvas => canvas.Enabled = true);
        }
    }

    [Picture]
    public static void SeeThrough(Studio studio)
    {
        var game = studio.Game.Start();
        game.StandAt(24, 20);
        game.Run(2);
        // The offset from the player to the camera; four fifths of it puts the pine between the
        // two, nearer the camera.
        var behind = Camera.Main!.Transform.Position - game.View(Services.Game.Avatar).Transform.Position;
        game.SpawnNear("pine", behind.X * 0.8f, behind.Z * 0.8f);
        game.Run(1);
        studio.Snap("pine");

        // An old fir at the mech's back, whose camera hangs further out than the walker's.
        game.Enter("pinewood");
        game.MountMech();
        var fir = Stage
            .FindAll<MeshRenderer>()
            .Where(part => part.SceneObject.Name == "Old fir")
            .MinBy(part => Vector2.Distance(part.Transform.Position.XZ, new(46.5f, 8)))!
            .Transform.Position;
        var away = (Quaternion.Euler(0, 120, 0) * Vector3.Forward).XZ;
        // The mech's spot and its aim lie on one line from the fir, 2 and 32 metres out, so the
        // mech looks directly away from the tree.
        var (spot, ahead) = (fir.XZ + away * 2, fir.XZ + away * 32);
        game.StandAt(spot.X, spot.Y);
        game.AimAt(new(ahead.X, fir.Y + 2, ahead.Y));
        game.Run(1);
        studio.Snap("fir-mech");
    }

    /// <summary>
    /// Walked up the Rookery's road into its fire, the camera behind; and on the Crown's stair under its arch, looking on
    /// and aside, with the arch round the camera.
    /// </summary>
    [Picture]
    public static void FireAndArch(Studio studio)
    {
        var game = studio.EnterStill("camp");
        var cameras = game.Find<CameraManager>();
        foreach (var (x, z, name) in ((float, float, string)[])[(36, 37.5f, "fire"), (33, 53.5f, "small-fire")])
        {
            game.StandAt(x, z);
            var fire = PositionLib.Create(x == 36 ? 36 : 30, x == 36 ? 41 : 55);
            game.AimAt(LocationController.ModelToViewPos(fire));
            // Walks by the clock and not until arrival, so that a fire which stops the player
            // cannot hold the loop.
            for (var end = Time.RealSeconds + 2.5; Time.RealSeconds < end; game.Step())
                game.SteerTowards(fire, metres: 0);
            // The player already stands at this target, so steering to it ends the walk.
            game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
            // LookAngleY is the pitch; the heading, in LookAngleX, stays as the walk left it.
            cameras.Orbit.LookAngleY = 15;
            game.Run(1);
            studio.SnapAtRest(name);
        }
        game.Enter("crown");
        // Looked up anew, as the location has changed since the first one was found.
        cameras = game.Find<CameraManager>();
        // The second number is the heading in degrees, 0 being straight on. Names round the first,
        // so 37.5 gives arch-38.
        foreach (var (z, aside) in ((float, float)[])[(37.5f, 0), (40, 25), (42, -20)])
        {
            game.StandAt(32, z);
            (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (aside, 10);
            game.Run(1);
            studio.Snap($"arch-{z:0}");
        }
    }

    /// <summary>Held against the buggy's frame at home and turned to have it behind, where the camera hangs in or beyond it.</summary>
    [Picture]
    public static void HeldAgainstAFrame(Studio studio)
    {
        var game = studio.Game.StartAtHome();
        var frame = game.View(game.Nearest("carFrame")).Transform.Position.XZ;
        game.StandAt(frame.X, frame.Y + 3.5f);
        var target = PositionLib.Create(frame.X, frame.Y);
        for (var end = Time.RealSeconds + 1.5; Time.RealSeconds < end; game.Step())
            game.SteerTowards(target, metres: 0);
        game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
        // A heading of 0 looks towards greater Z, and the player was set down 3.5 metres to that
        // side of the frame, so the frame is behind.
        var cameras = game.Find<CameraManager>();
        (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (0, 0);
        game.Run(1);
        studio.Snap();
    }

    [Picture]
    public static void GainsAndVolumes(Studio studio)
    {
        var game = studio.Game.Start();
        foreach (var item in (string[])["wood", "stone", "berries"])
            game.Pick(item, 3);
        game.Run(0.7);
        studio.Snap("gains");
        InterfaceController.OpenPanel(new AudioSettingsSetup());
        studio.Snap("volumes");
    }
}

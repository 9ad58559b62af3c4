using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>The player backed or sidled up to a wall: the camera drawn in to them, and what it still shows.</summary>
public sealed class WallBackJourneys
{
    /// <summary>
    /// One who stands a step or so from a wall in Relay Nine's rooms or by a locker there, with the wall behind them or at
    /// the shoulder that the camera hangs over, still sees their own figure: the camera drawn in to the wall shows it,
    /// rather than fading it out while a whole arm's length of it still shows. Backed flat against the wall, where the
    /// camera is drawn into the head and the figure fades out, it stays on the player's side of the wall, and the player
    /// can step aside from there either way.
    /// </summary>
    [Fact]
    public void Near_Relay_Nines_walls_the_player_stays_in_view_and_backed_up_to_one_steps_aside() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
            game.Run(1);
            var faults = new List<string>();
            // Where one stands, a step and a bit from the wall, the way one looks, the key that walks into it, and
            // whether the wall then stands behind the player, where the camera is drawn into the head.
            (string Where, float X, float Z, float Heading, InputKey Key, bool IsBehind)[] walls =
            [
                ("back to the hall's south wall", 45, 35.4f, 0, InputKey.S, true),
                ("back to the hall's east wall", 48.6f, 45, 270, InputKey.S, true),
                ("back to a locker in the hall", 46.9f, 41, 270, InputKey.S, true),
                ("back to the vault's north wall", 36, 58.6f, 180, InputKey.S, true),
                ("back to the vault's east wall by its locker", 39.2f, 57.5f, 270, InputKey.S, true),
                ("the hall's east wall at the right", 49.2f, 44, 0, InputKey.D, false),
                ("the vault's west wall at the right", 30.8f, 52, 180, InputKey.D, false),
                ("the office's north wall at the right", 27, 48.2f, 270, InputKey.D, false),
                ("the office's locker at the right", 24, 46.9f, 270, InputKey.D, false),
                // From its doorway, looking at the desk, sidling off to the right into the north wall at a slant.
                ("the office's north wall at the right, aslant", 28, 44, 228, InputKey.D, true),
            ];
            foreach (var (where, x, z, heading, key, isBehind) in walls)
            {
                game.StandAt(x, z);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (heading, 10);
                game.Run(1);
                if (InView(mayFade: false) is { } near)
                    faults.Add($"{where}, a step from it: {near}");

                game.SetKey(key, isDown: true);
                game.Run(2.5);
                game.SetKey(key, isDown: false);
                game.Run(1);
                // Only one backed up to a wall has the camera drawn into the head; one pressed to it at the shoulder
                // still has room behind.
                if (InView(mayFade: isBehind) is { } against)
                    faults.Add($"{where}, against it: {against}");
                // Sideways, as one who has lost sight of the figure tries, except into the wall.
                foreach (var aside in (InputKey[])[InputKey.A, InputKey.D])
                {
                    var moved = game.Travel(() =>
                    {
                        game.SetKey(aside, isDown: true);
                        game.Run(0.8);
                        game.SetKey(aside, isDown: false);
                    });
                    if (aside != key && moved.Length() < 1)
                        faults.Add($"{where}: {aside} moved the player only {moved.Length():0.00} m");
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>
    /// Whether the figure shows: no solid thing between the camera and it, and, unless it may be faded out, its chest on
    /// the screen and not faded out.
    /// </summary>
    private static string? InView(bool mayFade)
    {
        var player = ViewOf(Avatar);
        var (eye, chest) = (Eye.Position, player.Transform.Position + Vector3.Up * 1.2f);
        var hits = PhysicsWorld.RaycastAll(new Ray(chest, eye - chest), Vector3.Distance(chest, eye), triggers: false);
        if (hits.FirstOrDefault(hit => hit.Collider.SceneObject.Tag == CameraArm.ObstacleTag).Collider is { } wall)
            return $"a {wall.SceneObject.Name} between the camera at {eye:0.00} and the figure";
        if (mayFade)
            return null;
        if (player.Fade <= 0)
            return $"the figure faded out, the camera {Vector3.Distance(eye, chest):0.00} m from its chest";
        var seen = Cameras.CameraFollower.WorldToScreenPoint(chest);
        return seen.Z <= 0 || seen.X < 0 || seen.X > Display.Width || seen.Y < 0 || seen.Y > Display.Height
            ? $"the figure off the screen at {seen:0}"
            : null;
    }
}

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
    /// One who stands a step from any of the walls of Relay Nine's hall, office or vault, with the wall at their back,
    /// looking level or a little down into the room, still sees their own figure: the camera passes over the wall, which is
    /// lower than the shoulder, and hangs an arm's length behind, rather than being drawn into the head, where the figure
    /// fades out. Only by the shutters' posts, the lockers, the lock and the drums, which stand taller, may it be drawn in.
    /// </summary>
    [Fact]
    public void Backed_up_to_any_of_Relay_Nines_walls_the_player_sees_their_figure() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            game.Run(1);
            // Each wall's line, from the inside, and the way one looks into the room with one's back to it.
            ((float X, float Z) From, (float X, float Z) To, float Heading)[] walls =
            [
                ((19, 35), (49, 35), 0),
                ((19, 35), (19, 48), 90),
                ((49, 35), (49, 48), 270),
                ((19, 48), (29, 48), 180),
                ((43, 48), (49, 48), 180),
                ((31, 50), (31, 61.4f), 90),
                ((41, 50), (41, 61.4f), 270),
                ((31, 61.4f), (41, 61.4f), 180),
                ((31, 50), (41, 50), 0),
            ];
            // The shutters' posts, the lockers, the lock, the drums and the desk stand taller, and so do the walls on
            // either side of the shutters, each as far as its nearest corner or end.
            (float X, float Z)[] taller =
            [
                (24, 47.8f),
                (48.8f, 38),
                (48.8f, 41),
                (22, 35.2f),
                (32.2f, 61.2f),
                (44, 46.5f),
                (40.8f, 61),
                (37.6f, 55.4f),
            ];
            (float From, float To, float Z)[] whole = [(33.2f, 46.8f, 34), (29.2f, 42.8f, 49)];
            var (faults, spots) = (new List<string>(), 0);
            foreach (var (from, to, heading) in walls)
            {
                var length = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
                for (var along = 0f; along <= length; along += 1.5f)
                {
                    var at = Vector2.Lerp(new(from.X, from.Z), new(to.X, to.Z), along / length);
                    if (
                        taller.Any(thing => Vector2.Distance(at, new(thing.X, thing.Z)) < 2.5f)
                        || whole.Any(wall => at.X > wall.From && at.X < wall.To && MathF.Abs(at.Y - wall.Z) < 1.5f)
                    )
                        continue;
                    game.StandAt(at.X, at.Y);
                    foreach (var pitch in (float[])[0, 10, 25])
                    {
                        (Orbit.LookAngleX, Orbit.LookAngleY) = (heading, pitch);
                        game.Run(0.3);
                        spots++;
                        // Over a wall lower than the shoulder, the head and shoulders show.
                        if (InView(mayFade: false, shown: Shoulders) is { } fault)
                            faults.Add($"at {at} looking {heading}/{pitch}: {fault}");
                    }
                }
            }
            Assert.True(spots > 100, $"only {spots} looks");
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    private const float Chest = 1.2f,
        Shoulders = 1.5f;

    /// <summary>
    /// Whether the figure shows, at the height given, its chest unless told otherwise: no solid thing between the camera
    /// and it, and, unless it may be faded out, that height on the screen and the figure not faded out.
    /// </summary>
    private static string? InView(bool mayFade, float shown = Chest)
    {
        var player = ViewOf(Avatar);
        var (eye, chest) = (Eye.Position, player.Transform.Position + Vector3.Up * shown);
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

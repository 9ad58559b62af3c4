namespace Veltrane.Journeys;

/// <summary>How the player comes and goes through the door of a hut they built.</summary>
public sealed class DoorJourneys
{
    // The hut on cell (6, 6) has its door in the middle of its south wall.
    private const float DoorX = 30,
        WallZ = 28;

    /// <summary>Standing this near the door's wall, between the posts at its ends, one stands at the door.</summary>
    private const float Beside = 1.6f,
        Before = 0.8f;

    /// <summary>How far either side of the door's middle the figure's middle may aim and keep clear of the frame.</summary>
    private const float Aim = 0.4f;

    /// <summary>
    /// Walking straight at the doorway with the view turned along the way, at a slant, with the figure's middle
    /// anywhere that keeps it clear of the frame, walking or sneaking, in and out: the figure passes at once, and while
    /// any of it is in the doorway the door stands swung open, at the usual frame and at a slow one that runs several
    /// physics steps a frame. One who walks into a jamb from beside the door, or edges along the wall into the doorway,
    /// never has the door shut before them.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    public void The_player_walks_in_and_out_of_their_hut_at_any_slant_and_the_door_never_shuts_on_them(int frameMs) =>
        Journey.Play(
            frameMs,
            static (game, frameMs) =>
            {
                game.Start().Enter(Staging.HomeSlot);
                game.ErectHut(game.Cell(6, 6));
                var door = game.Find<DoorLocationView>();
                var hinge = door.Require<Animator>();
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frameMs);
                List<string> held = [],
                    shut = [];
                foreach (var sneaking in new[] { false, true })
                {
                    if (sneaking)
                    {
                        game.Until(() => game.Find<UIStealthButton>().IsEnabled, within: 5);
                        game.Click("StealthButton");
                        Assert.True(game.User.Stealth);
                    }
                    foreach (
                        var (inward, slants) in new[]
                        {
                            (true, new[] { 0, 30, -30, 60, -60 }),
                            (false, [0, 30, -30, 45, -45]),
                        }
                    )
                    foreach (var slant in slants)
                    foreach (var offset in new[] { -Aim, 0, Aim })
                        Walk(
                            $"{(sneaking ? "sneaking" : "walking")} {(inward ? "in" : "out")} at {slant} degrees, {offset} m aside",
                            inward,
                            slant,
                            offset
                        );
                }
                Assert.Empty(held);
                Assert.Empty(shut);

                // Held beside the doorway: walking up to the wall into its western jamb, and aiming out of the hut at a
                // slant to the east of the opening, which slides one along the wall into the room's corner.
                game.StandAt(DoorX - 1.4f, WallZ - 1.5f);
                Press(Vector2.UnitY, seconds: 1.5, "held by the jamb");
                game.StandAt(DoorX - 0.65f, WallZ + 2.2f);
                Press(new(0.5f, -0.87f), seconds: 2, "held in the corner beside the door");
                game.StandAt(DoorX - 3, WallZ - 0.45f);
                Press(Vector2.UnitX, seconds: 1.5, "edging along the wall");
                Assert.Empty(shut);

                void Walk(string how, bool inward, int slant, float offset)
                {
                    var angle = slant * MathF.PI / 180;
                    var way = new Vector2(MathF.Sin(angle), MathF.Cos(angle) * (inward ? 1 : -1));
                    var threshold = new Vector2(DoorX + offset, WallZ);
                    // From within the hut, no further back than its walls allow.
                    var back = inward ? 2.5f : MathF.Min(2.5f, 1.4f / MathF.Max(Math.Abs(way.X), 0.5f));
                    var start = threshold - back * way;
                    game.StandAt(start.X, start.Y);
                    if (
                        !Press(
                            way,
                            seconds: 8,
                            how,
                            until: () => (Services.Game.Avatar.Position.Y / 1000f - WallZ) * (inward ? 1 : -1) > 1.3f
                        )
                    )
                        held.Add(how);
                }

                bool Press(Vector2 way, double seconds, string how, Func<bool>? until = null)
                {
                    var from = Services.Game.Avatar.Position;
                    var far = new Vector2(from.X / 1000f, from.Y / 1000f) + 30 * way;
                    game.AimAt(new Vector3(far.X, 1.2f, far.Y));
                    game.SetKey(InputKey.W, isDown: true);
                    var isThrough = false;
                    for (
                        var deadline = Time.Seconds + seconds;
                        Time.Seconds < deadline && !(isThrough = until?.Invoke() == true);
                        game.Step()
                    )
                    {
                        var figure = game.View(Services.Game.Avatar).Transform.Position;
                        if (
                            MathF.Abs(figure.X - DoorX) < Beside
                            && MathF.Abs(figure.Z - WallZ) < Before
                            && (!door.IsOpen || hinge.StateName() == "Shut")
                        )
                            shut.Add($"{how}: shut at {figure.X:f2}, {figure.Z:f2}");
                    }
                    game.SetKey(InputKey.W, isDown: false);
                    game.Run(0.2);
                    return isThrough;
                }
            }
        );
}

namespace Veltrane.Journeys;

/// <summary>Relay Nine, where the story sends a player once its strider is down.</summary>
public sealed class RelayJourneys
{
    [Fact]
    public void A_player_who_follows_the_arrow_goes_through_the_halls_door_and_the_offices_to_the_desk_in_a_minute() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            game.Slay(game.Nearest("strider"));
            game.JumpToQuest("lens");
            var player = new Salvager(game, delegate { });
            var start = Time.RealSeconds;
            List<string> followed = [];

            while (game.BagCount("keycard") < 1)
            {
                Assert.True(
                    Time.RealSeconds - start < 60,
                    $"Still looking for the card after {string.Join(", ", followed)}"
                );
                game.Until(() => Services.HintService.ActiveHint is AbstractLocationObjectHint, within: 10);
                var hint = (AbstractLocationObjectHint)Services.HintService.ActiveHint!;
                var kind = Assert.Single(hint.LocationObjects).Key.Required();
                followed.Add(kind);
                var thing = game.Nearest(kind);
                if (hint is LootHint)
                    player.Loot(kind);
                else
                {
                    // The caption over a shutter says what to do with it.
                    Assert.Equal("hintOpen", hint.ColoredTextConfig?.Key);
                    player.Use(thing, () => thing.IsSuspended);
                    player.WalkTo(thing.Position);
                }
            }

            Assert.Equal(["hallDoor", "officeDoor", "deskLocker"], followed);
        });

    [Fact]
    public void Pressed_against_the_stations_walls_the_player_is_seen_from_every_heading() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            game.Run(1);

            // Outside the hall's south and west walls, by the hall's shutter's post, by the office's wall within, and in
            // the hall's corners.
            (float X, float Z, float TowardsX, float TowardsZ)[] walls =
            [
                (26, 32, 26, 36),
                (20, 40, 24, 40),
                (33.5f, 32.5f, 34, 35),
                (32, 37, 28, 37),
                (40.5f, 44.5f, 43, 47),
                (48, 36, 51, 33),
            ];
            var hits = new RayHit[16];
            foreach (var (x, z, towardsX, towardsZ) in walls)
            {
                game.StandAt(x, z);
                var target = PositionLib.Create(towardsX, towardsZ);
                for (var end = Time.RealSeconds + 1.5; Time.RealSeconds < end; game.Step())
                    game.SteerTowards(target, metres: 0);
                game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
                foreach (var heading in (float[])[0, 45, 90, 135, 180, 225, 270, 315])
                {
                    (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (heading, 10);
                    game.Run(1);
                    var player = Meadow.ViewOf(Services.Game.Avatar);
                    var chest = player.Transform.Position + Vector3.Up * 1.2f;
                    var eye = Camera.Main!.Transform.Position;
                    var count = PhysicsWorld.RaycastAll(new(chest, eye - chest), hits, Vector3.Distance(chest, eye));
                    var where = $"at ({x}, {z}) looking {heading}";
                    var wall = hits.Take(count)
                        .FirstOrDefault(hit =>
                            hit.Collider is { SceneObject.Tag: CameraArm.ObstacleTag, IsTrigger: false }
                        );
                    Assert.True(wall.Collider is null, $"{wall.Collider?.SceneObject.Name} hides the player {where}");
                }
            }
        });
}

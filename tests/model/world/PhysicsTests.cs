namespace Veltrane.Model.Tests;

public sealed class PhysicsTests()
    : ArenaTest(
        """
        {
          colliderRectangle: {slab: {halfWidth: 2500, halfHeight: 1000}},
          locationObject: {rock: {colliderId: 'slab', physics: {IsPusher: true}}}
        }
        """
    )
{
    [Fact]
    public void The_avatar_slides_along_a_wall_and_does_not_cross_it()
    {
        WallLeftOf(11);
        Steer(707, 707);
        game.Tick(40);

        Assert.InRange(Avatar.Position.X, 21_000, 21_900);
        Assert.True(Avatar.Position.Y > 27_000);
    }

    [Fact]
    public void The_avatar_slides_round_a_turned_rock_without_entering_it()
    {
        var rock = game.Spawn("rock", dx: 0, dy: 4000, angle: 45);
        Steer(0, 1000);
        for (var tick = 0; tick < 40; tick++)
        {
            game.Tick();
            Assert.False(PhysicsLib.IsPointInCollider(Avatar.Position, rock.Collider));
        }

        Assert.True(Avatar.Position.X < 18_500 && Avatar.Position.Y > 27_000, $"{Avatar.Position}");
    }

    [Theory]
    [InlineData(1000, 0), InlineData(-1000, 0), InlineData(0, 1000), InlineData(0, -1000)]
    public void The_border_holds_on_every_side(int x, int y)
    {
        Steer(x, y);
        game.Tick(80);

        Assert.InRange(Math.Sqrt(Avatar.Position.SqDistance(Fixture.Start)), 19_000, 19_900);
    }

    [Fact]
    public void Monsters_that_chase_the_same_avatar_do_not_stack()
    {
        ArenaWith("{locationObject: {wolf: {skills: {damage: 0}}}}");
        var pack = Enumerable.Range(0, 5).Select(i => game.Spawn("wolf", 6000 + 1000 * i, 100 * i)).ToList();
        game.Tick(100);

        Assert.All(pack, wolf => Assert.True(Distance(wolf, Avatar) < 5000));
        Assert.All(pack, wolf => Assert.All(pack.Except([wolf]), other => Assert.True(Distance(wolf, other) >= 700)));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_body_that_has_stood_for_long_gives_way_only_if_it_is_pushed_while_standing(bool givesWay)
    {
        ArenaWith("{locationObject: {dummy: {physics: {IsPushedInStatic: " + (givesWay ? "true" : "false") + "}}}}");
        var dummy = game.Spawn("dummy", dx: 0, dy: 2000);
        var stoodAt = dummy.Position;
        game.Tick(10);

        Steer(0, 1000);
        game.Tick(10);

        Assert.Equal(givesWay, dummy.Position != stoodAt);
    }

    [Fact]
    public void Physics_takes_the_restless_in_order_whether_or_not_the_objects_have_changed()
    {
        ArenaWith("{locationObject: {wolf: {skills: {damage: 0}}}}");
        var random = new Random(3);
        for (var i = 0; i < 12; i++)
            game.Spawn(i % 3 == 0 ? "wolf" : "dummy", random.Next(-15_000, 15_000), random.Next(-15_000, 15_000));
        Action[] changes =
        [
            () => { },
            () => Pick().SetDesiredPosition(Pick().Position),
            // Several leave their rest at once, the later ones in the list first.
            () =>
            {
                foreach (var woken in Enumerable.Range(0, 4).Select(_ => Pick()).OrderByDescending(ArrivalOf))
                    woken.SetDesiredPosition(woken.Position);
            },
            () => Pick().Suspend(SuspendMode.None),
            () => game.Location.Add(LocationObject.Create(Pick().Position, 0, game.Location, Pick().TemplateIdRef)),
        ];

        var (restingTicks, movingTicks) = (0, 0);
        for (var tick = 0; tick < 150; tick++)
        {
            // The avatar walks to and fro, so that the wolves keep chasing it.
            Steer(tick / 30 % 2 == 0 ? 1000 : -1000, 0);
            game.Tick();
            if (tick % 5 == 0)
                game.Do(changes[random.Next(changes.Length)]);
            // Called once more between ticks, it must find what the walk over every object would.
            game.Location.RemoveSuspended();
            Assert.DoesNotContain(game.Location.LocationObjects, item => item.IsSuspended);
            Assert.Equal(
                game.Location.LocationObjects.Where(
                    (item, i) => i == 0 || item is not LocationObjectBase { IsAtRest: true }
                ),
                game.Location.Restless
            );
            restingTicks += game.Location.Restless.Count < game.Location.LocationObjects.Count ? 1 : 0;
            movingTicks += game.Location.Restless.Count > 1 ? 1 : 0;
        }
        Assert.True(restingTicks > 100 && movingTicks > 100, $"{restingTicks}, {movingTicks}");

        int ArrivalOf(LocationObject item) => game.Location.LocationObjects.ToList().IndexOf(item);

        LocationObject Pick()
        {
            var others = game.Location.LocationObjects.OfType<LocationObject>().ToList();
            return others[random.Next(others.Count)];
        }
    }

    [Fact]
    public void A_round_collider_and_the_one_for_paths_stand_where_their_owner_does()
    {
        ArenaWith(
            "{colliderCircle: {ring: {radius: 500, pathfinderColliderId: 'trunk'}}, locationObject: {wolf: {colliderId: 'ring'}}}"
        );
        var wolf = game.Spawn("wolf", 8000);
        var colliders = new[] { wolf.Collider!, ((LocationObjectCollider)wolf.Collider!).PathfinderCollider! };

        game.Tick(10);
        Assert.All(colliders, collider => Assert.Equal(wolf.Position, collider.Position));
        Assert.NotEqual(Fixture.Start + new MPoint(8000, 0), wolf.Position);

        wolf.SetTeleportPosition(new MPoint(5000, 6000));
        Assert.All(colliders, collider => Assert.Equal(new MPoint(5000, 6000), collider.Position));
    }

    [Fact]
    public void A_change_of_the_objects_wakes_only_the_next_body_committed()
    {
        ArenaWith("{locationObject: {dummy: {physics: {IsPushedInStatic: true}}}}");
        LocationObject[] bodies = [game.Spawn("dummy", dy: 5000), game.Spawn("dummy", dy: -5000)];
        var trees = bodies.Select(_ => game.Spawn("tree", dx: 10_000)).ToArray();
        game.Tick(5);
        var stoodAt = bodies.Select(body => body.Position).ToArray();
        for (var i = 0; i < bodies.Length; i++)
            game.Location.TeleportObject(trees[i], stoodAt[i] + new MPoint(300, 0));

        // The standing avatar is committed first, and the wake-up call is spent on it.
        game.Spawn("tree", dx: -10_000);
        game.Tick();
        Assert.Equal(stoodAt, bodies.Select(body => body.Position));

        PhysicsLib.ForceAwake = true;
        foreach (var body in bodies)
        {
            var objects = game.Location.LocationObjects;
            PhysicsLib.CommitPhysics(body, objects.PhysicsMap, objects.PhysicsMapUnits);
            PhysicsLib.ForceAwake = false;
        }
        Assert.Equal([true, false], bodies.Select(body => body.DesiredPosition != body.Position));
    }

    [Fact]
    public void A_mover_walking_into_a_post_is_pushed_back_one_sub_step_at_a_time()
    {
        // Worked by hand: radius 300 at speed 100 wants 1000 atoms along +X, into a post of radius 500 and margin
        // 100 whose centre is 850 ahead; 11 sub-steps. The first three advances are 100, 99 and 99 (each measured
        // from where the one before ends, and the shortening truncates), after pushes of 49 and 155. From 199 atoms
        // on, each push of 279 is cut to 99 past the previous sub-step's -5, and the unobstructed position stands:
        // -5 - 8 x 99 = -797.
        ArenaWith(
            """
            {
              colliderCircle: {stub: {radius: 300}, post: {radius: 500, deltaRadius: 100}},
              locationObject: {
                mover: {skills: {speed: 100}, colliderId: 'stub', physics: {IsPushed: true}},
                post: {colliderId: 'post', physics: {IsPusher: true}}
              }
            }
            """
        );
        var mover = game.Spawn("mover", dx: 10_000);
        game.Spawn("post", dx: 10_850);
        var objects = game.Location.LocationObjects;

        mover.SetDesiredPosition(mover.Position + new MPoint(1000, 0));
        PhysicsLib.CommitPhysics(mover, objects.PhysicsMap, objects.PhysicsMapUnits);

        var moved = PhysicsLib.CurrentMovableObject;
        Assert.Equal(
            (new MPoint(-797, 0), new MPoint(199, 0)),
            (mover.DesiredPosition - mover.Position, moved.Position - mover.Position)
        );
        Assert.True(moved.IsCollided);
    }

    /// <summary>
    /// A stride of two or three whole sub-steps meets the pushes at the start of each of them, the last included, so that
    /// it does not end with a post inside the mover that the last sub-step's start lay within reach of.
    /// </summary>
    [Theory]
    [InlineData(800, 850)]
    [InlineData(1200, 1250)]
    public void A_long_stride_meets_the_pushes_at_the_start_of_its_last_sub_step(int way, int post)
    {
        ArenaWith(
            """
            {
              colliderCircle: {stub: {radius: 300}, post: {radius: 100, deltaRadius: 100}},
              locationObject: {
                mover: {skills: {speed: 1200}, colliderId: 'stub', physics: {IsPushed: true}},
                post: {colliderId: 'post', physics: {IsPusher: true}}
              }
            }
            """
        );
        var mover = game.Spawn("mover", dx: 10_000);
        game.Spawn("post", dx: 10_000 + post);
        var objects = game.Location.LocationObjects;

        mover.SetDesiredPosition(mover.Position + new MPoint(way, 0));
        PhysicsLib.CommitPhysics(mover, objects.PhysicsMap, objects.PhysicsMapUnits);

        // Pushed back short of where it would stand with the post's centre within its own girth, and no farther on.
        Assert.True(PhysicsLib.CurrentMovableObject.IsCollided);
        Assert.InRange((mover.DesiredPosition - mover.Position).X, 0, post - 300);
    }

    /// <summary>
    /// One who keeps walking at a rock's face comes to rest against it, whatever the heading: a stride a hair longer than a
    /// sub-step, as most headings of the stick give at the avatar's speed, used to be walked twice over and carried
    /// the avatar half its girth into the rock.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 400), InlineData(17, 1000, 400), InlineData(0, 1000, 470), InlineData(17, 1000, 470)]
    public void One_who_walks_into_a_rock_stops_at_its_face(int x, int y, int speed)
    {
        ArenaWith($"{{locationObject: {{avatar: {{skills: {{speed: {speed}}}}}}}}}");
        var rock = game.Spawn("rock", dx: 0, dy: 4000);
        Steer(x, y);
        var deepest = 0L;
        for (var tick = 0; tick < 30; tick++)
        {
            game.Tick();
            var (across, along) = PushResponse.ToLocal(Avatar.Position, (IColliderRectangle)rock.Collider!);
            var (outX, outY) = (Math.Max(Math.Abs(across) - 2500, 0), Math.Max(Math.Abs(along) - 1000, 0));
            var depth = 400 - (long)Math.Sqrt(outX * outX + outY * outY);
            // Where it rests, once its first stride in has been pushed back out.
            if (tick >= 20)
                deepest = Math.Max(deepest, depth);
        }

        Assert.InRange(deepest, 0, 60);
    }

    [Fact]
    public void A_long_rectangle_is_cut_into_pieces_that_follow_their_owner()
    {
        var rock = game.Spawn("rock", -10_000, -10_000);
        Assert.Equal([(8500, 10_000, 1000), (10_500, 10_000, 1000), (12_000, 10_000, 500)], Pieces());

        rock.Angle = 90;
        rock.SetTeleportPosition(new MPoint(30_000, 10_000));

        Assert.Equal([(30_000, 11_500, 1000), (30_000, 9500, 1000), (30_000, 8000, 500)], Pieces());
        Assert.True(game.IsBlocked(30_000, 12_000));
        Assert.False(game.IsBlocked(32_000, 10_000) || game.IsBlocked(10_000, 10_000));

        game.Do(() => game.Location.Remove(rock));
        Assert.False(game.IsBlocked(30_000, 12_000));

        IEnumerable<(int, int, int)> Pieces() =>
            ((CompositeColliderRectangleLocationObj)rock.Collider!)
                .Pieces.ToArray()
                .Select(piece => (piece.Position.X, piece.Position.Y, piece.HalfWidth));
    }

    [Fact]
    public void A_wall_takes_up_the_side_of_its_cell()
    {
        Walls.AddWall(3, 3, MOrientation.Left);

        Assert.True(game.IsBlocked(6000, 7900));
        Assert.False(game.IsBlocked(6900, 7000));
    }

    [Fact]
    public void Reach_is_measured_between_colliders_and_not_through_walls()
    {
        var rock = game.Spawn("rock", dx: 5000);

        Assert.Equal(new MPoint(22_500, 20_000), PhysicsLib.GetClosestPoint(Avatar, rock));
        Assert.True(PhysicsLib.CanInteract(Avatar, rock, 2100, Walls));
        Assert.False(PhysicsLib.CanInteract(Avatar, rock, 2099, Walls));
        WallLeftOf(11);
        Assert.False(PhysicsLib.CanInteract(Avatar, rock, 2100, Walls));
    }

    [Theory]
    [
        InlineData(0, 100, new[] { 40, 80, 100, 100 }),
        InlineData(350, 10, new[] { 370, 10 }),
        InlineData(10, 300, new[] { -30, -60, 300 })
    ]
    public void A_turn_takes_the_short_way_at_a_limited_rate(int from, int to, int[] headings)
    {
        var turn = new RotationAlgorithm();
        Avatar.Angle = from;

        foreach (var heading in headings)
        {
            turn.TurnModelTo(Avatar, to, RotationAlgorithm.AnglePerTick);
            Assert.Equal(heading, Avatar.Angle);
        }
    }
}

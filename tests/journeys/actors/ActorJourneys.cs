/*
 * Kills or fells creatures and the player, then checks the bodies that the location shows and
 * whether remains beside a strongbox can be emptied. Apart from the skitter's, each test begins in
 * GoToOpenGround, places what it needs with SpawnNear and lets the game run between steps, because
 * views and physics are read only once it has moved on. Node finds a named part of the figure
 * shown, and positions taken before a death are compared with those after it. Theory cases reach
 * their acts as a parameter, since an act runs in another process and can capture nothing.
 */
namespace Veltrane.Journeys;

/// <summary>How the living and the dead are shown in a location.</summary>
public sealed class ActorJourneys
{
    [Fact]
    public void A_rival_struck_on_the_head_loses_it_and_falls_where_he_stood_and_is_found_lying_after_a_restart() =>
        Journey.Play(
            game =>
            {
                GoToOpenGround(game);
                var rival = game.SpawnNear("magpie", 0, 5);
                var alive = game.View(rival);
                game.Run(0.5);
                // Read before the blow, while the living figure still stands; the same hand on the
                // remains must be within 0.4 of it two steps later, so the fall starts from the
                // pose in which he was struck.
                var hand = Node(alive, "RightHand").Position;

                game.Slay(rival, DamageLib.Head);
                var remains = game.View(game.Nearest("magpieRemains"));
                game.Step(2);
                Assert.InRange(Vector3.Distance(hand, Node(remains, "RightHand").Position), 0, 0.4f);
                // The head that flies off is an object of its own, found below by its
                // RigidbodyVelocityStop, so the head node among the remains has to stay hidden.
                Assert.False(Node(remains, "LooseHead").SceneObject.Active);
                var head = Assert.Single(Stage.FindAll<RigidbodyVelocityStop>()).Transform;

                // By now the loose head must have lost its RigidBody, so the height checked next
                // is where it stays and not a point in its flight.
                game.Run(10.1);
                Assert.Null(head.Get<RigidBody>());
                Assert.InRange(head.Position.Y, -0.3f, 0.5f);
                AssertLying(remains);
                game.Minimise(TimeSpan.FromSeconds(1));
            },
            game =>
            {
                game.Start();
                AssertLying(game.View(game.Nearest("magpieRemains")));
                // The detached head does not outlast the launch: after the restart the remains lie
                // as before, with no loose piece beside them.
                Assert.Empty(Stage.FindAll<RigidbodyVelocityStop>());
            }
        );

    /// <summary>
    /// A skitter's shell knocked off on the pass's sloping road comes to rest on the dome, not held up in the air on the
    /// end of its aerial.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_shell_knocked_off_a_skitter_lies_on_the_ground(int cruelty) =>
        Journey.Play(
            cruelty,
            static (game, cruelty) =>
            {
                game.Start();
                var skitter = game.Nearest("skitter");
                game.StandAt(28.5f, 40);
                game.View(skitter);
                game.Run(0.5);
                game.Slay(skitter, DamageLib.Body, cruelty);
                game.Step(2);
                var shell = Assert.Single(Stage.FindAll<RigidbodyVelocityStop>());

                game.Run(12);
                Assert.Null(shell.Get<RigidBody>());
                var mesh = shell.Require<MeshRenderer>().Mesh!;
                // Sums each vertex's world position divided by the vertex count, which gives the
                // mean of the vertices. The transform's own origin need not lie in the middle of
                // the mesh.
                var middle = Vector3.Zero;
                foreach (var vertex in mesh.Vertices)
                    middle += shell.Transform.TransformPoint(vertex.Position) / mesh.Vertices.Length;
                // Measured from the ground directly under the shell, because on a slope a fixed
                // world height would say nothing about whether it is held up.
                Assert.InRange(middle.Y - LocationController.GetPositionY(middle.X, middle.Z), -0.1f, 0.2f);
            }
        );

    [Fact]
    public void Every_creature_can_be_hit_on_the_head_and_the_body_and_leaves_remains() =>
        Journey.Play(game =>
        {
            GoToOpenGround(game);
            // Takes its creatures from the configuration: each row whose next template ends in
            // "Remains" is tried. A row with no next template compares null with true and is
            // passed over.
            foreach (
                var kind in Globals.Configs.LocationObjectTable.Values.Where(row =>
                    row.NextIdRef?.Key?.EndsWith("Remains") == true
                )
            )
            {
                var creature = game.SpawnNear(kind.Key.Required(), 0, 8);
                var view = Assert.IsType<ActorLocationView>(game.View(creature));
                game.Run(0.3);
                Assert.NotNull(view.FollowTarget);
                // Several boxes may share a tag, hence Distinct; the expected pair is in sorted
                // order because Order sorts the tags found.
                Assert.Equal(
                    [DamageLib.Body, DamageLib.Head],
                    view.GetAllInChildren<Collider>()
                        .Where(box => box.SceneObject.Layer == ConfigConstants.LayerHitTarget)
                        .Select(box => box.SceneObject.Tag)
                        .Distinct()
                        .Order()
                );

                game.Slay(creature);
                game.Run(0.3);
                Assert.False(view.IsAlive());
                game.View(game.Nearest(kind.NextIdRef!.Key.Required())).Model!.Suspend(SuspendMode.None);
            }
        });

    [Fact]
    public void The_player_climbs_in_and_out_of_the_mech_and_dies_in_the_clothes_that_they_wore() =>
        Journey.Play(game =>
        {
            GoToOpenGround(game);
            game.Equip("head_2");
            game.MountMech();
            Assert.Equal("mechRide", LocationController.Instance?.PlayerView?.Model?.TemplateIdRef.Key);

            // A null saddle puts the player back on foot, after which the mech must stand in the
            // location as mechParked.
            Services.ModelService.ProcessCommand(new SaddleTransportCommand((string?)null));
            game.View(game.Nearest("mechParked"));
            game.Run(1);
            // Death comes in two stages: health 0 makes the player fall, and
            // KillDyingAvatarCommand below leaves the body. The head is read between the two, so
            // that the body can be held to the same spot within 0.05.
            game.Arrange("{setParameter: {context: 'avatar', key: 'health', value: 0}}");
            game.Run(1.5);
            var head = Node(LocationController.Instance!.PlayerView!, "Head").Position;
            Assert.InRange(head.Y, 0, 0.4f);

            Services.ModelService.ProcessCommand(new KillDyingAvatarCommand());
            game.Until(() => Stage.Find<DieTrigger>() is not null, within: 1);
            game.Step(2);
            // DieTrigger sits on a child of the body, so its parent is where the nodes and skins
            // are looked for.
            var body = Assert.Single(Stage.FindAll<DieTrigger>()).Transform.Parent!;
            Assert.InRange(Vector3.Distance(head, Node(body, "Head").Position), 0, 0.05f);
            Assert.Contains(
                body.GetAllInChildren<SkinnedMeshRenderer>(),
                skin => skin.SceneObject.Name.StartsWith("head_2")
            );
        });

    [Fact]
    public void Remains_that_lie_just_past_a_strongbox_are_searched_by_stepping_on_up_to_them() =>
        Journey.Play(game =>
        {
            // As Kessler once fell at the Rookery: the box nearer to hand, his remains half a metre past it.
            GoToOpenGround(game);
            game.SpawnNear("strongbox", 0.52f, 0.49f);
            game.Slay(game.SpawnNear("kessler", 0.43f, 1.07f), DamageLib.Body);
            game.Run(0.5);
            // Makes sure that the awkward case is set up: the box, offset by about 0.71 m, is the
            // one offered, and not Kessler, spawned at about 1.15 m.
            Assert.Equal("strongbox", InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key);

            // Noted beforehand, so that scrip the player already holds cannot satisfy the check
            // below.
            var scrip = game.User.Money.Amount("SoftCurrency");
            new Salvager(game, delegate { }).Loot("kesslerRemains");
            Assert.Empty(game.Objects("kesslerRemains"));
            Assert.True(game.User.Money.Amount("SoftCurrency") > scrip, "Kessler's scrip to be taken");
        });

    /// <summary>
    /// Kessler's remains and his strongbox side by side are both emptied, each as the hand button offers it: remains past
    /// the box, and remains by its corner, where the button offered the box to one who stood on them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Kesslers_remains_and_his_strongbox_side_by_side_are_both_emptied(int fall) =>
        Journey.Play(
            fall,
            static (game, fall) =>
            {
                GoToOpenGround(game);
                game.SpawnNear("strongbox", 0.52f, 0.49f);
                // The case is an index into the table: 0 puts Kessler 0.58 m north of the box, 1
                // and 2 put him 0.58 m south of it and 0.59 m to the east or west.
                var (east, north) = BesideTheStrongbox[fall];
                game.Slay(game.SpawnNear("kessler", east, north), DamageLib.Body);
                game.Run(0.5);
                new Salvager(game, delegate { }).LootEach("kesslerRemains", "strongbox");
                Assert.Empty(game.Objects("kesslerRemains"));
                Assert.Equal(1, game.BagCount("relayCoil"));
            }
        );

    /// <summary>Where Kessler falls by the strongbox that stands at 0.52 m east and 0.49 m north: past it, and by its corners.</summary>
    private static readonly (float East, float North)[] BesideTheStrongbox =
    [
        (0.43f, 1.07f),
        (1.11f, -0.09f),
        (-0.07f, -0.09f),
    ];

    /// <summary>
    /// Starts the game itself, so an act calls this first and does not call Start as well; the spot
    /// is taken up only after the home slot is entered.
    /// </summary>
    private static void GoToOpenGround(Playthrough game)
    {
        game.Start().Enter(Staging.HomeSlot);
        game.StandAt(32, 26);
    }

    // Remains have two figures, of which one is shown.
    private static Transform Node(SceneMember view, string name) =>
        view
            .Transform.Children.ToArray()
            .Where(child => child.SceneObject.Active)
            .Select(child => child.FindDescendant(name))
            .OfType<Transform>()
            .Single();

    /// <summary>
    /// Takes the chest relative to the remains' own origin, so it holds wherever they lie: at most
    /// 0.5 above it, which a standing figure's chest would exceed, and at most 1.8 away along the
    /// ground.
    /// </summary>
    private static void AssertLying(BaseLocationView remains)
    {
        var chest = Node(remains, "Chest").Position - remains.Transform.Position;
        Assert.InRange(chest.Y, 0, 0.5f);
        Assert.InRange(chest.XZ.Length(), 0, 1.8f);
    }
}

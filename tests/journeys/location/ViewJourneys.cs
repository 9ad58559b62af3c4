/*
 * Checks that scene objects match the model they stand for, by changing the model through a played
 * game and then reading poses, line points, animator values and object names from the scene. Each
 * journey starts its own game, and the first spans two launches, carrying a value from one to the
 * next by a remembered key. Views follow the model over later frames, so most checks come after a
 * step, a timed run or a wait for a condition. Two journeys hold chosen models back and deliver
 * them later, to see what a view does when its model comes after the wish for it has changed.
 */
namespace Veltrane.Journeys;

/// <summary>How the views follow the objects of a location.</summary>
public sealed class ViewJourneys
{
    [Fact]
    public void Everything_stands_on_the_ground_at_its_place_and_trees_lean_the_same_way_on_returning() =>
        Journey.Play(
            game =>
            {
                game.Start().Enter(Staging.HomeSlot);
                game.Remember("tilts", Tilts(game));
                // Equal only if no two pines share both lean and size, since a single repeat would
                // make the distinct list shorter.
                Assert.Equal(Tilts(game), Tilts(game).Distinct());
            },
            game =>
            {
                game.Launch();
                HashSet<float> progress = [];
                // The pattern after Add is true whatever Add returns, so only IsLoaded ends the
                // wait, while each check records the progress seen. The set keeps distinct values,
                // so a bar that jumps from 0 to 1 leaves two and fails the count below.
                game.Until(
                    () =>
                        progress.Add(LocationController.Instance?.InstantiationProgress ?? 0) is var _ && game.IsLoaded,
                    within: 60
                );
                Assert.True(progress.Count > 20);
                Assert.Equal(game.Recall<string[]>("tilts"), Tilts(game));

                // The old location is held here because game.Location gives another one after the
                // move, and it is the old one that must have no listeners left.
                var left = game.Location;
                game.Enter("quarry");
                Assert.Empty(NotificationCenter.ListenersOf(left));

                // Things with a behaviour, and the player, may be on the move with their view
                // between two positions, so only resting things can be compared exactly.
                var resting = game
                    .Location.LocationObjects.Where(thing => thing is { Behaviour: null, IsPlayer: false })
                    .ToList();
                foreach (var thing in resting)
                {
                    var pose = game.View(thing).Transform;
                    Assert.Equal(LocationController.ModelToViewPos(thing.Position), pose.Position);
                    // The difference is taken round the circle, so 359.95 and 0 degrees count as
                    // 0.05 apart.
                    Assert.Equal(0, Maths.DeltaAngle(pose.EulerAngles.Y, thing.ViewAngle), 0.1f);
                }
                // Shows that the ground here is uneven; on flat ground the position check above
                // would prove little about height.
                Assert.True(resting.DistinctBy(thing => game.View(thing).Transform.Position.Y).Count() > 5);
            }
        );

    [Fact]
    public void The_red_line_shows_only_near_the_edge_and_a_home_door_opens_only_for_the_player() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.StandAt(32, 9.5f);
            Assert.Empty(RedLines());
            game.StandAt(32, 7);
            var points = Assert.Single(RedLines()).Points;
            // The line reaches 4 to each side of the player, who stands at x 32: from 28 to 36.
            Assert.Equal((28, 36), (points[0].X, points[^1].X));
            // The line runs along z 4 and must follow the ground 0.1 above it at each point, not
            // only at its ends.
            Assert.All(
                points,
                point => Assert.Equal(LocationController.GetPositionY(point.X, 4) + 0.1f, point.Y, 0.02f)
            );
            // Near a corner two edges are close at once, so each shows its own line.
            game.StandAt(57, 57);
            Assert.Equal(2, RedLines().Count);

            var hut = game.Cell(6, 6);
            game.ErectHut(hut);
            var door = game.Find<DoorLocationView>();
            // The hare stands by the door before the player does, so a door that opened for any
            // creature would be caught here.
            game.Spawn("hare", PositionLib.Create(30, 27));
            game.Run(0.3);
            Assert.False(door.IsOpen);

            game.StandAt(30, 26.5f);
            game.Run(0.5);
            Assert.True(door.IsOpen);
            Assert.True(
                door.Require<Animator>().GetInChildren<MeshRenderer>()!.Bounds.Center.Z > 28.5f,
                "It swings away from the player."
            );
            game.StandAt(30, 31);
            Assert.False(door.IsOpen);
            Assert.Equal(0.25f, game.View(Services.Game.Avatar).Transform.Position.Y, 0.001f);

            static List<LineRenderer> RedLines() =>
                Stage.FindNamed("LocationView")!.GetAllInChildren<LineRenderer>().FindAll(line => line.Enabled);
        });

    [Fact]
    public void The_player_is_seen_in_what_they_wear_and_the_same_backpack_shows_again() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var avatar = game.View(Services.Game.Avatar);
            // The backpack comes twice in a row, so its second turn shows that a model once taken
            // off can appear again.
            foreach (
                var (itemId, slot) in new[]
                {
                    ("head_2", "head"),
                    ("backpack1", "bag"),
                    ("backpack1", "bag"),
                    ("machete", "weapon"),
                    ("shield", "shield"),
                }
            )
            {
                game.Equip(itemId);
                Assert.True(Wears($"{itemId}Model"), itemId);
                game.Unequip(slot);
                Assert.False(Wears($"{itemId}Model"), itemId);
            }
            Assert.True(Wears("defaultHead"));

            // The match is on the whole path, so a renderer nested anywhere below the model's
            // object counts as worn.
            bool Wears(string model) =>
                avatar.GetAllInChildren<Renderer>().Exists(part => part.SceneObject.Path.Contains(model));
        });

    [Fact]
    public void A_chopped_tree_falls_and_the_marker_moves_on() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.Give("axe");
            game.StandAt(30, 30);
            // The first pine is 1.2 from the player and the second about 1.66, so the marker has a
            // clear first choice and a clear next one.
            var (pine, next) = (
                game.Spawn("pine", PositionLib.Create(30, 31.2f)),
                game.Spawn("pine", PositionLib.Create(30.9f, 31.4f))
            );
            var tree = game.View(pine);
            game.Until(() => Marked(pine));

            var wasAxeInHand = false;
            // The axe is looked for on each check and once seen stays noted, because it need not
            // still be in hand at the moment the pine is suspended.
            game.Hold("UseButton", until: () => (wasAxeInHand |= HoldsAxe()) && pine.IsSuspended);
            game.Step(2);
            Assert.False(tree.IsAlive());
            // The falling tree is an object apart from the pine's view, which is already gone. It
            // is fetched now so that its end can be awaited below.
            var falling = game.Find<DestroyWithDelay>();
            Assert.NotNull(game.View(game.Nearest("pineStump")));
            game.Until(() => Marked(next) && !falling.IsAlive());

            // A target that is given up before its view exists must not get the marker later.
            game.StandAt(40, 40);
            // Set up before the crate is spawned, so that the crate's model is held back until
            // Deliver.
            var resources = new SlowResources("crate");
            var crate = game.Spawn("crate", PositionLib.Create(40, 41.2f));
            game.Until(() => InteractionManager.Instance.CurrentUseObject == crate);
            game.StandAt(22, 43);
            Assert.Null(InteractionManager.Instance.CurrentUseObject);
            resources.Deliver();
            game.Run(0.3);
            Assert.False(Marked(crate));

            bool HoldsAxe() =>
                game.View(Services.Game.Avatar)
                    .GetAllInChildren<Renderer>()
                    .Exists(part => part.SceneObject.Path.Contains("axeModel"));

            // The marker must stand exactly at the thing's view position, which tells the two
            // neighbouring pines apart.
            static bool Marked(ILocationObject thing) =>
                Stage
                    .FindAll<ClipPlayer>()
                    .Any(part =>
                        part.Transform.Root.SceneObject.Name.StartsWith(SelectionViewService.MarkerName)
                        && part.Transform.Position == LocationController.ModelToViewPos(thing.Position)
                    );
        });

    [Fact]
    public void A_wolf_glides_between_ticks_and_stands_on_guard_unless_the_player_sneaks() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.StandAt(30, 24);
            var wolf = game.Spawn("wolf", PositionLib.Create(30, 33));
            // Without a behaviour the wolf does not act by itself, so its guard and its steps
            // below come only from what the journey does.
            wolf.Behaviour = null;
            var view = game.View(wolf);
            var animator = view.GetInChildren<Animator>()!;
            game.Run(0.3);
            Assert.True(animator.GetBool("Fight"));
            game.Click("StealthButton");
            Assert.True(Services.Game.User.Stealth);
            game.Run(0.3);
            Assert.False(animator.GetBool("Fight"));

            List<float> speeds = [];
            for (var frame = 0; frame < 100; frame++)
            {
                // The goal is moved ahead of the wolf on every frame, so it never arrives and
                // slows down. The first 50 speeds are left out below, as it is still getting under
                // way.
                wolf.SetDesiredPosition(wolf.Position + new MPoint(300, 0));
                game.Step();
                speeds.Add(view.AnimationForward);
            }
            // It strolls, at two fifths of its speed, in every frame and not only in those of a tick.
            var strolling = Globals.Configs.LocationObjectTable["wolf"].Skills["speed"] * 0.4f / 100;
            Assert.All(speeds[50..], speed => Assert.InRange(speed, strolling - 0.2f, strolling + 0.2f));
            Assert.InRange(animator.GetFloat("Forward"), strolling - 0.2f, strolling + 0.2f);
        });

    [Fact]
    public void Models_that_arrive_late_show_only_what_is_still_wanted() =>
        Journey.Play(game =>
        {
            game.Start();
            // Set before the location is entered, so that its roof, too, is among the models that
            // come late.
            var resources = new SlowResources("roof", "wallStone", "macheteModel", "head_1Model");
            game.Enter(Staging.HomeSlot);

            // The machete is asked for twice while its model is held back, which must not end in
            // two of them, and head_1 is given up before it arrives, so only head_2 may show.
            game.Equip("machete");
            game.Unequip("weapon");
            game.Equip("machete");
            game.Equip("head_1");
            game.Unequip("head");
            game.Equip("head_2");

            var cell = game.Cell(6, 6);
            game.Erect("wallStone", cell.LeftWall);
            List<CellSlot?> sides = [cell.TopWall, cell.RightWall, cell.DownWall];
            // These are the walls' own beam tables, taken before delivery and read after it, so
            // the check relies on each wall filling the same table in place.
            var grades = sides.ConvertAll(side =>
                game.View(game.Erect("wallWood", side)).Require<WallLocationView>()._balksInSlots
            );

            resources.Deliver();
            game.Until(() => Services.Roofer.RoofRoot?.GetInChildren<Renderer>() is not null);
            // The wooden walls that meet the stone one take its beams there once its template has come.
            game.Step();
            // The top and bottom walls share a corner with the stone wall on the left; the right
            // one stands opposite and must not change.
            Assert.Equal([true, false, true], grades.Select(beams => beams.ContainsValue(2)));
            var worn = game.View(Services.Game.Avatar)
                .GetAllInChildren<Transform>()
                .ConvertAll(part => part.SceneObject.Name);
            Assert.Single(worn, name => name.StartsWith("macheteModel"));
            Assert.StartsWith("head_2Model", Assert.Single(worn, name => name.StartsWith("head_")));
        });

    /// <summary>
    /// Sorted by id, so that the lists of two launches can be compared entry by entry; lean and
    /// size are joined as text to be remembered between them.
    /// </summary>
    private static string[] Tilts(Playthrough game) =>
        [
            .. game.Objects("pine")
                .OrderBy(pine => pine.Identity.Id)
                .Select(pine => $"{game.View(pine).Transform.Up} {game.View(pine).Transform.LocalScale}"),
        ];
}

/*
 * Drives construction at the home location through the model's own commands: building, refusing,
 * moving, turning, packing and upgrading. xUnit constructs the class anew for each case, so each
 * starts inside home with a chest whose 20 wood pays for builds. A test then sends commands and
 * reads the outcome from the building grid, the wall map, the collider map, the inventories or the
 * analytics events. Spawned objects skip the zone check that builds must pass, which lets a test
 * set up places a build would refuse.
 */
namespace Veltrane.Model.Tests;

public sealed class BuildingTests : ModelTest
{
    /// <summary>
    /// Box and safe share the single 'storage' place, and safe requires a box, which makes it the
    /// box's upgrade. The bench is long and narrow so that a quarter turn changes which points it
    /// covers.
    /// </summary>
    private const string Rows = """
        {
          location: {home: {components: [{locationComponentBuildingZone: {startPosition: {x: 0, y: 0}, width: 20000, height: 20000}}]}},
          item: {axe: {skills: {durability: 100}}},
          itemSet: {planks: {items: [{itemId: 'wood', amount: 4}]}, masonry: {items: [{itemId: 'stone', amount: 3}]}},
          buildLimit: {storage: {limit: 1}},
          wall: {span: {walls: [1, 1]}},
          colliderRectangle: {long: {halfWidth: 2500, halfHeight: 300}},
          locationObject: {
            floor: {constructionType: 'Floor'},
            wall: {constructionType: 'Wall', wallHash: {walk: 'span'}},
            box: {constructionType: 'Furniture', bagCapacity: 4, buildLimitId: 'storage'},
            safe: {constructionType: 'Furniture', bagCapacity: 1, buildLimitId: 'storage'},
            bench: {constructionType: 'Furniture', colliderId: 'long', physics: {IsPusher: true}, isMoveCommandAllowed: true},
            stool: {constructionType: 'Furniture', colliderId: 'figure', physics: {IsPusher: true}, isMoveCommandAllowed: true}
          },
          furnitureRecipe: {
            floor: {locationObjectId: 'floor', itemSetId: 'planks'},
            wall: {locationObjectId: 'wall', itemSetId: 'planks'},
            box: {locationObjectId: 'box', itemSetId: 'planks', offset: 500},
            safe: {locationObjectId: 'safe', itemSetId: 'masonry', requiredLocationObjectId: 'box'}
          },
          homeMapAppearance: {floors: {grade: 1, locationObjects: ['floor'], sectionRequirement: {section1: 1, section2: 2, section3: 3}}}
        }
        """;

    /// <summary>
    /// Good only until a restart, which loads a new location with new objects; after that the chest
    /// must be looked up again.
    /// </summary>
    private readonly LocationObject _store;

    public BuildingTests()
        : base(Rows)
    {
        // Entering comes first because spawning adds to the current location.
        game.Enter();
        _store = game.Spawn("chest");
        game.Give("wood", 20, _store);
    }

    [Fact]
    public void A_base_is_built_from_what_the_chests_at_home_hold_and_survives_a_restart()
    {
        // The three positions meet in one cell: the floor lies at its middle, the left wall on its
        // edge at x 12,000, and the turned wall on its edge at y 16,000.
        Build("floor", 14_000, 14_000);
        Build("wall", 12_000, 14_000);
        Build("wall", 14_000, 16_000, angle: 90);
        Build("box", 14_000, 14_000);
        game.Restart();

        // Four builds at 4 wood each leave 20 - 16 = 4.
        Assert.Equal(4, game.Count("wood", game.Objects("chest").Single()));
        var cell = game.Location.BuildingModel.GetCellOnPosition(2, 2);
        Assert.Equal(
            [.. game.Objects("floor"), .. game.Objects("wall")],
            new[] { cell?.Floor, cell?.LeftWall, cell?.TopWall }
        );
        Assert.True(game.Location.WallMapRepository.GetWallMap("walk")?.HasWall(6, 6, MOrientation.Left));
        Assert.Single(game.Objects("box"));
    }

    /// <summary>
    /// The first case breaks both the limit and the zone, and the limit is what gets reported.
    /// Floors have no limit, so they reach the zone check, one unit beyond either edge.
    /// </summary>
    [Theory]
    [InlineData("box", 7999, "Objects limited")]
    [InlineData("safe", 9000, "Objects limited")]
    [InlineData("floor", 7999, "position X: 7999, Y: 8000 is not within BuildingZone")]
    [InlineData("floor", 28_001, "is not within BuildingZone")]
    public void A_refused_build_spends_nothing(string recipe, int x, string message)
    {
        // Takes the only storage place, and shows that x 28,000 itself is still inside the zone.
        Build("box", 28_000, 8000);
        // With its price in the chest, the safe can be refused only for the limit.
        game.Give("stone", 3, _store);
        var before = game.SaveLocation();

        AssertFails(message, () => Build(recipe, x, 8000));

        AssertJson(before.ToString(), game.SaveLocation());
    }

    [Fact]
    public void A_floor_outside_the_grid_does_not_hide_the_floors_inside_it()
    {
        // The start is at x 20,000, so this floor stands at 39,000, past the zone's edge at
        // 28,000. It is spawned before the inner one, so a grid that gave up at the first misfit
        // would lose both.
        game.Spawn("floor", dx: 19_000);
        var inside = game.Spawn("floor");

        Assert.Same(inside, game.Location.BuildingModel.GetCellOnPosition(4, 4)?.Floor);
        Assert.Null(game.Location.BuildingModel.GetCellOnPosition(8, 4));
        Assert.Equal(new() { [1] = 1 }, LocationLib.CalculateObjectsAtHomeLocation());
    }

    [Fact]
    public void Moved_and_turned_furniture_blocks_only_where_it_now_stands()
    {
        var bench = game.Spawn("bench", dx: -8000);

        // The bench reaches 2500 along x and 300 along y, so at (12,000, 12,000) it covers x 9500
        // to 14,500. The first probe below lies under its old place at y 20,000.
        game.Do(new RelocateObjectCommand(bench, new MPoint(12_000, 12_000)));
        Assert.Equal(
            (false, true, false),
            (game.IsBlocked(14_000, 20_000), game.IsBlocked(14_000, 12_000), game.IsBlocked(12_000, 14_000))
        );

        // The turn swaps the two extents: y 14,000 is now within 2500 of the centre, while x
        // 14,000 is beyond 300.
        game.Do(new RotateCommand(bench));
        Assert.Equal((false, true), (game.IsBlocked(14_000, 12_000), game.IsBlocked(12_000, 14_000)));
    }

    [Theory]
    [InlineData("bench")]
    [InlineData("stool")]
    public void Furniture_dragged_in_building_mode_leaves_nothing_behind_when_it_is_packed(string template)
    {
        var furniture = game.Spawn(template, dx: -8000);
        var place = new MPoint(26_000, 10_000);

        // Dragging files the collider at the new place before any command runs, so the move
        // command meets an object that is already there.
        furniture.SetTeleportPosition(place);
        Assert.True(game.IsBlocked(place.X, place.Y));
        game.Do(new RelocateObjectCommand(furniture, place));
        game.Do(new PackLocationObjectCommand(furniture));
        game.Tick();

        // One collider may be filed in several cells, hence the Distinct, and a cell may be null.
        // A leftover of the furniture from either place would show up beside the avatar's.
        var filed = game.Location.LocationObjects.PhysicsMap.Cells.SelectMany(cell => cell ?? []);
        Assert.Equal([game.Avatar.Collider], filed.Distinct());
        Assert.Equal(
            ["move", "destroy"],
            game.Events.Where(sent => sent.Name == "build_action").Select(sent => sent.Data["action_type"])
        );
    }

    [Fact]
    public void Only_movable_things_move_and_only_the_player_is_pushed_aside_at_home()
    {
        // This point is inside the zone, so the chest is refused for its template and not for the
        // place.
        var aside = new MPoint(10_000, 10_000);
        AssertFails("Is Move Command not Allowed for chest", () => game.Do(new RelocateObjectCommand(_store, aside)));
        AssertFails(
            "is not within BuildingZone",
            () => game.Do(new RelocateObjectCommand(game.Spawn("stool"), MPoint.Zero))
        );
        AssertFails(
            "Object can not be pushed",
            () => game.Do(new PushBuildConflictingObjectCommand(_store, aside, 90))
        );

        game.Do(new PushBuildConflictingObjectCommand(game.Avatar, aside, 90));
        Assert.Equal((aside, 90), (game.Avatar.Position, game.Avatar.Angle));

        game.Leave();
        game.Enter("field");
        AssertFails(
            "only at the home location",
            () => game.Do(new PushBuildConflictingObjectCommand(game.Avatar, aside, 90))
        );
    }

    [Fact]
    public void An_upgraded_chest_keeps_its_title_and_what_does_not_fit_goes_to_the_endless_bag()
    {
        var box = game.Spawn("box");
        // The wood fills one slot, which puts the axe at index 1. The safe has a single slot, so
        // the wood goes over and the axe spills.
        game.Give("wood", 9, box);
        game.Give("axe", 1, box);
        box.InventoryBag.Items[1].Fatigue = 40;
        game.Give("stone", 3);
        game.Do(new SetLocationObjectTitleCommand(box, "Tools"));

        game.Do(new UpgradeBuildCommand(box));

        var safe = game.Objects("safe").Single();
        Assert.Equal(("Tools", 9, 0), (safe.Title, game.Count("wood", safe), game.Count("stone")));
        var spilled = Assert.Single(game.User.EndlessBag.Entries).Item;
        Assert.Equal(("axe", 40), (spilled.ItemId, spilled.Fatigue));
    }

    /// <summary>
    /// The price is 3 stone. A box holding 2 contributes nothing: the player pays all 3 of their 5,
    /// and the 2 move into the safe. The two purses are not combined.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5)]
    [InlineData(2, 2, 2)]
    public void An_object_pays_for_its_own_upgrade_only_when_it_holds_the_whole_price(
        int held,
        int leftInside,
        int leftWithPlayer
    )
    {
        var box = game.Spawn("box");
        game.Give("stone", held, box);
        game.Give("stone", 5);

        game.Do(new UpgradeBuildCommand(box));

        Assert.Equal(
            (leftInside, leftWithPlayer),
            (game.Count("stone", game.Objects("safe").Single()), game.Count("stone"))
        );
    }

    /// <summary>
    /// The recipe's offset of 500 is added along y at 0 degrees and along x at 90, and subtracted
    /// at 180 and 270. At 45 degrees the slot position is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 600)]
    [InlineData(90, 600, 100)]
    [InlineData(180, 100, -400)]
    [InlineData(270, -400, 100)]
    [InlineData(45, 100, 100)]
    public void Furniture_stands_off_its_slot_the_way_it_faces(int angle, int x, int y) =>
        Assert.Equal(
            new MPoint(x, y),
            BuildingLib.GetFurniturePositionOnBuild(game.Spawn("box", angle: angle), new MPoint(100, 100))
        );

    /// <summary>
    /// Angles wrap at 360: 300 + 90 = 390 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(270, 0)]
    [InlineData(0, 90)]
    [InlineData(300, 30)]
    public void Rotating_turns_the_object_a_quarter_and_leaves_where_it_looks(int angle, int turned)
    {
        var box = game.Spawn("box", angle: angle);
        box.ViewAngle = 12.5f;

        game.Do(new RotateCommand(box));

        Assert.Equal((turned, 12.5f), (box.Angle, box.ViewAngle));
    }

    /// <summary>
    /// Goes through the command, so price, limit and zone apply, unlike with Spawn.
    /// </summary>
    private void Build(string recipe, int x, int y, int angle = 0) =>
        game.Do(new BuildCommand(Globals.Configs.FurnitureRecipeTable[recipe], new MPoint(x, y), angle));
}

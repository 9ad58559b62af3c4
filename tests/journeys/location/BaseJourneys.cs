/*
 * Builds on the grid of the home slot and checks what follows: which thing the hand button offers,
 * which slots are proposed, how walls, roofs and beams look, and how benches show their work. The
 * journeys place things with Erect or ErectHut, play some frames so that the views can follow the
 * model, and then compare positions and mesh names on the stage with values taken from the cells.
 * The hut journeys and the private helpers share cell (8, 7), so moving the hut means changing
 * them together. Model positions and radii are in thousandths of a metre, stage positions in
 * metres.
 */
namespace Veltrane.Journeys;

/// <summary>How a base looks and behaves as it is built.</summary>
public sealed class BaseJourneys
{
    /// <summary>
    /// The hand button goes by the walk to each thing on a grid of whole metres and keeps the first built of two that are as
    /// far; so one who steps up to a workbench, on whichever side and looking along it, must stand within a metre of its
    /// middle, whatever stands in the next cell.
    /// </summary>
    [Fact]
    public void The_hand_button_offers_the_workbench_stepped_up_to_and_not_the_campfire_in_the_next_cell() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            // The campfire is built first on purpose: of two things equally far the first built
            // wins, so any tie in walking distance would go against the smelter and fail the
            // journey.
            game.Erect("campfire", game.Cell(6, 5).Furniture);
            var smelter = game.Erect("smelter", game.Cell(7, 5).Furniture);
            var configs = Globals.Configs;
            float Radius(string id) =>
                ((ColliderCircleConfig)configs.LocationObjectTable[id].ColliderIdRef!).Radius / 1000f;
            // Both radii plus 5 cm put the avatar just clear of the smelter, as close as one can
            // step up to it without touching.
            var reach = Radius("smelter") + Radius("avatar") + 0.05f;
            var (x, z) = (smelter.Position.X / 1000f, smelter.Position.Y / 1000f);
            // Eight sides with two looks each give 16 stances. At side 0 the player stands on the
            // +X side and looks along +Z, then along -Z, which is past the smelter and never
            // straight at it.
            for (var side = 0; side < 360; side += 45)
                foreach (var look in (int[])[90, -90])
                {
                    var (across, along) = (side * MathF.PI / 180, (side + look) * MathF.PI / 180);
                    var (ax, az) = (x + reach * MathF.Cos(across), z + reach * MathF.Sin(across));
                    game.StandAt(ax, az);
                    game.AimAt(new Vector3(ax + 5 * MathF.Cos(along), 1, az + 5 * MathF.Sin(along)));
                    // Gives the hand button time to choose again after the move; read at once, it
                    // could still hold the previous stance's choice.
                    game.Run(0.3);
                    Assert.True(
                        InteractionManager.Instance.CurrentUseObject == smelter,
                        $"From {Services.Game.Avatar.Position} the hand button offers {InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key}."
                    );
                }
        });

    /// <summary>
    /// The metres on a thing's caption are those by which the hand button reaches it: from wherever the player stands,
    /// the campfire's "Cook" caption reads 3 m or less exactly when the button offers the fire.
    /// </summary>
    [Fact]
    public void The_campfires_caption_reads_3_m_or_less_exactly_where_the_hand_button_offers_it() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var campfire = game.Erect("campfire", game.Cell(5, 5).Furniture);
            game.Suggest(
                "{setHintInteract: {context: 'global', locationObjectSetId: 'campfire', hintId: 'lead', hintFingerId: '', "
                    + "coloredTextId: 'hintCook', showCompass: true}}"
            );
            var caption = game.View(campfire).GetInChildren<LocationObjectHintDisplay>()!;
            var (x, z) = (campfire.Position.X / 1000f, campfire.Position.Y / 1000f);
            var (near, far, faults) = (0, 0, new List<string>());
            // Eight sides and 15 distances, from 1.5 to 5 m in steps of 0.25, make 120 stances
            // that lie on both sides of the 3 m limit.
            for (var side = 0; side < 360; side += 45)
            for (var metres = 1.5f; metres <= 5; metres += 0.25f)
            {
                var across = side * MathF.PI / 180;
                var (ax, az) = (x + metres * MathF.Cos(across), z + metres * MathF.Sin(across));
                game.StandAt(ax, az);
                // Looking at the fire, as one who walks up to it does.
                game.AimAt(new Vector3(x, 0.5f, z));
                game.Run(0.3);
                // A hidden caption has no reading to compare, so the stance is left out. The
                // counts at the end make sure that enough stances remain.
                if (!caption.IsVisibleInternal)
                    continue;
                // Only the leading digits are parsed, so "3 m" gives 3. A caption that does not
                // begin with a digit makes the parse throw and ends the journey.
                var shown = int.Parse(new string([.. caption._captionDistance.Text.TakeWhile(char.IsDigit)]));
                var offered = InteractionManager.Instance.CurrentUseObject == campfire;
                (near, far) = shown <= 3 ? (near + 1, far) : (near, far + 1);
                // The comparison with 3 binds tighter than the inequality, so this catches both
                // mistakes: a near reading without the offer and an offer with a far reading.
                if (offered != shown <= 3)
                    faults.Add(
                        $"From {Services.Game.Avatar.Position} the caption reads {shown} m and the button {(offered ? "offers" : "does not offer")} the fire."
                    );
            }
            // Mismatches are gathered rather than asserted one by one, so that a failure lists
            // each place where caption and button disagree.
            Assert.True(faults is [], string.Join("\n", faults));
            // More than eight readings are needed on each side of the limit; otherwise one half of
            // the rule could pass without having been tried.
            Assert.True(near > 8 && far > 8, $"{near} near and {far} far");
        });

    [Fact]
    public void Four_walls_bring_a_roof_inner_faces_and_beams_which_are_the_same_after_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start().Enter(Staging.HomeSlot);
                // The first cell of all to be built on has a shrub in it.
                var cell = game.Cell(8, 7);
                // The shrub and the grass must be there first, or finding the cell cleared after
                // building would prove nothing.
                Assert.NotEmpty(Within<LocationDecor>(cell));
                Assert.NotEmpty(Within<GrassHomeLocationController>(cell));
                game.ErectHut(cell);
                AssertHut(game);

                // The porch floor lies in the next cell, beyond the hut's down wall. Floors of
                // neighbouring cells are turned by 90 degrees against each other.
                var porch = game.View(game.Erect("floorWood", game.Cell(8, 6).Floor));
                Assert.Equal(
                    90,
                    MathF.Abs(
                        porch.Transform.EulerAngles.Y - game.View(cell.Floor.LocationObject!).Transform.EulerAngles.Y
                    ),
                    0.1f
                );
                // With a floor on both sides, the wall has no outside left: its face changes from
                // "ExteriorInterior" to "InteriorInterior".
                Assert.Equal("InteriorInterior", Face(game, cell.DownWall));
                // Packing the porch must undo that change, so the whole hut is checked again as if
                // the porch had never been built.
                Services.ModelService.ProcessCommand(new PackLocationObjectCommand(porch.Model!));
                game.Run(0.3);
                AssertHut(game);
            },
            game =>
            {
                game.Start();
                // Nothing is built in this launch, so the hut seen here comes from the saved game
                // alone.
                AssertHut(game);

                var cell = game.Cell(8, 7);
                // Without the top wall the ring is open: the roof must go and the beams be laid
                // out anew.
                Services.ModelService.ProcessCommand(new PackLocationObjectCommand(cell.TopWall.LocationObject!));
                game.Run(0.3);
                Assert.Empty(Roofs());
                // Union drops the anchor names that both walls share, and sorting makes the result
                // independent of the order of the meshes.
                Assert.Equal(
                    ["Exterior270", "Free", "Interior90"],
                    [.. Beams(game, cell.LeftWall).Union(Beams(game, cell.DownWall)).Order()]
                );

                // Taking up the floor gives the cell back to nature, although three walls still
                // stand around it.
                Services.ModelService.ProcessCommand(new PackLocationObjectCommand(cell.Floor.LocationObject!));
                game.Run(0.3);
                Assert.NotEmpty(Within<LocationDecor>(cell));
                Assert.NotEmpty(Within<GrassHomeLocationController>(cell));
            }
        );

    /// <summary>A base's grid is 14 cells square: its roofs must not wait for a frame apiece after the player arrives.</summary>
    [Fact]
    public void A_roofed_hut_has_its_roof_as_soon_as_the_player_comes_home_or_relaunches() =>
        Journey.Play(
            game =>
            {
                game.Start().Enter(Staging.HomeSlot);
                game.ErectHut(game.Cell(8, 7));
                // This check waits for the roof, so the hut is known to be finished before the
                // player leaves.
                AssertHut(game);
                game.LeaveToMap();
                game.Enter(Staging.HomeSlot);
                // Called straight after arriving, with no frames played in between, so a roof that
                // is put up late fails here.
                AssertRoofDrawn(game);
            },
            game =>
            {
                game.Start();
                AssertRoofDrawn(game);
            }
        );

    [Fact]
    public void At_home_the_border_marks_enclose_just_the_cells_that_can_be_built_on() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var (grid, floor) = (game.Grid, Globals.Configs.FurnitureRecipeTable["floorWood"]);
            grid.EnableBorder(true);
            // The corner marks are picked by their names' beginning; the other border marks do not
            // matter for the extent.
            var corners = Stage
                .FindNamed("BorderElements")!
                .Transform.Children.ToArray()
                .Where(mark => mark.SceneObject.Name.StartsWith("Cross"))
                .Select(mark => mark.Position.XZ)
                .ToArray();
            // Min and Max work on each coordinate by itself, so corners at (2, 10) and (10, 2)
            // give a low of (2, 2) and a high of (10, 10). With no marks at all, Aggregate throws.
            var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

            // Clamp leaves a point unchanged just when it lies within the rectangle. Between 2 and
            // 10, a cell at (5, 5) stays as it is and counts, while (12, 5) becomes (10, 5) and
            // does not.
            var marked = grid.Cells.Values.Where(cell =>
                cell.LocationPosition2D == Vector2.Clamp(cell.LocationPosition2D, low, high)
            );
            var buildable = grid.Cells.Values.Where(cell =>
                grid.GetCellSlotForPlacementOnClick(floor, cell, SlotType.Floor, default) is not null
            );
            // Two empty lists would be equal, so the comparison below means something only if some
            // cells are marked.
            Assert.NotEmpty(marked);
            // Both lists filter the same sequence of cells, so equal sets also come in equal
            // order.
            Assert.Equal(marked.Select(cell => cell.Position), buildable.Select(cell => cell.Position));
        });

    [Fact]
    public void Building_proposes_the_nearest_free_slot_and_a_click_picks_the_wall_at_that_edge() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var (grid, cell, recipes) = (game.Grid, game.Cell(6, 6), Globals.Configs.FurnitureRecipeTable);
            var centre = cell.LocationPosition2D;
            Assert.Same(cell.Floor, Propose("floorWood", SlotType.Floor, cell));
            // The far corner (0, 0) cannot be built on itself, and the nearest cell that can is
            // (4, 4).
            Assert.Same(game.Cell(4, 4).Floor, Propose("floorWood", SlotType.Floor, game.Cell(0, 0)));
            // No floor has been laid yet, so there is nothing for a wall to stand on and no slot
            // is proposed.
            Assert.Null(Propose("wallWood", SlotType.Wall, cell));

            game.Erect("floorWood", cell.Floor);
            // The floor slot of (6, 6) is now taken, so the nearest free one is in (6, 5).
            Assert.Same(game.Cell(6, 5).Floor, Propose("floorWood", SlotType.Floor, cell));
            // The campfire passes over the floored cell in favour of the open ground beside it,
            // while the bed is sent from (9, 9) back to the only cell with a floor.
            Assert.Same(game.Cell(6, 5).Furniture, Propose("campfire", SlotType.Furniture, cell));
            Assert.Same(cell.Furniture, Propose("bed", SlotType.Furniture, game.Cell(9, 9)));
            // Each wall is built as soon as it has been proposed, because the next proposal
            // depends on that slot being taken. The right wall stays free.
            foreach (var side in new[] { cell.LeftWall, cell.TopWall, cell.DownWall })
            {
                Assert.Same(side, Propose("wallWood", SlotType.Wall, game.Cell(9, 9)));
                game.Erect("wallWood", side);
            }

            // The edge nearest the click decides: 1.8 to the left picks the left wall and 1.8 up
            // the top one, whatever the smaller offset is. The default offset is the cell's
            // centre, which picks none.
            Assert.Equal(
                [cell.LeftWall, cell.TopWall, cell.RightWall, cell.DownWall, null],
                new Vector2[] { new(-1.8f, 1), new(1, 1.8f), new(1.8f, -1), new(-1, -1.8f), default }.Select(offset =>
                    grid.GetWallOnClick(cell, centre + offset)
                )
            );
            // Asked of the right-hand neighbour, a point 2.2 to the right of this cell's centre
            // still gives this cell's right wall, the edge that the two share.
            Assert.Same(cell.RightWall, grid.GetSlotForWall(game.Cell(7, 6), centre + new Vector2(2.2f, 0)));
            // A click is taken literally: outside the buildable area it yields nothing, where the
            // proposal from (0, 0) above moved to the nearest cell that would do.
            Assert.Null(
                grid.GetCellSlotForPlacementOnClick(recipes["floorWood"], game.Cell(2, 2), SlotType.Floor, default)
            );
            Assert.Null(grid.GetCellOnPosition(centre + new Vector2(2, 0)));
            // The camera's point lies far below the grid. Its column is kept and its row is held
            // to the lowest that can be built on, hence (6, 4).
            grid.UpdateCameraTargetCell(new(centre.X, -50));
            Assert.Same(game.Cell(6, 4), grid.CameraTargetCell);

            // Every construction can be tried out without entering the game.
            foreach (
                var recipe in recipes.Values.Where(recipe =>
                    recipe.LocationObjectIdRef is { ConstructionType: not null }
                )
            )
            {
                var template = recipe.LocationObjectIdRef!;
                var preview = ResourcesManager
                    .GetPermanentResource(template.ResourceId)!
                    .Instantiate()
                    .Require<BaseLocationView>();
                // The preview is given a phantom instead of a built object, so no construction has
                // to be placed on the grid.
                preview.InitView(new PhantomLocationObject(cell.CellCenterModelPosition, 0, template), null);
                preview.EnableBuildingFrame(true, Color.White);
                game.Step(2);
                Assert.NotNull(preview.GetInChildren<BuildFrameController>());
                // Removed before the next recipe is tried, since the previews are all put at the
                // same spot.
                preview.SceneObject.Destroy();
            }

            // Measures from the middle of the starting cell and returns null when the recipe fits
            // no slot.
            CellSlot? Propose(string recipeId, SlotType type, Cell from) =>
                grid.GetCellSlotForPlacement(recipes[recipeId], from, type, from.LocationPosition2D);
        });

    [Fact]
    public void Benches_show_their_work_and_furniture_pushes_the_player_aside() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var hearth = game.Cell(5, 5);
            // The player stands 0.4 m from the middle of the hearth, where the campfire is about
            // to be built, and so has to be moved out of its way.
            game.StandAt(hearth.LocationPosition2D.X - 0.4f, hearth.LocationPosition2D.Y);
            var campfire = game.Erect("campfire", hearth.Furniture);
            game.Run(0.3);
            // In thousandths of a metre: the player began 400 from the fire's middle and must now
            // be at least 600 away, but not thrown further than 3000.
            Assert.InRange(MathF.Sqrt(Services.Game.Avatar.Position.SqDistance(campfire.Position)), 600, 3000);
            // A turn of 90 degrees looks along +X, which is from the player's side towards the
            // fire.
            Assert.Equal(90, Camera.Main!.Transform.EulerAngles.Y, 3f);

            var fire = game.View(campfire);
            Assert.Null(fire.GetInChildren<ParticleSystem>());
            game.Give("rawMeat");
            game.Give("wood");
            Services.ModelService.ProcessCommand(new WorkbenchAddToQueueCommand(campfire, "roast"));
            game.Run(1);
            Assert.NotNull(fire.GetInChildren<ParticleSystem>());
            game.Until(() => campfire.Workbench is { AnyItemInProgress: false });
            // One more frame lets the view follow the model, whose work has only just ended.
            game.Step();
            Assert.Null(fire.GetInChildren<ParticleSystem>());

            game.Give("seeds", 2);
            ILocationObject[] beds =
            [
                game.Erect("gardenBed", game.Cell(7, 5).Furniture),
                game.Erect("gardenBed", game.Cell(8, 5).Furniture),
            ];
            // Both beds are queued without a frame in between, so they grow in step, and waiting
            // for the first one below serves for both.
            foreach (var bed in beds)
                Services.ModelService.ProcessCommand(new WorkbenchAddToQueueCommand(bed, "growTurnips"));
            game.Run(1);
            // Each pair counts the small and the big plants of a bed: two small ones while it
            // grows, two big ones when it is done.
            Assert.All(beds, bed => Assert.Equal((2, 0), (Plants(bed, "plantSmall"), Plants(bed, "plantBig"))));
            game.Until(() => beds[0].Workbench is { AnyItemInProgress: false }, within: 90);
            Assert.All(beds, bed => Assert.Equal((0, 2), (Plants(bed, "plantSmall"), Plants(bed, "plantBig"))));

            var smelter = game.Erect("smelter", game.Cell(9, 9).Furniture);
            // The recipe goes straight into the smelter's queue rather than through a command, and
            // nothing is put into the bag for it.
            smelter.Workbench?.AddRecipeToQueue(
                Globals
                    .Configs.WorkbenchRecipeTable.Values.First(recipe => recipe.WorkbenchId == "smelter")
                    .Key.Required()
            );
            var furnace = game.View(smelter).GetInChildren<Animator>()!;
            // The animation and the particles are awaited together, because either could start
            // before the other.
            game.Until(() => furnace.StateName() == "Work" && furnace.GetInChildren<ParticleSystem>() is not null);
            game.Until(() => furnace.StateName(layer: 1) == "Pour", within: 120);
            // Pouring belongs to the end of the work, so nothing may be in progress any more when
            // it begins.
            Assert.False(smelter.Workbench?.AnyItemInProgress);

            int Plants(ILocationObject bed, string kind) =>
                game.View(bed).GetAllInChildren<MeshRenderer>().Count(plant => plant.SceneObject.Name.StartsWith(kind));
        });

    /// <summary>
    /// Checks the finished hut in cell (8, 7), which must have been built before. It waits for the
    /// roof to appear, so it says nothing about how soon that happens; AssertRoofDrawn does.
    /// </summary>
    private static void AssertHut(Playthrough game)
    {
        var cell = game.Cell(8, 7);
        game.Until(() => Roofs() is not []);
        Assert.Equal(cell.CenterWorldPosition with { Y = 4 }, Assert.Single(Roofs()).Position);
        // The hut lies on opposite sides of opposite walls, so the left and top faces carry the
        // two names in one order and the right and down faces in the other.
        Assert.Equal(
            ["InteriorExterior", "InteriorExterior", "ExteriorInterior", "ExteriorInterior"],
            new[] { cell.LeftWall, cell.TopWall, cell.RightWall, cell.DownWall }.Select(side => Face(game, side))
        );
        Assert.Equal(["Exterior270", "Interior90"], Beams(game, cell.LeftWall).Order());
        Assert.Empty(Within<LocationDecor>(cell));
        Assert.Empty(Within<GrassHomeLocationController>(cell));
    }

    /// <summary>
    /// Looks at the stage as it is, without playing a frame, so the roof must already be complete
    /// when this is called.
    /// </summary>
    private static void AssertRoofDrawn(Playthrough game)
    {
        var roof = Assert.Single(Roofs());
        Assert.Equal(game.Cell(8, 7).CenterWorldPosition with { Y = 4 }, roof.Position);
        // Roofs looks at each roof's own active flag, so a root that is switched off has to be
        // ruled out separately.
        Assert.True(Services.Roofer.RoofRoot!.ActiveInHierarchy);
        Assert.All(roof.SceneObject.GetAllInChildren<Renderer>(), mesh => Assert.True(mesh.IsActiveAndEnabled));
    }

    /// <summary>
    /// Roofs that are switched off stay among the root's children and are not counted.
    /// </summary>
    private static Transform[] Roofs() =>
        [.. Services.Roofer.RoofRoot!.Transform.Children.ToArray().Where(roof => roof.SceneObject.Active)];

    /// <summary>
    /// Finds components anywhere on the stage and keeps those whose place on the ground is in the
    /// cell, whatever their height.
    /// </summary>
    private static T[] Within<T>(Cell cell)
        where T : Component => [.. Stage.FindAll<T>().Where(decor => cell.ContainsPoint(decor.Transform.Position.XZ))];

    /// <summary>
    /// The wall must have been built: an empty slot has no object whose view could be searched.
    /// </summary>
    private static IEnumerable<SceneObject> Meshes(Playthrough game, CellSlot? wall) =>
        game.View(wall!.LocationObject!).GetAllInChildren<MeshRenderer>().Select(mesh => mesh.SceneObject);

    /// <summary>
    /// The ending matches "Interior" as well as "Exterior". Single also demands that the wall shows
    /// exactly one face mesh and throws when there are none or two.
    /// </summary>
    private static string Face(Playthrough game, CellSlot? wall) =>
        Meshes(game, wall).Single(mesh => mesh.Name.EndsWith("terior")).Name;

    /// <summary>The names of the anchors that show a beam.</summary>
    private static IEnumerable<string> Beams(Playthrough game, CellSlot? wall) =>
        Meshes(game, wall)
            .Where(mesh => mesh.Name.StartsWith("Beam"))
            .Select(beam => beam.Transform.Parent!.SceneObject.Name);
}

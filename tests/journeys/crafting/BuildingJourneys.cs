namespace Veltrane.Journeys;

/// <summary>Building mode, played with the mouse.</summary>
public sealed class BuildingJourneys
{
    private const float Edge = 1.6f;

    [Fact]
    public void A_hut_is_built_by_clicking_and_is_improved_and_taken_down_by_the_rules() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14), ("stone", 4)).StartBuilding();
            var (hut, porch) = (game.Cell(6, 6), game.Cell(7, 6));
            game.ChooseToBuild("wallWood");
            Assert.True(game.Sees("CellNotFound"));

            // One choice builds a chain, each proposed beside the last.
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            Assert.Equal(1, Preview().Model!.Position.SqDistance(hut.CellCenterModelPosition) / (4000 * 4000));
            Assert.Equal(game.Builder._allowedColor, Frame());
            game.ClickCell(porch);
            game.Press(InputKey.E);
            Assert.Equal(["floorWood", "floorWood"], new[] { hut, porch }.Select(cell => Built(cell.Floor)));

            game.ChooseToBuild("wallWood");
            game.BuildAt(game.Cell(5, 5), east: -Edge);
            Assert.Equal(BuildingClientPlacementError.NoFloor, game.Builder.CanPlacementError);
            Assert.True(game.Sees("cantPlacementError_NoFloor"));
            Assert.Equal(game.Builder._refusedColor, Frame());
            Assert.Empty(game.Objects("wallWood"));

            game.BuildAt(hut, east: -Edge);
            game.BuildAt(hut, east: Edge);
            game.BuildAt(hut, north: Edge);
            game.BuildAt(hut, north: -Edge);
            Assert.All(
                [hut.LeftWall, hut.RightWall, hut.TopWall, hut.DownWall],
                wall => Assert.Equal("wallWood", Built(wall))
            );
            Assert.Equal(2, game.BagCount("wood"));
            game.Click("CancelPlacing");
            Assert.False(Services.Roofer.RoofRoot!.Active);

            game.ClickCell(hut, north: -2, height: 1);
            game.Click("building.upgrade");
            game.Run(0.5);
            Assert.Equal(("wallStone", 0), (Built(hut.DownWall), game.BagCount("stone")));

            // Seen through, the walls hide no part of the floor: a click in the middle of the hut picks it, not a wall.
            game.Click("building.furnitureView");
            game.ClickCell(hut);
            game.Click("building.upgrade");
            Assert.True(game.Sees("NotEnoughItems"));
            game.Click("Demolish");
            Assert.True(game.Sees("FirstRemoveTheWalls"));

            var bed = game.Erect("bed", porch.Furniture);
            game.ClickCell(porch, east: 1.5f, north: -1.5f);
            game.Click("Demolish");
            Assert.True(game.Sees("FloorIsNotEmpty"));
            game.ClickCell(porch, height: 0.5f);
            game.Click("Pack");
            Assert.True(bed.IsSuspended);

            game.ClickCell(porch, east: 1.5f, north: -1.5f);
            game.Click("Demolish");
            game.Click("confirm.cancel");
            game.Click("Demolish");
            game.Click("confirm.buildingDestroyConfirmation.red");
            Assert.True(porch.Floor.IsEmpty);
            Assert.Single(game.Objects("floorWood"));

            // A wall that could still be improved is taken down from the same face.
            game.Click("building.furnitureView");
            var wood = game.BagCount("wood");
            game.ClickCell(hut, north: 1.8f, height: 2);
            Assert.True(game.Shows("building.upgrade"));

            // Not into a full bag, where the wood that it gives back would be lost.
            var bag = game.User.InventoryBag;
            var room = bag.Capacity;
            bag.SetCapacity(bag.Items.Count);
            game.Click("Demolish");
            Assert.True(game.Sees("InventoryFull") && !game.Shows("confirm.buildingDestroyConfirmation.red"));
            bag.SetCapacity(room);
            game.Click("Demolish");
            game.Click("confirm.buildingDestroyConfirmation.red");
            Assert.True(hut.TopWall.IsEmpty);
            Assert.Equal(wood + 1, game.BagCount("wood"));

            game.Press(InputKey.Escape);
            game.Find("BuildButton");
            Assert.Equal(CameraState.LocationDefault, CameraManager.Instance!.State);
            Assert.True(Services.Roofer.RoofRoot.Active);
            Assert.NotEqual(0, Services.Roofer.RoofRoot.Transform.ChildCount);
        });

    [Fact]
    public void Furniture_from_the_bag_is_turned_placed_moved_and_packed() =>
        Journey.Play(
            game =>
            {
                game.StartAtHome(("lampKit", 1)).OpenBag();
                game.Tap(game.Mine("lampKit"));
                game.Click("Use");
                game.Click("Rotate");
                game.BuildAt(game.Cell(5, 5));
                var lamp = game.Nearest("lamp");
                Assert.Equal((90, 0), (lamp.Angle, game.BagCount("lampKit")));
                var before = (lamp.Position, lamp.Angle);

                // A cancelled move undoes its turns too; so does leaving in the middle of one.
                foreach (var wayOut in new[] { "CancelMove", "building.done" })
                {
                    game.ClickCell(game.Cell(5, 5), height: 0.8f);
                    game.Click("Move");
                    game.ClickCell(game.Cell(6, 5));
                    game.Press(InputKey.R);
                    Assert.NotEqual(before, (lamp.Position, lamp.Angle));
                    game.Click(wayOut);
                    Assert.Equal(before, (lamp.Position, lamp.Angle));
                    Assert.True(game.View(lamp).IsAlive());
                }

                // A refused place is forgotten by the next move, which can be accepted after only a turn.
                game.Erect("floorWood", game.Cell(6, 6).Floor);
                game.StartBuilding();
                game.ClickCell(game.Cell(5, 5), height: 0.8f);
                game.Click("Move");
                game.BuildAt(game.Cell(6, 6));
                Assert.True(game.Sees("cantPlacementError_BlockingObject"));
                game.Click("CancelMove");
                game.ClickCell(game.Cell(5, 5), height: 0.8f);
                game.Click("Move");
                game.Click("Rotate");
                game.Click("Ok");
                Assert.Equal(180, lamp.Angle);

                game.Click("Move");
                game.BuildAt(game.Cell(5, 6));
                Assert.True(game.Cell(5, 5).IsBare);
            },
            game =>
            {
                game.Start().StartBuilding();
                Assert.Equal(("lamp", 180), (Built(game.Cell(5, 6).Furniture), game.Nearest("lamp").Angle));
                game.ClickCell(game.Cell(5, 6), height: 0.8f);
                game.Click("Pack");
                Assert.Equal((1, 0), (game.BagCount("lampKit"), game.Objects("lamp").Count));

                // What the desk builds has its fixed place.
                game.Erect("guncraftTable", game.Cell(6, 6).Furniture);
                game.ClickCell(game.Cell(6, 6), height: 0.5f);
                Assert.NotNull(game.Builder.CurrentRecipeConfig);
                Assert.False(game.Shows("Move"));
            }
        );

    /// <remarks>
    /// The bag pays for seven pieces of furniture, as the gallery's does: each card shows whole in the strip, with the
    /// last one picked, at every size of screen, and the strip itself stays on the screen.
    /// </remarks>
    [Fact]
    public void Every_card_of_the_furniture_strip_shows_whole() =>
        Journey.Play(game =>
        {
            game.StartAtHome(
                ("wood", 20),
                ("stone", 10),
                ("scrap", 2),
                ("cloth", 2),
                ("plank", 3),
                ("seeds", 1),
                ("bedKit", 1),
                ("lampKit", 1)
            );
            game.ErectHut(game.Cell(6, 7));
            game.Erect("campfire", game.Cell(7, 6).Furniture);
            game.StartBuilding();
            game.Click("building.furniture");
            game.ChooseToBuild(game.Builder.Items[^1].Config!.Key!);
            Assert.True(game.Builder.Items.Count >= 7);
            var strip = game.Find("Strip").RectTransform;
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Step(3);
                var (shown, sheet) = (strip.ScreenBounds, game.Find("Catalogue").RectTransform.ScreenBounds);
                Assert.True(sheet.X >= 0 && sheet.XMax <= width, $"{width}x{height}: the catalogue at {sheet}");
                foreach (var card in game.Builder.Items)
                {
                    // The bag's count of the first material comes before what is asked of it, as on an upgrade's line.
                    var face = card._stateFurniture;
                    Assert.True(
                        face._possibleCount.RectTransform.ScreenBounds.XMax
                            < face._priceElements[0]._capacityText.RectTransform.ScreenBounds.X,
                        $"{width}x{height}: the card of {card.Config?.Key} writes what is asked before what is carried"
                    );
                    var bounds = card.RectTransform.ScreenBounds;
                    Assert.True(
                        bounds.X >= shown.X - 0.5f && bounds.XMax <= shown.XMax + 0.5f,
                        $"{width}x{height}: the card of {card.Config?.Key} at {bounds} runs out of the strip at {shown}"
                    );
                }
            }
        });

    /// <summary>
    /// The floor's toast names the walls that come next, since building mode hides the step at the side. The second wall,
    /// paid with the last of Bram's wood, finishes the shelter step in building mode: its toast of the scrip and the
    /// refusal of the next wall come together, and each is read, clear of the other.
    /// </summary>
    [Fact]
    public void The_shelter_steps_pay_and_the_refusal_of_the_next_wall_are_both_read() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 6)).SkipDialogs();
            game.JumpToQuest("floor");
            game.StartBuilding();
            var hut = game.Cell(6, 6);
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            game.Until(() => game.Sees("quest.floorLaid"), within: 2);
            game.ChooseToBuild("wallWood");
            game.BuildAt(hut, east: -Edge);
            game.BuildAt(hut, east: Edge);
            game.Until(() => game.Sees("quest.paidShelter") && game.Sees("NotEnoughItems"), within: 2, "both notes");
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Step(2);
                var (toast, refusal) = (game.Find("Toast").ScreenBounds, game.Find("Message").ScreenBounds);
                Assert.False(
                    toast.Overlaps(refusal),
                    $"{width}x{height}: the toast at {toast} lies on the refusal at {refusal}"
                );
            }
        });

    [Fact]
    public void A_slow_template_makes_one_preview_and_furniture_pushes_its_builder_aside() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 18), ("stone", 10));
            var cell = game.Cell(6, 6);
            game.StandAt(cell.LocationPosition2D.X, cell.LocationPosition2D.Y);
            game.StartBuilding();
            game.Click("building.furniture");
            Assert.Equal(
                ["campfire", "smelter", "sawbench", "waterCollector", "gardenBed"],
                game.Builder.Items.Select(card => card.Config?.Key)
            );

            var slow = new SlowResources("campfire");
            game.ChooseToBuild("campfire");
            game.ChooseToBuild("campfire");
            slow.Deliver();
            game.Step(2);
            Assert.NotNull(Preview());

            var stood = Services.Game.Avatar.Position;
            game.BuildAt(cell);
            Assert.NotEqual(stood, Services.Game.Avatar.Position);

            // The second is the last that a base may have: nothing more is proposed, and asking says why.
            game.BuildAt(game.Cell(7, 7));
            Assert.Null(game.Builder.CurrentRecipeConfig);
            game.ChooseToBuild("campfire");
            Assert.True(game.Sees(Localization.Format("MaxItemsCountWarningKey", 2)));
        });

    /// <summary>
    /// A campfire costs 6 wood: with two pieces short it is not offered among the furniture, and the empty row says how
    /// much of the wood and of the smelter's stone is in reach, the bag's and the chest's at home together, as they pay,
    /// in each language; once the wood is there it is built and paid, no more and no less.
    /// </summary>
    [Fact]
    public void Furniture_that_cannot_be_paid_for_is_not_offered_and_what_is_built_is_paid() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 2), ("stone", 8));
            var cell = game.Cell(6, 6);
            game.StandAt(cell.LocationPosition2D.X, cell.LocationPosition2D.Y);
            var chest = game.SpawnNear("chest", -4f, -4f);
            chest.InventoryBag!.Put(new("wood", 2, 0));
            chest.InventoryBag.CallChange();
            game.StartBuilding();
            game.Click("building.furniture");
            Assert.DoesNotContain("campfire", game.Builder.Items.Select(card => card.Config?.Key));
            var empty = game.Builder._catalogue._emptyFurnitureText;
            foreach (var (language, wood) in new[] { ("en", "(you have 4)"), ("ru", "(у вас 4)") })
            {
                Localization.SwitchTo(language);
                game.Step();
                Assert.True(empty.Active, "no word on the empty row");
                var said = empty.Get<Label>()!.Text;
                Assert.Contains(wood, said, StringComparison.Ordinal);
                Assert.Contains("(8)", said, StringComparison.Ordinal);
                Assert.DoesNotContain("{", said, StringComparison.Ordinal);
            }
            Localization.SwitchTo("en");

            game.Give("wood", 2);
            game.Click("building.constructions");
            game.Click("building.furniture");
            game.ChooseToBuild("campfire");

            // Choosing furniture turns the view to it, and the box that ticks with it says that this is what it is, in
            // place of a choice of the player's that seems to make itself.
            Assert.True(game.Builder._furnitureToggle.IsOn);
            foreach (var (language, word) in new[] { ("en", "Furniture"), ("ru", "мебел") })
            {
                Localization.SwitchTo(language);
                game.Step();
                Assert.Contains(word, game.TextOf("building.furnitureView"), StringComparison.OrdinalIgnoreCase);
            }
            Localization.SwitchTo("en");

            game.BuildAt(cell);
            Assert.Single(game.Objects("campfire"));
            var woodLeft = game.BagCount("wood") + InventoryLib.CountItem(chest.InventoryBag, "wood");
            Assert.Equal((0, 8), (woodLeft, game.BagCount("stone")));
        });

    /// <summary>
    /// The structure is paid for piece by piece, and the furniture strip opened afterwards counts what is left: a floor
    /// and two walls at 2 wood each leave 8 of 14, and the campfire's card says 8.
    /// </summary>
    [Fact]
    public void Each_structure_piece_is_paid_and_the_furniture_strip_counts_what_is_left() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14)).StartBuilding();
            var hut = game.Cell(6, 6);
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            Assert.Equal(12, game.BagCount("wood"));
            game.ChooseToBuild("wallWood");
            game.BuildAt(hut, east: -Edge);
            game.BuildAt(hut, north: Edge);
            Assert.Equal((8, 2), (game.BagCount("wood"), game.Objects("wallWood").Count()));
            game.Click("CancelPlacing");

            game.Click("building.furniture");
            var card = Assert.Single(game.Builder.Items, card => card.Config?.Key == "campfire");
            Assert.Equal("8", card.GetInChildren<BuildingButtonFurniture>()!._possibleCount.Text);
        });

    private static string? Built(CellSlot? slot) => slot?.LocationObject?.TemplateIdRef.Key;

    /// <summary>The colour of the frame round the preview, which must be shown.</summary>
    private static Color Frame()
    {
        var frame = Preview().GetInChildren<BuildFrameController>()!;
        Assert.True(frame.SceneObject.Active);
        return frame.GetInChildren<MeshRenderer>()!.Overrides.GetColor(frame._colorShaderName);
    }

    private static BaseLocationView Preview() =>
        Assert.Single(Stage.FindAll<BaseLocationView>(), view => view.Model is PhantomLocationObject);
}

namespace Veltrane.Journeys;

/// <summary>A newcomer who does only what the pointers say.</summary>
public sealed class HintJourneys
{
    private static IHint? Hint => Services.HintService.ActiveHint;

    /// <summary>
    /// On the first road, where everything for the axe is taken by hand, every kind still short is lit at once, flax
    /// from the start: each kind goes dark as soon as enough of it is carried, and the others stay lit.
    /// </summary>
    [Fact]
    public void The_first_gathering_lights_every_kind_still_short_at_once() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.SkipDialogs();
            string[] Lit() =>
                Hint is InteractHint { LocationObjects: var kinds }
                    ? [.. kinds.Select(kind => kind.Key ?? "").Order(StringComparer.Ordinal)]
                    : [];
            game.Until(() => Lit() is ["branches", "flax", "pebbles"], within: 5, $"all three kinds lit, not {Hint}");
            foreach (
                var (item, left) in (ReadOnlySpan<(string, string[])>)
                    [("wood", ["flax", "pebbles"]), ("fiber", ["pebbles"])]
            )
            {
                game.Give(item, 2);
                game.Until(
                    () => Lit().SequenceEqual(left),
                    within: 2,
                    $"{string.Join(", ", left)} lit once {item} is carried, not {string.Join(", ", Lit())}"
                );
            }
        });

    [Fact]
    public void Once_the_flax_at_home_is_gathered_the_pickaxes_hint_leads_to_where_more_grows() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.JumpToQuest("pickaxe");
            foreach (var (itemId, quantity) in new[] { ("wood", 2), ("stone", 3) })
                game.Give(itemId, quantity);
            game.Until(() => Hint is InteractHint { LocationObjects: [{ Key: "flax" }] });

            // Home keeps its state, so its piles, once gathered, stay gone; the fibre has gone into something else.
            foreach (var flax in game.Objects("flax"))
                flax.Suspend();
            var bag = game.User.InventoryBag;
            foreach (var fiber in bag.Items.Where(item => item.ItemId == "fiber").ToList())
                bag.RemoveAtIndex(fiber.InventoryIndex);
            bag.CallChange();
            game.Until(
                () => Hint is MapMovementHint { SlotConfig.Key: "moor" },
                within: 2,
                $"a hint to the moor, not {Hint}"
            );
        });

    /// <summary>
    /// A boulder yields stone only to the pickaxe, so the guide that sends a player with the tool to it says to mine,
    /// not to gather.
    /// </summary>
    [Fact]
    public void The_hint_to_what_a_tool_works_captions_it_with_the_tools_work() =>
        Journey.Play(game => CaptionedWith(game, "pickaxe", "findStone", "boulder", "hint.mine"));

    /// <summary>
    /// With an axe, wood comes from a pine and from fallen branches alike, so the guide to wood leads to whichever is
    /// nearer, and says wood over both: the compass once led 30 m to a pine past branches lying by the path.
    /// </summary>
    [Theory]
    [InlineData("branches", "pine")]
    [InlineData("pine", "branches")]
    public void With_an_axe_the_hint_to_wood_leads_to_the_nearest_pine_or_branches(string near, string far) =>
        Journey.Play(
            (near, far),
            static (game, things) =>
            {
                game.StartAtHome().SkipDialogs();
                game.JumpToQuest("floor");
                game.Equip("axe");
                game.StandAt(32, 32);
                foreach (var wood in game.Objects("pine").Concat(game.Objects("branches")))
                    wood.Suspend();
                game.Run(0.5);
                var nearer = game.SpawnNear(things.near, 3, 2);
                game.SpawnNear(things.far, -12, 6);
                game.Suggest("{executeClientBonus: {context: 'global', clientBonusId: 'findWood'}}");
                game.Until(
                    () => Hint is InteractHint { LocationObjects: [{ Key: "pine" }, { Key: "branches" }] },
                    within: 2,
                    "a hint to pines and branches alike"
                );
                var view = game.View(nearer);
                game.Until(
                    () => game.Find<CompassArrowHUD>()._targetTransform == view.Transform,
                    within: 3,
                    $"the compass on the {things.near} 4 m off"
                );
                var caption = view.GetInChildren<LocationObjectHintDisplay>()!;
                game.Until(() => caption.IsVisibleInternal, within: 5, $"a caption over the {things.near}");
                Assert.Equal(Localization.Get("hint.wood"), caption._captionHeader.Text);
            }
        );

    /// <summary>
    /// Each bar burns a piece of wood, and by the time the bars and the pistol want it the branches at home are long
    /// gathered and never lie there again: while the last piece burns in the smelter, one who stands in the yard with the
    /// axe and no more wood is led to the ringed pines at home, each captioned as wood from across the meadow and the
    /// compass on the nearest, rather than to the smelter that casts by itself; once the bar waits there, to the smelter.
    /// </summary>
    [Theory]
    [InlineData("iron")]
    [InlineData("pistol")]
    public void While_a_bar_casts_and_the_wood_is_spent_the_bars_and_the_pistol_lead_to_the_ringed_pines_at_home(
        string quest
    ) =>
        Journey.Play(
            quest,
            static (game, quest) =>
            {
                game.StartAtHome(("ironOre", 6), ("axe", 1)).SkipDialogs();
                game.JumpToQuest(quest);
                var smelter = game.Erect("smelter", game.Cell(9, 9).Furniture);
                foreach (var branches in game.Objects("branches"))
                    branches.Suspend();
                game.StandAt(32, 32);
                // What wood the start brought has gone into the earlier steps, the last piece into the bar now casting.
                var bag = game.User.InventoryBag;
                foreach (var wood in bag.Items.Where(item => item.ItemId == "wood").ToList())
                    bag.RemoveAtIndex(wood.InventoryIndex);
                bag.CallChange();
                smelter.Workbench!.AddRecipeToQueue("smeltIron");
                game.Run(0.5);
                Assert.Equal(0, game.BagCount("wood"));
                game.Until(
                    () => Hint is InteractHint { LocationObjects: var kinds } && kinds.Any(kind => kind.Key == "pine"),
                    within: 3,
                    $"a hint to the pines at home, not {Hint}"
                );
                var nearest = game.Nearest("pine");
                game.Until(
                    () => game.Find<CompassArrowHUD>()._targetTransform == game.View(nearest).Transform,
                    within: 3,
                    "the compass on the nearest pine"
                );
                var pines = game.Objects("pine");
                Assert.NotEmpty(pines);
                foreach (var pine in pines)
                {
                    var caption = game.View(pine).GetInChildren<LocationObjectHintDisplay>()!;
                    game.Until(
                        () => caption.IsVisibleInternal,
                        within: 3,
                        $"a caption over the pine at {pine.Position}"
                    );
                    Assert.Equal(Localization.Get("hint.wood"), caption._captionHeader.Text);
                }
                game.Until(() => smelter.Workbench is { AnyItemInProgress: false }, within: 30, "the bar to be cast");
                game.Until(
                    () => Hint is InteractHint { LocationObjects: [{ Key: "smelter" }] },
                    within: 2,
                    $"a hint to the bar in the smelter, not {Hint}"
                );
            }
        );

    private static void CaptionedWith(Playthrough game, string tool, string bonus, string thing, string work)
    {
        game.Start().SkipDialogs();
        game.Equip(tool);
        game.Suggest($"{{executeClientBonus: {{context: 'global', clientBonusId: '{bonus}'}}}}");
        game.Until(
            () => Hint is InteractHint { LocationObjects: [{ Key: var key }] } && key == thing,
            within: 2,
            $"a hint to the {thing}"
        );
        var caption = game.View(game.Nearest(thing)).GetInChildren<LocationObjectHintDisplay>()!;
        game.Until(() => caption.IsVisibleInternal, within: 5, $"a caption over the nearest {thing}");
        Assert.Equal(Localization.Get(work), caption._captionHeader.Text);
    }

    /// <summary>
    /// A cast bar waits in the smelter until it is taken, so while the pistol still wants bars and they lie there, the
    /// arrow points at the smelter and not at the road to more ore. The pistol's own wood is carried, so that nothing
    /// else is still to be fetched while the bar casts.
    /// </summary>
    [Fact]
    public void While_cast_bars_wait_in_the_smelter_the_pistols_hint_points_at_the_smelter() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 2)).SkipDialogs();
            game.JumpToQuest("pistol");
            var smelter = game.Erect("smelter", game.Cell(9, 9).Furniture);
            smelter.Workbench!.AddRecipeToQueue("smeltIron");
            game.Until(() => Hint is InteractHint { LocationObjects: [{ Key: "smelter" }] }, within: 2);

            game.Until(() => smelter.Workbench is { AnyItemInProgress: false }, within: 30);
            Assert.Equal(0, game.BagCount("ironBar"));
            game.Run(1);
            Assert.True(
                Hint is InteractHint { LocationObjects: [{ Key: "smelter" }] },
                $"a hint to the smelter, not {Hint}"
            );
        });

    /// <summary>
    /// The smelter is built of stone alone and each bar burns one wood, so one who comes home with the ore, the smelter's
    /// stone and a single piece of wood is sent to build the smelter and then to cast, not out for more wood.
    /// </summary>
    [Fact]
    public void With_the_ore_the_stone_and_one_wood_at_home_the_iron_hint_builds_the_smelter_and_then_casts() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("ironOre", 6), ("stone", 10), ("wood", 1)).SkipDialogs();
            game.JumpToQuest("iron");
            game.Until(
                () => Hint is BuildHint { Recipe.Key: "smelter" },
                within: 2,
                $"a hint to build the smelter, not {Hint}"
            );

            // The step counts the ore in the bag, and the stone among what is carried, apart from the smelter's price: once a
            // smelter stands, nothing in it reads as stone still lacking.
            var step = game.Find<QuestDescriptionPanelSide>()._description;
            game.Until(
                () => step.Text.Contains("ORE 6,", StringComparison.Ordinal),
                within: 5,
                $"the ore's count in {step.Text}"
            );
            game.Erect("smelter", game.Cell(9, 9).Furniture);
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "smelter" }] },
                within: 2,
                $"a hint to the smelter, not {Hint}"
            );
            game.Give("ironOre");
            game.Until(
                () => step.Text.Contains("ORE 7,", StringComparison.Ordinal),
                within: 5,
                $"the ore's count in {step.Text}"
            );
            // The stone is counted with what is carried, which ends the step.
            Assert.Matches($@"ON YOU: ORE 7, STONE {game.BagCount("stone")}\.$", step.Text);
        });

    /// <summary>
    /// A vein gives a few ores at a time, and the way home is long: the quarry is left only with ore enough, and with the
    /// stone for a smelter that is yet to be built.
    /// </summary>
    [Fact]
    public void At_the_quarry_the_iron_hint_keeps_to_the_veins_until_the_ore_for_the_bars_is_in_the_bag_then_to_the_stone_for_the_smelter() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.Give("pickaxe");
            game.Give("wood", 6);
            game.JumpToQuest("iron");
            game.Enter("quarry");
            var perBar = Globals
                .Configs.ItemSetTable["smeltIron"]
                .Items.Single(entry => entry.ItemId == "ironOre")
                .Amount;
            var bars = Globals.Configs.QuestTable["iron"].Criteria is QuestCriteriaParameterConfig { Items: [var bar] }
                ? bar.Value
                : 0;
            Assert.Equal(3, bars);

            // The ore in the bag and the bars cast so far, against what the step still wants.
            foreach (
                var (ore, cast, atVeins) in ((int, int, bool)[])
                    [(0, 0, true), (3, 0, true), (3, 1, true), (4, 1, false), (bars * perBar, 0, false)]
            )
            {
                if (ore > game.BagCount("ironOre"))
                    game.Give("ironOre", ore - game.BagCount("ironOre"));
                game.SetParameter("ironSmelted", cast);
                game.Run(0.5);
                Assert.True(
                    Hint is InteractHint { LocationObjects: [{ Key: "ironVein" }] } == atVeins,
                    $"{ore} ore and {cast} bars: {Hint}"
                );
            }

            // With the ore in the bag, the smelter still to build and too little stone for it, the boulders here; once
            // the smelter stands or the stone is in the bag, home.
            Assert.True(Hint is InteractHint { LocationObjects: [{ Key: "boulder" }] }, $"{Hint}");
            game.SetParameter("smeltersBuilt", 1);
            game.Run(0.5);
            Assert.True(Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, $"smelter built: {Hint}");
            game.SetParameter("smeltersBuilt", 0);
            game.Give("stone", 10);
            game.Run(0.5);
            Assert.True(Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, $"stone for the smelter: {Hint}");
        });

    /// <summary>
    /// Each bar burns wood at the smelter, and the way home is long: away from home the iron hint keeps to the wood until
    /// the bag holds enough for the bars still to cast, and only then leads home, where one piece is enough to cast with.
    /// </summary>
    [Fact]
    public void In_the_pines_the_iron_hint_keeps_to_the_wood_until_the_bag_holds_enough_for_the_bars_still_to_cast() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.Give("axe");
            game.Give("ironOre", 6);
            game.Give("stone", 10);
            game.JumpToQuest("iron");
            game.Enter("pinewood");
            var perBar = Globals.Configs.ItemSetTable["smeltIron"].Items.Single(entry => entry.ItemId == "wood").Amount;
            Assert.Equal(1, perBar);

            // The wood in the bag and the bars cast so far, against what the casting still burns.
            foreach (
                var (wood, cast, home) in ((int, int, bool)[])[(1, 0, false), (2, 0, false), (2, 1, true), (3, 0, true)]
            )
            {
                if (wood > game.BagCount("wood"))
                    game.Give("wood", wood - game.BagCount("wood"));
                game.SetParameter("ironSmelted", cast);
                game.Run(0.5);
                Assert.True(
                    Hint is MapMovementHint { SlotConfig.Key: "Home_slot" } == home,
                    $"{wood} wood and {cast} bars: {Hint}"
                );
                if (!home)
                    Assert.True(
                        Hint is InteractHint { LocationObjects: [{ Key: "pine" }, { Key: "branches" }] },
                        $"{wood} wood: {Hint}"
                    );
            }
        });

    [Fact]
    public void Short_of_scrap_for_the_motorbike_the_hint_captions_the_heaps_and_with_enough_in_the_frame_and_the_bag_it_leads_home() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.Give("pickaxe");
            game.JumpToQuest("bike");
            var scrap = Globals
                .Configs.ItemSetTable["chopperFrame"]
                .Items.Single(entry => entry.ItemId == "scrap")
                .Amount;
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "quarry" }, within: 2, "a hint to the quarry");

            // Not into the horde's lair, while Relay Nine has heaps too.
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'quarry'}}");
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "relay" }, within: 2, "a hint to Relay Nine");
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "quarry" }, within: 2, "a hint to the quarry");

            // Half of it in the frame already and half in the bag is enough.
            game.Stock(game.Nearest("chopperFrame"), "scrap", scrap / 2, cell: 0);
            game.Give("scrap", scrap - scrap / 2);
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "chopperFrame" }] },
                within: 2,
                "a hint to the frame"
            );

            // Away from home, what was left in the frame still counts: the map and the quarry send the player back.
            game.LeaveToMap();
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, within: 2, "a hint home");
            game.Enter("quarry");
            game.Run(1);
            Assert.True(Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, $"{Hint}");

            // With what the bag held gone, what the frame holds is not enough.
            var bag = game.User.InventoryBag;
            foreach (var item in bag.Items.Where(item => item.ItemId == "scrap").ToList())
                bag.RemoveAtIndex(item.InventoryIndex);
            bag.CallChange();
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "scrapHeap" }] },
                within: 2,
                "a hint to the heaps"
            );
            var captions = game.Objects("scrapHeap")
                .Select(heap => game.View(heap).GetInChildren<LocationObjectHintDisplay>()!)
                .ToList();
            game.Until(
                () => captions.All(caption => caption.IsVisibleInternal),
                within: 2,
                "a caption over every heap"
            );
            Assert.All(captions, caption => Assert.Equal(Localization.Get("hint.mine"), caption._captionHeader.Text));

            game.Give("scrap", scrap - scrap / 2);
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, within: 2, "a hint home");
        });

    [Fact]
    public void Once_Relay_Nine_is_picked_bare_the_motorbikes_scrap_is_looked_for_at_the_quarry_inside_on_the_map_and_back() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.Give("pickaxe");
            game.JumpToQuest("bike");
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'quarry'}}");
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "relay" }, within: 2, "a hint to Relay Nine");

            game.Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            // Its shutters stand open, as the lens's step leaves them.
            foreach (var door in game.Objects("hallDoor").Concat(game.Objects("stationDoor")))
                door.Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
            var player = new Salvager(game, delegate { });
            while (game.Objects("scrapHeap") is [var heap, ..])
            {
                game.Until(
                    () => Hint is InteractHint { LocationObjects: [{ Key: "scrapHeap" }, ..] },
                    within: 2,
                    "a hint to the relay's heaps"
                );
                player.Use(heap, () => heap.IsSuspended);
                // Never enough for the frame, so that the hint keeps looking for scrap.
                foreach (var scrap in game.User.InventoryBag.Items.Where(item => item.ItemId == "scrap").ToArray())
                    game.User.InventoryBag.RemoveAtIndex(scrap.InventoryIndex);
                game.User.InventoryBag.CallChange();
            }
            game.Until(
                () => Hint is MapMovementHint { SlotConfig.Key: "quarry" },
                within: 2,
                "a hint on to the quarry"
            );
            game.UntilPointedAt("LeaveButton");

            // On the map, standing at the bare relay, the arrow goes on to the quarry and not back through the relay's door.
            game.LeaveToMap();
            var (quarry, relay) = (Services.MapSlotService.Find("quarry")!, Services.MapSlotService.Find("relay")!);
            game.UntilPointedAt(quarry.MapSlotUi!.GetSlotHintObject());
            for (var check = 0; check < 6; check++)
            {
                game.Run(0.5);
                Assert.True(Hint is MapMovementHint { SlotConfig.Key: "quarry" }, $"{Hint}");
                Assert.False(HintPointerController.Instance.IsPointingAt(relay.MapSlotUi!.GetEnterLocationButton()));
            }

            // Back inside, the relay's own heaps settle it, whatever the player's record says.
            game.SetParameter("relayScrapGone", 0);
            game.Enter("relay");
            game.Until(
                () => Hint is MapMovementHint { SlotConfig.Key: "quarry" },
                within: 2,
                "a hint on to the quarry"
            );
            game.Run(2);
            Assert.True(Hint is MapMovementHint { SlotConfig.Key: "quarry" }, $"{Hint}");
        });

    /// <summary>
    /// Past the first step, too, a player who stands about with the hinted thing well aside is shown the hand that
    /// drags the view round, and with it ahead the keys that walk: A and D step aside and only a drag turns.
    /// </summary>
    [Fact]
    public void A_player_who_stands_about_on_the_road_is_shown_how_to_turn_to_the_skitters() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.JumpToQuest("skitters");
            var (pointer, fingers) = (HintPointerController.Instance, Services.HintFingersController);
            game.Until(() => pointer.FirstWorldTarget?.Transform is { } target && Hint is InteractHint, within: 5);
            var way = pointer.FirstWorldTarget!.Transform.Position - game.View(Services.Game.Avatar).Transform.Position;
            var toward = MathF.Atan2(way.X, way.Z) * Maths.RadToDeg;

            Services.Game.Avatar.Angle = (int)toward + 120;
            game.Until(
                () => fingers is { ShowCameraControl: true, ShowJoystick: false } && game.Shows("Gesture"),
                within: 8
            );
            game.Press(InputKey.X);
            Assert.False(game.Shows("Gesture"));

            Services.Game.Avatar.Angle = (int)toward;
            game.Until(
                () => fingers is { ShowJoystick: true, ShowCameraControl: false } && game.Shows("WalkingFinger"),
                within: 8
            );
        });

    /// <summary>
    /// Walking and looking round are learned on the pass: at home, with Bram ahead and then behind, the player who
    /// stands about is shown the arrow to Bram, and neither the keys that walk nor the hand that turns.
    /// </summary>
    [Fact]
    public void A_player_who_stands_about_at_home_is_not_taught_to_walk_again() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("meetBram");
            var (pointer, fingers) = (HintPointerController.Instance, Services.HintFingersController);
            game.Until(() => pointer.FirstWorldTarget?.Transform is not null && Hint is InteractHint, within: 10);
            var way = pointer.FirstWorldTarget!.Transform.Position - game.View(Services.Game.Avatar).Transform.Position;
            var toward = MathF.Atan2(way.X, way.Z) * Maths.RadToDeg;
            foreach (var turn in new[] { 0, 150 })
            {
                Services.Game.Avatar.Angle = (int)toward + turn;
                for (var end = Time.RealSeconds + 12; Time.RealSeconds < end; game.Run(0.5))
                    Assert.False(
                        fingers.ShowJoystick
                            || fingers.ShowCameraControl
                            || game.Shows("WalkingFinger")
                            || game.Shows("Gesture"),
                        $"turned {turn}"
                    );
            }
        });

    [Fact]
    public void The_hints_lead_from_the_truck_to_its_locker_and_put_the_bandages_at_hand() =>
        Journey.Play(game =>
        {
            game.Start();
            var (pointer, fingers) = (HintPointerController.Instance, Services.HintFingersController);
            game.Until(() => pointer.FirstWorldTarget == game.View(game.Nearest("truckLocker")).SceneObject);
            Assert.True(game.Find<CompassArrowHUD>()._rawImage.Enabled);

            // The locker lies ahead; a player who has walked the wrong way is shown how to turn.
            game.Until(() => fingers.ShowJoystick && game.Shows("WalkingFinger"));
            game.StandAt(24, 24);
            game.Until(() => fingers is { ShowCameraControl: true, ShowJoystick: false } && game.Shows("Gesture"));
            for (var shown = 0; shown < Globals.Configs.HintFingerTable["firstSteps"].MaxShowCount; shown++)
            {
                game.Until(() => fingers.ShowCameraControl);
                game.Press(InputKey.X);
            }
            game.Run(5);
            Assert.False(fingers.ShowCameraControl);

            game.StandBy("truckLocker");
            game.UntilPointedAt("UseButton");
            game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0);
            // The bandages lie in the locker with the rest, where they are seen, and taking all puts them at hand: no
            // arrow points at bandages that the player has never seen arrive.
            Assert.Equal(
                (3, 0),
                (InventoryLib.CountItem(game.Nearest("truckLocker").InventoryBag, "bandage"), game.BagCount("bandage"))
            );
            game.Follow("captionButtonTakeAll");
            game.SkipDialog();
            Assert.Equal("bandage", game.User.InventoryWithSlots.ItemInSlot("pocket")?.ItemId);

            // The pass is where the first skitters are fought and searched: nothing dims the buttons for that.
            game.Run(10);
            Assert.False(game.Shows<Dimmer>());
            Assert.False(HintPointerController.Instance.IsPointingAt(game.Find("InventoryButton")));
            game.Until(() => pointer.FirstWorldTarget == game.View(game.Nearest("branches")).SceneObject);
        });

    /// <summary>The bag's hint for the bandages, with a dimmer that a press sends away.</summary>
    private const string DimmedPocket =
        "{setHintEquip: {context: 'global', itemId: 'bandage', hintId: 'pocket', faderId: 'nudge'}}";

    [Fact]
    public void A_dimmer_comes_after_its_delay_yields_to_a_press_and_comes_back_as_often_as_it_allows() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.Give("bandage");
            game.Suggest(DimmedPocket);
            var nudge = Globals.Configs.FaderTable["nudge"];
            game.UntilPointedAt("InventoryButton");
            game.Run(nudge.InitialDelaySeconds - 0.5);
            Assert.False(game.Shows<Dimmer>());
            game.Until(() => game.Shows<Dimmer>(), within: 1.5);
            game.Run(0.5);
            game.Click(Display.Size / 2);
            Assert.False(game.Shows<Dimmer>());

            // It comes back after its delay, as often as its row allows, and then leaves the player alone.
            for (var back = 0; back < nudge.FadeCount; back++)
            {
                game.Run(nudge.DelaySeconds - 0.5);
                Assert.False(game.Shows<Dimmer>());
                game.Until(() => game.Shows<Dimmer>(), within: 1.5);
                game.Run(0.5);
                game.Click(Display.Size / 2);
            }
            game.Run(10);
            Assert.False(game.Shows<Dimmer>());
        });

    [Fact]
    public void Once_the_roadside_stone_is_taken_the_pass_points_at_a_stone_that_can_be_reached() =>
        Journey.Play(game =>
        {
            game.Start();
            game.JumpToQuest("makeAxe");
            // Only stone is short, so that the arrow leads to stone alone and not to flax that is lit beside it.
            game.Give("wood", 2);
            game.Give("fiber", 2);
            var pointer = HintPointerController.Instance;
            var roadside = game.Objects("pebbles")
                .MinBy(pebble => pebble.Position.SqDistance(new MPoint(24_500, 18_500)))!;
            roadside.Suspend();

            // Where one stands who has just taken it, coming from the locker or from the wood beyond it; and the stone
            // pointed at from there is walked to and taken.
            ILocationObject? pointed = null;
            foreach (var (x, z) in new[] { (24.5f, 17.5f), (25, 18), (24, 17.5f), (25, 19) })
            {
                game.StandAt(x, z);
                game.Run(1);
                pointed = game.Objects("pebbles")
                    .SingleOrDefault(pebble => pointer.FirstWorldTarget == game.View(pebble).SceneObject);
                Assert.NotNull(pointed);
                Assert.False(
                    pointed.Position.Y is > 12_000 and < 19_000 && pointed.Position.X > 26_000,
                    $"from ({x}, {z}) the arrow leads behind the rail, to {pointed.Position}"
                );
            }
            var had = game.BagCount("stone");
            new Salvager(game, delegate { }).Use(pointed!, () => pointed!.IsSuspended);
            Assert.True(game.BagCount("stone") > had);
        });

    /// <summary>The arrow's words over the bandages in the bag leave the bag's own help beside its buttons in sight.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_tip_over_the_bandages_leaves_the_bags_help_in_sight(string language) =>
        Journey.Play(
            language,
            static (game, language) =>
            {
                game.Start().JumpToQuest("gather");
                Localization.SwitchTo(language);
                game.Give("bandage");
                game.Suggest("{setHintEquip: {context: 'global', itemId: 'bandage', hintId: 'pocket'}}");
                game.Follow("InventoryButton");
                game.Until(() => game.Sees("hint.pocket.pick"));
                var help = game.Find<InventoryWindowUI>()._buttonController._selectObjectHint!.GetInChildren<Label>()!;
                List<string> faults = [];
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    game.Until(() => game.Find<MovableArrow>() is { IsFlying: false }, within: 2, "the arrow to land");
                    game.Step(2);
                    var tip = Stage
                        .FindAll<MovableArrow>()
                        .SelectMany(arrow => arrow.GetAllInChildren<Label>())
                        .Single(label => label.IsActiveAndEnabled && label.Text != "");
                    if (tip.Letters.Expanded(2).Overlaps(help.Letters))
                        faults.Add($"{width}x{height}: the tip at {tip.Letters} lies on the help at {help.Letters}");
                }
                Assert.True(faults is [], string.Join("\n", faults));
            }
        );

    [Fact]
    public void Bandages_are_shown_where_they_go_once_picked_as_the_text_says_and_not_while_dragged() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.Give("bandage");
            game.Suggest(DimmedPocket);
            game.Follow("InventoryButton");
            game.Until(() => game.Sees("hint.pocket.pick"));
            game.Until(() => game.Shows<Dimmer>(), within: 5);
            // The ring went round a round button, which it met before it had taken the button's size.
            Assert.Empty(game.Logged("Width must be equals height"));

            // Only a picked item is shown where it goes; one that is dragged at once is not.
            var bandages = game.Mine("bandage");
            var (from, to) = (game.Hover(bandages), game.Find("pocketSlot").ScreenBounds.Center);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step();
            InputFeed.MovePointer(Vector2.Lerp(from, to, 0.5f));
            game.Step(3);
            Assert.False(HintPointerController.Instance.IsPointingAt(game.Find("pocketSlot")));
            InputFeed.MovePointer(from);
            game.Step(2);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(2);

            // Picked, they are shown where they go, and a tap there through the dimmer puts them at hand.
            game.Click(game.Mine("bandage"));
            game.Follow("pocketSlot");
            Assert.Equal("bandage", game.User.InventoryWithSlots.ItemInSlot("pocket")?.ItemId);
        });

    /// <summary>
    /// Dragged straight from the bag to a quick slot while the dimmer lies over the slot, the bandages are put there: the
    /// drop looks through the dimmer to the slot it darkens.
    /// </summary>
    [Fact]
    public void Bandages_dragged_at_once_under_the_dimmer_go_to_the_quick_slot() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.Give("bandage");
            game.Suggest(DimmedPocket);
            game.Follow("InventoryButton");
            game.Until(() => game.Sees("hint.pocket.pick"));
            game.Until(() => game.Shows<Dimmer>(), within: 5);

            game.Drag(game.Mine("bandage"), game.Find("pocketSlot"));
            Assert.Equal("bandage", game.User.InventoryWithSlots.ItemInSlot("pocket")?.ItemId);
        });

    /// <summary>
    /// The worn slots stand in columns, so an arrow above the lower of two would stand on the upper one and seem to point
    /// at it, or between the two: it comes from beside the slot, over the figure, and covers no slot.
    /// </summary>
    [Fact]
    public void The_arrow_to_the_second_pocket_stands_over_no_other_slot() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.PutInSlot("pocket", "berries", 2);
            game.Give("bandage");
            game.Suggest("{setHintEquip: {context: 'global', itemId: 'bandage', hintId: 'pocket'}}");
            game.Follow("InventoryButton");
            game.Click(game.Mine("bandage"));
            game.UntilPointedAt("pocket2Slot");
            game.Run(1);

            var arrow = Assert.Single(Stage.FindAll<MovableArrow>()).GetInChildren<Image>()!.RectTransform.ScreenBounds;
            var covered = game
                .Inventory.GetAllInChildren<LimitedSlot>()
                .Where(slot => slot.RectTransform.ScreenBounds.Overlaps(arrow))
                .Select(slot => slot.SceneObject.Name);
            Assert.True(!covered.Any(), $"The arrow to the second pocket covers {string.Join(", ", covered)}.");
        });

    [Fact]
    public void An_equip_hint_leads_from_the_button_to_the_item_to_where_it_is_worn() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.Give("feet_1");
            var pointer = HintPointerController.Instance;
            game.Follow("InventoryButton");
            game.Run(0.5);
            var boots = game.Mine("feet_1");
            game.UntilPointedAt(boots);
            // The bag's own line says how an item is moved: words beside the boots would lie over the cells round them.
            game.Run(1);
            var words = game.Find<MovableArrow>().GetAllInChildren<Label>().Find(label => label.IsActiveAndEnabled);
            Assert.True(words is null, $"\"{words?.Text}\" stands over the bag beside the boots.");

            game.Click(boots);
            game.UntilPointedAt("feetSlot");
            Assert.True(game.Find<MovableArrow>().IsFlying);
            game.Until(() => game.Sees("hint.boots.wear"));
            game.Drag(boots, game.Find("feetSlot"));
            game.Until(() => game.User.InventoryWithSlots.ItemInSlot("feet")?.ItemId == "feet_1");
            game.Step(2);
            Assert.False(pointer.IsPointingAt(game.Find("feetSlot")) || pointer.IsPointingAt(boots));
        });

    /// <summary>
    /// The pocket hint's words under a bandage in the bag's first column keep inside the bag, in each language and at each
    /// size of the window: centred under the cell they reached out of it, over the world.
    /// </summary>
    [Fact]
    public void The_pocket_hints_words_under_the_first_column_keep_inside_the_bag() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("gather");
            game.Give("bandage");
            game.Suggest("{setHintEquip: {context: 'global', itemId: 'bandage', hintId: 'pocket'}}");
            List<string> faults = [];
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                game.Follow("InventoryButton");
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    game.Until(() => game.Sees("hint.pocket.pick"), within: 5, "the pocket hint's words");
                    game.Run(1);
                    var words = game.Find<MovableArrow>()
                        .GetAllInChildren<Label>()
                        .Find(label => label.IsActiveAndEnabled);
                    Assert.NotNull(words);
                    var plate = Assert.IsType<RectTransform>(words.Transform.Parent).ScreenBounds;
                    var bag = game.Find<BagPanel>()._scroll!.RectTransform.ScreenBounds;
                    if (plate.X < bag.X - 0.5f || plate.XMax > bag.XMax + 0.5f)
                        faults.Add($"{tongue}, {width}x{height}: the words at {plate} reach out of the bag at {bag}");
                }
                InterfaceController.CloseAll();
                game.Run(1);
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void A_craft_step_that_begins_in_the_bag_points_at_the_craft_button_over_it() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("makeAxe");
            game.Click("InventoryButton");
            foreach (var material in (string[])["wood", "stone", "fiber"])
                game.Give(material, 2);
            game.UntilPointedAt("CraftButton");
            Assert.True(game.Shows<InventoryWindowUI>());

            // From the craft window, a step that needs the bag points back at it.
            game.Follow("CraftButton");
            game.Suggest("{setHintEquip: {context: 'global', itemId: 'feet_1', hintId: 'boots'}}");
            game.UntilPointedAt("InventoryButton");
            Assert.True(game.Shows<UIWindowCraft>());
        });

    [Fact]
    public void A_blocking_dimmer_leaves_only_its_target_and_goes_with_its_hint() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("makeAxe");
            foreach (var material in (string[])["wood", "stone", "fiber"])
                game.Give(material, 2);
            game.UntilPointedAt("CraftButton");
            game.Until(() => game.Shows<Dimmer>());
            game.Run(0.5);

            game.Click(game.Find("InventoryButton").ScreenBounds.Center);
            Assert.True(game.Shows<Dimmer>());
            Assert.False(InterfaceController.IsAnythingOpened());

            // The list stands still for the hint, and no longer.
            game.Follow("CraftButton");
            var recipes = game.Find<UIWindowCraft>()._scroll;
            game.Until(() => !recipes.Enabled);
            game.JumpToQuest("meetBram");
            game.Until(() => recipes.Enabled);
            game.Follow("CloseWindowButton");
            game.UntilPointedAt("LeaveButton");
            Assert.False(game.Shows<Dimmer>());
        });

    [Fact]
    public void In_building_mode_a_step_that_lies_outside_it_is_pointed_at_once_the_player_is_out() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14), ("stone", 4)).StartBuilding();
            var pointer = HintPointerController.Instance;
            game.Suggest("{setHintBuild: {context: 'global', recipeId: 'floorWood'}}");
            game.Until(() => pointer.IsPointerActive);

            // The covered HUD has nothing to point at, and the way out is the player's to find.
            game.Suggest(
                "{setHintInteract: {context: 'global', locationObjectSetId: 'bram', hintId: 'lead', hintFingerId: '', coloredTextId: 'hintTalk', showCompass: true}}"
            );
            game.Until(() => !pointer.IsPointerActive);
            game.Run(0.5);
            Assert.False(pointer.IsPointingAt(game.Find("building.done")));

            game.Click("building.done");
            game.Until(() => pointer.FirstWorldTarget == game.View(game.Nearest("bram")).SceneObject);
        });

    [Fact]
    public void The_wall_that_finishes_the_shelter_moves_the_arrow_off_the_next_wall_to_the_way_out() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14)).SkipDialogs();
            game.JumpToQuest("shelter");
            game.StartBuilding();
            var hut = game.Cell(6, 6);
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            game.ChooseToBuild("wallWood");
            game.BuildAt(hut, east: -1.6f);
            game.UntilPointedAt("Ok");

            // Building goes on with a third wall in hand, but the story has gone on to the journal.
            game.BuildAt(hut, north: 1.6f);
            Assert.Equal("wallWood", game.Builder.CurrentRecipeConfig?.Key);
            Assert.True(game.User.Quests.IsQuestActive("tipJournal"));
            game.UntilPointedAt("building.done");
            Assert.False(HintPointerController.Instance.IsPointingAt(game.Find("Ok")));
            game.Click("building.done");
            game.Follow("QuestsButton");
        });

    [Fact]
    public void A_tip_leads_into_the_journal_and_ends_there() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("tipJournal");
            game.Follow("QuestsButton");
            game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 1);

            // A hint about a storyline goes on to its tab, and to the button that tracks it.
            InterfaceController.CloseAll();
            game.Arrange("{addQuest: {context: 'user', questId: 'chores', track: false}}");
            game.JumpToQuest("locker");
            game.Suggest("{setHintOpenQuests: {context: 'global', questId: 'chores'}}");
            game.Follow("QuestsButton");
            game.Click("captionJournalDaily");
            game.Follow("captionJournalSide");
            var track = Stage
                .FindAll<UIWindowQuestsSideQuestElement>()
                .Single(card => card.QuestId == "chores")
                .ButtonTrackQuest;
            game.UntilPointedAt(track);
            game.Click(track);
            Assert.Equal(
                ("chores", false),
                (game.User.Quests.TrackedQuestId, HintPointerController.Instance.IsPointerActive)
            );
        });

    [Fact]
    public void Hints_lead_through_repairing_a_mech_and_out_of_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 0).Give("repairKit");
            game.Suggest(
                "{setHintRechargeTransport: {context: 'global', transportId: 'mech1', type: 'Energy', itemId: 'repairKit'}}"
            );
            game.OpenTransport("mech1");
            var panel = game.Find<TransportPanel>();
            game.UntilPointedAt(game.Mine("repairKit"));
            game.Carry(game.Mine("repairKit"), game.Find("HealthSlot"));
            game.UntilPointedAt(panel._healthRefill._buttonRefill);

            game.Suggest(
                "{setHintSaddleTransport: {context: 'global', locationObjectSetId: 'chopperParked', hintFingerId: '', coloredTextId: '', showCompass: true}}"
            );
            game.UntilPointedAt(panel._rideButton);
            InterfaceController.CloseAll();
            Services.ModelService.ProcessCommand(new SaddleTransportCommand("mech1"));
            game.Suggest("{setHintExitTransport: {context: 'global'}}");
            game.Until(() => HintPointerController.Instance.IsPointingAt(HintMarker.Find<ExitFromMechMarker>()));
        });

    [Fact]
    public void A_marked_object_outbids_a_quest_and_a_tie_gives_no_hint() =>
        Journey.Play(game =>
        {
            game.Start();
            var (constants, quest) = (Globals.Configs.ClientConstants, Globals.Configs.QuestTable["locker"]);
            constants.Rewrite(nameof(constants.ActiveHintMarkerSkillId), "danger");
            foreach (
                var (priority, action) in ((int, Client.Guidance.HintAction?)[])
                    [(2, Client.Guidance.HintAction.Loot), (1, null), (0, Client.Guidance.HintAction.Interact)]
            )
            {
                quest.Rewrite(nameof(quest.Priority), priority);
                game.Step();
                Assert.Equal(action, Hint?.Action);
            }
        });

    [Fact]
    public void The_health_bar_and_the_map_are_held_only_while_the_hint_asks() =>
        Journey.Play(game =>
        {
            game.Start().Give("bandage");
            game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage', hintId: 'bandage', faderId: 'wounded'}}");
            game.Until(() => game.Shows<Dimmer>() && game.Find<TutorFader>()._hpBar.Active);
            // The highlight is laid out at the health reading's size; the fader only moves it there.
            var highlight = game.Find<TutorFader>()._hpBar;
            Assert.Equal(game.Find<HpBarFaderHole>().RectTransform.Rect.Size, highlight.RectTransform.Rect.Size);

            game.Suggest("{setHintMapMovement: {context: 'global', slotId: 'Home_slot', faderId: 'insist'}}");
            game.LeaveToMap();
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            game.Until(() => camera.IsInputBlocked);
            game.Suggest("{deactivateHint: {context: 'global'}}");
            game.Step(2);
            Assert.False(camera.IsInputBlocked || game.Shows<Dimmer>());
        });

    [Fact]
    public void A_dimmer_goes_when_the_next_hint_points_at_the_same_button_without_one() =>
        Journey.Play(game =>
        {
            game.Start().Give("bandage");
            game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage', hintId: 'bandage', faderId: 'wounded'}}");
            game.Until(() => game.Shows<Dimmer>());

            game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage'}}");
            game.Step(2);
            Assert.NotNull(Hint);
            Assert.False(game.Shows<Dimmer>());
        });

    [Fact]
    public void A_pointer_whose_dimmer_waits_gives_no_second_dimmer_when_it_goes_and_comes_back() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Suggest("{setHintMapMovement: {context: 'global', slotId: 'Home_slot', faderId: 'insist'}}");
            game.LeaveToMap();
            game.Until(() => Dimmers(shown: true).Count == 1 && Dimmers(shown: false).Count == 1, within: 4);

            // The waiting pointer goes with its target for a moment, as a button does under a window.
            var waiting = Dimmers(shown: false)[0].SceneObject;
            waiting.Active = false;
            game.Step();
            waiting.Active = true;
            game.Run(3);
            Assert.Single(Dimmers(shown: true));

            static List<TutorFader> Dimmers(bool shown) =>
                Stage.FindAll<TutorFader>().FindAll(fader => fader.IsFaderActive() == shown);
        });

    [Fact]
    public void The_health_bar_is_left_alone_by_a_hint_without_a_dimmer() =>
        Journey.Play(game =>
        {
            game.Start().Give("bandage");
            game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage'}}");
            game.Until(() => HintPointerController.Instance.IsPointerActive);

            var health = game.Find<HpBarFaderHole>()._scale;
            for (var look = 0; look < 8; look++)
            {
                game.Run(0.15);
                Assert.Equal(Vector3.One, health.LocalScale);
            }
        });

    [Fact]
    public void The_health_bar_pulses_once_the_frame_closes_on_a_hint_with_a_dimmer_before_the_dimmer_shows() =>
        Journey.Play(game =>
        {
            game.Start().Give("bandage");
            game.Suggest("{setHintUse: {context: 'global', itemId: 'bandage', faderId: 'wounded'}}");
            game.Until(() => HintPointerController.Instance.IsPointerActive);

            // The dimmer waits two seconds; the frame's hole closes well before.
            var health = game.Find<HpBarFaderHole>()._scale;
            game.Until(() => health.LocalScale != Vector3.One, 1.5);
            Assert.False(game.Shows<Dimmer>());
        });

    [Fact]
    public void The_way_home_is_shown_across_the_map() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("goHome");
            game.UntilPointedAt("LeaveButton");
            game.LeaveToMap();

            var home = Services.MapSlotService.Find(Staging.HomeSlot)!.MapSlotUi!.GetSlotHintObject();
            game.Until(() => HintPointerController.Instance.IsPointingAt(home));
            game.UntilPointedAt("map.goHome");
            game.Run(2);
            Assert.InRange(home.RectTransform.ScreenBounds.Center.X / Display.Width, 0.4f, 0.6f);
            game.Click(home);
            game.Follow("map.run");
            game.Until(() => !game.User.MapMovement.IsTravelling, within: 120);
            game.Follow("map.enter");
            game.Until(() => game.IsLoaded && Hint is InteractHint { LocationObjects: [{ Key: "bram" }] }, within: 60);
        });

    [Fact]
    public void A_run_home_from_another_place_leaves_no_arrow_where_the_run_button_was() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("goHome");
            // By the home's name on the map, and by the home button, which opens the same panel on a map left as it was.
            foreach (var pause in (double[])[0.1, 0.4, 2])
            foreach (var button in (string?[])[null, "map.goHome"])
                RunHome(game, pause, button);
        });

    [Fact]
    public void Taking_the_pointers_away_hides_every_one_made_also_one_shown_again_on_a_control_no_longer_pointed_at() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("goHome");
            game.UntilPointedAt("LeaveButton");
            var pointers = HintPointerController.Instance;
            var bag = game.Find("InventoryButton");
            pointers.PointTo(bag, add: true);
            var stray = bag.GetInChildren<UITutorialHintPointer>().Required();
            pointers.DeactivateActivePointers();

            // Shown again behind the controller's back, as a panel that is shown again shows what it held.
            stray.SceneObject.Active = true;
            game.Run(0.5);
            game.UntilPointedAt("LeaveButton");
            Assert.False(pointers.IsPointingAt(bag));
            pointers.DeactivateActivePointers();

            var shown = Stage.FindAll<UITutorialHintPointer>().Where(pointer => pointer.SceneObject.ActiveInHierarchy);
            Assert.Empty(shown.Select(pointer => pointer.Transform.Parent?.SceneObject.Name));
        });

    /// <param name="button">The control that opens the home's panel, or null for the home's name on the map.</param>
    private static void RunHome(Playthrough game, double pause, string? button)
    {
        game.Enter("moor");
        game.LeaveToMap();
        var home = Services.MapSlotService.Find(Staging.HomeSlot)!.MapSlotUi!.GetSlotHintObject();
        game.UntilPointedAt(home);
        if (button is null)
            game.Click(home);
        else
            game.Follow(button);
        game.Run(pause);
        game.Click("map.run");
        game.Until(() => !game.User.MapMovement.IsTravelling, within: 120);
        game.UntilPointedAt("map.enter");
        game.Run(2);

        // Every arrow that shows stands on a control that shows.
        foreach (var arrow in Stage.FindAll<MovableArrow>().Where(arrow => arrow.IsActiveAndEnabled))
        {
            var target = arrow.GetInParents<UITutorialHintPointer>()!.Transform.Parent!;
            var drawn = arrow.GetInChildren<Image>()!.RectTransform.ScreenBounds;
            Assert.True(
                target.SceneObject.ActiveInHierarchy,
                $"An arrow stands on {target.SceneObject.Name}, which is hidden."
            );
            Assert.True(
                drawn.Expanded(drawn.Width).Overlaps(target.RectTransform.ScreenBounds),
                $"The arrow {drawn} stands off {target.SceneObject.Name} {target.RectTransform.ScreenBounds}."
            );
            // Beside the control, not over what it says: "ENTER" must still be read whole.
            var covered = target
                .GetAllInChildren<Label>()
                .Find(label => label.IsActiveAndEnabled && label.Text != "" && drawn.Overlaps(label.Letters));
            Assert.True(
                covered is null,
                $"The arrow {drawn} lies over \"{covered?.Text}\" of {target.SceneObject.Name}."
            );
        }
    }

    [Fact]
    public void Building_mode_points_at_the_hinted_piece_once_its_tab_is_open() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("fire");
            game.Enter(Staging.HomeSlot);
            game.Give("wood", 6);
            game.Follow("BuildButton");
            game.Run(0.5);
            Assert.False(HintPointerController.Instance.IsPointerActive);
            game.Click("building.furniture");
            var campfire = game.Builder.Items.First(card => card.Config?.Key == "campfire");
            game.UntilPointedAt(campfire);
            game.ChooseToBuild("campfire");

            // The camera glides to the piece and the arrow chases the buttons; once both rest, it stands over the one
            // that builds, and not over the rotate button in the middle of the row.
            game.UntilPointedAt("Ok");
            var arrow = Stage.FindAll<MovableArrow>().Single(arrow => arrow.IsActiveAndEnabled);
            game.Until(() => !arrow.IsFlying, within: 3);
            var (ok, drawn) = (game.Find("Ok").ScreenBounds, arrow.GetInChildren<Image>()!.RectTransform.ScreenBounds);
            Assert.InRange(drawn.Center.X, ok.X, ok.XMax);
            Assert.False(drawn.Overlaps(game.Find("Rotate").ScreenBounds));
            game.Follow("Ok");
            game.Until(() => !game.User.Quests.IsQuestActive("fire"), within: 3);
        });

    [Fact]
    public void Every_step_of_the_story_has_a_hint_wherever_the_player_is() =>
        Journey.Play(game =>
        {
            game.Start();
            CheckSteps();

            // A command that fails says why, and leaves the hint alone.
            var before = Hint;
            foreach (
                var (call, complaint) in ((string, string)[])
                    [
                        (
                            "setHintCraft: {context: 'global', recipeId: 'x'}",
                            "SetHintCraftCommand failed: no effect [x] founded"
                        ),
                        (
                            "setHintMapMovement: {context: 'global', slotId: 'x'}",
                            "SetHintMapMovement failed: no map slot with id [x] found"
                        ),
                        (
                            "setHintLoot: {context: 'global', locationObjectSetId: 'game', hintFingerId: ' ', coloredTextId: 'x', showCompass: true}",
                            "SetHintLootCommand failed: no coloredTextConfig [x] found"
                        ),
                        ("showInterfaceWindow: {context: 'global'}", "Argument 'interfaceId' is not found"),
                    ]
            )
            {
                using var contexts = ClientProcessor.Instance.GetDefaultConfig();
                var failure = Assert.ThrowsAny<Exception>(() =>
                    ClientProcessor.Instance.Execute(JsonText.Parse($"{{{call}}}"), contexts)
                );
                Assert.Contains(complaint, failure.ToString());
                Assert.Same(before, Hint);
            }

            game.LeaveToMap();
            CheckSteps();

            static void CheckSteps()
            {
                foreach (var step in Globals.Configs.QuestSetTable["story"].QuestsList)
                {
                    Services.HintService.ActiveHint = null;
                    ClientProcessor.Instance.Execute(step.HintBonusIdRef!);
                    Assert.True(Hint is not null, step.Key);
                    var first = Hint;
                    ClientProcessor.Instance.Execute(step.HintBonusIdRef!);
                    Assert.True(first != Hint && first.IsEqual(Hint), step.Key);
                }
            }
        });
}

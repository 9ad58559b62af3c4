namespace Veltrane.Journeys;

/// <summary>What the displays over a place's objects look like, at the sizes of screen that players have.</summary>
public sealed class CaptionLayoutJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <remarks>
    /// The story is looked at in every moment worth a picture and every second of its walks. Displays over things that
    /// stand where the places put them are held apart by that placing, and must never cover each other; those over
    /// creatures that have moved, which go where they will, and displays that meet a panel of the HUD, which draws over
    /// them, are counted in the journey's report.
    /// </remarks>
    [Fact]
    public void Through_the_story_no_two_displays_over_still_things_cover_each_other_and_the_HUD_is_drawn_over_them() =>
        Journey.Play(game => LookThroughTheStory(game, clearOfHud: false));

    /// <remarks>
    /// The same walk, holding displays over still things clear of the HUD's panels as well: the placing and the HUD's
    /// layout are meant to keep them apart.
    /// </remarks>
    [Fact]
    public void Through_the_story_no_two_displays_over_still_things_cover_each_other_or_go_under_the_HUD() =>
        Journey.Play(game => LookThroughTheStory(game, clearOfHud: true));

    private static void LookThroughTheStory(Playthrough game, bool clearOfHud)
    {
        var look = new Look(game, clearOfHud: clearOfHud);
        var story = new Story(game, look.At, onTheWay: what => look.At($"{game.Location.Config.Key}, {what}"));
        story.Begin();
        story.CrossThePass();
        story.SettleIn();
        story.ArmUp();
        story.FindTheLens();
        story.TakeTheCoil();
        story.LightTheCrown();
        Console.WriteLine(look.Tally());
        Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
    }

    /// <remarks>
    /// A player walks the road of the pass from the dead truck to the tower's foot: before the axe, while the wood, the
    /// stone and the flax of the first step are lit, and after it, when the pines' captions show the way. What stands
    /// beside the road stands clear enough that no caption comes right before the camera or over another, whatever
    /// sizes and leans a new game draws for its things, and neither the player's figure, its clothes nor the axe in its
    /// hand hides any.
    /// </remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Along_the_road_through_the_pass_no_caption_comes_right_before_the_camera(bool withTheAxe) =>
        Journey.Play(
            withTheAxe,
            static (game, withTheAxe) =>
            {
                var story = new Story(game);
                story.Begin();
                if (withTheAxe)
                    story.MakeTheAxe();
                else
                {
                    game.Open("truckLocker");
                    game.Click("captionButtonTakeAll");
                    game.Until(() => !InterfaceController.IsAnythingOpened(), within: 10);
                }
                var look = new Look(game, everyDraw: true);
                var player = new Salvager(game, delegate { }) { OnTheWay = what => look.At($"the road, {what}") };
                var metre = Globals.Configs.Units.UnitsPerMeter;
                foreach (var (x, z) in ((float, float)[])[(25, 14), (25, 24), (25, 30), (19, 27), (27, 41), (24, 54)])
                    player.WalkTo(new((int)(x * metre), (int)(z * metre)));
                Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
                if (!withTheAxe)
                    return;

                // The clothes and the axe came onto the figure after it was made, and must not hide the captions either.
                var figure = game.View(Services.Game.Avatar)
                    .GetAllInChildren<Renderer>()
                    .ConvertAll(part => (part.SceneObject.Path, part.HidesCanvases))
                    .FindAll(part => part.Path.Contains("/Figure/"));
                Assert.Contains(figure, part => part.Path.EndsWith("/WeaponContainer/axeModel(Clone)"));
                Assert.Contains(figure, part => part.Path.Contains("/legsSlot/"));
                Assert.Empty(figure.FindAll(part => part.HidesCanvases));
            }
        );

    /// <remarks>
    /// One who has emptied the truck's locker turns up the road with the wood, the stone and the flax lit, the first wood
    /// ahead and the flax beyond it. The flax's caption stands well to the right of the wood's, not just over and behind
    /// it, where the two met by a few pixels at one pose and not at the next: at every size and in either language they
    /// keep a clear gap, as much as a caption slid beside another keeps.
    /// </remarks>
    [Fact]
    public void From_the_truck_locker_the_first_wood_s_caption_stands_well_clear_of_the_flax_s_beyond_it() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            game.Open("truckLocker");
            game.Click("captionButtonTakeAll");
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 10);
            game.StandAt(22.6f, 12.9f);
            var (wood, flax) = (Nearest("branches"), Nearest("flax"));
            List<string> faults = [];
            foreach (var size in Sizes)
            foreach (var tongue in (string[])["en", "ru"])
            {
                Display.Resize(size.Width, size.Height);
                Localization.SwitchTo(tongue);
                game.Step(3);
                var at = $"{tongue} {size.Width}x{size.Height}";
                if ((Drawn(wood)?.Bounds, Drawn(flax)?.Bounds) is not ({ } near, { } far))
                {
                    faults.Add($"{at}: the wood's caption or the flax's is not drawn");
                    continue;
                }
                var apart = Math.Max(
                    Math.Max(far.X - near.XMax, near.X - far.XMax),
                    Math.Max(far.Y - near.YMax, near.Y - far.YMax)
                );
                if (apart < size.Height * 0.03f)
                    faults.Add($"{at}: the wood's caption at {near} and the flax's at {far} stand {apart:f1} px apart");
            }
            Assert.True(faults is [], string.Join("\n", faults));

            // The caption over the thing of a kind that stands nearest the player.
            static LocationObjectHintDisplay Nearest(string kind) =>
                Stage
                    .FindAll<LocationObjectHintDisplay>()
                    .Where(caption => caption.Model?.TemplateIdRef.Key == kind)
                    .MinBy(caption => caption.Model!.Position.SqDistance(Services.Game.Avatar.Position))!;
        });

    /// <remarks>
    /// The Warden comes up to the player, rears over them and stamps, and is looked at through every second of a fight
    /// that leaves each red ring: its name and health, over a thing that goes where it will, are held to the screen's
    /// free room as well, since a fight keeps them in the middle of the view. It is fought from the scattergun's reach,
    /// and from a couple of metres, as one does who walks up to its feet to be sure of the shot.
    /// </remarks>
    [Theory]
    [InlineData(7)]
    [InlineData(2)]
    public void Through_the_fight_with_the_Warden_its_name_and_health_never_go_under_the_HUD(float metres) =>
        Journey.Play(
            metres,
            static (game, metres) =>
            {
                game.Start();
                while (game.User.ExperienceLevel.Level < 6)
                    game.Cheat("level");
                game.Give("bandage", 4);
                game.Enter("crown");
                game.Equip("gun2");
                game.Equip("body_2");
                game.Run(ShootService.WeaponSwitchCD + 0.1);
                var look = new Look(
                    game,
                    over: thing => thing.TemplateIdRef.Key == "warden",
                    clearOfHud: true,
                    strict: true
                );
                using var rings = new RedRings().Watch();
                var player = new Salvager(game, delegate { })
                {
                    Rings = rings,
                    ShootsFrom = metres,
                    OnTheWay = what => look.At(what),
                };
                player.Attend();
                player.Kill("warden");
                Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
            }
        );

    /// <remarks>
    /// At the Rookery Kessler is shot at from the pistol's reach while the Magpies come at the player from every side:
    /// his name and health stay clear of the HUD and of his own words, through every second of the fight. A Magpie that
    /// comes up beside the player has its name and health shown as near the camera as the player stands, world-sized,
    /// and is only counted.
    /// </remarks>
    [Fact]
    public void Through_the_fight_at_the_Rookery_Kesslers_name_and_health_never_go_under_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start();
            while (game.User.ExperienceLevel.Level < 5)
                game.Cheat("level");
            game.Give("bandage", 6);
            game.JumpToQuest("coil");
            game.Enter("camp");
            game.Equip("gun1");
            game.Run(ShootService.WeaponSwitchCD + 0.1);
            // The cards that tell of the arrival, which slide over the view's side, have gone, as a player reads them.
            new Salvager(game, delegate { }).Attend();
            game.Until(() => !game.Sees("Lorebook"), within: 15, "the card of the lorebook's new page to go");
            // Kessler's caption leads from afar and through the fight, and may stand at the view's edge under a corner
            // of the HUD, which is drawn over it; the rest are held clear of it.
            var look = new Look(
                game,
                over: thing => thing.TemplateIdRef.Key == "kessler",
                clearOfHud: true,
                strict: true,
                held: display => display is not LocationObjectHintDisplay
            );
            using var rings = new RedRings().Watch();
            var player = new Salvager(game, delegate { })
            {
                Rings = rings,
                ShootsFrom = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]),
                HealsBelow = 40,
                OnTheWay = what => look.At(what),
            };
            player.Attend();
            player.Kill("kessler");
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <remarks>
    /// A Magpie that comes up beside or behind the player, offered by the hand button or caught by the crosshair, has its
    /// name and health shown whole, on whatever side of the player it stands, where the HUD does not leave them out: one
    /// who fights it there reads how much health it has left.
    /// </remarks>
    [Fact]
    public void A_Magpie_at_the_players_side_or_back_has_its_name_and_health_shown_whole() =>
        Journey.Play(game =>
        {
            var faults = new List<string>();
            var shown = AroundTheRookerysBomber(
                game,
                (status, where) =>
                {
                    // What is shown is drawn whole, once its half a second of fading in is over.
                    var name = status._locationObjectParameterView._name!;
                    var alpha = name.GetAllInParents<CanvasGroup>().Aggregate(1f, (all, fade) => all * fade.Alpha);
                    if (!name.IsActiveAndEnabled || alpha < 1)
                        faults.Add($"a Magpie {where}: its name and health are drawn at {alpha:0.##}");
                }
            );
            Assert.True(faults is [], string.Join("\n", faults));
            Assert.True(shown > 7, $"the name and health were shown {shown} times");
        });

    /// <remarks>
    /// A Magpie that comes up beside or behind the player stands as near the camera as the player, or nearer, where its
    /// name and health, world-sized, would be drawn large across the HUD's bars, rows of buttons and the step beside
    /// them, or cut by the window's edge: they are left out there, and never meet the HUD, at every size of screen and in
    /// both languages.
    /// </remarks>
    [Fact]
    public void A_Magpie_between_the_player_and_the_camera_never_has_its_name_and_health_under_the_HUD() =>
        Journey.Play(game =>
        {
            var look = new Look(
                game,
                over: thing => thing.TemplateIdRef.Key == "magpieBomber",
                clearOfHud: true,
                strict: true,
                nearIsFault: false
            );
            var shown = AroundTheRookerysBomber(game, (_, where) => look.At(where), [1.2f, 2, 3]);
            Console.WriteLine(look.Tally());
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
            Assert.True(shown > 7, $"the name and health were shown {shown} times");
        });

    /// <summary>Slays the Rookery's Magpies and their chief, so that nothing in the camp fights back.</summary>
    private static void ClearTheCamp(Playthrough game)
    {
        foreach (var enemy in (string[])["magpie", "magpieGunner", "magpieBomber", "kessler"])
        foreach (var creature in game.Objects(enemy))
            game.Slay(creature);
    }

    /// <summary>
    /// In the Rookery emptied of its Magpies, puts a still bomber round the player as <see cref="AroundThePlayer"/> does,
    /// and has its name and health looked at wherever they show; gives how many times they did.
    /// </summary>
    private static int AroundTheRookerysBomber(
        Playthrough game,
        Action<EnemyStatusDisplay, string> look,
        float[]? distances = null
    )
    {
        game.Start();
        game.JumpToQuest("coil");
        game.Enter("camp");
        ClearTheCamp(game);
        var shown = 0;
        AroundThePlayer(
            game,
            (33, 36),
            (east, north) =>
            {
                var bomber = game.SpawnNear("magpieBomber", east, north);
                bomber.Behaviour = null;
                game.Run(1);
                return bomber;
            },
            (bomber, where) =>
            {
                var status = game.View(bomber).GetInChildren<EnemyStatusDisplay>()!;
                if (status.IsVisibleInternal)
                {
                    shown++;
                    look(status, where);
                }
                game.Slay(bomber);
                game.Run(0.5);
            },
            distances
        );
        return shown;
    }

    /// <summary>
    /// Puts a thing at the player's right, round their back and at their left, a step and two steps off or as far as asked,
    /// with the player looking ahead to the north, level, and has it looked at there.
    /// </summary>
    /// <param name="stand">Where the player stands, in metres.</param>
    /// <param name="place">Puts the thing so many metres east and north of the player, and gives it.</param>
    private static void AroundThePlayer(
        Playthrough game,
        (float X, float Z) stand,
        Func<float, float, ILocationObject> place,
        Action<ILocationObject, string> look,
        float[]? distances = null
    )
    {
        // Ahead of the player it is what they make for, and the camera is further off.
        foreach (var metres in distances ?? [1.2f, 2])
            for (var heading = 90; heading <= 270; heading += 30)
            {
                game.StandAt(stand.X, stand.Z);
                var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                var thing = place(metres * sin, metres * cos);
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                game.AimAt(eye + new Vector3(0, -0.15f, 1) * 10);
                game.Step(3);
                look(thing, $"{metres} m off the player at {heading}°");
            }
    }

    /// <remarks>
    /// One sent for the motorbike's scrap, whose step lights the heaps and not the foes, is still shown what will fight
    /// them: every machine at the relay, the skitters asleep about it and the strider on its round, says "Attack".
    /// </remarks>
    [Theory]
    [InlineData("relay", "skitter")]
    [InlineData("relay", "strider")]
    public void An_enemy_that_the_step_does_not_name_still_says_Attack(string slot, string enemy) =>
        Journey.Play(
            (slot, enemy),
            static (game, place) =>
            {
                game.Start().SkipDialogs();
                game.JumpToQuest("bike");
                game.Enter(place.slot);
                var foes = game.Objects(place.enemy);
                Assert.NotEmpty(foes);
                var attack = Localization.Get("hint.fight");
                game.Until(() => foes.All(foe => Caption(foe) == attack), within: 3, "every foe's Attack caption");
                Assert.False(
                    Services.HintService.ActiveHint is AbstractLocationObjectHint hint && hint.LeadsTo(foes[0]),
                    "The step names the foes itself."
                );
            }
        );

    private static string? Caption(ILocationObject thing) =>
        Services.LocationViewService.GetView(thing).OrNull()?.GetInChildren<LocationObjectHintDisplay>()
            is { IsVisibleInternal: true } caption
            ? caption._captionHeader.Text
            : null;

    /// <remarks>
    /// A player back home builds the motorbike from the way in, and the next step points at it, right beside them: its
    /// caption stands large in the view, which the card that brings the new step shares, from the moment that it is
    /// built to the moment that its bag is opened.
    /// </remarks>
    [Fact]
    public void The_caption_over_the_motorbike_just_built_stays_clear_of_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start();
            game.JumpToQuest("bike");
            foreach (var part in Globals.Configs.ItemSetTable["chopperFrame"].Items)
                game.Give(part.ItemId!, part.Amount);
            game.Enter(Staging.HomeSlot);
            var look = new Look(game, over: thing => thing.TemplateIdRef.Key == "chopperParked", clearOfHud: true);
            var player = new Salvager(game, delegate { }) { OnTheWay = what => look.At(what) };
            player.Fill("chopperFrame");
            game.Click("frame.repair");
            game.Until(
                () =>
                {
                    player.Attend();
                    return game.User.Quests.IsQuestActive("ride") && !InterfaceController.IsAnythingOpened();
                },
                within: 30,
                "the ride step"
            );
            game.Run(1);
            look.At("the ride step");
            player.Open("chopperParked");
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    [Fact]
    public void A_miner_who_goes_from_vein_to_vein_of_copper_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "quarry", "copperVein"));

    [Fact]
    public void A_miner_who_goes_from_vein_to_vein_of_iron_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "quarry", "ironVein"));

    [Fact]
    public void A_salvager_who_goes_from_heap_to_heap_of_scrap_at_the_quarry_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "quarry", "scrapHeap"));

    [Fact]
    public void A_salvager_who_goes_from_heap_to_heap_of_scrap_at_the_relay_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "relay", "scrapHeap"));

    [Fact]
    public void One_who_stands_by_any_scrap_heap_at_the_relay_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => StandRoundEvery(game, "relay", "scrapHeap"));

    [Fact]
    public void One_who_stands_by_any_scrap_heap_at_the_quarry_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => StandRoundEvery(game, "quarry", "scrapHeap"));

    /// <remarks>
    /// Whisper Pines is where wood is cut: one who comes for it with an axe is shown every pine there, and fells them from
    /// the nearest on, as the search for wood sends one.
    /// </remarks>
    [Fact]
    public void A_woodcutter_who_goes_from_pine_to_pine_at_Whisper_Pines_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "pinewood", "pine"));

    [Fact]
    public void One_who_stands_by_any_pine_at_Whisper_Pines_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => StandRoundEvery(game, "pinewood", "pine"));

    /// <remarks>
    /// The branches of Whisper Pines lie either side of the road, each side clear of the lines of sight from the other,
    /// so that one who picks them up, or stands by any of them, never sees one's "Gather" over another's.
    /// </remarks>
    [Fact]
    public void One_who_picks_up_every_branch_at_Whisper_Pines_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "pinewood", "branches"));

    [Fact]
    public void One_who_stands_by_any_branch_at_Whisper_Pines_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => StandRoundEvery(game, "pinewood", "branches"));

    [Fact]
    public void One_who_picks_up_every_pebble_by_the_homes_stream_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, Staging.HomeSlot, "pebbles"));

    /// <remarks>
    /// The step after supper asks for the stones of a pickaxe, found by the stream, and points at them from the
    /// campfire where the supper was cooked: a way to them that the half ring by the stream must not line up either.
    /// </remarks>
    [Fact]
    public void One_who_goes_from_the_supper_fire_for_the_pickaxes_stones_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game =>
        {
            SettleIn(game);
            var look = new Look(game, over: thing => thing.TemplateIdRef.Key is "pebbles" or "branches" or "flax");
            var player = new Salvager(game, delegate { }) { OnTheWay = what => look.At(what) };
            UntilThePickaxeStep(game, player);
            game.Run(1);
            look.At("the pickaxe step, at the fire");
            player.Gather("pebbles", "stone", until: game.BagCount("stone") + 3);
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <remarks>
    /// At the pickaxe's step, with its stones gathered, one looks for its flax along the stream: from the end of the
    /// bridge and along the bank on the yard's side, up to the flax, turning round to see what is captioned.
    /// </remarks>
    [Fact]
    public void One_who_looks_round_from_the_stream_at_the_pickaxes_step_never_sees_two_captions_cover_each_other() =>
        Journey.Play(game =>
            LookRoundAtThePickaxesStep(game, [(10, 30), (11, 24), (12, 36), (13, 15), (9, 20), (12, 28), (16, 26)])
        );

    /// <remarks>
    /// One who comes home over the bridge from the west at the same step, or has gone over it to look, stands at its far
    /// end and on the bank there, and sees the flax up the stream and by the yard from across the water.
    /// </remarks>
    [Fact]
    public void One_who_looks_round_from_the_bridges_west_end_at_the_pickaxes_step_never_sees_two_captions_cover_each_other() =>
        Journey.Play(game => LookRoundAtThePickaxesStep(game, [(4.5f, 30), (4, 28.5f), (4, 31.5f), (3.5f, 30)]));

    /// <remarks>
    /// One short of wood at home with the axe in hand looks from the yard toward the way out east, where its two pines
    /// stand: from anywhere along the yard's east side, turned that way or a little to either side, their captions stand
    /// apart, not one over the other.
    /// </remarks>
    [Fact]
    public void One_who_looks_from_the_yard_to_the_pines_by_the_way_out_east_never_sees_their_captions_cover_each_other() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Equip("axe");
            game.JumpToQuest("shelter");
            game.Run(1);
            // The two of the way out east, not the row along the rim to the north of them.
            var units = (float)Globals.Configs.Units.UnitsPerMeter;
            var look = new Look(
                game,
                over: thing => thing.TemplateIdRef.Key is "pine" && thing.Position.Y < 25 * units,
                everyDraw: true
            );
            var shown = 0;
            foreach (var (x, z) in ((float, float)[])[(44, 12.5f), (46, 13.5f), (48, 14.5f), (48, 11), (50, 15.5f)])
            foreach (var aside in (float[])[-20, 0, 20])
            {
                game.StandAt(x, z);
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                var heading = MathF.Atan2(60 - x, 20 - z) + aside * MathF.PI / 180;
                var (sin, cos) = MathF.SinCos(heading);
                game.AimAt(eye + new Vector3(sin, -0.1f, cos) * 10);
                game.Step(3);
                look.At($"at {x},{z}, looking {aside}° aside of the way out east");
                shown += Shown().Count(each => each.Display is LocationObjectHintDisplay);
            }
            Assert.True(shown > 0, "no caption of the pines was seen");
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <remarks>
    /// Home's first building step asks for wood, and its captions stand over the branches by the stream and the pines at
    /// the rim. One who walks from the yard to the bridge looking for it, turned toward the bridge or a little to either
    /// side, sees no two of their captions one behind the other, however large or small each thing grows in a game.
    /// </remarks>
    [Fact]
    public void One_who_walks_from_the_yard_to_the_bridge_for_wood_never_sees_two_of_its_captions_cover_each_other() =>
        Journey.Play(game =>
        {
            var story = new Story(game);
            story.Begin();
            story.CrossThePass();
            var player = new Salvager(game, delegate { });
            player.Use(game.Nearest("bram"), () => !game.User.Quests.IsQuestActive("meetBram"));
            game.Until(
                () =>
                {
                    player.Attend();
                    return game.User.Quests.IsQuestActive("floor") && !InterfaceController.IsAnythingOpened();
                },
                within: 60,
                "the floor step"
            );
            // One who comes home with no wood left, as a player who has burnt or built with it may, looks for it here.
            InventoryLib.RemoveItems(game.User.InventoryBag, "wood", game.BagCount("wood"));
            game.User.InventoryBag.CallChange();
            game.Run(1);
            var look = new Look(game, over: thing => thing.TemplateIdRef.Key is "branches" or "pine", everyDraw: true);
            var (bridgeX, bridgeZ, shown) = (7f, 30f, 0);
            // Along the trail from the yard to the bridge.
            foreach (var (x, z) in ((float, float)[])[(27, 14), (22, 16.5f), (17, 19), (16, 24.5f), (15, 30), (11, 30)])
            foreach (var aside in (float[])[-30, 0, 30])
            {
                game.StandAt(x, z);
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                var heading = MathF.Atan2(bridgeX - x, bridgeZ - z) + aside * MathF.PI / 180;
                var (sin, cos) = MathF.SinCos(heading);
                game.AimAt(eye + new Vector3(sin, -0.15f, cos) * 10);
                game.Step(3);
                look.At($"at {x},{z}, looking {aside}° aside of the bridge");
                shown += Shown().Count(each => each.Display is LocationObjectHintDisplay);
            }
            Assert.True(shown > 0, "no caption of wood was seen on the way");
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <summary>
    /// Plays to the pickaxe's step with its stones gathered and no flax, and looks round from each standpoint, turning
    /// through a whole circle; fails on any two captions of the things to gather that cover each other.
    /// </summary>
    private static void LookRoundAtThePickaxesStep(Playthrough game, (float X, float Z)[] standpoints)
    {
        SettleIn(game);
        var player = new Salvager(game, delegate { });
        UntilThePickaxeStep(game, player);
        player.Gather("pebbles", "stone", until: game.BagCount("stone") + 3);
        // One who comes to this step with no flax left, as a player may, looks for it here.
        InventoryLib.RemoveItems(game.User.InventoryBag, "fiber", game.BagCount("fiber"));
        game.User.InventoryBag.CallChange();
        game.Step(3);
        // Each game draws its own size and lean for each of them, so their captions are weighed at every draw.
        var look = new Look(
            game,
            over: thing => thing.TemplateIdRef.Key is "pebbles" or "branches" or "flax",
            everyDraw: true
        );
        foreach (var (x, z) in standpoints)
            for (var heading = 0; heading < 360; heading += 30)
            {
                var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                game.StandAt(x, z);
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                game.AimAt(eye + new Vector3(sin, -0.15f, cos) * 10);
                game.Step(3);
                look.At($"the stream at {x},{z}, looking {heading}°");
            }
        Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
    }

    /// <summary>Plays the story to supper at home, as a newcomer who reads the journal when its tip asks, before the fire.</summary>
    private static void SettleIn(Playthrough game)
    {
        // The tip would hold the pointer.
        var story = new Story(
            game,
            moment =>
            {
                if (moment == "fire" && game.User.Quests.IsQuestActive("tipJournal"))
                    ReadTheJournal(game);
            }
        );
        story.Begin();
        story.CrossThePass();
        story.SettleIn();
    }

    private static void UntilThePickaxeStep(Playthrough game, Salvager player) =>
        game.Until(
            () =>
            {
                player.Attend();
                return game.User.Quests.IsQuestActive("pickaxe") && !InterfaceController.IsAnythingOpened();
            },
            within: 60,
            "the pickaxe step"
        );

    private static void ReadTheJournal(Playthrough game)
    {
        game.Follow("QuestsButton");
        game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 5, "the end of the tip in the journal");
        game.Press(InputKey.Escape);
        game.Until(() => !InterfaceController.IsAnythingOpened(), within: 5, "the journal to close");
    }

    /// <remarks>
    /// The flax is looked for from the way in, and after the wood and the stone of the same step in either order, as
    /// the step's text allows: each way leaves the player somewhere else, and so takes the flax in another order.
    /// </remarks>
    [Fact]
    public void One_who_picks_every_flax_at_the_pass_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "pass", "flax"));

    [Fact]
    public void One_who_picks_every_flax_at_the_pass_after_its_wood_and_stone_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "pass", "flax", ("branches", "wood"), ("pebbles", "stone")));

    [Fact]
    public void One_who_picks_every_flax_at_the_pass_after_its_stone_and_wood_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "pass", "flax", ("pebbles", "stone"), ("branches", "wood")));

    /// <remarks>
    /// On the moor the flax nearest the way in stands in a half ring this side of the drystone wall, with more beyond
    /// it: one who comes for flax walks the ring and on round the wall, and no caption stands behind another.
    /// </remarks>
    [Fact]
    public void One_who_picks_every_flax_on_the_moor_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => GatherEvery(game, "moor", "flax"));

    /// <remarks>
    /// One who comes at the moor's flax from any side, as a hunter back from the hares or the boars does, and stands by
    /// any of them looking at it, never sees two of their captions cover each other.
    /// </remarks>
    [Fact]
    public void One_who_stands_by_any_flax_on_the_moor_never_sees_two_of_their_captions_cover_each_other() =>
        Journey.Play(game => StandRoundEvery(game, "moor", "flax"));

    /// <summary>
    /// Sends a player with a pickaxe into a place for what grows or lies there, as the search for a missing ingredient
    /// sends one: from the way in to the nearest of its kind and on to the next, every one of them captioned, looking at
    /// each in turn, until none is left; and fails on any two of their captions that cover each other on the way.
    /// </summary>
    /// <param name="first">What the player gathers two of first, as a step that asks for them with it has it.</param>
    private static void GatherEvery(
        Playthrough game,
        string slot,
        string template,
        params (string Template, string Item)[] first
    )
    {
        CaptionEvery(game, slot, template);
        // The relay's heaps are sought once the lens is out of its vault, with its shutters open.
        foreach (var door in game.Objects("hallDoor").Concat(game.Objects("stationDoor")))
            door.Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
        var look = new Look(game, over: thing => thing.TemplateIdRef.Key == template);
        var player = new Salvager(game, delegate { }) { OnTheWay = what => look.At(what) };
        foreach (var (source, item) in first)
            player.Gather(source, item, until: game.BagCount(item) + 2);
        while (game.Objects(template) is [var next, ..])
            player.Use(next, () => next.IsSuspended);
        Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
    }

    /// <remarks>
    /// One who does as the first step says walks straight up the road from the start with the walking key, without
    /// turning the view, till the truck locker's caption reads 3 m and the hand button offers it: its caption, and its
    /// card once it is in reach, stand over the road ahead, clear of the stick, the buttons beside it and those at the
    /// right, on a narrow screen as on a wide one.
    /// </remarks>
    [Fact]
    public void One_who_walks_straight_up_to_the_truck_locker_has_its_caption_clear_of_the_stick_and_the_buttons() =>
        Journey.Play(game =>
        {
            game.Start();
            var locker = game.Nearest("truckLocker");
            var look = new Look(game, over: thing => thing == locker, clearOfHud: true, strict: true);
            var end = Time.Real + TimeSpan.FromSeconds(8);
            look.At("at the start");
            while (InteractionManager.Instance.CurrentUseObject != locker && Time.Real < end)
            {
                game.Hold(InputKey.W, seconds: 0.15);
                look.At(
                    $"{Vector3.Distance(game.View(Services.Game.Avatar).Transform.Position, game.View(locker).Transform.Position):f1} m from it"
                );
            }
            Assert.Same(locker, InteractionManager.Instance.CurrentUseObject);
            game.Run(0.5);
            look.At("offered it");
            var card = game.View(locker).GetInChildren<ChestStatusDisplay>()!;
            Assert.True(
                card.IsVisibleInternal && card._fadeGroup.Alpha == 1,
                $"the card's alpha {card._fadeGroup.Alpha}"
            );
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <remarks>
    /// One who walks straight up the road from the start to the truck locker reads its caption all the way in to 3 m and
    /// on while the hand button offers it there, in both languages and at every size: the corner in which the stick can
    /// be taken is clear, and the caption is left out only where the stick or a button is drawn.
    /// </remarks>
    [Fact]
    public void One_who_walks_up_to_the_truck_locker_reads_its_caption_at_3_m_beside_the_stick() =>
        Journey.Play(game =>
        {
            game.Start();
            var locker = game.Nearest("truckLocker");
            var caption = game.View(locker).GetInChildren<LocationObjectHintDisplay>()!;
            var (faults, read) = (new List<string>(), 0);
            var end = Time.Real + TimeSpan.FromSeconds(8);
            while (Time.Real < end && Vector3.Distance(Here(), game.View(locker).Transform.Position) > 2.2f)
            {
                game.Hold(InputKey.W, seconds: 0.08);
                if (InteractionManager.Instance.CurrentUseObject != locker)
                    continue;
                foreach (var (width, height) in Sizes)
                foreach (var tongue in (string[])["en", "ru"])
                {
                    Display.Resize(width, height);
                    Localization.SwitchTo(tongue);
                    game.Step(3);
                    if (!caption.IsVisibleInternal || !caption._captionDistance.Text.StartsWith('3'))
                        continue;
                    read++;
                    if (!IsDrawnAtAll(caption._targetCanvas))
                        faults.Add(
                            $"{width}x{height} {tongue}, {Vector3.Distance(Here(), game.View(locker).Transform.Position):f1} m off: \"{caption._captionHeader.Text} {caption._captionDistance.Text}\" is left out"
                        );
                }
            }
            Assert.True(read >= 2 * Sizes.Length, $"the caption read 3 m in {read} looks");
            Assert.True(faults is [], string.Join("\n", faults));

            Vector3 Here() => game.View(Services.Game.Avatar).Transform.Position;
        });

    /// <remarks>
    /// One who plays the first step with the walking keys alone, never turning the view from up the road, goes from the
    /// locker to the nearest wood, stone or flax that is still wanted, takes it, and goes on to the next, till two of each
    /// are in the bag: the captions of what is left, and of what has been walked past, never go under the stick or the
    /// buttons of a narrow screen.
    /// </remarks>
    [Fact]
    public void One_who_gathers_the_first_step_without_turning_the_view_never_has_a_caption_under_the_stick_or_a_button() =>
        Journey.Play(game =>
        {
            game.Start();
            // The view as the game sets it at the start, up the road.
            var ahead = Camera.Main!.Transform.Forward;
            game.Open("truckLocker");
            game.Click("captionButtonTakeAll");
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 10);
            game.JumpToQuest("gather");
            game.Run(1);
            (string Template, string Item)[] wanted = [("branches", "wood"), ("pebbles", "stone"), ("flax", "fiber")];
            var look = new Look(
                game,
                over: thing => wanted.Any(each => each.Template == thing.TemplateIdRef.Key),
                clearOfHud: true,
                strict: true
            );
            while (
                wanted
                    .Where(each => game.BagCount(each.Item) < 2)
                    .SelectMany(each => game.Objects(each.Template))
                    .MinBy(thing => Vector3.Distance(game.View(thing).Transform.Position, Here()))
                    is { } next
            )
            {
                var (from, to) = (Here(), game.View(next).Transform.Position);
                var length = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
                for (var walked = 0.5f; walked < length - 1.5f; walked += 0.5f)
                {
                    var spot = Vector3.Lerp(from, to, walked / length);
                    game.StandAt(spot.X, spot.Z);
                    game.AimAt(Camera.Main!.Transform.Position + ahead * 20);
                    look.At($"{walked:f1} m on the way to the {next.TemplateIdRef.Key} at {to.X:f1},{to.Z:f1}");
                }
                var had = wanted.Sum(each => game.BagCount(each.Item));
                new Salvager(game, delegate { }).Attend();
                game.Hold("UseButton", until: () => wanted.Sum(each => game.BagCount(each.Item)) > had, within: 10);
                game.Run(1);
            }
            Assert.All(wanted, each => Assert.Equal(2, game.BagCount(each.Item)));
            Assert.True(look.Faults is [], look.Tally() + "\n" + string.Join("\n", look.Faults.Distinct()));

            Vector3 Here() => game.View(Services.Game.Avatar).Transform.Position;
        });

    /// <remarks>
    /// One who walks up to a crate in the bandits' camp, where tents and the palisade push the camera in behind the player,
    /// and stands before it looking at it, reads what is in it on its card wherever the camera is 3 m or more from it.
    /// </remarks>
    [Fact]
    public void Before_a_crate_in_the_camp_its_card_is_read_though_the_camera_is_pushed_in() =>
        Journey.Play(game =>
        {
            game.Start().Enter("camp");
            var (seen, faults) = (0, new List<string>());
            foreach (var crate in game.Objects("crate"))
            {
                var at = LocationController.ModelToViewPos(crate.Position);
                foreach (var metres in (float[])[1.2f, 2])
                    for (var side = 0; side < 360; side += 45)
                    {
                        var (sin, cos) = MathF.SinCos(side * MathF.PI / 180);
                        game.StandAt(at.X + sin * metres, at.Z + cos * metres);
                        var to = at - game.View(Services.Game.Avatar).Transform.Position;
                        (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (
                            MathF.Atan2(to.X, to.Z) * 180 / MathF.PI,
                            15
                        );
                        game.Run(0.4);
                        var card = game.View(crate).GetInChildren<ChestStatusDisplay>()!;
                        var camera = MathF.Sqrt(Services.CameraService.GetSqrDistanceToCamera(card.Transform.Position));
                        if (
                            InteractionManager.Instance.CurrentUseObject != crate
                            || !card.IsVisibleInternal
                            || camera < 3
                        )
                            continue;
                        seen++;
                        if (card._fadeGroup.Alpha < 0.5f)
                            faults.Add(
                                $"the crate at {crate.Position}, {metres} m off at {side}°: the card's alpha {card._fadeGroup.Alpha:f2} with the camera {camera:f1} m off"
                            );
                    }
            }
            Assert.True(seen > 20, $"the card was looked at from {seen} spots");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <remarks>
    /// One who stands at the truck locker, within reach of it on any side, with the view turned any way, as after a look
    /// round: its card of contents, shown while it is in reach, is never under the stick or the buttons. Near the camera,
    /// beside the player or between the player and the camera, it would stand large across the bottom row; it has faded
    /// out by then, and it shows whole where one who walks up to the locker reads it.
    /// </remarks>
    [Fact]
    public void The_truck_lockers_card_never_goes_under_the_buttons_however_the_view_is_turned() =>
        Journey.Play(game =>
        {
            game.Start();
            var locker = game.Nearest("truckLocker");
            var look = new Look(
                game,
                over: thing => thing == locker,
                clearOfHud: true,
                strict: true,
                held: display => display is ChestStatusDisplay
            );
            var at = LocationController.ModelToViewPos(locker.Position);
            foreach (var metres in (float[])[1.2f, 2.2f])
                for (var side = 0; side < 360; side += 45)
                {
                    var (sin, cos) = MathF.SinCos(side * MathF.PI / 180);
                    game.StandAt(at.X + sin * metres, at.Z + cos * metres);
                    for (var heading = 0; heading < 360; heading += 45)
                    {
                        var (east, north) = MathF.SinCos(heading * MathF.PI / 180);
                        var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                        game.AimAt(eye + new Vector3(east, -0.15f, north) * 10);
                        game.Step(2);
                        if (InteractionManager.Instance.CurrentUseObject == locker)
                            look.At($"{metres} m off the locker at {side}°, looking to {heading}°");
                    }
                }
            // The caption, which keeps its size in the world, is held by the journeys of the walk up to things.
            var faults = look.Faults.FindAll(fault => fault.Contains(nameof(ChestStatusDisplay)));
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <remarks>
    /// One who stands at a crate of the Rookery, within reach of it on any side, with the view turned any way, as when
    /// searching the camp after the fight: its card of contents, shown while it is in reach, is never under the HUD, the
    /// step at the top, the bars and buttons above it or the stick and buttons below, however near the tents and the
    /// palisade push the camera in.
    /// </remarks>
    [Fact]
    public void A_Rookery_crates_card_never_goes_under_the_HUD_however_the_view_is_turned() =>
        Journey.Play(game =>
        {
            game.Start().Enter("camp");
            // Whether the Magpies wake and shoot differs from run to run: the camp is cleared first, so that each run weighs
            // the same looks.
            ClearTheCamp(game);
            // So does whether the news card at the right edge is in as the looks begin, which their waking sends out and
            // back: one that stays until it is pressed is brought in, and every look is weighed beside it.
            Services.ReminderService2.AddReminderEntry(
                "",
                new QuestReminderTypeSideConfig { Timeout = 0 },
                ReminderQuestType.QuestsTotal
            );
            var news = game.Find<QuestReminder2>();
            game.Until(
                () =>
                    news._modeNewQuest.ActiveInHierarchy && news._targetTransform.LocalPosition.X == news._showPosition,
                within: 30,
                "the news card in"
            );
            var look = new Look(
                game,
                over: thing => thing.TemplateIdRef.Key == "crate",
                clearOfHud: true,
                strict: true,
                held: display => display is ChestStatusDisplay
            );
            var (seen, drawn) = (0, 0);
            foreach (var crate in game.Objects("crate"))
            {
                var at = LocationController.ModelToViewPos(crate.Position);
                foreach (var metres in (float[])[1.2f, 2.2f])
                    for (var side = 0; side < 360; side += 45)
                    {
                        var (sin, cos) = MathF.SinCos(side * MathF.PI / 180);
                        game.StandAt(at.X + sin * metres, at.Z + cos * metres);
                        // Looking at the crate itself, and then each way round with the view a little down.
                        for (var heading = -45; heading < 360; heading += 45)
                        {
                            var (east, north) = MathF.SinCos(heading * MathF.PI / 180);
                            var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                            game.AimAt(
                                heading < 0
                                    ? game.View(crate).Transform.Position
                                    : eye + new Vector3(east, -0.15f, north) * 10
                            );
                            game.Step(2);
                            if (
                                InteractionManager.Instance.CurrentUseObject != crate
                                || !game.View(crate).GetInChildren<ChestStatusDisplay>()!.IsVisibleInternal
                            )
                                continue;
                            seen++;
                            look.At($"{metres} m off the crate at {crate.Position} at {side}°, looking to {heading}°");
                            var card = game.View(crate).GetInChildren<ChestStatusDisplay>()!;
                            drawn +=
                                card.IsVisibleInternal && IsDrawnAtAll(card._visibleTransform.Require<Canvas>())
                                    ? 1
                                    : 0;
                        }
                    }
            }
            Assert.True(seen > 20 && drawn * 4 >= seen * 3, $"a card was shown in {seen} looks and drawn in {drawn}");
            var faults = look.Faults.FindAll(fault => fault.Contains(nameof(ChestStatusDisplay)));
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <remarks>
    /// One at the start who looks down at the road, with the truck locker ahead and to the right, sees its caption high in
    /// the view, where the small map stands: it is never drawn under the map's frame, though only the frame's two buttons
    /// are pressed.
    /// </remarks>
    [Fact]
    public void The_truck_lockers_caption_never_goes_under_the_small_maps_frame() =>
        Journey.Play(game =>
        {
            game.Start();
            var map = Stage
                .FindAll<MiniMinimap>()
                .Single(map => map.SceneObject.Name.StartsWith("Mini", StringComparison.Ordinal))
                .SceneObject.Require<Image>();
            // Turned to the left of the locker and down, so that it stands in the top right corner.
            LookUnder(game, map, "MinimapHUDPanel", lefts: [20, 30, 40], downs: [0.3f, 0.6f, 0.9f]);
        });

    /// <summary>
    /// Stands round the truck locker, turned from it and looking down by each amount, and fails on its caption drawn
    /// under a part of the HUD, or on its never standing where that part is.
    /// </summary>
    private static void LookUnder(Playthrough game, Graphic part, string path, float[] lefts, float[] downs)
    {
        var locker = game.Nearest("truckLocker");
        var caption = game.View(locker).GetInChildren<LocationObjectHintDisplay>()!;
        var look = new Look(
            game,
            over: thing => thing == locker,
            clearOfHud: true,
            strict: true,
            heldClearOf: panel => panel.Contains(path, StringComparison.Ordinal)
        );
        var at = game.View(locker).Transform.Position;
        var met = 0;
        foreach (var metres in (float[])[5, 8, 12])
            for (var side = 0; side < 360; side += 90)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.PI / 180);
                game.StandAt(at.X + sin * metres, at.Z + cos * metres);
                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                var toward = MathF.Atan2(at.X - eye.X, at.Z - eye.Z);
                foreach (var left in lefts)
                foreach (var down in downs)
                {
                    var (east, north) = MathF.SinCos(toward - left * MathF.PI / 180);
                    game.AimAt(eye + new Vector3(east, -down, north) * 10);
                    game.Step(2);
                    if (!caption.IsVisibleInternal)
                        continue;
                    // Where it would stand over its thing, before any move clear of what would cut it.
                    var drawn = caption._backgroundImage.RectTransform.ScreenBounds;
                    var over = new Rect(drawn.Min - caption._targetCanvas.ScreenShift, drawn.Size);
                    if (over.Overlaps(part.RectTransform.ScreenBounds))
                        met++;
                    look.At($"{metres} m off the locker at {side}°, turned {left}° to its left and {down} down");
                }
            }
        Assert.True(met > 0, $"the caption never stood where {path} is");
        Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
    }

    /// <remarks>
    /// One who walks up to a thing reads its distance on its caption in whole metres: the hand button offers it from where
    /// the caption reads 3 m, and never while it reads 4 m, on every side of it and right up to its face, for the ore and
    /// the boulders of the quarry as for the box and the pines of the pass. Where the button offers nothing at 3 m, a wall
    /// stands in the way, as the button's choice requires; where it offers another thing, that one is nearer or in view.
    /// </remarks>
    [Theory]
    [InlineData("quarry", "ironVein")]
    [InlineData("quarry", "copperVein")]
    [InlineData("quarry", "boulder")]
    [InlineData("quarry", "scrapHeap")]
    [InlineData("pass", "truckLocker")]
    [InlineData("pass", "pine")]
    public void The_hand_button_offers_a_thing_from_where_its_caption_reads_3_m_and_not_from_4_m(
        string slot,
        string template
    ) =>
        Journey.Play(
            (slot, template),
            static (game, which) =>
            {
                var (slot, template) = which;
                CaptionEvery(game, slot, template);
                var reach = Globals.Configs.Constants.GrabRadius / Globals.Configs.Units.UnitsPerMeter;
                var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType)!;
                List<string> faults = [];
                var (offers, refusals) = (0, 0);
                foreach (var thing in game.Objects(template))
                {
                    var at = PositionLib.ToMeters(thing.Position);
                    var caption = game.View(thing).GetInChildren<LocationObjectHintDisplay>()!;
                    for (var heading = 0; heading < 360; heading += 45)
                    // A step off the half metre where the reach ends: the caption measures from the player's
                    // feet to the thing's foot, through any rise of the ground between them, and reads a little
                    // more there than the level distance that the reach goes by.
                    for (var metres = 1.1f; metres <= 5; metres += 0.25f)
                    {
                        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                        game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                        game.AimAt(game.View(thing).Transform.Position + Vector3.Up * 0.5f);
                        game.Step(3);
                        var text = caption._captionDistance.Text;
                        var read = int.Parse(
                            text.AsSpan(0, text.IndexOf(' ')),
                            System.Globalization.CultureInfo.InvariantCulture
                        );
                        var offered = InteractionManager.Instance.CurrentUseObject;
                        var player = Services.Game.Avatar.Position;
                        var spot = $"{template} at {at.X:0.#},{at.Y:0.#}, {metres} m off at {heading}°";
                        if (offered == thing && read > reach)
                            faults.Add($"{spot}: the button offers it while its caption reads {text}");
                        else if (
                            read <= reach
                            && offered is null
                            && PathStraight.CanStraight(
                                player,
                                PathStraight.GetAdvancedPosition(player, thing.Position),
                                walls
                            )
                        )
                            faults.Add($"{spot}: the button offers nothing while its caption reads {text}");
                        (offers, refusals) = offered == thing ? (offers + 1, refusals) : (offers, refusals + 1);
                    }
                }
                Assert.True(faults is [], string.Join("\n", faults));
                Assert.True(offers > 0 && refusals > 0, $"{offers} offers, {refusals} refusals");
            }
        );

    /// <summary>
    /// Brings a player with a pickaxe into a place whose creatures are gone, with a hint that captions every thing of one
    /// kind there, as the search for a missing ingredient does.
    /// </summary>
    private static void CaptionEvery(Playthrough game, string slot, string template)
    {
        game.Start();
        game.Give("pickaxe");
        // Pines fall to the axe alone.
        if (template == "pine")
            game.Give("axe");
        game.JumpToQuest("iron");
        if (slot != "pass")
            game.Enter(slot);
        // A machine stands built where its frame stood.
        if (game.Objects(template) is [] && game.Objects(template.Replace("Parked", "Frame")) is [var frame, ..])
        {
            game.Location.Remove(frame);
            game.Spawn(template, frame.Position, frame.Angle);
            game.Step(3);
        }
        foreach (var enemy in (string[])["strider", "quarryStrider", "skitter", "gleaner", "wolf"])
        foreach (var creature in game.Objects(enemy))
            game.Slay(creature);
        game.Suggest(
            $"{{setHintInteract: {{context: 'global', locationObjectSetId: '{template}', hintId: 'lead', hintFingerId: '', "
                + "coloredTextId: 'hintTake', showCompass: true}}"
        );
    }

    /// <summary>
    /// Has a player come up to each thing of a kind from wherever they happen to be, with every one of them captioned:
    /// standing a step or two off it, on any side, and looking at it as one does to gather; and fails on any two of
    /// their captions that cover each other there, near or far.
    /// </summary>
    private static void StandRoundEvery(Playthrough game, string slot, string template)
    {
        CaptionEvery(game, slot, template);
        var look = new Look(game, over: thing => thing.TemplateIdRef.Key == template);
        var all = game.Objects(template);
        foreach (var thing in all)
        {
            var at = PositionLib.ToMeters(thing.Position);
            foreach (var metres in (float[])[2.5f, 4])
                for (var heading = 0; heading < 360; heading += 30)
                {
                    var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                    var stand = new Vector2(at.X + metres * sin, at.Y + metres * cos);
                    // Nearer another of them, the player has come up to that one instead.
                    if (all.Exists(other => Vector2.Distance(PositionLib.ToMeters(other.Position), stand) < metres))
                        continue;
                    game.StandAt(stand.X, stand.Y);
                    game.AimAt(game.View(thing).Transform.Position + Vector3.Up * 0.5f);
                    look.At($"{metres} m {heading}° off the {template} at {at.X:0.#},{at.Y:0.#}");
                }
        }
        Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
    }

    /// <remarks>
    /// One who comes up to a rock at the quarry may turn the camera round to look back the way they came, with the rock
    /// at their back and so between them and the camera: its caption, which keeps its size in the world, then drops to
    /// the foot of the view or below it, rather than standing large across the middle of the screen. So does that of a
    /// box searched at the pass, which one walks up to with the camera turned aside and so right over it, and so does
    /// that of the motorbike that one has built at home and stands beside to fill or to ride.
    /// </remarks>
    [Theory]
    [InlineData("quarry", "ironVein")]
    [InlineData("quarry", "copperVein")]
    [InlineData("quarry", "boulder")]
    [InlineData("quarry", "scrapHeap")]
    [InlineData("pass", "truckLocker")]
    [InlineData(Staging.HomeSlot, "chopperParked")]
    public void One_who_turns_their_back_on_a_rock_or_a_box_never_has_its_caption_large_before_the_camera(
        string slot,
        string template
    ) =>
        Journey.Play(
            (slot, template),
            static (game, which) =>
            {
                var (slot, template) = which;
                // A caption four metres off, where the camera shows one that the player walks up to, stands about a
                // twentieth of the screen's height; one right before the camera fills much of it. Cut by the foot of the
                // view, a caption shows as a strip along it, under the middle where the player looks.
                const float Large = 0.1f;
                const float Foot = 1 / 6f;
                CaptionEvery(game, slot, template);
                Display.Resize(1280, 720);
                var screen = new Rect(0, 0, Display.Width, Display.Height);
                List<string> faults = [];
                foreach (var thing in game.Objects(template))
                {
                    var at = PositionLib.ToMeters(thing.Position);
                    foreach (var metres in (float[])[1.5f, 2.5f, 3.5f])
                        for (var heading = 0; heading < 360; heading += 30)
                        {
                            var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                            game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                            var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                            game.AimAt(eye + new Vector3(sin, 0, cos) * 10);
                            game.Step(3);
                            var caption = game.View(thing).GetInChildren<LocationObjectHintDisplay>()!;
                            // What the camera has passed is behind it, and not drawn.
                            var eyes = Camera.Main!.Transform;
                            var isAhead = Vector3.Dot(caption.Transform.Position - eyes.Position, eyes.Forward) > 0;
                            if (!isAhead || Drawn(caption) is not { } drawn || !drawn.Bounds.Overlaps(screen))
                                continue;
                            var seen = drawn.Bounds.Intersect(screen);
                            if (seen.Height > Large * Display.Height && seen.Max.Y > Foot * Display.Height)
                                faults.Add(
                                    $"{template} at {at.X:0.#},{at.Y:0.#}, {metres} m off at {heading}°: its caption stands {seen.Height / Display.Height:P0} of the screen high at {seen}"
                                );
                        }
                }
                Assert.True(faults is [], string.Join("\n", faults));
            }
        );

    /// <remarks>
    /// One who stands by a thing to gather and looks past it, so that it is close at the side of the view or just beyond
    /// it, sees its caption whole or not at all: never a part of a word at the window's edge.
    /// </remarks>
    [Theory]
    [InlineData("pass", "branches")]
    [InlineData("pass", "flax")]
    [InlineData("quarry", "ironVein")]
    public void A_caption_close_at_the_side_of_the_view_is_drawn_whole_or_not_at_all(string slot, string template) =>
        Journey.Play(
            (slot, template),
            static (game, which) =>
            {
                var (slot, template) = which;
                CaptionEvery(game, slot, template);
                List<string> faults = [];
                var (left, whole) = (0, 0);
                foreach (var thing in game.Objects(template).Take(4))
                {
                    var at = PositionLib.ToMeters(thing.Position);
                    foreach (var metres in (float[])[1.5f, 2.5f, 3.5f])
                        for (var heading = 0; heading < 360; heading += 45)
                            foreach (var aside in (int[])[-70, -45, 45, 70])
                            {
                                // The player stands off the thing and looks past it, the thing to one side.
                                var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                                game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                                var (sinLook, cosLook) = MathF.SinCos((heading + 180 + aside) * MathF.PI / 180);
                                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                                game.AimAt(eye + new Vector3(sinLook, 0, cosLook) * 10);
                                foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768)])
                                {
                                    Display.Resize(width, height);
                                    game.Step(2);
                                    var screen = new Rect(-1, -1, width + 2, height + 2);
                                    foreach (var caption in Stage.FindAll<LocationObjectHintDisplay>())
                                    {
                                        if (!caption.IsVisibleInternal || !IsDrawnAtAll(caption._targetCanvas))
                                        {
                                            left += caption.IsVisibleInternal ? 1 : 0;
                                            continue;
                                        }
                                        var drawn = caption
                                            .GetAllInChildren<Graphic>()
                                            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
                                            .Select(graphic => graphic.RectTransform.ScreenBounds)
                                            .Aggregate((all, part) => all.Union(part));
                                        if (screen.Contains(drawn.Min) && screen.Contains(drawn.Max))
                                            whole++;
                                        else
                                            faults.Add(
                                                $"{width}x{height}, {metres} m {heading}° off the {template} at {at.X:0.#},{at.Y:0.#}, looking {aside}° aside: \"{caption._captionHeader.Text}\" over {Placed(caption)} is drawn at {drawn}, cut by the window's edge"
                                            );
                                    }
                                }
                            }
                }
                Assert.True(faults is [], string.Join("\n", faults.Distinct()));
                Assert.True(left > 0 && whole > 0, $"{left} captions left out, {whole} drawn whole");
            }
        );

    /// <remarks>
    /// One who stands by the flax of the pass and looks past it, or down at it, so that it stands at the side of the view
    /// or at its foot among the buttons, sees its caption moved the little way that shows it whole, within the window and
    /// off the buttons and the stick, rather than left out, as the flax under the buttons was.
    /// </remarks>
    [Fact]
    public void A_caption_whose_thing_is_at_the_side_or_foot_of_the_view_is_moved_to_be_seen_whole() =>
        Journey.Play(
            ("pass", "flax"),
            static (game, which) =>
            {
                var (slot, template) = which;
                CaptionEvery(game, slot, template);
                List<string> faults = [];
                var (offButtons, inFromEdge) = (0, 0);
                foreach (var thing in game.Objects(template).Take(4))
                {
                    var at = PositionLib.ToMeters(thing.Position);
                    foreach (var metres in (float[])[1.5f, 2.5f, 3.5f])
                        for (var heading = 0; heading < 360; heading += 45)
                            foreach (
                                var (aside, down) in ((int, float)[])
                                    [(-40, 0), (40, 0), (-20, 0.6f), (20, 0.6f), (0, 0.9f)]
                            )
                            {
                                var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                                game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                                var (sinLook, cosLook) = MathF.SinCos((heading + 180 + aside) * MathF.PI / 180);
                                var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                                game.AimAt(eye + new Vector3(sinLook, -down, cosLook) * 10);
                                foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768)])
                                {
                                    Display.Resize(width, height);
                                    game.Step(2);
                                    // The buttons and the stick themselves, not the glow of a hint round one.
                                    var buttons = Panels()
                                        .Where(panel =>
                                            panel.Path.Contains("Button", StringComparison.Ordinal)
                                            && !panel.Path.Contains("HintPointer", StringComparison.Ordinal)
                                        )
                                        .ToList();
                                    foreach (var caption in Stage.FindAll<LocationObjectHintDisplay>())
                                    {
                                        var canvas = caption._targetCanvas;
                                        var point = Camera.Main!.WorldToScreenPoint(canvas.Transform.Position);
                                        var inView =
                                            point.Z > 0
                                            && point.X is > 0 and < 1e5f
                                            && point.X < width
                                            && point.Y > 0
                                            && point.Y < height;
                                        if (caption.Model != thing || !caption.IsVisibleInternal || !inView)
                                            continue;
                                        var where =
                                            $"{width}x{height}, {metres} m {heading}° off the {template} at {at.X:0.#},{at.Y:0.#}, looking {aside}° aside and {down} down: \"{caption._captionHeader.Text}\" over {Placed(caption)}";
                                        var anchor = new Vector2(point.X, point.Y);
                                        if (!IsDrawnAtAll(canvas) || canvas.ScreenShift == Vector2.Zero)
                                            continue;
                                        var drawn = Assert.NotNull(Drawn(caption)).Bounds;
                                        if (
                                            !new Rect(-1, -1, width + 2, height + 2).Contains(drawn.Min)
                                            || !new Rect(-1, -1, width + 2, height + 2).Contains(drawn.Max)
                                            || buttons.Any(button => button.Bounds.Overlaps(drawn))
                                        )
                                            faults.Add(
                                                $"{where} is moved to {drawn}, still cut by {string.Join(", ", buttons.Where(button => button.Bounds.Overlaps(drawn)).Select(button => $"{button.Path} {button.Bounds}"))}"
                                            );
                                        if (buttons.Any(button => button.Bounds.Contains(anchor)))
                                            offButtons++;
                                        else
                                            inFromEdge++;
                                    }
                                }
                            }
                }
                Assert.True(faults is [], string.Join("\n", faults.Distinct()));
                Assert.True(offButtons > 0 || inFromEdge > 0, "no caption was moved clear of what would have cut it");
            }
        );

    /// <remarks>
    /// One who stands within reach of a pine, the motorbike, a vein or the smelter to use it, on any side of it and looking at
    /// it, never has a caption under the HUD's buttons or the stick, in either language and at any size: the caption is
    /// drawn clear of them or left out, and it is drawn in most of those looks.
    /// </remarks>
    [Theory]
    [InlineData("pinewood", "pine")]
    [InlineData(Staging.HomeSlot, "chopperParked")]
    [InlineData("quarry", "ironVein")]
    [InlineData(Staging.HomeSlot, "smelter")]
    public void One_who_stands_to_use_a_thing_never_has_a_caption_under_the_HUD(string slot, string template) =>
        Journey.Play(
            (slot, template),
            static (game, which) =>
            {
                var (slot, template) = which;
                if (template == "smelter")
                {
                    game.Start().Enter(slot);
                    game.Erect("smelter", game.Cell(9, 9).Furniture);
                    game.Step(3);
                    game.Suggest(
                        "{setHintInteract: {context: 'global', locationObjectSetId: 'smelter', hintId: 'lead', hintFingerId: '', "
                            + "coloredTextId: 'hintTake', showCompass: true}}"
                    );
                }
                else
                    CaptionEvery(game, slot, template);
                var look = new Look(
                    game,
                    clearOfHud: true,
                    strict: true,
                    held: display => display is LocationObjectHintDisplay,
                    nearIsFault: false,
                    heldClearOf: IsButton
                );
                var (ahead, drawnAhead) = (0, 0);
                foreach (var thing in game.Objects(template).Take(3))
                {
                    var at = PositionLib.ToMeters(thing.Position);
                    var caption = game.View(thing).GetInChildren<LocationObjectHintDisplay>()!;
                    foreach (var metres in (float[])[1.5f, 2.5f])
                        for (var heading = 0; heading < 360; heading += 45)
                        {
                            var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                            game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                            game.AimAt(game.View(thing).Transform.Position + Vector3.Up * 0.5f);
                            look.At($"{metres} m {heading}° off the {template} at {at.X:0.#},{at.Y:0.#}");
                            ahead += caption.IsVisibleInternal ? 1 : 0;
                            drawnAhead += caption.IsVisibleInternal && IsDrawnAtAll(caption._targetCanvas) ? 1 : 0;
                        }
                }
                Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
                Assert.True(
                    ahead > 0 && drawnAhead * 2 >= ahead,
                    $"drawn {drawnAhead} times of {ahead} shown, of {game.Objects(template).Count} things; the hint {Services.HintService.ActiveHint}"
                );
            }
        );

    /// <summary>Whether a part of the HUD, by its path, is one of its buttons or the stick, which are pressed.</summary>
    private static bool IsButton(string path) =>
        path.Split('/')
            .Any(part =>
                part.Replace("(Clone)", "", StringComparison.Ordinal) is var name
                && (name.EndsWith("Button", StringComparison.Ordinal) || name == "Joystick")
            );

    /// <summary>Whether a world canvas is among what there is to draw.</summary>
    private static bool IsDrawnAtAll(Canvas canvas)
    {
        foreach (var layer in Canvases.Layers)
            if (layer.Root == canvas)
                return true;
        return false;
    }

    /// <remarks>
    /// One who has emptied the truck's locker, when the first step lights the wood and the stone round it, still stands
    /// at the locker, now shut and offering nothing: from wherever on the road's side they came up to it and however they
    /// look at it, no card of its contents stands over the captions of the things to gather beyond it.
    /// </remarks>
    [Fact]
    public void At_the_emptied_truck_locker_no_card_covers_a_caption_of_the_things_to_gather() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            game.Open("truckLocker");
            game.Click("captionButtonTakeAll");
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 10);
            // Dressed in what the locker held, as the step asks first, the player has the wood and the stone lit.
            var player = new Salvager(game, delegate { });
            player.UseFromBag("feet_1");
            player.UseFromBag("legs_1");
            var locker = game.Nearest("truckLockerEmpty");
            var look = new Look(game);
            var at = PositionLib.ToMeters(locker.Position);
            foreach (var metres in (float[])[1.2f, 2])
                for (var heading = 90; heading <= 270; heading += 15)
                {
                    var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                    game.StandAt(at.X + metres * sin, at.Y + metres * cos);
                    // Looking ahead, level, as one does who walks up to it, not down at it.
                    var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                    game.AimAt(eye - new Vector3(sin, 0, cos) * 10);
                    game.Step(3);
                    var card = game.View(locker).GetInChildren<ChestStatusDisplay>();
                    Assert.False(
                        card?.IsVisibleInternal == true,
                        $"{metres} m {heading}° off the locker: a card shows"
                    );
                    look.At($"{metres} m {heading}° off the locker");
                }
            Assert.True(look.Faults is [], string.Join("\n", look.Faults.Distinct()));
        });

    /// <summary>A newcomer who stands about at the start is shown the walking keys beside the truck's locker.</summary>
    [Fact]
    public void The_walking_keys_shown_at_the_start_cover_no_part_of_the_truck_lockers_caption_at_every_size() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Until(() => game.Shows("WalkingFinger"), within: 10, "the walking keys");
            var locker = game.View(game.Nearest("truckLocker"));
            var faults = new List<string>();
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                game.Step(3);
                var keys = game.Find("WalkingFinger").ScreenBounds;
                var caption = ShownCaption(game, locker);
                if (keys.Overlaps(caption))
                    faults.Add($"{width}x{height}: the keys at {keys} lie on the locker's caption at {caption}");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// A newcomer who stands about at the start is shown the walking keys: however they look round, no caption over the
    /// world, the locker's or those of the things to gather, lies on the keys or their word.
    /// </summary>
    [Fact]
    public void The_walking_keys_lie_over_no_caption_however_one_looks_round() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Until(() => game.Shows("WalkingFinger"), within: 10, "the walking keys");
            var look = new Look(
                game,
                over: thing => thing.TemplateIdRef.Key is "truckLocker" or "pebbles" or "branches" or "flax",
                clearOfHud: true
            );
            var eye = game.View(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                for (var heading = 0; heading < 360; heading += 20)
                {
                    var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180);
                    game.AimAt(eye + new Vector3(sin, -0.15f, cos) * 10);
                    game.Step(3);
                    Assert.True(game.Shows("WalkingFinger"), "the walking keys went");
                    look.At($"{width}x{height}, looking {heading}°");
                }
            }
            var onKeys = look.Faults.Where(fault => fault.Contains("Finger", StringComparison.Ordinal)).Distinct();
            Assert.True(!onKeys.Any(), string.Join("\n", onKeys));
        });

    [Fact]
    public void The_caption_over_the_low_truck_locker_hangs_just_above_it() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            var locker = game.View(game.Nearest("truckLocker"));
            var bounds = ShownCaption(game, locker);
            var pivot = locker.GetScreenCoords();
            Assert.InRange(
                MathF.Min(MathF.Abs(bounds.Min.Y - pivot.Y), MathF.Abs(bounds.Max.Y - pivot.Y)),
                0,
                bounds.Height / 2
            );
        });

    /// <summary>Sticks and stones lie on the ground, and their captions hang just over them, not at a walker's height.</summary>
    [Theory]
    [InlineData("branches")]
    [InlineData("pebbles")]
    public void The_caption_over_what_lies_on_the_ground_hangs_just_above_it(string template) =>
        Journey.Play(
            template,
            static (game, template) =>
            {
                CaptionEvery(game, "pass", template);
                var thing = game.Nearest(template);
                var at = PositionLib.ToMeters(thing.Position);
                game.StandAt(at.X, at.Y - 3);
                game.AimAt(game.View(thing).Transform.Position);
                var view = game.View(thing);
                var bounds = ShownCaption(game, view);
                var foot = Camera.Main!.WorldToScreenPoint(view.Transform.Position);
                Assert.InRange(bounds.Min.Y - foot.Y, -bounds.Height, bounds.Height);
            }
        );

    /// <remarks>
    /// One who comes at a shutter of Relay Nine to open it, from the side it is opened from and at any angle, sees its
    /// caption whole: turned to the camera, no part of it swings behind the plane of the slats and the wall, which would
    /// hide that part.
    /// </remarks>
    [Fact]
    public void A_shutters_caption_stands_wholly_before_its_slats_from_every_side_it_is_come_at() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            List<string> faults = [];
            var looks = 0;
            // The side that each is opened from: the hall's from the forecourt, the vault's from the hall.
            foreach (var (id, front) in ((string, Vector2)[])[("hallDoor", new(0, -1)), ("stationDoor", new(0, -1))])
            {
                game.Suggest(
                    $"{{setHintInteract: {{context: 'global', locationObjectSetId: '{id}', hintId: 'lead', hintFingerId: '', "
                        + "coloredTextId: 'hintOpen', showCompass: true}}"
                );
                var door = game.View(game.Nearest(id));
                var caption = door.GetInChildren<LocationObjectHintDisplay>()!;
                var middle = door.Transform.Position.XZ;
                foreach (var tongue in (string[])["en", "ru"])
                foreach (var metres in (float[])[2, 3.5f, 5])
                    for (var angle = -70; angle <= 70; angle += 20)
                    {
                        Localization.SwitchTo(tongue);
                        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
                        var way = new Vector2(front.X * cos - front.Y * sin, front.X * sin + front.Y * cos);
                        var stand = middle + way * metres;
                        game.StandAt(stand.X, stand.Y);
                        game.AimAt(door.Transform.Position + Vector3.Up * 1.2f);
                        game.Step(3);
                        if (!caption.IsVisibleInternal)
                            continue;
                        looks++;
                        var nearest = caption
                            ._backgroundImage.RectTransform.WorldCorners.Select(corner =>
                                Vector2.Dot(corner.XZ - middle, front)
                            )
                            .Min();
                        if (nearest < PostDepth / 2)
                            faults.Add(
                                $"{id}, {tongue}, {metres} m off at {angle}°: a corner of its caption stands {nearest:f2} m before the slats"
                            );
                    }
            }
            Assert.True(looks > 30, $"the captions were shown {looks} times");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>How deep a shutter's posts are, in metres, across the plane of its slats.</summary>
    private const float PostDepth = 0.45f;

    /// <summary>The screen pixels of the caption over a thing, once it is shown.</summary>
    private static Rect ShownCaption(Playthrough game, BaseLocationView view)
    {
        var caption = view.GetInChildren<LocationObjectHintDisplay>()!;
        game.Until(() => caption.IsVisibleInternal, within: 30);
        game.Step(3);
        return Drawn(caption)!.Value.Bounds;
    }

    [Fact]
    public void A_dazzled_enemys_countdown_stands_clear_of_its_name_and_health() =>
        Journey.Play(game =>
        {
            game.Start();
            var rival = game.SpawnNear("magpie", 0.6f, 5);
            rival.Behaviour = null;
            game.Run(3);
            game.AimAt(game.View(rival).Transform.Position + Vector3.Up * 1.2f);
            rival.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["dazzled"]);
            game.Run(0.7);

            var view = game.View(rival);
            var status = view.GetInChildren<EnemyStatusDisplay>()!;
            var countdown = view.GetInChildren<EffectTimer>()!;
            foreach (var size in Sizes)
            {
                Display.Resize(size.Width, size.Height);
                game.Step(3);
                var name = Assert.NotNull(Drawn(status)).Bounds;
                var timer = Assert.NotNull(Drawn(countdown)).Bounds;
                Assert.False(name.Overlaps(timer), $"{size.Width}x{size.Height}: {timer} meets {name}");
            }
        });

    /// <remarks>
    /// The Warden, aimed at while the story's caption says to attack it, shows its name, its health bar and that caption
    /// one above another, each plainly apart from the others, from the scattergun's reach and from across the Crown.
    /// </remarks>
    [Fact]
    public void The_Wardens_name_health_and_caption_stand_clear_of_each_other() =>
        Journey.Play(game =>
        {
            game.Start();
            while (game.User.ExperienceLevel.Level < 6)
                game.Cheat("level");
            game.JumpToQuest("warden");
            game.Enter("crown");
            var faults = new List<string>();
            var warden = game.Nearest("warden");
            warden.Behaviour = null;
            foreach (var metres in (float[])[7, 13, 20])
            {
                game.Location.TeleportObject(warden, Services.Game.Avatar.Position + PositionLib.Create(0.6f, metres));
                game.Run(3);
                var view = game.View(warden);
                game.AimAt(view.Transform.Position + Vector3.Up * 1.5f);
                var caption = view.GetInChildren<LocationObjectHintDisplay>()!;
                var status = view.GetInChildren<EnemyStatusDisplay>()!;
                game.Until(() => caption.IsVisibleInternal && status.IsVisibleInternal, within: 10);
                game.Run(0.7);
                var parameters = status._locationObjectParameterView;
                foreach (var size in Sizes)
                {
                    Display.Resize(size.Width, size.Height);
                    game.Step(3);
                    var parts = new (string Name, Rect Bounds)[]
                    {
                        ("name", Inked(parameters._name!)),
                        ("health bar", Assert.NotNull(Drawn(parameters._healthText!.Transform.Parent!)).Bounds),
                        ("caption", Assert.NotNull(Drawn(caption)).Bounds),
                    };
                    // Seen from across the Crown they are small: what parts them is at least half the bar's height, so
                    // that a touch of the name's outline or the caption's tag does not join them.
                    var room = parts[1].Bounds.Height / 2;
                    for (var i = 0; i < parts.Length; i++)
                    for (var j = 0; j < i; j++)
                    {
                        var (a, b) = (parts[i].Bounds, parts[j].Bounds);
                        var gap = Math.Max(a.Y - b.YMax, b.Y - a.YMax);
                        if (gap < room)
                            faults.Add(
                                $"{metres} m, {size.Width}x{size.Height}: the {parts[i].Name} at {a} is {gap:0.#} px from the {parts[j].Name} at {b}"
                            );
                    }
                }
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <remarks>
    /// A refusal that rises from the player, as the leave button's in a fight, stays clear of the enemy in the sights:
    /// of its name and health, and of the hit numbers about the crosshair.
    /// </remarks>
    [Fact]
    public void The_refusal_to_leave_a_fight_rises_clear_of_the_aimed_enemy_and_the_crosshair() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
            game.StandAt(32, 26);
            game.Equip("gun4");
            var rival = game.SpawnNear("magpie", 0.6f, 7);
            rival.Behaviour = null;
            game.SpawnNear("wolf", -4, -3);
            game.Run(1.5);
            game.AimAt(game.View(rival).Transform.Position + Vector3.Up * 1.2f);
            game.Run(0.4);
            var refusal = Localization.Get("world.cannotLeave");
            foreach (var size in Sizes)
            {
                Display.Resize(size.Width, size.Height);
                game.Step(3);
                game.Click("LeaveButton");
                var reach = size.Height * 0.15f;
                var sights = new Rect(size.Width / 2f - reach, size.Height / 2f - reach, 2 * reach, 2 * reach);
                // Through its rise, until it has nearly faded.
                foreach (var moment in (double[])[0.2, 0.7, 1.2])
                {
                    game.Run(moment == 0.2 ? 0.2 : 0.5);
                    var label = Stage.FindAll<Label>().Last(label => label.Text == refusal && label.Color.A > 0);
                    var text = Inked(label);
                    var board = Assert.NotNull(Drawn(game.View(rival).GetInChildren<EnemyStatusDisplay>()!)).Bounds;
                    var at = $"{size.Width}x{size.Height}, {moment} s: the refusal at {text}";
                    Assert.False(text.Overlaps(board), $"{at} meets the enemy's board at {board}");
                    Assert.False(text.Overlaps(sights), $"{at} meets the crosshair's neighbourhood {sights}");
                }
                game.Run(1.5);
            }
        });

    /// <summary>What is wrong with the displays at each moment, in each language and at each size of screen.</summary>
    /// <param name="over">Which objects' displays are weighed against each other; all of them when not given.</param>
    /// <param name="clearOfHud">Whether a display over a still thing that goes under a panel of the HUD is a fault.</param>
    /// <param name="strict">Whether displays over creatures that have moved are held to the same as the rest.</param>
    /// <param name="held">Which of the displays are held clear of the HUD; all of them when not given.</param>
    /// <param name="heldClearOf">Which of the HUD's parts, by path, they are held clear of; all of them when not given.</param>
    private sealed class Look(
        Playthrough game,
        Func<ILocationObject, bool>? over = null,
        bool clearOfHud = false,
        bool strict = false,
        Func<StatusDisplay, bool>? held = null,
        bool everyDraw = false,
        bool nearIsFault = true,
        Func<string, bool>? heldClearOf = null
    )
    {
        public List<string> Faults { get; } = [];

        /// <summary>How many times, at each size and in each place, displays cover each other or meet the HUD.</summary>
        private readonly SortedDictionary<string, int> _counts = [];

        private readonly Dictionary<ILocationObject, MPoint> _places = [];

        public string Tally() => string.Join("\n", _counts.Select(count => $"{count.Value, 5} {count.Key}"));

        public void At(string moment)
        {
            var (width, height, language) = (
                Display.Width,
                Display.Height,
                PlayerSettingsManager.SelectedLocalizationId
            );
            foreach (var size in Sizes)
            foreach (var tongue in (string[])["en", "ru"])
            {
                Show(size.Width, size.Height, tongue);
                Weigh($"{moment}, {tongue} {size.Width}x{size.Height}", $"{size.Width}x{size.Height} {tongue}");
            }

            Show(width, height, language ?? "en");
        }

        /// <summary>
        /// Shows the screen at a size and in a language, as a player might between two looks. A change of size sends a
        /// hint's arrow flying from the pixels where it stood to where its element now is, over whatever lies between, for
        /// half a second that a player of the new size never sees. The walk does not give the game that time, which would
        /// change the story that it follows: the arrow lands at once, and is weighed where it comes to rest.
        /// </summary>
        private void Show(int width, int height, string language)
        {
            List<MovableArrow> arrows =
                Display.Width == width && Display.Height == height
                    ? []
                    : Stage.FindAll<MovableArrow>(includeInactive: true);
            var periods = arrows.ConvertAll(arrow => arrow._period);
            arrows.ForEach(arrow => arrow._period = Instantly);
            Display.Resize(width, height);
            Localization.SwitchTo(language);
            game.Step(3);
            for (var i = 0; i < arrows.Count; i++)
                arrows[i]._period = periods[i];
        }

        /// <summary>A flight so short that the arrow lands in the frame after it sets off.</summary>
        private const float Instantly = 1e-6f;

        private void Weigh(string view, string screen)
        {
            // The displays belong to the location's screen: a talk, a film, building or the death screen shows none.
            if (InterfaceController.Instance.CurrentScreen is not UIScreenLocation)
            {
                foreach (var layer in Canvases.Layers)
                {
                    if (layer.Root.Mode == CanvasMode.World)
                        Faults.Add(
                            $"{view}: {layer.Root.SceneObject.Path} is drawn over {InterfaceController.Instance.CurrentScreen?.GetType().Name}"
                        );
                }
                return;
            }

            var place = game.Location.Config.Key;
            Count($"{screen} {place}: looks");
            foreach (var thing in game.Location.LocationObjects)
                _places.TryAdd(thing, thing.Position);
            var shown = (everyDraw ? ShownAtEveryDraw() : Shown())
                .Where(each => over?.Invoke(each.Display.Model!) ?? true)
                .ToList();
            var panels = InterfaceController.IsAnythingOpened() ? [] : Panels();
            for (var i = 0; i < shown.Count; i++)
            {
                var (display, bounds, layer) = shown[i];
                // One right before the eye would stand larger than much of the view and be cut at its edges. A chest's
                // card shows only to one who stands at the chest, and fades by its own nearness there.
                var nearness = Vector3.Distance(display.Transform.Position, Camera.Main!.Transform.Position);
                if (
                    display is not (ProgressBar or ChestStatusDisplay)
                    && nearIsFault
                    && nearness < LeastNearness
                    && IsWhereItStood(display.Model!)
                )
                    Faults.Add($"{view}: {Describe(display)} stands {nearness:f1} m before the camera");
                foreach (
                    var other in shown
                        .Take(i)
                        .Where(other => display is not ProgressBar && other.Display is not ProgressBar)
                        .Where(other => other.Bounds.Overlaps(bounds))
                )
                {
                    var fault = $"{view}: {Describe(display)} covers {Describe(other.Display)}";
                    if (IsWhereItStood(display.Model!) && IsWhereItStood(other.Display.Model!))
                        Faults.Add(fault);
                    else
                        Count($"{screen} {place}: displays over creatures that have moved, covering each other");
                }
                var met = panels.Where(panel => panel.Bounds.Overlaps(bounds)).ToList();
                Faults.AddRange(
                    met.Where(panel => panel.Layer < layer)
                        .Select(panel => $"{view}: {Describe(display)} is drawn over {panel.Name}")
                );
                if (met is [])
                    continue;
                var names = string.Join(", ", met.Select(panel => panel.Name).Distinct().Order());
                var under = string.Join(
                    ", ",
                    met.Where(panel => heldClearOf?.Invoke(panel.Path) ?? true)
                        .Select(panel => panel.Name)
                        .Distinct()
                        .Order()
                );
                if (clearOfHud && under != "" && IsWhereItStood(display.Model!) && (held?.Invoke(display) ?? true))
                    Faults.Add($"{view}: {Describe(display)} at {bounds}, {nearness:f1} m off, goes under {under}");
                else
                    Count($"{screen} {place}: displays under {names}");
            }
        }

        /// <summary>
        /// The displays as <see cref="Shown"/> finds them, each with all the room that it may take over a thing whose
        /// size and lean the game draws from its id: a new game gives its things new ids, and so may set any two of them
        /// at either end of their range. The room is the union of the bounds at the smallest and the largest size, each
        /// leaning to either end of its range and upright on each way it can lean: a caption stands highest over a thing
        /// that stands upright, and farthest to a side over one that leans only that way. What lies between those poses
        /// stands between their bounds.
        /// </summary>
        private List<(StatusDisplay Display, Rect Bounds, int Layer)> ShownAtEveryDraw()
        {
            var varied = game
                .Location.LocationObjects.Where(thing => over?.Invoke(thing) ?? true)
                .Select(thing => Services.LocationViewService.GetView(thing).OrNull())
                .OfType<BaseLocationView>()
                .Select(view => (View: view, Range: view.TryGet<LocationViewRandomAngle>(out var range) ? range : null))
                .Where(each => each.Range is not null)
                .Select(each =>
                    (
                        each.View,
                        Range: each.Range!,
                        each.View.Transform.LocalScale,
                        each.View.Transform.LocalEulerAngles
                    )
                )
                .ToList();
            Dictionary<StatusDisplay, (Rect Bounds, int Layer)> room = [];
            foreach (var large in (bool[])[false, true])
            foreach (var leanX in Leans())
            foreach (var leanZ in Leans())
            {
                foreach (var (view, range, _, angles) in varied)
                {
                    view.Transform.LocalScale = new(large ? range.ScaleB : range.ScaleA);
                    view.Transform.LocalEulerAngles = new(
                        leanX(range.RotationA.X, range.RotationB.X),
                        angles.Y,
                        leanZ(range.RotationA.Z, range.RotationB.Z)
                    );
                }
                Turn();
                foreach (var (display, bounds, layer) in Shown())
                    room[display] = room.TryGetValue(display, out var before)
                        ? (before.Bounds.Union(bounds), Math.Max(before.Layer, layer))
                        : (bounds, layer);
            }
            foreach (var (view, _, scale, angles) in varied)
                (view.Transform.LocalScale, view.Transform.LocalEulerAngles) = (scale, angles);
            Turn();
            return [.. room.Select(each => (each.Key, each.Value.Bounds, each.Value.Layer))];

            // Either end of a lean's range, and the most upright lean within it.
            static IEnumerable<Func<float, float, float>> Leans() =>
                [(a, _) => a, (a, b) => Math.Clamp(0f, Math.Min(a, b), Math.Max(a, b)), (_, b) => b];

            static void Turn()
            {
                foreach (var display in Stage.FindAll<StatusDisplay>())
                    if (display.IsVisibleInternal)
                        display.RotateTowardsCamera();
            }
        }

        /// <summary>Metres from the camera within which a display over a still thing is a fault of the placing.</summary>
        private const float LeastNearness = 3;

        private void Count(string what) => _counts[what] = _counts.GetValueOrDefault(what) + 1;

        /// <summary>Whether a thing stands where it was when the place was first looked at: where the place put it.</summary>
        private bool IsWhereItStood(ILocationObject thing) =>
            strict || _places.GetValueOrDefault(thing, thing.Position) == thing.Position;
    }

    /// <summary>
    /// Each display over an object that is shown and drawn in front of the camera, with the screen pixels of what it
    /// draws (a caption's tag and distance, a chest's card, a health bar and the name over it) and the last of the
    /// canvas layers that it is drawn in.
    /// </summary>
    private static List<(StatusDisplay Display, Rect Bounds, int Layer)> Shown()
    {
        var camera = Camera.Main!;
        List<(StatusDisplay, Rect, int)> shown = [];
        foreach (var display in Stage.FindAll<StatusDisplay>())
        {
            // The bar of a tool's swing lies on the screen itself, and is weighed against the HUD alone.
            if (display is ProgressBar bar)
            {
                if (bar.IsVisibleInternal && OnScreen(bar) is { } onScreen)
                    shown.Add((bar, onScreen.Bounds, LayerOf(onScreen.Canvas, last: true)));
                continue;
            }
            if (!display.IsVisibleInternal || camera.WorldToScreenPoint(display.Transform.Position).Z <= 0)
                continue;
            if (Drawn(display) is { } drawn)
                shown.Add((display, drawn.Bounds, drawn.Canvases.Max(canvas => LayerOf(canvas, last: true))));
        }
        return shown;
    }

    /// <summary>
    /// The panels of the HUD as they are drawn, the crosshair aside, with their screen pixels and the first canvas layer
    /// that each is drawn in.
    /// </summary>
    internal static List<(string Name, Rect Bounds, int Layer, string Path)> Panels()
    {
        List<(string, Rect, int, string)> panels = [];
        var screen = Display.Width * Display.Height;
        foreach (var layer in Canvases.Layers)
        {
            if (layer.Root.Mode == CanvasMode.World)
                continue;
            foreach (var graphic in layer.Root.SceneObject.GetAllInChildren<Graphic>())
            {
                // What lies beyond the screen's edge, as a card slid out, is not seen.
                var (path, bounds) = (
                    graphic.SceneObject.Path,
                    Unmasked(graphic).Intersect(new(0, 0, Display.Width, Display.Height))
                );
                // A rectangle that only takes presses, as the corner in which the stick is taken, is not seen.
                if (
                    IsPanel(path)
                    && graphic is not HitArea
                    && graphic.IsActiveAndEnabled
                    && graphic.Color.A > 0
                    && Canvas.RootOf(graphic.Transform) == layer.Root
                    && graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
                    && !bounds.IsEmpty
                    && bounds.Width * bounds.Height < screen / 4
                )
                    panels.Add((Panel(path), bounds, LayerOf(layer.Root, last: false), path));
            }
        }
        return panels;

        // A panel's name: what the HUD's own part of its path names, without the copy's mark.
        static string Panel(string path) =>
            string.Join('/', path.Split('/').Skip(2).Take(3)).Replace("(Clone)", "", StringComparison.Ordinal);

        // What the HUD's panels are: not what floats up from the world, and not the crosshair in the middle.
        static bool IsPanel(string path) =>
            (
                path.StartsWith("InterfaceController/Hud/", StringComparison.Ordinal)
                || path.StartsWith("InterfaceController/Popups/QuestDescriptionPanelTop", StringComparison.Ordinal)
            ) && !path.Contains("/Crosshair", StringComparison.Ordinal);
    }

    /// <summary>
    /// The screen pixels of a graphic, and of a line of text only as wide as its letters: a name is given room for a
    /// long one, and a short name leaves the rest of that room clear.
    /// </summary>
    private static Rect Inked(Graphic graphic)
    {
        var bounds = graphic.RectTransform.ScreenBounds;
        if (graphic is not Label { LineCount: 1, Size: > 0 } label || graphic.RectTransform.Rect.Width <= 0)
            return bounds;
        var share = Math.Min(
            1,
            label.PreferredWidth * label.FittedSize / label.Size / graphic.RectTransform.Rect.Width
        );
        var width = bounds.Width * share;
        return new(
            bounds.X + (bounds.Width - width) * label.Alignment.Lead(Axis.Horizontal),
            bounds.Y,
            width,
            bounds.Height
        );
    }

    /// <summary>The screen pixels of a graphic that its masks let through: a map larger than its frame shows only there.</summary>
    private static Rect Unmasked(Graphic graphic) =>
        graphic
            .GetAllInParents<Mask>()
            .Where(mask => mask.IsActiveAndEnabled)
            .Aggregate(
                graphic.RectTransform.ScreenBounds,
                (shown, mask) => shown.Intersect(mask.RectTransform.ScreenBounds)
            );

    private static int LayerOf(Canvas canvas, bool last)
    {
        var found = -1;
        var layers = Canvases.Layers;
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Root != canvas)
                continue;
            found = i;
            if (!last)
                break;
        }
        return found;
    }

    /// <summary>The screen pixels of what the bar of a tool's swing draws, and its canvas, if it draws anything.</summary>
    private static (Rect Bounds, Canvas Canvas)? OnScreen(ProgressBar bar)
    {
        var drawn = bar.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
            .Select(graphic => graphic.RectTransform.ScreenBounds)
            .Where(bounds => !bounds.IsEmpty)
            .ToList();
        return drawn is [var first, .. var rest] && Canvas.RootOf(bar._slider.Transform) is { } canvas
            ? (rest.Aggregate(first, (all, part) => all.Union(part)), canvas)
            : null;
    }

    /// <summary>The screen pixels of what a display draws, if it draws anything.</summary>
    internal static (Rect Bounds, List<Canvas> Canvases)? Drawn(Component display)
    {
        var drawn = display
            .GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
            .Where(graphic =>
                Canvas.RootOf(graphic.Transform) is { Mode: CanvasMode.World, IsActiveAndEnabled: true, IsCut: false }
            )
            .Where(graphic => graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0))
            .Select(graphic => (Bounds: Inked(graphic), Canvas: Canvas.RootOf(graphic.Transform)!))
            .Where(part => !part.Bounds.IsEmpty)
            .ToList();
        return drawn is [var first, .. var rest]
            ? (
                rest.Aggregate(first.Bounds, (all, part) => all.Union(part.Bounds)),
                [.. drawn.Select(part => part.Canvas).Distinct()]
            )
            : null;
    }

    private static string Describe(StatusDisplay display) =>
        display switch
        {
            LocationObjectHintDisplay caption => $"\"{caption._captionHeader.Text}\" over {Placed(display)}",
            _ => $"the {display.GetType().Name} of {Placed(display)}",
        };

    private static string Placed(StatusDisplay display) =>
        $"{display.Model?.TemplateIdRef.Key} at {display.Model?.Position.X},{display.Model?.Position.Y}";
}

namespace Veltrane.Journeys;

public sealed class TravelJourneys
{
    private static Vector3 Focus => CameraManager.Instance!.CameraFollower.Transform.Parent!.Position;

    private static Vector3 Traveller => Stage.Find<MapAvatarView>()!.Transform.Position;

    /// <summary>The ride's step tells where the Rookery lies, as the map shows it.</summary>
    [Fact]
    public void On_the_ride_to_the_Rookery_the_step_says_where_it_lies_and_the_map_bears_it_out() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Arrange("{addTransport: {context: 'user', transportId: 'chopper'}}");
            game.JumpToQuest("ride");
            game.Run(1);

            // The step points at no place on the map, where a hint could only point at running: its words lead the way.
            Assert.IsNotType<MapMovementHint>(Services.HintService.ActiveHint);
            foreach (
                var (language, relay, north, corner) in new[]
                {
                    ("en", "Relay Nine", "north", "top right on the map"),
                    ("ru", "Девятого ретранслятора", "к северу", "вверху справа"),
                }
            )
            {
                Localization.SwitchTo(language);
                // Both the journal's line and the step at the side of the HUD.
                foreach (
                    var step in ((string[])["quest.ride.about", "quest.ride.step"]).Select(key => Localization.Get(key))
                )
                {
                    Assert.Contains(Localization.Get("place.camp"), step);
                    Assert.Contains(relay, step);
                    Assert.Contains(north, step);
                    Assert.Contains(corner, step);
                }
            }
            Localization.SwitchTo("en");

            // Up the road from Relay Nine, the Rookery's name stands above it on the map.
            var (from, to) = (game.Slot("relay").MapIconPosition, game.Slot("camp").MapIconPosition);
            Assert.InRange(to.Z - from.Z, 40, 100);
            Assert.InRange(Math.Abs(to.X - from.X), 0, 20);
            // And it is the place furthest to the top right of the valley.
            var furthest = Stage.FindAll<MapSlot>().MaxBy(slot => slot.MapIconPosition.X + slot.MapIconPosition.Z);
            Assert.Equal("camp", furthest?.Key);
        });

    /// <summary>A place is announced once; shown on the map, it stays in view though a hint points elsewhere.</summary>
    [Fact]
    public void An_announced_place_shown_on_the_map_stays_in_view_and_one_put_off_is_not_announced_again() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Arrange("{executeBonus: {context: 'global', key: 'openHideout'}}");
            game.LeaveToMap();
            Assert.IsType<MapMovementHint>(Services.HintService.ActiveHint);
            game.Click("map.show");
            game.Run(2);
            Assert.Equal(game.Slot("raid").Transform.Position, Focus);

            game.Arrange("{executeBonus: {context: 'global', key: 'openAirdrop'}}");
            game.Find<UIPanelEventLocation>();
            game.Click("map.later");
            game.Enter("pinewood");
            game.LeaveToMap();
            game.Run(2);
            Assert.False(game.Shows<UIPanelEventLocation>());
        });

    /// <summary>
    /// The Hive that wakes while the player is on the map turns up without a notice, so none springs up under a click the
    /// hint asks for; one that wakes while the player is in a place is announced as the map opens.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hive_that_wakes_on_the_map_takes_no_click_and_one_that_wakes_in_a_place_is_announced_as_the_map_opens(
        bool onMap
    ) =>
        Journey.Play(
            onMap,
            (game, onMap) =>
            {
                game.Start();
                game.Enter("pinewood");
                game.SkipDialogs();
                game.Arrange("{setParameter: {context: 'user', key: 'hordeWarned', value: 1}}");
                if (!onMap)
                {
                    game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
                    game.LeaveToMap();
                    Assert.True(game.Shows<UIPanelEventLocation>());
                    Assert.Equal(Localization.Get("place.nest"), game.Find<UIPanelEventLocation>()._title.Text);
                    return;
                }
                game.LeaveToMap();
                while (game.Shows("map.later"))
                    game.Click("map.later");
                game.Run(1);

                game.Arrange("{executeBonus: {context: 'global', key: 'hordeWakes'}}");
                game.Run(2);
                Assert.True(game.User.GlobalMap.IsSlotActive("nest"));
                Assert.False(game.Shows<UIPanelEventLocation>());
                game.Click("map.goHome");
                game.Find<UIPanelMapSlotInfo>();
            }
        );

    /// <summary>
    /// A notice that greets the map holds back the hint's turn to its place until it is put off. The view then glides from
    /// the Rookery to the Crown, and a click where the Crown's name stood under the notice lands on no other place.
    /// </summary>
    /// <summary>
    /// A new day's courier and hideout turn up on the map unannounced, so no notice springs up under a click the hint asks
    /// for; the story's own first courier is announced as the map opens. A click on "Go home" made as its notice springs
    /// up, before it could be seen, goes home; once it has been seen, the notice takes the click.
    /// </summary>
    [Fact]
    public void A_new_day_takes_no_click_on_the_map_and_the_story_s_courier_is_announced_as_the_map_opens() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter("pinewood");
            game.SkipDialogs();
            game.Arrange("{setParameter: {context: 'user', key: 'homeVisits', value: 1}}");
            game.LeaveToMap();
            while (game.Shows("map.later"))
                game.Click("map.later");
            game.Run(1);

            string Keys() =>
                string.Join(
                    "|",
                    new[] { "event", "raid" }.Select(key =>
                        game.User.GlobalMap.Slots.TryGetValue(key, out var slot) ? slot.StorageKey : ""
                    )
                );
            var before = Keys();
            game.Arrange("{executeBonus: {context: 'global', key: 'newDay'}}");
            game.Run(2);
            Assert.False(game.Shows<UIPanelEventLocation>());
            Assert.NotEqual(before, Keys());
            game.Click("map.goHome");
            game.Find<UIPanelMapSlotInfo>();
            InterfaceController.CloseAll();

            foreach (var seen in (bool[])[false, true])
            {
                game.Enter("pinewood");
                game.Arrange("{executeBonus: {context: 'global', key: 'openAirdrop'}}");
                game.LeaveToMap();
                Assert.True(game.Shows<UIPanelEventLocation>());
                if (seen)
                    game.Run(1);
                InputFeed.Click(game.Find("map.goHome").ScreenBounds.Center);
                game.Step(2);
                Assert.Equal(!seen, game.Shows<UIPanelMapSlotInfo>());
                Assert.True(game.Shows<UIPanelEventLocation>());
                InterfaceController.CloseAll();
            }
        });

    [Fact]
    public void A_notice_put_off_lets_the_map_turn_to_the_hinted_place_and_no_other_lies_where_its_name_stood() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter("camp");
            game.SkipDialogs();
            game.Suggest("{setHintMapMovement: {context: 'global', slotId: 'crown'}}");
            game.Until(
                () => Services.HintService.ActiveHint is MapMovementHint { SlotConfig.Key: "crown" },
                within: 5,
                "a hint to the Crown"
            );
            // The Hive is open, as it is by the time the story sends the player to the Crown.
            game.Arrange("{activateMapSlot: {context: 'user', locationId: 'nest', replace: false, slots: ['nest']}}");
            game.Arrange("{executeBonus: {context: 'global', key: 'openHideout'}}");
            game.LeaveToMap();
            game.Find<UIPanelEventLocation>();
            game.Run(1);
            var name = game.IconOf("crown")._text.RectTransform.ScreenBounds.Center;
            Assert.True(name.X > 0 && name.X < Display.Width && name.Y > 0 && name.Y < Display.Height, $"{name}");

            game.Click("map.later");
            game.Run(2);
            Assert.Equal(game.Slot("crown").Transform.Position, Focus);
            game.Click(name);
            game.Step(2);
            var opened = game.Shows<UIPanelMapSlotInfo>() ? game.Find<UIPanelMapSlotInfo>().MapSlot.Key : null;
            Assert.True(opened is null or "crown", $"{opened} opened where the Crown's name stood");
        });

    /// <summary>The hint's own glide gives way to a place hinted while it is under way; the view ends on the new one.</summary>
    [Fact]
    public void A_place_hinted_while_the_map_glides_to_the_last_one_is_where_the_view_ends() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.Give("pickaxe");
            game.JumpToQuest("bike");
            game.Until(() => Hinted("quarry"), within: 2, "a hint to the quarry");
            game.LeaveToMap();
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            game.Until(() => camera.IsTransitionInProgress, within: 1, "the glide to the quarry");

            // Not into the horde's lair: Relay Nine has scrap too.
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'quarry'}}");
            game.Until(() => Hinted("relay"), within: 0.5, "a hint to Relay Nine");
            Assert.True(camera.IsTransitionInProgress);
            game.Run(2);
            Assert.Equal(game.Slot("relay").Transform.Position, Focus);

            static bool Hinted(string slot) =>
                Services.HintService.ActiveHint is MapMovementHint hint && hint.SlotConfig.Key == slot;
        });

    /// <summary>The travel window of home gives the place's own name, and says that the map calls it by the player's.</summary>
    [Fact]
    public void The_travel_window_of_home_names_the_place_that_the_map_calls_by_the_players_name() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter("pinewood");
            game.LeaveToMap();
            Assert.Equal(game.User.Nickname, game.IconOf(Staging.HomeSlot)._text.Text);
            foreach (var (language, yourName) in new[] { ("en", "your name"), ("ru", "ваше имя") })
            {
                Localization.SwitchTo(language);
                game.Click("map.goHome");
                var summary = game.Find<UIPanelMapSlotInfo>()._summary;
                Assert.Equal(Localization.Get("place.home"), summary._title.Text);
                Assert.Contains(yourName, summary._description.Text);
                // The name is the one the map shows, which the player was never asked for.
                Assert.Contains($"{yourName}, {game.User.Nickname}", summary._description.Text);
                InterfaceController.Instance.CloseAllOpenedPanels();
                game.Step(2);
            }
            Localization.SwitchTo("en");
        });

    [Fact]
    public void The_player_leaves_home_looks_round_walks_to_the_pines_runs_the_rest_and_enters() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            Assert.False(game.Shows("map.goHome"));
            Assert.False(game.Shows<ContentPointer>());

            // The map opens on the player, and the quest's hint at once begins to lead the eye away.
            Assert.InRange(Vector3.Distance(game.Slot(Staging.HomeSlot).MapIconPosition, Focus), 0, 8);
            game.Run(1.5);
            game.ClickSlot(Staging.HomeSlot);
            Assert.False(InterfaceController.AnyPanelOpened());

            // The home bears the player's name, whatever it is.
            var home = game.IconOf(Staging.HomeSlot);
            Assert.Equal(game.User.Nickname, home._text.Text);
            (var nickname, game.User.Nickname) = (game.User.Nickname, "");
            game.Step();
            Assert.Equal("", home._text.Text);
            game.User.Nickname = nickname;
            game.Step();

            // A slot that opens while the map is shown bears its own name at once.
            game.Arrange("{activateMapSlot: {context: 'user', locationId: 'hideout', replace: true, slots: ['raid']}}");
            game.Run(1);
            Assert.Equal(MapClientLib.GetSlotTitle(game.User.GlobalMap.Slots["raid"]), game.IconOf("raid")._text.Text);

            // A drag moves the map even when it begins on a name, and opens nothing; the wheel draws back.
            var (before, name) = (Focus, game.Hover(game.IconOf("moor").GetSlotHintObject()));
            game.Drag(name, name - new Vector2(120, 0));
            Assert.True(Focus.X > before.X + 5);
            Assert.False(InterfaceController.AnyPanelOpened());
            var height = Camera.Main!.Transform.Position.Y;
            InputFeed.MovePointer(new(60, 300));
            InputFeed.Scroll(new(0, -2));
            game.Step(3);
            Assert.True(Camera.Main.Transform.Position.Y > height + 5);

            game.ClickSlot("pinewood");
            Assert.Equal(
                ("15 s", "3 s", "6"),
                (game.TextOf("UIPanelMapSlotInfo/Time"), game.TextOf("Running/Time"), game.TextOf("Running/Price"))
            );
            Assert.Equal(
                (1, 7),
                (game.FindAll("Danger/Skull").Count, game.Find("Loot").GetAllInChildren<RecipeIngredient>().Count)
            );
            // A danger level's title is not shown: the panel tells a place's danger by its skulls and their colours alone.
            Assert.Empty(game.Find("Danger").GetAllInChildren<Label>());
            Assert.False(game.Shows("Transports"));

            game.Click("map.walk");
            game.Run(4);
            var (from, to) = (game.Slot(Staging.HomeSlot).MapIconPosition, game.Slot("pinewood").MapIconPosition);
            Assert.InRange(Vector3.Distance(from, Traveller) / Vector3.Distance(from, to), 0.1, 0.3);
            Assert.Equal(Traveller, Focus);
            Assert.False(game.Shows("map.enter"));
            game.Click(game.IconOf("moor").GetSlotHintObject());
            Assert.False(InterfaceController.AnyPanelOpened());

            game.Click("SpeedUp");
            Assert.Matches("^9[67]/100$", game.TextOf("Energy"));
            Assert.False(game.Shows("SpeedUp"));
            game.Find("map.enter", within: 4);
            Assert.Equal(to, Traveller);
            Assert.Contains(
                "\"pinewood\":{\"x\":-70.0,\"y\":0.0,\"z\":-31.5}",
                Services.UserSettingsStorage.GetString(ClientSlotPositions.PrefsKey)
            );

            game.Click("map.enter");
            game.Find<UIScreenLocation>(within: 60);
            game.UntilLoaded();
            Assert.Equal("pinewood", game.Location.Config.Key);
            game.LeaveToMap();
            game.Click("map.goHome");
            Assert.Equal(Staging.HomeSlot, game.Find<UIPanelMapSlotInfo>().MapSlot.Key);

            game.Arrange("{changeEnergy: {context: 'user', value: -94}}");
            game.Step(2);
            Assert.Equal("map.noEnergy", game.Find<UIPanelMapSlotInfo>().GetButtonRun().Name);
            Assert.False(game.Shows("map.run"));
        });

    /// <summary>A press on the way to run, under way, speeds the journey up and leaves the map following the traveller.</summary>
    [Fact]
    public void Running_the_rest_of_a_walk_keeps_the_map_on_the_traveller() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.ClickSlot("pinewood");
            game.Click("map.walk");
            game.Run(3);
            Assert.Equal(Traveller, Focus);
            game.Click("SpeedUp");
            game.Run(0.5);
            Assert.True(MapClientLib.IsMoving);
            Assert.Equal(Traveller, Focus);
            game.Find("map.enter", within: 4);
            Assert.Equal(Traveller, Focus);
        });

    [Fact]
    public void The_price_follows_the_robot_and_then_the_vehicle_and_is_what_the_journey_costs() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome().Cheat("vehicles");
            game.SkipDialogs();
            game.ClickSlot("crown");
            var panel = game.Find<UIPanelMapSlotInfo>();
            Assert.Equal("14", game.TextOf("Running/Price"));
            game.Click("WithoutRobot");
            Assert.Equal(("5", "11 s"), (game.TextOf("Running/Price"), game.TextOf("Running/Time")));
            Assert.True(game.Shows<TransportInfoPanel>());

            // No car gets up to the Crown.
            game.Click("Transports/car");
            Assert.Equal("mech1", panel.CurrentSelectedTransportId);

            game.Click("Transports/helicopter");
            Assert.Equal("26", game.TextOf("Driving/Price"));
            Assert.True(game.Shows("map.noFuel") && game.Shows("NoRobot"));
            // Fuel has a symbol of its own: the water meter's drop beside a ride's cost read as water.
            var fuel = Assert.Single(game.Find("Driving/Price").GetAllInChildren<Image>()).Sprite;
            Assert.NotNull(fuel);
            Assert.DoesNotContain(fuel, game.Find("thirst").GetAllInChildren<Image>().Select(image => image.Sprite));
            // Too little of it: the button beside the drive bears the can, and both refuel.
            Assert.Contains(fuel, game.Find("Driving/Refuel").GetAllInChildren<Image>().Select(image => image.Sprite));
            Assert.False(game.Shows("Running"));
            game.Click("Transports/walk");
            Assert.Equal("14", game.TextOf("Running/Price"));
            Assert.True(game.Shows("WithoutRobot"));

            // Filled again, the open panel keeps nothing of the earlier slot: what is found is the pass's, one by one.
            WorldMapClickHandler.ShowInterface(game.Slot("pass"));
            game.Step(2);
            var finds = Globals
                .Configs.LocationTable["pass"]
                .LootItemSetIdRef.Required()
                .Items.Select(entry => ResourcesManager.GetSprite(entry.ItemIdRef.Required().IconIdRef));
            Assert.Equal(
                finds,
                game.Find("Loot").GetAllInChildren<RecipeIngredient>().Select(cell => cell._icon.Sprite)
            );
            Assert.Equal(5, game.Find("Transports").ChildCount);

            foreach (var refuel in new[] { "Driving/Refuel", "map.noFuel" })
            {
                game.Click("Transports/car");
                game.Click(refuel);
                Assert.Equal(
                    "car",
                    Assert.IsType<InventoryWindowSetup>(InterfaceController.Instance.Windows.Single().Setup).TransportId
                );
                game.Press(InputKey.Escape);
                game.Step(2);
                WorldMapClickHandler.ShowInterface(game.Slot("pass"));
                game.Step(2);
            }

            var car = game.User.Transports.Get("car")!;
            car.Fuel = 50;
            game.ClickSlot("pass");
            game.Click("Transports/car");
            var price = int.Parse(game.TextOf("Driving/Price"));
            // Written as the walk beside it is, though code names the vehicle's way.
            Assert.All(
                new[] { game.TextOf("map.walk"), game.TextOf("map.drive") },
                caption => Assert.Equal(caption.ToUpperInvariant(), caption)
            );
            game.Click("map.drive");
            game.Until(() => game.User.MapMovement.StandSlot() == "pass", within: 4);
            Assert.Equal((50 - price, "pass"), (car.Fuel, car.MapSlotId));

            // Home again, the robot comes along on a run, which costs the energy that was shown.
            game.Click("map.goHome");
            game.Click("map.run");
            game.Until(() => game.User.IsAtHome(), within: 10);
            game.ClickSlot("crown");
            game.Click("WithoutRobot");
            var (energy, cost) = (MapClientLib.CurrentEnergy, int.Parse(game.TextOf("Running/Price")));
            game.Click("map.run");
            game.Until(() => MapClientLib.IsMoving, within: 1);
            Assert.Equal("mech1", game.User.MapMovement.MovemetType);
            // What was taken is what was asked, but the meter shows a point back as soon as less than a whole one is
            // missing, a tick after the run.
            Assert.InRange(energy - MapClientLib.CurrentEnergy, cost - 1, cost);
        });

    /// <summary>
    /// Between any two places of the map, what the travel panel asks for a run, a drive or a ride on the robot is what the
    /// journey takes: the panel prices the walk's rounded seconds and the journey its whole ones, so no walk may come
    /// to a half second or more past a whole one where that would change a price.
    /// </summary>
    [Fact]
    public void Every_journey_takes_the_energy_and_fuel_that_the_travel_panel_asks() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var transports = Globals.Configs.TransportTable.Values.ToList();
            foreach (var transport in transports)
                game.Arrange($"{{addTransport: {{context: 'user', transportId: '{transport.Key}'}}}}");
            // The courier's wreck and the rival's hideout, which come and go, are open too.
            foreach (var opening in (string[])["renewAirdrop", "renewHideout"])
                game.Arrange($"{{executeBonus: {{context: 'global', key: '{opening}'}}}}");
            // Within every tank, and more than the longest drive burns.
            const int Fuel = 90;
            var (user, model) = (game.User, Services.ModelService);
            var slots = Globals
                .Configs.MapSlotTable.Values.Where(slot => slot.IsMovementAllowed)
                .Select(slot => slot.Key!)
                .ToList();
            List<string> faults = [];
            foreach (var from in slots)
            foreach (var to in slots.Where(slot => slot != from))
            foreach (var config in transports.Prepend(null))
            {
                // A vehicle goes only to a place that is open and lets it in.
                if (
                    config is not null
                    && (
                        !user.GlobalMap.Slots.ContainsKey(to)
                        || TransportLib.IsTransportForbiddenInSlot(config.Key!, to)
                    )
                )
                    continue;
                user.MapMovement.TeleportToSlot(from);
                (user.Energy.FullAt, user.Energy.Overcap) = (0, 0);
                var transport = config is null ? null : user.Transports.Get(config.Key)!;
                if (transport is not null)
                    (transport.MapSlotId, transport.Fuel) = (from, Fuel);
                var route = new MapRoute(to);
                var byFuel = transport is not null && transport.Config.GetEnergyFuel() is null;
                var asked = byFuel ? route.Fuel(transport!) : route.Energy(transport);

                model.ProcessCommand(new MapMoveCommand(to, config?.Key ?? TransportHelper.Run));
                model.ProcessCommand(new MapRunCommand(config?.Key ?? TransportHelper.Run));
                var taken = byFuel
                    ? Fuel - transport!.Fuel
                    : Globals.Configs.GlobalMap.MaxEnergyValue
                        - EnergyLib.GetEnergyValue(user.Energy, Services.Game.Ticks);
                if (asked != taken)
                    faults.Add($"{from} to {to} by {config?.Key ?? "run"}: {asked} asked, {taken} taken");
            }
            user.MapMovement.TeleportToSlot(Staging.HomeSlot);
            Assert.True(faults is [], $"{faults.Count} journeys:\n" + string.Join("\n", faults.Take(8)));
        });

    [Fact]
    public void Events_and_the_horde_appear_on_the_open_map_and_pointers_lead_to_what_is_out_of_view() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            Assert.False(game.Sees("Raid: "));

            // An event whose slot has gone again by the time the map could show it is let go without a word.
            var panel = Globals.Configs.LocationInfoWindowTable.Values.First();
            NotificationCenter.AddNotification(game.User, new NotificationMapSlotActivated("gone", panel, false));
            NotificationCenter.FireAll();
            game.Run(0.5);
            Assert.False(game.Shows<UIPanelEventLocation>());

            game.Arrange("{executeBonus: {context: 'global', key: 'openHideout'}}");
            var notice = game.Find<UIPanelEventLocation>();
            Assert.True(game.Sees("29 min") || game.Sees("30 min"));

            // A language chosen while the notice is open has it written again in that language.
            foreach (var language in (string[])["ru", "en"])
            {
                Localization.SwitchTo(language);
                game.Step();
                Assert.Equal(
                    (Localization.Get("place.hideout"), Localization.Get("place.hideout.about")),
                    (notice._title.Text, notice._description.Text)
                );
            }
            Assert.Equal("Rival's hideout", notice._title.Text);
            game.Click("map.show");
            game.Run(1.5);
            Assert.Equal(game.Slot("raid").Transform.Position, Focus);
            Assert.True(game.Sees("Raid: "));
            Assert.StartsWith("00:29:", game.TextOf("SlotTimer"));

            // Home and the player share a pointer, on the left.
            var pointer = Assert.Single(Stage.FindAll<ContentPointer>());
            Assert.Equal(2, Stage.FindAll<PointerView>().Count);
            Assert.InRange(pointer.RectTransform.ScreenBounds.Center.X, 0, Display.Width / 4);

            // The camera has followed the journey, and must let go of the traveller for the pointer.
            game.ClickSlot("raid");
            game.Click("map.run");
            game.Find("map.enter");
            game.Click(game.Find<ContentPointer>());
            game.Run(1.5);
            Assert.Equal(game.Slot(Staging.HomeSlot).Transform.Position, Focus);

            // Both lairs are out of view of home.
            foreach (var lair in (string[])["relay", "crown"])
            {
                game.Arrange($"{{setHordeSlot: {{context: 'user', mapSlotId: '{lair}'}}}}");
                game.Step(3);
                Assert.Contains(
                    Stage.FindAll<ContentPointer>(),
                    shown => shown.GetAnchorPosition() == game.Slot(lair).MapIconPosition
                );
                Assert.True(game.Find("Horde").IsWithin(game.IconOf(lair).Transform));
            }

            // The event closes round the player: its icon stays, and says why there is no way in.
            game.Arrange("{setTimer: {context: 'user', key: 'raidSlot', duration: 5}}");
            game.ClickSlot("raid");
            Assert.False(game.Shows("map.enter"));
            game.Click("map.closed");
            game.Find<UIWindowDialog>();
        });

    [Fact]
    public void A_tap_opens_the_place_it_was_pressed_on_though_the_map_glides_on_under_it() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var camera = CameraManager.Instance.Required();
            camera.PointSmooth(game.LandmarkOf("crown"));
            game.Run(1.1);

            // The finger goes down on the Crown while the map turns to the hive; it lifts after the glide.
            InputFeed.MovePointer(game.PointOf("crown"));
            camera.PointSmooth(game.LandmarkOf("nest"));
            InputFeed.Press(InputKey.MouseLeft);
            game.Run(1.1);
            Assert.NotEqual(game.Slot("crown").Transform.Position, Focus);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(2);
            Assert.Equal("crown", game.Find<UIPanelMapSlotInfo>().MapSlot.Key);
        });

    [Fact]
    public void An_icon_fades_over_to_a_slot_that_has_moved_and_the_map_explains_and_warns() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Run(1.5);
            var icon = game.IconOf("pinewood");
            var before = icon.Transform.Position;
            game.Slot("pinewood").Transform.Position += 10 * Vector3.Right;
            game.Run(0.3);
            Assert.Equal(before, icon.Transform.Position);
            Assert.True(icon._fadeGroup.Alpha < 1);
            game.Run(1);
            Assert.True(icon.Transform.Position.X > before.X + 20 && icon._fadeGroup.Alpha == 1);

            CameraManager.Instance!.PointSmooth(Stage.Find<StaticAnchor>()!.Transform.Position);
            game.Run(1.1);
            game.Click("InfectedArea");
            game.Click("UIPanelInfectedAreaMapSlotInfo/map.understood");
            Assert.False(InterfaceController.AnyPanelOpened());

            InterfaceController.OpenPanel(new EnterLocationWarningSetup(Staging.HomeSlot, "", true, true, false));
            game.Click("UIWindowEnterLocationWarning/map.enter");
            game.Find<UIScreenLocation>(within: 60);
            game.UntilLoaded();
            Assert.False(InterfaceController.AnyPanelOpened());
        });

    [Fact]
    public void A_script_keeps_a_name_secret_and_a_journey_goes_on_after_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start().OntoMapAtHome();
                using var contexts = ClientProcessor.Instance.GetDefaultConfig();
                ClientProcessor.Instance.Execute(
                    JToken.Parse(
                        "{setMapSlotVisualization: {context: 'global', mapSlotId: 'crown', isTitleVisible: false, altPopupTitle: 'warningTitle', altPopupDescription: ''}}"
                    ),
                    contexts
                );
                game.ClickSlot("crown");
                Assert.Equal("Warning", game.TextOf("UIPanelMapSlotInfo/Header"));
                game.Click("map.walk");
                game.Run(5);
                Services.SaveStateService.SaveCurrentState();
                game.Run(1);
            },
            game =>
            {
                game.Start().Run(1);
                Assert.True(MapClientLib.IsMoving);
                Assert.Equal(Traveller, Focus);
                Assert.True(game.Sees("place.moor"));
                Assert.False(game.Sees("place.crown"));
            }
        );

    /// <summary>The miniature rides the motorbike there and stands by it on arrival; it walks back without it.</summary>
    [Fact]
    public void The_miniature_rides_to_a_place_stays_on_the_motorbike_parked_there_and_walks_away_without_it() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Arrange("{addTransport: {context: 'user', transportId: 'chopper'}}");
            game.User.Transports.Get("chopper")!.Fuel = 100;
            var traveller = Stage.Find<MapTraveller>().Required();
            string Shown() =>
                string.Join(
                    ",",
                    traveller._mounted.Where(pair => pair.Value.ActiveInHierarchy).Select(pair => pair.Key)
                        is var mounted
                    && mounted.Any()
                        ? mounted
                        : ["on foot"]
                );
            Assert.Equal("on foot", Shown());

            game.ClickSlot("quarry");
            game.Click("Transports/chopper");
            game.Click("map.drive");
            game.Until(() => MapClientLib.IsMoving, within: 1, "the ride to start");
            game.Run(0.5);
            Assert.Equal("chopper", Shown());
            game.Find("map.enter", within: 10);
            Assert.Equal("chopper", Shown());

            game.Click("map.goHome");
            game.Click("map.walk");
            game.Run(0.5);
            Assert.Equal("on foot", Shown());
            game.Until(() => game.User.IsAtHome(), within: 60);
            game.Run(0.5);
            Assert.Equal("on foot", Shown());
        });

    /// <summary>
    /// Fuel bought in a dry vehicle's window, where the travel panel sends one to top up, comes into the bag beside its tank
    /// and the notice says the deal is done, not that it waits in the mailbox.
    /// </summary>
    [Fact]
    public void Fuel_bought_to_top_up_the_motorbike_is_in_the_bag_beside_its_tank() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.SkipDialogs();
            game.Arrange("{addTransport: {context: 'user', transportId: 'chopper'}}");
            game.Cheat("scrip");
            game.ClickSlot("quarry");
            game.Click("Transports/chopper");
            game.Click("map.noFuel");
            // The offers beside the window slide in with it.
            game.Run(1);
            game.Buy("fuel");
            Assert.True(game.Sees(HintPanelSetup.BuySuccessGold), "the deal told of");
            Assert.False(game.Sees(HintPanelSetup.BuySuccess), "the mailbox named");
            Assert.Equal(
                (3, 0),
                (game.BagCount("fuel"), game.User.EndlessBag.Entries.Count(entry => entry.Item.ItemId == "fuel"))
            );
        });

    /// <summary>
    /// A place's name pressed while the view glides to another place opens the place pressed, though the glide has carried
    /// the name from under the still pointer by the time the button is let go.
    /// </summary>
    [Fact]
    public void A_name_pressed_while_the_view_glides_away_opens_its_place() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.SkipDialogs();
            var camera = CameraManager.Instance.Required();
            camera.PointSmooth(game.LandmarkOf("pinewood"));
            game.Run(1.1);
            var plate = game.IconOf("pinewood").GetInChildren<MapSlotNamePlate>().Required();

            var point = game.Hover(plate);
            InputFeed.Press(InputKey.MouseLeft);
            game.Until(() => InputFeed.IsDrained);
            game.Step();
            camera.PointSmooth(game.LandmarkOf("relay"));
            game.Run(0.3);
            Assert.False(plate.RectTransform.ScreenBounds.Contains(point), "the name still under the pointer");
            InputFeed.Release(InputKey.MouseLeft);
            game.Until(() => InputFeed.IsDrained);
            game.Step(2);

            Assert.Equal("pinewood", game.Find<UIPanelMapSlotInfo>().MapSlot.Key);
        });

    /// <summary>
    /// A vehicle short of fuel says so on its button, which is written as large as the walk's beside it at every size of
    /// window and in each language, not shrunk to fit.
    /// </summary>
    [Fact]
    public void A_dry_vehicles_button_reads_at_the_size_of_the_walks_beside_it() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome().Cheat("vehicles");
            game.SkipDialogs();
            List<string> faults = [];
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    game.ClickSlot("quarry");
                    game.Click("Transports/car");
                    game.Step(2);
                    var (dry, walk) = (
                        game.Find("map.noFuel").GetInChildren<Label>().Required(),
                        game.Find("map.walk").GetInChildren<Label>().Required()
                    );
                    if (dry.FittedSize < walk.FittedSize * 0.98f)
                        faults.Add(
                            $"{tongue} {width}x{height}: \"{dry.Text}\" at {dry.FittedSize:0} of {walk.FittedSize:0}"
                        );
                    InterfaceController.CloseAll();
                    game.Step(2);
                }
            }
            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// A walk sends every vehicle home, so the motorbike left at the quarry is drawn standing at the house, empty, and the
    /// map never loses it; while the miniature rides it, it is drawn only under the rider.
    /// </summary>
    [Fact]
    public void A_motorbike_left_behind_by_a_walk_stands_at_home_on_the_map() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Arrange("{addTransport: {context: 'user', transportId: 'chopper'}}");
            game.User.Transports.Get("chopper")!.Fuel = 100;
            var parked = Stage.Find<MapParkedTransports>().Required()._parked["chopper"];
            var home = MapClientLib.GetIconPosition("Home_slot");
            game.Run(0.2);
            Assert.True(parked.ActiveInHierarchy, "the motorbike at home before it is ridden");
            Assert.InRange(Vector3.Distance(parked.Transform.Position, home), 1, 15);

            game.ClickSlot("quarry");
            game.Click("Transports/chopper");
            game.Click("map.drive");
            game.Until(() => MapClientLib.IsMoving, within: 1, "the ride to start");
            game.Run(0.5);
            Assert.False(parked.ActiveInHierarchy, "the motorbike drawn beside its own rider");
            game.Find("map.enter", within: 10);
            Assert.False(parked.ActiveInHierarchy, "the motorbike drawn beside the rider who came on it");

            game.Click("map.goHome");
            game.Click("map.walk");
            game.Run(0.5);
            Assert.True(parked.ActiveInHierarchy, "the motorbike sent home by the walk");
            Assert.InRange(Vector3.Distance(parked.Transform.Position, home), 1, 15);
        });

    /// <summary>
    /// The ride that the travel panel shows as so many seconds starts its countdown at them and takes them by the clock,
    /// on quick frames and on frames as slow as a busy machine draws the map with, that fall out of step with the ticks.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(70)]
    public void A_ride_takes_the_seconds_that_its_panel_and_its_countdown_show_however_the_frames_fall(int frameMs) =>
        Journey.Play(
            frameMs,
            static (game, frameMs) =>
            {
                game.Start().OntoMapAtHome();
                game.Arrange("{addTransport: {context: 'user', transportId: 'chopper'}}");
                game.User.Transports.Get("chopper")!.Fuel = 100;
                game.ClickSlot("camp");
                game.Click("Transports/chopper");
                var shown = Seconds(game.Find<UIPanelMapSlotInfo>()._driveTime.Text);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frameMs);

                game.Click("map.drive");
                game.Until(() => MapClientLib.IsMoving, within: 1, "the ride to start");
                game.Step();
                var countdown = Seconds(Stage.Find<AvatarMapUi>().Required()._label.Text);
                var frames = 0;
                for (; MapClientLib.IsMoving && frames * frameMs < 60_000; frames++)
                    game.Step();
                var taken = frames * frameMs / 1000.0;

                Assert.True(
                    Math.Abs(countdown - shown) <= 1 && Math.Abs(taken - shown) <= 1,
                    $"shown {shown} s, the countdown from {countdown} s, the ride {taken:f1} s at {frameMs} ms a frame"
                );
                Assert.Equal("camp", game.User.MapMovement.StandSlot());

                // A stall is still not made up: the frame after it runs one tick.
                var ticks = Services.Game.Ticks;
                game.Host.FrameTime = TimeSpan.FromSeconds(5);
                game.Step();
                Assert.Equal(ticks + 1, Services.Game.Ticks);
            }
        );

    /// <summary>The seconds of a time such as "7 s" or "00:07".</summary>
    private static int Seconds(string time) =>
        time.Split(':') is [var minutes, var seconds]
            ? int.Parse(minutes) * 60 + int.Parse(seconds)
            : int.Parse(new string([.. time.Where(char.IsAsciiDigit)]));

    /// <summary>
    /// Home reached from Relay Nine with the story's arrow on its ENTER: the button stands where it first shows while the
    /// arrow flies in and sways beside it, so a click made on it at once goes in.
    /// </summary>
    [Fact]
    public void Home_s_ENTER_stands_still_under_the_arrow_that_points_at_it() =>
        Journey.Play(
            game => Story.FirstAct(game),
            game =>
            {
                new Story(game.Start()).FindTheLens();
                List<string> moves = [];
                var hands = new Salvager(
                    game,
                    moment =>
                    {
                        if (moment != $"at-{Staging.HomeSlot}")
                            return;
                        var enter = game.Find("map.enter");
                        game.Step();
                        var first = enter.ScreenBounds;
                        for (var frame = 1; frame <= 90; frame++)
                        {
                            game.Step();
                            if (Vector2.Distance(enter.ScreenBounds.Center, first.Center) > 1)
                                moves.Add($"frame {frame}: {first} to {enter.ScreenBounds}");
                        }
                    }
                );
                hands.Travel(Staging.HomeSlot);
                Assert.True(moves is [], string.Join("\n", moves.Distinct()));
                Assert.Equal("home", game.Location.Config.Key);
            }
        );
}

namespace Veltrane.Journeys;

/// <summary>Relay Nine, where the story sends a player once its strider is down.</summary>
public sealed class RelayJourneys
{
    /// <summary>
    /// The way runs straight on from the road: through the hall's shutter and the vault's to the desk, which stands in
    /// the vault with the lock, so that no room is gone into and back out of. Those are the two shutters that the step
    /// names, and the station has no other: none is left shut once the card is found.
    /// </summary>
    [Fact]
    public void A_player_who_follows_the_arrow_goes_through_the_halls_shutter_and_the_vaults_to_the_desk_in_a_minute() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            var start = Time.RealSeconds;
            Assert.Equal(
                ["hallDoor", "stationDoor", "deskLocker"],
                FollowTheArrowToTheCard(game, player, start + 60, player.Loot)
            );
            var shut = game
                .Location.LocationObjects.Where(thing =>
                    !thing.IsSuspended && thing.TemplateIdRef.Key!.EndsWith("Door")
                )
                .Select(thing => $"{thing.TemplateIdRef.Key} at {thing.Position}");
            Assert.Empty(shut);
            var step = string.Join(" ", game.Texts());
            Assert.True(
                step.Contains("the hall's shutter, then at the vault's", StringComparison.OrdinalIgnoreCase),
                step
            );
        });

    /// <summary>
    /// Once the card is in the bag the arrow points at the vault's lock, in a straight line from where the desk was
    /// searched that meets no wall, so that one who walks the way it points goes straight to it.
    /// </summary>
    [Fact]
    public void From_the_desk_the_arrow_to_the_lock_points_across_the_vault() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            FollowTheArrowToTheCard(game, player, Time.RealSeconds + 60, player.Loot);
            game.Until(
                () =>
                    Services.HintService.ActiveHint
                        is AbstractLocationObjectHint { LocationObjects: [{ Key: "codeLock" }] },
                within: 10
            );

            var chest = Meadow.ViewOf(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.2f;
            var codeLock = Meadow.ViewOf(game.Nearest("codeLock")).Transform.Position with { Y = chest.Y };
            // Short of the lock itself, which stands against the vault's wall.
            var reach = Vector3.Distance(chest, codeLock) - 1.5f;
            var wall = PhysicsWorld
                .RaycastAll(new(chest, codeLock - chest), reach, triggers: false)
                .FirstOrDefault(hit => hit.Collider.SceneObject.Tag == CameraArm.ObstacleTag);
            Assert.True(
                wall.Collider is null,
                $"{wall.Collider?.SceneObject.Name} stands {wall.Distance:0.0} m along the arrow's line from {chest.XZ:0.0}"
            );
        });

    /// <summary>
    /// One who has just taken the card from the desk, and closed its window, has the lock's caption in view where they
    /// stand, whole on the screen and with no wall before it, at every window size; and walking straight at it
    /// they come to it without being held. With the lock on the vault's west wall it stood behind them, and a
    /// newcomer with the card went round the vault for ten minutes without finding it.
    /// </summary>
    [Fact]
    public void From_the_desk_with_the_card_the_locks_caption_is_in_view_and_a_straight_walk_off() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            FollowTheArrowToTheCard(game, player, Time.RealSeconds + 60, player.Loot);
            if (game.Shows<InventoryWindowUI>())
                game.Press(InputKey.Escape);
            game.Until(() => !game.Shows<InventoryWindowUI>(), within: 5, "the desk's window to close");
            game.Until(
                () =>
                    Services.HintService.ActiveHint
                        is AbstractLocationObjectHint { LocationObjects: [{ Key: "codeLock" }] },
                within: 10
            );
            var codeLock = game.Nearest("codeLock");
            var caption = game.View(codeLock).GetInChildren<LocationObjectHintDisplay>()!;
            game.Until(() => caption.IsVisibleInternal, within: 5, "the lock's caption");
            Assert.Equal(Localization.Get("hint.open"), caption._captionHeader.Text);
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (1920, 1080)])
            {
                Display.Resize(width, height);
                game.Step(3);
                var drawn = Assert.NotNull(CaptionLayoutJourneys.Drawn(caption)).Bounds;
                Assert.True(
                    drawn.Intersect(Display.SafeArea) == drawn,
                    $"{width}x{height}: the lock's caption at {drawn} is not whole on the screen"
                );
                var eye = Camera.Main!.Transform.Position;
                var middle = caption._backgroundImage.RectTransform.WorldCorners.Aggregate((a, b) => a + b) / 4;
                var wall = PhysicsWorld
                    .RaycastAll(new(eye, middle - eye), Vector3.Distance(eye, middle), triggers: false)
                    .FirstOrDefault(hit => hit.Collider.SceneObject.Tag == CameraArm.ObstacleTag);
                Assert.True(
                    wall.Collider is null,
                    $"{wall.Collider?.SceneObject.Name} stands before the lock's caption"
                );
            }
            // A step short of the lock, the way a player walks who goes where its caption is.
            var front = codeLock.Position + PositionLib.Create(0, -1.2f);
            var end = Time.RealSeconds + 10;
            for (game.Step(); !game.SteerTowards(front, metres: 0.5f); game.Step())
            {
                Assert.True(
                    Time.RealSeconds < end,
                    $"held at {Services.Game.Avatar.Position} on the way from the desk to the lock at {codeLock.Position}"
                );
                var way = front - Services.Game.Avatar.Position;
                Meadow.Orbit.LookAngleX = MathF.Atan2(way.X, way.Y) * 180 / MathF.PI;
            }
        });

    /// <summary>
    /// Wherever one stands in the vault within the use button's reach of the desk, and however the view is turned
    /// towards it, the button is for the desk and never for the lock. With the two side by side against the north wall,
    /// the button went from the desk to the lock as the view turned a little, and a click on it with the desk's board
    /// showing opened the lock.
    /// </summary>
    [Fact]
    public void Within_reach_of_the_desk_the_use_button_is_never_for_the_lock() =>
        Journey.Play(game =>
        {
            AfterTheStrider(game);
            var (desk, codeLock) = (game.Nearest("deskLocker"), game.Nearest("codeLock"));
            var reach = (long)Globals.Configs.Constants.GrabRadius;
            var metre = Globals.Configs.Units.UnitsPerMeter;
            var (checkedSpots, faults) = (0, new List<string>());
            for (var bearing = 0; bearing < 360; bearing += 30)
            for (var away = 1.2f; away < 3.5f; away += 0.7f)
            {
                var (east, north) = (
                    MathF.Sin(bearing * MathF.PI / 180) * away,
                    MathF.Cos(bearing * MathF.PI / 180) * away
                );
                var (x, z) = (desk.Position.X / (float)metre + east, desk.Position.Y / (float)metre + north);
                // Inside the vault's walls, which run at 30 and 42 east and 49 and 62.4 north.
                if (x < 30.6f || x > 41.4f || z < 49.6f || z > 61.8f)
                    continue;
                game.StandAt(x, z);
                var at = Services.Game.Avatar.Position;
                if (at.SqDistance(desk.Position) >= reach * reach)
                    continue;
                checkedSpots++;
                var toDesk = desk.Position - at;
                var facing = MathF.Atan2(toDesk.X, toDesk.Y) * 180 / MathF.PI;
                foreach (var turn in (ReadOnlySpan<float>)[-40, -20, 0, 20, 40])
                {
                    Meadow.Orbit.LookAngleX = facing + turn;
                    game.Step(3);
                    if (InteractionManager.Instance.CurrentUseObject == codeLock)
                        faults.Add($"at {at}, looking {facing + turn:0} degrees");
                }
            }
            Assert.True(checkedSpots > 10, $"only {checkedSpots} spots within reach of the desk");
            Assert.True(faults is [], "The use button is for the lock " + string.Join("; ", faults));
        });

    /// <remarks>
    /// The game runs on behind a window, so what comes at a player searching the desk comes unseen. Any machine that
    /// wakes on the way from the road to the lens wakes where the player is looking and far enough off to be aimed at;
    /// the player fights what comes at it, as one who sees it would.
    /// </remarks>
    [Fact]
    public void A_player_who_stays_in_the_desks_window_is_not_bitten_and_meets_each_skitter_ahead_with_room_to_aim() =>
        Journey.Play(game =>
        {
            var (player, wakings) = AfterTheStrider(game);
            FollowTheArrowToTheCard(
                game,
                player,
                Time.RealSeconds + 90,
                desk =>
                {
                    player.Open(desk);
                    var health = Services.Game.Avatar.Health;
                    for (var end = Time.RealSeconds + 10; Time.RealSeconds < end; game.Step())
                        Assert.True(game.Shows<InventoryWindowUI>(), "the desk's window stays open");
                    Assert.Equal(health, Services.Game.Avatar.Health);
                    game.Click("captionButtonTakeAll");
                    game.Run(0.3);
                }
            );

            player.Fill("codeLock");
            game.Until(() => game.Objects("codeLockOpen") is [_]);
            player.Loot("codeLockOpen");
            Assert.Equal(1, game.BagCount("relayLens"));

            Assert.All(
                wakings,
                waking =>
                    Assert.True(
                        MathF.Abs(waking.Bearing) <= 35 && waking.Metres >= 4,
                        $"A skitter woke {waking.Metres:0.0} m off and {waking.Bearing:0} degrees from the view, at {waking.Where}"
                    )
            );
        });

    /// <summary>
    /// One who follows the arrow through the shutters to the desk walks up to each and holds the door button at it,
    /// looking at the middle of its slats: its caption, which says to open it and how far it is, never lies under the
    /// crosshair.
    /// </summary>
    [Fact]
    public void A_player_who_opens_the_shutters_never_has_the_crosshair_on_their_caption() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            var watch = SceneObject.Spawn("CaptionWatch").Add<CrosshairOverCaptionWatch>();
            FollowTheArrowToTheCard(game, player, Time.RealSeconds + 60, player.Loot);
            Assert.True(
                watch.FramesWithCaption > 100,
                $"A shutter's caption showed in {watch.FramesWithCaption} frames."
            );
            Assert.True(watch.Faults is [], string.Join("\n", watch.Faults.Distinct().Take(10)));
        });

    /// <summary>
    /// One who stands before a shutter, on either side of it and up to sixty degrees off to either hand, near enough for
    /// its caption to read 3 m or less, has its door button to hand: the caption says to open it from there. Further round,
    /// against the wall beside it, the way to the shutter runs along the wall, and the button waits for a step out.
    /// </summary>
    [Fact]
    public void Wherever_a_shutters_caption_reads_3_m_or_less_its_door_button_is_to_hand() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            var missed = new List<string>();
            foreach (var id in (string[])["hallDoor", "stationDoor"])
            {
                var door = game.Nearest(id);
                var view = Meadow.ViewOf(door).Transform;
                var (middle, front) = (view.Position.XZ, Vector2.Normalize(view.Forward.XZ));
                foreach (
                    var (side, metres, angle) in from side in new[] { 1f, -1 }
                    from metres in new[] { 1.5f, 2, 2.5f, 3 }
                    from angle in new[] { -60f, -40, -20, 0, 20, 40, 60 }
                    select (side, metres, angle)
                )
                {
                    var turn = angle * MathF.PI / 180;
                    var way = side * front;
                    var spot =
                        middle
                        + new Vector2(
                            way.X * MathF.Cos(turn) - way.Y * MathF.Sin(turn),
                            way.X * MathF.Sin(turn) + way.Y * MathF.Cos(turn)
                        ) * metres;
                    game.StandAt(spot.X, spot.Y);
                    var to = middle - Meadow.ViewOf(Services.Game.Avatar).Transform.Position.XZ;
                    (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (MathF.Atan2(to.X, to.Y) * 180 / MathF.PI, 10);
                    game.Run(0.3);
                    if (InteractionManager.Instance.CurrentUseObject != door)
                        missed.Add(
                            $"{id} {metres} m off at {angle} degrees on its {(side > 0 ? "front" : "back")}, from {Services.Game.Avatar.Position}: {InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key ?? "nothing"}"
                        );
                }
            }
            Assert.True(missed.Count == 0, $"{missed.Count} spots:\n" + string.Join("\n", missed.Take(12)));
        });

    /// <summary>
    /// One who walks along a wall towards a doorway in it, pressed against it, and holds straight at the doorway's middle,
    /// slides past the joints of the wall and off its end into the doorway and on through it, rather than being held at
    /// either: along the hall's north wall into the vault from either side, along the hall's west wall into the office,
    /// and along its south wall out of its door.
    /// </summary>
    [Fact]
    public void Along_a_wall_a_player_slides_off_its_end_into_the_doorway_and_through_it() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            var player = new Salvager(game, delegate { });
            var doorways = new Dictionary<string, MPoint>();
            foreach (var (id, x, z) in ((string, float, float)[])[("stationDoor", 36, 46), ("hallDoor", 40, 36)])
            {
                var shutter = game.Nearest(id);
                doorways[id] = shutter.Position;
                game.StandAt(x, z);
                player.Use(shutter, () => shutter.IsSuspended);
            }
            (string Door, float X, float Z, float BeyondX, float BeyondZ)[] walks =
            [
                ("stationDoor", 45, 48, 36, 51),
                ("stationDoor", 41.5f, 48.2f, 36, 51),
                ("stationDoor", 30.5f, 48, 36, 51),
                ("stationDoor", 32, 48.2f, 36, 51),
                ("stationDoor", 33, 47.8f, 36, 51),
                ("stationDoor", 33.6f, 48.2f, 36, 51),
                ("stationDoor", 33.6f, 47.6f, 36, 51),
                ("hallDoor", 35, 35, 40, 32),
                ("hallDoor", 45, 35, 40, 32),
            ];
            var held = new List<string>();
            foreach (var (id, x, z, beyondX, beyondZ) in walks)
            {
                game.StandAt(x, z);
                var (door, beyond) = (doorways[id], PositionLib.Create(beyondX, beyondZ));
                var ahead = beyond - Services.Game.Avatar.Position;
                (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (
                    MathF.Atan2(ahead.X, ahead.Y) * 180 / MathF.PI,
                    10
                );
                var (start, end) = (Services.Game.Avatar.Position, Time.RealSeconds + 6);
                while (!game.SteerTowards(door, metres: 0.5f) && Time.RealSeconds < end)
                    game.Step();
                while (!game.SteerTowards(beyond, metres: 0.5f) && Time.RealSeconds < end)
                    game.Step();
                if (Time.RealSeconds >= end)
                    held.Add($"from {start} to {id}, held at {Services.Game.Avatar.Position}");
                game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
            }
            Assert.True(held is [], string.Join("\n", held));
        });

    /// <summary>Notes each frame in which the crosshair lies on the caption over a shutter.</summary>
    private sealed class CrosshairOverCaptionWatch : Component
    {
        public List<string> Faults { get; } = [];
        public int FramesWithCaption { get; private set; }

        protected override void Update()
        {
            if (Stage.Find<UICrosshair>() is not { IsActiveAndEnabled: true } crosshair)
                return;
            var drawn = crosshair
                ._crosshairRoot.SceneObject.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
                .Select(graphic => graphic.RectTransform.ScreenBounds)
                .ToList();
            if (drawn is not [var first, .. var rest])
                return;
            var aim = rest.Aggregate(first, (all, part) => all.Union(part));
            foreach (var caption in Stage.FindAll<LocationObjectHintDisplay>())
            {
                if (
                    !caption.IsVisibleInternal
                    || caption.Model?.TemplateIdRef.Key is not ("hallDoor" or "stationDoor")
                    || Camera.Main.Required().WorldToScreenPoint(caption.Transform.Position).Z <= 0
                )
                    continue;
                FramesWithCaption++;
                var bounds = caption._backgroundImage.RectTransform.ScreenBounds;
                if (bounds.Overlaps(aim))
                    Faults.Add(
                        $"The crosshair at {aim} lies on \"{caption._captionHeader.Text}\" at {bounds} over {caption.Model.TemplateIdRef.Key}, the player at {Services.Game.Avatar.Position}"
                    );
            }
        }
    }

    /// <summary>At the relay with the pipe pistol drawn and its strider down, and a note of where each skitter wakes.</summary>
    /// <summary>
    /// The card's step counts the card on the player, so that taking it from the desk shows on the quest's text; once the
    /// lens is out of the vault, the motorbike's step sends one who carries a pickaxe to the relay's own heaps of scrap.
    /// </summary>
    [Fact]
    public void The_card_shows_on_the_steps_text_and_after_the_lens_the_arrow_points_at_the_relays_heaps() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            game.Give("pickaxe");
            bool StepSays(string count) =>
                game.Texts().Exists(text => text.Contains($"({count} on you)", StringComparison.OrdinalIgnoreCase));
            game.Until(() => StepSays("0"), within: 5, "the step's text with no card");
            FollowTheArrowToTheCard(game, player, Time.RealSeconds + 60, player.Loot);
            game.Until(() => StepSays("1"), within: 2, "the step's text with the card");

            player.Fill("codeLock");
            game.Until(() => game.Objects("codeLockOpen") is [_], within: 5);
            game.Click("captionButtonTakeAll");
            game.Until(() => game.User.Quests.IsQuestActive("bike"), within: 5);
            // The call that the lens brings is heard to its end, line by line.
            for (game.Run(0.5); Services.DialogService.IsSomeDialogActive; game.Run(0.5))
                game.Click("UIScreenDialog/Line");
            game.Until(
                () =>
                    Services.HintService.ActiveHint is AbstractLocationObjectHint { LocationObjects: [var kind] }
                    && kind.Key == "scrapHeap",
                within: 10,
                "the arrow on a heap of scrap"
            );
        });

    /// <summary>
    /// Once the lens is out the arrow points at the nearest heap of scrap, in a straight line through whatever stands
    /// between. From the lock, and from each heap it pointed at once that is taken, its line meets no wall until the
    /// player is out of the hall with scrap enough for the motorbike: the way it points is the way out.
    /// </summary>
    [Fact]
    public void From_the_lens_the_arrow_to_the_heaps_leads_out_of_the_vault_and_the_hall_without_a_wall_between() =>
        Journey.Play(game =>
        {
            var (player, _) = AfterTheStrider(game);
            game.Give("pickaxe");
            FollowTheArrowToTheCard(game, player, Time.RealSeconds + 60, player.Loot);
            player.Fill("codeLock");
            game.Until(() => game.Objects("codeLockOpen") is [_], within: 5);
            game.Click("captionButtonTakeAll");
            game.Until(() => game.User.Quests.IsQuestActive("bike"), within: 5);
            for (game.Run(0.5); Services.DialogService.IsSomeDialogActive; game.Run(0.5))
                game.Click("UIScreenDialog/Line");

            List<string> walls = [];
            var taken = 0;
            while (game.BagCount("scrap") < 6)
            {
                Assert.True(taken < 4, $"{taken} heaps taken and {game.BagCount("scrap")} scrap");
                game.Until(
                    () =>
                        Services.HintService.ActiveHint
                            is AbstractLocationObjectHint { LocationObjects: [{ Key: "scrapHeap" }] },
                    within: 10,
                    "the arrow on a heap of scrap"
                );
                var avatar = Meadow.ViewOf(Services.Game.Avatar).Transform.Position;
                var heap = game.Objects("scrapHeap")
                    .MinBy(heap => heap.Position.SqDistance(Services.Game.Avatar.Position))!;
                var chest = avatar + Vector3.Up * 1.2f;
                var at = Meadow.ViewOf(heap).Transform.Position with { Y = chest.Y };
                var wall = PhysicsWorld
                    .RaycastAll(new(chest, at - chest), Vector3.Distance(chest, at), triggers: false)
                    .FirstOrDefault(hit => hit.Collider.SceneObject.Tag == CameraArm.ObstacleTag);
                if (wall.Collider is not null)
                    walls.Add(
                        $"{wall.Collider.SceneObject.Name} {wall.Distance:0.0} m along the arrow from {chest.XZ:0.0} to the heap at {at.XZ:0.0}"
                    );
                player.Use(heap, () => !game.Objects("scrapHeap").Contains(heap));
                taken++;
            }
            Assert.True(walls is [], string.Join("\n", walls));
            Assert.True(
                Services.Game.Avatar.Position.Y < 34_000,
                $"With scrap enough the player is still in the station, at {Services.Game.Avatar.Position}"
            );
        });

    /// <summary>
    /// The keeper's office lies open at the hall's west end, with no wall or doorway of its own: one who goes from a step
    /// inside the hall's shutter straight to either of its lockers, looking the way they go, is held by no wall on the
    /// way, and the camera behind never comes in to their head, where the figure fades.
    /// </summary>
    [Fact]
    public void From_the_halls_door_the_offices_lockers_are_a_straight_walk_with_the_camera_clear_of_the_player() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            game.Nearest("hallDoor").Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
            const float Nearest = 0.5f;
            List<string> faults = [];
            foreach (var (x, z) in ((float, float)[])[(24, 46.5f), (22, 36.5f)])
            {
                game.StandAt(40, 35.5f);
                var (target, end) = (PositionLib.Create(x, z), Time.RealSeconds + 12);
                for (game.Step(); !game.SteerTowards(target, metres: 0.5f); game.Step())
                {
                    if (Time.RealSeconds >= end)
                    {
                        faults.Add($"held at {Services.Game.Avatar.Position} on the way to ({x}, {z})");
                        break;
                    }
                    var way = target - Services.Game.Avatar.Position;
                    (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (
                        MathF.Atan2(way.X, way.Y) * 180 / MathF.PI,
                        15
                    );
                    var head = Meadow.ViewOf(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.6f;
                    var metres = Vector3.Distance(Camera.Main!.Transform.Position, head);
                    if (metres < Nearest)
                        faults.Add(
                            $"the camera {metres:0.00} m from the head at {Services.Game.Avatar.Position} on the way to ({x}, {z})"
                        );
                }
                game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct().Take(10)));
        });

    private static (Salvager Player, List<Waking> Wakings) AfterTheStrider(Playthrough game)
    {
        game.Start().Enter("relay");
        game.Slay(game.Nearest("strider"));
        game.JumpToQuest("lens");
        game.Draw("gun1");
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        var watch = SceneObject.Spawn("SkitterWatch").Add<SkitterWatch>();
        watch.Skitters.AddRange(game.Objects("skitter"));
        return (new Salvager(game, delegate { }), watch.Wakings);
    }

    /// <summary>Goes where the arrow points, opening each shutter and searching what it leads to, until the card is in the bag.</summary>
    /// <returns>The kinds of thing pointed at, in turn.</returns>
    private static List<string> FollowTheArrowToTheCard(
        Playthrough game,
        Salvager player,
        double deadline,
        Action<string> search
    )
    {
        List<string> followed = [];
        while (game.BagCount("keycard") < 1)
        {
            Assert.True(Time.RealSeconds < deadline, $"Still looking for the card after {string.Join(", ", followed)}");
            game.Until(() => Services.HintService.ActiveHint is AbstractLocationObjectHint, within: 10);
            var hint = (AbstractLocationObjectHint)Services.HintService.ActiveHint!;
            var kind = Assert.Single(hint.LocationObjects).Key.Required();
            followed.Add(kind);
            var thing = game.Nearest(kind);
            if (hint is LootHint)
                search(kind);
            else
            {
                // The caption over a shutter says what to do with it.
                Assert.Equal("hintOpen", hint.ColoredTextConfig?.Key);
                player.Use(thing, () => thing.IsSuspended);
                player.WalkTo(thing.Position);
            }
        }
        return followed;
    }

    /// <param name="Bearing">Degrees from where the camera looks to the skitter, as seen from the player.</param>
    private sealed record Waking(string Where, float Bearing, float Metres);

    /// <summary>Notes, in the frame a skitter stops sleeping, where it lies from the player and the view.</summary>
    private sealed class SkitterWatch : Component
    {
        public List<ILocationObject> Skitters { get; } = [];
        public List<Waking> Wakings { get; } = [];

        protected override void Update()
        {
            foreach (var skitter in Skitters.Where(skitter => skitter.Behaviour is not TriggeredBehaviour).ToList())
            {
                Skitters.Remove(skitter);
                var avatar = Services.Game.Avatar;
                var to = (Meadow.ViewOf(skitter).Transform.Position - Meadow.ViewOf(avatar).Transform.Position).XZ;
                var ahead = Camera.Main.Required().Transform.Forward.XZ;
                var bearing = (MathF.Atan2(to.X, to.Y) - MathF.Atan2(ahead.X, ahead.Y)) * 180 / MathF.PI;
                Wakings.Add(
                    new(
                        $"{avatar.Position} for the one at {skitter.Position}",
                        (bearing % 360 + 540) % 360 - 180,
                        to.Length()
                    )
                );
            }
        }
    }

    /// <summary>
    /// One who goes round the hall's east end, where its machine sleeps and its lockers stand, and looks round, never has
    /// the camera in the crown of a tree, nor a tree between the camera and their figure.
    /// </summary>
    [Fact]
    public void In_the_halls_east_end_no_tree_fills_the_view_or_hides_the_player() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var creature in game.Objects("skitter"))
                game.Slay(creature);
            var hall = new Vector2(44, 40);
            var trees = Stage
                .FindAll<MeshRenderer>()
                .Where(part =>
                    part.SceneObject.Name is "Birch" or "Old fir"
                    && Vector2.Distance(part.Transform.Position.XZ, hall) < 12
                )
                .ToList();
            var (camera, figure, faults) = (Camera.Main!, Meadow.ViewOf(Services.Game.Avatar), new List<string>());
            for (var x = 39f; x <= 48; x += 1.5f)
            for (var z = 36f; z <= 44; z += 1.5f)
            {
                game.StandAt(x, z);
                foreach (
                    var (heading, pitch) in from pitch in (float[])[-10, 15, 40]
                    from i in Enumerable.Range(0, 8)
                    select (i * 45f, pitch)
                )
                {
                    (Meadow.Orbit.LookAngleX, Meadow.Orbit.LookAngleY) = (heading, pitch);
                    game.Step(2);
                    var (eye, feet) = (camera.Transform.Position, figure.Transform.Position);
                    if (trees.Find(tree => Surface.Nearest(tree, eye) < 0.3f) is { } crown)
                        faults.Add(
                            $"the camera in a {crown.SceneObject.Name} at {crown.Transform.Position.XZ:0.0}, from ({x}, {z}) looking {heading}/{pitch}"
                        );
                    if (trees.Find(tree => Surface.Cuts(tree, eye, feet + Vector3.Up * 1.2f)) is { } before)
                        faults.Add(
                            $"a {before.SceneObject.Name} at {before.Transform.Position.XZ:0.0} before the player at ({x}, {z}) looking {heading}/{pitch}"
                        );
                }
            }
            Assert.True(faults.Count == 0, $"{faults.Count} views:\n" + string.Join("\n", faults.Take(8)));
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
                (16, 40, 20, 40),
                (37.5f, 32.5f, 38, 35),
                (32, 37, 28, 37),
                (40.5f, 47.5f, 43, 50),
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

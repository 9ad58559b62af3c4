namespace Veltrane.Journeys;

/// <summary>What the world map shows, at the sizes of screen that players have.</summary>
public sealed class MapLayoutJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    private static readonly (string Language, int Width, int Height)[] Views =
    [
        .. Sizes.SelectMany(size => (string[])["en", "ru"], (size, language) => (language, size.Width, size.Height)),
    ];

    /// <summary>The places from which the story sends the player back to the map, which opens on them.</summary>
    private static readonly string[] Opened =
    [
        Staging.HomeSlot,
        "pass",
        "pinewood",
        "moor",
        "quarry",
        "relay",
        "camp",
        "crown",
    ];

    private static readonly string[] Passing = ["nest", "raid", "event"];

    [Fact]
    public void No_name_or_button_of_a_place_lies_under_the_HUD_as_the_map_opens_or_drawn_back_over_the_valley() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();

            // With the places that come and go open too, as the valley is at its fullest.
            game.Cheat("events");
            // The news cards' own few seconds are the next journey's.
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            List<string> clashes = [];
            foreach (var (language, width, height) in Views)
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (var slot in Opened)
                {
                    game.Arrange(
                        $"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{slot}', withTransport: false}}}}"
                    );
                    camera.SetZoom(camera.DefaultZoom);
                    camera.SetCameraPositionOnTarget(game.Slot(slot).Transform.Position);
                    game.Run(1);
                    clashes.AddRange(Clashes($"{language} {width}x{height}, opened at {slot}"));
                    clashes.AddRange(Edged($"{language} {width}x{height}, opened at {slot}"));
                }

                // A notice of a place that comes and goes turns the map to it.
                foreach (var slot in Passing)
                {
                    camera.SetCameraPositionOnTarget(game.Slot(slot).Transform.Position);
                    game.Run(1);
                    clashes.AddRange(Clashes($"{language} {width}x{height}, shown {slot}"));
                    clashes.AddRange(Edged($"{language} {width}x{height}, shown {slot}"));
                }

                // Drawn back as far as it goes, on the moor, as the map turns to the horde that sets out from there.
                camera.SetZoom(camera.MaxZoom);
                camera.SetCameraPositionOnTarget(game.Slot("moor").MapIconPosition);
                game.Run(1);
                clashes.AddRange(Clashes($"{language} {width}x{height}, drawn back on the moor"));

                // Drawn back as far as it goes, with the valley's places in the middle of the screen.
                camera.SetCameraPositionOnTarget(Vector3.Zero);
                game.Step(2);
                var places = Stage
                    .FindAll<MapSlotUi>()
                    .Where(icon => icon._content.Active)
                    .Select(icon => icon._hintPivot!.RectTransform.ScreenBounds)
                    .Aggregate((all, one) => all.Union(one));
                var (eye, north, east) = (
                    Camera.Main!.WorldToScreenPoint(Vector3.Zero).XY,
                    Camera.Main.WorldToScreenPoint(Vector3.Forward * 10).XY,
                    Camera.Main.WorldToScreenPoint(Vector3.Right * 10).XY
                );
                var shift = places.Center - Display.Size / 2;
                camera.SetCameraPositionOnTarget(new(10 * shift.X / (east - eye).X, 0, 10 * shift.Y / (north - eye).Y));
                game.Run(1);
                clashes.AddRange(Clashes($"{language} {width}x{height}, over the valley"));
                Assert.Equal(Localization.Get("place.moor"), game.IconOf("moor")._text.Text);
            }
            Assert.True(clashes is [], string.Join("\n", clashes.Distinct()));
        });

    /// <summary>
    /// Every vehicle the player has stands parked at home in sight: whole on the screen, and no place's name, time or
    /// button lies on it as the map opens there, nor within a hair of it, nor as the map is drawn back, at every size of
    /// screen and in either language.
    /// </summary>
    [Fact]
    public void No_name_or_button_of_a_place_lies_on_a_vehicle_parked_at_home() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Cheat("vehicles");
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var parked = Stage.Find<MapParkedTransports>().Required()._parked.Values.Distinct().ToList();
            List<string> faults = [];
            foreach (var (language, width, height) in Views)
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (
                    var zoom in (float[])[camera.DefaultZoom, (camera.DefaultZoom + camera.MaxZoom) / 2, camera.MaxZoom]
                )
                {
                    camera.SetZoom(zoom);
                    camera.SetCameraPositionOnTarget(game.Slot(Staging.HomeSlot).Transform.Position);
                    game.Run(1);
                    var view = $"{language} {width}x{height}, zoom {zoom} at home";
                    // Half the reference canvas's unit of 8 of its 1080 rows.
                    var hair = zoom == camera.DefaultZoom ? Display.Height / 270f : 0;
                    Assert.Equal(5, parked.Count(figure => figure.ActiveInHierarchy));
                    var screen = new Rect(0, 0, Display.Width, Display.Height);
                    foreach (var figure in parked)
                    foreach (var part in Drawn(figure))
                    {
                        if (!screen.Contains(part.Min) || !screen.Contains(part.Max))
                            faults.Add($"{view}: the parked {figure.Name} at {part} is cut by the screen's edge");
                        faults.AddRange(Covered(view, $"the parked {figure.Name}", part.Expanded(hair)));
                    }
                }
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>The screen pixels of a box round each part drawn of a figure on the map.</summary>
    private static IEnumerable<Rect> Drawn(SceneObject figure) =>
        from renderer in figure.GetAllInChildren<Renderer>()
        where renderer.IsActiveAndEnabled
        let bounds = renderer.Bounds
        let corners = (
            from x in (float[])[bounds.Min.X, bounds.Max.X]
            from y in (float[])[bounds.Min.Y, bounds.Max.Y]
            from z in (float[])[bounds.Min.Z, bounds.Max.Z]
            select Camera.Main!.WorldToScreenPoint(new(x, y, z)).XY
        ).ToList()
        select Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

    /// <summary>
    /// Where the player may stand, with the way in under the name, as the valley is drawn back: the places that come and go
    /// too, while they are open.
    /// </summary>
    private static readonly string[] Stands =
    [
        Staging.HomeSlot,
        "pass",
        "pinewood",
        "moor",
        "quarry",
        "relay",
        "camp",
        "crown",
        .. Passing,
    ];

    /// <summary>A place that passes shows its time under its way in, so the button stands where it does at every place.</summary>
    [Fact]
    public void The_way_in_stands_right_under_the_name_with_a_places_time_under_it() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            game.Cheat("events");
            game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'event', withTransport: false}}");
            game.Run(1);
            var icon = game.IconOf("event");
            Assert.True(icon._timerObject.ActiveInHierarchy && icon._enterLocationButton.IsActiveAndEnabled);
            var (name, way, time) = (
                icon._hintPivot!.RectTransform.ScreenBounds,
                icon._enterLocationButton.RectTransform.ScreenBounds,
                icon._timerObject.RectTransform.ScreenBounds
            );
            // Up the screen is up: the button's top meets the name's foot, and the time lies below the button.
            Assert.InRange(name.Y - way.YMax, 0, Display.Height / 90f);
            Assert.True(time.YMax <= way.Y, $"the time {time} is not under the way in {way}");
        });

    [Fact]
    public void However_far_the_map_is_drawn_back_and_wherever_it_looks_no_two_places_names_or_buttons_meet() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            // With the places that come and go open too, as the valley is at its fullest.
            game.Cheat("events");
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            const float Reach = WorldMapCameraController.Reach;
            List<string> meetings = [];
            var looks = 0;
            foreach (var (language, width, height) in Views)
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (var stand in Stands)
                {
                    game.Arrange(
                        $"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{stand}', withTransport: false}}}}"
                    );
                    game.Run(0.5);
                    foreach (var zoom in new[] { camera.MaxZoom, (camera.MinZoom + camera.MaxZoom) / 2 })
                    {
                        camera.SetZoom(zoom);
                        for (var x = -Reach; x <= Reach; x += Reach / 3)
                        {
                            for (var z = -Reach; z <= Reach; z += Reach / 3)
                            {
                                camera.SetCameraPositionOnTarget(new(x, 0, z));
                                game.Step(2);
                                looks++;
                                var view =
                                    $"{language} {width}x{height}, at {stand}, zoom {zoom:0}, over ({x:0}, {z:0})";
                                // At full zoom-out the pin is held at the pass, by home's name; by home's and the
                                // quarry's names it still touches the quarry's and the courier's.
                                var withPin = zoom < camera.MaxZoom || stand is "pass";
                                meetings.AddRange(Meetings(view, withPin));
                                meetings.AddRange(Hidden(view, game.Slot(stand)));
                            }
                        }
                    }
                }
            }
            Assert.Equal(Views.Length * Stands.Length * 2 * 49, looks);
            Assert.True(meetings is [], string.Join("\n", meetings.Distinct()));
        });

    [Fact]
    public void Wherever_the_map_looks_the_pointers_to_what_is_out_of_view_show_each_and_none_covers_another() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            // Home, the horde's lair and the player, all three south-west of the valley's middle and apart.
            game.Arrange("{teleportToMapSlot: {context: 'user', mapSlotId: 'pass', withTransport: false}}");
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
            game.Run(0.5);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var avatar = Stage.Find<MapAvatarView>().Required();
            const float Reach = WorldMapCameraController.Reach;
            List<string> faults = [];
            var (looks, shared) = (0, 0);
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                foreach (var zoom in new[] { camera.DefaultZoom, camera.MaxZoom })
                {
                    camera.SetZoom(zoom);
                    for (var x = -Reach; x <= Reach; x += Reach / 4)
                    {
                        for (var z = -Reach; z <= Reach; z += Reach / 4)
                        {
                            camera.SetCameraPositionOnTarget(new(x, 0, z));
                            game.Step(2);
                            var view = $"{width}x{height}, zoom {zoom:0}, over ({x:0}, {z:0})";
                            var icons = Stage
                                .FindAll<ContentPointer>()
                                .Where(pointer => pointer._pointer.ActiveInHierarchy)
                                .SelectMany(
                                    pointer =>
                                        pointer
                                            .GetAllInChildren<PointerView>()
                                            .Where(icon => icon.SceneObject.ActiveInHierarchy),
                                    (pointer, icon) => (Pointer: pointer, Bounds: icon.RectTransform.ScreenBounds)
                                )
                                .ToList();
                            Vector3[] anchors =
                            [
                                game.Slot(Staging.HomeSlot).MapIconPosition,
                                game.Slot("moor").MapIconPosition,
                                avatar.Transform.Position,
                            ];
                            var away = anchors.Count(anchor => !AbstractWorldMapPointer.IsOnScreen(anchor));
                            if (icons.Count != away)
                                faults.Add($"{view}: {icons.Count} icons on the border for {away} things out of view");
                            shared += icons.Count - icons.Select(icon => icon.Pointer).Distinct().Count();
                            // Along the border, the pointers keep clear of the HUD.
                            var hud = Hud();
                            foreach (var icon in icons)
                            foreach (var (part, bounds) in hud.Where(part => part.Bounds.Overlaps(icon.Bounds)))
                                faults.Add($"{view}: a pointer at {icon.Bounds} lies on {part} at {bounds}");
                            // Nor does a pointer lie across what a place says.
                            foreach (var place in Stage.FindAll<MapSlotUi>().Where(place => place._content.Active))
                            {
                                foreach (var (name, drawn) in Drawn(place, except: null))
                                {
                                    if (
                                        icons.FirstOrDefault(icon => icon.Bounds.Overlaps(drawn)) is
                                        { Pointer: not null } on
                                    )
                                        faults.Add(
                                            $"{view}: a pointer at {on.Bounds} lies on {place.MapSlot?.Key} {name} at {drawn}"
                                        );
                                }
                            }
                            for (var i = 0; i < icons.Count; i++)
                            {
                                for (var j = i + 1; j < icons.Count; j++)
                                {
                                    if (
                                        icons[i].Pointer != icons[j].Pointer
                                        && icons[i].Bounds.Overlaps(icons[j].Bounds)
                                    )
                                        faults.Add(
                                            $"{view}: two pointers cover each other at {icons[i].Bounds.Center}"
                                        );
                                }
                            }
                            looks++;
                        }
                    }
                }
            }
            Assert.Equal(Sizes.Length * 2 * 81, looks);
            Assert.True(faults is [], string.Join("\n", faults));
            // From the far side of the valley, the three are pointed at by one pointer.
            Assert.True(shared > 0, "No pointer was shared.");
        });

    [Fact]
    public void All_the_way_from_either_lair_home_the_hordes_time_lies_on_no_place_and_under_no_part_of_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var time = Stage.Find<HordeMapUi>().Required()._visual;
            var cooldown = Globals.Configs.HordeConstants.WaveCooldown;
            List<string> faults = [];
            var looks = 0;
            foreach (var lair in (string[])["moor", "quarry"])
            {
                // The player waits where the horde sets out, and the map looks there, home, and half way.
                game.Arrange($"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{lair}', withTransport: false}}}}");
                game.Arrange($"{{setHordeSlot: {{context: 'user', mapSlotId: '{lair}'}}}}");
                var (from, to) = (game.Slot(lair).MapIconPosition, game.Slot(Staging.HomeSlot).MapIconPosition);
                var icon = game.IconOf(lair);
                var badge = icon
                    ._content.GetAllInChildren<Image>()
                    .First(image => image.SceneObject.Path.Contains("/Horde"));
                foreach (var (language, width, height) in Views)
                {
                    Localization.SwitchTo(language);
                    Display.Resize(width, height);
                    for (var step = 0; step <= 10; step++)
                    {
                        game.User.Horde.TickAt = Services.Game.Ticks + cooldown - cooldown * step / 10;
                        // And where the other lair is, as when the player has gone there with the horde on its way.
                        var other = game.Slot(lair is "moor" ? "quarry" : "moor").MapIconPosition;
                        foreach (var look in (Vector3[])[from, to, (from + to) / 2, other])
                        {
                            camera.SetZoom(camera.DefaultZoom);
                            camera.SetCameraPositionOnTarget(look);
                            game.Step(2);
                            Assert.True(time.ActiveInHierarchy);
                            var view = $"{language} {width}x{height}, {lair} {step * 10}% of the way";
                            faults.AddRange(Covered(view, "the horde's time", time.RectTransform.ScreenBounds));
                            // The lair's name says that the horde is there, apart from the way in under it.
                            var (said, way) = (
                                badge.RectTransform.ScreenBounds,
                                icon._enterLocationButton.RectTransform.ScreenBounds
                            );
                            Assert.True(badge.IsActiveAndEnabled && icon._enterLocationButton.IsActiveAndEnabled);
                            // Three quarters of the reference canvas's unit of 8 of its 1080 rows.
                            if (said.Y - (way.Y + way.Height) < Display.Height / 180f)
                                faults.Add($"{view}: the lair's {said} runs into its way in {way}");
                            looks++;
                        }
                    }
                }
            }
            Assert.Equal(2 * Views.Length * 11 * 4, looks);
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <remarks>
    /// The view dragged anywhere between home and the moor while the horde comes from there: a pointer on the border,
    /// whose place its bearing gives, never lies on the horde's time, which goes round it as it goes round a name.
    /// </remarks>
    [Fact]
    public void Wherever_the_map_is_dragged_as_the_horde_comes_home_no_pointer_lies_on_its_time() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var time = Stage.Find<HordeMapUi>().Required()._visual;
            var cooldown = Globals.Configs.HordeConstants.WaveCooldown;
            var (lair, home) = (game.Slot("moor").MapIconPosition, game.Slot(Staging.HomeSlot).MapIconPosition);
            List<string> faults = [];
            var (looks, pointed) = (0, 0);
            foreach (var (language, width, height) in Views)
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                camera.SetZoom(camera.DefaultZoom);
                for (var step = 0; step <= 10; step += 2)
                {
                    game.User.Horde.TickAt = Services.Game.Ticks + cooldown - cooldown * step / 10;
                    for (var x = -30; x <= 30; x += 10)
                    {
                        for (var z = -60; z <= 30; z += 3)
                        {
                            camera.SetCameraPositionOnTarget(lair + new Vector3(x, 0, z));
                            game.Step(2);
                            looks++;
                            if (!time.ActiveInHierarchy)
                                continue;
                            var bounds = time.RectTransform.ScreenBounds;
                            foreach (var pointer in AbstractWorldMapPointer.Around.Where(pointer => pointer.IsShown))
                            {
                                pointed++;
                                if (pointer.ScreenBounds.Overlaps(bounds))
                                    faults.Add(
                                        $"{language} {width}x{height}, {step * 10}% of the way, over ({x}, {z}) from the moor: a pointer at {pointer.ScreenBounds} lies on the horde's time at {bounds}"
                                    );
                            }
                        }
                    }
                }
            }
            Assert.Equal(Views.Length * 6 * 7 * 31, looks);
            Assert.True(pointed > 0, "No pointer was shown.");
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <remarks>
    /// The view dragged all over the valley, to each of its edges, with the horde half way home: the places' names, the far
    /// tower's mark and the horde's time are whole on the screen where any of them is in view, and off the HUD. The horde's
    /// time ran off the top of the screen, the far tower's mark lay cut by the top edge between the tools and the purse,
    /// and Redstep's name, in the corner by the energy meter, was cut by the screen's corner.
    /// </remarks>
    [Fact]
    public void Wherever_the_map_is_dragged_what_it_writes_is_whole_on_the_screen_and_off_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
            var cooldown = Globals.Configs.HordeConstants.WaveCooldown;
            game.User.Horde.TickAt = Services.Game.Ticks + cooldown / 2;
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            var time = Stage.Find<HordeMapUi>().Required()._visual;
            var tower = Stage.Find<InfectedAreaMapSlotUi>().Required();
            const float Reach = WorldMapCameraController.Reach;
            List<string> faults = [];
            var (looks, timed, towered) = (0, 0, 0);
            foreach (var (language, width, height) in Views)
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (var (zoom, drawn) in new[] { (camera.DefaultZoom, "near"), (camera.MaxZoom, "drawn back") })
                    for (var x = -Reach; x <= Reach; x += Reach / 6)
                    {
                        for (var z = -Reach; z <= Reach; z += Reach / 6)
                        {
                            camera.SetZoom(zoom);
                            camera.SetCameraPositionOnTarget(new(x, 0, z));
                            game.Step(2);
                            looks++;
                            var view = $"{language} {width}x{height}, {drawn}, over ({x:0}, {z:0})";
                            faults.AddRange(Clashes(view));
                            foreach (var icon in Stage.FindAll<MapSlotUi>())
                                faults.AddRange(Cut(view, icon));
                            if (
                                Drawn(tower, except: null).Select(part => part.Bounds).ToList()
                                is [var first, .. var rest]
                            )
                            {
                                var mark = rest.Aggregate(first, (a, b) => a.Union(b));
                                towered += mark.Overlaps(new Rect(0, 0, Display.Width, Display.Height)) ? 1 : 0;
                                if (IsCut(mark))
                                    faults.Add($"{view}: the far tower's mark at {mark} cut by the edge of the screen");
                            }
                            if (time.ActiveInHierarchy && time.RectTransform.ScreenBounds is var bounds)
                            {
                                timed += bounds.Overlaps(new Rect(0, 0, Display.Width, Display.Height)) ? 1 : 0;
                                if (IsCut(bounds))
                                    faults.Add($"{view}: the horde's time at {bounds} cut by the edge of the screen");
                                foreach (var (part, _) in Hud().Where(part => part.Bounds.Overlaps(bounds)))
                                    faults.Add($"{view}: the horde's time at {bounds} under {part}");
                            }
                        }
                    }
            }
            Assert.Equal(Views.Length * 2 * 13 * 13, looks);
            // The valley's far corners leave both out of view, the middle has them in it.
            Assert.InRange(timed, 1, looks - 1);
            Assert.InRange(towered, 1, looks - 1);
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>Seen in part: on the screen, but not all of it.</summary>
    private static bool IsCut(Rect bounds)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        // A hair's room for the rounding of what slides to the edge.
        return bounds.Overlaps(screen) && bounds.Intersect(screen.Expanded(0.01f)) != bounds;
    }

    /// <summary>
    /// The walks of the story's first days, and the pass's walk to the moor that a newcomer may set out on, as the map
    /// follows the traveller from one end to the other.
    /// </summary>
    private static readonly (string From, string To)[] Walks =
    [
        ("pass", "moor"),
        (Staging.HomeSlot, "pinewood"),
        (Staging.HomeSlot, "moor"),
        (Staging.HomeSlot, "quarry"),
        (Staging.HomeSlot, "relay"),
    ];

    [Fact]
    public void While_the_map_follows_a_walk_neither_the_places_nor_the_travellers_time_lie_under_the_HUD_or_on_a_name() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var time = Stage.Find<AvatarMapUi>().Required()._visual;
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            List<string> faults = [];
            var looks = 0;
            foreach (var (from, to) in Walks)
            {
                game.Arrange($"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{from}', withTransport: false}}}}");
                // The moor with the horde's word under its name, as when the horde sets out from there.
                if (to is "moor")
                    game.Arrange("{setHordeSlot: {context: 'user', mapSlotId: 'moor'}}");
                game.Run(0.5);
                game.ClickSlot(to);
                game.Click("map.walk");
                var movement = game.User.MapMovement;
                var length = (movement.EndAt - movement.StartAt) / (double)Globals.Configs.Units.TicksPerSecond;
                // Setting out, half way and nearly there.
                foreach (var share in (double[])[0.05, 0.5, 0.9])
                {
                    game.Until(
                        () => movement.EndAt - Services.Game.Ticks <= (1 - share) * (movement.EndAt - movement.StartAt),
                        within: length + 5
                    );
                    foreach (var (language, width, height) in Views)
                    {
                        Localization.SwitchTo(language);
                        Display.Resize(width, height);
                        game.Step(2);
                        var view = $"{language} {width}x{height}, walking {from} to {to}, {share:P0} of the way";
                        faults.AddRange(Clashes(view));
                        // The way to run the rest, under the name of where the walk ends, keeps off the other places,
                        // however far the map is drawn back.
                        var zoom = camera.DefaultZoom;
                        foreach (var back in (float[])[zoom, (zoom + camera.MaxZoom) / 2, camera.MaxZoom])
                        {
                            camera.SetZoom(back);
                            game.Step(2);
                            faults.AddRange(Meetings($"{view}, zoom {back:0}", withPin: true));
                        }
                        camera.SetZoom(zoom);
                        game.Step(2);
                        // Neither under the HUD nor on a place's name, as the horde's time.
                        if (time.ActiveInHierarchy)
                            faults.AddRange(
                                Covered(view, "the traveller's time", time.RectTransform.ScreenBounds, own: Marks)
                            );
                        looks++;
                    }
                }
                game.Find("map.enter", within: length + 5);
            }
            Assert.Equal(Walks.Length * 3 * Views.Length, looks);
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>
    /// Where a mark of the map lies under a part of the HUD, or on a place's name, time or button; not on marks of its own,
    /// as the traveller's time on the flag of the journey's end that it comes to.
    /// </summary>
    private static IEnumerable<string> Covered(string view, string what, Rect bounds, string[]? own = null)
    {
        if (!bounds.Overlaps(new Rect(0, 0, Display.Width, Display.Height)))
            yield break;
        foreach (var (part, _) in Hud().Where(part => part.Bounds.Overlaps(bounds)))
            yield return $"{view}: {what} at {bounds} under {part}";
        foreach (var icon in Stage.FindAll<MapSlotUi>().Where(icon => icon._content.Active))
        {
            foreach (
                var (name, _) in Drawn(icon, except: null)
                    .Where(part => part.Bounds.Overlaps(bounds) && own?.Any(part.Name.Contains) != true)
            )
                yield return $"{view}: {what} at {bounds} on {icon.MapSlot?.Key} {name}";
        }
    }

    /// <summary>Two places whose names, timers or buttons touch or overlap on the screen.</summary>
    private static IEnumerable<string> Meetings(string view, bool withPin)
    {
        string[] marks = withPin ? Marks : [.. Marks, "YouAreHere"];
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var icons = Stage
            .FindAll<MapSlotUi>()
            .Where(icon => icon._content.Active)
            .Select(icon =>
                (
                    Key: icon.MapSlot?.Key,
                    Parts: Drawn(icon, except: null)
                        // The flags of a journey's end and the pins on models are the traveller's; the pin by the name of
                        // where the player stands is the place's.
                        .Where(part => !marks.Any(part.Name.Contains) && part.Bounds.Overlaps(screen))
                        .ToList()
                )
            )
            .Where(icon => icon.Parts is not [])
            .ToList();
        for (var i = 0; i < icons.Count; i++)
        {
            for (var j = i + 1; j < icons.Count; j++)
            {
                // One line for each pair: the first of their parts that touch.
                var meeting = icons[i]
                    .Parts.SelectMany(one => icons[j].Parts, (one, other) => (One: one, Other: other))
                    .FirstOrDefault(pair => pair.One.Bounds.Expanded(1).Overlaps(pair.Other.Bounds));
                if (meeting.One.Name is not null)
                    yield return $"{view}: {icons[i].Key} {meeting.One.Name} meets {icons[j].Key} {meeting.Other.Name}";
            }
        }
    }

    private static readonly string[] Marks = ["Model/", "Destination"];

    /// <summary>
    /// The place where the player stands, its traveller on its landmark, so that the traveller and the name under it hide
    /// the landmark's foot.
    /// </summary>
    private static IEnumerable<string> Hidden(string view, MapSlot slot)
    {
        var landmark = slot._slotGraphics.Required();
        if (!landmark.ActiveInHierarchy)
            yield break;
        var bounds = landmark
            .GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        var doorstep = slot.MapIconPosition;
        if (bounds.Contains(doorstep with { Y = bounds.Center.Y }))
            yield return $"{view}: {slot.Key}'s traveller stands on its landmark";
    }

    [Fact]
    public void As_the_map_first_turns_from_home_with_the_news_card_in_no_place_lies_under_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            List<string> clashes = [];
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            var (looks, carded) = (0, 0);
            for (var time = 0.0; time < 8; time += 0.1)
            {
                game.Run(0.1);
                foreach (var (language, width, height) in Views)
                {
                    Localization.SwitchTo(language);
                    Display.Resize(width, height);
                    game.Step();
                    (looks, carded) = (looks + 1, carded + (card.Active ? 1 : 0));
                    clashes.AddRange(Clashes($"{language} {width}x{height}, {time:0.0} s on the map"));
                }
            }
            // The card brings the quests that wait, and counts with the HUD while it is in.
            Assert.True(carded > looks / 4, $"The news card was in for {carded} of {looks} looks.");
            Assert.True(clashes is [], string.Join("\n", clashes.Distinct()));
        });

    [Fact]
    public void After_each_trip_of_the_story_the_map_shows_the_places_it_is_about_whole_and_clear_of_the_HUD() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            var surveyed = 0;
            var story = new Story(
                game,
                moment =>
                {
                    // On leaving a place, once the map has turned to where the story sends the player; and on arrival.
                    if (moment is not "map" && !moment.StartsWith("at-", StringComparison.Ordinal))
                        return;
                    faults.AddRange(Survey(game, moment));
                    surveyed++;
                }
            );
            story.Begin();
            story.CrossThePass();
            story.SettleIn();
            story.ArmUp();
            story.FindTheLens();
            story.TakeTheCoil();
            story.LightTheCrown();

            // Nine trips, from the pass home to the Crown.
            Assert.Equal(18, surveyed);
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>The view as it stands, at each size and in each language, and then as it was.</summary>
    private static List<string> Survey(Playthrough game, string moment)
    {
        var (size, language) = (Display.Size, Globals.Instance.LocalizationManager.CurrentLanguage ?? "en");
        List<string> faults = [];
        var stand = game.User.MapMovement.StandSlot();
        var goal = (Services.HintService.ActiveHint as MapMovementHint)?.SlotConfig.Key;
        foreach (var (lang, width, height) in Views)
        {
            Localization.SwitchTo(lang);
            Display.Resize(width, height);
            game.Run(0.3);
            var view = $"{lang} {width}x{height}, {moment} (at {stand}, for {goal})";
            faults.AddRange(Clashes(view));
            foreach (var key in new[] { stand, goal }.OfType<string>().Distinct())
                faults.AddRange(Cut(view, game.IconOf(key)));
        }
        Localization.SwitchTo(language);
        Display.Resize((int)size.X, (int)size.Y);
        game.Step(2);
        return faults;
    }

    /// <summary>A place that the view is about, seen only in part, or partly under the HUD.</summary>
    private static IEnumerable<string> Cut(string view, MapSlotUi icon)
    {
        if (!icon._content.Active)
            yield break;
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var parts = Drawn(icon, except: null).ToList();
        if (parts is [])
            yield break;
        var whole = parts.Select(part => part.Bounds).Aggregate((all, one) => all.Union(one));
        if (whole.Overlaps(screen) && whole.Intersect(screen) != whole)
            yield return $"{view}: {icon.MapSlot?.Key} cut by the edge of the screen";
        foreach (var (name, label) in parts)
        {
            foreach (var (part, _) in Hud().Where(part => part.Bounds.Overlaps(label)))
                yield return $"{view}: {icon.MapSlot?.Key} {name} under {part}";
        }
    }

    /// <summary>
    /// As the map opens on a place or turns to one, each place in view that the edge of the screen cuts, or whose name,
    /// timers or buttons come within a hair of the HUD.
    /// </summary>
    private static IEnumerable<string> Edged(string view)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        // Half the reference canvas's unit of 8 of its 1080 rows.
        var hair = Display.Height / 270f;
        var hud = Hud();
        foreach (var icon in Stage.FindAll<MapSlotUi>().Where(icon => icon._content.Active))
        {
            var parts = Drawn(icon, except: null).Where(part => !Marks.Any(part.Name.Contains)).ToList();
            if (parts is [])
                continue;
            var whole = parts.Select(part => part.Bounds).Aggregate((all, one) => all.Union(one));
            if (whole.Overlaps(screen) && whole.Intersect(screen) != whole)
                yield return $"{view}: {icon.MapSlot?.Key} at {whole} cut by the edge of the screen";
            foreach (var (name, label) in parts)
            {
                foreach (var (part, bounds) in hud.Where(part => part.Bounds.Overlaps(label.Expanded(hair))))
                    yield return $"{view}: {icon.MapSlot?.Key} {name} at {label} within a hair of {part} at {bounds}";
            }
        }
    }

    /// <summary>Each part of a place's icon that a part of the HUD covers, even in part, even where the edge cuts it.</summary>
    private static IEnumerable<string> Clashes(string view)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        var hud = Hud();
        // A name and what is written under it keep off the top bar's free middle too, which reads as the bar; the marks
        // that stand on a place's point lie on the map there as its ground does.
        var bar = MapHud.TopBar(Stage.Find<TopPanel>());
        foreach (var icon in Stage.FindAll<MapSlotUi>().Where(icon => icon._content.Active))
        {
            foreach (var (name, label) in Drawn(icon, except: null).Where(part => part.Bounds.Overlaps(screen)))
            {
                foreach (var (part, hudBounds) in hud.Where(part => part.Bounds.Overlaps(label)))
                    yield return $"{view}: {icon.MapSlot?.Key} {name} at {label} under {part} at {hudBounds}";
            }
            if (bar is not { } strip || icon._hintPivot?.Transform.Parent?.SceneObject is not { } column)
                continue;
            foreach (var (name, label) in Drawn(column, except: null).Where(part => part.Bounds.Overlaps(strip)))
                yield return $"{view}: {icon.MapSlot?.Key} {name} at {label} in the top bar at {strip}";
        }

        // The tower beyond the peaks stands where its anchor is seen, as a place's name does.
        foreach (var mark in Stage.FindAll<InfectedAreaMapSlotUi>().Where(mark => mark.IsActiveAndEnabled))
        {
            foreach (var (name, drawn) in Drawn(mark, except: null).Where(part => part.Bounds.Overlaps(screen)))
            {
                foreach (var (part, _) in hud.Where(part => part.Bounds.Overlaps(drawn)))
                    yield return $"{view}: the far tower's {name} at {drawn} under {part}";
            }
        }
    }

    private static List<(string Name, Rect Bounds)> Hud() =>
        [
            .. new SceneMember?[]
            {
                Stage.Find<TopPanel>(),
                Stage.Find<ShortcutButtons>(),
                Stage.Find<UIScreenWorldMap>(),
                // Shown in a development build only.
                Stage.Find<DevkeysControllerButton>()?._button,
            }
                .OfType<SceneMember>()
                .SelectMany(root => Drawn(root, except: "Pointers")),
        ];

    private static string Short(string path) => string.Join('/', path.Split('/')[^2..]);

    /// <summary>What is drawn of a part, but for its backdrops, which cover much of the screen and nothing in it.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Drawn(SceneMember root, string? except)
    {
        var mostArea = Display.Width * Display.Height / 4f;
        foreach (var graphic in root.GetAllInChildren<Graphic>())
        {
            var bounds = graphic.RectTransform.ScreenBounds;
            if (
                graphic.IsActiveAndEnabled
                && graphic.Color.A > 0
                && !bounds.IsEmpty
                && bounds.Width * bounds.Height < mostArea
                && (except is null || !graphic.SceneObject.Path.Contains(except))
                // The guidance's arrows come and go, and are drawn over everything on purpose.
                && graphic.GetInParents<HintPointer>() is null
            )
                yield return (Short(graphic.SceneObject.Path), bounds);
        }
    }
}

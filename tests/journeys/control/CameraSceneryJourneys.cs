using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>The camera among the places' scenery: what it passes through, and who stands in its way.</summary>
public sealed class CameraSceneryJourneys
{
    /// <summary>Metres from an old fir's trunk within which its lowest boughs spread round the camera.</summary>
    private const float BoughsRoundTheCamera = 2.5f;

    /// <summary>
    /// One who turns their back on a well, a signpost, a lookout on stilts or a banner, a step or two from it, has the
    /// camera beside it or inside it: it turns faint, and does not fill the view. Nor does it stand there as a screen of
    /// dots: its roof, a stilt or its cloth right by the camera takes a third of the view, over the sky, so it turns no
    /// more than a haze, and the well, whose roof the camera gets right under, is gone. So do the Crown's columns beside
    /// one who walks up the stair between them, and its arch, which the camera passes under on the way on.
    /// </summary>
    [Fact]
    public void A_post_a_well_a_lookout_or_a_banner_beside_the_camera_turns_faint() =>
        Journey.Play(game =>
        {
            const float Away = 3.6f;
            const float Haze = 1f / 16;
            game.Start();
            var solid = new List<string>();
            game.Enter(Staging.HomeSlot);
            Look("Well", new(36.5f, 17.5f), most: 0);
            Look("Signpost", new(29, 5));
            game.Enter("camp");
            Look("Lookout", new(30, 29));
            Look("Banner", new(40.5f, 59.5f));
            game.Enter("crown");
            foreach (var z in (float[])[16, 22, 28])
            {
                game.StandAt(32, z);
                game.AimAt(new(32, 3, z + 30));
                game.Run(0.5);
                foreach (var column in Pieces("Column"))
                    if (column.Get<DitherTransparency>()!.GetTransparency16() is > Haze and < DitherTransparency.MAX)
                        solid.Add(
                            $"a column at {column.Transform.Position.XZ:0.0} stood as dots beside the stair at {z}"
                        );
            }
            // On up the stair and through the arch, which the camera passes under: its legs and span stand round the
            // player, no more than a haze.
            var arch = Pieces("Arch").Single().Get<DitherTransparency>()!;
            var (underArch, lookedThrough) = (0, 0);
            foreach (var z in (float[])[35, 37.5f, 40, 42.5f, 45])
            foreach (var aside in (float[])[0, 30, -30])
            {
                game.StandAt(32, z);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (aside, 10);
                game.Run(0.5);
                lookedThrough++;
                if (arch.GetTransparency16() is not < DitherTransparency.MAX)
                    continue;
                underArch++;
                if (arch.GetTransparency16() > Haze)
                    solid.Add(
                        $"the arch stood as dots, {arch.GetTransparency16():0.00} of its pixels, round one at {z} looking {aside}"
                    );
            }
            Assert.InRange(underArch, lookedThrough / 3, lookedThrough);
            Assert.True(solid.Count == 0, string.Join("\n", solid));

            // Stands north of the piece, looking north, so that the camera hangs over the piece.
            void Look(string name, Vector2 spot, float most = Haze)
            {
                var piece = Pieces(name).Single(part => Vector2.Distance(part.Transform.Position.XZ, spot) < 0.5f);
                game.StandAt(spot.X, spot.Y + Away);
                game.AimAt(new(spot.X, 1.5f, spot.Y + 20));
                game.Run(0.5);
                var camera = Eye.Position;
                var level = piece.Get<DitherTransparency>()?.GetTransparency16();
                if (Vector2.Distance(camera.XZ, spot) > 1.5f)
                    solid.Add(
                        $"the camera stood {Vector2.Distance(camera.XZ, spot):0.0} m from the {name}, not beside it"
                    );
                else if (level is not < DitherTransparency.MAX)
                    solid.Add($"the {name} stood solid {Vector2.Distance(camera.XZ, spot):0.0} m from the camera");
                else if (level > most)
                    solid.Add($"the {name} stood as a screen of dots, {level:0.00} of its pixels, by the camera");
            }
        });

    private static IEnumerable<MeshRenderer> Pieces(string name) =>
        Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == name);

    /// <summary>
    /// One who comes home and walks straight on from where they arrive, past Bram, does not have him stand between
    /// the camera and their figure.
    /// </summary>
    [Fact]
    public void One_who_walks_on_past_Bram_from_the_homes_start_does_not_have_him_before_the_camera() =>
        Journey.Play(game =>
        {
            // Where one arrives at home, and the way one faces there.
            var (start, heading) = (new Vector2(32, 8), -40 * Maths.DegToRad);
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.StandAt(start.X, start.Y);
            var ahead = start + new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * 30;
            game.AimAt(new(ahead.X, 1.5f, ahead.Y));
            var bram = game.Nearest("bram");
            var (body, nearest) = (LocationController.ModelToViewPos(bram.Position).XZ, float.MaxValue);

            var walked = 0f;
            var from = Avatar.Position;
            game.Hold(
                InputKey.W,
                () =>
                {
                    var head = ViewOf(Avatar).Transform.Position.XZ;
                    nearest = MathF.Min(nearest, Distance(body, Eye.Position.XZ, head));
                    walked = (float)Math.Sqrt(from.SqDistance(Avatar.Position)) / 1000;
                    return walked > 12;
                },
                within: 20
            );
            Assert.True(nearest > 0.8f, $"Bram came within {nearest:0.00} m of the line from the camera to the player");
        });

    /// <summary>
    /// One who walks on past Bram, to the meadow or to a fire built beyond him, or backs into him, and has him at their
    /// back has the camera in the space round him: he turns to a haze, and neither fills the lower corner of the view over
    /// its buttons nor hides their figure. One who walks up to him to talk sees him solid again.
    /// </summary>
    [Fact]
    public void Bram_at_the_players_back_by_the_camera_turns_faint() =>
        Journey.Play(game =>
        {
            const float Haze = 1f / 16;
            game.Start();
            game.Enter(Staging.HomeSlot);
            var bram = game.Nearest("bram");
            var body = LocationController.ModelToViewPos(bram.Position);
            var figure = game.View(bram).GetAllInChildren<DitherTransparency>();
            Assert.NotEmpty(figure);
            var (solid, judged) = (new List<string>(), 0);
            // A few metres on from him, looking on, with the camera hanging about where he stands and him in the view.
            foreach (var heading in (float[])[-60, -20, 20, 60])
            foreach (
                var (onward, aside) in from onward in (float[])[1.4f, 2.5f, 3.6f]
                from aside in (float[])[-10, 0, 10]
                select (onward, aside)
            )
            {
                var way = heading * Maths.DegToRad;
                game.StandAt(body.X + MathF.Sin(way) * onward, body.Z + MathF.Cos(way) * onward);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (heading + aside, 10);
                game.Run(0.5);
                var by = Vector2.Distance(Eye.Position.XZ, body.XZ);
                // Beside the camera or behind it, out of the view, he may stand as he is.
                var seen = Camera.Main!.WorldToViewportPoint(body + Vector3.Up);
                if (by > 2.8f || seen.Z <= 0 || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                    continue;
                judged++;
                foreach (var part in figure.Where(part => part.GetTransparency16() > Haze))
                    solid.Add(
                        $"{onward} m on at {heading}, looking {aside} aside: Bram at {part.GetTransparency16():0.00}, the camera {by:0.0} m from him"
                    );
            }
            Assert.True(judged > 6, $"the camera came by Bram in only {judged} looks");
            Assert.True(solid.Count == 0, string.Join("\n", solid));
            // One who has backed up to him, touching him or a step off, and looks away from him or aslant, has him
            // between the camera and their figure: wherever he stands across it, he is a haze.
            var bulk = SceneObject
                .Spawn(
                    "Bram's bulk",
                    null,
                    new CapsuleCollider
                    {
                        Radius = 0.3f,
                        Height = 1.8f,
                        Center = Vector3.Up * 0.9f,
                    }
                )
                .Require<Collider>();
            bulk.Transform.Position = game.View(bram).Transform.Position;
            var covered = 0;
            foreach (var bearing in Enumerable.Range(0, 16).Select(step => step * 22.5f))
            foreach (var metres in (float[])[0.65f, 0.9f, 1.2f])
            foreach (var away in (float[])[-45, -22.5f, 0, 22.5f, 45])
            {
                var way = bearing * Maths.DegToRad;
                var at = game.View(bram).Transform.Position;
                game.StandAt(at.X + MathF.Sin(way) * metres, at.Z + MathF.Cos(way) * metres);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (bearing + away, 10);
                game.Run(0.3);
                var feet = ViewOf(Avatar).Transform.Position;
                var hidden = ((float[])[0.4f, 0.9f, 1.3f, 1.65f]).Count(height =>
                    bulk.Raycast(
                        new Ray(Eye.Position, feet + Vector3.Up * height - Eye.Position),
                        out _,
                        Vector3.Distance(Eye.Position, feet + Vector3.Up * height)
                    )
                );
                if (hidden < 2)
                    continue;
                covered++;
                foreach (var part in figure.Where(part => part.GetTransparency16() > Haze).Take(1))
                    solid.Add(
                        $"{metres} m before him at {bearing}, looking {away} from away: Bram at {part.GetTransparency16():0.00}, across the figure"
                    );
            }
            Assert.True(covered > 20, $"Bram stood across the figure in only {covered} looks");
            Assert.True(solid.Count == 0, string.Join("\n", solid));
            // One who walks up to him to talk, from any side, and looks at him or past him, has the camera well behind
            // them, and sees him solid wherever he shows; so does one who stands beside him, with the camera as near.
            foreach (var bearing in Enumerable.Range(0, 16).Select(step => step * 22.5f))
            foreach (var metres in (float[])[0.9f, 1.3f, 2.5f])
            foreach (var past in Enumerable.Range(-4, 9).Select(step => step * 22.5f))
            {
                var way = bearing * Maths.DegToRad;
                var at = game.View(bram).Transform.Position;
                game.StandAt(at.X + MathF.Sin(way) * metres, at.Z + MathF.Cos(way) * metres);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (bearing + 180 + past, 10);
                game.Run(0.3);
                var seen = Camera.Main!.WorldToViewportPoint(at + Vector3.Up);
                if (seen.Z <= 0 || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                    continue;
                foreach (var part in figure.Where(part => part.GetTransparency16() < DitherTransparency.MAX).Take(1))
                    solid.Add(
                        $"{metres} m off at {bearing}, looking {past} past him: Bram at {part.GetTransparency16():0.00}"
                    );
            }
            Assert.True(solid.Count == 0, string.Join("\n", solid));
        });

    /// <summary>
    /// One who stands a step or two beyond their fire, looking away from it, has the camera hanging about the fire: its
    /// tripod and pot turn to a haze rather than stand across the lower middle of the view. One who walks up to the fire
    /// from any side, and stands at it looking at it or past it, sees it solid wherever it shows.
    /// </summary>
    [Fact]
    public void A_campfire_at_the_players_back_by_the_camera_turns_faint() =>
        Journey.Play(game =>
        {
            const float Haze = 1f / 16;
            game.StartOnMeadow();
            var fire = game.Spawn("campfire", 0, 0);
            game.Run(0.5);
            var hearth = LocationController.ModelToViewPos(fire.Position);
            var parts = game.View(fire).GetAllInChildren<DitherTransparency>();
            Assert.NotEmpty(parts);
            var solid = new List<string>();
            foreach (var heading in (float[])[0, 90, 200])
            foreach (var onward in (float[])[1, 2])
            {
                var way = heading * Maths.DegToRad;
                game.StandAt(hearth.X + MathF.Sin(way) * onward, hearth.Z + MathF.Cos(way) * onward);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (heading, 15);
                game.Run(0.5);
                foreach (var part in parts.Where(part => part.GetTransparency16() > Haze))
                    solid.Add($"{onward} m on at {heading}: the fire at {part.GetTransparency16():0.00}");
            }
            Assert.True(solid.Count == 0, string.Join("\n", solid));
            // Walking up to it from any side, and looking at it or past it, the camera hangs well behind the player. The
            // space is judged by its box, whose corners reach furthest: from a slant the camera is nearest them.
            foreach (var bearing in Enumerable.Range(0, 16).Select(step => step * 22.5f))
            foreach (var metres in (float[])[0.9f, 1.3f, 2.5f])
            foreach (var past in Enumerable.Range(-4, 9).Select(step => step * 22.5f))
            {
                var way = bearing * Maths.DegToRad;
                game.StandAt(hearth.X + MathF.Sin(way) * metres, hearth.Z + MathF.Cos(way) * metres);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (bearing + 180 + past, 15);
                game.Run(0.3);
                var seen = Camera.Main!.WorldToViewportPoint(hearth + Vector3.Up / 2);
                if (seen.Z <= 0 || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                    continue;
                foreach (var part in parts.Where(part => part.GetTransparency16() < DitherTransparency.MAX))
                    solid.Add(
                        $"{metres} m off at {bearing}, looking {past} past it: the fire at {part.GetTransparency16():0.00}"
                    );
            }
            Assert.True(solid.Count == 0, string.Join("\n", solid));
        });

    /// <summary>
    /// One who has Bram faint at their back, with the camera by him, and opens building mode sees him solid from above;
    /// once they close it, the camera back by him turns him faint again.
    /// </summary>
    [Fact]
    public void Bram_left_faint_at_the_players_back_is_solid_in_building_mode() =>
        Journey.Play(game =>
        {
            const float Haze = 1f / 16;
            game.StartAtHome();
            var bram = game.View(game.Nearest("bram"));
            var figure = bram.GetAllInChildren<DitherTransparency>();
            var (body, way) = (bram.Transform.Position, 20 * Maths.DegToRad);
            game.StandAt(body.X + MathF.Sin(way) * 1.4f, body.Z + MathF.Cos(way) * 1.4f);
            (Orbit.LookAngleX, Orbit.LookAngleY) = (20, 10);
            game.Run(0.5);
            Assert.All(figure, part => Assert.True(part.GetTransparency16() <= Haze, "Bram is not faint"));
            game.StartBuilding();
            Assert.Equal(CameraState.Building, game.Find<CameraManager>().State);
            Assert.All(figure, part => Assert.Equal(DitherTransparency.MAX, part.GetTransparency16()));
            game.Click("building.done");
            game.Run(0.5);
            Assert.All(figure, part => Assert.True(part.GetTransparency16() <= Haze, "Bram is not faint again"));
        });

    /// <summary>
    /// One who stands with the camera drawn in close behind them, their figure faded out, and opens building mode sees
    /// their figure whole from above; once they close it, the camera drawn in again fades it again.
    /// </summary>
    [Fact]
    public void The_figure_faded_by_the_camera_drawn_in_is_whole_in_building_mode() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var chest = game.View(game.Nearest("chest")).Transform.Position;
            var spots =
                from metres in (float[])[1, 1.5f, 2, 3]
                from bearing in Enumerable.Range(0, 8).Select(step => step * 45 * Maths.DegToRad)
                from heading in Enumerable.Range(0, 8).Select(step => step * 45f)
                select (X: chest.X + MathF.Sin(bearing) * metres, Z: chest.Z + MathF.Cos(bearing) * metres, heading);
            var faded = spots.FirstOrDefault(spot =>
            {
                game.StandAt(spot.X, spot.Z);
                (Orbit.LookAngleX, Orbit.LookAngleY) = (spot.heading, 0);
                game.Run(0.3);
                return ViewOf(Avatar).Fade < 0.5f;
            });
            Assert.True(ViewOf(Avatar).Fade < 0.5f, "the camera faded the figure nowhere by the chest");
            game.StartBuilding();
            Assert.Equal(1, ViewOf(Avatar).Fade);
            game.Click("building.done");
            game.Run(0.5);
            Assert.True(ViewOf(Avatar).Fade < 0.5f, $"the figure is not faded again at {faded}");
        });

    /// <summary>
    /// An old fir whose trunk comes between the camera and the player, on foot or in the mech, whose camera hangs further
    /// back, turns faint: the camera passes by trunks, and the view would be all bark.
    /// </summary>
    [Fact]
    public void An_old_fir_between_the_camera_and_the_player_on_foot_or_in_the_mech_turns_faint() =>
        Journey.Play(game =>
        {
            game.Start().Enter("pinewood");
            var firs = Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == "Old fir").Take(4).ToList();
            var trunks = Stage.FindAll<Collider>().Where(part => part.SceneObject.Name == "Obstacle").ToList();
            var solid = new List<string>();
            Look("on foot");
            game.MountMech();
            Look("in the mech");
            Assert.True(solid.Count == 0, string.Join("\n", solid));

            void Look(string how)
            {
                var sightings = 0;
                foreach (var fir in firs)
                {
                    var foot = fir.Transform.Position;
                    var trunk = trunks.MinBy(part => Vector2.Distance(part.Transform.Position.XZ, foot.XZ))!;
                    foreach (var heading in (float[])[0, 120, 240])
                    foreach (var metres in (float[])[1, 2, 3, 4, 5])
                    {
                        // Facing away from the fir, with the fir at the back.
                        var away = (Quaternion.Euler(0, heading, 0) * Vector3.Forward).XZ;
                        var spot = foot.XZ + away * (metres + 1);
                        game.StandAt(spot.X, spot.Y);
                        var ahead = spot + away * 30;
                        game.AimAt(new(ahead.X, foot.Y + 2, ahead.Y));
                        game.Run(0.3);
                        var (eye, head) = (Eye.Position, ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f);
                        var isBetween = PhysicsWorld
                            .RaycastAll(new Ray(head, eye - head), Vector3.Distance(head, eye))
                            .Any(hit => hit.Collider == trunk);
                        if (!isBetween)
                            continue;
                        sightings++;
                        if (fir.Get<DitherTransparency>()?.GetTransparency16() is not < DitherTransparency.MAX)
                            solid.Add(
                                $"{how}, {metres} m from the fir at {foot.XZ:0.0}, heading {heading}: it stood solid"
                            );
                    }
                }
                // The walk puts a trunk in the way often enough for the check to mean something.
                Assert.True(sightings > 10, $"A trunk came between only {sightings} times {how}");
            }
        });

    /// <summary>
    /// An old fir a step or two ahead, whose trunk one looks down at, may hold the camera in its see-through space, which
    /// reaches as far as the camera hangs; it still shows plainly enough that one who walks on sees it in the way.
    /// </summary>
    [Fact]
    public void An_old_fir_just_ahead_that_the_player_looks_down_at_stays_in_sight() =>
        Journey.Play(game =>
        {
            game.Start().Enter("pinewood");
            var firs = Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == "Old fir").Take(3).ToList();
            var unseen = new List<string>();
            foreach (var fir in firs)
            foreach (var heading in (float[])[0, 90, 200])
            foreach (var metres in (float[])[3, 2, 1.3f])
            {
                // Walking up to the fir, looking at its trunk.
                var foot = fir.Transform.Position;
                var spot = foot.XZ - (Quaternion.Euler(0, heading, 0) * Vector3.Forward).XZ * metres;
                game.StandAt(spot.X, spot.Y);
                game.AimAt(foot + Vector3.Up * 1.5f);
                game.Run(0.3);
                if (fir.Get<DitherTransparency>()!.GetTransparency16() < 0.25f)
                    unseen.Add($"{metres} m before the fir at {foot.XZ:0.0}, heading {heading}");
            }
            Assert.True(unseen.Count == 0, "Hardly to be seen:\n" + string.Join("\n", unseen));
        });

    /// <summary>
    /// One who walks up to a pine at Whisper Pines to fell it, from any side, has no old fir's boughs round the camera:
    /// a fir faint from in there fills half the view with dots. One further off is faint only at the edge of the view.
    /// </summary>
    [Fact]
    public void One_who_fells_a_pine_at_Whisper_Pines_has_no_fir_round_the_camera() =>
        Journey.Play(game =>
        {
            game.Start().Enter("pinewood");
            var firs = Stage
                .FindAll<MeshRenderer>()
                .Where(part => part.SceneObject.Name == "Old fir")
                .Select(part => part.Get<DitherTransparency>()!)
                .ToList();
            var faded = new List<string>();
            foreach (var pine in game.Objects("pine").ToList())
            foreach (var heading in (float[])[0, 45, 90, 135, 180, 225, 270, 315])
            {
                var foot = LocationController.ModelToViewPos(pine.Position);
                var spot = foot.XZ - (Quaternion.Euler(0, heading, 0) * Vector3.Forward).XZ * 2;
                game.StandAt(spot.X, spot.Y);
                game.AimAt(foot + Vector3.Up * 1.5f);
                game.Run(0.3);
                foreach (
                    var fir in firs.Where(fir =>
                        fir.GetTransparency16() < DitherTransparency.MAX
                        && Vector2.Distance(Eye.Position.XZ, fir.Transform.Position.XZ) < BoughsRoundTheCamera
                    )
                )
                    faded.Add(
                        $"at the pine at {foot.XZ:0.0}, heading {heading}: the fir at {fir.Transform.Position.XZ:0.0}"
                    );
            }
            Assert.True(faded.Count == 0, "A fir round the camera:\n" + string.Join("\n", faded));
        });

    /// <summary>
    /// In Relay Nine's hall, office and vault, with their shutters open, one who stands against a wall, in a corner or
    /// in a doorway and looks about, level or down over the walls, never has the camera inside a wall or behind one.
    /// What is drawn counts, not only what stops the camera: a wall broken off above it would hide the player too, and so
    /// would an open shutter's lintel, with its slats wound up under it, over one who stands in its doorway.
    /// </summary>
    [Fact]
    public void In_Relay_Nines_rooms_the_camera_stays_out_of_the_walls_whichever_way_it_turns() =>
        Journey.Play(game =>
        {
            OpenTheRelay(game);
            var shutters = game.Objects("stationDoorOpen");
            Assert.Equal(2, shutters.Count);
            var lintels = Drawn(shutters.SelectMany(door => game.View(door).GetAllInChildren<MeshRenderer>()));
            // A step from the vault's lock, on the room's side, wherever in the vault it stands.
            var lockAt = game.View(game.Nearest("codeLock")).Transform.Position.XZ;
            var atLock = lockAt + Vector2.Normalize(new Vector2(36, 53) - lockAt);
            var astray = LookAboutBy(
                game,
                "Station wall",
                lintels,
                [
                    // The vault: at its lock, in its corners and either side of its doorway.
                    atLock,
                    new(31, 61.4f),
                    new(41, 61.4f),
                    new(31, 50),
                    new(36, 49.9f),
                    new(36, 49),
                    new(35, 48.2f),
                    // The office: in its corners and where it opens into the hall.
                    new(19, 35),
                    new(19, 48),
                    new(29.2f, 44),
                    new(30, 44),
                    new(30.8f, 45),
                    // The hall: by its door and in its far corner.
                    new(40, 34.8f),
                    new(40, 34),
                    new(49, 48),
                    new(31, 35),
                ],
                [
                    (new(36, 61.4f), new(36, 64.4f)),
                    (new(31, 54), new(28, 54)),
                    (new(34.5f, 50), new(33, 48)),
                    (new(21, 40), new(16, 40)),
                    (new(29, 42.8f), new(31, 41)),
                ]
            );
            Assert.True(astray.Count == 0, string.Join("\n", astray));
        });

    /// <summary>
    /// One who walks through Relay Nine, from the road in through the hall, the office and the vault and out again,
    /// looking the way they go, aside or back the way they came, has the camera out of the walls and their figure in
    /// sight in every frame: not behind a wall or a shutter, not off the screen, and not faded out by a camera drawn in
    /// to their head. Nor does a lamp that the camera passes close by stand across the view as a screen of dots.
    /// </summary>
    [Fact]
    public void Walking_through_Relay_Nines_rooms_the_player_stays_in_sight() =>
        Journey.Play(game =>
        {
            OpenTheRelay(game);
            Display.Resize(1280, 720);
            game.Run(0.5);
            var drawn = Drawn(
                Stage
                    .FindAll<MeshRenderer>()
                    .Where(part => part.SceneObject.Name == "Station wall")
                    .Concat(
                        game.Objects("stationDoorOpen")
                            .SelectMany(door => game.View(door).GetAllInChildren<MeshRenderer>())
                    )
            );
            var reach = NearPlaneReach(Cameras.CameraFollower);
            // What turns see-through round the camera.
            var seenThrough = Stage
                .FindAll<DitherSwitcher>()
                .Select(space => space.GetInParents<DitherTransparency>())
                .OfType<DitherTransparency>()
                .Distinct()
                .ToList();
            Assert.NotEmpty(seenThrough);
            Vector2[] route =
            [
                // Up the road and in by the west side of the hall's door, and round to its middle.
                new(35.5f, 12),
                new(37.4f, 28),
                new(38.3f, 40),
                new(40, 30),
                new(40, 40),
                new(34, 43),
                new(26, 44),
                new(20, 38),
                new(21, 47),
                new(28, 47),
                new(26, 37),
                new(32, 44),
                new(36, 47),
                new(36, 53),
                new(32.5f, 54),
                new(33, 60.9f),
                new(40, 60.4f),
                new(39.5f, 51),
                new(36, 47),
                new(38, 44),
                new(46, 44),
                new(46, 37),
                new(40, 37),
                new(40, 28),
            ];
            var astray = new List<string>();
            var frames = 0;
            foreach (var aside in (float[])[0, 90, 180, -90])
            {
                game.StandAt(route[0].X, route[0].Y);
                foreach (var waypoint in route.Skip(1))
                {
                    var target = PositionLib.Create(waypoint.X, waypoint.Y);
                    // The view turns at once to the new way, and is judged from the frame after.
                    var isTurning = true;
                    for (var end = Time.RealSeconds + 12; Time.RealSeconds < end; game.Step(), isTurning = false)
                    {
                        var here = Avatar.Position;
                        var way = new Vector2(target.X - here.X, target.Y - here.Y);
                        if (way.Length() < 500)
                            break;
                        (Orbit.LookAngleX, Orbit.LookAngleY) = (MathF.Atan2(way.X, way.Y) * Maths.RadToDeg + aside, 15);
                        game.SteerTowards(target, metres: 0.5f);
                        frames++;
                        if (!isTurning && Astray(drawn, reach, mayFade: aside != 0) is { } fault)
                            astray.Add($"walking to {waypoint}, looking {aside} from the way, at {here}: {fault}");
                        foreach (
                            var dots in seenThrough.Where(piece =>
                                piece.GetTransparency16() is > 0 and < Dither.OpaqueLevel
                            )
                        )
                            astray.Add(
                                $"walking to {waypoint}, looking {aside} from the way, at {here}: the {dots.SceneObject.Name} at {dots.Transform.Position.XZ:0.0} a screen of dots by the camera"
                            );
                    }
                    Assert.True(
                        Vector2.Distance(LocationController.ModelToViewPos(Avatar.Position).XZ, waypoint) < 1,
                        $"held at {Avatar.Position} on the way to {waypoint}"
                    );
                }
                game.SteerTowards(Avatar.Position, metres: 1);
            }
            Assert.True(
                astray.Count == 0,
                $"{astray.Count} of {frames} frames:\n" + string.Join("\n", astray.Take(60))
            );
        });

    /// <summary>Relay Nine with its machines down and its shutters open.</summary>
    private static void OpenTheRelay(Playthrough game)
    {
        game.Start().Enter("relay");
        foreach (var enemy in (string[])["strider", "skitter"])
        foreach (var creature in game.Objects(enemy))
            game.Slay(creature);
        foreach (var door in (string[])["hallDoor", "stationDoor"])
            game.Nearest(door).Suspend(SuspendMode.Kill | SuspendMode.CreateNext);
        game.Run(0.5);
    }

    /// <summary>
    /// What is wrong with the view of the player from where the camera stands, if anything. One who walks with a wall
    /// close at the side that the camera looks from has the camera drawn in to their head, where their figure fades out
    /// rather than fill the view: that may be allowed.
    /// </summary>
    private static string? Astray(HashSet<Collider> walls, float reach, bool mayFade)
    {
        var player = ViewOf(Avatar);
        var (eye, head) = (Eye.Position, player.Transform.Position + Vector3.Up * 1.5f);
        var touching = new Collider[8];
        if (
            touching[..PhysicsWorld.OverlapSphere(eye, reach, touching, triggers: false)]
                .FirstOrDefault(walls.Contains) is
            { } wall
        )
            return $"the camera at {eye:0.00} in a {wall.Transform.Parent?.SceneObject.Name} at {wall.Bounds.Center:0.00}";
        if (
            PhysicsWorld
                .RaycastAll(new Ray(head, eye - head), Vector3.Distance(head, eye), triggers: false)
                .Any(hit => walls.Contains(hit.Collider))
        )
            return $"the camera at {eye:0.00} behind a wall";
        // Its fading follows the camera a frame behind.
        var isDrawnIn =
            Vector3.Distance(eye, player.Transform.Position) < Globals.Configs.CameraPreset.StartFadeDistance;
        if (mayFade && (isDrawnIn || player.Fade <= 0))
            return null;
        if (player.Fade <= 0)
            return $"the figure faded out, the camera {Vector3.Distance(eye, player.Transform.Position):0.00} m from it";
        var seen = Cameras.CameraFollower.WorldToScreenPoint(player.Transform.Position + Vector3.Up * 1.2f);
        return seen.Z > 0 && seen.X >= 0 && seen.X <= Display.Width && seen.Y >= 0 && seen.Y <= Display.Height
            ? null
            : $"the figure off the screen at {seen:0}";
    }

    /// <summary>
    /// Stands at each spot, and walks from others into the wall as far as the player gets, then turns the camera all
    /// round, level and looking down, and tells where it stood in a wall of the kind, as it is drawn, or behind one.
    /// </summary>
    private static List<string> LookAboutBy(
        Playthrough game,
        string wall,
        HashSet<Collider> alsoDrawn,
        Vector2[] spots,
        (Vector2 From, Vector2 Towards)[] walks
    )
    {
        // As wide as the game is shown: the near plane's corners reach furthest aside then.
        Display.Resize(2560, 1080);
        game.Run(0.5);
        var drawn = Drawn(Stage.FindAll<MeshRenderer>().Where(part => part.SceneObject.Name == wall));
        Assert.NotEmpty(drawn);
        drawn.UnionWith(alsoDrawn);
        var reach = NearPlaneReach(Cameras.CameraFollower);
        var astray = new List<string>();
        foreach (var spot in spots)
        {
            game.StandAt(spot.X, spot.Y);
            Look(spot);
        }
        foreach (var (spot, towards) in walks)
        {
            game.StandAt(spot.X, spot.Y);
            var target = PositionLib.Create(towards.X, towards.Y);
            for (var end = Time.RealSeconds + 1.5; Time.RealSeconds < end; game.Step())
                game.SteerTowards(target, metres: 0);
            game.SteerTowards(Services.Game.Avatar.Position, metres: 1);
            Look(spot);
        }
        return astray;

        void Look(Vector2 spot)
        {
            // Down to the steepest look there is, which puts the camera high over the player's head.
            var steepest = Globals.Configs.CameraPreset.VerticalCameraAngleMax;
            foreach (
                var (pitch, yaw) in from pitch in new[] { -10f, 20, 40, 50, 60, steepest }
                from yaw in Enumerable.Range(0, 16)
                select (pitch, yaw * 22.5f)
            )
            {
                (Orbit.LookAngleX, Orbit.LookAngleY) = (yaw, pitch);
                game.Run(0.2);
                var (eye, head) = (Eye.Position, ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f);
                var touching = new Collider[8];
                var isInWall = touching[..PhysicsWorld.OverlapSphere(eye, reach, touching, triggers: false)]
                    .Any(drawn.Contains);
                var isBeyondWall = PhysicsWorld
                    .RaycastAll(new Ray(head, eye - head), Vector3.Distance(head, eye), triggers: false)
                    .Any(hit => drawn.Contains(hit.Collider));
                if (isInWall || isBeyondWall)
                    astray.Add(
                        $"at {spot} looking {yaw}/{pitch}: {(isInWall ? "in" : "beyond")} a {wall} or a shutter, eye {eye:0.00}"
                    );
            }
        }
    }

    /// <summary>Metres from a point to the segment between two others.</summary>
    private static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + (b - a) * along);
    }
}

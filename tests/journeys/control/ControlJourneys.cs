/*
 * Plays the game through fed input and simulated frames, and checks where the avatar walks, where
 * the camera comes to rest and what opens, closes or gives way. Each test hands Journey.Play a
 * body that starts a scene, places the avatar or turns the camera, lets game time pass with Step,
 * Run or Until, and reads the outcome only then, since input and poses take effect as frames go
 * by. The camera tests that sweep over many looks collect their misses in a list and assert once
 * at the end, so one run names them together. DrawnSkins, Crosses and Pierces let those tests
 * judge by the drawn shapes. Model positions count in atoms, 1,000 to a metre, while StandAt and
 * the views use metres.
 */
using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>Walking, looking about and backing out, with the mouse and the keys.</summary>
public sealed class ControlJourneys
{
    /// <summary>
    /// The jump is 20 m within one frame, which would read as an enormous speed if it were taken
    /// for walking. The highest forward animation of the next five frames is kept, because a spike
    /// might last a single frame and be gone from the last one.
    /// </summary>
    [Fact]
    public void A_teleport_is_no_stride() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Run(1);
            Avatar.SetTeleportPosition(Avatar.Position + new MPoint(20_000, 0));
            // Delivers the pending notices of the new position now, so that the frames sampled
            // below come after the jump has been told.
            NotificationCenter.FireAll();
            var fastest = 0f;
            for (var frame = 0; frame < 5; frame++)
            {
                game.Step();
                fastest = MathF.Max(fastest, ViewOf(Avatar).AnimationForward);
            }
            Assert.InRange(fastest, 0, 1);
        });

    /// <summary>
    /// The button stays down while the area is switched off, so the release that would normally end
    /// the drag never reaches it in time. Both the input value and the heading must then hold still
    /// for five frames.
    /// </summary>
    [Fact]
    public void The_camera_area_hidden_in_mid_drag_lets_go_of_the_camera() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            InputFeed.MovePointer(Middle);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            InputFeed.MovePointer(Middle + new Vector2(40, 0));
            game.Step();
            // Proves that the drag was under way. Without this the checks below would also pass if
            // the press had never taken hold.
            Assert.True(CameraInput.Moved);

            var area = game.Find<CameraInput>().SceneObject;
            area.Active = false;
            // Read after the area is hidden and before another frame runs, so a turn in the frames
            // that follow shows up as a difference.
            var heading = Orbit.LookAngleX;
            game.Step(5);
            Assert.Equal((Vector2.Zero, heading), (CameraInput.InputValue, Orbit.LookAngleX));
            InputFeed.Release(InputKey.MouseLeft);
            area.Active = true;
        });

    /// <summary>
    /// The test keeps its own reference to the branches, as a click already on its way would, and
    /// uses it after the location has let go of them. The DoesNotContain check comes first, because
    /// with the branches still there the interaction would be a proper one.
    /// </summary>
    [Fact]
    public void Using_what_has_just_left_the_place_asks_nothing_of_the_model() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var branches = game.Spawn("branches", -1, 0);
            branches.Suspend(SuspendMode.None);
            game.Run(0.5);
            Assert.DoesNotContain(branches, game.Location.LocationObjects);
            InteractionManager.Interact(branches, repeatable: false);
            game.Run(0.5);
            Assert.Null(Avatar.Interaction);
        });

    /// <summary>
    /// The walk is measured against the camera's heading before and after the camera is turned, so
    /// directions fixed to the world would fail in the second half.
    /// </summary>
    [Fact]
    public void The_keys_and_the_stick_walk_the_way_the_camera_looks() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            // At the starting heading W leads straight along Y, with X exactly 0, and D straight
            // along X. The idle second between them must add nothing, which rules out the avatar
            // gliding on after the key is up.
            Assert.True(game.Travel(() => game.Hold(InputKey.W, 0.6)) is { X: 0, Y: > 2 });
            Assert.Equal(Vector2.Zero, game.Travel(() => game.Run(1)));
            Assert.True(game.Travel(() => game.Hold(InputKey.D, 0.6)) is { X: > 2, Y: 0 });

            game.Drag(Middle, Middle + new Vector2(60, 20));
            Assert.True(Eye.Forward is { X: > 0.2f, Y: > 0.05f }, $"right and up, not {Eye.Forward}");
            Assert.InRange(Vector2.Angle(game.Travel(() => game.Hold(InputKey.W, 0.6)), Eye.Forward.XZ), 0, 2);

            var stick = game.Find<Joystick>().RectTransform.ScreenBounds.Center;
            // A push of 15 pixels is within the stick's dead zone and must not move the avatar at
            // all. One of 600 goes far beyond it to the right, so the walk has to lie at right
            // angles to the view, give or take 2 degrees.
            Assert.Equal(Vector2.Zero, game.Travel(() => game.Drag(stick, stick + new Vector2(0, 15))));
            var pushed = game.Travel(() => game.Drag(stick, stick + new Vector2(600, 0)));
            Assert.InRange(Vector2.SignedAngle(pushed, Eye.Forward.XZ), 88, 92);
            // Drag has let go of the stick by now, so no speed may linger in the character's
            // input.
            Assert.Equal(0, Services.Game.CharacterInput.MoveSpeed);
        });

    /// <summary>
    /// The rail has to do two things: stop the walk, and keep what lies behind it from being
    /// offered for use. They are checked in turn, the second one first, while the avatar stands
    /// still.
    /// </summary>
    [Fact]
    public void The_roadside_rail_holds_the_avatar_back_and_the_pebbles_beyond_it_out_of_reach() =>
        Journey.Play(game =>
        {
            game.Start();
            var avatar = Services.Game.Avatar;
            game.Spawn("pebbles", new MPoint(29_500, 14_500));
            game.StandAt(26.9f, 14.8f);
            game.Run(1);
            // The asked-for spots are about 2.6 m apart (2.6 m along x and 0.3 m along z).
            // Checking that they are under 3 m shows that the pebbles really lie close by when
            // nothing is offered for use.
            Assert.True(game.Nearest("pebbles").Position.SqDistance(avatar.Position) < MathHelper.Square(3_000));
            Assert.Null(InteractionManager.Instance.CurrentUseObject);

            // Straight at it, and then along it: the avatar stays on the road side, and walks off again.
            foreach (var keys in new[] { new[] { InputKey.D }, [InputKey.D, InputKey.W] })
            {
                game.StandAt(26.8f, 12.8f);
                foreach (var key in keys)
                    game.SetKey(key, isDown: true);
                // The limit is checked in each frame, not just at the end, so a brief slip through
                // the rail is caught too. RailAt gives the limit for the avatar's present z: at
                // 14,500 it is 28,000 - 2,500 / 8 = 27,688, and both of its slopes meet at 27,500
                // where z is 16,000.
                for (var end = Time.Real + TimeSpan.FromSeconds(1.5); Time.Real < end; game.Step())
                    Assert.True(avatar.Position.X < RailAt(avatar.Position.Y), $"{avatar.Position} is past the rail");
                // The keys must be up before the walk back is tried, since a D still held would
                // pull against A and make a free avatar look stuck.
                foreach (var key in keys)
                    game.SetKey(key, isDown: false);
                Assert.True(game.Travel(() => game.Hold(InputKey.A, 0.6)).X < -1.5f, "the avatar is stuck");
            }

            // The rail's corners, from the north: atoms of x where it stands at atoms of z.
            static int RailAt(int z) => z < 16_000 ? 28_000 - (z - 12_000) / 8 : 27_500 - (z - 16_000) * 3 / 8;
        });

    /// <summary>
    /// Four lanes are tried, from 26 m to 27.25 m in x, because how the avatar meets the slanting
    /// rail depends on how close to it the walk begins.
    /// </summary>
    [Fact]
    public void Walking_north_beside_the_roadside_rail_never_stops_dead() =>
        Journey.Play(game =>
        {
            game.Start();
            var avatar = Services.Game.Avatar;
            foreach (var x in (float[])[26, 26.5f, 27, 27.25f])
            {
                game.StandAt(x, 11.5f);
                // Every frame's time and place go in here while W is down, and the search for a
                // stall runs over the finished track.
                var track = new List<(TimeSpan At, MPoint Position)>();
                game.SetKey(InputKey.W, isDown: true);
                for (var end = Time.Real + TimeSpan.FromSeconds(3); Time.Real < end; game.Step())
                    track.Add((Time.Real, avatar.Position));
                game.SetKey(InputKey.W, isDown: false);
                // Gives the walk time to end before the avatar is put at the start of the next
                // lane.
                game.Run(0.2);

                // The rail bends the way to the north-west, and the avatar slides along it all the way.
                var stall = track.FirstOrDefault(early =>
                    track.FirstOrDefault(late => late.At >= early.At + TimeSpan.FromSeconds(0.5))
                        is { At.Ticks: > 0 } late
                    && late.Position.SqDistance(early.Position) < MathHelper.Square(1_000)
                );
                // A stall is a sample whose first successor at least half a second later lies less
                // than 1 m away, so any pace under about 2 m a second counts. Samples from the
                // last half second have no such successor: FirstOrDefault then gives a default
                // entry with zero ticks, which the pattern turns down. In the same way a default
                // stall means that none was found.
                Assert.True(
                    stall.At == default,
                    $"from x = {x}, the avatar stands at {stall.Position} for half a second"
                );
            }
        });

    /// <summary>
    /// The fence ahead is put up first and has to leave the camera exactly where it was. Only then
    /// does one go up behind, so that the change in place and in fade can be laid to that one.
    /// </summary>
    [Fact]
    public void A_wall_behind_pulls_the_camera_in_and_one_ahead_does_not() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Run(1.5);
            // Taken after a second and a half, when the camera has settled. Both later comparisons
            // rest on it.
            var free = Eye.Position;
            Fence(north: 1);
            game.Step(2);
            Assert.Equal(free, Eye.Position);

            var behind = Fence(north: -1);
            game.Step(2);
            // Fade runs from 1, fully shown, down to 0, not shown. With the camera drawn in, the
            // figure must have become at least a little transparent.
            Assert.InRange(ViewOf(Avatar).Fade, 0, 0.9f);
            // The camera's sphere rests against the fence's face.
            var radius = Globals.Configs.CameraPreset.PhysicsCameraSize;
            // The fence's position is its middle, not its face, so the gap is the camera's radius
            // plus 5 to 15 cm for the way from one to the other.
            Assert.InRange(Eye.Position.Z - behind.Transform.Position.Z, radius + 0.05f, radius + 0.15f);
            behind.Destroy();
            game.Step(2);
            Assert.Equal(1, ViewOf(Avatar).Fade);
            // The camera comes to rest within a few millimetres of its arm's end, wherever it came from.
            Assert.InRange(Vector3.Distance(free, Eye.Position), 0, 0.005f);
        });

    /// <summary>
    /// Three obstacles times 3 pitches and 12 headings make 108 looks. A look fails if a solid part
    /// of the obstacle lies between the camera and a point 1.5 m above the avatar's feet.
    /// </summary>
    [Fact]
    public void Turned_round_beside_a_wall_or_a_wreck_the_camera_stays_on_the_players_side_of_it() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var blocked = new List<string>();
            foreach (var (id, aside) in new[] { ("wallStone", 1.2f), ("wallWood", 1.2f), ("chopperFrame", 2.2f) })
            {
                // Walls are built on the left edge of a cell, while the wreck is one that the
                // scene already holds. Nothing is taken down between rounds, so the two walls go
                // into different columns of cells, 4 and 6.
                var thing = id.StartsWith("wall", StringComparison.Ordinal)
                    ? game.Erect(id, game.Cell(id == "wallStone" ? 4 : 6, 6).LeftWall)
                    : game.Nearest(id);
                var view = ViewOf(thing);
                // Only solid parts are gathered, to match the raycast below, which passes over
                // triggers as well.
                var solid = view.GetAllInChildren<Collider>().Where(part => !part.IsTrigger).ToHashSet();
                game.StandAt(view.Transform.Position.X + aside, view.Transform.Position.Z);
                foreach (
                    var (pitch, yaw) in from pitch in new[] { -10f, 0, 20 }
                    from yaw in Enumerable.Range(0, 12)
                    select (pitch, yaw * 30f)
                )
                {
                    (Orbit.LookAngleX, Orbit.LookAngleY) = (yaw, pitch);
                    // Time for the camera to follow the new angles and to be pushed in by whatever
                    // is in its way.
                    game.Run(0.4);
                    var head = ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f;
                    // The cast is as long as the way from head to camera, so parts of the obstacle
                    // that lie behind the camera do not count.
                    var sight = new Ray(head, Eye.Position - head);
                    if (
                        PhysicsWorld
                            .RaycastAll(sight, Vector3.Distance(head, Eye.Position), triggers: false)
                            .Any(hit => solid.Contains(hit.Collider))
                    )
                        blocked.Add($"{id} at {yaw}/{pitch}");
                }
            }
            Assert.Empty(blocked);
        });

    /// <summary>
    /// The avatar stands 0.8 m north of the fallen wreck and looks northward, up to 40 degrees
    /// aside, so the camera would hang over or within the wreck. Sight is tested against the skins
    /// as drawn rather than the wreck's own colliders.
    /// </summary>
    [Fact]
    public void With_the_Wardens_wreck_at_their_back_the_camera_stays_on_the_players_side_of_it() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var wreck = ViewOf(game.Spawn("wardenRemains", 0, -6));
            // It falls as it is first seen.
            game.Run(4);
            // Must follow the fall: DrawnSkins freezes the pose of the moment, and colliders made
            // earlier would show the wreck where it no longer lies.
            var drawn = DrawnSkins(wreck.GetAllInChildren<SkinnedMeshRenderer>());
            // Joins the bounds of the parts into one box, whose northern edge tells where the
            // avatar can stand clear of the wreck.
            var lying = drawn.Select(part => part.Bounds).Aggregate((all, part) => all.Including(part));
            game.StandAt(lying.Center.X, lying.Max.Z + 0.8f);
            var hidden = new List<string>();
            foreach (var pitch in (float[])[-10, 0, 15])
            foreach (var yaw in (float[])[-40, -20, 0, 20, 40])
            {
                (Orbit.LookAngleX, Orbit.LookAngleY) = (yaw, pitch);
                game.Run(0.4);
                var head = ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f;
                if (
                    PhysicsWorld
                        .RaycastAll(
                            new Ray(head, Eye.Position - head),
                            Vector3.Distance(head, Eye.Position),
                            triggers: false
                        )
                        .FirstOrDefault(hit => drawn.Contains(hit.Collider)) is
                    { Collider: not null } hit
                )
                    hidden.Add(
                        $"{yaw}/{pitch}: the camera at {Eye.Position:0.00} beyond the wreck at {hit.Point:0.00} {hit.Collider.SceneObject.Name}"
                    );
            }
            Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        });

    /// <summary>
    /// One who fights the Warden up close, with it at their back or beside them, never has the camera inside it, nor
    /// beyond its body with that between the camera and their head: the camera stops short of its body. Its arms swing
    /// past between them as a post would.
    /// </summary>
    [Fact]
    public void Up_close_to_the_living_Warden_the_camera_stays_out_of_it_whichever_way_it_turns() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var warden = ViewOf(game.Spawn("warden", 0, 3));
            game.Run(0.5);
            var centre = warden.Transform.Position;
            // How far the near plane reaches from the eye. Anything drawn within this distance may
            // be cut open on the screen, so the overlap test uses it as its radius.
            var reach = NearPlaneReach(Cameras.CameraFollower);
            var astray = new List<string>();
            var looks = 0;
            // Eight sides, two distances and three headings give 48 looks, the total that the
            // failure message sets the misses against.
            foreach (var side in Enumerable.Range(0, 8).Select(step => step * 45f))
            foreach (
                var (away, yaw) in from away in (float[])[2.4f, 3.4f]
                from yaw in (float[])[-40, 0, 40]
                select (away, yaw)
            )
            {
                // Sine goes to X and cosine to Z because headings count from north towards east: a
                // side of 90 at 2.4 m puts the avatar 2.4 m east of the Warden. Looking along that
                // same heading turns its back on the Warden.
                var heading = side * Maths.DegToRad;
                game.StandAt(centre.X + MathF.Sin(heading) * away, centre.Z + MathF.Cos(heading) * away);
                // The Warden at the player's back, or a little aside, where the camera hangs.
                (Orbit.LookAngleX, Orbit.LookAngleY) = (side + yaw, 10);
                game.Run(0.4);
                looks++;
                // Built anew for each look, since the living Warden moves and an older set would
                // show a past pose.
                var drawn = DrawnSkins(warden.GetAllInChildren<SkinnedMeshRenderer>());
                var (eye, head) = (Eye.Position, ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f);
                // OverlapSphere fills the front of this buffer and returns how many it found. The
                // slice leaves out the slots past that count, which are still null.
                var touching = new Collider[16];
                if (touching[..PhysicsWorld.OverlapSphere(eye, reach, touching, triggers: false)].Any(drawn.Contains))
                    astray.Add($"{side}/{away}/{yaw}: the camera at {eye:0.00} inside the Warden");
                else if (
                    PhysicsWorld
                        .RaycastAll(new Ray(head, eye - head), Vector3.Distance(head, eye), triggers: false)
                        .Any(hit => drawn.Contains(hit.Collider) && !IsLimb(hit.Collider.SceneObject.Name))
                )
                    astray.Add($"{side}/{away}/{yaw}: the camera at {eye:0.00} beyond the Warden");
                // Parts left over from earlier looks would pile up around the Warden and could
                // crowd the 16 slots of the overlap test.
                foreach (var part in drawn)
                    part.SceneObject.Destroy();
            }
            Assert.True(astray.Count == 0, $"{astray.Count} of {looks} looks:\n" + string.Join("\n", astray));
        });

    /// <summary>
    /// Works on a collider found by a ray because DrawnSkins names each part's object after its
    /// bone. Limbs are excused only from standing between head and camera; a camera inside an arm
    /// still counts as astray.
    /// </summary>
    private static bool IsLimb(string bone) => bone.StartsWith("Left") || bone.StartsWith("Right");

    /// <summary>A figure's parts as they are drawn in its present pose, as colliders that the camera does not know of.</summary>
    private static HashSet<Collider> DrawnSkins(IEnumerable<SkinnedMeshRenderer> skins)
    {
        var drawn = new HashSet<Collider>();
        foreach (var skin in skins)
            for (var section = 0; section < Math.Min(skin.Mesh!.SectionCount, skin.Bones.Length); section++)
            {
                // Section n of the mesh moves with bone n alone, which is why the loop stops at
                // the shorter of the two counts. A section whose bone is missing is left out.
                if (skin.Bones[section].OrNull() is not { } bone)
                    continue;
                var (start, count) = skin.Mesh.Section(section);
                var corners = new Vector3[count];
                // Copies out the corners of the section's triangles and carries them through the
                // bone, so they hold the pose of this moment and do not follow the bone later.
                for (var i = 0; i < count; i++)
                    corners[i] = bone.TransformPoint(skin.Mesh.Vertices[skin.Mesh.Indices[start + i]].Position);
                // The corners are already laid out in triangle order, with shared ones repeated,
                // so the indices simply count up: a section of 6 indices becomes 6 corners and 2
                // triangles, numbered 0 to 5.
                var part = new MeshCollider { Mesh = new Mesh(corners, [.. Enumerable.Range(0, count)]) };
                drawn.Add(SceneObject.Spawn(bone.SceneObject.Name, null, part).Require<Collider>());
            }
        return drawn;
    }

    /// <summary>A camera nearer than this to the player's head looks at it from so close that it would fill the view.</summary>
    private const float HeadRoom = 0.6f;

    /// <summary>How far the player's chest stands out in front of the body's middle, less what a wall's panel may hide.</summary>
    private const float ChestDepth = 0.12f;

    /// <summary>
    /// Five places in the hut times 4 pitches and 12 headings make 240 looks. Each is checked for
    /// the camera cutting into a wall, the camera behind a wall, the chest sunk into a wall, and a
    /// figure still shown although the camera is right at its head.
    /// </summary>
    [Fact]
    public void In_a_hut_walked_into_a_wall_or_a_corner_the_camera_stays_in_the_room_whichever_way_it_turns() =>
        Journey.Play(game =>
        {
            // As wide as the game is shown: the near plane's corners reach furthest aside then.
            Display.Resize(2560, 1080);
            game.StartOnMeadow();
            var hut = game.Cell(5, 7);
            game.ErectHut(hut);
            // The solid parts of the four walls, against which the camera is judged. The set below
            // leaves out the beams and serves only the check of the chest.
            var walls = new[] { hut.LeftWall, hut.TopWall, hut.RightWall, hut.DownWall }
                .SelectMany(slot => ViewOf(slot!.LocationObject!).GetAllInChildren<Collider>())
                .Where(part => !part.IsTrigger)
                .ToHashSet();
            var faces = walls.Where(part => !part.SceneObject.Name.StartsWith("Beam")).ToHashSet();
            var middle = ViewOf(hut.Floor!.LocationObject!).Transform.Position;
            var lens = Cameras.CameraFollower;
            var slope = MathF.Tan(lens.FieldOfView / 2 * Maths.DegToRad);
            // The distance from the eye to a corner of the near plane: n ahead, n * slope up and n
            // * slope * aspect aside, joined by Pythagoras. At 2560 by 1080 the aspect is about
            // 2.37, so a slope of 0.5 would give about 1.63 times the near distance. A sphere of
            // this radius therefore holds the whole near plane, whichever way the camera faces.
            var reach =
                lens.NearPlane
                * MathF.Sqrt(1 + slope * slope * (1 + MathF.Pow(Display.Width / (float)Display.Height, 2)));
            var astray = new List<string>();
            // Pressing the keys towards a point beyond the back wall, a side wall or a corner, as a player walks into it,
            // and standing in the middle.
            foreach (
                var (place, east, north) in new[]
                {
                    ("back", 0f, 3f),
                    ("east", 3, 0),
                    ("west", -3, 0),
                    ("corner", -3, 3),
                    ("middle", 0, 0),
                }
            )
            {
                // Once for each place. The avatar then stays pressed against its wall through the
                // 48 looks, as a player does who turns round without letting go.
                game.StandAt(middle.X, middle.Z);
                // Three metres from the middle, so that the goal lies past the wall and the avatar
                // keeps pushing instead of arriving.
                var beyond = LocationController.ViewPosToModel(middle + new Vector3(east, 0, north));
                // The first look at a place includes the walk from the middle and gets 1.5
                // seconds. After it the avatar is already there, and 0.3 is enough for the camera
                // to come round.
                var settle = 1.5;
                // Down to the steepest look there is, which puts the camera high over the player's head.
                var steepest = Globals.Configs.CameraPreset.VerticalCameraAngleMax;
                foreach (
                    var (pitch, yaw) in from pitch in new[] { -10f, 20, 45, steepest }
                    from yaw in Enumerable.Range(0, 12)
                    select (pitch, yaw * 30f)
                )
                {
                    (Orbit.LookAngleX, Orbit.LookAngleY) = (yaw, pitch);
                    // The deadline ends the wait when the wall keeps the avatar from its goal.
                    // SteerTowards is asked again on each frame, since the keys walk relative to
                    // the camera and a new heading calls for other keys.
                    var end = Time.Real + TimeSpan.FromSeconds(settle);
                    if (place == "middle")
                        game.Run(0.3);
                    else
                        game.Until(() => game.SteerTowards(beyond, 0) || Time.Real >= end);
                    settle = 0.3;
                    var (eye, head) = (Eye.Position, ViewOf(Avatar).Transform.Position + Vector3.Up * 1.5f);
                    // The near plane's corners lie within reach of the eye: a wall nearer than that is cut open.
                    var isInWall = IsTouching(eye, reach);
                    var isBeyondWall = PhysicsWorld
                        .RaycastAll(new Ray(head, eye - head), Vector3.Distance(head, eye), triggers: false)
                        .Any(hit => walls.Contains(hit.Collider));
                    if (isInWall || isBeyondWall)
                        astray.Add($"{place} looking {yaw}/{pitch}: {(isInWall ? "in" : "beyond")} a wall");
                    // Walked into, a wall stops the player at its face, not with the chest sunk into it. The posts at the
                    // corners, which stop the camera too, stand out into the room, and one in the corner leans on them.
                    if (IsTouching(ViewOf(Avatar).Transform.Position + Vector3.Up * 1.2f, ChestDepth, faces))
                        astray.Add($"{place} looking {yaw}/{pitch}: the chest in a wall");
                    // Drawn in so close, the player's own figure would fill the view: it is faded out instead.
                    if (Vector3.Distance(eye, head) < HeadRoom && ViewOf(Avatar).Fade > 0)
                        astray.Add($"{place} looking {yaw}/{pitch}: the figure shows at {ViewOf(Avatar).Fade:0.00}");
                }
                // The steering may end at its deadline with keys still down. Left so, they would
                // carry the avatar out of the middle in the round that only stands there.
                foreach (var key in new[] { InputKey.W, InputKey.A, InputKey.S, InputKey.D })
                    game.SetKey(key, isDown: false);
            }
            Assert.Empty(astray);

            // Looks for a part of the given set, or of the walls when none is given, within the
            // sphere. Other things that the sphere meets, such as the floor, are found too but do
            // not count.
            bool IsTouching(Vector3 centre, float radius, HashSet<Collider>? of = null)
            {
                var touching = new Collider[8];
                return touching[..PhysicsWorld.OverlapSphere(centre, radius, touching, triggers: false)]
                    .Any((of ?? walls).Contains);
            }
        });

    /// <summary>
    /// Only the player's own collider is tested against the line from the camera to the rival's
    /// head, so trees or ground in between have no say in the result.
    /// </summary>
    [Fact]
    public void A_rival_straight_beyond_the_player_as_the_camera_sees_it_still_shows_its_head_over_the_players() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun1");
            var rival = game.Dummy(0, 7);
            var figure = ViewOf(Avatar).Get<Collider>().Required();
            var hidden = new List<string>();
            foreach (var metres in new[] { 4f, 7, 10 })
            {
                // Twice, as the camera draws in for the fight.
                for (var settle = 0; settle < 2; settle++)
                {
                    var player = ViewOf(Avatar).Transform.Position;
                    // The way from the camera to the player, laid flat by dropping its height, so
                    // that the rival is set down on the line of sight as seen from above. The
                    // second round works it out again from where the camera has moved to.
                    var beyond = Vector3.Normalize((player - Eye.Position) with { Y = 0 });
                    game.Location.TeleportObject(rival, LocationController.ViewPosToModel(player + beyond * metres));
                    game.Run(1);
                }
                var head = PartOf(rival, "Head");
                // The ray ends at the rival's head, so a hit means that the player's figure comes
                // before it.
                if (
                    figure.Raycast(
                        new Ray(Eye.Position, head - Eye.Position),
                        out _,
                        Vector3.Distance(Eye.Position, head)
                    )
                )
                    hidden.Add($"{metres} m");
            }
            Assert.Empty(hidden);
        });

    /// <summary>
    /// Looking straight ahead, in every stance, the player sees the ground they stand on, where a ring aimed at them
    /// shows: the camera rides above the head, but not so high that the feet fall below the screen.
    /// </summary>
    [Fact]
    public void Looking_straight_ahead_in_every_stance_the_player_sees_the_ground_at_their_feet() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("gun1");
            var rival = game.Dummy(0, 40);
            var unseen = new List<string>();
            foreach (var (sneaks, fights) in new[] { (false, false), (false, true), (true, false), (true, true) })
            {
                // The button is a toggle, so it is clicked only where the stance has to change. In
                // the order of the list that happens once, before the third case.
                if (game.User.Stealth != sneaks)
                    game.Click("StealthButton");
                // Distance alone decides between fight and peace here: the rival stands 7 m ahead
                // for a fight and 40 m ahead for none.
                game.Location.TeleportObject(rival, Avatar.Position + PositionLib.Create(0, fights ? 7 : 40));
                (Orbit.LookAngleX, Orbit.LookAngleY) = (0, 0);
                // Long enough for the camera to settle in the stance, and to return from the fight's.
                game.Run(7);
                var feet = ViewOf(Avatar).Transform.Position;
                var point = Camera.Main.Required().WorldToScreenPoint(feet);
                // Z is the depth before the camera, and at 0 or less the point lies behind it,
                // where its screen height means nothing. Otherwise the feet must fall between the
                // bottom and the top of the screen.
                if (point.Z <= 0 || point.Y < 0 || point.Y > Display.Height)
                    unseen.Add($"{(sneaks ? "sneaking" : "standing")}, {(fights ? "in" : "out of")} a fight");
            }
            Assert.Empty(unseen);
        });

    /// <summary>
    /// A click on the use button, not a hold, from as far off as the button reaches: the player walks over, searches and
    /// the locker opens, with no second click, on a quick machine and on one that draws four frames a second alike.
    /// </summary>
    [Fact]
    public void One_click_on_the_use_button_from_the_edge_of_its_reach_walks_over_and_opens_the_locker() =>
        Journey.Play(game =>
        {
            game.Start();
            var locker = game.Nearest("truckLocker");
            foreach (var frame in (int[])[20, 250])
            {
                // The approach runs at 20 ms a frame in both rounds, so that the avatar stops at
                // the same edge of the button's reach. Frames of 250 ms would carry it well past
                // that edge before the condition is looked at again.
                game.Host.FrameTime = TimeSpan.FromMilliseconds(20);
                game.StandBy("truckLocker", 6);
                // Walks in from 6 m and stops steering in the first frame in which the locker
                // becomes the object to use, which is the furthest point where the button works.
                game.Until(
                    () =>
                        InteractionManager.Instance.CurrentUseObject == locker || game.SteerTowards(locker.Position, 0),
                    within: 10,
                    "the locker to come within the button's reach"
                );
                // The goal is the avatar's own spot, so there is no way left to go and the walk by
                // keys does not run on into the click. What brings the avatar to the locker
                // afterwards is the click alone.
                game.SteerTowards(Avatar.Position, 1);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frame);
                game.Click("UseButton");
                game.Until(
                    () => game.Shows<InventoryWindowUI>(),
                    within: 5,
                    $"the locker to open at {frame} ms a frame"
                );
                // The window has to be gone before the next round, or its wait for the locker to
                // open would be met at once by the window of this one.
                game.Press(InputKey.Escape);
                game.Until(() => !InterfaceController.IsAnythingOpened(), within: 3, "the window to close");
            }
        });

    /// <summary>
    /// Three pitches and five turns make 15 looks, each tested at 1 m and 1.6 m above the feet. The
    /// test goes by drawn triangles, so boughs count even where they have no collider.
    /// </summary>
    [Fact]
    public void Chopping_a_pine_the_camera_sees_the_player_under_its_boughs_from_either_side() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Give("axe");
            var pine = game.SpawnNear("pine", 0, 1.4f);
            // Holding the button makes the avatar walk to its chopping place, and the progress
            // display tells that it has arrived and begun.
            game.Hold("UseButton", until: () => game.Shows("Progress"));
            // Where the player stands to chop; it stops there, so that the pine stands while the camera goes round.
            InteractionManager.Interrupt(Avatar);
            var view = ViewOf(pine);
            var tree = view.Transform.Position;
            var player = ViewOf(Avatar).Transform.Position;
            // The heading from the player to the tree, in degrees from north towards east: a tree
            // due east gives atan2(1, 0), which is 90. The turns are counted from it, so 0 looks
            // straight at the trunk.
            var towards = MathF.Atan2(tree.X - player.X, tree.Z - player.Z) * Maths.RadToDeg;
            var hidden = new List<string>();
            foreach (
                var (pitch, turn) in from pitch in new[] { -10f, 0, 15 }
                from turn in new[] { -60f, -30, 0, 30, 60 }
                select (pitch, turn)
            )
            {
                (Orbit.LookAngleX, Orbit.LookAngleY) = (towards + turn, pitch);
                game.Run(0.4);
                foreach (var height in new[] { 1f, 1.6f })
                {
                    var body = player + Vector3.Up * height;
                    if (Crosses(view, body, Eye.Position))
                        hidden.Add($"{height} m at {turn}/{pitch}");
                }
            }
            Assert.Empty(hidden);
        });

    /// <summary>Whether a drawn face of a view lies on the straight line between two points.</summary>
    private static bool Crosses(BaseLocationView view, Vector3 from, Vector3 to)
    {
        foreach (var renderer in view.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            // Takes three indices at a time, and the bound passes over an incomplete triple at the
            // end. The corners go into world space, where the two points already are.
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = renderer.Transform.TransformPoint(vertices[indices[i]].Position);
                var b = renderer.Transform.TransformPoint(vertices[indices[i + 1]].Position);
                var c = renderer.Transform.TransformPoint(vertices[indices[i + 2]].Position);
                if (Pierces(from, to, a, b, c))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether the segment meets the triangle (Möller and Trumbore, either side facing).</summary>
    internal static bool Pierces(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        // The direction keeps its full length, so t is a fraction of the segment. From (0,0,-1) to
        // (0,0,1), with corners (-1,-1,0), (1,-1,0) and (-1,1,0), the determinant is -8 and u, v
        // and t are each 0.5: a hit halfway along, on the triangle's slanting edge.
        var (direction, edge1, edge2) = (to - from, b - a, c - a);
        var p = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, p);
        // Near zero the segment runs parallel to the triangle, or the triangle has no area. Either
        // counts as a miss, and the divisions below are spared a zero. Only the size is tested,
        // since the sign merely tells which side faces the segment.
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var offset = from - a;
        var u = Vector3.Dot(offset, p) / determinant;
        var q = Vector3.Cross(offset, edge1);
        var v = Vector3.Dot(direction, q) / determinant;
        var t = Vector3.Dot(edge2, q) / determinant;
        // Points on an edge count as hits, but the segment's own ends do not, so a face that only
        // touches the body point or the camera hides nothing.
        return u is >= 0 and <= 1 && v >= 0 && u + v <= 1 && t is > 0 and < 1;
    }

    /// <summary>
    /// Both cameras go through the same checks in AssertTopDown, which works on whichever camera is
    /// in charge. The state must therefore be set before each call.
    /// </summary>
    [Fact]
    public void Top_down_cameras_drag_slide_and_zoom_and_only_the_building_one_turns() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Find<CameraInput>().SceneObject.Active = false;
            Cameras.SetCameraState(CameraState.Building);
            var preset = Globals.Configs.CameraPreset;
            AssertTopDown(game, preset.BuildingCameraHeightMin, preset.BuildingCameraHeightMax, turns: true);

            Cameras.SetCameraState(CameraState.WorldMap);
            var constants = Globals.Configs.ClientConstants;
            AssertTopDown(game, constants.WorldMapCameraMinHeight, constants.WorldMapCameraMaxHeight, turns: false);

            // The goal lies out of bounds on purpose: after the glide x has to be held at the
            // map's reach, the height of 7 dropped to 0, and z kept at -20.
            Cameras.PointSmooth(new(500, 7, -20));
            game.Run(1.1);
            Assert.Equal(new(WorldMapCameraController.Reach, 0, -20), Eye.Parent!.Position);
        });

    /// <summary>
    /// Four presses of Escape, each undoing one thing: the panel, the building mode, then with
    /// nothing left open the question about quitting is raised, and the last press closes that
    /// again.
    /// </summary>
    [Fact]
    public void Escape_closes_what_is_open_and_then_asks_to_quit_and_the_keys_rest_meanwhile() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            InterfaceController.OpenPanel(new ChangeNicknameSetup());
            game.Click(game.Find<UIPanelChangeNickname>().GetInChildren<InputField>()!);
            // The panel's input field has the focus, so W belongs to the text and must not move
            // the avatar.
            Assert.Equal(Vector2.Zero, game.Travel(() => game.Hold(InputKey.W, 0.5)));
            game.Press(InputKey.E);
            Assert.False(Services.ShootService.IsEnemyAtRange);

            game.Press(InputKey.Escape);
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 2);
            game.StartBuilding();
            game.Press(InputKey.Escape);
            game.Until(() => Cameras.State == CameraState.LocationDefault, within: 2);
            // The press that left the building mode must be used up by that, and not raise the
            // question as well.
            Assert.False(game.Sees("confirm.exitGame"));

            game.Press(InputKey.Escape);
            game.Until(() => game.Sees("confirm.exitGame"), within: 2);
            game.Press(InputKey.Escape);
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 2);
        });

    /// <summary>
    /// The stages are told apart by their traces: the rival is suspended while the branches still
    /// lie there, then wood turns up in the bag, and at last the notice that there is no target.
    /// </summary>
    [Fact]
    public void Auto_play_fights_then_gathers_then_finds_nothing_and_a_step_ends_it() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("club");
            // Clears away other things that auto-play would collect, so that it runs out of
            // targets. ToList is needed because suspending a thing takes it out of
            // LocationObjects, which is being gone through.
            foreach (var thing in game.Location.LocationObjects.Where(thing => thing.isAutoCollect).ToList())
                thing.Suspend(SuspendMode.None);
            var branches = game.Spawn("branches", -1, 0);
            var rival = game.Dummy(0, 1.4f, health: 20);

            game.Click(game.Find<AutoGameButtonUI>());
            game.Until(() => rival.IsSuspended, within: 10);
            Assert.False(branches.IsSuspended);
            game.Until(() => game.BagCount("wood") > 0, within: 10);
            game.Until(() => game.Sees("noTarget"), within: 10);

            // A kick that the auto-pilot's camera ignored is not made up for afterwards.
            var pitch = Orbit.LookAngleY;
            CameraInput.SetNormalRecoil(new(0, 20), 0.1f, Ease.Linear, isReturn: false, 0, 0, Ease.Linear);
            game.Run(0.3);

            game.Hold(InputKey.S, 0.2);
            Assert.False(InteractionManager.Instance.IsAutoPilot);
            // Compared only after S has ended the mode, since a kick that had been saved up would
            // reach the camera once the player has it back.
            Assert.Equal(pitch, Orbit.LookAngleY);

            // Clicked while the player walks, the mode ends as it starts, and the switch does not stay lit.
            var auto = game.Find<AutoGameButtonUI>();
            // Pressed without Hold, so that the key is still down when the switch is clicked and
            // released only after the mode has had two frames to end.
            InputFeed.Press(InputKey.S);
            game.Step();
            game.Click(auto);
            game.Step(2);
            InputFeed.Release(InputKey.S);
            Assert.False(InteractionManager.Instance.Auto);
            Assert.False(auto.Require<UIEffectToggle>()._isOn);
        });

    /// <summary>
    /// The drag comes while the camera is still turning towards the target. It must neither end the
    /// auto-pilot nor leave the camera short of its goal or beyond it.
    /// </summary>
    [Fact]
    public void A_touch_in_the_middle_of_the_auto_pilots_swing_lets_the_swing_finish() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Draw("club");
            foreach (var thing in game.Location.LocationObjects.Where(thing => thing.isAutoCollect).ToList())
                thing.Suspend(SuspendMode.None);
            var heading = Orbit.LookAngleX;
            // Set 1.4 m behind the player, so that the camera has a long way to turn, and with
            // health enough to remain the target throughout.
            game.Dummy(0, -1.4f, health: 1000);

            game.Click(game.Find<AutoGameButtonUI>());
            // More than 1 degree off the first heading means that the swing has begun. The
            // avatar's own view angle then serves as its goal, and the check for at least 30
            // degrees still to go makes sure that the touch falls in the middle.
            game.Until(() => MathF.Abs(Maths.DeltaAngle(heading, Orbit.LookAngleX)) > 1, within: 5);
            var goal = Avatar.ViewAngle;
            Assert.InRange(MathF.Abs(Maths.DeltaAngle(Orbit.LookAngleX, goal)), 30, 180);

            InputFeed.MovePointer(Middle);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step();
            InputFeed.MovePointer(Middle + new Vector2(40, 0));
            game.Step();
            InputFeed.Release(InputKey.MouseLeft);
            game.Run(LocationCameraController.RotationTime);
            Assert.True(InteractionManager.Instance.IsAutoPilot);
            // DeltaAngle measures the short way round, so a goal near the 0 and 360 seam compares
            // properly.
            Assert.InRange(Maths.DeltaAngle(goal, Orbit.LookAngleX), -0.5f, 0.5f);
            InteractionManager.Instance.AbortAutoPilot();
        });

    [Fact]
    public void A_homecoming_walks_the_player_in_from_the_edge_and_a_ride_home_is_shown_as_a_film() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.StandAt(32, 4.2f);
            game.Arrange("{homecoming: {context: 'avatar', isInterruptible: true}}");
            // The start is at 4,200 atoms, so the avatar has to be walked more than 0.6 m inwards,
            // and the auto-pilot has to have handed back control.
            game.Until(() => Avatar.Position.Y > 4800 && !InteractionManager.Instance.IsAutoPilot, within: 3);

            game.Enter("quarry");
            game.Arrange(
                "{teleportToMapSlot: {context: 'user', mapSlotId: 'Home_slot', withTransport: false, loadCutsceneId: 'homecoming'}}"
            );
            // The film must be seen to start first. Before that the next wait could be met at
            // once, as the quarry is loaded and no cutscene is running.
            game.Until(() => Services.CutsceneClientService.IsCutsceneActive);
            game.Until(() => game.IsLoaded && !Services.CutsceneClientService.IsCutsceneActive, within: 60);
            game.Run(1);
            // Being home is not enough: the player's own camera has to be on again after the film,
            // and the keys below have to move the avatar.
            Assert.True(game.User.IsAtHome() && Eye.SceneObject.Active);
            Assert.NotEqual(Vector2.Zero, game.Travel(() => game.Hold(InputKey.W, 0.6)));
        });

    /// <summary>
    /// Expects a top-down camera to be in charge already, and leaves it zoomed to its lowest
    /// height. The drags are read from the eye's parent, which carries the place on the map, the
    /// zoom from the eye's height, and the turn from its direction.
    /// </summary>
    private static void AssertTopDown(Playthrough game, float lowest, float highest, bool turns)
    {
        var pivot = Eye.Parent!;
        var start = pivot.Position;
        // Five pixels are too few to count as a drag, and the 24 of the next one are enough, so a
        // slightly unsteady click does not shift the map.
        game.Drag(Middle, Middle + new Vector2(5, 0));
        Assert.Equal(start, pivot.Position);

        game.Drag(Middle, Middle + new Vector2(24, 0));
        var released = pivot.Position;
        game.Run(2.1);
        var rested = pivot.Position;
        game.Run(0.2);
        // Dragging to the right takes the camera left, to a smaller x, and it slides on the same
        // way after the release. A further 0.2 seconds must then change nothing, which shows that
        // the slide has ended and not just slowed.
        Assert.True(rested.X < released.X && released.X < start.X, $"{start} {released} {rested}");
        Assert.Equal(rested, pivot.Position);

        // A hundred notches are meant to overshoot the range either way, so the height must stop
        // exactly at its bounds, first the highest and then the lowest.
        foreach (var (notches, height) in new[] { (-100, highest), (100, lowest) })
        {
            InputFeed.Scroll(new(0, notches));
            game.Step(2);
            Assert.Equal(height, Eye.Position.Y, 0.01f);
        }

        var facing = Eye.Forward;
        InputFeed.Press(InputKey.MouseRight);
        game.Step(2);
        InputFeed.MovePointer(Middle + new Vector2(200, 0));
        game.Step(2);
        InputFeed.Release(InputKey.MouseRight);
        game.Step(2);
        // One check serves both cameras: a turn of more than 5 degrees has to appear where turning
        // is allowed, and must be absent where it is not.
        Assert.Equal(turns, Vector3.Angle(facing, Eye.Forward) > 5);
    }
}

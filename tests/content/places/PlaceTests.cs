using Veltrane.Client.Scene;
using Veltrane.Content.Combat;
using Veltrane.Content.Modelling;
using Veltrane.Content.Places;
using Veltrane.Engine.Physics;
using Veltrane.Model.Kernel;
using Veltrane.Model.World;
using JObject = Newtonsoft.Json.Linq.JObject;

namespace Veltrane.Content.Tests;

public sealed class PlaceTests : EngineTest
{
    /// <summary>Whoever comes this near the border leaves.</summary>
    private const int ExitBand = 1200;

    public static TheoryData<string> Places => [.. Gazetteer.Places.Select(place => place.Id)];

    [Theory, MemberData(nameof(Places))]
    public void Every_start_object_and_way_out_can_be_reached_on_foot(string id)
    {
        var place = new Survey(id);
        var reached = place.Walk();

        Assert.Equal(Location.DefaultStartPositionLabel, place.Starts[0].Label);
        Assert.All(
            place.Starts,
            start => Assert.True(place.IsInTheOpen(start.Position) && reached.Contains(start.Position))
        );
        Assert.All(
            place.Objects,
            item => Assert.True(place.StandsInTheOpen(item.Position) && place.CanTouch(reached, item.Position))
        );
        Assert.Contains(reached, point => point.Y < ExitBand || point.Y > place.Size.Y - ExitBand);
    }

    /// <summary>
    /// Path finding knows only the cells of the grid, so whatever is placed stands inside it; a start and a patrol's
    /// point stand clear of the band at the edge in which a player leaves, and a start at home also clear of the spot
    /// where the bike is brought, beside the player who has just come home.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Every_start_object_and_patrol_point_lies_inside_the_grid(string id)
    {
        var bonuses = Newtonsoft.Json.Linq.JObject.Parse(Player.ShippedFiles()["/Configs/common/bonus.json"]);
        var bikeOffset = (int)bonuses.SelectToken("bringMechHome..spawnLocationObject.inRadiusMax")!;
        var place = new Survey(id);
        var startMargin = id == "home" ? bikeOffset + ExitBand : ExitBand;
        var grid = new PathFinderLocation(place.Size, place.Walls);

        Assert.All(
            place.Starts,
            start => Assert.True(IsWithin(start.Position, startMargin), $"start {start.Label} at {start.Position}")
        );
        Assert.All(place.Objects, item => Assert.True(grid.Contains(item.Position), $"{item.Id} at {item.Position}"));
        Assert.All(
            place.Routes.SelectMany(route => route.Value.Points.Select(point => (route.Key, point))),
            stop => Assert.True(IsWithin(stop.point, ExitBand), $"route {stop.Key} at {stop.point}")
        );

        bool IsWithin(MPoint point, int margin) =>
            point.X >= margin
            && point.Y >= margin
            && point.X <= place.Size.X - margin
            && point.Y <= place.Size.Y - margin;
    }

    [Theory, MemberData(nameof(Places))]
    public void Nothing_hostile_waits_at_a_start_and_nothing_stands_in_a_patrols_way(string id)
    {
        string[] hostile =
        [
            "skitter",
            "gleaner",
            "strider",
            "quarryStrider",
            "warden",
            "wolf",
            "boar",
            "magpie",
            "kessler",
            "raider",
        ];
        var place = new Survey(id);

        Assert.All(
            place.Objects.Where(item => hostile.Any(item.Id.StartsWith)),
            enemy => Assert.True(enemy.Position.SqDistance(place.Starts[0].Position) >= MathHelper.Square(16_000))
        );
        Assert.All(
            place.Routes.Values.SelectMany(route => route.Points.Zip([.. route.Points[1..], route.Points[0]])),
            leg =>
                Assert.All(
                    Enumerable.Range(0, 100).Select(i => leg.First + (leg.Second - leg.First) * i / 100),
                    point => Assert.True(place.IsInTheOpen(point))
                )
        );
    }

    /// <summary>
    /// A place's first trail is its road in from the start, by which one who fell there comes back for what they dropped.
    /// No snare lies on it or within two metres of its edge: the Rookery's lay on the road below the gate, and held one
    /// who came back bare-handed four seconds under the blows of the Magpie from the gate.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void No_snare_lies_on_the_road_in_from_the_start(string id)
    {
        const float Clear = 2;
        var road = Gazetteer.Places.Single(place => place.Id == id).Site.Land.Trails.FirstOrDefault();
        if (road is null)
            return;
        var snares = new Survey(id).Objects.Where(thing => thing.Id == "snare");
        Assert.All(
            snares,
            snare =>
            {
                var at = new Vector2(snare.Position.X, snare.Position.Y) / 1000;
                Assert.True(
                    road.DistanceTo(at) >= Clear,
                    $"the snare at {at} lies {road.DistanceTo(at):0.0} m from the road's edge"
                );
            }
        );
    }

    /// <summary>
    /// The quarry is where the story first sends a player to mine. Ore takes seconds of blows at one spot, so none of it
    /// lies near the strider's rounds, where it would walk in among the miners: at least as far off them as a strider
    /// of the relay notices a player from.
    /// </summary>
    [Fact]
    public void No_rock_at_the_quarry_lies_within_the_striders_notice_of_its_rounds()
    {
        // A strider's notice without stealth, and the two metres at which a miner stands from what is mined.
        const int Notice = 9000 + 2000;
        var records = Newtonsoft.Json.Linq.JObject.Parse(Player.ShippedFiles()["/Configs/common/locationObject.json"]);
        var place = new Survey("quarry");
        var rocks = place.Objects.Where(item => (string?)records[item.Id]?["interactionId"] == "mine").ToArray();
        var rounds = place.Routes.Values.SelectMany(route => route.Points.Zip([.. route.Points[1..], route.Points[0]]));

        Assert.Contains(rocks, rock => rock.Id == "copperVein");
        foreach (var (from, to) in rounds)
        foreach (var point in Enumerable.Range(0, 100).Select(i => from + (to - from) * i / 100))
            Assert.All(
                rocks,
                rock =>
                    Assert.True(
                        rock.Position.SqDistance(point) >= (long)Notice * Notice,
                        $"{rock.Id} at {rock.Position} is in sight of the rounds at {point}"
                    )
            );
    }

    [Theory, MemberData(nameof(Places))]
    public void What_stops_a_walker_also_stops_a_shot(string id)
    {
        var place = Gazetteer.Places.Single(place => place.Id == id);
        var scene = new PlaceScene(place);
        Stage.LoadNow(new SceneTemplate(scene.Roots()));
        var terrain = Stage.FindNamed(scene.Terrain.Name)!.Require<Collider>();

        Assert.All(
            new Survey(id).Obstacles,
            obstacle =>
            {
                var down = new Ray(
                    new Vector3(obstacle.Position.X / 1000f, 100, obstacle.Position.Y / 1000f),
                    -Vector3.Up
                );
                Assert.True(terrain.Raycast(down, out var ground));
                Assert.True(PhysicsWorld.Raycast(down, out var top, layers: LayerMask.Of("HitObstacle")));
                Assert.True(top.Point.Y > ground.Point.Y);
            }
        );
    }

    /// <summary>
    /// One who walks up to a tree stops at its footprint: up to the head of one who stands there, its trunk, leaning as it
    /// grows, keeps inside it, so that nobody is seen standing in the wood.
    /// </summary>
    [Fact]
    public void A_trees_trunk_keeps_within_its_footprint_up_to_a_players_head()
    {
        const float Head = 1.8f;
        var outside = new List<string>();
        // An old fir's lowest boughs sweep out over its footprint: they are foliage, which the camera sees through.
        foreach (var piece in Wilds.Birches.Concat(Wilds.DeadTrees))
        {
            var trunk = Assert.Single(piece.Footprints);
            var widest = piece
                .Shape.Corners.Where(corner => corner.Y <= Head)
                .Max(corner => trunk.DistanceTo(corner.XZ));
            if (widest > 0.01f)
                outside.Add($"{piece.Name}: {widest:0.00} m beyond its footprint");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    /// <summary>
    /// Whatever stands taller than the player's eyes and does not stop the camera, such as a post, a banner, a lamp or a
    /// lookout on stilts, turns faint when the camera comes beside it: the camera passes through it, and half the view
    /// would be post.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void What_the_camera_passes_through_turns_faint_round_it(string id)
    {
        const float Eyes = 1.7f;
        const float CameraHeight = 2.1f;
        const float Beside = 0.5f;
        var place = Gazetteer.Places.Single(place => place.Id == id);
        Stage.LoadNow(new SceneTemplate(new PlaceScene(place).Roots()));
        var found = new Collider[64];

        var solid = new List<string>();
        foreach (var placed in place.Site.Scenery)
        {
            var footprints = placed.Piece.Footprints.Select(footprint =>
                footprint.Placed(placed.Position, placed.Yaw, placed.Scale) with
                {
                    IsSeenThrough = placed.Piece.SeenThroughWithin > 0,
                }
            );
            if (
                !footprints.Any()
                || footprints.Any(PlaceScene.StopsTheCamera)
                || placed.Piece.Shape.Max.Y * placed.Scale.Y <= Eyes
            )
                continue;
            var reach = footprints.Max(footprint =>
                Vector2.Distance(footprint.Centre, placed.Position.XZ) + footprint.HalfSize.Length()
            );
            foreach (var heading in (float[])[0, 90, 180, 270])
            {
                var aside = Quaternion.Euler(0, heading, 0) * Vector3.Forward * (reach + Beside);
                if (!TurnsFaint(placed.Position + aside + Vector3.Up * CameraHeight, found))
                    solid.Add($"{placed.Piece.Name} at {placed.Position.XZ}, seen from {heading} degrees");
            }
        }
        Assert.True(solid.Count == 0, string.Join("\n", solid.Distinct()));
    }

    /// <summary>
    /// A dead tree's branches reach well out from its trunk: a camera that comes beside a branch's tip, at any height
    /// along the crown, has the tree faint, and no dark branch across the view, as the moor's way in once had. And on
    /// arrival none reaches to within a few metres of where the camera hangs behind the player at the moor's start.
    /// </summary>
    [Fact]
    public void A_dead_trees_branches_turn_faint_for_a_camera_beside_their_tips()
    {
        const float Beside = 0.5f;
        var place = Gazetteer.Places.Single(place => place.Id == "moor");
        Stage.LoadNow(new SceneTemplate(new PlaceScene(place).Roots()));
        var found = new Collider[64];
        var trees = place.Site.Scenery.Where(placed => placed.Piece.Name == "Dead tree").ToList();
        Assert.NotEmpty(trees);
        var solid = new List<string>();
        foreach (var placed in trees)
        {
            var reach = Reach(placed);
            foreach (var heading in (float[])[0, 90, 180, 270])
            foreach (var height in (float[])[2, 3, 4])
            {
                var aside = Quaternion.Euler(0, heading, 0) * Vector3.Forward * (reach + Beside);
                if (!TurnsFaint(placed.Position + aside + Vector3.Up * height, found))
                    solid.Add($"at {placed.Position.XZ}, {reach:0.0} m out, from {heading} degrees at {height} m");
            }
        }
        Assert.True(solid.Count == 0, string.Join("\n", solid));

        const float CameraBehind = 4;
        const float Clear = 3;
        var start = place.Site.Starts[0];
        var camera = start.Position - (Quaternion.Euler(0, start.Yaw, 0) * Vector3.Forward).XZ * CameraBehind;
        Assert.All(
            trees,
            placed =>
            {
                var gap = Vector2.Distance(placed.Position.XZ, camera) - Reach(placed);
                Assert.True(gap > Clear, $"A dead tree at {placed.Position.XZ} reaches to {gap:0.0} m of the camera");
            }
        );
    }

    /// <summary>Metres that a placed piece reaches out from its middle along either level axis, on either side.</summary>
    private static float Reach(Placement placed)
    {
        var (min, max) = (placed.Piece.Shape.Min * placed.Scale, placed.Piece.Shape.Max * placed.Scale);
        return new[] { -min.X, max.X, -min.Z, max.Z }.Max();
    }

    /// <summary>Whether a camera at a point turns faint whatever see-through piece it is in.</summary>
    private static bool TurnsFaint(Vector3 camera, Collider[] found)
    {
        var count = PhysicsWorld.OverlapSphere(camera, 0.01f, found);
        var space = found
            .Take(count)
            .FirstOrDefault(collider =>
                collider.SceneObject.Tag == CameraArm.DitherTag && collider.Bounds.Contains(camera)
            );
        var element = space?.GetInParents<DitherTransparency>();
        space?.Get<DitherSwitcher>()?.Disable();
        var faint = element?.GetTransparency16() is < DitherTransparency.MAX;
        space?.Get<DitherSwitcher>()?.Enable();
        return faint;
    }

    [Theory, MemberData(nameof(Places))]
    public void No_straight_line_slips_through_a_wall_or_a_fence(string id)
    {
        var (place, walls) = (Gazetteer.Places.Single(place => place.Id == id), new Survey(id).Walls);
        var size = new Vector2(place.Width, place.Depth);
        var barriers = place
            .Site.Obstacles.Where(obstacle =>
                !obstacle.IsRound
                && obstacle.Girth < 0.5f
                && Math.Max(obstacle.HalfSize.X, obstacle.HalfSize.Y) >= 0.75f
            )
            .ToList();
        var spines = barriers.ConvertAll(barrier => barrier.Spine());

        Assert.All(
            barriers,
            barrier =>
            {
                var (from, to) = barrier.Spine();
                var along = Vector2.Normalize(to - from);
                var across = new Vector2(-along.Y, along.X) * (barrier.Girth + 1);
                for (var share = 0.1f; share <= 0.9f; share += 0.025f)
                {
                    var middle = Vector2.Lerp(from, to, share);
                    // Within a cell of an end that no other piece goes on from, a line may pass from cell to cell over
                    // a side square to the rail; closing that side would stand a metre out of the rail's end as an
                    // unseen post, which stops whoever walks by, and one can walk round the end there anyway.
                    if (IsNearAFreeEnd(middle))
                        continue;
                    var (near, far) = (middle - across, middle + across);
                    if (!IsInside(near) || !IsInside(far))
                        continue;
                    Assert.False(
                        PathStraight.CanStraight(Atoms(near), Atoms(far), walls),
                        $"A line from {near} to {far} crosses \"{barrier}\"."
                    );
                }
            }
        );

        bool IsInside(Vector2 point) => point == Vector2.Clamp(point, Vector2.One, size - Vector2.One);

        bool IsNearAFreeEnd(Vector2 point) =>
            spines.Any(spine =>
                ((Vector2[])[spine.From, spine.To]).Any(end =>
                    Vector2.Distance(point, end) < 1
                    && spines.Count(other =>
                        Vector2.Distance(end, other.From) < 0.1f || Vector2.Distance(end, other.To) < 0.1f
                    ) == 1
                )
            );

        static MPoint Atoms(Vector2 point) => new((int)(point.X * 1000), (int)(point.Y * 1000));
    }

    [Theory, MemberData(nameof(Places))]
    public void A_doorway_stays_open_straight_through_its_door(string id)
    {
        var (place, walls) = (Gazetteer.Places.Single(place => place.Id == id), new Survey(id).Walls);

        Assert.All(
            place.Site.Portals,
            door =>
            {
                var yaw = door.Value.Yaw * MathF.PI / 180;
                var through = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * 1.5f;
                var along = new Vector2(through.Y, -through.X) / 1.5f;
                // A door's shutter is 3.4 m wide, and the walls stop short of its posts: the way is open across most of it.
                foreach (var offset in (float[])[-1.2f, 0, 1.2f])
                {
                    var (near, far) = (
                        door.Value.Position + along * offset - through,
                        door.Value.Position + along * offset + through
                    );
                    Assert.True(
                        PathStraight.CanStraight(Atoms(near), Atoms(far), walls),
                        $"The way through {door.Key} at {door.Value.Position}, {offset} m from its middle, is walled up."
                    );
                }
            }
        );

        static MPoint Atoms(Vector2 point) => new((int)(point.X * 1000), (int)(point.Y * 1000));
    }

    /// <summary>
    /// A hint writes its caption over every thing of its kinds, and the captions of two things as near as this to each
    /// other would cover each other.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Things_that_a_hint_may_point_at_stand_too_far_apart_for_their_captions_to_meet(string id)
    {
        const int CaptionWidth = 2000;
        var place = new Survey(id);

        var sets = Newtonsoft.Json.Linq.JObject.Parse(Player.ShippedFiles()["/Configs/common/locationObjectSet.json"]);
        foreach (var set in sets.PropertyValues())
        {
            var kinds = set["locationObjects"]!.Select(kind => (string?)kind).ToHashSet();
            var things = place.Objects.Where(item => kinds.Contains(item.Id)).ToArray();
            for (var i = 0; i < things.Length; i++)
            for (var j = 0; j < i; j++)
                Assert.True(
                    things[i].Position.SqDistance(things[j].Position) >= (long)CaptionWidth * CaptionWidth,
                    $"{things[i].Id} at {things[i].Position} and {things[j].Id} at {things[j].Position}"
                );
        }
    }

    /// <summary>
    /// A post by a road, a telegraph pole, a sign or a lamp, that turns to a haze while the camera is within its space,
    /// so near the camera stands across the view from top to bottom, a band of dots over the scene. The camera hangs no
    /// further from the player than its longest arm, so such a post further than that and its space from a road never
    /// comes to the camera of one who walks the road, whichever way they look; one nearer is not drawn at all meanwhile.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void No_post_stands_where_the_camera_of_one_on_a_road_comes_into_its_space(string id)
    {
        var place = Gazetteer.Places.Single(place => place.Id == id);
        var near = place
            .Site.Scenery.Where(placed =>
                placed.Piece.SeenThroughWithin == SetPiece.PostSpace
                && placed.Piece.Faintness != SetPiece.Gone
                && place.Site.Land.DistanceToTrail(placed.Position) < CameraRigs.LongestArm + SetPiece.PostSpace
            )
            .Select(placed =>
                $"{placed.Piece.Name} at {placed.Position.XZ:0.0}, {place.Site.Land.DistanceToTrail(placed.Position):0.0} m from a road"
            )
            .ToList();
        Assert.True(near.Count == 0, string.Join("\n", near));
    }

    /// <summary>
    /// A rock that is mined is drawn up to some 1.3 m round its middle, and its caption and distance go by that middle.
    /// Two rocks nearer than a stride between them would read as one big rock, against which one who stands reads metres
    /// to the far one's middle and finds no use button, and their captions would lie over each other.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Rocks_that_are_mined_stand_a_stride_apart(string id)
    {
        const int Apart = 2 * 1300 + 900;
        var records = Newtonsoft.Json.Linq.JObject.Parse(Player.ShippedFiles()["/Configs/common/locationObject.json"]);
        var rocks = new Survey(id)
            .Objects.Where(item => (string?)records[item.Id]?["interactionId"] == "mine")
            .ToArray();
        for (var i = 0; i < rocks.Length; i++)
        for (var j = 0; j < i; j++)
            Assert.True(
                rocks[i].Position.SqDistance(rocks[j].Position) >= (long)Apart * Apart,
                $"{rocks[i].Id} at {rocks[i].Position} and {rocks[j].Id} at {rocks[j].Position}"
            );
    }

    /// <summary>
    /// The use button takes whatever is nearest within its reach, so one who gathers by hand presses it again and again
    /// beside the last pile. A chest, a safe or a locker within that reach of one who stands at a pile would be the next
    /// thing it takes once the pile is gone, and its window would open unasked.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void No_chest_stands_within_the_use_buttons_reach_of_a_pile_gathered_by_hand(string id)
    {
        const int StandOff = 1000;
        var files = Player.ShippedFiles();
        var templates = Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/locationObject.json"]);
        var reach = (int)
            Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/constants.json"]).SelectToken("..grabRadius")!;
        bool Is(string kind, Func<Newtonsoft.Json.Linq.JToken, bool> test) => templates[kind] is { } row && test(row);
        var objects = new Survey(id).Objects;
        foreach (var chest in objects.Where(thing => Is(thing.Id, row => row["bagCapacity"] is not null)))
        foreach (var pile in objects.Where(thing => Is(thing.Id, row => (string?)row["interactionId"] == "gather")))
            Assert.True(
                chest.Position.SqDistance(pile.Position) >= (long)(reach + StandOff) * (reach + StandOff),
                $"The {chest.Id} at {chest.Position} and the {pile.Id} at {pile.Position}"
            );
    }

    /// <summary>
    /// The use button goes on to whatever is nearest the moment a rock or a tree is gone, and one who holds it to mine or
    /// to fell still holds it then. A chest within its reach of where such a one stands, the tool's reach from the
    /// thing's side, would be searched unasked; and its card, over a chest behind the worker, stands right before the
    /// camera.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void No_chest_stands_within_the_use_buttons_reach_of_one_who_mines_or_fells(string id)
    {
        const int StandOff = 1000;
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, tools, circles) = (
            Table("locationObject"),
            Table("interactionDamage"),
            Table("tool"),
            Table("colliderCircle")
        );
        var reach = (int)Table("constants").SelectToken("..grabRadius")!;
        string? ToolType(string kind) =>
            templates[kind]?["interactionId"] is { } use ? (string?)interactions[(string)use!]?["toolTypeId"] : null;
        int? WorkedFrom(string kind)
        {
            var toolType = ToolType(kind);
            if (toolType is not ("mine" or "chop"))
                return null;
            var toolReach = tools
                .PropertyValues()
                .Where(tool => (string?)tool["toolTypeId"] == toolType)
                .Max(tool => (int)tool["attackDistance"]!);
            return toolReach + ((int?)circles[(string?)templates[kind]!["colliderId"] ?? ""]?["radius"] ?? 0);
        }
        var objects = new Survey(id).Objects;
        var chests = objects
            .Where(thing => templates[thing.Id]?["bagCapacity"] is not null && ToolType(thing.Id) == "open")
            .ToArray();
        foreach (var (kind, position, _) in objects)
        {
            if (WorkedFrom(kind) is not { } standing)
                continue;
            var clearance = (long)(standing + reach + StandOff);
            foreach (var chest in chests)
                Assert.True(
                    chest.Position.SqDistance(position) >= clearance * clearance,
                    $"The {chest.Id} at {chest.Position} and the {kind} at {position}"
                );
        }
    }

    /// <summary>
    /// At the pass, where the first steps send the player to sticks and stones by hand, no bilberry bush stands within the
    /// use button's reach and a step of them: by one of them the button, which takes the nearest by walking, offers the
    /// pile that the caption stands over.
    /// </summary>
    [Fact]
    public void No_bush_at_the_pass_stands_within_the_use_buttons_reach_of_its_sticks_or_stones()
    {
        const int StandOff = 1000;
        var files = Player.ShippedFiles();
        var reach = (int)
            Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/constants.json"]).SelectToken("..grabRadius")!;
        var objects = new Survey("pass").Objects;
        var bushes = objects.Where(thing => thing.Id == "berryBush").ToList();
        Assert.NotEmpty(bushes);
        foreach (var bush in bushes)
        foreach (var pile in objects.Where(thing => thing.Id is "branches" or "pebbles"))
            Assert.True(
                bush.Position.SqDistance(pile.Position) >= (long)(reach + StandOff) * (reach + StandOff),
                $"The bush at {bush.Position} and the {pile.Id} at {pile.Position}"
            );
    }

    /// <summary>
    /// Within the warning strip along the border the banner says that walking on leaves for the world map, and a step or
    /// two more does. Whatever is gathered, felled, mined, opened, searched or worked stands far enough in that one who
    /// uses it from its outer side stays out of the strip: wherever they come to stand to use it, as near as the walk in
    /// leaves them and a step further off, from which they walk in. The approach stops at the tool's reach from the
    /// thing's near side, and for a round thing at its radius more. What fences or walls off stays out of reach.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Nothing_that_is_used_stands_where_using_it_puts_the_player_in_the_warning_strip(string id)
    {
        const int StepOff = 400;
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, tools) = (Table("locationObject"), Table("interactionDamage"), Table("tool"));
        var (circles, boxes) = (Table("colliderCircle"), Table("colliderRectangle"));
        var strip = (int)Table("constants").SelectToken("..exitLocationDistance")!;
        var place = new Survey(id);
        var inStrip = place
            .Walk()
            .Where(point =>
                Math.Min(Math.Min(point.X, place.Size.X - point.X), Math.Min(point.Y, place.Size.Y - point.Y)) < strip
            )
            .ToArray();

        var faults = new List<string>();
        foreach (var (kind, position, angle) in place.Objects)
        {
            // A creature is fought where it walks, not used where it stands.
            if (
                templates[kind]?["interactionId"] is not { } use
                || interactions[(string)use!]?["toolTypeId"] is not { } toolType
                || (string?)toolType == "attack"
            )
                continue;
            var reach = tools
                .PropertyValues()
                .Where(tool => (string?)tool["toolTypeId"] == (string?)toolType)
                .Max(tool => (int)tool["attackDistance"]!);
            var colliderId = (string?)templates[kind]!["colliderId"] ?? "";
            var (body, widening) = (circles[colliderId], boxes[colliderId]) switch
            {
                ({ } circle, _) => (
                    (ICollider)new ColliderCircle((int)circle["radius"]!, 0, position),
                    reach + (int)circle["radius"]!
                ),
                (_, { } box) => (
                    new ColliderRectangle((int)box["halfWidth"]!, (int)box["halfHeight"]!, 0, position, angle),
                    reach
                ),
                _ => (new ColliderCircle(0, 0, position), reach),
            };
            if (
                inStrip.Where(point => PhysicsLib.IsPointInCollider(point, body, widening + StepOff)).ToArray()
                is [var spot, ..]
            )
                faults.Add($"{kind} at {position}, used from {spot}");
        }
        Assert.True(faults is [], string.Join("\n", faults));
    }

    /// <summary>
    /// A crate's card stands over a player at it, and the motorbike's step captions every heap of scrap at once: a heap
    /// this near a crate would lie under its card for one who searches the crate.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void No_heap_of_scrap_lies_under_a_crates_card(string id)
    {
        const int Clearance = 7000;
        var objects = new Survey(id).Objects;
        foreach (var crate in objects.Where(thing => thing.Id == "crate"))
        foreach (var heap in objects.Where(thing => thing.Id == "scrapHeap"))
            Assert.True(
                crate.Position.SqDistance(heap.Position) >= (long)Clearance * Clearance,
                $"The crate at {crate.Position} and the heap at {heap.Position}"
            );
    }

    [Fact]
    public void Where_the_map_finds_the_pickaxes_stone_wood_and_flax_and_the_motorbikes_scrap_is_where_heaps_of_them_lie()
    {
        // What a heap gives, and how much of it the pickaxe or the motorbike takes.
        (string Pile, string Item, int Needed)[] loose =
        [
            ("pebbles", "stone", 3),
            ("branches", "wood", 2),
            ("flax", "fiber", 2),
            ("scrapHeap", "scrap", 6),
        ];
        var files = Player.ShippedFiles();
        var locations = Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/location.json"]);
        var sets = Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/itemSet.json"]);
        var bonuses = Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/bonus.json"]);
        var templates = Newtonsoft.Json.Linq.JObject.Parse(files["/Configs/common/locationObject.json"]);
        List<string> faults = [];
        foreach (var place in Gazetteer.Places)
        {
            if ((string?)locations[place.Id]?["lootItemSetId"] is not { } setId)
                continue;
            var listed = sets[setId]!["items"]!.Select(item => (string?)item["itemId"]).ToHashSet();
            var objects = new Survey(place.Id).Objects;
            foreach (var (pile, item, needed) in loose)
            {
                var gift = bonuses[(string)templates[pile]!["deathBonusId"]!]!
                    .SelectTokens("$..addItem")
                    .Single(add => (string?)add["itemId"] == item)["quantity"]!.Value<int>();
                var held = objects.Count(thing => thing.Id == pile) * gift;
                if (listed.Contains(item) && held < needed)
                    faults.Add($"{place.Id} lists {item} and holds {held} of it loose");
                if (!listed.Contains(item) && held >= needed)
                    faults.Add($"{place.Id} holds {held} {item} loose and does not list it");
            }
        }
        Assert.True(faults is [], string.Join("\n", faults));
    }

    [Fact]
    public void The_only_way_out_of_the_pass_is_to_the_north()
    {
        var pass = new Survey("pass");

        Assert.DoesNotContain(
            pass.Walk(),
            point => point.Y < ExitBand || point.X < ExitBand || point.X > pass.Size.X - ExitBand
        );
    }

    [Fact]
    public void On_the_way_from_the_pass_start_to_the_truck_locker_nothing_else_comes_nearer()
    {
        var pass = new Survey("pass");
        var (start, locker) = (pass.Starts[0].Position, pass.Objects.Single(item => item.Id == "truckLocker").Position);

        Assert.All(
            Enumerable.Range(0, 51).Select(i => start + (locker - start) * i / 50),
            point =>
                Assert.All(
                    pass.Objects.Where(item => item.Id != "truckLocker"),
                    item =>
                        Assert.True(
                            item.Position.SqDistance(point) > locker.SqDistance(point),
                            $"{item.Id} at {item.Position} is nearer to {point} than the locker"
                        )
                )
        );
    }

    /// <summary>
    /// One sent from the way in at home to the motorbike makes for the nearest wreck: on the straight way there, every
    /// frame that refuses until the motorbike runs stands farther off than the motorbike's own.
    /// </summary>
    [Fact]
    public void On_the_way_from_the_home_start_to_the_motorbike_no_frame_that_waits_for_it_comes_nearer()
    {
        var templates = Newtonsoft.Json.Linq.JObject.Parse(
            Player.ShippedFiles()["/Configs/common/locationObject.json"]
        );
        var home = new Survey("home");
        var (start, bike) = (home.Starts[0].Position, home.Objects.Single(item => item.Id == "chopperFrame").Position);
        var waiting = home
            .Objects.Where(item => (string?)templates[item.Id]?["restrictionId"] == "motorbikeFirst")
            .ToList();
        Assert.NotEmpty(waiting);
        Assert.All(
            Enumerable.Range(0, 51).Select(i => start + (bike - start) * i / 50),
            point =>
                Assert.All(
                    waiting,
                    item =>
                        Assert.True(
                            item.Position.SqDistance(point) > bike.SqDistance(point),
                            $"{item.Id} at {item.Position} is nearer to {point} than the motorbike"
                        )
                )
        );
    }

    /// <summary>
    /// With every vehicle mended, each stands where its wreck stood at home; the drawn vehicles keep a step apart, the
    /// gyrocopter's rotor too, which reached over the truck's tilt.
    /// </summary>
    [Fact]
    public void The_vehicles_mended_at_home_stand_a_step_apart()
    {
        var footprints = new Survey("home")
            .Objects.Where(item => item.Id.EndsWith("Frame") && item.Id != "mechFrame" && item.Id != "beaconFrame")
            .Select(item =>
            {
                var shape = Things.Props.Of(item.Id.Replace("Frame", "Parked")).Whole.Yaw(item.Angle);
                var at = new Vector2(item.Position.X, item.Position.Y) / 1000;
                return (item.Id, Min: shape.Min.XZ + at, Max: shape.Max.XZ + at);
            })
            .ToList();

        Assert.Equal(4, footprints.Count);
        Assert.All(
            footprints.SelectMany(a =>
                footprints.Where(b => string.CompareOrdinal(a.Id, b.Id) < 0).Select(b => (a, b))
            ),
            pair =>
            {
                var (a, b) = (pair.a, pair.b);
                var apart = Math.Max(
                    Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X),
                    Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y)
                );
                Assert.True(apart >= 0.5f, $"{a.Id} and {b.Id} are {apart:0.00} m apart");
            }
        );
    }

    /// <summary>
    /// Inside Relay Nine's hall the way on is in plain sight: from a step inside the hall's shutter the vault's doorway
    /// lies along an open line that nothing stands in, and so does the keeper's office open at the hall's west end.
    /// </summary>
    [Fact]
    public void In_the_relays_hall_each_doorway_is_in_plain_sight_of_the_last()
    {
        var relay = new Survey("relay");
        (MPoint From, MPoint To)[] sights =
        [
            (new(40000, 35200), new(36000, 47800)),
            (new(40000, 35200), new(24000, 44000)),
        ];
        foreach (var (from, to) in sights)
        {
            Assert.True(PathStraight.CanStraight(from, to, relay.Walls), $"A wall stands between {from} and {to}");
            for (var step = 0; step <= 20; step++)
            {
                var point = from + (to - from) * step / 20;
                Assert.True(relay.IsInTheOpen(point), $"Something stands at {point}, between {from} and {to}");
            }
        }
    }

    /// <summary>
    /// The guide arrow points straight at what the story asks for at the relay, through whatever stands between; from the
    /// road's end the way it points is open ground to the strider's round, the hall's door and every heap of scrap.
    /// </summary>
    [Fact]
    public void From_the_relays_road_the_way_to_its_strider_door_and_heaps_is_straight_and_open()
    {
        const int ShortOfIt = 1200;
        var relay = new Survey("relay");
        var start = relay.Starts[0].Position;
        MPoint[] goals =
        [
            .. relay.Routes["patrol"].Points,
            .. relay.Objects.Where(item => item.Id is "hallDoor" or "scrapHeap").Select(item => item.Position),
        ];
        Assert.All(
            goals,
            goal =>
            {
                var reach = (float)Math.Sqrt(start.SqDistance(goal));
                var end = start + (goal - start) * (int)(1000 * (reach - ShortOfIt) / reach) / 1000;
                Assert.True(PathStraight.CanStraight(start, end, relay.Walls), $"A wall stands on the way to {goal}");
                for (var step = 0; step <= 40; step++)
                {
                    var point = start + (end - start) * step / 40;
                    Assert.True(relay.IsInTheOpen(point), $"Something stands at {point}, on the way to {goal}");
                }
            }
        );
    }

    /// <summary>
    /// Relay Nine's lamps stand well out from its walls, two metres clear of where a walker is stopped: a camera drawn in
    /// to a wall's face never has a lamp's post right at the lens, where it stood across half the view.
    /// </summary>
    [Fact]
    public void The_relays_lamps_stand_clear_of_its_walls()
    {
        var site = Gazetteer.Places.Single(place => place.Id == "relay").Site;
        var relay = new Survey("relay");
        var lamps = site.Scenery.Where(placed => placed.Piece == Works.Floodlight).Select(placed => placed.Position.XZ);
        Assert.NotEmpty(lamps);
        foreach (var lamp in lamps)
        foreach (var turn in Enumerable.Range(0, 16).Select(i => i * MathF.Tau / 16))
        {
            var way = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
            var (from, to) = (lamp + way * 0.6f, lamp + way * 2);
            Assert.True(
                PathStraight.CanStraight(At(from), At(to), relay.Walls),
                $"A wall stands within 2 m of the lamp at {lamp}, towards {to}"
            );
        }

        static MPoint At(Vector2 point) => new((int)(point.X * 1000), (int)(point.Y * 1000));
    }

    /// <summary>
    /// A station wall stops the camera up to the top of its piers. Between them its broken top is drawn nowhere far below
    /// that, so that a camera lifted over a notch, stopped there, is stopped at the wall that the player sees.
    /// </summary>
    [Fact]
    public void A_station_walls_broken_top_stays_close_under_what_stops_the_camera()
    {
        const float DeepestNotch = 0.6f;
        Assert.All(
            Barriers.Concrete,
            piece =>
            {
                var stop = Assert.Single(piece.Footprints);
                for (var x = -stop.HalfSize.X; x <= stop.HalfSize.X; x += 0.05f)
                {
                    var top = TopAt(piece.Shape, x);
                    Assert.True(
                        top >= stop.Height - DeepestNotch,
                        $"Drawn to {top:0.00} m at {x:0.00}, under {stop.Height} m"
                    );
                }
            }
        );

        // The highest point of the shape's cross-section square to its length.
        static float TopAt(Modelling.Shape shape, float x)
        {
            var top = float.NegativeInfinity;
            foreach (var facet in shape.Facets)
            foreach (var (a, b) in ((Vector3, Vector3)[])[(facet.A, facet.B), (facet.B, facet.C), (facet.C, facet.A)])
                if ((a.X - x) * (b.X - x) <= 0 && a.X != b.X)
                    top = MathF.Max(top, float.Lerp(a.Y, b.Y, (x - a.X) / (b.X - a.X)));
            return top;
        }
    }

    [Fact]
    public void The_quarrys_terraces_cannot_be_climbed()
    {
        var land = new RedstepQuarry().Site.Land;

        Assert.DoesNotContain(new Survey("quarry").Walk(), point => land.At(point.X / 1000f, point.Y / 1000f).Y > 3);
    }

    [Fact]
    public void The_relays_lens_and_key_card_lie_behind_its_doors()
    {
        var relay = new Survey("relay");
        var outside = relay.Walk(opensDoors: false);

        Assert.All(
            ["codeLock", "deskLocker"],
            id => Assert.False(relay.CanTouch(outside, relay.Objects.Single(item => item.Id == id).Position))
        );
    }

    /// <summary>
    /// The way from the road to the keeper's desk and on to the vault's lock goes straight on through the shutters, into
    /// no room that it must come back out of: a newcomer lost minutes going between the rooms.
    /// </summary>
    [Fact]
    public void At_the_relay_the_way_from_the_road_by_the_desk_to_the_lock_is_short()
    {
        const float Longest = 65;
        var relay = new Survey("relay");
        MPoint At(string id) => relay.Objects.Single(item => item.Id == id).Position;

        var metres = relay.WalkingMetres(At("deskLocker"), At("codeLock"));

        Assert.True(metres <= Longest, $"{metres:0} m from the road by the desk to the lock");
    }

    /// <summary>
    /// The guide arrow points at the nearest heap of scrap once the lens is out, through whatever stands between. From
    /// the vault's lock the heaps it points at in turn, until there is scrap enough for the motorbike, each lie along a
    /// line that meets no wall, so that one who walks the way it points goes out through the vault's doorway and the
    /// hall's, and is not sent into the hall's corners. So it is too for one who took the hall's heap on the way in,
    /// with the pickaxe button lit beside it, and comes out of the vault with its scrap.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void At_the_relay_the_heaps_the_arrow_points_at_from_the_lock_lead_out_through_the_doorways(
        bool hallHeapTakenOnTheWayIn,
        int heapsForTheMotorbike
    )
    {
        const float Longest = 40;
        var relay = new Survey("relay");
        var from = relay.Objects.Single(item => item.Id == "codeLock").Position + new MPoint(0, -1_500);
        var heaps = relay.Objects.Where(item => item.Id == "scrapHeap").Select(item => item.Position).ToList();
        var inTheHall = heaps.Where(heap => heap is { X: > 18_000 and < 50_000, Y: > 34_000 and < 49_000 }).ToList();
        Assert.Single(inTheHall);
        if (hallHeapTakenOnTheWayIn)
            heaps.Remove(inTheHall[0]);
        var start = from;
        List<MPoint> way = [];
        for (var i = 0; i < heapsForTheMotorbike; i++)
        {
            var heap = heaps.MinBy(heap => heap.SqDistance(from));
            Assert.True(
                PathStraight.CanStraight(from, heap, relay.Walls),
                $"A wall stands between {from} and the nearest heap at {heap}"
            );
            heaps.Remove(heap);
            way.Add(heap);
            from = heap;
        }
        Assert.True(way[^1].Y < 34_000, $"The heaps pointed at leave the player inside the hall, at {way[^1]}");
        var metres = relay.WalkingMetresFrom(start, [.. way]);
        Assert.True(metres <= Longest, $"{metres:0} m from the lock by the heaps out of the hall");
    }

    [Fact]
    public void The_building_zone_is_empty_and_level()
    {
        var (home, land) = (new Survey("home"), new Highfold().Site.Land);
        var reached = home.Walk();

        for (var x = 20; x <= 56; x++)
        for (var z = 20; z <= 56; z++)
        {
            Assert.Contains(new MPoint(x, z) * 1000, reached);
            Assert.Equal(0, land.At(x, z).Y, tolerance: 0.001f);
        }
    }

    [Fact]
    public void The_stream_at_home_is_crossed_by_its_bridge_alone()
    {
        var home = new Survey("home");

        Assert.True(PathStraight.CanStraight(new(13_000, 30_200), new(1_000, 30_200), home.Walls));
        Assert.False(PathStraight.CanStraight(new(13_000, 38_200), new(1_000, 38_200), home.Walls));
    }

    /// <summary>
    /// Wherever a step's caption may stand over a thing that the use button takes, nothing else that the button takes, of
    /// a kind that no caption shares with it, lies within the button's reach and a step of it: one who has come up to the
    /// captioned thing is offered that thing, and not a boulder or a stone beside it, whichever the button would take.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Nothing_else_that_the_use_button_takes_lies_within_its_reach_of_a_captioned_thing(string id)
    {
        const int StandOff = 1000;
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, toolTypes) = (
            Table("locationObject"),
            Table("interactionDamage"),
            Table("toolType")
        );
        var reach = (int)Table("constants").SelectToken("..grabRadius")! + StandOff;
        bool IsUsed(string kind) =>
            templates[kind]?["interactionId"] is { } use
            && interactions[(string)use!]?["toolTypeId"] is { } toolType
            && (string?)toolTypes[(string)toolType!]?["buttonType"] == "use";
        var captioned = Table("locationObjectSet")
            .PropertyValues()
            .Select(set => set["locationObjects"]!.Select(kind => (string)kind!).ToHashSet())
            .ToList();
        // Any one caption counts: under the pines' own caption a heap of branches at a pine's foot is the wrong thing,
        // even though the caption for wood stands over both.
        bool IsOutsideACaptionOf(string kind, string other) =>
            captioned.Any(set => set.Contains(kind) && !set.Contains(other));
        var used = new Survey(id).Objects.Where(thing => IsUsed(thing.Id)).ToList();
        var faults = new List<string>();
        foreach (var thing in used)
        foreach (var other in used)
            if (
                IsOutsideACaptionOf(thing.Id, other.Id)
                && thing.Position.SqDistance(other.Position) < (long)reach * reach
            )
                faults.Add($"The {thing.Id} at {thing.Position} has the {other.Id} at {other.Position} at hand");
        Assert.True(faults is [], string.Join("\n", faults));
    }
}

using Veltrane.Model.Kernel;
using Veltrane.Model.World;
using JObject = Newtonsoft.Json.Linq.JObject;

namespace Veltrane.Content.Tests;

/// <summary>What the use button offers against where the player can stand.</summary>
public sealed class ReachTests : EngineTest
{
    /// <summary>
    /// How far beyond the reach a side counts as open: the caption rounds to whole metres, so one who can come this near
    /// stands where it reads a metre more than the button's reach, and looks for the button there.
    /// </summary>
    private const int Approach = 1000;

    /// <summary>The sides round a thing, each a wedge of ten degrees.</summary>
    private const int Bearings = 36;

    /// <summary>The wedge of the sides round a thing in which an offset from it points, from 0 along +z clockwise.</summary>
    private static int SideOf(MPoint offset) =>
        (int)((MathF.Atan2(offset.X, offset.Y) / (2 * MathF.PI) * Bearings + Bearings + 0.5f) % Bearings);

    /// <summary>
    /// Whether a figure of the radius standing at the point would be pressed into a wall of the walk map, each side of a
    /// cell being a wall of the shape that pushes a walker off it.
    /// </summary>
    private static bool IsAgainstWall(MPoint point, WallMap walls, (int Long, int Thick) wall, int radius)
    {
        var cells = walls.AtomsPerCell;
        var (cellX, cellY) = (point.X / cells, point.Y / cells);
        for (var x = Math.Max(0, cellX - 1); x <= Math.Min(cellX + 1, walls.Width - 1); x++)
        for (var y = Math.Max(0, cellY - 1); y <= Math.Min(cellY + 1, walls.Height - 1); y++)
        {
            var sides = walls.SidesOf(x, y);
            foreach (
                var side in (ReadOnlySpan<MOrientation>)
                    [MOrientation.Right, MOrientation.Top, MOrientation.Left, MOrientation.Bottom]
            )
            {
                if (!GridMap.Map.HasSide(sides, side))
                    continue;
                var centre =
                    new MPoint(x, y) * cells
                    + side switch
                    {
                        MOrientation.Right => new MPoint(cells, cells / 2),
                        MOrientation.Top => new MPoint(cells / 2, cells),
                        MOrientation.Left => new MPoint(0, cells / 2),
                        _ => new MPoint(cells / 2, 0),
                    };
                var (halfWidth, halfHeight) = side is MOrientation.Top or MOrientation.Bottom
                    ? (wall.Long, wall.Thick)
                    : (wall.Thick, wall.Long);
                if (
                    PhysicsLib.IsPointInCollider(
                        point,
                        new ColliderRectangle(halfWidth, halfHeight, 0, centre, 0),
                        radius
                    )
                )
                    return true;
            }
        }
        return false;
    }

    public static TheoryData<string> Places => PlaceTests.Places;

    /// <summary>
    /// Whatever the use button offers can be come up to from every side that lies open: on each side where one can walk
    /// to within a metre of the button's reach, the nearest one can come, however one walks there and round whatever
    /// stands in the way, is offered it (or another thing that the button takes), and one does not stand there with its
    /// caption a metre short and no button. A side whose nearest ground has a body between it and the thing, a house's
    /// far side or a crag's, is not open; ground up a bank that no way leads to is not walked to at all.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Whatever_is_used_can_be_walked_up_to_within_the_buttons_reach_from_every_open_side(string id)
    {
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, toolTypes) = (
            Table("locationObject"),
            Table("interactionDamage"),
            Table("toolType")
        );
        var (circles, boxes) = (Table("colliderCircle"), Table("colliderRectangle"));
        var reach = (int)Table("constants").SelectToken("..grabRadius")!;
        bool IsUsed(string kind) =>
            templates[kind]?["interactionId"] is { } use
            && interactions[(string)use!]?["toolTypeId"] is { } toolType
            && (string?)toolTypes[(string)toolType!]?["buttonType"] == "use";
        ICollider? BodyOf(string kind, MPoint position, int angle)
        {
            var colliderId = (string?)templates[kind]?["colliderId"] ?? "";
            return (circles[colliderId], boxes[colliderId]) switch
            {
                ({ } circle, _) => new ColliderCircle((int)circle["radius"]!, 0, position),
                (_, { } box) => new ColliderRectangle(
                    (int)box["halfWidth"]!,
                    (int)box["halfHeight"]!,
                    0,
                    position,
                    angle
                ),
                _ => null,
            };
        }

        var place = new Survey(id);
        var bodies = place
            .Objects.Select(thing => (thing.Position, Body: BodyOf(thing.Id, thing.Position, thing.Angle)))
            .Where(thing => thing.Body is not null)
            .ToArray();
        ICollider[] solid = [.. place.Obstacles, .. bodies.Select(thing => thing.Body!)];
        // Doors open as one comes up to them.
        ICollider[] standing =
        [
            .. place.Obstacles,
            .. bodies
                .Where(thing => !place.Objects.Any(o => o.Position == thing.Position && Survey.IsDoor(o.Id)))
                .Select(thing => thing.Body!),
        ];
        var wallShape = boxes[(string)Table("constants").SelectToken("..autoWallId")!]!;
        var girth = (int)circles[(string)templates["avatar"]!["colliderId"]!]!["radius"]!;
        // Kept off the bodies by one's own girth and more, and off the walls by as much as they push a walker back.
        var walked = place.Walk(
            standing,
            spot =>
                IsAgainstWall(spot, place.Walls, ((int)wallShape["halfWidth"]!, (int)wallShape["halfHeight"]!), girth)
        );
        // Nothing but the thing stands between: what a house or a crag hides behind its body is not on an open side.
        bool SeesUpTo(MPoint at, MPoint thing)
        {
            for (var share = 0f; share < 1; share += 0.05f)
            {
                var between = at + new MPoint((int)((thing.X - at.X) * share), (int)((thing.Y - at.Y) * share));
                if (Array.Exists(solid, body => PhysicsLib.IsPointInCollider(between, body)))
                    return bodies.Any(other =>
                        other.Position == thing && PhysicsLib.IsPointInCollider(between, other.Body)
                    );
            }
            return true;
        }
        // The button takes what lies within its reach of the figure's middle and in a straight line, by the walls that
        // paths are found on, to a point a tenth of the way in from the thing's middle.
        bool IsOffered(MPoint at, MPoint thing) =>
            at.SqDistance(thing) < (long)reach * reach
            && PathStraight.CanStraight(at, thing + (at - thing) / 10, place.Walls);
        var used = place.Objects.Where(thing => IsUsed(thing.Id)).Select(thing => thing.Position).ToArray();
        var near = (long)(reach + Approach) * (reach + Approach);

        var faults = new List<string>();
        foreach (var (kind, position, _) in place.Objects.Where(thing => IsUsed(thing.Id)))
        {
            var round = walked.Where(spot => spot.SqDistance(position) < near).ToArray();
            for (var bearing = 0; bearing < Bearings; bearing++)
            {
                // The nearest that one can come to it on this side, however one walks there.
                var side = round
                    .Where(spot => SideOf(spot - position) == bearing)
                    .OrderBy(spot => spot.SqDistance(position))
                    .FirstOrDefault(new MPoint(int.MinValue, 0));
                if (side.X != int.MinValue && !used.Any(other => IsOffered(side, other)) && SeesUpTo(side, position))
                    faults.Add(
                        $"{kind} at {position}: from {bearing * 360 / Bearings}° one comes no nearer than {Math.Sqrt(side.SqDistance(position)):f0}"
                    );
            }
        }
        Assert.True(faults is [], string.Join("\n", faults));
    }

    /// <summary>
    /// Things of different kinds that the use button takes stand out of its reach of each other: however one of them is
    /// turned, one who stands at its front is nearer to it than to the other, and the button never offers the other.
    /// Things of one kind may stand closer, in rings and rows, where either one is what the player came for.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Things_of_different_kinds_that_the_button_takes_stand_out_of_its_reach_of_each_other(string id)
    {
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, toolTypes) = (
            Table("locationObject"),
            Table("interactionDamage"),
            Table("toolType")
        );
        var reach = (long)(int)Table("constants").SelectToken("..grabRadius")!;
        bool IsUsed(string kind) =>
            templates[kind]?["interactionId"] is { } use
            && interactions[(string)use!]?["toolTypeId"] is { } toolType
            && (string?)toolTypes[(string)toolType!]?["buttonType"] == "use";
        var used = new Survey(id).Objects.Where(thing => IsUsed(thing.Id)).ToArray();
        var close =
            from one in used
            from other in used
            where string.CompareOrdinal(one.Id, other.Id) < 0 && one.Position.SqDistance(other.Position) < reach * reach
            select $"{one.Id} at {one.Position} and {other.Id} at {other.Position}";
        Assert.True(close.ToList() is [], string.Join("\n", close));
    }

    /// <summary>
    /// A hare stands, and nibbles about, more than the use button's reach from anything that the button takes: where it is
    /// hunted, its remains fall clear of the herbs and bushes, and one who comes to gather beside them is not offered the
    /// remains instead.
    /// </summary>
    [Theory, MemberData(nameof(Places))]
    public void Hares_stand_out_of_the_buttons_reach_of_what_it_takes(string id)
    {
        var files = Player.ShippedFiles();
        JObject Table(string name) => JObject.Parse(files[$"/Configs/common/{name}.json"]);
        var (templates, interactions, toolTypes) = (
            Table("locationObject"),
            Table("interactionDamage"),
            Table("toolType")
        );
        var nibble = (int)Table("wanderingBehaviour")["nibbleAbout"]!["walkRadius"]!;
        var room = (long)(int)Table("constants").SelectToken("..grabRadius")! + nibble;
        bool IsUsed(string kind) =>
            templates[kind]?["interactionId"] is { } use
            && interactions[(string)use!]?["toolTypeId"] is { } toolType
            && (string?)toolTypes[(string)toolType!]?["buttonType"] == "use";
        var objects = new Survey(id).Objects;
        var close =
            from hare in objects
            where hare.Id == "hare"
            from thing in objects
            where IsUsed(thing.Id) && hare.Position.SqDistance(thing.Position) < room * room
            select $"the hare at {hare.Position} and the {thing.Id} at {thing.Position}";
        Assert.True(close.ToList() is [], string.Join("\n", close));
    }
}

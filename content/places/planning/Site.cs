using Veltrane.Model.World;
using Spot = (float X, float Z);

namespace Veltrane.Content.Places;

/// <summary>A piece where it stands.</summary>
public sealed record Placement(SetPiece Piece, Vector3 Position, float Yaw, Vector3 Scale)
{
    public SceneObject ToObject()
    {
        var placed = Piece.ToObject().At(Position).Turned(0, Yaw);
        placed.Transform.LocalScale = Scale;
        return placed;
    }
}

/// <summary>A place and heading with a name: an object's template, or a start position's label.</summary>
public sealed record Marker(string Name, Vector2 Position, float Yaw);

/// <summary>A landscape and all that has been put on it.</summary>
public sealed class Site(Landscape land, Vector2 size)
{
    /// <summary>The length to which the pieces of a <see cref="Line"/> are modelled, along x.</summary>
    public const float PieceLength = 4;

    private const float SteepestWalk = 0.7f;
    private const float SteepestStand = 0.42f;
    private const float DeepestWade = 0.2f;
    private const float GoldenAngle = 137.508f;

    /// <summary>Objects keep this far inside, so that nobody leaves the location by reaching for one.</summary>
    private const float BorderStrip = 5;

    private readonly List<Footprint> _clearings = [];

    public Landscape Land => land;
    public List<Placement> Scenery { get; } = [];
    public List<Footprint> Obstacles { get; } = [];

    /// <summary>What is walked on above the ground, at height 0.</summary>
    public List<Footprint> Decks { get; } = [];

    public List<Marker> Objects { get; } = [];
    public List<Marker> Starts { get; } = [];

    /// <summary>The objects that are doors, by the id of the portal in their doorway.</summary>
    public OrderedDictionary<string, Marker> Portals { get; } = [];

    public OrderedDictionary<string, Vector2[]> Routes { get; } = [];

    public void Start(float x, float z, float yaw, string label = Location.DefaultStartPositionLabel)
    {
        Starts.Add(new(label, new(x, z), yaw));
        KeepClear(Footprint.Round(2.5f, 0, x, z));
    }

    public void Route(string name, params Spot[] points)
    {
        Routes[name] = [.. points.Select(point => new Vector2(point.X, point.Z))];
        foreach (var (from, to) in Routes[name].Zip([.. Routes[name][1..], Routes[name][0]]))
            KeepClear(
                new((from + to) / 2, new(Vector2.Distance(from, to) / 2, 0.5f), 0, IsRound: false, Across(to - from))
            );
    }

    /// <summary>Lets nothing be strewn here.</summary>
    public void KeepClear(Footprint area) => _clearings.Add(area);

    /// <summary>Stands a piece on the ground. A round one sinks until no side of it hangs over a slope.</summary>
    public void Put(SetPiece piece, float x, float z, float yaw = 0, float scale = 1)
    {
        var girth = piece.Footprints is [{ IsRound: true } round] ? round.Girth * scale * 0.8f : 0;
        var foot = Solids.Circle(4, girth, 0).Min(side => land.At(x + side.X, z + side.Z).Y);
        Put(piece, new Vector3(x, foot, z), yaw, new(scale));
    }

    /// <summary>Puts one of the kinds on each spot, turned any way.</summary>
    public void Put(SetPiece[] kinds, params (float X, float Z, float Scale)[] spots)
    {
        foreach (var (x, z, scale) in spots)
            Put(Next(kinds), x, z, AnyHeading(new(x, z)), scale);
    }

    /// <summary>Joins the corners with pieces of a wall, a fence or a track, each stretched to fit.</summary>
    public void Line(SetPiece[] pieces, params Spot[] corners)
    {
        foreach (
            var (from, to) in corners.Zip(corners.Skip(1), (a, b) => (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)))
        )
        {
            var length = Vector2.Distance(from, to);
            var count = Math.Max(1, MathF.Round(length / PieceLength));
            for (var i = 0; i < count; i++)
            {
                var middle = Vector2.Lerp(from, to, (i + 0.5f) / count);
                Put(
                    Next(pieces),
                    land.At(middle.X, middle.Y),
                    Across(to - from),
                    new(length / count / PieceLength, 1, 1)
                );
            }
        }
    }

    /// <summary>Spreads a piece evenly round a point, each one facing it.</summary>
    public void Circle(SetPiece[] kinds, int count, float x, float z, float radius, float firstHeading = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var heading = firstHeading + 360f * i / count;
            var spot = new Vector2(x, z) + Towards(heading) * radius;
            Put(Next(kinds), spot.X, spot.Y, heading + 180);
        }
    }

    /// <summary>Lays the footbridge over water, to be crossed along the heading.</summary>
    public void Bridge(float x, float z, float yaw)
    {
        Put(Works.Footbridge, new Vector3(x, 0, z), yaw, Vector3.One);
        Decks.Add(Works.FootbridgeDeck.Placed(new(x, 0, z), yaw, Vector3.One));
    }

    /// <summary>Strews up to so many pieces of scenery over the free ground round a point.</summary>
    public void Strew(SetPiece[] kinds, int count, float x, float z, float radius)
    {
        var room = kinds[0].Footprints is [var first, ..] ? first.Girth + 1.6f : 0.7f;
        foreach (var spot in FreeSpots(count, new(x, z), radius, room, inset: -3, tries: count * 3))
            Put(kinds, (spot.X, spot.Y, 1 + Grain.At(spot.OnGround(), 1) * 0.2f));
    }

    /// <summary>Grows reeds in drifts along every shore.</summary>
    public void Reeds()
    {
        foreach (var point in land.Scatter(0.9f, 0, variation: 9))
            if (
                land.DistanceToWater(point) < 1.2f
                && land.DistanceToTrail(point) > 1.5f
                && Grain.Rolling(point.XZ / 4, 9) > 0
            )
                Put(Wilds.Reeds, (point.X, point.Z, 1));
    }

    /// <summary>Adds an object of the game, by the id of its template.</summary>
    public void Add(string template, float x, float z, float yaw) => Objects.Add(new(template, new(x, z), yaw));

    /// <summary>Adds an object on each spot, turned any way.</summary>
    public void Add(string template, params Spot[] spots)
    {
        foreach (var (x, z) in spots)
            Add(template, x, z, AnyHeading(new(x, z)));
    }

    /// <summary>
    /// Room to strew rocks that are mined with: each is drawn some 1.3 m round its middle, and with this room a stride of
    /// ground lies between two, so that they never read as one big rock nor their captions lie over each other.
    /// </summary>
    public const float RockRoom = 3;

    /// <summary>Strews objects over the free ground round a point, each with some room round it.</summary>
    public void Strew(string template, int count, float x, float z, float radius, float room = 2)
    {
        var expected = Objects.Count + count;
        foreach (var spot in FreeSpots(count, new(x, z), radius, room, BorderStrip, tries: count * 24))
            Add(template, (spot.X, spot.Y));
        if (Objects.Count < expected)
            throw new ContentException($"There is no room for {count} of \"{template}\" round ({x}, {z}).");
    }

    /// <summary>
    /// Lays objects at even steps along an arc round a point, from one heading to the other (degrees from north, turning
    /// east). A line from one of them, from within the circle, or from the open side of an arc well short of a half circle
    /// meets no two of them: a player who comes up from that side and goes on from each to the next never has two of their
    /// captions one behind the other, as along a row.
    /// </summary>
    public void Arc(string template, int count, Spot centre, float radius, float fromHeading, float toHeading)
    {
        foreach (var spot in ArcSpots(count, centre, radius, fromHeading, toHeading))
        {
            if (Hindrance(new(spot.X, spot.Z), room: 2, Objects) is { } hindrance)
                throw new ContentException($"The arc of \"{template}\" meets {hindrance} at ({spot.X}, {spot.Z}).");
            Add(template, spot);
        }
    }

    /// <summary>The spots of an <see cref="Arc"/>, to a tenth of a metre.</summary>
    public static Spot[] ArcSpots(int count, Spot centre, float radius, float fromHeading, float toHeading) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    new Vector2(centre.X, centre.Z)
                    + Towards(float.Lerp(fromHeading, toHeading, count > 1 ? i / (count - 1f) : 0.5f)) * radius
                )
                .Select(spot => (MathF.Round(spot.X, 1), MathF.Round(spot.Y, 1))),
        ];

    /// <summary>
    /// Moves every object of a template put so far to these spots, in their order. Each keeps its place among the
    /// objects, and what was strewn after them stands as it fell: it was strewn clear of where they stood before.
    /// Each that moves is judged on its new spot as an arc's are; one that keeps its spot is left as it was put.
    /// </summary>
    public void Move(string template, params Spot[] spots)
    {
        var laid = Enumerable.Range(0, Objects.Count).Where(i => Objects[i].Name == template).ToList();
        if (laid.Count != spots.Length)
            throw new ContentException($"There are {laid.Count} of \"{template}\" to lay on {spots.Length} spots.");
        for (var i = 0; i < laid.Count; i++)
        {
            var spot = new Vector2(spots[i].X, spots[i].Z);
            if (spot == Objects[laid[i]].Position)
                continue;
            // The ones still to be moved are not in the way: they are only waiting for their own spots.
            var standing = Objects.Where((thing, at) => at != laid[i] && !laid[i..].Contains(at));
            if (Hindrance(spot, room: 2, standing) is { } hindrance)
                throw new ContentException($"\"{template}\" laid at ({spot.X}, {spot.Y}) meets {hindrance}.");
            Objects[laid[i]] = new(template, spot, AnyHeading(spot));
        }
    }

    /// <summary>Adds a door. Its walls follow the grid, so it stands on whole metres and faces along an axis.</summary>
    public void Door(string template, int x, int z, int yaw)
    {
        Add(template, x, z, yaw);
        Portals[$"{template}{Portals.Count + 1}"] = Objects[^1];
    }

    /// <summary>Whether the ground itself bears a walker: it is neither deep water nor a cliff.</summary>
    public bool IsFirm(Vector2 spot)
    {
        var ground = land.At(spot.X, spot.Y);
        var isDeep = ground.Y < Landscape.WaterLevel - DeepestWade && land.DistanceToWater(ground) < 1;
        return Decks.Exists(deck => deck.DistanceTo(spot) <= 0) || !isDeep && land.SlopeAt(ground) < SteepestWalk;
    }

    private static Vector2 Towards(float heading) => (Quaternion.Euler(0, heading, 0) * Vector3.Forward).XZ;

    /// <summary>The heading that lays a piece's x axis along a direction.</summary>
    private static float Across(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.X));

    private static float AnyHeading(Vector2 spot) => MathF.Round(180 + Grain.At(spot.OnGround(), 0) * 179);

    private SetPiece Next(SetPiece[] kinds) => kinds[Scenery.Count % kinds.Length];

    private void Put(SetPiece piece, Vector3 position, float yaw, Vector3 scale)
    {
        Scenery.Add(new(piece, position, yaw, scale));
        Obstacles.AddRange(
            piece.Footprints.Select(footprint =>
                footprint.Placed(position, yaw, scale) with
                {
                    IsSeenThrough = piece.SeenThroughWithin > 0,
                }
            )
        );
    }

    // A sunflower's spiral covers a disc evenly with any number of points, and simply grows on where some are taken.
    // The caller fills each spot before the next is judged.
    private IEnumerable<Vector2> FreeSpots(int count, Vector2 centre, float radius, float room, float inset, int tries)
    {
        for (int i = 0, found = 0; found < count && i < tries; i++)
        {
            var spot =
                centre
                + Towards(i * GoldenAngle + AnyHeading(centre)) * radius * MathF.Sqrt((i + 0.5f) / count) * 0.85f;
            spot += Grain.Offset(spot.OnGround(), count).XZ * radius / MathF.Sqrt(count) * 0.4f;
            if (spot == Vector2.Clamp(spot, new(inset), size - new Vector2(inset)) && IsFree(spot, room))
            {
                found++;
                yield return spot;
            }
        }
    }

    private bool IsFree(Vector2 spot, float room) => Hindrance(spot, room, Objects) is null;

    /// <summary>What keeps a spot from bearing an object with so much room round it, or nothing.</summary>
    private string? Hindrance(Vector2 spot, float room, IEnumerable<Marker> objects)
    {
        var ground = land.At(spot.X, spot.Y);
        if (land.DistanceToTrail(ground) <= room / 2)
            return "a trail";
        if (land.DistanceToWater(ground) <= 1.5f)
            return "water";
        if (land.SlopeAt(ground) >= SteepestStand)
            return "a slope";
        if (!_clearings.TrueForAll(clearing => clearing.DistanceTo(spot) > room / 2))
            return "a clearing";
        if (!Obstacles.TrueForAll(obstacle => obstacle.DistanceTo(spot) > room))
            return "an obstacle";
        return objects.FirstOrDefault(other => Vector2.Distance(other.Position, spot) <= room + 0.5f) is { } near
            ? $"\"{near.Name}\" at ({near.Position.X}, {near.Position.Y})"
            : null;
    }
}

using Veltrane.Model.Kernel;
using Veltrane.Model.World;

namespace Veltrane.Content.Tests;

/// <summary>A shipped location document, read as the rules read it, and the ground that a walker can reach in it.</summary>
internal sealed class Survey
{
    private const int Stride = 250;

    /// <summary>A little more than the avatar's radius, so that no way counts which must be squeezed through.</summary>
    private const int Clearance = 400;

    /// <summary>Stands for the collider of any object.</summary>
    private const int ObjectRadius = 700;

    private static readonly MPoint[] Steps = [new(Stride, 0), new(-Stride, 0), new(0, Stride), new(0, -Stride)];

    public Survey(string id)
    {
        var document = JsonDecoder.Parse(PackedFiles.ReadText($"Locations/{id}.json"));
        Size = document.DecodePoint("Size");
        Starts = [.. document.DecodeList("PlayerPositions").Select(start => new LocationPlayerStartPosition(start))];
        Objects =
        [
            .. document
                .DecodeList("LocationObjects")
                .Select(record =>
                    (
                        record.DecodeRequiredString("TemplateId"),
                        record.DecodePoint("Position"),
                        record.DecodeInt("Angle")
                    )
                ),
        ];
        Obstacles = [.. document.DecodeList("Colliders").Select(ColliderLib.DecodeCollider)];
        Walls = new WallMapRepository(document.DecodeObject("WallMapRepository")).EnsureWallMapExists(
            WallMap.WalkMapType
        );
        document.DecodeDictionary("Routes", Routes, route => new PointsList(route));
    }

    public MPoint Size { get; }
    public LocationPlayerStartPosition[] Starts { get; }
    public (string Id, MPoint Position, int Angle)[] Objects { get; }
    public ICollider[] Obstacles { get; }
    public WallMap Walls { get; }
    public OrderedDictionary<string, PointsList> Routes { get; } = [];

    public bool IsInTheOpen(MPoint point) => !Obstacles.Any(obstacle => IsIn(point, obstacle));

    /// <summary>
    /// Whether a thing placed at the point stands outside every obstacle but a pad laid right under it, which gives
    /// the thing a soft margin.
    /// </summary>
    public bool StandsInTheOpen(MPoint point) =>
        !Obstacles.Any(obstacle => obstacle.Position != point && IsIn(point, obstacle));

    private static bool IsIn(MPoint point, ICollider obstacle) =>
        PhysicsLib.IsPointInCollider(point, obstacle, Clearance);

    /// <summary>Every point within reach of the first start, a stride apart.</summary>
    public HashSet<MPoint> Walk(bool opensDoors = true) => Walk(Solid(opensDoors), _ => false);

    /// <summary>
    /// Every point within reach of the first start, a stride apart, round the bodies given and off the spots barred.
    /// </summary>
    public HashSet<MPoint> Walk(ICollider[] solid, Func<MPoint, bool> isBarred)
    {
        HashSet<MPoint> reached = [Starts[0].Position];
        for (var next = new Queue<MPoint>(reached); next.TryDequeue(out var from); )
        {
            foreach (var to in Steps.Select(step => from + step))
            {
                if (!reached.Contains(to) && CanStep(from, to, solid) && !isBarred(to))
                {
                    reached.Add(to);
                    next.Enqueue(to);
                }
            }
        }
        return reached;
    }

    /// <summary>
    /// How far one walks, in metres, from a point a stride apart from the first start to within arm's length of each
    /// target in turn, with the doors open; diagonal strides count as such.
    /// </summary>
    public float WalkingMetres(params MPoint[] targets) => WalkingMetresFrom(Starts[0].Position, targets);

    /// <summary>How far one walks, in metres, from a point to within arm's length of each target in turn, doors open.</summary>
    public float WalkingMetresFrom(MPoint start, params MPoint[] targets)
    {
        var (solid, from, metres) = (Solid(opensDoors: true), start, 0f);
        foreach (var target in targets)
        {
            var (to, length) = Nearest(from, target, solid);
            (from, metres) = (to, metres + length);
        }
        return metres;
    }

    private (MPoint At, float Metres) Nearest(MPoint start, MPoint target, ICollider[] solid)
    {
        var touching = MathHelper.Square(ObjectRadius + 2 * Clearance);
        Dictionary<MPoint, float> best = new() { [start] = 0 };
        var next = new PriorityQueue<MPoint, float>();
        next.Enqueue(start, 0);
        while (next.TryDequeue(out var from, out var metres))
        {
            if (metres > best[from])
                continue;
            if (from.SqDistance(target) < touching && PathStraight.CanStraight(from, target, Walls))
                return (from, metres);
            foreach (
                var (dx, dz) in (ReadOnlySpan<(int, int)>)
                    [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)]
            )
            {
                var to = from + new MPoint(dx * Stride, dz * Stride);
                var length = metres + Stride / 1000f * (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                if (best.TryGetValue(to, out var known) && known <= length || !CanStep(from, to, solid))
                    continue;
                best[to] = length;
                next.Enqueue(to, length);
            }
        }
        throw new InvalidOperationException($"Nothing reaches {target} from {start}");
    }

    private ICollider[] Solid(bool opensDoors) =>
        [
            .. Obstacles,
            .. Objects
                .Where(item => !IsDoor(item.Id))
                .Select(item => new ColliderCircle(ObjectRadius, 0, item.Position)),
            .. Objects
                .Where(item => IsDoor(item.Id) && !opensDoors)
                .Select(door => new ColliderRectangle(2000, 150, 0, door.Position, door.Angle)),
        ];

    private bool CanStep(MPoint from, MPoint to, ICollider[] solid) =>
        PhysicsLib.IsPointWithinLocationBorders(to, Size)
        && PathStraight.CanStraight(from, to, Walls)
        && !Array.Exists(solid, thing => PhysicsLib.IsPointInCollider(to, thing, Clearance));

    public static bool IsDoor(string id) => id.EndsWith("Door", StringComparison.Ordinal);

    /// <summary>Whether a walker can stand at arm's length from a point, with no wall between.</summary>
    public bool CanTouch(HashSet<MPoint> reached, MPoint target) =>
        reached.Any(point =>
            point.SqDistance(target) < MathHelper.Square(ObjectRadius + 2 * Clearance)
            && PathStraight.CanStraight(point, target, Walls)
        );
}

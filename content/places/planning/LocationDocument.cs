using Veltrane.Model.Kernel;
using Veltrane.Model.World;

namespace Veltrane.Content.Places;

/// <summary>A place as the rules see it: the document from which a fresh location is born.</summary>
public sealed class LocationDocument(Place place) : IEncodable
{
    /// <summary>Also the side of a wall cell.</summary>
    public const int AtomsPerMetre = 1000;

    private const string PortalKey = "OcclusionPortalId";

    /// <summary>Smaller things make no walls: whoever runs into one slides past it.</summary>
    private const float LeastWallReach = 0.75f;

    /// <summary>Half the side of a wall cell: a thinner obstacle can lie between the middles of its sides.</summary>
    private const float ThinnestCell = 0.5f;

    /// <summary>A little more than half a cell, so that a spine halfway between two sides closes both.</summary>
    private const float SpineReach = 0.52f;

    /// <summary>How far a spine is taken past its ends, so that pieces laid end to end close the sides at their joints.</summary>
    private const float JointSlack = 0.05f;

    private readonly Site _site = place.Site;

    public override string ToString() => JsonEncoder.ToJson(this).ToString();

    public void Encode(IEncoder encoder)
    {
        var size = new MPoint(place.Width, place.Depth) * AtomsPerMetre;
        var walk = new WallMap(Walls().Walls, size, AtomsPerMetre);
        encoder.Encode("Scene", place.Scene);
        encoder.Encode("IsBorn", false);
        encoder.Encode("Size", size);
        encoder.Encode(
            "PlayerPositions",
            _site.Starts.Select(start => new LocationPlayerStartPosition(
                start.Name,
                Atoms(start.Position),
                Degrees(start.Yaw)
            ))
        );
        encoder.Encode("LocationObjects", _site.Objects.Select(marker => new Unborn(marker, PortalOf(marker))));
        encoder.Encode("WallMapRepository", new WallMapRepository([new(WallMap.WalkMapType, walk)]));
        encoder.Encode(
            "Colliders",
            _site.Obstacles.Where(IsWithinReach).Select(obstacle => ToCollider(obstacle, place.Cushion))
        );
        encoder.Encode(
            "Routes",
            _site.Routes.ToDictionary(route => route.Key, route => new PointsList([.. route.Value.Select(Atoms)]))
        );
        encoder.Encode("WeatherContainer", new WeatherContainer { PresetId = place.Weather });
    }

    private static int Atoms(float metres) => (int)MathF.Round(metres * AtomsPerMetre);

    private static MPoint Atoms(Vector2 point) => new(Atoms(point.X), Atoms(point.Y));

    private static int Degrees(float yaw) => Trigonometry.Normalize((int)MathF.Round(yaw));

    private static ICollider ToCollider(Footprint obstacle, int cushion) =>
        obstacle.IsRound
            ? new ColliderCircle(Atoms(obstacle.Girth), cushion, Atoms(obstacle.Centre))
            : new ColliderRectangle(
                Atoms(obstacle.HalfSize.X),
                Atoms(obstacle.HalfSize.Y),
                cushion,
                Atoms(obstacle.Centre),
                Degrees(obstacle.Yaw)
            );

    private string? PortalOf(Marker marker) => _site.Portals.FirstOrDefault(portal => portal.Value == marker).Key;

    private bool IsWithinReach(Footprint obstacle) =>
        obstacle.DistanceTo(Vector2.Clamp(obstacle.Centre, Vector2.Zero, new(place.Width, place.Depth))) <= 0;

    // Path finding knows only walls, but walls also push. So a side is closed only where its middle lies in an
    // obstacle, which keeps it from standing in the open, or where firm ground ends. A rail or a low wall is thinner
    // than a cell, and may run between the middles of two sides, leaving gaps that a straight line, and so a reach for
    // something beyond, slips through. So it closes instead every side that it cuts off, whose two cells' middles lie
    // on either side of its spine: a chain of sides that follows it without a gap. The sides square to it stay open,
    // or they would stand out of it every metre and stop whoever walks along it, even at its last cell, where one such
    // side stood a metre out of a rail's end as an unseen post; and past its ends nothing is closed, or the doorway
    // between two walls would narrow.
    private BinaryWallMap Walls()
    {
        const float Slack = 0.12f;
        var walls = new BinaryWallMap(place.Width, place.Depth);
        var large = _site.Obstacles.FindAll(obstacle =>
            Math.Max(obstacle.HalfSize.X, obstacle.HalfSize.Y) >= LeastWallReach
        );
        var thin = large.FindAll(obstacle => !obstacle.IsRound && obstacle.Girth < ThinnestCell);
        var spines = thin.ConvertAll(obstacle => obstacle.Spine());
        large.RemoveAll(thin.Contains);
        var isFirm = new bool[place.Width, place.Depth];
        for (var x = 0; x < place.Width; x++)
        for (var z = 0; z < place.Depth; z++)
        {
            isFirm[x, z] = _site.IsFirm(new(x + 0.5f, z + 0.5f));
            if (x > 0 && (isFirm[x, z] != isFirm[x - 1, z] || IsClosed(new(x, z), new(x, z + 1))))
                walls.AddWall(x, z, MOrientation.Left);
            if (z > 0 && (isFirm[x, z] != isFirm[x, z - 1] || IsClosed(new(x, z), new(x + 1, z))))
                walls.AddWall(x, z, MOrientation.Bottom);
        }
        return walls;

        bool IsClosed(Vector2 from, Vector2 to)
        {
            var middle = (from + to) / 2;
            var across = new Vector2(to.Y - from.Y, from.X - to.X) / 2;
            return IsCovered(middle)
                || spines.Exists(spine =>
                    Cuts(spine, middle - across, middle + across)
                    || IsAlong(spine, to - from) && DistanceBeside(middle, spine) < SpineReach
                );
        }

        bool IsCovered(Vector2 middle) =>
            large.Exists(obstacle =>
                Vector2.Distance(obstacle.Centre, middle) < obstacle.HalfSize.Length() + Slack
                && obstacle.DistanceTo(middle) < Slack
            );
    }

    /// <summary>How far a point lies from a segment, measured square to it; none where it lies past either end.</summary>
    private static float DistanceBeside(Vector2 point, (Vector2 From, Vector2 To) segment)
    {
        var (from, way) = (segment.From, segment.To - segment.From);
        var share = way == Vector2.Zero ? 0 : Vector2.Dot(point - from, way) / way.LengthSquared();
        return share is < 0 or > 1 ? float.PositiveInfinity : Vector2.Distance(point, from + way * share);
    }

    /// <summary>Whether a side runs nearer along a spine than across it.</summary>
    private static bool IsAlong((Vector2 From, Vector2 To) spine, Vector2 side)
    {
        var way = spine.To - spine.From;
        return MathF.Abs(Vector2.Dot(way, side)) >= MathF.Abs(way.X * side.Y - way.Y * side.X);
    }

    /// <summary>Whether a spine, taken a little past its ends, runs between two points.</summary>
    private static bool Cuts((Vector2 From, Vector2 To) spine, Vector2 first, Vector2 second)
    {
        var way = spine.To - spine.From;
        if (way == Vector2.Zero)
            return false;
        var overlap = Vector2.Normalize(way) * JointSlack;
        var (from, to) = (spine.From - overlap, spine.To + overlap);
        var (onFirst, onSecond) = (Side(from, to, first), Side(from, to, second));
        // A spine in line with the two points runs from one to the other, and parts neither from the other.
        return onFirst * onSecond <= 0
            && (onFirst, onSecond) != (0, 0)
            && Side(first, second, from) * Side(first, second, to) <= 0;

        static float Side(Vector2 from, Vector2 to, Vector2 point) =>
            MathF.Sign((to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X));
    }

    private sealed record Unborn(Marker Marker, string? Portal) : IEncodable
    {
        public void Encode(IEncoder encoder)
        {
            encoder.Encode("TemplateId", Marker.Name);
            encoder.Encode("Position", Atoms(Marker.Position));
            encoder.Encode("Angle", Degrees(Marker.Yaw));
            if (Portal is not null)
                encoder.Encode("ClientData", new Dictionary<string, string> { [PortalKey] = Portal });
        }
    }
}

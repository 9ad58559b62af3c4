using Veltrane.Model.Kernel;
using Veltrane.Model.World;

namespace Veltrane.Content.Places;

/// <summary>A place as the rules see it: the document from which a fresh location is born.</summary>
public sealed class LocationDocument(Place place) : IEncodable
{
    /// <summary>Also the side of a wall cell.</summary>
    public const int AtomsPerMetre = 1000;

    private const string PortalKey = "OcclusionPortalId";

    /// <summary>The soft margin in which an obstacle starts to push.</summary>
    private const int Cushion = 300;

    /// <summary>Smaller things make no walls: whoever runs into one slides past it.</summary>
    private const float LeastWallReach = 0.75f;

    /// <summary>Half the side of a wall cell: a thinner obstacle can lie between the middles of its sides.</summary>
    private const float ThinnestCell = 0.5f;

    /// <summary>A little more than half a cell, so that a spine halfway between two sides closes both.</summary>
    private const float SpineReach = 0.52f;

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
        encoder.Encode("Colliders", _site.Obstacles.Where(IsWithinReach).Select(ToCollider));
        encoder.Encode(
            "Routes",
            _site.Routes.ToDictionary(route => route.Key, route => new PointsList([.. route.Value.Select(Atoms)]))
        );
        encoder.Encode("WeatherContainer", new WeatherContainer { PresetId = place.Weather });
    }

    private static int Atoms(float metres) => (int)MathF.Round(metres * AtomsPerMetre);

    private static MPoint Atoms(Vector2 point) => new(Atoms(point.X), Atoms(point.Y));

    private static int Degrees(float yaw) => Trigonometry.Normalize((int)MathF.Round(yaw));

    private static ICollider ToCollider(Footprint obstacle) =>
        obstacle.IsRound
            ? new ColliderCircle(Atoms(obstacle.Girth), Cushion, Atoms(obstacle.Centre))
            : new ColliderRectangle(
                Atoms(obstacle.HalfSize.X),
                Atoms(obstacle.HalfSize.Y),
                Cushion,
                Atoms(obstacle.Centre),
                Degrees(obstacle.Yaw)
            );

    private string? PortalOf(Marker marker) => _site.Portals.FirstOrDefault(portal => portal.Value == marker).Key;

    private bool IsWithinReach(Footprint obstacle) =>
        obstacle.DistanceTo(Vector2.Clamp(obstacle.Centre, Vector2.Zero, new(place.Width, place.Depth))) <= 0;

    // Path finding knows only walls, but walls also push. So a side is closed only where its middle lies in an
    // obstacle, which keeps it from standing in the open, or where firm ground ends. A rail or a low wall is thinner
    // than a cell, and may run between the middles of two sides, leaving gaps that a straight line, and so a reach for
    // something beyond, slips through. So every side whose middle lies beside its spine, within half a cell, is closed
    // too: one in every row and column that it crosses. Past its ends nothing more is closed, or the doorway between
    // two walls would narrow.
    private BinaryWallMap Walls()
    {
        const float Slack = 0.12f;
        var walls = new BinaryWallMap(place.Width, place.Depth);
        var large = _site.Obstacles.FindAll(obstacle =>
            Math.Max(obstacle.HalfSize.X, obstacle.HalfSize.Y) >= LeastWallReach
        );
        var spines = large
            .FindAll(obstacle => !obstacle.IsRound && obstacle.Girth < ThinnestCell)
            .ConvertAll(obstacle => obstacle.Spine());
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

        bool IsClosed(Vector2 from, Vector2 to) =>
            IsCovered((from + to) / 2) || spines.Exists(spine => DistanceBeside((from + to) / 2, spine) < SpineReach);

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

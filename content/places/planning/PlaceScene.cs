namespace Veltrane.Content.Places;

/// <summary>A place as the player sees it: the parts of its scene, which <see cref="SceneFittings"/> brings to life.</summary>
public sealed class PlaceScene
{
    private const string ObstacleLayer = "HitObstacle";
    private const string CameraObstacleTag = "CameraObstacle";

    /// <summary>The camera looks over anything lower, and past posts and trunks.</summary>
    private const float CameraHeight = 1.7f;
    private const float ThickestPost = 0.7f;

    /// <summary>How far an obstacle reaches into the ground, to leave no gap on a slope.</summary>
    private const float Footing = 0.5f;

    private readonly Site _site;

    public PlaceScene(Place place)
    {
        (Place, _site) = (place, place.Site);
        var walkable = _site.Land.Bare + Shape.Join(_site.Decks.Select(Planking));
        Terrain = new("Terrain", new MeshCollider { Mesh = Welded(walkable) })
        {
            Layer = ObstacleLayer,
            Tag = CameraObstacleTag,
        };
        Undergrowth = Wilderness.Undergrowth(_site.Land, IsFertile, place.Vegetation);
        Portals =
        [
            .. _site.Portals.Select(portal =>
                new SceneObject(portal.Key, new OcclusionPortal { IsOpen = false }).At(OnGround(portal.Value.Position))
            ),
        ];
    }

    public Place Place { get; }

    /// <summary>Holds the components that a scene has one of.</summary>
    public SceneObject Settings { get; } = new("Settings");

    /// <summary>The scene's lighting, with the sun below it.</summary>
    public SceneObject Lighting { get; } = Daylight.Rig();

    /// <summary>Holds the collider of all that is walked on.</summary>
    public SceneObject Terrain { get; }

    /// <summary>Groups of small plants and stones, one object each.</summary>
    public SceneObject Undergrowth { get; }

    /// <summary>One in each doorway, named by the id that its door carries.</summary>
    public SceneObject[] Portals { get; }

    /// <summary>The ground and the water as they are seen, under the names by which the profiling tools switch them off.</summary>
    public static IEnumerable<SceneObject> Ground(Landscape land)
    {
        var ground = Wilderness.Ground(land);
        ground.Name = "BASE_PLANE";
        yield return ground;
        if (land.Waters.Count > 0)
            yield return new(
                "-------- Rivers",
                new MeshRenderer(land.Water.ToMesh(), Surfaces.Solid) { CastsShadows = false }
            );
    }

    public static SceneObject Scenery(Site site) =>
        new("Scenery", [.. site.Scenery.Select(placed => placed.ToObject())]);

    public IEnumerable<SceneObject> Roots() =>
        [
            Settings,
            Lighting,
            Terrain,
            .. Ground(_site.Land),
            Wilderness.Forest(_site.Land, Place.Vegetation),
            Undergrowth,
            Scenery(_site),
            new("Obstacles", [.. _site.Obstacles.Select(Obstacle), .. Portals]),
        ];

    // A collider needs no colours or normals, so all facets can share their corners.
    internal static Mesh Welded(Shape shape)
    {
        var (mesh, known) = (new Mesh(), new Dictionary<Vector3, int>());
        foreach (var facet in shape.Facets)
            mesh.AddTriangle(Index(facet.A), Index(facet.B), Index(facet.C));
        return mesh;

        int Index(Vector3 corner) =>
            known.TryGetValue(corner, out var index)
                ? index
                : known[corner] = mesh.AddVertex(new Vertex(corner, Vector3.Up, Vector2.Zero, Color.White));
    }

    internal static Shape Planking(Footprint deck) =>
        Solids
            .Box(deck.HalfSize.X * 2, Footing, deck.HalfSize.Y * 2, Palette.Wood)
            .Yaw(deck.Yaw)
            .At(deck.Centre.OnGround(-Footing));

    private Vector3 OnGround(Vector2 spot) => _site.Land.At(spot.X, spot.Y);

    private bool IsFertile(Vector3 point) =>
        _site.Land.SlopeAt(point) < 0.6f
        && _site.Land.Patches.All(patch => patch.Area.DistanceTo(point.XZ) > -0.5f)
        && _site.Decks.TrueForAll(deck => deck.DistanceTo(point.XZ) > 0);

    private SceneObject Obstacle(Footprint footprint)
    {
        var (height, centre) = (footprint.Height + Footing, Vector3.Up * (footprint.Height - Footing) / 2);
        Collider collider =
            footprint.IsRound && footprint.Height > 2 * footprint.Girth
                ? new CapsuleCollider
                {
                    Radius = footprint.Girth,
                    Height = height,
                    Center = centre,
                }
                : new BoxCollider
                {
                    Size = (footprint.HalfSize * (footprint.IsRound ? 1.6f : 2)).OnGround(height),
                    Center = centre,
                };
        var obstacle = new SceneObject("Obstacle", collider) { Layer = ObstacleLayer };
        if (StopsTheCamera(footprint))
            obstacle.Tag = CameraObstacleTag;
        return obstacle.At(footprint.Centre.OnGround(footprint.Foot)).Turned(0, footprint.Yaw);
    }

    /// <summary>Whether the camera stops short of it; what it passes through is looked over, or past, or turns faint.</summary>
    public static bool StopsTheCamera(Footprint footprint) =>
        !footprint.IsSeenThrough
        && (footprint.Height > CameraHeight || footprint.StopsTheCamera)
        && footprint.HalfSize.Length() > ThickestPost;
}

using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Places;

/// <summary>Where a slot of the world map lies, and the model that stands on it.</summary>
/// <param name="IsPassing">Whether the place comes and goes, so that its landmark is not always shown.</param>
/// <param name="Doorstep">How far south of the spot the name and the traveller stand, before the landmark.</param>
/// <param name="Aside">How far east of the spot they stand.</param>
/// <param name="Offset">Where the landmark stands from the spot, on which the map looks when it turns to the place.</param>
public sealed record MapLandmark(
    string Slot,
    Vector2 Spot,
    Func<Shape> Model,
    bool IsPassing = false,
    float Doorstep = MapLandmark.NearDoorstep,
    float Aside = 0,
    Vector2 Offset = default
)
{
    /// <summary>No landmark reaches further from where it stands.</summary>
    public const float Radius = 7;

    /// <summary>Where neither the traveller nor the name hides the landmark.</summary>
    public const float NearDoorstep = 6.5f;

    public Vector3 Position => Spot.OnGround();

    /// <summary>The landmark, standing on the origin but for its offset.</summary>
    public SceneObject ToObject() => Model().At(Offset.X, 0, Offset.Y).ToObject("Landmark");
}

/// <summary>The valley in miniature. Its floor lies at height 0, along which travellers and their paths are drawn.</summary>
public static class WorldMapLand
{
    private const float TreeScale = 0.6f;

    // No place lies in line with home and another at the distance where the map's turn on a journey to or from home
    // would bring it under the click on the journey's end, but for the pines and Redstep: the pass stands west of the
    // line from the moor through home, and the courier's wreck north-east of the one from home through Redstep.
    public static IReadOnlyList<MapLandmark> Landmarks { get; } =
    [
        new(
            "pass",
            new(-70, -51),
            () =>
                Set(Wilds.Crags[0], -5, 1, 0, 1.1f)
                + Set(Wilds.Crags[1], 4.5f, -2, 60, 1)
                + Set(Wrecks.Truck, 0, 0, 10, 0.9f),
            // The name stands far down the road, so that it keeps clear of the way into home when the valley is drawn back,
            // and the truck between its crags just above it; a little east, clear of the energy meter. West of the line
            // from the moor through home, and far enough that the moor is out of view as the map sets out from here for it,
            // rather than in the top corner under the purse.
            Doorstep: 19,
            Aside: 5,
            Offset: new(3, -10)
        ),
        new(
            "Home_slot",
            new(-34, -36),
            () =>
                Set(Dwellings.Cottage, -1, 2, 165, 0.9f)
                + Set(Dwellings.Haystack, 4.5f, 0)
                + Set(Dwellings.Well, -4, -2.5f)
                + Set(Barriers.Fence[0], 3, -4)
        ),
        new(
            "pinewood",
            new(-70, -25),
            () =>
                Set(Dwellings.Hut, 0, 0, 160, 0.9f)
                + Set(Dwellings.Woodpile, 4, -2, 30)
                + Set(Wilds.OldFirs[0], -4, 3, 0, 0.7f)
                + Set(Wilds.OldFirs[1], 2.5f, 4.5f, 0, 0.8f)
        ),
        new(
            "quarry",
            // Near enough to home that, on a narrow screen turned to home, its name and the pin beside it stay whole.
            new(2.5f, -41.5f),
            () =>
                Set(Wilds.RedCrags[0], -4, 3.5f)
                + Set(Wilds.RedCrags[1], 0, 5, 0, 0.8f)
                + Set(Works.Crane, 4, 1, -110, 0.6f)
                + Set(Works.CutBlocks, -1, -2.5f, 20)
        ),
        new(
            "moor",
            new(-20, -10),
            () => Wilds.StandingStones[1].Shape.At(0, 0, 5).Around(8) + Set(Wilds.Dolmen, 0, 0, 0, 0.9f),
            Doorstep: 11.5f,
            Aside: -1.5f
        ),
        new(
            "relay",
            new(68, -25),
            () =>
                Set(Works.RelayTower, 2, 2, 20, 0.65f)
                + Set(Works.Dish, -3.5f, 1, 200, 0.7f)
                + Barriers.Concrete[0].Shape.Row(3, x: 4).Scale(0.7f).At(0, 0, -3),
            // East, by the tower's foot, so that its long name keeps clear of the way into the raid when the valley is drawn
            // back.
            Aside: 8
        ),
        new(
            "camp",
            new(56, 49),
            () =>
                Barriers.Palisade[0].Shape.At(0, 0, 7).Around(11).Scale(0.8f)
                + Set(Dwellings.PiedTent, -1.5f, 0, 150, 0.9f)
                + Set(Dwellings.Lookout, 2.5f, 2, 0, 0.9f)
                + Set(Dwellings.Banner, 2, -2.5f, 180, 1.3f)
        ),
        new(
            "crown",
            new(4, 58),
            () => Set(Works.CrownTower, 0, 1.5f, 0, 0.55f) + Set(Works.Arch, 0, -4.5f, 0, 0.5f),
            // A little west, so that the way up from Redstep, which runs north at the end, keeps to the river's west bank
            // where the river runs north, rather than along its water.
            Aside: -3
        ),
        new(
            "event",
            new(54, -45.5f),
            () => Set(Wrecks.Courier, -1.5f, 1, 120) + Set(Wrecks.Parachute, 3.5f, -3.5f, 300, 0.8f),
            IsPassing: true,
            // Just under the wreck, as the other names stand; the wreck lies low enough that its name keeps clear of the
            // way into Relay Nine when the valley is drawn back.
            Aside: 3
        ),
        new(
            "nest",
            // Off the line from the Rookery through the Crown: as far beyond the Crown as the Rookery lies before it, the
            // Hive stood where the Crown's name had been when the map turned from the Rookery to the Crown, and took the
            // click meant for it.
            new(-50, 52),
            () => Wrecks.Spires[1].Shape.At(0, 0, -4.2f).Around(5) + Dome(1.8f, Palette.Ember).Glow(),
            IsPassing: true,
            // A little west, so that the way from it to the raid crosses the river less aslant.
            Aside: -2
        ),
        new(
            "raid",
            new(32, -8),
            () =>
                Set(Dwellings.Shack, 0, 0, 200)
                + Set(Works.Drums[1], 4.2f, -1.5f)
                + Set(Barriers.Palisade[1], -4, 1, 100, 0.8f),
            IsPassing: true,
            // High and far enough west of Relay Nine that its timer, and the way in under it, keep clear of Relay Nine's name
            // when the valley is drawn back, with the shack set back behind them.
            Doorstep: 2,
            Offset: new(0, 4)
        ),
    ];

    /// <summary>The light, the land and all that stands on it, except the landmarks.</summary>
    public static IEnumerable<SceneObject> Roots()
    {
        var land = Land();
        var lighting = Daylight.Rig();
        lighting.Require<SceneLighting>().Lighting.FogDensity = 0.0012f;
        return [lighting, .. PlaceScene.Ground(land), Woods(land), PlaceScene.Scenery(Furnish(land))];
    }

    private static Shape Set(SetPiece piece, float x, float z, float yaw = 0, float scale = 1) =>
        piece.Shape.Scale(scale).Yaw(yaw).At(x, 0, z);

    internal static Landscape Land() =>
        new(seed: 11)
        {
            Reach = 84,
            FacetSize = 2.2f,
            Swell = 0.25f,
            FoothillDepth = 22,
            MountainHeight = 46,
            Trails =
            [
                new(3.1f, (-92, -90), (-76, -80), (-65, -70), (-67, -61), (-60, -50), (-48, -43), (-34, -40)),
                new(3.1f, (-36, -38), (-50, -33), (-62, -30), (-70, -28)),
                new(3.1f, (-34, -40), (-22, -41), (-8, -40), (4, -43.5f)),
                new(3.1f, (-34, -40), (-26, -32), (-22, -22), (-20, -14)),
                new(3.1f, (-16, -4), (-12, 12), (-8, 30), (-2, 44), (4, 54)),
                new(3.1f, (-22, -20), (-8, -16), (5, -14), (16, -18), (32, -26), (48, -26), (66, -26)),
                new(3.1f, (4, -43.5f), (18, -38), (32, -26)),
                new(3.1f, (66, -26), (68, -8), (66, 6), (60, 26), (56, 45)),
            ],
            Waters =
            [
                new(
                    4,
                    (44, 100),
                    (40, 62),
                    (24, 42),
                    (20, 24),
                    (6, 6),
                    (5, -10),
                    (5, -18),
                    (-10, -28),
                    (-14, -38),
                    (-17, -48),
                    (-30, -64),
                    (-26, -104)
                ),
                // The lake and the pond lie where no journey's way runs, between any two places and either way round:
                // the lake in the south-east, below the courier's wreck and far enough down that its name and timer stand
                // on the shore, and the pond in the north between the Crown and the river.
                new(15, (52, -75), (60, -73)),
                new(8, (24, 63), (28, 61)),
            ],
            Patches =
            [
                (Color.Lerp(Palette.Heather, Palette.Olive, 0.35f), new(24, (-22, -14), (-18, 0))),
                (Color.Lerp(Palette.Clay, Palette.Sand, 0.4f), new(22, (2, -39), (8, -45))),
                (Palette.Haze, new(36, (-10, 80), (14, 68), (22, 80))),
                (Palette.Snow.Shaded(0.9f), new(26, (-10, 80), (14, 68), (22, 80))),
                (Palette.Fur, new(22, (-50, 52))),
                (Palette.Stone, new(15, (68, -25))),
                (Palette.Dirt, new(16, (56, 49))),
                (Palette.Dirt, new(9, (-44, -22), (-52, -20))),
            ],
        };

    private static Site Furnish(Landscape land)
    {
        var site = new Site(land, Vector2.Zero);
        site.Put(new SetPiece("Crops", Wedge(1, 0.6f, 6, Palette.Straw).Row(8, x: 1.5f).Mottle()), -46, -22, 14);
        site.Bridge(5, -14, 90);
        site.Bridge(-14.6f, -40.6f, 105);
        site.Put(
            SetPiece.Kinds(3, seed => new("Peak", Peak(seed))),
            (-12, 80, 1.3f),
            (4, 88, 1.6f),
            (26, 84, 1.3f),
            (-30, 84, 1),
            (64, 72, 1.4f),
            (80, 56, 1),
            (-82, 74, 1.3f),
            (-84, -28, 1),
            (-84, -54, 1.1f),
            (-50, -80, 1),
            (82, -70, 1.2f),
            (88, 2, 0.9f),
            (10, -84, 0.8f),
            (-90, 34, 0.9f)
        );
        site.Put(Wilds.RedCrags, (14, -52, 1.2f), (16, -28, 1), (22, -55, 1.4f));
        site.Put(Wilds.Crags, (36, 32, 0.9f), (40, 35, 0.7f), (-32, 46, 0.8f), (50, -62, 0.8f), (-80, -40, 1));
        site.Put(Wilds.DeadTrees, (-60, 58, 0.8f), (-36, 70, 0.7f), (-40, 54, 0.8f), (-58, 72, 0.7f));
        site.Put([new("Tower", Works.RelayTower.Shape)], (-82, -68, 0.4f), (-20, 68, 0.4f), (78, -10, 0.4f));
        return site;
    }

    private static Shape Peak(int seed) =>
        (
            Lathe(7, Palette.Stone, (14, -1), (9, 6), (4.5f, 12), (0, 19))
            + Lathe(5, Palette.StoneDark, (9, -1), (4, 6), (0, 11)).At(8, 0, 3)
        )
            .Jitter(1.5f, seed)
            .Mottle(0.1f, seed)
            .Split(point => 10 - point.Y + Grain.At(point, seed) * 2.5f, _ => Palette.Snow)
            .Split(point => point.Y - 2 + Grain.At(point, seed), _ => Palette.PineLight);

    private static SceneObject Woods(Landscape land)
    {
        var open = land.Scatter(3, 26, variation: 1)
            .Where(point =>
                land.DistanceToTrail(point) > 1.5f
                && land.SlopeAt(point) < 0.7f
                && land.Patches.All(patch => patch.Area.DistanceTo(point.XZ) > 0)
                && Landmarks.All(landmark =>
                    Vector2.Distance(landmark.Spot + landmark.Offset, point.XZ) > MapLandmark.Radius + 1.5f
                )
            )
            .ToArray();
        Mesh[] pines =
        [
            Flora.DistantPine().ToMesh(),
            Flora.DistantPine().Paint(facet => facet.Color.Shaded(1.25f)).ToMesh(),
        ];
        Mesh[] birches = [(Cone(0.3f, 3, Palette.Bone, 3) + Ball(1.7f, Palette.LeafGold).Mottle().Up(3.2f)).ToMesh()];
        return new(
            "Woods",
            Wilderness.Plant(
                "Pines",
                pines,
                Surfaces.Solid,
                open.Where(point => Thickness(point) > 0.25f),
                (TreeScale * 0.8f, TreeScale * 1.3f)
            ),
            Wilderness.Plant(
                "Birches",
                birches,
                Surfaces.Solid,
                open.Where(point => Thickness(point) is > 0.1f and <= 0.25f && Grain.At(point, 2) > 0.3f),
                (TreeScale * 0.8f, TreeScale * 1.2f)
            )
        );

        // Copses here and there, closing into forest round Whisper Pines and up the foothills.
        float Thickness(Vector3 point) =>
            Grain.Rolling(point.XZ / 15, 4) * 0.7f
            - 0.05f
            + Grain.Ease(32, 12, Vector2.Distance(point.XZ, new(-70, -21)))
            + Grain.Ease(-10, 4, land.DistanceBeyondFloor(point)) * 0.4f;
    }
}

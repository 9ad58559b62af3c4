using Veltrane.Content.Actors;
using Veltrane.Content.Figures;
using Veltrane.Content.Places;

namespace Veltrane.Content.Map;

/// <summary>The scene in which the player travels between places.</summary>
internal sealed class WorldMapScene : IContentSource
{
    /// <summary>Under the HUD.</summary>
    private const int IconsOrder = -10;
    private const float MiniatureScale = 4.4f;
    public const float VehicleScale = 2.6f;

    /// <summary>How much a parked vehicle is turned on the map.</summary>
    public const float ParkedTurn = 150;

    /// <summary>
    /// A vehicle left standing is drawn smaller than one ridden, so that all five fit on dry land between home's name and
    /// the names about it, whole on the screen as the map opens there on the narrowest screen.
    /// </summary>
    public const float ParkedScale = 2;

    /// <summary>
    /// Where each vehicle left at a place stands from its doorstep: the motorbike just beside the house, the gyrocopter, the
    /// buggy and the walker in a row west of the name, and the truck below them, clear of the pass's ground. Further south
    /// they went below the screen's edge as the map opened at home, and east they stood in the river.
    /// </summary>
    public static IReadOnlyList<Vector3> ParkingSpots { get; } =
    [new(-11, 0, 2.5f), new(-24, 0, -4.5f), new(-18, 0, -16.5f), new(-34.5f, 0, -6), new(-15, 0, -4.5f)];

    private const float MetresPerDash = 2.5f;

    /// <summary>
    /// Beyond the peaks north of the Crown: far enough west that, with the valley drawn back on the moor, its mark stands
    /// clear of the purse at the top right of a narrow screen.
    /// </summary>
    private static readonly Vector3 InfectedArea = new(22, 0, 68);

    /// <summary>
    /// How far north or south a journey has gone by each share of its way east or west: little at first and most at the
    /// end, so that a way across the valley crosses the river where it leaves and runs along the far bank, rather than
    /// along the river, which runs across the valley aslant.
    /// </summary>
    internal static Curve MovementCurve() => new(new(0, 0, 0, 0), new(1, 1, 3, 3));

    public void AddTo(Catalogue catalogue) =>
        catalogue.AddScene(
            LoaderTools.WorldMapScene,
            () =>
                [
                    .. WorldMapLand.Roots(),
                    .. WorldMapLand.Landmarks.Select(Slot),
                    new SceneObject("InfectedArea", new StaticAnchor()).At(InfectedArea),
                    Traveller<MapAvatarView>("Avatar", Theme.Text).Containing(AddMiniature),
                    ParkedVehicles(),
                    Traveller<MapHordeView>("Horde", Palette.Alarm),
                    Overlay(),
                    MapClouds.Layer(),
                    new("Sound", Soundtrack.Scene(Soundtrack.Wind)),
                    new(
                        "Controls",
                        new CameraManager { WMCameraAngle = 72 },
                        new ClickWithoutUI(),
                        new WorldMapClickHandler()
                    ),
                ]
        );

    private static SceneObject Slot(MapLandmark landmark)
    {
        // A tap counts on the landmark where it stands, which may be off the spot, and nowhere else.
        var reach = new SphereCollider { Center = landmark.Offset.OnGround(), Radius = MapLandmark.Radius + 1 };
        var root = new SceneObject(landmark.Slot, reach).At(landmark.Position);
        root.Add(
            new MapSlot
            {
                Key = landmark.Slot,
                IconPosition = root.AddChild("Doorstep").At(landmark.Aside, 0, -landmark.Doorstep).Transform,
                _slotGraphics = root.AddChild(landmark.ToObject()),
                // A place that comes and goes leaves only bare ground.
                _destroyedSlotGraphics = landmark.IsPassing ? root.AddChild("BareGround") : null,
            }
        );
        return root;
    }

    private static SceneObject Traveller<T>(string name, Color color)
        where T : MapPathView, new()
    {
        var material = new Material(Shader.Transparent)
        {
            Name = "Path",
            MainTexture = Dash(),
            MainTextureScale = new(1 / MetresPerDash, 1),
        };
        var root = new SceneObject(name);
        var line = root.AddChild("Path")
            .Add(
                new LineRenderer
                {
                    SharedMaterial = material,
                    Color = color,
                    LiesFlat = true,
                    TilesTexture = true,
                    CastsShadows = false,
                }
            );
        root.Add(new T { _lineRenderer = line, _movementCurve = MovementCurve() });
        return root;
    }

    /// <summary>One dark-rimmed dot, in the middle of a ribbon that is twice as wide as the dots are apart.</summary>
    private static Texture Dash()
    {
        const int Length = 32;
        var texture = Texture.Generate(
            Length,
            2 * Length,
            (x, y) =>
            {
                var distance = Vector2.Distance(new(x + 0.5f, y + 0.5f), new(Length / 2, Length));
                return Color.Lerp(Color.White, Theme.Night, distance - 7.5f).WithAlpha(Maths.Clamp01(10.5f - distance));
            }
        );
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    private static void AddMiniature(SceneObject avatar)
    {
        var root = avatar.AddChild("Miniature").Turned(0, 180);
        root.AddChild(Solids.Ring(2.8f, 2.3f, 0.6f, Palette.Amber, 20).Glow().ToObject("Stand"));
        var traveller = root.Add<MapTraveller>();
        traveller._onFoot = root.AddChild(Humanoid.Figure("OnFoot", Outfit.Salvager, isTarget: false))
            .Scaled(MiniatureScale)
            .Require<Animator>();
        foreach (var (id, ride) in Riders.Vehicles)
            traveller._mounted[id] = root.AddChild(Riders.On(id, ride())).Scaled(VehicleScale).Hidden();

        var mech = root.AddChild(Mech.Make().Figure("Mech")).Scaled(VehicleScale).Hidden();
        foreach (var (id, row) in GameData.Current.Tables["transport"])
        {
            if ((bool?)row?["isRobot"] == true)
                traveller._mounted[id] = mech;
        }
    }

    /// <summary>Each vehicle once more, empty and standing, for where it was left.</summary>
    private static SceneObject ParkedVehicles()
    {
        var root = new SceneObject("ParkedVehicles");
        var parked = root.Add<MapParkedTransports>();
        parked._spots = [.. ParkingSpots];
        foreach (var (id, ride) in Riders.Vehicles)
            parked._parked[id] = root.AddChild(ride().Vehicle.ToObject(id))
                .Turned(0, ParkedTurn)
                .Scaled(ParkedScale)
                .Hidden();

        var mech = root.AddChild(Mech.Make().Figure("Mech")).Turned(0, ParkedTurn).Scaled(ParkedScale).Hidden();
        foreach (var (id, row) in GameData.Current.Tables["transport"])
        {
            if ((bool?)row?["isRobot"] == true)
                parked._parked[id] = mech;
        }

        return root;
    }

    private static SceneObject Overlay()
    {
        var canvas = Kit.Canvas("MapIcons", IconsOrder);
        MapIcons.InfectedAreaMark(canvas);
        var slots = canvas.Box("Slots").Fill();
        MapIcons.HordeLabel(canvas);
        return canvas.With(
            new WorldSlotIconController
            {
                _iconSlotRoot = slots.Transform,
                _mapSlotUiTemplate = Cells.Stamp(MapIcons.SlotIcon),
                _avatarMapUi = Cells.Stamp(MapIcons.AvatarLabel),
            }
        );
    }
}

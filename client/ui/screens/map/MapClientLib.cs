namespace Veltrane.Client.UI;

/// <summary>Turns the model's journeys, energy and slots into places in the world map's scene, and into texts.</summary>
public static class MapClientLib
{
    private const string FallbackSlot = "Home_slot";
    private const string HomeKeyPart = "Home";
    private const string RaidLocationType = "raid";
    private const float PathHeight = 0.5f;
    private const float TapReach = 1000;

    private static readonly ILog Log = LogManager.GetLogger(nameof(MapClientLib));

    public static bool IsMoving => User.MapMovement.IsTravelling;

    public static int CurrentEnergy => EnergyLib.GetEnergyValue(User.Energy, Now);

    /// <summary>How much energy is missing.</summary>
    public static int EnergyLeft => Globals.Configs.GlobalMap.MaxEnergyValue - CurrentEnergy;

    /// <summary>The time until the energy is full.</summary>
    public static string AllEnergyTime => MapTime.Clock(MapTime.SecondsUntil(User.Energy.FullAt) + 1);

    /// <summary>The time until the next point of energy.</summary>
    public static string OneEnergyTime
    {
        get
        {
            var map = Globals.Configs.GlobalMap;
            var ticksPerPoint = map.EnergyRestorationPeriod / map.EnergyRestorationValue * MapTime.TicksPerSecond;
            return MapTime.Clock((User.Energy.FullAt - Now) % ticksPerPoint / MapTime.TicksPerSecond + 1);
        }
    }

    /// <summary>What is left of the journey, rounded up.</summary>
    public static long SecondsToArrival => MapTime.SecondsUntil(User.MapMovement.EndAt + MapTime.TicksPerSecond - 1);

    private static User User => Services.Game.User;

    private static long Now => Services.Game.Ticks;

    public static string GetAvatarMovementEndTime() => MapTime.ShortClock(SecondsToArrival);

    public static Vector3 GetIconPosition(string slotKey)
    {
        if ((Services.MapSlotService.Find(slotKey) ?? Services.MapSlotService.Find(FallbackSlot)) is { } slot)
            return slot.MapIconPosition;

        Log.Error($"Slot not found {slotKey}");
        return Vector3.Zero;
    }

    /// <summary>Where the slot is now; nothing is stored.</summary>
    public static Vector3 UpdateSlotPosition(string slotKey) => GetIconPosition(slotKey);

    public static Vector3 GetAvatarPositionInSlot(string? slotKey) =>
        PlayerPrefsWrapper.ClientSlotPositions.GetSlotPosition(slotKey ?? FallbackSlot);

    public static float MovementProgress(MapMovement movement) =>
        Progress(movement.EndAt, movement.EndAt - movement.StartAt);

    /// <summary>The share that has passed of so many ticks, which end at a given one.</summary>
    public static float Progress(long endAt, long duration) =>
        duration > 0 ? Math.Max(0, 1 - (float)(endAt - Now) / duration) : 1;

    /// <summary>Goes evenly along x and by the curve along z, which is what bends a path.</summary>
    public static Vector3 GetProgressBetweenTwoPoint(Curve curve, Vector3 start, Vector3 end, float t) =>
        new(Maths.Lerp(start.X, end.X, t), 0, Maths.Lerp(start.Z, end.Z, curve.Evaluate(t)));

    public static Vector3 GetAvatarPositionInMovement(MapMovement movement, Curve curve) =>
        GetProgressBetweenTwoPoint(
            curve,
            GetAvatarPositionInSlot(movement.InitialSlotId),
            GetAvatarPositionInSlot(movement.TargetSlotId),
            MovementProgress(movement)
        );

    public static int GetPointCount(Vector3 start, Vector3 end, float pointByUnit) =>
        Maths.RoundToInt(Vector3.Distance(start, end) / pointByUnit);

    /// <summary>A path too short for one step is its first point alone.</summary>
    public static Vector3[] GetAllPathPoints(Vector3 start, Vector3 end, Curve curve, float pointByUnit)
    {
        var steps = GetPointCount(start, end, pointByUnit);
        var points = new Vector3[steps + 1];
        for (var i = 0; i <= steps; i++)
            points[i] = GetProgressBetweenTwoPoint(curve, start, end, (float)i / Math.Max(steps, 1)) with
            {
                Y = PathHeight,
            };
        return points;
    }

    public static (Vector3 From, Vector3 To)[] GetPathLineData(
        Vector3 start,
        Vector3 end,
        Curve curve,
        float pointByUnit
    )
    {
        var points = GetAllPathPoints(start, end, curve, pointByUnit);
        return [.. points.Zip(points.Skip(1))];
    }

    public static int GetMoveTimeInSeconds(string? from, string to) =>
        Maths.RoundToInt((float)MapLib.GetMoveDuration(from, to) / MapTime.TicksPerSecond);

    public static string? GetSlotTitle(ISlotInfo slot) =>
        slot.LocationConfig?.LocationTypeIdRef?.Key == RaidLocationType
            ? Localization.Format("captionPlayerBase", slot.Title)
        : slot.LocationId is "" ? null
        : slot.Title;

    /// <summary>The slot under a point of the screen. Homes may overlap, and then the player's own wins.</summary>
    public static MapSlot? GetSelectedSlot(Vector2 point, Camera camera)
    {
        var slots = PhysicsWorld
            .RaycastAll(camera.ScreenPointToRay(point), TapReach)
            .Select(hit => hit.Collider.Get<MapSlot>())
            .OfType<MapSlot>()
            .ToList();
        var home = slots.Exists(slot => slot.Key.Contains(HomeKeyPart))
            ? slots.Find(slot => slot.Key == User.GlobalMap.HomeSlotId)
            : null;
        return home ?? slots.FirstOrDefault();
    }

    /// <summary>Opens the offer of energy, saying how much of it the player needs.</summary>
    public static void OfferEnergy(int required) =>
        InterfaceController.OpenPanel(
            new UISetupPanelOfferEnergy(
                Globals.Configs.GlobalMap.EnergyOfferIdRef,
                Globals.Configs.GlobalMap.EnergyVideoOfferIdRef,
                required
            )
        );

    /// <summary>The colour in which a price in energy is written.</summary>
    public static Color PriceColor(bool isEnough) => isEnough ? Color.White : UIConsts.RedLight;
}

/*
 * Moves the player on and off transports and answers where a transport may go and whether it can
 * be upgraded. SaddleTransportOnSpawnPoint drives the change: it leaves the old transport standing
 * in the location, records the new choice on the user, lets Mount or Dismount choose the avatar
 * template and position, and then swaps the avatar. The analytics sent on the way read the user's
 * saddled transport, so that record has to be updated first. The remaining helpers check
 * ownership, slot permission and upgrade data for their callers.
 */
namespace Veltrane.Model.World;

/// <summary>Where transports may go, and getting on and off them inside a location.</summary>
public static class TransportLib
{
    private const int DismountDistance = 1500;

    /// <summary>
    /// Looked up on each use, so no user is held here if the game instance changes.
    /// </summary>
    private static User User => Game.Instance.User;

    public static bool IsWalkOrRun(string? id) => id is TransportHelper.Walk or TransportHelper.Run;

    public static bool IsTransportForbiddenInSlot(string transportId, string mapSlotId) =>
        !User.GlobalMap.Slots[mapSlotId].MapSlotConfig.AllowedTransport.Contains(transportId);

    public static void TakeAllTransportHome()
    {
        foreach (var transport in User.Transports.Enumerate())
            transport.MapSlotId = null;
    }

    /// <summary>Whether the transport's own bag holds the parts for its next level.</summary>
    public static bool HasEnoughResourcesForUpgrade(Transport? transport) =>
        transport is null
            ? throw new InvalidOperationException("Transport not found")
            : GetUpgrade(transport).Price?.IsHeldBy(transport.InventoryBag) ?? true;

    /// <summary>Mounts a transport, or dismounts when none is named, by giving the player another avatar.</summary>
    /// <remarks>Ownership is the caller's to check.</remarks>
    public static void SaddleTransportOnSpawnPoint(string? transportId)
    {
        // The failure is reported to analytics before it is thrown, and nothing has been changed
        // at this point.
        if (Game.Instance.CurrentLocation is not { } location)
        {
            var failure = new InvalidOperationException(
                $"Error while executing SaddleTransportCommand for {transportId}. CurrentLocation is NULL"
            );
            AnalyticsLib.ReportUnexpectedBehaviour(failure.Message, nameof(SaddleTransportCommand), failure);
            throw failure;
        }

        var avatar = Game.Instance.Avatar;
        // Both this and the ridden config are read before the change below, because they describe
        // the state being left.
        var wasDead = avatar.IsDead();
        var ridden = User.SaddledTransport.Transport?.Config;
        // Changing to another transport or to none leaves a parked object where the avatar stands.
        // Naming the transport already ridden adds no second one.
        if (ridden?.Key != transportId && ridden?.GetRide()?.SpawnPointLocationObjectIdRef is { } parked)
            location.Add(LocationObject.Create(avatar.Position, avatar.Angle, location, parked));

        // Must precede Mount and Dismount, since SendAnalytics tells saddle from unsaddle by what
        // the user now has saddled.
        User.SaddleTransport(transportId);
        var (templateId, position) = transportId is not null
            ? Mount(Globals.Configs.TransportTable[transportId], avatar, location, wasDead)
            : Dismount(
                ridden ?? throw new InvalidOperationException("There is no transport to dismount from"),
                avatar,
                wasDead
            );
        // Both branches supply the template and position, while the heading is carried over from
        // the old avatar.
        Game.Instance.ChangeUserAvatar(templateId, position, avatar.Angle);
        NotificationCenter.AddNotification(User, new NotificationSaddleTransport(transportId));
    }

    /// <summary>The spot <paramref name="size"/> atoms to the right of a heading when it is free, and otherwise the source itself.</summary>
    public static MPoint DetermineLocObjectPosition(
        MPoint sourcePosition,
        int angle,
        int size,
        IReadOnlyCollection<string?> ignoreKeys
    )
    {
        var radians = angle * Math.PI / 180;
        // The sine is negated, so with size 1500 a heading of 0 gives an offset of (1500, 0) and a
        // heading of 90 gives (0, -1500).
        var spot = sourcePosition + new MPoint((int)(Math.Cos(radians) * size), -(int)(Math.Sin(radians) * size));
        var location = Game.Instance.Location;
        // The spot is free when no object and no static collider covers it and, if the location
        // has a walk map, a straight path joins it to the source.
        var isFree =
            !location.LocationObjects.Any(IsObjectInTheWay)
            && !location.StaticColliders.Any(IsColliderInTheWay)
            && (
                location.WallMapRepository.GetWallMap(WallMap.WalkMapType) is not { } walls
                || PathStraight.CanStraight(spot, sourcePosition, walls)
            );
        return isFree ? spot : sourcePosition;

        // The player's own avatar, objects of an ignored template and objects without a collider
        // do not block. Others count as boxes reaching size on each side, whatever their own
        // dimensions.
        bool IsObjectInTheWay(ILocationObject item) =>
            item != Game.Instance.CurrentAvatar
            && !ignoreKeys.Contains(item.TemplateIdRef.Key)
            && Covers(item.Position, size, size)
            && item.Collider is not null;

        bool IsColliderInTheWay(ICollider collider) =>
            collider switch
            {
                IColliderCircle circle => Covers(circle.Position, circle.Radius, circle.Radius),
                IColliderRectangle rectangle => Covers(rectangle.Position, rectangle.HalfWidth, rectangle.HalfHeight),
                _ => false,
            };

        // The comparison is strict, so a spot exactly on the edge of the box still counts as free.
        bool Covers(MPoint centre, int halfWidth, int halfHeight) =>
            Math.Abs(spot.X - centre.X) < halfWidth && Math.Abs(spot.Y - centre.Y) < halfHeight;
    }

    /// <summary>Reports that a robot has just been mounted or left.</summary>
    public static void SendAnalytics(TransportConfig transportConfig, bool isDead)
    {
        if (transportConfig.GetUpgrade() is not null)
            TrackMechAction(
                transportConfig,
                isDead ? "unsaddle_auto"
                    : User.SaddledTransport.Transport is null ? "unsaddle"
                    : "saddle"
            );
    }

    internal static void TrackMechAction(TransportConfig config, string actionType) =>
        Platform.Track(
            "mech_action",
            new()
            {
                ["mech_level"] = config.GetUpgrade()?.CurrentLevel ?? 0,
                ["mech_id"] = config.Key,
                ["action_type"] = actionType,
            }
        );

    /// <summary>
    /// Walking and running pass without a look at the slot's list of allowed transports.
    /// </summary>
    internal static void RequireAllowedInSlot(string transportId, string mapSlotId)
    {
        if (!IsWalkOrRun(transportId) && IsTransportForbiddenInSlot(transportId, mapSlotId))
            throw new InvalidOperationException($"Transport '{transportId}' is forbidden in slot '{mapSlotId}'");
    }

    internal static Transport GetOwned(string transportId) =>
        User.Transports.Get(transportId) ?? throw new InvalidOperationException($"Transport '{transportId}' not found");

    /// <summary>
    /// Needs both an upgrade component and a next config, and throws otherwise, as for a transport
    /// at its last level. A null price is allowed, and HasEnoughResourcesForUpgrade treats it as
    /// affordable.
    /// </summary>
    internal static (TransportConfig Next, ItemSetConfig? Price) GetUpgrade(Transport transport) =>
        transport.Config.GetUpgrade() is { NextIdRef: { } next } upgrade
            ? (next, upgrade.UpgradeItemSetIdRef)
            : throw new InvalidOperationException($"Transport '{transport.Config.Key}' upgrade config not found");

    private static (string TemplateId, MPoint Position) Mount(
        TransportConfig config,
        LocationAvatar avatar,
        Location location,
        bool wasDead
    )
    {
        if (config.GetRide() is not { AvatarLocationObjectId: { } templateId } ride)
            throw new InvalidOperationException("Transport can not be ride");

        // Suspends the parked objects of this transport's template, as the player is now riding
        // it. The avatar's own position is kept, so mounting does not move the player to the
        // parked object.
        foreach (
            var parked in location.LocationObjects.Where(item =>
                item.TemplateIdRef.Key == ride.SpawnPointLocationObjectId
            )
        )
            parked.Suspend(SuspendMode.None);

        var position = avatar.Position;

        // The new avatar does not exist yet, so the script's owner is only the id of its template.
        config.MountBonusIdRef.Run(owner: templateId, location: location);
        SendAnalytics(config, wasDead);
        return (templateId, position);
    }

    private static (string TemplateId, MPoint Position) Dismount(
        TransportConfig config,
        LocationAvatar avatar,
        bool wasDead
    )
    {
        var ride = config.GetRide();
        // The transport has just been parked at the avatar's position, so its template is ignored.
        // At a heading of 45 the spot is 1060 away on each axis, inside the box of 1500, and a
        // parked object with a collider would otherwise block it.
        var position = DetermineLocObjectPosition(
            avatar.Position,
            avatar.Angle,
            DismountDistance,
            [ride?.AvatarLocationObjectId, ride?.SpawnPointLocationObjectId]
        );
        SendAnalytics(config, wasDead);
        // If the spot beside the transport is taken, the position is the avatar's own and the
        // player steps off in place.
        return (LocationAvatar.WalkingTemplateId, position);
    }
}

namespace Veltrane.Model.World;

/// <summary>Enters a location in three stages, one a frame, while the loader polls <see cref="Error"/> and <see cref="IsComplete"/>.</summary>
public sealed class EnterLocationCommand : Command
{
    private static readonly ILog Log = LogManager.GetLogger<EnterLocationCommand>();

    private static readonly string[] StageFailures =
    [
        "Error when loading location config",
        "Error when loading location",
        "Error when applying location",
    ];

    private readonly Conversion _conversion;
    private readonly string _storageKey;
    private readonly IDecoder? _locationDecoder;
    private readonly string? _spawnPointId;

    /// <param name="slotId">The map slot being entered; none when a location is entered by its id alone.</param>
    /// <param name="locationId">The location's row in the location table.</param>
    /// <param name="locationDecoder">The state that the server has kept for the location, if any.</param>
    /// <param name="raidInfo">The raid record of the server's answer.</param>
    /// <param name="spawnPointId">The label of the start position to appear at.</param>
    /// <param name="conversion">What to do to the objects of a freshly generated location.</param>
    public EnterLocationCommand(
        string? slotId,
        string locationId,
        IDecoder? locationDecoder,
        IDecoder? raidInfo,
        string? spawnPointId,
        Conversion conversion
    )
    {
        SlotId = slotId;
        LocationId = locationId;
        RaidInfo = raidInfo;
        _locationDecoder = locationDecoder;
        _spawnPointId = spawnPointId;
        _conversion = conversion;
        _storageKey =
            slotId is null ? locationId
            : User.GlobalMap.IsSlotActive(slotId) ? User.GlobalMap.Slots[slotId].StorageKey
            : throw new ArgumentException($"EnterLocationCommand failed: invalid slotId {slotId}");
    }

    /// <summary>Whether the player has been inside the slot's location since arriving at it.</summary>
    public static bool EnteredLocation => !User.MapMovement.IsTravelling && User.MapMovement.IsEntered;

    public string? SlotId { get; }

    public string LocationId { get; }

    public IDecoder? RaidInfo { get; }

    /// <summary>The location is current and the avatar stands in it. A failed entry never completes.</summary>
    public bool IsComplete { get; private set; }

    public Exception? Error { get; private set; }

    private static User User => Game.Instance.User;

    public override void Execute() => PostStage(0, ReadConfig);

    private void ReadConfig()
    {
        var config =
            Globals.Configs.LocationTable.Find(LocationId)
            ?? throw new KeyNotFoundException(
                $"EnterLocationCommand: failed to get location config for [{LocationId}]"
            );
        Trace("Read location config");
        config.PreloadBonusIdRef.Run();
        Trace("Executed preload bonus");
        PostStage(1, () => Load(config));
    }

    private void Load(LocationConfig config)
    {
        var loaded = new LocationAndConfig(LoadFromSaveIfPossible(config), config);
        Trace("Loaded location from save");
        PostStage(2, () => Complete(loaded));
    }

    private void Complete(LocationAndConfig loaded)
    {
        Apply(loaded.Location ?? Generate(loaded.Config));
        IsComplete = true;
        Log.Info($"Entering slot '{SlotId}'. Completed.");
    }

    /// <summary>Leaves a stage for the next frame. When it fails, the stages after it fail with it.</summary>
    private void PostStage(int index, Action stage) =>
        MainThreadQueue.Post(() =>
        {
            try
            {
                stage();
            }
            catch (Exception exception)
            {
                foreach (var failure in StageFailures[index..])
                    Log.Error(exception, $"{failure}, slot '{SlotId}'");
                Error = exception;
            }
        });

    private Location? LoadFromSaveIfPossible(LocationConfig config)
    {
        if (SlotId is not null && User.GlobalMap.IsSlotPermanent(SlotId))
            return LoadFromDecoder("Loading location with overridden permanency");

        if (User.InvalidatedLocations.Contains(config.Key.Required()))
        {
            Trace("Invalidated location");
            return null;
        }

        return EnteredLocation ? LoadFromDecoder("Loading already entered location")
            : config.IsPermanent ? LoadFromDecoder("Loading permanent location")
            : null;
    }

    private Location? LoadFromDecoder(string reason)
    {
        Trace(reason);
        if (_locationDecoder is null)
        {
            Trace("Decoder is null");
            return null;
        }

        try
        {
            return new Location(_locationDecoder, LocationId, _storageKey, Conversion.None);
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"Entering slot '{SlotId}'. Exception when loading from decoder");
            throw;
        }
    }

    private Location Generate(LocationConfig config)
    {
        var fileName =
            (config.GeneratorIdRef is { } generator ? LocationLib.GetFirstAvailableGenerator(generator) : null)
            ?? throw new InvalidOperationException(
                $"EnterLocationCommand: no document to generate [{LocationId}] from"
            );
        var location = new Location(
            Platform.Instance.GetDefaultLocation(fileName),
            LocationId,
            _storageKey,
            _conversion
        );
        Log.Debug(
            $"Entering slot '{SlotId}'. Loaded location {User.MapMovement.TargetSlotId} [{fileName}] from persistent data"
        );
        return location;
    }

    private void Apply(Location location)
    {
        User.InvalidatedLocations.Remove(location.Config.Key.Required());
        User.MapMovement.IsEntered = true;
        location.SwitchCurrentStartPosition(_spawnPointId);
        Game.Instance.SetCurrentLocation(location);
        Trace("Set current location");

        User.SwitchStealth(false);
        Trace("Set stealth");

        PlaceAvatar(location);
        Trace("Changed avatar");

        if (User.SaddledTransport.TransportId is { Length: > 0 } transportId)
        {
            new SaddleTransportCommand(transportId).Execute();
            Trace($"Saddled transport '{transportId}'");
        }

        location.Config.EnterBonusIdRef.Run(location: location);
        Trace("Executed enter bonus");
        AnalyticsLib.SendLocationEnter(location);
    }

    private static void PlaceAvatar(Location location)
    {
        if (
            location
                .LocationObjects.OfType<LocationAvatar>()
                .FirstOrDefault(avatar => avatar.Id == User.LastAvatarId) is
            { } last
        )
            Game.Instance.SetCurrentPlayerAvatar(last);
        else
            Game.Instance.ChangeUserAvatar(
                LocationAvatar.WalkingTemplateId,
                location.CurrentStartPosition,
                location.CurrentStartRotation
            );
    }

    private void Trace(string step) => Log.Trace($"Entering slot '{SlotId}'. {step}");

    /// <summary>What the second stage hands to the third; without a location, one is generated.</summary>
    private sealed record LocationAndConfig(Location? Location, LocationConfig Config);
}

namespace Veltrane.Model.Kernel;

/// <summary>The root of the model: the player, the location, time and chance. Every change enters as a command or a tick.</summary>
public sealed class Game(IClock clock)
{
    /// <summary>A chance that is certain, or a factor of one.</summary>
    public const int Millionths = 1_000_000;

    private static readonly NotificationTickDone TickDone = new();
    private static Game? _instance;

    private readonly Queue<Command> _delayedCommands = new();
    private RandomWithSeed? _randomWithSeed;
    private long _autoincrement;

    /// <summary>Raised with a trigger's id and count.</summary>
    public event Action<string, int>? OnTrigger;

    /// <summary>Raised with the new location, or with null on the way to the world map.</summary>
    public event Action<Location?>? OnLocationChange;

    /// <summary>The game that the last command went through.</summary>
    public static Game Instance
    {
        get => _instance ?? throw new InvalidOperationException("No command has gone through a game yet");
        internal set => _instance = value;
    }

    /// <summary>Null until a player record has been loaded.</summary>
    public User? CurrentUser { get; private set; }

    /// <summary>Null on the world map.</summary>
    public Location? CurrentLocation { get; private set; }

    /// <summary>Null on the world map and after death.</summary>
    public LocationAvatar? CurrentAvatar { get; private set; }

    /// <summary><see cref="CurrentUser"/>, for a rule that cannot do without one.</summary>
    public User User => CurrentUser ?? throw new InvalidOperationException("No player record has been loaded");

    /// <summary><see cref="CurrentLocation"/>, for a rule that cannot do without one.</summary>
    public Location Location => CurrentLocation ?? throw new InvalidOperationException("The player is in no location");

    /// <summary><see cref="CurrentAvatar"/>, for a rule that cannot do without one.</summary>
    public LocationAvatar Avatar => CurrentAvatar ?? throw new InvalidOperationException("The player has no avatar");

    public CharacterInput CharacterInput { get; } = new();
    public CutsceneManager CutsceneManager { get; private set; } = new();

    /// <summary>The ids of the server's journals that ran since an upload last took them.</summary>
    public LinkedList<string> ExecutedJournals { get; } = new();

    /// <summary>While this is off, commands are dropped.</summary>
    public bool IsLogicEnabled { get; set; } = true;

    /// <summary>While this is off, a death restarts the game from the last save. It survives that restart.</summary>
    public bool AutoSaveEnabled { get; set; } = true;

    public long Ticks => clock.Ticks;

    public long NextAutoIncrement() => ++_autoincrement;

    /// <summary>One draw in [0, upperBound).</summary>
    public int Random(int upperBound) => Random(0, upperBound);

    /// <summary>One draw in [lowerBound, upperBound).</summary>
    public int Random(int lowerBound, int upperBound) => RandomSource.Next(lowerBound, upperBound);

    /// <summary>Draws even when the chance is 0 or certain: saved games depend on the number of draws.</summary>
    public bool Chance(long millionths) => Random(Millionths) < millionths;

    private RandomWithSeed RandomSource => _randomWithSeed ?? throw new InvalidOperationException("Not initialized");

    public void ProcessCommand(Command command)
    {
        if (!IsLogicEnabled)
            return;
        if (command.IsDelayed)
            _delayedCommands.Enqueue(command);
        else
            ExecuteCommand(command);
    }

    /// <summary>Runs a command as the server would see it, rebuilt from its wire form, and settles what it changed.</summary>
    public void ExecuteCommand(Command command)
    {
        var rebuilt = CommandFactory.Create(new JsonDecoder(JsonEncoder.ToJson(command)));
        (rebuilt ?? command).Execute();
        CurrentUser?.CommitParameters();
        CurrentAvatar?.CheckAlive();
        CurrentUser?.Achievements.Recalculate();
    }

    public void ProcessDelayedCommands()
    {
        while (_delayedCommands.TryDequeue(out var command))
            ExecuteCommand(command);
    }

    /// <summary>The part of a tick that follows the location's.</summary>
    public void Tick()
    {
        User.Horde.Tick(Ticks);
        if (CurrentLocation?.ExitContext is not null)
            ExitToGlobalMap();
        User.Achievements.Recalculate();
        // A noise is heard for one tick.
        User.Parameters.Reset(Globals.Configs.StealthConstants.NoiseParameterId ?? "");
        NotificationCenter.AddNotification(this, TickDone);
    }

    public void CallTrigger(string triggerId, int count)
    {
        OnTrigger?.Invoke(triggerId, count);
        NotificationCenter.AddNotification(this, new NotificationGameTrigger(triggerId, count));
    }

    /// <summary>Replaces the player by a saved record. A record that fails to read keeps what was read before the failure.</summary>
    public void InitFromUserDecoder(IDecoder decoder)
    {
        // Quests begin to follow the game as they are read, and must not find the last record's location.
        var location = CurrentLocation;
        CurrentLocation = null;

        User user;
        try
        {
            // These come first, because reading the user may already take ids and draws.
            _autoincrement = decoder.DecodeLongOrDefault("Autoincrement");
            _randomWithSeed =
                decoder.DecodeOrNull("Random", saved => new RandomWithSeed(saved)) ?? new(MRandom.TimeSeed);
            CutsceneManager = decoder.DecodeOrNull("CutsceneManager", saved => new CutsceneManager(saved)) ?? new();
            user = new User(decoder);
        }
        catch
        {
            CurrentLocation = location;
            throw;
        }
        InitUser(user);

        // What those journals gave went with the old record, so the server must not be told that they ran.
        ExecutedJournals.Clear();
    }

    public void InitUser(User user)
    {
        CurrentUser?.Quests.TearDown();
        CurrentUser = user;
        CurrentAvatar = null;
        CurrentLocation = null;
    }

    /// <summary>Writes the game's own members of the player record.</summary>
    public void EnrichUserEncoder(IEncoder encoder)
    {
        encoder.Encode("Ticks", Ticks);
        encoder.Encode("Random", RandomSource);
        encoder.Encode("Autoincrement", _autoincrement);
        encoder.Encode("CutsceneManager", CutsceneManager);
    }

    /// <summary>Asks the client to upload the state as it is now; the model itself writes nothing.</summary>
    public void Save() =>
        NotificationCenter.AddNotification(this, new NotificationSaveModel(User, CurrentLocation, ExecutedJournals));

    public void SetCurrentLocation(Location location)
    {
        ChangeLocation(location);
        Save();
    }

    public void UnloadLocation()
    {
        // First, so that the upload holds the location being left.
        Save();
        ChangeLocation(null);
    }

    /// <summary>Carries out the exit that the current location has asked for.</summary>
    public void ExitToGlobalMap()
    {
        AnalyticsLib.SendLocationExit();
        if (Location.Config.ExitBonusIdRef is { } exitBonus)
            Processor.Instance.Execute(exitBonus);
        var exitContext = Location.ExitContext;
        UnloadLocation();
        UnloadAvatar();
        NotificationCenter.AddNotification(User, new NotificationExitToGlobalMap(exitContext));
    }

    /// <summary>Makes an avatar over the player's state, without adding it to the location.</summary>
    public LocationAvatar CreateAvatar(string avatarId, MPoint point, int angle, Location location, string? id)
    {
        var avatar = new LocationAvatar(
            point,
            angle,
            location,
            Globals.Configs.LocationObjectTable[avatarId],
            User,
            id
        );
        avatar.Behaviour = new AvatarBehaviour(avatar);
        return avatar;
    }

    /// <summary>Puts a new avatar in the place of the present one, as when mounting a transport.</summary>
    public void ChangeUserAvatar(string avatarId, MPoint point, int angle)
    {
        CurrentAvatar?.Suspend(SuspendMode.None);
        var avatar = CreateAvatar(avatarId, point, angle, Location, id: null);
        Location.Add(avatar);
        SetCurrentPlayerAvatar(avatar);
    }

    public void SetCurrentPlayerAvatar(LocationAvatar avatar)
    {
        CurrentAvatar = avatar;
        // Monsters follow the location's path finder, which must lead to this avatar and not to the last.
        avatar.CurrentLocation?.PathFinderLocation = avatar.PathFinderLocation;
        CharacterInput.SetAngle(avatar.Angle);
        CharacterInput.SetSpeed(0);
    }

    public void UnloadAvatar() => CurrentAvatar = null;

    /// <summary>Stops what the avatar is doing; false when that cannot be stopped.</summary>
    public bool RejectCurrentAvatarInteraction()
    {
        if (CurrentAvatar is not { Interaction: { } interaction } avatar)
            return true;
        if (!interaction.IsInterruptible || interaction.IsInteractionDone)
            return false;
        ProcessCommand(new RejectInteractionCommand(avatar));
        return true;
    }

    /// <summary>Whether the player would keep everything on dying.</summary>
    public bool IsUserAtSoftDeath() => User.Skills.Get(Globals.Configs.Alias.SkillSoftDeath) > 0;

    /// <summary>The avatar has died.</summary>
    public void PlayGameOver()
    {
        if (AutoSaveEnabled)
            ProcessCorpse();
        PlayGameOverOnWorldMap();
    }

    /// <summary>Leaves one named and dressed corpse that holds all the player carried, unless death is soft.</summary>
    public void ProcessCorpse()
    {
        if (IsUserAtSoftDeath())
            return;
        var corpse = CreatePlayerCorpse();
        FillPlayerCorpseInventory(corpse);
        RemoveLastPlayerCorpse();
        Location.Add(corpse);
        User.AvatarCorpseSlotId = User.MapMovement.StandSlot();
    }

    public LocationObject CreatePlayerCorpse()
    {
        var corpse = LocationObject.Create(Avatar.Position, Avatar.Angle, Location, CorpseTemplate, null);
        corpse.Title = User.Nickname;
        if (corpse.Appearance is ImpostorAppearance impostor)
            impostor.FillWith(Avatar.Appearance);
        User.LastCorpseId = corpse.Identity.Id;
        return corpse;
    }

    public void FillPlayerCorpseInventory(LocationObject playerCorpse)
    {
        // Room for every stack first: whatever stayed on the player would be destroyed by the revival.
        var remains = playerCorpse.InventoryBag;
        var capacity = remains.Capacity;
        remains.SetCapacity(
            Math.Max(capacity, remains.Items.Count)
                + Avatar.InventoryBag.Items.Count
                + Avatar.InventoryWithSlots.Items.Count
        );
        InventoryLib.PutAllItems(Avatar.InventoryBag, remains);
        InventoryLib.PutAllItems(Avatar.InventoryWithSlots, remains);
        remains.SetCapacity(Math.Max(capacity, remains.Items.Count));
        InventoryLib.UpdateCapacityDependentInventory(User.GetInventoryWithOwner(InventoryType.InventoryWithSlots));
    }

    /// <summary>Takes away the corpses of earlier deaths.</summary>
    public void RemoveLastPlayerCorpse()
    {
        foreach (var entry in Location.LocationObjects)
        {
            if (entry.TemplateIdRef.Key == CorpseTemplate.Key)
                entry.Suspend(SuspendMode.None);
        }
    }

    /// <summary>Revives the player at the next tick or, without automatic saving, goes back to the last save.</summary>
    public void PlayGameOverOnWorldMap()
    {
        if (!AutoSaveEnabled)
        {
            NotificationCenter.AddNotification(this, new NotificationRestart(HardRestart: true));
            return;
        }
        if (!IsUserAtSoftDeath())
            UnloadAvatar();
        ProcessCommand(new ReviveCommand());
        Save();
    }

    internal static void ResetStatics() => _instance = null;

    private static LocationObjectConfig CorpseTemplate =>
        Globals.Configs.LocationObjectTable[Globals.Configs.Constants.AvatarCorpseId ?? ""];

    private void ChangeLocation(Location? location)
    {
        CurrentLocation?.Dispose();
        CurrentLocation = location;
        OnLocationChange?.Invoke(location);
    }
}

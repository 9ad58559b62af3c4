/*
 * Holds a player's state, rebuilds it from a save in the constructor and writes it back in Encode
 * under the same keys. Missing parts get defaults, some of them drawn from Globals.Configs, so the
 * configuration must be loaded before a record is read. Parameters report back through
 * ParameterChanged, which may break off the avatar's interaction and asks the achievements to
 * recalculate. Stealth and sniper mode are not fields but effects in EffectContainer, and riding
 * blocks switching either of them. Encode and the reaction to lost health also go through
 * Game.Instance.
 */
namespace Veltrane.Model.Kernel;

/// <summary>The saved record of one player: everything they own and have achieved.</summary>
public sealed class User
    : IEncodable,
        HasExperienceLevel,
        IHasMoney,
        IHasInventory,
        IHasEffect,
        IHasLocationObject,
        IHasParameters,
        IHasSkills,
        IParameterChangedSubscriber,
        IHasTimers,
        IHasEnergy,
        IHasPvpTimers,
        IHasAchievements,
        IHasItemUpgrades
{
    public const string InventoryAnalyticSource = "inventory";

    private const string AvatarTemplateId = "avatar";
    private const string HealthParameterId = "health";
    private const InventoryInteractionType OwnInventory = InventoryInteractionType.PutAndTake;

    private static readonly ILog Log = LogManager.GetLogger<User>();
    /// <summary>
    /// Static, so all users share one hand item. It is built on first use from the constants and
    /// kept until ResetStatics, which is needed for a changed configuration to take effect.
    /// </summary>
    private static Item? _itemHand;

    /// <summary>Reads a record, which needs only "Nickname". The order matters: later members refer to earlier ones.</summary>
    public User(IDecoder decoder)
    {
        Nickname = decoder.DecodeString("Nickname");
        Money = decoder.DecodeOrNull("Money", saved => new Money(saved)) ?? new();
        ExperienceLevel = decoder.DecodeOrNull("ExperienceLevel", saved => new ExperienceLevel(saved)) ?? new();
        InventoryBag =
            decoder.DecodeOrNull(
                "InventoryBag",
                saved => new InventoryBag(saved, OwnInventory, InventoryAnalyticSource)
            ) ?? new(DefaultInventoryBagCapacity, OwnInventory, new Identity(), InventoryAnalyticSource);
        MarkObtained(InventoryBag);
        // The effect and parameter containers receive this user while it is still being built:
        // members assigned further down are null at this point.
        EffectContainer = new EffectContainer(decoder.DecodeObjectOrNull("EffectContainer"), this);
        Parameters = new ParameterContainer(decoder.DecodeObjectOrNull("Parameters"), this);
        Parameters.SetSubscriber(this);
        Energy = decoder.DecodeOrNull("Energy", saved => new RecoveringParam(saved)) ?? new();
        LastCorpseId = decoder.DecodeStringOrNull("LastCorpseId");
        // A record without the list leaves the set empty.
        if (decoder.Has("InvalidatedLocations"))
            decoder.DecodeList("InvalidatedLocations", InvalidatedLocations);
        Timers = DecodeTimers(decoder, "TimerContainer", "Timers");
        PvpTimers = DecodeTimers(decoder, "PvpTimerContainer", "PvpTimers");
        MapMovement =
            decoder.DecodeOrNull("MapMovement", saved => new MapMovement(saved))
            ?? new(Globals.Configs.GlobalMap.DefaultMapSlotId);

        // The slots come from the configuration in either case; a save only supplies what is put
        // into them. Both constructors also take InventoryBag, which is why the bag is read
        // earlier.
        var slots = CreateSlotsForUserInventory();
        InventoryWithSlots = decoder.DecodeObjectOrNull("InventoryWithSlots") is { } equipment
            ? new(equipment, slots, OwnInventory, InventoryAnalyticSource, InventoryBag)
            : new(slots, OwnInventory, new Identity(), InventoryAnalyticSource, InventoryBag);
        Appearance = new DefaultAppearance(InventoryWithSlots);
        MarkObtained(InventoryWithSlots);

        EndlessBag = decoder.DecodeOrNull("EndlessBag", saved => new EndlessBag(saved)) ?? new();
        GlobalMap = decoder.DecodeOrNull("GlobalMap", saved => new GlobalMap(saved)) ?? new();
        Horde = decoder.DecodeOrNull("Horde", saved => new Horde(saved)) ?? new();
        ItemUpgrades = decoder.DecodeOrNull("ItemUpgrades", saved => new ItemUpgradeContainer(saved)) ?? new();
        // Built from the skills that the configuration gives the avatar, not from the record;
        // Encode has no entry for them.
        Skills = new SkillContainerUser(Globals.Configs.Constants.AvatarIdRef?.Skills, this);
        Inbox = decoder.DecodeOrNull("Inbox", saved => new MailBox(saved)) ?? new();
        Achievements =
            decoder.DecodeOrNull("Achievements", saved => new AchievementContainer(saved, this)) ?? new(this);
        Quests = decoder.DecodeOrNull("Quests", saved => new QuestContainer(saved)) ?? new();
        QuestRollContainer =
            decoder.DecodeOrNull("QuestRollContainer", saved => new QuestRollContainer(saved)) ?? new();
        Transports =
            decoder.DecodeOrNull("Transports", saved => TransportContainer.CreateFromDecoder(this, saved)) ?? new();
        Abilities = AbilitiesContainer.CreateFromDecoder(decoder.DecodeObjectOrNull("Abilities"));
        // Looks the id up in Transports, so it has to follow their decoding. Without a saved id
        // nothing happens, because the player starts on foot and null already equals the current
        // id.
        SaddleTransport(decoder.DecodeStringOrNull("SaddledTransportId"));
        // Stays null when the save has none, and Encode then leaves the entry out.
        BattlePass = decoder.DecodeOrNull("BattlePass", BattlePassContainer.CreateFromDecoder);
        // Anything other than Dead is read as Alive, so a loaded player is in one of these two
        // states.
        State =
            decoder.DecodeEnumOrDefault("State", UserState.Alive) is UserState.Dead ? UserState.Dead : UserState.Alive;
        LastAvatarId = decoder.DecodeStringOrNull("LastAvatarId");
        AvatarCorpseSlotId = decoder.DecodeStringOrNull("AvatarCorpseSlotId");
        AnalyticData = decoder.DecodeOrNull("AnalyticData", saved => new AnalyticData(saved)) ?? new();
        CurrentDialogId = decoder.DecodeStringOrNull("CurrentDialogId");
        Lorebook = decoder.DecodeOrNull("Lorebook", saved => new LorebookContainer(saved)) ?? new();
    }

    public string? Nickname { get; set; }
    public Money Money { get; }
    public ExperienceLevel ExperienceLevel { get; }
    public InventoryBag InventoryBag { get; }
    public InventoryWithSlots InventoryWithSlots { get; }
    public EndlessBag EndlessBag { get; }
    public ItemUpgradeContainer ItemUpgrades { get; }
    public IAppearance Appearance { get; }
    public EffectContainer EffectContainer { get; }
    public ParameterContainer Parameters { get; }
    public ISkillContainer Skills { get; }
    public AbilitiesContainer Abilities { get; }
    public KeyValueStorage Timers { get; }
    public KeyValueStorage PvpTimers { get; }
    public RecoveringParam Energy { get; }
    public GlobalMap GlobalMap { get; }
    public MapMovement MapMovement { get; set; }
    public Horde Horde { get; }
    public TransportContainer Transports { get; }
    public SaddledTransportInfo SaddledTransport { get; } = new();
    public MailBox Inbox { get; }
    public QuestContainer Quests { get; }
    public QuestRollContainer QuestRollContainer { get; }
    public AchievementContainer Achievements { get; }
    public BattlePassContainer? BattlePass { get; set; }
    public LorebookContainer Lorebook { get; }
    public AnalyticData AnalyticData { get; }

    /// <summary>Not saved: a script sets it again.</summary>
    public RecipeSetContainer RecipeSet { get; } = new();

    /// <summary>The locations whose saved state is not to be used at the next entry.</summary>
    public HashSet<string> InvalidatedLocations { get; } = [];

    public string? LastAvatarId { get; set; }
    public string? LastCorpseId { get; set; }

    /// <summary>The slot of the world map where the player last left a corpse.</summary>
    public string? AvatarCorpseSlotId { get; set; }

    public string? CurrentDialogId { get; private set; }

    /// <summary>
    /// Announces real changes only. Alive is the enum's zero value, so loading a living player
    /// returns early without a notification, while loading a dead one posts one from inside the
    /// constructor.
    /// </summary>
    public UserState State
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            NotificationCenter.Changed(this);
        }
    }

    public ILocationObject? LocationObject => Game.Instance.CurrentAvatar;

    /// <summary>The bare hand, which attacks and gathers when nothing is held.</summary>
    public Item ItemHand =>
        _itemHand ??= new Item(
            Globals.Configs.Constants.HandRef?.Key
                ?? throw new InvalidOperationException("The constants name no hand item"),
            1,
            -1
        );

    /// <summary>
    /// Taken from the avatar's template and used when a record holds no bag. A saved bag does not
    /// go through this value.
    /// </summary>
    public int DefaultInventoryBagCapacity => Globals.Configs.LocationObjectTable[AvatarTemplateId].BagCapacity;
    public bool Stealth => HasEffect(Globals.Configs.StealthConstants.StealthEffectIdRef);
    public bool IsSniper => HasEffect(Globals.Configs.StealthConstants.SniperEffectIdRef);

    /// <summary>New equipment slots for the player, or for a figure that is dressed like one.</summary>
    public static List<IInventorySlot> CreateSlotsForUserInventory()
    {
        // Each call makes new UserSlot objects, so two figures dressed this way never share a
        // slot. The list runs armour, weapon, shield, pockets, backpack, following the constants.
        var constants = Globals.Configs.Constants;
        string?[] slotIds =
        [
            .. constants.ArmorSlots.Keys,
            constants.WeaponSlot,
            constants.ShieldSlot,
            .. constants.PocketSlots,
            constants.BackpackSlot,
        ];
        return [.. slotIds.Select(id => new UserSlot(Globals.Configs.SlotTable[id ?? ""]))];
    }

    public void Encode(IEncoder encoder)
    {
        // Saving doubles as a check: items that entered an inventory without being marked as
        // obtained are logged here, before anything is written.
        ReportUnobtained(InventoryWithSlots);
        ReportUnobtained(InventoryBag);
        encoder.Encode("Money", Money);
        encoder.Encode("ExperienceLevel", ExperienceLevel);
        encoder.Encode("InventoryBag", InventoryBag);
        encoder.Encode("InventoryWithSlots", InventoryWithSlots);
        encoder.Encode("EffectContainer", EffectContainer);
        encoder.Encode("Parameters", Parameters);
        encoder.Encode("Nickname", Nickname);
        encoder.Encode("InvalidatedLocations", InvalidatedLocations);
        encoder.Encode("TimerContainer", Timers);
        encoder.Encode("PvpTimerContainer", PvpTimers);
        encoder.Encode("Energy", Energy);
        encoder.Encode("MapMovement", MapMovement);
        encoder.EncodeNotEmpty("LastCorpseId", LastCorpseId);
        encoder.Encode("Inbox", Inbox);
        encoder.Encode("Achievements", Achievements);
        encoder.Encode("Quests", Quests);
        encoder.Encode("QuestRollContainer", QuestRollContainer);
        encoder.Encode("EndlessBag", EndlessBag);
        encoder.Encode("GlobalMap", GlobalMap);
        encoder.Encode("Horde", Horde);
        encoder.Encode("Transports", Transports);
        // Only the id is stored, and on foot nothing is. The transport itself is saved within
        // Transports, from which the constructor finds it again.
        encoder.EncodeNotEmpty("SaddledTransportId", SaddledTransport.TransportId);
        encoder.EncodeNotNull("BattlePass", BattlePass);
        encoder.Encode("Abilities", Abilities);
        encoder.Encode("ItemUpgrades", ItemUpgrades);
        // Lets the running game add its own entries to the record, so encoding a user needs a
        // Game.Instance.
        Game.Instance.EnrichUserEncoder(encoder);
        encoder.EncodeEnum("State", State);
        encoder.EncodeNotEmpty("LastAvatarId", LastAvatarId);
        encoder.EncodeNotEmpty("AvatarCorpseSlotId", AvatarCorpseSlotId);
        encoder.Encode("AnalyticData", AnalyticData);
        encoder.Encode("CurrentDialogId", CurrentDialogId);
        encoder.Encode("Lorebook", Lorebook);
    }

    /// <summary>Brings the parameters of the player and of their transports back within their limits.</summary>
    public void CommitParameters()
    {
        Parameters.CommitChanges();
        Transports.CommitParameters();
    }

    /// <summary>Records which transport is ridden; an id that the player does not own leaves them on foot.</summary>
    public void SaddleTransport(string? transportId)
    {
        // Asking for the current transport again changes nothing, so its attack item is not
        // replaced by a new one. Null dismounts. An unknown id dismounts too: a rider of "a" who
        // asks for an unowned "b" ends up walking.
        if (transportId != SaddledTransport.TransportId)
            SaddledTransport.SetTransport(transportId is null ? null : Transports.Get(transportId));
    }

    public void SwitchStealth(bool stealth) =>
        SwitchMode(Globals.Configs.StealthConstants.StealthEffectIdRef, stealth, new NotificationStealthSwitched());

    public void SwitchSniper(bool isSniper) =>
        SwitchMode(Globals.Configs.StealthConstants.SniperEffectIdRef, isSniper, new NotificationSniperSwitched());

    public void SetActiveDialog(string? dialogId) => CurrentDialogId = dialogId;

    public void ParameterChanged(string parameterName, long oldValue, long newValue)
    {
        // Only a loss of health interrupts: a fall from 80 to 70 does, a rise from 70 to 80 does
        // not. Achievements are told of each parameter whichever way it moved.
        if (parameterName == HealthParameterId && newValue < oldValue)
            TryInterruptInteraction(Game.Instance.CurrentAvatar?.Interaction);
        Achievements.RequireRecalculation(parameterName);
    }

    /// <summary>Breaks an interaction off if it is of a kind that pain interrupts.</summary>
    public static void TryInterruptInteraction(Interaction? interaction)
    {
        if (interaction is { IsInterruptibleByHealthChange: true })
            interaction.Reject();
    }

    /// <summary>
    /// Covers the two inventories that have a type of their own here; other types give null, so
    /// callers must handle it.
    /// </summary>
    public IInventory? GetInventoryByType(InventoryType type) =>
        type switch
        {
            InventoryType.InventoryBag => InventoryBag,
            InventoryType.InventoryWithSlots => InventoryWithSlots,
            _ => null,
        };

    /// <summary>
    /// The reverse of GetInventoryByType, but strict: an inventory that is neither this user's bag
    /// nor their equipment throws. An equal-looking inventory of another user does not match.
    /// </summary>
    public InventoryType GetInventoryType(IInventory inventory) =>
        inventory == InventoryBag ? InventoryType.InventoryBag
        : inventory == InventoryWithSlots ? InventoryType.InventoryWithSlots
        : throw new ArgumentException("Failed GetInventoryType");

    public InventoryWithOwner GetInventoryWithOwner(InventoryType type) => new(this, type);

    internal static void ResetStatics() => _itemHand = null;

    /// <summary>
    /// The save nests the timers twice, for example "TimerContainer" and inside it "Timers". The
    /// inner key is handed over even when nothing was saved, because the storage encodes itself
    /// under it later.
    /// </summary>
    private static KeyValueStorage DecodeTimers(IDecoder decoder, string containerKey, string innerKey) =>
        decoder.DecodeObjectOrNull(containerKey) is { } saved ? new(saved, innerKey) : new(innerKey);

    // Loading an item is not obtaining it, and must not advance a quest.
    private static void MarkObtained(IInventory inventory)
    {
        foreach (var item in inventory.Items)
            item.IsObtained = true;
    }

    private static void ReportUnobtained(IInventory inventory)
    {
        // Marking follows only after the whole loop, since the filter reads the same flag. Once
        // marked, an item is not reported again at the next save.
        foreach (var item in inventory.Items.Where(item => !item.IsObtained))
            Log.Error($"Item {item.ItemId} is NOT obtained! Fix me!");
        MarkObtained(inventory);
    }

    /// <summary>
    /// An effect that the configuration leaves unset counts as not active, so Stealth and IsSniper
    /// are then false.
    /// </summary>
    private bool HasEffect(EffectConfig? effect) => effect is not null && EffectContainer.HasEffect(effect);

    private void SwitchMode(EffectConfig? effect, bool on, INotification switched)
    {
        // Does nothing if the mode is already as asked, or while the player rides, which blocks
        // switching off as well as on. Listeners therefore hear of actual switches only.
        if (HasEffect(effect) == on || SaddledTransport.Transport is not null)
            return;
        // An unset effect gets this far only when switching on: switching it off has already
        // returned above, because a missing effect counts as off.
        ArgumentNullException.ThrowIfNull(effect);
        if (on)
            EffectContainer.CreateOrProlongEffect(effect);
        else
            EffectContainer.RemoveEffect(effect);
        NotificationCenter.AddNotification(this, switched);
    }
}

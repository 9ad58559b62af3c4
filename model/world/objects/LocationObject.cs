/*
 * Builds the objects of a location other than the avatar, restores them from saves and swaps them
 * for their successors. Create makes a fresh object and completes it, Born adds to that what a
 * record says, and the decoding constructor rebuilds a saved one, possibly back at its reset
 * place. Suspend takes an object out of play and, if the mode asks for it, calls Replace, which
 * creates the next template's object, passes on contents and client data, and puts it in the
 * location.
 */
namespace Veltrane.Model.World;

/// <summary>Any object of a location but the avatar: a creature, a tree, a chest, a wall, made from its template.</summary>
public sealed class LocationObject : LocationObjectBase
{
    private const string ResetLoadStrategy = "reset";
    private const string DefaultAppearanceType = "Default";
    private const string ImpostorAppearanceType = "Impostor";

    private static readonly ILog Log = LogManager.GetLogger(typeof(LocationObject));

    /// <summary>
    /// Not readonly, because AdoptBag can swap in another object's bag after construction.
    /// </summary>
    private InventoryBag _inventoryBag;

    /// <summary>A bare object, as previews need it; <see cref="Create"/> makes one that is ready to play.</summary>
    public LocationObject(MPoint position, int angle, Location? location, LocationObjectConfig config, string? id)
        : base(position, angle, location, config, id)
    {
        ResetPosition = position;
        ResetAngle = angle;
        _inventoryBag = new InventoryBag(config.BagCapacity, InventoryAccess, new Identity(), TemplateId);
        InventoryWithSlots = new InventoryWithSlots(
            User.CreateSlotsForUserInventory(),
            InventoryAccess,
            new Identity(),
            TemplateId,
            null
        );
        // The appearance is built over InventoryWithSlots, so the inventory has to exist first.
        Appearance = CreateAppearance(AppearanceConfig, InventoryWithSlots);
        EffectContainer = new EffectContainer(this);
        Parameters = new ParameterContainer(this);
        Skills = CreateSkills();
        ClientData = [];
    }

    /// <summary>Rebuilds a saved object.</summary>
    public LocationObject(IDecoder decoder, Location location, Conversion conversion)
        : base(decoder, location, ReadTemplate(decoder, conversion))
    {
        var savedPosition = GetPosition(decoder);
        // Without a recorded reset position the saved one serves for both, and a reset leaves the
        // object where it was.
        var resetPosition = decoder.DecodeObjectOrNull("ResetPosition") is { } point
            ? new MPoint(point)
            : savedPosition;
        ResetPosition = resetPosition;
        // Stays null when the record lacks it, so that the choice of Angle below can fall back to
        // the saved heading.
        ResetAngle = decoder.Has("ResetAngle") ? decoder.DecodeInt("ResetAngle") : null;
        IsStatic = decoder.DecodeBoolOrDefault("IsStatic", false);
        StaticPos = decoder.DecodeObjectOrNull("StaticPos") is { } staticPos ? new MVector3(staticPos) : MVector3.Zero;
        StaticRot = decoder.DecodeObjectOrNull("StaticRot") is { } staticRot ? new MVector3(staticRot) : MVector3.Zero;

        // A reset needs both the location's load strategy and the template's consent.
        var isReset = location.Config.LoadStrategy == ResetLoadStrategy && TemplateIdRef.IsResettable;
        Position = isReset ? resetPosition : savedPosition;
        // The saved heading is used without a reset, and also in a reset that has no recorded
        // angle.
        Angle = (isReset ? ResetAngle : null) ?? GetAngle(decoder);

        Skills = CreateSkills();
        Parameters = new ParameterContainer(decoder.DecodeObjectOrNull("Parameters"), this);
        _inventoryBag = new InventoryBag(decoder.DecodeObject("InventoryBag"), InventoryAccess, TemplateId);
        InventoryWithSlots = new InventoryWithSlots(
            decoder.DecodeObject("InventoryWithSlots"),
            User.CreateSlotsForUserInventory(),
            InventoryAccess,
            TemplateId,
            null
        );
        // An impostor's saved look is restored over the bag, which must therefore be read earlier.
        // An impostor without a saved look gets a new one.
        Appearance =
            AppearanceConfig?.Type == ImpostorAppearanceType
            && decoder.DecodeObjectOrNull("ImpostorAppearance") is { } impostor
                ? new ImpostorAppearance(impostor, InventoryBag)
                : CreateAppearance(AppearanceConfig, InventoryWithSlots);
        EffectContainer = new EffectContainer(decoder.DecodeObjectOrNull("Effects"), this);
        ReadClientData(decoder);
        // A saved workbench is dropped if the template no longer names one.
        if (TemplateIdRef.WorkbenchIdRef is not null && decoder.DecodeObjectOrNull("Workbench") is { } savedWorkbench)
            Workbench = new Workbench2(savedWorkbench);
        // The template's ResetBehaviour alone is enough to start the behaviour afresh, even when
        // the object keeps its saved position.
        Behaviour =
            isReset || TemplateIdRef.ResetBehaviour
                ? BehaviourFactory.Create(this, TemplateIdRef.BehaviourIdRef, this)
                : BehaviourFactory.Create(decoder.DecodeObjectOrNull("Behaviour"), this, this);
        Title = decoder.DecodeStringOrNull("Title");
    }

    public override bool IsPlayer => false;

    public override InventoryBag InventoryBag => _inventoryBag;

    public override InventoryWithSlots InventoryWithSlots { get; }

    public override IAppearance Appearance { get; }

    public override ISkillContainer Skills { get; }

    protected override ItemConfig? DefaultHand => Globals.Configs.Constants.MonsterHandRef;

    private CustomAppearanceConfig? AppearanceConfig => TemplateIdRef.Components.First<CustomAppearanceConfig>();

    /// <summary>
    /// Any other value, null included, allows both putting and taking.
    /// </summary>
    private InventoryInteractionType InventoryAccess =>
        TemplateIdRef.InventoryInteractionType switch
        {
            "PutOnly" => InventoryInteractionType.PutOnly,
            "TakeOnly" => InventoryInteractionType.TakeOnly,
            _ => InventoryInteractionType.PutAndTake,
        };

    /// <summary>Makes an object with full health, its born bonus run and its behaviour and workbench in place. The caller adds it to the location.</summary>
    public static LocationObject Create(
        MPoint position,
        int angle,
        Location? location,
        LocationObjectConfig config,
        string? id = null
    )
    {
        var created = new LocationObject(position, angle, location, config, id);
        // Health is set before the born bonus runs, so a change that the bonus makes to it is not
        // overwritten.
        if (
            Globals.Configs.Alias.SkillHealth is { } healthSkill
            && config.Skills.TryGetValue(healthSkill, out var health)
        )
            created.Health = health;

        // The bonus runs before the behaviour and workbench are assigned and before the caller
        // adds the object to the location.
        config.BornBonusIdRef.Run(owner: created, target: created, location);
        created.Behaviour = BehaviourFactory.Create(created, config.BehaviourIdRef, created);
        if (config.WorkbenchIdRef is { } workbench)
            created.Workbench = new Workbench2(workbench);

        // The born bonus may have turned it.
        created.Angle = angle;
        return created;
    }

    /// <summary>Makes the object that a record of a never-played location describes.</summary>
    public static LocationObject Born(IDecoder record, Location location)
    {
        var born = Create(
            GetPosition(record),
            GetAngle(record),
            location,
            GetTemplate(record.DecodeString("TemplateId"))
        );
        born.IsStatic = record.DecodeBoolOrDefault("IsStatic", false);
        // Both vectors are required in the record of a static object and are not read for others.
        if (born.IsStatic)
        {
            born.StaticPos = new MVector3(record.DecodeObject("StaticPos"));
            born.StaticRot = new MVector3(record.DecodeObject("StaticRot"));
        }

        born.ReadClientData(record);
        return born;
    }

    /// <summary>
    /// Null, an empty string and "Default" all give the default look; an unknown type throws.
    /// </summary>
    public static IAppearance CreateAppearance(
        CustomAppearanceConfig? appearanceConfig,
        InventoryWithSlots inventory
    ) =>
        appearanceConfig?.Type switch
        {
            null or "" or DefaultAppearanceType => new DefaultAppearance(inventory),
            ImpostorAppearanceType => new ImpostorAppearance(inventory),
            var type => throw new InvalidOperationException($"Cant CreateAppearance: unknown type {type}"),
        };

    public override void Suspend() => Suspend(SuspendMode.Kill | SuspendMode.CreateNext);

    public override void Suspend(SuspendMode mode)
    {
        // An object already suspended stops here, so it is not announced again and gets no second
        // successor.
        if (IsSuspended)
            return;

        base.Suspend(mode);

        var game = Game.Instance;
        // When the object is the player's recorded corpse, its id and its slot are cleared
        // together, so neither outlives the other.
        if (game.User.LastCorpseId == Id)
        {
            game.User.LastCorpseId = null;
            game.User.AvatarCorpseSlotId = null;
        }

        NotificationCenter.AddNotification(game.CurrentLocation, new LocationObjectSuspendNotification(this));
        // The successor takes over this object's id, place and heading. Without a current location
        // or a next template, none is made.
        if (
            mode.HasFlag(SuspendMode.CreateNext)
            && TemplateIdRef.NextIdRef is { } next
            && game.CurrentLocation is { } location
        )
            Replace(next, Position, Angle, location, Id);
    }

    /// <summary>Puts a new object in this one's place, hands over what the template says, and gives it its first step at once.</summary>
    public void Replace(LocationObjectConfig nextConfig, MPoint position, int angle, Location location, string? id)
    {
        var next = Create(position, angle, location, nextConfig, id);
        next.ClientData = ClientData;

        // The impostor is filled from this object's appearance before TransferInventory can move
        // the items out, and linked to the new bag once they have arrived.
        var impostor = next.Appearance as ImpostorAppearance;
        impostor?.FillWith(Appearance);
        TransferInventory(next);
        impostor?.LinkTo(next.InventoryBag);

        // The swap comes before the first tick, so the successor is already in the location when
        // it takes its first step.
        location.Replace(this, next);
        next.Tick(Game.Instance.Ticks);
    }

    public override void Dispose()
    {
        base.Dispose();
        Appearance.Dispose();
    }

    /// <summary>Takes over the very bag of the object that this one stands in for.</summary>
    internal void AdoptBag(InventoryBag bag) => _inventoryBag = bag;

    /// <summary>
    /// Static because it supplies an argument to the base constructor, before the instance can be
    /// used. After a PvP conversion the saved template is exchanged for its original, and a missing
    /// original throws.
    /// </summary>
    private static LocationObjectConfig ReadTemplate(IDecoder record, Conversion conversion)
    {
        var saved = GetTemplate(GetTemplateId(record));
        return conversion == Conversion.FromPvP
            ? saved.FindPvpOriginal()
                ?? throw new InvalidOperationException($"Original object template not found for '{saved.Key}'")
            : saved;
    }

    private SkillContainer CreateSkills() => new(TemplateIdRef.Skills, this, this, this, null, this, null);

    private void ReadClientData(IDecoder record)
    {
        // Entries are decoded straight into this dictionary, which is why those read before a
        // failure remain.
        ClientData ??= [];
        try
        {
            record.DecodeDictionary("ClientData", ClientData);
        }
        catch (Exception)
        {
            // Decoration is not worth the loss of a location; what was read so far stays.
            Log.Error("Can't parse [ClientData], invalid contents'");
        }
    }

    /// <summary>
    /// Both inventories empty into the successor's bag, never into its slots. "All" moves the slots
    /// and then the bag, either name alone moves just that one, and any other value moves nothing.
    /// </summary>
    private void TransferInventory(LocationObject newObject)
    {
        if (TemplateIdRef.TransferInventoryToNextObject is "All" or "InventoryWithSlots")
            InventoryLib.PutAllItems(InventoryWithSlots, newObject.InventoryBag);
        if (TemplateIdRef.TransferInventoryToNextObject is "All" or "InventoryBag")
            InventoryLib.PutAllItems(InventoryBag, newObject.InventoryBag);
    }
}

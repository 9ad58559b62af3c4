/*
 * Turns a request into the activity that an object carries out. InteractionParameters calls
 * InteractionSelectItem while it is being built, so item, tool and reach are settled before
 * Interact receives the request. Interact then checks the target's restriction and stores what
 * InteractionFactory builds in the owner's Interaction, from where RejectInteraction can cancel
 * it. The wall lookups are separate helpers that choose a layer by item or owner. No state is held
 * here; the current location and the settings come from Game.Instance and Globals.Configs.
 */
namespace Veltrane.Model.Combat;

/// <summary>Starts and stops interactions, and builds them from their records.</summary>
public static class InteractionLib
{
    /// <summary>Replaces the owner's interaction, even by none when it lacks an item; or reports the target's restriction.</summary>
    public static void Interact(InteractionParameters parameters)
    {
        var (owner, target) = (parameters.Owner, parameters.Target);
        if (CheckRestriction(owner, target))
        {
            owner.Interaction = InteractionFactory(parameters);
            return;
        }
        ExecuteRestrictionFailBonus(owner, target);
        NotificationCenter.AddNotification(Game.Instance, new NotificationInteractionRestricted(owner, target));
    }

    // In both scripts "target" is the owner as well: a restriction asks about the one who comes to interact.
    public static bool CheckRestriction(ILocationObject? owner, ILocationObject? target) =>
        owner is not null
        && target is not null
        && (
            target.TemplateIdRef.RestrictionIdRef is not { } restriction
            || CombatScripts.Evaluate(restriction.Command, owner, owner).AsBoolean()
        );

    /// <summary>
    /// A null target ends the whole chain, so no script is run.
    /// </summary>
    public static void ExecuteRestrictionFailBonus(ILocationObject owner, ILocationObject? target) =>
        target?.TemplateIdRef.RestrictionFailBonusIdRef.Run(owner, owner);

    /// <summary>
    /// The first arm needs a tool, which InteractionParameters sets only if the selected item has
    /// one of the record's type. Without it that arm is passed over, and a record that no later arm
    /// matches, or a null one, gives null.
    /// </summary>
    public static LobjInteraction? InteractionFactory(InteractionParameters parameters) =>
        parameters.InteractionConfig switch
        {
            InteractionDamageConfig config when parameters.ToolConfig is { } tool => new DamageInteraction(
                parameters,
                Attack.WithTool(config, tool)
            ),
            InteractionDamageSimpleConfig config => new DamageInteraction(
                parameters,
                Attack.Natural(config, parameters.Target)
            ),
            InteractionAnimationConfig config => CreateAnimation(parameters.Owner, config),
            _ => null,
        };

    /// <summary>
    /// An unlisted algorithm gives null, as does "inventory" without an attack skill. For
    /// "inventory", matching items worth 30, 10 and 10 yield the first of the two tens, since MinBy
    /// keeps the earliest minimum.
    /// </summary>
    public static Item? InteractionSelectItem(ILocationObject owner, InteractionDamageConfig config) =>
        config.ItemChooseAlgorithm switch
        {
            "hand" => owner.ItemHand,
            "slot" => owner.WeaponOrHandItem,
            "inventory" when config.AttackSkill is { } skill => CheapestWithSkill(owner, skill),
            _ => null,
        };

    /// <summary>Cancels an object's interaction if it can be cancelled.</summary>
    public static void RejectInteraction(ILocationObject? locationObject)
    {
        // For a sequence CanReject follows the step now running, so the same call may do nothing
        // at one moment and cancel at another. Rejecting a LobjInteraction rejects its current
        // step and then clears the owner's Interaction.
        if (locationObject is { IsSuspended: false, Interaction: { CanReject: true } interaction })
            interaction.Reject();
    }

    /// <summary>The walls that stop an item, or else its owner; none when the location lacks that layer.</summary>
    public static WallMap? GetWallMapForInteraction(ILocationObject owner, Item? item)
    {
        // Settles on one layer name: the item's, then the template's default, then walking. If the
        // current location lacks that layer the result is null; the next name is not tried.
        var layer =
            item?.ItemIdRef is { WallMapTypeRef: not null } config ? config.WallMapType
            : owner.TemplateIdRef.DefaultWallMapRef is not null ? owner.TemplateIdRef.DefaultWallMap
            : WallMap.WalkMapType;
        return Game.Instance.CurrentLocation?.FindWallMap(layer);
    }

    /// <summary>
    /// Never returns null: when the chosen layer is absent, it falls back to the walking layer of
    /// the owner's own location, and throws if that is missing too.
    /// </summary>
    internal static WallMap GetWallMapOrWalk(ILocationObject owner, Item? item) =>
        GetWallMapForInteraction(owner, item)
        ?? owner.CurrentLocation?.FindWallMap(WallMap.WalkMapType)
        ?? throw new InvalidOperationException($"[{owner.TemplateIdRef.Key}] has no wall map to interact on");

    /// <summary>Hand, equipment, bag: the earliest of the cheapest.</summary>
    private static Item? CheapestWithSkill(ILocationObject owner, string skill) =>
        owner
            .InventoryWithSlots.Items.Prepend(owner.ItemHand)
            .Concat(owner.InventoryBag.Items)
            .Where(item => item.ItemIdRef.Skills.ContainsKey(skill))
            .MinBy(item => item.ItemIdRef.Worth);

    /// <summary>
    /// The animation steps do not set TickAt again, so each finishes in the tick that runs it, and
    /// the delay alone makes the sequence last.
    /// </summary>
    private static LobjInteraction CreateAnimation(ILocationObject owner, InteractionAnimationConfig config)
    {
        var animation = new LobjInteraction(owner, null);
        var wait = new InteractionDelay(owner, config.Duration);
        switch (config.AnimationType)
        {
            case AnimationTriggerConfig trigger:
                animation.Sequence.AddRange(
                    new InteractionAnimationTrigger(owner, trigger.Name, setAwakeTrigger: trigger.SetOnAwake),
                    wait
                );
                return animation;
            // The sequence reaches the third step only after the delay has finished, so the flag
            // stays true for that time.
            case AnimationBoolConfig flag:
                animation.Sequence.AddRange(
                    new InteractionAnimationBool(owner, flag.Name, true),
                    wait,
                    new InteractionAnimationBool(owner, flag.Name, false)
                );
                return animation;
            // A null AnimationType lands here as well, hence the null-conditional read of its name
            // in the message.
            default:
                throw new InvalidOperationException(
                    $"InteractionFactory cant create interactionAnimation with unknown animationType {config.AnimationType?.ConfigName}"
                );
        }
    }
}

/*
 * Carries a finished hit through to its effects: the constructors fix the target, body part,
 * damage and tool, and Execute applies them with the avatar as the attacker. A command can be
 * built directly or read from a decoder, and EncodeFields writes the same five keys that the
 * decoding constructor reads, so the two must change together. Execute lowers health first, then
 * strikes the body part and lets the target flinch or die, and only after that reports the hit,
 * wears the weapon and runs the tool's bonus.
 */
namespace Veltrane.Model.Combat;

/// <summary>Applies a hit of the player's that the client has aimed and computed; armour neither counts again nor wears.</summary>
public sealed class DamageActorCommand : Command
{
    private const int FatigueAmount = 1;

    private readonly LocationObjectReference _target;
    private readonly string _bodyPart;
    private readonly int _damage;
    private readonly ToolConfig _tool;

    public DamageActorCommand(ILocationObject target, string bodyPart, int damage, ToolConfig tool) =>
        (_target, _bodyPart, _damage, _tool) = (new(target), bodyPart, damage, tool);

    public DamageActorCommand(IDecoder decoder)
    {
        _target = new(decoder.DecodeObject("TargetObject"));
        _damage = decoder.DecodeInt("Damage");
        _bodyPart = decoder.DecodeRequiredString("BodyPart");
        var toolType = decoder.DecodeRequiredString("ToolType");
        var itemId = decoder.DecodeString("ToolItem");
        // The tool travels as an item id and a tool type and is looked up again here, so an id or
        // type missing from the tables throws before the command can be executed.
        var item =
            Globals.Configs.ItemTable.Find(itemId)
            ?? throw new KeyNotFoundException($"DamageActorCommand failed: no ItemConfig found for {itemId}");
        _tool =
            item.GetToolConfig()?.GetValueOrDefault(toolType)
            ?? throw new KeyNotFoundException(
                $"DamageActorCommand failed: no ToolConfig found for {itemId} {toolType}"
            );
    }

    public override string Name => nameof(DamageActorCommand);

    /// <summary>Wears the item in use by one shot or blow.</summary>
    public static void UpdateWeaponFatigue(ILocationObject? owner)
    {
        if (owner?.InteractionItemOrWeapon() is { } item)
            WearLib.UpdateWeaponFatigue(owner, WearLib.GetInventory(owner, item), item, FatigueAmount);
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("TargetObject", _target);
        encoder.Encode("Damage", _damage);
        encoder.Encode("BodyPart", _bodyPart);
        encoder.Encode("ToolType", _tool.ToolTypeId);
        encoder.Encode("ToolItem", _tool.ItemId);
    }

    public override void Execute()
    {
        var avatar = Game.Instance.Avatar;
        avatar.MakeNoise(_tool.GetNoiseRadius());

        var target = _target.Resolve();
        // Read before the health drops, so the kill flag sent below is true only for the hit that
        // takes the target from alive to dead.
        var wasDead = target.IsDead();
        target.Health -= _damage;
        DamageLib.StrikeBodyPart(new DamageHitContext(avatar, target), target, _bodyPart);
        DamageLib.FlinchOrDie(target);
        AnalyticsLib.SendDamageAnalytics(target, _tool.ItemId, !wasDead && target.IsDead());

        UpdateWeaponFatigue(avatar);
        _tool.ApplyBonusIdRef.Run();
        NotificationCenter.AddNotification(
            Game.Instance.CurrentLocation,
            new NotificationTargetDamaged(avatar, target)
        );
    }
}

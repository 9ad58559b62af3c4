namespace Veltrane.Model.Combat;

/// <summary>How much a hit hurts, and what it does to its target.</summary>
public static class DamageLib
{
    public const string Body = "Body";
    public const string Head = "Head";

    /// <summary>The armour that absorbs a whole hit.</summary>
    private const int FullArmor = 60;
    private const int Hundredths = 100;

    /// <summary>The damage left after stealth, the body part, shield and armour. Draws a random number unless the hit is blocked.</summary>
    public static int CalculateDamage(
        int rootDamage,
        string? piercingSkillId,
        ILocationObject? source,
        ILocationObject target,
        string bodyPart,
        bool stealth,
        out bool isCriticalHit,
        out bool isBlocked
    )
    {
        isCriticalHit = ApplyCrit(bodyPart);
        var damage = ApplyBodyPart(ApplyStealth(rootDamage, stealth), target, bodyPart);
        isBlocked = IsBlocked(piercingSkillId, source, target);
        return isBlocked ? 0 : Math.Max(0, ApplyArmor(damage, target));
    }

    public static void DealDamage(
        DamageHitContext context,
        int damage,
        int armorFatigueCoefficient,
        string? piercingSkillId,
        string bodyPart
    )
    {
        if (damage < 1)
            return;

        var target = context.Target ?? throw new ArgumentException("The hit has no target");
        var taken = CalculateDamage(
            damage,
            piercingSkillId,
            context.Source,
            target,
            bodyPart,
            stealth: false,
            out _,
            out var isBlocked
        );
        target.Health -= taken;

        // Armour wears by the force of the blow, however little of it came through.
        WearLib.UpdateArmorFatigue(target, damage * armorFatigueCoefficient);
        if (!isBlocked)
            StrikeBodyPart(context, target, bodyPart);
        else if (Globals.Configs.ClientConstants.ShieldBlockAnimationTrigger is { } block)
            target.SetAnimationTrigger(block);
        FlinchOrDie(target);
    }

    /// <summary>Notes where the target was hit, which chooses how it dies, and runs that zone's bonus.</summary>
    internal static void StrikeBodyPart(DamageHitContext context, ILocationObject target, string bodyPart)
    {
        target.DamageData[LocationObjectBase.LastDamagedBodyPart] = bodyPart;
        FindZone(target, bodyPart)?.HitBonusIdRef.RunForHit(context);
    }

    internal static void FlinchOrDie(ILocationObject target)
    {
        if (target.Health > 0)
            target.SetAnimationTrigger("TakeHit");
        target.CheckAlive();
    }

    /// <summary>A head hit is critical; the flag is for the player's eyes, and leaves the damage alone.</summary>
    private static bool ApplyCrit(string bodyPart) => bodyPart == Head;

    private static int ApplyStealth(int damage, bool stealth) =>
        stealth ? int.CreateSaturating((long)damage * Globals.Configs.StealthConstants.DamageMultiplier) : damage;

    private static int ApplyBodyPart(int damage, ILocationObject target, string bodyPart) =>
        FindZone(target, bodyPart) is { } zone
            ? int.CreateSaturating((long)damage * zone.DamageCoefficient / Game.Millionths)
            : damage;

    /// <summary>Takes away armour / 60 of the damage; the hundredths left over are the chance of one point more.</summary>
    private static int ApplyArmor(int damage, ILocationObject target)
    {
        var absorbed = (Int128)damage * target.Skills.Get(Globals.Configs.Alias.ArmorSkillId) * Hundredths / FullArmor;

        // Drawn even without armour: saved games depend on the number of draws.
        var roundsUp = Game.Instance.Random(Hundredths) < absorbed % Hundredths;
        return int.CreateSaturating(damage - absorbed / Hundredths - (roundsUp ? 1 : 0));
    }

    /// <summary>A shield stops what comes from the front and does not out-pierce it, while its bearer is idle.</summary>
    private static bool IsBlocked(string? piercingSkillId, ILocationObject? source, ILocationObject target)
    {
        var alias = Globals.Configs.Alias;
        var isPierced =
            !string.IsNullOrEmpty(piercingSkillId)
            && target.Skills.Get(piercingSkillId) < (source?.Skills.Get(piercingSkillId) ?? 0);
        return source is not null
            && WearLib.FindShield(target) is not null
            && !isPierced
            && target.Skills.Get(alias.ShieldRestrictedSkillId) < 1
            && PhysicsLib.IsPointInFOV(source.Position, target, target.Skills.Get(alias.ShieldAngleSkillId));
    }

    private static LocationObjectDamageZoneConfig? FindZone(ILocationObject target, string bodyPart) =>
        target.TemplateIdRef.Components.First<LocationObjectZonesConfig>()?.Zones.GetValueOrDefault(bodyPart);
}

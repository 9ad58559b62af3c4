namespace Veltrane.Client.Scene;

/// <summary>The keys under which a hit leaves word of itself for the effects and the remains.</summary>
public static class HitMeta
{
    public const string CrueltySkill = "cruelty";
    public const string CrueltyAmount = "crueltyAmount";
    public const string HitPoint = "hitPoint";

    /// <summary>The part of the body that took an object's last hit.</summary>
    public static string LastBodyPart(this ILocationObject victim) =>
        victim.DamageData.GetValueOrDefault(LocationObjectBase.LastDamagedBodyPart, DamageLib.Body);
}

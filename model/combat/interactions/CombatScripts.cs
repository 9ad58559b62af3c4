namespace Veltrane.Model.Combat;

/// <summary>Runs scripts with the parties of an interaction as their contexts; an absent party is left unbound.</summary>
internal static class CombatScripts
{
    /// <summary>Runs a bonus from the side of the one who hits.</summary>
    public static void RunForHit(this BonusConfig? bonus, DamageHitContext hit) =>
        bonus.Run(hit.Source, hit.Target, hit: hit);

    public static IVar Evaluate(
        JToken? command,
        ILocationObject? owner,
        ILocationObject? target = null,
        DamageHitContext? hit = null
    )
    {
        using var config = Processor.Instance.GetDefaultConfig();
        config.AddContextIfAny(ScriptContext.Owner, owner);
        config.AddContextIfAny(ScriptContext.Target, target);
        config.AddContextIfAny(ScriptContext.HitContext, hit);
        return Processor.Instance.Execute(command, config);
    }
}

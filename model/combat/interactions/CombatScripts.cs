namespace Veltrane.Model.Combat;

/// <summary>Runs scripts with the parties of an interaction as their contexts; an absent party is left unbound.</summary>
internal static class CombatScripts
{
    public static void Run(
        BonusConfig? bonus,
        ILocationObject? owner,
        ILocationObject? target = null,
        DamageHitContext? hit = null
    )
    {
        if (bonus is null)
            return;
        using var config = Bind(owner, target, hit);
        Processor.Instance.Execute(bonus, config);
    }

    /// <summary>Runs a bonus from the side of the one who hits.</summary>
    public static void Run(BonusConfig? bonus, DamageHitContext hit) => Run(bonus, hit.Source, hit.Target, hit);

    public static IVar Evaluate(
        JToken? command,
        ILocationObject? owner,
        ILocationObject? target = null,
        DamageHitContext? hit = null
    )
    {
        using var config = Bind(owner, target, hit);
        return Processor.Instance.Execute(command, config);
    }

    private static ExecutionConfig Bind(ILocationObject? owner, ILocationObject? target, DamageHitContext? hit)
    {
        var config = Processor.Instance.GetDefaultConfig();
        config.AddContextIfAny(ScriptContext.Owner, owner);
        config.AddContextIfAny(ScriptContext.Target, target);
        config.AddContextIfAny(ScriptContext.HitContext, hit);
        return config;
    }
}

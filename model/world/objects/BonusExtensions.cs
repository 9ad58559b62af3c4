namespace Veltrane.Model.World;

/// <summary>Runs the optional bonuses that templates, locations and transports carry.</summary>
internal static class BonusExtensions
{
    /// <summary>Runs the bonus, if there is one, in the default contexts and those that are given.</summary>
    public static void Run(
        this BonusConfig? bonus,
        object? owner = null,
        ILocationObject? target = null,
        Location? location = null,
        DamageHitContext? hit = null
    )
    {
        if (bonus is null)
            return;

        using var config = Processor.Instance.GetDefaultConfig();
        config.AddContextIfAny(ScriptContext.Owner, owner);
        config.AddContextIfAny(ScriptContext.Target, target);
        config.AddContextIfAny(ScriptContext.Location, location);
        config.AddContextIfAny(ScriptContext.HitContext, hit);
        Processor.Instance.Execute(bonus, config);
    }
}

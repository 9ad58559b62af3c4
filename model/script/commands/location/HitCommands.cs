namespace Veltrane.Model.Script.Commands;

/// <summary>Hurts the target of a hit, through its armour.</summary>
public sealed class DealDamageCommand() : ScriptAction("value", "armorFatigueCoefficient?", "piercingSkillId?:skill")
{
    protected override void Run(ScriptCall call)
    {
        var (damage, armorFatigue) = (call.Int32("value"), call.Int32("armorFatigueCoefficient", 1));
        var piercing = call.OptionalText("piercingSkillId") is { } id ? Find(Tables.SkillTable, id) : null;
        DamageLib.DealDamage(call.SubjectAs<DamageHitContext>(), damage, armorFatigue, piercing?.Key, "Body");
    }
}

/// <summary>Throws a projectile: it stands at the point aimed at from the start, and dies when its flight time is up.</summary>
public sealed class SpawnProjectileObjectCommand() : ScriptAction("locationObjectId:locationObject", "projectileSpeed")
{
    protected override void Run(ScriptCall call)
    {
        var (id, speed) = (call.Text("locationObjectId"), call.Integer("projectileSpeed"));
        var template = Find(Tables.LocationObjectTable, id);
        var hit = call.SubjectAs<DamageHitContext>();
        var (source, target) = (hit.Source ?? throw Failure("the hit has no source"), hit.LockTargetPosition);
        var location = source.CurrentLocation ?? Game.Location;

        var projectile = LocationObject.Create(target, source.Angle, location, template, null);
        var durationSq = speed < 1 ? 0 : source.Position.SqDistance(target).DivOrZero(speed * speed);
        projectile.Interaction = new InteractionSequence(projectile, null)
        {
            Sequence =
            {
                new InteractionDelaySq(projectile, durationSq, null),
                new InteractionSuicide(projectile, null, null),
            },
        };
        location.Add(projectile);
        NotificationCenter.AddNotification(
            source,
            new NotificationSpawnProjectile(source, projectile, target, durationSq)
        );
    }
}

/// <summary>Runs a bonus on every other object that is within reach of the subject and not behind a wall.</summary>
public sealed class ApplyBonusInRadiusCommand()
    : LocationObjectAction("key:bonus", "radius", "criteriaSkillId?:skill", "criteriaCompare", "criteriaValue")
{
    protected override void Run(ScriptCall call, ILocationObject source)
    {
        var (key, radius, skillId) = (call.Text("key"), call.Integer("radius"), call.OptionalText("criteriaSkillId"));
        var (comparison, threshold) = (call.Text("criteriaCompare"), call.Integer("criteriaValue"));
        var compare = skillId is null ? default : CriteriaLib.StringToCompareType(comparison);
        var bonus = Find(Tables.BonusTable, key, "bonus");
        var skill = skillId is null ? null : Find(Tables.SkillTable, skillId);

        var location = LocationOf(source);
        // A copy, because the bonus may spawn and remove objects.
        foreach (var target in location.LocationObjects.ToArray())
        {
            if (
                target == source
                || target.IsSuspended
                || target.Position.SqDistance(source.Position) >= radius * radius
            )
                continue;
            if (skill is not null && !CriteriaLib.CheckCriteria(compare, threshold, target.Skills.Get(skill.Key)))
                continue;
            if (
                location.PathFinderLocation is not { } paths
                || !PathStraight.CanStraight(target.Position, source.Position, paths.WallMap)
            )
                continue;
            // Bound in the caller's own config: the rest of its script sees the last target.
            call.Config.AddContext(ScriptContext.Target, target);
            call.Config.AddContext(ScriptContext.HitContext, new DamageHitContext(source, target));
            call.RunScript(bonus.Command);
        }
    }
}

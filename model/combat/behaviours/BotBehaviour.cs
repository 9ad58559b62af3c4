/*
 * Runs a bot's decisions in a fixed order on each visit: tend to the clip, look for something to
 * attack within weapon range, drop an interaction that should give way, and, once idle, look
 * further for something to use. Search serves both looks, with the distance and the toAttack flag
 * deciding which candidates and which lines of sight count. Apart from the bot's own interaction,
 * only _isReloading carries over from one visit to the next.
 */
namespace Veltrane.Model.Combat;

/// <summary>Plays like a rival: keeps its weapon loaded, attacks what comes into range, and otherwise goes for what it can use.</summary>
public sealed class BotBehaviour(IHasLocationObject? model, BotBehaviourConfig config) : BaseBehaviour(model, config)
{
    private const string AttackButton = "attack";
    private const int AnyDistance = -1;

    private bool _isReloading;

    protected override void Process(long now)
    {
        if (Actor is not { CurrentLocation: { } location } bot)
            return;

        // Set before KeepLoaded, which may overwrite it with a later time while the weapon
        // reloads; the other way round the wait would be lost.
        TickAt = EveryTick;
        KeepLoaded(bot, now);
        if (bot.PathFinderLocation is null)
            bot.CreatePathFinderLocation(WallMap.WalkMapType);

        var target = bot.WeaponOrHandItem.GetAttackTool() is { } tool
            ? Search(bot, location, tool.GetAttackDistance(bot), toAttack: true)
            : null;
        // An interaction without a target gives way at once, but one with a target only when the
        // search found a different one. Finding the same target, or none, leaves the current
        // interaction running.
        if (
            bot.Interaction is { CanReject: true } current
            && (current.Target is null || target is not null && target != current.Target)
        )
            current.Reject();
        if (bot.Interaction is not null)
            return;

        // Reached only when nothing is in weapon range. AnyDistance, being negative, switches off
        // the range limit, so the whole location is searched.
        target ??= Search(bot, location, AnyDistance, toAttack: false);
        if (target is not null && !bot.IsDead())
            InteractionLib.Interact(new(bot, target, target.TemplateIdRef.InteractionIdRef));
    }

    private void KeepLoaded(ILocationObject bot, long now)
    {
        var weapon = bot.WeaponOrHandItem;
        // Reloading takes two visits: the first finds the clip empty and puts off the next tick,
        // the second fills the clip. With no reload config the wait is zero.
        if (_isReloading)
        {
            weapon.Reload(bot);
            _isReloading = false;
        }
        else if (!weapon.HasWeaponBulletsInClip(bot))
        {
            // A bot reads the tenths of a second as ticks.
            TickAt = now + (weapon.GetReloadConfig()?.ReloadDuration ?? 0);
            _isReloading = true;
        }
    }

    /// <summary>The best candidate: fewer steps away on the avatar's wave, not the bot's own, and nearer to the bot.</summary>
    private ILocationObject? Search(ILocationObject bot, Location location, int distance, bool toAttack)
    {
        if (location.PathFinderLocation is not { } grid)
            return null;

        var walkMap = location.FindWallMap(WallMap.WalkMapType) ?? grid.WallMap;
        var sightMap = distance >= 1 ? location.FindWallMap(bot.WeaponOrHandItem.ItemIdRef.WallMapType) : null;
        // Turns the range into a limit in cells: a distance of 500 with 100 atoms per cell gives
        // 5. A search without a range has no limit.
        var maxWeight = distance >= 1 ? distance.DivOrZero(grid.AtomsPerCell) : int.MaxValue;
        var nearestWalkable = long.MaxValue;
        (ILocationObject? Target, int Weight) best = (null, 0);

        foreach (var candidate in location.LocationObjects)
        {
            if (!IsCandidate(bot, candidate, distance, toAttack) || !grid.Contains(candidate.Position))
                continue;

            var weight = grid.PathController.GetPathWeight(grid.GetIndex(candidate.Position), maxWeight);
            if (weight == PathController.Unreached)
                continue;
            maxWeight = Math.Min(maxWeight, weight);

            var aim = PathStraight.GetAdvancedPosition(bot.Position, candidate.Position);
            var sqDistance = bot.Position.SqDistance(aim);
            // A candidate must beat the best on path weight and the nearest walkable one on
            // distance. After a walkable best of weight 4 at squared distance 900, one of weight 4
            // or at 900 is skipped, while weight 3 at 400 goes on to the line tests.
            if (best.Weight >= 1 && weight >= best.Weight || sqDistance >= nearestWalkable)
                continue;

            // Only a target in a straight walkable line tightens the distance bar. One that is
            // merely in sight becomes the best but leaves the bar alone, and when there is no
            // sight map that second test passes by itself.
            if (PathStraight.CanStraight(bot.Position, aim, walkMap))
                (best, nearestWalkable) = ((candidate, weight), sqDistance);
            else if (sightMap is null || PathStraight.CanStraight(bot.Position, aim, sightMap))
                best = (candidate, weight);
        }
        return best.Target;
    }

    // Every object is asked on every tick, so the tests that read no skill come first.
    private bool IsCandidate(ILocationObject bot, ILocationObject candidate, int distance, bool toAttack) =>
        candidate != bot
        && (distance < 0 || bot.Position.SqDistance(candidate.Position) < MathHelper.Square(distance))
        && (!toAttack || candidate.ToolType?.ButtonType == AttackButton)
        && candidate.Skills.Get(config.TargetSkillId) != 0
        && !candidate.IsDead()
        && (toAttack || CanUse(bot, candidate));

    /// <summary>
    /// An object whose interaction is an attack also needs an item that the bot can attack it with;
    /// for the others the restriction check is enough.
    /// </summary>
    private static bool CanUse(ILocationObject bot, ILocationObject candidate) =>
        InteractionLib.CheckRestriction(bot, candidate)
        && (
            candidate.TemplateIdRef.InteractionIdRef is not InteractionDamageConfig damage
            || InteractionLib.InteractionSelectItem(bot, damage) is not null
        );
}

namespace Veltrane.Model.Combat;

/// <summary>What the rules of combat ask of any location object.</summary>
public static class LocationObjectExtensions
{
    /// <summary>An object without the health skill is never dead.</summary>
    public static bool IsDead(this ILocationObject self) => self.Health <= 0 && self.GetMaxHealth() > 0;

    public static int GetMaxHealth(this ILocationObject self) => self.Skills.Get(Globals.Configs.Alias.SkillHealth);

    /// <summary>In atoms a tick.</summary>
    /// <remarks>Read by every walker several times a tick, so the two skills are read together, by their records.</remarks>
    public static int GetMoveSpeed(this ILocationObject self)
    {
        var (alias, skills) = (Globals.Configs.Alias, self.Skills);
        if (
            skills is not SkillContainer container
            || alias is not { MinSpeedSkillIdRef: { } least, SpeedSkillIdRef: { } own }
        )
            return Math.Max(skills.Get(alias.MinSpeedSkillId), skills.Get(alias.SpeedSkillId));
        var (leastSpeed, ownSpeed) = container.Get(least, own);
        return Math.Max(leastSpeed, ownSpeed);
    }

    public static string GetTitle(this ILocationObject self) =>
        string.IsNullOrEmpty(self.Title) ? self.TemplateIdRef.Title : self.Title;

    /// <summary>The item of the current interaction, which may have none; the weapon or hand when idle.</summary>
    public static Item? InteractionItemOrWeapon(this ILocationObject self) =>
        self.Interaction is { } interaction ? interaction.Item : self.WeaponOrHandItem;

    /// <summary>Where the object has asked to be after this tick, or else where it is.</summary>
    public static MPoint GetNextPosition(this ILocationObject self) =>
        self.HasDesiredPosition ? self.DesiredPosition : self.Position;

    /// <summary>The point of a target, as it will stand after this tick, that is nearest to this object.</summary>
    public static MPoint GetAimPoint(this ILocationObject self, ILocationObject target) =>
        PhysicsLib.GetClosestPoint(self, target.GetNextPosition(), target.Angle, target.Collider);

    /// <summary>Whether a point is near enough, with no wall in the way, from where the object is about to be.</summary>
    public static bool CanReach(this ILocationObject self, MPoint point, long sqDistance, WallMap wallMap)
    {
        var from = self.GetNextPosition();
        return from.SqDistance(point) <= sqDistance
            && PathStraight.CanStraight(from, PathStraight.GetAdvancedPosition(from, point), wallMap);
    }

    /// <summary>Raises this tick's noise to a radius in atoms.</summary>
    public static void MakeNoise(this ILocationObject self, int radius) =>
        self.Parameters.Noise = Math.Max(self.Parameters.Noise, radius);

    /// <summary>Borrows a path finder of its own from the location's pool.</summary>
    public static void CreatePathFinderLocation(this ILocationObject self, string wallMap)
    {
        self.WalkMap = wallMap;
        self.PathFinderLocation = (self.CurrentLocation ?? Game.Instance.Location).PathFinderLocationRepository.Get(
            wallMap
        );
    }

    /// <summary>The named wall layer; none when no name is given or the location lacks it.</summary>
    public static WallMap? FindWallMap(this Location location, string? layer) =>
        string.IsNullOrEmpty(layer) ? null : location.WallMapRepository.GetWallMap(layer);
}

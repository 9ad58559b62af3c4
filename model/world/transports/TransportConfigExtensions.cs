namespace Veltrane.Model.World;

/// <summary>The components of a transport's row, and the skills that it shows before it is owned.</summary>
public static class TransportConfigExtensions
{
    public static TransportComponentRideConfig? GetRide(this TransportConfig config) =>
        config.Components.First<TransportComponentRideConfig>();

    public static TransportComponentUpgradeConfig? GetUpgrade(this TransportConfig config) =>
        config.Components.First<TransportComponentUpgradeConfig>();

    public static TransportComponentEnergyFuelConfig? GetEnergyFuel(this TransportConfig config) =>
        config.Components.First<TransportComponentEnergyFuelConfig>();

    /// <summary>Whether the transport runs on the player's energy instead of fuel.</summary>
    public static bool IsEnergyFuel(this TransportConfig config) => config.GetEnergyFuel() is not null;

    /// <summary>The transport's own value plus its weapon's; none when neither has the skill.</summary>
    public static int? GetSkill(this TransportConfig config, string skillId)
    {
        var own = Find(config.Skills);
        var weapon = Find(config.GetRide()?.AttackItemIdRef?.Skills);
        return own + weapon ?? own ?? weapon;

        int? Find(IReadOnlyDictionary<string, int>? skills) =>
            skills is not null && skills.TryGetValue(skillId, out var value) ? value : null;
    }
}

namespace Veltrane.Model.Kernel;

/// <summary>The transport that the player rides; empty while the player walks.</summary>
public sealed class SaddledTransportInfo
{
    public Transport? Transport { get; private set; }
    public string? TransportId => Transport?.Config.Key;

    /// <summary>The transport's weapon.</summary>
    public Item? AttackItem { get; private set; }

    /// <summary>The module slots of the transport that was mounted last.</summary>
    public IReadOnlyList<string> ModuleSlots { get; private set; } = [];

    public void SetTransport(Transport? transport)
    {
        (Transport, AttackItem) = (null, null);
        if (transport is null)
            return;
        var config = transport.Config;
        if (
            config.Components.First<TransportComponentRideConfig>()?.AttackItemIdRef is not { } weapon
            || config.Components.First<TransportComponentModuleConfig>() is not { } modules
        )
            throw new InvalidOperationException(
                $"Transport [{config.Key}] needs an attack item and module slots to be ridden"
            );
        Transport = transport;
        AttackItem = new Item(weapon.Key.Required(), 1, -1);
        ModuleSlots = modules.Slots;
    }
}

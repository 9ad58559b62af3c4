namespace Veltrane.Client.UI;

/// <summary>Makes the setup with which an element opens when nobody says what it is to show.</summary>
public sealed class InterfaceSwitchManager
{
    private readonly Dictionary<Type, Func<AbstractWindowSetup>> _defaultSetupFactory = new()
    {
        [typeof(InventoryWindowSetup)] = () =>
            new InventoryWindowSetup(
                InventoryWindowState.CharacterInventory,
                Services.Game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots)
            ),
    };

    public AbstractWindowSetup? GetDefaultSetup(Type type) =>
        _defaultSetupFactory.TryGetValue(type, out var factory)
            ? factory()
            : InterfaceTypes.Create<AbstractWindowSetup>(type);

    public AbstractWindowSetup? GetDefaultSetup<T>() => GetDefaultSetup(typeof(T));
}

namespace Veltrane.Client.UI;

/// <summary>How to make the setup of one class when nobody says what it is to show.</summary>
public sealed record DefaultSetup(Type SetupType, Func<AbstractWindowSetup> Setup);

/// <summary>Makes the setup with which an element opens when nobody says what it is to show.</summary>
public sealed class InterfaceSwitchManager
{
    private readonly Dictionary<Type, DefaultSetup> _defaultSetupFactory = new[]
    {
        new DefaultSetup(
            typeof(InventoryWindowSetup),
            () =>
                new InventoryWindowSetup(
                    InventoryWindowState.CharacterInventory,
                    Services.Game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots)
                )
        ),
    }.ToDictionary(entry => entry.SetupType);

    /// <summary>A new setup from the table, else from the class's constructor without arguments; null for a screen's.</summary>
    public AbstractWindowSetup? GetDefaultSetup(Type type) =>
        _defaultSetupFactory.TryGetValue(type, out var entry)
            ? entry.Setup()
            : InterfaceTypes.Create<AbstractWindowSetup>(type);

    public AbstractWindowSetup? GetDefaultSetup<T>() => GetDefaultSetup(typeof(T));
}

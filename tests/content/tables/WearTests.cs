namespace Veltrane.Content.Tests;

/// <summary>What the starter game gives a newcomer to wear lasts them the whole story.</summary>
public sealed class WearTests : IDisposable
{
    /// <summary>
    /// Roughly the raw damage that a newcomer's body takes over the story's hour: its fights, a fall to a horde and
    /// several to the Warden. Armour wears by the blow before armour takes its share off.
    /// </summary>
    private const int NewcomersBlows = 3000;

    private const int Blow = 40;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_trousers_and_boots_from_the_trucks_locker_outlast_a_newcomers_blows()
    {
        _player.Loot("truckLocker");
        _player.Wield("feet_1");
        _player.Wield("legs_1");
        var worn = _player.Game.User.InventoryWithSlots;
        Assert.Equal(["feet_1", "legs_1"], new[] { "feet", "legs" }.Select(slot => worn.ItemInSlot(slot)?.ItemId));

        for (var taken = 0; taken < NewcomersBlows; taken += Blow)
            WearLib.UpdateArmorFatigue(_player.Game.Avatar, Blow);

        Assert.Equal(["feet_1", "legs_1"], new[] { "feet", "legs" }.Select(slot => worn.ItemInSlot(slot)?.ItemId));
    }
}

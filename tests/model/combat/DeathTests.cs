/*
 * Follows a user through death: what becomes of the items, where the user revives and what stays
 * behind in the field. Most tests call Die, which kills the avatar inside the location, and then
 * enter the field again to look for a corpse. One test dies outside a location and goes through
 * the user's own parameters instead.
 */
namespace Veltrane.Model.Tests;

public sealed class DeathTests()
    : ArenaTest("{location: {field: {isPermanent: true}}, item: {rucksack: {slots: ['backpack'], capacity: 5}}}")
{
    [Fact]
    public void Death_leaves_a_dressed_corpse_with_everything_and_revives_at_home()
    {
        game.Equip("helmet");
        game.Give("wood", 30);

        Die();
        Assert.Equal(
            ("home", 100, UserState.Alive),
            (game.User.MapMovement.TargetSlotId, game.User.Parameters.Health, game.User.State)
        );
        // The items have left the user altogether; the corpse found below holds the same 30 wood
        // and the helmet.
        Assert.Equal((0, 0), (game.Count("wood"), game.Count("helmet")));

        game.Enter("field");
        var corpse = Assert.Single(game.Objects("corpse"));
        Assert.Equal((30, 1, "Tester"), (game.Count("wood", corpse), game.Count("helmet", corpse), corpse.GetTitle()));
        Assert.Contains("helmet", JsonEncoder.ToJson(corpse)["ImpostorAppearance"]!.ToString());
    }

    [Fact]
    public void A_second_death_removes_the_first_corpse()
    {
        game.Give("wood");
        Die();
        game.Enter("field");
        game.Give("stone");
        Die();

        // Only the newer corpse is left. The wood went with the first one and is not passed on to
        // the second.
        game.Enter("field");

        var corpse = Assert.Single(game.Objects("corpse"));
        Assert.Equal((0, 1), (game.Count("wood", corpse), game.Count("stone", corpse)));
    }

    [Fact]
    public void Soft_death_keeps_the_items_and_a_checkpoint_keeps_the_place()
    {
        ArenaWith("{locationObject: {avatar: {skills: {softDeath: 1}}}}");
        game.Give("wood", 3);
        game.Location.Parameters.Set("reviveHere", 1);

        Die();
        // No location is named, so this enters wherever death has sent the user. The checkpoint
        // parameter makes that the field and not home.
        game.Enter();

        Assert.Equal(("field", 3), (game.Location.Config.Key, game.Count("wood")));
        Assert.Empty(game.Objects("corpse"));
    }

    [Fact]
    public void Dying_on_the_map_loses_the_backpack_with_its_cells()
    {
        game.Equip("rucksack");
        game.Do(() =>
            InventoryLib.UpdateCapacityDependentInventory(
                game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots)
            )
        );
        // The bag has 10 cells of its own and the rucksack adds 5.
        Assert.Equal(15, game.User.InventoryBag.Capacity);
        game.Leave();

        // There is no avatar on the map, so health is set on the user and a different command
        // handles the death. The bag must shrink back to 10 along with the loss of the rucksack.
        game.Do(() => game.User.Parameters.Health = 0);
        game.Do(new ResetDeadUserStateCommand());
        game.Tick();

        Assert.Equal((0, 10), (game.Count("rucksack"), game.User.InventoryBag.Capacity));
    }

    [Fact]
    public void The_living_are_neither_killed_nor_revived()
    {
        game.Give("wood");

        // Health is still full, so both commands have to leave the avatar and its items as they
        // are.
        game.Do(new KillDyingAvatarCommand());
        game.Do(new ReviveCommand());
        game.Tick();

        Assert.Equal((false, 1), (Avatar.IsSuspended, game.Count("wood")));
    }

    /// <summary>
    /// Health must reach zero before the command is sent, since the command ignores an avatar that
    /// is still alive. The tick afterwards lets the death run its course.
    /// </summary>
    private void Die()
    {
        game.Do(() => Avatar.Health = 0);
        game.Do(new KillDyingAvatarCommand());
        game.Tick();
    }
}

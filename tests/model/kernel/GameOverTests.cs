/*
 * Follows a player's death through its three outcomes: a corpse that takes the belongings, a soft
 * death that keeps them, and a restart when auto-save is off. The constructor equips and fills the
 * same player for each test, Die brings the death about, and a later Tick revives the player where
 * a test needs it.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class GameOverTests : ModelTest
{
    public GameOverTests()
        : base(
            "{item: {rucksack: {slots: ['backpack'], capacity: 2}, axe: {slots: ['weapon']}}, effect: {blessed: {skills: {softDeath: 1}}}}"
        )
    {
        game.Enter("field");
        game.Equip("rucksack");
        game.Equip("axe");
        // The rucksack has to be on first: it adds 2 slots to the bag's 10, and 240 wood fills
        // those 12 with stacks of 20.
        game.Give("wood", 12 * 20);
        game.Forget();
    }

    [Fact]
    public void Dying_with_a_full_bag_leaves_one_named_corpse_with_everything_and_revives_at_home_next_tick()
    {
        Die();

        var corpse = Assert.Single(game.Objects("corpse"));
        // The corpse needs 14 slots: 12 for the wood, one for the axe and one for the rucksack.
        Assert.Equal(("Tester", 14), (corpse.Title, corpse.InventoryBag.Capacity));
        Assert.Equal(
            (240, 1, 1),
            (game.Count("wood", corpse), game.Count("axe", corpse), game.Count("rucksack", corpse))
        );
        Assert.Equal(
            (UserState.Dead, "field", corpse.Identity.Id),
            (game.User.State, game.User.AvatarCorpseSlotId, game.User.LastCorpseId)
        );

        game.Tick();

        Assert.Equal(
            (UserState.Alive, "home", 100),
            (game.User.State, game.User.MapMovement.StandSlot(), game.User.Parameters.Get("health"))
        );
        // The rucksack went to the corpse, so the bag is back to 10 slots.
        Assert.Equal((0, 10), (game.User.InventoryBag.Items.Count, game.User.InventoryBag.Capacity));
    }

    [Fact]
    public void Soft_death_leaves_no_corpse_and_keeps_the_inventory()
    {
        game.Run(Call("addEffect", "user", "effectId: 'blessed'"));

        Die();
        Assert.Empty(game.Objects("corpse"));
        game.Tick();

        Assert.Equal((UserState.Alive, 240, 1), (game.User.State, game.Count("wood"), game.Count("axe")));
    }

    [Fact]
    public void Without_auto_save_death_asks_for_a_restart_from_the_last_save()
    {
        game.Game.AutoSaveEnabled = false;

        Die();

        Assert.True(Assert.Single(game.Posted<NotificationRestart>(game.Game)).HardRestart);
        Assert.Empty(game.Posted<NotificationSaveModel>());
        Assert.Empty(game.Objects("corpse"));
    }

    /// <summary>
    /// Death takes two steps: the script call on the avatar, then the command that carries the
    /// death out. The user stays Dead until the next tick.
    /// </summary>
    private void Die()
    {
        game.Run(Call("suicide", "avatar"));
        game.Do(new KillDyingAvatarCommand());
    }
}

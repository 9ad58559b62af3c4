/*
 * Checks how objects are named by identities and found again, and how new ids are drawn.
 * ObjectIdentifier turns an inventory into an identity, IdentityResolver leads back to the same
 * object, and ids come from a counter kept by the game.
 */
namespace Veltrane.Model.Tests;

public sealed class IdentityTests : ModelTest
{
    [Fact]
    public void The_player_owns_what_the_avatar_carries_and_a_chest_is_found_whoever_is_suggested()
    {
        game.Enter("field");
        var chest = game.Spawn("chest");

        var bag = ObjectIdentifier.GetInventoryIdentity(game.Avatar.InventoryBag, game.Avatar);
        // The avatar is only a suggested owner; the bag is not its own, so the result must name
        // the chest.
        var chestBag = ObjectIdentifier.GetInventoryIdentity(chest.InventoryBag, game.Avatar);

        Assert.Equal(new InventoryIdentity(InventoryOwnerType.User, game.User.InventoryBag.Identity.Id, null), bag);
        Assert.Equal(new LocationObjectIdentity(chest.Identity.Id), chestBag.LocationObjectIdentity);
        Assert.Same(chest.InventoryBag, IdentityResolver.ResolveInventory(chestBag).Inventory);
        Assert.NotEqual(chestBag, chestBag with { OwnerType = InventoryOwnerType.Transport });
        Assert.Null(IdentityResolver.ResolveLetterIdentity(new LetterIdentity("none")));
    }

    [Fact]
    public void A_new_id_is_the_next_value_of_the_saved_counter_and_a_read_one_takes_none()
    {
        var last = game.Game.NextAutoIncrement();
        var saved = new Identity(JsonDecoder.Parse("{Id: 'kept'}"));

        // The tuple is evaluated from left to right: the new identity takes last + 1 and the
        // direct call last + 2, which leaves no room for a value spent on the id that was read.
        Assert.Equal(($"{last + 1}", "kept", last + 2), (new Identity().Id, saved.Id, game.Game.NextAutoIncrement()));
        Assert.Equal($"{last + 3}", new Identity(JsonDecoder.Parse("{Id: ''}")).Id);
    }
}

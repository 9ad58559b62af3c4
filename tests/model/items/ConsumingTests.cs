/*
 * Checks what consuming an item gives and takes: its bonus, the item it leaves behind, and what
 * happens when a unit is refused. The bonuses raise the parameters sips and sighs, so the tests
 * read those to learn how many units were consumed or refused. The restriction on nuts reads sips
 * as well, so each nut eaten brings the refusal nearer.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class ConsumingTests()
    : ItemsTest(
        """
        {item: {
          water: {stackQuantity: 5, slots: ['pocket'], usage: {consume: {}}, nextId: 'bottle', consumeBonusId: 'sip'},
          bottle: {stackQuantity: 5},
          nuts: {stackQuantity: 9, usage: {consume: {consumeStack: true}}, consumeBonusId: 'sip', consumeRestrictionId: 'hungry', restrictionFailBonusId: 'sigh'}
        }}
        """,
        Bonus("sip", AddToParameter("sips")),
        Bonus("sigh", AddToParameter("sighs")),
        Restriction(
            "hungry",
            Call("lesser", "global", $"command1: {Call("getParameter", "user", "key: 'sips'")}, command2: 2")
        )
    )
{
    /// <summary>
    /// With a full bag, the bottle has a place only if the drink itself frees one. The last unit in
    /// a bag cell does so, while three units keep their cell. Emptying the pocket does not help,
    /// since a bottle lists no slot it may go into.
    /// </summary>
    [Theory]
    [InlineData(true, 3, false, true)]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 3, true, false)]
    [InlineData(true, 1, true, false)]
    [InlineData(false, 3, false, true)]
    [InlineData(false, 3, true, false)]
    [InlineData(false, 1, true, true)]
    public void A_drink_is_never_free_and_always_leaves_its_bottle(
        bool inPocket,
        int units,
        bool isBagFull,
        bool drinks
    )
    {
        var place = inPocket ? Equipment : Bag;
        Fill(place, $"{PocketSlot}:water*{units}");
        if (isBagFull)
            FillBagWithStone();

        game.Do(new InventoryConsumeCommand(place, PocketSlot));

        var sips = drinks ? 1 : 0;
        Assert.Equal(sips, game.User.Parameters.Get("sips"));
        Assert.Equal(
            (units - sips, sips),
            (game.Count("water"), InventoryLib.CountItem(game.User.InventoryBag, "bottle"))
        );
    }

    [Fact]
    public void Eating_a_whole_stack_stops_at_the_first_unit_that_is_refused()
    {
        Fill(Bag, "0:nuts*5");

        game.Do(new InventoryConsumeCommand(Bag, 0));

        // The restriction lets a nut be eaten while sips is below 2. Units one and two raise it to
        // 2, the third is refused and adds one sigh, and 3 of the 5 nuts stay.
        Assert.Equal(
            ("0:nuts*3", 2, 1),
            (Show(Bag), game.User.Parameters.Get("sips"), game.User.Parameters.Get("sighs"))
        );
        Assert.Equal(-2, game.Events.Last().Data["quantity"]);
    }

    [Fact]
    public void Only_a_consumable_can_be_consumed()
    {
        Fill(Bag, "0:axe");

        AssertRefused("item axe cannot be consumed", new InventoryConsumeCommand(Bag, 0));
        AssertRefused("item is null 1", new InventoryConsumeCommand(Bag, 1));
    }
}

namespace Veltrane.Model.Tests;

public sealed class PvpMapperTests()
    : ModelTest(
        """
        {
          item: {wood: {pvpItemId: 'raidedWood'}, raidedWood: {stackQuantity: 20}},
          locationObject: {
            chest: {pvpLocationObjectId: 'raidedChest'}, raidedChest: {bagCapacity: 4},
            wreck: {pvpLocationObjectId: 'raidedWreck'}, raidedWreck: {bagCapacity: 4}
          }
        }
        """
    )
{
    [Theory]
    [
        InlineData("raidedChest", 6, "chest", 6, 3),
        InlineData("raidedChest", 10, "chest", 10, 7),
        InlineData("raidedWreck", 1, "wreck", 3, 0)
    ]
    public void The_original_loses_what_its_copy_lacks_up_to_what_the_raider_took(
        string copyId,
        int leftInCopy,
        string resultId,
        int leftInOriginal,
        int stillOwed
    )
    {
        game.Enter();
        var (original, copy) = (game.Spawn("chest"), game.Spawn(copyId));
        game.Give("wood", 10, original);
        game.Give("raidedWood", leftInCopy, copy);
        var mapper = new PvpLocationObjectMapper([
            new("raidedWood", 3, 0),
            new("stone", 9, 1),
            new("raidedWood", 4, 2),
        ]);

        var result = mapper.MapPvpObjectToOriginal(original, copy);

        Assert.Equal((resultId, leftInOriginal), (result.TemplateIdRef.Key, game.Count("wood", result)));
        Assert.Equal(new("wood", stillOwed), Assert.Single(mapper.OriginalItemsToRemove));
    }
}

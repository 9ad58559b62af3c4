/*
 * Checks that stack sizes, yields and costs come from the tables, by running one craft under
 * different edits.
 */
namespace Veltrane.Model.Tests;

/// <summary>Stacks and crafts follow the tables: an edit of the JSON alone changes what the player gets.</summary>
public sealed class TableEditTests() : ItemsTest(Rows)
{
    private const string Rows = """
        {
          item: {plank: {stackQuantity: 10}},
          itemSet: {fiveWood: {items: [{itemId: 'wood', amount: 5}]}},
          recipe: {plank: {craftItem: {itemId: 'plank', amount: 4}, itemSetId: 'fiveWood'}}
        }
        """;

    /// <summary>
    /// Of 30 wood, 5 or 12 are paid, from the smaller stack first: a cost of 12 uses up the 10 in
    /// cell 1 and takes 2 from cell 0. The plank then moves into the freed cell.
    /// </summary>
    [Theory]
    [InlineData("{}", "0:wood*20 1:wood*5 2:plank*4")]
    [InlineData("{item: {wood: {stackQuantity: 30}}}", "0:wood*25 1:plank*4")]
    [InlineData("{recipe: {plank: {craftItem: {amount: 12}}}}", "0:wood*20 1:wood*5 2:plank*10 3:plank*2")]
    [InlineData("{itemSet: {fiveWood: {items: [{itemId: 'wood', amount: 12}]}}}", "0:wood*18 1:plank*4")]
    public void An_edited_stack_size_or_recipe_changes_what_the_bag_holds(string edit, string bag)
    {
        StartWith(edit);
        // The base constructor entered before the edit was applied, so the test enters again.
        game.Enter();
        game.Give("wood", 30);

        game.Do(new CraftCommand("plank"));

        Assert.Equal(bag, Show(Bag));
    }
}

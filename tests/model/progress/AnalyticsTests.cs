namespace Veltrane.Model.Tests;

public sealed class AnalyticsTests() : ModelTest("{item: {berry: {stackQuantity: 5, slots: ['pocket']}}}")
{
    [Fact]
    public void Entering_reports_what_the_player_carries_everywhere_but_at_home()
    {
        game.Give("wood", 2);
        game.Give("stone", 5);
        game.Equip("berry", 3);

        game.Enter();
        game.Leave();
        game.Enter("field");

        var carried = Assert.Single(game.Events, sent => sent.Name == "start_location").Data;
        Assert.Equal(
            ["stone/wood", "5/2", "null/null/berry/null/null/null/null/null", "null/null/3/null/null/null/null/null"],
            carried.Values
        );
        Assert.Equal(carried, Assert.Single(game.Events, sent => sent.Name == "LocationExit").Data);
    }
}

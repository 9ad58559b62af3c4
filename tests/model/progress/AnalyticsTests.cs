/*
 * Checks the names, fields and field order of the analytics events sent as a player travels,
 * enters and leaves locations, and takes damage. The game helper collects the sent events, and the
 * tests pick them out by name and compare their data exactly.
 */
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

        // Two locations were entered but only one entry is reported, the one to "field".
        var carried = Assert.Single(game.Events, sent => sent.Name == "start_location").Data;
        // Bag items come as a list of ids and a list of quantities in matching order. Equipment
        // has eight places, with the berry and its 3 at the same position in both lists.
        Assert.Equal(
            ["stone/wood", "5/2", "null/null/berry/null/null/null/null/null", "null/null/3/null/null/null/null/null"],
            carried.Values
        );
        // This exit is from the first location. What is carried did not change in between, so both
        // events hold equal data.
        Assert.Equal(carried, Assert.Single(game.Events, sent => sent.Name == "LocationExit").Data);
    }

    [Fact]
    public void A_journey_and_a_death_are_reported_with_their_fields_in_order()
    {
        game.Do(new MapMoveCommand("field", "walk"));
        game.Enter("field");
        AnalyticsLib.SendDamageAnalytics(game.Avatar, "claw", isDeadAfterHit: false);
        AnalyticsLib.SendDamageAnalytics(game.Avatar, "claw", isDeadAfterHit: true);

        // Eight empty equipment places. Stringify ends each field with a comma and a space, hence
        // the tail.
        const string bare = "equip => null/null/null/null/null/null/null/null, ";
        Assert.Equal(
            [
                "movement_id => 0, start_location_id => home, finish_location_id => field, move_time => 60, move_type => walk, start_energy => 100, location_coords => 60/0, transport_id => walk, ",
                $"location_object_id => avatar, location_object_category => none, health => 100, {bare}weapon => claw, ",
                bare,
            ],
            game.Events.Where(sent => sent.Name is "global_map_move" or "kill" or "death")
                .Select(sent => sent.Data.Stringify())
                .ToArray()
        );
    }
}

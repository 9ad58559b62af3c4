/*
 * Checks which map slots are open at the start, that a slot open from its row refuses to be filled
 * again, and that a script can open a closed one.
 */
namespace Veltrane.Model.Tests;

/// <summary>A slot's row alone decides whether it is on the map from the start or waits for a script.</summary>
public sealed class MapSlotTableTests() : ModelTest(Rows)
{
    private const string Rows = """
        {
          mapSlot: {camp: {x: 3, isMovementAllowed: true}, ruin: {locationId: '', x: 5}},
          location: {wreck: {title: 'Wreck', locationTypeId: 'wild'}}
        }
        """;

    private GlobalMap Map => game.User.GlobalMap;

    [Fact]
    public void A_slot_with_a_location_is_there_from_the_start_and_one_without_opens_by_script()
    {
        // The camp is left out because its row names no location.
        Assert.Equal(["field", "ruin", "home"], Map.Slots.Keys);
        Assert.True(Map.IsSlotActive("field"));
        Assert.False(Map.IsSlotActive("camp"));
        AssertFails("non-dynamic slot field", () => Map.AddActiveSlot("field", "wreck", "wreck-1", null));

        game.Run("{activateMapSlot: {context: 'user', locationId: 'wreck', replace: false, slots: ['camp']}}");

        Assert.True(Map.IsSlotActive("camp"));
        // Entering the slot leads to the location the script put there, which ties the activation
        // to real travel.
        Assert.Equal("wreck", game.Enter("camp").Config.Key);
    }
}

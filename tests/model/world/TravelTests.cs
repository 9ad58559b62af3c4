namespace Veltrane.Model.Tests;

public sealed class TravelTests() : ModelTest(Rows)
{
    private const string Rows = """
        {
          globalMap: {t1: 5000, energyRestorationPeriod: 10},
          mapSlot: {
            coast: {locationId: 'field', x: 120, y: 160, region: 2, isMovementAllowed: true},
            porch: {locationId: 'home', isMovementAllowed: true},
            peak: {locationId: 'home', x: 1},
            camp: {timerId: 'camp', x: 3, isMovementAllowed: true}
          },
          timer: {camp: {}},
          location: {wreck: {title: 'Wreck', locationTypeId: 'wild', isPermanent: true}}
        }
        """;

    private MapMovement Journey => game.User.MapMovement;

    private int Energy => EnergyLib.GetEnergyValue(game.User.Energy, game.Ticks);

    private double Progress => (double)(game.Ticks - Journey.StartAt) / (Journey.EndAt - Journey.StartAt);

    [Theory]
    [InlineData("home", "field", 600)]
    [InlineData("home", "coast", 2050)]
    [InlineData("gone", "coast", 0)]
    public void A_walk_takes_its_distance_and_longer_into_another_region(string from, string to, long ticks) =>
        Assert.Equal(ticks, MapLib.GetMoveDuration(from, to));

    [Fact]
    public void A_run_costs_energy_and_shortens_the_journey_without_the_marker_jumping()
    {
        Walk("field");
        game.Tick(300);
        Assert.Equal((0.5, null), (Progress, Journey.StandSlot()));

        game.Do(new MapRunCommand(TransportHelper.Run));

        Assert.Equal((0.5, 70), (Progress, Energy));
        Assert.Equal(75, game.TickUntil(() => Journey.StandSlot() == "field"));
    }

    [Fact]
    public void A_journey_that_is_refused_or_cannot_be_paid_changes_nothing()
    {
        AssertFails("Target slot incorrect", () => Walk("home"));
        AssertFails("It's forbidden to move to slot 'peak'", () => Walk("peak"));
        Walk("coast");
        var before = game.SaveUser();

        AssertFails("User already movement", () => Walk("field"));
        AssertFails("Energy remove error", () => game.Do(new MapRunCommand(TransportHelper.Run)));

        AssertJson(before.ToString(), game.SaveUser());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6000)]
    public void Running_after_arrival_neither_costs_nor_pays(int ticksLate)
    {
        Walk("porch");
        game.Skip(ticksLate);

        game.Do(new MapRunCommand(TransportHelper.Run));

        Assert.Equal((100, "porch"), (Energy, Journey.StandSlot()));
    }

    [Theory]
    [InlineData(0, 70)]
    [InlineData(1, 71)]
    [InlineData(2900, 99)]
    [InlineData(2901, 100)]
    [InlineData(1_000_000, 100)]
    public void Energy_refills_while_the_game_is_closed(int ticksAway, int energy)
    {
        ChangeEnergy(-30);
        game.Restart(ticksAway);
        Assert.Equal(energy, Energy);
    }

    [Theory]
    [InlineData(new[] { -30, 10 }, 80, 3000, 0)]
    [InlineData(new[] { -30, -10 }, 60, 5000, 0)]
    [InlineData(new[] { -30, 50 }, 120, 0, 20)]
    [InlineData(new[] { 20, -10 }, 110, 1000, 10)]
    [InlineData(new[] { 20, -30 }, 90, 2000, 0)]
    public void Energy_above_the_maximum_is_kept_and_spent_first(int[] changes, int energy, long fullAt, int overcap)
    {
        game.Skip(1000);
        foreach (var change in changes)
            ChangeEnergy(change);

        Assert.Equal((energy, fullAt, overcap), (Energy, game.User.Energy.FullAt, game.User.Energy.Overcap));
        Assert.Equal(fullAt, game.Posted<NotificationLocalSet>()[^1].FireTickAt);
    }

    [Fact]
    public void A_timed_slot_appears_expires_and_returns_with_fresh_contents()
    {
        Assert.False(game.User.GlobalMap.IsSlotActive("camp"));
        OpenCamp();
        game.Enter("camp");
        game.Spawn("chest");
        game.Restart(ticksAway: 99);
        Assert.Single(game.Objects("chest"));
        Assert.Equal(100, MapLib.GetSlotTimer("camp"));

        game.Leave();
        Assert.Equal((false, MapLib.NoTimer), (game.User.GlobalMap.IsSlotActive("camp"), MapLib.GetSlotTimer("camp")));
        AssertFails("invalid slotId camp", () => game.Enter());

        OpenCamp();
        Assert.Equal("wreck-2", game.Enter().StorageKey);
        Assert.Empty(game.Objects("chest"));

        void OpenCamp()
        {
            game.Run("{activateMapSlot: {context: 'user', locationId: 'wreck', replace: false, slots: ['camp']}}");
            game.Run("{setTimer: {context: 'user', key: 'camp', duration: 100}}");
        }
    }

    [Fact]
    public void A_replaced_slot_keeps_its_title_and_a_restart_keeps_all_but_the_permanent_marks()
    {
        game.User.GlobalMap.AddActiveSlot("camp", "wreck", "wreck-1", title: null);
        game.User.GlobalMap.ReplaceActiveSlot("camp", "field", "field-2");
        game.User.GlobalMap.SetPermanentSlot("camp");

        game.Restart();

        AssertJson(
            "{Slots: [{SlotId: 'camp', LocationId: 'field', Title: 'Wreck', StorageKey: 'field-2'}], HomeSlotId: 'home', Autoincrement: 0}",
            game.SaveUser()["GlobalMap"]
        );
        Assert.False(game.User.GlobalMap.IsSlotPermanent("camp"));
        AssertFails(
            "non-dynamic slot field",
            () => game.User.GlobalMap.AddActiveSlot("field", "wreck", "wreck-3", null)
        );
        AssertFails("set already", () => game.User.GlobalMap.RegisterHomeSlot("home"));
    }

    [Theory]
    [InlineData("wild", "field", 60)]
    [InlineData("home", "home", 1)]
    [InlineData("raid", null, 100)]
    public void The_closest_location_of_a_type_is_the_first_of_the_nearest(string type, string? slot, int energy) =>
        Assert.Equal(
            (slot, energy),
            (MapLib.FindClosestLocation("home", type)?.Key, MapLib.FindClosestLocationEnergy("home", type))
        );

    private void Walk(string slotId) => game.Do(new MapMoveCommand(slotId, TransportHelper.Walk));

    private void ChangeEnergy(int change) => EnergyLib.ChangeEnergyValue(game.User.Energy, game.Ticks, change);
}

using static Veltrane.Model.World.TransportHelper;

namespace Veltrane.Model.Tests;

public sealed class TransportTests : ModelTest
{
    private const string Rows = """
        {
          mapSlot: {field: {allowedTransport: ['walker', 'cycle']}},
          skill: {petrol: {}},
          parameter: {fuel: {maximum: {skill: 'fuelCap'}}},
          item: {can: {stackQuantity: 5, skills: {petrol: 40}}, cannon: {}, gun: {slots: ['weapon']}, visor: {slots: ['head']}},
          itemSet: {parts: {items: [{itemId: 'stone', amount: 2}]}},
          locationObject: {
            rider: {colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}},
            parked: {colliderId: 'figure'},
            rock: {colliderId: 'figure'},
            fence: {wallHash: {walk: 'single'}}
          },
          wall: {single: {walls: [1]}},
          transport: {
            walker: {
              bagCapacity: 4, fuelSkill: 'petrol', accelerationCoefficient: 10, energyPerMinute: 30000,
              skills: {fuelCap: 50, maxMech1HealthCap: 200, health: 200, speed: 400},
              components: [
                {transportComponentRide: {avatarLocationObjectId: 'rider', spawnPointLocationObjectId: 'parked', attackItemId: 'cannon'}},
                {transportComponentModule: {slots: []}},
                {transportComponentUpgrade: {currentLevel: 1, nextId: 'strider', upgradeItemSetId: 'parts'}}
              ]
            },
            strider: {bagCapacity: 2, fuelSkill: 'petrol', skills: {fuelCap: 80}, components: [{transportComponentUpgrade: {currentLevel: 2}}]},
            cycle: {components: [{transportComponentEnergyFuel: {accelerationCoefficient: 6, energyPerMinute: 20000}}]},
            drone: {isRobot: true, bagCapacity: 3, components: [{transportComponentModule: {slots: ['weapon']}}]}
          }
        }
        """;

    public TransportTests()
        : base(Rows)
    {
        game.Do(() =>
            game.User.Transports.Add(
                new Transport(game.User, Globals.Configs.TransportTable["walker"], fuel: 0, "home")
            )
        );
        game.Enter();
    }

    private Transport Walker => Owned("walker");

    [Fact]
    public void A_ridden_transport_is_parked_once_and_a_restart_in_the_saddle_doubles_nothing()
    {
        game.Give("wood", 5);
        game.Spawn("parked");
        Saddle("walker");
        Assert.Equal((200, "cannon"), (game.Avatar.Health, game.Avatar.WeaponOrHandItem.ItemId));

        game.Restart();
        game.Tick();
        Assert.Same(game.Avatar, Assert.Single(game.Location.LocationObjects));
        Assert.Equal("rider", game.Avatar.TemplateId);

        Saddle(null);
        game.Tick();
        Assert.Equal(
            [("parked", Fixture.Start), ("avatar", Fixture.Start + new MPoint(1500, 0))],
            game.Location.LocationObjects.Select(item => (item.TemplateIdRef.Key, item.Position))
        );
        Assert.Equal((100, 5), (game.Avatar.Health, game.Count("wood")));
        Assert.Equal(["saddle", "saddle", "unsaddle"], MechActions());
    }

    [Theory]
    [InlineData("rock", 2900, 0, 0)]
    [InlineData("rock", 3000, 0, 1500)]
    [InlineData("chest", 1500, 0, 1500)]
    [InlineData("fence", 1100, 1000, 0)]
    public void A_rider_steps_off_to_the_right_unless_something_is_in_the_way(
        string template,
        int dx,
        int riderDx,
        int step
    )
    {
        Saddle("walker");
        var from = Fixture.Start + new MPoint(riderDx, 100);
        game.Location.TeleportObject(game.Avatar, from);
        game.Spawn(template, dx);

        Saddle(null);

        Assert.Equal(from + new MPoint(step, 0), game.Avatar.Position);
    }

    [Fact]
    public void A_wrecked_transport_throws_its_rider_off_alive()
    {
        Saddle("walker");

        game.Avatar.Health = 0;
        game.Tick();

        Assert.Equal(("avatar", 100, UserState.Alive), (game.Avatar.TemplateId, game.Avatar.Health, game.User.State));
        Assert.Single(game.Objects("parked"));
        Assert.Equal(["saddle", "unsaddle_auto"], MechActions());
    }

    [Fact]
    public void Dismounting_on_foot_fails_and_changes_nothing()
    {
        var avatar = game.Avatar;
        AssertFails("no transport", () => Saddle(null));
        Assert.Same(avatar, Assert.Single(game.Location.LocationObjects));
    }

    [Fact]
    public void Monsters_find_their_way_to_the_new_avatar_whichever_path_finder_it_was_lent()
    {
        var bot = game.Spawn("rock");
        bot.CreatePathFinderLocation(WallMap.WalkMapType);
        bot.Suspend(SuspendMode.None);
        var before = game.Location.PathFinderLocation;

        Saddle("walker");

        Assert.NotSame(before, game.Avatar.PathFinderLocation);
        Assert.Same(game.Avatar.PathFinderLocation, game.Location.PathFinderLocation);
    }

    [Fact]
    public void Refuelling_uses_one_can_at_a_time_up_to_the_brim()
    {
        Assert.Equal(RefillPossibility.MissingItem, CanRefillParam(Walker, TransportParams.Fuel));
        Load(Transport.FuelSlotIndex, "can", 3);

        Refuel();
        Assert.Equal((40, RefillPossibility.Possible), (Walker.Fuel, CanRefillParam(Walker, TransportParams.Fuel)));
        Refuel();
        Assert.Equal((50, RefillPossibility.Full), (Walker.Fuel, CanRefillParam(Walker, TransportParams.Fuel)));
        AssertFails("already at max", Refuel);
        Assert.Equal(1, game.Count("can", Walker));

        void Refuel() => game.Do(new RefillTransportCommand("walker", TransportParams.Fuel));
    }

    [Fact]
    public void A_robot_has_no_luggage_and_a_module_slot_takes_what_names_it_or_names_no_slot()
    {
        var drone = new Transport(game.User, Globals.Configs.TransportTable["drone"], fuel: 0, null);

        Assert.Equal([0, 1, 2, 3, 2001, 2002, 2003], Walker.InventoryWithSlots.Slots.Select(slot => slot.SlotIndex));
        Assert.Equal([2001, 2002, 2003, 2], drone.InventoryWithSlots.Slots.Select(slot => slot.SlotIndex));
        var module = drone.InventoryWithSlots.Slots[^1];
        Assert.Equal((true, true, false), (Fits("gun"), Fits("claw"), Fits("visor")));
        Assert.Equal(RefillPossibility.Impossible, CanRefillParam(drone, (TransportParams)3));

        game.Do(() => game.User.Transports.Add(drone));
        AssertFails(
            "Transport can not be ride",
            () => game.Do(new RefillTransportCommand("drone", TransportParams.Health))
        );

        bool Fits(string itemId) => module.IsValidForItem(Globals.Configs.ItemTable[itemId]);
    }

    [Fact]
    public void A_drive_burns_fuel_and_takes_the_transport_along_while_a_walk_sends_it_home()
    {
        game.Leave();
        game.Do(new MapMoveCommand("field", "walker"));
        Walker.Fuel = 29;
        AssertFails("Energy remove error", () => game.Do(new MapRunCommand("walker")));

        Walker.Fuel = 35;
        game.Do(new MapRunCommand("walker"));
        Assert.Equal(60, game.TickUntil(() => !game.User.MapMovement.IsTravelling));
        Assert.Equal((5, "field"), (Walker.Fuel, Walker.MapSlotId));

        AssertFails(
            "Transport 'walker' is forbidden in slot 'home'",
            () => game.Do(new MapMoveCommand("home", "walker"))
        );
        game.Do(new MapMoveCommand("home", Walk));
        Assert.Null(Walker.MapSlotId);
    }

    [Fact]
    public void A_pedalled_transport_runs_on_the_players_energy()
    {
        game.Leave();
        game.Do(new MapMoveCommand("field", "cycle"));
        game.Do(new MapRunCommand("cycle"));

        Assert.Equal(
            (80, 100),
            (EnergyLib.GetEnergyValue(game.User.Energy, game.Ticks), game.User.MapMovement.EndAt - game.Ticks)
        );
    }

    [Fact]
    public void An_upgrade_takes_its_parts_and_loses_nothing_else_even_into_a_smaller_transport()
    {
        AssertFails("Not enough resources", () => game.Do(new UpgradeTransportCommand("walker")));
        game.Give("stone", 2, Walker);
        game.Give("wood", 60, Walker);
        Load(1, "stone", 7);
        Load(2, "cannon", 1);
        Load(3, "claw", 1);
        Load(Transport.FuelSlotIndex, "can", 3);
        Walker.Fuel = 33;

        game.Do(new UpgradeTransportCommand("walker"));
        game.Restart();

        var strider = Assert.Single(game.User.Transports.Enumerate());
        Assert.Equal(("strider", 33, 40), (strider.Config.Key, strider.Fuel, game.Count("wood", strider)));
        Assert.Equal(
            [(0, "cannon", 1), (1, "stone", 7), (Transport.FuelSlotIndex, "can", 3)],
            strider.InventoryWithSlots.Items.Select(item => (item.InventoryIndex, item.ItemId, item.Quantity))
        );
        Assert.Equal(
            [("wood", 20), ("claw", 1)],
            game.User.EndlessBag.Entries.Select(entry => (entry.Item.ItemId, entry.Item.Quantity))
        );
    }

    [Fact]
    public void The_fuel_of_an_old_save_overrides_the_parameter_and_is_not_written_again()
    {
        var old = new Transport(
            game.User,
            JsonDecoder.Parse("{Key: 'walker', Parameters: {Parameters: {fuel: 10}}, Fuel: 25}")
        );

        Assert.Equal(25, old.Fuel);
        Assert.False(JsonEncoder.ToJson(old).ContainsKey("Fuel"));
    }

    private Transport Owned(string id) => Assert.IsType<Transport>(game.User.Transports.Get(id));

    private void Saddle(string? transportId) => game.Do(new SaddleTransportCommand(transportId));

    private void Load(int slot, string itemId, int quantity) =>
        Walker.InventoryWithSlots.Put(new Item(itemId, quantity, slot));

    private IEnumerable<object?> MechActions() =>
        game.Events.Where(sent => sent.Name == "mech_action").Select(sent => sent.Data["action_type"]);
}

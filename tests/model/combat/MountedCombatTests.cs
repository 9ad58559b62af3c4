/*
 * Covers fighting from a transport. The constructor dresses the user, adds a walker to the user's
 * transports and saddles it, so each test starts with Avatar standing for the ride and not for the
 * person on it. The tests then check whose weapon, wear, health and skills count, and what is left
 * once the ride is wrecked.
 */
namespace Veltrane.Model.Tests;

public sealed class MountedCombatTests : ArenaTest
{
    private const string Rows = """
        {
          slot: {module: {slotIndex: 0}},
          item: {cannon: {skills: {damage: 40}}, plate: {slots: ['module'], skills: {durability: 10}}},
          tool: {cannon: {itemId: 'cannon', toolTypeId: 'attack', swingDuration: 1, attackDistance: 5000}},
          effect: {rally: {affectTransport: true, skills: {speed: 1}}, coffee: {skills: {speed: 10}}},
          locationObject: {rider: {}, parked: {}},
          transport: {
            walker: {
              skills: {health: 200, maxMech1HealthCap: 200, speed: 500},
              components: [
                {transportComponentRide: {avatarLocationObjectId: 'rider', spawnPointLocationObjectId: 'parked', attackItemId: 'cannon'}},
                {transportComponentModule: {slots: ['module']}}
              ]
            }
          }
        }
        """;

    public MountedCombatTests()
        : base(Rows)
    {
        // The helmet goes on before saddling, so it belongs to the rider. The transport has to be
        // among the user's own before the saddle command can name it.
        game.Equip("helmet");
        game.Do(() =>
            game.User.Transports.Add(
                new Transport(game.User, Globals.Configs.TransportTable["walker"], fuel: 0, "field")
            )
        );
        game.Do(new SaddleTransportCommand("walker"));
    }

    [Fact]
    public void The_weapon_of_a_ride_hits_though_it_lies_in_no_inventory()
    {
        // The dummy stands at 4000, within the cannon's reach of 5000. The cannon's damage of 40
        // leaves it 60 of its 100 health.
        var dummy = game.Spawn("dummy", dx: 0, dy: 4000);

        Use(dummy);
        FinishInteraction();

        Assert.Equal(60, dummy.Health);
    }

    [Fact]
    public void A_module_breaks_off_the_ride_and_not_off_the_rider()
    {
        game.Equip("plate", to: Avatar);

        Hit(game.Spawn("dummy"), Avatar, 10);

        // The blow of 10 comes off the ride's 200 health and uses up the plate's durability of 10.
        // The rider's helmet shows no wear.
        Assert.Equal((190, 0, 0), (Avatar.Health, game.Count("plate", Avatar), Worn("head")!.Fatigue));
    }

    [Fact]
    public void A_second_blow_on_the_wreck_does_not_throw_the_rider_off_twice()
    {
        // The ride is kept in a variable because Avatar refers to the person on foot after the
        // first blow. The second blow must land on the old object.
        var (dummy, ride) = (game.Spawn("dummy"), Avatar);

        Hit(dummy, ride, 500);
        Hit(dummy, ride, 500);

        Assert.Equal(("avatar", 100), (Avatar.TemplateId, Avatar.Health));
        Assert.Single(game.Objects("parked"));
    }

    [Fact]
    public void Only_effects_meant_for_transports_reach_the_ride()
    {
        game.User.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["rally"]);
        game.User.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["coffee"]);

        // Rally adds 1 to the ride's 500, while coffee's 10 stays off it. The user gets both on
        // top of 400, which makes 411.
        Assert.Equal((501, 411), (Avatar.GetMoveSpeed(), game.User.Skills.Get("speed")));
    }
}

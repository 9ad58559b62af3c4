namespace Veltrane.Model.Tests;

public sealed class WakingTests : ArenaTest
{
    private const string Senses =
        "switchBehaviourRadius: {radius: 4000, affectedByNoise: true, affectedByStealth: true";
    private const string Growl = "switchBehaviourTrigger: {trigger: {triggerId: 'growl', count: 2}";

    [Theory]
    [
        InlineData(3000, 90, false, false, true),
        InlineData(5000, 270, false, false, false),
        InlineData(3000, 270, true, false, false)
    ]
    [InlineData(3000, 90, false, true, false), InlineData(3000, 270, false, true, true)]
    public void A_monster_wakes_on_sight_but_not_through_walls_nor_at_a_sneak_behind_it(
        int distance,
        int facing,
        bool isWalled,
        bool sneaks,
        bool wakes
    )
    {
        var wolf = Sleeper(distance, facing, Senses);
        if (isWalled)
            WallLeftOf(11);
        game.Do(new SwitchStealthCommand(sneaks));

        game.Tick(3);

        Assert.Equal(wakes, IsAwake(wolf));
    }

    [Fact]
    public void Gunfire_is_heard_from_farther_and_only_for_a_moment()
    {
        var wolf = Sleeper(9000, 0, Senses);
        game.Tick(3);
        Assert.False(IsAwake(wolf));

        Shoot(game.Spawn("dummy", dx: -3000), 1);
        game.Tick();
        Assert.True(IsAwake(wolf));

        game.Tick();
        var latecomer = game.Spawn("wolf", dx: 0, dy: 9000);
        game.Tick(3);
        Assert.False(IsAwake(latecomer));
    }

    [Fact]
    public void A_trigger_counts_once_however_many_conditions_listen()
    {
        var wolf = Sleeper(9000, 0, Growl, "switchBehaviourTrigger: {trigger: {triggerId: 'howl', count: 9}");

        foreach (var wakes in (bool[])[false, true])
        {
            game.Game.CallTrigger("growl", 1);
            game.Tick();
            Assert.Equal(wakes, IsAwake(wolf));
        }
    }

    [Theory]
    [InlineData(false, true), InlineData(true, false)]
    public void Damage_adds_up_to_the_threshold_unless_it_must_come_at_once(bool isInstant, bool wakes)
    {
        var wolf = Sleeper(
            9000,
            0,
            $"switchBehaviourDamage: {{healthThreshold: 250000, isInstant: {(isInstant ? "true" : "false")}"
        );
        game.Tick();

        Shoot(wolf, 25);
        game.Tick();
        Assert.False(IsAwake(wolf));
        Shoot(wolf, 1);
        game.Tick();

        Assert.Equal(wakes, IsAwake(wolf));
    }

    [Theory]
    [
        InlineData("switchBehaviourDuration: {duration: 4", true),
        InlineData("switchBehaviourDuration: {duration: 5", false)
    ]
    [InlineData("switchBehaviourRandomDuration: {minDuration: 1, maxDuration: 4", true)]
    [
        InlineData("switchBehaviourDistance: {distance: 8999", true),
        InlineData("switchBehaviourDistance: {distance: 9000", false)
    ]
    [
        InlineData("switchBehaviourCollider: {switchByCollider: 'AvatarOut'", true),
        InlineData("switchBehaviourCollider: {switchByCollider: 'AvatarIn'", false)
    ]
    [InlineData("switchBehaviourCheckSkill: {criteriaSkill: {skillId: 'speed', compare: '>', value: 299}", true)]
    [InlineData(
        "switchBehaviourRestriction: {restriction: {command: {hasEffect: {context: 'owner', effectId: 'stealth'}}}",
        false
    )]
    public void Other_conditions_wake_it_when_they_hold(string condition, bool wakes)
    {
        var wolf = Sleeper(9000, 0, condition);

        game.Tick(5);

        Assert.Equal(wakes, IsAwake(wolf));
    }

    [Fact]
    public void A_switch_waits_for_a_blow_that_cannot_be_broken_off()
    {
        ArenaWith(
            """
            {
              switchBehaviour: {tire: {defaultBehaviourId: 'hunt', switches: [{switchBehaviourDuration: {duration: 2, switchParameters: {rejectCurrentInteraction: true}}}]}},
              locationObject: {wolf: {behaviourId: 'tire'}}
            }
            """
        );
        var wolf = game.Spawn("wolf", dx: 0, dy: 1500, angle: 180);

        game.TickUntil(() => wolf.Behaviour is null);

        Assert.Equal(80, Avatar.Health);
    }

    [Fact]
    public void A_fuse_burns_down_runs_its_bonus_and_wakes_with_an_animation()
    {
        ArenaWith(
            """
            {
              triggeredBehaviour: {fuse: {duration: 10, triggerBonusId: 'markOwner', awakeInteractionId: 'rise', nextBehaviourId: 'hunt'}},
              interactionAnimation: {rise: {animationType: {animationTrigger: {name: 'Rise', setOnAwake: true}}, duration: 5}},
              locationObject: {wolf: {behaviourId: 'fuse'}}
            }
            """
        );
        var wolf = game.Spawn("wolf", dx: 9000);

        Assert.Equal(11, game.TickUntil(() => IsAwake(wolf)));
        Assert.Equal(
            (1, "Rise"),
            (Marks(wolf), wolf.ClientData![InteractionAnimationTrigger.AwakeAnimationTriggerName])
        );

        game.Restart();
        Assert.True(IsAwake(Assert.Single(game.Objects("wolf"))));
    }

    [Theory]
    [InlineData("damageTrigger: true", "shot", true), InlineData("damageTrigger: true", "", false)]
    [InlineData("maxDistance: 8999", "", true), InlineData("maxDistance: 9000", "", false)]
    [
        InlineData("agroRadius: 9001", "", true),
        InlineData("agroRadius: 9001", "wall", false),
        InlineData("agroRadius: 9000", "", false)
    ]
    [InlineData("colliderTrigger: 'AvatarOut'", "", true), InlineData("colliderTrigger: 'AvatarIn'", "", false)]
    [
        InlineData("trigger: {triggerId: 'growl', count: 1}", "growl", true),
        InlineData("trigger: {triggerId: 'growl', count: 2}", "growl", false)
    ]
    public void A_triggered_sleeper_wakes_on_any_of_its_conditions(string condition, string happening, bool wakes)
    {
        ArenaWith(
            $$"""
            {
              triggeredBehaviour: {doze: { {{condition}}, nextBehaviourId: 'hunt'} },
              locationObject: {wolf: {behaviourId: 'doze'} }
            }
            """
        );
        var wolf = game.Spawn("wolf", dx: 9000);
        if (happening == "wall")
            WallLeftOf(11);
        game.Tick();

        if (happening == "shot")
            Shoot(wolf, 1);
        else if (happening == "growl")
            game.Game.CallTrigger("growl", 1);
        game.Tick(2);

        Assert.Equal(wakes, IsAwake(wolf));
    }

    private static bool IsAwake(ILocationObject wolf) => wolf.Behaviour is MonsterBehaviour;

    /// <summary>A wolf to the east that starts to hunt on any of the conditions, each given without its closing brace.</summary>
    private LocationObject Sleeper(int distance, int facing, params string[] conditions)
    {
        var switches = string.Join(
            ',',
            conditions.Select(condition => "{" + condition + ", switchParameters: {nextBehaviourId: 'hunt'}}}")
        );
        ArenaWith(
            "{switchBehaviour: {sleep: {switches: [" + switches + "]}}, locationObject: {wolf: {behaviourId: 'sleep'}}}"
        );
        return game.Spawn("wolf", distance, 0, facing);
    }
}

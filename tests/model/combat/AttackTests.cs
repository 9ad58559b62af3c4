/*
 * Checks how an interaction runs from the first turn towards a target to the last blow: choice and
 * wear of tools, timing, misses, interruptions, refusals and counters. Most tests place a target
 * at a known offset, start with Use or let a wolf attack, and tick until a condition holds. They
 * then compare exact health, counts and notifications, which follow from the arena's rows and from
 * the few values a test overrides. An override therefore has to be read together with those rows.
 */
namespace Veltrane.Model.Tests;

public sealed class AttackTests : ArenaTest
{
    [Fact]
    public void Using_a_tree_turns_walks_up_and_swings_until_it_falls()
    {
        // Durability 100 in place of 3 keeps the axe whole for all five chops, so that wear plays
        // no part here.
        ArenaWith("{item: {axe: {skills: {durability: 100}}}}");
        game.Give("axe");
        var tree = game.Spawn("tree", dx: 0, dy: -5000);

        Use(tree, repeat: true);
        game.Tick(4);
        // After four ticks the avatar is still turning and has not left its start. Abs is taken
        // because a half turn may go either way round.
        Assert.Equal((Fixture.Start, 160), (Avatar.Position, Math.Abs(Avatar.Angle)));
        FinishInteraction();

        Assert.True(tree.IsSuspended);
        Assert.Equal(5, game.Posted<NotificationTargetDamaged>().Count);
        Assert.InRange(Distance(Avatar, tree), 700, 1400);
        Assert.False(game.Posted<NotificationAnimationBool>(Avatar)[^1].ParameterValue);
    }

    [Fact]
    public void A_breaking_axe_is_replaced_and_nothing_else_disappears()
    {
        game.Equip("helmet");
        game.Equip("axe");
        game.Give("axe");
        var tree = game.Spawn("tree");

        Use(tree, repeat: true);
        FinishInteraction();

        Assert.True(tree.IsSuspended);
        // The worn axe breaks after three chops, which take 30 of the tree's 50 health. The one
        // from the bag moves to the hand and needs two more, hence one axe left with fatigue 2.
        // The helmet is counted to show that the breakage took the right item.
        Assert.Equal((1, 2, 1), (game.Count("axe"), Worn("weapon")!.Fatigue, game.Count("helmet")));
        Assert.Single(game.Posted<NotificationShowText>(Avatar), text => text.TextId == "axeBroke");
    }

    [Fact]
    public void Chopping_stops_when_the_last_axe_breaks_in_the_bag()
    {
        game.Equip("helmet");
        game.Give("axe");
        var tree = game.Spawn("tree");

        Use(tree, repeat: true);
        FinishInteraction();

        // Three chops of 10 use up the only axe, so the tree keeps 50 - 30 = 20 and the repeated
        // interaction ends by itself.
        Assert.Equal((20, 0, 1), (tree.Health, game.Count("axe"), game.Count("helmet")));
    }

    [Fact]
    public void An_axe_thrown_away_during_the_swing_does_not_hit()
    {
        game.Give("axe");
        var tree = game.Spawn("tree", dx: 0, dy: 1200);
        Use(tree);
        game.Tick();

        // One tick has passed of a swing that lasts two, so the axe goes after the swing was begun
        // but before it could land.
        game.Do(() => game.User.InventoryBag.RemoveAtIndex(0));
        FinishInteraction();

        Assert.Equal(50, tree.Health);
    }

    [Fact]
    public void The_cheapest_tool_is_used_and_equipment_before_the_bag()
    {
        ArenaWith("{item: {goldenAxe: {slots: ['weapon'], worth: 50, skills: {chop: 99}}}}");
        game.Equip("goldenAxe");
        game.Give("axe");
        // The golden axe already fills the weapon slot, so this one goes to its second slot, the
        // pocket.
        game.Equip("axe");

        var chop = (InteractionDamageConfig)Globals.Configs.InteractionTable["chop"];
        // Compares references, because the axe in the bag comes from the same row and would pass a
        // comparison by id.
        Assert.Same(Worn("pocket"), InteractionLib.InteractionSelectItem(Avatar, chop));
    }

    [Fact]
    public void A_repeated_attack_that_takes_no_time_strikes_once_a_tick()
    {
        ArenaWith(
            "{item: {fist: {skills: {damage: 0}}}, tool: {fist: {swingDuration: 0, hitDuration: 0, doneDuration: 0}}}"
        );
        Use(game.Spawn("dummy", dx: 0, dy: 1500), repeat: true);

        game.Tick(7);

        // With all three durations at 0 a whole attack fits in no time, yet seven ticks must give
        // exactly seven strikes: neither several in one tick nor a tick left out.
        Assert.Equal(7, game.Posted<NotificationAttackMade>().Count);
    }

    [Fact]
    public void A_thrown_item_is_spent_with_each_throw_and_the_hand_takes_over()
    {
        ArenaWith("{item: {pistol: {stackQuantity: 5}}, interactionDamage: {strike: {spendItem: true}}}");
        game.Equip("pistol", 2);
        var dummy = game.Spawn("dummy", dx: 0, dy: 1500);

        Use(dummy, repeat: true);
        game.TickUntil(() => game.Posted<NotificationTargetDamaged>().Count == 3);

        // Two throws of 10 spend both pistols, and the third blow is the bare hand's 5, leaving
        // 75.
        Assert.Equal((0, 100 - 10 - 10 - 5), (game.Count("pistol"), dummy.Health));
    }

    [Theory]
    [InlineData(false, 80), InlineData(true, 100)]
    public void Stepping_out_during_a_wind_up_makes_the_blow_miss(bool stepsOut, int health)
    {
        // At 1500 and facing the avatar, the wolf centres its jaws 1200 ahead, 300 short of the
        // avatar and well within their radius of 900. Standing still costs 20 health.
        var wolf = game.Spawn("wolf", dx: 0, dy: 1500, angle: 180);
        game.TickUntil(() => Triggers(wolf).Contains("Bite"));

        // Steers only once the bite has been triggered, so the wolf is already committed to its
        // swing.
        Steer(stepsOut ? 1000 : 0, 0);
        game.TickUntil(() => game.Posted<NotificationAttackMade>().Count == 1);

        Assert.Equal(health, Avatar.Health);
    }

    [Fact]
    public void A_swing_that_needs_its_target_near_breaks_off_when_it_runs()
    {
        ArenaWith(
            "{interactionDamageSimple: {bite: {isSwingInterruptibleByDistance: true, attackDeltaDistance: 500}}}"
        );
        var wolf = game.Spawn("wolf", dx: 0, dy: 1500, angle: 180);
        game.Tick();

        // The wolf stands at positive y, so this runs straight away from it while the swing of six
        // ticks is still going.
        Steer(0, -1000);
        game.Tick(8);

        Assert.Equal(["Bite", "Break"], Triggers(wolf));
        Assert.Empty(game.Posted<NotificationAttackMade>());
    }

    [Fact]
    public void Moving_cancels_an_approach_but_not_the_pause_after_a_blow()
    {
        var dummy = game.Spawn("dummy", dx: 0, dy: 6000);
        Use(dummy);
        game.Tick(2);
        // After two ticks the avatar is still on its way to a target 6000 off, and an approach may
        // be dropped.
        Assert.True(game.Game.RejectCurrentAvatarInteraction());
        Assert.Null(Avatar.Interaction);

        Use(dummy);
        game.TickUntil(() => dummy.Health < 100);
        // Now the blow has landed and the rest of the interaction must be sat out, so the same
        // wish to leave changes nothing.
        game.Do(new RejectInteractionCommand(Avatar));
        Assert.NotNull(Avatar.Interaction);
    }

    [Fact]
    public void A_blow_lands_one_tick_after_its_swing_and_ends_stealth()
    {
        var dummy = game.Spawn("dummy", dx: 0, dy: 1500);
        game.Do(new SwitchStealthCommand(true));
        Use(dummy);

        // TickUntil returns the ticks it took, so this pins the exact moment of the blow.
        Assert.Equal(4, game.TickUntil(() => dummy.Health < 100));
        Assert.False(game.User.Stealth);
    }

    [Fact]
    public void A_restricted_object_runs_its_refusal_for_the_one_who_tried()
    {
        ArenaWith(
            """
            {
              restriction: {sneaking: {command: {hasEffect: {context: 'target', effectId: 'stealth'}}}},
              locationObject: {dummy: {restrictionId: 'sneaking', restrictionFailBonusId: 'markOwner'}}
            }
            """
        );
        var dummy = game.Spawn("dummy");

        Use(dummy);
        Assert.Null(Avatar.Interaction);
        // The mark is on the avatar, not the dummy: the refusal bonus takes the one who tried as
        // its owner.
        Assert.Equal(1, Marks(Avatar));
        Assert.Single(game.Posted<NotificationInteractionRestricted>());

        game.Do(new SwitchStealthCommand(true));
        Use(dummy);
        Assert.NotNull(Avatar.Interaction);
    }

    [Theory]
    [InlineData(0, 0), InlineData(1, 1)]
    public void A_defender_with_the_skill_counters_from_its_own_side(int thorns, int counters)
    {
        // The spaces between closing braces are needed: with two dollar signs, two braces in a row
        // would be read as the end of an inserted value.
        ArenaWith(
            $$"""
            {
              skill: {thorns: {} }, locationObject: {avatar: {skills: {thorns: {{thorns}} } } },
              interactionDamageSimple: {bite: {hitBonusId: 'markOwner', counteractionSkillId: 'thorns', counteractionBonusId: 'markOwner'} }
            }
            """
        );
        var wolf = game.Spawn("wolf");

        game.TickUntil(() => Avatar.Health < 100);

        // The hit bonus marks the wolf in both cases, while the counter marks the avatar only if
        // it has the skill.
        Assert.Equal((1, counters), (Marks(wolf), Marks(Avatar)));
    }

    [Fact]
    public void An_animation_holds_its_flag_for_its_duration()
    {
        ArenaWith(
            "{interactionAnimation: {wave: {animationType: {animationBool: {name: 'Wave'}}, duration: 5}}, locationObject: {dummy: {interactionId: 'wave'}}}"
        );
        Use(game.Spawn("dummy"));

        // A duration of 5 ends on the sixth tick.
        Assert.Equal(6, game.TickUntil(() => Avatar.Interaction is null));
        Assert.Equal([true, false], game.Posted<NotificationAnimationBool>(Avatar).Select(flag => flag.ParameterValue));
    }

    [Fact]
    public void The_avatar_walks_round_a_wall_to_a_tapped_point()
    {
        // The wall stands at x = 24000 from y = 16000 to 24000. The straight line from (20000,
        // 20000) to the point would cross it near y = 20900, so only a detour arrives.
        WallLeftOf(12, 8, 11);
        var point = new MPoint(33_000, 23_000);

        Avatar.Interaction = new InteractionApproach(isInterruptible: true, Avatar, point, null, 500);
        FinishInteraction();

        Assert.True(Avatar.Position.SqDistance(point) <= 500 * 500, $"{Avatar.Position}");
    }
}

/*
 * Pins how a skill is summed up from base values, effects, equipment, the weapon and the running
 * interaction, and how parameters such as health are capped by skills. The configuration makes
 * haste a percentage multiplier of speed, and ties yin and yang to each other so that neither can
 * be computed. Tests change one source at a time and read the skill again, often without a tick
 * between, because a change has to show at once.
 */
namespace Veltrane.Model.Tests;

public sealed class SkillTests()
    : ArenaTest(
        """
        {
          skill: {
            speed: {skillModifier: {skillMultiplier: {skillId: 'haste'}}}, haste: {},
            yin: {skillModifier: {skillMultiplier: {skillId: 'yang'}}}, yang: {skillModifier: {skillMultiplier: {skillId: 'yin'}}}
          },
          effect: {
            mud: {duration: 100, skills: {haste: 50}}, tonic: {skills: {haste: 150, health: 20}},
            flash: {isTemporary: true, skills: {armor: 1}}
          }
        }
        """
    )
{
    [Fact]
    public void A_timed_effect_slows_is_prolonged_rather_than_stacked_and_survives_a_restart()
    {
        AddEffect("mud");
        Steer(1000, 0);
        game.Tick(10);
        // Mud halves the speed of 400, so ten ticks cover 2000.
        Assert.Equal(Fixture.Start.X + 2000, Avatar.Position.X);

        // The second mud sets the remaining time back to 100 and adds no second slowdown, which
        // would bring the speed down to 100.
        AddEffect("mud");
        AddEffect("flash");
        game.Restart(ticksAway: 30);

        Assert.Equal((200, 0), (Avatar.GetMoveSpeed(), Avatar.Skills.Get("armor")));
        // Of the renewed 100 ticks, 30 passed during the restart and 70 are left. The temporary
        // flash effect did not come through it, hence armour 0 above.
        Assert.Equal(70, game.TickUntil(() => Avatar.GetMoveSpeed() == 400));
    }

    [Fact]
    public void Multipliers_multiply_as_percentages()
    {
        AddEffect("mud");
        AddEffect("tonic");

        // Read on its own, haste is the plain sum of 50 and 150. As a multiplier its parts are
        // multiplied, so 400 times 50% times 150% gives 300; the sum would have given 800.
        Assert.Equal((200, 300), (Avatar.Skills.Get("haste"), Avatar.GetMoveSpeed()));
    }

    [Fact]
    public void The_weapon_counts_once_and_pockets_never_in_a_location_or_on_the_map()
    {
        Assert.Equal(5, game.User.Skills.Get("damage"));
        game.Equip("pistol");
        game.Equip("axe");
        // The axe is equipped while the pistol is already the weapon, so it adds nothing to the
        // damage.
        Assert.Equal(10, game.User.Skills.Get("damage"));

        game.Leave();

        Assert.Equal(10, game.User.Skills.Get("damage"));
    }

    [Fact]
    public void An_objects_own_effects_equipment_weapon_and_interaction_count_at_once_after_it_has_idled()
    {
        var dummy = game.Spawn("dummy");
        // The object idles first, so the reads below must not answer with values held from before
        // the changes.
        game.Tick(3);
        Assert.Equal((300, 0, 30), (dummy.GetMoveSpeed(), dummy.Skills.Get("armor"), dummy.Skills.Get("damage")));

        dummy.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["mud"]);
        dummy.InventoryWithSlots.Put(new Item("helmet", 1, 0));
        dummy.InventoryWithSlots.Put(new Item("axe", 1, 2));
        Assert.Equal((150, 30, 28), (dummy.GetMoveSpeed(), dummy.Skills.Get("armor"), dummy.Skills.Get("damage")));
        var (tables, skills) = (Globals.Configs.SkillTable, (SkillContainer)dummy.Skills);
        // One call reads several skills and returns them in the order asked, with the same values
        // as single reads.
        Assert.Equal((30, 150), skills.Get(tables["armor"], tables["speed"]));
        // As percentages, 20 of its own and 8 of the axe make 1.
        var product = SkillCountAlgorithm.Multiplication;
        Assert.Equal((50, 1), skills.Get(tables["haste"], tables["damage"], product));
        Assert.Equal((50, 1), (skills.Get("haste", product), skills.Get("damage", product)));

        // The hand lends 10 and the axe in its place 8; an interaction without an item lends neither, but its own skills.
        var wait = new InteractionDelay(dummy, 100);
        wait.SetSkill("armor", 5);
        dummy.Interaction = wait;
        Assert.Equal((35, 20), (dummy.Skills.Get("armor"), dummy.Skills.Get("damage")));
        // No tick has passed since the mud was put on, so its whole duration of 100 is still to
        // run.
        Assert.Equal(100, game.TickUntil(() => dummy.GetMoveSpeed() == 300));
    }

    [Fact]
    public void A_sequence_lends_the_item_of_the_step_that_runs_now()
    {
        var dummy = game.Spawn("dummy");
        dummy.Interaction = new InteractionSequence(dummy, null)
        {
            Sequence = { new InteractionDelay(dummy, 2, item: new Item("axe", 1, -1)), new InteractionDelay(dummy, 2) },
        };

        // This read comes before any tick: the first step must lend its axe as soon as the
        // sequence is assigned, giving 20 of its own plus 8.
        List<int> seen = [dummy.Skills.Get("damage")];
        for (var tick = 0; tick < 20 && dummy.Interaction is not null; tick++)
        {
            game.Tick();
            // Only changes are recorded, so the list shows the order of the values and not how
            // long each one lasted.
            if (dummy.Skills.Get("damage") is var damage && damage != seen[^1])
                seen.Add(damage);
        }
        // The axe, then a step with no item, then the hand once the sequence is over.
        Assert.Equal([28, 20, 30], seen);
    }

    [Theory]
    [InlineData("yin", "leads back to itself"), InlineData("luck", "no SkillConfig [luck] found")]
    public void A_skill_that_cannot_be_computed_fails_its_read(string skill, string message) =>
        AssertFails(message, () => Avatar.Skills.Get(skill));

    [Fact]
    public void A_parameter_changes_at_once_and_is_clamped_silently_to_a_skill_at_the_commit()
    {
        var parameters = game.User.Parameters;
        AddEffect("tonic");
        // Clears what was posted so far, so that the single notification below can only come from
        // the health changes.
        game.Forget();

        parameters.Health = 500;
        parameters.Health = 500;
        Assert.Equal(500, parameters.Health);

        Assert.True(parameters.CommitChanges());
        // Tonic raises the health skill from 100 to 120, and the commit cuts the stored 500 down
        // to that. The one notification still carries 500, since neither the repeated assignment
        // nor the clamping posts another.
        Assert.Equal(120, parameters.Health);
        Assert.Equal(500, Assert.Single(game.Posted<NotificationParameterChanged>(parameters)).NewValue);
        Assert.False(parameters.CommitChanges());
    }

    [Fact]
    public void Reading_a_parameter_stores_its_default_which_may_need_a_holder()
    {
        var parameters = new ParameterContainer(holder: null);

        // Reading is enough to store the default, which is why visits appears in the JSON although
        // nothing set it.
        Assert.Equal(0, parameters.Get("visits"));
        AssertJson("{Parameters: {visits: 0}}", JsonEncoder.ToJson(parameters));
        AssertFails("Parameter requires holder", () => parameters.Get("health"));
        AssertFails("Cant reset the parameter [visits]: no config", () => parameters.Reset("visits"));
    }

    /// <summary>
    /// Effects go to the user and not to the avatar object; the avatar's skills pick them up from
    /// there.
    /// </summary>
    private void AddEffect(string id) => game.Run($$"""{addEffect: {context: 'user', effectId: '{{id}}'} }""");
}

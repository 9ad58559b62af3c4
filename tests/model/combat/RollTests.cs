/*
 * Checks the roll ability from its start through wind-up, movement and end to the cooldown. Roll
 * sends the command, ticks carry it through its phases, and Result reads how it ended from the
 * tracked fight event. Each test rolls successfully just once, because Result accepts only a
 * single such event.
 */
namespace Veltrane.Model.Tests;

public sealed class RollTests()
    : ArenaTest(
        "{ability: {roll: {swingDuration: 2, hitDuration: 5, doneDuration: 1, cooldown: 50, finishBonusId: 'markOwner'}}}"
    )
{
    private AbilityController Abilities => Avatar.AbilityController;

    [Fact]
    public void A_roll_moves_ignores_the_stick_and_cools_down()
    {
        Roll();
        Steer(0, 1000);
        game.TickUntil(() => !Abilities.IsAnyAbilityActive);

        // The avatar covers 400 a tick for the 5 ticks of the hit phase, so it ends 2000 to the
        // east. The steering to the north has no effect on the position.
        Assert.Equal((Fixture.Start + new MPoint(2000, 0), 1), (Avatar.Position, Marks(Avatar)));
        Assert.Equal(90, Assert.Single(game.Posted<NotificationAnimationInt>(Avatar)).ParameterValue);
        Assert.Equal("finish", Result());
        AssertFails("Cannot start ability 'roll'", Roll);
        // The cooldown of 50 starts when the roll ends, and the ability is free again on the tick
        // after it has run out.
        Assert.Equal(51, game.TickUntil(() => Abilities.CanStartAbility("roll")));
    }

    [Fact]
    public void A_hit_in_the_wind_up_breaks_the_roll_and_leaves_its_flag_to_the_last_step()
    {
        Roll();
        game.Tick();

        game.Do(() => Avatar.Health -= 1);
        game.Tick();

        // A broken roll moves nowhere but still costs the full cooldown.
        Assert.Equal((Fixture.Start, "break", 50), (Avatar.Position, Result(), Abilities.GetAbilityCooldown("roll")));
        // Only the roll's last step clears "isRolling", and a broken roll never reaches it.
        Assert.Equal([true], game.Posted<NotificationAnimationBool>(Avatar).Select(flag => flag.ParameterValue));
    }

    [Fact]
    public void A_hit_after_the_wind_up_does_not()
    {
        Roll();
        // Three ticks take the roll past its wind-up of 2, and from then on lost health no longer
        // breaks it.
        game.Tick(3);

        game.Do(() => Avatar.Health -= 1);
        FinishInteraction();

        Assert.Equal("finish", Result());
    }

    /// <summary>
    /// The vector gives only the direction. Its length of 1000 does not set the distance, which
    /// comes to 2000.
    /// </summary>
    private void Roll() => game.Do(new RollCommand(new MPoint(1000, 0)));

    private object? Result() => game.Events.Single(tracked => tracked.Name == "fight_action").Data["action_result"];
}

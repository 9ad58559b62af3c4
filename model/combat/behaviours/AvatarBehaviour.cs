/*
 * Turns the stick's deflection into one step of movement per tick, and stays still while any
 * ability is active.
 */
namespace Veltrane.Model.Combat;

/// <summary>Moves the avatar as the player's input asks, unless it is dead or rolling.</summary>
public sealed class AvatarBehaviour : TickObject
{
    public AvatarBehaviour(ILocationObject model)
    {
        Model = model;
        TickAt = EveryTick;
    }

    public ILocationObject Model { get; }

    protected override void Process(long now)
    {
        TickAt = EveryTick;
        var input = Game.Instance.CharacterInput;
        if (
            Model.Health < 1
            || input.MoveSpeed < 1
            || Game.Instance.CurrentAvatar is { AbilityController.IsAnyAbilityActive: true }
        )
            return;

        // With a move speed of 30, a stick at 50 gives 15, while a stick at 3 comes out below 1
        // and causes no step.
        var speed = Model.GetMoveSpeed() * input.MoveSpeed / CharacterInput.FullSpeed;
        if (speed >= 1)
            Model.MoveByVector(input.MovementVector, speed);
    }
}

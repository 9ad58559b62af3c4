namespace Veltrane.Model.Combat;

/// <summary>Takes the dead player's avatar out of play, which leaves the corpse and plays the game over.</summary>
/// <remarks>It keeps the base name, so the game runs the very object handed in; a journal still reaches it by its class.</remarks>
public sealed class KillDyingAvatarCommand : Command
{
    public override void Execute()
    {
        if (Game.Instance.User.State == UserState.Dead)
            Game.Instance.CurrentAvatar?.Suspend();
    }
}

/// <summary>Plays the game over for a player who is dead without an avatar.</summary>
public sealed class ResetDeadUserStateCommand : Command
{
    public override void Execute() => Game.Instance.PlayGameOverOnWorldMap();
}

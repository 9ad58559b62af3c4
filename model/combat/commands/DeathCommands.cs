namespace Veltrane.Model.Combat;

/// <summary>Takes the dead player's avatar out of play, which leaves the corpse and plays the game over.</summary>
public sealed class KillDyingAvatarCommand : Command
{
    public override string Name => nameof(KillDyingAvatarCommand);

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

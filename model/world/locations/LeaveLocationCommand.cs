namespace Veltrane.Model.World;

/// <summary>Asks to leave the current location, if there is one, for the world map.</summary>
public sealed class LeaveLocationCommand : Command
{
    public override string Name => nameof(LeaveLocationCommand);

    public override void Execute() =>
        Game.Instance.CurrentLocation?.LeaveLocation(
            autoEnter: false,
            cutsceneConfig: null,
            targetSpawnPoint: null,
            makeScreenshot: false
        );
}

namespace Veltrane.Model.World;

/// <summary>Brings the current location to life, once its scene is on the screen.</summary>
public sealed class LocationStartProcessTicksCommand : Command
{
    public override string Name => nameof(LocationStartProcessTicksCommand);

    public override void Execute() => Game.Instance.CurrentLocation?.IgnoreTicks = false;
}

namespace Veltrane.Model.Kernel;

/// <summary>The client's only way into the model: it runs a command or a tick, and then delivers what they posted.</summary>
public sealed class ModelService(IClock clock)
{
    public Game Game { get; } = new(clock ?? throw new ArgumentNullException(nameof(clock)));

    /// <summary>Runs a command. If it fails nothing is rolled back, and its notifications wait for the next delivery.</summary>
    public void ProcessCommand(Command command)
    {
        Game.Instance = Game;
        Game.ProcessCommand(command);
        NotificationCenter.FireAll();
    }

    /// <summary>Does nothing: the model serves the one player on this device, and scripts run through commands.</summary>
    public void ExecuteCommand(string userId, ICommand command) { }

    /// <summary>Runs one tick at the clock's time, which the caller has advanced.</summary>
    public void Tick()
    {
        Game.ProcessDelayedCommands();
        Game.CurrentLocation?.Tick(Game.Ticks);
        Game.Tick();
        NotificationCenter.FireAll();
    }
}

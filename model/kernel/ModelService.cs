namespace Veltrane.Model.Kernel;

/// <summary>The client's only way into the model: it runs a command or a tick, and then delivers what they posted.</summary>
public sealed class ModelService
{
    private readonly IClock _clock;

    // One game: the model serves the one player on this device.
    private readonly List<Game> _games;

    public ModelService(IClock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Game = new Game(_clock);
        _games = [Game];
    }

    public Game Game { get; }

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
        foreach (var game in _games)
            game.ProcessDelayedCommands();
        Game.CurrentLocation?.Tick(_clock.Ticks);
        foreach (var game in _games)
            game.Tick();
        NotificationCenter.FireAll();
    }
}

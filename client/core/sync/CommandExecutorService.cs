namespace Veltrane.Client.Core;

/// <summary>Runs model commands at once, except the server's journals, which wait until the game has loaded.</summary>
public sealed class CommandExecutorService(StatusService status, ModelService modelService) : AbstractService
{
    private readonly Queue<Command> _buffer = new();

    public void ProcessCommand(Command command)
    {
        // A journal also waits behind those still held, so that they run in the order of their arrival.
        if (command is ExecuteJournalCommand && (!status.ForegroundLoaderDone || _buffer.Count > 0))
            _buffer.Enqueue(command);
        else
            modelService.ProcessCommand(command);
    }

    /// <summary>A journal that fails is dropped, and those behind it wait for the next frame.</summary>
    public override void UpdateService()
    {
        while (status.ForegroundLoaderDone && _buffer.TryDequeue(out var journal))
            modelService.ProcessCommand(journal);
    }

    /// <summary>After the coming login the server sends every pending journal again.</summary>
    public override void Reset() => _buffer.Clear();
}

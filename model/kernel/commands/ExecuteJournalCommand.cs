namespace Veltrane.Model.Kernel;

/// <summary>Runs a batch of commands that the server has pushed, and remembers its id for the next upload.</summary>
/// <remarks>An id that comes twice runs twice. A failure stops the journal, and what ran before it stays.</remarks>
public sealed class ExecuteJournalCommand(string id, IReadOnlyList<IDecoder> commands, bool throwExceptions) : Command
{
    public const string StaticName = nameof(ExecuteJournalCommand);

    public ExecuteJournalCommand(IDecoder decoder)
        : this(
            decoder.DecodeRequiredString("Id"),
            [.. decoder.DecodeList("Commands")],
            decoder.DecodeBoolOrDefault("ThrowExceptions", true)
        ) { }

    public override string Name => StaticName;

    // The pipeline encodes first, so an unknown command fails the journal before any of it runs, whatever its flag says.
    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("Id", id);
        encoder.Encode("ThrowExceptions", throwExceptions);
        encoder.Encode("Commands", commands.Select(Rebuild));
    }

    public override void Execute()
    {
        try
        {
            ExecuteCommands();
        }
        catch (Exception error) when (!throwExceptions)
        {
            Platform.Track(
                "ExecuteJournalCommandExecuteError",
                new() { ["ContentVersion"] = Globals.Configs.Credentials.ContentVersion, ["Error"] = error.ToString() }
            );
        }
    }

    private void ExecuteCommands()
    {
        Platform.Track("ExecuteJournalCommandStarted", new() { ["CommandCount"] = commands.Count });
        var names = new List<string>();
        foreach (var command in commands.Select(Rebuild))
        {
            command.Execute();
            names.Add(command.Name);
        }
        Game.Instance.ExecutedJournals.AddLast(id);
        Platform.Track("ExecuteJournalCommandFinished", new() { ["Commands"] = names });
    }

    private Command Rebuild(IDecoder command) =>
        CommandFactory.Create(command)
        ?? throw new InvalidDataException(
            $"Journal [{id}] holds the unknown command [{command.DecodeString(NameKey)}]"
        );
}

/*
 * Reads the command line and plays the game until its window closes. Play makes the data folder,
 * opens a session on it, starts a server or takes the address given with --server, then launches
 * the session before the window opens. The failures it expects go through Refuse, which turns them
 * into a sentence on the error stream and exit code 1.
 */
using System.CommandLine;
using Veltrane.Client.Core;
using Veltrane.Desktop;
using Veltrane.Server;

var data = new Option<DirectoryInfo>("--data")
{
    Description = "Where saves, preferences and downloads are kept.",
    HelpName = "FOLDER",
    DefaultValueFactory = _ => new(DataFolders.Persistent),
};
var server = new Option<Uri?>("--server")
{
    Description = "Play on this server, in place of the one that the game starts for itself.",
    HelpName = "URL",
    CustomParser = argument =>
    {
        // The scheme is checked too, because localhost:7700 parses as an absolute address whose
        // scheme is localhost.
        if (
            !Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url)
            || url.Scheme is not ("http" or "https")
        )
            argument.AddError("A server is written like http://127.0.0.1:7700.");
        return url;
    },
};
var command = new RootCommand("Veltrane: salvage, build and survive in a valley whose relay towers have gone dark.")
{
    data,
    server,
    WindowSize.Option,
};
command.SetAction(options =>
    Play(options.GetRequiredValue(data), options.GetValue(server), options.GetValue(WindowSize.Option))
);
// A null timeout leaves Ctrl+C and termination signals to the platform instead of having the
// library handle them.
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });

static int Play(DirectoryInfo data, Uri? server, WindowSize size)
{
    try
    {
        data.Create();
    }
    catch (Exception problem) when (SafeFile.IsFailure(problem))
    {
        return Refuse($"Veltrane cannot use {data.FullName} for its data: {problem.Message}");
    }

    try
    {
        FrameLoop.Reset();
        // Declared before the window, so it is disposed after it.
        using var session = new GameSession(data.FullName);
        if (server is null)
            session.StartServer();
        else
            ClientSettings.ServerAddress = server;

        session.Launch();
        using var window = new GameWindow(size);
        WindowHost.Run(window);
        return 0;
    }
    catch (ServerStartException refusal)
    {
        return Refuse(refusal.Message);
    }
    catch (Exception problem) when (problem is KeyNotFoundException or InvalidDataException)
    {
        return Refuse($"Veltrane's files in {DataFolders.Packed} are missing or damaged: {problem.Message}");
    }
}

static int Refuse(string sentence)
{
    Console.Error.WriteLine(sentence);
    return 1;
}

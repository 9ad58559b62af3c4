using System.CommandLine;
using Veltrane.Desktop;

var data = new Option<DirectoryInfo>("--data")
{
    Description = "Where saves, preferences and downloads are kept.",
    HelpName = "FOLDER",
    DefaultValueFactory = _ => new(DataFolders.Persistent),
};
var command = new RootCommand("Veltrane: salvage, build and survive in a valley whose relay towers have gone dark.")
{
    data,
    WindowSize.Option,
};
command.SetAction(options => Play(options.GetRequiredValue(data), options.GetValue(WindowSize.Option)));
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });

static int Play(DirectoryInfo data, WindowSize size)
{
    try
    {
        data.Create();
    }
    catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Veltrane cannot use {data.FullName} for its data: {problem.Message}");
        return 1;
    }

    DataFolders.Persistent = data.FullName;
    FrameLoop.Reset();
    using var window = new GameWindow(size);
    // TODO: wire in Preloader (start the local server in the data folder, and load the first scene)
    WindowHost.Run(window);
    return 0;
}

/*
 * Takes pictures of the game from the command line and saves them in a folder. With exactly one
 * name the picture is taken in this process by Take; otherwise TakeApart starts this same program
 * once for each picture, passing one name, so the child ends up in Take. The exit code, 0 for
 * success, is how a child tells its parent how it went.
 */
using System.CommandLine;
using System.Diagnostics;
using Veltrane.Gallery;

var folder = new Argument<DirectoryInfo>("folder") { Description = "Where the pictures are saved." };
var names = new Argument<string[]>("pictures") { Description = "The pictures to take; all of them if none is named." };
names.AcceptOnlyFromAmong([.. Picture.All.Select(picture => picture.Name)]);
var quality = new Option<string>("--quality") { DefaultValueFactory = _ => Quality.High.Name };
quality.AcceptOnlyFromAmong([.. Quality.Names]);
var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
language.AcceptOnlyFromAmong("en", "ru");
var live = new Option<bool>("--live")
{
    Description = "Leave one picture running, with real input; it is saved on quitting.",
};

var command = new RootCommand("Saves pictures of the game from its real window.")
{
    folder,
    names,
    WindowSize.Option,
    quality,
    language,
    live,
};
command.SetAction(options =>
{
    var chosen = options.GetValue(names) ?? [];
    options.GetRequiredValue(folder).Create();
    // The live option counts only here; it is not handed on to child processes.
    if (chosen is [var only])
        return Take(Picture.All.Single(picture => picture.Name == only), options);

    // The game keeps its state in statics, so each picture gets a process of its own.
    var failed = Picture
        .All.Select(picture => picture.Name)
        .Where(name => chosen is [] || chosen.Contains(name))
        .Where(name => !TakeApart(name, options))
        .ToList();
    failed.ForEach(name => Console.Error.WriteLine($"The picture {name} went wrong."));
    return failed is [] ? 0 : 1;
});
// Without a timeout the library does not step in on Ctrl+C, which then ends the process at once.
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });

int Take(Picture picture, ParseResult options)
{
    using var host = new HeadlessHost();
    using var window = new GameWindow(options.GetValue(WindowSize.Option));
    // Quality and language are set before the picture is arranged, since an arrangement may read
    // them, as Studio.ReadTexts does with the language.
    Quality.Current = Quality.Levels.Single(level => level.Name == options.GetValue(quality));
    DeviceInfo.Language = options.GetRequiredValue(language);
    var studio = new Studio(host, window, Path.Combine(options.GetRequiredValue(folder).FullName, picture.Name));
    try
    {
        picture.Arrange(studio);
    }
    catch (JourneyException failure)
    {
        studio.Snap("failed");
        Console.Error.WriteLine($"{failure}\n{studio.Game.Describe()}");
        return 1;
    }

    if (options.GetValue(live))
    {
        Console.WriteLine("Running.");
        var wall = Stopwatch.StartNew();
        // The host's clock moves only when told to. Each frame it is advanced by the real time
        // since the last, so the game runs at normal speed.
        FrameLoop.Add(
            FramePhase.Audio,
            () =>
            {
                host.Clock.Advance(wall.Elapsed);
                wall.Restart();
            }
        );
        WindowHost.Run(window);
    }
    if (!studio.HasSnapped)
        studio.Snap();
    return studio.Wrap() ? 0 : 1;
}

bool TakeApart(string name, ParseResult options)
{
    using var process = Process.Start(
        Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName),
        [
            options.GetRequiredValue(folder).FullName,
            name,
            "--size",
            $"{options.GetValue(WindowSize.Option)}",
            "--quality",
            options.GetRequiredValue(quality),
            "--language",
            options.GetRequiredValue(language),
        ]
    );
    // Waiting here means the pictures are taken one after another.
    process.WaitForExit();
    return process.ExitCode == 0;
}

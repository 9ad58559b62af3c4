/*
 * Turns the command line into ServerSettings, starts a LocalServer and keeps it up until the token
 * from System.CommandLine is cancelled. While the main flow waits, a second thread feeds standard
 * input to an OperatorConsole. The exit code is 0 after a stop and 1 when the start fails with a
 * ServerStartException.
 */
using System.CommandLine;

namespace Veltrane.Server;

/// <summary>Runs the server alone, taking an operator's commands from the standard input.</summary>
internal static class Program
{
    private const int DefaultPort = 7700;

    private static Task<int> Main(string[] args)
    {
        Option<int> port = new("--port") { Description = "The HTTP port.", DefaultValueFactory = _ => DefaultPort };
        // Nullable, so that an absent option can be told from an explicit 0.
        Option<int?> gamePort = new("--game-port") { Description = "The TCP port. Default: the HTTP port plus one." };
        Option<string> data = new("--data") { Description = "The folder of the database.", Required = true };
        Option<string> content = new("--content")
        {
            Description = "The baked content: the folder that holds Configs and Bundles.",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "Packed"),
        };
        Option<string?> template = new("--new-record") { Description = "A JSON file of a new player's members." };

        RootCommand command = new("Veltrane's local game server.") { port, gamePort, data, content, template };
        command.SetAction(
            (parsed, stopping) =>
            {
                var httpPort = parsed.GetValue(port);
                var shippedRecord = Path.Combine(parsed.GetRequiredValue(content), "NewRecord.json");
                // Without --game-port, HTTP port 7700 gives game port 7701, but 0 stays 0 instead
                // of becoming 1. A --new-record path wins over the shipped file, which counts only
                // if it exists; otherwise the template is null.
                ServerSettings settings = new(parsed.GetRequiredValue(data), parsed.GetRequiredValue(content))
                {
                    HttpPort = httpPort,
                    GamePort = parsed.GetValue(gamePort) ?? (httpPort == 0 ? 0 : httpPort + 1),
                    NewRecordTemplate =
                        parsed.GetValue(template) ?? (File.Exists(shippedRecord) ? shippedRecord : null),
                    Log = Console.Error.WriteLine,
                };
                return ServeAsync(settings, stopping);
            }
        );
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> ServeAsync(ServerSettings settings, CancellationToken stopping)
    {
        try
        {
            await using var server = await LocalServer.StartAsync(settings);
            Console.WriteLine($"Listening on {server.Address} (game port {server.GamePort}). Type help for commands.");

            // Reading the input cannot be cancelled, and its end is no reason to stop serving.
            var console = new OperatorConsole(server);
            // A background thread does not keep the process alive, so a read still blocked on
            // input cannot hold up the exit.
            new Thread(() => console.Serve(Console.In, Console.Out)) { IsBackground = true }.Start();
            // Suppressing the exception lets a cancelled wait run on to return 0.
            await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}

/*
 * Turns the lines that an operator types into calls on the server's lobby and on its login
 * endpoint, with a text answer for every line. Serve hands each line to Execute, which splits it,
 * picks the command by the shape of its parts and returns the answer. The helpers below parse the
 * arguments and throw on bad ones. Execute's catch makes a "Refused" answer of that, so a typing
 * mistake does not end the loop.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Veltrane.Server;

/// <summary>The commands that an operator types to push something to a player or to refuse logins.</summary>
public sealed class OperatorConsole(LocalServer server)
{
    private const string Done = "Done.";

    private const string Help = """
        journal USER [COMMANDS]        push a journal: a JSON array of model commands
        grant USER {SCRIPT}            push a journal that runs a script
        journals USER                  list the journals that the player has not yet reported
        delete-journal USER ID         withdraw one of them
        restart USER [soft|hard]       restart the game; hard, the default, discards unsent progress
        ticks USER COUNT               move the player's clock forward
        raid USER {MEMBERS}            report a raid: RaiderId, RaiderNickname, RaiderHome, StartAt, RaidItems
        login 200|302|401|426          answer logins with this code from now on
        login 503 TILL [RETRY_MS]      announce maintenance until a Unix time
        """;

    private Lobby Lobby => server.Lobby;

    /// <summary>Answers each line of the input until it ends.</summary>
    public void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
            output.WriteLine(Execute(line));
    }

    /// <summary>Carries out one line and says what came of it. A mistake changes nothing.</summary>
    public string Execute(string line)
    {
        try
        {
            // The limit of three leaves the rest of the line whole in the last part, so JSON may
            // contain spaces: `journal 7 [{"a": 1}]` gives "journal", "7" and `[{"a": 1}]`. A line
            // that fits no pattern, an empty one included, gets the help.
            return line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) switch
            {
                ["journal", var user, var json] => Lobby.PushJournal(Number(user), Parse<JsonArray>(json)),
                ["grant", var user, var json] => Lobby.PushScript(Number(user), Parse<JsonObject>(json).ToJsonString()),
                ["journals", var user] => List(Lobby.PendingJournals(Number(user))),
                ["delete-journal", var user, var id] => Lobby.DeleteJournal(Number(user), id)
                    ? Done
                    : "No such journal.",
                ["restart", var user] => Restart(user, hard: true),
                ["restart", var user, var kind and ("soft" or "hard")] => Restart(user, kind == "hard"),
                ["ticks", var user, var count] => Do(() => Lobby.PushTicks(Number(user), Number(count))),
                ["raid", var user, var json] => Do(() => Lobby.PushRaid(Number(user), Parse<JsonObject>(json))),
                ["login", "200"] => Force(null),
                ["login", "302"] => Force(new ForcedLogin.Redirect()),
                ["login", "401"] => Force(new ForcedLogin.Unauthorized()),
                ["login", "426"] => Force(new ForcedLogin.UpgradeRequired()),
                ["login", "503", var times] => Force(Maintenance(times.Split(' ', 2))),
                _ => Help,
            };
        }
        catch (Exception failure)
            when (failure
                    is FormatException
                        or OverflowException
                        or ArgumentException
                        or JsonException
                        or SqliteException
            )
        {
            // Failures of other kinds pass through here and end Serve.
            return $"Refused: {failure.Message}";
        }
    }

    private string Restart(string user, bool hard) =>
        Lobby.PushRestart(Number(user), hard) ? Done : "The player is not connected.";

    private string Force(ForcedLogin? answer) => Do(() => server.Login.Forced = answer);

    /// <summary>
    /// Takes one or two parts: "1800000000 5000" gives the end and a wait of 5000 ms, while
    /// "1800000000" alone leaves the wait null. A wait beyond the range of int throws
    /// OverflowException, so it is refused and not wrapped.
    /// </summary>
    private static ForcedLogin.Maintenance Maintenance(string[] times) =>
        new(Number(times[0]), times is [_, var retry] ? checked((int)Number(retry)) : null);

    private static string List(IReadOnlyList<Journal> journals) =>
        journals.Count == 0 ? "None." : string.Join('\n', journals.Select(each => $"{each.Id} {each.Commands}"));

    /// <summary>
    /// Gives a call without a result the answer "Done.", which is reached only when the action has
    /// not thrown. Arguments parsed inside the action still fail within Execute's try.
    /// </summary>
    private static string Do(Action action)
    {
        action();
        return Done;
    }

    private static long Number(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The text "null" parses to a null node and so fails here like JSON of the wrong kind: `{}`
    /// for a journal answers "A JsonArray is expected."
    /// </summary>
    private static T Parse<T>(string json)
        where T : JsonNode =>
        JsonNode.Parse(json) as T ?? throw new FormatException($"A {typeof(T).Name} is expected.");
}

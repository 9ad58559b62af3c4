using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

/// <summary>A real server on free ports, with a tiny content pack and a data folder of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const long UserId = 1001;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veltrane-server-");

    protected HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });
    protected LocalServer Server { get; private set; } = null!;
    protected ServerSettings Settings { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var content = _folder.CreateSubdirectory("content");
        var tables = _folder.CreateSubdirectory("tables/common");
        File.WriteAllText($"{tables}/credentials.json", """{"contentVersion":7}""");
        File.WriteAllText($"{tables}/mapSlot.json", """{"homeSlot":{"locationId":"home"},"eventSlot":{}}""");
        ZipFile.CreateFromDirectory($"{tables.Parent}", $"{content.CreateSubdirectory("Configs")}/Configs.zip");
        File.WriteAllText($"{content.CreateSubdirectory("Bundles")}/preload", "bundle");
        File.WriteAllText($"{content}/newRecord.json", """{"Random":{"RandomSeed":5}}""");

        Settings = new($"{_folder}/data", content.FullName) { NewRecordTemplate = $"{content}/newRecord.json" };
        Server = await LocalServer.StartAsync(Settings);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Http.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <param name="whileStopped">What happens to the data folder while this server is away.</param>
    /// <param name="clock">The clock of the next server, when it is not that of the last.</param>
    protected async Task Restart(Func<Task>? whileStopped = null, TimeProvider? clock = null)
    {
        await Server.DisposeAsync();
        if (whileStopped is not null)
            await whileStopped();
        Settings = Settings with { Clock = clock ?? Settings.Clock };
        Server = await LocalServer.StartAsync(Settings);
    }

    /// <summary>Starts the server again with other limits on its game connections, and another log when given.</summary>
    protected Task Restart(ConnectionLimits limits, Action<string>? log = null)
    {
        Settings = Settings with { Limits = limits, Log = log ?? Settings.Log };
        return Restart();
    }

    protected async Task<JsonNode> LogIn(string token = "device-token", string address = "auth")
    {
        using FormUrlEncodedContent form = new([new("token", token), new("userId", "42"), new("statUserId", "stat")]);
        using var response = await Http.PostAsync(new Uri(Server.Address, address), form);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>Connects and presents the login's game token.</summary>
    protected Player Connect(JsonNode login)
    {
        var player = new Player(Server.GamePort);
        var answer = player.Ask("Auth", $$"""{"UserId":"{{login["userId"]}}","Token":"{{login["gameToken"]}}"}""");
        Assert.Equal("AuthCompleted", (string?)answer["CommandName"]);
        return player;
    }
}

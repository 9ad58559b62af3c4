using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Veltrane.Server.Tests;

/// <summary>The HTTP port answers the game alone: no web page, no other host name and no malformed form gets through.</summary>
public sealed class HttpTests : ServerTest
{
    private const string Refused = """{"response":400}""";

    [Theory]
    [InlineData("evil.example:{port}", null, null, HttpStatusCode.BadRequest)]
    [InlineData("127.0.0.1.evil.example", null, null, HttpStatusCode.BadRequest)]
    [InlineData("localhost:{port}", null, null, HttpStatusCode.OK)]
    [InlineData("[::1]:{port}", "http://[::1]:{port}", "same-origin", HttpStatusCode.OK)]
    [InlineData(null, "http://127.0.0.1:{port}", null, HttpStatusCode.OK)]
    [InlineData(null, "https://evil.example", null, HttpStatusCode.Forbidden)]
    [InlineData(null, "http://localhost:1", null, HttpStatusCode.Forbidden)]
    [InlineData(null, "null", null, HttpStatusCode.Forbidden)]
    [InlineData(null, null, "cross-site", HttpStatusCode.Forbidden)]
    [InlineData(null, null, "same-site", HttpStatusCode.Forbidden)]
    public async Task Only_a_loopback_host_and_no_other_sites_page_may_sign_in(
        string? host,
        string? origin,
        string? fetchSite,
        HttpStatusCode status
    )
    {
        var port = $"{Server.Address.Port}";
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "auth"))
        {
            Content = new FormUrlEncodedContent([new("token", "device-token")]),
        };
        request.Headers.Host = host?.Replace("{port}", port);
        if (origin is not null)
            request.Headers.Add("Origin", origin.Replace("{port}", port));
        if (fetchSite is not null)
            request.Headers.Add("Sec-Fetch-Site", fetchSite);

        using var answer = await Http.SendAsync(request);

        Assert.Equal(status, answer.StatusCode);
        var body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        Assert.Equal(status == HttpStatusCode.OK ? 200 : (int)status, (int?)body["response"]);
        Assert.Equal(status == HttpStatusCode.OK, (bool?)(await LogIn())["newUser"] is false);
    }

    [Fact]
    public async Task Downloads_too_are_refused_to_another_host()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Server.Address, "configs/content.zip"));
        request.Headers.Host = "rebound.example";

        using var answer = await Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    public static TheoryData<string> Malformed =>
        [
            "token=device%00token",
            "token=a&statUserId=%00",
            "token=a&statData=" + new string('x', (4 << 20) + 1),
            "token=a&statData=" + new string('x', 70 << 10),
            string.Join('&', Enumerable.Range(0, 1025).Select(i => $"f{i}=1")),
        ];

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task A_malformed_form_is_refused_with_the_usual_answer_and_makes_no_account(string form)
    {
        var (status, body) = await PostAsync(form);

        Assert.Equal("HTTP/1.1 400 Bad Request", status);
        Assert.Equal(Refused, body);
        Assert.Equal("1001", (string?)(await LogIn())["userId"]);
    }

    /// <summary>Posts by hand, since a client library stops reading when the server stops reading a large body.</summary>
    /// <remarks>It sends the start of a large body, as a hostile client would before the refusal.</remarks>
    private async Task<(string Status, string Body)> PostAsync(string form)
    {
        using var socket = new TcpClient("127.0.0.1", Server.Address.Port);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        var stream = socket.GetStream();
        var head = $"""
            POST /auth HTTP/1.1
            Host: 127.0.0.1
            Content-Type: application/x-www-form-urlencoded
            Content-Length: {form.Length}


            """.ReplaceLineEndings("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + form[..Math.Min(form.Length, 8 << 10)]), patience.Token);

        var reader = new StreamReader(stream, Encoding.ASCII);
        var status = await reader.ReadLineAsync(patience.Token);
        var length = 0;
        while (await reader.ReadLineAsync(patience.Token) is { Length: > 0 } header)
        {
            if (header.StartsWith("Content-Length: ", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(header["Content-Length: ".Length..]);
        }
        var body = new char[length];
        await reader.ReadBlockAsync(body, patience.Token);
        return (status!, new string(body));
    }

    [Fact]
    public async Task Accounts_are_made_a_few_at_once_and_then_slowly_but_a_known_device_always_signs_in()
    {
        var clock = new FakeTimeProvider();
        await Restart(clock: clock);
        for (var i = 0; i < 10; i++)
            Assert.Equal(200, (int?)(await LogIn($"device {i}"))["response"]);

        Assert.Equal("""{"response":429,"retryAfter":6000}""", (await LogIn("one too many")).ToJsonString());
        Assert.Equal("1001", (string?)(await LogIn("device 0"))["userId"]);
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(1000, (int?)(await LogIn("one too many"))["retryAfter"]);

        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("1011", (string?)(await LogIn("one too many"))["userId"]);
        Assert.Equal(429, (int?)(await LogIn("and another"))["response"]);
    }

    [Fact]
    public async Task A_crowd_of_idle_connections_makes_room_for_the_game_and_never_cuts_a_download_short()
    {
        var bundle = new byte[8 << 20];
        Random.Shared.NextBytes(bundle);
        File.WriteAllBytes($"{Settings.ContentFolder}/Bundles/large", bundle);

        // A download whose client does not read yet is being answered, and is the oldest connection.
        using var download = new TcpClient { ReceiveBufferSize = 4 << 10 };
        download.Connect("127.0.0.1", Server.Address.Port);
        download.GetStream().Write("GET /bundles/large HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"u8);
        Thread.Sleep(300);
        List<Socket> idle = [];
        for (var i = 0; i < LocalServer.MaxHttpConnections; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Connect(IPAddress.Loopback, Server.Address.Port);
            idle.Add(socket);
        }
        Thread.Sleep(300);

        Assert.Equal("1001", (string?)(await LogIn())["userId"]);

        var closed = idle.Count(socket =>
        {
            try
            {
                return socket.Poll(TimeSpan.FromMilliseconds(10), SelectMode.SelectRead)
                    && socket.Receive(new byte[1]) == 0;
            }
            catch (SocketException)
            {
                return true;
            }
        });
        Assert.InRange(closed, 2, idle.Count);
        var stream = download.GetStream();
        stream.ReadTimeout = 15_000;
        var answer = new MemoryStream();
        var buffer = new byte[64 << 10];
        for (int read; !HasBody(answer, bundle.Length) && (read = stream.Read(buffer)) > 0; )
            answer.Write(buffer, 0, read);
        Assert.Equal(bundle, answer.ToArray()[^bundle.Length..]);
        idle.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_crowd_of_sign_ins_whose_forms_never_arrive_whole_makes_room_for_the_game()
    {
        var begun = Encoding.ASCII.GetBytes(
            "POST /auth HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\n"
                + "Content-Length: 100\r\n\r\ntoken="
        );
        List<Socket> trickling = [];
        for (var i = 0; i < LocalServer.MaxHttpConnections; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Connect(IPAddress.Loopback, Server.Address.Port);
            socket.Send(begun);
            trickling.Add(socket);
        }
        Thread.Sleep(300);

        // Each waits for the rest of its form, and so is not yet being answered.
        Assert.Equal("1001", (string?)(await LogIn())["userId"]);
        trickling.ForEach(socket => socket.Dispose());
    }

    private static bool HasBody(MemoryStream answer, int length) =>
        answer.GetBuffer().AsSpan(0, (int)Math.Min(answer.Length, 4 << 10)).IndexOf("\r\n\r\n"u8) is >= 0 and var head
        && answer.Length >= head + 4 + length;
}

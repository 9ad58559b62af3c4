/*
 * Runs the engine's web requests against a bare TCP listener on this machine. AnswerAsync plays
 * the server for one connection and sends a raw reply, which lets a test send broken or partial
 * responses. Finish then steps the host until the request is done. The alias is needed because
 * System.Net has a WebRequest of its own.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using WebRequest = Veltrane.Engine.Device.WebRequest;

namespace Veltrane.Engine.Tests;

public sealed class WebRequestTests : EngineTest
{
    /// <summary>
    /// Port 0 has the system pick a free one, which is known only once the listener has started;
    /// Address therefore reads it on each use.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebRequestTests() => _server.Start();

    private string Address => $"http://{_server.LocalEndpoint}/";

    public override void Dispose()
    {
        // Released first, because the base method ends in an assertion that may throw.
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task A_form_is_posted_and_an_error_status_keeps_its_body_and_headers()
    {
        // The server waits for the form itself, not just the headers, since the body may arrive
        // separately. The ampersand in the value must come as %26, or it would split the field.
        var heard = AnswerAsync("503 Busy\r\nRetry-After: 9\r\nContent-Length: 5\r\n\r\nlater", after: "name=a%26b");
        var request = WebRequest.PostForm(Address, [new("name", "a&b")]);
        request.RequestHeaders["X-Client"] = "test";
        var calledOnMainThread = false;

        Finish(request.Send(_ => calledOnMainThread = MainThread.IsCurrent));

        Assert.True(calledOnMainThread && request.IsHttpError);
        // The header is found although its name is asked for in lower case.
        Assert.Equal((503, "later", "9"), (request.Status, request.Text, request.ResponseHeader("retry-after")));
        Assert.Contains("X-Client: test", await heard);
    }

    /// <summary>
    /// Only five bytes are ever sent. With 50 promised, the closed connection leaves the download
    /// incomplete, which must be a network error with no file left behind.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(50, false)]
    public void A_download_leaves_a_whole_file_or_none(int promisedLength, bool isWhole)
    {
        _ = AnswerAsync($"200 OK\r\nContent-Length: {promisedLength}\r\n\r\nhello");
        var path = Path.Combine(Folder, "Temp", "content.zip");

        var request = Finish(WebRequest.Download(Address, path).Send());

        Assert.Equal(
            (isWhole, isWhole, !isWhole),
            (File.Exists(path), request.ResponseHeaders is not null, request.IsNetworkError)
        );
    }

    [Fact]
    public void A_silent_server_is_given_up_on_by_the_games_clock_or_by_an_abort()
    {
        Host.Patience = TimeSpan.Zero;
        // Nobody accepts these connections, so neither request ever gets an answer.
        var (timed, aborted) = (WebRequest.Head(Address), WebRequest.Get(Address).Send());
        timed.TimeoutSeconds = 30;
        timed.Send();
        // One second short of the limit, by the host's clock, both are still waiting. The second
        // that follows the abort completes the 30.
        Host.Run(29);
        Assert.False(timed.IsDone || aborted.IsDone);

        aborted.Abort();
        Host.Run(1);
        Finish(timed);

        Assert.Equal((true, 0, "Request timeout"), (timed.IsNetworkError, timed.Status, timed.Error));
        Assert.Equal((true, "Request aborted"), (aborted.IsNetworkError, aborted.Error));
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///no/such/file")]
    public void A_bad_address_is_a_network_error(string address) =>
        Assert.True(Finish(WebRequest.Get(address).Send()).IsNetworkError);

    private WebRequest Finish(WebRequest request)
    {
        // Set on each call, because a test may have turned the patience down to zero before.
        Host.Patience = TimeSpan.FromSeconds(20);
        Host.RunUntil(() => request.IsDone);
        return request;
    }

    private Task<string> AnswerAsync(string answer, string after = "\r\n\r\n") =>
        Task.Run(async () =>
        {
            using var client = await _server.AcceptSocketAsync();
            var (heard, buffer) = ("", new byte[4096]);
            // Reads until the awaited text has come, by default the blank line that ends the
            // headers, or until the client closes and zero bytes arrive.
            while (!heard.Contains(after) && await client.ReceiveAsync(buffer) is > 0 and var count)
                heard += Encoding.ASCII.GetString(buffer, 0, count);
            // The socket closes right after this, which is what cuts short an answer that promised
            // more.
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"));
            return heard;
        });
}

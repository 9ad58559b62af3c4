/*
 * Tests the login from request to stored result, with the test class itself as the HTTP sender.
 * LogIn queues the response bodies and starts the authenticator; AuthNetworkClient then calls
 * Send, which records the request and posts the next body back through the main thread. Results
 * are read from CurrentAuthData or from _failure, which the constructor's handler fills. Launch
 * builds another authenticator over the same player preferences, and so shows what survives a
 * restart.
 */
namespace Veltrane.Client.Tests;

public sealed class AuthenticationTests : ClientTest, IHttpRequestSender
{
    private const string Welcome =
        """{"response":200,"userId":"7","gameToken":"game-secret","gamePort":5,"configsVersion":3}""";

    private readonly Queue<string?> _answers = new();
    private readonly List<HttpRequest> _posts = [];
    private readonly Authenticator _authenticator;
    private AuthResponse? _failure;

    public AuthenticationTests()
    {
        EmbeddedConfigManager.Initialize(new("""{"authUrl": "http://localhost/auth"}""", "{}"));
        Model.Globals.Instance.SetConfigManager(EmbeddedConfigManager.Instance);
        _authenticator = Launch();
        _authenticator.AuthenticationFailed += failure => _failure = failure.AuthResponse;
    }

    public override void Dispose()
    {
        // The embedded configs and the model's config manager are static and would otherwise reach
        // the next test.
        ProcessState.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_redirected_login_is_stored_keeps_the_device_token_and_logs_no_secret()
    {
        var token = _authenticator.CurrentAuthData.Token!;

        LogIn("""{"response":302,"location":"http://localhost/second"}""", Welcome);

        Assert.Equal(["/auth", "/second"], _posts.Select(post => post.Configuration.Uri.AbsolutePath));
        Assert.Equal(["token", "statUserId", "statData"], _posts[1].Parameters!.Keys);
        Assert.Equal(3, _authenticator.CurrentAuthData.ConfigsVersion);
        // A relaunch sees only what was stored: user, device token and port come back, while
        // ConfigsVersion falls from 3 to 0.
        var relaunched = Launch().CurrentAuthData;
        Assert.Equal(
            ("7", token, 5, 0),
            (relaunched.UserId, relaunched.Token, relaunched.Port, relaunched.ConfigsVersion)
        );
        Assert.All([token, "game-secret", DeviceInfo.UniqueId], AssertNotLogged);

        // Invalidating drops the game token and port but keeps the user id.
        _authenticator.InvalidateAuth();
        Assert.True(_authenticator.CurrentAuthData is { UserId: "7", GameToken: null, Port: 0 });
    }

    [Theory]
    [InlineData(null, AuthStatus.Error, "HTTP Code:200 Unknown error")]
    [InlineData("null", AuthStatus.Error, "Response body has incorrect format")]
    [InlineData(
        """{"gameToken":"game-secret","gamePort":"x"}""",
        AuthStatus.Error,
        "Response body has incorrect format"
    )]
    [InlineData("""{"response":302}""", AuthStatus.Error, "Redirect loop detected.")]
    [InlineData("""{"response":302,"location":"nowhere"}""", AuthStatus.Error, "System.UriFormatException")]
    [InlineData("""{"response":426}""", AuthStatus.UpgradeRequired, "Upgrade required")]
    [InlineData("""{"response":503,"maintenanceTill":9}""", AuthStatus.Maintenance, "")]
    public void Every_bad_answer_ends_in_one_failure(string? answer, AuthStatus status, string message)
    {
        LogIn(answer);

        Assert.Equal(status, _failure?.Status);
        // Only the start is compared, because an exception's text goes on after its type name.
        Assert.StartsWith(message, _failure?.ErrorMessage ?? "");
        AssertNotLogged("game-secret");
    }

    [Fact]
    public void The_servers_delay_is_kept_without_asking_it()
    {
        LogIn("""{"response":401,"retryAfter":5000}""");
        Host.Run(2);
        // This call is refused before anything is sent, so Welcome stays in the queue, and the
        // LogIn without answers further down receives it. Of the 5000 ms delay 2 s have passed,
        // which leaves about 3; the tolerance covers the frames that LogIn steps.
        LogIn(Welcome);

        Assert.Equal("Request throttled", _failure?.ErrorMessage);
        Assert.Equal(3, _failure!.RetryAfterSeconds, tolerance: 0.1);

        Host.Run(3.1);
        LogIn();
        Assert.Equal("7", _authenticator.CurrentAuthData.UserId);
    }

    [Fact]
    public void Unreadable_stored_data_counts_as_absent_and_is_not_quoted()
    {
        // A text where Port needs a number makes the whole record unreadable. The token then
        // equals a freshly generated one, which works because GenerateToken gives the same value
        // on each call here.
        PlayerSettingsManager.SaveRawAuthData("""{"Port":"game-secret"}""");

        Assert.Equal(Authenticator.GenerateToken(), Launch().CurrentAuthData.Token);
        Assert.Single(Errors);
        AssertNotLogged("game-secret");
    }

    [Fact]
    public void What_is_kept_for_a_user_follows_an_account_switch_and_forgives_damage()
    {
        var storage = new UserSettingsStorage(new PlayerPrefsSettingsStorage(), _authenticator);
        var timers = new PerUser<ClientTimers>(() => new(storage), storage);
        var slots = new MapSlotVisualDataStorage(storage);
        Assert.Throws<InvalidOperationException>(() => timers.Value);
        // Keys begin with the user id, so this damage concerns user 8 only and stays unnoticed
        // until that user logs in.
        Preferences.Set("8_ClientTimersKey", "{damaged");
        Preferences.Set("8_MapSlotVisualData_ford", "{damaged");

        LogIn(Welcome);
        timers.Value.TrySetTimer("offer", 60);
        // A running timer is not replaced. Had the 1 s won over the 60 s, the check after 59 s at
        // the end would find it expired.
        timers.Value.TrySetTimer("offer", 1);
        slots.Set("ford", new(IsTitleVisible: false, "ford.secret", null));
        LogIn(Welcome.Replace("\"7\"", "\"8\""));
        Assert.True(timers.Value.IsTimerExpired("offer"));
        Assert.Null(slots.Get("ford"));
        // One error for each damaged entry, the timers and the slot; both then count as empty.
        Assert.Equal(2, Errors.Count(error => error.Contains("is unreadable and is ignored")));

        LogIn(Welcome);
        Host.Run(59);
        Assert.False(timers.Value.IsTimerExpired("offer"));
        Assert.Equal("ford.secret", slots.Get("ford")?.AltPopupTitleId);
    }

    void IHttpRequestSender.Send(HttpRequest request, Action<HttpResponse> responseCallback)
    {
        _posts.Add(request);
        // The answer is posted and not given inside Send, so the caller has returned before it
        // arrives. The body is taken from the queue only at delivery, in the order LogIn added
        // them.
        MainThread.Post(() => responseCallback(new(request, 200, _answers.Dequeue(), null)));
    }

    private Authenticator Launch()
    {
        var bus = new ServiceBus();
        _ = new AuthNetworkClient(bus, this);
        return new Authenticator(bus, new StatDataProvider(bus, new PlayerPrefsSettingsStorage()));
    }

    private void LogIn(params List<string?> answers)
    {
        answers.ForEach(_answers.Enqueue);
        _authenticator.StartAuthentication();
        // Three frames are enough for a redirect, which needs two requests and two posted answers.
        Host.Step(3);
    }

    /// <summary>
    /// Looks through the exception text as well as the message, since a parser's exception may
    /// quote its input.
    /// </summary>
    private void AssertNotLogged(string secret) =>
        Assert.DoesNotContain(Logged, entry => (entry.Message + entry.ExceptionString).Contains(secret));
}

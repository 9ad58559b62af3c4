namespace Veltrane.Journeys;

/// <summary>A scripted play test: the whole game, signed in as the test user, in one of the proving grounds.</summary>
public abstract class PlayTest
{
    private const int ExitSeconds = 30;
    private static readonly ILog Log = LogManager.GetLogger<PlayTest>();

    public static string TestUserToken => ClientSettings.TestUserToken;

    protected static void Run<TTest>(Playthrough game, string locationId, Action test)
    {
        Setup(game, typeof(TTest).Name);
        try
        {
            LoadLocation(game, locationId);
            test();
        }
        finally
        {
            Preferences.DeleteAll();
            Log.Info($"Teared down test of {typeof(TTest).Name}");
        }
    }

    /// <summary>The leave button needs no way out, so the avatar first finds its own way to the border.</summary>
    protected static void ExitLocation(Playthrough game, MPoint border, Action? check = null)
    {
        AddWallDebug();
        var deadline = Time.Real + TimeSpan.FromSeconds(ExitSeconds);
        InteractionManager.Instance.StartAutoLocationExit(border);
        Watch(() => Services.Game.Avatar.Position.SqDistance(border) > MathHelper.Square(1500));
        (
            Stage.Find<ExitLocationController>()
            ?? SceneObject.Spawn(nameof(ExitLocationController), null).Add<ExitLocationController>()
        ).ExitLocation();
        Watch(() => Services.Game.CurrentLocation is not null);
        game.UntilLoaded();

        void Watch(Func<bool> isOnItsWay)
        {
            for (; isOnItsWay(); game.Step())
            {
                Assert.True(Time.Real < deadline, $"Exit should be found within {ExitSeconds} seconds");
                check?.Invoke();
            }
        }
    }

    private static void Setup(Playthrough game, string name)
    {
        Log.Info($"Setting up test of {name}");
        // The server comes first: with it the test gets its own data folder, whose preferences these are.
        _ = game.Server;
        Preferences.DeleteAll();
        Authenticate(TestUserToken);
        AcceptPrivacyPolicy();
        ChooseTestServer();
        Preferences.Save();
    }

    /// <summary>As the test users' window does it, so that the next sign-in presents this token.</summary>
    private static void Authenticate(string token) => AuthWindow.StoreToken(token);

    private static void AcceptPrivacyPolicy() => PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion = true;

    private static void ChooseTestServer() =>
        PlayerSettingsManager.Storage.Set("ClientAuthUrl", ConfigConstants.DevAuthUrls["Test"]);

    private static void AddWallDebug() => SceneObject.Spawn(nameof(WallDebug), null, new WallDebug());

    private static void LoadLocation(Playthrough game, string locationId)
    {
        game.Start();
        Assert.Equal(TestUserToken, Services.Authenticator.CurrentAuthData.Token);
        LoaderTools.StartLoading(
            LoaderTools.CheatLoadLocationSteps([], locationId),
            "playtestEnterLocation",
            LoaderToolsOptions.LoadingScreen
        );
        game.UntilLoaded();
        Assert.Equal(locationId, game.Location.Config.Key);
    }
}

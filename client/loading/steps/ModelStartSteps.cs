namespace Veltrane.Client.Loading;

/// <summary>The server's answer about the player, as the steps after the request read it.</summary>
public sealed class UserInfoData(IBoxWrapper<UserInfoMessage> answer)
{
    /// <summary>When the last upload was made, in the server's Unix seconds.</summary>
    public long LastSaveTime => answer.Get().LastSaveTime;

    public Role Role => (Role)answer.Get().Role;
    public IDecoder StateDecoder => field ??= JsonDecoder.Parse(answer.Get().State);
}

/// <summary>Returns every service to how it starts, which drops the queued uploads and every reason to pause.</summary>
public sealed class ServicesReinitializer : InstantLoader
{
    protected override void Run()
    {
        // A location that a dropped run was entering must not go on being built into the next record.
        MainThreadQueue.Clear();
        Services.Close();
        Services.Initialize();
        Services.Reset();
    }
}

/// <summary>Makes the unpacked files the game's configuration.</summary>
public sealed class ConfigurationCommitter : LoaderBase
{
    public override void Start()
    {
        try
        {
            Globals.Instance.Commit();
            IsComplete = true;
        }
        catch (Exception failure)
        {
            Error = new LoaderError(failure.ToString());
        }
    }
}

/// <summary>Reads the large tables now, rather than in the middle of play. A broken one is left for its first use.</summary>
public sealed class PrewarmConfigsLoader : LoaderBase
{
    public override void Process()
    {
        try
        {
            var tables = Globals.Configs;
            _ = new object[]
            {
                tables.BonusTable,
                tables.ItemTable,
                tables.LocationTable,
                tables.AchievementTable,
                tables.QuestTable,
                tables.InteractionTable,
                tables.RecipeTable,
                tables.BubbleTable,
                tables.CutsceneTable,
            };
        }
        catch (Exception failure)
        {
            EngineLog.Error("Can't prewarm configs", failure);
        }

        IsComplete = true;
    }
}

/// <summary>Sets the model's clock to where the saved record left it.</summary>
public sealed class TicksInitializer(UserInfoData userInfo) : InstantLoader
{
    protected override void Run() =>
        Services.TickService.InitializeWithTicks(userInfo.StateDecoder.DecodeLongOrDefault("Ticks", 0));
}

/// <summary>What the sign-in says about an account.</summary>
[Flags]
public enum UserFlags : long
{
    /// <summary>Its analytics events are only logged.</summary>
    MuteStatistics = 1,
}

/// <summary>Builds the model from the saved record.</summary>
public sealed class InitGameModel(UserInfoData userInfo) : LoaderBase, INotificationListener, IDisposable
{
    public override float GetProgress => 1;

    public override void Start()
    {
        NotificationCenter.AddListener(Services.Game, this);
        UserRoleManager.Instance.SetUserRole(userInfo.Role);
        Services.ModelService.ProcessCommand(new InitGameCommand(userInfo.StateDecoder));
        if (((UserFlags)Services.Authenticator.CurrentAuthData.Flags).HasFlag(UserFlags.MuteStatistics))
            StatisticsSink.Current = new LoggingStatistics();

        Platform.Track("Login", []);
    }

    public void OnNotification(object sender, INotificationContainer container) =>
        IsComplete |= container.Has<NotificationInitialized>();

    public void Dispose() => NotificationCenter.RemoveListener(Services.Game, this);
}

/// <summary>Runs the script that every primary loading ends with; it also sets up a new player.</summary>
public sealed class LoaderPrimaryBonusStep() : InstantLoader(progress: 1)
{
    protected override void Run()
    {
        if (Globals.Configs.Constants.PrimaryLoaderBonusIdRef is { } bonus)
            Processor.Instance.Execute(bonus);
    }
}

/// <summary>Runs a client script, which is looked up only then: an earlier step may have brought newer tables.</summary>
public class ExecuteClientBonus(Func<ClientBonusConfig?> clientBonus) : InstantLoader
{
    protected sealed override void Run()
    {
        if (clientBonus() is { } bonus)
            ClientProcessor.Instance.Execute(bonus);
    }
}

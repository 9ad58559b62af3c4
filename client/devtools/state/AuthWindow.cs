namespace Veltrane.Client.DevTools;

/// <summary>A button for one of this device's test accounts.</summary>
public sealed class UserSwitch
{
    [Setting]
    public int Number { get; init; }

    [Setting]
    public Button SwitchButton { get; init; } = null!;
}

/// <summary>Switches between the test accounts of this device, and wipes the current one.</summary>
public sealed class AuthWindow : AbstractWindow<AuthWindowSetup>
{
    private static readonly ILog Log = LogManager.GetLogger<AuthWindow>();

    [Setting]
    internal Button _reset = null!;

    [Setting]
    internal Button _confirmReset = null!;

    [Setting]
    internal UserSwitch[] _userSwitches = [];

    private bool _waitingForSaveDone;

    /// <summary>Has the next authentication present this token and nothing else.</summary>
    public static void StoreToken(string token)
    {
        PlayerSettingsManager.SaveRawAuthData(
            PlainJson.Write(new AuthenticationData(null, token, null, null, 0, 0, 0, null))
        );
        if (ServicesFacade.IsInitialized)
            Services.Authenticator.InvalidateAuth();
    }

    public void SwitchToDefaultUser() => SetAuthToken(Authenticator.GenerateToken());

    public void SwitchUser(int number) => SetAuthToken($"{Authenticator.GenerateToken()}_{number}");

    public void SetAuthToken(string token)
    {
        StoreToken(token);
        Reload("userswitch");
    }

    public void RequestReset() => (_reset.SceneObject.Active, _confirmReset.SceneObject.Active) = (false, true);

    public void ConfirmReset()
    {
        var user = Services.Game.User;
        var place = Globals.Configs.MapSlotTable[user.MapMovement.StandSlot() ?? ""].LocationIdRef.Required();
        var fileName = LocationLib.GetFirstAvailableGenerator(place.GeneratorIdRef.Required());
        var location = JsonText.ParseObject(
            File.ReadAllText(SafePath.Combine(ConfigConstants.LocationsWorkFolder, $"{fileName}.json"))
        );
        location["LocationId"] = location["StorageKey"] = place.Key;

        ProtocolMessage.ResetMessageCounter();
        var upload = new JObject
        {
            ["User"] = new JObject { ["Nickname"] = user.Nickname, ["Home"] = JValue.CreateNull() },
            ["CurrentLocation"] = location,
            ["CommandName"] = "SaveState",
            ["MessageId"] = 1,
        };
        Services.SaveStateService.Save(SaveStateCommand.HackFromJson(upload, Services.TickService.CurrentTimestamp));
        _waitingForSaveDone = true;
    }

    protected override bool Init(AuthWindowSetup setup) => true;

    protected override void OnCreate()
    {
        foreach (var account in _userSwitches)
            account.SwitchButton.Clicked += () => SwitchUser(account.Number);
    }

    protected override void Update()
    {
        if (!_waitingForSaveDone || Services.SaveStateService.IsSaving)
            return;

        _waitingForSaveDone = false;
        Log.Info($"User {Services.Authenticator.CurrentAuthData.UserId} has been reset");
        Reload("userreset");
    }

    private static void Reload(string context)
    {
        Services.Status.PrimaryLoaderDone = false;
        LoaderTools.PrimaryLoading(context);
    }
}

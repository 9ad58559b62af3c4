namespace Veltrane.Client.Loading;

/// <summary>Asks the server for another nickname, behind the throbber.</summary>
public static class ChangeNicknameTools
{
    private const float RefusalSeconds = 3;

    private static readonly Dictionary<string, string> NicknameErrorMessages = new()
    {
        ["nickname-invalid"] = "invalidNickname",
        ["nickname-notunique"] = "duplicateNickname",
    };

    /// <summary>The notices of the names that the server refuses.</summary>
    public static IEnumerable<string> RefusalKeys => NicknameErrorMessages.Values;

    /// <summary>Tells the player why a name was refused. False when the error is about something else.</summary>
    public static bool TryExplain(ErrorMessage error)
    {
        if (error.Code is null || !NicknameErrorMessages.TryGetValue(error.Code, out var key))
            return false;

        InterfaceController.Instance.ShowPopupWindowWithLocalization(key, RefusalSeconds);
        return true;
    }

    /// <summary>The run ends when the new name has arrived, or quietly when the server refuses it.</summary>
    public static void StartLoading(string nickname)
    {
        var request = new LoadingParallel("requestInParallel")
        {
            new NotificationWaiterLoader(NotificationNicknameChanged.NotificationName).Wrap10(),
            LoaderTools.RequestLoader(new ChangeNicknameCommand(nickname)),
        };
        var run = new LoadingAny("changeNicknameMain")
        {
            request,
            new TimeoutLoader(LoaderTools.ResponseTimeout),
            new MuteServerErrorLoader(),
        };
        LoaderTools.StartLoading(new LoaderDecoratorThrobber(run), "changeNickname", LoaderToolsOptions.Unseen);
    }
}

namespace Veltrane.Client.Loading;

/// <summary>Asks the server for another nickname, behind the throbber.</summary>
public static class ChangeNicknameTools
{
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

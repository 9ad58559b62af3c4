using System.Net.Sockets;

namespace Veltrane.Client.Loading;

/// <summary>Queues an upload of the player's record and location.</summary>
public sealed class SaveStateLoader : InstantLoader
{
    protected override void Run() => Services.SaveStateService.SaveCurrentState();
}

/// <summary>Waits until every upload has been accepted. One missed acknowledgement is forgiven.</summary>
public sealed class SaveStateWaiterLoader : LoaderBase, IDisposable
{
    private bool _hasMissedAcceptance;

    public override string Name => "SaveStateWaitLoader";

    /// <summary>Tells the failures of the network from all others, since they get different windows.</summary>
    public static ILoaderError FromException(Exception? exception) =>
        exception switch
        {
            SocketException socket => new LoaderTcpNetworkError(
                $"{socket.Message} errorCode: {socket.SocketErrorCode}"
            ),
            GSAcceptTimeoutException => new LoaderTcpNetworkError($"GSAcceptTimeoutException: {exception.Message}"),
            _ => new LoaderErrorWithException(exception),
        };

    public override void Start()
    {
        Services.SaveStateService.FailCallback += OnUploadFailed;
        Process();
    }

    public override void Process()
    {
        if (Services.SaveStateService.IsSaveTimeout)
            Error = new LoaderTcpNetworkError("SaveStateService timeout");
        else
            IsComplete = !Services.SaveStateService.IsSaving;
    }

    public void Dispose() => Services.SaveStateService.FailCallback -= OnUploadFailed;

    private void OnUploadFailed(Exception failure)
    {
        if (failure is GSAcceptTimeoutException && !_hasMissedAcceptance)
            _hasMissedAcceptance = true;
        else
            Error = FromException(failure);
    }
}

/// <summary>Gives the uploads some time to leave, and then goes on whether they have or not.</summary>
public sealed class WaitSaveDoneLoader() : DelayLoader(nameof(WaitSaveDoneLoader), TimeSpan.FromSeconds(30))
{
    public override float GetProgress => 1;

    public override void Process()
    {
        base.Process();
        IsComplete |= !Services.SaveStateService.IsSaving;
    }
}

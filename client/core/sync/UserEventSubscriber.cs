/*
 * Handles four kinds of server message through the handlers that Reset subscribes and Close
 * removes. Restarts and tick increases act at once and journals go to the command executor, but
 * raid reports pass through a queue that is drained only while Services.Status.IsRecordCurrent is
 * set. The game's NotificationInitialized sets that flag and releases the reports held so far.
 * Popups and confirmations take a second queue, which UpdateService empties when LoaderManager is
 * not loading.
 */
namespace Veltrane.Client.Core;

/// <summary>Carries out what the server pushes, and shows the popups that the model asks for once nothing is loading.</summary>
public sealed class UserEventSubscriber(GameServer gameServer) : AbstractService, INotificationListener
{
    private const float PopupSeconds = 3;

    private static readonly ILog Log = LogManager.GetLogger<UserEventSubscriber>();

    private readonly GameServer _gameServer = gameServer ?? throw new ArgumentNullException(nameof(gameServer));
    private readonly Queue<RaidCloseMessage> _undeliveredLetters = new();
    private readonly Queue<INotification> _queuedNotifications = new();

    public override void Reset()
    {
        _gameServer.Subscribe<RaidCloseMessage>(OnRaidClose);
        _gameServer.Subscribe<ExecuteJournalMessage>(OnExecuteJournal);
        _gameServer.Subscribe<RestartGameMessage>(OnRestartGame);
        _gameServer.Subscribe<IncreaseTicksMessage>(OnIncreaseTicks);
        NotificationCenter.AddListener(Services.Game, this);
    }

    public override void Close()
    {
        _gameServer.Unsubscribe<RaidCloseMessage>(OnRaidClose);
        _gameServer.Unsubscribe<ExecuteJournalMessage>(OnExecuteJournal);
        _gameServer.Unsubscribe<RestartGameMessage>(OnRestartGame);
        _gameServer.Unsubscribe<IncreaseTicksMessage>(OnIncreaseTicks);
        NotificationCenter.RemoveListener(Services.Game, this);
    }

    public override void UpdateService()
    {
        // The loading test comes first and is repeated for each entry, so nothing is taken off
        // during a load, and a load begun by one entry leaves the rest queued.
        while (!LoaderManager.IsLoading && _queuedNotifications.TryDequeue(out var notification))
        {
            // A popup whose TextId is null is taken off the queue without opening a popup window.
            if (notification is NotificationShowPopup { TextId: { } textId })
                InterfaceController.Instance.ShowPopupWindowWithLocalization(textId, PopupSeconds);
            else if (notification is NotificationShowConfirmation confirmation)
                InterfaceController.OpenPanel(new WindowSetupDialog(confirmation.Config));
        }
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationInitialized>())
        {
            // Set before the delivery, so that reports arriving from now on no longer wait. Two
            // reports held during a load become letters here, in order of arrival, and a third
            // becomes one as soon as it comes.
            Services.Status.IsRecordCurrent = true;
            DeliverLetters();
        }

        // One of each a delivery: more would only hide each other.
        if (container.Find<NotificationShowPopup>() is { } popup)
            _queuedNotifications.Enqueue(popup);
        // Queued after the popup, so a delivery with both shows the popup first.
        if (container.Find<NotificationShowConfirmation>() is { } confirmation)
            _queuedNotifications.Enqueue(confirmation);
    }

    private static void OnExecuteJournal(ExecuteJournalMessage journal) =>
        Services.CommandExecutorService.ProcessCommand(
            new ExecuteJournalCommand(journal.Id ?? "", journal.Commands, journal.ThrowExceptions)
        );

    private static void OnRestartGame(RestartGameMessage restart) =>
        Services.GameLifecycleService.Restart(restart.Hard);

    private static void OnIncreaseTicks(IncreaseTicksMessage increase) =>
        Services.TickService.Clock.Ticks += increase.Ticks;

    private void OnRaidClose(RaidCloseMessage raid)
    {
        // The message waits, not the letter: building one takes ids from the record's counter.
        _undeliveredLetters.Enqueue(raid);
        // The new report is queued even when the record is current, so it cannot overtake one
        // still held.
        if (Services.Status.IsRecordCurrent)
            DeliverLetters();
    }

    private void DeliverLetters()
    {
        // Each report leaves the queue before it is read, so one that throws is not met again and
        // the loop goes on to the next.
        while (_undeliveredLetters.TryDequeue(out var raid))
        {
            try
            {
                Services.Game.User.Inbox.Add(new Letter(RaidLetter.TypeName, raid.MessageDecoder));
            }
            catch (Exception failure)
            {
                // Held reports are read in the middle of a loading, which a malformed one must not fail.
                Log.Error(failure, "The report of a raid is unreadable and is dropped");
            }
        }
    }
}

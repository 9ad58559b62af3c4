namespace Veltrane.Client.Core;

/// <summary>Keeps the plans for notices while the game runs, and hands them to the device when it goes away.</summary>
public sealed class LocalNotificationService : AbstractService, INotificationListener, IEncodable
{
    private const string EntriesKey = "NotificationEntries";

    private static readonly ILog Log = LogManager.GetLogger<LocalNotificationService>();

    private readonly ILocalNotificationPlatform _platform = new LocalNotificationPlatformAndroid();
    private readonly PerUser<Dictionary<string, LocalNotificationEntry>> _notificationEntries = new(() => []);

    private Dictionary<string, LocalNotificationEntry> Entries => _notificationEntries.Value;

    public override void Initialize()
    {
        _platform.Initialize();
        NotificationCenter.AddListener(Services.Game, this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationLocalSet plan)
                SetNotification(new(plan.Id, plan.Config, plan.FireTickAt, plan.Tag));
            else if (notification is NotificationLocalUnset unset)
                UnsetNotification(unset.Id);
            else if (notification is NotificationInitialized)
                LoadNotifications(PlayerPrefsWrapper.LoadLocalNotifications());
        }
    }

    public void SetNotification(LocalNotificationEntry entry) => Entries[entry.Id] = entry;

    public void UnsetNotification(string id) => Entries.Remove(id);

    public void UnsetAllByTag(string? tag) => RemoveWhere(entry => entry.Tag == tag);

    /// <summary>Takes back what the device was given, since the player has returned.</summary>
    public void CancelNotifications() => _platform.CancelAll();

    public void Encode(IEncoder encoder) => encoder.Encode(EntriesKey, Entries);

    public void LoadNotifications(IDecoder? decoder)
    {
        if (decoder is null)
            return;

        Entries.Clear();
        try
        {
            foreach (var (name, saved) in decoder.DecodeDictionaryOrEmpty(EntriesKey))
            {
                if (LocalNotificationEntry.Decode(saved) is { } entry)
                    Entries[name] = entry;
                else
                    Log.Warn($"The stored notification '{name}' is of a kind that is no longer configured");
            }
        }
        catch (Exception failure)
        {
            // The stored text outlasts the launch, so it would fail every loading from now on.
            Log.Error(failure, "The stored notifications are unreadable and are ignored");
            Entries.Clear();
        }
    }

    /// <summary>Stores the plans and hands them to the device. Before a record is loaded, the stored ones stand.</summary>
    public void SaveAndSend()
    {
        if (!Services.Status.IsRecordCurrent)
            return;

        PlayerPrefsWrapper.SaveLocalNotifications(this);
        SendStoredNotifications();
    }

    /// <summary>Schedules one notice of each kind that the player wants, at the latest time planned for that kind.</summary>
    public void SendStoredNotifications()
    {
        var now = Services.Game.Ticks;
        RemoveWhere(entry => entry.FireTickAt <= now);
        Dictionary<string, LocalNotificationEntry> latest = [];
        foreach (var entry in Entries.Values)
        {
            // On equal ticks the later plan wins.
            if (!latest.TryGetValue(entry.Config.Key.Required(), out var other) || entry.FireTickAt >= other.FireTickAt)
                latest[entry.Config.Key.Required()] = entry;
        }

        foreach (var (kind, entry) in latest)
        {
            if (!PlayerPrefsWrapper.PushSettings.IsPushAvailable(kind))
                continue;

            var seconds = (float)(entry.FireTickAt - now) / Globals.Configs.Units.TicksPerSecond;
            SetNotification(entry.Config, Time.LocalNow.AddSeconds(seconds));
        }
    }

    /// <param name="config">The notice's texts and colour.</param>
    /// <param name="fireTime">On the device's local clock.</param>
    public void SetNotification(LocalNotificationConfig? config, DateTime fireTime)
    {
        if (config is null)
            return;

        _platform.SetNotification(config, fireTime);
        Log.Debug($"Has set notification '{config.Key}' at {fireTime}");
    }

    private void RemoveWhere(Predicate<LocalNotificationEntry> matches)
    {
        foreach (var (id, entry) in Entries)
        {
            if (matches(entry))
                Entries.Remove(id);
        }
    }
}

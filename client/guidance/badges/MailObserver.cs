namespace Veltrane.Client.Guidance;

/// <summary>Counts the entries of the endless bag that the player has not seen.</summary>
public sealed class MailObserver : AbstractService
{
    /// <summary>Despite its name, it holds the ids that have been seen.</summary>
    public const string SettingsKey = "UnreadLetters";

    private const char SettingsSeparator = ',';

    private readonly IPlayerSettingsStorage _settingsStorage;
    private readonly PerUser<HashSet<string>> _viewedLetters;
    private readonly UserListener _endlessBagListener;

    public MailObserver(IPlayerSettingsStorage settingsStorage)
    {
        _settingsStorage = settingsStorage ?? throw new ArgumentNullException(nameof(settingsStorage));
        _viewedLetters = new(LoadViewedLetters, settingsStorage);
        _endlessBagListener = new(OnEndlessBagNotification, static user => user.EndlessBag)
        {
            UserLoaded = UpdateNewLettersCount,
        };
    }

    public event Action? NewLettersCountChanged;

    public int NewLettersCount { get; set; }

    private static EndlessBag Bag => Services.Game.User.EndlessBag;

    public override void Reset()
    {
        _endlessBagListener.Restart();
        NewLettersCount = 0;
        _viewedLetters.Forget();
    }

    public override void Close() => _endlessBagListener.StopListen();

    public bool IsViewed(string entryId) => _viewedLetters.Value.Contains(entryId);

    /// <summary>Marks everything in the bag as seen.</summary>
    public void SetViewed()
    {
        var isAnyNew = false;
        foreach (var entry in Bag.Entries)
            isAnyNew |= _viewedLetters.Value.Add(entry.Id);
        if (isAnyNew)
            UpdateNewLettersCount();
    }

    private void OnEndlessBagNotification(INotificationContainer container)
    {
        foreach (var added in container.All<NotificationAddItemToEndlessBag>())
            if (added.EntryId is { } id)
                _viewedLetters.Value.Remove(id);
        if (container.Has<NotificationAddItemToEndlessBag>())
            UpdateNewLettersCount();
    }

    private void UpdateNewLettersCount()
    {
        _viewedLetters.Value.RemoveWhere(static id => Bag.GetEntryById(id) is null);
        _settingsStorage.Set(SettingsKey, string.Join(SettingsSeparator, _viewedLetters.Value));

        var count = Bag.Entries.Count(entry => !IsViewed(entry.Id));
        if (count == NewLettersCount)
            return;
        NewLettersCount = count;
        NewLettersCountChanged?.Invoke();
    }

    private HashSet<string> LoadViewedLetters() =>
        [
            .. _settingsStorage.GetString(SettingsKey)?.Split(SettingsSeparator, StringSplitOptions.RemoveEmptyEntries)
                ?? [],
        ];
}

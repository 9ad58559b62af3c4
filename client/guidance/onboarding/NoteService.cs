namespace Veltrane.Client.Guidance;

/// <summary>Shows short notes, each only until the player has read it.</summary>
public sealed class NoteService(IPlayerSettingsStorage settingsStorage)
{
    private readonly IPlayerSettingsStorage _settingsStorage =
        settingsStorage ?? throw new ArgumentNullException(nameof(settingsStorage));

    public static string GetSettingsKey(string key) => $"NoteRead_{key}";

    /// <summary>A note that an open panel keeps from showing stays unread. The panel has no room for the title.</summary>
    public void TryShowNote(
        string key,
        string description,
        string? title,
        UI.HintAction action,
        HintIcon icon,
        UIColor uiColor,
        bool setRead
    )
    {
        var settingsKey = GetSettingsKey(key);
        if (_settingsStorage.GetInt(settingsKey) > 0 || InterfaceController.AnyPanelOpened())
            return;

        InterfaceController.OpenPanel(new HintPanelSetup(description, action, icon, uiColor, HintPosition.Bottom));
        if (setRead)
            _settingsStorage.Set(settingsKey, 1);
    }

    public void SetNoteUnread(string key) => _settingsStorage.DeleteKey(GetSettingsKey(key));
}

/*
 * Binds a switch to the stored setting of one notification id. SetContent gives the row its id,
 * state and title; from then on OnChanged stores each change under that id and recolours the
 * background.
 */
namespace Veltrane.Client.UI;

/// <summary>The switch for one kind of notification.</summary>
public sealed class UIPushSettingElement : Component
{
    [Setting]
    internal Image _background = null!;

    [Setting]
    internal Color _selectedColor;

    [Setting]
    internal Color _deselectedColor;

    [Setting]
    internal AbstractRadioBox _checker = null!;

    [Setting]
    internal Label _title = null!;

    private string _notificationId = "";

    public void SetContent(string notificationId)
    {
        // The id is set before the switch, because a change raised by SetSelected would be stored
        // under whatever id the row holds then.
        SceneObject.Name = _notificationId = notificationId;
        _checker.SetSelected(PlayerPrefsWrapper.PushSettings.IsPushAvailable(notificationId));
        // Without a config for the id, the title keeps its template text.
        if (Globals.Configs.LocalNotificationTable.Find(notificationId) is { } config)
            _title.Text = config.SettingTitle;
    }

    protected override void OnCreate() => _checker.OnValueChanged += OnChanged;

    private void OnChanged(bool isSelected, bool isClicked)
    {
        PlayerPrefsWrapper.PushSettings.SetPushSetting(_notificationId, isSelected);
        _background.Color = isSelected ? _selectedColor : _deselectedColor;
    }
}

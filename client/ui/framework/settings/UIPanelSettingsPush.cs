/*
 * Builds one switch row for each configured kind of notification and remembers the settings as
 * they stood. The rows store their changes themselves, so closing by any way but Cancel keeps
 * them; Cancel first restores the remembered settings.
 */
namespace Veltrane.Client.UI;

/// <summary>The choice of notifications. Each change is stored at once, and cancelling puts the old ones back.</summary>
public sealed class UIPanelSettingsPush : AbstractWindow<UISetupPanelSettingsPush>
{
    [Setting]
    internal Button[] _close = [];

    [Setting]
    internal Button _save = null!;

    [Setting]
    internal Transform _rootTransform = null!;

    [Setting]
    internal UIPushSettingElement _rowTemplate = null!;

    /// <summary>
    /// The settings as Init found them, by notification id, for Cancel to restore.
    /// </summary>
    private Dictionary<string, bool> _backup = [];

    public void Cancel()
    {
        PlayerPrefsWrapper.PushSettings.RestoreFrom(_backup);
        Close();
    }

    protected override bool Init(UISetupPanelSettingsPush setup)
    {
        var constants = Globals.Configs.NotificationConstants;
        LocalNotificationConfig?[] kinds =
        [
            constants.EnergyIsFullNotificationIdRef,
            constants.MapMoveNotificationIdRef,
            .. constants.LocationNotificationsList,
        ];

        // Rows left from the template or an earlier filling would otherwise stay beside the new
        // ones.
        _rootTransform.DestroyChildren();
        // OfType also drops the nulls, so a reference missing from the config gives no row.
        foreach (var kind in kinds.OfType<LocalNotificationConfig>())
            _rowTemplate.Instantiate(_rootTransform).SetContent(kind.Key.Required());
        _backup = PlayerPrefsWrapper.PushSettings.GetCurrentSettings();
        return true;
    }
}

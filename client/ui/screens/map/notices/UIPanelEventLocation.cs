/*
 * Init stores the slot and its config, then fills the texts, the picture and the timer from them.
 * Afterwards Update refreshes the timer on the frames that UILib.IsFrame30 picks, and a language
 * change, listened for only while the panel is enabled, rewrites texts and timer. Show ends by
 * closing the window.
 */
namespace Veltrane.Client.UI;

/// <summary>Announces a place that has just appeared on the map.</summary>
public sealed class UIPanelEventLocation : AbstractWindow<EventLocationSetup>
{
    [Setting]
    internal Label _title = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal Image _locationArt = null!;

    [Setting]
    internal SceneObject _timerContainer = null!;

    [Setting]
    internal Label _timerText = null!;

    private ISlotInfo? _slot;
    private LocationInfoWindowConfig? _config;

    /// <summary>Takes the camera to the place.</summary>
    public void Show()
    {
        // When no slot is found only the camera move is skipped; the window closes either way.
        if (Services.MapSlotService.Find(_slot?.SlotId) is { } slot)
            CameraManager.Instance?.PointSmooth(slot.Transform.Position);
        Close();
    }

    /// <summary>A timer that has run out keeps its last text.</summary>
    public void UpdateTimer()
    {
        var seconds = _slot is null ? null : MapTime.SecondsLeft(_slot.MapSlotConfig);
        _timerContainer.Active = seconds is not null;
        // Null seconds have hidden the container above. Zero leaves it visible but fails this
        // test, as null does, so the text is not rewritten.
        if (seconds > 0)
            _timerText.Text = LocalizationLib.LocalizeTimeHHMMorMMSS(seconds.Value);
    }

    protected override bool Init(EventLocationSetup setup)
    {
        (_slot, _config) = (setup.MapSlot, setup.Config);
        // The texts and the timer read the two fields, so these must be set first.
        WriteTexts();
        var art = _slot.LocationConfig?.BackgroundResourceIdRef;
        _locationArt.SceneObject.Active = art is not null;
        _locationArt.Sprite = ResourcesManager.GetSprite(art) ?? _locationArt.Sprite;
        UpdateTimer();
        return true;
    }

    protected override void OnEnable() => Services.Bus.Subscribe<EventLanguageChanged>(OnLanguageChanged);

    protected override void OnDisable() => Services.Bus.Unsubscribe<EventLanguageChanged>(OnLanguageChanged);

    protected override void Update()
    {
        if (UILib.IsFrame30())
            UpdateTimer();
    }

    /// <summary>A language chosen while the notice is open has it written again in that language.</summary>
    private void OnLanguageChanged(EventLanguageChanged _)
    {
        WriteTexts();
        UpdateTimer();
    }

    private void WriteTexts()
    {
        if (_config is not null)
            (_title.Text, _description.Text) = (_config.Title, _config.Description);
    }
}

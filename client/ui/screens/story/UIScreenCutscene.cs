/*
 * Init decides once whether the cutscene gets a countdown, and Update swaps that for the skip
 * button when the time is up and loading is complete. After the swap _isDelay is false, and Update
 * does nothing until the next Init.
 */
namespace Veltrane.Client.UI;

/// <summary>Stands over a cutscene with a countdown, and then with the button that skips it.</summary>
public sealed class UIScreenCutscene : AbstractScreenSetupable<CutsceneScreenSetup>
{
    public const string DefaultSkipText = "skip";

    [Setting]
    internal SceneObject _skipDelay = null!;

    [Setting]
    internal Label _skipDelayText = null!;

    [Setting]
    internal UIButtonText _skipButton = null!;

    private bool _isDelay;
    private float _delayFinishTime;
    private long? _shownSeconds;

    /// <summary>
    /// An instantiated location counts as loaded even while the loader still reports loading.
    /// </summary>
    private static bool IsLoadingComplete =>
        !LoaderManager.IsLoading || LocationController.Instance is { IsInstantiationCompleted: true };

    /// <summary>Only stops the cutscene: whoever plays it closes the screen.</summary>
    public static void CloseScreen()
    {
        if (Services.CutsceneClientService.IsCutsceneActive)
            Services.CutsceneClientService.StopCutscene();
        else if (Services.CutsceneService.IsCutsceneActive)
            Services.CutsceneService.StopCutscene(true);
    }

    protected override void OnCreate() => _skipButton.SetContent(CloseScreen);

    protected override bool Init(CutsceneScreenSetup setup)
    {
        var config = setup.Config;
        _skipButton.SetVisibility(false);
        // If this comes out false, Update returns at once, so neither the countdown nor the button
        // appears.
        _skipDelay.Active = _isDelay =
            !Services.CutsceneClientService.IsCutsceneLoadingOrPlaying && !config.IsUnskippable;
        if (!_isDelay)
            return true;

        // The cast keeps fractions: 90 ticks at 60 per second would give 1.5 seconds.
        _delayFinishTime = Time.UnscaledSeconds + (float)config.MinDuration / Globals.Configs.Units.TicksPerSecond;
        UpdateCountdown();
        _skipButton.SetText(
            config.CustomSkipButtonText is { Length: > 0 } own ? own : Localization.Get(DefaultSkipText)
        );
        return true;
    }

    protected override void Update()
    {
        if (!_isDelay)
            return;

        _isDelay = Time.UnscaledSeconds < _delayFinishTime || !IsLoadingComplete;
        _skipButton.SetVisibility(!_isDelay);
        // Once loading is over only the clock can hold the delay, so Update does not draw a
        // countdown below zero.
        _skipDelay.Active = _isDelay && !LoaderManager.IsLoading;
        if (_skipDelay.Active)
            UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        // The cast drops the fraction, so 4.9 seconds left are shown as 4.
        var seconds = (long)(_delayFinishTime - Time.UnscaledSeconds);
        if (seconds != _shownSeconds)
            (_skipDelayText.Text, _shownSeconds) = (
                LocalizationLib.LocalizeTimeMMSS(seconds, useColon: false),
                seconds
            );
    }
}

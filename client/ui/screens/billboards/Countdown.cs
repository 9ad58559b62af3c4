namespace Veltrane.Client.UI;

/// <summary>The seconds until an object's triggered behaviour ends, in colours that grow more urgent.</summary>
/// <remarks>It does not stop at zero: the object is expected to be gone by then.</remarks>
public sealed class Countdown : StatusDisplay
{
    [Setting]
    internal Label _countdownText = null!;

    /// <summary>From the largest threshold down.</summary>
    [Setting]
    internal List<Stage> _stages = [];

    private long? _finishAt;
    private long? _shownSeconds;

    protected override void OnSetVisible(bool isVisible) => _countdownText.SceneObject.Active = isVisible;

    protected override void Update()
    {
        // A behaviour has no start until it first runs, which can be later than the view's first frame.
        if (_finishAt is null && Model?.Behaviour is TriggeredBehaviour { StartAt: >= 0 } behaviour)
            _finishAt = behaviour.StartAt + behaviour.Config.Duration;
        if (_finishAt is not { } finishAt)
            return;

        SetVisible(true);
        var seconds = HudTexts.CountdownTo(finishAt);
        if (seconds != _shownSeconds)
            _countdownText.Text = $"{_shownSeconds = seconds}";
        Paint(finishAt - Services.Game.Ticks);
    }

    private void Paint(long ticksLeft)
    {
        var second = Globals.Configs.Units.TicksPerSecond;
        foreach (var (threshold, colors) in _stages)
        {
            if (threshold >= ticksLeft)
                continue;
            _countdownText.Color = colors.Evaluate((float)(ticksLeft % second) / second);
            return;
        }
    }

    /// <summary>The colours that each second runs through while more than so many ticks are left.</summary>
    public sealed record Stage(int Threshhold, Gradient TextColorAnimation);
}

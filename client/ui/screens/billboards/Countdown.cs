namespace Veltrane.Client.UI;

/// <summary>The seconds until an object's triggered behaviour ends, in colours that grow more urgent.</summary>
/// <remarks>It does not stop at zero: the object is expected to be gone by then.</remarks>
public sealed class Countdown : StatusDisplay
{
    [Setting]
    internal VisualizationTarget _visualizationTarget;

    [Setting]
    internal Label _countdownText = null!;

    /// <summary>From the largest threshold down.</summary>
    [Setting]
    internal List<Stage> _stages = [];

    private long _finishAt;
    private bool _isInitialized;
    private long? _shownSeconds;
    private int _currentStage;

    /// <summary>What the countdown counts down to.</summary>
    public enum VisualizationTarget
    {
        BehaviourDuration,
    }

    protected override void Update()
    {
        if (!_isInitialized && !TryInitialize())
            return;

        var seconds = HudTexts.CountdownTo(_finishAt);
        if (seconds != _shownSeconds)
            _countdownText.Text = $"{_shownSeconds = seconds}";
        Paint(_finishAt - Services.Game.Ticks);
    }

    private bool TryInitialize()
    {
        // A behaviour has no start until it first runs, which can be later than the view's first frame: counted
        // from before its start, the countdown would read the whole age of the world below zero.
        if (
            _visualizationTarget != VisualizationTarget.BehaviourDuration
            || Model?.Behaviour is not TriggeredBehaviour { StartAt: >= 0 } behaviour
        )
            return false;

        _finishAt = behaviour.StartAt + behaviour.Config.Duration;
        _countdownText.SceneObject.Active = true;
        SetVisible(true);
        return _isInitialized = true;
    }

    private void Paint(long ticksLeft)
    {
        // The stages run from the largest threshold down, and a stage once reached is never left for an earlier one.
        var stage = _currentStage;
        while (stage < _stages.Count && _stages[stage].Threshhold >= ticksLeft)
            stage++;
        if (stage == _stages.Count)
            return;

        _currentStage = stage;
        var second = Globals.Configs.Units.TicksPerSecond;
        _countdownText.Color = _stages[_currentStage].TextColorAnimation.Evaluate((float)(ticksLeft % second) / second);
    }

    /// <summary>The colours that each second runs through while more than so many ticks are left.</summary>
    public sealed record Stage(int Threshhold, Gradient TextColorAnimation);
}

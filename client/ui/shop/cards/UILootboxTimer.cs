/*
 * Compares the ticks left on each update with whether the inner timer is visible, so that
 * visibility itself remembers the last state. The events are raised only when this state flips,
 * after the visibility is set; SetContent runs the same step at once.
 */
namespace Veltrane.Client.UI;

/// <summary>Counts down an offer's timer, and is hidden while that does not run.</summary>
public sealed class UILootboxTimer : Component
{
    [Setting]
    internal UITimer _timer = null!;

    private TimerConfig? _timerConfig;

    public event Action? OnTimerSet;
    public event Action? OnTimerExpired;

    public void SetContent(ShopOfferConfig offer)
    {
        _timerConfig = offer.GetComponent<ShopOfferTimerViewConfig>()?.TimerIdRef;
        Update();
    }

    protected override void Update()
    {
        var ticksLeft = OfferTimers.TicksLeft(_timerConfig, Services.Game.Ticks);
        var (wasRunning, isRunning) = (_timer.IsVisible(), ticksLeft > 0);
        if (isRunning)
            _timer.SetContents(ticksLeft / Globals.Configs.Units.TicksPerSecond);
        if (isRunning == wasRunning)
            return;

        _timer.SetVisibility(isRunning);
        (isRunning ? OnTimerSet : OnTimerExpired)?.Invoke();
    }
}

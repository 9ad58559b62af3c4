namespace Veltrane.Client.Scene;

/// <summary>What the controllers of rain, splashes, sky, light and sun share: a switch, timed setters and one gradual change.</summary>
public abstract class WeatherPartController : Component
{
    public bool IsEnabled { get; set; }

    private protected ValueTweens Tweened { get; } = new();

    public abstract void SetEnable(bool isEnable);

    protected override void OnDestroy() => Tweened.StopAll();

    private protected void SwitchObject(bool isOn) => SceneObject.Active = IsEnabled = isOn;

    /// <summary>Ends the change under way where it stands, and begins another; one that takes no time is a single whole step.</summary>
    private protected void Change(float seconds, Action<float> step, bool endsSwitchedOff = false)
    {
        StopAllCoroutines();
        if (seconds == 0)
            step(1);
        else
            StartCoroutine(Gradually());

        IEnumerable<Wait> Gradually()
        {
            // No last step sets the exact end: the values stay up to a frame short of it.
            for (var elapsed = 0f; elapsed <= seconds; elapsed += Time.Delta)
            {
                step(elapsed / seconds);
                yield return Wait.NextFrame;
            }
            if (endsSwitchedOff)
                SetEnable(false);
        }
    }
}

namespace Veltrane.Client.Guidance;

/// <summary>Times a hint's dimmer: when it comes, whether a press sends it away, and how often it comes back.</summary>
public abstract class AbstractFaderElement : Component, IPointerDownHandler
{
    /// <summary>The enabled elements, each of which may be dimming the screen.</summary>
    private static readonly List<AbstractFaderElement> Live = [];

    private double _cooldownTill;
    private int _fadeCount;

    protected static FaderConfig? FaderConfig => Services.HintService.ActiveHint?.FaderConfig;

    public abstract void ShowFader();

    public abstract void HideFader();

    public abstract bool IsFaderActive();

    public void OnPointerDown(PointerEvent pointer) => GiveWay();

    /// <summary>
    /// An item taken up in its hole and carried out of it is put down where the dimmer lies, and the drop goes to what
    /// is under the pointer: a dimmer that a press would send away goes as the carrying begins, as it would for the
    /// press, so that the drop reaches the cell beneath it. One that blocks input stays, and the drop with it.
    /// </summary>
    public static void GiveWayToCarrying()
    {
        foreach (var fader in Live)
        {
            if (fader.IsFaderActive())
                fader.GiveWay();
        }
    }

    private void GiveWay()
    {
        if (FaderConfig is not { BlockInput: false } config)
            return;

        HideFader();
        _fadeCount++;
        _cooldownTill = Time.RealSeconds + config.DelaySeconds;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        (_cooldownTill, _fadeCount) = (Time.RealSeconds + (FaderConfig?.InitialDelaySeconds ?? 0), 0);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        HideFader();
    }

    protected override void Update()
    {
        if (FaderConfig is not { } config)
        {
            // The next hint may point at the same element without a dimmer, and then no press would send this one away.
            if (IsFaderActive())
                HideFader();
        }
        else if (
            Time.RealSeconds >= _cooldownTill
            && !IsFaderActive()
            && (config.IgnoreInputForShow || !UILib.IsScreenTouched)
            && (config.FadeCount < 1 || _fadeCount <= config.FadeCount)
        )
        {
            ShowFader();
        }
    }
}

namespace Veltrane.Client.Guidance;

/// <summary>Times a hint's dimmer: when it comes, whether a press sends it away, and how often it comes back.</summary>
public abstract class AbstractFaderElement : Component, IPointerDownHandler
{
    private double _cooldownTill;
    private int _fadeCount;

    protected static FaderConfig? FaderConfig => Services.HintService.ActiveHint?.FaderConfig;

    public abstract void ShowFader();

    public abstract void HideFader();

    public abstract bool IsFaderActive();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (FaderConfig is not { BlockInput: false } config)
            return;

        HideFader();
        _fadeCount++;
        _cooldownTill = Time.RealSeconds + config.DelaySeconds;
    }

    protected override void OnEnable() =>
        (_cooldownTill, _fadeCount) = (Time.RealSeconds + (FaderConfig?.InitialDelaySeconds ?? 0), 0);

    protected override void OnDisable() => HideFader();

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

/*
 * Creates one CustomRainSplashRenderer for each splash style and moves their shared values from
 * one weather's settings to the next. ChangeValues is the main path: it matches the renderers to
 * the styles, captures the present values and blends from them through Change. The values live in
 * the renderers, so while there are none the properties read zero or clear and setting them has no
 * effect. _isInitialised records that ChangeValues has set the splashes up, and SetEnable builds
 * them only while it is false.
 */
namespace Veltrane.Client.Scene;

/// <summary>Keeps a renderer for each style of splash. Its properties read the first of them and write to all.</summary>
public sealed class CustomRainSplashController : WeatherPartController
{
    public const string RendererName = "Rain Splash Renderer";

    [Setting]
    internal bool _isSetupOnAwake;

    private readonly List<CustomRainSplashRenderer> _renderers = [];
    private bool _isInitialised;

    [Setting]
    public RainSplashSettings? Settings { get; internal set; }

    [Setting]
    public WeatherDepthCamera DepthCamera { get; internal set; } = null!;

    public int MaxSprites
    {
        get => First?.MaxSprites ?? 0;
        set => SetAll(value, static (each, now) => each.MaxSprites = now);
    }
    public float SplashAreaStart
    {
        get => First?.AreaStart ?? 0;
        set => SetAll(value, static (each, now) => each.AreaStart = now);
    }
    public float SplashAreaLength
    {
        get => First?.AreaLength ?? 0;
        set => SetAll(value, static (each, now) => each.AreaLength = now);
    }
    public float SplashScale
    {
        get => First?.SplashScale ?? 0;
        set => SetAll(value, static (each, now) => each.SplashScale = now);
    }
    public float SplashScaleVarience
    {
        get => First?.ScaleVariance ?? 0;
        set => SetAll(value, static (each, now) => each.ScaleVariance = now);
    }
    public float SplashItensity
    {
        get => First?.SplashItensity ?? 0;
        set => SetAll(value, static (each, now) => each.SplashItensity = now);
    }
    public float SplashSurfaceOffset
    {
        get => First?.SurfaceOffset ?? 0;
        set => SetAll(value, static (each, now) => each.SurfaceOffset = now);
    }
    public Color TintColor
    {
        get => First?.TintColor ?? Color.Clear;
        set => SetAll(value, static (each, now) => each.TintColor = now);
    }

    private CustomRainSplashRenderer? First => _renderers is [var first, ..] ? first : null;

    public void ChangeValuesToSettings() => ChangeValues(Settings, 0);

    /// <summary>Without settings the splashes thin out and end.</summary>
    public void ChangeValues(RainSplashSettings? settings, float durationSec)
    {
        var styles = settings?.RainSplashArtSet?.Styles ?? [];
        // Ends at once when there is neither time to fade nor a style to show, or when there are
        // neither new nor current settings. A fade-out sets Settings to null, so a second call
        // without settings also ends here instead of starting the fade again.
        if ((durationSec <= 0 && styles.Count == 0) || (settings ?? Settings) is not { } guide)
        {
            SetEnable(false);
            return;
        }

        // SetEnable(true) would not do: before the first set-up it calls back into this method.
        SwitchObject(true);
        (DepthCamera.UsesDepthTexture, Settings, _isInitialised) = (guide.IsUseDepthTexture, settings, true);
        // A fade-out keeps the renderers that it has, as they are what thins out.
        if (settings is not null)
            Restyle(styles);
        // Read after Restyle, so that the start comes from the renderers about to be driven; new
        // ones give their own initial values.
        var from = Capture();
        // Without settings the duration is above zero here, as the check above took the rest. That
        // matters because Change switches off only at the end of a gradual change, not after a
        // single step.
        Change(durationSec, t => Blend(from, settings, t), endsSwitchedOff: settings is null);
    }

    /// <summary>
    /// Switching on may still end in off: the first set-up calls ChangeValues with no duration,
    /// which switches off again when Settings has no styles.
    /// </summary>
    public override void SetEnable(bool isEnable)
    {
        SwitchObject(isEnable);
        if (!isEnable)
            ClearRenderers();
        else if (!_isInitialised)
            ChangeValuesToSettings();
    }

    /// <summary>Switches off, so that switching on again rebuilds the splashes.</summary>
    public void Reset()
    {
        SetEnable(false);
        // Switching off destroys the renderers but leaves this flag set, and SetEnable(true) would
        // then build nothing.
        _isInitialised = false;
    }

    /// <summary>
    /// The tween runs in floats and is rounded: 25.6 on the way from 0 to 100 becomes 26 sprites.
    /// </summary>
    public void SetMaxSprites(int value, float durationSec) =>
        Tweened.Move(MaxSprites, value, durationSec, now => MaxSprites = Maths.RoundToInt(now));

    public void SetSplashAreaStart(int value, float durationSec) =>
        Tweened.Move(SplashAreaStart, value, durationSec, now => SplashAreaStart = now);

    public void SetSplashAreaLength(int value, float durationSec) =>
        Tweened.Move(SplashAreaLength, value, durationSec, now => SplashAreaLength = now);

    public void SetSplashScale(int value, float durationSec) =>
        Tweened.Move(SplashScale, value, durationSec, now => SplashScale = now);

    public void SetSplashScaleVarience(int value, float durationSec) =>
        Tweened.Move(SplashScaleVarience, value, durationSec, now => SplashScaleVarience = now);

    public void SetSplashItensity(int value, float durationSec) =>
        Tweened.Move(SplashItensity, value, durationSec, now => SplashItensity = now);

    public void SetSplashSurfaceOffset(int value, float durationSec) =>
        Tweened.Move(SplashSurfaceOffset, value, durationSec, now => SplashSurfaceOffset = now);

    protected override void OnCreate()
    {
        if (!_isSetupOnAwake)
            return;
        ClearRenderers();
        ChangeValuesToSettings();
    }

    private void SetAll<T>(T value, Action<CustomRainSplashRenderer, T> set)
    {
        foreach (var renderer in _renderers)
            set(renderer, value);
    }

    private void ClearRenderers()
    {
        // The type given is the base class, so child renderers that are not in the list go too.
        Transform.DestroyChildren<RainSplashRenderer>();
        _renderers.Clear();
    }

    private void Restyle(List<SplashStyle> styles)
    {
        // With an equal count the renderers are reused and keep their values, so the blend carries
        // on from what is seen. Styles are then paired with them by position.
        if (styles.Count != _renderers.Count)
        {
            ClearRenderers();
            _renderers.AddRange(
                styles.Select(_ => SceneObject.Spawn(RendererName, this).Add<CustomRainSplashRenderer>())
            );
        }
        foreach (var (renderer, style) in _renderers.Zip(styles))
            renderer.SetStyle(style);
    }

    private RainSplashSettings Capture() =>
        new()
        {
            SplashCount = MaxSprites,
            SplashAreaStart = SplashAreaStart,
            SplashAreaLength = SplashAreaLength,
            SplashScale = SplashScale,
            SplashScaleVarience = SplashScaleVarience,
            SplashIntensity = SplashItensity,
            SplashSurfaceOffset = SplashSurfaceOffset,
            SplashTintColor = TintColor,
        };

    private void Blend(RainSplashSettings from, RainSplashSettings? to, float t)
    {
        // The cast cuts off the fraction: from 100 to 0 at t = 0.254 the count is 74.6, which
        // gives 74 sprites.
        MaxSprites = (int)float.Lerp(from.SplashCount, to?.SplashCount ?? 0, t);
        SplashItensity = float.Lerp(from.SplashIntensity, to?.SplashIntensity ?? 0, t);
        // With no target only count and intensity fall to zero; area, size and tint stay, so the
        // last splashes do not shrink or shift.
        if (to is null)
            return;
        SplashAreaStart = float.Lerp(from.SplashAreaStart, to.SplashAreaStart, t);
        SplashAreaLength = float.Lerp(from.SplashAreaLength, to.SplashAreaLength, t);
        SplashScale = float.Lerp(from.SplashScale, to.SplashScale, t);
        SplashScaleVarience = float.Lerp(from.SplashScaleVarience, to.SplashScaleVarience, t);
        SplashSurfaceOffset = float.Lerp(from.SplashSurfaceOffset, to.SplashSurfaceOffset, t);
        TintColor = Color.Lerp(from.SplashTintColor, to.SplashTintColor, t);
    }
}

/*
 * Fades one rain into another by writing shader values to the renderer's overrides and a volume to
 * the audio source. ChangeValues is the main path: it captures the current values, switches
 * everything on, swaps the textures at once and hands Change a callback that runs Blend for a
 * given t. The property setters are where values reach the renderer, so Blend and the tweened Set
 * methods share that route. SetEnable and OnCreate can enter the same path with a duration of 0,
 * using the settings stored at that time.
 */
namespace Veltrane.Client.Scene;

/// <summary>Drives the falling rain and its sound.</summary>
public sealed class RainController : WeatherPartController
{
    [Setting]
    internal MeshRenderer? _meshRenderer;

    [Setting]
    internal AudioSource? _audioSource;

    [Setting]
    internal RainSettings? _rainSettings;

    [Setting]
    internal bool _isSetupOnAwake;

    /// <summary>
    /// Set by the first ChangeValues that gets past its early return, and not cleared again; from
    /// then on SetEnable(true) just switches the parts on and leaves the values as they stand.
    /// </summary>
    private bool _isInitialised;

    /// <summary>
    /// The value is kept here as well as sent, so the getter works without a renderer and reads 0
    /// until the first write.
    /// </summary>
    public float RainNearIntensity
    {
        get;
        set => Write("_NearDensity", field = value);
    }
    public float RainFarIntensity
    {
        get;
        set => Write("_FarDensity", field = value);
    }
    public float RainNearSpeed
    {
        get;
        set => Write("_NearRainSpeed", field = value);
    }
    public float RainFarSpeed
    {
        get;
        set => Write("_FarRainSpeed", field = value);
    }
    public float Turbulence
    {
        get;
        set => Write("_Turbulence", field = value);
    }
    public float TurbulenceSpeed
    {
        get;
        set => Write("_TurbulenceSpeed", field = value);
    }
    public Texture? RainNearTexture
    {
        get;
        set => WriteLayer("_NearTex", "_NearTex_ST", field = value, NearTiling);
    }
    public Texture? RainFarTexture
    {
        get;
        set => WriteLayer("_FarTex", "_FarTex_ST", field = value, FarTiling);
    }
    /// <summary>
    /// Texture and tiling are sent together from either setter, so their order doesn't matter: a
    /// tiling set before there is a texture is stored, and goes out when the texture arrives.
    /// </summary>
    public float NearTiling
    {
        get;
        set => WriteLayer("_NearTex", "_NearTex_ST", RainNearTexture, field = value);
    }
    public float FarTiling
    {
        get;
        set => WriteLayer("_FarTex", "_FarTex_ST", RainFarTexture, field = value);
    }
    public Color TintColor
    {
        get;
        set
        {
            field = value;
            _meshRenderer?.Overrides.Set("_TintColor", value);
        }
    }
    public float RainSoundVolume
    {
        get => _audioSource?.Volume ?? 0;
        set => _audioSource?.Volume = value;
    }
    public bool Sound => _audioSource is { Enabled: true };

    public void ChangeValuesToSettings() => ChangeValues(_rainSettings, 0);

    /// <summary>Without settings the rain thins out and ends.</summary>
    public void ChangeValues(RainSettings? settings, float durationSec)
    {
        // Rain can fade out if it is on and has time to: ChangeValues(null, 2) on enabled rain
        // goes on to Blend, while a duration of 0, or rain that is already off, ends here.
        if (settings is null && (durationSec <= 0 || !IsEnabled))
        {
            SetEnable(false);
            return;
        }

        // Rain that was off shows nothing, so its layers and sound rise from nothing; the rest moves from where it stands.
        var from = Capture();
        // Read before Switch(true) turns things on; read after it, rain that was off could count
        // as full strength and jump in instead of rising.
        var strength = IsEnabled ? 1 : 0;
        Switch(true);
        (_rainSettings, _isInitialised) = (settings, true);
        (RainNearTexture, RainFarTexture) = (settings?.RainNearTexture, settings?.RainFarTexture);
        Change(durationSec, t => Blend(from, strength, settings, t), endsSwitchedOff: settings is null);
    }

    public override void SetEnable(bool isEnable)
    {
        Switch(isEnable);
        // If the stored settings are null, this comes back through ChangeValues to
        // SetEnable(false), so the rain ends switched off and the recursion stops there.
        if (isEnable && !_isInitialised)
            ChangeValuesToSettings();
    }

    public void SetEnableSound(bool isEnable) => _audioSource?.Enabled = isEnable;

    // These four act at once for a target of nothing, whatever the duration.
    public void SetRainNearIntensity(float intensity, float durationSec) =>
        Tweened.Move(RainNearIntensity, intensity, intensity > 0 ? durationSec : 0, now => RainNearIntensity = now);

    public void SetRainFarIntensity(float intensity, float durationSec) =>
        Tweened.Move(RainFarIntensity, intensity, intensity > 0 ? durationSec : 0, now => RainFarIntensity = now);

    public void SetRainNearSpeed(float speed, float durationSec) =>
        Tweened.Move(RainNearSpeed, speed, speed > 0 ? durationSec : 0, now => RainNearSpeed = now);

    public void SetRainFarSpeed(float speed, float durationSec) =>
        Tweened.Move(RainFarSpeed, speed, speed > 0 ? durationSec : 0, now => RainFarSpeed = now);

    public void SetTintColor(Color color, float durationSec) =>
        Tweened.Move(TintColor, color, durationSec, now => TintColor = now);

    public void SetTurbulence(float turbulence, float durationSec) =>
        Tweened.Move(Turbulence, turbulence, durationSec, now => Turbulence = now);

    public void SetTurbulenceSpeed(float speed, float durationSec) =>
        Tweened.Move(TurbulenceSpeed, speed, durationSec, now => TurbulenceSpeed = now);

    public void SetNearTiling(float tiling, float durationSec) =>
        Tweened.Move(NearTiling, tiling, durationSec, now => NearTiling = now);

    public void SetFarTiling(float tiling, float durationSec) =>
        Tweened.Move(FarTiling, tiling, durationSec, now => FarTiling = now);

    public void SetRainSoundVolume(float volume, float durationSec) =>
        Tweened.Move(RainSoundVolume, volume, durationSec, now => RainSoundVolume = now);

    protected override void OnCreate()
    {
        if (_isSetupOnAwake)
            ChangeValuesToSettings();
    }

    /// <summary>
    /// Keeps object, sound and renderer in step. A sound muted through SetEnableSound is therefore
    /// turned on again by the next ChangeValues with settings.
    /// </summary>
    private void Switch(bool isOn)
    {
        SwitchObject(isOn);
        SetEnableSound(isOn);
        _meshRenderer?.Enabled = isOn;
    }

    /// <summary>
    /// A fixed starting point is needed because Blend overwrites the same properties it would
    /// otherwise read back. The textures are left out, as they are swapped and not blended.
    /// </summary>
    private RainSettings Capture() =>
        new()
        {
            RainNearIntensity = RainNearIntensity,
            RainFarIntensity = RainFarIntensity,
            RainNearSpeed = RainNearSpeed,
            RainFarSpeed = RainFarSpeed,
            TintColor = TintColor,
            Turbulence = Turbulence,
            TurbulenceSpeed = TurbulenceSpeed,
            NearTiling = NearTiling,
            FarTiling = FarTiling,
            RainSoundVolume = RainSoundVolume,
        };

    private void Blend(RainSettings from, float fromStrength, RainSettings? to, float t)
    {
        // With fromStrength 0 and a target of 0.506, t = 0.5 gives 0.253, whatever density was
        // stored; without settings the target is 0.
        RainNearIntensity = float.Lerp(from.RainNearIntensity * fromStrength, to?.RainNearIntensity ?? 0, t);
        RainFarIntensity = float.Lerp(from.RainFarIntensity * fromStrength, to?.RainFarIntensity ?? 0, t);
        RainSoundVolume = float.Lerp(from.RainSoundVolume * fromStrength, to?.RainSoundVolume ?? 0, t);
        // Speed, tint, turbulence and tiling hold still while the rain ends, so it thins out
        // without changing its look.
        if (to is null)
            return;
        RainNearSpeed = float.Lerp(from.RainNearSpeed, to.RainNearSpeed, t);
        RainFarSpeed = float.Lerp(from.RainFarSpeed, to.RainFarSpeed, t);
        TintColor = Color.Lerp(from.TintColor, to.TintColor, t);
        Turbulence = float.Lerp(from.Turbulence, to.Turbulence, t);
        TurbulenceSpeed = float.Lerp(from.TurbulenceSpeed, to.TurbulenceSpeed, t);
        NearTiling = float.Lerp(from.NearTiling, to.NearTiling, t);
        FarTiling = float.Lerp(from.FarTiling, to.FarTiling, t);
    }

    private void Write(string name, float value) => _meshRenderer?.Overrides.Set(name, value);

    // A layer without a texture keeps the last one, which is how rain is still seen while it ends.
    private void WriteLayer(string textureName, string tilingName, Texture? texture, float tiling)
    {
        if (texture is not null)
            _meshRenderer?.Overrides.Set(textureName, texture).Set(tilingName, new Vector4(tiling, tiling, tiling, 1));
    }
}

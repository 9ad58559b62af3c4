/*
 * Blends the sky material towards the values of a SkyboxSettings and turns its clouds on or off
 * through a shader keyword. ChangeValues makes the settings' material both the scene's skybox and
 * the target of SkyMaterial, sets the clouds, and then passes Change a callback that runs Blend
 * from a copy of that material. Order matters there: the material has to be in place before the
 * clouds are set, and the clouds before Blend, which reads IsCloudsEnabled. The single Set methods
 * tween one value from where it stands, and those for cloud values do nothing while clouds are
 * off.
 */
namespace Veltrane.Client.Scene;

/// <summary>Puts the weather's sky over the scene, and drives its gradient and its clouds.</summary>
public sealed class SkyboxController : WeatherPartController
{
    public const string CloudsKeyword = "CLOUDS";

    [Setting]
    internal SkyboxSettings? _skyboxSettings;

    [Setting]
    internal bool _isSetupOnAwake;

    private bool _isInitialised;

    public SkyMaterialController SkyMaterial { get; } = new();
    public bool IsCloudsEnabled { get; private set; }

    private SkyMaterialController Sky => SkyMaterial;
    /// <summary>
    /// Null while clouds are off, so that a cloud setter's ?. skips the whole call, its arguments
    /// included, and no tween is started.
    /// </summary>
    private ValueTweens? CloudsTweened => IsCloudsEnabled ? Tweened : null;

    /// <summary>
    /// Lighting.Current.Skybox is not touched here, so this changes what the setters work on and
    /// not which sky the scene is given.
    /// </summary>
    public void SetSkyboxMaterial(Material? material) => Sky.Material = material;

    public void ChangeValuesToSettings() => ChangeValues(_skyboxSettings, 0);

    /// <summary>Without settings, or without a material in them, the scene keeps the sky that it has.</summary>
    public void ChangeValues(SkyboxSettings? settings, float durationSec)
    {
        // Rejected settings are not stored, so _skyboxSettings and _isInitialised stay as they
        // were.
        if (settings?.SkyboxMaterial is not { } material)
        {
            SetEnable(false);
            return;
        }

        SwitchObject(true);
        (_skyboxSettings, _isInitialised) = (settings, true);
        Lighting.Current.Skybox = Sky.Material = material;
        SetEnableClouds(settings.IsEnableClouds);
        if (IsCloudsEnabled)
            Sky.CloudTexture = settings.CloudNoiseTexture;
        // The copy holds the starting values still while Blend writes to Sky. It is taken from the
        // incoming material, so the blend starts from that material's own values and not from
        // those of the sky before it.
        var from = new SkyMaterialController(material.Copy());
        Change(durationSec, t => Blend(from, settings, t));
    }

    /// <summary>
    /// Until settings have been accepted, enabling loads the stored ones; if those have no
    /// material, the call comes back as SetEnable(false) and the object ends off. Later enables put
    /// the settings' material back, which replaces one given through SetSkyboxMaterial.
    /// </summary>
    public override void SetEnable(bool isEnable)
    {
        SwitchObject(isEnable);
        if (isEnable && !_isInitialised)
            ChangeValuesToSettings();
        else if (isEnable && Sky.Material is not null && _skyboxSettings is not null)
            Sky.Material = _skyboxSettings.SkyboxMaterial;
    }

    /// <summary>
    /// Without a material the ?. skips the argument too, so IsCloudsEnabled keeps its old value
    /// rather than recording a state that no material has.
    /// </summary>
    public void SetEnableClouds(bool isEnable) => Sky.Material?.SetKeyword(CloudsKeyword, IsCloudsEnabled = isEnable);

    public void SetSkyUpperColor(Color color, float durationSec) =>
        Tweened.Move(Sky.SkyUpperColor, color, durationSec, now => Sky.SkyUpperColor = now);

    public void SetSkyMiddleColor(Color color, float durationSec) =>
        Tweened.Move(Sky.SkyMiddleColor, color, durationSec, now => Sky.SkyMiddleColor = now);

    public void SetSkyLowerColor(Color color, float durationSec) =>
        Tweened.Move(Sky.SkyLowerColor, color, durationSec, now => Sky.SkyLowerColor = now);

    public void SetGradientFadeBegin(float value, float durationSec) =>
        Tweened.Move(Sky.GradientFadeBegin, value, durationSec, now => Sky.GradientFadeBegin = now);

    public void SetGradientFadeLength(float value, float durationSec) =>
        Tweened.Move(Sky.GradientFadeLength, value, durationSec, now => Sky.GradientFadeLength = now);

    public void SetSkyMiddlePosition(float value, float durationSec) =>
        Tweened.Move(Sky.SkyMiddlePosition, value, durationSec, now => Sky.SkyMiddlePosition = now);

    /// <summary>
    /// CloudBegin and CloudColor have no counterpart in SkyboxSettings, so Blend leaves them alone
    /// and their own setters are how this class changes them.
    /// </summary>
    public void SetCloudBegin(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudBegin, value, durationSec, now => Sky.CloudBegin = now);

    public void SetCloudTextureTiling(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudTiling, value, durationSec, now => Sky.CloudTiling = now);

    public void SetCloudColor(Color color, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudColor, color, durationSec, now => Sky.CloudColor = now);

    public void SetCloudDensity(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudDensity, value, durationSec, now => Sky.CloudDensity = now);

    public void SetCloudSpeed(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudSpeed, value, durationSec, now => Sky.CloudSpeed = now);

    public void SetCloudDirection(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudDirection, value, durationSec, now => Sky.CloudDirection = now);

    public void SetCloudHeight(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudHeight, value, durationSec, now => Sky.CloudHeight = now);

    public void SetCloudColor1(Color color, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudColor1, color, durationSec, now => Sky.CloudColor1 = now);

    public void SetCloudColor2(Color color, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudColor2, color, durationSec, now => Sky.CloudColor2 = now);

    public void SetCloudFadePosition(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudFadePosition, value, durationSec, now => Sky.CloudFadePosition = now);

    public void SetCloudFadeAmount(float value, float durationSec) =>
        CloudsTweened?.Move(Sky.CloudFadeAmount, value, durationSec, now => Sky.CloudFadeAmount = now);

    protected override void OnCreate()
    {
        if (_isSetupOnAwake)
            ChangeValuesToSettings();
    }

    private void Blend(SkyMaterialController from, SkyboxSettings to, float t)
    {
        Sky.SkyUpperColor = Color.Lerp(from.SkyUpperColor, to.SkyUpperColor, t);
        Sky.SkyMiddleColor = Color.Lerp(from.SkyMiddleColor, to.SkyMiddleColor, t);
        Sky.SkyLowerColor = Color.Lerp(from.SkyLowerColor, to.SkyLowerColor, t);
        // The horizon settings feed the gradient's fade: from 0 to a start of -0.3, t = 0.5 gives
        // a GradientFadeBegin of -0.15.
        Sky.GradientFadeBegin = float.Lerp(from.GradientFadeBegin, to.HorizonTrasitionStart, t);
        Sky.GradientFadeLength = float.Lerp(from.GradientFadeLength, to.HorizonTransitionLength, t);
        Sky.SkyMiddlePosition = float.Lerp(from.SkyMiddlePosition, to.SkyMiddleColorPosition, t);
        if (!IsCloudsEnabled)
            return;
        Sky.CloudTiling = float.Lerp(from.CloudTiling, to.CloudTextureTiling, t);
        Sky.CloudDensity = float.Lerp(from.CloudDensity, to.CloudDensity, t);
        Sky.CloudSpeed = float.Lerp(from.CloudSpeed, to.CloudSpeed, t);
        Sky.CloudDirection = float.Lerp(from.CloudDirection, to.CloudDirection, t);
        Sky.CloudHeight = float.Lerp(from.CloudHeight, to.CloudHeight, t);
        Sky.CloudColor1 = Color.Lerp(from.CloudColor1, to.CloudColor1, t);
        Sky.CloudColor2 = Color.Lerp(from.CloudColor2, to.CloudColor2, t);
        Sky.CloudFadePosition = float.Lerp(from.CloudFadePosition, to.CloudFadePosition, t);
        Sky.CloudFadeAmount = float.Lerp(from.CloudFadeAmount, to.CloudFadeAmount, t);
    }
}

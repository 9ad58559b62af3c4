/*
 * Holds the end values for SkyboxController.ChangeValues, which moves the gradient from the
 * material's own values to these and, when clouds are wanted, does the same for the cloud values.
 */
namespace Veltrane.Client.Scene;

/// <summary>One sky: a gradient of three colours and, if it is wanted, a layer of cloud.</summary>
public sealed class SkyboxSettings : Asset
{
    /// <summary>
    /// Needed for the settings to take effect: with null here ChangeValues switches the
    /// controller's object off and uses none of the other values.
    /// </summary>
    [Setting]
    public Material? SkyboxMaterial { get; set; }

    [Setting]
    public Color SkyUpperColor { get; set; } = Color.Rgb(0x2C2260);

    [Setting]
    public Color SkyMiddleColor { get; set; } = Color.White;

    [Setting]
    public Color SkyLowerColor { get; set; } = Color.Rgb(0xE3C882);

    [Setting]
    public float SkyMiddleColorPosition { get; set; } = 0.5f;

    [Setting]
    public float HorizonTrasitionStart { get; set; } = -0.3f;

    [Setting]
    public float HorizonTransitionLength { get; set; } = 1;

    /// <summary>
    /// While this is false, the cloud texture and the cloud values below are ignored.
    /// </summary>
    [Setting]
    public bool IsEnableClouds { get; set; }

    [Setting]
    public Texture? CloudNoiseTexture { get; set; }

    [Setting]
    public float CloudDensity { get; set; } = 0.25f;

    [Setting]
    public float CloudTextureTiling { get; set; } = 0.55f;

    [Setting]
    public float CloudSpeed { get; set; } = 0.1f;

    [Setting]
    public float CloudDirection { get; set; } = 0.1f;

    [Setting]
    public float CloudHeight { get; set; } = 0.1f;

    [Setting]
    public Color CloudColor1 { get; set; } = Color.White;

    [Setting]
    public Color CloudColor2 { get; set; } = Color.White;

    [Setting]
    public float CloudFadePosition { get; set; } = 0.7f;

    [Setting]
    public float CloudFadeAmount { get; set; } = 0.75f;
}

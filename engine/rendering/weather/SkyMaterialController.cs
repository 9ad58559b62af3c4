/*
 * Turns a sky shader's named values into typed properties and keeps no copy of them. Each getter
 * reads through Values, which picks the current material or, without one, the shader defaults.
 * Each setter writes straight to the material, or drops the value when there is none. Getter and
 * setter must use the same property name, since a mismatch compiles and the value written would
 * not be read back.
 */
namespace Veltrane.Engine.Rendering;

/// <summary>Reads and writes the values of a sky material by plain properties; without a material they do nothing.</summary>
public sealed class SkyMaterialController(Material? material = null)
{
    /// <summary>
    /// May be swapped at any time: later reads and writes go to the new material, and nothing set
    /// on the old one is carried over.
    /// </summary>
    public Material? Material { get; set; } = material;

    public Color SkyUpperColor
    {
        get => Values.GetColor("_SkyUpperColor");
        set => Material?.SetColor("_SkyUpperColor", value);
    }
    public Color SkyMiddleColor
    {
        get => Values.GetColor("_SkyMiddleColor");
        set => Material?.SetColor("_SkyMiddleColor", value);
    }
    public Color SkyLowerColor
    {
        get => Values.GetColor("_SkyLowerColor");
        set => Material?.SetColor("_SkyLowerColor", value);
    }
    /// <summary>
    /// Numbers pass through as given, here and in the other float properties: no range is checked
    /// or clamped.
    /// </summary>
    public float SkyMiddlePosition
    {
        get => Values.GetFloat("_SkyMiddlePosition");
        set => Material?.SetFloat("_SkyMiddlePosition", value);
    }
    public float GradientFadeBegin
    {
        get => Values.GetFloat("_GradientFadeBegin");
        set => Material?.SetFloat("_GradientFadeBegin", value);
    }
    public float GradientFadeLength
    {
        get => Values.GetFloat("_GradientFadeLength");
        set => Material?.SetFloat("_GradientFadeLength", value);
    }
    public Color SunColor
    {
        get => Values.GetColor("_SunColor");
        set => Material?.SetColor("_SunColor", value);
    }
    public float SunSize
    {
        get => Values.GetFloat("_SunSize");
        set => Material?.SetFloat("_SunSize", value);
    }
    public float SunEdgeFeathering
    {
        get => Values.GetFloat("_SunEdgeFeathering");
        set => Material?.SetFloat("_SunEdgeFeathering", value);
    }
    public float SunBoost
    {
        get => Values.GetFloat("_SunBoost");
        // Without a material, SunBoost += 1 reads the default, adds 1 and drops the sum, so the
        // next read gives the default again.
        set => Material?.SetFloat("_SunBoost", value);
    }
    public Color CloudColor
    {
        get => Values.GetColor("_CloudColor");
        set => Material?.SetColor("_CloudColor", value);
    }
    /// <summary>
    /// Held under its own name, apart from CloudColor and CloudColor2: setting one leaves the other
    /// two as they were.
    /// </summary>
    public Color CloudColor1
    {
        get => Values.GetColor("_CloudColor1");
        set => Material?.SetColor("_CloudColor1", value);
    }
    public Color CloudColor2
    {
        get => Values.GetColor("_CloudColor2");
        set => Material?.SetColor("_CloudColor2", value);
    }
    public float CloudBegin
    {
        get => Values.GetFloat("_CloudBegin");
        set => Material?.SetFloat("_CloudBegin", value);
    }
    public float CloudTiling
    {
        get => Values.GetFloat("_CloudTiling");
        set => Material?.SetFloat("_CloudTiling", value);
    }
    public float CloudDensity
    {
        get => Values.GetFloat("_CloudDensity");
        set => Material?.SetFloat("_CloudDensity", value);
    }
    public float CloudSpeed
    {
        get => Values.GetFloat("_CloudSpeed");
        set => Material?.SetFloat("_CloudSpeed", value);
    }
    public float CloudDirection
    {
        get => Values.GetFloat("_CloudDirection");
        set => Material?.SetFloat("_CloudDirection", value);
    }
    public float CloudHeight
    {
        get => Values.GetFloat("_CloudHeight");
        set => Material?.SetFloat("_CloudHeight", value);
    }
    public float CloudFadePosition
    {
        get => Values.GetFloat("_CloudFadePosition");
        set => Material?.SetFloat("_CloudFadePosition", value);
    }
    public float CloudFadeAmount
    {
        get => Values.GetFloat("_CloudFadeAmount");
        set => Material?.SetFloat("_CloudFadeAmount", value);
    }

    /// <summary>The unit vector towards the sun.</summary>
    public Vector3 SunDirection
    {
        get => Values.GetVector("_SunDirection").AsVector3();
        // The fourth component is stored as 0 and dropped again on reading. Nothing normalises the
        // vector, so pass unit length, as SpherePoint.WorldDirection gives: angles 0 and 0 are
        // stored as (0, 0, 1, 0).
        set => Material?.SetVector("_SunDirection", new(value, 0));
    }

    /// <summary>Noise whose bright parts become clouds.</summary>
    public Texture? CloudTexture
    {
        get => Values.GetTexture("_CloudTexture");
        // A null texture is still handed to the material; only a null Material skips the call.
        set => Material?.SetTexture("_CloudTexture", value);
    }

    /// <summary>
    /// Looked up on every read, so that a swapped material counts at once.
    /// </summary>
    private ShaderValues Values => Material?.Values ?? Shader.Defaults;
}

/*
 * Feeds the grass shaders through global keywords and values, so the settings reach beyond this
 * object. OnCreate sets the two keywords from the settings, and the static toggles may change them
 * later. Update sends the tread position and the wind for whichever keyword is on.
 */
namespace Veltrane.Client.Scene;

/// <summary>Tells the grass how the wind blows, and where its object treads.</summary>
public sealed class GrassPersWindControl : Component
{
    public const string WindKeyword = "GRASS_WIND";
    public const string TreadKeyword = "USER_POS";

    [Setting]
    internal bool _grassWindEnabled = true;

    [Setting]
    internal bool _persGrassEnabled = true;

    [Setting]
    internal float _grassWindAplitude = 0.03f;

    public static void ToggleGrassWind(bool enable) => Shader.SetGlobalKeyword(WindKeyword, enable);

    public static void TogglePersPosGrass(bool enable) => Shader.SetGlobalKeyword(TreadKeyword, enable);

    protected override void OnCreate()
    {
        ToggleGrassWind(_grassWindEnabled);
        TogglePersPosGrass(_persGrassEnabled);
    }

    protected override void Update()
    {
        // The keyword is asked, not the setting, so that a static toggle takes effect while the
        // scene runs.
        if (Shader.GlobalKeywords.Contains(TreadKeyword))
            Shader.Globals.Set("_PersWorldPos", new Vector4(Transform.Position, 1));
        if (Shader.GlobalKeywords.Contains(WindKeyword))
            Shader.Globals.Set("_GrassWind", new Vector4(Gust(0), Gust(MathF.PI / 3), 0, 0));
    }

    /// <summary>
    /// The product of sines lies within -1 and 1, so the result stays between -0.6 and 1 times the
    /// amplitude. At time 0 with amplitude 0.03, phase 0 gives 0.006 and phase π/3 gives 0.024.
    /// </summary>
    private float Gust(float phase) =>
        _grassWindAplitude * (0.8f * MathF.Sin(0.5f * Time.Seconds + phase) * MathF.Sin(Time.Seconds + phase) + 0.2f);
}

/*
 * Writes the sun's colour, size, edge, boost and direction into the sky material, and shows or
 * hides the sun by a shader keyword. ChangeValues moves all five together in one coroutine, while
 * the SetSun methods each tween a single value. They write to the material last given to
 * SetMaterialCtr, so that call has to come first.
 */
namespace Veltrane.Client.Scene;

/// <summary>Drives the sun that is painted on the sky.</summary>
public sealed class SunController : WeatherPartController
{
    public const string SunKeyword = "SUN";

    // One without a material takes no notice of anything.
    private SkyMaterialController _sky = new();

    public void SetMaterialCtr(SkyMaterialController? sky) => _sky = sky ?? new();

    public void ChangeValues(LightSettings? settings, float durationSec)
    {
        SetEnable(settings is { IsShowSun: true });
        // An earlier blend must end here even when the sun is hidden, since Change, which would
        // stop it, is then not reached.
        StopAllCoroutines();
        if (settings is not { IsShowSun: true })
            return;
        // The copy freezes the starting values; blending from the live material would start each
        // frame from what the last one wrote.
        var from = new SkyMaterialController(_sky.Material?.Copy());
        // Over 2 seconds, with the size going from 0.2 to 0.6, the frame at 0.5 seconds has t =
        // 0.25 and writes 0.3.
        Change(durationSec, t => Blend(from, settings, t));
    }

    public override void SetEnable(bool isEnable) => _sky.Material?.SetKeyword(SunKeyword, IsEnabled = isEnable);

    public void SetSunColor(Color color, float durationSec) =>
        Tweened.Move(_sky.SunColor, color, durationSec, now => _sky.SunColor = now);

    public void SetSunRadius(float value, float durationSec) =>
        Tweened.Move(_sky.SunSize, value, durationSec, now => _sky.SunSize = now);

    public void SetSunEdgeFade(float value, float durationSec) =>
        Tweened.Move(_sky.SunEdgeFeathering, value, durationSec, now => _sky.SunEdgeFeathering = now);

    public void SetSunHDRBoost(float value, float durationSec) =>
        Tweened.Move(_sky.SunBoost, value, durationSec, now => _sky.SunBoost = now);

    public void SetSunDirection(Vector3 direction, float durationSec)
    {
        var from = _sky.SunDirection;
        Tweened.Run(durationSec, t => _sky.SunDirection = Vector3.Lerp(from, direction, t));
    }

    private void Blend(SkyMaterialController from, LightSettings to, float t)
    {
        _sky.SunColor = Color.Lerp(from.SunColor, to.SunColor, t);
        _sky.SunSize = float.Lerp(from.SunSize, to.SunSize, t);
        _sky.SunEdgeFeathering = float.Lerp(from.SunEdgeFeathering, to.SunEdgeFeathering, t);
        _sky.SunBoost = float.Lerp(from.SunBoost, to.SunBloomIntensity, t);
        _sky.SunDirection = Maths.Slerp(from.SunDirection, to.SpherePoint.WorldDirection, t);
    }
}

/*
 * Holds the values that one drawing of a list shares and hands them to the shaders. Begin must run
 * first: it takes the view, picks the sun and the nearest lamps and raises Number. Defines then
 * says which shader parts to switch on, and ApplyTo sets the uniforms. Fog, ambient light and
 * quality are not kept by Begin but read when those two are called.
 */
using System.Runtime.CompilerServices;

namespace Veltrane.Desktop;

/// <summary>What holds for everything in one drawing of a list: the view, the light and the air.</summary>
internal sealed class Pass
{
    private const int MostLamps = 4;
    private const float FarthestLamp = 30;

    /// <summary>
    /// XYZ is the position and W is one over the range.
    /// </summary>
    private InlineArray4<Vector4> _lampPlaces;
    private InlineArray4<Vector4> _lampColors;
    private int _lampCount;

    /// <summary>Differs from pass to pass, so that a shader knows when its values are out of date.</summary>
    public int Number { get; private set; }

    public CameraView View { get; private set; }

    /// <summary>Whether the picture is upside down, as it must be in a texture, whose first row is its top.</summary>
    public bool IsFlipped { get; private set; }

    public SunShadows? Shadows { get; private set; }

    private Light? Sun { get; set; }

    /// <summary>The brightest directional light that counts for a camera.</summary>
    public static Light? SunFor(Camera camera)
    {
        Light? sun = null;
        for (var i = 0; i < Light.Active.Count; i++)
        {
            var light = Light.Active[i];
            // Strictly brighter, so the earlier of two equals stays and a light of intensity 0 is
            // not chosen.
            if (light.Type == LightType.Directional && Counts(light, camera) && light.Intensity > (sun?.Intensity ?? 0))
                sun = light;
        }
        return sun;
    }

    public void Begin(in CameraView view, bool isFlipped, SunShadows? shadows = null)
    {
        // The flip comes after the projection, so it turns clip space over; View.Camera keeps its
        // unflipped projection.
        View = isFlipped ? view with { ViewProjection = view.ViewProjection * Matrix4x4.CreateScale(1, -1, 1) } : view;
        (IsFlipped, Shadows, Sun) = (isFlipped, shadows, SunFor(view.Camera));
        Number++;
        // Comes after View is set, for it measures from the eye and filters by the camera's
        // layers.
        ChooseLamps();
    }

    /// <summary>Whether the pass switches on a part of the shaders.</summary>
    public bool Defines(string name) =>
        name switch
        {
            "SHADOWS" => Shadows is not null,
            "SOFT_SHADOWS" => Shadows is not null && Quality.Current.HasSoftShadows,
            "LAMPS" => _lampCount > 0,
            "FOG" => Lighting.Current.IsFogOn,
            "FOG_EXP" => Lighting.Current is { IsFogOn: true, FogMode: FogMode.Exponential },
            "FOG_EXP2" => Lighting.Current is { IsFogOn: true, FogMode: FogMode.ExponentialSquared },
            _ => false,
        };

    public void ApplyTo(ShaderProgram program)
    {
        var air = Lighting.Current;
        var isFlat = air.AmbientMode == AmbientMode.Flat;
        program.Set("uViewProjection", View.ViewProjection);
        program.Set("uEye", View.Eye);
        program.Set("uTime", Time.Seconds);
        // Without a sun the negation stays null and up is used; the colour is then zero.
        program.Set("uToSun", -Sun?.Transform.Forward ?? Vector3.Up);
        program.Set("uSunColor", Sun is null ? Vector3.Zero : Rgb(Sun.Color) * Sun.Intensity);
        program.Set("uAmbientSky", Rgb(air.AmbientColor) * air.AmbientIntensity);
        program.Set("uAmbientEquator", Rgb(isFlat ? air.AmbientColor : air.AmbientEquatorColor) * air.AmbientIntensity);
        program.Set("uAmbientGround", Rgb(isFlat ? air.AmbientColor : air.AmbientGroundColor) * air.AmbientIntensity);
        program.Set("uLampPlaces", _lampPlaces);
        program.Set("uLampColors", _lampColors);
        program.Set("uFogColor", Rgb(air.FogColor));
        program.Set("uFogScaleAndBias", FogScaleAndBias(air));
        Shadows?.ApplyTo(program);
    }

    /// <summary>
    /// Linear fog is 0 at its start and 1 at its end as distance * X + Y: from 10 to 60, X is 0.02
    /// and Y is -0.2. The floor on the difference keeps equal ends from dividing by zero.
    /// </summary>
    private static Vector2 FogScaleAndBias(Lighting air) =>
        !air.IsFogOn ? Vector2.Zero
        : air.FogMode == FogMode.Linear
            ? new Vector2(1, -air.FogStart) / Math.Max(air.FogEnd - air.FogStart, Maths.Tiny)
        : new(air.FogDensity, 0);

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static bool Counts(Light light, Camera camera) =>
        (light.CullingMask & camera.CullingMask) != LayerMask.Nothing;

    // Keeps the nearest few, nearest first; the last number of a colour holds its lamp's distance.
    private void ChooseLamps()
    {
        (_lampPlaces, _lampColors, _lampCount) = (default, default, 0);
        for (var i = 0; i < Light.Active.Count; i++)
        {
            var lamp = Light.Active[i];
            // Measured to the edge of the lamp's range, so it is negative while the eye is inside:
            // 5 away with range 8 gives -3.
            var distance = Vector3.Distance(lamp.Transform.Position, View.Eye) - lamp.Range;
            if (
                lamp is not { Type: LightType.Point, Range: > 0 }
                || distance > FarthestLamp
                || !Counts(lamp, View.Camera)
            )
                continue;
            Vector4 place = new(lamp.Transform.Position, 1 / lamp.Range),
                color = new(Rgb(lamp.Color) * lamp.Intensity, distance);
            // An insertion that carries the displaced lamp onward: with 2, 5 and 9 held, a 4 takes
            // slot 1, 5 moves to slot 2 and 9 to the free slot 3. Once four are held, whichever is
            // farthest drops out.
            for (var slot = 0; slot <= _lampCount && slot < MostLamps; slot++)
            {
                if (slot == _lampCount || color.W < _lampColors[slot].W)
                    (_lampPlaces[slot], _lampColors[slot], place, color) = (
                        place,
                        color,
                        _lampPlaces[slot],
                        _lampColors[slot]
                    );
            }
            _lampCount = Math.Min(_lampCount + 1, MostLamps);
        }
    }
}

namespace Veltrane.Client.DevTools;

/// <summary>Fades its object in and out.</summary>
public sealed class FadingTest : Component
{
    protected override void Update() =>
        Require<DitherTransparencyManager>().SetTransparency(Maths.Clamp01(MathF.Sin(Time.Seconds) * 0.5f + 0.5f));
}

/// <summary>Blows a gusty wind through the trees of some materials.</summary>
public sealed class TreeWindTest : Component
{
    [Setting]
    internal Material?[] _treeMaterial = [];

    [Setting]
    internal float _treeWindPower = 1;

    protected override void Update()
    {
        var (time, place) = (Time.Seconds, Transform.Position);
        var strength = MathF.Sin(time / 3 + place.Z + 4 * place.X) * _treeWindPower;
        foreach (var material in _treeMaterial)
            material?.SetVector("_TreeWind", new(strength * Gust(0), strength * Gust(MathF.PI / 3), 0, 0));

        float Gust(float phase) => 0.8f * MathF.Sin(time / 2 + phase) * MathF.Sin(time + phase) + 0.2f;
    }
}

/// <summary>Swings its object to and fro, as something to aim at.</summary>
public sealed class ExampleTarget : Component
{
    [Setting]
    internal Vector3 _direction = Vector3.UnitX;

    [Setting]
    internal float _speed = 1;

    private float _time;

    protected override void FixedUpdate() => _time = Time.Seconds;

    protected override void Update() => Transform.Position = _direction * MathF.Sin(_time * _speed);
}

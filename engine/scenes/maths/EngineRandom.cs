namespace Veltrane.Engine.Scenes;

/// <summary>Chance for what is only seen and heard; a game's rules keep a seeded source of their own.</summary>
public static class EngineRandom
{
    /// <summary>Tests put a seeded generator here.</summary>
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => (float)Source.NextDouble();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return (OnUnitCircle * MathF.Sqrt(1 - height * height)).OnGround(height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Quaternion Rotation => Quaternion.LookRotation(OnUnitSphere, OnUnitSphere);

    /// <summary>A whole number from <paramref name="min"/> up to, but never, <paramref name="max"/>; min when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max, min) + 1;

    /// <summary>A number between the two, both included.</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);
}

namespace Veltrane.Content.Synthesis;

/// <summary>A frequency in hertz: a number converts to a steady one, and a pair to one that slides over the sound's length.</summary>
public readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float hertz) => new(hertz, hertz);

    public static implicit operator Glide((float From, float To) hertz) => new(hertz.From, hertz.To);

    /// <summary>Slides by equal musical steps.</summary>
    public float At(float share) => From == To ? From : From * MathF.Pow(To / From, share);
}

namespace Veltrane.Engine.Rendering;

/// <summary>One page of baked light: its colour, and the direction it mostly comes from.</summary>
public readonly record struct Lightmap(Texture? Color, Texture? Direction);

/// <summary>The baked light at one point, as nine spherical harmonics for each of red, green and blue.</summary>
public sealed class LightProbe
{
    [Setting]
    public Vector3[] Coefficients { get; set; } = new Vector3[9];
}

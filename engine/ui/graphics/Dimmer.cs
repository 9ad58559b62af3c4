namespace Veltrane.Engine.UI;

/// <summary>Darkens its rectangle except for a soft hole. It takes presses, those in the hole only if told to.</summary>
public sealed class Dimmer : Graphic
{
    /// <summary>The rectangle that stays bright, anywhere on the same canvas; there is no hole while it is inactive.</summary>
    [Setting]
    public RectTransform? Hole
    {
        get;
        set => Redraw(ref field, value);
    }

    /// <summary>The radius of the hole's corners; the default makes it as round as it can be.</summary>
    [Setting]
    public float HoleRadius
    {
        get;
        set => Redraw(ref field, value);
    } = 10000;

    /// <summary>How much of the hole's rectangle, about its centre, is clear: a hole that is larger than what it shows.</summary>
    [Setting]
    public float HoleScale
    {
        get;
        set => Redraw(ref field, value);
    } = 1;

    [Setting]
    public float HoleSoftness
    {
        get;
        set => Redraw(ref field, value);
    } = 24;

    [Setting]
    public bool TakesPressesInHole
    {
        get;
        set => Redraw(ref field, value);
    }

    protected override void BuildMesh(QuadMesh mesh) => mesh.Add(RectTransform.Rect, Rect.Unit, Color);
}

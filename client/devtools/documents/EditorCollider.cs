/*
 * Converts a collider between its record, in whole model units, and a marker in the scene. Init
 * reads the record into the transform and the settings, Encode writes them back, and UpdateObject
 * resizes the two visuals from the current numbers. The base class handles what the shapes share,
 * and each subclass adds its type and dimensions after calling it.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Stands for a static collider in an author's scene, and reads and writes its record.</summary>
public abstract class EditorCollider : Component, IEncodable
{
    /// <summary>
    /// Height of both visuals, and also the lift that keeps the inner one from being covered by the
    /// outer.
    /// </summary>
    private const float Thickness = 0.1f;

    /// <summary>Shows the shape itself.</summary>
    [Setting]
    public Transform Internal { get; set; } = null!;

    /// <summary>Shows the shape with its soft margin.</summary>
    [Setting]
    public Transform External { get; set; } = null!;

    [Setting]
    public int DeltaRadius { get; set; } = 200;

    private static float UnitsPerMeter => Globals.Configs.Units.UnitsPerMeter;

    public virtual void Init(IDecoder decoder)
    {
        var position = decoder.DecodePoint("Position");
        // Circle records are written without an angle; the rotation then stays as it is.
        if (decoder.Has("Angle"))
            Transform.LocalEulerAngles = new(0, decoder.DecodeInt("Angle"), 0);
        // The record's Y becomes the scene's Z. At 1000 units per metre, (2500, 4000) is placed at
        // (2.5, 0, 4).
        Transform.Position = new Vector3(position.X, 0, position.Y) / UnitsPerMeter;
        DeltaRadius = decoder.DecodeInt("DeltaRadius");
    }

    /// <summary>
    /// DeltaRadius is read by the base but written by each subclass, so a new shape has to write it
    /// too.
    /// </summary>
    public virtual void Encode(IEncoder encoder) =>
        encoder.Encode("Position", LocationController.ViewPosToModel(Transform.Position));

    public abstract void UpdateObject();

    protected void Resize(Vector2 halfSize)
    {
        (Internal.LocalScale, Internal.LocalPosition) = (ScaleOf(halfSize), new(0, Thickness, 0));
        (External.LocalScale, External.LocalPosition) = (ScaleOf(halfSize + new Vector2(DeltaRadius)), Vector3.Zero);
    }

    /// <summary>
    /// Doubles the half size to get the full width. At 1000 units per metre, a radius of 500 with a
    /// margin of 200 gives 1 inside and 1.4 outside.
    /// </summary>
    private static Vector3 ScaleOf(Vector2 halfSize) => (2 * halfSize / UnitsPerMeter).OnGround(Thickness);
}

/// <summary>The marker of a round collider.</summary>
public sealed class EditorCircleCollider : EditorCollider
{
    [Setting]
    public int Radius { get; set; } = 500;

    public override void Init(IDecoder decoder)
    {
        base.Init(decoder);
        Radius = decoder.DecodeInt("Radius");
        UpdateObject();
    }

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("Type", "Circle");
        encoder.Encode("Radius", Radius);
        encoder.Encode("DeltaRadius", DeltaRadius);
    }

    /// <summary>
    /// One value fills both axes, giving the square around the circle.
    /// </summary>
    public override void UpdateObject() => Resize(new(Radius));
}

/// <summary>The marker of a rectangular collider.</summary>
public sealed class EditorRectangleCollider : EditorCollider
{
    [Setting]
    public int HalfWidth { get; set; } = 1000;

    [Setting]
    public int HalfHeight { get; set; } = 1000;

    public override void Init(IDecoder decoder)
    {
        base.Init(decoder);
        (HalfWidth, HalfHeight) = (decoder.DecodeInt("HalfWidth"), decoder.DecodeInt("HalfHeight"));
    }

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("Type", "Rectangle");
        encoder.Encode("HalfWidth", HalfWidth);
        encoder.Encode("HalfHeight", HalfHeight);
        encoder.Encode("DeltaRadius", DeltaRadius);
        // Init reads whole degrees, so a fraction is lost on saving: 44.6 comes back as 45.
        encoder.Encode("Angle", Maths.RoundToInt(Transform.LocalEulerAngles.Y));
    }

    public override void UpdateObject() => Resize(new(HalfWidth, HalfHeight));
}

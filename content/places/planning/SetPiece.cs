namespace Veltrane.Content.Places;

/// <summary>A piece of scenery: how it looks, and where nobody can walk because of it. Its front faces +z.</summary>
public sealed class SetPiece(string name, Shape shape, params Footprint[] footprints)
{
    private const string CameraSpaceTag = "CameraDither";

    /// <summary>
    /// How faint a piece turns while the camera is inside its space, where that space reaches as far as the camera hangs,
    /// an old fir's or a rampart's. It then also holds the camera of one who looks down at the piece a step ahead: faint
    /// enough to show the player through it, and not so faint that one who walks on fails to see it standing in the way.
    /// </summary>
    public const float Faint = 0.25f;

    /// <summary>
    /// How faint a piece turns that the camera gets right into or under, a lookout's stilts, a well's roof, a banner's
    /// cloth: one pixel in sixteen, as a tree's crown. From in there a part of it fills a third of the view or more, and
    /// any denser a screen of dots there stands over the sky and the player like a hard-edged panel.
    /// </summary>
    public const float Haze = Views.PropView.CameraFaint;

    /// <summary>
    /// Gone while the camera is inside its space, for a piece that can hold the camera only once the player is beside it
    /// or past it, a well that the camera gets under: its roof or a post right at the camera, even as a haze, stands
    /// over the sky as a hard-edged screen of dots. One who walks up to it has the camera too far off to lose it.
    /// </summary>
    public const float Gone = 0;

    /// <summary>
    /// How near the camera turns a post faint, a lamp's or a sign's: the camera passes by posts without stopping, and from
    /// nearer one would stand across a good part of the view.
    /// </summary>
    public const float PostSpace = 1.5f;

    private readonly Lazy<Mesh> _mesh = new(shape.ToMesh);

    public string Name => name;
    public Shape Shape => shape;
    public IReadOnlyList<Footprint> Footprints => footprints;
    public Material Material { get; init; } = Surfaces.Solid;

    /// <summary>Metres beyond which it is too small to be worth drawing; 0 for no limit.</summary>
    public float DrawDistance { get; init; }

    /// <summary>Makes what moves or shines on it, such as smoke.</summary>
    public Func<SceneObject>? Effect { get; init; }

    /// <summary>
    /// Metres from its upright middle within which a camera turns it see-through; 0 for a piece that stops the camera short
    /// of it instead. The camera passes through such a piece.
    /// </summary>
    public float SeenThroughWithin { get; init; }

    /// <summary>How faint it turns while the camera is inside that space: <see cref="Faint"/>, <see cref="Haze"/> or <see cref="Gone"/>.</summary>
    public float Faintness { get; init; } = Faint;

    /// <summary>Several of a kind, one for each seed.</summary>
    public static SetPiece[] Kinds(int count, Func<int, SetPiece> make) => [.. Enumerable.Range(0, count).Select(make)];

    public SceneObject ToObject()
    {
        var renderer = new MeshRenderer(_mesh.Value, Material) { DrawDistance = DrawDistance };
        var placed = Effect is null ? new SceneObject(name, renderer) : new SceneObject(name, renderer, Effect());
        if (SeenThroughWithin > 0)
            MakeSeeThrough(placed);
        return placed;
    }

    /// <summary>Gives it a space round it, of no substance, that turns it faint while the camera is inside.</summary>
    private void MakeSeeThrough(SceneObject placed)
    {
        var height = shape.Max.Y;
        placed.Add<DitherTransparency>();
        placed.AddChild(
            new SceneObject(
                "CameraSpace",
                new CapsuleCollider
                {
                    IsTrigger = true,
                    Radius = SeenThroughWithin,
                    Height = height + 2 * SeenThroughWithin,
                    Center = new(0, height / 2, 0),
                },
                new DitherSwitcher { _disabledTransparencyValue = Faintness }
            )
            {
                Tag = CameraSpaceTag,
            }
        );
    }
}

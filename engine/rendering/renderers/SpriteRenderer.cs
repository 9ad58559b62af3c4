using Veltrane.Engine.UI;

namespace Veltrane.Engine.Rendering;

/// <summary>Shows a sprite in the world, centred on its object and read from the object's back.</summary>
public sealed class SpriteRenderer() : SketchRenderer
{
    public const float UnitsPerMetre = 100;

    private static readonly Material Plain = new(Shader.Transparent);

    [Setting]
    private Vector2? _size;

    public SpriteRenderer(Sprite sprite)
        : this() => Sprite = sprite;

    [Setting]
    public Sprite? Sprite { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in the object's own metres; the sprite's own size until it is set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size / UnitsPerMetre ?? Vector2.Zero;
        set => _size = value;
    }

    public override Bounds Bounds => new Bounds(Vector3.Zero, new(Size, 0)).Transformed(Transform.LocalToWorld);

    protected override Material DefaultMaterial => Plain;

    protected override void Sketch(Mesh mesh, in CameraView view)
    {
        if (!Sprite.IsAlive())
            return;
        Overrides.Set("_MainTex", Sprite.Texture);
        ref readonly var pose = ref Transform.LocalToWorld;
        AddCard(
            mesh,
            pose.Translation,
            pose.X.AsVector3() * Size.X / 2,
            pose.Y.AsVector3() * Size.Y / 2,
            Sprite.Uv,
            Color
        );
    }
}

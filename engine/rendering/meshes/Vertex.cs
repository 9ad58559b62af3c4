namespace Veltrane.Engine.Rendering;

/// <summary>One corner of a mesh, laid out as the graphics device and mesh files read it.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, PackedColor Color)
{
    public const int Size = 36;

    public Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
        : this(position, normal, uv, new PackedColor(color)) { }

    /// <summary>A corner of something unlit, which needs no normal.</summary>
    public Vertex(Vector3 position, Vector2 uv, Color color)
        : this(position, Vector3.UnitY, uv, color) { }
}

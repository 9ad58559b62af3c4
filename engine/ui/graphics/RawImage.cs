namespace Veltrane.Engine.UI;

/// <summary>A whole texture, such as the one that a preview camera draws into.</summary>
public sealed class RawImage : Graphic
{
    [Setting]
    public Texture? Source
    {
        get;
        set => Reshape(ref field, value);
    }

    [Setting]
    public Rect Uv
    {
        get;
        set => Reshape(ref field, value);
    } = Rect.Unit;

    public override Texture? Texture => Source;

    protected override void BuildMesh(QuadMesh mesh)
    {
        // A preview that has no picture yet is empty, not white; a material draws by itself.
        if (Source is not null || Material is not null)
            mesh.Add(RectTransform.Rect, Uv, Color);
    }
}

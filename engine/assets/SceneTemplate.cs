namespace Veltrane.Engine.Assets;

/// <summary>A scene as it is stored: root trees, which may refer to each other, for the <see cref="Stage"/> to copy.</summary>
public sealed class SceneTemplate(params IEnumerable<SceneObject> roots) : Asset
{
    public List<SceneObject> Roots { get; } = [.. roots];
}

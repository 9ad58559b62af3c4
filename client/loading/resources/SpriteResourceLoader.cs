namespace Veltrane.Client.Loading;

/// <summary>Gives its object's sprite renderer the sprite of a resource, at the size that the renderer already has.</summary>
public sealed class SpriteResourceLoader : Component
{
    [Setting]
    internal string _resource = null!;

    protected override void OnCreate()
    {
        var renderer = Require<SpriteRenderer>();
        (renderer.Sprite, renderer.Size) = (ResourcesManager.GetSprite(_resource), renderer.Size);
    }
}

namespace Veltrane.Client.UI;

/// <summary>Points a preview's camera at a texture, for as long as the preview is shown.</summary>
public sealed class InventoryCameraFollower : Component
{
    public const int Width = 1024;
    public const int Height = 1024;

    [Setting]
    internal Camera _targetCamera = null!;

    public void Initialize() => _targetCamera.Target ??= RenderTexture.Rent(Width, Height);

    public void Release()
    {
        _targetCamera.Target?.Return();
        _targetCamera.Target = null;
    }

    public RenderTexture? GetRenderTexture() => _targetCamera.Target;
}

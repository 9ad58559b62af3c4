/*
 * Update compares the factor with the one last applied and, when it has changed, rents a texture
 * of the reduced size for the camera. DrawInto returns the old buffer before setting the new one,
 * and disabling sets none.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Has its camera draw into a small picture that is stretched over the screen.</summary>
public sealed class CameraLowRes : Component
{
    private const float LeastChange = 0.001f;

    [Setting]
    internal float _scaleFactor = 1;

    [Setting]
    internal TextureFilter _filterMode = TextureFilter.Nearest;

    private float _prevScaleFactor;

    public void SetContent(float factor) => _scaleFactor = factor;

    public float GetFactor() => _scaleFactor;

    protected override void Update()
    {
        if (Math.Abs(_prevScaleFactor - _scaleFactor) <= LeastChange)
            return;

        _prevScaleFactor = _scaleFactor;
        // A factor of 2 turns 1920 by 1080 into 960 by 540. Zero or less leaves the present buffer
        // in place.
        if (_scaleFactor > 0)
            DrawInto(
                RenderTexture.Rent(
                    (int)(Display.Width / _scaleFactor),
                    (int)(Display.Height / _scaleFactor),
                    _filterMode
                )
            );
    }

    protected override void OnDisable()
    {
        // Forgetting the applied factor makes Update rent again after the component is enabled
        // once more.
        _prevScaleFactor = 0;
        DrawInto(null);
    }

    private void DrawInto(RenderTexture? texture)
    {
        var camera = Get<Camera>();
        camera?.ScreenBuffer?.Return();
        camera?.ScreenBuffer = texture;
    }
}

/*
 * Renders what the sun sees into a depth texture and passes it to the programs that shade with it.
 * Draw makes the map anew when the quality level's size differs, and only then calls Aim, which
 * divides by that size. It then gathers the casters and paints their depth. ApplyTo hands on the
 * matrix and values that the last Draw left in the fields, while Allocate leaves the texture
 * itself bound to its own slot.
 */
using Raylib_cs;

namespace Veltrane.Desktop;

/// <summary>The sun's depth map of what lies near a camera.</summary>
internal sealed class SunShadows(BatchPainter painter) : IDisposable
{
    // Above any slot that a material's textures take.
    private const int TextureSlot = 7;

    // How far towards the sun things outside the map's sphere still cast into it.
    private const float CasterReach = 30;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    private readonly DrawList _casters = new();
    private uint _framebuffer;
    private int _size;
    private Matrix4x4 _viewProjection;
    private float _texel;
    private float _strength;

    /// <summary>Draws the map, and leaves its framebuffer bound.</summary>
    public void Draw(in CameraView view, Light sun, Pass pass)
    {
        if (_size != Quality.Current.ShadowMapSize)
            Allocate(Quality.Current.ShadowMapSize);
        Aim(view, sun);
        _casters.FillWithCasters(view, _viewProjection);

        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, _size, _size);
        OpenGl.Clear(OpenGl.DepthBit);
        // Stores depths slightly further from the sun than they are, so that rounding does not
        // make a lit surface shade itself.
        OpenGl.Enable(OpenGl.PolygonOffsetFill);
        OpenGl.PolygonOffset(1.5f, 2);
        pass.Begin(view with { ViewProjection = _viewProjection }, isFlipped: false);
        painter.Load(_casters);
        painter.DrawDepth(_casters.Solid, pass);
        OpenGl.Disable(OpenGl.PolygonOffsetFill);
    }

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("uShadowMap", TextureSlot);
        program.Set("uWorldToShadow", _viewProjection * ClipToTexture);
        program.Set("uShadowTexel", _texel);
        program.Set("uShadowStrength", _strength);
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
    }

    private void Aim(in CameraView view, Light sun)
    {
        // At a shadow distance of 100 the radius is 55 and the centre lies 45 ahead, so along the
        // view the sphere reaches from 10 behind the eye to 100 in front.
        var radius = Quality.Current.ShadowDistance * 0.55f;
        var toSunSpace = Matrix4x4.CreateFromQuaternion(sun.Transform.Rotation.Inverted);
        var centre = Vector3.Transform(view.Eye + view.Forward * (Quality.Current.ShadowDistance - radius), toSunSpace);
        (_texel, _strength) = (2 * radius / _size, sun.ShadowStrength);
        // Moving only by whole texels keeps the edges of shadows from crawling as the camera moves.
        centre = Vector3.Round(centre / _texel) * _texel;
        // Row vectors meet the factors from left to right: turn to the sun, centre, then shrink
        // the sphere to between -1 and 1.
        _viewProjection =
            toSunSpace
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / (radius + CasterReach));
    }

    private void Allocate(int size)
    {
        Dispose();
        Rlgl.ActiveTextureSlot(TextureSlot);
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        (_framebuffer, _size) = (Rlgl.LoadFramebuffer(), size);
        Rlgl.FramebufferAttach(
            _framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        // Attaching can leave another framebuffer bound, and the two calls below change the bound
        // one: it has no colour to write or read.
        Rlgl.EnableFramebuffer(_framebuffer);
        OpenGl.DrawBuffer(0);
        OpenGl.ReadBuffer(0);

        // Bound in its own slot and left there; with the comparison on, a shadow sampler returns
        // how much of the spot is lit, not a depth.
        Rlgl.EnableTexture(depth);
        DeviceTexture.SetSampling(OpenGl.Linear, OpenGl.Linear, OpenGl.ClampToEdge);
        OpenGl.TexParameteri(OpenGl.Texture2D, OpenGl.CompareMode, OpenGl.CompareToReference);
        Rlgl.ActiveTextureSlot(0);
    }
}

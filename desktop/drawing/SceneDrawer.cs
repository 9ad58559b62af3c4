/*
 * Draws the cameras in order, then the overlays, then lets the caches end their frame. Each camera
 * comes back through DrawCamera, which fills the list, draws shadows, binds a target and begins
 * the pass before it draws solids, sky, outlines, blended things and world canvases. A camera for
 * the screen may draw into a buffer first, which Stretch then copies to its area. The list, the
 * pass and the device's state are shared by all cameras, so each step sets what it needs and
 * relies on the order of those before it.
 */
using Veltrane.Engine.UI;

namespace Veltrane.Desktop;

/// <summary>Draws a frame: every camera in its turn, then the interface over them.</summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly List<Camera> _cameras = [];
    private readonly DrawList _list = new();
    private readonly Pass _pass = new();
    private readonly ShaderVariants _shaders = new();
    private readonly InterfacePainter _interface = new();
    private readonly BatchPainter _painter;
    private readonly SunShadows _shadows;
    /// <summary>
    /// Kept in a field so that passing the method along creates no new delegate every frame.
    /// </summary>
    private readonly Action<Camera> _drawCamera;
    private readonly Action _forgetWhatDoesNotHide;
    private readonly ShaderProgram _stretch = ShaderProgram.Load("stretch");
    private readonly ShaderProgram _stretchAndSmooth = ShaderProgram.Load("stretch", "SMOOTH_EDGES");
    private readonly uint _noVertices = Rlgl.LoadVertexArray();
    private RenderTexture? _buffer;

    public SceneDrawer()
    {
        _painter = new(_shaders);
        _shadows = new(_painter);
        _drawCamera = DrawCamera;
        _forgetWhatDoesNotHide = ForgetWhatDoesNotHide;
    }

    public void Draw()
    {
        var screen = new Rect(Vector2.Zero, Display.Size);
        // Must precede the clear: the device clears depth only while depth writing is on, and the
        // overlays of the last frame left it off.
        SetDepthAndBlend(writesDepth: true, blends: false);
        Bind(null, screen);
        OpenGl.ClearColor(0, 0, 0, 1);
        OpenGl.Clear(OpenGl.ColorBit | OpenGl.DepthBit);

        // What an overlay hides entirely is not drawn; the pictures that cameras make for textures still are.
        var isScreenCovered = Canvases.IsScreenCovered;
        Camera.ListInDrawingOrder(_cameras);
        foreach (var camera in _cameras)
        {
            if (camera.IsActiveAndEnabled && (camera.Target is not null || !isScreenCovered))
                camera.Render(_drawCamera);
        }

        // The last camera may have left a texture or a smaller viewport bound.
        Bind(null, screen);
        SetDepthAndBlend(writesDepth: false, blends: true);
        Rlgl.DisableDepthTest();
        _interface.DrawOverlays();

        _painter.EndFrame();
        TextureStore.Cache.EndFrame();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _interface.Dispose();
        _shadows.Dispose();
        TextureStore.Cache.Dispose();
    }

    private void DrawCamera(Camera camera)
    {
        // Rounds the edges rather than the size, so cameras side by side still meet: a shared edge
        // at 960.4 becomes 960 for both.
        var area = Rect.FromMinMax(Vector2.Round(camera.PixelRect.Min), Vector2.Round(camera.PixelRect.Max));
        if (area.IsEmpty)
            return;
        var view = new CameraView(camera);
        _list.Fill(view);

        SetDepthAndBlend(writesDepth: true, blends: false);
        // Borrows the pass, so it must be done before Begin sets the pass for the camera itself.
        var shadows = DrawShadows(view);
        // A camera's own target wins, then its screen buffer, then one chosen for quality; with
        // none of them it draws straight to the screen.
        var buffer = camera.Target is null ? camera.ScreenBuffer ?? BufferForQuality(camera, area) : null;
        var target = camera.Target ?? buffer;
        Bind(target, buffer is null ? area : new(0, 0, buffer.Width, buffer.Height), camera);
        _pass.Begin(view, isFlipped: target is not null, shadows);

        _painter.Load(_list);
        _painter.Draw(_list.Solid, _pass);
        // The sky must be in place before anything is blended over it.
        if (camera.Background == CameraBackground.Sky)
            DrawSky();
        SetDepthAndBlend(writesDepth: true, blends: true);
        _painter.DrawOutlines(_list.Solid, _pass);
        SetDepthAndBlend(writesDepth: false, blends: true);
        // Blended things are still tested against the solids' depth but write none, so they cannot
        // hide one another.
        _painter.Draw(_list.Blended, _pass);
        _interface.DrawWorld(_pass.View, _forgetWhatDoesNotHide, _pass.IsFlipped);

        if (buffer is not null)
            Stretch(buffer, area, buffer == _buffer && Quality.Current.HasSmoothEdges ? _stretchAndSmooth : _stretch);
    }

    /// <summary>
    /// Pushes the depth of what does not hide the canvases in the world to the far end, so that those drawn next show
    /// over it as over nothing; the colours stay as they are.
    /// </summary>
    private void ForgetWhatDoesNotHide()
    {
        if (_list.NotHidingCanvases.IsEmpty)
            return;
        SetDepthAndBlend(writesDepth: true, blends: false);
        OpenGl.ColorMask(false, false, false, false);
        // Everything is written at depth 1, which the usual comparison would reject wherever
        // something nearer is stored.
        OpenGl.DepthFunc(OpenGl.Always);
        OpenGl.DepthRange(1, 1);
        _painter.DrawDepth(_list.NotHidingCanvases, _pass);
        OpenGl.DepthRange(0, 1);
        OpenGl.DepthFunc(OpenGl.LessOrEqual);
        OpenGl.ColorMask(true, true, true, true);
        SetDepthAndBlend(writesDepth: false, blends: true);
    }

    // Previews and other cameras with a target go without: a second map would cost as much as the first.
    private SunShadows? DrawShadows(in CameraView view)
    {
        // Reads the list, so it must be filled first. A null result makes the pass switch its
        // shadow parts off.
        if (
            Quality.Current.ShadowMapSize == 0
            || view.Camera.Target is not null
            || _list.Solid.IsEmpty
            || Pass.SunFor(view.Camera) is not { ShadowStrength: > 0 } sun
        )
            return null;
        _shadows.Draw(view, sun, _pass);
        return _shadows;
    }

    private RenderTexture? BufferForQuality(Camera camera, Rect area)
    {
        // Shrinks but does not enlarge: with at most 720 rows, an area of 1920 by 1080 gets a
        // buffer of 1280 by 720.
        var scale = Math.Min(Quality.Current.MostRows / area.Height, 1);
        if (
            (scale == 1 && !Quality.Current.HasSmoothEdges)
            || camera.Background == CameraBackground.Keep
            || _list.Solid.IsEmpty
        )
            return null;
        // A very thin area could round to zero, so each side is at least one pixel.
        var size = Vector2.Max(Vector2.Round(area.Size * scale), Vector2.One);
        if (_buffer is null || new Vector2(_buffer.Width, _buffer.Height) != size)
        {
            // Freed at once, or dragging the window's edge would pile up one for every frame.
            if (_buffer is not null)
                TextureStore.Cache.Free(_buffer);
            _buffer = new((int)size.X, (int)size.Y);
        }
        return _buffer;
    }

    private void DrawSky()
    {
        if (Lighting.Current.Skybox.OrNull() is not { Shader: { } shader } sky)
            return;
        var (projection, turn) = (_pass.View.Camera.Projection, Matrix4x4.CreateFromQuaternion(_pass.View.Rotation));
        // Undoes the projection for directions only: the offset is taken out, the scale divided
        // away and the camera's turn applied. With M11 of 2 and no offset, the right edge lies 0.5
        // across for 1 of depth. The eye's position is left out, so moving the camera does not
        // shift the sky.
        var clipToRay =
            Matrix4x4.CreateTranslation(-projection.M31, -projection.M32, 1)
            * Matrix4x4.CreateScale(1 / projection.M11, 1 / projection.M22, 1)
            * turn;
        // The ray is built from the camera's unflipped projection, so the flip of the pass is
        // repeated here.
        _shaders
            .Use(shader, new(sky), _pass)
            .Set("uClipToRay", Matrix4x4.CreateScale(1, _pass.IsFlipped ? -1 : 1, 1) * clipToRay);
        Rlgl.DisableDepthMask();
        CoverViewport();
    }

    private void Stretch(RenderTexture picture, Rect area, ShaderProgram program)
    {
        Bind(null, area);
        SetDepthAndBlend(writesDepth: false, blends: false);
        Rlgl.DisableDepthTest();
        program.Use();
        TextureStore.Bind(picture);
        CoverViewport();
    }

    /// <summary>
    /// Draws one triangle without vertex data, so the bound shader has to place its three corners
    /// itself.
    /// </summary>
    private void CoverViewport()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_noVertices);
        Rlgl.DrawVertexArray(0, 3);
    }

    /// <summary>Directs drawing to an area of a texture or of the screen, and clears it as a camera asks.</summary>
    private static void Bind(RenderTexture? target, Rect area, Camera? clearedFor = null)
    {
        Rlgl.EnableFramebuffer(target is null ? 0 : TextureStore.Cache[target].Framebuffer);
        // Areas are measured from the other end of a texture's rows: in a target 100 high, an area
        // from 10 to 40 starts at 60.
        var (x, y, width, height) = (
            (int)area.X,
            (int)(target is null ? area.Y : target.Height - area.YMax),
            (int)area.Width,
            (int)area.Height
        );
        Rlgl.Viewport(x, y, width, height);
        if (clearedFor is not { BackgroundColor: var color })
            return;
        // A clear ignores the viewport, so the scissor confines it to the area.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        // Colour is multiplied by alpha to suit the premultiplied blending; the screen itself
        // stays opaque.
        OpenGl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, target is null ? 1 : color.A);
        OpenGl.Clear(OpenGl.DepthBit | (clearedFor.Background == CameraBackground.Keep ? 0 : OpenGl.ColorBit));
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Turns the depth test back on at each call, so a caller that wants none must disable it
    /// afterwards.
    /// </summary>
    private static void SetDepthAndBlend(bool writesDepth, bool blends)
    {
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        if (writesDepth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        if (blends)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        // Every shader premultiplies, so one way of blending serves see-through and glowing things alike.
        OpenGl.BlendFunc(OpenGl.One, OpenGl.OneMinusSourceAlpha);
    }
}

using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Desktop.Tests;

/// <summary>Looks along +z at a blue background through a lens of 20 pixels to the metre.</summary>
public sealed class DrawingTests : WindowTest
{
    private readonly Camera _camera = new()
    {
        IsOrthographic = true,
        Background = CameraBackground.Color,
        BackgroundColor = Color.Blue,
    };

    public DrawingTests()
        : base(WindowSize.Smallest)
    {
        SceneObject.Spawn("Camera", null, _camera).At(0, 0, -10);
        Lighting.Current.AmbientColor = Color.White;
        Quality.Current = Quality.Medium;
    }

    [WindowFact]
    public void Things_appear_where_the_camera_says_with_their_fronts_showing_at_every_quality()
    {
        var shape = Box(2, 2, 2, Color.Green).PaintFacing(Vector3.Back, Color.Red).At(3, 1, 0);
        Show(shape);
        Show(shape).SceneObject.Scaled(-1, 1, 1).At(0, -4, 0);
        (_camera.IsOrthographic, _camera.Obliqueness) = (false, new(0.1f, 0.05f));

        foreach (var quality in Quality.Levels.Append(Quality.Low with { MostRows = 100 }))
        {
            Quality.Current = quality;
            AssertSeen((new(3, 2, -1), Color.Red), (new(-3, -2, -1), Color.Red), (new(-3, 2, -1), Color.Blue));
        }
    }

    [WindowFact]
    public void The_sun_is_kept_from_what_lies_behind_a_caster()
    {
        Lighting.Current.AmbientColor = Color.Black;
        SceneObject.Spawn("Sun", null, new Light { Intensity = MathF.Sqrt(2) }).Turned(0, 45);
        Show(Box(14, 8, 1, Color.White).Centred().At(0, 0, 0.5f));
        var caster = Show(Box(1, 1, 1, Color.Red).Centred().At(-2, 2, -4));

        AssertSeen((new(2, 2, 0), Color.Black), (new(2, -2, 0), Color.White));
        caster.CastsShadows = false;
        AssertSeen((new(2, 2, 0), Color.White));
    }

    [WindowFact]
    public void Fog_follows_its_mode_and_may_be_changed_for_one_camera()
    {
        Show(Box(1, 1, 1, Color.Black).Centred().Subdivide().At(0, 0, 0.5f));
        var air = Lighting.Current = Lighting.Current with
        {
            IsFogOn = true,
            FogColor = Color.White,
            FogStart = 5,
            FogEnd = 25,
            FogDensity = 0.05f,
        };

        foreach (
            var (mode, share) in new[]
            {
                (FogMode.Linear, 0.25f),
                (FogMode.Exponential, 0.393f),
                (FogMode.ExponentialSquared, 0.221f),
            }
        )
        {
            air.FogMode = mode;
            AssertSeen((Vector3.Zero, Color.White.Shaded(share)));
        }
        _camera.BeforeRender += () => air.IsFogOn = false;
        _camera.AfterRender += () => air.IsFogOn = true;
        AssertSeen((Vector3.Zero, Color.Black));
    }

    [WindowFact]
    public void Each_way_of_fading_drops_its_share_of_the_pixels()
    {
        var renderer = Show(Box(8, 8, 1, Color.Red).Centred());
        var halves = new Texture(2, 1, [60, 0, 0, 255, 250, 0, 0, 0])
        {
            Wrap = TextureWrap.Repeat,
            Filter = TextureFilter.Nearest,
        };
        renderer.Overrides.SetVectorArray("tamber_LODFade", new Vector4(0.25f)).Set("_fading", 0.75f);
        (Material, double)[] cases =
        [
            (new(Shader.Diffuse), 1),
            (new Material(Shader.Diffuse).SetKeyword("LOD_FADE_CROSSFADE"), 0.25),
            (new Material(Shader.Unlit).SetKeyword("FADED_DITHER"), 0.75),
            (new Material(Shader.Outline).SetFloat("_fade", 0.5f), 0.56),
            (new Material(Shader.Dissolve).SetTexture("_DisolveGuide", halves).SetFloat("_DisolveAmount", 0.5f), 0.5),
            (new Material(Shader.Dissolve).SetFloat("_DisolveAmount", 1), 0),
            // A tween's last frame stops a little short of 1, and leaves no crumbs.
            (new Material(Shader.Dissolve).SetTexture("_DisolveGuide", halves).SetFloat("_DisolveAmount", 0.97f), 0),
        ];

        foreach (var (material, share) in cases)
        {
            renderer.SharedMaterial = material;
            var picture = Window.Photograph();
            var kept = Enumerable.Range(0, 100 * 100).Count(i => picture[110 + i % 100, 50 + i / 100] != Color.Blue);
            Assert.Equal(share, kept / 10_000.0, tolerance: 0.03);
        }
    }

    [WindowFact]
    public void What_is_a_little_faded_shows_through_every_hole_of_what_is_half_faded_before_it()
    {
        // Building mode fades a preview to 0.8 and the walls to 0.5, which a fade element writes in sixteenths of its
        // fully visible 15/16: 12/16, and 7.5/16 rounded to the even 8/16, so that the walls keep 9 pixels in 16.
        Show(Box(8, 8, 1, Color.Green).Centred().At(0, 0, 2), Faded(12 / 16f));
        Show(Box(8, 8, 1, Color.Red).Centred(), Faded(8 / 16f));

        var picture = Window.Photograph();
        var seen = Enumerable.Range(0, 100 * 100).Select(i => picture[110 + i % 100, 50 + i / 100]).ToArray();
        Assert.Equal(9 / 16.0, seen.Count(color => color.R > color.G) / 10_000.0, tolerance: 0.03);
        Assert.Equal(7 / 16.0, seen.Count(color => color.G > color.R) / 10_000.0, tolerance: 0.03);

        static Material Faded(float level) => new Material(Shader.Diffuse).SetFloat("_fade", level);
    }

    [WindowFact]
    public void An_outline_shows_only_while_it_has_a_colour()
    {
        var renderer = Show(Box(2, 2, 2, Color.Red).Centred(), new Material(Shader.Outline).SetFloat("_Outline", 8));

        AssertSeen((new(1.15f, 0, 0), Color.Blue));
        renderer.Overrides.Set("_OutlineColor", Color.Green);
        AssertSeen((new(1.15f, 0, 0), Color.Green), (Vector3.Zero, Color.Red));
    }

    [WindowFact]
    public void A_preview_is_upright_and_clear_where_nothing_was_drawn()
    {
        var preview = RenderTexture.Rent(64, 64);
        SceneObject
            .Spawn(
                "Preview",
                null,
                new Camera
                {
                    IsOrthographic = true,
                    Target = preview,
                    Background = CameraBackground.Color,
                    Depth = 9,
                }
            )
            .At(1000, 0, -10);
        Show(Box(4, 4, 1, Color.Green).PaintFacing(Vector3.Back, Color.Red).At(1002.5f, 0.5f, 0));
        SceneObject.Spawn("Frame", null, new SpriteRenderer(Engine.UI.Sprite.Of(preview)) { Size = new(10, 10) });

        AssertSeen(
            (new(2.5f, 2.5f, 0), Color.Red),
            (new(2.5f, -2.5f, 0), Color.Blue),
            (new(-2.5f, 2.5f, 0), Color.Blue)
        );
    }

    [WindowFact]
    public void A_later_camera_draws_only_within_its_viewport()
    {
        var bar = new Camera
        {
            Depth = 1,
            Viewport = new(0, 0, 1, 0.2f),
            CullingMask = LayerMask.Nothing,
            BackgroundColor = Color.Green,
        };
        SceneObject.Spawn("Letterbox", null, bar);
        Show(Box(2, 20, 1, Color.Red).Centred());
        _camera.ScreenBuffer = RenderTexture.Rent(32, 20, TextureFilter.Nearest);

        AssertSeen((new(0, -4, 0), Color.Green), (new(0, 4, 0), Color.Red), (new(4, 4, 0), Color.Blue));
    }

    [WindowFact]
    public void Lines_and_particles_blend_over_what_is_behind_them()
    {
        var line = SceneObject.Spawn("Line").Add(new LineRenderer { Width = 1, Color = Color.Red.WithAlpha(0.5f) });
        line.SetPoints(new(-5, 3, 0), new(0, 3, 0), new(5, 3, 0));
        SceneObject
            .Spawn("Glow")
            .Add(
                new ParticleSystem
                {
                    SharedMaterial = new(Shader.GlowingParticle),
                    Size = (2, 2),
                    ColorOverLife = new(Color.Green, Color.Green),
                }
            )
            .Emit(1);

        AssertSeen(
            (new(4, 3.3f, 0), new(0.5f, 0, 0.5f)),
            (new(4, 3.7f, 0), Color.Blue),
            (Vector3.Zero, Color.Cyan),
            (new(0.9f, 0.9f, 0), Color.Blue)
        );
    }

    /// <remarks>
    /// A board in the world is hidden by a wall well in front of it, but neither by the thing that it hangs over, close
    /// in front, nor by a figure that does not hide boards; and it stays where it is on the screen, with a perspective
    /// or without one.
    /// </remarks>
    [WindowFact]
    public void A_see_through_board_is_hidden_only_by_what_stands_well_in_front_of_it_and_hides_boards()
    {
        var board = new SceneObject(
            "Board",
            new Engine.UI.RectTransform(),
            new Engine.UI.Canvas { Mode = Engine.UI.CanvasMode.World, ShowsThrough = true },
            new Engine.UI.Image { Sprite = Engine.UI.Sprite.Of(Texture.White), Color = Color.Green }
        );
        board.Require<Engine.UI.RectTransform>().SizeDelta = new(8, 2);
        Stage.Add(board.At(0, 0, 10));
        var eye = new Vector3(0, 0, -10);
        Vector3[] spots = [new(-3, 0, 10), new(0, 0, 10), new(3, 0, 10)];

        foreach (var isOrthographic in (bool[])[false, true])
        {
            _camera.IsOrthographic = isOrthographic;
            var (wall, own, figure) = (
                Show(Box(1, 1, 1, Color.Red).Centred().At(Before(spots[0], 5))),
                Show(Box(0.5f, 0.5f, 0.5f, Color.Red).Centred().At(Before(spots[1], 9))),
                Show(Box(0.5f, 0.5f, 0.5f, Color.Red).Centred().At(Before(spots[2], 0)))
            );
            figure.HidesCanvases = false;
            Host.Step();

            AssertSeen(
                (spots[0], Color.Red),
                (spots[1], Color.Green),
                (spots[2], Color.Green),
                (new(5, 0, 10), Color.Blue)
            );
            foreach (var thing in (MeshRenderer[])[wall, own, figure])
                thing.SceneObject.Destroy();
        }

        // The point on the way from the eye to a spot that lies at a depth.
        Vector3 Before(Vector3 spot, float z) =>
            _camera.IsOrthographic ? spot with { Z = z } : eye + (spot - eye) * ((z - eye.Z) / (spot.Z - eye.Z));
    }

    /// <summary>A green board 8 by 2 in the world, seen through the interface's painter.</summary>
    private static SceneObject GreenBoard(bool drawnOnlyWhole, bool drawnOverTheWorld)
    {
        var board = new SceneObject(
            "Board",
            new Engine.UI.RectTransform(),
            new Engine.UI.Canvas
            {
                Mode = Engine.UI.CanvasMode.World,
                ShowsThrough = true,
                DrawnOnlyWhole = drawnOnlyWhole,
                DrawnOverTheWorld = drawnOverTheWorld,
            },
            new Engine.UI.Image { Sprite = Engine.UI.Sprite.Of(Texture.White), Color = Color.Green }
        );
        board.Require<Engine.UI.RectTransform>().SizeDelta = new(8, 2);
        return board;
    }

    /// <remarks>
    /// A board drawn only whole, as a caption is, is hidden whole by a wall before its middle, and drawn whole over a post
    /// that stands before one end of it, rather than cut by either; with a perspective or without one.
    /// </remarks>
    [WindowFact]
    public void A_board_drawn_only_whole_is_hidden_by_what_hides_its_middle_and_else_drawn_over_what_stands_before_it()
    {
        Stage.Add(GreenBoard(drawnOnlyWhole: true, drawnOverTheWorld: false).At(0, 0, 10));
        var (end, middle, otherEnd) = (new Vector3(-3, 0, 10), new Vector3(0, 0, 10), new Vector3(3, 0, 10));

        foreach (var isOrthographic in (bool[])[false, true])
        {
            _camera.IsOrthographic = isOrthographic;
            var post = Show(Box(1, 3, 1, Color.Red).Centred().At(OnTheWay(end, 5)));
            Host.Step();
            AssertSeen((end, Color.Green), (middle, Color.Green), (otherEnd, Color.Green));

            var wall = Show(Box(1.5f, 3, 1, Color.Red).Centred().At(OnTheWay(middle, 5)));
            Host.Step();
            AssertSeen((end, Color.Red), (middle, Color.Red), (otherEnd, Color.Blue));
            post.SceneObject.Destroy();
            wall.SceneObject.Destroy();
        }

        // The point on the way from the eye to a spot that lies at a depth.
        Vector3 OnTheWay(Vector3 spot, float z) =>
            _camera.IsOrthographic
                ? spot with
                {
                    Z = z,
                }
                : new Vector3(0, 0, -10) + (spot - new Vector3(0, 0, -10)) * ((z + 10) / (spot.Z + 10));
    }

    /// <remarks>
    /// A board drawn over the world, as a guiding caption is, is hidden by nothing that stands before it, but where a wall
    /// hides its middle it is drawn faint over the wall, and in the open it is drawn whole and full.
    /// </remarks>
    [WindowFact]
    public void A_board_drawn_over_the_world_is_seen_whole_and_faint_through_a_wall_before_it()
    {
        Stage.Add(GreenBoard(drawnOnlyWhole: true, drawnOverTheWorld: true).At(0, 0, 10));
        Vector3[] spots = [new(-3, 0, 10), new(0, 0, 10), new(3, 0, 10)];
        Host.Step();
        AssertSeen((spots[0], Color.Green), (spots[1], Color.Green), (spots[2], Color.Green));

        var wall = Show(Box(12, 4, 1, Color.Red).Centred().At(0, 0, 2));
        Host.Step();
        var faint = Color.Lerp(Color.Red, Color.Green, InterfacePainter.BeyondOpacity);
        AssertSeen((spots[0], faint), (spots[1], faint), (spots[2], faint), (new(5, 0, 10), Color.Red));
        wall.SceneObject.Destroy();
    }

    /// <remarks>
    /// A board drawn over the world that stands too small on the screen to be read, as a caption far off does, is hidden
    /// by a wall before it rather than drawn faint on it as a thin empty tag; in the open it is drawn.
    /// </remarks>
    [WindowFact]
    public void A_board_drawn_over_the_world_too_small_to_be_read_is_hidden_by_a_wall_before_it()
    {
        var board = GreenBoard(drawnOnlyWhole: true, drawnOverTheWorld: true);
        // Twenty pixels to the metre: just under the height at which a faint board is drawn.
        var metres = (InterfacePainter.LeastFaintHeight - 1) / 20;
        board.Require<Engine.UI.RectTransform>().SizeDelta = new(8, metres);
        Stage.Add(board.At(0, 0, 10));
        Host.Step();
        AssertSeen((new(0, 0, 10), Color.Green));

        var wall = Show(Box(12, 4, 1, Color.Red).Centred().At(0, 0, 2));
        Host.Step();
        AssertSeen((new(-3, 0, 10), Color.Red), (new(0, 0, 10), Color.Red), (new(3, 0, 10), Color.Red));

        // A little taller, it is read, and drawn faint over the wall.
        board.Require<Engine.UI.RectTransform>().SizeDelta = new(8, (InterfacePainter.LeastFaintHeight + 2) / 20);
        Host.Step();
        AssertSeen((new(0, 0, 10), Color.Lerp(Color.Red, Color.Green, InterfacePainter.BeyondOpacity)));
        wall.SceneObject.Destroy();
    }

    /// <remarks>
    /// A caption that the screen's foot would cut is moved up into it, and is drawn where it was moved to, also when the
    /// scene is drawn upside down into a buffer.
    /// </remarks>
    [WindowFact]
    public void A_board_moved_up_clear_of_the_screens_foot_is_drawn_where_it_was_moved_to()
    {
        (_camera.IsOrthographic, _camera.SceneObject.Tag) = (false, Camera.MainTag);
        _camera.ScreenBuffer = RenderTexture.Rent(Display.Width, Display.Height, TextureFilter.Nearest);
        var height = Display.Height / 20f;
        var foot = _camera.ScreenToWorldPoint(new(Display.Width / 2f, 2, 7));
        var top = _camera.ScreenToWorldPoint(new(Display.Width / 2f, 2 + height, 7));
        var board = GreenBoard(drawnOnlyWhole: true, drawnOverTheWorld: false);
        board.Require<Engine.UI.Canvas>().SlidesClear = true;
        var metres = Vector3.Distance(foot, top);
        board.Require<Engine.UI.RectTransform>().SizeDelta = new(4 * metres, metres);
        Stage.Add(board.At(foot.X, foot.Y, foot.Z));
        Host.Step();
        Host.Step();
        var drawn = Engine.UI.RectGeometry.get_ScreenBounds(board.Require<Engine.UI.RectTransform>());
        Assert.True(
            board.Require<Engine.UI.Canvas>().ScreenShift.Y > height / 4,
            $"moved by {board.Require<Engine.UI.Canvas>().ScreenShift}"
        );
        var picture = Window.Photograph();
        var seen = picture[(int)drawn.Center.X, picture.Height - 1 - (int)drawn.Center.Y];
        Assert.True(
            Vector4.Distance(seen.ToVector(), Color.Green.ToVector()) < 0.03f,
            $"At {drawn.Center} there is {seen}"
        );
    }

    /// <remarks>
    /// A board drawn over the world that may be drawn in part is not weighed against what hides its middle: it is drawn
    /// over a wall before it in full.
    /// </remarks>
    [WindowFact]
    public void A_board_drawn_over_the_world_and_not_only_whole_is_seen_full_through_a_wall_before_it()
    {
        Stage.Add(GreenBoard(drawnOnlyWhole: false, drawnOverTheWorld: true).At(0, 0, 10));
        var wall = Show(Box(12, 4, 1, Color.Red).Centred().At(0, 0, 2));
        Host.Step();
        AssertSeen(
            (new(-3, 0, 10), Color.Green),
            (new(0, 0, 10), Color.Green),
            (new(3, 0, 10), Color.Green),
            (new(5, 0, 10), Color.Red)
        );
        wall.SceneObject.Destroy();
    }

    [WindowFact]
    public void A_changed_mesh_is_drawn_anew_however_large_it_has_grown()
    {
        var renderer = Show(Box(1, 1, 1, Color.Red).Centred());
        var mesh = renderer.Mesh!;
        AssertSeen((Vector3.Zero, Color.Red), (new(3, 0, 0), Color.Blue));

        while (mesh.Vertices.Length <= ushort.MaxValue)
            mesh.AddVertex(default);
        mesh.StartSection();
        Box(1, 1, 1, Color.White).Centred().At(3, 0, 0).AddTo(mesh);
        renderer.SharedMaterials = [new(), new() { Color = Color.Green }];

        AssertSeen((Vector3.Zero, Color.Red), (new(3, 0, 0), Color.Green));
    }

    [WindowFact]
    public void Every_shader_compiles_with_everything_switched_on()
    {
        Stage.Add(Daylight.Rig());
        Stage.Add(Landmarks.Campfire());
        _camera.Background = CameraBackground.Sky;
        Shader.GlobalKeywords.UnionWith(["GRASS_WIND", "USER_POS"]);
        foreach (var shader in Shader.All.Where(shader => shader.Name != Shader.Sky))
            Show(
                Gem(1, Color.White),
                new Material(shader.Name) { MainTexture = Texture.White }.SetFloat("_fade", 0.5f)
            );

        Window.Draw();

        Assert.Empty(Host.Errors);
    }

    private static MeshRenderer Show(Shape shape, Material? material = null) =>
        Stage.Add(shape.ToObject("Thing", material)).Require<MeshRenderer>();

    private void AssertSeen(params (Vector3 Point, Color Color)[] expected)
    {
        var picture = Window.Photograph();
        foreach (var (point, color) in expected)
        {
            var pixel = _camera.WorldToScreenPoint(point);
            var seen = picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];
            Assert.True(
                Vector4.Distance(seen.ToVector(), color.ToVector()) < 0.03f,
                $"At {point} there is {seen}, not {color}."
            );
        }
    }
}

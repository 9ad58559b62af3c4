/*
 * Checks which object a pointer finds on the canvases and what the canvases hand over for drawing.
 * Objects are laid out with Put, whose rectangles are measured from the lower left corner of the
 * parent, on a screen of 1000 by 800. Tests then ask Pointers for a hit, or look at
 * Canvases.Layers and the batches and vertices in them, often after Host.Step has run a frame.
 * Signs in the world are seen through a camera tagged as the main one, and their places on the
 * screen are read back from ScreenBounds.
 */
namespace Veltrane.Engine.Tests;

public sealed class CanvasTests : InterfaceTest
{
    private static readonly Rect Square = new(0, 0, 100, 100);

    [Fact]
    public void The_hit_test_goes_front_to_back_through_siblings_and_sorting_orders()
    {
        // Put in first and so behind its siblings, but its own canvas sorts at 999 and lifts it in
        // front even of the separate canvas at 1. Among the rest a child comes before its parent,
        // and the last image is not reported because it is not hittable.
        var lifted = Put(Screen, Square, new Image(), new Canvas { OverridesSorting = true, SortingOrder = 999 });
        var parent = Put(Screen, Square, new Image());
        var child = Put(parent, Square, new HitArea());
        Put(parent, Square, new Image { IsHittable = false });
        var above = Put(
            SceneObject.Spawn("Above", null, new RectTransform(), new Canvas { SortingOrder = 1 }),
            Square,
            new Image()
        );

        List<SceneObject> hits = [];
        Pointers.HitAll(new(50, 50), hits);
        Assert.Equal([lifted, above, child, parent], hits);
    }

    [Theory]
    [InlineData("inactive", false)]
    [InlineData("canvas off", false)]
    [InlineData("masked", false)]
    [InlineData("scaled away", true)]
    [InlineData("deaf canvas", true)]
    [InlineData("open group", true)]
    public void The_pointer_passes_through(string state, bool isBatched)
    {
        var holder = Put(Screen, new(200, 200, 10, 10), new Canvas(), new CanvasGroup());
        // The offset of -200 brings the picture back to the corner of the screen, outside its
        // holder's small rectangle. A mask on the holder therefore cuts all of it away, while the
        // hit before the change shows that it could be reached.
        var picture = Put(holder, new(-200, -200, 100, 100), new Image());
        Assert.Same(picture, Pointers.HitTest(new(50, 50)));

        // The arms give values of different types, so the last is cast to object to give the
        // switch a common type; only the side effects matter.
        _ = state switch
        {
            "inactive" => holder.Active = false,
            "canvas off" => holder.Require<Canvas>().Enabled = false,
            "masked" => holder.Add<Mask>(),
            "scaled away" => picture.Scaled(0),
            "deaf canvas" => holder.Require<Canvas>().ReceivesPointer = false,
            _ => (object)(holder.Require<CanvasGroup>().BlocksPointer = false),
        };
        Assert.Null(Pointers.HitTest(new(50, 50)));
        // Being hidden from the pointer and not being drawn are separate: something scaled to
        // nothing, a canvas that ignores the pointer and an open group still have batches.
        Assert.Equal(isBatched, !Canvases.Layers[0].Batches.IsEmpty);
    }

    [Fact]
    public void The_canvases_in_the_world_can_be_left_out_while_the_overlays_are_drawn()
    {
        Put(Screen, Square, new Image());
        var sign = SceneObject.Spawn("Sign", null, new RectTransform(), new Canvas { Mode = CanvasMode.World });
        Put(sign, Square, new Image());
        try
        {
            foreach (var (isWorldShown, modes) in new[] { (false, "Overlay"), (true, "World Overlay") })
            {
                Canvases.IsWorldShown = isWorldShown;
                Host.Step();
                List<string> drawn = [];
                foreach (var layer in Canvases.Layers)
                    drawn.Add($"{layer.Root.Mode}");
                // The text also fixes the order: layers in the world come before overlays, which
                // are thus drawn over them.
                Assert.Equal(modes, string.Join(' ', drawn));
            }
        }
        finally
        {
            // The switch is static, so leaving it off after a failed assertion would hide the
            // world's canvases from later tests.
            Canvases.IsWorldShown = true;
        }
    }

    [Fact]
    public void A_round_mask_cuts_corners_off_all_but_what_opts_out()
    {
        // A radius of 50 on a square of 100 makes a circle. The point (50, 5) is 45 from its
        // centre and inside, while (5, 5) is about 64 away and cut off.
        var icon = Put(Put(Screen, Square, new Mask { CornerRadius = 50 }), Square).Add<Image>();
        Assert.NotNull(Pointers.HitTest(new(50, 5)));
        Assert.Null(Pointers.HitTest(new(5, 5)));
        icon.IsMaskable = false;
        Assert.NotNull(Pointers.HitTest(new(5, 5)));
    }

    [Fact]
    public void A_dimmer_lets_presses_through_its_hole_wherever_that_goes()
    {
        var button = Put(Screen, new(0, 0, 500, 100), new Image());
        var hole = Put(Screen, Square).RectTransform;
        var dimmer = Put(Screen, new(0, 0, 1000, 800), new Dimmer { Hole = hole });
        Assert.Equal((button, dimmer), (Pointers.HitTest(new(50, 50)), Pointers.HitTest(new(350, 50))));
        // The dimmer is not touched here; it has to follow the hole's rectangle, which now spans
        // 300 to 400.
        hole.AnchoredPosition += new Vector2(300, 0);
        Assert.Equal((dimmer, button), (Pointers.HitTest(new(50, 50)), Pointers.HitTest(new(350, 50))));

        // Only the middle half of a hole scaled to 0.5 is open.
        dimmer.Get<Dimmer>()!.HoleScale = 0.5f;
        // Half of the hole is now open, from 325 to 375, so 315 falls on the dimmer and 335 goes
        // through to the button.
        Host.Step();
        Assert.Equal((dimmer, button), (Pointers.HitTest(new(315, 50)), Pointers.HitTest(new(335, 50))));
    }

    [Fact]
    public void A_thing_put_down_under_a_dimmer_lands_on_what_it_darkens()
    {
        var cell = Put(Screen, new(300, 0, 100, 100), new Image());
        var hole = Put(Screen, Square).RectTransform;
        var dimmer = Put(Screen, new(0, 0, 1000, 800), new Dimmer { Hole = hole });
        // Put in after the dimmer and so in front of it, over a corner of the cell from 300 to
        // 320.
        var badge = Put(Screen, new(300, 0, 20, 20), new Image());

        // A press on the darkened cell goes to the dimmer; a drop there looks through it, not through what stands
        // above it, and where the dimmer alone lies it is the dimmer.
        Assert.Equal(dimmer, Pointers.HitTest(new(350, 50)));
        Assert.Equal(
            [cell, badge, dimmer],
            new[] { new Vector2(350, 50), new(310, 10), new(700, 500) }.Select(Pointers.DropTarget)
        );
    }

    [Fact]
    public void A_canvas_in_the_world_is_hit_through_the_camera()
    {
        SceneObject.Spawn("Camera", null, new Camera()).Tag = Camera.MainTag;
        // The sign stands to the right of the line of sight, so the middle of the screen misses
        // it, while the middle of its own screen bounds, taken through the same camera, has to hit
        // it.
        var sign = SceneObject
            .Spawn("Sign", null, new RectTransform(), new Canvas { Mode = CanvasMode.World }, new Image())
            .At(2, 0, 10)
            .Scaled(0.01f);
        Assert.Same(sign, Pointers.HitTest(sign.RectTransform.ScreenBounds.Center));
        Assert.Null(Pointers.HitTest(Display.Size / 2));
    }

    [Theory]
    [InlineData("in the middle", true)]
    [InlineData("half past the edge", false)]
    [InlineData("behind the eye", false)]
    [InlineData("under a button", false)]
    [InlineData("under a label", true)]
    [InlineData("under a clear sheet", true)]
    [InlineData("in a clear corner, beside what is drawn in it", true)]
    [InlineData("in a clear corner, under what is drawn in it", false)]
    public void A_canvas_in_the_world_drawn_only_whole_is_left_out_where_it_would_be_cut(string where, bool isDrawn)
    {
        var camera = SceneObject.Spawn("Camera", null, new Camera());
        camera.Tag = Camera.MainTag;
        var sign = SceneObject
            .Spawn("Sign", null, new RectTransform(), new Canvas { Mode = CanvasMode.World, DrawnOnlyWhole = true })
            .At(0, 0, 10)
            .Scaled(0.01f);
        // Measured while the sign still stands in the middle, so the obstacles below can be placed
        // against it in screen pixels.
        var seen = Put(sign, Square, new Image()).RectTransform.ScreenBounds;
        // A ray through the middle of the screen's left side. Dividing 10 by its z component
        // stretches it to the sign's depth, which puts the sign on the edge without changing its
        // distance.
        var edge = camera.Require<Camera>().ScreenPointToRay(new(0, Display.Height / 2f));
        _ = where switch
        {
            "half past the edge" => sign.At(edge.Origin + edge.Direction * (10 / edge.Direction.Z)),
            "behind the eye" => sign.At(0, 0, -10),
            "under a button" => Put(Screen, seen.Expanded(-seen.Width / 4), new Image()),
            "under a label" => Put(Screen, seen, new Image { IsHittable = false }),
            "under a clear sheet" => Put(Screen, new(0, 0, Display.Width, Display.Height), new Image()),
            "in a clear corner, beside what is drawn in it" => Corner(seen, new(seen.Max.X + 1, seen.Y, 4, 4)),
            "in a clear corner, under what is drawn in it" => Corner(seen, seen.Expanded(-seen.Width / 4)),
            _ => sign,
        };
        Host.Step();

        var root = sign.Require<Canvas>();
        var isAmongLayers = false;
        foreach (var layer in Canvases.Layers)
            isAmongLayers |= layer.Root == root;
        // A sign that is left out must also say so itself, so the two answers are always opposite
        // here.
        Assert.Equal((isDrawn, !isDrawn), (isAmongLayers, root.IsCut));

        // A corner that takes presses anywhere in it, as the stick's does, and draws only the disc within it.
        SceneObject Corner(Rect sign, Rect disc)
        {
            var area = sign.Expanded(sign.Width);
            var corner = Put(Screen, area, new HitArea());
            // Both rectangles are in screen pixels, so the area's corner is subtracted to get the
            // disc's place inside its new parent.
            Put(corner, new(disc.Min - area.Min, disc.Size), new Image { IsHittable = false });
            return corner;
        }
    }

    /// <remarks>
    /// A sign half past the screen's side, that comes in along the top of what is in its way and would stand a few pixels
    /// off it, is moved on past it to keep as far off it as it would keep from one that it was moved past: the badge
    /// that stands out over a button is left clear, and so is another sign, where a pixel apart reads as one word.
    /// </remarks>
    [Theory]
    [InlineData("a button")]
    [InlineData("a sign drawn whole")]
    public void A_canvas_slid_in_from_the_edge_keeps_its_gap_off_what_it_comes_in_along(string what)
    {
        var eye = SceneObject.Spawn("Camera", null, new Camera());
        eye.Tag = Camera.MainTag;
        var camera = eye.Require<Camera>();
        // With its middle only 2 pixels in from the left, nearly half of the sign lies off the
        // screen. The next check makes sure of that, as a sign that fits would have no reason to
        // slide.
        var (canvas, seen) = Sign(new(2, Display.Height / 2f), slides: true);
        Assert.InRange(seen.X, -seen.Width, -1);
        // The top of this rectangle lies 4 pixels below the sign, close enough for a sign sliding
        // straight in to break the required gap.
        var under = new Rect(0, seen.Y - 4 - seen.Height, seen.Width, seen.Height);
        var other =
            what == "a button"
                ? Put(Screen, under, new Image()).Get<Image>()!.RectTransform.ScreenBounds
                : Sign(under.Center, slides: false).Seen;
        Host.Step();

        Assert.False(canvas.IsCut);
        // Sliding leaves the sign where it is in the world and only shifts its picture, so the
        // shift is added to the bounds taken before the step.
        var drawn = new Rect(seen.Min + canvas.ScreenShift, seen.Size);
        Assert.True(drawn.X >= -0.5f, $"drawn at {drawn}");
        // On each axis the larger of the two differences is the gap, or a negative number where
        // the two overlap. They are apart if either axis has a gap, hence the outer maximum: 24
        // above and -100 sideways gives 24.
        var apart = Math.Max(
            Math.Max(drawn.Y - other.YMax, other.Y - drawn.YMax),
            Math.Max(drawn.X - other.XMax, other.X - drawn.XMax)
        );
        // The gap grows with the display, 24 pixels at a height of 800, less a little for
        // rounding.
        Assert.True(apart >= Display.Height * 0.03f - 0.1f, $"drawn at {drawn}, {apart} px off {what} at {other}");

        // A sign 7 m off, near enough to slide, whose middle stands at a point of the screen, and the screen pixels that it takes there.
        (Canvas Canvas, Rect Seen) Sign(Vector2 middle, bool slides)
        {
            var canvas = new Canvas
            {
                Mode = CanvasMode.World,
                DrawnOnlyWhole = true,
                SlidesClear = slides,
            };
            var sign = SceneObject.Spawn("Sign", null, new RectTransform(), canvas).At(0, 0, 7).Scaled(0.004f);
            var image = Put(sign, Square, new Image());
            // At a fixed depth, equal steps on the screen are equal steps in the world. The sign
            // can therefore be moved by the difference between the point wanted and the point
            // where the image's middle is now, wherever its pivot lies.
            var from = camera.ScreenToWorldPoint(new(image.RectTransform.ScreenBounds.Center, 7));
            sign.At(sign.Transform.Position + camera.ScreenToWorldPoint(new(middle, 7)) - from);
            return (canvas, image.RectTransform.ScreenBounds);
        }
    }

    [Fact]
    public void Graphics_share_a_batch_until_the_texture_changes_and_groups_multiply_their_alpha()
    {
        var (wood, stone) = (Sprite.Of(new(1, 1)), Sprite.Of(new(1, 1)));
        var faded = Put(
            Put(Screen, Square, new CanvasGroup { Alpha = 0.5f }),
            Square,
            new CanvasGroup { Alpha = 0.5f }
        );
        // An image without a sprite does not break the batch, so three images of 6 indices each
        // make 18 before the other texture starts a new one. The two nested groups give 0.5 * 0.5
        // = 0.25.
        foreach (var sprite in new[] { wood, null, wood, stone })
            Put(faded, Square, new Image { Sprite = sprite });
        Host.Step();

        var layer = Canvases.Layers[0];
        Assert.Equal(
            [(18, wood.Texture), (6, stone.Texture)],
            layer.Batches.ToArray().Select(batch => (batch.Count, batch.Texture!))
        );
        Assert.All(layer.Vertices.ToArray(), vertex => Assert.Equal(0.25f, vertex.Color.A));
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("beyond the edges", true)]
    [InlineData("faded", false)]
    [InlineData("in a faded group", false)]
    [InlineData("textured", false)]
    [InlineData("short of an edge", false)]
    [InlineData("turned", false)]
    [InlineData("masked", false)]
    [InlineData("in the world", false)]
    [InlineData("hidden", false)]
    public void Only_a_plain_opaque_overlay_over_the_whole_screen_covers_it(string state, bool covers)
    {
        var holder = Put(Screen, new(0, 0, 1000, 800), new CanvasGroup());
        var cover = Put(holder, new(0, 0, 1000, 800));
        var image = cover.Add(new Image { Color = Color.Rgb(0x102030) });
        // A half clear image in front of the cover changes nothing: what lies behind the cover
        // stays hidden.
        Put(Screen, Square, new Image { Color = Color.White with { A = 0.5f } });
        // The plain and the unknown state fall through unchanged. The other cases each spoil one
        // condition by a small amount, such as an alpha of 0.98, one unit of height or one degree,
        // so a rough check would not pass. The mask is as large as the screen and still counts
        // against the cover.
        switch (state)
        {
            case "beyond the edges":
                cover.RectTransform.SetOffsets(new(-10, -10), new(1010, 810));
                break;
            case "faded":
                image.Color = image.Color with { A = 0.98f };
                break;
            case "in a faded group":
                holder.Require<CanvasGroup>().Alpha = 0.98f;
                break;
            case "textured":
                image.Sprite = Sprite.Of(new(1, 1));
                break;
            case "short of an edge":
                cover.RectTransform.SetOffsets(Vector2.Zero, new(1000, 799));
                break;
            case "turned":
                cover.Turned(0, 0, 1);
                break;
            case "masked":
                holder.Add<Mask>();
                break;
            case "in the world":
                Screen.Require<Canvas>().Mode = CanvasMode.World;
                break;
            case "hidden":
                cover.Active = false;
                break;
        }
        Host.Step();
        Assert.Equal(covers, Canvases.IsScreenCovered);
    }

    /// <summary>
    /// The bounds are measured from the centre of a square of 100. Clockwise filling starts at the
    /// top, so a quarter is the upper right and half the other way round is the left side; an
    /// infinite amount counts as full.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.LeftToRight, 0.25f, -50, -50, -25, 50)]
    [InlineData(FillMethod.TopToBottom, 0.25f, -50, 25, 50, 50)]
    [InlineData(FillMethod.Clockwise, 0.25f, 0, 0, 50, 50)]
    [InlineData(FillMethod.CounterClockwise, 0.5f, -50, -50, 0, 50)]
    [InlineData(FillMethod.RightToLeft, float.PositiveInfinity, -50, -50, 50, 50)]
    public void A_filled_image_covers_its_share(
        FillMethod method,
        float amount,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        var image = Put(Screen, Square).Add(new Image { FillMethod = method, FillAmount = amount });
        var corners = image.Vertices.ToArray().Select(vertex => vertex.Position).ToList();
        AssertNear(new(left, bottom, 0), new(corners.Aggregate(Vector2.Min), 0));
        AssertNear(new(right, top, 0), new(corners.Aggregate(Vector2.Max), 0));

        // An amount that is not a number draws nothing, rather than corners with broken positions.
        image.FillAmount = float.NaN;
        Assert.True(image.Vertices.IsEmpty);
    }

    [Fact]
    public void An_image_at_its_native_size_takes_the_sprites_pivot_when_it_has_one()
    {
        var image = Put(Screen, Square).Add(new Image());
        image.RectTransform.Pivot = new(0.5f, 0.5f);
        var texture = new Texture(40, 20);

        // A sprite made this way brings no pivot, so only the size changes and the pivot set above
        // remains.
        image.Sprite = Sprite.Of(texture);
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(0.5f, 0.5f), image.RectTransform.Pivot);

        image.Sprite = new Sprite
        {
            Texture = texture,
            Size = new(40, 20),
            Pivot = new(0.25f, 0),
        };
        // Taken before the size call because that call moves the picture. The new pivot lies 0.25
        // * 40 = 10 from the left and on the lower edge, so the lower left corner ends up 10 to
        // the left of the old centre.
        var before = image.RectTransform.ScreenBounds;
        image.SetNativeSize();
        Assert.Equal(new Vector2(0.25f, 0), image.RectTransform.Pivot);
        // The picture is held at the same point: the pivot's own texel comes to where the old pivot was.
        var held = before.Center;
        AssertNear(new(held - new Vector2(10, 0), 0), new(image.RectTransform.ScreenBounds.Min, 0), 0.1f);
    }
}

/*
 * Builds interface kit scenes in code and leaves them standing for a picture. Each picture method
 * puts its own canvas or sample window on the stage, and where a world is wanted behind it
 * WorldPictures.Valley runs first, because later lines use the camera. Methods that pass text keys
 * straight to the kit call Studio.ReadTexts before building anything. SampleInUse alone takes
 * named snaps, since it needs two states of one window; the others return with the finished scene
 * in place. ContactSheet is shared: it lays out whatever sprites it is handed.
 */
using Veltrane.Content.Sample;

namespace Veltrane.Gallery;

/// <summary>Pictures of the interface kit.</summary>
internal static class InterfacePictures
{
    [Picture]
    public static void Sample(Studio studio)
    {
        // The valley has to stand before the next line, which takes Camera.Main to exist and would
        // throw on null.
        WorldPictures.Valley(studio);
        Camera.Main!.Transform.Rotate(0, 9, 0); // keeps the camp clear of the window
        WindowSample.Show();
    }

    /// <summary>
    /// Both pictures come from one window in one run, so the second is taken after the typing and
    /// not from a fresh sample.
    /// </summary>
    [Picture]
    public static void SampleInUse(Studio studio)
    {
        WorldPictures.Valley(studio);
        var sample = WindowSample.Show();
        // Takes the first input field found, so a sample window with none fails here.
        Click(sample.GetAllInChildren<InputField>()[0]);
        // The window reads English in either language, and so does what is typed into it.
        InputFeed.Type("Ford's Rest");
        studio.Host.Step();
        studio.Snap("typing");
        Click(sample.GetAllInChildren<Dropdown>()[0]);
        studio.Snap("choosing");

        // Steps once before reading ScreenBounds, so the click lands where the control stands
        // after a frame has run, then twice more so that the click can take effect before a
        // picture is taken.
        void Click(Control control)
        {
            studio.Host.Step();
            InputFeed.Click(control.RectTransform.ScreenBounds.Center);
            studio.Host.Step(2);
        }
    }

    /// <summary>
    /// Passes on the whole sheet, so a glyph added there appears without a change here.
    /// </summary>
    [Picture]
    public static void Symbols(Studio studio) => ContactSheet(Glyphs.Sheet.Sprites);

    [Picture]
    public static void Dialog(Studio studio)
    {
        Studio.ReadTexts();
        var canvas = Stage.Add(Kit.Canvas("Canvas"));
        canvas.AddChild(Kit.Page<CanvasGroup>((_, _) => { }));
        canvas.AddChild(
            Kit.Dialog<CanvasGroup>(
                "confirm.buildingDestroyConfirmation",
                (_, body) =>
                {
                    body.CloseButton();
                    body.Paragraph("confirm.buildingDestroyConfirmation.text");
                    // Both answers grow, so they share the row between them instead of keeping to
                    // the length of their words.
                    var answers = body.Row();
                    answers.SecondaryButton("confirm.cancel").Grow();
                    answers.PrimaryButton("confirm.buildingDestroyConfirmation.red").Grow();
                }
            )
        );
    }

    /// <summary>A large window: tabs down its side, a camera's picture, and cards that scroll across.</summary>
    [Picture]
    public static void Market(Studio studio)
    {
        Studio.ReadTexts();
        WorldPictures.Valley(studio);
        // This texture ties the spawned camera to the window: the camera draws into it and the
        // preview shows it as its source. The preview repeats the 1024 by 256, so change both
        // together to keep the picture's 4 to 1 shape.
        var view = RenderTexture.Rent(1024, 256);
        SceneObject.Spawn("Preview", Camera.Main, new Camera { FieldOfView = 20, Target = view });
        Stage
            .Add(Kit.Canvas("Canvas"))
            .AddChild(
                Kit.Window<CanvasGroup>(
                    "captionShop",
                    1440,
                    880,
                    (_, body) =>
                    {
                        body.CloseButton();
                        var panes = body.Panes().Grow();
                        // The tabs take 280 of the window's 1440, which leaves at most 1160 for
                        // the page. Four cards of 255 need 1020 of that and five need 1275, so
                        // either width affects how many cards show whole.
                        var tabs = panes.Tabs(Axis.Vertical).Width(280);
                        tabs.Tab("shop.free", Glyphs.Gift);
                        tabs.Tab("shop.gear", Glyphs.Wrench);
                        tabs.Tab("shop.supplies", Glyphs.Food);

                        var page = panes.Column().Grow();
                        page.Preview(1024, 256).Masked(Theme.Gap).Source = view;
                        var shelf = page.Scroll(Axis.Horizontal, Theme.Gap).Content;
                        foreach (
                            var (thing, name) in new[]
                            {
                                (SampleIcons.Hatchet, "item.ironAxe"),
                                (SampleIcons.Cell, "item.battery"),
                                (SampleIcons.Cog, "item.gears"),
                                (SampleIcons.Log, "item.wood"),
                                (SampleIcons.Berries, "item.berries"),
                            }
                        )
                        {
                            // Four whole cards across the shelf, and the fifth beyond its edge until it is scrolled to.
                            var card = shelf.Card().Width(255);
                            card.Heading(name).Centered();
                            card.Icon(thing).Grow();
                            // The leading equals sign goes with words given as they are, where the
                            // other labels here are text keys; ContactSheet does the same with
                            // sprite names.
                            card.SecondaryButton("=120", glyph: Glyphs.Coin);
                        }
                    }
                )
            );
    }

    /// <summary>What is drawn in some special way: a canvas in the world, a round mask, a hole, and the shaders.</summary>
    [Picture]
    public static void Effects(Studio studio)
    {
        Studio.ReadTexts();
        WorldPictures.Valley(studio);
        var eye = Stage.Find<Camera>()!.Transform;
        // Placed five units along the camera's own forward direction, so the sign stays in view if
        // the valley's camera is moved.
        var sign = Kit.Billboard("Sign", 360, 100)
            .AsColumn(Theme.Unit)
            .At(eye.Position + eye.Forward * 5)
            .Turned(0, 30);
        sign.Heading("object.strider").Outlined().Centered();
        sign.Bar(out var health, Theme.Health, Theme.Inset);
        health.FillAmount = 0.6f;
        Stage.Add(sign);

        var canvas = Stage.Add(Kit.Canvas("Canvas"));
        // The hole is given as a RectTransform and not as numbers, so a second box of 700 by 400
        // is put on the canvas to supply it.
        canvas.Box().Fill().Add(new Dimmer { Color = Theme.Scrim, Hole = canvas.Box().Sized(700, 400).RectTransform });
        var row = canvas.Row(Theme.Margin).Fit().Pin(Alignment.Bottom, 0, Theme.Margin);
        Shaded(UIShaders.Fill, "_Fill", 0.6f);
        Shaded(UIShaders.Frame, "_Unused", 0);
        Shaded(UIShaders.Ring, "_InnerScale", 1.1f);
        Shaded(UIShaders.Ripple, "_RadiusShift", 0.1f);
        Shaded(UIShaders.Glow, "_TextOffset", 0.5f);
        // A corner radius of 80 is half the side of 160, which makes the mask a circle. The
        // negative gap lets the icon reach past the plate, so there is something for the mask to
        // cut.
        row.Plate(null, Theme.Energy).Sized(160).Masked(cornerRadius: 80).Icon(SampleIcons.Cog).Fill(-Theme.Gap);
        row.Box()
            .Sized(160)
            .Add(new Polyline { Thickness = 4, Points = [new(0, 0), new(0.3f, 0.8f), new(0.6f, 0.4f), new(1, 1)] });

        // Each plate gets a new Material, so a value set for one shader plate does not reach the
        // others.
        void Shaded(string shader, string property, float value) =>
            row.Plate(null, Theme.Accent).Sized(160).Material = new Material(shader).SetFloat(property, value);
    }

    /// <summary>Lays sprites out on cards, each over its name.</summary>
    public static void ContactSheet(IEnumerable<Sprite> sprites) =>
        Stage
            .Add(Kit.Canvas("Canvas"))
            .AddChild(
                Kit.Page<CanvasGroup>(
                    (_, page) =>
                    {
                        var grid = page.Grid(136, 140).Fill(Theme.Gap).Centered();
                        // The sequence is read only while the page is being built, and an empty
                        // one gives a page with no cards.
                        foreach (var sprite in sprites)
                        {
                            var card = grid.Card(0).Pad(Theme.Unit);
                            card.Icon(sprite, 96);
                            card.Note($"={sprite.Name}").OneLine().Centered();
                        }
                    }
                )
            );
}

/*
 * Tests the interface as it appears on the screen, with real mouse and key events going in and
 * photographs of the window coming out. A test builds a canvas or loads the sample, steps the host
 * so that the parts are laid out, and then reads their screen bounds, either to aim the mouse or
 * to choose which pixels to compare. After a change to a part it steps again before the next
 * photograph.
 */
using Veltrane.Content.Layouts;
using Veltrane.Content.Sample;
using Veltrane.Engine.UI;

namespace Veltrane.Desktop.Tests;

public sealed class InterfaceTests() : WindowTest(new(1280, 720))
{
    [WindowFact]
    public void The_sample_window_is_worked_with_the_real_mouse_and_keys()
    {
        ValleySample.Load();
        var sample = WindowSample.Show();
        Host.Step();
        var (field, slider, bag) = (Find<InputField>("Input"), Find<Slider>("Slider"), Find<ScrollView>("Scroll"));
        var equipped = 0;
        Find<Button>("Equip").Clicked += () => equipped++;

        Click(field);
        Xdotool("type", "Old fort");
        // Backspace takes the t and d replaces it, so "Old fort" becomes "Old ford".
        Xdotool("key", "BackSpace", "d", "Return");
        Click(Find<Toggle>("Craft"));
        Click(Find<Button>("Equip"));

        MoveMouse(Middle(slider));
        Xdotool("mousedown", "1");
        // The pointer ends 300 pixels to the left and 40 off the slider's middle line, so the drag
        // must go on following it there and stop at 0.
        MoveMouse(Middle(slider) - new Vector2(300, 40));
        Xdotool("mouseup", "1");

        MoveMouse(Middle(bag));
        // Button 5 is one notch of the wheel downwards. It should move the bag, but not as far as
        // either end, hence the range below.
        Xdotool("click", "5");

        Assert.Equal(("Old ford", true, 1, 0), (field.Text, Find<Toggle>("Craft").IsOn, equipped, slider.Value));
        Assert.InRange(bag.VerticalPosition, 0.1f, 0.9f);

        // Single throws when no part of that type has the name, or when several do, so a changed
        // sample fails here and not at a later comparison.
        T Find<T>(string name)
            where T : Component => sample.GetAllInChildren<T>().Single(part => part.SceneObject.Name == name);
    }

    [WindowFact]
    public void Letters_are_drawn_sharp_and_a_mask_cuts_what_is_in_it()
    {
        var canvas = Stage.Add(Kit.Canvas("Canvas"));
        var window = canvas.Box().Sized(200).Pin(Alignment.TopLeft).Masked();
        window.Plate(null, Color.Red).Fill(-200);
        var letter = canvas.Figure("=Г", size: 600).Tinted(Color.White).Sized(700).Centered();
        Host.Step();

        var picture = Window.Photograph();
        // The plate reaches beyond its masked parent, so without the mask the second pixel would
        // be red as well. The edge of the box lies between these two pixels.
        Assert.Equal((Color.Red, Color.Black), (picture[100, 100], picture[160, 100]));

        // A line across the letter's stem passes from black to white and back within a pixel or two each time.
        var across = Enumerable.Range(0, picture.Width).Select(x => picture[x, (int)Middle(letter).Y].G).ToList();
        // The row crosses the stem below the letter's bar. Its white pixels give the width of the
        // stem, and the grey ones its two edges, at most two each; a letter enlarged from a small
        // picture would have wide grey edges.
        Assert.InRange(across.Count(green => green > 0.98f), 50, 70);
        Assert.InRange(across.Count(green => green is > 0.02f and < 0.98f), 0, 4);
    }

    /// <summary>A reading on a backdrop has its ground round its letters, and loses it when the reading is switched off.</summary>
    [WindowFact]
    public void A_backdrop_lies_round_the_letters_and_goes_with_them()
    {
        var canvas = Stage.Add(Kit.Canvas("Canvas"));
        var reading = canvas.Figure("=10 m", size: 60).Tinted(Color.White).Sized(400, 100).Pin(Alignment.Center);
        reading.Alignment = Alignment.Left;
        reading.SceneObject.Add(
            new BackdropEffect
            {
                Color = Color.Green,
                Padding = new(20, 10),
                Corner = 0,
            }
        );
        Host.Step();
        var (left, y) = (reading.RectTransform.ScreenBounds.X, (int)Middle(reading).Y);

        var picture = Window.Photograph();
        // The text starts at the left edge of its box, so 4 pixels further left is within the
        // padding of the ground and 30 is past it.
        Assert.Equal((Color.Green, Color.Black), (picture[(int)left - 4, y], picture[(int)left - 30, y]));

        reading.Enabled = false;
        Host.Step();
        Assert.Equal(Color.Black, Window.Photograph()[(int)left - 4, y]);
    }

    [WindowFact]
    public void A_resized_window_is_measured_again_and_filled_to_its_new_corners()
    {
        var canvas = Stage.Add(Kit.Canvas("Canvas"));
        var plate = canvas.Plate(null, Color.Red).Fill();
        Host.Step();

        Xdotool("search", "--name", "^Veltrane$", "windowsize", "900", "700");
        var picture = Window.Photograph();

        Assert.Equal((900, 700), (Display.Width, Display.Height));
        Assert.Equal(new(0, 0, 900, 700), plate.RectTransform.ScreenBounds);
        Assert.Equal((900, 700), (picture.Width, picture.Height));
        // The last pixels are 899 and 699. Checking all four corners catches a picture still laid
        // out for 1280 by 720, or one shifted or only partly filled.
        Assert.Equal(
            [Color.Red, Color.Red, Color.Red, Color.Red],
            [picture[0, 0], picture[899, 0], picture[0, 699], picture[899, 699]]
        );
    }

    [WindowFact]
    public void The_world_behind_a_plain_plate_over_the_whole_window_is_not_drawn()
    {
        var camera = new Camera { Background = CameraBackground.Color, BackgroundColor = Color.Blue };
        SceneObject.Spawn("Camera", null, camera);
        var plate = Stage.Add(Kit.Canvas("Canvas")).Plate(null, Color.Red).Fill();
        var drawn = 0;
        camera.BeforeRender += () => drawn++;
        Host.Step();
        // The tuple is evaluated from left to right, so the photograph is taken before the counter
        // is read and any drawing it causes is included. The same order gives 1 below, once the
        // plate is gone.
        Assert.Equal((Color.Red, 0), (Window.Photograph()[10, 10], drawn));

        plate.SceneObject.Active = false;
        Host.Step();
        Assert.Equal((Color.Blue, 1), (Window.Photograph()[10, 10], drawn));
    }

    /// <summary>
    /// Gives the place from the latest layout, so the host must have stepped since the part was
    /// made or moved.
    /// </summary>
    private static Vector2 Middle(Component part) => part.RectTransform.ScreenBounds.Center;

    private void Click(Component part)
    {
        MoveMouse(Middle(part));
        Xdotool("click", "1");
    }
}

/*
 * Builds switches, checkboxes, tabs, sliders, text inputs and dropdowns as extensions on a scene
 * member. A builder assembles the look from boxes, plates, glyphs and labels, then adds the
 * component that holds the value, handing it the objects it has to show, move or write to. Switch,
 * Checkbox, Tab and the dropdown's option row all end in AsToggle, while Input and Dropdown start
 * from the same Well. Tabs makes only the strip, and Tab must be called on that strip, because it
 * reads the strip's children and axis and uses it as the toggle's group.
 */
namespace Veltrane.Content.Layouts;

/// <summary>The controls that hold a value.</summary>
public static class Controls
{
    private const float FieldWidth = 48 * Theme.Unit;
    private const float TabHeight = 8 * Theme.Unit;
    /// <summary>
    /// Given to the popup's own canvas, which overrides sorting. Canvases from Kit.Canvas default
    /// to order 0, so an open list is drawn over them.
    /// </summary>
    private const int PopupOrder = 30_000;
    /// <summary>
    /// Used negated as a margin, so the dropdown's backdrop reaches 10,000 units past the popup on
    /// each side.
    /// </summary>
    private const float BeyondTheScreen = 10_000;

    extension(SceneMember parent)
    {
        /// <summary>On or off, taking effect at once.</summary>
        public Toggle Switch(bool isOn = false)
        {
            var track = parent.Box("Switch").Sized(12 * Theme.Unit, 6 * Theme.Unit);
            return track.AsToggle(
                State("On", Theme.Accent, Theme.OnAccent, Alignment.Right),
                State("Off", Theme.Night, Theme.Muted, Alignment.Left),
                isOn
            );

            // Each state is a complete pill with its own knob, at the right for on and at the left
            // for off. Nothing slides: the knob seems to move because the toggle shows one pill
            // and hides the other.
            Image State(string name, Color color, Color knob, Alignment side) =>
                track
                    .Plate(Plates.Pill, color)
                    .Named(name)
                    .Fill()
                    .Containing(state => state.Plate(Plates.Disc, knob).Sized(36).Pin(side, 6));
        }

        /// <summary>A box to tick, with its caption.</summary>
        public Toggle Checkbox(string? key, bool isOn = false)
        {
            var row = parent.Row().Named(Texts.NameFor(key, "Checkbox"));
            var box = row.Plate(Plates.Medium, Theme.Well).Sized(6 * Theme.Unit);
            box.Plate(Plates.MediumRim, Theme.Raised).Fill();
            // Only this plate is shown and hidden; the well and rim beneath it stay as the empty
            // box, which is why no off part is passed. The toggle sits on the whole row, so the
            // caption can be pressed too.
            var tick = box.Plate(Plates.Medium, Theme.Accent).Fill();
            tick.Glyph(Glyphs.Check, Theme.OnAccent).Fill(6);
            row.Paragraph(key);
            return row.AsToggle(tick, null, isOn);
        }

        /// <summary>A strip for tabs, or for any choice of one among a few.</summary>
        public SceneObject Tabs(Axis axis = Axis.Horizontal) =>
            parent
                .Box("Tabs")
                .With(
                    new StackLayout
                    {
                        Axis = axis,
                        Spacing = Theme.Unit / 2,
                        Stretches = true,
                        Padding = Theme.Unit / 2,
                    }
                )
                .Backed(Theme.Well);

        /// <summary>One tab of a strip; the first starts selected.</summary>
        public Toggle Tab(string? key, Sprite? glyph = null)
        {
            // Must be read before TabFace adds the new tab, or the count would never be 0. Any
            // child counts, so a strip that already holds something else gets no preselected tab.
            var isFirst = parent.Transform.ChildCount == 0;
            var toggle = parent.TabFace(key, glyph, out var selection).AsToggle(selection, null, isFirst);
            toggle.Group = parent.SceneObject;
            return toggle;
        }

        /// <summary>The look of a tab alone, for a component that shows the selection itself.</summary>
        public SceneObject TabFace(string? key, Sprite? glyph, out SceneObject selection)
        {
            // A parent without a StackLayout gives null here, which differs from Vertical, so it
            // is treated as a horizontal strip.
            var isAcross = parent.Get<StackLayout>()?.Axis != Axis.Vertical;
            var tab = parent
                .Row(1.5f * Theme.Unit)
                .Named(Texts.NameFor(key, glyph?.Name ?? "Tab"))
                .Pad(new(Theme.Inset, 0))
                .Height(TabHeight)
                .Pressable();
            tab.Align(isAcross ? Alignment.Center : Alignment.Left).Require<LayoutElement>().FlexibleWidth = 1;
            // Added before the glyph and caption so that it lies behind them. It starts hidden;
            // the toggle, or the component that called TabFace, shows it.
            selection = tab.Plate(Plates.Medium, Theme.Card.Shaded(1.15f))
                .Named("Selection")
                .Fill()
                .Hidden()
                .SceneObject;
            var mark = selection.Plate(Plates.Pill, Theme.Accent);
            // Negative margins give the mark its thickness outward from a zero-width anchor line:
            // 4 units up from the bottom edge in a horizontal strip, 4 units in from the left edge
            // in a vertical one.
            _ = isAcross
                ? mark.Anchors(0, 0, 1, 0, new(Theme.Inset, -4, Theme.Inset, 0))
                : mark.Anchors(0, 0, 0, 1, new(0, Theme.Gap, -4, Theme.Gap));
            if (glyph is not null)
                tab.Glyph(glyph, size: 4 * Theme.Unit);
            // A glyph without a key makes a tab with only a symbol. With neither, the label is
            // still added, so there is one for code to fill.
            if (key is not null || glyph is null)
                tab.Figure(key);
            return tab;
        }

        /// <summary>Makes any part a toggle that shows one of two children.</summary>
        public Toggle AsToggle(SceneMember? on, SceneMember? off = null, bool isOn = false)
        {
            var toggle = parent
                .Pressable()
                .SceneObject.Add(new Toggle { ShownWhenOn = on?.SceneObject, ShownWhenOff = off?.SceneObject });
            // The start state is set once both objects are attached, so that the right one shows
            // from the beginning.
            toggle.SetSilently(isOn);
            return toggle;
        }

        public Slider Slider(float min = 0, float max = 1, float value = 0, bool wholeNumbers = false)
        {
            const float Knob = 5 * Theme.Unit;
            var area = parent
                .Box("Slider")
                .Sized(FieldWidth, 6 * Theme.Unit)
                .Hittable()
                .With(new PointerFeedback { PressedScale = 1 });
            // The side margins of half a knob keep a handle centred on either end of the track
            // inside the area. Anchored at mid-height, the margin of -6 above and below makes the
            // track 12 units high.
            var track = area.Plate(Plates.Pill, Theme.Night).Anchors(0, 0.5f, 1, 0.5f, new(Knob / 2, -6));
            var fill = track.Plate(Plates.Pill, Theme.Accent).Named("Fill").Fill();
            var handle = track.Plate(Plates.Disc, Theme.Text).Named("Handle").Sized(Knob).With(new ShadowEffect());
            // Initializers run in the order written, so Value is assigned last, when the range and
            // the whole-number rule are already in place.
            return area.Add(
                new Slider
                {
                    Fill = fill.RectTransform,
                    Handle = handle.RectTransform,
                    WholeNumbers = wholeNumbers,
                    Max = max,
                    Min = min,
                    Value = value,
                }
            );
        }

        public InputField Input(string? placeholderKey = null, int characterLimit = 0)
        {
            var box = parent.Well("Input");
            // Lies over the well's own rim, so showing it recolours the border while the field has
            // focus.
            var focus = box.Plate(Plates.MediumRim, Theme.Accent).Fill().Hidden();
            var window = box.Box("Window").Fill(new(Theme.Inset, Theme.Unit)).Masked();
            var placeholder = window
                .Paragraph(placeholderKey)
                .Named("Placeholder")
                .OneLine()
                .Tinted(Theme.Muted.WithAlpha(0.7f))
                .Fill();
            var label = window.Paragraph().OneLine().Fill();
            (label.ShrinksToFit, label.ReadsTags) = (false, false);
            return box.Add(
                new InputField
                {
                    Label = label,
                    Placeholder = placeholder,
                    Selection = Marker("Selection", Theme.Accent.WithAlpha(0.3f)),
                    Caret = Marker("Caret", Theme.Accent),
                    ShownWhenFocused = focus.SceneObject,
                    CharacterLimit = characterLimit,
                }
            );

            // Selection and caret are children of the label, so they share its coordinates. Only
            // the image is disabled; the object itself stays active.
            Image Marker(string name, Color color) =>
                label
                    .Plate(null, color)
                    .Named(name)
                    .Sized(2, 36)
                    .Pin(Alignment.Left)
                    .Containing(marker => marker.Enabled = false);
        }

        /// <summary>The options are shown as they are given; code sets those that depend on the language.</summary>
        public Dropdown Dropdown(params string[] options)
        {
            var box = parent.Well("Dropdown");
            var caption = box.Paragraph().OneLine().Fill(new(Theme.Inset, 0, Theme.ControlHeight, 0));
            box.Glyph(Glyphs.Down, Theme.Muted, 4 * Theme.Unit).Pin(Alignment.Right, Theme.Gap);

            // Anchored along the box's bottom edge, the list is as wide as the box, and its height
            // follows its rows.
            var popup = box.Sheet(0)
                .Named("Popup")
                .Pad(Theme.Unit)
                .Anchors(0, 0, 1, 0)
                .FitHeight()
                .Hidden()
                .With(new Canvas { OverridesSorting = true, SortingOrder = PopupOrder });
            popup.RectTransform.AnchoredPosition = new(0, -Theme.Unit);

            // A click beside the list falls on this, reaches the dropdown, and closes it.
            popup.Box("Backdrop").Fill(-BeyondTheScreen).Hittable();
            // The template for the option rows, kept hidden itself. It comes after the backdrop
            // and so lies above it. The right margin of the label leaves room for the check, which
            // is the part its toggle shows when on.
            var row = popup.Box("Option").Height(TabHeight).Backed(Theme.Window).Hidden();
            row.Paragraph().OneLine().Fill(new(Theme.Gap, 0, TabHeight, 0));
            var option = row.AsToggle(
                row.Glyph(Glyphs.Check, Theme.Accent, 4 * Theme.Unit).Pin(Alignment.Right, Theme.Gap)
            );
            return box.Add(
                new Dropdown
                {
                    Caption = caption,
                    Popup = popup.RectTransform,
                    RowTemplate = option,
                    Options = options,
                }
            );
        }

        // The sunken box that Input and Dropdown share. It takes the pointer, but a pressed scale
        // of 1 keeps it from changing size under a press.
        private SceneObject Well(string name)
        {
            var box = parent
                .Box(name)
                .Sized(FieldWidth, Theme.ControlHeight)
                .Backed(Theme.Night)
                .Hittable()
                .With(new PointerFeedback { PressedScale = 1 });
            box.Plate(Plates.MediumRim, Theme.Line).Fill();
            return box;
        }
    }
}

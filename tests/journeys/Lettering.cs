namespace Veltrane.Journeys;

/// <summary>Where the letters of a label are drawn, rather than the room that it is given.</summary>
internal static class Lettering
{
    extension(Label label)
    {
        /// <summary>
        /// As tall as its lines, on the side of its box that it keeps to, and as wide as the longest of them.
        /// </summary>
        public Rect Letters
        {
            get
            {
                var box = label.RectTransform.ScreenBounds;
                if (label.RectTransform.Rect is not { Width: > 0, Height: > 0 } rect)
                    return box;
                var scale = box.Height / rect.Height;
                var height = Math.Min(label.LineCount * label.LineHeight * label.FittedSize * scale, box.Height);
                // Screen pixels count up from the bottom.
                var y = box.Y + (box.Height - height) * label.Alignment.Point.Y;
                // Lines that wrap take the box's width; lines broken by hand no more than the longest of them.
                var width = Math.Min(label.PreferredWidth * label.FittedSize / label.Size * scale, box.Width);
                return new(box.X + (box.Width - width) * label.Alignment.Lead(Axis.Horizontal), y, width, height);
            }
        }
    }

    /// <summary>The rising texts drawn at present, those that have all but faded left out.</summary>
    public static IEnumerable<Label> RisingLabels() =>
        Stage
            .FindAll<Label>()
            .Where(label =>
                label.IsActiveAndEnabled
                && label.Color.A > 0.02f
                && label.Text.Length > 0
                && Canvas.RootOf(label.Transform)?.SceneObject.Name == "RisingTexts"
            );
}

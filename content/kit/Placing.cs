namespace Veltrane.Content.Layouts;

/// <summary>Sizes, places and names a part of a layout. Each call returns what it was called on.</summary>
public static class Placing
{
    extension<T>(T part)
        where T : SceneMember
    {
        public T Named(string name) => part.Also(() => part.SceneObject.Name = name);

        /// <summary>Starts switched off.</summary>
        public T Hidden() => part.Also(() => part.SceneObject.Active = false);

        /// <summary>Adds a component to the same object.</summary>
        public T With(Component component) => part.Also(() => part.SceneObject.Add(component));

        /// <summary>Fills the part with children, without a variable for it.</summary>
        public T Containing(Action<T> build) => part.Also(() => build(part));

        public T Sized(float width, float height) => part.Width(width).Height(height);

        public T Sized(float side) => part.Sized(side, side);

        public T Width(float width) =>
            part.Also(() =>
            {
                part.RectTransform.SetSize(Axis.Horizontal, width);
                part.Element.MinWidth = part.Element.PreferredWidth = width;
            });

        public T Height(float height) =>
            part.Also(() =>
            {
                part.RectTransform.SetSize(Axis.Vertical, height);
                part.Element.MinHeight = part.Element.PreferredHeight = height;
            });

        /// <summary>Takes a share of the room that the other members of its row or column leave.</summary>
        public T Grow(float share = 1) =>
            part.Also(() =>
            {
                var element = part.Element;
                if (part.Transform.Parent?.Get<StackLayout>()?.Axis == Axis.Horizontal)
                    (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, share);
                else
                    (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (0, 0, share);
            });

        /// <summary>Outside a row or column, takes the height of its content; a height given before is the least.</summary>
        public T FitHeight() =>
            part.Also(() =>
            {
                part.GetOrAdd<SizeFitter>().FitsHeight = true;
                part.Get<LayoutElement>()?.PreferredHeight = null;
            });

        /// <summary>Outside a row or column, takes the size of its content.</summary>
        public T Fit() =>
            part.FitHeight()
                .Also(() =>
                {
                    part.Require<SizeFitter>().FitsWidth = true;
                    part.Get<LayoutElement>()?.PreferredWidth = null;
                });

        /// <summary>Hangs from a corner, an edge or the middle of its parent; x and y go inwards from an edge, else right and up.</summary>
        public T Pin(Alignment place, float x = 0, float y = 0) =>
            part.Floating()
                .Also(() =>
                {
                    var (rect, point) = (part.RectTransform, place.Point);
                    rect.AnchorMin = rect.AnchorMax = rect.Pivot = point;
                    rect.AnchoredPosition = new(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
                });

        /// <summary>Covers its parent, but for a margin.</summary>
        public T Fill(Padding margin = default) => part.Anchors(0, 0, 1, 1, margin);

        /// <summary>Covers a part of its parent, given in shares from the bottom left.</summary>
        public T Anchors(float left, float bottom, float right, float top, Padding margin = default) =>
            part.Floating()
                .Also(() =>
                {
                    var rect = part.RectTransform;
                    rect.Stretch(margin);
                    (rect.AnchorMin, rect.AnchorMax) = (new(left, bottom), new(right, top));
                });

        /// <summary>Keeps a row, column or grid above from placing it.</summary>
        public T Floating() =>
            part.Transform.Parent?.Get<LayoutGroup>() is null ? part : part.Also(() => part.Element.IsIgnored = true);

        public T Pad(Padding padding) => part.Also(() => part.Require<LayoutGroup>().Padding = padding);

        /// <summary>Where a label's text, or the members of a group, stand; a column then stops stretching them.</summary>
        public T Align(Alignment alignment) =>
            part.Also(() =>
            {
                part.Get<Label>()?.Alignment = alignment;
                part.Get<LayoutGroup>()?.Alignment = alignment;
                part.Get<StackLayout>()?.Stretches = false;
            });

        public T Centered() => part.Align(Alignment.Center);

        public T Tinted(Color color) => part.Also(() => part.Require<Graphic>().Color = color);

        /// <summary>Makes it stop the pointer, even if it draws nothing.</summary>
        public T Hittable() =>
            part.Also(() => (part.Get<Graphic>() ?? part.SceneObject.Add<HitArea>()).IsHittable = true);

        /// <summary>Makes it stop the pointer and show hover and press, for a component that handles the pointer itself.</summary>
        public T Pressable() => part.Hittable().Also(() => part.GetOrAdd<PointerFeedback>());

        /// <summary>Cuts what is in it to its rectangle.</summary>
        public T Masked(float cornerRadius = 0, float softness = 0) =>
            part.With(new Mask { CornerRadius = cornerRadius, Softness = softness });

        private LayoutElement Element => part.GetOrAdd<LayoutElement>();

        internal T Also(Action change)
        {
            change();
            return part;
        }
    }
}

namespace Veltrane.Content.Layouts;

/// <summary>The parts of a layout that hold other parts.</summary>
public static class Containers
{
    private const float ScrollbarWidth = Theme.Unit;

    extension(SceneMember parent)
    {
        /// <summary>An empty rectangle, whose children are pinned or stretched.</summary>
        public SceneObject Box(string name = "Box") => parent.SceneObject.AddChild(name, new RectTransform());

        /// <summary>Members from top to bottom, each as wide as the column.</summary>
        public SceneObject Column(float gap = Theme.Gap) => parent.Box("Column").AsColumn(gap);

        /// <summary>Members from left to right, centred on one line.</summary>
        public SceneObject Row(float gap = Theme.Gap) => parent.Box("Row").AsRow(gap);

        /// <summary>A row whose members are all as tall as it is: the panes of a window.</summary>
        public SceneObject Panes(float gap = Theme.Inset) =>
            parent.Box("Panes").With(new StackLayout { Spacing = gap, Stretches = true });

        /// <summary>Equal cells; without a number of columns, as many as fit.</summary>
        public SceneObject Grid(
            float cellWidth = Theme.SlotSize,
            float cellHeight = Theme.SlotSize,
            int columns = 0,
            float gap = Theme.Unit
        ) => parent.Box("Grid").AsGrid(cellWidth, cellHeight, columns, gap);

        /// <summary>A column sunk into the window.</summary>
        public SceneObject Panel(float gap = Theme.Gap) =>
            parent.Column(gap).Named("Panel").Pad(Theme.Inset).Backed(Theme.Well);

        /// <summary>A column raised from the window.</summary>
        public SceneObject Card(float gap = Theme.Unit) =>
            parent.Column(gap).Named("Card").Pad(Theme.Gap).Backed(Theme.Card);

        /// <summary>A raised row: one entry of a list.</summary>
        public SceneObject Entry(float gap = Theme.Gap) =>
            parent.Row(gap).Named("Entry").Pad(new(Theme.Inset, Theme.Gap)).Backed(Theme.Card);

        /// <summary>A translucent row with round ends, for a reading on the HUD.</summary>
        public SceneObject Chip() =>
            parent
                .Row(Theme.Unit)
                .Named("Chip")
                .Pad(new(Theme.Gap, Theme.Unit, Theme.Inset, Theme.Unit))
                .Backed(Theme.Glass, Plates.Pill);

        /// <summary>A column that floats over what is behind it and stops the pointer: a tooltip, a toast, a side panel.</summary>
        public SceneObject Sheet(float gap = Theme.Gap)
        {
            const float Reach = Plates.ShadowReach;
            var sheet = parent.Column(gap).Named("Sheet").Pad(Theme.Inset).Hittable();
            sheet
                .Plate(Plates.Shadow, Color.Black.WithAlpha(0.55f))
                .Fill(new(-Reach, Theme.Gap - Reach, -Reach, -Theme.Gap - Reach));
            sheet
                .Plate(Plates.Large, Color.White)
                .Fill()
                .With(new GradientEffect { Top = Theme.Window.Shaded(1.14f), Bottom = Theme.Window.Shaded(0.92f) });
            sheet.Plate(Plates.LargeRim, Theme.Line).Fill();
            return sheet;
        }

        /// <summary>
        /// A sheet that hangs beside what it describes. The rectangle that is placed on the screen is a frame around
        /// the sheet, a margin wide, so that a tooltip pushed against an edge keeps the margin and its shadow in view.
        /// </summary>
        public SceneObject Tooltip(out RectTransform frame, float gap = Theme.Unit)
        {
            var holder = parent
                .Column(0)
                .Named("Tooltip")
                .Pad(Theme.Margin)
                .Width(Theme.TooltipWidth + 2 * Theme.Margin)
                .FitHeight();
            frame = holder.RectTransform;
            return holder.Sheet(gap);
        }

        /// <summary>Takes the room that is left in a row or column, pushing what follows to the far end.</summary>
        public SceneObject Spacer() => parent.Box("Spacer").Sized(0).Grow();

        public Image Divider() => parent.Plate(null, Theme.Line).Named("Divider").Sized(2);

        /// <summary>A row with a caption at its left; what is added stands at its right.</summary>
        public SceneObject Field(string captionKey) =>
            parent
                .Row()
                .Named(Texts.NameFor(captionKey, "Field"))
                .With(new LayoutElement { MinHeight = 8 * Theme.Unit })
                .Containing(row => row.Paragraph(captionKey).Grow());

        /// <summary>A scrolling column, or row, that takes the room left; fill its <c>Content</c>.</summary>
        public ScrollView Scroll(Axis axis = Axis.Vertical, float gap = Theme.Unit)
        {
            var view = parent.Scroll<ScrollView>(axis);
            view.Content.With(
                    new StackLayout
                    {
                        Axis = axis,
                        Spacing = gap,
                        Stretches = true,
                    }
                )
                .With(new SizeFitter { FitsWidth = view.Horizontal, FitsHeight = view.Vertical });
            return view;
        }

        /// <summary>A grid that scrolls up and down.</summary>
        public ScrollView ScrollGrid(
            float cellWidth = Theme.SlotSize,
            float cellHeight = Theme.SlotSize,
            int columns = 0,
            float gap = Theme.Unit
        ) =>
            parent
                .Scroll<ScrollView>()
                .Containing(view => view.Content.AsGrid(cellWidth, cellHeight, columns, gap).FitHeight());

        /// <summary>A scroll view of any class, with a content rectangle that nothing lays out.</summary>
        public T Scroll<T>(Axis axis = Axis.Vertical)
            where T : ScrollView, new()
        {
            const float Lane = ScrollbarWidth + Theme.Unit;
            var isVertical = axis == Axis.Vertical;
            var view = parent
                .Box("Scroll")
                .Hittable()
                .Grow()
                .Add(new T { Horizontal = !isVertical, Vertical = isVertical });
            view.Viewport = view.Box("Viewport")
                .Fill(isVertical ? new(0, 0, Lane, 0) : new(0, 0, 0, Lane))
                .Masked()
                .RectTransform;
            view.Content = view
                .Viewport.Box("Content")
                .Anchors(0, isVertical ? 1 : 0, isVertical ? 1 : 0, 1)
                .RectTransform;
            view.Content.Pivot = Alignment.TopLeft.Point;

            var track = view.Box("Scrollbar").Hittable();
            _ = isVertical
                ? track.Anchors(1, 0, 1, 1, new(-ScrollbarWidth, 0, 0, 0))
                : track.Anchors(0, 0, 1, 0, new(0, -ScrollbarWidth, 0, 0));
            track.Add(
                new Scrollbar
                {
                    View = view,
                    Axis = axis,
                    Thumb = track.Plate(Plates.Pill, Theme.Raised).Fill().RectTransform,
                }
            );
            return view;
        }
    }

    extension<T>(T part)
        where T : SceneMember
    {
        public T AsColumn(float gap = Theme.Gap) =>
            part.With(
                new StackLayout
                {
                    Axis = Axis.Vertical,
                    Spacing = gap,
                    Stretches = true,
                }
            );

        public T AsRow(float gap = Theme.Gap) =>
            part.With(new StackLayout { Spacing = gap, Alignment = Alignment.Left });

        public T AsGrid(float cellWidth, float cellHeight, int columns = 0, float gap = Theme.Unit) =>
            part.With(
                new GridLayout
                {
                    CellSize = new(cellWidth, cellHeight),
                    Columns = columns,
                    Spacing = new(gap),
                }
            );

        /// <summary>Draws a plate with soft corners behind what is in it.</summary>
        public T Backed(Color color, Sprite? plate = null) =>
            part.With(
                new Image
                {
                    Sprite = plate ?? Plates.Medium,
                    Color = color,
                    IsHittable = false,
                }
            );
    }
}

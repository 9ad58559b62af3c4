using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>What the developers' windows have in common.</summary>
internal static class DevKit
{
    public const float ListHeight = 880;
    public const float RowHeight = 9 * Theme.Unit;

    /// <summary>A window of a given size, with its cross.</summary>
    public static SceneObject Tool<T>(string titleKey, float width, Action<T, SceneObject> build)
        where T : Component, IWindowClosable, new() =>
        Kit.Window<T>(
            titleKey,
            width,
            ListHeight,
            (window, body) =>
            {
                body.CloseButton(window.Close);
                build(window, body);
            }
        );

    /// <summary>A window at the right edge, which leaves in view the scene that it changes.</summary>
    public static SceneObject SideTool<T>(string titleKey, float width, Action<T, SceneObject> build)
        where T : Component, IWindowClosable, new() =>
        Kit.Screen<T>(
            (window, root) =>
            {
                var body = root.With(new Undimmed())
                    .Frame(titleKey)
                    .Width(width)
                    .FitHeight()
                    .Pin(Alignment.Right, Theme.Inset)
                    .Column()
                    .Named("Body");
                body.CloseButton(window.Close);
                build(window, body);
            }
        );

    /// <summary>A row that code copies into a list.</summary>
    public static T Stamp<T>(Action<T, SceneObject> build, float height = RowHeight)
        where T : Component, new() =>
        Catalogue.Template(Kit.Widget<T>(RowHeight, height, (row, root) => build(row, root.AsEntry())).Require<T>());

    extension(SceneObject parent)
    {
        public SceneObject AsEntry() => parent.AsRow().Pad(new(Theme.Gap, 0)).Backed(Theme.Card);

        public InputField Filter() => parent.Input("dev.filter").Named("Filter");

        public InputField Number(float width = 25 * Theme.Unit) => parent.Input().Sized(width, 7 * Theme.Unit);

        /// <summary>A button that fits into a row of a list.</summary>
        public Button SmallButton(string? key, Action? handler = null) =>
            parent
                .SecondaryButton(key, handler)
                .Height(7 * Theme.Unit)
                .Containing(button => button.Caption.Size = Theme.SmallSize);

        /// <summary>A recycling list that is as wide as the body of a window of that width.</summary>
        public InfinityScrollRect Lines(float windowWidth, float rowHeight = RowHeight) =>
            parent.RecyclingList(new(windowWidth - 2 * Theme.Margin - Theme.Gap, rowHeight));

        /// <summary>The header of a frame moves it.</summary>
        public SceneObject Movable(SceneMember? target = null) =>
            parent.Containing(frame =>
                frame.Header.Hittable().With(new Draggable { _target = (target ?? frame).RectTransform })
            );
    }

    /// <summary>Enough rows for the tallest list.</summary>
    public static T[] Entries<T>(this RecyclingScroll list, Action<T, SceneObject> build)
        where T : Component, new() =>
        list.Pool<T>((int)(ListHeight / list.CellSize.Y), (row, root) => build(row, root.AsEntry()));
}

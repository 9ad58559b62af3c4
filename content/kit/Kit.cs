namespace Veltrane.Content.Layouts;

/// <summary>
/// The roots of interface templates. Each makes the frame, puts a component on it, and lets the caller fill the frame
/// and wire the component.
/// </summary>
public static class Kit
{
    public const float DialogWidth = 880;

    /// <summary>How many units of a canvas in the world make a metre.</summary>
    public const float BillboardUnitsPerMetre = 200;
    private const string HeaderName = "Header";

    /// <summary>The height of a window's title row.</summary>
    public const float HeaderHeight = 8 * Theme.Unit;

    /// <summary>An overlay canvas that scales with the screen.</summary>
    public static SceneObject Canvas(string name, int order = 0) =>
        new(name, new RectTransform(), new Canvas { SortingOrder = order }, new CanvasScaler());

    /// <summary>A canvas in the world, at 200 units to a metre, that the pointer passes through.</summary>
    public static SceneObject Billboard(string name, float width, float height) =>
        new SceneObject(name, new RectTransform(), new Canvas { Mode = CanvasMode.World, ReceivesPointer = false })
            .Sized(width, height)
            .Scaled(1 / BillboardUnitsPerMetre);

    /// <summary>A bare rectangle of a given size: a list's row, a card, a piece of the HUD.</summary>
    public static SceneObject Widget<T>(float width, float height, Action<T, SceneObject> build)
        where T : Component, new() => Root<T>((component, root) => build(component, root.Sized(width, height)));

    /// <summary>A clear sheet over the whole canvas, whose parts are pinned to its edges.</summary>
    public static SceneObject Screen<T>(Action<T, SceneObject> build)
        where T : Component, new() => Root<T>((component, root) => build(component, root.Fill()));

    /// <summary>A screen that hides the game behind the valley at night.</summary>
    public static SceneObject Page<T>(Action<T, SceneObject> build)
        where T : Component, new() =>
        Screen<T>(
            (component, root) =>
            {
                root.With(new Image()).With(new GradientEffect { Top = Theme.Night, Bottom = Color.Rgb(0x2B3D52) });
                root.Plate(Plates.Skyline, Theme.Night.WithAlpha(0.8f)).Anchors(0, 0, 1, 0.44f, margin: -Theme.Unit);
                build(component, root);
            }
        );

    /// <summary>A titled window of a given size over the dimmed game; its body is a column that fills it.</summary>
    public static SceneObject Window<T>(string? titleKey, float width, float height, Action<T, SceneObject> build)
        where T : Component, new() =>
        Modal<T>(
            (component, root) =>
                build(component, root.Frame(titleKey).Sized(width, height).Column().Named("Body").Grow())
        );

    /// <summary>A titled window that is as tall as what is put into its body.</summary>
    public static SceneObject Dialog<T>(string? titleKey, Action<T, SceneObject> build, float width = DialogWidth)
        where T : Component, new() =>
        Modal<T>(
            (component, root) =>
                build(component, root.Frame(titleKey).Width(width).FitHeight().Column(Theme.Inset).Named("Body"))
        );

    /// <summary>A screen that dims the game and takes every press.</summary>
    public static SceneObject Modal<T>(Action<T, SceneObject> build)
        where T : Component, new() =>
        Screen<T>(
            (component, root) =>
            {
                root.Plate(null, Theme.Scrim).Named("Scrim").Fill().Hittable();
                build(component, root);
            }
        );

    extension(SceneMember parent)
    {
        /// <summary>The title row of the frame that this is in; what is added stands to the right of the title.</summary>
        public SceneObject Header =>
            parent.Transform.Find(HeaderName)?.SceneObject
            ?? parent.Transform.Parent?.Header
            ?? throw new InvalidOperationException("Only a frame has a header.");

        /// <summary>The title of the frame that this is in, for a window that sets it while running.</summary>
        public Label HeaderTitle => parent.Header.Caption;

        /// <summary>A window's frame as a column, with its title row already in it.</summary>
        public SceneObject Frame(string? titleKey)
        {
            var frame = parent
                .Sheet(Theme.Inset)
                .Named("Frame")
                .Pad(new(Theme.Margin, Theme.Inset, Theme.Margin, Theme.Margin));
            var header = frame.Row().Named(HeaderName).Height(HeaderHeight);
            header.Plate(Plates.Pill, Theme.Accent).Sized(Theme.Unit, 5 * Theme.Unit);
            header.Title(titleKey).OneLine().Grow();
            return frame;
        }

        /// <summary>
        /// Puts the cross into the header of the frame that this is in. A dialog, a panel or a window that hides the top
        /// bar has one; any other window is closed by the top bar's, which hints point at.
        /// </summary>
        public Button CloseButton(Action? handler = null) =>
            parent.Header.IconButton(Glyphs.Close, handler, 8 * Theme.Unit).Named("Close");
    }

    private static SceneObject Root<T>(Action<T, SceneObject> build)
        where T : Component, new()
    {
        var root = new SceneObject(typeof(T).Name, new RectTransform());
        build(root.Add<T>(), root);
        return root;
    }
}

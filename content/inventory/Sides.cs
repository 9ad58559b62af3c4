namespace Veltrane.Content.Inventory;

/// <summary>The two halves of the inventory window: each a well, five cells wide, over a row of buttons.</summary>
public static class Sides
{
    public const int Columns = 5;
    public const float GridSize = Columns * (Theme.SlotSize + Theme.Unit) - Theme.Unit;
    public const float HeaderHeight = 8 * Theme.Unit;

    /// <summary>Inside a well: the grid with its scrollbar, and the header above them.</summary>
    public const float InnerWidth = GridSize + Theme.Gap;
    public const float InnerHeight = HeaderHeight + Theme.Gap + GridSize;

    public const float Width = InnerWidth + 2 * Theme.Gap;
    public const float WellHeight = InnerHeight + 2 * Theme.Gap;
    public const float Height = WellHeight + Theme.Gap + Theme.ControlHeight;

    extension(SceneMember side)
    {
        /// <summary>A hidden panel that fills a side; <paramref name="build"/> gets its well, a column, and its row of buttons.</summary>
        public T SidePanel<T>(Action<T, SceneObject, SceneObject> build)
            where T : InventoryPanelBase, new()
        {
            var root = side.Box(typeof(T).Name).Fill().Hidden();
            var panel = root.Add<T>();
            build(panel, root.Panel().Pad(Theme.Gap).Sized(Width, WellHeight).Pin(Alignment.Top), root.ButtonRow());
            return panel;
        }

        public SceneObject ButtonRow() =>
            side.Row(1.5f * Theme.Unit).Named("Buttons").Sized(Width, Theme.ControlHeight).Pin(Alignment.Bottom);

        public SceneObject WellHeader() => side.Row(1.5f * Theme.Unit).Named("Heading").Height(HeaderHeight);
    }
}

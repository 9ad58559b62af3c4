namespace Veltrane.Content.Inventory;

/// <summary>The two halves of the inventory window: each a row of buttons over a well, five cells wide.</summary>
/// <remarks>
/// The buttons stand above the cells because an item's details open downwards from the top of its cell, and are only
/// raised off the bottom of the screen: below the cells they would lie under the details of any item but the first row's.
/// </remarks>
public static class Sides
{
    public const int Columns = 5;

    /// <summary>
    /// A cell of the bag, a unit smaller than the slots of other windows: at the full size the window, whose buttons keep
    /// below the line where toasts hang, ran down to the bottom edge of a screen 1080 units high.
    /// </summary>
    public const float CellSize = Theme.SlotSize - Theme.Unit;

    public const float GridSize = Columns * (CellSize + Theme.Unit) - Theme.Unit;
    public const float HeaderHeight = 8 * Theme.Unit;

    /// <summary>Inside a well: the grid with its scrollbar, and the header above them.</summary>
    public const float InnerWidth = GridSize + Theme.Gap;
    public const float InnerHeight = HeaderHeight + Theme.Gap + GridSize;

    public const float Width = InnerWidth + 2 * Theme.Gap;
    public const float WellHeight = InnerHeight + 2 * Theme.Gap;

    /// <summary>A unit between the buttons and the well, which keeps the buttons below the line where toasts hang.</summary>
    public const float Height = WellHeight + Theme.Unit + Theme.ControlHeight;

    extension(SceneMember side)
    {
        /// <summary>A hidden panel that fills a side; <paramref name="build"/> gets its well, a column, and its row of buttons.</summary>
        public T SidePanel<T>(Action<T, SceneObject, SceneObject> build)
            where T : InventoryPanelBase, new()
        {
            var root = side.Box(typeof(T).Name).Fill().Hidden();
            var panel = root.Add<T>();
            build(panel, root.Panel().Pad(Theme.Gap).Sized(Width, WellHeight).Pin(Alignment.Bottom), root.ButtonRow());
            return panel;
        }

        public SceneObject ButtonRow() =>
            side.Row(1.5f * Theme.Unit).Named("Buttons").Sized(Width, Theme.ControlHeight).Pin(Alignment.Top);

        public SceneObject WellHeader() => side.Row(1.5f * Theme.Unit).Named("Heading").Height(HeaderHeight);
    }
}

namespace Veltrane.Content.Inventory;

/// <summary>The inventory window, with the panels that show a bag.</summary>
internal sealed class InventoryWindowLayout : IContentSource
{
    private const int LongestChestName = 24;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.Layout<InventoryWindowSetup>(Window);
        catalogue.BuiltIn.Add(
            nameof(UIDragIcon),
            () =>
                Kit.Widget<UIDragIcon>(
                    Theme.SlotSize,
                    Theme.SlotSize,
                    (icon, root) => icon._dragIconImage = root.Icon().Fill().With(new ShadowEffect())
                )
        );
    }

    private const float Height = Sides.Height + Kit.HeaderHeight + 2 * Theme.Inset + Theme.Margin;

    /// <summary>
    /// Where its top stands on a screen 1080 units high: under the top bar, which is drawn over windows, and so that the
    /// buttons at the top of its sides lie half a unit under the line where toasts hang, with the window's margin left
    /// below it.
    /// </summary>
    private const float Top =
        Theme.ToastHang + Theme.NoticeHeight + Theme.Unit / 2 - Kit.HeaderHeight - 2 * Theme.Inset;

    private static SceneObject Window() =>
        Kit.Window<InventoryWindowUI>(
            "captionInventory",
            2 * Sides.Width + Theme.Inset + 2 * Theme.Margin,
            Height,
            (window, body) =>
            {
                // Centred on taller screens, and off to the left of the small map and the offers.
                body.Transform.Parent!.Pin(
                    Alignment.Center,
                    -Hud.MinimapLayout.Column / 2,
                    Theme.CanvasHeight / 2 - Top - Height / 2
                );
                var buttons = window._buttonController = window.SceneObject.Add<InventoryButtonController>();
                // No cross of its own: the top bar's closes it, as it does every window.
                buttons._buttonsClose = [];
                buttons._usageHandlers =
                [
                    new("scripPouch", Handler<ItemMoveUsageHandler, GoldMoveAnimation>()),
                    new("logPage", Handler<QuestsUsageHandler, QuestsMoveAnimation>()),
                ];
                window._selectionResetBackground = body.Box("Background").Fill(-Theme.Inset).Hittable().Add<Button>();

                var sides = body.Row(Theme.Inset);
                var own = sides.Box("PlayerSide").Sized(Sides.Width, Sides.Height);
                window._playerPanel = own.SidePanel<InventoryPanel>(
                    (panel, well, _) => Named(panel, well.WellHeader(), well, InfoItemSetup.Direction.Right)
                );
                window._switchPlayerPanel = own.SidePanel<SwitchInventoryPanel>(Switch);
                ItemButtons(buttons, own.ButtonRow());

                var side = sides.Box("OpenedSide").Sized(Sides.Width, Sides.Height);
                window._panels =
                [
                    side.SidePanel<CharacterPanel>(CharacterLayout.Build),
                    side.SidePanel<InventoryPanel>((panel, well, row) => Container(panel, well, row, buttons)),
                    side.SidePanel<InventoryPanelContainerCategories>(
                        (panel, well, row) => Stores(panel, well, row, buttons)
                    ),
                    side.SidePanel<TransportPanel>(TransportPanelLayout.Build),
                    side.SidePanel<ConstructionFramePanel>(Crafting.FrameLayouts.Plain),
                    side.SidePanel<SafeConstructionFramePanel>(Crafting.FrameLayouts.Safe),
                    side.SidePanel<CodeConstructionFramePanel>(Crafting.FrameLayouts.CodeLock),
                ];
                Hints(window);
            }
        );

    private static void Hints(InventoryWindowUI window)
    {
        var transport = window._panels.OfType<TransportPanel>().First();
        window.SceneObject.Add(
            new InventoryHintController
            {
                _takeAllButton = window._buttonController._buttonTakeAll.SceneObject,
                _charPanel = window._panels.OfType<CharacterPanel>().First(),
                _inventoryPanel = window._playerPanel,
                _switchInventoryPanel = window._switchPlayerPanel,
                _containerPanel = window._panels.OfType<InventoryPanel>().First(),
                // A hint calls the hull "energy", and the energy that feeds the gun "ammo".
                _buttonRechargeEnergy = transport._healthRefill._buttonRefill.SceneObject,
                _buttonRechargeAmmo = transport._energyRefill._buttonRefill.SceneObject,
                _buttonUseRobot = transport._rideButton.SceneObject,
            }
        );
    }

    private static void ItemButtons(InventoryButtonController buttons, SceneObject row)
    {
        buttons._buttonUse = row.PrimaryButton(null).Named("Use").Grow(1.3f).AsUIButtonText();
        buttons._buttonSplit = row.SecondaryButton("captionButtonSplit", glyph: Glyphs.Split).Grow().AsUIButton();
        // A glyph alone, as beside a chest: with its word the help beside it ran to three lines in Russian.
        buttons._buttonSortUser = row.IconButton(Glyphs.Sort).Named("SortBag").AsUIButton();
        // Where the item's buttons stand once an item is selected, and so never with them. In the window's header it lay
        // where the notices hang on a screen 1080 units high.
        buttons._selectObjectHint = row.Note("descriptionSelectItem")
            .Wrapping()
            .Align(Alignment.Center)
            .Grow()
            .SceneObject;
        row.Spacer().Grow(0.001f);
        buttons._buttonDestroy = row.IconButton(Glyphs.Trash).Named("Destroy").AsUIButton();
    }

    private static void Switch(SwitchInventoryPanel panel, SceneObject well, SceneObject _)
    {
        var header = well.WellHeader();
        panel._inventoryImage = header.Icon(size: 7 * Theme.Unit);
        panel._inventoryImageContainer = panel._inventoryImage.SceneObject;
        Named(panel, header, well, InfoItemSetup.Direction.Right);
        panel._prevButton = header
            .IconButton(Glyphs.Left, size: Sides.HeaderHeight)
            .Named("PreviousChest")
            .AsUIButton();
        panel._nextButton = header.IconButton(Glyphs.Right, size: Sides.HeaderHeight).Named("NextChest").AsUIButton();
    }

    private static void Container(
        InventoryPanel panel,
        SceneObject well,
        SceneObject row,
        InventoryButtonController buttons
    )
    {
        var header = well.WellHeader();
        Named(panel, header, well, InfoItemSetup.Direction.Left);
        var name = panel._inventoryTitle = header
            .Input("captionChest", LongestChestName)
            .Named("ChestName")
            .Height(Sides.HeaderHeight)
            .Grow();
        name.Glyph(Glyphs.Edit, Theme.Muted, 4 * Theme.Unit).Pin(Alignment.Right, Theme.Gap);
        panel._renameObject = name.SceneObject;
        panel._upgradeButton = UpgradeButton(panel);

        // Each keeps its own place while the other hides, so that a click meant for one never lands on the other.
        buttons._buttonTakeAll = row.Column(0)
            .Named("TakeAllPlace")
            .Grow()
            .PrimaryButton("captionButtonTakeAll")
            .PointedFrom(TutorArrowDirection.Top)
            .AsUIButton();
        buttons._buttonPutAll = row.Column(0)
            .Named("PutAllPlace")
            .Grow()
            .SecondaryButton("captionButtonPutAll")
            .AsUIButton();
        buttons._buttonSortChest = row.IconButton(Glyphs.Sort).Named("SortChest").AsUIButton();
    }

    private static void Stores(
        InventoryPanelContainerCategories panel,
        SceneObject well,
        SceneObject row,
        InventoryButtonController buttons
    )
    {
        var header = well.WellHeader();
        panel._categoryCaption = header.Heading().OneLine().Grow();
        panel._categoriesRoot = header.Row(Theme.Unit).Named("Categories").Transform;
        panel._categoryButtonTemplate = Cells.Stamp(CategoryTab);
        Grid(panel, well, InfoItemSetup.Direction.Left);
        panel._upgradeButton = UpgradeButton(panel);

        buttons._buttonPutAllToAllCategories = row.SecondaryButton("captionButtonPutToAll").Grow().AsUIButton();
        // A category's name makes the longest caption of the row: it takes two lines rather than shrinking.
        buttons._buttonPutAllToCategory = panel._buttonPutAllCurrent = row.SecondaryButton(null)
            .Named("PutToCategory")
            .Grow()
            .Containing(button => button.Caption.Wrapping())
            .AsUIButtonText();
        buttons._buttonSortChestCategories = row.IconButton(Glyphs.Sort).Named("SortChest").AsUIButton();
    }

    private static InventoryContainerCategoryButton CategoryTab(SceneObject holder)
    {
        var tab = holder.Box().Sized(11 * Theme.Unit, Sides.HeaderHeight);
        return tab.Add(
            new InventoryContainerCategoryButton
            {
                _fold = tab.Plate(Plates.Medium, Theme.Window).Fill().SceneObject,
                _unfold = tab.Plate(Plates.Medium, Theme.Raised)
                    .Fill()
                    .Containing(plate => plate.Plate(Plates.MediumRim, Theme.Accent).Fill())
                    .SceneObject,
                _icon = tab.Icon().Fill(4),
                _button = tab.AsButton(),
            }
        );
    }

    private static void Named(
        InventoryPanel panel,
        SceneObject header,
        SceneObject well,
        InfoItemSetup.Direction tooltips
    )
    {
        panel._inventoryName = header.Heading().Named("Name").OneLine().Grow();
        panel._inventoryName.ReadsTags = false;
        panel._inventoryNameObject = panel._inventoryName.SceneObject;
        Grid(panel, well, tooltips);
    }

    private static void Grid(BagPanel panel, SceneObject well, InfoItemSetup.Direction tooltips)
    {
        panel._scroll = well.ScrollGrid(Sides.CellSize, Sides.CellSize, Sides.Columns);
        (panel._inventoryRoot, panel._direction) = (panel._scroll.Content, tooltips);
        // The arrow and its words stand under the cell: above, they would lie on the bag's name and the help beside
        // the bag's buttons over the first row, and on the item before it below that, while the bag fills from its
        // first cell, so the one under an item is mostly empty. Centred under a cell of the first or last column, the
        // words would reach out of the bag: like every pointer's words, they keep inside the list that holds the cell.
        panel._inventorySlotTemplate = Cells.Stamp(holder =>
            holder.Cell<CommonSlot>(Sides.CellSize).PointedFrom(TutorArrowDirection.Bottom, textId: "bag")
        );
    }

    // It scrolls with the cells that it would add.
    private static UIButton UpgradeButton(BagPanel panel) =>
        panel
            ._inventoryRoot.IconButton(Glyphs.Upgrade, size: 11 * Theme.Unit)
            .Named("UpgradeChest")
            .Tinted(Theme.Accent)
            .Containing(button => button.Symbol.Tinted(Theme.OnAccent))
            .Pin(Alignment.TopLeft)
            .Containing(button => button.RectTransform.Pivot = Alignment.Center.Point)
            .AsUIButton();

    private static ItemUsageHandler Handler<THandler, TFlight>()
        where THandler : ItemMoveUsageHandler, new()
        where TFlight : ItemMoveAnimation, new()
    {
        var flight = Kit.Widget<TFlight>(Theme.SlotSize, Theme.SlotSize, (flight, root) => flight._icon = root.Icon());
        var handler = new THandler { _itemMoveAnimationTemplate = Catalogue.Template(flight.Require<TFlight>()) };
        return Catalogue.Template(new SceneObject(typeof(THandler).Name).Add(handler));
    }
}

/*
 * Builds the developer windows for locations, bundles, the bundle address, item sources and trial
 * runs of chests and lootboxes, and registers each under its setup type. A builder creates the
 * controls, binds buttons to the window's methods and stores in the window's fields whatever must
 * change later. Lists get either a stamped row that is copied or a pool of rows that a recycling
 * list reuses. DevKit supplies the frame with its cross, the row's backing and the sizes. The two
 * trial windows share one generic builder.
 */
using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>The windows that look into the content: locations, bundles, and where items come from.</summary>
internal sealed class ContentLayouts : IContentSource
{
    /// <summary>
    /// Used twice, for the window and for the width of the list inside it, so that both change
    /// together.
    /// </summary>
    private const float SourcesWidth = 1720;
    private const float CategoriesWidth = 300;
    private const float TrialWidth = 1300;

    /// <summary>
    /// The builders run when the catalogue calls them. The trial windows need lambdas because their
    /// builder takes a title.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<SelectLocationSetup>(Locations)
            .Layout<BundlesWindowSetup>(Bundles)
            .Layout<BundlesCdnUrlWindowSetup>(Address)
            .Layout<UISetupUIWindowCheatItemsSources>(Sources)
            .Layout<UISetupWindowTestChest>(() => Trial<UIWindowTestChest, UISetupWindowTestChest>("dev.chest"))
            .Layout<UISetupWindowTestLootbox>(() =>
                Trial<UIWindowTestLootbox, UISetupWindowTestLootbox>("dev.lootbox")
            );

    private static SceneObject Locations() =>
        Kit.Window<UIWindowSelectLocation>(
            "dev.locations",
            1400,
            DevKit.ListHeight,
            (window, body) =>
            {
                // This window is built without DevKit.Tool, so it adds the cross itself, and it
                // also keeps the button in a field.
                window._closeButton = body.CloseButton(window.Close);
                var panes = body.Panes().Grow();
                // A tuple is evaluated from left to right, so the full list is created first and
                // stands left of the recent ones. Both grow to share the width.
                var (all, recent) = (panes.Column().Grow(), panes.Panel().Named("Recent").Grow());
                (window._filter, window._scrollRect) = (all.Filter(), all.Scroll());
                recent.Heading("dev.recent");
                window._prevSelectedRoot = recent.Column(Theme.Unit).Transform;
                window._elementPrefab = DevKit.Stamp<UIWindowSelectLocationElement>(
                    (row, root) =>
                    {
                        // Makes the whole row the button; the result is not needed here.
                        root.AsButton();
                        (row._locationIdCaption, row._locationNameCaption) = (
                            root.Figure().Grow(),
                            root.Note().OneLine()
                        );
                    }
                );
            }
        );

    private static SceneObject Bundles() =>
        DevKit.Tool<UIWindowBundles>(
            "dev.bundles",
            1200,
            (window, body) =>
            {
                var top = body.Row(Theme.Inset);
                (window._filter, window._update) = (top.Filter().Grow(), top.Checkbox("dev.follow"));
                window._parent = body.Scroll().Content;
                window._uiWindowBundlesElementPrefab = DevKit.Stamp<UIWindowBundlesElement>(
                    (row, root) =>
                    {
                        // The title takes the spare width, so the three buttons line up at the
                        // right end in every row.
                        row._title = root.Figure().Grow();
                        row._unloadButton = root.SmallButton("dev.unload", row.Unload);
                        row._unloadCompletelyButton = root.SmallButton("dev.unloadAll", row.UnloadCompletely);
                        row._loadButton = root.SmallButton("dev.load", row.Load);
                    }
                );
                var buttons = body.Row();
                buttons.SecondaryButton("dev.collect", window.GcCollect).Grow();
                // Caption ends the chain, so the field holds the button's label and not the
                // button.
                window._unloadUnusedAssetsCaption = buttons
                    .SecondaryButton($"={UIWindowBundles.UnloadCaption}", window.UnloadUnusedAssets)
                    .Grow()
                    .Caption;
                buttons.SecondaryButton("dev.freeAll", window.FreeAllBundles).Grow();
            }
        );

    private static SceneObject Address() =>
        Kit.Dialog<BundlesCdnUrlWindow>(
            "dev.address",
            (window, body) =>
            {
                body.CloseButton(window.Close);
                window._currentUrl = body.Input();
                body.Note("dev.recent");
                // Three rows of 9 units, 27 in height; further addresses are reached by scrolling.
                window._urlsRoot = body.Scroll().Height(3 * DevKit.RowHeight).Content;
                // The stamped button has no text, since each copy stands for a different address.
                window._savedUrlPrefab = Cells.Stamp(holder => holder.SmallButton(null));
                // Hidden in the template, so the note does not show until code switches its object
                // on.
                window._saveInfo = body.Paragraph("dev.saved").Tinted(Theme.Enough).Hidden().SceneObject;
                var buttons = body.Row();
                buttons.SecondaryButton("dev.reset", window.ResetUrl).Grow();
                buttons.PrimaryButton("dev.save", window.SaveAndClear).Grow();
            },
            width: 1100
        );

    private static SceneObject Sources() =>
        DevKit.Tool<UIWindowCheatItemsSources>(
            "dev.sources",
            SourcesWidth,
            (window, body) =>
            {
                var panes = body.Panes().Grow();
                window._categoriesRoot = panes.Column().Width(CategoriesWidth).Scroll().Content;
                window._categoryPrefab = DevKit.Stamp<UIWindowItemsSourcesCheatCategoryElement>(
                    (row, root) =>
                    {
                        // The row's backing, which DevKit.Stamp has already added, provides the
                        // Image that is required below and recoloured to mark the selected
                        // category.
                        root.AsButton();
                        (row._target, row._selectedColor, row._defaultColor) = (
                            root.Require<Image>(),
                            Theme.Raised,
                            Theme.Well
                        );
                        (row._categoryIcon, row._defaultCategoryIcon) = (root.Icon(size: 5 * Theme.Unit), Glyphs.Menu);
                        row._caption = root.Figure().Grow();
                    }
                );

                var items = panes.Column().Grow();
                window._inputField = items.Filter();
                // The list gets what the categories leave, 1720 - 300 = 1420 less an inset. Lines
                // then takes off the window's margins and a gap, so do not subtract them here as
                // well.
                window._infinityScroll = items.Lines(SourcesWidth - CategoriesWidth - Theme.Inset, 17 * Theme.Unit);
                // Stamped once, outside the row's builder, so that the pooled rows share one
                // template instead of each making its own.
                var source = Cells.Stamp(Source);
                // Entries makes as many rows as the list's greatest height holds, cut down to a
                // whole number: cells 100 high would give 880 / 100 = 8. The rows are reused while
                // scrolling, so whatever fills one must set every part that can differ.
                window._infinityElements = window._infinityScroll.Entries<UIWindowItemsSourcesCheatContentElement>(
                    (row, root) =>
                    {
                        row._icon = root.Icon(size: 10 * Theme.Unit);
                        var names = root.Column(0).Width(28 * Theme.Unit);
                        (row._captionItemTitle, row._captionItemId) = (names.Figure(), names.Note().OneLine());
                        // Stands in the row beside the sources and is handed over as an object, to
                        // be shown or hidden as a whole.
                        row._gameObjectNotFound = root.Note("dev.noSource").Tinted(Theme.Lacking).SceneObject;
                        (row._sourcesRoot, row._prefab) = (
                            root.Scroll(Axis.Horizontal).Height(14 * Theme.Unit).Content,
                            source
                        );
                    }
                );
            }
        );

    /// <summary>
    /// One source of an item, as a chip with an icon, two lines of text and a button. The button is
    /// created inside the initializer, after the texts, which puts it at the right end. It gets no
    /// handler here.
    /// </summary>
    private static ItemSearchResultView Source(SceneObject holder)
    {
        var chip = holder.Entry().Pad(Theme.Unit).Tinted(Theme.Well);
        var icon = chip.Icon();
        var texts = chip.Column(0).Width(24 * Theme.Unit);
        return chip.Add(
            new ItemSearchResultView
            {
                _icon = icon,
                _description = texts.Figure(size: Theme.SmallSize),
                _description2 = texts.Note().OneLine(),
                _buttonSearchResult = chip.IconButton(Glyphs.Right, size: 6 * Theme.Unit).AsUIButton(),
            }
        );
    }

    /// <summary>
    /// Both type arguments are needed because the window's base class is generic over its setup;
    /// the constraints reject a pair that does not belong together.
    /// </summary>
    private static SceneObject Trial<T, TSetup>(string titleKey)
        where T : AbstractUIWindowTestContainer<TSetup>, new()
        where TSetup : AbstractSetup =>
        DevKit.Tool<T>(
            titleKey,
            TrialWidth,
            (window, body) =>
            {
                var top = body.Row();
                window._inputObjectId = top.Input("dev.ids").Named("Ids").Grow();
                top.Note("dev.runs");
                window._inputTargetCount = top.Input().Width(20 * Theme.Unit);
                // The number of runs starts at 100, so a trial needs no more than the ids to be
                // typed in.
                window._inputTargetCount.SetSilently("100");
                top.PrimaryButton("dev.run", window.ButtonTestClicked, Glyphs.Play);
                // The list spans the whole body, so it gets the window's full width, which Lines
                // reduces by the margins.
                window._infinityScroll = body.Lines(TrialWidth, 12 * Theme.Unit);
                window._infinityElements = window._infinityScroll.Entries<UIWindowCheatsTestContainerElement>(
                    (row, root) =>
                    {
                        (row._background, row._defaultColor, row._specialColor) = (
                            root.Require<Image>(),
                            Theme.Card,
                            Theme.Raised
                        );
                        (row._itemSlot, row._title) = (root.Ingredient(11 * Theme.Unit), root.Figure().Grow());
                        // Chance and count have fixed widths, 30 and 20 units, while the title
                        // grows. That keeps both columns aligned from row to row, however long the
                        // names are.
                        row._chance = root.Paragraph().OneLine().Align(Alignment.Right).Width(30 * Theme.Unit);
                        row._count = root.Figure().Align(Alignment.Right).Width(20 * Theme.Unit);
                    }
                );
                var bottom = body.Row().Height(12 * Theme.Unit);
                window._captionStats = bottom.Note().Grow();
                bottom.SecondaryButton("dev.copy", window.ButtonCopyToClipboardClicked, Glyphs.Copy);
            }
        );
}

/*
 * Builds item cells on top of the kit's Slot, which returns a root object and hands out its parts:
 * icon, count, selection, rarity and wear. Cell, Ingredient and ComponentSlot each add their own
 * component to that root and store the parts in its fields, so the component finds its visuals
 * without searching. Cost makes a row that holds an ingredient template rather than ingredients.
 * Stamp turns such a builder into a template, and the remaining helpers place the icon, the rarity
 * tint and the tooltip's anchor.
 */
namespace Veltrane.Content.Inventory;

/// <summary>The cells of inventories and the views of items with amounts, in the look of the kit.</summary>
public static class Cells
{
    extension(SceneMember parent)
    {
        /// <summary>A working cell, with every mark that its panel may show.</summary>
        public T Cell<T>(float size = Theme.SlotSize, InfoItemSetup.Direction direction = InfoItemSetup.Direction.Left)
            where T : SlotBase, new()
        {
            // The kit's slot supplies the common look. What follows adds to the same root, so
            // later plates and glyphs lie over the icon and the count.
            var root = parent.Slot(out var parts, size);
            var cell = root.Add(
                new T
                {
                    Direction = direction,
                    _input = root.Add<InputUI>(),
                    _iconImage = parts.Icon,
                    _capacityText = parts.Count,
                    _selectedSprite = parts.Selection,
                    _rarity = Rarity(parts),
                    _left = Anchor(root, Alignment.TopLeft),
                    _right = Anchor(root, Alignment.TopRight),
                }
            );
            parts.Count.Fill(new(10, 4, 10, 12));

            // The parent of the wear image is the bar's track. Slider and colouring both go on the
            // track, while the image is what they change, so Slot must keep the wear image inside
            // a parent.
            var wear = parts.Wear.Transform.Parent!;
            // Not interactable, because the slider displays wear and must not be dragged by the
            // player.
            cell._fatigueSlider = wear.SceneObject.Add(
                new Slider { Fill = parts.Wear.Fill().RectTransform, IsInteractable = false }
            );
            wear.With(
                new ColoredValue
                {
                    Targets = [parts.Wear],
                    NormalColor = Theme.Enough,
                    MiddleColor = Theme.Accent,
                    LowColor = Theme.Lacking,
                }
            );

            // The rim is a child of the faint plate, so one switch of the stored object shows or
            // hides both. The highlight, the upgrade plate and the two marks start hidden, and a
            // fresh cell looks plain until its panel turns one on.
            cell._highlightedSprite = root.Plate(Plates.Medium, Theme.Enough.WithAlpha(0.2f))
                .Named("Highlight")
                .Fill()
                .Hidden()
                .Containing(glow => glow.Plate(Plates.HeavyRim, Theme.Enough).Fill())
                .SceneObject;
            cell._upgradeBackground = root.Plate(Plates.MediumRim, Theme.Accent.WithAlpha(0.22f))
                .Fill()
                .Hidden()
                .SceneObject;
            cell._upgradeImage = Mark(Glyphs.Plus, Theme.Accent.WithAlpha(0.3f));
            cell._lockedImage = Mark(Glyphs.Lock, Theme.Card);
            // Tested on the created object, so types derived from CommonSlot get the colour change
            // too, and other slot types are left without it.
            if (cell is CommonSlot common)
                common._changes =
                [
                    root.Add(
                        new ChangeImageColorUI
                        {
                            _activeColor = Theme.Card,
                            _disableColor = Theme.Night.WithAlpha(0.55f),
                        }
                    ),
                ];
            return cell;

            // Marks scale with the cell: at a size of 60 the glyph is 20 across, in the centre.
            SceneObject Mark(Sprite glyph, Color color) =>
                root.Glyph(glyph, color, size / 3).Pin(Alignment.Center).Hidden().SceneObject;
        }

        /// <summary>An item with an amount, which a click describes.</summary>
        public RecipeIngredient Ingredient(float size = Theme.SlotSize, bool useX = false)
        {
            // Unlike a working cell, it has no wear, highlight or lock set up here, and its icon
            // is moved up to leave the bottom to the amount.
            var root = parent.Slot(out var parts, size).Named("Ingredient");
            parts.Icon.AboveAmount();
            return root.Add(
                new RecipeIngredient
                {
                    _input = root.Add<InputUI>(),
                    _shortClickInfo = true,
                    _icon = parts.Icon,
                    _amount = parts.Count,
                    _useX = useX,
                    _rarity = Rarity(parts),
                    _left = Anchor(root, Alignment.TopLeft),
                    _right = Anchor(root, Alignment.TopRight),
                }
            );
        }

        /// <summary>A place for one ingredient of a recipe.</summary>
        public RecipeComponentSlot ComponentSlot(float size = Theme.SlotSize)
        {
            var root = parent.Slot(out var parts, size).Named("Ingredient");
            parts.Icon.AboveAmount();
            // The component is added to the count label's own object, and the slot stores the
            // component instead of the label. For 3 and 5 the first format gives 3/5, and the
            // second gives the same with the 3 in red. The colour is a text tag, so the label has
            // to go on reading tags.
            var count = parts.Count.SceneObject.Add(
                new ChangeTextFormatUI { _formatActive = "{0}/{1}", _formatNotEnough = "<color=red>{0}</color>/{1}" }
            );
            // The slot's own plate is taken as the background, so the root must already carry an
            // Image. Just one anchor is made, at the right, where the other cells have one on each
            // side.
            return root.Add(
                new RecipeComponentSlot
                {
                    _input = root.Add<InputUI>(),
                    _shortClickInfo = true,
                    _imageBackground = root.Require<Image>(),
                    _iconImage = parts.Icon,
                    _countText = count,
                    _rarity = Rarity(parts),
                    _infoItemParent = Anchor(root, Alignment.TopRight),
                }
            );
        }

        /// <summary>A centred row that lists a cost.</summary>
        public CostList Cost(float size = Theme.SlotSize) =>
            parent
                .Row(Theme.Unit)
                .Named("Cost")
                .Centered()
                .Height(size)
                .Add(new CostList { _template = Stamp(holder => holder.Ingredient(size)) });
    }

    /// <summary>Makes a part of a layout into a template that code copies: <c>Stamp(holder => holder.Ingredient())</c>.</summary>
    public static T Stamp<T>(Func<SceneObject, T> build)
        where T : Component
    {
        // The builders need a parent to add to, so a temporary holder stands in for it. The part
        // is then detached, and the template is made from the object that carries the returned
        // component. Whatever the builder put above that object stays behind on the holder, so the
        // component must sit at the top of all that is to be copied.
        var part = build(new SceneObject("Holder", new RectTransform()));
        part.Transform.SetParent(null);
        return Catalogue.Template(part);
    }

    /// <summary>Lifts a cell's icon clear of a long amount, such as "12/20".</summary>
    public static Image AboveAmount(this Image icon) => icon.Anchors(0.17f, 0.28f, 0.83f, 0.94f);

    /// <summary>Tints the rim of a cell with its item's rarity.</summary>
    public static RarityVisual Rarity(SlotParts parts) =>
        parts.Rarity.Transform.Parent!.SceneObject.Add(new RarityVisual { _target = parts.Rarity });

    /// <summary>The point beside a cell at which its tooltip opens.</summary>
    public static Transform Anchor(SceneObject cell, Alignment corner) =>
        cell.Box("InfoAnchor").Sized(0).Pin(corner, -Theme.Unit).Transform;
}

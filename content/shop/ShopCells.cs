/*
 * Builds an item cell from the common slot and hands its parts to a ShopSlot, along with three
 * switches that decide whether the icon and count or the text laid over the whole cell are on
 * show.
 */
namespace Veltrane.Content.Shop;

/// <summary>The cell of an item that is on offer or has been earned.</summary>
public static class ShopCells
{
    public static ShopSlot ShopCell(this SceneMember parent, float size)
    {
        var root = parent.Slot(out var parts, size).Tinted(Theme.Well);
        var more = root.Figure().Centered().Fill();
        return root.Add(
            new ShopSlot
            {
                _input = root.Add<InputUI>(),
                _shortClickInfo = true,
                _image = parts.Icon,
                _countText = parts.Count,
                _notEnoughText = more,
                _rarity = Cells.Rarity(parts),
                _leftAnchor = Cells.Anchor(root, Alignment.TopLeft),
                _rightAnchor = Cells.Anchor(root, Alignment.TopRight),
                _changes =
                [
                    ShownFor(parts.Icon, item: true),
                    ShownFor(parts.Count, item: true),
                    ShownFor(more, item: false),
                ],
            }
        );

        // The two flags are opposites, so no state shows both sets: the icon and count get
        // _showActive true and _showNotEnough false, the text the reverse.
        static ChangeShowObjUI ShownFor(Component part, bool item) =>
            part.SceneObject.Add(new ChangeShowObjUI { _showActive = item, _showNotEnough = !item });
    }
}

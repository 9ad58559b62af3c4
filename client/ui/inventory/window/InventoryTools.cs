/*
 * Translates a button's ItemCommandType into the model command that carries it out, and makes the
 * icon that follows a drag. GetCommand only builds; the window first checks that there is
 * something to do and then sends the result.
 */
namespace Veltrane.Client.UI;

/// <summary>What the window's buttons ask of the model.</summary>
public enum ItemCommandType
{
    Split,
    Destroy,
    Use,
    TakeAll,
    PutAll,
    PutAllToCategory,
    Interact,
}

/// <summary>Takes the place of the command of one <see cref="ItemCommandType"/>.</summary>
public interface IItemCommandAction
{
    /// <summary>
    /// Runs without the window's check for something to do and without its button refresh
    /// afterwards. The slot is null when nothing is given or selected.
    /// </summary>
    void Execute(SlotBase? slot);
}

/// <summary>Makes the window's commands and its drag icon.</summary>
public static class InventoryTools
{
    private static UIDragIcon? _dragIconTemplate;

    /// <param name="source">The opened inventory.</param>
    /// <param name="target">The inventory on the player's side.</param>
    public static Command GetCommand(
        ItemCommandType commandType,
        SlotBase? selectedSlot,
        InventoryWithOwner source,
        InventoryWithOwner target,
        string? itemCategory
    )
    {
        // Puts run from target to source, since source is the opened side. Interact has no command
        // here and throws like any unlisted value.
        return commandType switch
        {
            ItemCommandType.Split => new InventorySplitCommand(Cell().InventoryWithOwner, Cell().Index),
            ItemCommandType.Destroy => new InventoryDestroyCommand(Cell().InventoryWithOwner, Cell().Index),
            ItemCommandType.Use => new InventoryConsumeCommand(Cell().InventoryWithOwner, Cell().Index),
            ItemCommandType.TakeAll when target.Inventory == Services.Game.User.InventoryBag => new UserTakeAllCommand(
                source
            ),
            ItemCommandType.TakeAll => new InventoryMoveAllCommand(source, target),
            ItemCommandType.PutAll => new InventoryMoveAllCommand(target, source),
            ItemCommandType.PutAllToCategory => new InventoryMoveAllCommand(target, source, itemCategory),
            _ => throw new ArgumentOutOfRangeException(nameof(commandType)),
        };

        // Evaluated only by the single-cell commands, so bulk ones may pass no selection.
        SlotBase Cell() => selectedSlot ?? throw new ArgumentNullException(nameof(selectedSlot));
    }

    public static RectTransform CreateDragIcon(SceneMember parent, Sprite? sprite, Action onEndDrag)
    {
        // Kept in a static field, so later drags reuse the loaded template.
        _dragIconTemplate = _dragIconTemplate.OrNull() ?? BuiltInAssets.Require<UIDragIcon>(nameof(UIDragIcon));
        var icon = _dragIconTemplate.Instantiate(parent);
        icon.SetContent(sprite, onEndDrag);
        return icon.RectTransform;
    }
}

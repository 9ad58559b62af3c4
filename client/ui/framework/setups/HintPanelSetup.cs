namespace Veltrane.Client.UI;

/// <summary>What a click on a hint opens.</summary>
public enum HintAction
{
    None,
    OpenMail,
    OpenInventory,
}

/// <summary>The symbol beside a hint.</summary>
public enum HintIcon
{
    None,
    Success,
    Warning,
    Error,
}

/// <summary>The edge of the screen at which a hint appears.</summary>
public enum HintPosition
{
    Bottom,
    Top,
}

/// <summary>Shows a line of text that fades by itself.</summary>
public sealed class HintPanelSetup(
    string description,
    HintAction action,
    HintIcon icon,
    UIColor color,
    HintPosition position
) : AbstractWindowSetup
{
    public const string ItemCrafted = "item_crafted_open_inventory";
    public const string BuySuccess = "buy_succes_open_mail";
    public const string BuySuccessGold = "buy_succes_gold";

    /// <summary>The entry of <see cref="Meta"/> that names the item to point at in the mailbox.</summary>
    public const string BoughtItemId = "bought_item_id";

    public string Description => description;
    public HintAction Action => action;
    public HintIcon Icon => icon;
    public UIColor Color => color;
    public HintPosition Position => position;
    public Dictionary<string, object> Meta { get; } = [];

    public static HintPanelSetup CreateBuySuccess(bool goldOnly, string? itemId) =>
        goldOnly || string.IsNullOrEmpty(itemId)
            ? Success(Localization.Get(BuySuccessGold), HintAction.None, HintPosition.Bottom)
            : Success(Localization.Get(BuySuccess), HintAction.OpenMail, HintPosition.Bottom, itemId);

    public static HintPanelSetup CreateItemCrafted() =>
        Success(Localization.Get(ItemCrafted), HintAction.OpenInventory, HintPosition.Bottom);

    public static HintPanelSetup CreateItemRolled(string message, string? itemId) =>
        Success(message, HintAction.OpenMail, HintPosition.Top, itemId);

    private static HintPanelSetup Success(string text, HintAction action, HintPosition position, string? itemId = null)
    {
        var setup = new HintPanelSetup(text, action, HintIcon.Success, UIColor.Blue, position);
        if (!string.IsNullOrEmpty(itemId))
            setup.Meta[BoughtItemId] = itemId;
        return setup;
    }
}

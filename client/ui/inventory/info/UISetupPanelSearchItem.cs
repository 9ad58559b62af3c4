/*
 * Turns an item or a quest instruction into one target and one list of elements, so that the panel
 * need not know which it was. For an item the elements come from ItemSearchHelper.FindItem, for an
 * instruction from its own steps through ToElement. Either list is filled in the constructor.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens the list of the ways to come by an item, or by the target of a quest.</summary>
public sealed class UISetupPanelSearchItem : AbstractWindowSetup
{
    public UISetupPanelSearchItem(ItemConfig searchItem)
    {
        Target = new(searchItem);
        InstructionElements =
        [
            .. ItemSearchHelper
                .FindItem(searchItem)
                .Select(found => new InstructionElement(
                    found.ResultDescription,
                    found.ProviderDescription,
                    found.IconId,
                    found.SearchAction
                )),
        ];
    }

    public UISetupPanelSearchItem(InstructionConfig? instructionConfig)
    {
        Target = new(instructionConfig);
        // A null config, or one without steps, gives an empty list.
        InstructionElements = [.. (instructionConfig?.Instructions ?? []).Select(ToElement)];
    }

    public InstructionTarget Target { get; }
    public IReadOnlyList<InstructionElement> InstructionElements { get; }

    /// <summary>
    /// Has to accept the same types as OpenPanel handles, or a step would get a button that does
    /// nothing.
    /// </summary>
    public static bool IsOpenPanelAction(InstructionActionConfig? action) =>
        action is InstructionActionShopConfig or InstructionActionCraftConfig;

    public static void OpenPanel(InstructionActionConfig? action)
    {
        // A shop step names a category, whatever its member is called.
        if (action is InstructionActionShopConfig shop)
            ItemSearchHelper.GoTo(new UISetupWindowShop(shop.ShopOfferId));
        else if (action is InstructionActionCraftConfig craft)
            ItemSearchHelper.GoTo(new CraftWindowSetup(craft.RecipeIdRef));
    }

    /// <summary>
    /// A step that opens no panel gets a null action, for which ItemSearchResultView hides the
    /// button.
    /// </summary>
    private static InstructionElement ToElement(InstructionElementConfig step) =>
        new(
            step.DescriptionLocalizationIdRef?.Value ?? "",
            step.ActionLocalizationIdRef?.Value ?? "",
            step.IconId,
            IsOpenPanelAction(step.Action) ? () => OpenPanel(step.Action) : null
        );
}

namespace Veltrane.Client.UI;

/// <summary>One place where a thing can be had, with a button if the player can go straight there.</summary>
public sealed class ItemSearchResultView : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal UIButton _buttonSearchResult = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal Label _description2 = null!;

    public void SetContent(InstructionElement element)
    {
        _icon.Sprite = ResourcesManager.GetSprite(element.IconId);
        (_description.Text, _description2.Text) = (element.ActionDescription, element.Description);
        _buttonSearchResult.SetContent(element.SearchAction);
        _buttonSearchResult.SetVisibility(element.SearchAction is not null);
    }
}

/*
 * Shows an item's title and description and keeps the setup, so that OpenFullPanel can open the
 * full panel with it.
 */
namespace Veltrane.Client.UI;

/// <summary>An item's name and description, with a way to its full tooltip.</summary>
public sealed class UIPanelInfoItemSmall : Component
{
    [Setting]
    internal Label _titleText = null!;

    [Setting]
    internal Label _descriptionText = null!;

    private InfoItemSetup? _infoItemSetup;

    public void SetContent(InfoItemSetup setup)
    {
        _infoItemSetup = setup;
        (_titleText.Text, _descriptionText.Text) = (setup.ItemItemConfig.Title, setup.ItemItemConfig.Description);
        SceneObject.Active = true;
    }

    public void OpenFullPanel()
    {
        // Before the first SetContent there is nothing to open, but the object is hidden all the
        // same.
        if (_infoItemSetup is not null)
            InterfaceController.OpenPanel(_infoItemSetup);
        SceneObject.Active = false;
    }
}

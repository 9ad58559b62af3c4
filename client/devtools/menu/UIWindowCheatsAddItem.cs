namespace Veltrane.Client.DevTools;

/// <summary>The retired panel for adding items, which closes as it opens; the cheats hand out items now.</summary>
public sealed class UIWindowCheatsAddItem : AbstractWindow<AddItemPanelSetup>
{
    protected override bool Init(AddItemPanelSetup setup)
    {
        Close();
        return false;
    }
}

/// <summary>A row of the retired panel for adding items.</summary>
public sealed class AddItemListElement : UIBase;

namespace Veltrane.Client.UI;

/// <summary>Shows the items that the player has just been given.</summary>
public sealed class UIWindowItemsRewards : AbstractWindow<WindowSetupItemsRewards>
{
    [Setting]
    internal RewardStrip _loot = null!;

    [Setting]
    internal ScrollView _scroll = null!;

    protected override bool Init(WindowSetupItemsRewards setup)
    {
        _loot.ShowItems(setup.Items);
        _scroll.VerticalPosition = 1;
        return true;
    }
}

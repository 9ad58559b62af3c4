/*
 * Shows the details of one loot box offer and lets the picker move to another. Init and the picker
 * both go through SwitchTo, which stores the offer before RefreshContent redraws the texts, loot
 * and chances from it.
 */
namespace Veltrane.Client.UI;

/// <summary>What a loot box may hold, and how likely each rarity is.</summary>
public sealed class UIWindowLootboxInfo : AbstractWindow<WindowSetupLootboxInfo>
{
    [Setting]
    internal LootboxPicker _picker = null!;

    [Setting]
    internal Label _itemName = null!;

    [Setting]
    internal Label _itemDescription = null!;

    [Setting]
    internal RewardStrip _loot = null!;

    [Setting]
    internal ScrollView _scroll = null!;

    [Setting]
    internal SceneObject _chancesRoot = null!;

    [Setting]
    internal UILootboxInfoChanceElement _chanceElementPrefab = null!;

    private ShopOfferConfig? _currentConfig;

    /// <summary>
    /// Built on first use and then kept, so the prefab and the root must be set before anything
    /// reads it.
    /// </summary>
    private ComponentObjectPool<UILootboxInfoChanceElement> Chances =>
        field ??= Rows.Pool(_chanceElementPrefab, _chancesRoot);

    public void RefreshContent()
    {
        var offer = _currentConfig.Required();
        _picker.Show(offer, "lootbox_details", SwitchTo);
        (_itemName.Text, _itemDescription.Text) = (offer.Title, offer.Description);
        _loot.Show(ShopOfferUILib.GetItemsByOrder(offer, useDefaultSortOnNoSortType: true));
        _scroll.VerticalPosition = 1;

        // Rows of the offer shown before go back to the pool first; an offer without a chances
        // component is then left with none.
        Chances.ReleaseAll();
        foreach (var (rarityId, percent) in offer.GetComponent<LootboxChancesViewConfig>()?.Chances ?? [])
        {
            // A rarity id that the table lacks gets no row.
            if (Globals.Configs.RarityTable.Find(rarityId) is { } rarity)
                Chances.Get().SetContent(rarity, percent);
        }
    }

    protected override bool Init(WindowSetupLootboxInfo setup)
    {
        // The offer is looked up again by key, so the window shows the table's entry.
        SwitchTo(Globals.Configs.ShopOfferTable[setup.Config.Key.Required()]);
        return true;
    }

    private void SwitchTo(ShopOfferConfig offer)
    {
        _currentConfig = offer;
        RefreshContent();
    }
}

/*
 * Shows a mech, lets the player look through the levels of its rank, and sends the upgrade
 * command. UpdateMechInfo must come first: it sets the panel that the other methods read, and
 * rebuilds the level list and its buttons. A change of level goes through Select, which stores it,
 * has UpdateForSelectedLevel redraw buttons, cost, stats and errors, and then loads the picture.
 * IsUpgradeState switches between the plain and the upgrade view. Loading parts and upgrading go
 * ahead only while the selected level is the mech's next one.
 */
namespace Veltrane.Client.UI;

/// <summary>The mech's face of the transport panel: its stats and, in the upgrade view, its levels and their cost.</summary>
/// <remarks>Every level is a transport record of its own, and those of one rank share a transport level.</remarks>
public sealed class MechView : Component
{
    private static readonly ILog Log = LogManager.GetLogger<TransportPanel>();

    /// <summary>Orders the levels of a rank by their number.</summary>
    private static readonly Comparison<TransportConfig> ComparisonDelegate = (a, b) =>
        a.GetUpgrade() is null || b.GetUpgrade() is null
            ? throw new ArgumentException($"No upgrade config for '{a.Key}' or '{b.Key}'")
            : NumberOf(a).CompareTo(NumberOf(b));

    [Setting]
    internal Label _mechName = null!;

    [Setting]
    internal InventoryCharacterView2 _mechImage = null!;

    [Setting]
    internal RawImage _mechRenderTexture = null!;

    [Setting]
    internal SceneObject _mechLockedImage = null!;

    [Setting]
    internal Image _rank = null!;

    [Setting]
    internal Label _upgradeLevel = null!;

    [Setting]
    internal MechStats _stats = null!;

    [Setting]
    internal Transform _upgradeLevelsRoot = null!;

    [Setting]
    internal UpgradeLevelButton _upgradeLevelButtonTemplate = null!;

    [Setting]
    internal SceneObject _upgradeResourcesRoot = null!;

    [Setting]
    internal Transform _upgradeResourcesItemsRoot = null!;

    [Setting]
    internal SlotBase _upgradeResourceTemplate = null!;

    [Setting]
    internal UIButton _showUpgradeButton = null!;

    [Setting]
    internal UIButton _backButton = null!;

    [Setting]
    internal UIButton _upgradeButton = null!;

    [Setting]
    internal UIButton _leftArrowButton = null!;

    [Setting]
    internal UIButton _rightArrowButton = null!;

    [Setting]
    internal SceneObject _upgradeErrorsRoot = null!;

    [Setting]
    internal SceneObject _upgradeLevelErrorText = null!;

    [Setting]
    internal SceneObject _upgradeWillBeAvailableErrorText = null!;

    [Setting]
    internal SceneObject _upgradeResourcesLackErrorText = null!;

    /// <summary>
    /// Keyed by level number and sorted, so the last key is the highest level, to which the left
    /// arrow wraps.
    /// </summary>
    private readonly SortedDictionary<int, UpgradeLevelButton> _levelButtons = [];
    /// <summary>
    /// The cost entry that each cell stands for, in the order of the cost. ShowCost refills it, so
    /// cells of an earlier drawing are no longer keys.
    /// </summary>
    private readonly OrderedDictionary<SlotBase, ItemWithCountConfig> _itemBySlot = [];
    private List<TransportConfig> _levelsHierarchy = [];

    public bool IsUpgradeState { get; private set; }

    private TransportPanel Panel
    {
        get => field.Required();
        set;
    }
    private TransportConfig Selected
    {
        get => field.Required();
        set;
    }
    private Transport Mech => Panel.Transport;
    private PartsBin Parts => new(Mech.GetInventoryWithOwner(InventoryType.InventoryBag));
    /// <summary>
    /// Null when the mech has no upgrade config or its level leads no further.
    /// </summary>
    private TransportConfig? Next => Mech.Config.GetUpgrade()?.NextIdRef;

    /// <summary>The levels of a mech's rank in their order, and after them the first of the next rank.</summary>
    public static List<TransportConfig> GetRankUpgrade(TransportConfig config)
    {
        if (string.IsNullOrEmpty(config.TransportLevelId))
            return [];

        var levels = Globals
            .Configs.TransportTable.Values.Where(level => level.TransportLevelId == config.TransportLevelId)
            .ToList();
        levels.Sort(ComparisonDelegate);
        // The sort must come first, as the last entry is taken for the highest of the rank. The
        // config must itself be in the table, or the list would have no last entry. Levels 1, 2
        // and 3, with 3 leading to 4 in the next rank, give 1, 2, 3, 4.
        if (levels[^1].GetUpgrade()?.NextIdRef is { } nextRank)
            levels.Add(nextRank);
        return levels;
    }

    public void UpdateMechInfo(TransportPanel panel)
    {
        Panel = panel;
        var config = Mech.Config;
        (_mechName.Text, _upgradeLevel.Text) = (config.Title, $"{config.GetUpgrade()?.CurrentLevel}");
        if (config.TransportLevelIdRef?.IconIdRef is { } rank)
            _rank.Sprite = ResourcesManager.GetSprite(rank);

        _upgradeLevelsRoot.DestroyChildren();
        _levelButtons.Clear();
        _levelsHierarchy = config.GetUpgrade() is null ? [] : GetRankUpgrade(config);
        // The mech's own level gets no button, which leaves a gap in the numbers that Navigate has
        // to wrap over.
        foreach (var level in _levelsHierarchy.Where(level => level != config))
        {
            var button = _upgradeLevelButtonTemplate.Instantiate(_upgradeLevelsRoot);
            button.SceneObject.Name = $"UpgradeMechLevelButton_{level.Key}";
            button.Init(level, config, UpgradeLevelClicked);
            _levelButtons[NumberOf(level)] = button;
        }

        // Meant: also outside the upgrade view, the picture is that of the next level.
        Select(Next ?? config);
    }

    public void UpdateForSelectedLevel()
    {
        foreach (
            var part in (ReadOnlySpan<SceneMember>)
                [_leftArrowButton, _rightArrowButton, _upgradeLevelsRoot, _backButton]
        )
            part.SceneObject.Active = IsUpgradeState;
        _showUpgradeButton.SetVisibility(!IsUpgradeState && LocationLib.IsPlayerAtHome);
        // Clears the error first, because the check below only ever sets one and leaves the cost
        // showing for a valid level.
        SwitchLowerPanelState(null);
        IsUpgradeLevelValid();

        foreach (var button in _levelButtons.Values)
            button.UpdateState(Mech.Config, Selected);
        Panel.ContextOfferSet.Value = Selected.ContextShopOfferSetIdRef;
        ShowCost();
        // Outside the upgrade view nothing is compared, so the bars show the mech as it is.
        _stats.Show(Mech, IsUpgradeState ? Selected : null);
        // The first level of the next rank has another transport level, and is marked as locked.
        _mechLockedImage.Active = Selected.TransportLevelId != Mech.Config.TransportLevelId;
    }

    public bool ContainsSlot(SlotBase slot) => _itemBySlot.ContainsKey(slot);

    /// <summary>Moves as much of a stack into the mech's bag as the upgrade still needs.</summary>
    public void Load(SlotBase fromSlot, SlotBase? toSlot)
    {
        // The check also refreshes the button and the error text, so a refused load tells the
        // player why.
        if (!IsUpgradeState || !IsUpgradeLevelValid() || fromSlot.Item is not { } item)
            return;

        // Without a target cell, the first entry that asks for this item is used. A given target
        // must be a current cost cell, which ContainsSlot can tell, or the lookup throws.
        var wanted = toSlot is null
            ? _itemBySlot.Values.FirstOrDefault(entry => entry.ItemId == item.ItemId)
            : _itemBySlot[toSlot];
        // Also true when no entry was found, since a null id differs from the item's.
        if (wanted?.ItemId != item.ItemId)
        {
            Log.Error(
                wanted is null
                    ? $"Can't move item '{item.ItemId}', no suitable slots"
                    : $"Can't move item '{item.ItemId}' to slot with item '{wanted.ItemId}'"
            );
            return;
        }

        if (!Parts.TryFill(fromSlot, wanted))
            Log.Debug($"Item {item.ItemId} is collected");
    }

    protected override void OnCreate()
    {
        _showUpgradeButton.SetContent(ShowUpgradeClicked);
        _backButton.SetContent(BackToDefaultClicked);
        _upgradeButton.SetContent(UpgradeClicked);
        _leftArrowButton.SetContent(NavigateLeftClicked);
        _rightArrowButton.SetContent(NavigateRightClicked);
    }

    /// <summary>
    /// A level without an upgrade config counts as 0.
    /// </summary>
    private static int NumberOf(TransportConfig level) => level.GetUpgrade()?.CurrentLevel ?? 0;

    private void Select(TransportConfig level)
    {
        // Must be stored before the redraw, which reads it throughout.
        Selected = level;
        UpdateForSelectedLevel();
        // Switched off before Init, whose callback switches it on with the new texture. In the
        // other order, a callback that came at once would be undone.
        _mechRenderTexture.Enabled = false;
        _mechImage.Init(level.ResourceId, EnableMechRenderTexture);
    }

    private void EnableMechRenderTexture() =>
        (_mechRenderTexture.Source, _mechRenderTexture.Enabled) = (_mechImage.GetRenderTexture(), true);

    private void ShowCost()
    {
        _upgradeResourcesItemsRoot.DestroyChildren();
        _itemBySlot.Clear();
        // The price of a level is kept with the level before it: for a selected level 4, the entry
        // numbered 3 is sought. If there is none, the list of costs stays empty.
        var cost = _levelsHierarchy
            .Find(level => NumberOf(level) + 1 == NumberOf(Selected))
            ?.GetUpgrade()
            ?.UpgradeItemSetIdRef;
        foreach (var (index, entry) in (cost?.Items ?? []).Index())
        {
            var slot = _upgradeResourceTemplate.Instantiate(_upgradeResourcesItemsRoot);
            slot.Direction = InfoItemSetup.Direction.Left;
            slot.InitSlot(Mech.GetInventoryWithOwner(InventoryType.InventoryBag), index, Panel.InventoryWindowUi);
            // In the Empty state the cell's info describes the wanted item. The state must be set
            // before the icon and the count are shown, because SetState hides the count.
            slot.SetState(InventorySlotState.Empty);
            slot.Icon.SceneObject.Active = true;
            slot.SetItemForInfo(entry);

            Parts.ShowCount(slot, entry);
            _itemBySlot[slot] = entry;
        }
    }

    /// <summary>Shows one of the error texts in place of the cost, or the cost again.</summary>
    private void SwitchLowerPanelState(SceneObject? error)
    {
        // Outside the upgrade view both the cost and the errors are hidden, whatever the argument.
        _upgradeResourcesRoot.Active = IsUpgradeState && error is null;
        _upgradeErrorsRoot.Active = IsUpgradeState && error is not null;
        foreach (
            var text in (ReadOnlySpan<SceneObject>)
                [_upgradeLevelErrorText, _upgradeWillBeAvailableErrorText, _upgradeResourcesLackErrorText]
        )
            text.Active = text == error;
    }

    /// <summary>Whether the selected level is the one to upgrade to now; if not, the panel says why.</summary>
    private bool IsUpgradeLevelValid()
    {
        // Besides answering, this sets the button and the error text, and UpdateForSelectedLevel
        // calls it for those effects alone. For a mech at level 3 of 5, level 4 makes the button
        // available, level 2 shows it unavailable, and level 5, which leads no further, hides it.
        var (isNext, isLast) = (Selected == Next, Selected.GetUpgrade()?.NextIdRef is null);
        _upgradeButton.SetVisibility(IsUpgradeState && (isNext || !isLast));
        _upgradeButton.SetAvailable(isNext);
        if (!isNext)
            SwitchLowerPanelState(isLast ? _upgradeWillBeAvailableErrorText : _upgradeLevelErrorText);
        return isNext;
    }

    private void ShowUpgradeClicked()
    {
        // Set before Select, because the redraw it starts shows or hides parts by this flag.
        IsUpgradeState = true;
        Select(Next ?? Mech.Config);
        Panel.UpdateVisibility();
    }

    private void BackToDefaultClicked()
    {
        IsUpgradeState = false;
        UpdateForSelectedLevel();
        Panel.UpdateVisibility();
    }

    private void UpgradeLevelClicked(TransportConfig level) => Select(level);

    /// <summary>
    /// With no buttons the wrap target is 0, for which no button is found either.
    /// </summary>
    private void NavigateLeftClicked() => Navigate(-1, wrapTo: _levelButtons.Keys.LastOrDefault());

    /// <summary>
    /// Wraps to the level after the mech's own. With the mech at 3 and buttons 1, 2, 4 and 5, going
    /// right from 5 finds no 6 and lands on 4; going left from 4 finds no 3 and lands on 5.
    /// </summary>
    private void NavigateRightClicked() => Navigate(1, wrapTo: NumberOf(Mech.Config) + 1);

    // After the last upgrade there may be no level to go to, and then the arrow does nothing.
    private void Navigate(int step, int wrapTo)
    {
        if (
            (_levelButtons.GetValueOrDefault(NumberOf(Selected) + step) ?? _levelButtons.GetValueOrDefault(wrapTo)) is
            { } button
        )
            Select(button.Config);
    }

    private void UpgradeClicked()
    {
        // Checked again at the click, so the command is sent only for the mech's next level. The
        // command carries the mech's current key, not that of the selected level.
        if (!IsUpgradeLevelValid())
            return;

        if (TransportLib.HasEnoughResourcesForUpgrade(Mech))
            Services.ModelService.ProcessCommand(new UpgradeTransportCommand(Mech.Config.Key.Required()));
        else
            SwitchLowerPanelState(_upgradeResourcesLackErrorText);
    }
}

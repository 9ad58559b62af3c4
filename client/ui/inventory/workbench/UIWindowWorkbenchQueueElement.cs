/*
 * Draws one slot from the workbench's state and turns its buttons into callbacks or commands.
 * SetWorkbench picks the mode and its texts, and has to run again when the slot's batch or lock
 * changes. Between those calls Update only follows a running or waiting batch, refreshing the
 * timer, the bar and the buttons that depend on finished items. Slots are pooled by the window, so
 * each call must overwrite what the last one showed.
 */
namespace Veltrane.Client.UI;

/// <summary>One result slot of a workbench: at work, waiting its turn, done, empty or still to be bought.</summary>
public sealed class UIWindowWorkbenchQueueElement : Component
{
    /// <summary>One for each <see cref="Mode"/>, in its order.</summary>
    [Setting]
    internal SceneObject[] _groups = [];

    [Setting]
    internal SceneObject _itemButton = null!;

    [Setting]
    internal SceneObject _discardButton = null!;

    [Setting]
    internal Image _itemImage = null!;

    [Setting]
    internal Label _count = null!;

    [Setting]
    internal Label _timer = null!;

    [Setting]
    internal Image _fill = null!;

    [Setting]
    internal SceneObject _speedupButton = null!;

    [Setting]
    internal SceneObject _takeButton = null!;

    [Setting]
    internal SceneObject _unlockButton = null!;

    [Setting]
    internal Label _price = null!;

    [Setting]
    internal Image _priceIcon = null!;

    private ILocationObject _workbenchLocationObject = null!;
    private int _slotIndex;
    private Mode _currentMode;
    private Action<int>? _onItemClick;
    private Action<int>? _onSpeedupClick;
    private Action<int>? _onDiscardClick;

    /// <summary>
    /// The values serve as indices into _groups, so a new or moved mode needs the same change in
    /// that array.
    /// </summary>
    public enum Mode
    {
        InProgress,
        Ready,
        InQueue,
        Empty,
        Locked,
    }

    private Workbench2 Workbench => _workbenchLocationObject.Workbench.Required();
    /// <summary>
    /// Null when nothing lies ready in this slot. It can be set while the slot still has a batch.
    /// </summary>
    private Item? Finished => Workbench.ResultItems.ItemAtIndex(_slotIndex);
    /// <summary>
    /// Valid only for an index below the number of configured slot costs, which the window's loop
    /// guarantees.
    /// </summary>
    private PriceConfig Price => Workbench.Config.ResultSlotCosts[_slotIndex];

    public void SetActions(Action<int> onItemClick, Action<int> onSpeedupClick, Action<int> onDiscardClick) =>
        (_onItemClick, _onSpeedupClick, _onDiscardClick) = (onItemClick, onSpeedupClick, onDiscardClick);

    /// <summary>Shows a slot as it now is.</summary>
    public void SetWorkbench(ILocationObject locationObject, int slotIndex)
    {
        (_workbenchLocationObject, _slotIndex) = (locationObject, slotIndex);
        // The cases are tried in order: locked, then a batch, then finished items, then empty. A
        // slot with both a batch and finished items therefore shows the batch, and Ready means
        // that no batch is left.
        if (slotIndex >= Workbench.WorkbenchSlotsCount)
        {
            // Slots are bought in order, so only the first locked one gets the button: with 3
            // slots open, index 3 can be bought and index 4 shows just its price.
            SetLockedContent(Price, isUnlockButtonVisible: slotIndex == Workbench.WorkbenchSlotsCount);
        }
        else if (Workbench.GetQueueElement(slotIndex) is { Recipe.ResultItem: { } result } batch)
        {
            // Counts items rather than crafts: 3 crafts that yield 2 each give 6.
            var (kind, coming) = (result.ItemIdRef.Required(), batch.CraftsCount * result.Amount);
            if (Workbench.Progress?.CurrentIndex == slotIndex)
                SetInProgressContent(kind, Finished?.Quantity ?? 0, coming);
            else
                SetQueueContent(kind, coming);
        }
        else if (Finished is { } item)
        {
            SetReadyContent(item.ItemIdRef, item.Quantity);
        }
        else
        {
            Show(Mode.Empty, null, "");
        }
    }

    internal void ItemClicked() => _onItemClick?.Invoke(_slotIndex);

    internal void SpeedupClicked() => _onSpeedupClick?.Invoke(_slotIndex);

    internal void DiscardClicked() => _onDiscardClick?.Invoke(_slotIndex);

    internal void Take()
    {
        // The button may still be showing after the items have gone, in which case no command is
        // sent.
        if (Finished is not { } item)
            return;

        // Only a warning: a part of the stack may still fit.
        if (!CraftLib.HasEmptySpace(Services.Game.User.InventoryBag, item.ItemIdRef, item.Quantity))
            Refusal.Show("descriptionInventoryIsFullExclamation", HintPosition.Top);
        Services.ModelService.ProcessCommand(new WorkbenchTakeItemsCommand(_workbenchLocationObject, _slotIndex));
    }

    internal void Unlock()
    {
        // A true result means that the shop was opened for want of money, so the purchase is not
        // sent. The command names no slot; the button appears only on the next one due.
        if (!ShopOfferClientLib.TryOpenBankWindowOnLowMoney(Price.MoneyId, Price.Amount, closeTop: true))
            Services.ModelService.ProcessCommand(new WorkbenchUpgradeSlotsCommand(_workbenchLocationObject));
    }

    protected override void Update()
    {
        // The pattern covers both modes, so the frame check applies to each of them. The other
        // modes show nothing that runs with time.
        if (UILib.IsFrame30() && _currentMode is Mode.InProgress or Mode.InQueue)
            FollowProduction();
    }

    private void SetLockedContent(PriceConfig unlockCost, bool isUnlockButtonVisible)
    {
        Show(Mode.Locked, null, "");
        (_price.Text, _priceIcon.Sprite) = (
            $"{unlockCost.Amount}",
            ResourcesManager.GetSprite(unlockCost.MoneyIdRef?.IconIdRef)
        );
        _unlockButton.Active = isUnlockButtonVisible;
    }

    /// <summary>
    /// Sets the finished items against finished and coming together: 4 done and 6 to come read
    /// "4/10".
    /// </summary>
    private void SetInProgressContent(ItemConfig kind, int completedCount, int queueCount) =>
        Show(Mode.InProgress, kind, $"{completedCount}/{completedCount + queueCount}");

    private void SetQueueContent(ItemConfig kind, int count) => Show(Mode.InQueue, kind, $"{count}");

    private void SetReadyContent(ItemConfig kind, int count) => Show(Mode.Ready, kind, $"{count}");

    private void Show(Mode mode, ItemConfig? kind, string count)
    {
        // The mode must be stored first, because FollowProduction decides by it.
        SetWorkbenchMode(mode);
        (_itemImage.Sprite, _count.Text) = (ResourcesManager.GetSprite(kind?.IconIdRef), count);
        FollowProduction();
    }

    private void SetWorkbenchMode(Mode mode)
    {
        _currentMode = mode;
        // Exactly the group whose index matches the mode is on, which also switches off the one
        // left from before.
        foreach (var (index, group) in _groups.Index())
            group.Active = index == (int)mode;
        // The click leads to details that require a batch, so the button is kept to the mode where
        // one is running.
        _itemButton.Active = mode == Mode.InProgress;
        _discardButton.Active = mode is Mode.InProgress or Mode.InQueue;
    }

    private void FollowProduction()
    {
        // Finished items take precedence: while there are some, the take button replaces the
        // speed-up button, and a waiting batch hides its count.
        var canTake = _takeButton.Active = Finished is not null;
        _speedupButton.Active = _currentMode == Mode.InProgress && !canTake;
        _count.SceneObject.Active = !(_currentMode == Mode.InQueue && canTake);
        if (_currentMode != Mode.InProgress || Workbench.Progress is not { } progress)
            return;

        _timer.Text = Production.TimeLeft(Workbench);
        // The share of the time already gone: a craft from tick 100 to 300 has 50 left at tick
        // 250, so 1 - 50 / 200 = 0.75. The cast avoids whole-number division, and Math.Max avoids
        // dividing by zero when start and end are equal.
        _fill.FillAmount = 1 - (float)Production.TicksLeft(Workbench) / Math.Max(1, progress.EndAt - progress.StartAt);
    }
}

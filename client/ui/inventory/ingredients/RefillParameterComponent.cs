/*
 * Shows an amount against its capacity and keeps one inventory cell for the item that refills it.
 * Init supplies the source of the two numbers, which Update polls, redrawing the gauge when the
 * amount differs from the last one drawn. InitSlot supplies the cell's arguments and stores them,
 * so that FillSlot can be called again on its own after the cell's content changes. The two halves
 * are independent, and each does nothing until its own call has been made.
 */
namespace Veltrane.Client.UI;

/// <summary>A tank of some kind: its gauge, the cell for what fills it, and the button that pours that in.</summary>
public sealed class RefillParameterComponent : Component
{
    [Setting]
    internal Slider _slider = null!;

    [Setting]
    internal Label _amountCaption = null!;

    [Setting]
    internal UIColorSwitcherConfig? _buttonRefillColor;

    [Setting]
    internal UIButton _buttonRefill = null!;

    [Setting]
    internal CommonSlot _itemSlot = null!;

    private (IHasParameters Parameters, IHasSkills Skills, string Name, string CapSkill)? _tank;
    private InventoryWithSlots? _inventoryWithSlots;
    private (
        InventoryWithOwner Inventory,
        int Index,
        InventoryWindowUI Window,
        string? Title,
        string? Description
    )? _slotArguments;
    /// <summary>
    /// No amount of 0 or more equals -1, so the first Update after Init draws the gauge even for an
    /// empty tank, and a second Init forces a redraw too.
    /// </summary>
    private long _prevAmount = -1;
    private int _maxValue;

    public void Init(IHasParameters parametersOwner, IHasSkills skillsOwner, string paramName, string capSkill) =>
        (_tank, _prevAmount) = ((parametersOwner, skillsOwner, paramName, capSkill), -1);

    public void InitSlot(
        InventoryWithOwner inventoryWithOwner,
        InventoryWithSlots inventoryWithSlots,
        int slotIndex,
        InventoryWindowUI inventoryWindowUI,
        string? slotTitle,
        string? slotDescription
    )
    {
        _inventoryWithSlots = inventoryWithSlots;
        _slotArguments = (inventoryWithOwner, slotIndex, inventoryWindowUI, slotTitle, slotDescription);
        FillSlot();
    }

    /// <summary>Sets the cell up again and shows what it holds now, as a plain full or empty cell.</summary>
    public void FillSlot()
    {
        if (_slotArguments is not var (inventoryWithOwner, slotIndex, window, title, description))
            return;

        // The cell must be bound before the next step, which reads the item through the cell's own
        // inventory.
        _itemSlot.InitSlot(inventoryWithOwner, slotIndex, window, hasScroll: false, title, description);
        if (_itemSlot.Inventory.ItemAtIndex(slotIndex) is not { } item)
        {
            _itemSlot.SetState(InventorySlotState.Empty);
            return;
        }

        _itemSlot.SetItem(item);
        _itemSlot.SetState(InventorySlotState.Full);
    }

    public void SetContent(Action buttonClicked) => _buttonRefill.SetContent(buttonClicked);

    /// <summary>
    /// The answer is false until InitSlot has stored an inventory. The index comes from the cell,
    /// so it is the one that FillSlot bound.
    /// </summary>
    public bool IsComponentValidForItem(ItemConfig config) =>
        _inventoryWithSlots?.IsSlotValidForItem(config, _itemSlot.Index) == true;

    public void Highlight(bool isHighlighted) => _itemSlot.UpdateHighlighted(isHighlighted);

    protected override void Update()
    {
        if (_tank is not var (owner, skills, name, capSkill))
            return;

        // The capacity is read again only when the amount has changed.
        var amount = owner.Parameters.Get(name);
        if (amount != _prevAmount)
        {
            (_prevAmount, _maxValue) = (amount, skills.Skills.Get(capSkill));
            (_slider.Min, _slider.Max, _slider.Value) = (0, _maxValue, amount);
            _amountCaption.Text = $"{amount}/{_maxValue}";
        }

        // This stays outside the check above because an item can enter or leave the cell while the
        // amount stands still. At 40 of 100 with an item in the cell the colour is on; at 100 of
        // 100, or with the cell empty, it is off.
        _buttonRefillColor?.SetColor(amount < _maxValue && _itemSlot.Item is not null);
    }
}

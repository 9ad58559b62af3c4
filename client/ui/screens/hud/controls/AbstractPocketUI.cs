namespace Veltrane.Client.UI;

/// <summary>A button for the item in one equipment slot, hidden while the slot is empty.</summary>
public abstract class AbstractPocketUI : Component, INotificationListener
{
    /// <summary>What is left of the item's durability, from 0 to 1.</summary>
    public readonly SimpleProperty<float> fillAmount = new(0);

    [Setting]
    internal Button _button = null!;

    [Setting]
    internal Image _image = null!;

    [Setting]
    internal Label _countText = null!;

    [Setting]
    internal int _slotIndex;

    public abstract InventoryWithSlots? Inventory { get; }

    protected Item? Item => Inventory?.ItemAtIndex(_slotIndex);

    public abstract void Subscribe();

    public virtual void Unsubscribe() => NotificationCenter.RemoveAllListeners(this);

    public abstract void OnNotification(object sender, INotificationContainer container);

    public abstract void ClickPocket();

    public void UpdateView()
    {
        if (Inventory is null)
            return;

        _button.SceneObject.Active = Item is not null;
        if (Item is not { } item)
            return;

        _image.Sprite = ResourcesManager.GetSprite(item.ItemIdRef.IconIdRef);
        _countText.Text = item.Quantity > 1 || item.ItemIdRef.IsStackable() ? $"{item.Quantity}" : "";
    }

    protected override void OnCreate()
    {
        _button.Clicked += ClickPocket;
        Subscribe();
    }

    protected override void OnStart() => UpdateView();

    protected override void OnDestroy() => Unsubscribe();
}

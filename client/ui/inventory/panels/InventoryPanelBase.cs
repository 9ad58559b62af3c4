namespace Veltrane.Client.UI;

/// <summary>One side of the inventory window.</summary>
public abstract class InventoryPanelBase : Component
{
    public abstract InventoryWindowState WindowState { get; }
    public InventoryWindowUI InventoryWindowUi
    {
        get => field.Required();
        private set;
    }
    public bool IsInitialized { get; private set; }

    public virtual void Init(PanelSetup? setup, InventoryWindowUI window) => Attach(window);

    /// <summary>Stops following the model and the cells' events.</summary>
    public virtual void Unsubscribe()
    {
        if (this is INotificationListener listener)
            NotificationCenter.RemoveAllListeners(listener);
    }

    /// <summary>An item has been lifted anywhere in the window.</summary>
    public virtual void OnBeginDrag(SlotBase fromSlot) { }

    /// <summary>Lets the panel settle a drop by its own rules; false leaves it to the window's.</summary>
    public virtual bool TakesOverDrop(SlotBase fromSlot, SlotBase toSlot) => false;

    /// <summary>Lets the panel settle a double tap by its own rules; false leaves it to the window's.</summary>
    public virtual bool TakesOverDoubleClick(SlotBase slot) => false;

    public virtual IEnumerable<SlotBase> GetSlots() => [];

    public void SetEnable(bool isEnabled) => SceneObject.Active = isEnabled;

    public void Final()
    {
        if (IsInitialized)
            Unsubscribe();
    }

    protected static T Expect<T>(PanelSetup? setup)
        where T : PanelSetup => setup as T ?? throw new InvalidCastException($"{typeof(T).Name} cast failed");

    protected void Attach(InventoryWindowUI window)
    {
        (InventoryWindowUi, IsInitialized) = (window, true);
        SetEnable(true);
    }
}

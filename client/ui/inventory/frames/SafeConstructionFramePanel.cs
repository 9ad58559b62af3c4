/*
 * Init and Update both run UpdateSlots, which hides the cells once the recipe is complete and
 * tries to open the safe. Trying while parts are missing does nothing, as FinishIfCompleted checks
 * first.
 */
namespace Veltrane.Client.UI;

/// <summary>A safe, which opens by itself when its last part is in.</summary>
public sealed class SafeConstructionFramePanel : AbstractConstructionFramePanel
{
    [Setting]
    internal SlotsContainer _container = null!;

    public override InventoryWindowState WindowState => InventoryWindowState.SafeConstructionFrame;

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        UpdateSlots();
    }

    public void Open() => FinishIfCompleted();

    protected override SlotsContainer GetContainer() => _container;

    protected override void Update()
    {
        // Without Init there are no cells, so the recipe would count as complete.
        if (IsInitialized && UILib.IsFrame30())
            UpdateSlots();
    }

    private void UpdateSlots()
    {
        _container.SceneObject.Active = !IsRecipeCompleted();
        Open();
    }
}

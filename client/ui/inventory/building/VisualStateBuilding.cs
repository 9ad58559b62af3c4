/*
 * Toggles the building view between Walls and Furniture on a click, and redraws its own icon from
 * the controller's state on each update. With no BuildingController the state counts as Default,
 * in which both images are hidden and a click does no more than cancel.
 */
namespace Veltrane.Client.UI;

/// <summary>A button that swaps which of walls and furniture are seen through.</summary>
public sealed class VisualStateBuilding : Component
{
    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Sprite _wall = null!;

    [Setting]
    internal Sprite _furniture = null!;

    private static VisualState State => BuildingController.Instance?.VisualState ?? VisualState.Default;

    public void ChangeState()
    {
        var screen = Stage.Find<UIScreenBuilding>();
        screen?.CancelEverything();
        // State is read after the cancel, so a change made by CancelEverything counts here.
        if (State != VisualState.Default)
            screen?.SetVisualState(State == VisualState.Walls ? VisualState.Furniture : VisualState.Walls);
    }

    protected override void OnCreate() => Require<Button>().Clicked += ChangeState;

    protected override void Update()
    {
        Require<Image>().Enabled = _icon.Enabled = State != VisualState.Default;
        _icon.Sprite = State == VisualState.Furniture ? _furniture : _wall;
    }
}

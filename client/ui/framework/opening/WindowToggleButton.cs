namespace Veltrane.Client.UI;

/// <summary>Opens its window in place of any other, and is lit while that window is open.</summary>
public sealed class WindowToggleButton : OpenWindowButton
{
    private readonly WindowToggleButtonHelper _helper = new();

    [Setting]
    public Image? Icon { get; set; }

    [Setting]
    public SceneObject? SelectionMarker { get; set; }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (_helper.IsActive)
            return;

        InterfaceController.Instance.CloseAllOpenedWindows();
        base.OnPointerClick(pointer);
    }

    protected override void OnCreate()
    {
        _helper.Initialize(Icon, SelectionMarker, GetWindowType());
        _helper.SetActive(false);
    }

    protected override void OnDestroy() => _helper.TearDown();
}

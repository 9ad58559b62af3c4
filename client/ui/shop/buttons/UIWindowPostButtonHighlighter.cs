/*
 * Turns clicks on the Button it requires into a sound and then OnClick; the selected look changes
 * only through SetHighlight.
 */
namespace Veltrane.Client.UI;

/// <summary>The mailbox's tab in the shop.</summary>
public sealed class UIWindowPostButtonHighlighter : Component
{
    [Setting]
    internal TabLook _look = null!;

    public event Action? OnClick;

    public void SetHighlight(bool isOn) => _look.SetSelected(isOn);

    protected override void OnCreate() =>
        Require<Button>().Clicked += () =>
        {
            UILib.PlayClick();
            OnClick?.Invoke();
        };
}

namespace Veltrane.Client.UI;

/// <summary>The item under the pointer during a drag.</summary>
public sealed class UIDragIcon : Component
{
    [Setting]
    internal Image _dragIconImage = null!;

    private Action? _onEndDrag;

    /// <param name="onEndDrag">Called when the pointer is let go without a drop.</param>
    public void SetContent(Sprite? sprite, Action onEndDrag) =>
        (_dragIconImage.Sprite, _onEndDrag) = (sprite, onEndDrag);

    protected override void Update()
    {
        if (!Input.IsHeld(InputKey.MouseLeft) && Input.Touches is [])
            _onEndDrag?.Invoke();
    }
}

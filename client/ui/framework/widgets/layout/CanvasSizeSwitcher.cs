namespace Veltrane.Client.UI;

/// <summary>Has the canvas keep its height on a wide screen and its width on a narrow one, also when the window is resized.</summary>
public sealed class CanvasSizeSwitcher : Component
{
    private Vector2 _fittedTo;

    [Setting]
    public float MinWidth { get; set; } = 1800;

    [Setting]
    public float MinHeight { get; set; } = 1080;

    protected override void Update()
    {
        if (_fittedTo == Display.SafeArea.Size)
            return;

        _fittedTo = Display.SafeArea.Size;
        var scaler = Require<CanvasScaler>();
        scaler.ReferenceSize = new(MinWidth, MinHeight);
        scaler.Match = MinWidth / MinHeight < _fittedTo.X / _fittedTo.Y ? 1 : 0;
    }
}

/// <summary>The size of a grid's cells on a screen of one shape.</summary>
public sealed record ChangeGridSizeOnAspectEntry(int Width, int Height, Vector2 CellSize, float XPosition);

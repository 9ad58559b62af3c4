namespace Veltrane.Client.UI;

/// <summary>Makes its rectangle as tall as its rows, up to a limit.</summary>
public sealed class RectSizeMatcher : Component
{
    [Setting]
    internal float _maxHeight = 100;

    [Setting]
    internal RectTransform[] _rectTransforms = [];

    /// <param name="all">Whether rows that match their own rows do so first.</param>
    public void RecalculateSize(bool all)
    {
        if (_rectTransforms.Length == 0)
            return;

        var height = 0f;
        foreach (var row in _rectTransforms)
        {
            if (all)
                row.Get<RectSizeMatcher>()?.RecalculateSize(all);
            height += row.SizeDelta.Y;
        }
        this.RectTransform.SetSize(Axis.Vertical, Math.Min(height, _maxHeight));
    }
}

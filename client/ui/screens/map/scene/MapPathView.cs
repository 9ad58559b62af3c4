namespace Veltrane.Client.UI;

/// <summary>Somebody who crosses the world map along a line whose texture scrolls.</summary>
/// <param name="offsetSpeed">Repeats of the texture a second.</param>
public abstract class MapPathView(float offsetSpeed) : Component
{
    public const float PointByUnit = 3;

    private const float SameSpotSqr = 0.00001f;

    [Setting]
    internal float _lineRendererWidth = 5;

    [Setting]
    internal Curve _movementCurve = null!;

    [Setting]
    internal LineRenderer _lineRenderer = null!;

    private (Vector3 Start, Vector3 End) _drawn;
    private float _offset;

    protected override void OnCreate()
    {
        _lineRenderer.Width = _lineRendererWidth;
        Update();
    }

    protected void HideLine() => _lineRenderer.Enabled = false;

    /// <summary>Shows and scrolls the line, and says whether it had to be laid anew.</summary>
    protected bool DrawLine(Vector3 start, Vector3 end)
    {
        _lineRenderer.Enabled = true;
        _lineRenderer.Material?.MainTextureOffset = new(_offset, 0);
        _offset -= offsetSpeed * Time.Delta;
        return SetupLine(start, end);
    }

    /// <summary>Lays the line anew only when one of its ends has moved.</summary>
    private bool SetupLine(Vector3 start, Vector3 end)
    {
        if (
            Vector3.DistanceSquared(start, _drawn.Start) <= SameSpotSqr
            && Vector3.DistanceSquared(end, _drawn.End) <= SameSpotSqr
        )
            return false;

        _drawn = (start, end);
        _lineRenderer.SetPoints(MapClientLib.GetAllPathPoints(start, end, _movementCurve, PointByUnit));
        return true;
    }
}

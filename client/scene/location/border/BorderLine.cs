namespace Veltrane.Client.Scene;

/// <summary>One side of a location's edge, with the height of the ground at every whole metre of it.</summary>
internal sealed class BorderLine
{
    private readonly LineRenderer _renderer;
    private readonly bool _runsAlongX;
    private readonly float _offset;
    private readonly float[] _heights;

    /// <param name="renderer">What draws it.</param>
    /// <param name="runsAlongX">Whether it runs along x, and not along z.</param>
    /// <param name="offset">Where it lies on the other axis.</param>
    /// <param name="metres">The location's length along it.</param>
    /// <param name="lift">Its height above the ground.</param>
    public BorderLine(LineRenderer renderer, bool runsAlongX, float offset, int metres, float lift)
    {
        (_renderer, _runsAlongX, _offset) = (renderer, runsAlongX, offset);
        _heights =
        [
            .. Enumerable
                .Range(0, metres + 1)
                .Select(metre => PointAt(metre, 0))
                .Select(point => LocationController.GetPositionY(point.X, point.Z) + lift),
        ];
        renderer.Enabled = false;
    }

    /// <summary>Shows the chord that a circle round the player cuts from the line, as far as the corners.</summary>
    public void ShowNear(Vector2 player, Vector2 min, Vector2 max)
    {
        var (along, across) = _runsAlongX ? (0, 1) : (1, 0);
        var distance = MathF.Abs(player[across] - _offset);
        _renderer.Enabled = distance <= LocationBorder.ShowBorderDistance;
        if (!_renderer.Enabled)
            return;

        var half = MathF.Sqrt(LocationBorder.SqShowBorderDistance - distance * distance);
        FillBorder(MathF.Max(player[along] - half, min[along]), MathF.Min(player[along] + half, max[along]));
    }

    private void FillBorder(float start, float end)
    {
        var points = _renderer.Points;
        points.Clear();
        points.Add(PointAt(start, GetHeight(start)));
        for (var metre = MathF.Ceiling(start); metre <= end; metre++)
            points.Add(PointAt(metre, GetHeight(metre)));
        points.Add(PointAt(end, GetHeight(end)));
    }

    private Vector3 PointAt(float along, float height) =>
        _runsAlongX ? new(along, height, _offset) : new(_offset, height, along);

    private float GetHeight(float along) =>
        Maths.Lerp(Sample(MathF.Floor(along)), Sample(MathF.Ceiling(along)), along - MathF.Floor(along));

    private float Sample(float metre) => _heights[Math.Clamp((int)metre, 0, _heights.Length - 1)];
}

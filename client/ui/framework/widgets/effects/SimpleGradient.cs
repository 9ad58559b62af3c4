namespace Veltrane.Client.UI;

/// <summary>The way from a gradient's start colour to its end colour.</summary>
public enum GradientDirection
{
    TopToBottom,
    LeftToRight,
}

/// <summary>Tints the graphic on its object from one side of its rectangle to the other.</summary>
public sealed class SimpleGradient : MeshEffect
{
    [Setting]
    internal Color _startColor = Color.White;

    [Setting]
    internal Color _endColor = Color.Black;

    [Setting]
    internal GradientDirection _direction = GradientDirection.LeftToRight;

    public void SetColors(Color start, Color end)
    {
        Reshape(ref _startColor, start);
        Reshape(ref _endColor, end);
    }

    public override void Modify(QuadMesh mesh)
    {
        var rect = RectTransform.Rect;
        foreach (ref var vertex in mesh.Vertices)
        {
            var way =
                _direction == GradientDirection.LeftToRight
                    ? Maths.InverseLerp(rect.X, rect.XMax, vertex.Position.X)
                    : Maths.InverseLerp(rect.YMax, rect.Y, vertex.Position.Y);
            vertex.Color *= Color.Lerp(_startColor, _endColor, way);
        }
    }
}

namespace Veltrane.Client.Loading;

/// <summary>Scales a picture, in its own proportions, until it covers its parent whatever the window's shape.</summary>
public sealed class CoverParent : Component
{
    protected override void LateUpdate()
    {
        if (Transform.Parent is not RectTransform parent)
            return;

        var ratio = parent.Rect.Size / this.RectTransform.Rect.Size;
        var scale = new Vector3(MathF.Max(ratio.X, ratio.Y));
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
    }
}

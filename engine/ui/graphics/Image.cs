namespace Veltrane.Engine.UI;

/// <summary>How an image shows a part of itself.</summary>
public enum FillMethod
{
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A tinted sprite, nine-sliced when it has a border; without a sprite, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    private const int Octants = 8;

    [Setting]
    public Sprite? Sprite
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    [Setting]
    public bool KeepsAspect
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Draws nothing while there is no sprite, as suits an icon that is still loading.</summary>
    [Setting]
    public bool NeedsSprite
    {
        get;
        set => Reshape(ref field, value);
    }

    [Setting]
    public FillMethod FillMethod
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The share that is shown, kept within 0 to 1; the NaN of 0 / 0 counts as empty.</summary>
    [Setting]
    public float FillAmount
    {
        get;
        set => Reshape(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    public override Texture? Texture => Sprite?.Texture;

    /// <summary>Gives the rectangle the sprite's own size, and its pivot when it has one.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = Sprite.Size;
        if (Sprite.Pivot is { } pivot)
            RectTransform.Pivot = pivot;
    }

    protected override void BuildMesh(QuadMesh mesh)
    {
        if (Sprite is null && NeedsSprite)
            return;
        var area = RectTransform.Rect;
        if (KeepsAspect && Sprite is not null)
        {
            var size = Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
            area = Rect.FromMinMax(area.Center - size / 2, area.Center + size / 2);
        }

        var uv = Sprite?.Uv ?? Rect.Unit;
        if (FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
            AddSector(mesh, area, uv);
        else if (Sprite is not null && Sprite.Border != default)
            AddSlices(mesh, Filled(area), Sprite); // A bar keeps its round end however full it is.
        else
            mesh.Add(Filled(area), Filled(uv, isFlipped: true), Color);
    }

    private Rect Filled(Rect whole, bool isFlipped = false)
    {
        var (width, height) = (whole.Width * FillAmount, whole.Height * FillAmount);
        return (FillMethod, isFlipped) switch
        {
            (FillMethod.LeftToRight, _) => new(whole.X, whole.Y, width, whole.Height),
            (FillMethod.RightToLeft, _) => new(whole.Max.X - width, whole.Y, width, whole.Height),
            (FillMethod.BottomToTop, false) or (FillMethod.TopToBottom, true) => new(
                whole.X,
                whole.Y,
                whole.Width,
                height
            ),
            (FillMethod.TopToBottom, false) or (FillMethod.BottomToTop, true) => new(
                whole.X,
                whole.Max.Y - height,
                whole.Width,
                height
            ),
            _ => whole,
        };
    }

    private void AddSlices(QuadMesh mesh, Rect area, Sprite sprite)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);

        // Corners that do not fit shrink alike in both directions, and so stay round.
        var scale = Math.Min(
            1,
            Math.Min(Room(area.Width, border.Along(Axis.Horizontal)), Room(area.Height, border.Along(Axis.Vertical)))
        );
        var perUnit = uv.Size / sprite.Size;
        ReadOnlySpan<float> x = [area.X, area.X + border.Left * scale, area.Max.X - border.Right * scale, area.Max.X];
        ReadOnlySpan<float> y = [area.Max.Y, area.Max.Y - border.Top * scale, area.Y + border.Bottom * scale, area.Y];
        ReadOnlySpan<float> u = [uv.X, uv.X + border.Left * perUnit.X, uv.Max.X - border.Right * perUnit.X, uv.Max.X];
        ReadOnlySpan<float> v = [uv.Y, uv.Y + border.Top * perUnit.Y, uv.Max.Y - border.Bottom * perUnit.Y, uv.Max.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            mesh.Add(
                Rect.FromMinMax(new(x[column], y[row + 1]), new(x[column + 1], y[row])),
                Rect.FromMinMax(new(u[column], v[row]), new(u[column + 1], v[row + 1])),
                Color
            );

        static float Room(float length, float borders) => borders > 0 ? length / borders : 1;
    }

    private void AddSector(QuadMesh mesh, Rect area, Rect uv)
    {
        var center = new UIVertex(area.Center, uv.Center, Color);
        for (var octant = 0; octant < FillAmount * Octants; octant++)
            mesh.Add(center, Rim(octant), Rim(Math.Min(octant + 1, FillAmount * Octants)), center);

        UIVertex Rim(float octants)
        {
            var (sin, cos) = MathF.SinCos(octants * MathF.Tau / Octants);
            var point =
                new Vector2(FillMethod == FillMethod.Clockwise ? sin : -sin, cos)
                / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
            return new(area.Center + point * area.Size, uv.Center + point with { Y = -point.Y } * uv.Size, Color);
        }
    }
}

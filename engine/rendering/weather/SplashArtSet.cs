namespace Veltrane.Engine.Rendering;

/// <summary>The kinds of splash that one rain makes.</summary>
public sealed class SplashArtSet : Asset
{
    [Setting]
    public List<SplashStyle> Styles { get; set; } = [];
}

/// <summary>The look of one kind of splash.</summary>
public sealed class SplashStyle
{
    /// <summary>The shape of one splash; without it, a card that turns to the camera.</summary>
    [Setting]
    public Mesh? Mesh { get; set; }

    [Setting]
    public Material? Material { get; set; }

    [Setting]
    public Texture? SpriteTexture { get; set; }

    [Setting]
    public Flipbook Sheet { get; set; } = Flipbook.Still;

    [Setting]
    public Color TintColor { get; set; } = Color.White;

    [Setting]
    public float IntensityMultiplier { get; set; } = 1;

    [Setting]
    public float ScaleMultiplier { get; set; } = 1;
}

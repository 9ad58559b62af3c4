namespace Veltrane.Client.Scene;

/// <summary>Chooses how the canvas scaler beside it matches the screen, by the screen's shape.</summary>
public sealed class CanvasScalerMap : Component
{
    [Setting]
    public List<Pair> Matchs { get; set; } = [];

    protected override void OnEnable()
    {
        var shape = (float)Display.Height / Display.Width;
        if (
            Get<CanvasScaler>() is { Match: not null } scaler
            && Matchs.MinBy(pair => MathF.Abs(pair.Height / pair.Width - shape)) is { } nearest
        )
            scaler.Match = nearest.Match;
    }

    /// <summary>The match for screens of one shape.</summary>
    public sealed record Pair(float Width, float Height, float Match);
}

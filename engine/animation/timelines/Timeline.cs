namespace Veltrane.Engine.Animation;

/// <summary>The script of a cutscene: who plays which clip when, who is on, and the events along the way.</summary>
public sealed class Timeline : Asset
{
    /// <summary>In seconds.</summary>
    [Setting]
    public float Length { get; init; }

    /// <summary>Later cues are laid over earlier ones.</summary>
    [Setting]
    public ClipCue[] Clips { get; init; } = [];

    [Setting]
    public ShowCue[] Shows { get; init; } = [];

    /// <summary>In the order of their times; sent to the director's object.</summary>
    [Setting]
    public ClipEvent[] Events
    {
        get;
        init => field = [.. value.OrderBy(item => item.Time)];
    } = [];
}

/// <summary>A node plays a clip from a time on: it fades in, holds its last pose or loops, and fades out after the end.</summary>
public sealed record ClipCue(
    string Node,
    AnimationClip Clip,
    float Start = 0,
    float End = float.MaxValue,
    float Fade = 0
)
{
    internal float WeightAt(float time) =>
        time < Start || time >= End + Fade ? 0
        : Fade <= 0 ? 1
        : Maths.SmoothStep(0, 1, MathF.Min(time - Start, End + Fade - time) / Fade);
}

/// <summary>A node is switched on between two times, and off outside its cues: a cut to a camera, an effect, a sound.</summary>
public sealed record ShowCue(string Node, float Start, float End = float.MaxValue);

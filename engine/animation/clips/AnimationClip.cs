namespace Veltrane.Engine.Animation;

/// <summary>A movement of the named nodes of a tree, and the events along it.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    [Setting]
    public float Length { get; init; } = 1;

    [Setting]
    public bool Loops { get; init; }

    [Setting]
    public Track[] Tracks { get; init; } = [];

    /// <summary>In the order of their times.</summary>
    [Setting]
    public ClipEvent[] Events
    {
        get;
        init => field = [.. value.OrderBy(item => item.Time)];
    } = [];

    /// <summary>The time within the clip after it has played for so long.</summary>
    public float TimeAfter(float seconds) =>
        Loops && Length > 0 ? Maths.Repeat(seconds, Length) : MathF.Min(seconds, Length);

    /// <summary>Sends the events from one time of playing up to, but not including, another.</summary>
    internal void SendEvents(float from, float to, Component beside)
    {
        if (Events.Length == 0)
            return;
        var repeats = Loops && Length > 0;

        // The round before is looked at too, for an event at its very end.
        var (first, last) = repeats ? (Math.Max(0, (int)(from / Length) - 1), (int)(to / Length)) : (0, 0);
        for (var round = first; round <= last; round++)
            foreach (var item in Events)
                if (round * Length + item.Time is var time && time >= from && time < to)
                    item.Send(beside);
    }

    /// <summary>Sends the closing events that are still to come when the clip is left after playing for so long.</summary>
    internal void SendClosingEvents(float seconds, Component beside)
    {
        foreach (var item in Events)
            if (item.IsClosing && item.Time >= (Loops ? TimeAfter(seconds) : seconds))
                item.Send(beside);
    }
}

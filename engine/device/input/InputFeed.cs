namespace Veltrane.Engine.Device;

/// <summary>
/// Where a host or a test reports what the player does; <see cref="Input"/> shows it from the next frame on. Each report
/// keeps the real time at which it was made, since a slow frame may hold it back for a frame or two.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        Move,
        Press,
        Release,
        Type,
        Scroll,
        ReleaseAll,
    }

    internal static Queue<Report> Pending { get; } = new();

    private static void Enqueue(Report report) => Pending.Enqueue(report with { At = Time.Real });

    /// <summary>Whether every report has reached a frame; a click takes two frames, however fast it was.</summary>
    public static bool IsDrained => Pending.Count == 0;

    /// <summary>In pixels from the bottom-left corner.</summary>
    public static void MovePointer(Vector2 position) => Enqueue(new(Kind.Move, Vector: position));

    /// <summary>Pressing a key that is already held is its auto-repeat.</summary>
    public static void Press(InputKey key) => Enqueue(new(Kind.Press, key));

    public static void Release(InputKey key) => Enqueue(new(Kind.Release, key));

    public static void Tap(InputKey key)
    {
        Press(key);
        Release(key);
    }

    public static void Click(Vector2 position)
    {
        MovePointer(position);
        Tap(InputKey.MouseLeft);
    }

    public static void Type(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            Enqueue(new(Kind.Type, Character: character));
    }

    /// <summary>In notches of the wheel; positive y is away from the player.</summary>
    public static void Scroll(Vector2 notches) => Enqueue(new(Kind.Scroll, Vector: notches));

    /// <summary>Lets go of everything and cancels the touch, for when the releases would go to another window.</summary>
    public static void ReleaseAll() => Enqueue(new(Kind.ReleaseAll));

    internal readonly record struct Report(
        Kind Kind,
        InputKey Key = InputKey.None,
        Vector2 Vector = default,
        char Character = '\0',
        TimeSpan At = default
    );
}

namespace Veltrane.Client.Guidance;

/// <summary>One message for the HUD's bubble.</summary>
public sealed record BubbleMessageEntry(ColoredTextConfig ColoredText, ResourceConfig Icon, long DurationTicks);

/// <summary>Queues the messages that scripts post for the HUD's bubble.</summary>
public sealed class BubbleMessageService : AbstractService
{
    private readonly Queue<BubbleMessageEntry> _queue = [];

    public void AddMessage(ColoredTextConfig coloredText, ResourceConfig icon, long durationTicks) =>
        _queue.Enqueue(new(coloredText, icon, durationTicks));

    public BubbleMessageEntry? GetNext() => _queue.TryDequeue(out var oldest) ? oldest : null;

    public bool HasAny() => _queue.Count > 0;
}

namespace Veltrane.Model.Kernel;

/// <summary>The game asks for an upload of its state as it is at this moment.</summary>
public sealed class NotificationSaveModel(User user, Location? currentLocation, LinkedList<string> executedJournals)
    : INotification
{
    /// <summary>The same name as that of <see cref="NotificationAddItem"/>: tell the two apart by their class.</summary>
    public const string NotificationName = "Model.NotificationAddItem";

    public string Name => NotificationName;
    public MemoryEncoder User { get; } = MemoryEncoder.FromEncodable(user);
    public MemoryEncoder? CurrentLocation { get; } = MemoryEncoder.FromEncodable(currentLocation);

    /// <summary>The game's own list and not a copy: the upload that takes the ids empties it.</summary>
    public LinkedList<string> ExecutedJournals { get; } = executedJournals;
}

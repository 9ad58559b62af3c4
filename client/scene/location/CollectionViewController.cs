namespace Veltrane.Client.Scene;

/// <summary>Makes the view of one member of a model collection.</summary>
public interface IViewFactory<in T>
{
    void Instantiate(SceneObject root, T model, T? previousModel);
}

/// <summary>Gives every member of a model collection a view. A view goes by itself, when its member is suspended.</summary>
public sealed class CollectionViewController<T>(
    SceneObject root,
    ReadOnlyCollection<T> collection,
    IViewFactory<T> factory
) : INotificationListener
    where T : class, ITickObject
{
    private int _asyncIndex;

    /// <summary>Asks for one view a frame; a suspended member takes no frame.</summary>
    public IEnumerable<Wait> CreateAllAsync()
    {
        _asyncIndex = 0;
        // The server may push a change between two frames, so the walk is over copies, until one has nothing new.
        var reached = new HashSet<T>(ReferenceEqualityComparer.Instance);
        while (collection.Where(reached.Add).ToArray() is { Length: > 0 } members)
        {
            foreach (var member in members)
            {
                _asyncIndex++;
                if (member.IsSuspended)
                    continue;
                Replace(null, member);
                yield return Wait.NextFrame;
            }
        }
    }

    public float GetProgress() => collection.Count == 0 ? 1 : MathF.Min(1, (float)_asyncIndex / collection.Count);

    public void StartListen() => NotificationCenter.AddListener(collection, this);

    public void StopListen() => NotificationCenter.RemoveListener(collection, this);

    public void Replace(T? oldModel, T newModel) => factory.Instantiate(root, newModel, oldModel);

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            if (notification is NotificationCollectionAdd { Object: T added })
                Replace(null, added);
            else if (notification is NotificationCollectionReplace { OldObject: T old, NewObject: T successor })
                Replace(old, successor);
        }
    }
}

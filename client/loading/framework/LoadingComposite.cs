using System.Collections;

namespace Veltrane.Client.Loading;

/// <summary>A step made of weighted steps. It is filled, by an initialiser if you like, and then run once.</summary>
public abstract class LoadingComposite(string name) : LoaderBase, IEnumerable<ILoader>, IDisposable
{
    private bool _isStarted;

    public sealed override string Name => name;
    public long TotalWeight { get; private set; }

    protected List<ILoaderWrapper> Children { get; } = [];

    private string Kind => GetType().Name;

    /// <summary>A step that has not been given a weight has the weight 1.</summary>
    public void Add(ILoader step)
    {
        if (_isStarted)
            throw new InvalidOperationException($"Cant add new loader in {Kind} because it's been already started");

        var wrapper = step as ILoaderWrapper ?? step.Wrap(1);
        Children.Add(wrapper);
        TotalWeight += wrapper.Weight;
    }

    public void Add(ILoader step, long weight) => Add(step.Wrap(weight));

    public sealed override void Start()
    {
        _isStarted = true;
        StartChildren();
    }

    public void Dispose() => Children.ForEach(child => child.Dispose());

    public IEnumerator<ILoader> GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void StartChildren();

    protected void StartChild(ILoader child)
    {
        child.Analytics = Analytics;
        child.Start();
    }

    protected float ShareOf(ILoaderWrapper child) => (float)child.Weight / TotalWeight;

    /// <summary>Makes a child's error, if it has one, this composite's.</summary>
    protected bool TakeErrorOf(ILoader child)
    {
        if (child.Error is not { } error)
            return false;

        Error = new LoaderErrorWrapper($"Error in {Kind} Name={child.Name}", error);
        return true;
    }

    protected Dictionary<string, object?> Describe(ILoader child) =>
        new()
        {
            ["Queue"] = Kind,
            ["QueueName"] = name,
            ["Name"] = child.Name,
        };
}

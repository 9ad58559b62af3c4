namespace Veltrane.Client.Scene;

/// <summary>The switchers that are switched together.</summary>
public sealed class QualityCategory(int defaultIndex)
{
    private readonly List<IQualitySwitcher> _switchers = [];

    public int Current { get; private set; } = defaultIndex;
    public int MaxCount => _switchers.Select(switcher => switcher.Count).DefaultIfEmpty().Max();

    public bool HasElements() => _switchers.Count > 0;

    public void Add(IQualitySwitcher? switcher)
    {
        if (switcher is not null)
            _switchers.Add(switcher);
    }

    /// <summary>Also forgets every switcher that has been destroyed meanwhile.</summary>
    public void Remove(IQualitySwitcher switcher)
    {
        _switchers.RemoveAll(static other => other is Component component && !component.IsAlive());
        _switchers.Remove(switcher);
    }

    /// <summary>All get the same index; one with fewer variants has to see to that itself.</summary>
    public void SwitchTo(int index)
    {
        Current = Math.Max(HasElements() ? Math.Min(index, MaxCount - 1) : index, 0);
        foreach (var switcher in _switchers.ToArray())
            switcher.SwitchTo(Current);
    }

    /// <summary>A line for each variant that is shown, with how many show it.</summary>
    public string CollectNames() =>
        string.Join(
            ",\n",
            _switchers
                .CountBy(switcher => switcher.GetName())
                .Select(named => $"<color=grey>{named.Value}</color> {named.Key}")
        );
}

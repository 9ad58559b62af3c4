namespace Veltrane.Model.Combat;

/// <summary>The named values of one holder; they change at once, and are brought within their limits when committed.</summary>
public sealed class ParameterContainer(IHasSkills? holder) : IEncodable
{
    public const string HealthKey = "health";
    private const string RecordKey = "Parameters";

    private readonly OrderedDictionary<string, long> _parameters = [];
    private IParameterChangedSubscriber? _parameterChangedSubscriber;
    private bool _dirty = true;
    private int? _health;
    private int? _noise;

    public ParameterContainer(IDecoder? decoder, IHasSkills? holder)
        : this(holder) => decoder?.DecodeDictionary(RecordKey, _parameters);

    /// <summary>The stored values themselves, in the order they were first touched.</summary>
    public IReadOnlyDictionary<string, long> Values => _parameters;

    public bool IsEmpty => _parameters.Count == 0;

    /// <summary>A value has been set since the last commit.</summary>
    internal bool HasChanges => _dirty;

    public int Health
    {
        get => _health ??= (int)Get(HealthKey);
        set => Set(HealthKey, value);
    }

    /// <summary>Outlives a <see cref="Reset"/> until the next commit, so that creatures ticked before the avatar still hear it.</summary>
    public int Noise
    {
        get => _noise ??= (int)Get(NoiseKey);
        set
        {
            Set(NoiseKey, value);
            _noise = null;
        }
    }

    private static string NoiseKey =>
        Globals.Configs.StealthConstants.NoiseParameterId
        ?? throw new InvalidOperationException("No noise parameter is configured");

    /// <summary>The value; a name read for the first time stores its default, and is saved from then on.</summary>
    public long Get(string key)
    {
        if (!_parameters.TryGetValue(key, out var value))
            _parameters[key] = value = DefaultValue(Globals.Configs.ParameterTable.Find(key));
        return value;
    }

    public void Set(string key, long value)
    {
        var isCompared = _parameterChangedSubscriber is not null || _parameters.ContainsKey(key);
        var oldValue = isCompared ? Get(key) : 0;
        if (isCompared && oldValue == value)
            return;

        if (key == HealthKey)
            _health = null;
        _dirty = true;
        (holder as LocationObjectBase)?.OnContainerChanged();
        _parameters[key] = value;
        _parameterChangedSubscriber?.ParameterChanged(key, oldValue, value);
        NotificationCenter.AddNotification(this, new NotificationParameterChanged(key, value, oldValue));
    }

    public void Reset(string key) =>
        Set(
            key,
            DefaultValue(
                Globals.Configs.ParameterTable.Find(key)
                    ?? throw new KeyNotFoundException($"Cant reset the parameter [{key}]: no config")
            )
        );

    /// <summary>Silently clamps every value, if any was set since the last commit.</summary>
    /// <returns>Whether any was set.</returns>
    public bool CommitChanges()
    {
        if (!_dirty)
            return false;
        for (var i = 0; i < _parameters.Count; i++)
        {
            var (key, value) = _parameters.GetAt(i);
            _parameters.SetAt(i, Restrict(key, value));
        }
        _dirty = false;
        _health = _noise = null;
        return true;
    }

    public long DefaultValue(ParameterConfig? config) =>
        config?.Default is { } rule ? ParameterLimitHelper.GetLimit(rule, holder) : 0;

    /// <summary>A value within the parameter's limits; the maximum wins when they cross.</summary>
    public long Restrict(string key, long value)
    {
        var config = Globals.Configs.ParameterTable.Find(key);
        if (config?.Minimum is { } minimum)
            value = Math.Max(value, ParameterLimitHelper.GetLimit(minimum, holder));
        if (config?.Maximum is { } maximum)
            value = Math.Min(value, ParameterLimitHelper.GetLimit(maximum, holder));
        return value;
    }

    internal bool IsHeldBy(object candidate) => holder == candidate;

    public void SetSubscriber(IParameterChangedSubscriber? subscriber)
    {
        if (_parameterChangedSubscriber is not null)
            throw new InvalidOperationException("ParameterChangedSubscriber has already been set");
        _parameterChangedSubscriber =
            subscriber ?? throw new ArgumentException("ParameterChangedSubscriber can be null");
    }

    public void UnsetSubscriber() => _parameterChangedSubscriber = null;

    public void CopyTo(ParameterContainer other)
    {
        foreach (var (key, value) in _parameters)
            other.Set(key, value);
    }

    public void Encode(IEncoder encoder) => encoder.Encode(RecordKey, Values);
}

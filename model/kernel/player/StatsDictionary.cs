namespace Veltrane.Model.Kernel;

/// <summary>Named counters.</summary>
public sealed class StatsDictionary : Dictionary<string, int>;

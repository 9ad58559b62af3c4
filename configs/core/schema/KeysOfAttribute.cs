namespace Veltrane.Configs;

/// <summary>Tells content checks that a map's keys are ids of the table of <typeparamref name="T"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class KeysOfAttribute<T> : Attribute
    where T : IConfig;

/// <summary>Tells content checks that a map's values are ids of the table of <typeparamref name="T"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class ValuesOfAttribute<T> : Attribute
    where T : IConfig;

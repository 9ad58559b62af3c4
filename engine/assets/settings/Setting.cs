using System.Reflection;

namespace Veltrane.Engine.Assets;

/// <summary>One stored member of a type, whether a field or a property.</summary>
public sealed class Setting
{
    private readonly MemberInfo _member;
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;

    internal Setting(FieldInfo field)
    {
        // The field behind a property or a constructor parameter is called "<Name>...".
        Name = field.Name is ['<', ..] ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        (_member, Type, _get, _set) = (field, field.FieldType, field.GetValue, field.SetValue);
        (Reads, Writes) = (field, field);
    }

    internal Setting(PropertyInfo property)
    {
        (_member, Name, Type, _get) = (property, property.Name, property.PropertyType, property.GetValue);
        Reads = property.GetMethod!;
        if (property.CanWrite)
            (_set, Writes) = (property.SetValue, property.SetMethod!);
        else if (property.DeclaringType?.GetField($"<{Name}>k__BackingField", TypeLayout.Declared) is { } field)
            (_set, Writes) = (field.SetValue, field);
        else
            throw new InvalidOperationException($"The setting {property.DeclaringType?.Name}.{Name} cannot be set.");
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Where the declaration allows null, in the value itself and among its elements.</summary>
    internal NullabilityInfo Nullability =>
        field ??= _member is FieldInfo declared
            ? new NullabilityInfoContext().Create(declared)
            : new NullabilityInfoContext().Create((PropertyInfo)_member);

    /// <summary>The field, or the property's getter, that the value is read from.</summary>
    internal MemberInfo Reads { get; }

    /// <summary>The field, or the property's setter, that the value is written to.</summary>
    internal MemberInfo Writes { get; }

    public object? Get(object owner) => _get(owner);

    public void Set(object owner, object? value) => _set(owner, value);
}

using System.Reflection;

namespace Veltrane.Configs;

/// <summary>What a JSON member of a record means.</summary>
public enum ConfigMemberShape
{
    /// <summary>A plain value, a nested record, or a list or map of those.</summary>
    Value,
    Script,
    Reference,
    ReferenceList,
    Text,
    Variant,
    ComponentList,
}

/// <summary>One JSON member of a record type, described for the reader and for tools that check content.</summary>
/// <param name="Name">The member's name in the files.</param>
/// <param name="Shape">What the member means.</param>
/// <param name="Storage">The property or field that the member fills.</param>
/// <param name="Derived">The property worked out from it; null for a value or a script.</param>
/// <param name="Target">The row type that a reference names, or the base of the kinds that a variant holds.</param>
public sealed record ConfigMember(
    string Name,
    ConfigMemberShape Shape,
    MemberInfo Storage,
    PropertyInfo? Derived = null,
    Type? Target = null
)
{
    /// <summary>The type that the JSON is read into.</summary>
    public Type StoredType => Storage is FieldInfo stored ? stored.FieldType : ((PropertyInfo)Storage).PropertyType;

    /// <summary>For a map whose keys are ids, the row type that they name.</summary>
    public Type? KeysTarget => TargetOf(typeof(KeysOfAttribute<>));

    /// <summary>For a map whose values are ids, the row type that they name.</summary>
    public Type? ValuesTarget => TargetOf(typeof(ValuesOfAttribute<>));

    private Type? TargetOf(Type attribute) =>
        Storage
            .CustomAttributes.Select(found => found.AttributeType)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == attribute)
            ?.GenericTypeArguments[0];
}

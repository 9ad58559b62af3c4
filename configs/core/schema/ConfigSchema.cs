/*
 * Reflects over record classes to build member lists and maps from name to type. MembersOf caches
 * what Describe finds: get-only properties go through DescribeDerived, which pairs each with the
 * property or field that the JSON fills, and the remaining writable ones go through DescribePlain.
 * KindsOf picks the entries of RecordTypes that fit a target and keys them by name. Entries are
 * not removed from either cache, so a result must depend on the type alone.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Veltrane.Configs;

/// <summary>Works out, from a record's class alone, which JSON members it has and what each one means.</summary>
/// <remarks>The naming rules are listed on <see cref="IConfig"/>.</remarks>
public static class ConfigSchema
{
    private static readonly ConcurrentDictionary<Type, ConfigList<ConfigMember>> Members = new();
    private static readonly ConcurrentDictionary<Type, ConfigMap<string, Type>> Kinds = new();

    /// <summary>Every record type that a file can hold.</summary>
    public static ConfigList<Type> RecordTypes { get; } =
        new(typeof(IConfig).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(IConfig))));

    public static ConfigList<ConfigMember> MembersOf(Type recordType) => Members.GetOrAdd(recordType, Describe);

    /// <summary>The record types that a variant or component list of a type accepts, by their names.</summary>
    public static ConfigMap<string, Type> KindsOf(Type target) =>
        Kinds.GetOrAdd(
            target,
            static family =>
                new(
                    RecordTypes
                        .Where(family.IsAssignableFrom)
                        .Select(kind => KeyValuePair.Create(ConfigNames.Of(kind), kind))
                )
        );

    private static ConfigList<ConfigMember> Describe(Type recordType)
    {
        var properties = recordType
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.DeclaringType != typeof(IConfig))
            .ToList();
        var derived = properties
            .Where(property => !property.CanWrite)
            .Select(property => DescribeDerived(recordType, property))
            .ToList();
        // Storage already claimed by a derived property is left out, so that one JSON member is
        // not listed twice: InteractionId appears only through InteractionIdRef.
        var plain = properties
            .Where(property => property.CanWrite && !derived.Exists(member => member.Storage.Name == property.Name))
            .Select(DescribePlain);
        return [.. plain, .. derived];
    }

    private static ConfigMember DescribePlain(PropertyInfo property) =>
        new(
            // The one record whose files spell its members with a capital.
            property.DeclaringType == typeof(PhysicsConfig)
                ? property.Name
                : ConfigNames.LowerFirst(property.Name),
            property.PropertyType == typeof(JObject) ? ConfigMemberShape.Script : ConfigMemberShape.Value,
            property
        );

    private static ConfigMember DescribeDerived(Type recordType, PropertyInfo derived)
    {
        var name = ConfigNames.LowerFirst(derived.Name);
        var type = derived.PropertyType;
        // The JSON name comes from the getter, not from the storage: a get-only string Name is
        // read from "name" into NameKey.
        if (type == typeof(string))
            return new(name, ConfigMemberShape.Text, Stored(derived.Name + "Key"), derived);

        var isList = type.IsGenericType;
        var target = isList ? type.GenericTypeArguments[0] : type;
        // Tested before the reference rule, because a getter such as Switches has no id property
        // to find: its field _switchesJson makes it a ComponentList whose target is
        // SwitchConditionConfig.
        if (recordType.GetField($"_{name}Json", BindingFlags.NonPublic | BindingFlags.Instance) is { } raw)
            return new(
                name,
                isList ? ConfigMemberShape.ComponentList : ConfigMemberShape.Variant,
                raw,
                derived,
                target
            );

        // InteractionIdRef loses its last three characters and gives InteractionId, whose JSON
        // name is then "interactionId".
        var ids = Stored(derived.Name[..^(isList ? "List" : "Ref").Length]);
        return new(
            ConfigNames.LowerFirst(ids.Name),
            isList ? ConfigMemberShape.ReferenceList : ConfigMemberShape.Reference,
            ids,
            derived,
            target
        );

        // A getter whose storage cannot be found ends here, so a misnamed property fails as soon
        // as its record type is described.
        PropertyInfo Stored(string storedName) =>
            recordType.GetProperty(storedName)
            ?? throw new InvalidOperationException(
                $"{recordType.Name}.{derived.Name} has no {storedName} to be worked out from"
            );
    }
}

using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Veltrane.Configs;

/// <summary>Shows the JSON reader the members of a record as <see cref="ConfigSchema"/> describes them.</summary>
internal sealed class ConfigContractResolver : DefaultContractResolver
{
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        type.IsSubclassOf(typeof(IConfig))
            ? [.. ConfigSchema.MembersOf(type).Select(CreateProperty)]
            : base.CreateProperties(type, memberSerialization);

    private static JsonProperty CreateProperty(ConfigMember member) =>
        new()
        {
            PropertyName = member.Name,
            PropertyType = member.StoredType,
            DeclaringType = member.Storage.DeclaringType,
            Writable = true,
            // Plain reflection: compiling a setter for each of a thousand members would cost more than it ever saves.
            ValueProvider = new ReflectionValueProvider(member.Storage),
            // A null reads as absent, so a list stays an empty list; a null number is still an error.
            NullValueHandling = member.StoredType.IsValueType ? NullValueHandling.Include : NullValueHandling.Ignore,
        };
}

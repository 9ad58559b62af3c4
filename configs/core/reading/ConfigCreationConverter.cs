using Newtonsoft.Json.Converters;

namespace Veltrane.Configs;

/// <summary>Makes each record empty, for the reader to fill in the members that are present.</summary>
internal sealed class ConfigCreationConverter : CustomCreationConverter<IConfig>
{
    public override IConfig Create(Type objectType) => (IConfig)Activator.CreateInstance(objectType)!;
}

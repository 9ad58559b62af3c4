using Newtonsoft.Json.Converters;

namespace Veltrane.Configs;

/// <summary>Makes each record empty, for the reader to fill in the members that are present.</summary>
/// <param name="configManager">The manager that reads the records, handed to each; none for records read alone.</param>
internal sealed class ConfigCreationConverter(IConfigManager? configManager) : CustomCreationConverter<IConfig>
{
    public override IConfig Create(Type objectType)
    {
        var record = (IConfig)Activator.CreateInstance(objectType)!;
        record.ConfigManager = configManager;
        return record;
    }
}

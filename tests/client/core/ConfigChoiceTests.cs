/*
 * Checks which configuration manager is chosen when the embedded tables have version 12 and the
 * device holds older, equal, newer, unreadable or no credentials.
 */
namespace Veltrane.Client.Tests;

/// <summary>The unpacked tables serve once they are at least as new as those inside the application.</summary>
public sealed class ConfigChoiceTests : ClientTest
{
    [Theory]
    [InlineData("""{ "contentVersion": 11 }""", true)]
    [InlineData("""{ "contentVersion": 12 }""", false)]
    [InlineData("""{ "contentVersion": 13 }""", false)]
    [InlineData("{ broken", true)]
    [InlineData(null, true)]
    public void The_embedded_tables_serve_until_the_device_holds_ones_as_new(string? deviceCredentials, bool embedded)
    {
        EmbeddedConfigManager.Initialize(new("""{ "contentVersion": 12 }""", "{}"));
        // The file has to be in place before the manager is asked for. An equal version, 12,
        // already favours the device, while broken text counts like a missing file.
        var common = Directory.CreateDirectory(ConfigConstants.ConfigsWorkFolder + "common").FullName;
        if (deviceCredentials is not null)
            File.WriteAllText(Path.Combine(common, "credentials.json"), deviceCredentials);

        var manager = ConfigManagerHelper.GetActualConfigManager(new LocalizationManager());

        Assert.Equal(embedded, manager is EmbeddedConfigManager);
    }
}

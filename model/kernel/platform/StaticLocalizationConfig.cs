namespace Veltrane.Model.Kernel;

/// <summary>The few texts that must be shown before any configuration is loaded.</summary>
public static class StaticLocalizationConfig
{
    /// <summary>The texts by language code, then by key.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Localization { get; } =
        new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["en"] = new Dictionary<string, string>
            {
                ["storagePermissionRequiredMessage"] =
                    "To start the game and save progress, you must grant permission to read the memory",
                ["error"] = "Server maintenance alert!",
                ["errorDescription"] = "Server down for maintenance. We'll be back online soon ;)",
            },
            ["ru"] = new Dictionary<string, string>
            {
                ["storagePermissionRequiredMessage"] =
                    "Для запуска игры и сохранения прогресса необходимо дать разрешение на чтение памяти",
                ["error"] = "Предупреждение о работах на сервере!",
                ["errorDescription"] = "На сервере проводятся технические работы. Мы быстро ;)",
            },
        };
}

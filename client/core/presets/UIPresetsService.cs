namespace Veltrane.Client.Core;

/// <summary>Holds the interface preset in force: the default one, with any others laid over it.</summary>
public sealed class UIPresetsService : AbstractService
{
    public UiPreset Current { get; set; } = new();

    public static UiPreset LoadObject(string presetId) =>
        BuiltInAssets.Load<UiPreset>("Gui/Presets/" + presetId)
        ?? throw new ArgumentException($"Ui preset '{presetId}' does not exist");

    public override void Reset()
    {
        var preset = LoadObject("default");
        Current = new()
        {
            HungerThirstAds = preset.HungerThirstAds,
            AchievementsRewardAds = preset.AchievementsRewardAds,
            CreateRecipeAds = preset.CreateRecipeAds,
            AccelerateWorkbenchAds = preset.AccelerateWorkbenchAds,
        };
    }

    public void LoadPreset(string presetId) => Merge(LoadObject(presetId));

    /// <summary>Takes over the switches that the preset sets, and leaves the others.</summary>
    public void Merge(UiPreset preset)
    {
        foreach (var property in typeof(UiPreset).GetProperties())
        {
            if (property.GetValue(preset) is Optional { HasValue: true } value)
                property.SetValue(Current, value);
        }
    }
}

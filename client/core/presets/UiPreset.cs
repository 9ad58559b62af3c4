namespace Veltrane.Client.Core;

/// <summary>Switches for optional features of the interface: where videos are offered.</summary>
public sealed class UiPreset : Asset
{
    [Setting]
    public OptionalBool HungerThirstAds { get; set; } = new();

    [Setting]
    public OptionalBool AchievementsRewardAds { get; set; } = new();

    [Setting]
    public OptionalBool CreateRecipeAds { get; set; } = new();

    [Setting]
    public OptionalBool AccelerateWorkbenchAds { get; set; } = new();
}

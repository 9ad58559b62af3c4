/*
 * Registers the preloader, shell and empty scenes as built-in content, along with two settings
 * objects. AddTo hands over builder functions rather than finished objects. Shell gathers the
 * long-lived managers on one object and sets the interface, developer menu and sound players
 * beside it as further roots.
 */
using Veltrane.Client.Core;
using Veltrane.Client.Net;

namespace Veltrane.Content.Start;

/// <summary>The scenes that the game starts through, and the settings that it reads before any bundle.</summary>
internal sealed class FirstScenes : IContentSource
{
    /// <summary>
    /// Scene names come from the client's own constants, so that both sides agree on them. The
    /// empty scene is registered with no roots at all.
    /// </summary>
    public void AddTo(Catalogue catalogue) =>
        catalogue
            .BuiltIn.AddScene(Preloader.SceneName, PreloadScene.Roots)
            .AddScene(Preloader.ShellSceneName, Shell)
            .AddScene(LoadSceneStepLoadEmpty.EmptySceneName, () => [])
            .Add(nameof(GraphicsQualitySettings), QualitySettings)
            .Add("Gui/Presets/default", DefaultPreset);

    /// <summary>What lives for as long as the game runs.</summary>
    private static IEnumerable<SceneObject> Shell() =>
        [
            new(
                "Shell",
                new KeptAcrossScenes(),
                new CrashDetector(),
                new GameManager(),
                new GameMain(),
                new GameServerUpdateChecker(),
                new SystemButtonsHandler(),
                new InternetConnectionChecker(),
                new LoaderManager(),
                new LevelUpListener(),
                new ResourcesManager(),
                new BundlesBackgroundLoader(),
                new GamePauseInterfaceController()
            ),
            InterfaceShell.Build(),
            DevTools.DeveloperMenu.Build(),
            Mixing.Players(),
        ];

    /// <summary>
    /// Both lists are made from Quality.Names in the same order, so a level and its caption key
    /// share an index; a level named "Low" would get "captionQualityLow".
    /// </summary>
    private static GraphicsQualitySettings QualitySettings() =>
        new()
        {
            DowngradeQualityFpsThresholdPercent = 85,
            UpgradeQualityRamThresholdMb = 2048,
            QualityLevels = [.. Quality.Names],
            QualityLevelsLocalizationKeys = [.. Quality.Names.Select(level => $"captionQuality{level}")],
        };

    /// <summary>
    /// Turns on these four switches; anything else in the preset keeps its type's default.
    /// </summary>
    private static UiPreset DefaultPreset() =>
        new()
        {
            HungerThirstAds = true,
            AchievementsRewardAds = true,
            CreateRecipeAds = true,
            AccelerateWorkbenchAds = true,
        };
}

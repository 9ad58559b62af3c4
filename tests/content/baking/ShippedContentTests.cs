/*
 * Checks that the window standing in for a rewarded video closes on a click, and that whatever the
 * packed and built-in bundles name can be loaded. The first test installs a config manager before
 * it shows the window, because the labels look their texts up through it.
 */
using Veltrane.Base;
using Veltrane.Configs;

namespace Veltrane.Content.Tests;

public sealed class ShippedContentTests : EngineTest
{
    [Fact]
    public void The_stand_in_for_a_video_goes_away_when_its_button_is_clicked()
    {
        // Its labels look their texts up, for which empty tables will do.
        var tables = new MemoryConfigStorage();
        foreach (var file in ConfigCatalogue.Files)
            tables[ConfigManager.GetPath(file.Name)] = "{}";
        Model.Globals.Instance.SetConfigManager(new ConfigManager(tables, new LocalizationManager("english")));

        RewardedVideo.Initialize("test");
        RewardedVideo.Show();
        Host.Step();

        InputFeed.Click(Stage.FindAll<Button>()[^1].RectTransform.ScreenBounds.Center);
        Host.RunUntil(() => !RewardedVideo.IsShowing);

        Assert.True(Stage.Roots.IsEmpty);
    }

    [Fact]
    public void Everything_that_ships_can_be_loaded_and_every_template_copied()
    {
        var bundles = PackedFiles
            .List("Bundles")
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name != "bundles.json")
            .Select(AssetBundle.LoadPacked)
            .ToList();
        // An empty listing would let the loop below pass without opening a packed bundle, so one
        // known bundle must be there.
        Assert.Contains(bundles, bundle => bundle.Name == StandardBundles.Preload);

        foreach (var bundle in bundles.Append(BuiltInAssets.Bundle).OfType<AssetBundle>())
        {
            foreach (var name in bundle.AssetNames)
            {
                // A name may stand for a plain asset or for a scene object, so both loads are
                // tried and one live result is enough.
                var (asset, template) = (bundle.Load<Asset>(name), bundle.Load<SceneObject>(name)?.Copy());
                Assert.True(asset.IsAlive() || template.IsAlive(), $"{name} of {bundle} gives nothing.");
            }
        }
    }
}

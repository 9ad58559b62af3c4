namespace Veltrane.Client.Tests;

public sealed class SceneLoadingTests : ClientTest
{
    [Fact]
    public void The_scene_is_not_put_on_the_stage_while_a_bundle_with_its_icons_is_still_coming()
    {
        SceneObject.Spawn("bundles").Add<BundlesBackgroundLoader>();
        var resources = new SceneReadyFirst();
        SceneObject.Spawn("resources").Add<ResourcesManager>().Handler = resources;
        var step = new LoadSceneStepLoadTargetScene("Moor");

        // An icon is looked up once, when its window opens: a bundle still loading then leaves it blank for good.
        step.Start();
        step.Process();
        Assert.Equal("Moor", resources.AnsweredScene);
        Assert.False(step.IsComplete);

        resources.IsLoadingInProgress = false;
        step.Process();
        Assert.True(step.IsComplete);
        Assert.Null(step.Error);
    }

    /// <summary>Has the scene's bundle in at once, and another one still on its way.</summary>
    private sealed class SceneReadyFirst : IResourceHandler
    {
        public bool IsLoadingInProgress { get; set; } = true;
        public string? AnsweredScene { get; private set; }

        public void LoadSceneAsync(string sceneName, Action<string?> onLoadScene) =>
            onLoadScene(AnsweredScene = sceneName);

        public void Init() { }

        public void Update() { }

        public void PreloadBundle(string bundleName, Action? callback) => callback?.Invoke();

        public Sprite? GetSprite(ResourceConfig resourceConfig) => null;

        public void GetLoadingResource(string key, Action<SceneObject?> onGetResource) => onGetResource(null);

        public SceneObject? GetPermanentResource(string key) => null;

        public SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig) => null;
    }
}

/*
 * Checks what the preview follower does to the models it shows, and what it leaves behind at
 * release. One test places a model under the target by hand to watch its outline material; the
 * other has the follower fetch its content through ResourcesManager and reads the log after the
 * copy is gone. Both wire up a rig, camera and target first, since the follower works on those.
 */
namespace Veltrane.Client.Tests;

/// <summary>Models filmed into a texture for a window.</summary>
public sealed class PreviewTests : ClientTest
{
    [Fact]
    public void An_enlarged_model_gets_a_thin_outline_of_its_own_which_goes_at_release()
    {
        var shared = new Material(Shader.Outline);
        shared.SetFloat(ResourceObjectCameraFollower.Outline, 0.5f);
        var target = new SceneObject("Target");
        var rig = new SceneObject("Rig", new Camera());
        target.Transform.SetParent(rig.Transform);
        var follower = new SceneObject("Preview").Add(
            new ResourceObjectCameraFollower
            {
                _rig = rig,
                _camera = rig.Require<Camera>(),
                _target = target.Transform,
            }
        );
        var model = new SceneObject("Model", new MeshRenderer(new Mesh(), shared));
        model.Transform.SetParent(target.Transform);
        follower.SetContent(null);

        follower.OutlineCorrection(Vector3.One);
        // At normal size the model keeps the shared material, so no copy is made.
        Assert.Same(shared, model.Require<MeshRenderer>().SharedMaterial);

        follower.OutlineCorrection(new Vector3(2));
        var copy = model.Require<MeshRenderer>().SharedMaterial!;
        Assert.NotSame(shared, copy);
        // The thin outline goes on a copy; writing 0.1 to the shared material would thin every
        // other model that uses it.
        Assert.Equal((0.1f, 0.5f), (copy.Values.GetFloat("_Outline"), shared.Values.GetFloat("_Outline")));

        follower.Release();
        // A second release must do no harm: the copy is gone already and the shared material has
        // to survive.
        follower.Release();
        Assert.False(copy.IsAlive());
        Assert.True(shared.IsAlive());
    }

    [Fact]
    public void A_shown_copy_of_a_place_object_ends_without_a_warning()
    {
        var smelter = new SceneObject("Smelter", new BaseLocationView());
        new SceneObject("Bellows", new SuspendListener()).Transform.SetParent(smelter.Transform);
        // The handler must be in place before SetContent asks for the smelter.
        SceneObject.Spawn("Resources").Add<ResourcesManager>().Handler = new OneTemplate(smelter);
        var target = new SceneObject("Target");
        var rig = SceneObject.Spawn("Rig", null, new Camera());
        target.Transform.SetParent(rig.Transform);
        var follower = new SceneObject("Preview").Add(
            new ResourceObjectCameraFollower
            {
                _rig = rig,
                _camera = rig.Require<Camera>(),
                _target = target.Transform,
            }
        );

        follower.SetContent("smelter");
        // Without an instance there would be nothing to destroy, and the missing warning would
        // prove nothing.
        Assert.NotNull(follower.Instance);
        Host.Step();
        follower.Release();
        // A frame runs after the release so that anything destruction logs is there to be read.
        Host.Step();

        Assert.DoesNotContain(Logged, entry => entry.Message == "Destroy view without model");
    }

    /// <summary>Hands out one template, whatever is asked for.</summary>
    private sealed class OneTemplate(SceneObject template) : IResourceHandler
    {
        public bool IsLoadingInProgress => false;

        public void Init() { }

        public void Update() { }

        public void PreloadBundle(string bundleName, Action? callback) => callback?.Invoke();

        public Sprite? GetSprite(ResourceConfig resourceConfig) => null;

        /// <summary>
        /// Answers within the call, so the test has no loading to wait for.
        /// </summary>
        public void GetLoadingResource(string key, Action<SceneObject?> onGetResource) => onGetResource(template);

        public SceneObject? GetPermanentResource(string key) => template;

        public SceneObject? GetLoadingResourceFromCurrent(ResourceConfig resourceConfig) => template;

        public void LoadSceneAsync(string sceneName, Action<string?> onLoadScene) => onLoadScene(sceneName);
    }
}

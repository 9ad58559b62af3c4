/*
 * Checks that objects survive baking and loading with their values, references and handlers
 * intact, and how loaded assets give up memory. Each test bakes a small catalogue, loads the
 * result through BuiltInAssets, AssetBundle or Stage, and compares it with what was put in.
 * Everything builds the object that carries the many kinds of settings declared in Sampler and
 * SamplerBase. A new kind of setting needs a field there, a value in Everything and an assertion
 * in the first test.
 */
namespace Veltrane.Content.Tests;

public sealed class RoundTripTests : BakingTest
{
    [Fact]
    public void Every_kind_of_setting_comes_back_as_it_was_baked()
    {
        Bake(catalogue => catalogue.BuiltIn.Add("all", Everything));

        var loaded = BuiltInAssets.Require<Sampler>("all").Instantiate();

        Assert.Equal(("tagged", (Layer)"Water"), (loaded.SceneObject.Tag, loaded.SceneObject.Layer));
        Assert.Equal(new(1, 2, 3), loaded.Transform.Position);
        // Untouched keeps its default of 7, whereas Zeroed was set to 0 over a default of 7. A
        // baker that left out zeros as if they were defaults would bring back 7.
        Assert.Equal(
            (7, 0, long.MinValue, float.NegativeInfinity),
            (loaded.Untouched, loaded.Zeroed, loaded.Inherited, loaded.Limit)
        );
        Assert.Equal(
            ("Привет \"there\"", DayOfWeek.Friday, Color.Rgb(0x123456), 0.1f),
            (loaded.Text, loaded.Day, loaded.Tint, loaded.Optional)
        );
        // Compares exactly, so numbers such as 0.1 and 1e-20 must not lose digits on the way.
        Assert.Equal([new(1, 2, 3), new(0.1f, 1e-20f, 6)], loaded.Points);
        // The line runs from (0, 0) to (1, 10), so 0.25 gives 2.5.
        Assert.Equal(2.5f, loaded.Curve.Evaluate(0.25f));
        Assert.Equal(Color.Grey, loaded.Gradient.Evaluate(0.5f));
        Assert.Equal(typeof(Holder), loaded.Subject);
        // The mask was baked as everything but Water, so it must also contain a layer that is
        // first named here.
        Assert.Equal((false, true), (loaded.Mask.Contains("Water"), loaded.Mask.Contains("Never named before")));

        var child = loaded.Transform.Children[0];
        Assert.False(child.SceneObject.Active);
        // Records are equal only if their runtime types match too, so the second step must come
        // back as a Jump, with its target pointing at the loaded child.
        Assert.Equal([new Step("plain"), new Jump("far", child)], loaded.Steps);
        Assert.Same(child, loaded.ByName["child"]);
    }

    [Fact]
    public void A_scene_keeps_its_references_and_handlers_across_roots()
    {
        Bake(catalogue =>
            catalogue.AddScene(
                "Home",
                () =>
                {
                    var target = new Holder();
                    // The button refers to an object under another root and to a method on it, so
                    // both links have to be joined across the roots.
                    return
                    [
                        new("button", new Holder { Other = target, Clicked = target.Click }),
                        new("target", target),
                    ];
                }
            )
        );
        // The scene's bundle is loaded first, so that Stage can find the scene by name.
        AssetBundle.LoadPacked("scene_home");

        Stage.Load("Home");
        Host.Step();
        var holders = Stage.FindAll<Holder>();
        // Calls the button's handler; the click must be counted by the target, which is the second
        // holder.
        holders[0].Clicked?.Invoke();

        Assert.Same(holders[1], holders[0].Other);
        Assert.Equal(("Home", 1), (Stage.SceneName, holders[1].Clicks));
        Assert.Equal(["scene_home", "scene_home_resources"], Manifest().Keys);
    }

    [Fact]
    public void Templates_refer_to_each_other_directly_lazily_or_without_a_name()
    {
        // The list needs the popup directly, so the popup points back through a lazy reference;
        // two direct ones would need each other in turn. The cell's template is given no name in
        // the catalogue.
        Bake(catalogue =>
            catalogue
                .Bundle("ui")
                .Add("list", () => new SceneObject("list", new Holder { Other = Catalogue.Get<Holder>("popup") }))
                .Add(
                    "popup",
                    () =>
                        new SceneObject(
                            "popup",
                            new Holder
                            {
                                Lazy = Catalogue.Ref<Holder>("list"),
                                Other = Catalogue.Template(new SceneObject("row").AddChild("cell").Transform),
                            }
                        )
                )
        );
        var bundle = AssetBundle.LoadPacked("ui");

        var popup = bundle.Load<Holder>("popup");
        // Unloading comes before the lazy reference is followed, so the check below also shows
        // that it still resolves afterwards.
        bundle.Unload();

        // Goes from a copy of the popup to the list and back, and must arrive at the template
        // itself, not at the copy.
        Assert.Same(popup, popup?.Instantiate().Lazy?.Value.Other);
        Assert.Equal("row/cell", popup?.Other?.SceneObject.Path);
        // An asset of another type gives null, just as an absent name does.
        Assert.Null(bundle.Load<Note>("popup"));
        Assert.Null(bundle.Load<SceneObject>("absent"));
    }

    [Fact]
    public void Unloading_unused_assets_spares_what_is_still_held()
    {
        Bake(catalogue => catalogue.BuiltIn.Add("held", () => new Note()).Add("dropped", () => new Note()));
        // Glimpse fetches the asset in a method of its own and hands back a weak reference, so no
        // local here keeps "dropped" alive. The use of "held" further down keeps that one
        // reachable.
        var (held, dropped) = (BuiltInAssets.Require<Note>("held"), Glimpse("dropped"));

        var unloading = BuiltInAssets.UnloadUnused();
        Host.RunUntil(() => unloading.IsDone);

        Assert.False(dropped.IsAlive);
        Assert.Same(held, BuiltInAssets.Require<Note>("held"));

        static WeakReference Glimpse(string name) => new(BuiltInAssets.Require<Note>(name));
    }

    [Fact]
    public void A_picture_from_a_bundle_lets_go_of_its_pixels_and_reads_them_again_until_it_is_changed()
    {
        static Texture Checks() => Texture.Generate(3, 2, (x, y) => (x + y) % 2 == 0 ? Color.Red : Color.Blue);
        Bake(catalogue => catalogue.BuiltIn.Add("checks", Checks));
        var (picture, made) = (BuiltInAssets.Require<Texture>("checks"), Checks());

        // The picture can be read again from its bundle and so drops its pixels; the generated
        // texture has no such source and must keep them.
        picture.ReleasePixels();
        made.ReleasePixels();

        Assert.Equal((false, true), (picture.HasPixelsInMemory, made.HasPixelsInMemory));
        Assert.Equal(made.Pixels, picture.Pixels);
        picture.ReleasePixels();
        // The pixels were released just before, so this write must first bring back the rest. The
        // corner (0, 0) staying red below proves that it did.
        picture[1, 1] = Color.White;
        // Once changed, the picture no longer matches the bundle, so releasing it must keep the
        // pixels or the white one would be lost.
        picture.ReleasePixels();
        Assert.True(picture.HasPixelsInMemory);
        Assert.Equal((Color.Red, Color.White), (picture[0, 0], picture[1, 1]));
    }

    private static SceneObject Everything()
    {
        // The same child is part of the tree, the target of a Jump and a value in ByName; after
        // loading, these must again be one object.
        var child = new SceneObject("child") { Active = false };
        var sampler = new Sampler
        {
            Zeroed = 0,
            Inherited = long.MinValue,
            Limit = float.NegativeInfinity,
            Text = "Привет \"there\"",
            Day = DayOfWeek.Friday,
            Tint = Color.Rgb(0x123456),
            Optional = 0.1f,
            Points = [new(1, 2, 3), new(0.1f, 1e-20f, 6)],
            Curve = Curve.Linear((0, 0), (1, 10)),
            Gradient = new(Color.Black, Color.White),
            Subject = typeof(Holder),
            Mask = ~LayerMask.Of("Water"),
            Steps = [new("plain"), new Jump("far", child.Transform)],
            ByName = { ["child"] = child.Transform },
        };
        return new SceneObject("all", sampler, child) { Tag = "tagged", Layer = "Water" }.At(1, 2, 3);
    }

    private record Step(string Name);

    private sealed record Jump(string Name, Transform Target) : Step(Name);

    private abstract class SamplerBase : Component
    {
        /// <summary>
        /// Private and declared in a base class, so it is restored only if the inherited fields are
        /// searched as well.
        /// </summary>
        [Setting]
        private long _inherited;

        public long Inherited
        {
            get => _inherited;
            set => _inherited = value;
        }
    }

    private sealed class Sampler : SamplerBase
    {
        [Setting]
        public int Untouched = 7;

        [Setting]
        public int Zeroed = 7;

        [Setting]
        public float Limit;

        [Setting]
        public string Text = "";

        [Setting]
        public DayOfWeek Day;

        [Setting]
        public Color Tint;

        [Setting]
        public float? Optional;

        [Setting]
        public Vector3[] Points = [];

        [Setting]
        public Curve Curve = new();

        [Setting]
        public Gradient Gradient = new();

        [Setting]
        public Type? Subject;

        [Setting]
        public LayerMask Mask;

        /// <summary>
        /// The declared element type is Step, so the type of a Jump has to be stored along with its
        /// values.
        /// </summary>
        [Setting]
        public IReadOnlyList<Step> Steps = [];

        /// <summary>
        /// Has no setter, so its content must come back without one.
        /// </summary>
        [Setting]
        public Dictionary<string, Transform> ByName { get; } = [];
    }
}

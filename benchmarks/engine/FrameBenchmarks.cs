/*
 * Times the steps of a headless host without drawing anything. Each benchmark makes a host, fills
 * the scene and then steps it: one checks that a settled scene is quick, allocates nothing and
 * arranges nothing anew, the other how the time grows with the number of objects.
 */
using Veltrane.Engine.Rendering;
using Veltrane.Engine.Scenes;
using Veltrane.Engine.UI;

namespace Veltrane.Benchmarks;

/// <summary>What a frame costs before anything is drawn.</summary>
internal static class FrameBenchmarks
{
    [Benchmark("engine")]
    public static IEnumerable<Figure> SteadyFrame()
    {
        using var host = new HeadlessHost();
        AddObjects(5000);
        AddInterface(elements: 500);
        // These steps come before Rebuilds is read, so that the first arranging of the new
        // elements does not count against the goal of 0.
        host.Step(5);

        var rebuilds = LayoutEngine.Rebuilds;
        yield return new(
            "A frame of 5,000 objects and 500 unchanged elements",
            Measure.Milliseconds(() => host.Step()),
            "ms",
            AtMost: 0.5
        );
        // The figure is a mean over 100 calls, so a single 24-byte object in one of them gives
        // 0.24 and misses the goal.
        yield return new("  allocates", Measure.BytesAllocated(() => host.Step()), "bytes", AtMost: 0);
        // The difference spans both measurements above, warm-ups included: 110 calls of Step for
        // the time and 110 for the bytes. It must therefore stay after them.
        yield return new("  arranges", LayoutEngine.Rebuilds - rebuilds, "times", AtMost: 0);
    }

    [Benchmark("engine")]
    public static IEnumerable<Figure> Scaling()
    {
        // The engine is static, so the two cannot run side by side. They take turns instead, so that a busy spell of
        // the machine slows them both alike.
        const int Turns = 9;
        double[] large = new double[Turns],
            small = new double[Turns];
        for (var turn = 0; turn < Turns; turn++)
            (large[turn], small[turn]) = (FrameWith(10_000), FrameWith(1000));
        // Index 4 of nine sorted times is the median, which a few slow turns cannot shift. Ten
        // times the objects may take up to 12 times as long: 3 ms against 0.25 ms just meets the
        // goal.
        yield return new(
            "A frame of 10,000 objects against one of 1,000",
            large.Order().ElementAt(Turns / 2) / small.Order().ElementAt(Turns / 2),
            "x",
            AtMost: 12
        );

        static double FrameWith(int objects)
        {
            using var host = new HeadlessHost();
            AddObjects(objects);
            return Measure.Milliseconds(() => host.Step(), samples: 200);
        }
    }

    // Every object is visible and is updated; one in ten also moves.
    private static void AddObjects(int count)
    {
        // One mesh and one material serve all the objects.
        var (mesh, material) = (new Mesh(), new Material());
        for (var i = 0; i < count; i++)
            SceneObject.Spawn("Prop", null, new MeshRenderer(mesh, material), new Windmill { IsTurning = i % 10 == 0 });
    }

    private static void AddInterface(int elements)
    {
        const int Columns = 24;
        var canvas = SceneObject.Spawn(
            "Canvas",
            null,
            new RectTransform(),
            new Canvas(),
            new GridLayout { Columns = 2, CellSize = new(600, 60) }
        );
        // A row is one panel and its 24 slots, 25 elements in all, so 500 elements make 20 rows.
        // The canvas is not counted, and a remainder is dropped: 510 also makes 20.
        for (var row = 0; row < elements / (Columns + 1); row++)
        {
            var panel = canvas.AddChild(
                "Row",
                new RectTransform(),
                new Image(),
                new GridLayout { Columns = Columns, CellSize = new(24, 24) }
            );
            for (var column = 0; column < Columns; column++)
                panel.AddChild("Slot", new RectTransform(), new Image(), new Button());
        }
    }

    /// <summary>A component with a little to do each frame.</summary>
    private sealed class Windmill : Component
    {
        private float _angle;

        public bool IsTurning { get; init; }

        protected override void Update()
        {
            // The angle grows even when IsTurning is false, so each object has work in its update,
            // while only the turning ones change their transform.
            _angle += Time.Delta * 90;
            if (IsTurning)
                Transform.LocalRotation = Quaternion.Euler(0, _angle, 0);
        }
    }
}

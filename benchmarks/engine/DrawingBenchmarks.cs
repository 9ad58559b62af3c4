/*
 * Times finished frames of three kinds of scene that share one host and one window: planted props
 * against a BareLoop, the sample valley at each quality level, and the scenery of each place. The
 * figures are yielded lazily, so a scene is built and timed only as the caller asks for it, and
 * the window stays open until the enumeration ends. Quality.Current is shared by all of them, so
 * each part sets it before it measures.
 */
using Veltrane.Content.Modelling;
using Veltrane.Content.Places;
using Veltrane.Content.Sample;
using Veltrane.Desktop;
using Veltrane.Engine.Assets;
using Veltrane.Engine.Rendering;
using Veltrane.Engine.Scenes;

namespace Veltrane.Benchmarks;

/// <summary>What drawing costs in a real window, up to the finished picture.</summary>
internal static class DrawingBenchmarks
{
    [Benchmark("engine")]
    public static IEnumerable<Figure> Drawing()
    {
        using var host = new HeadlessHost();
        using var window = new GameWindow(WindowSize.Default);
        // Concat starts an iterator only when the one before has ended, so the bare loop is
        // disposed before the valley loads.
        foreach (var figure in Props(window).Concat(Valley(host, window)).Concat(Places(host, window)))
            yield return figure;
    }

    private static IEnumerable<Figure> Props(GameWindow window)
    {
        Mesh[] kinds =
        [
            Flora.Pine(0).ToMesh(),
            Flora.Bush(0).ToMesh(),
            Flora.Stump(0).ToMesh(),
            Flora.Grass(0).ToMesh(),
            Rocks.Boulder(0).ToMesh(),
        ];
        // A grid of 50 by 40 points, 3 units apart: point 0 is at (-75, 0, -60) and point 1,999 at
        // (72, 0, 57).
        var points = Enumerable.Range(0, 2000).Select(i => new Vector3(i % 50 - 25, 0, i / 50 - 20) * 3);
        var props = Stage.Add(Wilderness.Plant("Props", kinds, Surfaces.Solid, points, (0.8f, 1.2f)));
        var camera = SceneObject
            .Spawn("Camera", null, new Camera { Background = CameraBackground.Color })
            .Require<Camera>();
        SceneObject.Spawn("Sun", null, new Light { ShadowStrength = 0 }).Turned(50, 30);
        // The bare loop has no shadows, scaling or smoothing, so neither side gets them.
        Quality.Current = Quality.Low;
        using var bare = new BareLoop(props.GetAllInChildren<MeshRenderer>());

        camera.SceneObject.At(0, 9, -30).Turned(20, 0);
        // Times come back in the order of the arguments, so the ratio is the engine's time over
        // the bare loop's: 4 ms against 5 ms gives 0.8, which just meets the goal.
        var times = Measure.InTurns(30, Finished(window.Draw), Finished(() => bare.Draw(camera)));
        yield return new("A scene of 2,000 props, seen from among them", times[0], "ms");
        yield return new("  against a bare loop that draws them one by one", times[0] / times[1], "x", AtMost: 0.8);

        camera.SceneObject.At(0, 130, -50).Turned(70, 0);
        times = Measure.InTurns(30, Finished(window.Draw), Finished(() => bare.Draw(camera)));
        yield return new("  the same from above, where none can be culled", times[0] / times[1], "x");
    }

    private static IEnumerable<Figure> Valley(HeadlessHost host, GameWindow window)
    {
        ValleySample.Load();
        host.Run(seconds: 4);
        var frame = WholeFrame(host, window);
        foreach (var level in Quality.Levels)
        {
            Quality.Current = level;
            // Measure discards its first ten rounds, which keeps one-off work after a change of
            // level out of the median. Only Low has a goal, and 33.3 ms a frame is about 30 frames
            // a second.
            yield return new(
                $"A whole frame of the valley at {WindowSize.Default}, quality {level.Name}",
                Measure.Milliseconds(frame, 40),
                "ms",
                level == Quality.Low ? 33.3 : null
            );
        }
        // Quality.Current still holds the last level of the loop, so the bytes are those of a
        // frame at that level.
        yield return new("  allocates", Measure.BytesAllocated(frame, calls: 20), "bytes");
    }

    private static IEnumerable<Figure> Places(HeadlessHost host, GameWindow window)
    {
        Quality.Current = Quality.Low;
        foreach (var place in Gazetteer.Places)
        {
            // The view is taken from the first start, so each place must have at least one.
            var start = place.Site.Starts[0];
            var camera = new SceneObject("Camera", new Camera { FieldOfView = 55 })
                .At(place.Site.Land.At(start.Position.X, start.Position.Y) + Vector3.Up * 2)
                .Turned(5, start.Yaw);
            Stage.LoadNow(new SceneTemplate([camera, .. new PlaceScene(place).Roots()]));
            yield return new(
                $"A frame of the scenery on arriving in {place.Scene}, quality Low",
                Measure.Milliseconds(WholeFrame(host, window), 20),
                "ms",
                AtMost: 33.3
            );
        }
    }

    private static Action WholeFrame(HeadlessHost host, GameWindow window) =>
        Finished(() =>
        {
            host.Step();
            window.Draw();
            window.Present();
        });

    /// <summary>
    /// Added delegates run in order, so the wait follows the drawing and falls inside the timed
    /// call. Without it, the time could cover only the handing over of commands to the driver.
    /// </summary>
    private static Action Finished(Action draw) => draw + WaitForThePicture;

    // Reading a pixel back is the one way to wait that no driver can cut short.
    private static unsafe void WaitForThePicture()
    {
        // Must hold one RGBA pixel of unsigned bytes, which is 4 bytes, or the read would write
        // past its end.
        var pixel = stackalloc byte[Texture.BytesPerPixel];
        OpenGl.ReadPixels(0, 0, 1, 1, OpenGl.Rgba, OpenGl.UnsignedByte, pixel);
    }
}

/*
 * Measures the game model by itself, by building crowded fields in a TestGame and timing what is
 * done with them. Crowd lays out every field from the number of objects and of creatures among
 * them. Chase compares the time of a tick at three sizes, Allocation counts the bytes that a tick
 * allocates, and SavingAndLoading sets the game's own encoding and decoding against the bare
 * handling of the same JSON.
 */
using Newtonsoft.Json;
using Veltrane.Model.Tests;

namespace Veltrane.Benchmarks;

/// <summary>What a tick, a save and a load cost in a crowded location.</summary>
internal static class ModelBenchmarks
{
    private const int CellAtoms = 2000;
    private const int CellsPerObject = 4;

    private const string Rows = """
        {
          colliderCircle: {figure: {radius: 300, deltaRadius: 300}},
          colliderRectangle: {autoWall: {pathfinderColliderId: 'shortWall'}, shortWall: {halfWidth: 600, halfHeight: 50, deltaRadius: 100}},
          interactionDamageSimple: {bite: {attackSkill: 'damage', swingDuration: 6, hitDuration: 4, attackDistance: 1000}},
          monsterBehaviour: {hunt: {interactionId: 'bite'}},
          locationObject: {
            rock: {skills: {health: 50}, colliderId: 'figure', physics: {IsPusher: true}},
            wolf: {skills: {health: 100, speed: 300}, behaviourId: 'hunt', colliderId: 'figure', physics: {IsPushed: true, IsPusher: true}}
          }
        }
        """;

    [Benchmark("model")]
    public static IEnumerable<Figure> Chase()
    {
        // The model has one game at a time, so the sizes take turns, and the best round of each is kept.
        int[] sizes = [100, 1000, 10_000];
        var rounds = Enumerable.Range(0, 5).Select(_ => Array.ConvertAll(sizes, TickOfChase)).ToList();
        var best = sizes.Select((_, i) => rounds.Min(round => round[i])).ToArray();
        yield return new("A tick of 1,000 objects, 100 of them chasing among walls", best[1], "ms", AtMost: 1);
        // Ten times the objects may cost twelve times the time, which leaves room for slightly
        // more than linear growth; quadratic growth would come near 100.
        yield return new("  against 100 objects", best[1] / best[0], "x", AtMost: 12);
        yield return new("  10,000 objects against 1,000", best[2] / best[1], "x", AtMost: 12);
    }

    [Benchmark("model")]
    public static IEnumerable<Figure> Allocation()
    {
        // The statement form of using disposes of this game before the next Crowd is built, as two
        // must not be alive together.
        using (var quiet = Crowd(1000, creatures: 0))
            yield return new(
                "A tick in which nothing happens allocates",
                Measure.BytesAllocated(() => quiet.Tick()),
                "B",
                AtMost: 0
            );

        using var chase = Crowd(1000, creatures: 100);
        yield return new(
            "A tick in which creatures only walk allocates",
            Measure.BytesAllocated(() => chase.Tick(), calls: 30),
            "B",
            AtMost: 1024
        );
    }

    [Benchmark("model")]
    public static IEnumerable<Figure> SavingAndLoading()
    {
        using var game = Crowd(1000, creatures: 100);
        game.Tick(5);
        var tree = game.SaveLocation();
        var text = tree.ToString(Formatting.None);

        // Measured apart, so that neither pair pays for collecting the other's garbage.
        var saving = Measure.InTurns(
            samples: 60,
            () => JsonTextEncoder.ToText(MemoryEncoder.FromEncodable(game.Location)!),
            () => tree.ToString(Formatting.None)
        );
        var loading = Measure.InTurns(
            samples: 60,
            () => new Location(JsonDecoder.Parse(text), "field", "field", Conversion.None).Dispose(),
            () => JsonText.Parse(text)
        );
        // In each pair index 0 is the game's own work and index 1 the bare JSON work, so 6 ms
        // against 3 ms gives 2.
        yield return new("Saving that location", saving[0], "ms");
        yield return new("  against writing the finished tree", saving[0] / saving[1], "x", AtMost: 3);
        yield return new("Loading it", loading[0], "ms");
        yield return new("  against a bare parse", loading[0] / loading[1], "x", AtMost: 3);
    }

    /// <summary>The mean over the first seconds of a chase, so that the growth of the path finder's wave is counted.</summary>
    private static double TickOfChase(int objects)
    {
        const int ticks = 40;
        using var game = Crowd(objects, creatures: objects / 10);
        // One tick goes untimed for what happens only at first, and the collection clears the
        // garbage of building the field, which could otherwise fall into the timing.
        game.Tick();
        GC.Collect();
        return Measure.Once(() => game.Tick(ticks)) / ticks;
    }

    /// <summary>A square field whose area grows with its objects, with a wall on one side of every tenth cell.</summary>
    private static TestGame Crowd(int objects, int creatures)
    {
        var cells = (int)Math.Sqrt(objects * CellsPerObject);
        // For 100 objects there are 20 by 20 cells, and the player stands at 21,000 each way, the
        // centre of cell 10.
        var (size, middle) = (cells * CellAtoms, cells / 2 * CellAtoms + CellAtoms / 2);
        var game = new TestGame(
            Rows,
            $$"""
            {documents: {field: {
              Size: {X: {{size}}, Y: {{size}} }, PlayerPosition: {X: {{middle}}, Y: {{middle}} },
              WallMapRepository: {WallMaps: {walk: {Size: {X: {{size}}, Y: {{size}} } } } }
            } } }
            """
        );
        game.Enter("field");

        // The fixed seed gives the same walls and places in every round, so that rounds of one
        // size can be compared.
        var random = new Random(1);
        var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType)!;
        for (var i = 0; i < cells * cells / 10; i++)
            walls.AddWall(random.Next(cells), random.Next(cells), (MOrientation)random.Next(4));

        // Cells are numbered row by row. The one left out, 210 when there are 20 to a side, is the
        // player's at (10, 10). Shuffled, the rest give each object a cell of its own.
        var places = Enumerable.Range(0, cells * cells).Where(cell => cell != cells / 2 * (cells + 1)).ToArray();
        random.Shuffle(places);
        for (var i = 0; i < objects; i++)
        {
            var place =
                new MPoint(places[i] % cells, places[i] / cells) * CellAtoms + new MPoint(CellAtoms / 2, CellAtoms / 2);
            // Spawn is given offsets from Fixture.Start, while place counts from the field's
            // corner.
            var offset = place - Fixture.Start;
            // With 1,000 objects and 100 creatures this makes 100 wolves, 90 chests and 810 rocks.
            game.Spawn(
                i < creatures ? "wolf"
                    : i % 10 == 0 ? "chest"
                    : "rock",
                offset.X,
                offset.Y
            );
        }

        game.StopRecording();
        return game;
    }
}

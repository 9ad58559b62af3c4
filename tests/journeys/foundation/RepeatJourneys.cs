namespace Veltrane.Journeys;

/// <summary>Two runs of one journey play alike, so that a journey that passes on one machine passes on every other.</summary>
public sealed class RepeatJourneys
{
    private const string Frames = "frames";

    /// <remarks>
    /// Two new players walk into Pinewood, where hares wander: both find its things under the same names, grown to the
    /// same sizes and leans, and at every frame both they, the camera and every creature stand alike.
    /// </remarks>
    [Fact]
    public void Two_new_players_who_walk_the_same_way_see_the_same_at_every_frame()
    {
        List<string[]> runs = [];
        for (var run = 1; run <= 2; run++)
            Journey.InFolder(folder =>
            {
                Journey.Perform(WalkIntoPinewood, $"Run {run}", folder);
                runs.Add(JArray.Parse(File.ReadAllText(Path.Combine(folder, $"{Frames}.json"))).ToObject<string[]>()!);
            });
        var (first, second) = (runs[0], runs[1]);
        var frame = Enumerable
            .Range(0, Math.Min(first.Length, second.Length))
            .FirstOrDefault(i => first[i] != second[i], -1);
        if (frame >= 0)
            Assert.Fail($"Frame {frame} of the runs differs:\n{first[frame]}\n{second[frame]}");
        Assert.Equal(first.Length, second.Length);
    }

    private static void WalkIntoPinewood(Playthrough game)
    {
        game.Start().Enter("pinewood");
        List<string> frames = [Things(game)];
        game.Hold(
            InputKey.W,
            () =>
            {
                frames.Add(Poses(game));
                return frames.Count > 250;
            }
        );
        frames.Add(Things(game));
        game.Remember(Frames, frames);
    }

    /// <summary>Each thing of the place, with its name, where it stands, and the size and lean that its view was given.</summary>
    private static string Things(Playthrough game) =>
        string.Join(
            "; ",
            game.Location.LocationObjects.Select(thing =>
                Services.LocationViewService.GetView(thing).OrNull() is { } view
                    ? $"{thing.TemplateIdRef.Key} {thing.Identity.Id} at {thing.Position}, {view.Transform.LocalScale:F3} {view.Transform.Rotation}"
                    : $"{thing.TemplateIdRef.Key} {thing.Identity.Id} at {thing.Position}"
            )
        );

    /// <summary>The game's clock, where the camera stands and looks, and where every creature stands.</summary>
    private static string Poses(Playthrough game)
    {
        var camera = Camera.Main!.Transform;
        var creatures = game
            .Location.LocationObjects.Where(thing => thing.Behaviour is not null)
            .Select(thing => $"{thing.TemplateIdRef.Key} at {thing.Position}");
        return $"{Services.Game.Ticks}: camera at {camera.Position:F3} looking {camera.Rotation}; {string.Join(", ", creatures)}";
    }
}

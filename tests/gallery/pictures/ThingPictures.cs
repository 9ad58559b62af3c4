using Veltrane.Content.Things;

namespace Veltrane.Gallery;

/// <summary>Contact sheets of the game's icons and of its models of items and objects.</summary>
internal static class ThingPictures
{
    [Picture]
    public static void Objects(Studio studio) =>
        Leaf(studio, Props.Ids, 21, page => Studio.Exhibit([.. page.Select(id => Props.Of(id).ToObject(id))]));

    [Picture]
    public static void Weapons(Studio studio) =>
        Studio.Exhibit([
            .. ItemModels.Held.Select(item =>
                item.Value().Whole.Yaw(item.Key == "shield" ? 0 : -60).Grounded().ToObject(item.Key)
            ),
        ]);

    /// <summary>Takes a numbered picture of each pageful, on a stage cleared of the last.</summary>
    private static void Leaf<T>(Studio studio, IEnumerable<T> things, int perPage, Action<T[]> arrange)
    {
        foreach (var (index, page) in things.Chunk(perPage).Index())
        {
            Stage.Load(new SceneTemplate([]));
            studio.Host.Step();
            arrange(page);
            studio.Snap($"{index + 1}");
        }
    }
}

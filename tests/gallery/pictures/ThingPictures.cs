using Veltrane.Content.Things;

namespace Veltrane.Gallery;

/// <summary>Contact sheets of the game's icons and of its models of items and objects.</summary>
internal static class ThingPictures
{
    [Picture]
    public static void ItemIcons(Studio studio) =>
        Leaf(studio, Sprites(areLarge: false), 84, InterfacePictures.ContactSheet);

    [Picture]
    public static void Illustrations(Studio studio) =>
        Stage
            .Add(Kit.Canvas("Canvas"))
            .AddChild(
                Kit.Page<CanvasGroup>(
                    (_, page) =>
                    {
                        var grid = page.Grid(420, 320).Fill(Theme.Gap).Centered();
                        foreach (var sprite in Sprites(areLarge: true))
                            grid.Card(0).Icon(sprite, 300);
                    }
                )
            );

    [Picture]
    public static void Objects(Studio studio) =>
        Leaf(studio, Props.Ids, 15, page => Studio.Exhibit([.. page.Select(id => Props.Of(id).ToObject(id))]));

    [Picture]
    public static void Weapons(Studio studio) =>
        Studio.Exhibit([
            .. ItemModels.Held.Select(item =>
                item.Value().Whole.Yaw(item.Key == "shield" ? 0 : -60).Grounded().ToObject(item.Key)
            ),
        ]);

    private static IEnumerable<Sprite> Sprites(bool areLarge) =>
        Icons.Names.Select(Icons.Named).Where(sprite => sprite.Size.Y > Theme.SlotSize == areLarge);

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

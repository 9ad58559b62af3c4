/*
 * Sets out icons, item models and building pieces so that they can be looked over together. Long
 * lists go through Leaf, which clears the stage, arranges one pageful and snaps it; the other
 * methods only arrange the stage and return, without a snap. Sprites divides the icons by height
 * between the two icon methods, so that no icon is in both.
 */
using Veltrane.Content.Figures;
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

    /// <summary>
    /// Six figures: the turns run outermost, so grades 1 and 2 follow each other at 0, then at 70,
    /// then at 170 degrees.
    /// </summary>
    [Picture]
    public static void Armour(Studio studio) =>
        Studio.Exhibit([.. from turn in new[] { 0, 70, 170 } from grade in "12" select Dressed(grade, turn)]);

    /// <summary>Building pieces of both grades put together, with a person for scale.</summary>
    [Picture]
    public static void Homestead(Studio studio)
    {
        const float Half = Structures.Span / 2;
        Stage.Add(Daylight.Rig());
        Stage.Add(Solids.Box(80, 1, 80, Palette.Grass).Up(-1).ToObject("Lawn", Surfaces.Ground));
        // The second room carries the roof one span up, and the two are moved together 7 to the
        // side of the first.
        Stage.Add((Room(1) + (Room(2) + Structures.Roof().Up(Structures.Span)).At(-7, 0, 0)).ToObject("Rooms"));
        Stage.Add(Humanoid.Figure("Salvager", Outfit.Salvager).At(-3.5f, 0, 3));
        foreach (var (index, id) in new[] { "smelter", "sawbench", "chest", "campfire", "chopperParked" }.Index())
            Stage.Add(Props.Of(id).ToObject(id).At(2 - index * 2.8f, 0, 5.5f));
        Studio.Look(new(5, 5, 15), new(-2.5f, 1.2f, 1));

        static Shape Room(int grade) =>
            Structures.Floor(grade)
            + Structures.Wall(grade, isRoomOnRight: true).At(-Half, 0, 0)
            + Structures.DoorWall(grade, isRoomOnRight: true).Whole.At(-Half, 0, 0).Yaw(grade > 1 ? 90 : -90)
            + Structures.Beam(grade).At(Half, 0, Half).Around(4);
    }

    private static SceneObject Dressed(char grade, float turn)
    {
        // Only the last character of the key is compared: '2' takes every worn piece whose key
        // ends in 2.
        var parts = ItemModels.Worn.Where(item => item.Key.EndsWith(grade)).SelectMany(item => item.Value());
        return new("Stand", Humanoid.Skeleton.Build("Wearer", parts).Turned(0, turn));
    }

    /// <summary>
    /// The comparison of heights binds before ==, so false takes sprites up to and including
    /// SlotSize and true the taller ones.
    /// </summary>
    private static IEnumerable<Sprite> Sprites(bool areLarge) =>
        Icons.Names.Select(Icons.Named).Where(sprite => sprite.Size.Y > Theme.SlotSize == areLarge);

    /// <summary>Takes a numbered picture of each pageful, on a stage cleared of the last.</summary>
    private static void Leaf<T>(Studio studio, IEnumerable<T> things, int perPage, Action<T[]> arrange)
    {
        // The last page may be short: 100 things at 84 a page give picture 1 with 84 and picture 2
        // with 16. An empty list gives none.
        foreach (var (index, page) in things.Chunk(perPage).Index())
        {
            Stage.Load(new SceneTemplate([]));
            studio.Host.Step();
            arrange(page);
            studio.Snap($"{index + 1}");
        }
    }
}

namespace Veltrane.Content.Things;

/// <summary>Every picture that the tables name. Each is a template in the preloaded bundle that only holds its sprite.</summary>
public sealed class Icons : IContentSource
{
    private const string Suffix = "Icon";

    /// <summary>The side of the minimap's marks, in units of the canvas.</summary>
    public const float MarkSize = 32;
    private const float PortraitSize = 256;

    private static readonly OrderedDictionary<string, Func<Sprite>> Painters = ListPainters();

    // All are painted at once and in order, so that every bake packs them alike.
    private static readonly Lazy<Dictionary<string, Sprite>> Sprites = new(() =>
        Painters.ToDictionary(icon => icon.Key, icon => icon.Value())
    );

    public static IEnumerable<string> Names => Painters.Keys;

    /// <summary>The sprite of a resource such as "woodIcon", for a layout that always shows it.</summary>
    public static Sprite Named(string name) =>
        Sprites.Value.GetValueOrDefault(name) ?? throw new ContentException($"No icon is named \"{name}\".");

    public void AddTo(Catalogue catalogue)
    {
        var bundle = catalogue.Bundle(StandardBundles.Preload);
        foreach (var name in Names)
            bundle.Add(name, () => new SceneObject(name, new SpriteRenderer { Sprite = Named(name) }));
    }

    private static OrderedDictionary<string, Func<Sprite>> ListPainters()
    {
        SpriteSheet icons = new("Icons"),
            portraits = new("Portraits", 1056),
            pictures = new("Illustrations", 2048);
        OrderedDictionary<string, Func<Sprite>> painters = [];
        Dictionary<string, Drawing>[] drawn =
        [
            MaterialIcons.All,
            ProvisionIcons.All,
            WeaponIcons.All,
            ClothingIcons.All,
            KeepsakeIcons.All,
            StatIcons.All,
            PlaceIcons.All,
        ];
        foreach (var set in drawn)
            Add(set, Suffix, (name, drawing) => icons.Icon(name, drawing));
        Add(ModelIcons.All, Suffix, (name, model) => icons.Icon(name, model()));
        Add(PlaceIcons.Flags, "", (name, drawing) => icons.Icon(name, drawing));
        Add(StatIcons.Slots, Suffix, (name, lines) => icons.Glyph(name, lines));
        Add(StatIcons.Marks, "", (name, drawing) => icons.Icon(name, drawing, MarkSize));
        Add(Portraits.All, "", (name, drawing) => portraits.Icon(name, drawing, PortraitSize));
        Add(Illustrations.All, "", (name, picture) => pictures.Svg(name, picture.Size, picture.Svg));
        return painters;

        void Add<T>(Dictionary<string, T> set, string suffix, Func<string, T, Sprite> paint)
        {
            foreach (var (id, art) in set)
                painters.Add(id + suffix, () => paint(id + suffix, art));
        }
    }
}

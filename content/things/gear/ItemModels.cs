namespace Veltrane.Content.Things;

/// <summary>The templates of what is held in the hands, each named after its item.</summary>
public sealed class ItemModels : IContentSource
{
    public const string Bundle = "items";

    /// <summary>Weapons, tools and the shield, by item id.</summary>
    public static IReadOnlyDictionary<string, Func<Prop>> Held { get; } =
        new OrderedDictionary<string, Func<Prop>>
        {
            ["axe"] = HandWeapons.StoneAxe,
            ["pickaxe"] = HandWeapons.StonePickaxe,
            ["ironAxe"] = HandWeapons.IronAxe,
            ["ironPickaxe"] = HandWeapons.IronPickaxe,
            ["club"] = HandWeapons.Club,
            ["spear"] = HandWeapons.Spear,
            ["machete"] = HandWeapons.Machete,
            ["sledge"] = HandWeapons.Sledge,
            ["buzzsaw"] = HandWeapons.Buzzsaw,
            ["shield"] = HandWeapons.Shield,
            ["gun1"] = Firearms.Pistol,
            ["gun2"] = Firearms.Shotgun,
            ["gun3"] = Firearms.Rifle,
            ["gun4"] = Firearms.Carbine,
        };

    public void AddTo(Catalogue catalogue)
    {
        var bundle = catalogue.Bundle(Bundle);
        foreach (var id in Held.Keys)
            bundle.Add(NameOf(id), () => HeldTemplate(id));
    }

    private static string NameOf(string id) => id + "Model";

    private static SceneObject HeldTemplate(string id) => Held[id]().ToObject(NameOf(id));
}

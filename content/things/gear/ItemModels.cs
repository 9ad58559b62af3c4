/*
 * Registers a template for each held or worn item in one bundle, under the item's id plus a
 * suffix. AddTo walks the two tables and hands the catalogue factories, so a model is built when
 * its factory runs and not at registration. Held items go through HeldTemplate, which adds fading,
 * a preview and combat parts; worn ones go through WornTemplate, which skins shapes to the
 * humanoid skeleton.
 */
using Veltrane.Content.Combat;
using Veltrane.Content.Figures;
using Veltrane.Content.Views;

namespace Veltrane.Content.Things;

/// <summary>The templates of what is held or worn, each named after its item.</summary>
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

    /// <summary>Armour and packs, by item id.</summary>
    public static IReadOnlyDictionary<string, Func<(string Bone, Shape Shape)[]>> Worn { get; } =
        new OrderedDictionary<string, Func<(string, Shape)[]>>
        {
            // Ids must differ from those in Held, because both tables share one bundle and one
            // suffix. A key repeated here would silently replace the earlier entry.
            ["head_1"] = Clothes.Hood,
            ["body_1"] = Clothes.QuiltedJacket,
            ["legs_1"] = Clothes.CanvasTrousers,
            ["feet_1"] = Clothes.WrappedBoots,
            ["backpack1"] = Clothes.Knapsack,
            ["head_2"] = Clothes.WeldersHelmet,
            ["body_2"] = Clothes.PlatedCoat,
            ["legs_2"] = Clothes.PlatedTrousers,
            ["feet_2"] = Clothes.IronBoots,
            ["backpack2"] = Clothes.FramePack,
        };

    /// <summary>A skin that an item container binds to the bones of whichever humanoid puts it on.</summary>
    public static SceneObject WornTemplate(string name, IEnumerable<(string Bone, Shape Shape)> parts)
    {
        // The updater gets bone paths in the order Skin returned them; a skinned mesh refers to
        // bones by position, so reordering them would deform the wrong parts.
        var (skin, bones) = Humanoid.Skeleton.Skin(parts);
        return new(
            name,
            skin,
            new DitherTransparency(),
            new SkinnedMeshBonesUpdater { _bones = [.. bones.Select(bone => bone.Path)] }
        );
    }

    public void AddTo(Catalogue catalogue)
    {
        var bundle = catalogue.Bundle(Bundle);
        foreach (var id in Held.Keys)
            bundle.Add(NameOf(id), () => HeldTemplate(id));
        // The parts are built inside the lambda, so each run models them afresh.
        foreach (var (id, parts) in Worn)
            bundle.Add(NameOf(id), () => WornTemplate(NameOf(id), parts()));
    }

    /// <summary>
    /// Serves both as bundle key and object name, so the two agree: "axe" gives "axeModel".
    /// </summary>
    private static string NameOf(string id) => id + "Model";

    /// <summary>
    /// The id must be a key of Held, or the lookup throws.
    /// </summary>
    private static SceneObject HeldTemplate(string id)
    {
        // Built once and kept, since the object, the preview and the effects all draw on the same
        // prop.
        var prop = Held[id]();
        var model = PropView.Fading(prop.ToObject(NameOf(id))).With(Previews.Held(prop.Whole));
        // Whatever is not the shield is equipped as a weapon, tools included, so a new entry in
        // Held lands there by default.
        if (id == "shield")
            model.GetOrAdd<ShieldContainerTarget>();
        else
            WeaponEffects.Equip(model, prop);
        return model;
    }
}

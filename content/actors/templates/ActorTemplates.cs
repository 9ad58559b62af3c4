using Veltrane.Content.Combat;
using Veltrane.Content.Figures;
using Veltrane.Content.Things;
using Veltrane.Content.Views;

namespace Veltrane.Content.Actors;

/// <summary>Lists the templates of the player, the mech, the people and the creatures, living and dead.</summary>
internal sealed class ActorTemplates : IContentSource
{
    public const string Bundle = "actors";

    /// <summary>The bones that an empty armour slot shows the salvager's own clothes on.</summary>
    private static readonly (string Name, string[] Bones)[] OwnClothes =
    [
        ("defaultHead", [Humanoid.Head]),
        ("defaultBody", [Humanoid.Chest, Humanoid.Hips, "Arm", "LeftArm", "Forearm", "Hand"]),
        ("defaultLegs", ["Thigh", "Shin"]),
        ("defaultFeet", ["Foot"]),
    ];

    /// <summary>The player's bones, with a place for each slot's model. An <see cref="ItemViewController"/> above it dresses it.</summary>
    public static SceneObject Mannequin(AnimationGraph? graph = null)
    {
        var figure = Humanoid.Skeleton.Bare("Figure");
        var constants = GameData.Current.Tables["constants"];
        var slots = constants["armorSlots"]!
            .ToObject<OrderedDictionary<string, string>>()!
            .Keys.Append((string)constants["backpackSlot"]!);
        foreach (var slot in slots)
            figure.AddChild(
                $"{slot}Slot",
                new ItemContainer { SlotId = slot, _skinnedMeshRoot = figure.Node(Humanoid.Root).Transform }
            );
        if (graph is not null)
            figure.Add(new Animator { Graph = graph });
        return figure;
    }

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddCheck(() => CheckSwings(catalogue));
        var bundle = catalogue.Bundle(Bundle);
        bundle
            .Add("avatar", Avatar)
            .Add("avatarCorpse", Corpse)
            .Add("mechRide", RiddenMech)
            .Add("mechParked", ParkedMech)
            .Add("bram", Bram);
        foreach (var (name, bones) in OwnClothes)
            bundle.Add(
                name,
                () => ItemModels.WornTemplate(name, Outfit.Salvager.Parts().Where(part => bones.Contains(part.Bone)))
            );
        foreach (var (id, creature) in Bestiary.Creatures)
            bundle
                .Add(id, () => new ActorRig(id, new(), creature.Value).Target().StopsTheCameraIfTall().Root)
                .Add(id + "Remains", () => Remains.Of(id + "Remains", creature.Value));
    }

    /// <summary>A blow that hurts before it is seen to land, or after, would seem unfair.</summary>
    private static void CheckSwings(Catalogue catalogue)
    {
        var tables = GameData.Current.Tables;
        foreach (var (id, seconds) in Attacks.Swings)
        {
            var ticks = Maths.RoundToInt(seconds * (int)tables["units"]["ticksPerSecond"]!);
            if ((int?)tables["interactionDamageSimple"][id]?["swingDuration"] != ticks)
                catalogue.Report(
                    $"interactionDamageSimple.json, {id}, swingDuration: its clips land after {ticks} ticks"
                );
        }
    }

    private static SceneObject Avatar()
    {
        var rig = new ActorRig("avatar", new AvatarLocationView(), People.Salvager(), Mannequin(HumanoidGraph.Graph));
        rig.Root.Add(new AppearanceHider { _tags = ["avatar"] });

        // The avatar has fallen by its own clip long before the game is over, so what takes its place already lies.
        rig.View._destroyTemplate = Catalogue.Template(
            new SceneObject(
                "avatarDeath",
                // Dressed through its binding as a destroy effect, with no location view above it to look for.
                new ItemViewController { Enabled = false },
                Fallen(),
                new SceneObject("DieTrigger", new DieTrigger()).At(-0.25f, 0.3f, 0.3f)
            )
        );
        return rig.Equipped().Player(CameraRigs.OnFoot()).Root;
    }

    private static SceneObject Fallen() => Mannequin().Posed(Humanoid.Skeleton, HumanoidClips.Fall[^1].Pose);

    private static SceneObject Corpse()
    {
        var corpse = Remains.Lootable("avatarCorpse", Fallen());
        corpse.Add(new ItemViewController());
        corpse.Require<BaseLocationView>()._destroyTemplate = Catalogue.Template(BurningAway());
        return corpse;
    }

    private const float BodyFlameRadius = 0.3f;

    private const float BodyFlameHeight = 0.1f;

    private static SceneObject BurningAway()
    {
        // The burning waits for a model in every slot, and an emptied corpse has no backpack.
        var figure = Fallen();
        figure.Node($"{GameData.Current.Tables["constants"]["backpackSlot"]}Slot").Transform.SetParent(null);
        var burning = new ReplaceForDissolveMaterial
        {
            _target = Surfaces.Outlined.ShaderName,
            _textureDissolveGuide = Daylight.CloudNoise,
            _textureBurnRamp = Texture.Generate(8, 1, (x, _) => Color.Lerp(Palette.Flame, Palette.Ember, x / 7f)),
        };
        // The figure burns away only after a while; flames along it from the first moment tell that it is going.
        var flames = ((string[])[Humanoid.Hips, Humanoid.Chest]).Select(bone =>
            PropEffects.Flames(BodyFlameRadius).At(figure.Node(bone).Transform.Position with { Y = BodyFlameHeight })
        );
        return new(
            "avatarBurning",
            [
                new ItemViewController { Enabled = false },
                burning,
                new DestroyAfter { Timeout = 4.5f },
                figure,
                .. flames,
            ]
        );
    }

    // It leaves nothing behind: a pilot whose mech is beaten climbs out, and it stands parked.
    private static SceneObject RiddenMech() =>
        new ActorRig("mechRide", new AvatarLocationView(), Mech.Make()).Player(CameraRigs.Riding()).Root;

    private static SceneObject ParkedMech()
    {
        var mech = Mech.Make();
        var whole = Shape.Join(mech.Parts.Select(part => part.Shape));
        var figure = mech.Skeleton.Build("Model", mech.Parts).Posed(mech.Skeleton, Mech.Parked);
        return new PropView("mechParked", new(), whole, figure)
            .Solid(
                new CapsuleCollider
                {
                    Center = Vector3.Up,
                    Radius = 0.9f,
                    Height = 2,
                }
            )
            .Root;
    }

    private static SceneObject Bram()
    {
        var bram = People.Bram();
        var rig = new ActorRig("bram", new(), bram);
        rig.Root.Add(new AppearanceHider { _tags = ["bram"] });
        SeenThroughByTheCamera(rig, bram.Height);
        return rig.Root;
    }

    /// <summary>
    /// Metres round Bram, along either of his own level axes, within which a camera whose arm passes through him turns him
    /// faint: one who backs into him has the camera as far beyond him as that. The box round it, turned as he stands at
    /// home, reaches a third further along the world's axes, about 3.4 m; no further, or one who stood touching him, face
    /// to face, would have the camera in it and him a column of dots.
    /// </summary>
    private const float BramsReach = 2.55f;

    /// <summary>
    /// Metres round his middle that the camera's arm passes within when he stands before the player's figure, as the
    /// camera sees it, or right before the camera. One who stands by him and looks past him has the arm further off than
    /// that, however near the camera hangs, and sees him solid beside them rather than as a column of dots; so does one
    /// who stands touching him, face to face, where the arm starts.
    /// </summary>
    private const float BramsGirth = 0.5f;

    /// <summary>
    /// Gives him a space round him, of no substance, that turns him faint while the camera's arm passes through him: one
    /// who walked on past him, to the meadow or their fire, had his head and shoulders fill the lower corner of the view,
    /// over the buttons there and whatever they walked to, and one who stepped back into him had their figure hidden
    /// behind him. One who walks up to him to talk has the camera further off, and sees him solid.
    /// </summary>
    private static void SeenThroughByTheCamera(ActorRig rig, float height) =>
        CameraSpaces.SeenThroughOnTheArm(
            rig.Root,
            rig.Figure.GetAllInChildren<Renderer>(),
            BramsReach,
            BramsGirth,
            height
        );
}

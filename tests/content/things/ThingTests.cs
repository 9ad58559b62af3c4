using Veltrane.Client.Scene;
using Veltrane.Content.Figures;
using Veltrane.Content.Modelling;
using Veltrane.Content.Sprites;
using Veltrane.Content.Things;

namespace Veltrane.Content.Tests;

public sealed class ThingTests
{
    [Fact]
    public void No_icon_is_blank_or_cut_off_by_its_own_edge()
    {
        var icons = Icons.Names.Where(name => name.EndsWith("Icon", StringComparison.Ordinal)).Select(Icons.Named);

        Assert.Equal("", string.Join(" ", icons.Where(icon => !Fits(icon)).Select(icon => icon.Name)));

        static bool Fits(Sprite icon)
        {
            var steps = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
            return steps.Any(at => Texel(icon, at, 0.5f).A > 0)
                && steps.All(at =>
                    Texel(icon, at, 0).A + Texel(icon, at, 1).A + Texel(icon, 0, at).A + Texel(icon, 1, at).A < 0.9f
                );
        }
    }

    /// <summary>The daily task for bilberries shows their icon: berries that read blue, not a cherry's red.</summary>
    [Fact]
    public void The_bilberries_icon_reads_blue()
    {
        var icon = Icons.Named("berriesIcon");
        var steps = Enumerable.Range(0, 64).Select(i => (i + 0.5f) / 64).ToArray();
        var texels = steps
            .SelectMany(u => steps.Select(v => Texel(icon, u, v)))
            .Where(texel => texel.A > 0.5f)
            .ToList();

        Assert.True(texels.Sum(texel => texel.B) > texels.Sum(texel => texel.R), "the berries read red");
    }

    /// <summary>
    /// The iron step sends the player to rock banded rust-red, beside copper veins: neither the copper's bands nor its
    /// nuggets may read warm, or in the quarry's evening light they pass for iron's.
    /// </summary>
    [Fact]
    public void Iron_veins_are_banded_red_and_copper_veins_are_not()
    {
        Assert.True(Deposits.IronOre.Streak.R > Deposits.IronOre.Streak.G * 1.5f, "iron's bands do not read red");
        Assert.True(Deposits.CopperOre.Streak.G > Deposits.CopperOre.Streak.R, "copper's bands read warm");
        Assert.True(Deposits.CopperOre.Rock.G > Deposits.CopperOre.Rock.R, "copper's rock reads warm");
        Assert.True(Deposits.CopperOre.Metal.G > Deposits.CopperOre.Metal.R, "copper's nuggets read warm");
    }

    [Fact]
    public void The_icon_of_a_model_shows_its_front_unmirrored_with_near_parts_over_far_ones()
    {
        var near = Solids.Box(1, 1, 0.1f, Palette.Alarm).At(0.5f, 1, 1);
        var far = Solids.Box(2, 2, 0.1f, Palette.Zenith);

        var icon = new SpriteSheet("Test").Icon("Model", (near + far).Glow());

        Assert.Equal(Palette.Alarm.ToHex(), Texel(icon, 0.25f, 0.25f).ToHex());
        Assert.Equal(Palette.Zenith.ToHex(), Texel(icon, 0.75f, 0.25f).ToHex());
        Assert.Equal(Palette.Zenith.ToHex(), Texel(icon, 0.25f, 0.75f).ToHex());
    }

    [Fact]
    public void Every_worn_model_finds_all_its_bones_on_a_humanoid()
    {
        using var host = new HeadlessHost();
        var root = Humanoid.Skeleton.Build("Wearer").Node(Humanoid.Root).Transform;
        foreach (var (id, parts) in ItemModels.Worn)
        {
            var worn = ItemModels.WornTemplate(id, parts());
            var skin = worn.Require<SkinnedMeshRenderer>();

            skin.RootBone = root;
            worn.Require<SkinnedMeshBonesUpdater>().ApplyBones();

            Assert.Equal(skin.Mesh?.SectionCount, skin.Bones.Count(bone => bone is not null));
        }
    }

    /// <summary>
    /// One who steps up to a round bench of the home stops where their circle meets its collider, so whatever it shows
    /// between the ground and the top of a head keeps inside that collider, or the player's boots stand in the campfire's
    /// stones, their legs in the smelter's bellows or their head in the lamp's lantern.
    /// </summary>
    [Theory]
    [InlineData("campfire")]
    [InlineData("smelter")]
    [InlineData("waterCollector")]
    [InlineData("lamp")]
    public void A_round_bench_keeps_inside_its_collider_up_to_a_head(string id)
    {
        // People stand 1.8 m tall; a centimetre is allowed for a round collider against a model of flat facets.
        const float Stature = 1.8f;
        const float Slack = 0.01f;
        var files = Player.ShippedFiles();
        var record = JObject.Parse(files["/Configs/common/locationObject.json"])[id]!;
        var collider = JObject.Parse(files["/Configs/common/colliderCircle.json"])[(string)record["colliderId"]!]!;
        var radius = (float)collider["radius"]! / 1000;

        var farthest = Props
            .Of((string)record["resourceId"]!)
            .Whole.Facets.SelectMany(facet =>
                Below(facet.A, facet.B).Concat(Below(facet.B, facet.C)).Concat(Below(facet.C, facet.A))
            )
            .MaxBy(point => new Vector2(point.X, point.Z).Length());
        var past = new Vector2(farthest.X, farthest.Z).Length() - radius;

        Assert.True(past <= Slack, $"The {id} reaches {past:0.00} m past its collider at {farthest}.");

        // The start of an edge that lies below a head, and where the edge passes a head's height, so that a leaning leg
        // counts where it crosses that height as well as at its foot.
        static IEnumerable<Vector3> Below(Vector3 from, Vector3 to)
        {
            if (from.Y < Stature)
                yield return from;
            if ((from.Y < Stature) != (to.Y < Stature))
                yield return Vector3.Lerp(from, to, (Stature - from.Y) / (to.Y - from.Y));
        }
    }

    private static Color Texel(Sprite sprite, float across, float down)
    {
        var page = sprite.Texture;
        var (corner, size) = (sprite.Uv.Min * page.Width, sprite.Uv.Size * page.Width - Vector2.One);
        return page[Maths.RoundToInt(corner.X + across * size.X), Maths.RoundToInt(corner.Y + down * size.Y)];
    }
}

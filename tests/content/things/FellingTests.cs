using Veltrane.Content.Modelling;
using Veltrane.Content.Things;
using Veltrane.Content.Views;
using Veltrane.Engine.Animation;

namespace Veltrane.Content.Tests;

public sealed class FellingTests
{
    /// <summary>
    /// The remains of a felled tree are gone at the end of their clip, so whatever of it still stood above the ground
    /// then vanished at once: a bough's point was left hanging over the stump.
    /// </summary>
    [Fact]
    public void A_felled_tree_is_under_the_ground_when_its_remains_go()
    {
        var tree = Props.Of("pine").Whole;
        var cache = Directory.CreateTempSubdirectory();
        var catalogue = new Catalogue(AppContext.BaseDirectory, cache.FullName);
        SceneObject? felled = null;
        catalogue.Attempt("The felled pine", () => felled = PropEffects.Felling(tree));
        cache.Delete(recursive: true);
        Assert.Empty(catalogue.Problems);
        var clip = felled!.Components.ToArray().OfType<ClipPlayer>().Single().Clip!;
        var model = clip.Tracks.Where(track => track.Node == "Model").ToList();

        var turn = model.Single(track => track.Channel == TrackChannel.Rotation).Evaluate(clip.Length);
        var move = model.Single(track => track.Channel == TrackChannel.Position).Evaluate(clip.Length);
        var lying = tree.Pitch(turn.X).At(move);

        Assert.True(lying.Max.Y < 0, $"the felled tree's top stands {lying.Max.Y:0.00} m above the ground at the end");
    }
}

/*
 * Wraps a recipe for a sound as a clip with a name. Effect and Loop differ in the conversion,
 * ToClip or ToLoop, and both go through Kept, which stores the encoded bytes.
 */
using Veltrane.Content.Synthesis;

namespace Veltrane.Content.Sounds;

/// <summary>Turns sounds into named clips, which are kept between bakes: synthesis is slow.</summary>
internal static class Recordings
{
    private static readonly string[] Sources = ["sounds", "synthesis", "actors/Voices.cs"];

    public static AudioClip Effect(string name, float peak, Func<Sound> make) => Kept(name, () => make().ToClip(peak));

    public static AudioClip Loop(string name, float peak, Func<Sound> make) => Kept(name, () => make().ToLoop(peak));

    /// <summary>Several takes of one effect, each made from its own number.</summary>
    public static AudioClip[] Takes(string name, int count, float peak, Func<int, Sound> make) =>
        [.. Enumerable.Range(1, count).Select(take => Effect($"{name}{take}", peak, () => make(take)))];

    /// <summary>
    /// The name alone tells entries apart, for effects and loops alike, so it must not be reused
    /// for another recipe.
    /// </summary>
    private static AudioClip Kept(string name, Func<AudioClip> make)
    {
        var file = Catalogue.Cached(
            $"sound {name}",
            () =>
            {
                using var stream = new MemoryStream();
                ((IMediaAsset)make()).WriteMedia(stream);
                return stream.ToArray();
            },
            Sources
        );
        // The clip is decoded from the bytes even when they were just made, so a fresh recording
        // and a stored one come out alike.
        var clip = new AudioClip { Name = name };
        ((IMediaAsset)clip).ReadMedia(new MemoryStream(file));
        return clip;
    }
}

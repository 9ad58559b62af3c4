/*
 * Makes the footstep clips for a kind of ground and ties them to the stretch of floor where they
 * are heard. Area turns the collider into a trigger and fills a group with takes; Step mixes each
 * take from its number, and Recordings stores it under a name such as stepGrass1. The enum
 * member's own name goes into that key and into the object's name, so renaming a member renames
 * its recordings.
 */
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sounds;

/// <summary>What the ground can be made of, to the ear.</summary>
internal enum Footing
{
    Grass,
    Earth,
    Stone,
    Wood,
    Snow,
    Water,
}

/// <summary>The footsteps of each footing.</summary>
internal static class Footsteps
{
    private const int TakeCount = 4;

    /// <summary>An object that makes a collider's shape sound of a footing, and does nothing else.</summary>
    public static SceneObject Area(this Footing footing, Collider shape)
    {
        shape.IsTrigger = true;
        var group = new FootstepsGroup
        {
            Name = $"{footing}",
            Clips = Recordings.Takes($"step{footing}", TakeCount, 0.3f, take => Step(footing, take)),
            VolumeAddition = footing is Footing.Grass or Footing.Snow ? -0.1f : 0,
        };
        return new($"{footing}Footing", shape, new FootstepsArea { _footstepGroup = group })
        {
            Layer = FootstepsArea.LayerName,
        };
    }

    private static Sound Step(Footing footing, int take)
    {
        // Takes count from 1, so the four tones are 0.93, 0.98, 1.03 and 1.08, enough to keep
        // repeated steps from sounding alike.
        var tone = 0.88f + 0.05f * take;
        // The last arm serves Water, and would also catch a member added without an arm of its
        // own.
        return footing switch
        {
            Footing.Grass => Thump(75 * tone, 0.08f) * 0.5f
                + Noise(0.17f, take).BandPass(2100 * tone, 0.9f).Decay(3, 0.025f) * 0.7f,
            Footing.Earth => Thump(90 * tone, 0.09f) + Crackle(0.13f, 900, take).BandPass(1400 * tone).Decay(2),
            Footing.Stone => Thump(130 * tone, 0.05f) * 0.6f
                + Noise(0.06f, take).BandPass(1900 * tone, 2).Decay(6) * 1.6f,
            Footing.Wood => Thump(135 * tone, 0.12f) + Noise(0.09f, take).BandPass(520 * tone, 6).Decay() * 4,
            Footing.Snow => Thump(65 * tone, 0.1f) * 0.3f
                + Crackle(0.22f, 1500, take).BandPass((800 * tone, 1500), 3).Fade(0.05f, 0.12f),
            _ => Whoosh((700 * tone, 2400), 0.25f, take) + Sine((380 * tone, 900), 0.06f).Decay().After(0.08f) * 0.3f,
        };
    }
}

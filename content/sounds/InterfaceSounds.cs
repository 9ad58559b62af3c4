/*
 * Builds the effects of the interface as a list that pairs each category of the GUI player with a
 * recording. All states a category, a peak and a recipe; Named passes the recipe on unrun, so that
 * Recordings decides when to synthesise. Tap and Chime are the recipes shared between entries, and
 * Chime also serves the beacon in PropSounds.
 */
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sounds;

/// <summary>The sounds of the interface: small wooden taps, and chimes in the key of the music.</summary>
internal static class InterfaceSounds
{
    public static List<GuiFxPlayer.EffectSound> All() =>
        [
            Named(GuiFxPlayer.ButtonClickCategory, 0.28f, () => Tap(620)),
            Named(GuiFxPlayer.RecipeSelected, 0.28f, () => Tap(520) + Tap(780).After(0.05f) * 0.7f),
            Named(
                GuiFxPlayer.DragDrop,
                0.32f,
                () => Thump(190, 0.09f) + Noise(0.1f).BandPass(1300).Decay(5, 0.01f) * 0.7f
            ),
            Named(
                GuiFxPlayer.CraftSuccess,
                0.36f,
                () => Clang(880, 0.15f) * 0.4f + Chime("D5 A5 D6", tempo: 700).After(0.06f)
            ),
            Named(GuiFxPlayer.NewQuest, 0.34f, () => Chime("A4 D5 E5 A5", tempo: 480)),
            Named(
                GuiFxPlayer.DialogStarted,
                0.25f,
                () => Noise(0.22f).BandPass(1700, 2).Fade(0.02f, 0.15f) * 0.6f + Chime("E5 A5", tempo: 600).After(0.1f)
            ),
            Named(GuiFxPlayer.DialogNextPhrase, 0.18f, () => Bell(Score.Hertz("A5"), 0.12f)),
            Named(
                GuiFxPlayer.RobotExit,
                0.4f,
                () =>
                    Saw((220, 55), 0.6f).LowPass(700).Fade(0.03f, 0.4f) * 0.5f
                    + Whoosh((2600, 900), 0.5f) * 0.3f
                    + Thump(80, 0.2f).After(0.5f)
            ),
        ];

    /// <summary>
    /// Both layers follow the one pitch: Tap(620) is a thump at 620 Hz with a click of noise round
    /// 1860 Hz.
    /// </summary>
    public static Sound Tap(float hertz) => Thump(hertz, 0.05f) + Noise(0.015f).BandPass(hertz * 3).Decay() * 0.5f;

    public static Sound Chime(string notes, float tempo) => new Score(tempo).Play(Bell, notes, ring: 0.6f).Reverb(0.7f);

    /// <summary>
    /// The category doubles as the name of the recording, so two entries with one category would
    /// share a stored clip, whatever their recipes.
    /// </summary>
    private static GuiFxPlayer.EffectSound Named(string name, float peak, Func<Sound> make) =>
        new(name, Recordings.Effect(name, peak, make));
}

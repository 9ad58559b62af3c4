/*
 * Builds a Voice for each creature out of functions, so that a sound is put together when its
 * function is called and not when the class is loaded. The voices of animals and people are
 * written out one by one, largely from Cry and Growl. The machines get theirs from Machine, which
 * derives damage, danger and death from one pitch and takes the attack from its caller; a with
 * expression then adds steps or a special attack to a copy.
 */
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Actors;

/// <summary>What each creature sounds like: throats for the living, and motors, relays and sheet metal for the machines.</summary>
public static class Voices
{
    public static Voice Hare { get; } =
        new(
            Attack: () => Thump(140, 0.08f),
            Damage: () => Cry((1500, 1900), 0.12f, mouth: 2600),
            Danger: () => Thump(120, 0.07f).Repeat(2, 0.11f),
            Death: () => Cry((1900, 900), 0.3f, mouth: 2400)
        );

    public static Voice Boar { get; } =
        new(
            Attack: () => Growl((95, 150), 0.3f, mouth: 520) + Whoosh((300, 900), 0.2f) * 0.4f,
            Damage: () => Cry((520, 820), 0.25f, mouth: 1500).Drive(3),
            Danger: () =>
                (Growl((85, 65), 0.18f, mouth: 420) + Noise(0.2f).BandPass(900).Decay() * 0.6f).Repeat(2, 0.3f),
            Death: () => Cry((760, 190), 0.7f, mouth: 1200).Drive(3) + Thump(70, 0.25f).After(0.6f)
        );

    public static Voice Wolf { get; } =
        new(
            Attack: () => Growl((170, 260), 0.2f, mouth: 900) + Noise(0.04f).BandPass(2400).Decay().After(0.14f),
            Damage: () => Cry((880, 560), 0.17f, mouth: 1300),
            Danger: () => Growl((78, 92), 0.8f, mouth: 480),
            Death: () => Cry((820, 330), 0.65f, mouth: 1000).Tremolo(9, 0.3f)
        )
        {
            // A howl in two joined glides: the second starts at 0.35 s, when the first has 0.1 s
            // left, and both fades at the join are 0.1 s. The first ends at the 520 Hz where the
            // second begins, so a change to one needs the same change in the other.
            AttackSpecial = () =>
                (
                    Triangle((330, 520), 0.45f).Fade(0.2f, 0.1f)
                    + Triangle((520, 440), 0.9f).Fade(0.1f, 0.6f).After(0.35f)
                ).Reverb(),
        };

    public static Voice Skitter { get; } =
        Machine(900, attack: () => Servo((500, 1100), 0.12f) + Clang(1900, 0.12f).Repeat(2, 0.06f).After(0.1f)) with
        {
            Step = () => Clang(2300, 0.04f),
        };

    public static Voice Gleaner { get; } =
        Machine(640, attack: () => Servo((420, 300), 0.15f) + Crackle(0.3f, 70).BandPass(2600).After(0.1f));

    public static Voice Strider { get; } =
        Machine(330, attack: () => Gunshot(130) + Saw((1500, 200), 0.16f).Decay() * 0.4f) with
        {
            Step = () => Tread(95),
        };

    /// <summary>
    /// Attacks.Attack raises its event 0.13 s before the strike lands, so in a clip made there the
    /// delay of 0.13 s puts the heavy part of both attacks on the landing and leaves the whoosh of
    /// the first to lead into it.
    /// </summary>
    public static Voice Warden { get; } =
        Machine(
            110,
            attack: () =>
                Whoosh((500, 120), 0.15f)
                + (Thump(48, 0.9f) + Noise(0.8f).LowPass((1600, 90)).Decay() + Clang(140, 0.6f) * 0.4f)
                    .Drive(3)
                    .After(0.13f)
        ) with
        {
            AttackSpecial = () => (Thump(75, 0.4f).Drive(3) + Whoosh((300, 1600), 0.6f) * 0.5f).After(0.13f),
            Step = () => Tread(52),
        };

    public static Voice Mech { get; } = Machine(220, attack: () => Gunshot(95)) with { Step = () => Tread(70) };

    /// <summary>
    /// The thump in Death waits 0.6 s, the length of the cry, so the body drops as the voice ends.
    /// </summary>
    public static Voice Rival { get; } =
        new(
            Attack: () => Cry((170, 130), 0.16f, mouth: 750) * 0.7f + Whoosh((400, 1400), 0.22f),
            Damage: () => Cry((190, 115), 0.2f, mouth: 620) + Thump(110, 0.1f),
            Danger: () => Cry((150, 215), 0.25f, mouth: 850),
            Death: () => Cry((185, 75), 0.6f, mouth: 640) + Thump(70, 0.2f).After(0.6f)
        );

    /// <summary>
    /// Must stay below Rival: static initializers run in textual order, and above it this would
    /// copy a voice that is not yet set.
    /// </summary>
    public static Voice Gunman { get; } = Rival with { Attack = () => Gunshot(115) };

    /// <summary>A buzzing throat, heard through a mouth that rings at one pitch.</summary>
    private static Sound Cry(Glide hertz, float seconds, float mouth) =>
        (Saw(hertz, seconds) + Noise(seconds) * 0.25f)
            .BandPass((mouth * 1.15f, mouth * 0.8f), 3)
            .Fade(0.02f, seconds * 0.6f) * 2;

    /// <summary>
    /// The tremolo chops the cry into a rattle before Drive roughens it.
    /// </summary>
    private static Sound Growl(Glide hertz, float seconds, float mouth) =>
        Cry(hertz, seconds, mouth).Tremolo(27, 0.8f).Drive(3);

    private static Sound Servo(Glide hertz, float seconds) => Saw(hertz, seconds).BandPass(1400).Fade(0.03f, 0.05f);

    /// <summary>
    /// The clang rings at four times the thump, so the Warden's 52 gives 208.
    /// </summary>
    private static Sound Tread(float hertz) => Thump(hertz, 0.25f) + Clang(hertz * 4, 0.15f) * 0.25f;

    private static Sound Gunshot(float hertz) =>
        (Thump(hertz, 0.18f) + Noise(0.25f).LowPass((6000, 500)).Decay(6)).Drive(3).Reverb(0.5f);

    /// <summary>The larger the machine, the lower the one pitch that its plates and its horn share.</summary>
    private static Voice Machine(float hertz, Func<Sound> attack) =>
        new(
            attack,
            Damage: () => Clang(hertz * 1.5f, 0.25f) + Crackle(0.15f, 120).HighPass(2500) * 0.5f,
            Danger: () =>
                Servo((hertz / 4, hertz), 0.35f)
                + Square(hertz, 0.14f).LowPass(hertz * 4).Fade(0.01f, 0.04f).Repeat(2, 0.19f).After(0.35f) * 0.5f,
            Death: () =>
                Servo((hertz, hertz / 8), 0.9f)
                + Crackle(0.6f, 60).HighPass(1800) * 0.6f
                + (Clang(hertz * 0.8f, 0.4f) + Thump(70, 0.3f)).After(0.6f)
        );
}

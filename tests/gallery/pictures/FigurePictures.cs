/*
 * Poses salvager figures by running their animators to chosen times, then arranges them in a grid
 * before the camera. The picture methods get figures from Moment, or from Strip for several times
 * of one script; Moment stages a figure and has Play run and freeze it. Sheet then places the
 * finished figures and sets shadows, fog and camera to suit the grid's width.
 */
using Veltrane.Content.Figures;
using Veltrane.Content.Sample;
using Veltrane.Engine.Animation;

namespace Veltrane.Gallery;

/// <summary>Contact sheets of the humanoid, each figure driven through its state machine and stopped at a moment.</summary>
internal static class FigurePictures
{
    [Picture]
    public static void Salvagers(Studio studio) =>
        Sheet(
            columns: 4,
            Moment(Grip.OneHanded, 0).Turned(0, 165),
            Moment(Grip.Rifle, 0).Turned(0, 20),
            Moment(Grip.TwoHanded, 0, "Fight").Turned(0, 200),
            Moment(Grip.Rifle, 0, "Fight", Outfit.Rival).Turned(0, 140)
        );

    /// <summary>
    /// The entries fill the sheet row by row, so adding or removing one shifts all that follow.
    /// These 24 make three full rows of eight.
    /// </summary>
    [Picture]
    public static void FigureMoves(Studio studio) =>
        Sheet(
            columns: 8,
            [
                .. Strip(Grip.Fists, "Forward=1.5", 0.1f, 0.2f, 0.3f, 0.4f),
                .. Strip(Grip.OneHanded, "MovementY=4.2", 0.1f, 0.2f, 0.3f, 0.4f),
                Moment(Grip.Fists, 0, "Stealth"),
                .. Strip(Grip.Pistol, "Stealth MovementY=1.6", 0.2f, 0.45f),
                Moment(Grip.Rifle, 0.3f, "Fight MovementX=3"),
                Moment(Grip.TwoHanded, 0.3f, "Forward=4.2"),
                Moment(Grip.Fists, 0, "Work"),
                Moment(Grip.Fists, 0.7f, "Use"),
                Moment(Grip.OneHanded, 0.1f, "TakeHit"),
                .. Strip(Grip.Fists, "Roll", 0.12f, 0.26f, 0.4f, 0.54f),
                .. Strip(Grip.OneHanded, "Dead", 0.2f, 0.5f, 0.7f, 2),
            ]
        );

    [Picture]
    public static void FigureFights(Studio studio) =>
        Sheet(
            columns: 8,
            [
                .. Strip(Grip.OneHanded, "Fight Hit", 0.02f, 0.18f, 0.3f, 0.4f),
                .. Strip(Grip.TwoHanded, "Fight Hit", 0.02f, 0.28f, 0.44f, 0.56f),
                .. Strip(Grip.Fists, "Fight Hit", 0.02f, 0.2f),
                .. Strip(Grip.Pistol, "Fight Hit", 0.06f, 0.5f),
                .. Strip(Grip.Rifle, "Fight Hit", 0.06f, 0.5f),
                Moment(Grip.Rifle, 0, "Fight AimY=1"),
                Moment(Grip.Pistol, 0, "Fight AimY=-1"),
                .. Strip(Grip.Rifle, "ReloadTrigger", 0.26f, 0.6f, 1.02f, 1.2f),
                .. Strip(Grip.Pistol, "ReloadTrigger", 0.6f, 1.02f),
                Moment(Grip.OneHanded, 0, "Fight Shield=1 ShieldOpened"),
                Moment(Grip.Rifle, 0.2f, "Forward=1.5"),
            ]
        );

    /// <summary>
    /// Each time gets a new figure played from the start, so the times all count from the trigger
    /// and do not add up.
    /// </summary>
    private static IEnumerable<SceneObject> Strip(Grip grip, string script, params float[] times) =>
        times.Select(time => Moment(grip, time, script));

    private static SceneObject Moment(Grip grip, float seconds, string script = "", Outfit? outfit = null) =>
        Play(
            Stage.Add(FigureSample.Salvager(grip, outfit).Turned(0, 120)).Require<Animator>(),
            seconds,
            $"Weapon={(int)grip} {script}"
        );

    /// <summary>Sets the script's values and lets them settle, then fires its triggers and plays on for some seconds.</summary>
    internal static SceneObject Play(Animator animator, float seconds, string script)
    {
        const float Step = 0.02f;
        var words = script.Split(' ').Select(word => word.Split('=')).ToList();
        // A script does not say what type a parameter has, so each name is set as float, int and
        // bool here and fired as a trigger later.
        foreach (var word in words)
        {
            // A bare word counts as 1. "MovementY=4.2" gives the float 4.2 and the int 4.
            var value = word is [_, var number] ? float.Parse(number) : 1;
            animator.SetFloat(word[0], value);
            animator.SetInt(word[0], (int)value);
            animator.SetBool(word[0], true);
        }

        // One second, or 50 steps, settles the stance before the triggers fire, so the caller's
        // seconds measure only what follows them.
        Advance(1);
        words.ForEach(word => animator.SetTrigger(word[0]));
        Advance(seconds);
        animator.Enabled = false;
        return animator.SceneObject;

        void Advance(float time)
        {
            // Rounding keeps float error in the division from adding a step: 0.7 seconds is 35
            // steps.
            for (var i = 0; i < MathF.Round(time / Step); i++)
                animator.Advance(Step);
        }
    }

    private static void Sheet(int columns, params SceneObject[] figures) =>
        Sheet(columns, across: 1.55f, deep: 5.2f, figures);

    // Unlike an exhibition, a sheet keeps every figure at its true size.
    internal static void Sheet(int columns, float across, float deep, SceneObject[] figures)
    {
        // Rounds up, so a part-filled last row counts: 25 figures in 8 columns need 4 rows.
        var rows = (figures.Length + columns - 1) / columns;
        Studio.Lawn();
        // Centres the grid on the origin, with the first row farthest from the camera: three rows
        // 5.2 deep stand at z 5.2, 0 and -5.2.
        foreach (var (i, figure) in figures.Index())
            figure.At((i % columns - (columns - 1) / 2f) * across, 0, ((rows - 1) / 2f - i / columns) * deep);
        // Grows with the columns only, so extra rows do not move the camera back. Eight columns at
        // 1.55 give about 77, and shadows reach 1.4 times that to cover figures beyond the centre.
        var distance = columns * across * 6.2f;
        Quality.Current = Quality.High with { ShadowDistance = distance * 1.4f };
        Lighting.Current.IsFogOn = false;
        Studio.Look(new Vector3(0, 0.42f, -0.9f) * distance, new(0, across * 0.55f, 0), fieldOfView: 5.9f);
    }
}

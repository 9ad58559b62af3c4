/*
 * Turns a weapon's recoil table entry into the kick that CameraInput.SetRecoil plays. From scales
 * the raw numbers and looks up the eases by name, and it fills the return fields only when the
 * table has a return entry. A weapon without a recoil entry gets a record of defaults, whose Time
 * of 0 makes CameraInput skip the kick.
 */
namespace Veltrane.Client.Scene;

/// <summary>How a shot kicks the camera, in degrees and seconds, and whether the camera comes back.</summary>
public sealed record ShootServiceWeaponRecoil
{
    /// <summary>
    /// Lower bound of the pause before the camera returns: a Pause of 0 gives 0.01 s, one of 50
    /// gives 0.5 s.
    /// </summary>
    private const float LeastReturnDelay = 0.01f;

    private static readonly Dictionary<string, Ease> KeysToEase = new()
    {
        ["Linear"] = Ease.Linear,
        ["OutQuint"] = Ease.OutQuint,
        ["OutElastic"] = Ease.OutElastic,
    };

    public Vector2 VectorFrom { get; init; }
    public Vector2 VectorTo { get; init; }
    /// <summary>
    /// A random factor between these two multiplies the random direction; both come from the table
    /// unscaled.
    /// </summary>
    public float AmountFrom { get; init; }
    public float AmountTo { get; init; }
    public float Time { get; init; }
    public Ease EaseType { get; init; }
    public bool IsReturn { get; init; }
    public float ReturnDelay { get; init; }
    public float ReturnTime { get; init; }
    public Ease ReturnEaseType { get; init; }

    /// <summary>The tables give directions in tenths and times in hundredths.</summary>
    public static ShootServiceWeaponRecoil From(ToolComponentRecoilConfig? config)
    {
        if (config is null)
            return new();
        var kick = new ShootServiceWeaponRecoil
        {
            VectorFrom = Tenths(config.VectorFrom),
            VectorTo = Tenths(config.VectorTo),
            AmountFrom = config.AmountFrom,
            AmountTo = config.AmountTo,
            Time = config.Time / 100f,
            EaseType = EaseOf(config.EaseType),
        };
        return config.ReturnType is { } back
            ? kick with
            {
                IsReturn = true,
                ReturnDelay = MathF.Max(back.Pause / 100f, LeastReturnDelay),
                ReturnTime = back.Time / 100f,
                ReturnEaseType = EaseOf(back.EaseType),
            }
            : kick;
    }

    /// <summary>
    /// A missing point counts as zero; an X of 15 becomes 1.5 degrees.
    /// </summary>
    private static Vector2 Tenths(PositionItemConfig? point) => new Vector2(point?.X ?? 0, point?.Y ?? 0) / 10;

    /// <summary>
    /// An unknown name falls back to Linear, and null is replaced first because a dictionary lookup
    /// throws on a null key.
    /// </summary>
    private static Ease EaseOf(string? key) => KeysToEase.GetValueOrDefault(key ?? "", Ease.Linear);
}

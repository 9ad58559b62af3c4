namespace Veltrane.Client.Loading;

/// <summary>Advances the model's clock over a time in which the game did not run.</summary>
public abstract class CatchUpModelTime() : InstantLoader(progress: 1)
{
    /// <summary>Thirty days.</summary>
    public const long MaxCatchupSeconds = 2_592_000;

    protected static void Advance(long seconds) =>
        Services.TickService.Clock.Ticks += seconds * Globals.Configs.Units.TicksPerSecond;
}

/// <summary>Catches up on the time from the last upload to the sign-in.</summary>
public sealed class CatchUpModelTimePrimary(UserInfoData userInfo) : CatchUpModelTime
{
    private readonly UserInfoData _userInfo = userInfo ?? throw new ArgumentNullException(nameof(userInfo));

    protected override void Run()
    {
        // A player who has never uploaded has a last save of 0, which is why a long gap is no error here.
        if (
            Services.Authenticator.CurrentAuthData.AuthServerTimestamp - _userInfo.LastSaveTime
            is > 0
                and < MaxCatchupSeconds
                and var gap
        )
            Advance(gap);

        // The last tick lies before the absence just made good, so a return before the next tick adds nothing.
        Services.TickService.LastTickTimestamp = null;
    }
}

/// <summary>Catches up on a stay in the background.</summary>
public sealed class CatchUpModelTimeSecondary : CatchUpModelTime
{
    private static readonly ILog Log = LogManager.GetLogger<CatchUpModelTimeSecondary>();

    protected override void Run()
    {
        var ticks = Services.TickService;
        if (ticks.LastTickTimestamp is not { } countedUntil)
            return;

        // Noted now, since there may be no tick before the next return.
        var now = ticks.CurrentTimestamp;
        ticks.LastTickTimestamp = now;
        var gap = now - countedUntil;
        if (gap > MaxCatchupSeconds)
            Log.Error($"Too big catch up time {TimeSpan.FromSeconds(gap)}");
        else if (gap > 0)
            Advance(gap);
    }
}

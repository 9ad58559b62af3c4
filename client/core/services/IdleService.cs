namespace Veltrane.Client.Core;

/// <summary>Runs the idle bonus after a stretch of ticks without a touch or a key.</summary>
public sealed class IdleService : AbstractService
{
    private long _lastTickOfUserActivity = long.MaxValue;

    public override void UpdateService()
    {
        if (!Services.Status.PrimaryLoaderDone)
            return;

        var isIdle = Input.Touches.Length == 0 && !Input.AnyPressed;
        var shop = Globals.Configs.ShopConstants;
        if (isIdle && (Services.Game.Ticks < 1 || Services.Game.Ticks - _lastTickOfUserActivity <= shop.IdleOfferTicks))
            return;

        // Before the bonus: one that fails must not run again in every frame.
        Reset();
        if (isIdle && shop.IdleBonusIdRef is { } bonus)
            Processor.Instance.Execute(bonus);
    }

    public override void Reset()
    {
        if (Services.Game.Ticks > 0)
            _lastTickOfUserActivity = Services.Game.Ticks;
    }
}

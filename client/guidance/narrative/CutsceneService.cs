/*
 * Each update compares the model's running cutscene with the followed one and starts or stops the
 * stage to match. StopCutscene only sends a command; the stage follows once an update sees the
 * difference.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Plays whichever cutscene the model is running.</summary>
public sealed class CutsceneService(StatusService status) : AbstractCutsceneService
{
    private readonly StatusService _status = status ?? throw new ArgumentNullException(nameof(status));

    /// <summary>The model's cutscene for which the process was started; null once its stop has been handled.</summary>
    private Cutscene? _followed;

    public static CutsceneManager CutsceneManager => Services.Game.CutsceneManager;

    public void StopCutscene(bool skip) => Services.ModelService.ProcessCommand(new StopCutsceneCommand(skip));

    public override void UpdateService()
    {
        if (!_status.ForegroundLoaderDone || LoaderManager.IsLoading)
            return;

        var running = CutsceneManager.Cutscene;
        // If A gives way to B, A stops here and B starts below in the same update.
        if (_followed is not null && _followed != running)
        {
            _followed = null;
            HandleCutsceneStop();
        }

        if (running is not null && (_followed is null || Process is null))
        {
            _followed = running;
            HandleCutsceneStart(running.Config);
        }
        else
        {
            base.UpdateService();
        }
    }

    public override void Reset()
    {
        base.Reset();
        _followed = null;
    }

    /// <summary>
    /// Process stays set, so the failed cutscene is not started again while the model still runs
    /// it.
    /// </summary>
    protected override void Abandon() => StopCutscene(skip: true);
}

/*
 * Holds one current step and does one thing with it per Process call: takes its error, moves past
 * it once it is complete, or gives it a turn. A step that completes in its turn is therefore left
 * only on the next call, which also starts its successor. An error, taken or made from an
 * exception, stops the queue for good, and IsComplete is set here only after the last step, so an
 * owner has to watch both.
 */
namespace Veltrane.Client.Loading;

/// <summary>Runs its steps one after the other, moving on by one a frame at most, and turns their exceptions into errors.</summary>
public sealed class LoadingQueue(string? name = null) : LoadingComposite(name ?? nameof(LoadingQueue))
{
    private static readonly ILog Log = LogManager.GetLogger<LoadingQueue>();

    private ILoaderWrapper? _current;
    private int _next;
    /// <summary>
    /// The summed shares of the steps already passed, the base to which the current step's part is
    /// added.
    /// </summary>
    private float _completedProgress;
    private TimeSpan _currentStartedAt;

    public string? LoaderTitle { get; set; }

    public override void Process()
    {
        if (_current is not { } child || Error is not null)
            return;

        // The error comes first because a step may be complete and failed at once, as
        // TimeoutLoader is.
        if (TakeErrorOf(child))
            child.Dispose();
        else if (child.IsComplete)
            MovePast(child);
        else
            Continue(child);
    }

    public override string? ToString() => LoaderTitle ?? base.ToString();

    protected override void StartChildren()
    {
        if (Children is [])
            throw new InvalidOperationException($"The loading queue {Name} is empty");

        StartNext();
    }

    private void StartNext()
    {
        // The index moves on before the start, so MovePast can compare it with the count to see
        // whether a step is left.
        var child = _current = Children[_next++];
        Log.Info($"Starting loader {child.Name}");
        _currentStartedAt = Time.Real;
        try
        {
            StartChild(child);
        }
        catch (Exception failure)
        {
            Error = new LoaderError(
                $"Loader {child.Name} threw exception: {failure.Message}\nStackTrace: {failure.StackTrace}"
            );
        }
    }

    private void Continue(ILoaderWrapper child)
    {
        try
        {
            child.Process();
            GetProgress = _completedProgress + child.GetProgress * ShareOf(child);
        }
        catch (Exception failure)
        {
            Error = new LoaderError($"Loader {child.Name} threw exception: {failure.Message}");
        }
    }

    private void MovePast(ILoaderWrapper child)
    {
        // With weights 1 and 3, passing the first step gives 0.25; the second at half then shows
        // 0.25 + 0.5 * 0.75 = 0.625.
        GetProgress = _completedProgress += ShareOf(child);
        Analytics?.TrackLoaderCompletion(
            new(Describe(child))
            {
                ["Progress"] = this.Percent,
                ["DurationMs"] = (long)(Time.Real - _currentStartedAt).TotalMilliseconds,
            }
        );
        child.Dispose();
        if (_next < Children.Count)
            StartNext();
        else
            (_current, IsComplete) = (null, true);
    }
}

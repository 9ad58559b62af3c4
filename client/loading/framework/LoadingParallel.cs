/*
 * Gives its unfinished steps a turn in each Process call, and ends the whole run at the first
 * error it meets, without a turn for the steps after it.
 */
namespace Veltrane.Client.Loading;

/// <summary>Runs its steps side by side until all are complete, or one has failed.</summary>
public sealed class LoadingParallel(string? name = null) : LoadingComposite(name ?? nameof(LoadingParallel))
{
    public override void Process()
    {
        GetProgress = 0;
        foreach (var child in Children)
        {
            if (!child.IsComplete)
            {
                child.Process();
                Check(child);
            }

            if (IsComplete)
                return;

            // Weights 1 and 3 with progress 1 and 0.5 give 0.25 + 0.375 = 0.625.
            GetProgress += child.GetProgress * ShareOf(child);
        }

        IsComplete = Children.TrueForAll(static child => child.IsComplete);
    }

    protected override void StartChildren()
    {
        foreach (var child in Children)
        {
            StartChild(child);
            Check(child);
        }

        // The OR keeps the true that a step failing in the loop has set. Without steps TrueForAll
        // is true, so the run ends at once.
        IsComplete |= Children.TrueForAll(static child => child.IsComplete);
    }

    private void Check(ILoaderWrapper child)
    {
        if (TakeErrorOf(child))
        {
            IsComplete = true;
        }
        else if (child.IsComplete)
        {
            Analytics?.TrackLoaderCompletion(Describe(child));
            child.Dispose();
        }
    }
}

namespace Veltrane.Client.Loading;

/// <summary>Runs its steps side by side, and ends as the first of them does.</summary>
public sealed class LoadingAny(string name) : LoadingComposite(name)
{
    public override void Process()
    {
        (GetProgress, IsComplete) = (0, Children is []);
        foreach (var child in Children)
        {
            if (EndsWith(child))
                return;

            child.Process();
            GetProgress = MathF.Max(GetProgress, child.GetProgress);
            if (EndsWith(child))
                return;
        }
    }

    protected override void StartChildren() => Children.ForEach(StartChild);

    private bool EndsWith(ILoader child)
    {
        if (TakeErrorOf(child))
            return IsComplete = true;

        if (!child.IsComplete)
            return false;

        Analytics?.TrackLoaderCompletion(Describe(child));
        // Every other step counts as aborted, even one that has finished too.
        foreach (var other in Children)
        {
            if (other != child)
                Analytics?.TrackEvent("LoaderStepAborted", Describe(other));
        }

        return IsComplete = true;
    }
}

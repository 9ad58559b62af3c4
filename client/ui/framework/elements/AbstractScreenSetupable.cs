namespace Veltrane.Client.UI;

/// <summary>A screen that the back key may close.</summary>
public interface IScreenCloseable
{
    bool CanBeClosedByEscape { get; }

    /// <summary>The screen that takes its place.</summary>
    AbstractScreenSetup? TargetScreenOnClose { get; }
}

/// <summary>The base of the screens, of which one is current at a time.</summary>
public abstract class AbstractScreenSetupable<T> : AbstractSetupable<T>
    where T : AbstractSetup
{
    public virtual bool CanBeClosedByEscape => false;
}

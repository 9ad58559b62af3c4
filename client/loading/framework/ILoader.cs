namespace Veltrane.Client.Loading;

/// <summary>One step of a loading: started once, then processed every frame until it is complete or has an error.</summary>
/// <remarks>A step that holds subscriptions or children is also <see cref="IDisposable"/>; its owner releases it.</remarks>
public interface ILoader
{
    string Name { get; }

    /// <summary>From 0 to 1, of this step alone.</summary>
    float GetProgress { get; }

    ILoaderError? Error { get; }

    /// <summary>Look at <see cref="Error"/> first: some steps set both.</summary>
    bool IsComplete { get; }

    /// <summary>The context of the run, which a parent hands to each child before starting it.</summary>
    ILoaderAnalytics? Analytics { get; set; }

    /// <summary>The step may already have ended when this returns.</summary>
    void Start();

    void Process();
}

/// <summary>Weighs, limits and questions any step.</summary>
public static class ILoaderExtension
{
    extension(ILoader loader)
    {
        public bool IsFinished => loader.IsComplete || loader.Error is not null;

        /// <summary>The progress in whole per cent, rounded down, as the reports want it.</summary>
        public int Percent => (int)(loader.GetProgress * 100);

        public LoaderWrapper Wrap(long weight) => new(loader, weight);

        public LoaderWrapper Wrap10() => loader.Wrap(10);

        public LoaderWrapper Wrap20() => loader.Wrap(20);

        public LoaderDecoratorWithTimeout WithTimeout(TimeSpan timeout, ILoaderError? timeoutError = null) =>
            new(loader, timeout, timeoutError);

        public void Release() => (loader as IDisposable)?.Dispose();
    }
}

/// <summary>A text that one step leaves for a later one.</summary>
public sealed class StringContainer
{
    public string String { get; set; } = "";
}

namespace Veltrane.Engine.Assets;

/// <summary>Work that the engine finishes in a later frame.</summary>
public sealed class Operation
{
    public event Action? Completed;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    internal void Complete()
    {
        IsDone = true;
        EngineLog.Raise(Completed);
    }
}
